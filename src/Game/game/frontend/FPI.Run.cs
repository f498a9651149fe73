using LaunchStomp.Engine;

namespace LaunchStomp.Game;

// What a run reads and asks of the front end.
public partial class FPI
{
    /// <summary>Cash before the debrief counts up.</summary>
    public long previousGold;
}
