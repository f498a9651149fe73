using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero;

namespace LaunchStomp.Game.Rewards;

/// <summary>
/// The pinata bag of a run: it flies to the middle of the screen with two turns, shrinks away to the upper left and
/// turns into the pinata companion. It pays nothing; it holds the end of the run until 40 frames after its spot.
/// </summary>
public class PinataLikeCashbag : CashBag
{
    public const string PowerChild = "power";
    public const string YaySound = "ZSL_SFX_Pimbly_yay_01";
    public const string TweenTag = "tween";

    Action? popMe3;

    public override void OnCreate()
    {
        base.OnCreate();
        popMe3 ??= PopMe3;
    }

    public override void OnInstantiate()
    {
        popMe3 ??= PopMe3;
        base.OnInstantiate();
        AudioManager.PlayOneShot(YaySound);
        if (trans.Find(PowerChild)?.GetComponent<Renderer>() is { } power) power.enabled = true;
        trans.localScale = new Vector3(0.8f, 0.8f, 1);
    }

    public override void Go()
    {
        trans.localScale = Vector3.one;
        ParentUnderCamera();
        var to = new Vector3(posToGo.x + Rng.Range(-100, 100), posToGo.y + Rng.Range(-100, 100), 300);
        pup?.Tween(MoveCenterGroup,
            // The curve takes no overshoot: the quartic ease-out alone.
            trans.DOLocalMove(to, 0.7f).SetEase(Ease.OutQuart).OnComplete(popMe2Action),
            trans.DOLocalRotate(new Vector3(0, 0, -760), 1.7f, RotateMode.Beyond360),
            trans.DOScale(1.35f, 0.7f).SetEase(Ease.OutQuart));
    }

    /// <summary>At its spot: off to the corner, then the companion; the bag lets the run end 40 frames later.</summary>
    public override void PopMe2()
    {
        pup?.Tween(TweenTag, trans.DOLocalMove(new Vector3(-600, 300, 10), 0.4f).SetEase(Ease.InOutQuad).SetDelay(0.1f));
        pup?.Tween(ScaleDownGroup, trans.DOScale(0.33f, 0.4f).SetEase(Ease.InOutSine).OnComplete(popMe3));
        ReleaseAfter(40);
    }

    void PopMe3()
    {
        Vector3 p = trans.position;
        float z = MainChar.instance is { } hero ? hero.trans.position.z - 1 : p.z;
        Puppet.instantiate(Pinata.PoolPath, new Vector3(p.x, p.y, z));
        poolMe();
    }
}
