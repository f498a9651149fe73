using LaunchStomp.Engine;

namespace LaunchStomp.Game.Enemies;

/// <summary>A gummy that bounces off the ground in the frame it lands: it always counts as a flying gummy.</summary>
public class EnemyGlimbart : HoppingGummy
{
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

    protected override float Lifted(float y) => y + (balloon is not null ? 140 : 80);

    public override void update()
    {
        basicUpdate();
        isGroundEnemy = false;
        myUpdate();
    }

    protected override void myUpdate()
    {
        if (isDead || hooked) return;
        Transform t = myTrans ?? trans;
        Vector3 p = t.position;
        if (Drift(ref p, groundLevel, Time.smoothDeltaTime / FrameTime)) vY = 20 + 6 * Rng.value;
        t.position = p;
    }

    public void OnPool() => isGroundEnemy = true;
}
