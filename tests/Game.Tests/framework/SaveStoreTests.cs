/*
 * Tests the save store from end to end: when a save is written, what a restart finds, how
 * unreadable saves are kept aside, and how versions, resets and the bootstrap behave. Each test
 * begins with a started host without a data directory; those about restarts call NewDir and then
 * Restart, which swaps the host while the directory stays. Writes are counted through
 * SaveObject.OnSave. The first save is written at once and opens a window of about 60 frames, in
 * which further saves merge into one write, so many tests save twice or step the host past the
 * window.
 */
using System.Text.RegularExpressions;
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

public sealed class SaveStoreTests : IDisposable
{
    readonly List<string> dirs = new();
    GameHost host;
    int writes;

    public SaveStoreTests()
    {
        host = GameTestKit.Start();
        CountWrites();
    }

    public void Dispose()
    {
        host.Dispose();
        foreach (string d in dirs) try { Directory.Delete(d, true); } catch (IOException) { }
    }

    /// <summary>
    /// Takes the single OnSave slot, so a test that sets OnSave itself would stop the count.
    /// </summary>
    void CountWrites() => SaveObject.OnSave = () => writes++;

    string NewDir()
    {
        string d = GameTestKit.NewDataDirectory();
        dirs.Add(d);
        return d;
    }

    /// <summary>
    /// The old host must end before the next one opens the same directory. The count is cleared
    /// after the start, so a write made while starting is left out, and the callback is installed
    /// again for the new host.
    /// </summary>
    void Restart(string? dir, string version = "1.005")
    {
        host.Dispose();
        host = GameTestKit.Start(dir, version);
        writes = 0;
        CountWrites();
    }

    /// <summary>
    /// Fetched on each use, because a restart brings new record objects; a reference kept from
    /// before would point at the old ones.
    /// </summary>
    static Progress progress => SaveObject.Get<Progress>();

    [Fact]
    public void A_start_with_nothing_stored_is_a_new_game_under_default()
    {
        Assert.Equal("Default", SaveObject.saveName);
        Assert.Equal("Default", PlayerPrefs.GetString(SaveObject.SaveNameKey));
        Assert.Equal(1, progress.opponent1);
        Assert.NotNull(progress.unlockedMods);
        Assert.Equal(-1, SaveObject.Get<Settings>().language);
        Assert.Equal(1f, SaveObject.Get<Settings>().BGMVol);
    }

    [Fact]
    public void The_template_lists_the_records_in_a_fixed_order_with_the_store_last()
    {
        SaveObject.Save();
        string text = PlayerPrefs.GetString("Default");
        string[] order = { "ConfigureStats", "ZorbStats", "Settings", "Times", "Progress", "SaveObject" };
        int at = -1;
        foreach (string type in order)
        {
            // A missing record gives -1, which can't exceed the position before it, so absence
            // fails the test as well as a wrong order.
            int next = text.IndexOf("\"Type\":\"" + type + "\"", StringComparison.Ordinal);
            Assert.True(next > at, type);
            at = next;
        }
    }

