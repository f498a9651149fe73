/*
 * Damages a save string in one chosen place, loads it and checks how much is lost.
 * SavedWithTwoCakes writes two cakes, two asset lists and a gold count, and ReplaceFirst swaps one
 * piece of that text. Each test then puts another save in place before loading, so that what it
 * reads afterwards shows what the load did. Damage inside a cake or an asset list costs only that
 * entry and a warning, while damage to the gold count refuses the whole save.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Records;
using LaunchStomp.TestKit;

namespace LaunchStomp.Game.Tests;

/// <summary>Saved cakes and door assets damaged in storage: the damaged cake comes back whole, the rest of the save stays.</summary>
public sealed class CakeSaveTests : HostTest
{
    // The second part of the middle row eaten, bit 7 gone; the second cake has one more bite.
    const string Carved = "72057594037927807";
    /// <summary>
    /// A backslash and a quote: the cakes' text is nested as a string inside the save, so its own
    /// quotes appear escaped there.
    /// </summary>
    const string Q = "\\\"";

    /// <summary>
    /// Three rows of two parts, each part a set of bits; -1 has all of its bits set, so only the
    /// first part of the middle row differs.
    /// </summary>
    static long[][] Cake(long carved)
    {
        var cake = new long[3][];
        for (int r = 0; r < 3; r++) cake[r] = new long[] { -1, -1 };
        cake[1][0] = carved;
        return cake;
    }

    static string SavedWithTwoCakes()
    {
        GameTestKit.BlankSave(p =>
        {
            p.golds = 4321;
            // 72057594037927807 is 2^56 - 1 less 128, which clears bit 7; the second cake's number
            // is one lower and so lacks bit 0 too. As the numbers differ, searching for Carved
            // hits only the first cake.
            p.doors = new List<long[][]> { Cake(72057594037927807), Cake(72057594037927806) };
            p.doorAssets = new List<List<int>> { new() { 100020300, 40500 }, new() { 60700 } };
        });
        return SaveObject.GetSaveString();
    }

    static string ReplaceFirst(string s, string what, string with)
    {
        int i = s.IndexOf(what, StringComparison.Ordinal);
        // Fails when the text is not found; otherwise an undamaged save would be loaded and the
        // test would check nothing.
        Assert.True(i >= 0, "the save string holds no " + what);
        return s[..i] + with + s[(i + what.Length)..];
    }

    [Theory]
    [InlineData("cut short", "[" + Carved + ",-1]", "[" + Carved + "]", true)]
    [InlineData("row count", "long[][]" + Q + "," + Q + "count" + Q + ":3", "long[][]" + Q + "," + Q + "count" + Q + ":4", true)]
    [InlineData("count not a number", "long[]" + Q + "," + Q + "count" + Q + ":2", "long[]" + Q + "," + Q + "count" + Q + ":2x", true)]
    [InlineData("letters in a number", Carved, "7205759403x927807", true)]
    [InlineData("text for a number", Carved, Q + Carved + Q, true)]
    [InlineData("number out of range", Carved, "720575940379278070000", true)]
    [InlineData("letters in an asset", "100020300", "1000z0300", false)]
    public void A_damaged_cake_loads_whole_with_a_warning_and_the_rest_of_the_save_stays(string damage, string what, string with, bool inCake)
    {
        // The first match lies in the first cake or the first asset list, so entry 0 is the
        // damaged one and entry 1 must come through untouched.
        string damaged = ReplaceFirst(SavedWithTwoCakes(), what, with);
        GameTestKit.BlankSave();
        // Counted just before the load, since the log may already hold warnings from the setup.
        int warnings = Log.Count(LogLevel.Warning);

        Assert.True(SaveObject.LoadFromString(damaged), damage);

        Progress p = SaveObject.Get<Progress>();
        Assert.Equal(4321, p.golds);
        Assert.True(Log.Count(LogLevel.Warning) > warnings, damage);
        // The damaged entry stays in the list as null, so later cakes keep their index and still
        // match their assets.
        Assert.Equal(2, p.doors.Count);
        Assert.Equal(2, p.doorAssets.Count);
        // Only the damaged entry is lost: an empty cake entry is built whole at its next passage.
        if (inCake) Assert.Null(p.doors[0]);
        else Assert.Equal(Cake(72057594037927807), p.doors[0]);
        if (inCake) Assert.Equal(new List<int> { 100020300, 40500 }, p.doorAssets[0]);
        else Assert.Null(p.doorAssets[0]);
        Assert.Equal(Cake(72057594037927806), p.doors[1]);
        Assert.Equal(new List<int> { 60700 }, p.doorAssets[1]);
    }

    [Fact]
    public void Saved_cakes_that_are_no_list_are_read_as_none_and_the_rest_of_the_save_stays()
    {
        // Only the type name is changed, so the list as a whole no longer reads as cakes, unlike
        // damage to a single entry.
        string damaged = ReplaceFirst(SavedWithTwoCakes(), "List<long[][]>", "List<string>");
        GameTestKit.BlankSave();

        Assert.True(SaveObject.LoadFromString(damaged));

        Progress p = SaveObject.Get<Progress>();
        Assert.Equal(4321, p.golds);
        Assert.Empty(p.doors);
        Assert.Equal(2, p.doorAssets.Count);
        Assert.True(Log.Contains("doors", LogLevel.Warning));
    }

    [Fact]
    public void A_sound_save_reads_back_every_cake_and_asset_as_written()
    {
        string saved = SavedWithTwoCakes();
        int warnings = Log.Count(LogLevel.Warning);
        GameTestKit.BlankSave();

        Assert.True(SaveObject.LoadFromString(saved));

        Progress p = SaveObject.Get<Progress>();
        Assert.Equal(new[] { Cake(72057594037927807), Cake(72057594037927806) }, p.doors);
        Assert.Equal(new List<int> { 100020300, 40500 }, p.doorAssets[0]);
        // The counterpart to the damage tests: a sound save must load without a single new
        // warning.
        Assert.Equal(warnings, Log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Letters_in_a_number_outside_the_cakes_still_refuse_the_save()
    {
        // The text searched for includes the key before the gold count, so the letter lands in
        // that number and not in another 4321.
        string damaged = ReplaceFirst(SavedWithTwoCakes(), "\"d" + Q + ":" + Q + "4321", "\"d" + Q + ":" + Q + "43x1");
        GameTestKit.BlankSave(p => p.golds = 7);

        Assert.False(SaveObject.LoadFromString(damaged));
        // The 7 belongs to the save in place before the load, so a refused save must leave the
        // current progress as it was.
        Assert.Equal(7, SaveObject.Get<Progress>().golds);
    }
}
