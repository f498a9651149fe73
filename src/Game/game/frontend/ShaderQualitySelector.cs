using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// Shows a costly effect, or the cheap replacement that is its first child: the cheap one when the saved quality is
/// below 4, and from the moment the window paints too slowly. Each selector measures its own windows of one
/// second; once it has gone cheap it stays so until it is enabled again, so the choice never flips back and forth.
/// </summary>
public class ShaderQualitySelector : Behaviour
{
    public const string LowerQuality = "lowerQuality", HigherQuality = "higherQuality";
    public const string VerifyTask = "verifyFPS";
    public const int LowQualityBelow = 4, TooSlowBelow = 15, FineFrom = 22, StrikesAllowed = 2;

    public int numFrames;
    [NonSerialized] public GameObject? lowSetting;
    [NonSerialized] public Renderer? highSetting;
    public int numShadersShown;
    public float time = 1;
    public int strike;
    public float lTime;
    long lPainted;
    bool listening, measuring;
    string? taskTag;
    static int made;
    Action? verify, lower, higher;

    static ShaderQualitySelector() => GameHost.AddResetHook(static () => made = 0);

    public bool isLow => lowSetting is { activeSelf: true } || highSetting is { enabled: false };

    protected override void Awake()
    {
        highSetting = GetComponent<Renderer>();
        lowSetting = transform.childCount > 0 ? transform.GetChild(0).gameObject : null;
        taskTag = VerifyTask + (++made);
        verify = VerifyFPS;
        lower = OnLowerQuality;
        higher = OnHigherQuality;
    }

    protected override void OnEnable()
    {
        if (!listening)
        {
            UI.caller.Listen(LowerQuality, lower!);
            UI.caller.Listen(HigherQuality, higher!);
            listening = true;
        }
        if (GameMaster.settings.quality < LowQualityBelow) OnLowerQuality();
        else
        {
            if (numShadersShown == 0) BeginMeasuring();
            OnHigherQuality();
        }
        numShadersShown++;
    }

    void BeginMeasuring()
    {
        numFrames = 0;
        time = 1;
        strike = 0;
        lTime = Time.realtimeSinceStartup;
        lPainted = PaintRate.painted;
        measuring = true;
        PuppetMaster.SetUpdate(verify, taskTag, GameState.Generic, 0, UpdatePhase.Update);
    }

    void StopMeasuring()
    {
        if (!measuring) return;
        measuring = false;
        PuppetMaster.SetUpdate(null, taskTag, GameState.Generic, 0, UpdatePhase.Update);
    }

    public void OnHigherQuality()
    {
        lowSetting?.SetActive(false);
        if (highSetting is not null) highSetting.enabled = true;
    }

    public void OnLowerQuality()
    {
        StopMeasuring();
        lowSetting?.SetActive(true);
        if (highSetting is not null) highSetting.enabled = false;
    }

    /// <summary>Every frame: counts what the window painted (a step headless) into the current second.</summary>
    public void VerifyFPS()
    {
        if (PaintRate.measured)
        {
            numFrames += (int)(PaintRate.painted - lPainted);
            lPainted = PaintRate.painted;
        }
        else numFrames++;
        float now = Time.realtimeSinceStartup;
        float step = MathF.Min(0.3f, now - lTime);
        lTime = now;
        time -= step;
        // A second of 60 steps of 1/60 leaves a rounding crumb; it counts as the window's end.
        if (time <= 1e-4f) CheckIfTooSlow();
    }

    public void CheckIfTooSlow()
    {
        int n = numFrames;
        numFrames = 0;
        time = 1;
        if (n < TooSlowBelow) TooSlow();
        else if (n < FineFrom)
        {
            strike++;
            if (strike > StrikesAllowed) TooSlow();
        }
        else strike = 0;
    }

    /// <summary>Every selector goes cheap; the choice is not saved, a selector enabled later decides again.</summary>
    public void TooSlow() => UI.caller.Call(LowerQuality);

    protected override void OnDisable() => EndVerifyQuality();

    protected override void OnDestroy() => EndVerifyQuality();

    public void EndVerifyQuality()
    {
        if (listening)
        {
            UI.caller.CancelListen(LowerQuality, lower!);
            UI.caller.CancelListen(HigherQuality, higher!);
            listening = false;
        }
        if (numShadersShown > 0 && --numShadersShown == 0) StopMeasuring();
    }
}

/// <summary>Removes decorations below a quality level: the listed components, or the whole object.</summary>
public class DisableIfQualityIsLowerThan : Behaviour
{
    public int disableIf;
    public List<Behaviour>? behaviours;

    protected override void Awake()
    {
        if (GameMaster.settings.quality >= disableIf) return;
        if (behaviours is { Count: > 0 })
        {
            for (int i = 0; i < behaviours.Count; i++) behaviours[i].enabled = false;
            return;
        }
        gameObject.SetActive(false);
    }
}
