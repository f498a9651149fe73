using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>A blast. Only its shared record of gummies already touched so far.</summary>
public class Explosion : Base
{
    static Explosion() => GameHost.AddResetHook(static () => { origEnem = null; });

    public static readonly List<BasicEnemy> enemsTouched = new();
    public static BasicEnemy? origEnem;

    public static void resetEnemsTouched()
    {
        enemsTouched.Clear();
        origEnem = null;
    }
}
