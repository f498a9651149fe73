/*
 * Supplies the pictures, sounds and object templates of the firework. AddLooks defines the two
 * sprite looks, and Register enters the sounds and two factories under the paths that
 * MainCharStateFirework names; FireworkParticle instantiates the feather path when it explodes.
 * The factories build nothing until they are invoked, and they ask for sprites by name, so the
 * names used there must match those in AddLooks.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>The firework rocket and the feathers it bursts into.</summary>
public static class FeatherContent
{
    static readonly Color Plum = Color.FromBytes(42, 26, 58);
    // Ours: the feathers' candy colours.
    static readonly Color[] featherColors =
    {
        Color.FromBytes(255, 111, 200), Color.FromBytes(126, 231, 255), Color.FromBytes(255, 212, 94), Color.FromBytes(163, 220, 64),
        Color.FromBytes(182, 132, 255),
    };
    const int Feathers = 14;

    public static void AddLooks(SpriteCollection c)
    {
        c.Add("feather", 50, 110, new SpriteLook(SpriteShape.Diamond, Color.white, new Color(0.85f, 0.85f, 0.9f), Plum));
        c.Add("fireworkRocket", 60, 150, new SpriteLook(SpriteShape.Capsule, new Color(1f, 0.45f, 0.6f), new Color(0.8f, 0.2f, 0.4f), Plum));
    }

    public static void Register(SpriteCollection looks)
    {
        // The checks let Register run again without registering a sound twice.
        if (!AudioManager.IsRegistered(FireworkParticle.AscensionSound)) AudioManager.Register(FireworkParticle.AscensionSound, AudioManager.SFX, 1.2f);
        if (!AudioManager.IsRegistered(FireworkParticle.ExplosionSound)) AudioManager.Register(FireworkParticle.ExplosionSound, AudioManager.SFX, 1f);
        Resources.Register(MainCharStateFirework.AlonePath, () => Rocket(looks));
        Resources.Register(MainCharStateFirework.PartPath, () => FeatherBurst(looks));
    }

    static GameObject Rocket(SpriteCollection looks)
    {
        GameObject go = RunTemplates.Pooled(MainCharStateFirework.AlonePath);
        RunTemplates.SpriteChild(go, "rocket", looks, "fireworkRocket", Vector3.zero);
        var trail = new GameObject("smoke");
        trail.transform.SetParent(go.transform, false);
        trail.transform.localPosition = new Vector3(0, -70, 1);
        ParticleSystem smoke = trail.AddComponent<ParticleSystem>();
        smoke.playOnAwake = false;
        smoke.rateOverTime = 40;
        smoke.startLifetime = 0.5f;
        smoke.startSpeed = 60;
        smoke.startSize = 26;
        smoke.direction = -90;
        smoke.spread = 25;
        smoke.startColor = new Color(1f, 0.95f, 0.85f, 0.9f);
        smoke.endColor = new Color(1f, 0.8f, 0.9f, 0);
        smoke.collisionEnabled = false;
        go.AddComponent<FireworkParticle>();
        return go;
    }

    /// <summary>A ring of feathers in candy colours, some of which keep their picture upright.</summary>
    static GameObject FeatherBurst(SpriteCollection looks)
    {
        GameObject go = RunTemplates.Pooled(MainCharStateFirework.PartPath);
        for (int i = 0; i < Feathers; i++)
        {
            // Spaces the feathers evenly round a circle of radius 30: feather 7 of 14 gets half a
            // turn and sits at (-30, 0).
            float a = i * MathF.PI * 2 / Feathers;
            var f = new GameObject("feather" + i);
            f.transform.SetParent(go.transform, false);
            // The small step in z gives each feather its own depth, so overlapping ones have a
            // definite order.
            f.transform.localPosition = new Vector3(MathF.Cos(a) * 30, MathF.Sin(a) * 30, -i * 0.1f);
            // Degrees less 90 make the feather's up axis point outwards: at angle 0 it sits on the
            // right and is turned by -90, so up points right.
            f.transform.localEulerAngles = new Vector3(0, 0, a * 180 / MathF.PI - 90);
            Sprite s = RunTemplates.SpriteChild(f, "look", looks, "feather", Vector3.zero);
            s.color = featherColors[i % featherColors.Length];
            // Indices 0, 3, 6, 9 and 12 get the upright kind, five of the fourteen.
            if (i % 3 == 0) f.AddComponent<FeatherParticleStableRot>();
            else f.AddComponent<FeatherParticle>();
        }
        FeatherParticleExplosion burst = go.AddComponent<FeatherParticleExplosion>();
        burst.isFeather = true;
        burst.initPush = 6;
        burst.sustain = 2;
        return go;
    }
}
