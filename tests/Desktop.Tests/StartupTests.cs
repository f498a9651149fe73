/*
 * Drives the desktop start and closing save against real folders on disk. The tests go through
 * Startup to open the store and, where a game runs, through Shutdown to close it, then check what
 * was printed, which files are left and what result is reported. Each case gets its own scratch
 * folder, but Console.Error and PlayerPrefs.openFault are static, so a test that changes one
 * restores it in a finally block.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Desktop.Tests;

public class StartupTests : IDisposable
{
    readonly string scratch = Directory.CreateTempSubdirectory("launchstomp-startup-").FullName;

    public void Dispose()
    {
        new GameHost().Dispose();
        if (File.Exists(Path.Combine(scratch, "data"))) File.Delete(Path.Combine(scratch, "data"));
        Directory.Delete(scratch, true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_the_store_says_at_open_is_heard_and_its_copy_is_stamped_with_the_real_time(bool headless)
    {
        string dir = Path.Combine(scratch, "data");
        Directory.CreateDirectory(dir);
        // Not valid JSON, so opening the store fails to read it and sets a copy aside.
        File.WriteAllText(Path.Combine(dir, PlayerPrefs.FileName), "{ not a store");
        TextWriter errors = Console.Error;
        var heard = new StringWriter();
        // Swapped before the host is made, because the message under test is written while the
        // store opens.
        Console.SetError(heard);
        DateTime before = DateTime.Now;
        try
        {
            using GameHost host = Startup.MakeHost(DesktopOptions.Parse(headless ? new[] { "--headless", "--seed", "1" } : new[] { "--seed", "1" }), dir);
            host.Shutdown();
        }
        finally { Console.SetError(errors); }

        Assert.Contains("could not be read", heard.ToString());
        string aside = Path.GetFileName(Assert.Single(Directory.GetFiles(dir, PlayerPrefs.FileName + ".corrupt-*")));
        // The name's tail holds whole seconds only: a copy made at 10:00:05.9 reads back as
        // 10:00:05, earlier than the moment noted before the start. The two seconds of slack below
        // absorb that.
        DateTime stamp = DateTime.ParseExact(aside[(PlayerPrefs.FileName + ".corrupt-").Length..], "yyyyMMdd-HHmmss", null);
        Assert.InRange(stamp, before.AddSeconds(-2), DateTime.Now.AddSeconds(2));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, Program.SaveFailed)]
    public void A_final_save_that_fails_ends_with_an_error_code(bool folderTakenAway, int exit)
    {
        string dir = Path.Combine(scratch, "data");
        using GameHost host = Startup.MakeHost(DesktopOptions.Parse(new[] { "--headless", "--seed", "1" }), dir);
        host.StepFrames(3);
        PlayerPrefs.SetString("progress", "some");
        if (folderTakenAway)
        {
            // The folder went away under the running game and a file took its place.
            Directory.Delete(dir, true);
            // With a file at the folder's own path, the closing save can't write beneath it.
            File.WriteAllText(dir, "");
        }
        host.Shutdown();
        // Read after Shutdown, since that is where the closing save happens.
        Assert.Equal(exit, Program.SaveResult());
    }

    [Fact]
    public void A_save_this_user_may_not_read_ends_the_start_naming_the_file_and_the_permission()
    {
        string dir = Path.Combine(scratch, "locked");
        Directory.CreateDirectory(dir);
        string store = Path.Combine(dir, PlayerPrefs.FileName);
        File.WriteAllText(store, "{\"format\":1,\"values\":{\"best\":\"900\"}}");
        // The store on disk stays well formed and readable; only the injected fault makes the open
        // fail.
        PlayerPrefs.openFault = static _ => new UnauthorizedAccessException("Access to the path is denied.");
        try
        {
            Assert.False(Startup.TryDataDirectory(DesktopOptions.Parse(new[] { "--headless", "--data-dir", dir }), out _, out string? problem));
            Assert.Contains(store, problem);
            Assert.Contains("permission", problem);
        }
        finally { PlayerPrefs.openFault = null; }
        // The same folder passes once the fault is gone, so the refusal came from the fault and
        // not from the arguments or the file's content.
        Assert.True(Startup.TryDataDirectory(DesktopOptions.Parse(new[] { "--headless", "--data-dir", dir }), out _, out _));
    }
}
