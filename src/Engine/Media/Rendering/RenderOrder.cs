namespace LaunchStomp.Engine;

/// <summary>
/// The order in which a camera paints: the renderers on layers it draws, furthest first (larger world z), then
/// by <see cref="Renderer.sortingOrder"/> (higher on top), then in the order they were made. The desktop and tests
/// use the same order.
/// </summary>
public static class RenderOrder
{
    sealed class FarToNear : IComparer<Renderer>
    {
        public int Compare(Renderer? a, Renderer? b)
        {
            float za = a!.transform.position.z, zb = b!.transform.position.z;
            if (za != zb) return za > zb ? -1 : 1;
            if (a.sortingOrder != b.sortingOrder) return a.sortingOrder < b.sortingOrder ? -1 : 1;
            return a.order.CompareTo(b.order);
        }
    }

    static readonly FarToNear comparer = new();
    // Sorting through an IComparer wraps it in a new delegate each call; a cached Comparison does not.
    static readonly Comparison<Renderer> comparison = comparer.Compare;

    /// <summary>Fills the list with what the camera paints, in painting order (allocation-free once the list has grown).</summary>
    public static void Collect(Camera camera, List<Renderer> results)
    {
        results.Clear();
        var all = Renderer.all;
        for (int i = 0; i < all.Count; i++)
            if (camera.Draws(all[i].gameObject.layer)) results.Add(all[i]);
        results.Sort(comparison);
    }
}
