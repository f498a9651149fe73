using LaunchStomp.Engine;

namespace LaunchStomp.Desktop.Painting;

/// <summary>A rectangle of a target's pixels, origin top left with y down, as the scissor counts.</summary>
internal readonly record struct PixelRect(int x, int y, int width, int height)
{
    public bool isEmpty => width <= 0 || height <= 0;

    /// <summary>
    /// The pixels a world box covers through a camera's view, kept inside <paramref name="frame"/>; empty when the
    /// two do not overlap (or the box is not a number).
    /// </summary>
    public static PixelRect Through(in Bounds world, in Affine2 view, in PixelRect frame)
    {
        Vector3 lo = world.min, hi = world.max;
        System.Numerics.Vector2 a = view.Apply(lo.x, lo.y), b = view.Apply(hi.x, lo.y);
        System.Numerics.Vector2 c = view.Apply(lo.x, hi.y), d = view.Apply(hi.x, hi.y);
        // Clamped as floats first: a box far off screen must not overflow the pixel counts.
        float x0 = MathF.Max(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), frame.x);
        float x1 = MathF.Min(MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), frame.x + frame.width);
        float y0 = MathF.Max(MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), frame.y);
        float y1 = MathF.Min(MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)), frame.y + frame.height);
        if (!(x0 < x1 && y0 < y1)) return default;
        int left = (int)MathF.Round(x0), top = (int)MathF.Round(y0);
        return new PixelRect(left, top, (int)MathF.Round(x1) - left, (int)MathF.Round(y1) - top);
    }
}
