/*
 * Checks how the local save and its cloud copy are compared, replaced and kept aside, by
 * restarting the game on two data folders that share one cloud folder. Start boots a machine and
 * waits for its cloud load, Play changes the earnings and cash, saves and waits again, and
 * CloudCopy reads the cloud file back from disk. The winner is decided by a score made from the
 * earnings, which Score works out for the expectations. Failures are injected through static hooks
 * on SavedGameFolder, which outlive a host and so are reset in Dispose. Further tests cover file
 * names, the pasted or stored folder path and the limits on kept copies.
 */
using System.Text.Json;
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Online;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests.Online;

/// <summary>
/// The save copied to a cloud folder that two machines share (two data folders, one cloud folder), as a player's
/// sync tool would carry it: the further copy wins, a damaged or unreachable one never costs the local save.
/// </summary>
public sealed class CloudSaveTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so these three folders start fresh for every
    /// theory row too.
    /// </summary>
    readonly string cloud = GameTestKit.NewDataDirectory();
    readonly string machineA = GameTestKit.NewDataDirectory();
    readonly string machineB = GameTestKit.NewDataDirectory();
    /// <summary>
    /// Null until a test starts a machine. Tests that open the store file themselves dispose the
    /// host and set this back to null first, so that it is not disposed twice.
    /// </summary>
    GameHost? host;

    public void Dispose()
    {
        host?.Dispose();
        // The hooks are static: one left set would make cloud writes fail in whichever test runs
        // next.
        SavedGameFolder.writeFault = null;
        SavedGameFolder.afterTemporaryWritten = null;
        foreach (string d in new[] { cloud, machineA, machineB })
            if (Directory.Exists(d)) Directory.Delete(d, true);
    }

    /// <summary>A start of the game on a machine, with or without the cloud folder, until its cloud load is over.</summary>
    GameHost Start(string data, bool withCloud)
    {
        host?.Dispose();
        host = new GameHost(new HostOptions { dataDirectory = data });
        // Null turns the copy off, so the same data folder can be started with and without the
        // cloud within one test.
        CloudFolder.Choose(withCloud ? cloud : null);
        GameSetup.Install(host);
        Master.MandatoryInitialize();
        // The frames let the start-up reach its cloud load; calling Settle at once could find
        // nothing under way and return too early.
        host.StepFrames(12);
        Settle();
        return host;
    }

    /// <summary>
    /// Steps up to 600 frames while a cloud operation or folder work is pending. The assertion
    /// turns an operation that hangs into a named failure instead of a puzzling mismatch later in
    /// the test.
    /// </summary>
    void Settle()
    {
        for (int i = 0; i < 600 && (GameServicesCloudSave.busy || CloudFolder.working); i++)
        {
            CloudFolder.Settle();
            host!.Step();
        }
        Assert.False(GameServicesCloudSave.busy, "a cloud operation never ended");
    }

    /// <summary>Changes the save as play would and saves it, past the store's one-second window.</summary>
    void Play(long earnings, long cash)
    {
        // earn2 decides the score and so which copy wins; golds does not, and serves as a label
        // that tells one save from another.
        SaveObject.Get<ZorbStats>().earn2 = earnings;
        SaveObject.Get<Progress>().golds = cash;
        // Seventy frames are about 1.17 s at 60 a second. Waiting before the save clears the
        // window of an earlier one, and waiting after it lets this one reach the store before the
        // cloud is settled.
        host!.StepFrames(70);
        SaveObject.Save();
        host.StepFrames(70);
        Settle();
    }

    /// <summary>
    /// Opens the file through a new SavedGameFolder instead of asking the running game, so a test
    /// sees what is really on disk. It also works after the host has ended.
    /// </summary>
    SavedGame CloudCopy()
    {
        new SavedGameFolder(cloud).Open(SaveObject.DefaultSaveName, out SavedGame game, out _);
        return game;
    }

    /// <summary>
    /// The score for earn2 when earn3 is zero. The cast cuts the root to a whole number before the
    /// multiplication: 100 gives 10 and so 10,000, while 1,000 gives 31 and so 31,000, not 31,622.
    /// </summary>
    static long Score(long earnings) => (long)Math.Sqrt(earnings) * 1000;

    [Fact]
    public void A_further_copy_in_the_cloud_replaces_the_local_save_at_start_and_the_local_one_is_kept_aside()
    {
        // Machine B plays without the cloud and reaches a score of 10,000; machine A then puts
        // 3,000,000 in the cloud. B's next start therefore finds the further copy there.
        Start(machineB, withCloud: false);
        Play(100, 5);
        // B's exact save text, taken before the cloud replaces it, so that the copy kept aside can
        // be found by its content below.
        string localB = PlayerPrefs.GetString(SaveObject.DefaultSaveName);
        Start(machineA, withCloud: true);
        Play(9_000_000, 777);
        Assert.Equal(Score(9_000_000), CloudCopy().playedTicks);

        Start(machineB, withCloud: true);
        Assert.Equal(777, SaveObject.Get<Progress>().golds);
        Assert.Equal(9_000_000, SaveObject.Get<ZorbStats>().earn2);
        // The log says how long the copy was and its score, never what it holds.
        Assert.Contains(Log.Entries, e => e.message.StartsWith("Loaded From Cloud ", StringComparison.Ordinal) && e.message.Contains("score " + Score(9_000_000), StringComparison.Ordinal));
        Assert.DoesNotContain(Log.Entries, e => e.message.Contains("LevelData", StringComparison.Ordinal));
        string? kept = PlayerPrefs.FindKey(SaveObject.DefaultSaveName + CloudSaving.ReplacedByCloudMark, localB);
        Assert.NotNull(kept);
        // Loading the kept text shows that it is still a usable save: the cash goes back from 777
        // to B's own 5.
        Assert.True(SaveObject.LoadFromString(PlayerPrefs.GetString(kept!)));
        Assert.Equal(5, SaveObject.Get<Progress>().golds);
    }

    [Fact]
    public void A_copy_in_the_cloud_that_is_less_far_is_replaced_by_the_local_save_and_kept_aside_once()
    {
        // The reverse case: the cloud holds 10,000 from machine A and machine B has reached
        // 3,000,000 on its own.
        Start(machineA, withCloud: true);
        Play(100, 5);
        Start(machineB, withCloud: false);
        Play(9_000_000, 777);

        Start(machineB, withCloud: true);
        Assert.Equal(777, SaveObject.Get<Progress>().golds);
        // Two more saves with the same earnings, and so the same score. The cloud must still take
        // the newer one, which the search for 779 shows.
        Play(9_000_000, 778);
        Play(9_000_000, 779);
        Assert.Equal(Score(9_000_000), CloudCopy().playedTicks);
        Assert.Contains("779", CloudCopy().data, StringComparison.Ordinal);
        // Just one copy, although the cloud file was written several times: machine A's losing
        // copy is kept, and B's writes over its own copies add none.
        Assert.Single(new SavedGameFolder(cloud).KeptAside(SaveObject.DefaultSaveName));
    }

    /// <summary>
    /// The ways the cloud file is spoilt: a directory standing at its path, text cut off in the
    /// middle of the JSON, a whole file around a save that cannot be read, and a whole file around
    /// a save of two characters.
    /// </summary>
    public enum Damage { NotAFile, NotJson, UnreadableSave, ShortText }

    [Theory]
    [InlineData(Damage.NotAFile)]
    [InlineData(Damage.NotJson)]
    [InlineData(Damage.UnreadableSave)]
    [InlineData(Damage.ShortText)]
    public void A_damaged_cloud_copy_changes_nothing_local(Damage damage)
    {
        Start(machineB, withCloud: false);
        Play(100, 5);
        string local = PlayerPrefs.GetString(SaveObject.DefaultSaveName);
        string path = new SavedGameFolder(cloud).PathOf(SaveObject.DefaultSaveName);
        switch (damage)
        {
            case Damage.NotAFile: Directory.CreateDirectory(path); break;
            // The text breaks off inside the data value, after a playedTicks far above the local
            // 10,000, so a reader that believed the number alone would choose it.
            case Damage.NotJson: File.WriteAllText(path, "{\"format\":1,\"name\":\"Default\",\"playedTicks\":99999999,\"data\":\"{\\\"Stor"); break;
            case Damage.UnreadableSave:
                // A whole copy that claims to be far ahead and holds a save the store cannot read.
                string broken = local[..(local.Length / 2)] + new string(' ', 300);
                // Half a save cannot be parsed, and the 300 spaces keep it long, which sets this
                // case apart from ShortText. The claimed 99,999,999 would win against 10,000 if
                // the content were not checked.
                new SavedGameFolder(cloud).Write(SaveObject.DefaultSaveName, broken, 99_999_999, "other", new SavedGame("Default", 0, null, "", false), out _, out _);
                break;
            case Damage.ShortText:
                new SavedGameFolder(cloud).Write(SaveObject.DefaultSaveName, "{}", 99_999_999, "other", new SavedGame("Default", 0, null, "", false), out _, out _);
                break;
        }

        Start(machineB, withCloud: true);
        Assert.Equal(5, SaveObject.Get<Progress>().golds);
        Assert.Equal(100, SaveObject.Get<ZorbStats>().earn2);
        // Compares the whole stored text, so even a rewrite of the save with equal values in
        // another form would fail here.
        Assert.Equal(local, PlayerPrefs.GetString(SaveObject.DefaultSaveName));
        Play(100, 6);
        Assert.Equal(6, SaveObject.Get<Progress>().golds);
        // The cloud side is checked for these two cases. With NotAFile a directory still occupies
        // the path that CloudCopy would read.
        if (damage is Damage.NotJson or Damage.UnreadableSave)
        {
            // The local copy has replaced it, and the damaged one stays aside.
            Assert.Equal(Score(100), CloudCopy().playedTicks);
            Assert.NotEmpty(new SavedGameFolder(cloud).KeptAside(SaveObject.DefaultSaveName));
        }
    }

    [Fact]
    public void A_kill_during_the_cloud_write_leaves_both_copies_whole()
    {
        Start(machineA, withCloud: true);
        Play(100, 5);
        // The hook runs once the temporary file is written and before it takes the real name, so
        // throwing here stops the write where a killed process would.
        SavedGameFolder.afterTemporaryWritten = static _ => throw new OperationCanceledException("killed");
        // Play still has to settle: the exception must not leave the cloud operation marked busy,
        // or Settle fails.
        Play(10_000, 55);
        SavedGameFolder.afterTemporaryWritten = null;

        SavedGame copy = CloudCopy();
        Assert.False(copy.damaged);
        Assert.Equal(Score(100), copy.playedTicks);
        // As after a real kill, the temporary file stays behind, while the real file still holds
        // the earlier save with its score of 10,000.
        Assert.NotEmpty(Directory.GetFiles(cloud, "*.tmp"));
        // The host is ended so that the store file can be read from disk as the game left it.
        host!.Dispose();
        host = null;
        using JsonDocument store = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(machineA, PlayerPrefs.FileName)));
        Assert.Contains("10000", store.RootElement.GetProperty("values").GetProperty(SaveObject.DefaultSaveName).GetString(), StringComparison.Ordinal);

        // The next start takes its own save, further than the cloud's, and writes it whole.
        Start(machineA, withCloud: true);
        // The local save scores 100,000 against the cloud's 10,000, so 55 must survive the start
        // instead of the older 5.
        Assert.Equal(55, SaveObject.Get<Progress>().golds);
        Play(10_000, 56);
        Assert.Equal(Score(10_000), CloudCopy().playedTicks);
    }

    /// <summary>
    /// Missing deletes the real folder. The other two leave it alone and have writeFault return the
    /// exception, so no test needs a full disk or changed permissions.
    /// </summary>
    public enum Unreachable { Missing, ReadOnly, Full }

    [Theory]
    [InlineData(Unreachable.Missing)]
    [InlineData(Unreachable.ReadOnly)]
    [InlineData(Unreachable.Full)]
    public void A_cloud_folder_that_cannot_take_the_save_keeps_the_game_playing_and_saving_locally(Unreachable how)
    {
        // The start succeeds with a working folder, so the trouble begins in the middle of play.
        Start(machineA, withCloud: true);
        switch (how)
        {
            case Unreachable.Missing: Directory.Delete(cloud, true); break;
            case Unreachable.ReadOnly: SavedGameFolder.writeFault = static _ => new UnauthorizedAccessException("read-only file system"); break;
            case Unreachable.Full: SavedGameFolder.writeFault = static _ => new IOException("No space left on device"); break;
        }
        // Cleared so that the warning and the count of errors cover only what the failing folder
        // causes.
        Log.Clear();
        Play(10_000, 4242);
        host!.StepFrames(120);
        Assert.Contains(Log.Entries, e => e.level == LogLevel.Warning && e.message.Contains("is kept on this computer", StringComparison.Ordinal));
        Assert.Equal(0, Log.Count(LogLevel.Error));

        // Started without the cloud, so 4242 can only have come from the store on this machine.
        Start(machineA, withCloud: false);
        Assert.Equal(4242, SaveObject.Get<Progress>().golds);
    }

    [Fact]
    public void A_slow_cloud_folder_is_named_in_the_log_while_play_goes_on()
    {
        Start(machineA, withCloud: true);
        // Holds the cloud write until the test lets it go; the wait in the hook ends after 10 s at
        // the latest, so a failed assertion cannot leave the write hanging for good.
        using var release = new ManualResetEventSlim(false);
        SavedGameFolder.writeFault = _ =>
        {
            release.Wait(10_000);
            // Null means no fault: once released, the write goes on as usual and the copy arrives.
            return null;
        };
        double realSeconds = 0;
        // Replaces the real clock with a variable, so the test moves real time and game frames
        // apart from each other.
        RealTime.Follow(() => realSeconds);
        SaveObject.Get<Progress>().golds = 314159;
        host!.StepFrames(70);
        SaveObject.Save();
        // A minute of game frames in no real time at all, as a headless run steps them: the folder is not slow yet.
        host.StepFrames(60 * 60);
        Assert.True(GameServicesCloudSave.busy);
        Assert.DoesNotContain(Log.Entries, e => e.message.Contains("slow to answer", StringComparison.Ordinal));
        // Six real seconds while the write hangs: the frames go on and the save on this computer is written.
        realSeconds = 6;
        host.StepFrames(2);
        // Two frames are stepped past the limit and one warning is expected, so it must not be
        // repeated each frame.
        Assert.Single(Log.Entries, e => e.level == LogLevel.Warning && e.message.Contains("slow to answer", StringComparison.Ordinal));
        // The write to the cloud is still held at this point, which shows that the local save does
        // not wait for it.
        Assert.Contains("314159", PlayerPrefs.GetString(SaveObject.DefaultSaveName), StringComparison.Ordinal);
        release.Set();
        Settle();
        Assert.Contains("314159", CloudCopy().data, StringComparison.Ordinal);
    }

    /// <summary>
    /// From the second row, one earn3 is worth 3,000,000,000,000 on top of the 1,000,000 that earn2
    /// makes. At int.MaxValue that would come to about 6.4e21, far above the largest long of about
    /// 9.2e18, so the score stops at 9e18. Negative values count as zero.
    /// </summary>
    [Theory]
    [InlineData(1_000_000L, 0, 1_000_000L)]
    [InlineData(1_000_000L, 1, 3_000_001_000_000L)]
    [InlineData(-5L, 0, 0L)]
    [InlineData(0L, -2, 0L)]
    [InlineData(0L, int.MaxValue, 9_000_000_000_000_000_000L)]
    public void The_progress_score_grows_with_the_lifetime_earnings_and_never_wraps(long earn2, int earn3, long score)
    {
        host = GameTestKit.Start();
        SaveObject.Get<ZorbStats>().earn2 = earn2;
        SaveObject.Get<ZorbStats>().earn3 = earn3;
        Assert.Equal(score, CloudSaving.GetProgress());
    }

    [Theory]
    [InlineData("../../etc/passwd")]
    [InlineData("Ana \"the stomper\"")]
    [InlineData("C:\\Users\\x")]
    [InlineData("日本")]
    [InlineData("")]
    public void Every_save_name_has_its_own_file_inside_the_cloud_folder(string name)
    {
        string file = SavedGameFolder.FileNameOf(name);
        // A name equal to its own last path part has no folder in it, so joining it to the cloud
        // folder cannot lead elsewhere.
        Assert.Equal(file, Path.GetFileName(file));
        Assert.DoesNotContain("..", file, StringComparison.Ordinal);
        Assert.EndsWith(SavedGameFolder.Extension, file, StringComparison.Ordinal);
        // One more letter must give another file, so names are not merged when their unusual
        // characters are replaced.
        Assert.NotEqual(SavedGameFolder.FileNameOf(name + "x"), file);
    }

    [Fact]
    public void Two_saves_while_a_cloud_operation_is_under_way_send_only_the_first()
    {
        Start(machineA, withCloud: true);
        string first = new string('a', 300), second = new string('b', 300);
        GameServicesCloudSave.SaveToCloud("Slot", first, true);
        // No frame passes between the two calls, so the first is still under way. The second is
        // dropped and not queued: after Settle the file holds the first text.
        GameServicesCloudSave.SaveToCloud("Slot", second, true);
        Settle();
        new SavedGameFolder(cloud).Open("Slot", out SavedGame game, out _);
        Assert.Equal(first, game.data);
    }

    [Theory]
    [InlineData("relative/folder", false)]
    [InlineData("/a\tb", false)]
    // A blank clipboard is no folder: only "Turn off" turns the copy off.
    [InlineData("", false)]
    [InlineData(" \n ", false)]
    public void The_settings_page_takes_a_pasted_folder_only_when_it_is_a_whole_path(string pasted, bool taken)
    {
        Start(machineA, withCloud: true);
        FPI.front.ShowSettings(null);
        host!.StepFrames(20);
        Clipboard.text = pasted;
        FPI.front.PasteCloudFolder(null);
        // A refused paste leaves the folder chosen at the start in force, rather than clearing it.
        Assert.Equal(taken ? null : cloud, CloudFolder.folder);
        Assert.Equal(taken ? OnlineTerms.CloudOff : "", UI.Get<Localize>(FPI.CloudFolderText, false)!.term);

        // The accepted case, run after each refusal: a whole path is taken, and the page shows the
        // path itself as its text.
        Clipboard.text = cloud;
        FPI.front.PasteCloudFolder(null);
        Assert.Equal(cloud, CloudFolder.folder);
        Assert.Equal(cloud, UI.Get<TextRenderer>(FPI.CloudFolderText, false)!.text);
    }

    [Fact]
    public void A_user_s_own_save_written_over_by_the_guest_s_progress_is_kept_aside_first()
    {
        // No cloud here: both saves live in the store of one machine, under the names ana and
        // Guest.
        Start(machineA, withCloud: false);
        ZorbCustom hub = (ZorbCustom)Zorb.instance!;
        SaveObject.Get<ZorbStats>().earn2 = 100;
        SaveObject.Get<Progress>().golds = 12;
        SaveObject.Save("ana", true);
        host!.StepFrames(70);
        // Taken before the guest's progress is written over it, so that the kept copy can be
        // matched by its exact text.
        string anaBefore = PlayerPrefs.GetString("ana");
        SaveObject.NewGame();
        SaveObject.Get<ZorbStats>().earn2 = 9_000_000;
        SaveObject.Save("Guest", true);
        host.StepFrames(70);
        PublisherServices.signedInUser = "ana";
        // Marks the save as ready and calls the load directly, so the test does not depend on when
        // the hub would do it.
        hub.saveInitialized = true;
        hub.LoadUserGame();
        host.StepFrames(70);
        // The guest's 9,000,000 is further than ana's 100 and stays in play, and ana's old text
        // must then be found under the guest mark.
        Assert.Equal(9_000_000, SaveObject.Get<ZorbStats>().earn2);
        Assert.NotNull(PlayerPrefs.FindKey("ana" + ZorbCustom.ReplacedByGuestMark, anaBefore));
    }

    [Fact]
    public void A_refused_paste_is_logged_with_its_control_characters_escaped()
    {
        Start(machineA, withCloud: true);
        Clipboard.text = "/cloud\u001b[2J\u0007here";
        FPI.front.PasteCloudFolder(null);
        Assert.Equal(cloud, CloudFolder.folder);
        LogEntry refused = Assert.Single(Log.Entries, e => e.message.Contains("was not taken", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Error, refused.level);
        Assert.DoesNotContain(refused.message, char.IsControl);
        Assert.Contains("/cloud\\u001b[2J\\u0007here", refused.message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A clipboard of unlimited size. Reading it whole throws, and the limited read records the
    /// limit and fills it completely, so the test learns how much was asked for. The text starts
    /// with a slash, so its length is what gets it refused and not a missing root.
    /// </summary>
    sealed class HugeClipboard : ISystemShell
    {
        public int asked = -1;
        public string GetClipboardText() => throw new InvalidOperationException("the whole clipboard was read");
        public string GetClipboardText(int atMost)
        {
            asked = atMost;
            return "/" + new string('x', atMost - 1);
        }
        public void SetClipboardText(string text) { }
        public void OpenURL(string address) { }
    }

    [Fact]
    public void A_huge_paste_is_read_no_further_than_a_path_can_go_and_refused()
    {
        Start(machineA, withCloud: true);
        var shell = new HugeClipboard();
        Clipboard.shell = shell;
        FPI.front.PasteCloudFolder(null);
        // The starting value of -1 fails this range if the limited read never took place. One
        // character beyond the longest path is enough to tell that a paste is too long.
        Assert.InRange(shell.asked, 1, CloudFolder.MaxPathLength + 1);
        Assert.Equal(cloud, CloudFolder.folder);
        Assert.Contains(Log.Entries, e => e.level == LogLevel.Error && e.message.Contains("it is too long", StringComparison.Ordinal));
    }

    /// <summary>
    /// A relative path, a path with a control character and a blank one: the same kinds of text
    /// that the paste tests see refused.
    /// </summary>
    public static TheoryData<string> StoredBadFolders => new() { "relative/cloud", "/cloud\u001bhere", " " };

    [Theory]
    [MemberData(nameof(StoredBadFolders))]
    public void A_cloud_folder_in_the_store_that_would_be_refused_as_a_choice_turns_the_copy_off_with_one_message(string stored)
    {
        Start(machineA, withCloud: false);
        // Creates the store file and puts entries in it. The line inserted below ends in a comma,
        // which is valid JSON only when another entry follows.
        Play(100, 5);
        // Ended before the edit, so the running game cannot write its own store over it.
        host!.Dispose();
        host = null;
        // The store as a hand edit or an older game leaves it.
        string storePath = Path.Combine(machineA, PlayerPrefs.FileName);
        string text = File.ReadAllText(storePath);
        // Serializing escapes the control character and adds the quotes, so the store stays
        // readable and the folder value alone is bad.
        string escaped = JsonSerializer.Serialize(stored);
        // Relies on the exact spacing of the store's text. If that changed, nothing would be
        // inserted, and the check for the single message below would fail.
        File.WriteAllText(storePath, text.Replace("\"values\": {", "\"values\": {\n    \"" + CloudFolder.FolderKey + "\": " + escaped + ",", StringComparison.Ordinal));
        string working = Directory.GetCurrentDirectory();
        // Start is not used, because its call to Choose would replace the stored folder that this
        // test is about.
        host = new GameHost(new HostOptions { dataDirectory = machineA });
        GameSetup.Install(host);
        Master.MandatoryInitialize();
        host.StepFrames(12);
        Play(200, 6);
        Assert.Null(CloudFolder.folder);
        Assert.False(CloudFolder.enabled);
        Assert.Single(Log.Entries, e => e.message.Contains("kept in the save was not taken", StringComparison.Ordinal));
        Assert.DoesNotContain(Log.Entries, e => e.message.Contains('\u001b'));
        // A relative folder that was used after all would have been created under the working
        // folder of the test run.
        Assert.False(Directory.Exists(Path.Combine(working, "relative")), "the relative path was written into the working folder");
        Assert.Equal("", PlayerPrefs.GetString(CloudFolder.FolderKey));
    }

    /// <summary>A save string of the given earnings and cash, made on the running game and put back as it was.</summary>
    string SaveStringWith(long earnings, long cash, int launches)
    {
        // Needs a running game. The current state is taken first, the new values are set and
        // turned into text, and only then is the old state loaded back; the assertion stops the
        // test if that fails, as later checks would run on the wrong save.
        string before = SaveObject.GetSaveString();
        SaveObject.Get<ZorbStats>().earn2 = earnings;
        SaveObject.Get<Progress>().golds = cash;
        SaveObject.Get<Progress>().numLaunches = launches;
        string made = SaveObject.GetSaveString();
        Assert.True(SaveObject.LoadFromString(before));
        return made;
    }

    /// <summary>
    /// Earnings of 16 make a score of 4,000 and earnings of 0 make none, so both claims are false.
    /// Both also exceed the local 1,000,000, so a game that believed the claim would lose its own
    /// save.
    /// </summary>
    [Theory]
    // A score far past what the copy's earnings make, and a new game's copy claiming a score.
    [InlineData(9_000_000_000_000_000_000L, 16L)]
    [InlineData(5_000_000L, 0L)]
    public void A_cloud_copy_claiming_a_score_its_values_do_not_make_is_refused_and_kept_aside_once(long claimed, long earnings)
    {
        Start(machineB, withCloud: false);
        SaveObject.Get<Progress>().numLaunches = 55;
        Play(1_000_000, 418_888);
        // The copy has 3712 in cash and 4 launches, against 418,888 and 55 here, so any value
        // leaking in from it would show at once.
        string foreign = SaveStringWith(earnings, 3712, 4);
        new SavedGameFolder(cloud).Write(SaveObject.DefaultSaveName, foreign, claimed, "other", new SavedGame("Default", 0, null, "", false), out _, out _);

        Start(machineB, withCloud: true);
        // Each round checks the values the last one left and then saves one more unit of cash.
        // Repeating it shows that the refused copy does not come back and is not kept aside again.
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(418_888 + i, SaveObject.Get<Progress>().golds);
            Assert.Equal(55, SaveObject.Get<Progress>().numLaunches);
            Play(1_000_000, 418_888 + i + 1);
        }
        Assert.Contains(Log.Entries, e => e.level == LogLevel.Warning && e.message.Contains("claims the score", StringComparison.Ordinal));
        // The local save replaced it, with the score its values make, and the refused copy stays aside, once.
        Assert.Equal(Score(1_000_000), CloudCopy().playedTicks);
        string kept = Assert.Single(new SavedGameFolder(cloud).KeptAside(SaveObject.DefaultSaveName));
        // The claimed number in the text identifies the kept file as the refused copy and not one
        // of the local saves.
        Assert.Contains(claimed.ToString(System.Globalization.CultureInfo.InvariantCulture), File.ReadAllText(kept), StringComparison.Ordinal);
        // The current save must not be filed as one replaced by the cloud, since no replacement
        // took place.
        Assert.Null(PlayerPrefs.FindKey(SaveObject.DefaultSaveName + CloudSaving.ReplacedByCloudMark, PlayerPrefs.GetString(SaveObject.DefaultSaveName)));
    }

    static int KeysReplacedByCloud() => PlayerPrefs.CountKeys(SaveObject.DefaultSaveName + CloudSaving.ReplacedByCloudMark);

    [Fact]
    public void The_store_keeps_at_most_one_save_replaced_by_the_cloud()
    {
        for (int turn = 1; turn <= 4; turn++)
        {
            // Each turn this machine plays a little, then the other machine's further copy comes.
            Start(machineB, withCloud: false);
            // Play sets the earnings back to a tiny value, at most 4, so machine B is behind again
            // although the last turn gave it A's save.
            Play(turn, 10 + turn);
            Start(machineA, withCloud: true);
            Play(1_000_000L * turn, 1000 * turn);
            Start(machineB, withCloud: true);
            Assert.Equal(1000 * turn, SaveObject.Get<Progress>().golds);
            // Four replacements take place, yet the count stays at 1: the save kept in an earlier
            // turn has to go when the next is kept.
            Assert.Equal(1, KeysReplacedByCloud());
        }
    }

    [Fact]
    public void Two_games_taking_turns_on_one_cloud_folder_keep_one_losing_copy_per_machine()
    {
        for (int turn = 1; turn <= 6; turn++)
        {
            // Odd turns run on machine B and even ones on machine A. Each start finds the other
            // machine's further copy in the cloud, takes it and then plays beyond it.
            Start(turn % 2 == 0 ? machineA : machineB, withCloud: true);
            Play(1_000L * turn, turn);
            // The second save of a turn replaces this machine's own copy, which must not add
            // another kept file.
            Play(1_000L * turn + 1, turn);
        }
        List<string> kept = new SavedGameFolder(cloud).KeptAside(SaveObject.DefaultSaveName);
        // Six turns could leave many losing copies; one for each of the two machines is the most
        // allowed.
        Assert.InRange(kept.Count, 1, 2);
        // Each kept copy is another machine's, and the newest of it.
        Assert.Contains(kept, k => File.ReadAllText(k).Contains("\"playedTicks\":" + Score(5_001), StringComparison.Ordinal));
    }
}
