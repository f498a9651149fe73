using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// What the loop wiggles share: after an initial delay, one endless there-and-back sequence whose ends are taken
/// from the object when the loop starts. The current phase pauses while the object is disabled.
/// </summary>
public abstract class UILoopWiggle : Behaviour
{
    public float initialDelay;
    public float wiggleTime1 = 0.35f;
    public float wiggleTime2 = 0.35f;
    public Ease wiggleEase1 = Ease.InOutQuad;
    public Ease wiggleEase2 = Ease.InOutQuad;
    /// <summary>The delay sequence, then the loop sequence.</summary>
    [NonSerialized] public Tween twe;

    protected override void Awake()
    {
        twe = Tweens.Sequence().AppendInterval(initialDelay).OnComplete(StartLoop).SetTarget(this);
    }

    void StartLoop()
    {
        Tween loop = Tweens.Sequence();
        if (!BuildLoop(loop))
        {
            loop.Kill();
            return;
        }
        twe = loop.SetLoops(-1, LoopType.Restart).SetTarget(this);
        // The object may have been switched off during the frame the delay ended.
        if (!isActiveAndEnabled) twe.Pause();
    }

    /// <summary>Puts the object at the loop's low end and appends the two tweens; false when there is nothing to move.</summary>
    protected abstract bool BuildLoop(Tween sequence);

    protected override void OnEnable() => twe.Play();
    protected override void OnDisable() => twe.Pause();
    protected override void OnDestroy() => twe.Kill();
}
