/*
 * Shows a short-lived number each time a mission report calls update, then fades it out and
 * switches the object off. Pops decides whether the report deserves a number, and update restores
 * the colour and starts the fades that end in CompleteFlash.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Missions;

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
        if (!updateProgress || miss.state == Mission2State.accomplished)
        {
            Show(false);
            return;
        }
        if (!Pops(miss)) return;
        // Seconds are cut down and amounts rounded up: 2.9 seconds shows 2, while 2.1 left to do
        // shows 3.
        int a = miss is TimedMission2 timed && miss.type == TimedMission2.Timed
            ? (int)timed.currentTime
            : (int)MathF.Ceiling(miss.amountLeft);
        if (a < 1 || a > 99) return;
        Show(true);
        text.color = initialColor;
        if (textOutline is not null) textOutline.color = initialColor;
        text.text = a.ToString();
        if (textOutline is not null) textOutline.text = text.text;
        // A fade still running from the last report would go on dimming the new number, and its
        // completion would hide it early.
        twe.Kill();
        twe2.Kill();
        complete ??= CompleteFlash;
        var clear = new Color(initialColor.r, initialColor.g, initialColor.b, 0);
        if (text is RichText rt) twe = TweenHelpers.DOSpriteColor(rt, clear, 0.35f).SetDelay(1f).OnComplete(complete);
        if (textOutline is RichText ro) twe2 = TweenHelpers.DOSpriteColor(ro, clear, 0.35f).SetDelay(1f).OnComplete(complete);
    }

    bool Pops(Mission2 miss)
    {
        if (miss.type == "aftermath" && miss.progress > 0)
        {
            // The mark follows progress down as well as up: after 3, a report of 1 doesn't pop,
            // but 2 then does.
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
        // The fade ends about 1.35 seconds after it starts, by which time the object may be gone.
        if (!Exists(this)) return;
        gameObject.SetActive(false);
        twe = default;
        twe2 = default;
    }
}
