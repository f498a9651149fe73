using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>A blast. Only its shared record of gummies already touched so far.</summary>
public class Explosion : Base
{
    public static readonly List<BasicEnemy> enemsTouched = new();
    public static BasicEnemy? origEnem;

    public static void resetEnemsTouched()
    {
        enemsTouched.Clear();
        origEnem = null;
    }

    /// <summary>Starts a placed blast; its hits and payouts come with the gummies.</summary>
    public void init2(float modifShake2) { }
}
