using LaunchStomp.Engine;

namespace LaunchStomp.Game.Missions;

/// <summary>A gauge that fills from the bottom up to the mission's progress; full once accomplished.</summary>
public class MissionProgressPercentSprite : MissionDisplayPart2
{
    public ClippedSprite? spr;

    public override void update(Mission2? miss, bool updateProgress)
    {
        if (miss is null) return;
        spr ??= GetComponent<ClippedSprite>();
        if (spr is null) return;
        float f = miss.state == Mission2State.accomplished ? 1f : Math.Clamp(miss.progressPercent, 0f, 1f);
        spr.clipTopRight = new Vector2(1, f);
    }
}
