namespace LaunchStomp.Game.Missions;

/// <summary>Where a mission or achievement stands; the numbers are saved.</summary>
public enum Mission2State
{
    notInitialized = 0,
    achievement = 1,
    selected = 2,
    available = 3,
    locked = 4,
    accomplished = 5,
    finished = 6,
}
