/*
 * Runs the built game as a child process through DesktopProcess and judges it by its exit code,
 * its two output streams and the files it leaves on disk. Tests of refusals look for a reason on
 * the error stream and for the absence of "frames=", the summary a finished run prints. The kill
 * test works in a chain: SeedProgress writes a save from inside the test process, children play on
 * it and are killed, then ReadStore parses the store and ProgressOf turns it into numbers to
 * compare with the start before. Files go under one scratch folder that belongs to the test case.
 */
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
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case, theory rows
    /// included, gets an empty folder of its own. That is why several tests can use the same names,
    /// such as "data" or "file", without meeting.
    /// </summary>
    readonly string scratch = Directory.CreateTempSubdirectory("launchstomp-cli-").FullName;

    /// <summary>
    /// xUnit calls this after the test case, passed or failed; the deletion is recursive because
    /// the game leaves stores and folders inside.
    /// </summary>
    public void Dispose() => Directory.Delete(scratch, true);

    /// <summary>
    /// Captures the option name that follows an opening bracket: "[--data-dir" gives "--data-dir"
    /// in group 1. The name ends at the first character that is neither a lower-case letter nor a
    /// hyphen, and an option written without a bracket is not found.
    /// </summary>
    [GeneratedRegex(@"\[(--[a-z-]+)")]
    private static partial Regex UsageOption();

    /// <summary>
    /// The option names come from DesktopOptions.Usage in this process, the text searched from the
    /// child's output. A line counts as an explanation when it starts with two spaces and the
    /// option and later holds at least three non-blank characters in a row.
    /// </summary>
    [Fact]
    public void Help_explains_every_option_and_ends_well()
    {
        (int exit, string output, _) = DesktopProcess.Run("--help");
        Assert.Equal(0, exit);
        MatchCollection options = UsageOption().Matches(DesktopOptions.Usage);
        // Guards the loop below: if the usage line changed its form and nothing matched, the loop
        // would check nothing and the test would still pass.
        Assert.True(options.Count >= 8);
        // Each option of the usage line has a line of its own that says what it does.
        foreach (Match m in options)
            Assert.Matches(new Regex("^  " + Regex.Escape(m.Groups[1].Value) + @"\b.*\S{3,}", RegexOptions.Multiline), output);
    }

    /// <summary>
    /// Both options must be named in the error, since it is the pair that is refused and not either
    /// one alone.
    /// </summary>
    [Fact]
    public void A_screenshot_without_the_window_is_refused_with_a_reason()
    {
        (int exit, string output, string errors) = DesktopProcess.Run("--headless", "--screenshot", Path.Combine(scratch, "x.png"));
        Assert.Equal(Program.BadUsage, exit);
        Assert.Contains("--screenshot", errors);
        Assert.Contains("--headless", errors);
        Assert.DoesNotContain("frames=", output);
    }

    /// <summary>
    /// Each row holds the variable to set, its value, and a variable to take away or null for none.
    /// </summary>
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
        // A null value makes DesktopProcess remove the inherited variable. Without that, the
        // Wayland row would find the DISPLAY of the desktop the tests run on and open a window
        // there.
        if (unset is not null) env[unset] = null;
        (int exit, _, string errors) = DesktopProcess.Run(env, "--frames", "5", "--data-dir", Path.Combine(scratch, "data"));
        Assert.Equal(Program.NoDisplay, exit);
        Assert.Contains("no display found; run with --headless", errors);
    }

    /// <summary>
    /// With a plain file named "file" in the scratch folder, the first row gives that file as the
    /// data folder, and the second a folder that would have to be made beneath it.
    /// </summary>
    [Theory]
    [InlineData("file")]
    [InlineData("file/below")]
    public void A_data_folder_that_cannot_hold_the_save_is_named_and_ends_the_run(string folder)
    {
        File.WriteAllText(Path.Combine(scratch, "file"), "not a folder");
        string dir = Path.Combine(scratch, folder);
        (int exit, string output, string errors) = DesktopProcess.Run("--headless", "--frames", "5", "--data-dir", dir);
        Assert.Equal(Program.DataFolderUnusable, exit);
        // The message must name the folder by its full path, so the expected text goes through
        // GetFullPath too.
        Assert.Contains(Path.GetFullPath(dir), errors);
        Assert.DoesNotContain("frames=", output);
    }

    [Fact]
    public void A_save_without_read_permission_ends_the_run_with_73_and_is_never_replaced()
    {
        // Root reads any file: the refusal is only met by a player's own account.
        if (!OperatingSystem.IsLinux() || Environment.UserName == "root") return;
        string dir = Path.Combine(scratch, "data");
        Directory.CreateDirectory(dir);
        string store = Path.Combine(dir, PlayerPrefs.FileName);
        File.WriteAllText(store, "{\"format\":1,\"values\":{\"best\":\"900\"}}");
        // With no permission bits left, even the owner cannot open the file, though it still
        // exists and its folder can be written. The game could therefore put a new file in its
        // place, which is what must not happen.
        File.SetUnixFileMode(store, UnixFileMode.None);
        (int exit, string output, string errors) = DesktopProcess.Run("--headless", "--frames", "5", "--data-dir", dir);
        // Permission comes back before the asserts, because the last of them reads the store
        // again.
        File.SetUnixFileMode(store, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(Program.DataFolderUnusable, exit);
        Assert.Contains(store, errors);
        Assert.Contains("permission", errors);
        Assert.DoesNotContain("frames=", output);
        // The 900 written above must still be there: a store started afresh would not hold it.
        Assert.Contains("900", File.ReadAllText(store));
    }

    [Fact]
    public void Runs_one_after_another_allocate_nothing_in_play_the_debrief_or_the_shop_once_warm()
    {
        // Profile-guided tiering's own instrumentation now and then allocates on the game's thread.
        (int exit, string output, string errors) = DesktopProcess.Run(new Dictionary<string, string?> { ["DOTNET_TieredPGO"] = "0" },
            "--headless", "--runs", "--seed", "1", "--frames", "16000");
        // Assert.True rather than Assert.Equal, so that a failure shows the child's error output.
        Assert.True(exit == 0, errors);
        // The summary is the last two lines, counted from the end so that earlier output does not
        // matter. TrimEnd drops the closing line break, which would otherwise make the last
        // element empty. The pattern for the screen changes accepts 15 to 99.
        string[] lines = output.TrimEnd().Split('\n');
        // Five runs and more, each with its debrief and its shop: the changes of screen are counted apart.
        Assert.Matches(@"^screen_changes=(1[5-9]|[2-9]\d) change_frames=\d+ change_alloc_kb=\d+$", lines[^2]);
        // Only the figure per frame has to be zero; what the screen changes allocate is reported
        // in the line before and may be any number.
        Assert.Matches(@"^frames=16000 sim_ms=\d+ alloc_bytes_per_frame=0$", lines[^1]);
    }

    /// <summary>
    /// The seeds are fixed, so a failure can be repeated by running the same row.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void A_flight_boosted_to_the_top_allocates_nothing_in_play_whatever_the_seed(int seed)
    {
        // Its doors come in a rush and its special gummies while play waits: every pool and list must already hold
        // what the fastest flight meets.
        (int exit, string output, string errors) = DesktopProcess.Run(new Dictionary<string, string?> { ["DOTNET_TieredPGO"] = "0" },
            "--headless", "--autolaunch", "--boost", "5000", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--frames", "1500", "--data-dir", Path.Combine(scratch, "boost"));
        Assert.True(exit == 0, errors);
        Assert.Matches(@"^frames=1500 sim_ms=\d+ alloc_bytes_per_frame=0$", output.TrimEnd().Split('\n')[^1]);
    }

    /// <summary>
    /// One row for each name in ScreenPreview.Names, so a preview added there is tested without a
    /// change here.
    /// </summary>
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
        // The space after 300 is part of the check: without it "frames=3000" would match as well.
        Assert.Contains("frames=300 ", output);
        Assert.DoesNotContain("[Error]", errors);
    }

    /// <summary>
    /// Each row holds an option, its value and words the error must contain. 1e39 is beyond the
    /// largest float, about 3.4e38. 5000 is accepted by the boosted flight above, while 5000.0001
    /// must be refused although it rounds to 5000 as a float, so a limit tested after such rounding
    /// would let it through. Where another option stands in the value's place, it must be reported
    /// as a missing value and not swallowed.
    /// </summary>
    [Theory]
    [InlineData("--preview", "nobody", "\"nobody\"")]
    [InlineData("--preview", "", "--preview takes")]
    [InlineData("--boost", "NaN", "--boost takes")]
    [InlineData("--boost", "1e39", "--boost takes")]
    [InlineData("--boost", "-40", "--boost takes")]
    [InlineData("--boost", "100000", "--boost takes")]
    [InlineData("--reel", "sometimes", "--reel takes")]
    [InlineData("--boost", "5000.0001", "--boost takes")]
    [InlineData("--boost", "--headless", "--boost needs a value")]
    [InlineData("--seed", "--run", "--seed needs a value")]
    [InlineData("--cloud-dir", "relative/cloud", "--cloud-dir takes")]
    [InlineData("--cloud-dir", "/a\u001b[31mb", "--cloud-dir takes")]
    [InlineData("--cloud-dir", " ", "--cloud-dir takes")]
    public void A_bad_development_aid_is_refused_before_the_data_folder_is_opened(string option, string value, string said)
    {
        // The folder is deliberately not created: its absence at the end is the proof that the
        // command line was refused first.
        string dir = Path.Combine(scratch, "data");
        (int exit, string output, string errors) = DesktopProcess.Run("--headless", "--autolaunch", option, value, "--frames", "5", "--data-dir", dir);
        Assert.Equal(Program.BadUsage, exit);
        Assert.Contains(said, errors);
        // A refused preview must also list the names that would have been accepted.
        if (option == "--preview") Assert.Contains(ScreenPreview.NameList, errors);
        Assert.False(Directory.Exists(dir), "the data folder was opened");
        Assert.DoesNotContain("frames=", output);
    }

    [Fact]
    public void An_option_in_the_place_of_the_data_folder_is_refused_and_no_folder_of_its_name_is_made()
    {
        (int exit, string output, string errors) = DesktopProcess.Run("--frames", "5", "--data-dir", "--headless");
        Assert.Equal(Program.BadUsage, exit);
        Assert.Contains("--data-dir needs a value", errors);
        // A relative path: the child inherits the working directory of the tests, so a folder
        // wrongly made from the option would appear here.
        Assert.False(Directory.Exists("--headless"));
        Assert.DoesNotContain("frames=", output);
    }

    [Fact]
    public void The_help_names_the_exit_code_of_a_bad_command_line()
    {
        (int exit, string output, _) = DesktopProcess.Run("--help");
        Assert.Equal(0, exit);
        // The codes stand here as literals and are not read from Program, so a change to the
        // numbers or to this wording in the help has to be made here too.
        Assert.Matches(@"\b64 a bad command line", output);
        Assert.Matches(@"\b73 a data folder", output);
    }

    /// <summary>
    /// Each row holds a path below the scratch folder and words of the reason. The second has a
    /// file where its parent folder should be; the third is itself an existing folder.
    /// </summary>
    public static TheoryData<string, string> BadScreenshots => new()
    {
        { "", "empty" },
        { "file/shot.png", "is a file, not a folder" },
        { "folder", "is a folder, not a file" },
    };

    [Theory]
    [MemberData(nameof(BadScreenshots))]
    public void A_screenshot_path_that_cannot_be_written_is_refused_before_the_window_opens(string path, string said)
    {
        File.WriteAllText(Path.Combine(scratch, "file"), "not a folder");
        Directory.CreateDirectory(Path.Combine(scratch, "folder"));
        string dir = Path.Combine(scratch, "data");
        // The empty path is passed on as it is: Path.Combine would turn it into the scratch
        // folder, and the row would test an existing folder instead.
        string shot = path.Length == 0 ? "" : Path.Combine(scratch, path);
        // No display: a check made after the window's would end with "no display found" instead.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = ":187", ["WAYLAND_DISPLAY"] = null };
        (int exit, string output, string errors) = DesktopProcess.Run(env, "--screenshot", shot, "--frames", "5", "--data-dir", dir);
        Assert.Equal(Program.BadUsage, exit);
        Assert.Contains(said, errors);
        Assert.DoesNotContain("no display found", errors);
        // Lines of a .NET stack trace begin this way, so this tells a worded refusal from an
        // unhandled exception.
        Assert.DoesNotContain("   at ", errors);
        Assert.False(Directory.Exists(dir), "the data folder was opened");
        Assert.DoesNotContain("frames=", output);
    }

    [Fact]
    public void A_screenshot_folder_without_permission_is_refused_before_the_window_opens()
    {
        // Root writes anywhere: the refusal is only seen by a player's own account.
        if (!OperatingSystem.IsLinux() || Environment.UserName == "root") return;
        string locked = Path.Combine(scratch, "locked");
        Directory.CreateDirectory(locked);
        // Read and execute without write: the folder can be listed and entered, but no file can be
        // created in it.
        File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        var env = new Dictionary<string, string?> { ["DISPLAY"] = ":187", ["WAYLAND_DISPLAY"] = null };
        (int exit, _, string errors) = DesktopProcess.Run(env, "--screenshot", Path.Combine(locked, "x.png"), "--frames", "5");
        // Restored before the asserts, so that a failing one does not leave the folder locked for
        // the clean-up.
        File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Assert.Equal(Program.BadUsage, exit);
        Assert.Contains("cannot be written", errors);
    }

    [Fact]
    public void A_cloud_folder_given_on_the_command_line_is_used_and_remembered()
    {
        string dir = Path.Combine(scratch, "data"), cloud = Path.Combine(scratch, "cloud");
        // The cloud folder exists before the game starts; the test does not cover one the game
        // would have to make.
        Directory.CreateDirectory(cloud);
        (int exit, _, _) = DesktopProcess.Run("--headless", "--frames", "30", "--data-dir", dir, "--cloud-dir", cloud);
        Assert.Equal(0, exit);
        // The backend account of the machines that share the folder lives there.
        Assert.True(File.Exists(Path.Combine(cloud, AccountService.AccountFile)));
        // Remembered: the next start uses the folder without the option.
        (exit, _, _) = DesktopProcess.Run("--headless", "--frames", "30", "--data-dir", dir);
        Assert.Equal(0, exit);
        // The second start was not given the option, so the path can only have come through the
        // store, whose raw text is searched for it.
        Assert.Contains(cloud, File.ReadAllText(Path.Combine(dir, PlayerPrefs.FileName)), StringComparison.Ordinal);
    }

    /// <summary>
    /// Returns 0 when the signal was sent and -1 when it could not be, for instance because the
    /// process is gone. It needs the C library by this name, so tests return early on systems other
    /// than Linux before calling it.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);

    /// <summary>
    /// The numbers are the terminate, interrupt and hang-up signals. Each must end the run as a
    /// normal quit does: exit code 0, the summary printed and the save written.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(2)]
    [InlineData(1)]
    public void A_headless_run_with_a_save_on_disk_quits_carefully_on_a_signal(int signal)
    {
        if (!OperatingSystem.IsLinux()) return;
        string dir = Path.Combine(scratch, "data");
        // The frame count is far too high to be reached, so only the signal can end the run in
        // time. Should an assert fail first, disposing kills the child.
        using var game = DesktopProcess.WithSignalsAtDefault(new Dictionary<string, string?>(), "--headless", "--run", "--seed", "1", "--frames", "100000000", "--data-dir", dir);
        // The folder is made after the game listens for signals; give the run a moment to get under way.
        for (int i = 0; i < 300 && !Directory.Exists(dir); i++) Thread.Sleep(50);
        // The loop above waits at most 15 s, 300 times 50 ms, and goes on even if the folder never
        // came; the checks below then decide.
        Thread.Sleep(1500);
        Assert.Equal(0, kill(game.id, signal));
        (int exit, string output, _) = game.Wait();
        Assert.Equal(0, exit);
        Assert.Contains("frames=", output);
        Assert.True(File.Exists(Path.Combine(dir, "prefs.json")), "the pending save was not written");
    }
    /// <summary>
    /// What shares the save during the kills: one game alone, one that also keeps a cloud copy, or
    /// two games on the same data folder.
    /// </summary>
    public enum KillWith { OneCopy, CloudFolder, TwoCopies }

    /// <summary>
    /// Each round starts the game on the store the last one left, kills it after a random delay and
    /// compares the store with the round before. "wanted" is the number of kills that must land,
    /// not the number of starts.
    /// </summary>
    [Theory]
    [InlineData(KillWith.OneCopy, 100)]
    [InlineData(KillWith.CloudFolder, 60)]
    [InlineData(KillWith.TwoCopies, 60)]
    public void A_game_killed_at_any_moment_leaves_a_whole_store_that_the_next_start_reads_cleanly(KillWith with, int wanted)
    {
        if (!OperatingSystem.IsLinux()) return;
        string dir = Path.Combine(scratch, "killed");
        string store = Path.Combine(dir, "prefs.json");
        string cloud = Path.Combine(scratch, "cloud");
        Directory.CreateDirectory(cloud);
        // These arguments go to the first start, each killed one and the last, so the cloud folder
        // is in use throughout.
        string[] more = with == KillWith.CloudFolder ? new[] { "--cloud-dir", cloud } : Array.Empty<string>();
        // The fixed seed repeats the delays and frame counts, but not the exact moment of a kill,
        // which also depends on the machine's speed.
        var rng = new Random(28);
        // A player's progress, so that a kill landing in a save has something to lose.
        SeedProgress(dir);
        // The first store, so that every start has one to read.
        Assert.Equal(0, DesktopProcess.Run(["--headless", "--autolaunch", "--frames", "600", "--data-dir", dir, .. more]).exit);
        Dictionary<string, string> kept = ReadStore(store);
        long[] progress = ProgressOf(kept);
        // The score is cut off, leaving the six seeded values. They must come back unchanged,
        // which shows that the child read the seeded save and did not begin a new one.
        Assert.Equal(SeededProgress, progress[..SeededProgress.Length]);
        int kills = 0;
        // A game that has already ended cannot be killed and does not count, so up to three starts
        // are allowed for each wanted kill: 300 for 100.
        for (int n = 0; kills < wanted && n < 3 * wanted; n++)
        {
            // Short runs end and save by themselves, so the kills fall on start-up, play and the closing save alike.
            string frames = rng.Next(60, 4000).ToString(System.Globalization.CultureInfo.InvariantCulture);
            string seed = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            using var game = new DesktopProcess(new Dictionary<string, string?>(), ["--headless", "--autolaunch", "--seed", seed, "--frames", frames, "--data-dir", dir, .. more]);
            // A second copy on the same folder, started a little later and ending on its own: read-only until
            // the first lets the save go, then writing it.
            DesktopProcess? second = null;
            if (with == KillWith.TwoCopies)
            {
                Thread.Sleep(rng.Next(0, 300));
                // The seed is joined as text, so round 4 gives "41" and the two copies play
                // different runs.
                second = new DesktopProcess(new Dictionary<string, string?>(), "--headless", "--autolaunch", "--seed", seed + "1", "--frames", rng.Next(60, 4000).ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", dir);
            }
            Thread.Sleep(rng.Next(0, 500));
            // With two copies either may be the one killed.
            int victim = second is not null && rng.Next(2) == 1 ? second.id : game.id;
            // Signal 9 cannot be caught, so the game gets no chance to finish or tidy a write.
            if (kill(victim, 9) == 0) kills++;
            (_, _, string errors) = game.Wait();
            // Both copies must have ended before the store is read, since the one not killed may
            // still be writing it.
            if (second is not null)
            {
                (_, _, string secondErrors) = second.Wait();
                second.Dispose();
                errors += secondErrors;
            }
            // This start read what the one before it left: nothing may have been refused or lost.
            Assert.True(!errors.Contains("[Error]"), errors);
            Assert.Empty(Directory.GetFileSystemEntries(dir, "prefs.json.corrupt-*"));
            Dictionary<string, string> values = ReadStore(store);
            // Only the keys are compared, because play may change the values.
            foreach (var (key, value) in kept) Assert.True(values.ContainsKey(key), "lost " + key + " after start " + n);
            long[] now = ProgressOf(values);
            // Two copies merge nothing: the further save, by its progress score, is the one that stays.
            int from = with == KillWith.TwoCopies ? ProgressNames.Length - 1 : 0;
            // With two copies the loop begins at index 6, the score, and checks nothing else;
            // otherwise all seven values must be equal to or above those of the last round.
            for (int i = from; i < now.Length; i++)
                Assert.True(now[i] >= progress[i], ProgressNames[i] + " went back from " + progress[i] + " to " + now[i] + " after start " + n);
            // The baseline moves on, so a loss is caught in the round it happens and not hidden by
            // gains made since the seeding.
            progress = now;
            kept = values;
            if (with == KillWith.CloudFolder) CloudCopyIsWhole(cloud);
        }
        Assert.True(kills >= wanted, "only " + kills + " kills landed");
        (int exit, _, string last) = DesktopProcess.Run(["--headless", "--frames", "5", "--data-dir", dir, .. more]);
        Assert.Equal(0, exit);
        Assert.DoesNotContain("[Error]", last);
        Dictionary<string, string> after = ReadStore(store);
        // Unlike the rounds, this start only reads and plays nothing, so each value must be
        // exactly the same.
        foreach (var (key, value) in kept) Assert.Equal(value, after[key]);
        // So many starts must not pile up copies put aside. Without a cloud option that folder
        // stays empty and its limit holds by itself.
        Assert.True(Directory.GetFiles(cloud, "*.replaced-*").Length <= SavedGameFolder.KeptAsideAtMost);
        Assert.True(Directory.GetFiles(dir, "prefs.json.replaced-*").Length <= PlayerPrefs.KeptAsideOfAKind);
    }

    /// <summary>The cloud copy, once there, is whole and claims the score its own values make.</summary>
    static void CloudCopyIsWhole(string cloud)
    {
        // A missing file is accepted, as a kill can come before the first copy is written.
        string path = Path.Combine(cloud, SavedGameFolder.FileNameOf(SaveObject.DefaultSaveName));
        if (!File.Exists(path)) return;
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(path));
        long claimed = doc.RootElement.GetProperty("playedTicks").GetInt64();
        // The copy holds only the save text, so it is wrapped as a store of one entry. With no
        // entry for the save's name, ProgressOf falls back to the default name used here.
        long[] values = ProgressOf(new Dictionary<string, string> { [SaveObject.DefaultSaveName] = doc.RootElement.GetProperty("data").GetString()! });
        // Whatever its name suggests, "playedTicks" is compared with the progress score, the last
        // value of ProgressOf.
        Assert.Equal(claimed, values[^1]);
    }

    /// <summary>
    /// The order must match the array ProgressOf returns, and the score must stay last: the
    /// two-copies check and the cloud check both find it by that place.
    /// </summary>
    static readonly string[] ProgressNames = { "cash", "best distance", "launches", "launch power", "bounciness", "stomp", "progress score" };
    /// <summary>
    /// The first six values in the order of ProgressNames; the score is left out because the game
    /// computes it from the save.
    /// </summary>
    static readonly long[] SeededProgress = { 123_456, 900, 6, 3, 2, 1 };

    /// <summary>
    /// Runs the game's own code in this process, so the save has the form the children expect. It
    /// has to finish before a child opens the folder.
    /// </summary>
    static void SeedProgress(string dir)
    {
        using GameHost host = Startup.MakeHost(DesktopOptions.Parse(new[] { "--headless", "--seed", "1" }), dir);
        Master.MandatoryInitialize();
        Progress p = SaveObject.Get<Progress>();
        (p.golds, p.bestDistance, p.numLaunches) = (SeededProgress[0], SeededProgress[1], (int)SeededProgress[2]);
        (p.launchPower, p.bounciness, p.maxStomp) = ((int)SeededProgress[3], (int)SeededProgress[4], (int)SeededProgress[5]);
        p.initialShop = p.initialShopDone = p.launchAvailable = p.stompAvailable = true;
        SaveObject.Save();
        // Forces the save to disk before the host is shut down, so the first child finds it there.
        SaveObject.FlushPendingSave();
        host.Shutdown();
    }

    /// <summary>The progress values of the save a store holds, read by the game's own reader in memory.</summary>
    static long[] ProgressOf(Dictionary<string, string> store)
    {
        using GameHost host = Startup.MakeHost(DesktopOptions.Parse(new[] { "--headless", "--seed", "1" }), null);
        Master.MandatoryInitialize();
        // The store may name the entry that holds the save: if it says "x", the save is read from
        // the entry "x".
        string name = store.TryGetValue(SaveObject.SaveNameKey, out string? n) ? n : SaveObject.DefaultSaveName;
        Assert.True(store.ContainsKey(name), "the store holds no save");
        Assert.True(SaveObject.LoadFromString(store[name]));
        // Fetched after the load, so that the values are those of the given save and not of the
        // host's fresh one.
        Progress p = SaveObject.Get<Progress>();
        return new[] { p.golds, p.bestDistance, p.numLaunches, p.launchPower, p.bounciness, p.maxStomp, CloudSaving.GetProgress() };
    }

    /// <summary>
    /// Expects the form {"format":1,"values":{"best":"900"}}, which gives one entry, best with 900.
    /// A file cut off mid-write makes the parser throw, and that fails the calling test. Names are
    /// compared by ordinal, and a value that is neither a string nor null throws too.
    /// </summary>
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
