using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero;

// The effects the hero and its forms leave behind as they go: the cake's blast, the big smack, the boulder's pieces,
// the wizard's splurt and the chest's smoke, the arrest's scuffle cloud and the dust of a hurt on the ground.
// Sizes, counts and timings are ours.
public static partial class HeroEffectsContent
{
    public const string SparkleTexture = "wizardSparkle";

    static readonly Material sparkles = new("Particles") { mainTexture = new Texture2D(48, 48, new SpriteLook(SpriteShape.Star, Color.white)) { name = SparkleTexture } };

    static void AddPassingLooks(SpriteCollection c, Color ink)
    {
        c.Add("blast_cake", 840, 840, new SpriteLook(SpriteShape.Star, new Color(1f, 0.86f, 0.93f, 0.9f), new Color(0.88f, 0.19f, 0.54f, 0.9f), ink, 0.015f));
        c.Add("bigSmack", 460, 460, new SpriteLook(SpriteShape.Star, Color.white, new Color(1f, 0.95f, 0.63f), ink, 0.03f));
        c.Add("boulderChip", 90, 78, new SpriteLook(SpriteShape.Diamond, new Color(0.75f, 0.7f, 0.8f), new Color(0.45f, 0.4f, 0.55f), ink, 0.08f));
        c.Add("wizardSplat", 260, 220, new SpriteLook(SpriteShape.Star, new Color(0.85f, 0.7f, 1f, 0.9f), new Color(0.48f, 0.25f, 0.82f, 0.9f), ink, 0.04f));
        c.Add("chestSmoke", 320, 220, new SpriteLook(SpriteShape.Ellipse, Color.white, new Color(0.85f, 0.78f, 0.95f), ink, 0.04f));
        c.Add("arrestCloud", 420, 300, new SpriteLook(SpriteShape.Ellipse, Color.white, new Color(0.8f, 0.82f, 0.92f), ink, 0.03f));
        c.Add("dustPuff", 240, 140, new SpriteLook(SpriteShape.Ellipse, new Color(1f, 0.95f, 0.86f), new Color(0.85f, 0.74f, 0.6f), ink, 0.05f));
    }

    static void RegisterPassing()
    {
        // The cake's blast goes off at the hero's feet inside the door: a wide one, so the gummies about the door go too.
        Resources.Register(MainChar.ExplosionCakeSplosionPath, () => EnemyContent.Blast(MainChar.ExplosionCakeSplosionPath, 420, false, looks, "blast_cake"));
        // A plain effect, no blast: what it hits is the flash's business.
        Resources.Register(MainCharStateInfiniteStomp.BigSmackPath, () =>
        {
            GameObject go = Passing(MainCharStateInfiniteStomp.BigSmackPath, "bigSmack", 18, 0.35f, 1.25f);
            Bursts(go, sparkles, 10, 0.4f, 700, 30, new Color(1f, 0.97f, 0.75f), 0, 180);
            return go;
        });
        Resources.Register(BrawnikLog.PiecePath, () =>
        {
            GameObject go = Passing(BrawnikLog.PiecePath, "boulderChip", 50, 1, 0.8f);
            PassingEffect piece = go.GetComponent<PassingEffect>()!;
            piece.holdShare = 0.7f;
            piece.speed = new Vector2(4, 16);
            piece.speedVariation = new Vector2(10, 6);
            piece.gravity = 1.2f;
            piece.spin = 9;
            return go;
        });
        Resources.Register(FlappyChest.SplurtWizardPath, () =>
        {
            GameObject go = Passing(FlappyChest.SplurtWizardPath, "wizardSplat", 24, 0.5f, 1.2f);
            Bursts(go, sparkles, 14, 0.5f, 520, 26, new Color(0.85f, 0.7f, 1f), 900, 180);
            return go;
        });
        Resources.Register(FlappyChest.BoucanePath, () =>
        {
            GameObject go = Passing(FlappyChest.BoucanePath, "chestSmoke", 40, 0.6f, 1.4f);
            Bursts(go, smoke, 12, 0.7f, 260, 70, new Color(0.9f, 0.85f, 1f, 0.9f), -200, 180);
            return go;
        });
        Resources.Register(MainChar.DieOnPolicePath, () =>
        {
            GameObject go = Passing(MainChar.DieOnPolicePath, "arrestCloud", 60, 0.7f, 1.15f);
            go.GetComponent<PassingEffect>()!.holdShare = 0.6f;
            Bursts(go, sparkles, 8, 0.8f, 380, 34, new Color(1f, 0.9f, 0.4f), 300, 80);
            return go;
        });
        Resources.Register(MainChar.SplurtHitGroundPath, () =>
        {
            GameObject go = Passing(MainChar.SplurtHitGroundPath, "dustPuff", 30, 0.5f, 1.3f);
            Bursts(go, smoke, 8, 0.5f, 300, 44, new Color(0.97f, 0.9f, 0.8f, 0.9f), 400, 70);
            return go;
        });
    }

    /// <summary>A pooled effect showing one picture of the hero's effects that pops and fades, then parks itself.</summary>
    static GameObject Passing(string path, string sprite, int frames, float fromScale, float toScale)
    {
        GameObject go = RunTemplates.Pooled(path);
        RunTemplates.SpriteChild(go, "look", looks, sprite, Vector3.zero);
        PassingEffect effect = go.AddComponent<PassingEffect>();
        effect.frames = frames;
        effect.fromScale = fromScale;
        effect.toScale = toScale;
        return go;
    }

    /// <summary>A one-shot burst under the effect, in front of its picture, that the effect replays at each take.</summary>
    internal static ParticleSystem Bursts(GameObject effect, Material material, int count, float lifetime, float speed, float size, Color colour, float gravity, float spread)
    {
        var go = new GameObject("burst");
        go.transform.SetParent(effect.transform, false);
        go.transform.localPosition = new Vector3(0, 0, -0.1f);
        ParticleSystem ps = EnemyContent.Drops(go.AddComponent<ParticleSystem>(), count, lifetime, speed, size, spread, gravity);
        ps.playOnAwake = false;
        ps.duration = lifetime;
        ps.maxParticles = count;
        ps.speedVariation = 0.4f;
        ps.startColor = colour;
        ps.endColor = new Color(colour.r, colour.g, colour.b, 0);
        ps.collisionEnabled = false;
        ps.sharedMaterial = material;
        return ps;
    }
}
