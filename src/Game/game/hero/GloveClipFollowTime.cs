using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;

namespace LaunchStomp.Game.Hero;

/// <summary>
/// A glove of the money multiplier's window: its clipped picture fills from the bottom as the charge recharges,
/// pulses while it recharges, and empties when the charges are spent. The front end drives it through four events
/// on the UI bus, heard from before its first frame until it is destroyed.
/// </summary>
public class GloveClipFollowTime : Behaviour
{
    public const string TickEvent = "GloveClippedUpdateTick", SetMinEvent = "GloveClippedSetMin";
    public const string CompletedEvent = "GloveChargeCompleted", DepleteEvent = "GloveClippedDepleteMe";
    public const string PulseTag = "GlovesPulse", DepleteTagPrefix = "delpletingGlove";
    public static readonly Color PulseDim = new(0.78431374f, 0.78431374f, 0.78431374f, 0.11764706f);
    public static readonly Color PulseBright = new(1, 1, 1, 0.6666667f);

    /// <summary>The share of the recharge time still to run (the time left in seconds / 3600), set by the front end before each tick.</summary>
    public static float timeRatio;
    static int made;
    static GloveClipFollowTime() => GameHost.AddResetHook(static () => { timeRatio = 0; made = 0; });

    public float clipMin = -0.85f;
    public float clipMax = -0.19f;
    public float clipRatioToFill = 0.66f;
    [NonSerialized] public ClippedSprite? clpSpr;
    [NonSerialized] public Puppet? pup;
    public bool isPulsing;

    Action? tick, setMin, completed, deplete, pulseOn1, pulseOn2;
    Func<float>? clipGet;
    Action<float>? clipSet;
    Func<Color>? colorGet;
    Action<Color>? colorSet;
    string depleteTag = DepleteTagPrefix;

    protected override void Awake()
    {
        clpSpr = GetComponent<ClippedSprite>();
        pup = GetComponent<Puppet>();
        // The sprite's own number in the tag lets several gloves empty side by side.
        depleteTag = DepleteTagPrefix + (++made);
        tick = GloveUpdateTick;
        setMin = GloveSetMin;
        completed = ChargeCompleted;
        deplete = DepleteMe;
        pulseOn1 = PulseOn1;
        pulseOn2 = PulseOn2;
        clipGet = () => clpSpr is { } s ? s.ClipRect.y : 0;
        clipSet = v => SetClip(v);
        colorGet = () => clpSpr is { } s ? s.color : Color.white;
        colorSet = c => { if (clpSpr is { } s) s.color = c; };
        UI.caller.Listen(TickEvent, tick);
        UI.caller.Listen(SetMinEvent, setMin);
        UI.caller.Listen(CompletedEvent, completed);
        UI.caller.Listen(DepleteEvent, deplete);
    }

    protected override void OnDestroy()
    {
        if (tick is null) return;
        UI.caller.CancelListen(TickEvent, tick);
        UI.caller.CancelListen(SetMinEvent, setMin!);
        UI.caller.CancelListen(CompletedEvent, completed!);
        UI.caller.CancelListen(DepleteEvent, deplete!);
    }

    /// <summary>The bottom edge of the visible window: 0 shows the whole glove, more negative values less of it.</summary>
    public float clipEdge => clpSpr is { } s ? s.ClipRect.y : 0;

    void SetClip(float y)
    {
        if (clpSpr is { } s) s.ClipRect = new Rect(0, y, 1, 1);
    }

    /// <summary>From −0.85 with the whole recharge to run to −0.19 as it is about to complete.</summary>
    public void GloveUpdateTick()
    {
        if (!FPI.pauseGloveSpriteClippingUpdate) SetClip(clipMax - clipRatioToFill * timeRatio);
        if (!isPulsing) PulseOn();
    }

    public void GloveSetMin()
    {
        PulseOff();
        SetClip(-0.99f);
    }

    public void ChargeCompleted()
    {
        PulseOff();
        SetClip(0);
    }

    public void DepleteMe() => pup?.Tween(depleteTag, Tweens.To(clipGet!, clipSet!, clipMin, 1f).SetEase(Ease.OutSine));

    public void PulseOn()
    {
        if (clpSpr is { } s) s.color = Color.white;
        PulseOn1();
        isPulsing = true;
    }

    public void PulseOn1() => pup?.Tween(PulseTag, Tweens.To(colorGet!, colorSet!, PulseDim, 0.4f).SetEase(Ease.OutSine).OnComplete(pulseOn2));

    public void PulseOn2() => pup?.Tween(PulseTag, Tweens.To(colorGet!, colorSet!, PulseBright, 0.4f).SetEase(Ease.OutSine).OnComplete(pulseOn1));

    public void PulseOff()
    {
        if (clpSpr is { } s) s.color = Color.white;
        pup?.CancelTween(PulseTag);
        isPulsing = false;
    }
}
