namespace LaunchStomp.Game.World;

/// <summary>What the door assets tell the blasts they drop.</summary>
public static class DoorAssetBlast
{
    /// <summary>The blast's start, sent by name so the blast kind stays the enemies' own.</summary>
    public const string InitMessage = "init2";
}
