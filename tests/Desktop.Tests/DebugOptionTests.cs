using LaunchStomp.Engine;
using LaunchStomp.Game;
using LaunchStomp.Game.Missions;

namespace LaunchStomp.Desktop.Tests;

public class DebugOptionTests
{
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
        LaunchStomp.Game.Run.Master.MandatoryInitialize();
        host.StepFrames(5);
        host.input.TapKey(SaveEditorSwitch.ToggleKey);
        host.StepFrames(5);
        Assert.Null(GameObject.FindObjectOfType<SaveEditorSwitch>(true));
        Assert.Null(Inspector());
        host.Shutdown();
    }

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
        Assert.Equal(debug, Log.Contains("a trace for the developer"));
        host.Shutdown();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_debug_option_checks_the_links_between_code_and_content_once_the_first_start_has_built_the_missions(bool debug)
    {
        string[] args = ["--headless", "--seed", "1", "--preview", "hub", .. debug ? new[] { "--debug" } : []];
        TextWriter error = Console.Error, output = Console.Out;
        Console.SetError(TextWriter.Null);
        Console.SetOut(TextWriter.Null);
        try
        {
            using GameHost host = Startup.MakeHost(DesktopOptions.Parse(args), null);
            Assert.False(Log.Contains("Links checked: "));
            Assert.Equal(debug, host.StepUntil(() => Log.Contains("Links checked: "), 1500));
            // Checked with the catalogue, whose events it checks too: a start finds nothing broken.
            Assert.Equal(debug, MissionMaster2.allMissions.Count > 0 && Log.Contains("Links checked: 0 problem(s)."));
            Assert.False(Log.Contains("Link: ", LogLevel.Warning));
            host.Shutdown();
        }
        finally
        {
            Console.SetError(error);
            Console.SetOut(output);
        }
    }
}
