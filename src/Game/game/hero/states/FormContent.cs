using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// The templates, sprites and sounds of the power-up forms, and the few steps several forms share. Sizes, radii and
/// colours are ours.
/// </summary>
public static class FormContent
{
    public const string ActivateSound = "RZ3_SFX_Punch_Activate";
    public const string PunchSound = "RZ3_SFX_Punch_Punch";
    const string Parts = "enemies/02_particles/";
    public const string PogoPieceGummy = Parts + "pogoPartGummy";
    public const string PogoExplodeLegacy = Parts + "PogoPartExplodeLegacy";
    public const string PogoFailLegacy = Parts + "PogoPartFailLegacy";
    public const string PogoExplodeSucceed = Parts + "PogoPartExplodeSucceed";
    public const string PogoFail = Parts + "PogoPartFail";
    public const string QuietStompPath = "MainCharEffects/stompExplosionQuiet";
    public const string TutoPunchGlovePage = "pop_tutoPunchGlove";

    static readonly string[] sounds =
    {
        ActivateSound, PunchSound, MainChar.HeartBlastSound, MainChar.MidBlastSound, MainCharStateFirework.AscensionSound,
        MainCharStateFirework.ExplosionSound, MainCharStatePinata.ActivateSound, "ZSL_SFX_Vantuk_Ohohoh_01",
        "ZSL_SFX_Vantuk_Oooh_01(bad)", "RZ3_SFX_Wizard_Activate", "groundImpact",
    };

    // --- steps several forms share ---

    public static readonly Func<float> getFloor = static () => MainChar.instance?.groundHeightMod ?? 0;
    public static readonly Action<float> setFloor = static v => { if (MainChar.instance is { } hero) hero.groundHeightMod = v; };
    public static readonly Action endImmune = static () => { if (MainChar.instance is { } hero) hero.immune = false; };
    static readonly Action fireworkAgain = static () => MainChar.instance?.playAnim(MainCharStateFirework.FireworkClip, true);
    public static readonly Action fireworkBrute = static () =>
    {
        MainChar.instance?.StopStomping();
        MainCharState.pup?.WaitToDo(fireworkAgain, 1, "bruteForcing", UpdatePhase.Fixed);
    };
    static readonly Action showTuto = static () => UI.GetPage(TutoPunchGlovePage, true)?.Show(false, false);
    static readonly Action firstPogoStar = static () => MainChar.instance?.GetStar(nameof(SpecialEvent.FirstPogoHit), 0);

    /// <summary>The pogo line's first-hit lesson, once, until the next line is unlocked.</summary>
    public static void FirstHitLesson(MainChar hero)
    {
        List<SpecialEvent> events = GameMaster.playerStats.specialEvents;
        if (Records.progress.isBarrelUnlocked || events.Contains(SpecialEvent.FirstPogoHit)) return;
        events.Add(SpecialEvent.FirstPogoHit);
        MainCharState.pup?.WaitToDo(showTuto, 15, null, UpdatePhase.Fixed);
        MainCharState.pup?.WaitToDo(firstPogoStar, 20, null, UpdatePhase.Fixed);
    }

    /// <summary>The pogo line's door: mid blast, trail and the forced boosts through the hero.</summary>
    public static void DoorBoost(MainChar hero, float V, float H)
    {
        hero.midExplosion();
        hero.activateBoucaneAfterBurn();
        hero.receiveVerticalBoost(V * 0.33f, Rng.Range(22, 25), false, true, 0);
        hero.receiveHorizontalBoost(H * 0.33f, 0.5f, true);
    }

    public static void ParkGlove(Transform? glove)
    {
        if (glove is null) return;
        if (glove.GetComponent<FakeCollider>() is { } c) c.attachedRigidbody = glove;
        Park(glove.gameObject);
    }

    /// <summary>Back to its pool; a pooled object without a companion is simply switched off.</summary>
    public static void Park(GameObject go)
    {
        if (go.GetComponent<Puppet>() is { } p) p.Pool();
        else go.SetActive(false);
    }

    /// <summary>Parks the object later on the run's shared holder: the object, not the form, must stay valid.</summary>
    public static void ParkLater(GameObject go, int frames)
    {
        if (go.GetComponent<Puppet>() is { } p) p.WaitToDo(p.Pool, frames, null, UpdatePhase.Fixed);
        else go.SetActive(false);
    }

