using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The carvable cake of the current door. Only its shared values so far.</summary>
public class CakePartManager : Behaviour
{
    static CakePartManager() => GameHost.AddResetHook(static () => { currentManager = null; fullChart = 0; decal = new Vector3(-15, 15, 0); });

    public static CakePartManager? currentManager;
    /// <summary>Intact-cake mask of door sections without saved damage; the run start sets bits 0 to 55.</summary>
    public static long fullChart;
    /// <summary>Offset of the carving point from the hero.</summary>
    public static Vector3 decal = new(-15, 15, 0);

    public bool touchChar;

    /// <summary>One step of carving along the hero's path; the carving comes with the doors.</summary>
    public void fixedUpdate() { }
}
