/*
 * Runs a gummy that bounces in short hops while its "rotate" child spins at a rate drawn on each
 * spawn. In myUpdate a landing calls jump, and otherwise gravity pulls vY down; a dead or hooked
 * gummy skips both. A hop clears the ground flag, and spawning and pooling set it again.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Enemies;

/// <summary>A gummy that hops low while its inner part spins, faster at higher run speeds.</summary>
public class EnemyBrawnik : HoppingGummy
{
    public const string RotateChild = "rotate";

    public float myvR;
    [NonSerialized] public Transform? myRotationClip;

    public override void OnCreate()
    {
        base.OnCreate();
        isGroundEnemy = true;
        myRotationClip = trans.Find(RotateChild);
    }

    public override void OnInstantiate()
    {
        isGroundEnemy = true;
        float speed = GameHelper.instance?.generalSpeed ?? 0;
        // More run speed means a more negative spin, floored at -12 before the random part: speed
        // 20 gives -5, speed 90 gives -12.
        myvR = Math.Max(speed * -0.1f - 3, -12) + Rng.Range(-0.5f, 1f);
        base.OnInstantiate();
        vX = (vX + 17) * 1.04f;
        targetVXInScreen = speedInScreen;
        trans.localEulerAngles = Vector3.zero;
        vR = 0;
    }

    protected override void myUpdate()
    {
        if (isDead || hooked) return;
        float s = tm is not null ? tm.timeScale : 1f;
        Transform t = myTrans ?? trans;
        Vector3 e = t.localEulerAngles;
        t.localEulerAngles = new Vector3(e.x, e.y, e.z + vR * s);
        if (Landed(t)) jump();
        else vY -= 2 * s;
        if (myRotationClip is not null)
        {
            Vector3 r = myRotationClip.localEulerAngles;
            myRotationClip.localEulerAngles = new Vector3(r.x, r.y, r.z + myvR);
        }
    }

    void jump()
    {
        isGroundEnemy = false;
        vY = Rng.value > 0.1f ? Rng.Range(6, 10) : 23 * Rng.value;
    }

    public override void GiveSpecial() => MainChar.instance?.EnterSpecial(this);

    public void OnPool() => isGroundEnemy = true;
}
