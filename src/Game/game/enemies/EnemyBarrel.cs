using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Enemies;

/// <summary>The second barrel line's gummy: it blows up with a mid blast when it dies.</summary>
public class EnemyBarrel : BasicEnemy
{
    public override void OnCreate()
    {
        specialEffect = SpecialEnemyType.barrel2;
        base.OnCreate();
    }

    public override void die()
    {
        BlowUp(this);
        base.die();
    }

    /// <summary>The mid blast 30 below a dying gummy, before its death show.</summary>
    public static void BlowUp(BasicEnemy gummy)
    {
        Vector3 p = gummy.trans.position + new Vector3(0, -30, -30);
        Puppet.instantiate(MainChar.ExplosionMidPath, p)?.GetComponent<Explosion>()?.init2(1);
    }
}
