using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>A gummy. Only what the hero reads so far.</summary>
public class BasicEnemy : BasicSimpleEntity
{
    static BasicEnemy() => GameHost.AddResetHook(static () => { gummyBoost = 0; });

    /// <summary>Set at the hero's start from its balance table.</summary>
    public static float gummyBoost;

    public bool isGroundEnemy;
    public bool isDead;
    public bool hooked;
    public bool invincible;
    public int priority;
    public bool isPolice;
    public bool caught;
}
