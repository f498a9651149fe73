namespace LaunchStomp.Engine;

/// <summary>Where the origin of a sliced sprite or a text sits on its box. Names read vertical part, then horizontal.</summary>
public enum Anchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

public static class AnchorExtensions
{
    /// <summary>The anchor as a pivot: (0, 0) the lower left corner of the box, (1, 1) the upper right.</summary>
    public static Vector2 Pivot(this Anchor a)
    {
        int i = (int)a;
        float x = (i % 3) * 0.5f;
        float y = 1f - (i / 3) * 0.5f;
        return new Vector2(x, y);
    }

    /// <summary>Left 0, centre 1, right 2.</summary>
    public static int Horizontal(this Anchor a) => (int)a % 3;

    /// <summary>Upper 0, middle 1, lower 2.</summary>
    public static int Vertical(this Anchor a) => (int)a / 3;

    public static Anchor From(int vertical, int horizontal) => (Anchor)(Math.Clamp(vertical, 0, 2) * 3 + Math.Clamp(horizontal, 0, 2));
}
