using LaunchStomp.Engine;

namespace LaunchStomp.Game;

// Stand-in until the rewards screens (chests, timed pinata) arrive: the hub's rewards link opens a plain page.
public partial class FPI : Behaviour
{
    public const string RewardsPage = "sc_rewards";

    public void ShowRewards(UIItem? item) => UI.GetPage(RewardsPage, true)?.Show(false, false);
}
