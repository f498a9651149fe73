using LaunchStomp.Engine;

namespace LaunchStomp.Game.Tests;

public class FrontEndControllerTests
{
    [Fact]
    public void TheGamesUIRootCarriesTheFrontEndControllerInEveryNewHost()
    {
        for (int i = 0; i < 2; i++)
        {
            using var host = new GameHost();
            GameSetup.Install(host);
            Assert.IsType<FPI>(UI.FPI);
            Assert.Same(UI.instance.GetComponent<FPI>(), UI.FPI);
        }
    }
}
