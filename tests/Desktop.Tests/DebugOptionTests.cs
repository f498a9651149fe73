using LaunchStomp.Engine;
using LaunchStomp.Game;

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
}
