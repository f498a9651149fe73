using LaunchStomp.Engine;

namespace LaunchStomp.Game;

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
        ReleaseAfter(40);
    }

    public override void PopMe()
    {
        GameObject? note = Puppet.instantiate(NotificationPath, trans.position);
        if (note is not null) ToInterfaceCamera(note.transform);
        poolMe();
    }

    public override void PopMe2() { }

    /// <summary>Moves an object from its point in the game camera's view to the same point of the interface's.</summary>
    static void ToInterfaceCamera(Transform t)
    {
        Camera? game = GameHelper.instance?.camera?.cam, ui = UI.camera;
        if (game is null || ui is null) return;
        Vector3 v = game.WorldToViewportPoint(t.position);
        if (GameHelper.instance is { reverseScreen: true }) v.x = 1 - v.x;
        Vector3 w = ui.ViewportToWorldPoint(v);
        t.position = new Vector3(w.x, w.y, t.position.z);
    }
}
