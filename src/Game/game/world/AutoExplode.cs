using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>Bursts its object's particles where it is taken from its pool.</summary>
public class AutoExplode : Behaviour
{
    public void OnInstantiate()
    {
        if (GetComponent<NormalParticleExplosion>() is { } burst) burst.explode(transform.position);
    }
}
