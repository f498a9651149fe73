using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The play session. Its bus is the scheduler's per-run bus, emptied at the end of every session.</summary>
public partial class GameMaster : Behaviour
{
    public static Caller caller => PuppetMaster.gameCaller;
}
