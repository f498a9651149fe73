using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;

namespace LaunchStomp.Game.World;

/// <summary>Sways its object about z on a sine at the hero's time scale, and spins its particle down.</summary>
public class RotateBackAndForth : Behaviour
{
    public float time = 0.5f, spd = -2, frequency = 1, amplitude = 1;
    PhysicalParticle? particle;

    protected override void Awake() => particle = GetComponent<PhysicalParticle>();

    protected override void Update()
    {
        float ts = MainChar.instance?.time?.currentTimeScale ?? 1f;
        time += ts * frequency;
        spd = MathF.Sin(time);
        transform.localEulerAngles += new Vector3(0, 0, spd * amplitude * ts);
        if (particle is not null) particle.vR = particle.vR * 0.9f - 0.3f;
    }
}
