using LaunchStomp.Engine;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Enemies;

/// <summary>The catch game's gummy: one that comes while the catch game runs leaves again without a kill.</summary>
public class EnemyRuruz : BasicEnemy
{
    Action? poolMe;

    public override void OnCreate()
    {
        specialEffect = SpecialEnemyType.ruruz;
        base.OnCreate();
        poolMe ??= PoolMe;
    }

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        if (MainChar.instance?.currentState is MainCharStateRuruz) pup?.WaitToDo(poolMe, 3, null, UpdatePhase.Fixed);
    }
}
