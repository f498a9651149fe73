using LaunchStomp.Engine;

namespace LaunchStomp.Desktop.Painting;

/// <summary>A 2D affine map: x' = a·x + c·y + tx, y' = b·x + d·y + ty.</summary>
internal readonly struct Affine2
{
    public readonly float a, b, c, d, tx, ty;

    public Affine2(float a, float b, float c, float d, float tx, float ty)
    {
        this.a = a; this.b = b; this.c = c; this.d = d; this.tx = tx; this.ty = ty;
    }

    public static readonly Affine2 Identity = new(1, 0, 0, 1, 0, 0);

    /// <summary>This map after <paramref name="inner"/>: inner runs first.</summary>
    public Affine2 Then(in Affine2 inner) => new(
        a * inner.a + c * inner.b, b * inner.a + d * inner.b,
        a * inner.c + c * inner.d, b * inner.c + d * inner.d,
        a * inner.tx + c * inner.ty + tx, b * inner.tx + d * inner.ty + ty);

    public Affine2 Scaled(float sx, float sy) => new(a * sx, b * sx, c * sy, d * sy, tx, ty);

    public Affine2 Translated(float x, float y) => new(a, b, c, d, a * x + c * y + tx, b * x + d * y + ty);

    public System.Numerics.Vector2 Apply(float x, float y) => new(a * x + c * y + tx, b * x + d * y + ty);

    /// <summary>How much one local unit grows, on average over both axes.</summary>
    public float scale => MathF.Sqrt(MathF.Abs(a * d - b * c));

    /// <summary>A transform's local-to-world map, its depth dropped.</summary>
    public static Affine2 Of(Transform t)
    {
        Transform.Affine m = t.WorldMatrix;
        return new Affine2(m.a, m.b, m.c, m.d, m.tx, m.ty);
    }

    /// <summary>
    /// World to a camera's target pixels, origin top left with y down (as the window and its textures count).
    /// </summary>
    public static Affine2 View(Camera camera, int targetHeight)
    {
        Vector3 o = camera.WorldToScreenPoint(Vector3.zero);
        Vector3 x = camera.WorldToScreenPoint(new Vector3(1, 0, 0));
        Vector3 y = camera.WorldToScreenPoint(new Vector3(0, 1, 0));
        return new Affine2(x.x - o.x, -(x.y - o.y), y.x - o.x, -(y.y - o.y), o.x, targetHeight - o.y);
    }
}
