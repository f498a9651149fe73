namespace LaunchStomp.Game.Enemies;

/// <summary>The crate-ring gummy: it blows up like the barrel gummy.</summary>
public class EnemyChipmunk : BasicEnemy
{
    public override void die()
    {
        EnemyBarrel.BlowUp(this);
        base.die();
    }
}
