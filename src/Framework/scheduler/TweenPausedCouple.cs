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

    public static TweenPausedCouple Get(Tween[] tweens, Tween master, bool suspended)
    {
        var g = new TweenPausedCouple { tween = tweens, suspendedFlag = suspended, pausedFlag = !master.IsPlaying(), master = master };
        if (g.suspendedFlag || g.pausedFlag) g.Pause();
        else g.Play();
        return g;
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
