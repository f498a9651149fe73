using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The stomp gauge "hud_pucks". Until its pucks arrive it shows the points as plain text.</summary>
public class PucksCollection : Behaviour
{
    public float points;
    public float maxPoints;

    public void SetPoints(float stompPoints, float max)
    {
        points = stompPoints;
        maxPoints = max;
    }
}
