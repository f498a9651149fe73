namespace LaunchStomp.Engine;

/// <summary>
/// A toolkit sprite of which only a rectangle is drawn. The rectangle is in the sprite's normalised space: (0, 0)
/// its lower left corner, (1, 1) its upper right; gauges fill by moving one edge.
/// </summary>
public sealed class ClippedSprite : BaseSprite
{
    [SerializeField] Vector2 bottomLeft = Vector2.zero;
    [SerializeField] Vector2 topRight = Vector2.one;

    public Vector2 clipBottomLeft { get => bottomLeft; set => bottomLeft = value; }
    public Vector2 clipTopRight { get => topRight; set => topRight = value; }

    /// <summary>The clip as a rectangle (x, y, width, height) in normalised space.</summary>
    public Rect ClipRect
    {
        get => new(bottomLeft.x, bottomLeft.y, topRight.x - bottomLeft.x, topRight.y - bottomLeft.y);
        set { bottomLeft = new Vector2(value.x, value.y); topRight = new Vector2(value.x + value.width, value.y + value.height); }
    }

    /// <summary>The visible part in the sprite's normalised space, clamped to the sprite (may be empty).</summary>
    public bool GetVisibleFraction(out float x0, out float y0, out float x1, out float y1)
    {
        x0 = Math.Clamp(MathF.Min(bottomLeft.x, topRight.x), 0f, 1f);
        x1 = Math.Clamp(MathF.Max(bottomLeft.x, topRight.x), 0f, 1f);
        y0 = Math.Clamp(MathF.Min(bottomLeft.y, topRight.y), 0f, 1f);
        y1 = Math.Clamp(MathF.Max(bottomLeft.y, topRight.y), 0f, 1f);
        return x1 > x0 && y1 > y0;
    }

    public override bool GetLocalRect(out Rect rect)
    {
        Vector2 size = CurrentSprite.size, pivot = CurrentSprite.anchor;
        if (!GetVisibleFraction(out float x0, out float y0, out float x1, out float y1)) { rect = default; return false; }
        float w = size.x * scale.x, h = size.y * scale.y;
        float left = -pivot.x * w, bottom = -pivot.y * h;
        rect = Normalise(left + x0 * w, bottom + y0 * h, (x1 - x0) * w, (y1 - y0) * h);
        return true;
    }
}