    [Theory]
    [InlineData(typeof(Progress), "listOfCaughtSpecials bonusPercentAppear1 bonusPercentAppear2 lastBossHealth unlockedMods activeMods")]
    [InlineData(typeof(Times), "")]
    [InlineData(typeof(Settings), "BGMVol SFXVol")]
    [InlineData(typeof(ZorbStats), "")]
    [InlineData(typeof(ConfigureStats), "")]
    public void A_new_game_has_the_constructed_values_save_for_unset_lists_and_the_volumes(Type record, string changed)
    {
        var fresh = (Component)Activator.CreateInstance(record)!;
        Component live = SaveObject.instance!.GetComponent(record)!;
        var differing = new List<string>();
        // DeclaredOnly leaves out the fields inherited from Component. The names are compared as a
        // sequence, so each expected list has to follow the order in which GetFields returns them.
        foreach (System.Reflection.FieldInfo f in record.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.DeclaredOnly))
            if (GameTestKit.Difference(f.GetValue(fresh), f.GetValue(live)) is not null) differing.Add(f.Name);
        Assert.Equal(changed.Split(' ', StringSplitOptions.RemoveEmptyEntries), differing);
    }

    [Fact]
    public void Two_saves_in_a_frame_write_once_now_and_once_a_second_later_with_the_records_then()
    {
        progress.golds = 10;
        SaveObject.Save();
        progress.golds = 20;
        SaveObject.Save();
        Assert.Equal(1, writes);
        // The quotes are escaped because each record is stored as JSON text within the JSON of the
        // save.
        Assert.Contains("\\\"d\\\":\\\"10\\\"", PlayerPrefs.GetString("Default"));
        progress.golds = 30;
        // Brackets the window: still closed to writing after 59 frames, written by the 61st. The
        // 30 was set after the last Save, so its presence shows that the records are read when the
        // window closes.
        host.StepFrames(59);
        Assert.Equal(1, writes);
        host.StepFrames(2);
        Assert.Equal(2, writes);
        Assert.Contains("\\\"golds\\\":{\\\"¶i\\\":\\\"TextLong\\\",\\\"d\\\":\\\"30\\\"}", PlayerPrefs.GetString("Default"));
    }

    [Fact]
    public void Many_saves_in_the_window_merge_into_one_more_write()
    {
        SaveObject.Save();
        // The save before the loop is written at once; the ten in the loop all fall in its window
        // and add one write between them.
        for (int i = 0; i < 10; i++) { SaveObject.Save(); host.Step(); }
        host.StepFrames(200);
        Assert.Equal(2, writes);
    }

    [Fact]
    public void The_window_stands_still_while_time_is_stopped()
    {
        SaveObject.Save();
        SaveObject.Save();
        Time.timeScale = 0f;
        // 120 frames would be enough for the window to close twice over if it counted frames. Once
        // time runs again it still needs its full length.
        host.StepFrames(120);
        Assert.Equal(1, writes);
        Time.timeScale = 1f;
        host.StepFrames(61);
        Assert.Equal(2, writes);
    }

    [Fact]
    public void A_pending_save_to_another_name_writes_the_current_name()
    {
        SaveObject.Save();
        // This falls in the window opened by the line above, so it waits, and the name it asked
        // for is lost.
        SaveObject.Save("Other", true);
        host.StepFrames(61);
        Assert.Equal(2, writes);
        Assert.False(PlayerPrefs.HasKey("Other"));
        Assert.Equal("Default", SaveObject.saveName);
    }

    [Fact]
    public void Saves_are_dropped_while_prevented_or_forbidden()
    {
        SaveObject.preventSaving = true;
        SaveObject.Save();
        SaveObject.preventSaving = false;
        SaveObject.canSaveDebug = false;
        SaveObject.Save();
        SaveObject.canSaveDebug = true;
        // Waits out a whole window to show that the two saves were dropped and not merely put off.
        host.StepFrames(61);
        Assert.Equal(0, writes);
    }

    [Fact]
    public void A_game_saved_quit_and_started_again_finds_every_record_as_it_was()
    {
        string dir = NewDir();
        Restart(dir);
        int seed = 10;
        foreach (Type t in GameTestKit.RecordTypes) GameTestKit.Fill(SaveObject.instance!.GetComponent(t)!, seed++);
        var before = new Dictionary<Type, string>();
        // Records are compared by their written text, as the restart replaces the objects
        // themselves.
        foreach (Type t in GameTestKit.RecordTypes) before[t] = SaveJsonWriter.Record(SaveObject.instance!.GetComponent(t)!);
        SaveObject.Save();
        host.Step();

        Restart(dir);
        foreach (Type t in GameTestKit.RecordTypes)
            Assert.Equal(before[t], SaveJsonWriter.Record(SaveObject.instance!.GetComponent(t)!));
    }

    [Fact]
    public void A_save_waiting_in_its_window_is_written_when_the_application_quits()
    {
        string dir = NewDir();
        Restart(dir);
        SaveObject.Save();
        // Changed after the first write, so this amount can reach the disk solely through the save
        // still waiting. It is also too large for an int, which shows that the full long is kept.
        progress.golds = 123_456_789_012;
        SaveObject.Save();
        host.Step();
        Application.Quit();
        host.Step();

        Restart(dir);
        Assert.Equal(123_456_789_012, progress.golds);
    }

    sealed class SavesOnQuit : Behaviour
    {
        protected override void OnApplicationQuit()
        {
            progress.golds = 9;
            SaveObject.Save();
        }
    }

    [Fact]
    public void A_save_asked_for_while_the_application_ends_is_written()
    {
        string dir = NewDir();
        Restart(dir);
        // Opens the window first, so that the save asked for in OnApplicationQuit meets the harder
        // case of having to wait while no further frames are due.
        SaveObject.Save();
        new GameObject("late").AddComponent<SavesOnQuit>();
        host.Step();
        Application.Quit();
        host.Step();

        Restart(dir);
        Assert.Equal(9, progress.golds);
    }

    [Fact]
    public void A_save_waiting_in_its_window_is_written_when_the_application_goes_to_the_background()
    {
        SaveObject.Save();
        progress.numLaunches = 77;
        SaveObject.Save();
        // No frame is stepped after this, so the waiting save has to be written within the call
        // itself.
        Application.NotifyPause(true);
        Assert.Equal(2, writes);
        Assert.Contains("\\\"numLaunches\\\":77", PlayerPrefs.GetString("Default"));
    }

    [Fact]
    public void An_unreadable_save_is_kept_under_a_backup_key_before_a_new_game_starts()
    {
        string dir = NewDir();
        Restart(dir);
        progress.golds = 5000;
        SaveObject.Save();
        string broken = PlayerPrefs.GetString("Default")[..200];
        PlayerPrefs.SetString("Default", broken);
        PlayerPrefs.Save();

        Restart(dir);
        Assert.Equal(0, progress.golds);
        LogEntry error = Assert.Single(Log.Entries, e => e.level == LogLevel.Error && e.message.Contains("could not be read"));
        // The key carries the time to the second, so this relies on WallClock giving the same
        // second here as during the load.
        string key = "Default.unreadable-" + WallClock.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Contains("\"" + key + "\"", error.message);
        Assert.Equal(broken, PlayerPrefs.GetString(key));
    }

    // Damage inside a store that itself reads fine: a bit flipped, the tail cut off, two characters swapped.
    [Theory]
    [InlineData("flip")]
    [InlineData("cut")]
    [InlineData("swap")]
    public void A_damaged_save_string_in_a_sound_store_is_kept_aside_once_and_a_new_game_saves(string damage)
    {
        string dir = NewDir();
        Restart(dir);
        progress.golds = 5000;
        SaveObject.Save();
        host.Step();
        string good = PlayerPrefs.GetString("Default");
        int middle = good.Length / 2;
        string broken;
        if (damage == "flip")
        {
            int at = good.IndexOf('"', middle);
            // Flipping the lowest bit turns the quote (0x22) into # (0x23), which leaves a string
            // in the JSON without its proper end.
            broken = good[..at] + (char)(good[at] ^ 1) + good[(at + 1)..];
        }
        else if (damage == "cut") broken = good[..middle];
        else
        {
            int at = good.IndexOf("\":", middle, StringComparison.Ordinal);
            // Turns the pair ": into :" and so keeps the length while breaking the syntax.
            broken = good[..at] + ":\"" + good[(at + 2)..];
        }
        // Stored through PlayerPrefs, so the store file stays well formed and the damage lies in
        // the one value.
        PlayerPrefs.SetString("Default", broken);
        PlayerPrefs.Save();

        Restart(dir);
        LogEntry error = Assert.Single(Log.Entries, e => e.level == LogLevel.Error);
        Match kept = Regex.Match(error.message, "kept under \"(Default\\.unreadable-[^\"]+)\"");
        Assert.True(kept.Success, error.message);
        Assert.Equal(broken, PlayerPrefs.GetString(kept.Groups[1].Value));
        Assert.Equal(0, progress.golds);
        progress.golds = 7;
        SaveObject.Save();
        host.Step();

        Restart(dir);
        // The new game's save has replaced the damaged one under the same name, so this start is
        // free of errors, while the text kept aside is still there.
        Assert.Equal(0, Log.Count(LogLevel.Error));
        Assert.Equal(7, progress.golds);
        Assert.Equal(broken, PlayerPrefs.GetString(kept.Groups[1].Value));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_save_key_written_twice_whose_last_value_is_garbage_keeps_the_last_readable_one_and_the_store_aside_once(int garbage)
    {
        string dir = NewDir();
        Restart(dir);
        progress.golds = 418_888;
        progress.numLaunches = 55;
        SaveObject.Save();
        host.Step();
        Restart(dir);
        string store = PlayerPrefs.storePath!;
        // Ended before the file is edited, so that the host can't write its own state over the
        // change.
        host.Dispose();
        // The good save, then as many later values of the same key that no reader takes.
        string text = File.ReadAllText(store);
        string tail = "";
        for (int i = 0; i < garbage; i++) tail += ",\n    \"Default\": \"{not a save " + i + "\"";
        // Finds the last closing brace at the inner indent, the end of the entries. The tail
        // starts with a comma and goes in just before it, so the extra values come after the good
        // one under the same key.
        int end = text.LastIndexOf("\n  }", StringComparison.Ordinal);
        File.WriteAllText(store, text[..end] + tail + text[end..]);

        for (int start = 0; start < 2; start++)
        {
            host = GameTestKit.Start(dir);
            Assert.Equal(418_888, progress.golds);
            Assert.Equal(55, progress.numLaunches);
            // Holds in the second round too: meeting the same store again adds no second copy.
            Assert.Single(Directory.GetFiles(dir, PlayerPrefs.FileName + ".corrupt-*"));
            if (start == 0) Assert.True(Log.Contains("more than once", LogLevel.Error));
            host.Dispose();
            // The first start may not have written: the same store is met again and kept no second time.
            File.WriteAllText(store, text[..end] + tail + text[end..]);
        }
        host = GameTestKit.Start(dir);
        Assert.Equal(418_888, progress.golds);
    }

    [Fact]
    public void An_unreadable_save_met_at_every_start_is_kept_once_not_once_per_start()
    {
        string dir = NewDir();
        Restart(dir);
        progress.golds = 5000;
        SaveObject.Save();
        PlayerPrefs.SetString("Default", PlayerPrefs.GetString("Default")[..200]);
        PlayerPrefs.Save();

        Restart(dir);
        // Taken after the first restart, which has already made the backup, so the three further
        // starts must add nothing to the number of keys or the size of the file.
        int keys = PlayerPrefs.count;
        long size = new FileInfo(PlayerPrefs.storePath!).Length;
        for (int start = 0; start < 3; start++) Restart(dir);

        Assert.Equal(keys, PlayerPrefs.count);
        Assert.Equal(size, new FileInfo(PlayerPrefs.storePath!).Length);
        Assert.True(Log.Contains("could not be read", LogLevel.Error));
    }

    [Fact]
        public void A_failing_refresh_or_migration_during_a_load_keeps_the_loaded_progress()
    {
        string dir = NewDir();
        Restart(dir);
        progress.golds = 5000;
        SaveObject.instance!.lastVersion = [0, 900];
        SaveObject.Save();

        host.Dispose();
        // Built step by step and not with GameTestKit.Start, since the failing callbacks must be
        // in place after Install and before MandatoryInitialize loads the save.
        host = new GameHost(new HostOptions { dataDirectory = dir });
        GameSetup.Install(host);
        SaveObject.OnRefresh = () => throw new InvalidOperationException("refresh broke");
        SaveObject.OnNewVersion = () => throw new InvalidOperationException("migration broke");
        Master.MandatoryInitialize();

        Assert.Equal(5000, progress.golds);
        Assert.True(Log.Contains("refresh broke", LogLevel.Error));
        Assert.True(Log.Contains("migration broke", LogLevel.Error));
        // The old version stays because the migration failed, so the save still counts as one to
        // be migrated.
        Assert.Equal([0, 900], SaveObject.instance!.lastVersion);
    }

    [Fact]
    public void An_old_save_is_migrated_once_the_front_end_installs_its_callbacks()
    {
        string dir = NewDir();
        Restart(dir);
        SaveObject.instance!.lastVersion = [0, 900];
        progress.unlockedMods = new() { "gummyBoost" };
        SaveObject.Save();

        // The bootstrap loads the save before it builds the UI root; the front end made with the root installs its
        // callbacks there and the held migration runs then, once.
        Restart(dir, version: "1.5");
        // No migration is held back any more. The save itself set neither the two flags nor the
        // launch count, so the values below come from the migration.
        Assert.False(SaveObject.callOnNextNewVersionCallbackAssignment);
        Assert.True(progress.gummyBoostAvailable);
        Assert.True(progress.hasBeenUpgradedPriorToV1);
        Assert.Equal(4, progress.numLaunches);
        Assert.Equal([1, 5], SaveObject.instance!.lastVersion);
        int runs = 0;
        var front = new GameObject("front").AddComponent<FPI>();
        SaveObject.OnRefresh = front.OnSaveRefresh;
        // Assigning the callback would run a migration that was still held; runs staying at 0
        // shows that it isn't done twice.
        SaveObject.OnNewVersion = () => { runs++; front.OnNewVersion(); };
        Assert.Equal(0, runs);
    }

    /// <summary>
    /// "1.5" and "1.005" both parse to [1, 5], as elements are numbers. So [1] is older because it
    /// runs out first, [1, 5, 1] is newer because it goes on, and [0, 983] is older by its first
    /// element whatever follows.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 4 }, "1.5", true, true)]
    [InlineData(new[] { 1, 5 }, "1.5", false, false)]
    [InlineData(new[] { 1, 5, 1 }, "1.5", false, false)]
    [InlineData(new[] { 1 }, "1.5", true, true)]
    [InlineData(new[] { 0, 983 }, "1.005", true, true)]
    public void Versions_compare_element_by_element_and_a_prefix_is_older(int[] saved, string app, bool isNew, bool before1005)
    {
        SaveObject.newVersion = SaveObject.StringToVersion(app);
        SaveObject.instance!.lastVersion = saved;
        Assert.Equal(isNew, SaveObject.isNewVersion);
        Assert.Equal(before1005, SaveObject.CheckIfLastVersionIsPreviousTo("1.005"));
    }

    [Fact]
    public void A_save_without_a_version_counts_as_current_and_takes_the_running_one()
    {
        SaveObject.instance!.lastVersion = [];
        // Reading isNewVersion also fills in the missing version, so the check below depends on
        // this one having run first.
        Assert.False(SaveObject.isNewVersion);
        Assert.Equal([1, 5], SaveObject.instance.lastVersion);
    }

    [Fact]
    public void A_new_game_by_tags_resets_only_the_tagged_records_from_the_template()
    {
        SaveObject store = SaveObject.instance!;
        // Takes Progress out of the group that a plain NewGame resets: its golds stay at 99, while
        // the quality in Settings goes back from 1 to 5.
        store.tagAndReset["Progress"] = "keep";
        progress.golds = 99;
        SaveObject.Get<Settings>().quality = 1;
        SaveObject.NewGame();
        Assert.Equal(99, progress.golds);
        Assert.Equal(5, SaveObject.Get<Settings>().quality);
    }

    [Fact]
    public void Resets_of_one_frame_share_one_template_copy_that_is_gone_the_next_frame()
    {
        SaveObject.Reset<Progress>();
        // Kept to compare with the copy that the second reset uses, and to check after the step
        // that it has been destroyed.
        GameObject? copy = SaveObject._resetOriginalInstance;
        SaveObject.Reset<Times>();
        Assert.Same(copy, SaveObject._resetOriginalInstance);
        host.Step();
        Assert.False(EngineObject.Exists(copy));
        Assert.False(SaveObject.resetting);
        Assert.Equal(1, progress.opponent1);
    }

    [Fact]
    public void A_reset_game_keeps_the_language_and_lifetime_earnings()
    {
        SaveObject.Get<Settings>().language = 3;
        SaveObject.Get<ZorbStats>().earn2 = 777;
        SaveObject.Get<ZorbStats>().earn = 55;
        progress.golds = 1000;
        new GameObject("front").AddComponent<FPI>().ResetGame();
        Assert.Equal(3, SaveObject.Get<Settings>().language);
        Assert.Equal(777, SaveObject.Get<ZorbStats>().earn2);
        Assert.Equal(0, SaveObject.Get<ZorbStats>().earn);
        Assert.Equal(0, progress.golds);
        // However many records the reset touches, it ends in a single write.
        Assert.Equal(1, writes);
    }

    [Fact]
    public void In_debug_mode_an_older_save_is_backed_up_under_its_version()
    {
        SaveObject store = SaveObject.instance!;
        store.isDebug = true;
        store.lastVersion = [1, 4];
        SaveObject.Refresh();
        // The name is the save's own, a no-break space and the version joined by dots, so [1, 4]
        // gives 1.4. A plain space wouldn't match.
        Assert.True(PlayerPrefs.HasKey("Default\u00A01.4"));
        Assert.Contains("Default\u00A01.4", SaveObject.allSaves);
    }

    [Fact]
    public void A_loaded_version_backup_saves_into_its_continued_name()
    {
        SaveObject.instance!.isDebug = true;
        SaveObject.Save("Default\u00A01.4", true);
        // Lets the window of the save above run out, so that the later Save acts at once and its
        // change of name can be seen.
        host.StepFrames(61);
        // Equal to the version in the save's name, which is what makes Refresh treat it as an
        // untouched backup and the next Save move on to the continued name.
        SaveObject.instance.lastVersion = [1, 4];
        SaveObject.Refresh();
        Assert.True(SaveObject.isVersionOriginal);
        SaveObject.Save();
        Assert.Equal("Default\u00A01.4continued", SaveObject.saveName);
    }

    [Fact]
    public void Named_saves_list_from_last_to_first()
    {
        Assert.Equal("c\u0086b\u0086a", SaveObject.SerializeList(new() { "a", "b", "c" }));
        // Reading keeps the order of the text, so a list written and read back comes out reversed.
        Assert.Equal(new[] { "c", "b", "a" }, SaveObject.DeserializeList("c\u0086b\u0086a"));
        Assert.Empty(SaveObject.DeserializeList(""));
    }

    [Fact]
    public void The_two_list_dictionary_lookup_stops_at_a_repeated_key()
    {
        var d = new TagAndResetDictionary();
        // The lookup is filled from the end: b gives 4, the later a gives 3, and the earlier a
        // stops it before x is reached. ContainsKey on the dictionary itself still finds x. The
        // fifth value has no key and is dropped, leaving four.
        d.keys.AddRange(new[] { "x", "a", "a", "b" });
        d.values.AddRange(new[] { "1", "2", "3", "4", "5" });
        Assert.True(d.lud.ContainsKey("b"));
        Assert.Equal("3", d.lud["a"]);
        Assert.False(d.lud.ContainsKey("x"));
        Assert.True(d.ContainsKey("x"));
        Assert.Equal(4, d.values.Count);
    }

    [Fact]
    public void A_missing_record_is_logged_and_answered_with_nothing_and_a_missing_store_by_a_stand_in()
    {
        // A record of its own would silently swallow every write to it.
        Assert.Null(SaveObject.Get<ProgressBogus>());
        // Asked twice because each miss must be logged; the count of 2 below shows that the first
        // answer doesn't silence the second.
        Assert.Null(SaveObject.Get<ProgressBogus>());
        Assert.Equal(2, Log.Entries.Count(e => e.level == LogLevel.Error && e.message == "ProgressBogus not present in SaveObject"));

        host.Dispose();
        // A bare host without the game's setup, so there is no store. The Progress handed out is
        // kept between calls, which is why the golds set on it are found again.
        host = new GameHost();
        Progress p = SaveObject.Get<Progress>();
        p.golds = 4;
        Assert.Equal(4, SaveObject.Get<Progress>().golds);
        Assert.True(Log.Contains("SaveObject not initialized", LogLevel.Error));
    }

    [Fact]
    public void A_second_store_is_refused_even_in_the_frame_of_a_new_game()
    {
        SaveObject first = SaveObject.instance!;
        new GameObject("another").AddComponent<SaveObject>();
        host.Step();
        Assert.Same(first, SaveObject.instance);
        Assert.True(Log.Contains("Only one SaveObject instance allowed", LogLevel.Error));
    }

    [Fact]
    public void The_bootstrap_runs_once_and_a_debug_bootstrap_switches_saving_off()
    {
        // The constructor's start has already run the bootstrap, so a second call reports false.
        Assert.False(SaveObject.Initialize(SaveTemplate.Path));
        host.Dispose();
        host = new GameHost();
        GameSetup.Install(host);
        // Must be set before MandatoryInitialize, which turns saving off on the strength of it.
        Master.isDebug = true;
        Master.MandatoryInitialize();
        Assert.False(SaveObject.canSaveDebug);
        Assert.True(Log.Contains("REMOVE ISDEBUG FOR RELEASE"));
    }
}
