using Box = System.Numerics.Vector4;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// The boxes of a canvas (x0, y0, x1, y1) to draw again. A box that comes near others takes them in, so no part is
/// drawn twice; when the list is full a box joins the one it grows least. What lies in view is taken out to be
/// drawn, and the rest of each box waits, cut off exactly where the view ends. Allocation-free.
/// </summary>
internal sealed class DirtyBoxes
{
    public const int Capacity = 32;

    readonly Box[] boxes = new Box[Capacity];
    readonly float near;

    /// <param name="near">How close two boxes must come to be joined.</param>
    public DirtyBoxes(float near) => this.near = near;

    public int count { get; private set; }

    public Box this[int index] => boxes[index];

    public void Clear() => count = 0;

    public void Mark(float x0, float y0, float x1, float y1)
    {
        var box = new Box(x0, y0, x1, y1);
        for (int i = count - 1; i >= 0; i--)
        {
            if (!Near(boxes[i], box)) continue;
            box = Join(boxes[i], box);
            boxes[i] = boxes[--count];
            // The grown box may now reach boxes already passed over.
            i = count;
        }
        Keep(box);
    }

    void Keep(Box box)
    {
        if (count < Capacity) { boxes[count++] = box; return; }
        int best = 0;
        float least = float.MaxValue;
        for (int i = 0; i < count; i++)
        {
            float grow = Area(Join(boxes[i], box)) - Area(boxes[i]);
            if (grow < least) { least = grow; best = i; }
        }
        boxes[best] = Join(boxes[best], box);
    }

    /// <summary>Moves the parts of the boxes inside <paramref name="view"/> into <paramref name="due"/> (at least <see cref="Capacity"/> long); how many.</summary>
    public int TakeInView(Box view, Span<Box> due)
    {
        Span<Box> wait = stackalloc Box[Capacity * 5];
        int now = 0, later = 0;
        for (int i = 0; i < count; i++)
        {
            Box b = boxes[i];
            if (!Overlaps(b, view)) { wait[later++] = b; continue; }
            var part = new Box(MathF.Max(b.X, view.X), MathF.Max(b.Y, view.Y), MathF.Min(b.Z, view.Z), MathF.Min(b.W, view.W));
            due[now++] = part;
            if (b.X < part.X) wait[later++] = new Box(b.X, b.Y, part.X, b.W);
            if (b.Z > part.Z) wait[later++] = new Box(part.Z, b.Y, b.Z, b.W);
            if (b.Y < part.Y) wait[later++] = new Box(part.X, b.Y, part.Z, part.Y);
            if (b.W > part.W) wait[later++] = new Box(part.X, part.W, part.Z, b.W);
        }
        if (now == 0) return 0;
        count = 0;
        for (int i = 0; i < later; i++) Keep(wait[i]);
        return now;
    }

    bool Near(Box a, Box b) => b.X <= a.Z + near && b.Z >= a.X - near && b.Y <= a.W + near && b.W >= a.Y - near;

    static Box Join(Box a, Box b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.Z, b.Z), MathF.Max(a.W, b.W));

    static float Area(Box a) => (a.Z - a.X) * (a.W - a.Y);

    // Boxes that only touch do not overlap: a strip cut off at the view's edge waits.
    static bool Overlaps(Box a, Box b) => a.X < b.Z && a.Z > b.X && a.Y < b.W && a.W > b.Y;
}
