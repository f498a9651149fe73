/*
 * Checks which event name MissionMaster2 raises for a call or an amount. Listeners on its static
 * caller write what they receive into heard, and the tests compare that list with the expected
 * entries. An amount of 1 arrives under the bare name; the other amounts tried arrive under the
 * name plus ISUFFIX, with the amount as a float.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;

namespace LaunchStomp.Game.Tests.Missions;

public sealed class MissionMaster2Tests : HostTest
{
    readonly List<string> heard = new();

    public MissionMaster2Tests()
    {
        // Both names are listened to, so an increment that raised the two together would leave two
        // entries and fail.
        MissionMaster2.caller.Listen("bounce", () => heard.Add("bounce"));
        MissionMaster2.caller.Listen<float>("bounceISUFFIX", a => heard.Add("bounce+" + a.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Theory]
    [InlineData(1f, "bounce")]
    [InlineData(2f, "bounce+2")]
    [InlineData(0.5f, "bounce+0.5")]
    [InlineData(0f, "bounce+0")]
    [InlineData(-1f, "bounce+-1")]
    public void An_increment_of_exactly_1_is_a_plain_event_and_any_other_amount_carries_the_suffix(float amount, string expected)
    {
        MissionMaster2.Increment("bounce", amount);
        Assert.Equal(new[] { expected }, heard);
    }

    [Fact]
    public void Call_raises_the_plain_event()
    {
        MissionMaster2.Call("bounce");
        MissionMaster2.Call("bounce");
        Assert.Equal(new[] { "bounce", "bounce" }, heard);
    }

    [Fact]
    public void Counting_every_frame_allocates_nothing()
    {
        MissionMaster2.caller.Listen<float>("distanceCoveredISUFFIX", _ => { });
        // Ten calls go first so that one-time costs, such as compiling the methods, fall outside
        // the measured thousand. The amount 2.5 takes the suffixed path.
        for (int i = 0; i < 10; i++) MissionMaster2.Increment("distanceCovered", 2.5f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) MissionMaster2.Increment("distanceCovered", 2.5f);
        long after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(0L, after - before);
    }
}
