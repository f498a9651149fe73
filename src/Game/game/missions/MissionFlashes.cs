/*
 * Gives short-lived feedback on progress reports: one class fades a white sprite, the other shows
 * the remaining amount or time and fades it after a one second delay. In both, update() hides the
 * object on a full refresh, filters reports through Worth or Pops, restarts the fade and leaves
 * CompleteFlash to switch the object off. The filters remember earlier values, so each report
 * should be tested once.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game;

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
        flashing = true;
        Show(true);
        spr ??= GetComponent<BaseSprite>();
        if (spr is null) return;
        spr.color = Color.white;
        // The earlier fade goes first, so that two fades do not drive the same sprite when reports
        // come closer than 0.25 seconds.
        twe.Kill();
        twe = TweenHelpers.DOSpriteColor(spr, new Color(1, 1, 1, 0), 0.25f).OnComplete(complete ??= CompleteFlash);
    }

    bool Worth(Mission2 miss)
    {
        switch (miss.type)
        {
            case "aftermath":
            {
                // A lower value is remembered too, so growth is measured from the latest report:
                // from 0, reports of 4, 2, 3 flash on the 4 and the 3.
                bool grew = lastProgress < miss.progress;
                lastProgress = miss.progress;
                return grew;
            }
            case "distance":
            {
                bool fell = lastProgress > miss.progress;
                lastProgress = miss.progress;
                return fell;
            }
            case "onUpdate":
            {
                double now = SaveObject.Get<Times>().now;
                bool due = now > lastUpdateTime + 1;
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

/// <summary>The amount still to do (or the seconds left of a timed mission) popping over the HUD's icon after a report.</summary>
public class MissionPopLeft : MissionDisplayPart2
{
    public TextRenderer? text, textOutline;
    public Tween twe, twe2;
    public Color initialColor;
    public float lastProgress;
    Action? complete;

    protected override void Awake()
    {
        text ??= GetComponent<TextRenderer>();
        textOutline ??= transform.Find("outline1")?.GetComponent<TextRenderer>();
        if (text is not null) initialColor = text.color;
    }

    public override void update(Mission2? miss, bool updateProgress)
    {
        text ??= GetComponent<TextRenderer>();
        if (miss is null || text is null) return;
        // An accomplished mission has nothing left to count, so even a progress report hides the
        // number.
        if (!updateProgress || miss.state == Mission2State.accomplished)
        {
            Show(false);
            return;
        }
        if (!Pops(miss)) return;
        // Seconds are cut and amounts rounded up: 0.4 seconds gives 0 and no pop, while 0.4 left
        // to do gives 1.
        int a = miss is TimedMission2 timed && miss.type == TimedMission2.Timed
            ? (int)timed.currentTime
            : (int)MathF.Ceiling(miss.amountLeft);
        // Outside 1 to 99 the method leaves before touching text or tweens, so a pop already up
        // runs to its end.
        if (a < 1 || a > 99) return;
        // Comes before the colours, since a first activation can run Awake, which reads
        // initialColor from the text.
        Show(true);
        text.color = initialColor;
        if (textOutline is not null) textOutline.color = initialColor;
        text.text = a.ToString();
        if (textOutline is not null) textOutline.text = text.text;
        twe.Kill();
        twe2.Kill();
        complete ??= CompleteFlash;
        var clear = new Color(initialColor.r, initialColor.g, initialColor.b, 0);
        // Both fades end 1.35 seconds from here and share one callback; whichever ends first hides
        // the object and clears both handles.
        if (text is RichText rt) twe = TweenHelpers.DOSpriteColor(rt, clear, 0.35f).SetDelay(1f).OnComplete(complete);
        if (textOutline is RichText ro) twe2 = TweenHelpers.DOSpriteColor(ro, clear, 0.35f).SetDelay(1f).OnComplete(complete);
    }

    bool Pops(Mission2 miss)
    {
        // Needs growth since the last report; zero progress falls through to the last line, which
        // refuses it, and leaves lastProgress as it was.
        if (miss.type == "aftermath" && miss.progress > 0)
        {
            bool grew = lastProgress < miss.progress;
            lastProgress = miss.progress;
            return grew;
        }
        if (miss.type == TimedMission2.Timed) return true;
        if (miss.type == "onUpdate") return miss.progressPercent > 0.01f && miss.active;
        return miss.progress > 0;
    }

    public void CompleteFlash()
    {
        if (!Exists(this)) return;
        gameObject.SetActive(false);
        twe = default;
        twe2 = default;
    }
}
