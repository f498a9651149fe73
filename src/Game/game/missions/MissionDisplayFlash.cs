/*
 * Answers progress reports by turning its sprite white and fading it out over 0.25 seconds, then
 * switching its object off. update() drops reports without progress and asks Worth whether the
 * rest deserve a flash; CompleteFlash ends the fade. Worth also records the latest progress or
 * time, so asking it changes the next answer.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Missions;

/// <summary>A white flash over the HUD's mission icon when a progress report is worth seeing.</summary>
public class MissionDisplayFlash : MissionDisplayPart2
{
    public BaseSprite? spr;
    public Tween twe;
    public double lastUpdateTime;
    public float lastProgress;
    Action? complete;
    bool flashing;

    protected override void Awake()
    {
        spr ??= GetComponent<BaseSprite>();
        if (spr is not null && SpriteCollection.assetPlatform == "2x") spr.scale = spr.scale * 2f;
        // A first flash wakes the object: it stays up for its fade.
        if (!flashing) gameObject.SetActive(false);
    }

    public override void update(Mission2? miss, bool updateProgress)
    {
        if (miss is null) return;
        if (!updateProgress)
        {
            Show(false);
            return;
        }
        if (miss.progress <= 0) return;
        if (!Worth(miss)) return;
        // Set before Show: switching the object on can run Awake, which would otherwise switch it
        // straight off again.
        flashing = true;
        Show(true);
        spr ??= GetComponent<BaseSprite>();
        if (spr is null) return;
        spr.color = Color.white;
        twe.Kill();
        twe = TweenHelpers.DOSpriteColor(spr, new Color(1, 1, 1, 0), 0.25f).OnComplete(complete ??= CompleteFlash);
    }

    bool Worth(Mission2 miss)
    {
        switch (miss.type)
        {
            case "aftermath":
            {
                bool grew = lastProgress < miss.progress;
                lastProgress = miss.progress;
                return grew;
            }
            case "distance":
            {
                // Flashes on a drop: reports of 5 then 3 flash on the 3, and the 5 does not while
                // lastProgress is still 0.
                bool fell = lastProgress > miss.progress;
                lastProgress = miss.progress;
                return fell;
            }
            case "onUpdate":
            {
                double now = SaveObject.Get<Times>().now;
                bool due = now > lastUpdateTime + 1;
                // Stored whether due or not, so the gap runs from the previous report: after 10,
                // reports at 10.5 and 11.2 do not flash.
                lastUpdateTime = now;
                return due;
            }
            case TimedMission2.Timed: return miss.failed;
            case "curSpd": return false;
            default: return true;
        }
    }

    public void CompleteFlash()
    {
        if (!Exists(this)) return;
        flashing = false;
        gameObject.SetActive(false);
        twe = default;
    }
}
