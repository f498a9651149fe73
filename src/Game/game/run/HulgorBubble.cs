using LaunchStomp.Engine;

namespace LaunchStomp.Game.Run;

/// <summary>
/// The shield bubble of <see cref="HulgorOpponent"/>: it pops up to full size, blinks now and then while it is up,
/// and on hiding shrinks a little and bursts, ending at scale 0 on its idle picture.
/// </summary>
public class HulgorBubble : Behaviour
{
    public const string ScaleGroup = "Scale", BlinkTag = "Blink";
    public const string IdleAnim = "idle", BlinkAnim = "idleBlink", BurstAnim = "burst";

    [NonSerialized] public Puppet? pup;
    [NonSerialized] public SpriteAnimator? anim;
    public bool isHidden = true;
    /// <summary>The hide animation is running.</summary>
    public bool isHidding;
    /// <summary>A blink chain is scheduled.</summary>
    public bool isBlinking;

    Action? blink, unblink, hideBurst;
    Action<SpriteAnimator, SpriteAnimationClip>? burstDone;

    protected override void Awake()
    {
        pup = GetComponent<Puppet>();
        anim = GetComponentInChildren<SpriteAnimator>(true);
        transform.localScale = new Vector3(0, 0, 1);
        isBlinking = false;
        isHidden = true;
        isHidding = false;
        blink = Blink;
        unblink = Unblink;
        hideBurst = HideBurst;
        burstDone = (_, _) => HideFinished();
    }

    public void Show()
    {
        isHidden = false;
        pup?.Tween(ScaleGroup, transform.DOScale(1f, 0.22f).SetEase(Ease.OutBack));
        if (isBlinking) return;
        pup?.WaitToDo(blink, Rng.Range(20, 60), BlinkTag, UpdatePhase.Fixed);
        isBlinking = true;
    }

    public void Hide()
    {
        if (isHidden) return;
        isHidden = true;
        isHidding = true;
        pup?.Tween(ScaleGroup, transform.DOScale(0.7f, 0.05f).OnComplete(hideBurst));
    }

    public void Blink()
    {
        if (isHidding) return;
        anim?.Play(BlinkAnim);
        pup?.WaitToDo(unblink, 2, null, UpdatePhase.Fixed);
    }

    public void Unblink()
    {
        if (isHidding) return;
        anim?.Play(IdleAnim);
        pup?.WaitToDo(blink, Rng.Range(30, 90), BlinkTag, UpdatePhase.Fixed);
    }

    public void HideBurst()
    {
        if (anim is null)
        {
            HideFinished();
            return;
        }
        anim.AnimationCompleted = burstDone;
        anim.Play(BurstAnim);
    }

    public void HideFinished()
    {
        transform.localScale = new Vector3(0, 0, 1);
        if (anim is not null) anim.AnimationCompleted = null;
        isHidding = false;
        anim?.Play(IdleAnim);
    }
}
