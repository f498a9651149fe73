/*
 * Checks the UI class's number and time formatters against exact strings, with no host or scene.
 * The rows sit at the edges where the output changes shape: a new digit group, a full minute or
 * hour, negative values, and values beyond 32 bits.
 */
namespace LaunchStomp.Framework.UI.Tests;

public sealed class UIFormattingTests
{
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(7L, "7")]
    [InlineData(999L, "999")]
    [InlineData(1000L, "1,000")]
    [InlineData(1234567L, "1,234,567")]
    [InlineData(-123L, "-123")]
    [InlineData(-1234L, "-1,234")]
    [InlineData(-123456L, "-123,456")]
    [InlineData(2147483648L, "2,147,483,648")]
    [InlineData(12345678901L, "12,345,678,901")]
    [InlineData(long.MaxValue, "9,223,372,036,854,775,807")]
    [InlineData(long.MinValue, "-9,223,372,036,854,775,808")]
    public void Spacify_groups_digits_by_three(long value, string expected)
    {
        Assert.Equal(expected, UI.spacify(value));
        // The int overload is compared just for values that fit, as the cast would wrap for the
        // others.
        if (value >= int.MinValue && value <= int.MaxValue) Assert.Equal(expected, UI.spacify((int)value));
        // The buffer must hold the longest result, long.MinValue, with 19 digits, 6 commas and a
        // sign: 26 characters. The span overload returns the length it wrote.
        Span<char> written = stackalloc char[UI.SpacifiedMaxLength];
        Assert.Equal(expected, new string(written[..UI.spacify(value, written)]));
    }

    [Fact]
    public void Spacify_takes_the_whole_32_bit_range()
    {
        Assert.Equal("2,147,483,647", UI.spacify(int.MaxValue));
        // int.MinValue has no positive int counterpart, so negating it in 32 bits would overflow.
        Assert.Equal("-2,147,483,648", UI.spacify(int.MinValue));
    }

    [Theory]
    [InlineData(0L, "00:00")]
    [InlineData(9L, "00:09")]
    [InlineData(75L, "01:15")]
    [InlineData(3599L, "59:59")]
    [InlineData(3600L, "60:00")]
    [InlineData(-75L, "-01:15")]
    [InlineData(-1L, "-00:01")]
    [InlineData(2147483648L, "35791394:08")]
    [InlineData(long.MinValue, "-153722867280912930:07")]
    public void Timify_gives_minutes_and_seconds_with_uncapped_minutes(long seconds, string expected)
    {
        // The sign stands once in front and the rest comes from the magnitude: -75 is 1 minute 15,
        // "-01:15". For -1 it stays although the minutes are zero.
        Assert.Equal(expected, UI.Timify(seconds));
    }

    [Theory]
    [InlineData(0L, "00:00")]
    [InlineData(59L, "00:59")]
    [InlineData(3599L, "59:59")]
    [InlineData(3600L, "1:00:00")]
    [InlineData(36061L, "10:01:01")]
    [InlineData(-3600L, "-1:00:00")]
    [InlineData(-61L, "-01:01")]
    [InlineData(4294967296L, "1193046:28:16")]
    public void TimifyHours_adds_unpadded_hours_from_one_hour_on(long seconds, string expected)
    {
        // 36061 is 10 * 3600 + 61, hence "10:01:01". The switch to hours goes by magnitude, so
        // -3600 shows them and -61 does not.
        Assert.Equal(expected, UI.TimifyHours(seconds));
    }

    [Theory]
    [InlineData(0L, "00:00:00")]
    [InlineData(9L, "00:00:90")]
    [InlineData(1234L, "02:03:40")]
    [InlineData(600L, "01:00:00")]
    [InlineData(-1234L, "-02:03:40")]
    [InlineData(2147483648L, "3579139:24:80")]
    public void TimifyTenths_gives_minutes_seconds_and_the_tenth_followed_by_a_0(long tenths, string expected)
    {
        // 1234 tenths are 123 seconds and 4 tenths: 2 minutes, 3 seconds, then "40".
        Assert.Equal(expected, UI.TimifyTenths(tenths));
    }
}
