using LaunchStomp.Engine;

namespace LaunchStomp.Game.Records;

/// <summary>The player's settings.</summary>
public sealed class Settings : Component
{
    /// <summary>Music volume, 0 to 1.</summary>
    public float BGMVol;
    /// <summary>Effects volume, 0 to 1.</summary>
    public float SFXVol;
    /// <summary>Index into the front end's languages; -1 (or past the list) until chosen from the device's language.</summary>
    public int language = -1;
    public int quality = 5;
    public bool pushNotifications = true;
    public bool notRegistered;
}
