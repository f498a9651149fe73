using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>Slides the item between two offsets from where it stood when the reaction was bound.</summary>
public class UIReactionRelativeSlide : UIReaction
{
    public float time = 0.2f;
    public Ease easing = Ease.Linear;
    public Vector3 begin;
    public Vector3 end;
    public Vector3 initPos;

    public override void SetMyItem(GameObject item)
    {
        base.SetMyItem(item);
        initPos = item.transform.localPosition;
    }

    protected override void OnCalled(bool instant, bool onlyFetchTweens)
    {
        if (myItem is null || !Exists(myItem)) return;
        Transform t = myItem.transform;
        t.localPosition = initPos + begin;
        tween = t.DOLocalMove(initPos + end, time).SetEase(easing);
    }
}
