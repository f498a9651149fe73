namespace LaunchStomp.Engine;

/// <summary>
/// The lists of live members the media layer walks every frame (enabled renderers, animators, players). A member
/// keeps its own place in the list, so it joins and leaves in constant time; leaving moves the last member into
/// the gap, so the order is not kept.
/// </summary>
internal static class LiveList
{
    internal static void Join<T>(List<T> list, T member, ref int index)
    {
        if (index >= 0) return;
        index = list.Count;
        list.Add(member);
    }

    /// <summary>
    /// <paramref name="setIndex"/> tells the member moved into the gap its new place; give a static lambda, which
    /// is made once, so leaving allocates nothing.
    /// </summary>
    internal static void Leave<T>(List<T> list, ref int index, Action<T, int> setIndex)
    {
        if (index < 0) return;
        int last = list.Count - 1;
        T moved = list[last];
        list[index] = moved;
        setIndex(moved, index);
        list.RemoveAt(last);
        index = -1;
    }
}
