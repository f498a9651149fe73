/*
 * Carries one bag through a chain of timed phases: Go flies it into view, PopMe and PopMe2 open
 * it, continueToPop spins and pays, stopRotation brakes the spin, and gotoChar chases the hero
 * until PopMe4FinalExplosion. Phases hand over through the inherited pup, and the three that run
 * per frame share the PopTask tag. numDiamonds must be set before PopMe2, which prices the bag
 * from it, because continueToPop then counts it down. Go raises the hero's doNotDie flag and the
 * final burst lowers it.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The drill's big diamond: a reward bag that comes up under the camera, spins while it pays the mole cash once for
/// each mole eaten, then flies into the hero and bursts, throwing it up. The run cannot end while it is out.
/// </summary>
public class WormDiamond : CashBag
{
    public const string Path = "MainCharEffects/WormDiamondLikeCashbag";
    public const string PopEvent = "goldenMolePop";
    public const string FullLoop = "ZSL_SFX_Tideclaws_Rewardloop_Full";
    public const string ShortLoop = "ZSL_SFX_Tideclaws_Rewardloop_SFX";
    const string PopTask = "pop2";

    public int numDiamonds;
    public bool isImportant = true;
    public float vR;
    public float vT;
    public float leaveIt;
    public AudioObject? aud;
    public AudioObject? aud2;

    Action? continueToPopAction, stopRotationAction, popMe3Action, gotoCharAction;

    public override void OnCreate()
    {
        base.OnCreate();
        continueToPopAction = continueToPop;
        stopRotationAction = stopRotation;
        popMe3Action = PopMe3Completed;
        gotoCharAction = gotoChar;
    }

    public override void Go()
    {
        // A loop that is already playing is kept; PopMe4FinalExplosion and OnPool null the field
        // so that a reused bag starts a new one.
        aud ??= AudioManager.Play(FullLoop, 1, 1, 0, 0, true);
        ParentUnderCamera();
        if (pup is not { } p) return;
        Tween flash = spr is { } s ? TweenHelpers.DOSpriteColor(s, new Color(0.7f, 0.7f, 0.7f, 1), 0.3f).SetEase(Ease.OutQuad).SetDelay(0.65f) : default;
        // The shrink waits 0.65 and lasts 0.3, so popMeAction runs 0.95 after Go, once the 0.7
        // move below has ended.
        Tween shrink = trans.DOScale(new Vector3(0.7f, 0.7f, 1), 0.3f).SetEase(Ease.OutQuad).SetDelay(0.65f).OnComplete(popMeAction);
        if (spr is not null) p.Tween(WhiteFlashGroup, flash, shrink);
        else p.Tween(WhiteFlashGroup, shrink);
        p.Tween(MoveCenterGroup,
            trans.DOLocalMove(new Vector3(posToGo.x, posToGo.y, 300), 0.7f).SetEase(Ease.OutBack, 2.1f),
            trans.DOLocalRotate(new Vector3(0, 0, -360), 0.7f, RotateMode.Beyond360));
        if (MainChar.instance is { } hero) hero.doNotDie = true;
    }

    public override void PopMe()
    {
        pup?.WaitToDo(popMe2Action, 10, PopDelay, UpdatePhase.Fixed);
        aud2 = AudioManager.Play(ShortLoop, 1, 1, 0, 0, true);
    }

    public override void PopMe2()
    {
        money = GummyStats.moleCash * numDiamonds;
        Vector3 p = trans.position;
        GameObject? popup = Puppet.instantiate(Popup.PoolPath, new Vector3(p.x, p.y, p.z - 100));
        if (popup is not null)
        {
            popup.transform.SetParent(trans.parent, true);
            if (popup.GetComponent<Popup>() is { } text) text.SetAmount((long)(money * Master.basicIncomMultiplier));
        }
        // Takes off the grey that the flash tween in Go left on the sprite.
        if (spr is { } s) s.color = new Color(0, 0, 0, 1);
        vR = -16;
        vT = 0;
        pup?.Tween(PopGroup, trans.DOScale(Vector3.one, 0.15f).SetEase(Ease.OutBack, 14.6f));
        if (isImportant) pup?.SetUpdate(continueToPopAction, PopTask, UpdatePhase.Update);
    }

    float TimeScale => tm is not null ? tm.timeScale : 1f;

    void Turn()
    {
        Vector3 e = trans.localEulerAngles;
        trans.localEulerAngles = new Vector3(e.x, e.y, e.z + vR * TimeScale);
    }

    /// <summary>One payment every two frames while the spin speeds up.</summary>
    public void continueToPop()
    {
        float t = TimeScale;
        vR += -0.6f * t;
        Turn();
        // At time scale 1 with leaveIt at 0, three diamonds pay on frames 1, 3 and 5; frame 7
        // finds none left and hands over to stopRotation, with vR gone from -16 to -20.2.
        leaveIt -= t;
        if (leaveIt > 0) return;
        leaveIt = 2;
        int n = numDiamonds;
        numDiamonds = n - 1;
        if (n < 1) pup?.SetUpdate(stopRotationAction, PopTask, UpdatePhase.Update);
        else MainChar.instance?.receiveGolds(GummyStats.moleCash, trans, true, true);
    }

    public void stopRotation()
    {
        vR += 1.5f * TimeScale;
        Turn();
        aud2?.Stop();
        // From -20.2, adding 1.5 a frame gives 0.8 on the 14th frame. The update is then
        // cancelled, or later frames would each schedule PopMe3Completed again.
        if (vR < 0) return;
        pup?.CancelUpdate(PopTask);
        pup?.WaitToDo(popMe3Action, 5, "WaitTillBoom", UpdatePhase.Fixed);
    }

    public void PopMe3Completed()
    {
        aud2?.Stop();
        aud2 = null;
        pup?.SetUpdate(gotoCharAction, PopTask, UpdatePhase.Update);
    }

    public void gotoChar()
    {
        // Without a hero the bag stays where it is and looks again next frame, as the update
        // remains registered.
        if (MainChar.instance is not { } hero) return;
        Vector3 h = hero.trans.position, p = trans.position;
        var d = new Vector2(h.x - p.x, h.y - p.y);
        float dist = d.magnitude;
        float a = MathF.Atan2(d.y, d.x);
        // The step grows 1.3, 2.99, 5.19 and so on, capped at the distance left so that the bag
        // cannot overshoot the hero.
        vT = Math.Min(dist, vT * 1.3f + 1.3f);
        trans.position = new Vector3(p.x + MathF.Cos(a) * vT, p.y + MathF.Sin(a) * vT, p.z);
        if (dist < 50) PopMe4FinalExplosion();
    }

    public void PopMe4FinalExplosion()
    {
        aud?.Stop();
        aud = null;
        GameMaster.caller.Call(PopEvent);
        GameHelper.spawnParticles(this, FormContent.DiamondPart, 0, 0, 0, 82);
        MainChar? hero = MainChar.instance;
        // The throw runs while doNotDie is still set; the flag drops a few lines below.
        hero?.heartExplosion();
        pup?.Pool();
        if (hero is not null) hero.doNotDie = false;
        Release();
        MissionMaster2.Call(MissionEvents.DiamondBlast);
    }

    public override void OnPool()
    {
        base.OnPool();
        aud?.Stop();
        aud2?.Stop();
        aud = aud2 = null;
    }
}
