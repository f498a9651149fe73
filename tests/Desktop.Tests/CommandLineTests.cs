using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using LaunchStomp.Engine;
using LaunchStomp.Framework;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Online;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game;

namespace LaunchStomp.Desktop.Tests;

/// <summary>The game started from a terminal: what it says and how it ends, before and without a window.</summary>
public partial class CommandLineTests : IDisposable
{
    readonly string scratch = Directory.CreateTempSubdirectory("launchstomp-cli-").FullName;

    public void Dispose() => Directory.Delete(scratch, true);

    [GeneratedRegex(@"\[(--[a-z-]+)")]
    private static partial Regex UsageOption();

    [Fact]
    public void Help_explains_every_option_and_ends_well()
    {
        (int exit, string output, _) = DesktopProcess.Run("--help");
        Assert.Equal(0, exit);
        MatchCollection options = UsageOption().Matches(DesktopOptions.Usage);
        Assert.True(options.Count >= 8);
        // Each option of the usage line has a line of its own that says what it does.
        foreach (Match m in options)
            Assert.Matches(new Regex("^  " + Regex.Escape(m.Groups[1].Value) + @"\b.*\S{3,}", RegexOptions.Multiline), output);
    }

    [Fact]
    public void A_screenshot_without_the_window_is_refused_with_a_reason()
    {
        (int exit, string output, string errors) = DesktopProcess.Run("--headless", "--screenshot", Path.Combine(scratch, "x.png"));
        Assert.Equal(Program.BadUsage, exit);
        Assert.Contains("--screenshot", errors);
        Assert.Contains("--headless", errors);
        Assert.DoesNotContain("frames=", output);
    }

    public static TheoryData<string, string?, string?> DeadDisplays => new()
    {
        // A display no server answers, and a Wayland session without X.
        { "DISPLAY", ":187", null },
        { "WAYLAND_DISPLAY", "wayland-0", "DISPLAY" },
    };

    [Theory]
    [MemberData(nameof(DeadDisplays))]
    public void Without_a_display_the_game_says_so_instead_of_crashing(string variable, string? value, string? unset)
    {
        var env = new Dictionary<string, string?> { [variable] = value };
        if (unset is not null) env[unset] = null;
        (int exit, _, string errors) = DesktopProcess.Run(env, "--frames", "5", "--data-dir", Path.Combine(scratch, "data"));
        Assert.Equal(Program.NoDisplay, exit);
        Assert.Contains("no display found; run with --headless", errors);
    }

    [Theory]
    [InlineData("file")]
    [InlineData("file/below")]
    public void A_data_folder_that_cannot_hold_the_save_is_named_and_ends_the_run(string folder)
    {
        File.WriteAllText(Path.Combine(scratch, "file"), "not a folder");
        string dir = Path.Combine(scratch, folder);
        (int exit, string output, string errors) = DesktopProcess.Run("--headless", "--frames", "5", "--data-dir", dir);
        Assert.Equal(Program.DataFolderUnusable, exit);
        Assert.Contains(Path.GetFullPath(dir), errors);
        Assert.DoesNotContain("frames=", output);
    }

    [Fact]
    public void Runs_one_after_another_allocate_nothing_in_play_the_debrief_or_the_shop_once_warm()
    {
        // Profile-guided tiering's own instrumentation now and then allocates on the game's thread.
        (int exit, string output, string errors) = DesktopProcess.Run(new Dictionary<string, string?> { ["DOTNET_TieredPGO"] = "0" },
            "--headless", "--runs", "--seed", "1", "--frames", "16000");
        Assert.True(exit == 0, errors);
        string[] lines = output.TrimEnd().Split('\n');
        // Five runs and more, each with its debrief and its shop: the changes of screen are counted apart.
        Assert.Matches(@"^screen_changes=(1[5-9]|[2-9]\d) change_frames=\d+ change_alloc_kb=\d+$", lines[^2]);
        Assert.Matches(@"^frames=16000 sim_ms=\d+ alloc_bytes_per_frame=0$", lines[^1]);
    }

    public static TheoryData<string> Previews() => new(ScreenPreview.Names);

