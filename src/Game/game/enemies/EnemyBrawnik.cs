namespace LaunchStomp.Game;

/// <summary>The Brawnik gummy, whose spin the form's log takes. Stand-in: its fields only; the special spawns fill it in.</summary>
public class EnemyBrawnik : BasicEnemy
{
    public string? myRotationClip;
    public float myvR;
}
