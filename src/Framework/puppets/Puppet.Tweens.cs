using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

// Tween groups under tags, paused while the companion is disabled, and the object's timeline.
public partial class Puppet
{
    [NonSerialized] public Dictionary<string, TweenPausedCouple>? tweens;
    /// <summary>The object's timeline, if it has one; its current time scale counts delays and limited tasks.</summary>
    [NonSerialized] public Timeline? time;

    /// <summary>The time scale that counts this object's delays and limited tasks down.</summary>
    public float timeScale => time is not null && Exists(time) ? time.currentTimeScale : 1f;

    void CollectTimeline() => time = GetComponent<Timeline>();

    /// <summary>
    /// Owns the tweens as one group under the tag, replacing the group of that tag. The tween that ends last is
    /// the master: when it is killed (at its completion, normally) the group ends. A few tweens given one by one
    /// are held on the stack, so a group of any size allocates nothing once warm.
    /// </summary>
    public void Tween(string tag, params ReadOnlySpan<Tween> group)
    {
        if (!MakeRoomFor(tag)) return;

        Tween master = default;
        bool hasMaster = false;
        bool scaled = time is not null && Exists(time);
        for (int i = group.Length - 1; i >= 0; i--)
        {
            Tween t = group[i];
            if (scaled) t.timeScale = time!.currentTimeScale;
            if (!hasMaster) { master = t; hasMaster = true; continue; }
            master.autoKill = false;
            if (EndOf(master) < EndOf(t)) master = t;
        }
        tweens[tag] = Owned(TweenPausedCouple.Get(group, master, !enabled), tag);
    }

    /// <summary>Readies the tag for a new group: the old group under it ends; a group without a tag is refused.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(tweens))]
    bool MakeRoomFor(string? tag)
    {
        if (tag is null)
        {
            Log.Error("A tween group needs a tag on '" + name + "'; it was not recorded.");
            return false;
        }
        tweens ??= new Dictionary<string, TweenPausedCouple>(StringComparer.Ordinal);
        if (tweens.ContainsKey(tag)) CancelTween(tag);
        return true;
    }

    /// <summary>Owns one tween under the tag, as <see cref="Tween(string, ReadOnlySpan{Tween})"/> does a group; allocates nothing once warm.</summary>
    public void Tween(string tag, Tween tween)
    {
        if (!MakeRoomFor(tag)) return;
        if (time is not null && Exists(time)) tween.timeScale = time.currentTimeScale;
        tweens[tag] = Owned(TweenPausedCouple.Get(tween, !enabled), tag);
    }

    // Room for the few tags an object of play uses; a star or a reward on its way to the tray uses half a dozen.
    const int TweenTagsRoom = 8;

    /// <summary>Room for this many tween tags, for a companion that many parts tween through (the static ones).</summary>
    public void ReserveTweenTags(int count)
    {
        tweens ??= new Dictionary<string, TweenPausedCouple>(count, StringComparer.Ordinal);
        tweens.EnsureCapacity(count);
    }

    void MakeTweenTablesAhead()
    {
        tweens ??= new Dictionary<string, TweenPausedCouple>(TweenTagsRoom, StringComparer.Ordinal);
    }

    // The group's own end callback, made once with the group, ends it under its tag: no callback is made per tag.
    TweenPausedCouple Owned(TweenPausedCouple g, string tag)
    {
        g.Own(this, tag);
        g.master.OnKill(g.ended);
        return g;
    }

    /// <summary>The master of the group under the tag was killed: the group ends, if it is still the tag's.</summary>
    internal void EndTween(string tag, TweenPausedCouple g)
    {
        if (tweens is not null && tweens.TryGetValue(tag, out TweenPausedCouple? now) && ReferenceEquals(now, g)) CancelTween(tag);
    }

    static float EndOf(Tween t) => t.Duration(true) + t.Delay();

    public void CancelTween(string? tag = null)
    {
        if (tweens is null) return;
        if (tag is not null)
        {
            if (tweens.Remove(tag, out TweenPausedCouple? g))
            {
                g.Kill();
                TweenPausedCouple.Release(g);
            }
            return;
        }
        // A kill may run game handlers that touch the groups, so take each group out before killing it.
        while (tweens.Count > 0)
        {
            string key = "";
            TweenPausedCouple? g = null;
            foreach (KeyValuePair<string, TweenPausedCouple> pair in tweens) { key = pair.Key; g = pair.Value; break; }
            tweens.Remove(key);
            g!.Kill();
            TweenPausedCouple.Release(g);
        }
    }

    public void PauseTween(string? tag = null) => SetTweensPaused(tag, true);
    public void UnPauseTween(string? tag = null) => SetTweensPaused(tag, false);

    void SetTweensPaused(string? tag, bool value)
    {
        if (tweens is null) return;
        if (tag is not null)
        {
            if (tweens.TryGetValue(tag, out TweenPausedCouple? g)) g.paused = value;
            return;
        }
        foreach (KeyValuePair<string, TweenPausedCouple> g in tweens) g.Value.paused = value;
    }

    public void SuspendTween()
    {
        if (tweens is null) return;
        // Walked as pairs: a dictionary's first read of its values makes their collection, once per pooled object.
        foreach (KeyValuePair<string, TweenPausedCouple> g in tweens) g.Value.suspended = true;
    }

    public void UnSuspendTween()
    {
        if (tweens is null) return;
        foreach (KeyValuePair<string, TweenPausedCouple> g in tweens) g.Value.suspended = false;
    }

    /// <summary>Sets every tween of every group to the scale, keeping each tween's direction.</summary>
    public void changeTweenTimeScale(float scale)
    {
        if (tweens is null) return;
        foreach (KeyValuePair<string, TweenPausedCouple> pair in tweens)
            for (int i = 0; i < pair.Value.tween.Length; i++)
            {
                Tween t = pair.Value.tween[i];
                if (!t.IsActive()) continue;
                t.timeScale = t.timeScale >= 0f ? scale : -scale;
            }
    }
}
