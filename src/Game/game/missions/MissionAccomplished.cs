using LaunchStomp.Engine;

namespace LaunchStomp.Game.Missions;

/// <summary>The accomplished mark: shown while the mission is accomplished or finished.</summary>
public class MissionAccomplished : MissionDisplayPart2
{
    public override void update(Mission2? miss, bool updateProgress)
    {
        if (miss is null) return;
        Show(Done(miss));
    }
}
