/*
 * Runs PlayerPrefs against damaged, blocked or odd files in a temporary directory. One using block
 * around Open stands for one run of the game: the start reads the store, the body changes values
 * and saves, and disposal ends the run. Most tests prepare a file, open the store, check the
 * values and the log, then open it again to see what really reached the disk. PlayerPrefs and Log
 * are static, so only one run may be open at a time. Several cases need Linux devices, pipes or
 * links and return early elsewhere.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace LaunchStomp.Engine.Tests.Prefs;

/// <summary>The store beside files that are not what they seem: pipes, devices, a lock that cannot be had, a full disk.</summary>
public sealed class HostileStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so every case gets a directory of its own and no
    /// leftovers from another.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "launchstomp-hostile-" + Guid.NewGuid().ToString("N"));
    string storeFile => Path.Combine(dir, PlayerPrefs.FileName);

    public HostileStoreTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        // The fault hook is static and would outlive the test, so it is cleared before the next
        // host starts. The directory is deleted last, once a host that does not name it has
        // started and ended.
        PlayerPrefs.openFault = null;
        new GameHost().Dispose();
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it before opening another on the same
    /// directory.
    /// </summary>
    GameHost Open() => new(new HostOptions { dataDirectory = dir });

    /// <summary>
    /// Returns 0 on success. The mode passed below, 0x180, is 0600 in octal: read and write for the
    /// owner only.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo(string path, int mode);

    /// <summary>Opens the store on another thread, so a start that hangs fails the test instead of the run.</summary>
    GameHost OpenWithin(int seconds)
    {
        var opening = Task.Run(Open);
        // Wait returns false when the time runs out and leaves the task behind. An exception
        // thrown by the start comes out of Wait itself, so Result is only reached with a finished
        // host.
        Assert.True(opening.Wait(TimeSpan.FromSeconds(seconds)), "the start did not finish");
        return opening.Result;
    }

    [Theory]
    [InlineData("/dev/zero", "a device")]
    [InlineData("/dev/urandom", "a device")]
    [InlineData("fifo", "a pipe")]
    public void A_store_that_is_not_a_regular_file_is_refused_unread_and_moved_aside(string target, string kind)
    {
        if (!OperatingSystem.IsLinux()) return;
        // Opening a pipe to read waits for a writer that never comes, and the two devices never
        // reach an end. A start that read any of these as a file would not return.
        if (target == "fifo") Assert.Equal(0, mkfifo(storeFile, 0x180));
        else File.CreateSymbolicLink(storeFile, target);
        using (OpenWithin(10))
        {
            Assert.Equal(0, PlayerPrefs.count);
            Assert.True(Log.Contains(kind, LogLevel.Error));
            Assert.True(Log.Contains("moved to", LogLevel.Error));
            // Entries are listed rather than opened, since what was moved aside is still a pipe or
            // a link to a device.
            Assert.Single(Directory.GetFileSystemEntries(dir, PlayerPrefs.FileName + ".corrupt-*"));
            PlayerPrefs.SetString("fresh", "start");
            PlayerPrefs.Save();
        }
        // The odd file has left the store's path, so the save above could create a regular one
        // there and this run finds it.
        using (Open()) Assert.Equal("start", PlayerPrefs.GetString("fresh"));
    }

    [Fact]
    public void A_pipe_named_like_an_unfinished_write_beside_a_good_store_is_passed_over()
    {
        if (!OperatingSystem.IsLinux()) return;
        File.WriteAllText(storeFile, "{\"format\":1,\"values\":{\"k\":\"good\"}}");
        // The name follows the pattern of a temporary file, so recovery will consider it as an
        // unfinished write.
        string pipe = Path.Combine(dir, PlayerPrefs.FileName + ".777-0000beef.tmp");
        Assert.Equal(0, mkfifo(pipe, 0x180));
        // A time one hour ahead makes the pipe look newer than the store, which is when recovery
        // would prefer it.
        File.SetLastWriteTimeUtc(pipe, DateTime.UtcNow.AddHours(1));
        using (OpenWithin(10))
        {
            Assert.Equal("good", PlayerPrefs.GetString("k"));
            // The real store was read whole, so the pipe earns a warning and no error.
            Assert.Equal(0, Log.Count(LogLevel.Error));
            Assert.True(Log.Contains("a pipe", LogLevel.Warning));
        }
    }

    /// <summary>
    /// One repeat is 2 + 4 + 2 = 8 bytes in UTF-8, so 600,000 of them take 4.8 million bytes. As
    /// escapes each of its four UTF-16 units would take 6 bytes, 14.4 million in total.
    /// </summary>
    [Fact]
    public void Text_beyond_ascii_is_written_as_it_is_and_a_large_store_of_it_reads_back_whole()
    {
        // 3 MB of accented letters and faces: escaped, it would pass the reader's limit.
        string text = new StringBuilder().Insert(0, "é😀ж", 600_000).ToString();
        using (Open())
        {
            PlayerPrefs.SetString("name", "Zoë 😀");
            PlayerPrefs.SetString("big", text);
            PlayerPrefs.Save();
            Assert.False(PlayerPrefs.hasUnsavedChanges);
        }
        byte[] bytes = File.ReadAllBytes(storeFile);
        Assert.True(bytes.Length < PlayerPrefs.MaxStoreBytes);
        // The quotes are part of the search, so the name must stand in the file as plain
        // characters and not as escapes.
        Assert.Contains("\"Zoë 😀\"", Encoding.UTF8.GetString(bytes));
        using (Open())
        {
            Assert.Equal(text, PlayerPrefs.GetString("big"));
            Assert.Equal("Zoë 😀", PlayerPrefs.GetString("name"));
            Assert.Equal(0, Log.Count(LogLevel.Error));
        }
    }

    [Fact]
    public void A_store_grown_past_what_the_reader_takes_is_not_written_and_the_old_one_stays()
    {
        using (Open())
        {
            PlayerPrefs.SetString("k", "kept");
            PlayerPrefs.Save();
        }
        string before = File.ReadAllText(storeFile);
        using (Open())
        {
            // The value alone is as long as the limit, so with the key and the JSON around it the
            // file must pass it.
            PlayerPrefs.SetString("huge", new string('x', (int)PlayerPrefs.MaxStoreBytes));
            PlayerPrefs.Save();
            Assert.True(Log.Contains("not saved", LogLevel.Error));
            // A refused save keeps its changes marked as unsaved, and the file on disk is
            // untouched to the last character.
            Assert.True(PlayerPrefs.hasUnsavedChanges);
            Assert.Equal(before, File.ReadAllText(storeFile));
            Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
            // Brings the store back under the limit before the run ends, so that closing is not
            // faced with the oversized value again.
            PlayerPrefs.DeleteKey("huge");
        }
        using (Open()) Assert.Equal("kept", PlayerPrefs.GetString("k"));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("unopenable")]
    public void A_copy_that_cannot_take_the_lock_opens_the_save_read_only(string blocker)
    {
        File.WriteAllText(storeFile, "{\"format\":1,\"values\":{\"best\":\"900\"}}");
        string lockFile = Path.Combine(dir, PlayerPrefs.LockName);
        // A directory under the lock's name cannot be opened as a file, whoever the user is. The
        // other case takes all permissions from a regular file instead.
        if (blocker == "folder") Directory.CreateDirectory(lockFile);
        else
        {
            // Root opens any file whatever its permissions: there the case cannot be made.
            if (!OperatingSystem.IsLinux() || Environment.UserName == "root") return;
            File.WriteAllText(lockFile, "");
            File.SetUnixFileMode(lockFile, UnixFileMode.None);
        }
        using (Open())
        {
            Assert.True(PlayerPrefs.readOnly);
            Assert.True(Log.Contains("read-only", LogLevel.Warning));
            Assert.Equal("900", PlayerPrefs.GetString("best"));
            // Setting and saving are allowed calls in a read-only run, but the best score on disk
            // must still be 900 afterwards.
            PlayerPrefs.SetString("best", "12");
            PlayerPrefs.Save();
        }
        Assert.Contains("900", File.ReadAllText(storeFile));
    }

    [Fact]
    public void A_write_that_fails_on_a_full_disk_leaves_no_temporary_file_behind()
    {
        if (!OperatingSystem.IsLinux()) return;
        using (Open())
        {
            PlayerPrefs.SetString("k", "old");
            PlayerPrefs.Save();
            // The write lands on a device that is always full.
            File.CreateSymbolicLink(PlayerPrefs.temporaryPath, "/dev/full");
            // The link was placed at the exact path the next save writes to, so that write fails
            // for want of space before it can replace the store.
            PlayerPrefs.SetString("k", "new");
            PlayerPrefs.Save();
            Assert.True(Log.Contains("Could not save", LogLevel.Error));
            // Here the temporary file is the link itself. It has to be gone, or the save after
            // this would land on the full device once more.
            Assert.Empty(Directory.GetFileSystemEntries(dir, "*.tmp"));
            Assert.True(PlayerPrefs.hasUnsavedChanges);
            // The disk has room again: the next save goes through.
            PlayerPrefs.Save();
            Assert.False(PlayerPrefs.hasUnsavedChanges);
        }
        using (Open()) Assert.Equal("new", PlayerPrefs.GetString("k"));
    }

    [Fact]
    public void The_store_an_unfinished_write_replaces_is_kept_aside_once()
    {
        using (Open())
        {
            PlayerPrefs.SetString("save", "old");
            PlayerPrefs.Save();
            PlayerPrefs.SetString("save", "new");
            // Writes the new values beside the store without putting them in its place, so "old"
            // stays in the store and "new" exists only in the temporary file.
            PlayerPrefs.WriteTemporary();
            PlayerPrefs.Open(null); // killed between the write and the rename
        }
        using (Open())
        {
            Assert.Equal("new", PlayerPrefs.GetString("save"));
            // Letting go of the store here keeps the end of the run from saving, so the next start
            // meets the disk just as recovery left it.
            PlayerPrefs.Open(null); // killed again before the recovered values were written
        }
        Assert.True(File.Exists(storeFile));
        using (Open()) Assert.Equal("new", PlayerPrefs.GetString("save"));
        // Opened once more to show that recovery is over: a repeat would set a second store aside
        // and break the count of one below.
        using (Open()) Assert.Equal("new", PlayerPrefs.GetString("save"));
        string[] kept = Directory.GetFiles(dir, PlayerPrefs.FileName + ".replaced-*");
        Assert.Single(kept);
        Assert.Contains("\"old\"", File.ReadAllText(kept[0]));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    [Fact]
    public void A_key_written_twice_in_the_store_is_reported_and_the_last_value_holds()
    {
        File.WriteAllText(storeFile, "{\"format\":1,\"values\":{\"cash\":\"5\",\"cash\":\"7\"}}");
        using (Open())
        {
            // Both values are read in file order and the later one, 7, replaces 5. The store is
            // still usable, hence a warning and no error.
            Assert.Equal("7", PlayerPrefs.GetString("cash"));
            Assert.True(Log.Contains("\"cash\" more than once", LogLevel.Warning));
            Assert.Equal(0, Log.Count(LogLevel.Error));
        }
    }

    /// <summary>
    /// In the dangling case the link points at a file that does not exist, which opening with
    /// creation would make. In the loop two links point at each other and can never be resolved.
    /// </summary>
    [Theory]
    [InlineData("dangling")]
    [InlineData("loop")]
    public void A_lock_file_that_is_a_link_is_refused_and_named_and_its_target_is_never_made(string kind)
    {
        if (!OperatingSystem.IsLinux()) return;
        File.WriteAllText(storeFile, "{\"format\":1,\"values\":{\"best\":\"900\"}}");
        string lockFile = Path.Combine(dir, PlayerPrefs.LockName);
        string target = Path.Combine(dir, "elsewhere");
        if (kind == "dangling") File.CreateSymbolicLink(lockFile, target);
        else
        {
            File.CreateSymbolicLink(lockFile, target);
            File.CreateSymbolicLink(target, lockFile);
        }
        using (Open())
        {
            Assert.True(PlayerPrefs.readOnly);
            Assert.Equal("900", PlayerPrefs.GetString("best"));
            Assert.True(Log.Contains("is a link", LogLevel.Error));
            // The refusal must give its real cause; a lock held by another running copy is a
            // different message.
            Assert.False(Log.Contains("in use by another copy"));
            PlayerPrefs.SetString("best", "12");
            PlayerPrefs.Save();
        }
        // Checked for the dangling case only, because in the loop the test made the target itself.
        if (kind == "dangling") Assert.False(File.Exists(target), "the link's target was made");
        Assert.Contains("900", File.ReadAllText(storeFile));
    }

    [Fact]
    public void A_store_this_user_may_not_read_is_left_whole_and_never_written_over()
    {
        const string text = "{\"format\":1,\"values\":{\"best\":\"900\"}}";
        File.WriteAllText(storeFile, text);
        // The hook supplies the exception that opening then meets, so the case can be made for any
        // user, root included, without changing file permissions.
        PlayerPrefs.openFault = static _ => new UnauthorizedAccessException("Access to the path is denied.");
        Assert.Contains("permission", PlayerPrefs.PermissionProblem(dir));
        // The message names the store's full path, so a player can find the file. With nothing
        // wrong the same call returns null, as checked further down.
        Assert.Contains(storeFile, PlayerPrefs.PermissionProblem(dir));
        using (Open())
        {
            Assert.NotNull(PlayerPrefs.refusedStore);
            Assert.True(Log.Contains("permission denied", LogLevel.Error));
            PlayerPrefs.SetString("best", "12");
            PlayerPrefs.Save();
        }
        // A store that could not be read is not a damaged one: it stays at its path with its text
        // unchanged, and the save above must not replace it.
        Assert.Empty(Directory.GetFileSystemEntries(dir, PlayerPrefs.FileName + ".corrupt-*"));
        Assert.Equal(text, File.ReadAllText(storeFile));
        PlayerPrefs.openFault = null;
        Assert.Null(PlayerPrefs.PermissionProblem(dir));
        using (Open()) Assert.Equal("900", PlayerPrefs.GetString("best"));
    }

    [Fact]
    public void Only_the_newest_damaged_stores_stay_aside()
    {
        // Each round leaves one damaged store for the next start to move aside. That makes four
        // more than may be kept, numbered from 0 to the limit plus 3, so number 0 must be gone and
        // the last must remain.
        for (int i = 0; i < PlayerPrefs.KeptAsideOfAKind + 4; i++)
        {
            File.WriteAllText(storeFile, "{ torn " + i);
            using (Open()) { }
        }
        string[] kept = Directory.GetFiles(dir, PlayerPrefs.FileName + ".corrupt-*");
        Assert.Equal(PlayerPrefs.KeptAsideOfAKind, kept.Length);
        // The last one moved aside is among those kept.
        Assert.Contains(kept, f => File.ReadAllText(f) == "{ torn " + (PlayerPrefs.KeptAsideOfAKind + 3));
        Assert.DoesNotContain(kept, f => File.ReadAllText(f) == "{ torn 0");
    }

    [Fact]
    public void Only_the_newest_stores_replaced_by_unfinished_writes_stay_aside()
    {
        // Each round sets one store aside: "old" is saved, "new" is left as an unfinished write,
        // and the next start puts "new" in its place. Three rounds more than the limit force the
        // oldest out, and the last carries the number limit plus 2.
        for (int i = 0; i < PlayerPrefs.KeptAsideOfAKind + 3; i++)
        {
            using (Open())
            {
                PlayerPrefs.SetString("save", "old " + i);
                PlayerPrefs.Save();
                PlayerPrefs.SetString("save", "new " + i);
                PlayerPrefs.WriteTemporary();
                PlayerPrefs.Open(null); // killed between the write and the rename
            }
            using (Open()) Assert.Equal("new " + i, PlayerPrefs.GetString("save"));
        }
        string[] kept = Directory.GetFiles(dir, PlayerPrefs.FileName + ".replaced-*");
        Assert.Equal(PlayerPrefs.KeptAsideOfAKind, kept.Length);
        Assert.Contains(kept, f => File.ReadAllText(f).Contains("\"old " + (PlayerPrefs.KeptAsideOfAKind + 2) + "\""));
    }

    [Fact]
    public void Only_the_newest_values_kept_under_one_prefix_stay()
    {
        using (Open())
        {
            // Twelve different texts go in under one prefix. The test needs the limit to be no
            // higher than twelve, since otherwise nothing would be dropped.
            for (int i = 0; i < 12; i++) PlayerPrefs.KeepOnce("Default.unreadable-", "text " + i);
            var keys = new List<string>();
            // FindKey returns null for a text that is no longer kept, so the list ends up holding
            // only the survivors.
            for (int i = 0; i < 12; i++) if (PlayerPrefs.FindKey("Default.unreadable-", "text " + i) is { } k) keys.Add(k);
            Assert.Equal(PlayerPrefs.KeptAsideOfAKind, keys.Count);
            // The count alone would not show which ones stayed; this requires the last ones
            // written, up to number 11.
            for (int i = 12 - PlayerPrefs.KeptAsideOfAKind; i < 12; i++) Assert.NotNull(PlayerPrefs.FindKey("Default.unreadable-", "text " + i));
        }
    }
}
