using LaunchStomp.Engine;

namespace LaunchStomp.Game;

// What the gummies, blasts and bags call of the run director; each member is the least for now.
public partial class GameHelper
{
    /// <summary>The next ad gummy comes 20 to 69 seconds from now (the least for now).</summary>
    public static void MissedAdGummySpawnTime() => SaveObject.Get<Times>().adTime = Rng.Range(20, 70);

    /// <summary>The next candy-wrapped gummy comes 45 to 114 seconds from now (the least for now).</summary>
    public static void MissedCandyWrappedGummySpawnTime() => SaveObject.Get<Times>().cwTime = Rng.Range(45, 115);

    /// <summary>A burst at an entity with the throw forces of the run (the least for now: placement and x force).</summary>
    public static void spawnParticles(BasicSimpleEntity at, string path, float offsetX, float offsetY, float forceX, float forceY, bool overrideForces, float offsetZ)
    {
        float speed = instance?.generalSpeed ?? 0;
        Vector3 p = at.trans.position;
        GameObject? burst = Puppet.instantiate(path, new Vector3(p.x + offsetX, p.y + offsetY, p.z + offsetZ));
        if (burst?.GetComponent<NormalParticleExplosion>() is not { } explosion) return;
        explosion.explosionXForce = overrideForces ? forceX + 0.98f * speed : forceX + 10 + 0.25f * Math.Max(0, speed - 30) + 0.9f * speed;
        explosion.explosionYForce = overrideForces ? 0.5f * forceY + 0.98f * at.vY : 0.5f * (forceY + 1.2f) + 0.75f * at.vY;
    }
}
