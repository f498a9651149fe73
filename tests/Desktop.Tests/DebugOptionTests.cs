/*
 * Starts the game inside the test process with and without --debug, and checks which developer
 * aids this switches on: the save inspector, its F12 key, the development log lines and the link
 * check at start. Each test makes a host with no data folder, steps frames where the game needs
 * time to act, reads the state through Inspector or Log, and shuts the host down.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game;

namespace LaunchStomp.Desktop.Tests;

public class DebugOptionTests
{
    /// <summary>
    /// Null has two meanings: there is no save object yet, or it carries no inspector.
    /// </summary>
    static SaveObjectIngameInspector? Inspector() =>
        SaveObject.isAvailable ? SaveObject.GetInstance()!.GetComponent<SaveObjectIngameInspector>() : null;

    [Fact]
    public void The_debug_option_opens_the_save_inspector_at_start()
    {
        using GameHost host = Startup.MakeHost(DesktopOptions.Parse(new[] { "--headless", "--debug", "--seed", "1" }), null);
        host.StepFrames(5);
        SaveObjectIngameInspector? inspector = Inspector();
        Assert.NotNull(inspector);
        Assert.True(inspector!.activated);
        host.Shutdown();
    }

    [Fact]
    public void Without_the_debug_option_F12_opens_no_save_inspector_in_any_build()
    {
        // The tests run a Debug build, as the README's run command does.
        using GameHost host = Startup.MakeHost(DesktopOptions.Parse(new[] { "--headless", "--seed", "1" }), null);
        // Prepares the save object first; without one, Inspector would return null anyway and the
        // last assert would prove nothing.
        LaunchStomp.Game.Run.Master.MandatoryInitialize();
        host.StepFrames(5);
        host.input.TapKey(SaveEditorSwitch.ToggleKey);
        host.StepFrames(5);
        Assert.Null(GameObject.FindObjectOfType<SaveEditorSwitch>(true));
        Assert.Null(Inspector());
        host.Shutdown();
    }

    /// <summary>
    /// The inspector is already open after start, so the first tap hides it and the second shows it
    /// again. Frames are stepped after each tap because the game handles keys as it runs.
    /// </summary>
    [Fact]
    public void With_the_debug_option_F12_hides_and_shows_the_save_inspector()
    {
        using GameHost host = Startup.MakeHost(DesktopOptions.Parse(new[] { "--headless", "--debug", "--seed", "1" }), null);
        host.StepFrames(5);
        host.input.TapKey(SaveEditorSwitch.ToggleKey);
        host.StepFrames(2);
        Assert.False(Inspector()!.activated);
        host.input.TapKey(SaveEditorSwitch.ToggleKey);
        host.StepFrames(2);
        Assert.True(Inspector()!.activated);
        host.Shutdown();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Development_lines_are_written_only_with_the_debug_option(bool debug)
    {
        string[] args = debug ? new[] { "--headless", "--debug" } : new[] { "--headless" };
        using GameHost host = Startup.MakeHost(DesktopOptions.Parse(args), null);
        Log.Development("a trace for the developer");
        // Comparing with debug tests both ways: the line must be there with the option and missing
        // without it.
        Assert.Equal(debug, Log.Contains("a trace for the developer"));
        host.Shutdown();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_debug_option_checks_the_links_between_code_and_content_at_start(bool debug)
    {
        string[] args = debug ? new[] { "--headless", "--debug", "--seed", "1" } : new[] { "--headless", "--seed", "1" };
        // The console belongs to the whole process, so its writers are kept and put back in the
        // finally block, even when an assert fails.
        TextWriter error = Console.Error, output = Console.Out;
        Console.SetError(TextWriter.Null);
        Console.SetOut(TextWriter.Null);
        try
        {
            using GameHost host = Startup.MakeHost(DesktopOptions.Parse(args), null);
            Assert.Equal(debug, Log.Contains("Links checked: "));
            // The catalogue is built later; the check says what it could not look at rather than passing it.
            Assert.Equal(debug, Log.Contains("Link: the mission catalogue is not built", LogLevel.Warning));
            // That is all it says of the missions: the mission bus, which the catalogue listens on, waits for it too.
            Assert.False(Log.Contains("on MissionMaster2.caller", LogLevel.Warning));
            // Without the option there is no count to check. With it, the single problem is the
            // unbuilt catalogue, so any further broken link changes the number and fails the test.
            Assert.True(!debug || Log.Contains("Links checked: 1 problem(s)."));
            host.Shutdown();
        }
        finally
        {
            Console.SetError(error);
            Console.SetOut(output);
        }
    }
}
