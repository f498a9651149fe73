using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>Pops the item toward the viewer (150 units nearer) and eases it back to its own depth.</summary>
public class UIReactionPopForward : UIReaction
{
    const float Pop = 150f;
    public float time = 0.2f;
    public float myZ;

    protected override void Start()
    {
        if (myItem is not null && Exists(myItem)) myZ = myItem.transform.localPosition.z;
    }

    protected override void OnCalled(bool instant, bool onlyFetchTweens)
    {
        if (myItem is null || !Exists(myItem)) return;
        Transform t = myItem.transform;
        Vector3 p = t.localPosition;
        t.localPosition = new Vector3(p.x, p.y, myZ - Pop);
        tween = t.DOLocalMoveZ(myZ, time).SetEase(Ease.OutExpo);
    }
}
