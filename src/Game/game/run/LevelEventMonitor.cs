using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The run's distance timeline. So far it only takes the level's events; raising them comes later.</summary>
public class LevelEventMonitor
{
    static LevelEventMonitor() => GameHost.AddResetHook(static () => { numDoors = 0; });

    public static int numDoors;

    public List<LevelEvent>? events;
    public float thisDoorDist, nextDoorDist;

    public void start(List<LevelEvent> levelEvents) => events = levelEvents;
}
