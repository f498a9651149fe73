namespace LaunchStomp.Engine;

public enum ParticleSystemStopBehavior { StopEmittingAndClear, StopEmitting }

/// <summary>One live particle of an engine particle system.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;
    public float size;
    public float rotation;
    public Color color;

    public readonly float remainingLifetime => lifetime - age;
}

/// <summary>
/// The engine's particle system, simulated simply and deterministically: particles leave the emitter point in a
/// cone at a start speed, live for their lifetime, are pulled by gravity and a constant force, and bounce on
/// collision planes (a transform's position and up direction). Emission is a rate per second plus a burst at
/// the start of each cycle. The media layer steps it once per frame by the scaled frame time times the scale of the
/// timeline its object follows.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    public float duration = 1f;
    public bool looping = true;
    public bool playOnAwake = true;
    public float startLifetime = 1f;
    public float startSpeed = 200f;
    public float startSize = 20f;
    public Color startColor = Color.white;
    /// <summary>Colour a particle fades to over its life (its alpha usually 0).</summary>
    public Color endColor = Color.white;
    public float rateOverTime = 10f;
    public int burstCount;
    public int maxParticles = 100;
    /// <summary>Downward pull in world units per second squared.</summary>
    public float gravity;
    /// <summary>A constant acceleration in world units per second squared.</summary>
    public Vector3 force;
    /// <summary>Direction of emission in degrees (0 right, 90 up) and the spread of the cone around it.</summary>
    public float direction = 90f;
    public float spread = 30f;
    /// <summary>Random spread of start speeds: each particle's speed is start speed × (1 ± this).</summary>
    public float speedVariation = 0.2f;
    public bool collisionEnabled = true;
    /// <summary>Share of the speed along the plane's normal kept by a bounce.</summary>
    public float bounce = 0.5f;
    public float particleRadius = 5f;
    public uint randomSeed = 12345;
    /// <summary>Particles move in world space (they stay where they were emitted when the system moves).</summary>
    public bool worldSpace = true;

    [SerializeField] bool emissionEnabled = true;
    Particle[] particles = Array.Empty<Particle>();
    internal Particle[] particleStore => particles;
    int count;
    float time;
    float emitAccumulator;
    bool playing;
    bool paused;
    bool emitting;
    bool burstDone;
    uint rng;
    int listIndex = -1;
    readonly List<Transform?> planes = new();

    // Room for a busy run's crowd from the start: its biggest moment, in the middle of play, must not grow the list.
    internal static readonly List<ParticleSystem> simulated = new(256);
    /// <summary>The media walk this member last moved in.</summary>
    internal int advancedIn;

    public bool isPlaying => playing && !paused;
    public bool isPaused => paused;
    public bool isStopped => !playing && count == 0;
    public bool isEmitting => playing && !paused && emitting;
    public int particleCount => count;
    /// <summary>Seconds into the current cycle; setting it restarts the cycle's emission from that time.</summary>
    public float systemTime { get => time; set { time = MathF.Max(0f, value); burstDone = time > 0f; emitAccumulator = 0f; } }

    /// <summary>The emission switch: off, no new particles; the live ones play out.</summary>
    public bool emission { get => emissionEnabled; set => emissionEnabled = value; }

    public ReadOnlySpan<Particle> liveParticles => particles.AsSpan(0, count);

    protected override void Awake()
    {
        rng = randomSeed == 0 ? 1u : randomSeed;
        // The buffer is made with the object (a pooled copy is made before play), not at its first emission.
        if (particles.Length < maxParticles) particles = new Particle[maxParticles];
        if (playOnAwake) Play(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        LiveList.Join(simulated, this, ref listIndex);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        LiveList.Leave(simulated, ref listIndex, static (m, i) => m.listIndex = i);
    }

    internal static void ResetSimulated()
    {
        foreach (ParticleSystem p in simulated) p.listIndex = -1;
        simulated.Clear();
    }

    enum Op { Play, Pause, Stop, StopAndClear, Clear }

    /// <summary>Starts (or resumes) the system, and those under it when asked.</summary>
    public void Play(bool withChildren = true)
    {
        if (withChildren) ForChildren(Op.Play);
        if (paused) { paused = false; return; }
        if (playing) return;
        playing = true;
        emitting = true;
        time = 0f;
        burstDone = false;
        emitAccumulator = 0f;
    }

    public void Pause(bool withChildren = true)
    {
        if (withChildren) ForChildren(Op.Pause);
        if (playing) paused = true;
    }

    /// <summary>Stops emitting; live particles play out, or go at once with the clearing behaviour.</summary>
    public void Stop(bool withChildren = true, ParticleSystemStopBehavior behavior = ParticleSystemStopBehavior.StopEmitting)
    {
        if (withChildren) ForChildren(behavior == ParticleSystemStopBehavior.StopEmittingAndClear ? Op.StopAndClear : Op.Stop);
        playing = false;
        paused = false;
        emitting = false;
        if (behavior == ParticleSystemStopBehavior.StopEmittingAndClear) count = 0;
    }

    public void Clear(bool withChildren = true)
    {
        if (withChildren) ForChildren(Op.Clear);
        count = 0;
    }

    /// <summary>Still emitting, or still showing particles (itself, or one under it when asked).</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (count > 0 || (playing && emitting)) return true;
        return withChildren && AnyChildAlive(transform);
    }

    /// <summary>Sets collision plane i (a transform whose up direction is the plane's normal).</summary>
    public void SetPlane(int index, Transform? plane)
    {
        while (planes.Count <= index) planes.Add(null);
        planes[index] = plane;
    }

    public Transform? GetPlane(int index) => index < planes.Count ? planes[index] : null;
    public int planeCount => planes.Count;

    /// <summary>Emits a number of particles at once.</summary>
    public void Emit(int n)
    {
        for (int i = 0; i < n; i++) Spawn();
    }

    void ForChildren(Op op)
    {
        Transform t = transform;
        for (int i = 0; i < t.childCount; i++) Visit(t.GetChild(i), op);
    }

    static void Visit(Transform t, Op op)
    {
        var comps = t.gameObject.componentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ParticleSystem p || p.removed) continue;
            switch (op)
            {
                case Op.Play: p.Play(false); break;
                case Op.Pause: p.Pause(false); break;
                case Op.Stop: p.Stop(false); break;
                case Op.StopAndClear: p.Stop(false, ParticleSystemStopBehavior.StopEmittingAndClear); break;
                case Op.Clear: p.Clear(false); break;
            }
        }
        for (int i = 0; i < t.childCount; i++) Visit(t.GetChild(i), op);
    }

    static bool AnyChildAlive(Transform t)
    {
        for (int c = 0; c < t.childCount; c++)
        {
            Transform child = t.GetChild(c);
            var comps = child.gameObject.componentList;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is ParticleSystem p && !p.removed && p.IsAlive(false)) return true;
            if (AnyChildAlive(child)) return true;
        }
        return false;
    }

    float Random01()
    {
        // xorshift32: the same particles every run for the same seed.
        rng ^= rng << 13;
        rng ^= rng >> 17;
        rng ^= rng << 5;
        return (rng & 0xFFFFFF) / (float)0x1000000;
    }

    void Spawn()
    {
        if (maxParticles <= 0) return;
        if (particles.Length < maxParticles) Array.Resize(ref particles, maxParticles);
        if (count >= maxParticles) return;
        float angle = (direction + (Random01() * 2f - 1f) * spread * 0.5f) * Mathf.Deg2Rad;
        float speed = startSpeed * (1f + (Random01() * 2f - 1f) * speedVariation);
        Vector3 origin = worldSpace ? transform.position : Vector3.zero;
        particles[count++] = new Particle
        {
            position = origin,
            velocity = new Vector3(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed, 0),
            lifetime = startLifetime,
            size = startSize,
            color = startColor,
        };
    }

    /// <summary>Moves the simulation on by a time step in seconds.</summary>
    public void Simulate(float dt)
    {
        if (paused || dt <= 0f) return;
        if (playing && emitting)
        {
            if (!burstDone) { burstDone = true; if (emissionEnabled) Emit(burstCount); }
            if (emissionEnabled)
            {
                emitAccumulator += rateOverTime * dt;
                while (emitAccumulator >= 1f) { emitAccumulator -= 1f; Spawn(); }
            }
            time += dt;
            if (time >= duration)
            {
                if (looping) { time -= duration; burstDone = false; }
                else { emitting = false; playing = false; }
            }
        }
        Vector3 accel = force + new Vector3(0, -gravity, 0);
        for (int i = count - 1; i >= 0; i--)
        {
            ref Particle p = ref particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.velocity += accel * dt;
            p.position += p.velocity * dt;
            float t = p.lifetime > 0 ? p.age / p.lifetime : 1f;
            p.color = Color.LerpUnclamped(startColor, endColor, t);
            if (collisionEnabled) Collide(ref p);
        }
    }

    void Collide(ref Particle p)
    {
        for (int i = 0; i < planes.Count; i++)
        {
            Transform? plane = planes[i];
            if (plane is null || plane.destroyed || !plane.gameObject.activeInHierarchy) continue;
            Vector3 n = plane.up;
            Vector3 worldPos = worldSpace ? p.position : transform.TransformPoint(p.position);
            float d = Vector3.Dot(worldPos - plane.position, n) - particleRadius;
            if (d >= 0f) continue;
            float vn = Vector3.Dot(p.velocity, n);
            if (vn < 0f) p.velocity -= n * (vn * (1f + bounce));
            p.position -= n * d;
        }
    }

    public override bool GetLocalRect(out Rect rect)
    {
        if (count == 0) { rect = default; return false; }
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < count; i++)
        {
            Vector3 q = worldSpace ? transform.InverseTransformPoint(particles[i].position) : particles[i].position;
            float h = particles[i].size * 0.5f;
            minX = MathF.Min(minX, q.x - h); maxX = MathF.Max(maxX, q.x + h);
            minY = MathF.Min(minY, q.y - h); maxY = MathF.Max(maxY, q.y + h);
        }
        rect = new Rect(minX, minY, maxX - minX, maxY - minY);
        return true;
    }

    /// <summary>The box around every live particle (world-space particles are measured where they are).</summary>
    public override Bounds bounds
    {
        get
        {
            if (!worldSpace || count == 0) return base.bounds;
            var b = new Bounds(particles[0].position, Vector3.zero);
            for (int i = 0; i < count; i++)
            {
                float h = particles[i].size * 0.5f;
                b.Encapsulate(particles[i].position - new Vector3(h, h, 0));
                b.Encapsulate(particles[i].position + new Vector3(h, h, 0));
            }
            return b;
        }
    }
}
