/*
 * Keeps a balloon at a fixed offset from its wielder, which is the BasicEnemy on its parent at
 * creation. On the first update after the wielder dies, it moves beside the wielder, takes over
 * its speed and hands later frames to updateWielderDead. OnPool puts it back under the wielder for
 * another life.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Enemies;

/// <summary>A balloon another gummy carries; freed by its wielder's death it slows over the ground and drifts back.</summary>
public class EnemyBalloon : BasicEnemy
{
    [NonSerialized] public BasicEnemy? wielder;
    public Vector3 startingPos;
    Action? wielderDead;
    bool freed;

    public override void OnCreate()
    {
        Transform? parent = trans.parent;
        wielder = parent?.GetComponent<BasicEnemy>();
        startingPos = trans.localPosition;
        base.OnCreate();
        wielderDead ??= updateWielderDead;
    }

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        freed = false;
        pup?.SetUpdate(null, MainUpdate);
        pup?.SetUpdate(update, MainUpdate, UpdatePhase.Update, -1000);
    }

    public override void update()
    {
        if (freed || wielder is null) { base.update(); return; }
        if (!wielder.isDead)
        {
            trans.position = wielder.trans.position + startingPos;
            return;
        }
        freed = true;
        vX = wielder.vX;
        // True keeps the world position, so the balloon does not jump when its parent changes.
        trans.SetParent(wielder.trans.parent, true);
        Vector3 p = trans.position;
        p.x -= vX;
        trans.position = p;
        pup?.SetUpdate(wielderDead, MainUpdate, UpdatePhase.Update, -1000);
        base.update();
    }

    void updateWielderDead()
    {
        // Cut before the base step, so a speed of 10 enters it as 9.
        vX *= 0.9f;
        base.update();
    }

    public void OnPool()
    {
        freed = false;
        if (wielder is not null) trans.SetParent(wielder.trans, false);
    }
}
