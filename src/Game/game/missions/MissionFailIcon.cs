using LaunchStomp.Engine;

namespace LaunchStomp.Game.Missions;

/// <summary>The failed mark of a mission that can fail in a run.</summary>
public class MissionFailIcon : MissionDisplayPart2
{
    public override void update(Mission2? miss, bool updateProgress)
    {
        if (miss is null) return;
        Show(miss.failed);
    }
}
