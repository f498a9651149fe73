namespace LaunchStomp.Engine;

/// <summary>Point queries over the enabled 2D colliders.</summary>
public static class Physics2D
{
    /// <summary>The layer whose objects point queries and the pointer ignore.</summary>
    public const int IgnoreRaycastLayer = 2;
    public const int AllLayers = -1;

    // Room for a busy run's crowd from the start: its biggest moment, in the middle of play, must not grow the list.
    internal static readonly List<Collider2D> colliders = new(1024);

    internal static void Add(Collider2D c) => colliders.Add(c);

    internal static void Remove(Collider2D c)
    {
        int i = colliders.IndexOf(c);
        if (i >= 0) colliders.RemoveAt(i);
    }

    internal static void Reset() => colliders.Clear();

    public static int colliderCount => colliders.Count;

    /// <summary>The collider nearest the camera (smallest world z) that contains the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        Collider2D? best = null;
        float bestZ = float.PositiveInfinity;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider2D c = colliders[i];
            if (!InMask(c.gameObject.layer, layerMask) || !c.Contains(point)) continue;
            float z = c.transform.position.z;
            if (z < bestZ) { best = c; bestZ = z; }
        }
        return best;
    }

    /// <summary>Adds every collider that contains the point to results (cleared first); returns how many.</summary>
    public static int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = AllLayers)
    {
        results.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider2D c = colliders[i];
            if (InMask(c.gameObject.layer, layerMask) && c.Contains(point)) results.Add(c);
        }
        return results.Count;
    }

    internal static bool InMask(int layer, int mask) =>
        layer != IgnoreRaycastLayer && (uint)layer < 32 && (mask & (1 << layer)) != 0;
}
