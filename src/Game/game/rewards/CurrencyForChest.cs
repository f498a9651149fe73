using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Rewards;

/// <summary>
/// A coin that waits hidden for a number of frames, then settles at a random point around its target, and flies
/// into the target when "GoToPoint" is posted. Ready for content that would use it.
/// </summary>
public class CurrencyForChest : BasicSimpleEntity
{
    public const string GoToPoint = "GoToPoint";
    public const string TweenTag = "tween";

    public Transform? target;
    Action? goToPoint, appear;
    bool listening;

    public override void OnCreate()
    {
        base.OnCreate();
        goToPoint = OnGoToPoint;
        appear = Appear;
    }

    public void init2(int time)
    {
        if (!listening)
        {
            Master.caller.Listen(GoToPoint, goToPoint!);
            listening = true;
        }
        if (rend is { } r) r.enabled = false;
        pup?.WaitToDo(appear, time, null, UpdatePhase.Fixed);
    }

    void Appear()
    {
        if (rend is { } r) r.enabled = true;
        if (target is null || pup is null) return;
        Vector2 offset = rotateVector(0, Rng.Range(-50, 175), Rng.Range(0, 360));
        Vector3 to = target.position + new Vector3(offset.x, offset.y, 0);
        pup.Tween(TweenTag, trans.DOMove(to, 1f).SetEase(Ease.OutExpo));
    }

    void OnGoToPoint()
    {
        if (target is null || pup is null) return;
        pup.Tween(TweenTag, trans.DOMove(target.position, 0.15f).SetEase(Ease.InQuad).OnComplete(() => Destroy(gameObject)));
    }

    protected override void OnDestroy()
    {
        if (listening && goToPoint is not null) Master.caller.CancelListen(GoToPoint, goToPoint);
        listening = false;
    }
}
