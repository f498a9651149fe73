namespace LaunchStomp.Game;

/// <summary>
/// One listener of a <see cref="Caller"/>. Records come from a free stack shared by every bus and go back to it
/// when a pass meets them cancelled, so steady listening and cancelling allocates nothing.
/// </summary>
public sealed class Signal
{
    /// <summary>The listener; null once it is cancelled.</summary>
    public Delegate? act;
    public string? listen;

    public static readonly Stack<Signal> cache = new();

    public static Signal New(Delegate act, string listen)
    {
        Signal s = cache.Count > 0 ? cache.Pop() : new Signal();
        s.act = act;
        s.listen = listen;
        return s;
    }

    public void StackMe()
    {
        act = null;
        listen = null;
        cache.Push(this);
    }

    /// <summary>Cancels the listener without a search; the next pass over its event recycles the record.</summary>
    public void Disable() => act = null;
}
