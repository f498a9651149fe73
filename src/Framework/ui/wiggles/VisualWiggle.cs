using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// Rocks a sprite about an upright position and, when <see cref="big"/>, also squashes and stretches it with an
/// elastic ease. Each loop starts after a small random delay so that neighbours do not move in step.
/// </summary>
public class VisualWiggle : Behaviour
{
    // The squash: fixed, not authored.
    public float initialDelay;
    public float wiggleTime1 = 0.3f;
    public float wiggleTime2 = 1f;
    public float wiggleAmp = 0.25f;
    public Ease wiggleEase1 = Ease.OutElastic;
    public Ease wiggleEase2 = Ease.InOutQuad;
    [NonSerialized] public Tween twe;

    public bool big;
    public float wiggleSpd = 1f;

    // The rock: fixed, not authored.
    public float initialDelay2;
    public float wiggleTime12 = 0.35f;
    public float wiggleTime22 = 0.35f;
    public float wiggleAmp2 = 8f;
    public Ease wiggleEase12 = Ease.InOutQuad;
    public Ease wiggleEase22 = Ease.InOutQuad;
    [NonSerialized] public Tween twe2;

    protected override void Awake()
    {
        // A speed of zero would make the rock endless in one swing; such a wiggle rocks at the normal pace.
        if (wiggleSpd > 0f)
        {
            wiggleTime12 /= wiggleSpd;
            wiggleTime22 /= wiggleSpd;
        }
        transform.localScale = Vector3.one;
        if (big)
        {
            wiggleTime12 = wiggleTime22 = 0.65f;
            initialDelay = Rng.Range(0f, 0.1f);
            twe = Tweens.Sequence().AppendInterval(initialDelay).OnComplete(StartSquash).SetTarget(this);
        }
        initialDelay2 = Rng.Range(0f, 0.25f);
        twe2 = Tweens.Sequence().AppendInterval(initialDelay2).OnComplete(StartRock).SetTarget(this);
    }

    void StartSquash()
    {
        Transform t = transform;
        Vector3 s = t.localScale;
        Vector3 amp = new(wiggleAmp, wiggleAmp, 0f);
        t.localScale = s - amp;
        twe = Tweens.Sequence()
            .Append(t.DOScale(s + amp, wiggleTime1).SetEase(wiggleEase1))
            .Append(t.DOScale(s - amp, wiggleTime2).SetEase(wiggleEase2))
            .SetLoops(-1, LoopType.Restart).SetTarget(this);
        if (!isActiveAndEnabled) twe.Pause();
    }

    void StartRock()
    {
        Transform t = transform;
        t.localEulerAngles = new Vector3(0f, 0f, -wiggleAmp2);
        twe2 = Tweens.Sequence()
            .Append(t.DOLocalRotate(new Vector3(0f, 0f, wiggleAmp2), wiggleTime12).SetEase(wiggleEase12))
            .Append(t.DOLocalRotate(new Vector3(0f, 0f, -wiggleAmp2), wiggleTime22).SetEase(wiggleEase22))
            .SetLoops(-1, LoopType.Restart).SetTarget(this);
        if (!isActiveAndEnabled) twe2.Pause();
    }

    protected override void OnEnable()
    {
        twe.Play();
        twe2.Play();
    }

    protected override void OnDisable()
    {
        twe.Pause();
        twe2.Pause();
    }

    protected override void OnDestroy()
    {
        twe.Kill();
        twe2.Kill();
    }
}
