using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Run;

/// <summary>Base of level definitions: constructing a level fills its tables.</summary>
public class BasicLevel
{
    /// <summary>The timeline works on this very list and removes events as it raises them.</summary>
    public List<LevelEvent> events = new();
    /// <summary>One spawn zone per step.</summary>
    public SpawnInfoVO[] SpawnInfos = Array.Empty<SpawnInfoVO>();
    public SpecialSpawner[] specialSpawns = Array.Empty<SpecialSpawner>();
    /// <summary>Per step, where the door's cake places its decorations.</summary>
    public DoorAsset[][] doorAssets = Array.Empty<DoorAsset[]>();

    public BasicLevel() => setTimeline();

    public virtual void setTimeline() { }
}
