using System.Numerics;

namespace LaunchStomp.Desktop;

/// <summary>
/// Where the 1920x1080 reference screen sits inside a window of any size: scaled to fit, centred, with bars on the
/// two sides that are left over.
/// </summary>
internal readonly struct Letterbox
{
    public readonly float scale;
    public readonly float x;
    public readonly float y;
    public readonly float width;
    public readonly float height;

    public Letterbox(int windowWidth, int windowHeight, int referenceWidth, int referenceHeight)
    {
        // A minimized window reports 0x0; keep a usable scale so pointer maths never divides by zero.
        float w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        scale = Math.Min(w / referenceWidth, h / referenceHeight);
        width = referenceWidth * scale;
        height = referenceHeight * scale;
        x = (w - width) * 0.5f;
        y = (h - height) * 0.5f;
    }

    /// <summary>A window position in reference pixels (top-left origin, y down), outside the picture included.</summary>
    public Vector2 ToReference(Vector2 window) => new((window.X - x) / scale, (window.Y - y) / scale);

    /// <summary>A window position as the engine's screen sees it: reference pixels from the bottom left, y up.</summary>
    public Engine.Vector2 ToScreen(Vector2 window, int referenceHeight)
    {
        Vector2 r = ToReference(window);
        return new Engine.Vector2(r.X, referenceHeight - r.Y);
    }

    /// <summary>The picture's whole pixels in the window, top-left origin.</summary>
    public Painting.PixelRect pixels
    {
        get
        {
            int left = (int)MathF.Round(x), top = (int)MathF.Round(y);
            return new Painting.PixelRect(left, top, (int)MathF.Round(x + width) - left, (int)MathF.Round(y + height) - top);
        }
    }

    public bool Contains(Vector2 window) =>
        window.X >= x && window.X < x + width && window.Y >= y && window.Y < y + height;
}
