using LaunchStomp.Engine;

namespace LaunchStomp.Game.Enemies;

/// <summary>
/// A hopping gummy with a second, lower ground of its own: above it the second rule adds gravity and forward drift.
/// </summary>
public class EnemyHotPepper : EnemyPogo
{
    /// <summary>Its own ground: the height it was placed at, below the inherited hop line.</summary>
    public float ownGroundLevel;
    Action? ownJump;

    public override void OnCreate()
    {
        base.OnCreate();
        ownJump ??= OwnJump;
        isGroundEnemy = true;
    }

    public override void init2(float percentOne)
    {
        OnCreate();
        isGroundEnemy = false;
        ownGroundLevel = trans.position.y;
        base.init2(percentOne);
    }

    public override void update()
    {
        basicUpdate();
        myUpdate();
        if (isDead || hooked) return;
        Transform t = myTrans ?? trans;
        Vector3 p = t.position;
        if (Drift(ref p, ownGroundLevel, 1))
        {
            vY = 0;
            if (!isGroundEnemy)
            {
                isGroundEnemy = true;
                pup?.WaitToDo(ownJump, 5, null, UpdatePhase.Fixed);
            }
        }
        t.position = p;
    }

    void OwnJump()
    {
        isGroundEnemy = false;
        vY = 20 + 6 * Rng.value;
    }
}
