using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// Slides the item between two local positions. A coordinate of exactly 0 in either stands for the item's own
/// coordinate, so a slide can move along one axis only (and cannot target 0).
/// </summary>
public class UIReactionSlide : UIReaction
{
    public float time = 0.2f;
    public Ease easing = Ease.Linear;
    public Vector3 begin;
    public Vector3 end;
    public float delay;
    public Vector3 initPos;

    public override void SetMyItem(GameObject item)
    {
        base.SetMyItem(item);
        initPos = item.transform.localPosition;
    }

    Vector3 Resolve(Vector3 v) => new(v.x == 0f ? initPos.x : v.x, v.y == 0f ? initPos.y : v.y, v.z == 0f ? initPos.z : v.z);

    protected override void OnCalled(bool instant, bool onlyFetchTweens)
    {
        if (myItem is null || !Exists(myItem)) return;
        Transform t = myItem.transform;
        t.localPosition = Resolve(begin);
        tween = t.DOLocalMove(Resolve(end), time).SetEase(easing);
        if (delay > 0f) tween.SetDelay(delay);
    }
}
