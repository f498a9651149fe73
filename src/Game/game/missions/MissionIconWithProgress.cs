using LaunchStomp.Engine;

namespace LaunchStomp.Game.Missions;

/// <summary>The mission's picture filling up over its own grey copy as the mission goes on.</summary>
public class MissionIconWithProgress : MissionDisplayPart2
{
    public ClippedSprite? icon;
    public BaseSprite? bg;

    // Progress reports come every frame of a distance or speed mission: the grey copy's name is made once per picture.
    string? namedPicture;
    string bgName = "";

    public override void update(Mission2? miss, bool updateProgress)
    {
        if (miss is null || miss.picture is null) return;
        if (icon is not null)
        {
            icon.clipTopRight = new Vector2(1, Math.Clamp(miss.progressPercent, 0f, 1f));
            icon.SetSprite(miss.picture);
        }
        if (!ReferenceEquals(miss.picture, namedPicture))
        {
            namedPicture = miss.picture;
            bgName = miss.picture + "_bg";
        }
        bg?.SetSprite(bgName);
    }
}
