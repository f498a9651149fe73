using LaunchStomp.Engine;

namespace LaunchStomp.Game.Shop;

/// <summary>
/// A candy that flies from the candy bar's gauge to its count in three legs (out and grow, in and shrink, land), runs
/// its arrival action and goes. Made from "candyForBar" for each flight; its points are the bar's local positions.
/// </summary>
public class CandyForBar : Behaviour
{
    public Vector3 startPoint = new(-167.6925f, -279.9612f, 0.1f);
    public Vector3 startPoint2 = new(-167.6925f, -401f, -5f);
    public Vector3 finishPoint = new(-63.1084f, -495.8508f, -30f);
    [NonSerialized] public Action? actionFinish;
    Action? go2, go3;

    public void Go(Action? action)
    {
        go2 ??= Go2;
        go3 ??= Go3;
        actionFinish = action;
        transform.localPosition = action is not null ? startPoint : startPoint2;
        transform.localEulerAngles = new Vector3(0, 0, -270);
        transform.localScale = Vector3.one;
        transform.DOLocalRotate(new Vector3(0, 0, -135), 0.35f).SetEase(Ease.OutQuad);
        Vector3 spread = new(Rng.Range(-30, 30), Rng.Range(-30, 30), 0);
        transform.DOLocalMove(startPoint + new Vector3(-120, 0, 0) + spread, 0.35f).SetEase(Ease.OutQuint).OnComplete(go2);
        transform.DOScale(2f, 0.4f).SetEase(Ease.OutBack);
    }

    public void Go2()
    {
        if (!Exists(this)) return;
        transform.DOLocalMove(finishPoint, 0.3f).SetEase(Ease.InQuint).OnComplete(go3);
        transform.DOLocalRotate(Vector3.zero, 0.25f).SetEase(Ease.InQuad);
        transform.DOScale(1f, 0.25f).SetDelay(0.05f).SetEase(Ease.InQuart);
    }

    public void Go3()
    {
        if (!Exists(this)) return;
        Action? done = actionFinish;
        actionFinish = null;
        done?.Invoke();
        Tweens.Kill(transform);
        Destroy(gameObject);
    }
}
