/*
 * An axis-aligned rectangle stored as a corner and a size, from which the edges and centre are
 * computed on each read.
 */
namespace LaunchStomp.Engine;

public struct Rect
{
    public float x;
    public float y;
    public float width;
    public float height;

    public Rect(float x, float y, float width, float height) { this.x = x; this.y = y; this.width = width; this.height = height; }

    public readonly float xMin => x;
    public readonly float yMin => y;
    public readonly float xMax => x + width;
    public readonly float yMax => y + height;
    public readonly Vector2 center => new(x + width / 2f, y + height / 2f);
    public readonly Vector2 size => new(width, height);
    /// <summary>
    /// The far edges are excluded, so (0, 0, 10, 10) holds x 0 but not 10; zero or negative sizes
    /// contain nothing.
    /// </summary>
    public readonly bool Contains(Vector2 p) => p.x >= x && p.x < x + width && p.y >= y && p.y < y + height;
    public override readonly string ToString() => $"(x:{x}, y:{y}, width:{width}, height:{height})";
}
