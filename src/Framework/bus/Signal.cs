namespace LaunchStomp.Framework;

/// <summary>
/// One listener of a <see cref="Caller"/>. Records come from a free stack shared by every bus and go back to it
/// when they are cancelled (at once, or at the end of the pass that is walking them), so steady listening and
/// cancelling allocates nothing.
/// </summary>
public sealed class Signal
{
    /// <summary>The listener; null once it is cancelled.</summary>
    public Delegate? act;
    public string? listen;
    /// <summary>The list that holds the record while it is on a bus.</summary>
    internal Caller.EventList? owner;
    /// <summary>Where the record sits in its list, so freeing it needs no search.</summary>
    internal int slot = -1;

    public static readonly Stack<Signal> cache = new();

    /// <summary>False once its bus dropped its event (a cancel by name, or the bus was emptied) or it was freed.</summary>
    internal bool onBus => owner is not null && !owner.dropped;

    public static Signal New(Delegate act, string listen)
    {
        Signal s = cache.Count > 0 ? cache.Pop() : new Signal();
        s.act = act;
        s.listen = listen;
        return s;
    }

    /// <summary>Fills the free stack up to the given number of records, so a busy run finds its listeners made.</summary>
    public static void Stock(int count)
    {
        while (cache.Count < count) cache.Push(new Signal());
    }

    public void StackMe()
    {
        act = null;
        listen = null;
        owner = null;
        slot = -1;
        cache.Push(this);
    }

    /// <summary>
    /// Cancels the listener. Outside a pass over its event the record goes back to the free stack at once, so the
    /// holder must drop it; a second call on a record not yet handed out again does nothing.
    /// </summary>
    public void Disable()
    {
        if (act is null) return;
        act = null;
        owner?.Release(this);
    }
}