    // --- look ---

    static readonly Color Outline = new(0.165f, 0.102f, 0.227f, 1f);
    public static readonly SpriteCollection looks = BuildLooks();

    static SpriteCollection BuildLooks()
    {
        var c = new SpriteCollection("forms");
        c.Add("form_glove", 90, 80, new SpriteLook(SpriteShape.Ellipse, new Color(1f, 0.7f, 0.85f, 1f), new Color(0.88f, 0.19f, 0.54f, 1f), Outline, 0.08f));
        c.Add("form_rocket", 50, 110, new SpriteLook(SpriteShape.Capsule, new Color(0.75f, 0.91f, 1f, 1f), new Color(0.23f, 0.6f, 0.88f, 1f), Outline, 0.08f));
        c.Add("form_firework", 60, 150, new SpriteLook(SpriteShape.Capsule, new Color(1f, 0.76f, 0.54f, 1f), new Color(0.94f, 0.42f, 0.11f, 1f), Outline, 0.08f));
        c.Add("form_flame", 50, 90, new SpriteLook(SpriteShape.Triangle, new Color(1f, 0.95f, 0.63f, 1f), new Color(0.94f, 0.42f, 0.11f, 1f), Outline, 0.08f));
        c.Add("form_pinata", 130, 110, new SpriteLook(SpriteShape.Star, new Color(0.85f, 0.7f, 1f, 1f), new Color(0.48f, 0.25f, 0.82f, 1f), Outline, 0.07f));
        c.Add("form_rainbow", 160, 60, new SpriteLook(SpriteShape.RoundedRectangle, new Color(1f, 0.7f, 0.85f, 1f), new Color(0.23f, 0.6f, 0.88f, 1f), Outline, 0.08f, 0.5f));
        c.Add("form_passenger", 70, 80, new SpriteLook(SpriteShape.Capsule, new Color(0.78f, 0.96f, 0.42f, 1f), new Color(0.37f, 0.7f, 0.18f, 1f), Outline, 0.08f));
        c.Add("blast_heart", 640, 640, new SpriteLook(SpriteShape.Heart, new Color(1f, 0.7f, 0.85f, 0.85f), new Color(0.88f, 0.19f, 0.54f, 0.85f), Outline, 0.02f));
        c.Add("blast_firework", 700, 700, new SpriteLook(SpriteShape.Star, new Color(0.85f, 0.7f, 1f, 0.85f), new Color(0.48f, 0.25f, 0.82f, 0.85f), Outline, 0.02f));
        return c;
    }

    public static void Register()
    {
        Resources.Register(MainCharStatePogo.GlovePath, Glove);
        Resources.Register(MainCharStateGlimbart.RocketPath, Rocket);
        Resources.Register(MainCharStateFirework.SmokePath, () => Trail(MainCharStateFirework.SmokePath, "form_flame", new Color(0.9f, 0.9f, 0.95f, 0.8f), Vector3.zero));
        // The rainbow streams out behind the hero, which the bubbler sits just ahead of.
        Resources.Register(MainCharStateNyan.BubblerPath, () => Trail(MainCharStateNyan.BubblerPath, "form_rainbow", new Color(1f, 0.7f, 0.85f, 1f), new Vector3(-120, 0, 0)));
        // Held up over the hero's head for the suplex; at the hero's middle its body hid it.
        Resources.Register(MainCharStatePinata.ParticlerPath, () => Trail(MainCharStatePinata.ParticlerPath, "form_pinata", new Color(0.85f, 0.7f, 1f, 1f), new Vector3(0, 85, 0)));
        Resources.Register(MainCharStateNyan.PassengerPath, () => Entity<BasicSimpleEntity>(MainCharStateNyan.PassengerPath, "form_passenger", 0));
        Resources.Register(MainCharStateFirework.AlonePath, () => Entity<BasicSimpleEntity>(MainCharStateFirework.AlonePath, "form_firework", 0));
        Resources.Register(QuietStompPath, () => EnemyContent.Blast(QuietStompPath, 220, true, looks, "blast_heart"));
        Resources.Register(MainChar.ExplosionHeartPath, () => HeartExplosion.Dress(EnemyContent.Blast(MainChar.ExplosionHeartPath, 320, false, looks, "blast_heart")));
        Resources.Register(MainCharStateFirework.ExplosionPath, () => EnemyContent.Blast(MainCharStateFirework.ExplosionPath, 350, false, looks, "blast_firework"));
        Resources.Register(GlimbartRocket.ExplosionPath, () => EnemyContent.Blast(GlimbartRocket.ExplosionPath, 300, false, looks, "blast_firework", true));
        for (int i = 0; i < sounds.Length; i++) if (!AudioManager.IsRegistered(sounds[i])) AudioManager.Register(sounds[i], AudioManager.SFX, 0.5f);
        if (!AudioManager.IsRegistered(MainCharStateNyan.Tune)) AudioManager.Register(MainCharStateNyan.Tune, AudioManager.SFX, 4f, true);
    }

