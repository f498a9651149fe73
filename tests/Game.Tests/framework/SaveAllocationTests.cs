using LaunchStomp.Engine;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Tests;

/// <summary>A save in play, the catch game's new best for one, is written without allocating once the first is done.</summary>
public sealed class SaveAllocationTests : IDisposable
{
    string? dir;
    GameHost? host;

    public void Dispose()
    {
        host?.Dispose();
        if (dir is not null) try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// The save store alone, loaded as the game loads it, every record filled and its first save written; no game
    /// runs in the frames, so they count only the save's windows.
    /// </summary>
    void Begin(bool onDisk)
    {
        dir = onDisk ? GameTestKit.NewDataDirectory() : null;
        host = new GameHost(new HostOptions { dataDirectory = dir });
        GameTestKit.BlankSave();
        SaveObject.Load("");
        int seed = 3;
        foreach (Type t in GameTestKit.RecordTypes) GameTestKit.Fill(SaveObject.instance!.GetComponent(t)!, seed++ * 10);
        SaveAndWaitOutTheWindow();
    }

    static Progress progress => SaveObject.Get<Progress>();

    /// <summary>A save that changes a count, then the frames its window stays open.</summary>
    void SaveAndWaitOutTheWindow()
    {
        progress.numLaunches++;
        SaveObject.Save();
        host!.StepFrames(70);
    }

    [Fact]
    public void A_second_save_of_a_filled_save_allocates_nothing()
    {
        Begin(onDisk: false);

        long allocated = Allocation.Least(SaveAndWaitOutTheWindow);

        Assert.Equal(0L, allocated);
        Assert.Equal(SaveObject.GetSaveString(), PlayerPrefs.GetString(SaveObject.saveName));
    }

    [Fact]
    public void A_second_save_of_a_filled_save_to_disk_allocates_only_its_file_handle_and_reads_back()
    {
        Begin(onDisk: true);

        long allocated = Allocation.Least(SaveAndWaitOutTheWindow);

        // The handle of the file written (64 bytes here) is all.
        Assert.InRange(allocated, 0L, 128L);
        Assert.False(PlayerPrefs.hasUnsavedChanges);
        string saved = SaveObject.GetSaveString();
        host!.Dispose();
        host = new GameHost(new HostOptions { dataDirectory = dir });
        GameTestKit.BlankSave();
        SaveObject.Load("");
        Assert.Equal(saved, PlayerPrefs.GetString(SaveObject.saveName));
    }

    [Fact]
    public void Saves_merged_in_a_window_are_written_as_it_closes_without_allocating()
    {
        Begin(onDisk: false);

        long allocated = Allocation.Least(() =>
        {
            SaveObject.Save();
            progress.numLaunches++;
            SaveObject.Save();
            host!.StepFrames(70);
        });

        Assert.Equal(0L, allocated);
        Assert.Null(SaveObject.saveActionAfterTreshold);
        Assert.Equal(SaveObject.GetSaveString(), PlayerPrefs.GetString(SaveObject.saveName));
    }
}
