using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>A particle burst. Only its shared list of collision planes so far.</summary>
public class NormalParticleExplosion : Behaviour
{
    /// <summary>Planes the particle bursts (and the hero's speed particles) collide with.</summary>
    public static readonly List<Transform> allColliders = new();

    public float explosionXForce;
    public float explosionYForce;
    public bool withSpeed;

    /// <summary>Fires the burst at a point. The particles themselves come with the world's effects.</summary>
    public void explode(Vector3 at) => transform.position = at;
}
