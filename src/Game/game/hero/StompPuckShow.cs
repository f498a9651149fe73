/*
 * Runs a pickup's flight as two chained moves below the camera, in local coordinates. Go sends it
 * near posToGo, and popMe2Action follows; PopMe2 then darts to the gauge while shrinking, and
 * fajitaAtDestination pools it and hands giveStomp to the hero. giveStomp has to be set before
 * that arrival.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;

namespace LaunchStomp.Game.Hero;

/// <summary>A stomp point flying to the gauge: it pops up mid-screen, darts to the gauge and refills the meter there.</summary>
public class StompPuckShow : CashBag
{
    public const string PoolPath = "MainCharEffects/stompPuckShow";
    public float giveStomp;

    Action? atDestination, popMe3;

    public override void OnCreate()
    {
        base.OnCreate();
        atDestination = fajitaAtDestination;
        popMe3 = PopMe3;
    }

    public override void Go()
    {
        ParentUnderCamera();
        // Up to 100 units of scatter on both axes keep points sent together from flying as one.
        var target = new Vector3(posToGo.x + Rng.Range(-100, 100), posToGo.y + Rng.Range(-100, 100), 300);
        pup?.Tween(MoveCenterGroup,
            trans.DOLocalMove(target, 0.7f).SetEase(Ease.OutBack, 2.1f).OnComplete(popMe2Action),
            trans.DOLocalRotate(new Vector3(0, 0, -560), 1f, RotateMode.Beyond360));
    }

    public override void PopMe2()
    {
        trans.localScale = Vector3.one;
        if (spr is { } s) s.color = new Color(0, 0, 0, 1);
        pup?.Tween("tween", trans.DOLocalMove(new Vector3(-1000, 200, 10), 0.3f).SetEase(Ease.InSine).OnComplete(atDestination));
        // Lasts as long as the dart, 0.3 seconds.
        pup?.Tween(ScaleDownGroup, trans.DOScale(new Vector3(0.5f, 0.5f, 1), 0.3f).SetEase(Ease.InBack, 5).OnComplete(popMe3));
        ReleaseAfter(40);
    }

    public void fajitaAtDestination()
    {
        pup?.Pool();
        MainChar.instance?.sompHudFeedback(giveStomp);
    }

    public void PopMe3() => poolMe();
}
