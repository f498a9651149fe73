using LaunchStomp.Engine;

namespace LaunchStomp.Game;

// Stand-ins until the candy counters arrive: the shop page calls them when it shows.
public partial class FPI : Behaviour
{
    public void UpdateRecipeNumber() { }
    public void UpdateNumCandies() { }
    public void JustFinishedRiftFeedback() { }
}
