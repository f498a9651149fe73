using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The stomp gauge "hud_pucks". Until its pucks arrive it shows the points as plain text.</summary>
public class PucksCollection : Behaviour
{
    public float points;
    public float maxPoints;
    int shownPoints = -1, shownMax = -1;

    public void SetPoints(float stompPoints, float max)
    {
        points = stompPoints;
        maxPoints = max;
        int p = (int)stompPoints, m = (int)max;
        if (p == shownPoints && m == shownMax) return;
        shownPoints = p;
        shownMax = m;
        TextMesh? text = GetComponentInChildren<TextMesh>(true);
        if (text is not null) text.text = m > 0 ? "stomps " + p + "/" + m : "";
    }
}
