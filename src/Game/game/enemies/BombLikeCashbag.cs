/*
 * Flies a bag up under the game camera, lets go of the bomb it carries and steers that bomb at the
 * hero. The base OnInstantiate runs Go; tween and delay callbacks then lead from Go2 through Drop
 * and PopMe to PopMe2, which starts Homing for each frame until FinalExplosion. The bag and its
 * bomb are reused together, so each new use has to restore the bomb.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;

namespace LaunchStomp.Game.Enemies;

/// <summary>A bag that brings a bomb to the hero instead of cash; the genie card sets how long it holds it.</summary>
public class BombLikeCashbag : CashBag
{
    public const string BombChild = "bomb";
    public const string HomingTask = "pop2";
    public const string FadeGroup = "fade";
    const string DropDelay = "drop";

    /// <summary>
    /// Go reads this inside OnInstantiate to pick the offset, and Go2 reads it about 0.35 s later
    /// to time the drop, so a change in between affects only the drop.
    /// </summary>
    public float timeDelay = 0.2f;
    [NonSerialized] public Transform? bomb;
    public Vector3 startPos;
    public float vT;

    Action? go2Action, dropAction, homingAction;

    public BombLikeCashbag()
    {
        _looksStraight = true;
        timeDelay = 0.2f;
    }

    public override void OnCreate()
    {
        base.OnCreate();
        go2Action = Go2;
        dropAction = Drop;
        homingAction = Homing;
    }

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        AudioManager.PlayOneShot(PopupSound);
        if (spr is { } s) s.color = Color.white;
        if (bomb is null)
        {
            bomb = trans.Find(BombChild);
            if (bomb is not null) startPos = bomb.localPosition;
        }
        else
        {
            // Drop moved the bomb out of the bag and the flight scaled it, so a reused bag puts
            // back the pose noted on first use.
            bomb.SetParent(trans, false);
            bomb.localPosition = startPos;
            bomb.localEulerAngles = Vector3.zero;
            bomb.localScale = Vector3.one;
        }
        trans.localScale = Vector3.one;
    }

    public override void Go()
    {
        base.Go();
        ParentUnderCamera();
        trans.localEulerAngles = Vector3.zero;
        Vector2 offset = timeDelay > 0.1f ? new Vector2(-200, -300)
            : timeDelay > 0.001f ? new Vector2(-200, 300)
            : new Vector2(Rng.Range(-100, 100), Rng.Range(-100, 100));
        if (pup is not { } p) return;
        p.Tween(WhiteFlashGroup, trans.DOLocalRotate(new Vector3(0, 0, 360), 0.25f, RotateMode.Beyond360).SetDelay(0.1f).OnComplete(go2Action));
        p.Tween(MoveCenterGroup, trans.DOLocalMove(new Vector3(posToGo.x + offset.x, posToGo.y + offset.y, 300), 0.7f).SetEase(Ease.OutBack, 2.1f));
    }

    void Go2()
    {
        // With 0.2 the drop waits 0.2 * 60 = 12 fixed steps and the shrink starts after 0.1 s; at
        // 0.1 or less the shrink has no delay.
        pup?.WaitToDo(dropAction, (int)(timeDelay * 60), DropDelay, UpdatePhase.Fixed);
        float fadeDelay = timeDelay - 0.1f;
        Tween fade = trans.DOScale(Vector3.zero, 0.25f);
        if (fadeDelay > 0) fade.SetDelay(fadeDelay);
        pup?.Tween(FadeGroup, fade);
    }

    void Drop()
    {
        if (bomb is null) return;
        // The world pose is kept, and the bag's shrink to zero no longer takes the bomb with it.
        bomb.SetParent(trans.parent, true);
        pup?.Tween(MoveCenterGroup, bomb.DOScale(1.5f, 0.25f).SetEase(Ease.OutBack, 2.1f).OnComplete(popMeAction));
    }

    public override void PopMe()
    {
        vT = 1;
        PopMe2();
    }

    public override void PopMe2()
    {
        pup?.SetUpdate(homingAction, HomingTask, UpdatePhase.Update, 0);
        if (bomb is not null) pup?.Tween(MoveCenterGroup, bomb.DOScale(1f, 0.35f).SetEase(Ease.InSine));
        ReleaseAfter(40);
    }

    void Homing()
    {
        if (bomb is null || MainChar.instance is not { } hero) return;
        Vector3 b = bomb.position, h = hero.trans.position;
        float dx = h.x - b.x, dy = h.y - b.y;
        float dist = MathF.Sqrt(dx * dx + dy * dy);
        float angle = MathF.Atan2(dy, dx);
        // The step grows from 1 to 2.4, 3.94, 5.63 and so on, capped at the distance left so the
        // bomb can't overshoot the hero.
        vT = Math.Min(dist, vT * 1.1f + 1.3f);
        bomb.position = new Vector3(b.x + vT * MathF.Cos(angle), b.y + vT * MathF.Sin(angle), b.z);
        if (MathF.Abs(dx) < 50) FinalExplosion(hero);
    }

    void FinalExplosion(MainChar hero)
    {
        // The bomb travels with the bag's object and would be parked with it.
        bomb?.SetParent(trans, true);
        pup?.Pool();
        hero.doNotDie = false;
        // Leaves the gate before the hero blows up; the release that PopMe2 scheduled does nothing
        // while holding is false.
        Release();
        hero.BombExplode();
    }
}
