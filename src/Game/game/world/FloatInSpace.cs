/*
 * Makes a burst weightless and nearly stops its time. OnInstantiate does so at once if the hero is
 * already in the rift, and also listens for the noGravity event, so a burst made earlier starts to
 * float when that event comes.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;

namespace LaunchStomp.Game.World;

/// <summary>A burst that floats, nearly still, once the hero is in the weightless rift.</summary>
public class FloatInSpace : Base
{
    public const string NoGravityEvent = "noGravity";

    [NonSerialized] public PhysicalParticle[] parts = Array.Empty<PhysicalParticle>();
    Action? floatNow;

    protected override void Awake()
    {
        // Gathered once, inactive children included; particles added after Awake are not floated.
        parts = GetComponentsInChildren<PhysicalParticle>(true);
        floatNow = Float;
    }

    public void OnInstantiate()
    {
        if (MainChar.instance is { inRift: true }) Float();
        pup?.Listen(NoGravityEvent, floatNow!);
    }

    void Float()
    {
        for (int i = parts.Length - 1; i >= 0; i--) parts[i].noGrav();
        if (time is { } timeline)
        {
            timeline.FinishTimeScale();
            // Runs this object's time at one fortieth of normal speed.
            timeline.localTimeScale = 0.025f;
            timeline.update2TimeScale2();
        }
        GetComponent<NormalParticleExplosion>()?.floatInSpace();
    }
}
