using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The speed HUD item "hud_currentSpeed".</summary>
public class Speedometer : Behaviour
{
    public float maxSpeed;
    public float speed;
}
