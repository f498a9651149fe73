using LaunchStomp.Engine;

namespace LaunchStomp.Game;

// Stand-in until the progression screens arrive: the first comic's last page starts the first run.
public partial class FPI : Behaviour
{
    public void FinishStrip3(UIItem? item) => PlayGame(item);
}
