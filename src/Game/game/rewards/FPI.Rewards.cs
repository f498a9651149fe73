using LaunchStomp.Engine;

namespace LaunchStomp.Game;

// Stand-in until the rewards arrive: the pinata handlers the front end calls open the rewards page.
public partial class FPI : Behaviour
{
    public const string RewardsPage = "sc_pinata";

    public void ShowRewards(UIItem? item) => UI.GetPage(RewardsPage, true)?.Show(false, false);
}
