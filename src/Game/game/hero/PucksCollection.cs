using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The stomp gauge "hud_pucks". Until its pucks arrive it shows the points as plain text.</summary>
public class PucksCollection : Behaviour
{
    public float points;
    public float total;
    public float numSpecialPucks;
    int shownPoints = -1, shownMax = -1;
    static readonly string[] labels = BuildLabels(20);

    static string[] BuildLabels(int n)
    {
        var s = new string[(n + 1) * (n + 1)];
        for (int m = 0; m <= n; m++)
            for (int p = 0; p <= m; p++) s[m * (n + 1) + p] = "stomps " + p + "/" + m;
        return s;
    }

    /// <summary>The shown value, moving to it (the pucks' fill comes with the gauge).</summary>
    public float val
    {
        get => points;
        set => Show(value);
    }

    /// <summary>Shows a value at once.</summary>
    public void setValSpecial(float value) => Show(value);

    public void populate() => Show(points);

    public void AwesomeFeedback() { }

    public void SetPoints(float stompPoints, float max)
    {
        total = max;
        Show(stompPoints);
    }

    void Show(float value)
    {
        points = value;
        int p = (int)value, m = (int)total;
        if (p == shownPoints && m == shownMax) return;
        shownPoints = p;
        shownMax = m;
        TextMesh? text = GetComponentInChildren<TextMesh>(true);
        if (text is null) return;
        if (m <= 0) text.text = "";
        else if (m <= 20 && p >= 0 && p <= m) text.text = labels[m * 21 + p];
        else text.text = "stomps " + p + "/" + m;
    }
}
