namespace LaunchStomp.Framework;

/// <summary>A listen a companion made on the per-run bus, so that it can end it. Records come from a free stack.</summary>
public sealed class ListenObject
{
    public static readonly Stack<ListenObject> cache = new();

    public string? listen;
    public Signal? signal;

    public static ListenObject Get(Signal signal, string toListen)
    {
        ListenObject o = cache.Count > 0 ? cache.Pop() : new ListenObject();
        o.signal = signal;
        o.listen = toListen;
        return o;
    }

    /// <summary>Fills the free stack up to the given number of records.</summary>
    public static void Stock(int count)
    {
        while (cache.Count < count) cache.Push(new ListenObject());
    }

    /// <summary>Ends the listen on the bus and frees this record.</summary>
    public void Delete()
    {
        signal?.Disable();
        signal = null;
        listen = null;
        cache.Push(this);
    }
}
