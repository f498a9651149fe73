/*
 * Installs the game in two hosts, one after the other, and checks each time that the static UI.FPI
 * is the FPI component on the current UI root, so a reference left from the first host would fail
 * the second pass.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;

namespace LaunchStomp.Game.Tests;

public class FrontEndControllerTests
{
    [Fact]
    public void The_games_UI_root_carries_the_front_end_controller_in_every_new_host()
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
