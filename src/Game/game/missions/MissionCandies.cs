using LaunchStomp.Engine;

namespace LaunchStomp.Game.Missions;

/// <summary>The candy tokens a mission pays.</summary>
public class MissionCandies : MissionCounter
{
    protected override int Value(Mission2 m) => m.GetCustomData(Mission2.NumTokens) is int n ? n : 0;
}
