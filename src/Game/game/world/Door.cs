using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The door that closes a step of the level. Only what the run's set-up and the camera touch so far.</summary>
public class Door : Behaviour
{
    static Door() => GameHost.AddResetHook(static () => { inst = null; cakeCam = null; blockDoors = false; });

    /// <summary>Stand-in: never set until the doors of the run are built.</summary>
    public static Door? inst;
    /// <summary>The camera of the cake inside doors.</summary>
    public static Transform? cakeCam;
    /// <summary>Set while a placed door is still ahead or near; the timeline places no other.</summary>
    public static bool blockDoors;

    public float forceToHave;
    public float exitPos;
    public float money;

    /// <summary>Aligns the door's pair of cake cameras with the door and the scroll.</summary>
    /// <remarks>Stand-in: does nothing until the doors of the run are built.</remarks>
    public void PositionCakeCam() { }
}
