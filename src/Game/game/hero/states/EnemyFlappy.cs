using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Hero.States;

/// <summary>The wizard gummy whose touch makes the hero flap after its flying chest.</summary>
public class EnemyFlappy : BasicEnemy
{
    public const string Path = "enemies/Flappy";

    public override void OnCreate()
    {
        specialEffect = SpecialEnemyType.flappy;
        base.OnCreate();
    }
}
