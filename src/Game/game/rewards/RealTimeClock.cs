namespace LaunchStomp.Game;

/// <summary>The one wall-clock timer of the timed rewards. Only the switch a run's start clears so far.</summary>
public partial class RealTimeClock
{
    /// <summary>Stops the twice-money countdown while set.</summary>
    public static bool stopDoublemoneyDecrease;
    /// <summary>Seconds until the free pinata is ready again.</summary>
    public static double timeTillTarget;

    /// <summary>Stand-in until the rewards' clock arrives: the front end starts it once here.</summary>
    public static void Initialize() { }
}
