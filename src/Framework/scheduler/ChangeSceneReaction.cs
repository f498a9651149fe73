namespace LaunchStomp.Framework;

/// <summary>What the end of a gameplay cycle does to an object with a companion.</summary>
public enum ChangeSceneReaction
{
    Destroy = 0,
    Pool = 1,
    None = 2,
}
