/*
 * Moves the gummy with an extra forward speed, vX2, that fades to zero while it spins five degrees
 * per update. Its height is handled apart, by a task on the pup that eases it towards the hero.
 * The static inst points at the gummy last taken from the pool and is cleared on its return or on
 * a game reset.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Enemies;

/// <summary>The advertisement gummy: it drifts ahead, turning, and slowly follows the hero's height.</summary>
public class EnemyPinata : BasicEnemy
{
    public const string FollowTask = "FollowMCSomehow";
    public const string PowerChild = "pinataPower";

    /// <summary>The live advertisement gummy, from its pool exit to its return.</summary>
    public static EnemyPinata? inst;
    static EnemyPinata() => GameHost.AddResetHook(static () => { inst = null; });

    public float vX2;
    Action? follow;

    public override void OnCreate()
    {
        specialEffect = SpecialEnemyType.advertisement;
        base.OnCreate();
        follow ??= SomehowFollowMainChar;
    }

    public override void OnInstantiate()
    {
        // Must come before SetUpdate, which needs the follow delegate made there.
        OnCreate();
        inst = this;
        pup?.SetUpdate(follow, FollowTask, UpdatePhase.Update, 0);
        if (trans.Find(PowerChild)?.GetComponent<BaseSprite>() is { } power) power.enabled = true;
        base.OnInstantiate();
    }

    public override void init2(float percentOne)
    {
        base.init2(percentOne);
        // Makes vX and vX2 add up to the run's speed plus 2: with a run speed of 30 and vX 10, vX2
        // is 22.
        vX2 = (GameHelper.instance?.generalSpeed ?? 0) - vX + 2;
    }

    public override void update()
    {
        base.update();
        if (isDead || hooked) return;
        float speed = GameHelper.instance?.generalSpeed ?? 0;
        Transform t = myTrans ?? trans;
        Vector3 p = t.position;
        p.x += vX2 * GameHelper.timeTimeScale;
        t.position = p;
        // Above 16.5 the first rule wins and takes 0.02 per update; below it the second takes more
        // as speed drops: 10 becomes 9.785, 1 becomes 0.515, and 0.5 or less ends at 0.
        vX2 = Math.Max(0, Math.Min(vX2 - 0.02f, (vX2 - 0.5f) * 1.03f));
        if (vX + vX2 > speed - 5)
        {
            targetVXInScreen += 0.2f;
            vX -= 0.2f;
        }
        Vector3 e = t.localEulerAngles;
        t.localEulerAngles = new Vector3(e.x, e.y, e.z - 5);
    }

    void SomehowFollowMainChar()
    {
        if (MainChar.instance is not { } hero || isDead) return;
        Transform t = myTrans ?? trans;
        Vector3 p = t.position;
        // Closes 0.5% of the gap per call: a hero 400 higher lifts it by 2.
        p.y = Math.Clamp(Mathf.Lerp(p.y, hero.y, 0.005f), -225, 3000);
        t.position = p;
    }

    public void OnPool()
    {
        // A later gummy may already have taken inst, and its reference must survive this one's
        // return.
        if (inst == this) inst = null;
    }
}
