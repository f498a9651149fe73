using LaunchStomp.Engine;

namespace LaunchStomp.Game.Enemies;

/// <summary>A gummy that can be hooked and does nothing else.</summary>
public class BlankEnemy : BasicEnemy
{
    [NonSerialized] public EnemyVictim? myVictim;

    public override void OnInstantiate() { }

    public override void getSmashed() { }
}
