namespace LaunchStomp.Game.Frontend;

// What the front-end controller holds for the missions.
public partial class FPI
{
    /// <summary>The distance of the rift's door plus 12000; the level timeline writes it before "setRiftDistance".</summary>
    public static long totalDistance;
}
