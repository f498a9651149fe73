using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>A distance reward standing on the track. A stand-in holding what the timeline hands it until the rewards arrive.</summary>
public class LevelEventItem : Behaviour
{
    public int id;
    public float strength;
}
