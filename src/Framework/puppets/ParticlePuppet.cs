using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>
/// A companion for particle effects: its systems pause while it is frozen and resume when it thaws, restart from
/// their beginning when the object is taken from its pool, and drop their particles when it is parked.
/// </summary>
public class ParticlePuppet : Puppet
{
    [NonSerialized] public ParticleSystem[] parts = Array.Empty<ParticleSystem>();
    [NonSerialized] public bool[] particlesWerePlaying = Array.Empty<bool>();
    /// <summary>Systems stopped by game code; they stay stopped when the object thaws.</summary>
    [NonSerialized] public readonly Dictionary<ParticleSystem, bool> isPausedDict = new(ReferenceEqualityComparer.Instance);

    protected override void Awake()
    {
        base.Awake();
        parts = GetComponentsInChildren<ParticleSystem>(true);
        isPausedDict.Clear();
        for (int i = 0; i < parts.Length; i++) isPausedDict[parts[i]] = false;
        particlesWerePlaying = new bool[parts.Length];
    }

    protected override void OnEnable()
    {
        for (int i = parts.Length - 1; i >= 0; i--)
        {
            ParticleSystem p = parts[i];
            if (!particlesWerePlaying[i] || !Exists(p)) continue;
            p.Play(false);
            if (IsStopped(p)) p.Stop(false);
        }
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        for (int i = parts.Length - 1; i >= 0; i--)
        {
            ParticleSystem p = parts[i];
            if (!Exists(p)) continue;
            particlesWerePlaying[i] = p.isPlaying;
            p.Pause(false);
        }
        base.OnDisable();
    }

    bool IsStopped(ParticleSystem p) => isPausedDict.TryGetValue(p, out bool stopped) && stopped;

    void OnInstantiate()
    {
        for (int i = 0; i < particlesWerePlaying.Length; i++) particlesWerePlaying[i] = true;
        play();
        timeTo0();
    }

    void OnPool()
    {
        for (int i = 0; i < parts.Length; i++) if (Exists(parts[i])) parts[i].Clear(false);
    }

    /// <summary>Starts every system and clears its stopped mark.</summary>
    public void play()
    {
        for (int i = 0; i < parts.Length; i++)
        {
            if (!Exists(parts[i])) continue;
            parts[i].Play(false);
            isPausedDict[parts[i]] = false;
        }
    }

    public void timeTo0()
    {
        for (int i = 0; i < parts.Length; i++) if (Exists(parts[i])) parts[i].systemTime = 0f;
    }

    /// <summary>Stops one system; it stays stopped through freezing and thawing until <see cref="PlayOne"/>.</summary>
    public void Stop(ParticleSystem system)
    {
        isPausedDict[system] = true;
        system.Stop(false);
    }

    public void PlayOne(ParticleSystem system)
    {
        isPausedDict[system] = false;
        system.Play(false);
    }
}
