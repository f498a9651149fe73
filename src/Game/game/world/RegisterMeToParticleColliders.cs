using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>While enabled, its object is a collision line that sprite particles bounce on.</summary>
public class RegisterMeToParticleColliders : Behaviour
{
    protected override void OnEnable()
    {
        if (!NormalParticleExplosion.allColliders.Contains(transform)) NormalParticleExplosion.allColliders.Add(transform);
    }

    protected override void OnDisable() => NormalParticleExplosion.allColliders.Remove(transform);
}
