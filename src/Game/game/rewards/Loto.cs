using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The pinata prize lottery. Only the twice-money hand-off of a run's start and end so far.</summary>
public partial class Loto
{
    /// <summary>True while a pinata is shown.</summary>
    public static bool pinataShown;

    static Loto() => GameHost.AddResetHook(static () => pinataShown = false);

    /// <summary>Starts one twice-money period for each grant waiting in the save, consuming them.</summary>
    /// <remarks>Stand-in: does nothing until the rewards (pinata and lottery) are built.</remarks>
    public static void BeginTwiceMoneyForRealReal() { }
}
