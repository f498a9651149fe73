using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>A gummy that bounces off the ground in the frame it lands: it always counts as a flying gummy.</summary>
public class EnemyGlimbart : BasicEnemy
{
    public float groundLevelModif = 20;
    public float groundLevel;
    [NonSerialized] public BaseSprite? balloon;

    public override void OnCreate()
    {
        base.OnCreate();
        isGroundEnemy = true;
    }

    public override void OnInstantiate()
    {
        isGroundEnemy = true;
        base.OnInstantiate();
    }

    public override void init2(float percentOne)
    {
        OnCreate();
        isGroundEnemy = false;
        Vector3 p = trans.position;
        p.y += balloon is not null ? 140 : 80;
        trans.position = p;
        groundLevel = p.y + groundLevelModif;
        base.init2(percentOne);
    }

    public override void update()
    {
        base.update();
        isGroundEnemy = false;
        myUpdate();
    }

    public override void updateEscape()
    {
        base.updateEscape();
        myUpdate();
    }

    void myUpdate()
    {
        if (isDead || hooked) return;
        Transform t = myTrans ?? trans;
        Vector3 p = t.position;
        if (!(p.y <= groundLevel && vY <= 0))
        {
            vY += Time.smoothDeltaTime / -FrameTime;
            p.x += 3;
        }
        else
        {
            p.y = groundLevel;
            p.x -= 5;
            vY = 20 + 6 * Rng.value;
        }
        t.position = p;
    }

    public void OnPool() => isGroundEnemy = true;
}
