/*
 * Draws a value as a clipped bar and marks its levels with delimiter objects. SetMaxValue measures
 * the bar on first use and lays out the marks. SetCurrentValue then moves the clip edge, which it
 * does only once a positive maximum is set.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Shop;

/// <summary>A bar clipped to a value, with one delimiter at the start of every level.</summary>
public class LevelGauge : Behaviour
{
    [NonSerialized] public ClippedSprite? spr;
    public GameObject? delimiter;
    [NonSerialized] public Vector2 minMax;
    [NonSerialized] public List<GameObject> myDelimiters = new();
    [NonSerialized] public float maxValue;
    [NonSerialized] public float curValue;
    [NonSerialized] public float minPercent;

    public void Initialize()
    {
        spr = GetComponentInChildren<ClippedSprite>(true);
        if (spr is null) return;
        // The bar's edges as drawn unclipped, in the gauge's space.
        Rect r = spr.GetUnclippedRect();
        Transform bar = spr.transform;
        float left = transform.InverseTransformPoint(bar.TransformPoint(new Vector3(r.xMin, 0, 0))).x;
        float right = transform.InverseTransformPoint(bar.TransformPoint(new Vector3(r.xMax, 0, 0))).x;
        minMax = new Vector2(left, right);
        minPercent = spr.clipBottomLeft.x;
    }

    public void SetMaxValue(float value)
    {
        if (spr is null) Initialize();
        maxValue = value;
        int n = (int)MathF.Round(value);
        // The pool only grows: going from 5 levels to 3 keeps five delimiters, and the loop below
        // hides the last two.
        while (myDelimiters.Count < n && delimiter is not null)
        {
            GameObject d = Instantiate(delimiter);
            d.transform.SetParent(transform, false);
            d.SetActive(true);
            myDelimiters.Add(d);
        }
        float z = spr is not null ? spr.transform.localPosition.z + 0.001f : 0f;
        for (int k = myDelimiters.Count - 1; k >= 0; k--)
        {
            GameObject d = myDelimiters[k];
            d.SetActive(maxValue > k);
            if (k >= n || maxValue <= 0f) continue;
            // With edges at -100 and 100 and a maximum of 4, the marks land at -100, -50, 0 and
            // 50.
            d.transform.localPosition = new Vector3(minMax.x + (minMax.y - minMax.x) * k / maxValue, 0, z);
        }
    }

    public void SetCurrentValue(float value)
    {
        curValue = value;
        if (spr is null || maxValue <= 0f) return;
        // The scale starts at the clip's left edge, so 0 gives an empty bar; with minPercent 0.1,
        // a value of 2 out of 4 clips at 0.1 + 0.9 * 0.5 = 0.55.
        spr.clipTopRight = new Vector2(minPercent + (1f - minPercent) * value / maxValue, 1f);
    }
}
