using LaunchStomp.Engine;

namespace LaunchStomp.Game.Missions;

/// <summary>The mission's tier: as many reward cards.</summary>
public class MissionTier : MissionCounter
{
    protected override int Value(Mission2 m) => m.tier;
}
