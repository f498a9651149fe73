/*
 * Runs a lone pooled particle: OnInstantiate registers its update and fixed step on the puppet,
 * both in the variants without game time, and Step pools it when it is finished.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>One particle that runs itself, without a burst, and goes back to its pool once out.</summary>
public class ParticleSelfController : Behaviour
{
    [NonSerialized] public Puppet? pup;
    [NonSerialized] public BaseParticle? part;
    Action? update1, fixUpdate1;

    protected override void Awake()
    {
        pup = GetComponent<Puppet>();
        part = GetComponent<BaseParticle>();
        if (part is not null) part.pup = pup;
        update1 = Step;
        fixUpdate1 = () => part?.fixUpdateNoTime();
    }

    public void OnInstantiate()
    {
        pup?.SetUpdate(update1, "update", UpdatePhase.Update);
        pup?.SetUpdate(fixUpdate1, "updateF", UpdatePhase.Fixed);
    }

    void Step()
    {
        if (part is null) return;
        part.updateNoTime();
        // The floor at -2000 also retires a particle that falls without ever reporting itself out.
        if (part.isOut || part.transform.position.y < -2000) pup?.Pool();
    }
}
