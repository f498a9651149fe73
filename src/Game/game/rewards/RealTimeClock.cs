namespace LaunchStomp.Game;

/// <summary>The one wall-clock timer of the timed rewards. Only the switch a run's start clears so far.</summary>
public partial class RealTimeClock
{
    /// <summary>Stops the twice-money countdown while set.</summary>
    public static bool stopDoublemoneyDecrease;

    public static void Initialize() { }
}
