/*
 * Marks its gummy as the drill kind before the base creation step runs.
 */
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Enemies;

/// <summary>The drill line's gummy.</summary>
public class EnemyDrill : BasicEnemy
{
    public override void OnCreate()
    {
        specialEffect = SpecialEnemyType.drill;
        base.OnCreate();
    }
}
