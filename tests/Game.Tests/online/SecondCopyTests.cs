using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Tests.Online;

/// <summary>
/// A copy of the game started while another copy holds the data folder: it says so in the window, writes nothing
/// while the other runs, and takes the save back once the other has quit, keeping whichever save is further.
/// </summary>
public sealed class SecondCopyTests : IDisposable
{
    readonly string dir = GameTestKit.NewDataDirectory();
    GameHost? host;
    FileStream? otherCopy;

    public void Dispose()
    {
        otherCopy?.Dispose();
        host?.Dispose();
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    string lockFile => Path.Combine(dir, PlayerPrefs.LockName);
    string storeFile => Path.Combine(dir, PlayerPrefs.FileName);

    void Start()
    {
        host?.Dispose();
        host = GameTestKit.Start(dir);
        host.StepFrames(5);
    }

    void SaveNow(long earnings, long cash)
    {
        SaveObject.Get<ZorbStats>().earn2 = earnings;
        SaveObject.Get<Progress>().golds = cash;
        host!.StepFrames(70);
        SaveObject.Save();
        host.StepFrames(2);
    }

    static bool NoticeShows() =>
        GameObject.FindObjectOfType<ReadOnlyNotice>(true) is { shown: { } plate } && plate.activeInHierarchy;

    [Theory]
    // The other copy's save is further: it is kept and this copy goes on from it.
    [InlineData(1_000_000L, 100L, 500L)]
    // This copy's save is further: it is written over the other's.
    [InlineData(100L, 1_000_000L, 7L)]
    public void A_read_only_copy_says_so_and_writes_again_once_the_other_copy_quits_keeping_the_further_save(long theirs, long ours, long kept)
    {
        Start();
        SaveNow(theirs, 500);
        Assert.False(NoticeShows());
        host!.Dispose();
        host = null;

        // The other copy holds the folder as a running game does.
        otherCopy = new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        Start();
        Assert.True(PlayerPrefs.readOnly);
        Assert.True(NoticeShows());
        string before = File.ReadAllText(storeFile);
        SaveNow(ours, 7);
        Assert.Equal(before, File.ReadAllText(storeFile));
        Assert.True(NoticeShows());

        // The other copy quits: the next save takes the folder back.
        otherCopy.Dispose();
        otherCopy = null;
        SaveNow(ours, 7);
        Assert.False(PlayerPrefs.readOnly);
        host!.StepFrames(2);
        Assert.False(NoticeShows());
        Assert.Equal(kept, SaveObject.Get<Progress>().golds);
        Assert.False(PlayerPrefs.hasUnsavedChanges);

        Start();
        Assert.False(PlayerPrefs.readOnly);
        Assert.Equal(kept, SaveObject.Get<Progress>().golds);
    }

    [Fact]
    public void The_notice_is_said_in_every_language()
    {
        (string term, string?[] texts) row = Array.Find(LaunchStomp.Game.Online.OnlineTerms.rows, r => r.term == LaunchStomp.Game.Online.OnlineTerms.SaveInUse);
        Assert.Equal("Another copy of the game is using this save: progress here is not kept", row.texts[0]);
        Assert.All(row.texts, t => Assert.False(string.IsNullOrWhiteSpace(t)));
        Assert.Equal(row.texts.Length, row.texts.Distinct().Count());
    }
}
