using System.Text.RegularExpressions;

namespace LaunchStomp.Desktop.Tests;

public partial class CommandLineTests
{
    static string? SavedField(string save, string name)
    {
        Match m = Regex.Match(save.Replace("\\", ""), "\"" + name + "\":(?:\\{[^}]*?\"d\":\")?(-?[0-9.]+)");
        return m.Success ? m.Groups[1].Value : null;
    }

    static string SaveIn(string store)
    {
        Dictionary<string, string> values = ReadStore(store);
        return values[values["NoSaSaNa"]];
    }

    /// <summary>"old" or "new" when every marker of the loop agrees.</summary>
    static string LoopOf(string save)
    {
        string? ngp = SavedField(save, "ngp"), rift = SavedField(save, "rift"), gold = SavedField(save, "golds"), start = SavedField(save, "startingCashLevel");
        if (ngp == "0" && rift == "9" && gold == "0" && start == "-1") return "old";
        if (ngp == "1" && rift == "0" && gold == "1000" && start == "1") return "new";
        return "torn: ngp " + ngp + ", rift " + rift + ", golds " + gold + ", startingCashLevel " + start;
    }

    [Fact]
    public void A_game_killed_at_any_moment_of_a_time_travel_leaves_the_whole_old_loop_or_the_whole_new_one()
    {
        if (!OperatingSystem.IsLinux()) return;
        string seed = Path.Combine(scratch, "seed");
        // The old loop on disk, as the preview prepares it before it travels.
        Assert.Equal(0, DesktopProcess.Run("--headless", "--preview", "timetravel", "--frames", "10", "--data-dir", seed).exit);
        string seedStore = Path.Combine(seed, "prefs.json");
        Assert.Equal("old", LoopOf(SaveIn(seedStore)));
        // The kills are spread about the moment the travel lands on this machine now: a loaded machine starts the
        // game slower, and kills timed for a quiet one would all fall before it.
        int travelMs = MsUntilTheTravelLands(seedStore);
        var rng = new Random(39);
        var seen = new HashSet<string>();
        int kills = 0;
        for (int n = 0; kills < 40 && n < 120; n++)
        {
            string dir = TravelFolder(seedStore, n);
            using var game = new DesktopProcess(new Dictionary<string, string?>(), "--headless", "--preview", "timetravel", "--frames", "100000", "--data-dir", dir);
            Thread.Sleep(rng.Next(travelMs / 5, travelMs * 9 / 5));
            if (kill(game.id, 9) == 0) kills++;
            (_, _, string errors) = game.Wait();
            Assert.DoesNotContain("[Error]", errors);
            string loop = LoopOf(SaveIn(Path.Combine(dir, "prefs.json")));
            Assert.True(loop is "old" or "new", "after a kill at start " + n + " the save is " + loop);
            seen.Add(loop);
        }
        Assert.True(kills >= 40, "only " + kills + " kills landed");
        // The kills fell both before and after the travel.
        Assert.Equal(2, seen.Count);
    }

    string TravelFolder(string seedStore, int n)
    {
        string dir = Path.Combine(scratch, "travel" + n);
        Directory.CreateDirectory(dir);
        File.Copy(seedStore, Path.Combine(dir, "prefs.json"));
        return dir;
    }

    /// <summary>How long a game started now takes to write the new loop: its save is watched until it does.</summary>
    int MsUntilTheTravelLands(string seedStore)
    {
        string store = Path.Combine(TravelFolder(seedStore, -1), "prefs.json");
        var clock = System.Diagnostics.Stopwatch.StartNew();
        using var game = new DesktopProcess(new Dictionary<string, string?>(), "--headless", "--preview", "timetravel", "--frames", "100000", "--data-dir", Path.GetDirectoryName(store)!);
        while (clock.ElapsedMilliseconds < 60_000)
        {
            // Read between the game's writes; a read that meets one mid-way just tries again.
            try { if (LoopOf(SaveIn(store)) == "new") return Math.Max(100, (int)clock.ElapsedMilliseconds); }
            catch (Exception e) when (e is IOException or System.Text.Json.JsonException or KeyNotFoundException) { }
            Thread.Sleep(10);
        }
        Assert.Fail("the time travel never reached the save");
        return 0;
    }
}
