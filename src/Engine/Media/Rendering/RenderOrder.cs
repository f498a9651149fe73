namespace LaunchStomp.Engine;

/// <summary>
/// The order in which a camera paints: the renderers on layers it draws, furthest first (larger world z), then
/// by <see cref="Renderer.sortingOrder"/> (higher on top), then in the order they were made. The window's painter
/// and the tests both take their order from here.
/// </summary>
/// <remarks>
/// A sprite, text or mesh whose world box lies wholly outside what an orthographic camera sees is left out before
/// sorting: a run keeps hundreds of parked and passed objects. Particles and dotted lines are always kept (their
/// points may lie anywhere in the world).
/// </remarks>
public static class RenderOrder
{
    struct Entry
    {
        public Renderer renderer;
        public float z;
        public int sortingOrder;
        public long made;
    }

    static int FarToNear(Entry a, Entry b)
    {
        if (a.z != b.z) return a.z > b.z ? -1 : 1;
        if (a.sortingOrder != b.sortingOrder) return a.sortingOrder < b.sortingOrder ? -1 : 1;
        return a.made.CompareTo(b.made);
    }

    static float viewMinX, viewMinY, viewMaxX, viewMaxY;

    /// <summary>The box of the world the camera sees, widened a little for the soft edges of pictures and text.</summary>
    static bool View(Camera camera, out float minX, out float minY, out float maxX, out float maxY)
    {
        Vector3 a = camera.ViewportToWorldPoint(new Vector3(0, 0, 0)), b = camera.ViewportToWorldPoint(new Vector3(1, 0, 0));
        Vector3 c = camera.ViewportToWorldPoint(new Vector3(0, 1, 0)), d = camera.ViewportToWorldPoint(new Vector3(1, 1, 0));
        minX = MathF.Min(MathF.Min(a.x, b.x), MathF.Min(c.x, d.x));
        maxX = MathF.Max(MathF.Max(a.x, b.x), MathF.Max(c.x, d.x));
        minY = MathF.Min(MathF.Min(a.y, b.y), MathF.Min(c.y, d.y));
        maxY = MathF.Max(MathF.Max(a.y, b.y), MathF.Max(c.y, d.y));
        float margin = 0.02f * MathF.Max(maxX - minX, maxY - minY) + 2f;
        minX -= margin; minY -= margin; maxX += margin; maxY += margin;
        // A view that is not a finite box (a degenerate camera) culls nothing.
        return float.IsFinite(minX) && float.IsFinite(maxX) && float.IsFinite(minY) && float.IsFinite(maxY);
    }

    static bool Outside(Renderer r)
    {
        Bounds b = r.bounds;
        Vector3 min = b.min, max = b.max;
        return max.x < viewMinX || min.x > viewMaxX || max.y < viewMinY || min.y > viewMaxY;
    }

    // Made once: a method group converted at the call would be a new delegate every sort.
    static readonly Comparison<Entry> farToNear = FarToNear;
    // Each renderer's z is read once per collection, not at every comparison.
    static Entry[] entries = new Entry[Renderer.CrowdRoom];

    /// <summary>
    /// Fills the list with what the camera paints, in painting order; a null camera paints every renderer (a scene
    /// without a camera). Allocation-free once the list has grown.
    /// </summary>
    public static void Collect(Camera? camera, List<Renderer> results)
    {
        results.Clear();
        IReadOnlyList<Renderer> all = Renderer.all;
        bool cull = camera is not null && camera.orthographic && View(camera, out viewMinX, out viewMinY, out viewMaxX, out viewMaxY);
        int count = 0;
        for (int i = 0; i < all.Count; i++)
        {
            Renderer r = all[i];
            if (camera is not null && !camera.Draws(r.gameObject.layer)) continue;
            if (cull && r is BaseSprite or SpriteRenderer or TextRenderer or MeshRenderer && Outside(r)) continue;
            if (count == entries.Length) Array.Resize(ref entries, entries.Length * 2);
            entries[count++] = new Entry { renderer = r, z = r.transform.position.z, sortingOrder = r.sortingOrder, made = r.order };
        }
        Span<Entry> span = entries.AsSpan(0, count);
        span.Sort(farToNear);
        for (int i = 0; i < count; i++)
        {
            results.Add(span[i].renderer);
            span[i].renderer = null!;
        }
    }
}
