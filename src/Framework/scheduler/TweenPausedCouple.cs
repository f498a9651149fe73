using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>One tween group of a companion: paused by game code, or suspended while the companion is disabled.</summary>
public sealed class TweenPausedCouple
{
    public Tween[] tween = Array.Empty<Tween>();
    bool pausedFlag;
    bool suspendedFlag;
    /// <summary>The tween whose end ends the group.</summary>
    public Tween master;

    // Groups of one tween are started every frame in steady play (a gauge following a value): they come from a
    // free list, each keeping its one-slot array.
    static readonly Stack<TweenPausedCouple> free = new();
    Tween[]? one, two, four;
    // Groups of three, five, six, seven or eight (a card's shuffle, a thrower's schedule), indexed by their size.
    Tween[]?[]? sized;
    /// <summary>The largest group a record keeps its own array for; a larger one makes its array each time.</summary>
    public const int MaxSized = 8;
    // Who holds the group, under which tag: the master's kill ends the group there.
    Puppet? owner;
    string? ownerTag;
    /// <summary>Given to the master as its kill callback; made once with the group.</summary>
    public readonly Action ended;

    // Born with its arrays: a record first used before the run's stock is filled (the front end's, the hero's) comes
    // back to the free list later and would make the one a group of its size needs in the middle of play.
    TweenPausedCouple()
    {
        ended = Ended;
        ReadyAll(this);
    }

    internal void Own(Puppet puppet, string tag)
    {
        owner = puppet;
        ownerTag = tag;
    }

    void Ended()
    {
        if (owner is { } o && ownerTag is { } tag) o.EndTween(tag, this);
    }

    static TweenPausedCouple() => Engine.GameHost.AddResetHook(static () => free.Clear());

    /// <summary>
    /// Fills the free list up to that many groups, each ready for a group of any kept size, so the groups a crowd starts
    /// at once in the middle of play make none.
    /// </summary>
    public static void Stock(int count)
    {
        while (free.Count < count) free.Push(new TweenPausedCouple());
    }

    static TweenPausedCouple ReadyAll(TweenPausedCouple g)
    {
        g.one ??= new Tween[1];
        g.two ??= new Tween[2];
        g.four ??= new Tween[4];
        for (int n = 3; n <= MaxSized; n++) g.Slots(n);
        return g;
    }

    /// <summary>The record's own array for a group of that size, made on its first use.</summary>
    Tween[] Slots(int n)
    {
        switch (n)
        {
            case 1: return one ??= new Tween[1];
            case 2: return two ??= new Tween[2];
            case 4: return four ??= new Tween[4];
        }
        if (n > MaxSized) return new Tween[n];
        sized ??= new Tween[]?[MaxSized + 1];
        return sized[n] ??= new Tween[n];
    }

    bool OwnsItsArray => tween.Length > 0 && tween.Length <= MaxSized
        && (tween == one || tween == two || tween == four || (sized is not null && tween == sized[tween.Length]));

    /// <summary>A group of any size, from the free list; its tweens are copied into the record's own array.</summary>
    public static TweenPausedCouple Get(ReadOnlySpan<Tween> tweens, Tween master, bool suspended)
    {
        TweenPausedCouple g = free.Count > 0 ? free.Pop() : new TweenPausedCouple();
        Tween[] slots = g.Slots(tweens.Length);
        tweens.CopyTo(slots);
        g.tween = slots;
        g.Start(master, suspended);
        return g;
    }

    /// <summary>A group of one tween, from the free list; <see cref="Release"/> hands it back once it is out of use.</summary>
    public static TweenPausedCouple Get(Tween single, bool suspended)
    {
        TweenPausedCouple g = free.Count > 0 ? free.Pop() : new TweenPausedCouple();
        g.one ??= new Tween[1];
        g.one[0] = single;
        g.tween = g.one;
        g.Start(single, suspended);
        return g;
    }

    void Start(Tween master, bool suspended)
    {
        this.master = master;
        suspendedFlag = suspended;
        pausedFlag = !master.IsPlaying();
        if (suspendedFlag || pausedFlag) Pause();
        else Play();
    }

    /// <summary>A killed group that nothing holds any more goes back to the free list, keeping its arrays.</summary>
    public static void Release(TweenPausedCouple g)
    {
        g.owner = null;
        g.ownerTag = null;
        bool own = g.OwnsItsArray;
        Array.Clear(g.tween);
        g.tween = Array.Empty<Tween>();
        g.master = default;
        // A group larger than the records keep arrays for is left to the collector, as it was made.
        if (own) free.Push(g);
    }

    public bool paused
    {
        get => pausedFlag;
        set => SetFlag(ref pausedFlag, value, suspendedFlag);
    }

    public bool suspended
    {
        get => suspendedFlag;
        set => SetFlag(ref suspendedFlag, value, pausedFlag);
    }

    void SetFlag(ref bool flag, bool value, bool other)
    {
        if (flag != value)
        {
            if (value) Pause();
            else if (!other) Play();
        }
        flag = value;
    }

    public void Pause()
    {
        for (int i = 0; i < tween.Length; i++) if (tween[i].IsActive()) tween[i].Pause();
    }

    public void Play()
    {
        for (int i = 0; i < tween.Length; i++) if (tween[i].IsActive()) tween[i].Play();
    }

    /// <summary>Kills every tween without completing it; the master's kill callback goes first so it cannot come back.</summary>
    public void Kill()
    {
        if (!suspendedFlag) { Pause(); suspendedFlag = true; }
        if (!pausedFlag) { Pause(); pausedFlag = true; }
        master.OnKill(null);
        for (int i = 0; i < tween.Length; i++) if (tween[i].IsActive()) tween[i].Kill();
    }
}
