using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// A glove picture of the multiplier window on its clipped sprite: it fills as the recharge runs, pulses while it
/// recharges, shows full when the charge completes and empties when the charges are spent. Driven by the UI bus.
/// </summary>
public class GloveClipFollowTime : Behaviour
{
    public const string PulseTag = "GlovesPulse";
    public const string DepleteTag = "delpletingGlove";

    public float clipMin = -0.85f;
    public float clipMax = -0.19f;
    public float clipRatioToFill = 0.66f;
    [NonSerialized] public ClippedSprite? clpSpr;
    [NonSerialized] public Puppet? pup;
    [NonSerialized] public bool isPulsing;
    /// <summary>The share of the recharge hour still to run, written by the front end before each tick.</summary>
    public static float timeRatio;

    static int nextId;

    static GloveClipFollowTime() => GameHost.AddResetHook(static () => { timeRatio = 0; nextId = 0; });

    Action? tick, setMin, completed, deplete, pulse1, pulse2;
    string? depleteTag;

    protected override void Awake()
    {
        clpSpr = GetComponent<ClippedSprite>();
        pup = GetComponent<Puppet>();
        pulse1 = PulseOn1;
        pulse2 = PulseOn2;
        UI.caller.Listen(FPI.GloveClippedUpdateTick, tick = GloveUpdateTick);
        UI.caller.Listen(FPI.GloveClippedSetMin, setMin = GloveSetMin);
        UI.caller.Listen(FPI.GloveChargeCompletedEvent, completed = ChargeCompleted);
        UI.caller.Listen(FPI.GloveClippedDepleteMe, deplete = DepleteMe);
    }

    protected override void OnDestroy()
    {
        if (tick is not null) UI.caller.CancelListen(FPI.GloveClippedUpdateTick, tick);
        if (setMin is not null) UI.caller.CancelListen(FPI.GloveClippedSetMin, setMin);
        if (completed is not null) UI.caller.CancelListen(FPI.GloveChargeCompletedEvent, completed);
        if (deplete is not null) UI.caller.CancelListen(FPI.GloveClippedDepleteMe, deplete);
    }

    void Clip(float y)
    {
        if (clpSpr is not null) clpSpr.ClipRect = new Rect(0, y, 1, 1);
    }

    public void GloveUpdateTick()
    {
        if (!FPI.pauseGloveSpriteClippingUpdate) Clip(clipMax - clipRatioToFill * timeRatio);
        if (!isPulsing) PulseOn();
    }

    public void GloveSetMin()
    {
        PulseOff();
        Clip(-0.99f);
    }

    public void ChargeCompleted()
    {
        PulseOff();
        Clip(0);
    }

    public void DepleteMe()
    {
        if (clpSpr is null || pup is null) return;
        ClippedSprite s = clpSpr;
        // Each glove its own tag, so that depletions of several gloves run side by side.
        depleteTag ??= DepleteTag + (++nextId).ToString(System.Globalization.CultureInfo.InvariantCulture);
        pup.Tween(depleteTag, Tweens.To(() => s.ClipRect.y, y => s.ClipRect = new Rect(0, y, 1, 1), clipMin, 1f).SetEase(Ease.OutSine));
    }

    void PulseOn()
    {
        if (clpSpr is not null) clpSpr.color = Color.white;
        PulseOn1();
        isPulsing = true;
    }

    void PulseOn1()
    {
        if (clpSpr is null || pup is null) return;
        pup.Tween(PulseTag, TweenHelpers.DOSpriteColor(clpSpr, new Color(0.78431374f, 0.78431374f, 0.78431374f, 0.11764706f), 0.4f).SetEase(Ease.OutSine).OnComplete(pulse2));
    }

    void PulseOn2()
    {
        if (clpSpr is null || pup is null) return;
        pup.Tween(PulseTag, TweenHelpers.DOSpriteColor(clpSpr, new Color(1, 1, 1, 0.6666667f), 0.4f).SetEase(Ease.OutSine).OnComplete(pulse1));
    }

    void PulseOff()
    {
        if (clpSpr is not null) clpSpr.color = Color.white;
        pup?.CancelTween(PulseTag);
        isPulsing = false;
    }
}
