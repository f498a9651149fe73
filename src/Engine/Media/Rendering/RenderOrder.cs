namespace LaunchStomp.Engine;

/// <summary>
/// The order in which a camera paints: the renderers on layers it draws, furthest first (larger world z), then
/// by <see cref="Renderer.sortingOrder"/> (higher on top), then in the order they were made. The window's painter
/// and the tests both take their order from here.
/// </summary>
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

    // Made once: a method group converted at the call would be a new delegate every sort.
    static readonly Comparison<Entry> farToNear = FarToNear;
    // Each renderer's z is read once per collection, not at every comparison.
    static Entry[] entries = new Entry[256];

    /// <summary>
    /// Fills the list with what the camera paints, in painting order; a null camera paints every renderer (a scene
    /// without a camera). Allocation-free once the list has grown.
    /// </summary>
    public static void Collect(Camera? camera, List<Renderer> results)
    {
        results.Clear();
        IReadOnlyList<Renderer> all = Renderer.all;
        int count = 0;
        for (int i = 0; i < all.Count; i++)
        {
            Renderer r = all[i];
            if (camera is not null && !camera.Draws(r.gameObject.layer)) continue;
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