    static GameObject Entity<T>(string path, string sprite, float radius) where T : BasicSimpleEntity, new()
    {
        GameObject go = RunTemplates.Pooled(path);
        go.layer = BasicSimpleEntity.EntityLayer;
        go.AddComponent<GameTimeline>();
        if (radius > 0) go.AddComponent<FakeCollider>().radius = radius;
        go.AddComponent<T>();
        RunTemplates.SpriteChild(go, "look", looks, sprite, Vector3.zero);
        return go;
    }

    static GameObject Glove()
    {
        GameObject go = Entity<BasicSimpleEntity>(MainCharStatePogo.GlovePath, "form_glove", 70);
        // The glove is drawn punching sideways; on the pogo it punches the ground.
        go.transform.Find("look")!.localEulerAngles = new Vector3(0, 0, -90);
        return go;
    }

    static GameObject Rocket()
    {
        GameObject go = Entity<GlimbartRocket>(MainCharStateGlimbart.RocketPath, "form_rocket", 40);
        // The rocket is drawn nose up but is fired straight down, its exhaust above it.
        go.transform.Find("look")!.localEulerAngles = new Vector3(0, 0, 180);
        var exhaust = new GameObject("exhaust");
        exhaust.transform.SetParent(go.transform, false);
        exhaust.transform.localPosition = new Vector3(0, 60, 0.1f);
        Stream(exhaust.AddComponent<ParticleSystem>(), 40, 0.3f, 200, 20, new Color(1f, 0.8f, 0.3f, 1f), 30);
        return go;
    }

    static GameObject Trail(string path, string sprite, Color colour, Vector3 lookAt)
    {
        GameObject go = RunTemplates.Pooled(path);
        RunTemplates.SpriteChild(go, "look", looks, sprite, lookAt);
        Stream(go.AddComponent<ParticleSystem>(), 30, 0.5f, 250, 24, colour, 40);
        return go;
    }

    /// <summary>
    /// The form props the hero's template carries, hidden until a form shows them: the firework it rides, and the
    /// rocket pogo's two spare rockets on its back.
    /// </summary>
    public static void AddHeroProps(GameObject hero)
    {
        // Behind the hero, its nose over the hero's head; the flame trails from the anchor below.
        RunTemplates.SpriteChild(hero, "fireworkFlame", looks, "form_firework", new Vector3(0, 30, 2)).gameObject.SetActive(false);
        // The spares' places are the form's own, for a bigger body than ours: the holder brings them in.
        var holder = new GameObject("Glimbart");
        holder.transform.SetParent(hero.transform, false);
        holder.transform.localPosition = new Vector3(0, -28, 0);
        holder.transform.localScale = new Vector3(0.6f, 0.6f, 1);
        RunTemplates.SpriteChild(holder, "rocket1", looks, "form_rocket", Vector3.zero).gameObject.SetActive(false);
        RunTemplates.SpriteChild(holder, "rocket2", looks, "form_rocket", Vector3.zero).gameObject.SetActive(false);
    }

    /// <summary>A steady stream of particles behind a moving thing.</summary>
    static void Stream(ParticleSystem ps, float rate, float lifetime, float speed, float size, Color colour, float spread)
    {
        ps.rateOverTime = rate;
        ps.startLifetime = lifetime;
        ps.startSpeed = speed;
        ps.startSize = size;
        ps.startColor = colour;
        ps.spread = spread;
    }
}
