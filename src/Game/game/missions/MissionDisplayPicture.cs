/*
 * Puts the mission's picture, or its "_bg" variant when empty is set, on a sprite, and keeps the
 * present image when the sprite's collection lacks that name.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Missions;

/// <summary>The mission's picture, set on a full refresh only.</summary>
public class MissionDisplayPicture : MissionDisplayPart2
{
    public BaseSprite? spr;
    public bool empty;

    public override void update(Mission2? miss, bool updateProgress)
    {
        if (miss is null || updateProgress || miss.picture is null) return;
        spr ??= GetComponent<BaseSprite>();
        if (spr is null) return;
        string name = empty ? miss.picture + "_bg" : miss.picture;
        // A sprite without a collection skips this test and goes to SetSprite.
        if (spr.collection is { } c && !c.Has(name))
        {
            Log.Warning(name + " sprite definition not found");
            return;
        }
        spr.SetSprite(name);
    }
}
