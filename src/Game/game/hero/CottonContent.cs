using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero;

/// <summary>
/// The templates of the cotton-candy ride: the cloud with its rider pictures, shade, shine and puffs, the crash's
/// cotton blast and the boulders it throws. Sizes, places and clip timings are our own values.
/// </summary>
public static class CottonContent
{
    public const string Collection = "cotton";

    static readonly SpriteCollection looks = BuildLooks();

    public static void Register()
    {
        Resources.Register(MainChar.ErikaPath, Cloud);
        Resources.Register(MainChar.CottonExplosionPath, static () =>
        {
            GameObject go = EnemyContent.Blast(MainChar.CottonExplosionPath, 420, false, looks, "blast_cotton");
            go.GetComponent<Explosion>()!.isCottonExplosion = true;
            return go;
        });
        Resources.Register(MainChar.CottonBoulderPath, Boulder);
        string[] sounds = { MainChar.CrashWhistleSound, MainChar.CrashImpactSound, Erika.AfterLandingSound };
        float[] lengths = { 0.6f, 0.4f, 0.3f };
        for (int i = 0; i < sounds.Length; i++) if (!AudioManager.IsRegistered(sounds[i])) AudioManager.Register(sounds[i], AudioManager.SFX, lengths[i]);
    }

    static SpriteCollection BuildLooks()
    {
        var c = new SpriteCollection(Collection);
        var cotton = new SpriteLook(SpriteShape.Ellipse, new Color(1f, 0.86f, 0.95f), new Color(0.95f, 0.55f, 0.8f));
        c.Add("erika_cloud", 360, 230, cotton);
        c.Add("erika_front", 200, 90, cotton);
        c.Add("erika_shade", 360, 230, SpriteLook.Plain(new Color(1, 1, 1, 0.5f)));
        c.Add("erika_shine", 200, 200, new SpriteLook(SpriteShape.Star, new Color(1, 1, 1), new Color(1f, 0.95f, 0.6f)));
        c.Add("cottonBoulder1", 110, 100, cotton);
        c.Add("cottonBoulder2", 110, 100, cotton);
        c.Add("blast_cotton", 520, 420, cotton);
        return c;
    }

    /// <summary>
    /// The cloud hangs under the hero (its floor is 230 higher while riding): the body below, the rider's picture
    /// at the hero's own place with a puff of cloud over its legs.
    /// </summary>
    static GameObject Cloud()
    {
        GameObject go = RunTemplates.Pooled(MainChar.ErikaPath);
        go.layer = BasicSimpleEntity.EntityLayer;
        go.AddComponent<GameTimeline>();
        go.AddComponent<FakeCollider>().radius = 140;
        Erika erika = go.AddComponent<Erika>();
        var holder = new GameObject(Erika.ClipChild);
        holder.transform.SetParent(go.transform, false);
        RunTemplates.SpriteChild(holder, "body", looks, "erika_cloud", new Vector3(0, -120, 1));
        for (int k = 0; k < HeroContent.heroKinds.Length; k++)
        {
            string[] pair = Erika.RiderPaths[k];
            RunTemplates.SpriteChild(holder, pair[0]["Erika/".Length..], HeroContent.Looks, HeroContent.heroKinds[k] + "_att1", new Vector3(0, 10, 0));
            RunTemplates.SpriteChild(holder, pair[1]["Erika/".Length..], looks, "erika_front", new Vector3(0, -60, -1));
        }
        ClipPlayer player = holder.AddComponent<ClipPlayer>();
        player.asset = cloudClip;
        player.loop = true;
        holder.AddComponent<MovieClip>();
        erika.shade = RunTemplates.SpriteChild(go, "shade", looks, "erika_shade", new Vector3(0, -120, -2));
        erika.shine = RunTemplates.SpriteChild(go, "shine", looks, "erika_shine", new Vector3(0, -120, -3));
        for (int i = 1; i <= 3; i++) Puffs(go, "CloudParticle" + i, new Vector3(-120 + 120 * (i - 1), -200, 2), 6, true);
        Puffs(go, "particles", new Vector3(0, -230, 2), 24, false);
        return go;
    }

    // Soft cotton bits off the cloud: a few while it falls, a stream while it slides (ours).
    static void Puffs(GameObject parent, string name, Vector3 at, float rate, bool falling)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = at;
        ParticleSystem p = go.AddComponent<ParticleSystem>();
        p.rateOverTime = rate;
        p.startLifetime = 0.6f;
        p.startSpeed = falling ? 120 : 200;
        p.startSize = 26;
        p.startColor = new Color(1f, 0.88f, 0.96f, 1f);
        p.endColor = new Color(1f, 0.7f, 0.9f, 0f);
        p.direction = falling ? 90 : 150;
        p.spread = 60;
        p.collisionEnabled = false;
        p.playOnAwake = false;
    }

    // "fall" wobbles, "bounce" squashes once, "bounceFall" holds a stretch (long enough to stop on frame 175),
    // "land" jiggles along the floor (ours, at 60 frames a second).
    static readonly ClipAsset cloudClip = BuildCloudClip();

    static ClipAsset BuildCloudClip()
    {
        var clip = new ClipAsset("erika", 20 + 20 + 180 + 20, 60f)
            .Sequence(Erika.FallSequence, 0, 19).Sequence(Erika.BounceSequence, 20, 39)
            .Sequence(Erika.BounceFallSequence, 40, 219).Sequence(Erika.LandSequence, 220, 239);
        ClipTrack body = clip.Track("body");
        Vector3 at = new(0, -120, 1);
        body.Key(0, Pose(at, 1, 1)).Key(10, Pose(at, 1.04f, 0.96f)).Key(19, Pose(at, 1, 1));
        body.Key(20, Pose(at, 1.25f, 0.7f)).Key(28, Pose(at, 0.9f, 1.1f)).Key(39, Pose(at, 1, 1));
        body.Key(40, Pose(at, 0.94f, 1.08f)).Key(219, Pose(at, 0.94f, 1.08f));
        body.Key(220, Pose(at, 1.08f, 0.9f)).Key(230, Pose(at, 1, 1)).Key(239, Pose(at, 1.08f, 0.9f));
        return clip;
    }

    static ClipPose Pose(Vector3 at, float sx, float sy) => new(at, new Vector3(sx, sy, 1));

    static GameObject Boulder()
    {
        GameObject go = RunTemplates.Pooled(MainChar.CottonBoulderPath);
        go.layer = BasicSimpleEntity.EntityLayer;
        go.AddComponent<GameTimeline>();
        go.AddComponent<FakeCollider>().radius = 50;
        CottonExplosionBoulders boulder = go.AddComponent<CottonExplosionBoulders>();
        boulder.sprPrefix = "cottonBoulder";
        boulder.howManyVariant = 2;
        RunTemplates.SpriteChild(go, "boulder", looks, "cottonBoulder1", Vector3.zero);
        return go;
    }
}