    [Theory]
    [MemberData(nameof(Previews))]
    public void Every_preview_starts_on_a_new_data_folder_without_an_error(string preview)
    {
        // A preview writes into the save and takes pooled pieces before any scene would: the store and the pools
        // must already answer.
        (int exit, string output, string errors) = DesktopProcess.Run("--headless", "--preview", preview, "--frames", "300",
            "--seed", "1", "--data-dir", Path.Combine(scratch, preview));
        Assert.Equal(0, exit);
        Assert.Contains("frames=300 ", output);
        Assert.DoesNotContain("[Error]", errors);
    }

    [Theory]
    [InlineData("--preview", "nobody", "\"nobody\"")]
    [InlineData("--preview", "", "--preview takes")]
    [InlineData("--boost", "NaN", "--boost takes")]
    [InlineData("--boost", "1e39", "--boost takes")]
    [InlineData("--boost", "-40", "--boost takes")]
    [InlineData("--boost", "100000", "--boost takes")]
    [InlineData("--reel", "sometimes", "--reel takes")]
    public void A_bad_development_aid_is_refused_before_the_data_folder_is_opened(string option, string value, string said)
    {
        string dir = Path.Combine(scratch, "data");
        (int exit, string output, string errors) = DesktopProcess.Run("--headless", "--autolaunch", option, value, "--frames", "5", "--data-dir", dir);
        Assert.Equal(Program.BadUsage, exit);
        Assert.Contains(said, errors);
        if (option == "--preview") Assert.Contains(ScreenPreview.NameList, errors);
        Assert.False(Directory.Exists(dir), "the data folder was opened");
        Assert.DoesNotContain("frames=", output);
    }

