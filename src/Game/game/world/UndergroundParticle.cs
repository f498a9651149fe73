/*
 * Damps speed and spin after the base update, and replaces the base fixed step with sideways
 * friction alone.
 */
namespace LaunchStomp.Game.World;

/// <summary>Dirt that stays low and stops quickly.</summary>
public class UndergroundParticle : BaseParticle
{
    public override bool isOut => transform.position.x < -1200;

    public override void begin()
    {
        enabled = true;
        base.begin();
    }

    public override void update()
    {
        base.update();
        vY *= 0.83f;
        vX *= 0.92f;
        vR *= 0.83f;
    }

    public override void fixUpdate()
    {
        float ts = pup?.timeScale ?? 1;
        // At time scale 1 this equals vX *= frictX; at 0 vX is unchanged.
        vX -= vX * (1 - frictX) * ts;
    }
}
