namespace LaunchStomp.Game;

public partial class BasicLevel
{
    /// <summary>The level's special spawn rules; the least for now (empty until the level builders fill it).</summary>
    public SpecialSpawner[] specialSpawns = Array.Empty<SpecialSpawner>();
}