    [Fact]
    public void A_cloud_folder_given_on_the_command_line_is_used_and_remembered()
    {
        string dir = Path.Combine(scratch, "data"), cloud = Path.Combine(scratch, "cloud");
        Directory.CreateDirectory(cloud);
        (int exit, _, _) = DesktopProcess.Run("--headless", "--frames", "30", "--data-dir", dir, "--cloud-dir", cloud);
        Assert.Equal(0, exit);
        // The backend account of the machines that share the folder lives there.
        Assert.True(File.Exists(Path.Combine(cloud, AccountService.AccountFile)));
        // Remembered: the next start uses the folder without the option.
        (exit, _, _) = DesktopProcess.Run("--headless", "--frames", "30", "--data-dir", dir);
        Assert.Equal(0, exit);
        Assert.Contains(cloud, File.ReadAllText(Path.Combine(dir, PlayerPrefs.FileName)), StringComparison.Ordinal);
    }

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);

    [Theory]
    [InlineData(15)]
    [InlineData(2)]
    [InlineData(1)]
    public void A_headless_run_with_a_save_on_disk_quits_carefully_on_a_signal(int signal)
    {
        if (!OperatingSystem.IsLinux()) return;
        string dir = Path.Combine(scratch, "data");
        using var game = new DesktopProcess(new Dictionary<string, string?>(), "--headless", "--run", "--seed", "1", "--frames", "100000000", "--data-dir", dir);
        // The folder is made after the game listens for signals; give the run a moment to get under way.
        for (int i = 0; i < 300 && !Directory.Exists(dir); i++) Thread.Sleep(50);
        Thread.Sleep(1500);
        Assert.Equal(0, kill(game.id, signal));
        (int exit, string output, _) = game.Wait();
        Assert.Equal(0, exit);
        Assert.Contains("frames=", output);
        Assert.True(File.Exists(Path.Combine(dir, "prefs.json")), "the pending save was not written");
    }
    [Fact]
    public void A_game_killed_at_any_moment_leaves_a_whole_store_that_the_next_start_reads_cleanly()
    {
        if (!OperatingSystem.IsLinux()) return;
        string dir = Path.Combine(scratch, "killed");
        string store = Path.Combine(dir, "prefs.json");
        var rng = new Random(28);
        // A player's progress, so that a kill landing in a save has something to lose.
        SeedProgress(dir);
        // The first store, so that every start has one to read.
        Assert.Equal(0, DesktopProcess.Run("--headless", "--autolaunch", "--frames", "600", "--data-dir", dir).exit);
        Dictionary<string, string> kept = ReadStore(store);
        long[] progress = ProgressOf(kept);
        Assert.Equal(SeededProgress, progress);
        int kills = 0;
        for (int n = 0; kills < 100 && n < 300; n++)
        {
            // Short runs end and save by themselves, so the kills fall on start-up, play and the closing save alike.
            string frames = rng.Next(60, 4000).ToString(System.Globalization.CultureInfo.InvariantCulture);
            using var game = new DesktopProcess(new Dictionary<string, string?>(), "--headless", "--autolaunch", "--seed", n.ToString(System.Globalization.CultureInfo.InvariantCulture), "--frames", frames, "--data-dir", dir);
            Thread.Sleep(rng.Next(0, 500));
            if (kill(game.id, 9) == 0) kills++;
            (_, _, string errors) = game.Wait();
            // This start read what the one before it left: nothing may have been refused or lost.
            Assert.True(!errors.Contains("[Error]"), errors);
            Assert.Empty(Directory.GetFileSystemEntries(dir, "prefs.json.corrupt-*"));
            Dictionary<string, string> values = ReadStore(store);
            foreach (var (key, value) in kept) Assert.True(values.ContainsKey(key), "lost " + key + " after start " + n);
            long[] now = ProgressOf(values);
            for (int i = 0; i < now.Length; i++)
                Assert.True(now[i] >= progress[i], ProgressNames[i] + " went back from " + progress[i] + " to " + now[i] + " after start " + n);
            progress = now;
            kept = values;
        }
        Assert.True(kills >= 100, "only " + kills + " kills landed");
        (int exit, _, string last) = DesktopProcess.Run("--headless", "--frames", "5", "--data-dir", dir);
        Assert.Equal(0, exit);
        Assert.DoesNotContain("[Error]", last);
        Dictionary<string, string> after = ReadStore(store);
        foreach (var (key, value) in kept) Assert.Equal(value, after[key]);
    }

    static readonly string[] ProgressNames = { "cash", "best distance", "launches", "launch power", "bounciness", "stomp" };
    static readonly long[] SeededProgress = { 123_456, 900, 6, 3, 2, 1 };

    static void SeedProgress(string dir)
    {
        using GameHost host = Startup.MakeHost(DesktopOptions.Parse(new[] { "--headless", "--seed", "1" }), dir);
        Master.MandatoryInitialize();
        Progress p = SaveObject.Get<Progress>();
        (p.golds, p.bestDistance, p.numLaunches) = (SeededProgress[0], SeededProgress[1], (int)SeededProgress[2]);
        (p.launchPower, p.bounciness, p.maxStomp) = ((int)SeededProgress[3], (int)SeededProgress[4], (int)SeededProgress[5]);
        p.initialShop = p.initialShopDone = p.launchAvailable = p.stompAvailable = true;
        SaveObject.Save();
        SaveObject.FlushPendingSave();
        host.Shutdown();
    }

    /// <summary>The progress values of the save a store holds, read by the game's own reader in memory.</summary>
    static long[] ProgressOf(Dictionary<string, string> store)
    {
        using GameHost host = Startup.MakeHost(DesktopOptions.Parse(new[] { "--headless", "--seed", "1" }), null);
        Master.MandatoryInitialize();
        string name = store.TryGetValue(SaveObject.SaveNameKey, out string? n) ? n : SaveObject.DefaultSaveName;
        Assert.True(store.ContainsKey(name), "the store holds no save");
        Assert.True(SaveObject.LoadFromString(store[name]));
        Progress p = SaveObject.Get<Progress>();
        return new[] { p.golds, p.bestDistance, p.numLaunches, p.launchPower, p.bounciness, p.maxStomp };
    }

    static Dictionary<string, string> ReadStore(string path)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(path));
        System.Text.Json.JsonElement root = doc.RootElement;
        Assert.Equal(1, root.GetProperty("format").GetInt32());
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (System.Text.Json.JsonProperty p in root.GetProperty("values").EnumerateObject()) values[p.Name] = p.Value.GetString()!;
        return values;
    }
}
