using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Enemies;

/// <summary>The firework gummy: its death throws the firework's sparks.</summary>
public class EnemyJetpack : BasicEnemy
{
    void Burst() => GameHelper.spawnParticles(this, EnemyContent.PiecesFolder + "FireworkGorbloonPart", 0, 30, -25, 4);

    public override void die()
    {
        Burst();
        base.die();
    }

    public override void dieForNothing()
    {
        Burst();
        base.dieForNothing();
    }
}
