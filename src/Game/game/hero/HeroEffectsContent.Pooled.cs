using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero;

// The hero's pooled smoke trails and its small pooled effects: the smack, the spinning puff and the thrown debris.
public static partial class HeroEffectsContent
{
    public const string SmackPath = "fairies/Smack";
    public const string PuffPath = "MainCharEffects/BoucanePuff";
    public const string LeftoversPath = "MainCharEffects/BonusLeftovers";
    public const string SmokeTexture = "smokePuff";

    /// <summary>Every trail's puffs: one soft white cloud that each system tints.</summary>
    static readonly Material smoke = new("Particles") { mainTexture = new Texture2D(64, 64, new SpriteLook(SpriteShape.Ellipse, Color.white)) { name = SmokeTexture } };

    static void AddPooledLooks(SpriteCollection c, Color ink)
    {
        c.Add("smack", 120, 120, new SpriteLook(SpriteShape.Star, Color.white, new Color(1f, 0.95f, 0.63f), ink, 0.06f));
        c.Add("boucanePuff", 240, 240, new SpriteLook(SpriteShape.Ellipse, Color.white, new Color(0.85f, 0.8f, 0.9f), ink, 0.04f));
        c.Add("bonusLeftover", 60, 50, new SpriteLook(SpriteShape.RoundedRectangle, new Color(0.97f, 0.85f, 0.69f), new Color(0.79f, 0.54f, 0.29f), ink, 0.08f));
    }

    static void RegisterPooled()
    {
        // The after-burns play out and end by themselves; the final slide's smoke runs until it is stopped.
        Resources.Register(MainChar.AfterBurnPath, () => Trail(MainChar.AfterBurnPath, false, new Color(1f, 1f, 1f, 0.85f), 0.9f));
        Resources.Register(MainChar.AfterBurnPath2, () => Trail(MainChar.AfterBurnPath2, false, new Color(1f, 0.85f, 0.7f, 0.85f), 1.4f));
        Resources.Register(MainChar.AfterBurnPath3, () => Trail(MainChar.AfterBurnPath3, false, new Color(0.9f, 0.85f, 1f, 0.85f), 2f));
        Resources.Register(MainChar.FinishSlidePath, () => Trail(MainChar.FinishSlidePath, true, new Color(0.97f, 0.9f, 0.8f, 0.9f), 1f));
        Resources.Register(SmackPath, () =>
        {
            GameObject go = Marker(SmackPath, "smack");
            go.AddComponent<Smack>();
            return go;
        });
        Resources.Register(PuffPath, () =>
        {
            GameObject go = Marker(PuffPath, "boucanePuff");
            go.AddComponent<BoucanePuff>();
            return go;
        });
        Resources.Register(LeftoversPath, () =>
        {
            GameObject go = RunTemplates.Pooled(LeftoversPath);
            go.AddComponent<GameTimeline>();
            RunTemplates.SpriteChild(go, "piece", looks, "bonusLeftover", Vector3.zero);
            go.AddComponent<BonusLeftovers>();
            return go;
        });
    }

    /// <summary>A smoke trail: puffs left behind the hero that grow and fade; its companion parks it with its particles.</summary>
    static GameObject Trail(string path, bool looping, Color colour, float duration)
    {
        var go = new GameObject(RunTemplates.NameOf(path));
        ParticleSystem ps = go.AddComponent<ParticleSystem>();
        ps.looping = looping;
        ps.duration = duration;
        ps.rateOverTime = 36;
        ps.startLifetime = 0.55f;
        ps.startSpeed = 140;
        ps.speedVariation = 0.3f;
        ps.direction = 180;
        ps.spread = 28;
        ps.startSize = 46;
        ps.startColor = colour;
        ps.endColor = new Color(colour.r, colour.g, colour.b, 0);
        ps.maxParticles = 60;
        ps.collisionEnabled = false;
        ps.sharedMaterial = smoke;
        // The companion collects its systems when it wakes: the system comes first.
        ParticlePuppet pup = go.AddComponent<ParticlePuppet>();
        pup.poolPath = path;
        pup.onEndGameplay = ChangeSceneReaction.Pool;
        return go;
    }
}
