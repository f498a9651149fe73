using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>Scales the item between two x and y scales (z is always 1); a scale of exactly 0 stands for the item's own.</summary>
public class UIReactionScale : UIReaction
{
    public Ease easing = Ease.Linear;
    public float time = 0.2f;
    public Vector2 begin;
    public Vector2 end;
    public Vector3 initScale;

    public override void SetMyItem(GameObject item)
    {
        base.SetMyItem(item);
        initScale = item.transform.localScale;
    }

    Vector3 Resolve(Vector2 v) => new(v.x == 0f ? initScale.x : v.x, v.y == 0f ? initScale.y : v.y, 1f);

    protected override void OnCalled(bool instant, bool onlyFetchTweens)
    {
        if (myItem is null || !Exists(myItem)) return;
        Transform t = myItem.transform;
        t.localScale = Resolve(begin);
        tween = t.DOScale(Resolve(end), time).SetEase(easing);
    }
}
