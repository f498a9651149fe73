using System.Collections;

namespace LaunchStomp.Game.Hero;

/// <summary>
/// The enabled colliders in the order each was (last) enabled, read as a list: by index, from the end, counted.
/// A collider that is disabled leaves a hole (it knows its slot, so nothing is searched or shifted); the holes are
/// closed, in order, at the next read by index, so a walk sees exactly what a plain list would show it, a list
/// shortened under it included.
/// </summary>
public sealed class ColliderList : IEnumerable<FakeCollider>
{
    const int FewHoles = 16;
    // Room for a busy run's crowd from the start, so its biggest moment does not grow the list in play.
    readonly List<FakeCollider?> items = new(512);
    int holes;

    public int Count => items.Count - holes;

    public FakeCollider this[int index]
    {
        get
        {
            if (holes > 0) Close();
            return items[index]!;
        }
    }

    public void Add(FakeCollider c)
    {
        c.listSlot = items.Count;
        items.Add(c);
    }

    public bool Remove(FakeCollider c)
    {
        int s = c.listSlot;
        if (s < 0 || s >= items.Count || !ReferenceEquals(items[s], c)) return false;
        items[s] = null;
        c.listSlot = -1;
        holes++;
        // Holes at the end need no closing.
        while (items.Count > 0 && items[^1] is null) { items.RemoveAt(items.Count - 1); holes--; }
        if (holes > FewHoles && holes * 2 > items.Count) Close();
        return true;
    }

    public bool Contains(FakeCollider c) => c.listSlot >= 0 && c.listSlot < items.Count && ReferenceEquals(items[c.listSlot], c);

    public void Clear()
    {
        foreach (FakeCollider? c in items) if (c is not null) c.listSlot = -1;
        items.Clear();
        holes = 0;
    }

    void Close()
    {
        int kept = 0;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i] is not { } c) continue;
            c.listSlot = kept;
            items[kept++] = c;
        }
        items.RemoveRange(kept, items.Count - kept);
        holes = 0;
    }

    public IEnumerator<FakeCollider> GetEnumerator()
    {
        for (int i = 0; i < items.Count; i++)
            if (items[i] is { } c) yield return c;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
