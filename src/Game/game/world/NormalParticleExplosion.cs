using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// A particle burst taken from its pool: it bursts its particles once and parks itself a second later. Stand-in
/// for the sprite particle bursts, which bring their own throw and removal.
/// </summary>
public class NormalParticleExplosion : Behaviour
{
    const string ParkDelay = "park";

    /// <summary>Planes the particle bursts (and the hero's speed particles) collide with.</summary>
    public static readonly List<Transform> allColliders = new();

    public float explosionXForce;
    public float explosionYForce;
    public bool withSpeed;

    [NonSerialized] Puppet? pup;
    [NonSerialized] ParticleSystem? system;
    Action? park;

    protected override void Awake()
    {
        pup = GetComponent<Puppet>();
        system = GetComponentInChildren<ParticleSystem>(true);
        park = Park;
    }

    public void OnInstantiate()
    {
        if (system is not null)
        {
            system.Clear();
            system.Play();
        }
        pup?.WaitToDo(park, 60, ParkDelay, UpdatePhase.Update);
    }

    void Park() => pup?.Pool();

    /// <summary>Fires the burst at a point.</summary>
    public void explode(Vector3 at) => transform.position = at;
}
