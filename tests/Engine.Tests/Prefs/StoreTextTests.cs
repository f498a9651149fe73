/*
 * Compares PlayerPrefs.SetText, which takes a span, with SetString, and measures what setting and
 * saving allocate. Each test opens a host on its own temporary folder, sets texts, then looks at
 * the file's bytes, the unsaved flag or the allocation count; several reopen the folder to prove
 * that the values reached the disk. The allocation tests need their preparation first: a Reserve
 * or an earlier save has to make the buffers large enough before measuring starts.
 */
namespace LaunchStomp.Engine.Tests.Prefs;

/// <summary>Texts given to the store as spans: what reads back, what the file holds, and what a save costs.</summary>
public sealed class StoreTextTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "launchstomp-prefs-" + Guid.NewGuid().ToString("N"));
    string storeFile => Path.Combine(dir, PlayerPrefs.FileName);

    public void Dispose()
    {
        // Takes the static store off this folder before the folder is deleted.
        new GameHost().Dispose();
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    GameHost Open() => new(new HostOptions { dataDirectory = dir });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_file_is_written_byte_for_byte_the_same_whether_a_value_came_as_a_string_or_a_span(bool asSpan)
    {
        using (Open())
        {
            void Set(string key, string value)
            {
                if (asSpan) PlayerPrefs.SetText(key, value.AsSpan());
                else PlayerPrefs.SetString(key, value);
            }
            // "b" is set before "a", yet the expected file lists "a" first: keys are written in
            // sorted order, whatever the order of the calls.
            Set("b", "tab\there \"q\" \\ \u0001 é 😀");
            // Half a surrogate pair has no UTF-8 form, so the file holds U+FFFD in its place.
            Set("a", "lone \ud800 surrogate");
            PlayerPrefs.Save();
        }
        // Tab, quote, backslash and U+0001 are escaped, while é and the emoji stand as plain
        // UTF-8. Line ends are \n on every platform.
        string expected = "{\n  \"format\": 1,\n  \"values\": {\n    \"a\": \"lone \ufffd surrogate\",\n    \"b\": \"tab\\there \\\"q\\\" \\\\ \\u0001 é 😀\"\n  }\n}";
        Assert.Equal(System.Text.Encoding.UTF8.GetBytes(expected), File.ReadAllBytes(storeFile));
    }

    [Fact]
    public void An_empty_store_is_written_as_before()
    {
        using (Open())
        {
            PlayerPrefs.SetString("gone", "x");
            PlayerPrefs.DeleteKey("gone");
            PlayerPrefs.Save();
        }
        // With its only key deleted the store is still written, with the values as {} on one line.
        Assert.Equal("{\n  \"format\": 1,\n  \"values\": {}\n}", File.ReadAllText(storeFile));
    }

    [Fact]
    public void A_text_set_from_a_span_reads_back_and_the_same_text_again_changes_nothing()
    {
        using (Open())
        {
            char[] buffer = "first save".ToCharArray();
            PlayerPrefs.SetText("Default", buffer);
            // Changing the caller's buffer afterwards must not reach the store, so SetText has to
            // keep a copy.
            buffer[0] = 'F';
            Assert.Equal("first save", PlayerPrefs.GetString("Default"));
            PlayerPrefs.Save();
            Assert.False(PlayerPrefs.hasUnsavedChanges);

            // Equal text must not mark the store as changed, which spares a needless write.
            PlayerPrefs.SetText("Default", "first save");
            Assert.False(PlayerPrefs.hasUnsavedChanges);
            PlayerPrefs.SetText("Default", "a longer second save");
            Assert.True(PlayerPrefs.hasUnsavedChanges);
            Assert.Equal("a longer second save", PlayerPrefs.GetString("Default"));
            PlayerPrefs.SetString("Default", "a string");
            Assert.Equal("a string", PlayerPrefs.GetString("Default"));
            // Shorter than the texts before it, so no tail of a longer one may show through.
            PlayerPrefs.SetText("Default", "short");
            Assert.Equal("short", PlayerPrefs.GetString("Default"));
            Assert.Equal("Default", PlayerPrefs.FindKey("Def", "short"));
            PlayerPrefs.Save();
        }
        using (Open()) Assert.Equal("short", PlayerPrefs.GetString("Default"));
    }

    [Fact]
    public void Room_made_for_a_key_does_not_set_it_and_its_first_text_allocates_nothing()
    {
        using (Open())
        {
            // Room for 4096 characters covers the 3000 set below, so SetText has no need to grow
            // anything.
            PlayerPrefs.Reserve("Default", 4096);
            Assert.False(PlayerPrefs.HasKey("Default"));
            Assert.Equal("none", PlayerPrefs.GetString("Default", "none"));
            string text = new('x', 3000);

            // The counter covers this thread only. The text is built before the first reading and
            // the assertions come after the second, so just SetText is measured.
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            PlayerPrefs.SetText("Default", text);
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

            Assert.Equal(0L, allocated);
            Assert.True(PlayerPrefs.HasKey("Default"));
            Assert.Equal(text, PlayerPrefs.GetString("Default"));
        }
    }

    [Fact]
    public void Saving_a_changed_long_text_again_allocates_only_the_file_handle()
    {
        using (Open())
        {
            char[] save = new string('s', 200_000).ToCharArray();
            PlayerPrefs.SetText("Default", save);
            // Grows the buffers to full size before measuring.
            PlayerPrefs.Save();

            long allocated = Allocation.Least(() =>
            {
                // Makes the text differ in each round; an unchanged text would leave nothing to
                // save and the measurement would be empty.
                save[100]++;
                PlayerPrefs.SetText("Default", save);
                PlayerPrefs.Save();
            });

            Assert.InRange(allocated, 0L, 128L);
            Assert.False(PlayerPrefs.hasUnsavedChanges);
        }
        using (Open()) Assert.Equal(200_000, PlayerPrefs.GetString("Default").Length);
    }

    [Fact]
    public void The_first_save_after_a_load_with_room_made_allocates_only_the_file_handle()
    {
        // A save of quoted names, as the game's is: each quote is escaped in the file.
        string Save(int names) => string.Concat(Enumerable.Repeat("{\"name\": \"x\"}, ", names));
        using (Open())
        {
            PlayerPrefs.SetString("Default", Save(2000));
            PlayerPrefs.SetString("other", "kept");
            PlayerPrefs.Save();
        }
        using (Open())
        {
            char[] longer = Save(3000).ToCharArray();
            // The loaded text has 2000 × 15 = 30,000 characters, so 60,000 are reserved. The new
            // one has 45,000, or 57,000 with its quotes escaped. GetString may allocate, so it is
            // called before measuring.
            PlayerPrefs.Reserve("Default", 2 * PlayerPrefs.GetString("Default").Length);

            long allocated = Allocation.Least(() =>
            {
                PlayerPrefs.SetText("Default", longer);
                // One round only: a second would set the same text again and run on buffers that
                // are already warm.
                PlayerPrefs.Save();
            }, rounds: 1);

            Assert.InRange(allocated, 0L, 128L);
        }
        using (Open())
        {
            Assert.Equal(Save(3000), PlayerPrefs.GetString("Default"));
            Assert.Equal("kept", PlayerPrefs.GetString("other"));
        }
    }
}
