using LaunchStomp.Engine;
using LaunchStomp.Game;

namespace LaunchStomp.Desktop.Tests;

public class DebugOptionTests
{
    static SaveObjectIngameInspector? Inspector() =>
        SaveObject.isAvailable ? SaveObject.GetInstance()!.GetComponent<SaveObjectIngameInspector>() : null;

    [Fact]
    public void TheDebugOptionOpensTheSaveInspectorAtStart()
    {
        using GameHost host = Startup.MakeHost(DesktopOptions.Parse(new[] { "--headless", "--debug", "--seed", "1" }), null);
        host.StepFrames(5);
        SaveObjectIngameInspector? inspector = Inspector();
        Assert.NotNull(inspector);
        Assert.True(inspector!.activated);
        host.Shutdown();
    }
}
