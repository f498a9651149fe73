/*
 * Keeps a target hovering until it is struck. OnBegin makes it the current opponent, scatters it
 * and books one delayed check, which starts two loops that rebook themselves: a slow one moves the
 * centre, targetPos, and a quick one jitters around it. GetHit ends both loops before the exit
 * flight.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Run;

/// <summary>
/// A clip-less flyer that buzzes around its start point, always open (every hit of it is a perfect launch), and on
/// the hit spins and flies off. Its paparazzi check runs once, half a second after it begins.
/// </summary>
public class FlyRingOpponent : BasicRingOpponent
{
    public const string TweenGroup = "tween", Tween2Group = "tween2", MacroTag = "macro", MicroTag = "micro";
    public const string HurtAnim = "hurt", HitSound = "RZ3_SFX_Wizard_Hit";

    public Vector3 startPos, targetPos;

    Action? paparazziCheck, macro, micro;

    public override void OnBegin()
    {
        if (destroyed) return;
        inst = this;
        Tacorazzi.ready = false;
        coll = GetComponentInChildren<FakeCollider>(true);
        colIdentity = Identity;
        curStance = Open;
        // Read before the scatter below, so the spawn point stays the centre of the wandering.
        startPos = targetPos = trans.position;
        trans.position = startPos + new Vector3(Rng.Range(-250, 250), Rng.Range(-100, 250), 0);
        paparazziCheck ??= PaparazziCheck;
        macro ??= ChangeTargetMacro;
        micro ??= ChangeTargetMicro;
        pup?.WaitToDo(paparazziCheck, 30, null, UpdatePhase.Fixed);
    }

    void PaparazziCheck()
    {
        if (SaveObject.Get<Progress>().paparazziPepper > 0 && Tacorazzi.ready)
        {
            if (MainChar.instance is { } hero) hero.isPaparazzi = true;
            GameMaster.caller.Call(UseTacorazziEvent);
            pup?.CancelWaitToDo(MacroTag);
        }
        ChangeTargetMacro();
        ChangeTargetMicro();
    }

    public void ChangeTargetMacro()
    {
        // Drawn from startPos, not the last target, so moves don't add up: with startPos.x at 100,
        // x lands between -150 and 349, the upper bound being excluded.
        targetPos = startPos + new Vector3(Rng.Range(-250, 250), Rng.Range(-100, 250), 0);
        pup?.Tween(TweenGroup, trans.DOMove(targetPos, Rng.Range(0.15f, 0.3f)).SetEase(Ease.InOutQuad));
        pup?.WaitToDo(macro, Rng.Range(50, 100), MacroTag, UpdatePhase.Fixed);
    }

    public void ChangeTargetMicro()
    {
        Vector3 to = targetPos + new Vector3(Rng.Range(-30, 30), Rng.Range(-30, 30), 0);
        pup?.Tween(TweenGroup, trans.DOMove(to, Rng.Range(0.15f, 0.3f)).SetEase(Ease.InOutQuad));
        // Rebooks after 4 to 15 steps, against 50 to 99 for the slow loop, so several jitters
        // share one centre.
        pup?.WaitToDo(micro, Rng.Range(4, 16), MicroTag, UpdatePhase.Fixed);
    }

    public override void GetHit()
    {
        // Either loop, left booked, would start another move towards targetPos during the exit.
        pup?.CancelWaitToDo(MicroTag);
        pup?.CancelWaitToDo(MacroTag);
        // Has to come before the exit move, which joins this same group.
        pup?.CancelTween(TweenGroup);
        anim?.Play(HurtAnim);
        pup?.Tween(Tween2Group, trans.DORotate(new Vector3(0, 0, 179), 0.3f));
        AudioManager.PlayOneShot(HitSound);
        pup?.Tween(TweenGroup, trans.DOMove(trans.position + new Vector3(5000, 1200, 0), 0.42f).SetEase(Ease.OutQuad));
    }
}
