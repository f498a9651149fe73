/*
 * Builds the pooled templates of gummies, splurts, thrown pieces, bursts, blasts, reward bags and
 * floating text. Register ties each path to a factory method, and the factories assemble their
 * objects from small shared helpers such as Gummy, Face, Shadow and Drops. They draw from one
 * sprite collection, looks, which BuildLooks fills once when the class initialises; sprites are
 * found by name, so renaming one means changing both places. The order of children matters in
 * several templates, because the first sprite under an object is taken as its body or its flash
 * glow.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Enemies;

/// <summary>
/// The templates of the gummies, their stains and thrown pieces, the blasts and the reward bags, with stand-ins for
/// the gummies and bursts whose concerns have not come yet. Values marked "ours" are scene data the game leaves
/// open; the rest are the game's.
/// </summary>
public static class EnemyContent
{
    /// <summary>
    /// Code that spawns a piece or burst has to put this same prefix before the name, as EnemyCash
    /// does, or the path will not match a registered one.
    /// </summary>
    public const string PiecesFolder = "enemies/02_particles/";

    /// <summary>Gummies and bursts still without a template of their own.</summary>
    public static readonly string[] pooledPaths =
    {
        "enemies/PunchGlove", "enemies/Chipmunk",
        "enemies/DupliDogDog2",
        "enemies/NyanNormalMayorHoldingOn",
    };

    /// <summary>Bursts of the death shows and the run's pools: a few candy drops that park themselves.</summary>
    static readonly string[] burstNames =
    {
        "BarrelPart", "GeniePart", "GenieHand", "GeniePartHat", "FaydraGemsPart", "FaydraHatPart", "FaydraBoulderDoorPart",
        "BarrelSinglePart", "BarrelSingleGoldenPart", "CottonCandyPart", "DrillPart", "DrillWormPart", "DrillWormNoBoardPart",
        "drillPartGummySuccess", "DrillBoardPart", "DrillMoleSmallPart", "DrillMoleBigPart", "FlappyKeyPart", "FlappyHelmetPart", "FlappyWizHatPart",
        "FlappyWizAllDeadPart", "FlappyGooglesPart", "HoneyPotPart", "HotPepperBalloonPart", "PinataParticle",
        "PinataParticleGrab", "PogoPartExplode", "PogoPartExplodeSucceed", "PogoPartFail", "PogoPartExplodeLegacy",
        "PogoPartFailLegacy", "PolicePartDead", "PolicePartDeadOnlyPlant", "PolicePartDeadOnlyGummy", "DiamondPart",
        "CandyWrappedPart", "CandyWrappedPartGummy", "NyanPart", "NyanPartNormal", "NyanPartEaster", "NyanPartEasterHat",
        "NyanPartGummyNormal", "RuruzPart", "RuruzTriceraPart", "RuruzBombPart", "RuruzAxePart", "explosiveFlyingPart",
        "cashWalkerPart", "explosiveWalkerPart", "cashFlyingPart", "wingsPart", "FireworkGorbloonPart", "BombParticleAir",
        "StompRegenPart_00", "StompRegenPart_01", "StompRegenPart_02", "StompRegenPart_03", "StompRegenPart_04",
        "GlimbartRocketPart",
    };

    /// <summary>The pieces that special deaths throw.</summary>
    static readonly string[] pieceNames =
    {
        "pogoPartGummy", "BarrelPartGummy", "pepperPartGummy", "drillPartGummy", "flappyPartGummy", "honeyPartGummy",
        "GeniePartGummy", "FaydraPartGummy",
    };

    /// <summary>
    /// These share one factory, which tells the door variant apart by its path.
    /// </summary>
    static readonly string[] splurtPaths =
    {
        BasicEnemy.SplurtPath, BasicEnemy.SplurtSlidePath, BasicEnemy.SplurtDoorPath, BasicEnemy.ExplosionSplurtPath,
        BasicEnemy.CottonSplurtPath,
    };

    static readonly string[] sounds =
    {
        BasicEnemy.SquashSound, CashBag.CashBagSound, CashBag.PopupSound, "RZ3_SFX_Punch_Activate", "RZ3_SFX_Barrels_Activate",
        "RZ3_SFX_Cactus_Activate", "RZ3_SFX_Cotton_Worm_Gummy", "RZ3_SFX_Wizard_Activate", "RZ3_SFX_HoneyPot_Activate",
    };

    // Colours of ours, in the candy palette of the art.
    static readonly Color Outline = new(0.165f, 0.102f, 0.227f, 1f);
    static readonly Color Body = new(1f, 1f, 1f, 1f);
    static readonly Color BodyShade = new(0.78f, 0.78f, 0.82f, 1f);
    /// <summary>
    /// Police repeats these numbers for its splurtColor, so change both together to keep the splurt
    /// matching the body.
    /// </summary>
    static readonly Color PoliceBlue = new(0.23f, 0.6f, 0.88f, 1f);
    static readonly Color PoliceDark = new(0.12f, 0.22f, 0.55f, 1f);
    static readonly Color Badge = new(1f, 0.84f, 0.2f, 1f);
    /// <summary>
    /// Serves as the second colour of the good-police body and as the splurt colour of leader and
    /// members, so a change here moves both.
    /// </summary>
    static readonly Color GoodPoliceGreen = new(0.37f, 0.7f, 0.18f, 1f);
    static readonly Color Lemon = new(1f, 0.95f, 0.63f, 1f);
    static readonly Color LemonDark = new(0.95f, 0.72f, 0.02f, 1f);
    static readonly Color Pink = new(1f, 0.7f, 0.85f, 1f);
    static readonly Color PinkDark = new(0.88f, 0.19f, 0.54f, 1f);

    /// <summary>Body palettes by level step (ours): lime, pink, sky, orange, grape, lemon.</summary>
    static readonly Color[] groundPalette =
    {
        new(0.55f, 0.85f, 0.3f, 1f), new(0.95f, 0.45f, 0.7f, 1f), new(0.4f, 0.72f, 0.95f, 1f), new(0.98f, 0.6f, 0.25f, 1f),
        new(0.7f, 0.5f, 0.95f, 1f), new(1f, 0.85f, 0.3f, 1f),
    };

    /// <summary>
    /// The same six colours as the ground palette with each pair of neighbours swapped, so a walker
    /// and a flyer at the same index differ: index 0 is lime on the ground and pink in the air.
    /// </summary>
    static readonly Color[] airPalette =
    {
        new(0.95f, 0.45f, 0.7f, 1f), new(0.55f, 0.85f, 0.3f, 1f), new(0.98f, 0.6f, 0.25f, 1f), new(0.4f, 0.72f, 0.95f, 1f),
        new(1f, 0.85f, 0.3f, 1f), new(0.7f, 0.5f, 0.95f, 1f),
    };

    /// <summary>
    /// Static fields initialise in the order they are written, and BuildLooks reads the colour
    /// fields above. Moved ahead of them, this would build the sprites from colours not yet set.
    /// </summary>
    internal static readonly SpriteCollection looks = BuildLooks();

    public static void Register()
    {
        Resources.Register(NormalSpawner.BasicPath, Walker);
        Resources.Register(NormalSpawner.FlyingPath, Flyer);
        Resources.Register(NormalSpawner.PolicePath, Police);
        // The leader's factory takes its path as an argument, so it needs a lambda where the
        // parameterless factories are passed directly.
        Resources.Register(EnemyEscalator.Path, () => PoliceLeader(EnemyEscalator.Path));
        Resources.Register(EnemyEscalator.MemberPath, PoliceMember);
        for (int i = 0; i < splurtPaths.Length; i++)
        {
            // The lambda captures a variable, not its value, so each turn needs its own local.
            // Capturing i instead would leave the factories reading the index after the loop has
            // ended, one past the last entry.
            string path = splurtPaths[i];
            Resources.Register(path, () => Splurt(path));
        }
        for (int i = 0; i < pieceNames.Length; i++)
        {
            // A local per turn again, so that each piece keeps its own path.
            string path = PiecesFolder + pieceNames[i];
            Resources.Register(path, () => Piece(path));
        }
        for (int i = 0; i < burstNames.Length; i++)
        {
            // Copied for the same reason as in the loops above.
            string path = PiecesFolder + burstNames[i];
            Resources.Register(path, () => Burst(path));
        }
        // Blast radii and punches (ours): the stomp blast reaches the gummies beside the one stomped.
        Resources.Register(MainChar.StompExplosionPath, () => Blast(MainChar.StompExplosionPath, 220, true, looks, "blast_stomp"));
        // The three stomp blasts differ only in their path, so a new radius or sprite has to be
        // set on all three to keep them alike.
        Resources.Register(MainChar.RumbaloStompExplosionPath, () => Blast(MainChar.RumbaloStompExplosionPath, 220, true, looks, "blast_stomp"));
        Resources.Register(MainChar.MinigameStompExplosionPath, () => Blast(MainChar.MinigameStompExplosionPath, 220, true, looks, "blast_stomp"));
        Resources.Register(MainChar.ExplosionMidPath, () => Blast(MainChar.ExplosionMidPath, 320, false, looks, "blast_mid"));
        Resources.Register(MainChar.ExplosionBigPath, () => Blast(MainChar.ExplosionBigPath, 520, false, looks, "blast_big"));
        Resources.Register(MainChar.CashBagPath, () => Bag<CashBag>(MainChar.CashBagPath, "bag_cash"));
        // The cash a cake hides comes out as a bag of its own, with a soft blast that opens a small hole.
        Resources.Register(CashInDoor.BagPath, () => Bag<CashBag>(CashInDoor.BagPath, "bag_cash"));
        // The radius is 160 while blast_mid is 640 wide, so the picture reaches 320 from the
        // centre, twice as far as the collider.
        Resources.Register(CashInDoor.BlastPath, () => Blast(CashInDoor.BlastPath, 160, false, looks, "blast_mid"));
        Resources.Register("MainCharEffects/BrawnikTotemLikeCashbag", () => Bag<CashBag>("MainCharEffects/BrawnikTotemLikeCashbag", "bag_cash"));
        Resources.Register("MainCharEffects/LogLikeCashbag", () => Bag<CashBag>("MainCharEffects/LogLikeCashbag", "bag_cash"));
        Resources.Register(MainChar.CandyWrappedBagPath, () => Bag<CandyWrappedLikeCashbag>(MainChar.CandyWrappedBagPath, "bag_candy"));
        Resources.Register(MainChar.NyanHolidayBagPath, () => Bag<NyanHolidayLikeCashbag>(MainChar.NyanHolidayBagPath, "bag_rainbow"));
        Resources.Register(MainChar.NyanEasterBagPath, () => Bag<NyanHolidayLikeCashbag>(MainChar.NyanEasterBagPath, "bag_rainbow"));
        Resources.Register("MainCharEffects/BombCardLikeCashbag", BombBag);
        Resources.Register(Popup.PoolPath, FloatingText);
        // None of these paths has a factory above. When one gets its own, take it out of
        // pooledPaths so that it is not registered twice.
        RunTemplates.RegisterPooledStandIns(pooledPaths);
        PowerUpGummyContent.Register();
        // A sound that is already registered is skipped, so whoever registered it first decides
        // its settings.
        for (int i = 0; i < sounds.Length; i++) if (!AudioManager.IsRegistered(sounds[i])) AudioManager.Register(sounds[i], AudioManager.SFX, 0.5f);
    }

    static SpriteCollection BuildLooks()
    {
        var c = new SpriteCollection("enemies");
        // Bodies are white so that the gummy's own colour tints them.
        c.Add("gummy_walker", 110, 120, new SpriteLook(SpriteShape.Capsule, Body, BodyShade, Outline, 0.07f));
        // Eight wider and eight lower than the standing pose, so switching between the two reads
        // as a squash with each step.
        c.Add("gummy_walker_run", 118, 112, new SpriteLook(SpriteShape.Capsule, Body, BodyShade, Outline, 0.07f));
        c.Add("gummy_flyer", 96, 90, new SpriteLook(SpriteShape.Ellipse, Body, BodyShade, Outline, 0.07f));
        c.Add("gummy_balloon", 90, 110, new SpriteLook(SpriteShape.Ellipse, Body, BodyShade, Outline, 0.06f));
        c.Add("gummy_string", 4, 70, SpriteLook.Plain(Outline));
        c.Add("gummy_wing", 60, 34, new SpriteLook(SpriteShape.Ellipse, new Color(1, 1, 1, 0.9f), new Color(0.85f, 0.92f, 1f, 0.9f), Outline, 0.08f));
        c.Add("gummy_police", 120, 128, new SpriteLook(SpriteShape.Capsule, PoliceBlue, PoliceDark, Outline, 0.07f));
        c.Add("gummy_police_cap", 104, 36, new SpriteLook(SpriteShape.RoundedRectangle, PoliceDark, new Color(0.06f, 0.1f, 0.3f, 1f), Outline, 0.1f, 0.4f));
        c.Add("gummy_police_badge", 36, 36, new SpriteLook(SpriteShape.Star, Badge, new Color(0.9f, 0.6f, 0.05f, 1f), Outline, 0.08f));
        c.Add("gummy_goodpolice", 120, 128, new SpriteLook(SpriteShape.Capsule, new Color(0.78f, 0.96f, 0.42f, 1f), GoodPoliceGreen, Outline, 0.07f));
        c.Add("gummy_flame", 30, 44, new SpriteLook(SpriteShape.Triangle, new Color(1f, 0.8f, 0.3f, 1f), new Color(0.94f, 0.42f, 0.11f, 1f), Outline, 0.08f));
        c.Add("gummy_eye", 30, 34, new SpriteLook(SpriteShape.Ellipse, Color.white, Color.white, Outline, 0.12f));
        c.Add("gummy_pupil", 12, 14, new SpriteLook(SpriteShape.Ellipse, Outline, Outline, Outline, 0f));
        // Plain gives a flat look, and the with expression copies it and changes just the shape to
        // an ellipse.
        c.Add("gummy_shine", 26, 16, SpriteLook.Plain(new Color(1, 1, 1, 0.6f)) with { shape = SpriteShape.Ellipse });
        c.Add("gummy_shadow", 110, 22, SpriteLook.Plain(new Color(0.1f, 0.05f, 0.15f, 0.35f)) with { shape = SpriteShape.Ellipse });
        // White like the bodies, which leaves the stain free to take a tint.
        c.Add("gummy_stain", 150, 40, new SpriteLook(SpriteShape.Ellipse, Body, BodyShade, Color.clear, 0f));
        c.Add("gummy_chunk", 56, 56, new SpriteLook(SpriteShape.Star, Pink, PinkDark, Outline, 0.08f));
        // The blast sprites are twice as wide as the radius of their main blasts: 440 for 220, 640
        // for 320 and 1040 for 520. Change a radius in Register and the size here together, or the
        // picture no longer shows the reach.
        c.Add("blast_stomp", 440, 440, new SpriteLook(SpriteShape.Ring, new Color(1, 1, 1, 0.8f), new Color(1f, 0.84f, 0.92f, 0.8f), Color.clear, 0f));
        c.Add("blast_mid", 640, 640, new SpriteLook(SpriteShape.Star, new Color(1f, 0.95f, 0.63f, 0.85f), new Color(0.94f, 0.42f, 0.11f, 0.85f), Outline, 0.02f));
        c.Add("blast_big", 1040, 1040, new SpriteLook(SpriteShape.Star, new Color(1f, 0.95f, 0.63f, 0.85f), new Color(0.94f, 0.42f, 0.11f, 0.85f), Outline, 0.015f));
        c.Add("bag_glow", 150, 150, new SpriteLook(SpriteShape.Ring, Color.white, Color.white, Color.clear, 0f));
        c.Add("bag_cash", 120, 130, new SpriteLook(SpriteShape.Heart, Lemon, LemonDark, Outline, 0.07f, label: "$", labelColor: Outline));
        c.Add("bag_candy", 120, 130, new SpriteLook(SpriteShape.Heart, Pink, PinkDark, Outline, 0.07f));
        c.Add("bag_rainbow", 120, 130, new SpriteLook(SpriteShape.Heart, new Color(0.75f, 0.91f, 1f, 1f), new Color(0.48f, 0.25f, 0.82f, 1f), Outline, 0.07f));
        c.Add("bag_bomb", 70, 70, new SpriteLook(SpriteShape.Ellipse, new Color(0.35f, 0.3f, 0.42f, 1f), Outline, Outline, 0.08f));
        return c;
    }

    // --- gummies ---

    static GameObject Gummy<T>(string path, float radius) where T : BasicEnemy, new()
    {
        GameObject go = RunTemplates.Pooled(path);
        go.layer = BasicSimpleEntity.EntityLayer;
        // The timeline and collider go on ahead of the gummy component, so they are already there
        // when it is added.
        go.AddComponent<GameTimeline>();
        go.AddComponent<FakeCollider>().radius = radius;
        go.AddComponent<T>();
        return go;
    }

    /// <summary>Eyes and a shine over a body sprite; the first sprite of a gummy must be its body.</summary>
    internal static void Face(GameObject body, float spread, float height)
    {
        // side is -1 and then 1, which mirrors the eyes: a spread of 20 puts them at x -20 and 20.
        for (int side = -1; side <= 1; side += 2)
        {
            Sprite eye = RunTemplates.SpriteChild(body, "eye", looks, "gummy_eye", new Vector3(side * spread, height, -0.1f));
            // The offset is 2 in the left eye and 6 in the right, so both pupils sit right of
            // centre and the gummy looks that way.
            RunTemplates.SpriteChild(eye.gameObject, "pupil", looks, "gummy_pupil", new Vector3(side * 2 + 4, -2, -0.1f));
        }
        // Follows the left eye: spread 20 and height 18 put the shine at x -30, y 44.
        RunTemplates.SpriteChild(body, "shine", looks, "gummy_shine", new Vector3(-spread - 10, height + 26, -0.1f));
    }

    internal static void Shadow(GameObject go, float y)
    {
        var shadow = new GameObject(BasicEnemy.ShadowChild);
        shadow.transform.SetParent(go.transform, false);
        // A z of 1 lies behind the body at 0, as smaller values are nearer the viewer; the face
        // pieces use -0.1 to lie over it.
        shadow.transform.localPosition = new Vector3(0, y, 1);
        shadow.AddComponent<Sprite>().SetSprite(looks, "gummy_shadow");
    }

    internal static Sprite BodyWithRun(GameObject go, string sprite, string runSprite, float y)
    {
        Sprite body = RunTemplates.SpriteChild(go, "body", looks, sprite, new Vector3(0, y, 0));
        var animation = new SpriteAnimation(sprite);
        // The run clip swaps the two sprites at 8 frames per second. Police bodies pass the same
        // name twice, which gives them a clip of this name without visible motion.
        animation.Add(new SpriteAnimationClip(BasicEnemy.RunClip, 8).Frames(sprite, runSprite));
        body.gameObject.AddComponent<SpriteAnimator>().library = animation;
        return body;
    }

    /// <summary>A plain gummy of the crowd, its colour from the palette of the level step.</summary>
    static GameObject Crowd(string path, float radius, bool ground, Color[] palette, out BasicEnemy g)
    {
        GameObject go = Gummy<BasicEnemy>(path, radius);
        g = go.GetComponent<BasicEnemy>()!;
        // Set on the template's own component, so the spawned gummies start with the kind and
        // palette chosen here.
        g.isGroundEnemy = ground;
        g.isBasicColor = true;
        g.colors = palette;
        return go;
    }

    // A walking gummy (radius ours): its palette follows the level step.
    static GameObject Walker()
    {
        GameObject go = Crowd(NormalSpawner.BasicPath, 52, true, groundPalette, out _);
        // The body is 120 tall and centred at 20, so its lower edge is at -40, the height given to
        // the shadow below. Move one and the other has to follow.
        Sprite body = BodyWithRun(go, "gummy_walker", "gummy_walker_run", 20);
        Face(body.gameObject, 20, 18);
        Shadow(go, -40);
        return go;
    }

    // A flying gummy on its balloon (radius ours).
    static GameObject Flyer()
    {
        GameObject go = Crowd(NormalSpawner.FlyingPath, 58, false, airPalette, out BasicEnemy g);
        // Has to come before the wings, string and balloon, because the first sprite of a gummy is
        // taken as its body.
        Sprite body = RunTemplates.SpriteChild(go, "body", looks, "gummy_flyer", Vector3.zero);
        Face(body.gameObject, 17, 8);
        // A wing is 60 wide, so centred at 52 its inner edge is at 22, tucked behind a body that
        // reaches out to 48.
        RunTemplates.SpriteChild(go, "wingLeft", looks, "gummy_wing", new Vector3(-52, 12, 0.2f));
        RunTemplates.SpriteChild(go, "wingRight", looks, "gummy_wing", new Vector3(52, 12, 0.2f));
        // Centred at 75 and 70 tall, the string runs from 40 to 110. It overlaps the body's top at
        // 45 and the balloon's lower edge at 95, so no gap shows.
        RunTemplates.SpriteChild(go, "string", looks, "gummy_string", new Vector3(0, 75, 0.3f));
        g.flyingBalloon = RunTemplates.SpriteChild(go, "balloon", looks, "gummy_balloon", new Vector3(0, 150, 0.2f));
        // An empty marker at the balloon's centre, named by the constant in BasicEnemy. It has to
        // move along with the balloon sprite.
        var hook = new GameObject(BasicEnemy.HookMeChild);
        hook.transform.SetParent(go.transform, false);
        hook.transform.localPosition = new Vector3(0, 150, 0);
        return go;
    }

    // A police gummy: blue with a cap and a star, the same in every step; it pays no cash.
    static GameObject Police()
    {
        // Built through Gummy and not Crowd, so it gets no palette and isBasicColor is left alone;
        // the blue comes from the sprite itself.
        GameObject go = Gummy<BasicEnemy>(NormalSpawner.PolicePath, 56);
        BasicEnemy g = go.GetComponent<BasicEnemy>()!;
        g.isGroundEnemy = true;
        g.isPolice = true;
        g.specialEffect = SpecialEnemyType.police;
        g.splurtColor = new Color(0.23f, 0.6f, 0.88f, 1f);
        PoliceLook(go, "gummy_police");
        return go;
    }

    static void PoliceLook(GameObject go, string bodySprite)
    {
        // At 128 tall and centred at 24, the lower edge comes to -40 again, so police stand level
        // with the walkers.
        Sprite body = BodyWithRun(go, bodySprite, bodySprite, 24);
        Face(body.gameObject, 22, 18);
        // Cap and badge are children of the body, so their positions count from its centre and
        // they move with it. The cap spans 44 to 80, across the body's top edge at 64.
        RunTemplates.SpriteChild(body.gameObject, "cap", looks, "gummy_police_cap", new Vector3(0, 62, -0.2f));
        RunTemplates.SpriteChild(body.gameObject, "badge", looks, "gummy_police_badge", new Vector3(18, -22, -0.2f));
        Shadow(go, -40);
    }

    static Transform Flame(GameObject go, string name)
    {
        // Starts at the gummy's origin. EnemyEscalator.PlaceFlamesFor overwrites the whole local
        // position for costumes 0 to 4, so an offset set here would not last.
        Sprite flame = RunTemplates.SpriteChild(go, name, looks, "gummy_flame", new Vector3(0, 0, -0.3f));
        return flame.transform;
    }

    /// <summary>Costume clips "0" to "4" of a good-police gummy: one pose each so far.</summary>
    static void Costumes(GameObject go)
    {
        // PoliceLook has to run first, since it creates the animator and its library; without them
        // this line or the next ones would fail on null.
        SpriteAnimator animator = go.GetComponentInChildren<SpriteAnimator>(true)!;
        SpriteAnimation library = animator.library!;
        // The names come from CostumeClip, the same method the leader uses to pick a clip, so both
        // sides stay in step. The clips join the run clip in one library.
        for (int i = 0; i <= 4; i++) library.Add(new SpriteAnimationClip(EnemyEscalator.CostumeClip(i), 8).Frames("gummy_goodpolice"));
    }

    // The good-police leader: green, and its number a group by the corrupted-police upgrade.
    static GameObject PoliceLeader(string path)
    {
        // EnemyEscalator sets its specialEffect in its own OnCreate, so this factory does not set
        // it as the member's does.
        GameObject go = GoodPolice<EnemyEscalator>(path, out EnemyEscalator g);
        g.flame1 = Flame(go, "flame1");
        g.flame2 = Flame(go, "flame2");
        return go;
    }

    static GameObject PoliceMember()
    {
        GameObject go = GoodPolice<EnemyEscalatorIndividual>(EnemyEscalator.MemberPath, out EnemyEscalatorIndividual g);
        g.specialEffect = SpecialEnemyType.goodPolice;
        g.flame1 = Flame(go, "flame1");
        g.flame2 = Flame(go, "flame2");
        return go;
    }

    /// <summary>
    /// Builds what leader and member share. The component goes back through the out parameter in
    /// its own type, because the callers fill in flame fields that this method cannot reach through
    /// BasicEnemy.
    /// </summary>
    static GameObject GoodPolice<T>(string path, out T g) where T : BasicEnemy, new()
    {
        GameObject go = Gummy<T>(path, 56);
        g = go.GetComponent<T>()!;
        g.isGroundEnemy = true;
        g.isSpecial = true;
        g.splurtColor = GoodPoliceGreen;
        // Makes the animator that Costumes then extends, so the two calls cannot change places.
        PoliceLook(go, "gummy_goodpolice");
        Costumes(go);
        return go;
    }

    // --- what deaths leave ---

    static GameObject Splurt(string path)
    {
        GameObject go = RunTemplates.Pooled(path);
        go.AddComponent<GameTimeline>();
        EnemySplurt splurt = go.AddComponent<EnemySplurt>();
        // The one difference between the splurt templates, decided by comparing the path with the
        // door's.
        splurt.isDoor = path == BasicEnemy.SplurtDoorPath;
        RunTemplates.SpriteChild(go, "stain", looks, "gummy_stain", new Vector3(0, -35, 0));
        var dropsGo = new GameObject("drops");
        dropsGo.transform.SetParent(go.transform, false);
        // Gravity is left at its default of 1400, so a drop thrown straight up at 420 stops rising
        // after 0.3 seconds, half of its 0.6 second life, and falls for the rest.
        Drops(dropsGo.AddComponent<ParticleSystem>(), 10, 0.6f, 420, 18, 70);
        return go;
    }

    static GameObject Piece(string path)
    {
        GameObject go = RunTemplates.Pooled(path);
        go.AddComponent<EnemyVictim>();
        RunTemplates.SpriteChild(go, "piece", looks, "gummy_chunk", Vector3.zero);
        return go;
    }

    static GameObject Burst(string path)
    {
        GameObject go = RunTemplates.Pooled(path);
        // Drops returns the system it was given, so the colour can be set in the same statement.
        // It sets no colour itself, and the drops of a splurt get none here.
        Drops(go.AddComponent<ParticleSystem>(), 12, 0.7f, 500, 22, 80).startColor = Pink;
        go.AddComponent<NormalParticleExplosion>();
        return go;
    }

    /// <summary>One falling burst of drops.</summary>
    internal static ParticleSystem Drops(ParticleSystem drops, int count, float lifetime, float speed, float size, float spread, float gravity = 1400)
    {
        // With looping off and a rate of 0, the burst is the sole source of drops, so one play
        // gives count of them and then ends.
        drops.looping = false;
        drops.rateOverTime = 0;
        drops.burstCount = count;
        drops.startLifetime = lifetime;
        drops.startSpeed = speed;
        drops.startSize = size;
        drops.gravity = gravity;
        drops.spread = spread;
        return drops;
    }

    // --- blasts ---

    internal static GameObject Blast(string path, float radius, bool stomp, SpriteCollection collection, string sprite, bool glimbart = false)
    {
        GameObject go = RunTemplates.Pooled(path);
        go.AddComponent<GameTimeline>();
        // The collider sets how far the blast reaches, apart from the sprite's size, so the two
        // have to be matched by hand.
        go.AddComponent<FakeCollider>().radius = radius;
        Explosion blast = go.AddComponent<Explosion>();
        blast.isStompExplosion = stomp;
        blast.isGlimbartExplosion = glimbart;
        Sprite look = RunTemplates.SpriteChild(go, "blast", collection, sprite, Vector3.zero);
        var animation = new SpriteAnimation(sprite);
        // Six frames at 30 per second: the blast is gone after a fifth of a second (ours).
        animation.Add(new SpriteAnimationClip("blast", 30, SpriteWrapMode.Once).Frames(sprite, sprite, sprite, sprite, sprite, sprite));
        SpriteAnimator animator = look.gameObject.AddComponent<SpriteAnimator>();
        animator.library = animation;
        // Has to equal the name of the clip added above, or the animator has no such clip to
        // start.
        animator.defaultClipName = "blast";
        return go;
    }

    // --- bags ---

    internal static readonly Material GlowMaterial = new(Shader.AdditiveName);

    /// <summary>
    /// The glow a bag (or anything flying as one) flashes with: the first sprite under it, where the bag puts its
    /// flash colours; it adds light, so black, as the bag sets it outside its flash, shows nothing.
    /// </summary>
    internal static Sprite FlashGlow(GameObject bag)
    {
        // Sits at z 0.1, just behind the bag's own sprite at 0, so it shows as a rim around it.
        // Callers add it before other sprites to keep it first.
        Sprite glow = RunTemplates.SpriteChild(bag, "flash", looks, "bag_glow", new Vector3(0, 0, 0.1f));
        // One material serves the glow of each bag, so changing its settings changes them all
        // together.
        glow.sharedMaterial = GlowMaterial;
        return glow;
    }

    static GameObject Bag<T>(string path, string sprite) where T : CashBag, new()
    {
        GameObject go = RunTemplates.Pooled(path);
        go.AddComponent<GameTimeline>();
        go.AddComponent<T>();
        // The first sprite takes the bag's flash colours; it glows round the bag, which keeps its own colours.
        FlashGlow(go);
        RunTemplates.SpriteChild(go, "bag", looks, sprite, Vector3.zero);
        return go;
    }

    static GameObject BombBag()
    {
        GameObject go = Bag<BombLikeCashbag>("MainCharEffects/BombCardLikeCashbag", "bag_candy");
        // Laid over the heart of the ordinary candy bag, at -0.1 in front of it. The child's name
        // comes from BombLikeCashbag, so use the constant and not a literal.
        RunTemplates.SpriteChild(go, BombLikeCashbag.BombChild, looks, "bag_bomb", new Vector3(0, -10, -0.1f));
        return go;
    }

    static GameObject FloatingText()
    {
        GameObject go = RunTemplates.Pooled(Popup.PoolPath);
        go.AddComponent<Popup>();
        // The text hangs on a child, so it can be moved or scaled apart from the pooled root that
        // carries Popup.
        var label = new GameObject("text");
        label.transform.SetParent(go.transform, false);
        TextMesh mesh = label.AddComponent<TextMesh>();
        mesh.fontSize = 48;
        mesh.characterSize = 10;
        // Anchored in the middle, so a longer text grows evenly to both sides of the spawn point.
        mesh.anchor = Anchor.MiddleCenter;
        mesh.alignment = TextAlignment.Center;
        mesh.color = Color.white;
        return go;
    }
}
