/*
 * Flies a bag up under the game camera, then swaps it for a candy notification on the interface.
 * Go replaces the base flight, and its shrink ends in PopMe, which spawns the notification and
 * pools the bag; PopMe2 is empty, so the base payments never start.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Enemies;

/// <summary>The bag of the candy-wrapped gummy: it announces candies on the interface and pays no cash.</summary>
public class CandyWrappedLikeCashbag : CashBag
{
    public const string NotificationPath = "ui/notificationCandy";

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        AudioManager.PlayOneShot(PopupSound);
    }

    public override void Go()
    {
        ParentUnderCamera();
        var target = new Vector3(posToGo.x + Rng.Range(-100, 100), posToGo.y + Rng.Range(-100, 100), 300);
        if (pup is { } p)
        {
            p.Tween(WhiteFlashGroup, trans.DOScale(new Vector3(0.6f, 0.6f, 1), 0.3f).SetEase(Ease.OutQuad).SetDelay(0.65f).OnComplete(popMeAction));
            p.Tween(MoveCenterGroup,
                trans.DOLocalMove(target, 0.7f).SetEase(Ease.OutBack, 2.1f),
                trans.DOLocalRotate(new Vector3(0, 0, -360), 0.7f, RotateMode.Beyond360));
        }
        // Go runs before Prepare joins the gate, so the release has to come later; the delay sits
        // on the run's own puppet and still fires after the bag is pooled.
        ReleaseAfter(40);
    }

    public override void PopMe()
    {
        GameObject? note = Puppet.instantiate(NotificationPath, trans.position);
        if (note is not null) ToInterfaceCamera(note.transform);
        poolMe();
    }

    public override void PopMe2() { }

    static void ToInterfaceCamera(Transform t)
    {
        if (InterfacePoint.Of(t.position) is { } w) t.position = new Vector3(w.x, w.y, t.position.z);
    }
}
