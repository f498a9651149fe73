using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>
/// An effect drawn by the engine's own particle systems that behaves like the rest of a run: it restarts from time
/// 0 each time it is taken from its pool, bounces on the registered particle colliders, and pauses and resumes
/// with its object.
/// </summary>
public class EngineParticleController : Behaviour
{
    [NonSerialized] public ParticleSystem[] parts = Array.Empty<ParticleSystem>();
    public bool particlesWerePlaying;
    [NonSerialized] public Transform? myTrans;
    public bool overrideMe;
    public bool isPlaying;

    protected override void Awake() => Setup();

    protected virtual void Setup()
    {
        myTrans = transform;
        parts = GetComponentsInChildren<ParticleSystem>(true);
    }

    void OnInstantiate()
    {
        particlesWerePlaying = true;
        List<Transform> colliders = NormalParticleExplosion.allColliders;
        for (int i = parts.Length - 1; i >= 0; i--)
        {
            ParticleSystem p = parts[i];
            p.systemTime = 0;
            p.Play();
            for (int c = colliders.Count - 1; c >= 0; c--) p.SetPlane(c, colliders[c]);
        }
    }

    protected override void OnDisable()
    {
        for (int i = parts.Length - 1; i >= 0; i--)
        {
            ParticleSystem p = parts[i];
            if (!Exists(p)) continue;
            particlesWerePlaying = overrideMe ? isPlaying : p.isPlaying;
            p.Pause();
        }
    }

    protected override void OnEnable()
    {
        if (!particlesWerePlaying) return;
        for (int i = parts.Length - 1; i >= 0; i--) if (Exists(parts[i])) parts[i].Play();
    }

    /// <summary>Takes playing under manual control (bound to a template's animation events).</summary>
    public void overridePlay()
    {
        overrideMe = true;
        isPlaying = true;
        for (int i = parts.Length - 1; i >= 0; i--) parts[i].Play();
    }

    public void overrideStop()
    {
        for (int i = parts.Length - 1; i >= 0; i--) parts[i].Stop();
        isPlaying = false;
    }
}

/// <summary>An engine effect that goes back to its pool once its first system has died out or it has scrolled far left.</summary>
public class EngineParticleExplosion : EngineParticleController
{
    [NonSerialized] public Puppet? pup;

    public static List<Transform> allColliders => NormalParticleExplosion.allColliders;

    protected override void Setup()
    {
        pup = GetComponent<Puppet>();
        base.Setup();
    }

    protected override void Update()
    {
        if (transform.position.x < -1000 || (pup is not null && parts.Length > 0 && !parts[0].IsAlive())) PoolMe();
    }

    public void PoolMe()
    {
        try
        {
            pup?.Pool();
            for (int i = 0; i < parts.Length; i++) parts[i].Clear();
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException or ArgumentException)
        {
            // A half-destroyed effect must not stop the frame.
        }
    }
}

/// <summary>A splat that stays as long as it is on screen, whatever its systems do.</summary>
public class SplurtExplosion : EngineParticleExplosion
{
    protected override void Update()
    {
        if (transform.position.x < -2000) PoolMe();
    }
}

/// <summary>Pools its object 100 fixed frames after the object's first start.</summary>
public class PoolOnceFinished : Behaviour
{
    public const string FinishTag = "finish";
    Action? finish;

    protected override void Start() =>
        GetComponent<Puppet>()?.WaitToDo(finish ??= OnCritFinished, 100, FinishTag, UpdatePhase.Fixed);

    public void OnCritFinished() => GetComponent<Puppet>()?.Pool();
}

/// <summary>Destroys its object 100 fixed frames after the object's first start.</summary>
public class DestroyOnceFinished : Behaviour
{
    Action? finish;

    protected override void Start() =>
        GetComponent<Puppet>()?.WaitToDo(finish ??= OnCritFinished, 100, PoolOnceFinished.FinishTag, UpdatePhase.Fixed);

    public void OnCritFinished() => Destroy(gameObject);
}
