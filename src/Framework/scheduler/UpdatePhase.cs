namespace LaunchStomp.Framework;

/// <summary>The tick in which a scheduler task runs; None while no pass is running.</summary>
public enum UpdatePhase
{
    Update = 0,
    Fixed = 1,
    Late = 2,
    None = 3,
}
