/*
 * Exercises PlayerPrefs' storage on disk by starting and stopping hosts on one temporary folder.
 * Opening a host with a data directory loads the store and tries to take the folder's lock;
 * disposing it writes unsaved values and gives the lock up, so a `using (Open())` block stands for
 * one run of the game. Many tests first lay out the folder by hand with held locks, damaged texts
 * or leftover temporary files, then check the values, the log and the files that remain.
 * PlayerPrefs and Log are static, so the tests reach them without going through the host.
 */
namespace LaunchStomp.Engine.Tests.Prefs;

public sealed class PrefsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random name gives every case its own
    /// folder. This only names it: a test that places files before the first Open has to create the
    /// folder itself.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "launchstomp-prefs-" + Guid.NewGuid().ToString("N"));
    string storeFile => Path.Combine(dir, PlayerPrefs.FileName);

    public void Dispose()
    {
        // A host without a data directory leaves PlayerPrefs with no store path, so the static
        // store no longer points into the folder when it is deleted.
        new GameHost().Dispose();
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    /// <summary>
    /// Stands for starting the game on this test's folder. Dispose the host before the next call,
    /// because its lock would otherwise make the next copy read-only.
    /// </summary>
    GameHost Open() => new(new HostOptions { dataDirectory = dir });

    [Fact]
    public void Values_written_and_flushed_come_back_after_a_restart()
    {
        // Mixes what escaping and encoding can spoil: a line break, quotes, a control character, a
        // no-break space, a letter outside ASCII, a surrogate pair and text that is JSON itself.
        string awkward = "line1\nline2 \"quoted\" \u0086 \u00a0 é 😀 {\"json\":[1,2]}";
        using (Open())
        {
            PlayerPrefs.SetString("NoSaSaNa", "Default");
            PlayerPrefs.SetString("Default", awkward);
            PlayerPrefs.SetString("", "empty key");
            // Set and deleted before the only save, so the key must be missing after the restart
            // and GetString must return the caller's fallback.
            PlayerPrefs.SetString("gone", "x");
            PlayerPrefs.DeleteKey("gone");
            PlayerPrefs.Save();
        }
        using (Open())
        {
            Assert.Equal("Default", PlayerPrefs.GetString("NoSaSaNa"));
            Assert.Equal(awkward, PlayerPrefs.GetString("Default"));
            Assert.Equal("empty key", PlayerPrefs.GetString(""));
            Assert.False(PlayerPrefs.HasKey("gone"));
            Assert.Equal("fallback", PlayerPrefs.GetString("gone", "fallback"));
        }
        Assert.Equal(0, Log.Count(LogLevel.Error));
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_says_the_save_is_in_use_and_never_writes_it()
    {
        using (Open())
        {
            PlayerPrefs.SetString("k", "first");
            PlayerPrefs.Save();
        }
        string lockFile = Path.Combine(dir, PlayerPrefs.LockName);
        string before = File.ReadAllText(storeFile);
        // The other copy: it holds the folder's lock as a running game does.
        using (var other = new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        using (Open())
        {
            // The stream above was opened with FileShare.None, so this copy could not get the
            // lock. It still loads the stored values, but may not write them.
            Assert.True(PlayerPrefs.readOnly);
            Assert.True(Log.Contains("in use by another copy"));
            Assert.Equal("first", PlayerPrefs.GetString("k"));
            // The set is accepted and Save does not throw, yet the file must stay as it was: a
            // read-only copy must not overwrite the progress of the copy that owns the folder.
            PlayerPrefs.SetString("k", "second");
            PlayerPrefs.Save();
            Assert.Equal(before, File.ReadAllText(storeFile));
        }
        using (Open())
        {
            Assert.False(PlayerPrefs.readOnly);
            // While this copy runs, the folder is taken.
            Assert.Throws<IOException>(() => new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None).Dispose());
            // Left without a Save, so the "third" read back at the end can only come from the
            // write made when the host is disposed.
            PlayerPrefs.SetString("k", "third");
        }
        // Its end gives the folder up and writes what it held.
        new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None).Dispose();
        using (Open()) Assert.Equal("third", PlayerPrefs.GetString("k"));
        Assert.Equal(0, Log.Count(LogLevel.Error));
    }

    [Fact]
    public void A_read_only_copy_takes_the_lock_once_the_other_copy_lets_it_go_and_reads_what_the_other_left()
    {
        Directory.CreateDirectory(dir);
        string lockFile = Path.Combine(dir, PlayerPrefs.LockName);
        // Receives the values found on disk when RetakeLock succeeds.
        var onDisk = new Dictionary<string, string>();
        using (var other = new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        using (Open())
        {
            Assert.True(PlayerPrefs.readOnly);
            Assert.False(PlayerPrefs.RetakeLock(onDisk));
            // What the other copy writes while this one runs.
            File.WriteAllText(storeFile, "{\"format\":1,\"values\":{\"k\":\"theirs\"}}");
            // Frees the lock in the middle of the block. The second Dispose, at the end of the
            // `using`, does nothing.
            other.Dispose();
            Assert.True(PlayerPrefs.RetakeLock(onDisk));
            Assert.False(PlayerPrefs.readOnly);
            Assert.Equal("theirs", onDisk["k"]);
            // This copy owns the lock by now, and the answer is still false: true marks only the
            // call that turns a read-only copy into the writer.
            Assert.False(PlayerPrefs.RetakeLock(onDisk));
            PlayerPrefs.SetString("k", "mine");
            PlayerPrefs.Save();
            // Checks the lock itself and not just the flag: opening the file must fail while this
            // copy runs.
            Assert.Throws<IOException>(() => new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None).Dispose());
        }
        using (Open()) Assert.Equal("mine", PlayerPrefs.GetString("k"));
    }

    [Fact]
    public void Without_a_data_folder_the_store_is_kept_in_memory_only()
    {
        using var host = new GameHost();
        Assert.Null(PlayerPrefs.storePath);
        PlayerPrefs.SetString("k", "v");
        PlayerPrefs.Save();
        Assert.Equal("v", PlayerPrefs.GetString("k"));
        // Opened while the first host is still alive. Starting a host must drop values held in
        // memory, or "k" would leak from one game into the next.
        using var next = new GameHost();
        Assert.False(PlayerPrefs.HasKey("k"));
    }

    /// <summary>
    /// Each text must be refused as a whole. Some are valid JSON of the wrong shape, such as the
    /// number 5 where a string belongs or an array at the top. An empty file counts as damage too,
    /// not as a new store.
    /// </summary>
    [Theory]
    [InlineData("{\"format\":1,\"values\":{\"a\":\"1\",\"b\":\"tor")]   // cut off mid-write
    [InlineData("\u0000\u0000\u0000\u0000")]
    [InlineData("not json at all")]
    [InlineData("{\"format\":1,\"values\":{\"a\":5}}")]
    [InlineData("[1,2,3]")]
    [InlineData("")]
    [InlineData("{\"format\":1,\"values\":{\"a\":\"caf\u00e9\"}}")]   // written as Latin-1: not UTF-8
    public void An_unreadable_store_is_moved_aside_reported_and_play_starts_empty(string content)
    {
        Directory.CreateDirectory(dir);
        byte[] bytes = System.Text.Encoding.Latin1.GetBytes(content);
        File.WriteAllBytes(storeFile, bytes);
        using (Open())
        {
            Assert.Equal(0, PlayerPrefs.count);
            Assert.True(Log.Contains("moved to", LogLevel.Error));
            string[] aside = Directory.GetFiles(dir, PlayerPrefs.FileName + ".corrupt-*");
            Assert.Single(aside);
            // The file is moved and not rewritten, so the player's damaged data stays available
            // byte for byte.
            Assert.Equal(bytes, File.ReadAllBytes(aside[0]));
            Assert.False(File.Exists(storeFile));
            PlayerPrefs.SetString("fresh", "start");
            PlayerPrefs.Save();
        }
        using (Open()) Assert.Equal("start", PlayerPrefs.GetString("fresh"));
    }

    [Fact]
    public void A_folder_in_the_stores_place_is_moved_aside_whole_and_the_game_saves_again()
    {
        // Makes a directory at the very path where the store file belongs, creating the data
        // folder on the way.
        Directory.CreateDirectory(storeFile);
        File.WriteAllText(Path.Combine(storeFile, "inside.txt"), "keep me");
        using (Open())
        {
            Assert.Equal(1, Log.Count(LogLevel.Error));
            Assert.True(Log.Contains("a folder, not a file", LogLevel.Error));
            string[] aside = Directory.GetDirectories(dir, PlayerPrefs.FileName + ".corrupt-*");
            Assert.Single(aside);
            Assert.Equal("keep me", File.ReadAllText(Path.Combine(aside[0], "inside.txt")));
            Assert.Equal(0, PlayerPrefs.count);
            PlayerPrefs.SetString("fresh", "start");
            PlayerPrefs.Save();
            // Still the one error from loading: the save after it found the path free and reported
            // nothing new.
            Assert.Equal(1, Log.Count(LogLevel.Error));
        }
        Assert.True(File.Exists(storeFile));
        using (Open()) Assert.Equal("start", PlayerPrefs.GetString("fresh"));
    }

    [Fact]
    public void A_store_far_too_large_is_refused_before_it_is_read_and_kept_aside()
    {
        Directory.CreateDirectory(dir);
        // Valid JSON of the store's shape, so only the size can refuse it.
        using (var w = new StreamWriter(storeFile))
        {
            w.Write("{\"format\":1,\"values\":{\"big\":\"");
            // One chunk is 1,048,576 ASCII characters of one byte each, so 50 of them make
            // 52,428,800 bytes, plus the few of the JSON around them. The assertion on the length
            // fails if the limit is ever raised beyond that, since the test would then prove
            // nothing.
            var chunk = new string('x', 1 << 20);
            for (int i = 0; i < 50; i++) w.Write(chunk);
            w.Write("\"}}");
        }
        long length = new FileInfo(storeFile).Length;
        Assert.True(length > PlayerPrefs.MaxStoreBytes);
        using (Open())
        {
            Assert.Equal(0, PlayerPrefs.count);
            Assert.Equal(1, Log.Count(LogLevel.Error));
            Assert.True(Log.Contains("too large", LogLevel.Error));
            string[] aside = Directory.GetFiles(dir, PlayerPrefs.FileName + ".corrupt-*");
            Assert.Single(aside);
            Assert.Equal(length, new FileInfo(aside[0]).Length);
            PlayerPrefs.SetString("fresh", "start");
            PlayerPrefs.Save();
        }
        using (Open()) Assert.Equal("start", PlayerPrefs.GetString("fresh"));
    }

    [Fact]
    public void Two_damaged_stores_in_the_same_second_are_both_kept()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(storeFile, "first");
        // Loading alone moves the damaged file aside, so the block needs no body. The second round
        // follows at once, and its file must get a name of its own instead of replacing the first.
        using (Open()) { }
        File.WriteAllText(storeFile, "second");
        using (Open()) { }
        Assert.Equal(2, Directory.GetFiles(dir, PlayerPrefs.FileName + ".corrupt-*").Length);
    }

    [Fact]
    public void A_whole_write_cut_off_before_its_rename_is_taken_over_the_older_store()
    {
        using (Open())
        {
            PlayerPrefs.SetString("save", "old");
            PlayerPrefs.Save();
            PlayerPrefs.SetString("save", "new");
            // WriteTemporary writes the current values to a temporary file and returns its path
            // without renaming it, so the store still holds "old" while the temporary file holds
            // "new".
            Assert.True(File.Exists(PlayerPrefs.WriteTemporary()));
            PlayerPrefs.Open(null); // the process dies here: neither the rename nor the shutdown flush happen
        }
        using (Open())
        {
            Assert.Equal("new", PlayerPrefs.GetString("save"));
            // Recovery is logged but is not an error, as no data was lost.
            Assert.True(Log.Contains("recovered"));
            Assert.Equal(0, Log.Count(LogLevel.Error));
            PlayerPrefs.SetString("save", "after");
            PlayerPrefs.Save();
        }
        using (Open()) Assert.Equal("after", PlayerPrefs.GetString("save"));
        // The recovered file went once the store held its values.
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    [Fact]
    public void A_leftover_temporary_file_older_than_the_store_is_not_taken_and_is_cleared_away()
    {
        Directory.CreateDirectory(dir);
        string stale = Path.Combine(dir, PlayerPrefs.FileName + ".4242-0badf00d.tmp");
        File.WriteAllText(stale, "{\"format\":1,\"values\":{\"save\":\"stale\"}}");
        // The text is whole and would load, so only its age can rule it out. An hour back puts it
        // clearly before the store written on the next line.
        File.SetLastWriteTimeUtc(stale, DateTime.UtcNow.AddHours(-1));
        File.WriteAllText(storeFile, "{\"format\":1,\"values\":{\"save\":\"current\"}}");
        using (Open()) Assert.Equal("current", PlayerPrefs.GetString("save"));
        Assert.False(File.Exists(stale));
    }

    [Fact]
    public void A_store_that_begins_with_a_byte_order_mark_is_read_not_moved_aside()
    {
        Directory.CreateDirectory(dir);
        byte[] text = System.Text.Encoding.UTF8.GetBytes("{\"format\":1,\"values\":{\"NoSaSaNa\":\"Default\"}}");
        // EF BB BF is the UTF-8 byte order mark, which some editors put in front of a text. It is
        // not part of the JSON, so the loader has to step over it.
        File.WriteAllBytes(storeFile, [0xEF, 0xBB, 0xBF, .. text]);
        using (Open())
        {
            Assert.Equal("Default", PlayerPrefs.GetString("NoSaSaNa"));
            Assert.Equal(0, Log.Count(LogLevel.Error));
        }
        Assert.Empty(Directory.GetFiles(dir, PlayerPrefs.FileName + ".corrupt-*"));
    }

    [Fact]
    public void A_save_never_writes_through_a_temporary_file_another_game_is_writing()
    {
        Directory.CreateDirectory(dir);
        // Half-written files of two other games on the same folder, one under the name older versions shared.
        string shared = storeFile + ".tmp";
        string other = Path.Combine(dir, PlayerPrefs.FileName + ".31337-00c0ffee.tmp");
        const string torn = "{\"format\":1,\"values\":{\"save\":\"ha";
        using (Open())
        {
            // Written after the open, so that the clearing of leftovers at load cannot remove them
            // before the save meets them.
            File.WriteAllText(shared, torn);
            File.WriteAllText(other, torn);
            string mine = PlayerPrefs.WriteTemporary();
            Assert.NotEqual(shared, mine);
            Assert.NotEqual(other, mine);
            PlayerPrefs.SetString("save", "mine");
            PlayerPrefs.Save();
            Assert.Equal(torn, File.ReadAllText(shared));
            Assert.Equal(torn, File.ReadAllText(other));
        }
        // This open finds the torn files beside the store and must still read the store.
        using (Open()) Assert.Equal("mine", PlayerPrefs.GetString("save"));
    }

    [Fact]
    public void A_first_store_whose_rename_was_cut_off_is_recovered_from_the_whole_temporary_file()
    {
        using (Open())
        {
            PlayerPrefs.SetString("save", "first");
            PlayerPrefs.WriteTemporary();
            // Leaves the folder without a flush, so the temporary file is the only copy of the
            // value, as the check that follows confirms.
            PlayerPrefs.Open(null);
        }
        Assert.False(File.Exists(storeFile));
        using (Open())
        {
            Assert.Equal("first", PlayerPrefs.GetString("save"));
            Assert.True(Log.Contains("recovered"));
        }
        // The test never called Save, so recovery or the shutdown after it must have put the store
        // file in place.
        Assert.True(File.Exists(storeFile));
    }

    [Fact]
    public void A_torn_temporary_file_beside_a_good_store_is_ignored()
    {
        using (Open()) { PlayerPrefs.SetString("k", "good"); PlayerPrefs.Save(); }
        // Newer than the store, so age alone would favour it. It must lose because its JSON is cut
        // off, and without an error, since the store itself is good.
        File.WriteAllText(storeFile + ".tmp", "{\"format\":1,\"val");
        using (Open())
        {
            Assert.Equal("good", PlayerPrefs.GetString("k"));
            Assert.Equal(0, Log.Count(LogLevel.Error));
        }
    }

    [Fact]
    public void The_data_folder_is_made_when_missing()
    {
        // Nothing has created the folder at this point: the host or the save has to.
        using (Open()) { PlayerPrefs.SetString("k", "v"); PlayerPrefs.Save(); }
        Assert.True(File.Exists(storeFile));
    }

    [Fact]
    public void The_default_data_folder_is_the_games_folder_in_local_application_data()
    {
        // The base path differs by machine and user, so only the start and the last part are
        // compared.
        string d = PlayerPrefs.DefaultDataDirectory();
        Assert.Equal("LaunchStomp", Path.GetFileName(d));
        Assert.StartsWith(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), d);
    }
}
