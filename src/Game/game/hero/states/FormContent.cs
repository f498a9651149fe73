/*
 * Supplies the forms with what they load by name: Register ties each resource path to a builder
 * and each sound name to a channel, and the looks collection holds the drawn pictures those
 * builders use. Most builders go through a few shared helpers (Entity, Prop, Trail, Identified,
 * Whitening) that assemble a pooled object from a picture, an optional circle and a behaviour.
 * Register has to run before a form asks for one of these paths. Separately, AddHeroProps hangs
 * hidden props on the hero's template, and small static steps act on whichever hero is current
 * when they run. Child and clip names are a contract with the behaviours, which look them up as
 * strings.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// The templates, sprites and sounds of the power-up forms, and the few steps several forms share. Sizes, radii and
/// colours are ours.
/// </summary>
public static class FormContent
{
    public const string ActivateSound = "RZ3_SFX_Punch_Activate";
    public const string PunchSound = "RZ3_SFX_Punch_Punch";
    /// <summary>
    /// Joined at compile time into the particle paths below, so changing it moves them together.
    /// </summary>
    const string Parts = "enemies/02_particles/";
    public const string PogoPieceGummy = Parts + "pogoPartGummy";
    public const string PogoExplodeLegacy = Parts + "PogoPartExplodeLegacy";
    public const string PogoFailLegacy = Parts + "PogoPartFailLegacy";
    public const string PogoExplodeSucceed = Parts + "PogoPartExplodeSucceed";
    public const string PogoFail = Parts + "PogoPartFail";
    public const string QuietStompPath = "MainCharEffects/stompExplosionQuiet";
    public const string TutoPunchGlovePage = "pop_tutoPunchGlove";
    public const string BarrelPart = Parts + "BarrelPart";
    public const string BarrelPartGummy = Parts + "BarrelPartGummy";
    public const string BarrelSinglePart = Parts + "BarrelSinglePart";
    public const string BarrelSingleGoldenPart = Parts + "BarrelSingleGoldenPart";
    public const string DrillMoleBigPart = Parts + "DrillMoleBigPart";
    public const string DrillMoleSmallPart = Parts + "DrillMoleSmallPart";
    public const string DiamondPart = Parts + "DiamondPart";
    /// <summary>The hero's prop: the barrel it sits in, which it leaves at each shot.</summary>
    public const string BarrelSeat = "BarrelSeat";

    /// <summary>
    /// Register walks this list and gives each name the same short setting on the effects channel.
    /// A name already registered is left alone, so a repeat does no harm; looping sounds belong in
    /// the separate list inside Register.
    /// </summary>
    static readonly string[] sounds =
    {
        ActivateSound, PunchSound, MainChar.HeartBlastSound, MainChar.MidBlastSound, MainCharStateFirework.AscensionSound,
        MainCharStateFirework.ExplosionSound, MainCharStatePinata.ActivateSound, "ZSL_SFX_Vantuk_Ohohoh_01",
        "ZSL_SFX_Vantuk_Oooh_01(bad)", "RZ3_SFX_Wizard_Activate", "groundImpact",
        MainCharStateBarrel.ActivateSound, MainCharStateBarrel.ShootSound, MainCharStateBarrel.LandingSound, MainCharStateBarrel.RewardSound,
        MainCharStateChipmunk2.EnterPowerUpSound, MainCharStateChipmunk2.ShootSound, MainCharStateChipmunk2.EnterSoundName,
        MainCharStateInfiniteStomp.ActivateSound, MainCharStateInfiniteStomp.BounceSound, MainCharStateInfiniteStomp.RewardBegin,
        MainCharStateInfiniteStomp.RewardEnd, MainCharStateInfiniteStomp.DeflateSound, MainCharStateBrawnik.EnterSound,
        MainCharStateBrawnik.DiamondsSound, MainCharStateDupliDog.EnterSound, MainCharStateDupliDog.BounceSound, DupliDogDog.BarkSound,
        DupliDogDog.ExplodeSound, MainCharStateHoneyPot.ActivateSound, MainCharStateHoneyPot.ExplosionSound, BrawnikLog.PaySound, "ZSL_SFX_Faydra_GemHitFloor_02", "RZ3_SFX_Coins_Total_Pop_Up_Sound",
        "ZSL_SFX_Faydra_GemCollect", "ZSL_SFX_Faydra_GemStoneSocket",
        MainCharStateChipmunk2.BoostSound, MainCharStateDrill.EnterSound, MainCharStateDrill.MoleSound, MainCharStateDrill.SuccessSound,
        "RZ3_SFX_Wizard_Impact",
        MainCharStateSorelle.EnterSound, MainCharStateSorelle.DestructionSound, MainCharStateSorelle.HitSound, SorelleChased.KissSound,
        MainCharStateSorelle.PropulsionSound,
        MainCharStateFlappy.KeyPopSound, MainCharStateRuruz.EnterSound, MainCharStateRuruz.WooshSound, MainCharStateRuruz.LogSound,
        MainCharStateRuruz.GameOverSound, MainCharStateRuruz.GameOverSound2, MainCharStateRuruz.LogPopSound, MainCharStateRuruz.BestSound,
        RuruzThrower.ThrowSound, MainCharStateGenie.StingerSound,
    };

    // --- steps several forms share ---

    public static readonly Func<float> getFloor = static () => MainChar.instance?.groundHeightMod ?? 0;
    /// <summary>
    /// Pairs with getFloor in the getter and setter shape that Tweens.To takes. The hero is looked
    /// up at each call rather than captured, so a step that runs when there is no hero does
    /// nothing.
    /// </summary>
    public static readonly Action<float> setFloor = static v => { if (MainChar.instance is { } hero) hero.groundHeightMod = v; };
    /// <summary>
    /// Static and without captures, so it can be handed to a delayed wait without creating a new
    /// delegate; it acts on the hero current at that moment.
    /// </summary>
    public static readonly Action endImmune = static () => { if (MainChar.instance is { } hero) hero.immune = false; };
    static readonly Action fireworkAgain = static () => MainChar.instance?.playAnim(MainCharStateFirework.FireworkClip, true);
    /// <summary>
    /// Stops the stomp now and restarts the firework clip one fixed frame later. The restart is
    /// queued under a tag on the form's holder, so it can be cancelled by that name.
    /// </summary>
    public static readonly Action fireworkBrute = static () =>
    {
        MainChar.instance?.StopStomping();
        MainCharState.pup?.WaitToDo(fireworkAgain, 1, "bruteForcing", UpdatePhase.Fixed);
    };
    static readonly Action showTuto = static () => FormLessons.Show(TutoPunchGlovePage);
    static readonly Action firstPogoStar = static () => MainChar.instance?.GetStar(nameof(SpecialEvent.FirstPogoHit), 0);

    /// <summary>The pogo line's first-hit lesson, once, until the next line is unlocked.</summary>
    public static void FirstHitLesson(MainChar hero)
    {
        List<SpecialEvent> events = GameMaster.playerStats.specialEvents;
        // Two ways out: the barrel line is already unlocked, or this hit is already on record.
        if (RecordAccess.progress.isBarrelUnlocked || events.Contains(SpecialEvent.FirstPogoHit)) return;
        // Recorded before the page is shown, so a second hit within the 15 frames of waiting
        // cannot queue the lesson again. The star follows 5 frames after the page.
        events.Add(SpecialEvent.FirstPogoHit);
        MainCharState.pup?.WaitToDo(showTuto, 15, null, UpdatePhase.Fixed);
        MainCharState.pup?.WaitToDo(firstPogoStar, 20, null, UpdatePhase.Fixed);
    }

    /// <summary>The pogo line's door: mid blast, trail and the forced boosts through the hero.</summary>
    public static void DoorBoost(MainChar hero, float V, float H)
    {
        hero.midExplosion();
        hero.activateBoucaneAfterBurn();
        // A third of the form's usual strength, passed as forced. ForcedBoostForm drops unforced
        // vertical boosts and unforced horizontal ones of 5 or less, so without the flag a form of
        // that kind could lose both.
        hero.receiveVerticalBoost(V * 0.33f, Rng.Range(22, 25), false, true, 0);
        hero.receiveHorizontalBoost(H * 0.33f, 0.5f, true);
    }

    public static void ParkGlove(Transform? glove)
    {
        if (glove is null) return;
        // Points the circle back at the glove itself before pooling, so the next user does not get
        // a glove whose circle still belongs to another body.
        if (glove.GetComponent<FakeCollider>() is { } c) c.attachedRigidbody = glove;
        Park(glove.gameObject);
    }

    /// <summary>Back to its pool; a pooled object without a companion is simply switched off.</summary>
    public static void Park(GameObject go)
    {
        // Puppet.Pool makes the object available again, whereas SetActive only hides it, so the
        // switch-off is just for objects that have no Puppet.
        if (go.GetComponent<Puppet>() is { } p) p.Pool();
        else go.SetActive(false);
    }

    /// <summary>Parks the object later on the run's shared holder: the object, not the form, must stay valid.</summary>
    public static void ParkLater(GameObject go, int frames)
    {
        // The wait runs on the object's own Puppet with its own pooling delegate, so it does not
        // depend on the form that asked. Without a Puppet nothing can carry the wait: the object
        // goes off at once and the frame count is ignored.
        if (go.GetComponent<Puppet>() is { } p) p.WaitToDo(p.poolLater, frames, null, UpdatePhase.Fixed);
        else go.SetActive(false);
    }

    // --- look ---

    static readonly Color Outline = new(0.165f, 0.102f, 0.227f, 1f);
    /// <summary>
    /// Built once, when the class is initialised. Static initialisers run from top to bottom and
    /// BuildLooks reads Outline, so Outline has to stay above this field.
    /// </summary>
    public static readonly SpriteCollection looks = BuildLooks();

    /// <summary>
    /// Gems are numbered from 1: pink for 1, light blue for 2, and green for 3, which takes the
    /// default branch like any other number.
    /// </summary>
    static Color GemColour(int gem) => gem switch
    {
        1 => new Color(1f, 0.35f, 0.55f, 1f),
        2 => new Color(0.4f, 0.8f, 1f, 1f),
        _ => new Color(0.6f, 0.95f, 0.35f, 1f),
    };

    static SpriteCollection BuildLooks()
    {
        // Each entry is a name, a width, a height and a drawn shape. The names are used as plain
        // strings by the builders and clips further down, so a picture renamed here must be
        // renamed there as well.
        var c = new SpriteCollection("forms");
        c.Add("form_glove", 90, 80, new SpriteLook(SpriteShape.Ellipse, new Color(1f, 0.7f, 0.85f, 1f), new Color(0.88f, 0.19f, 0.54f, 1f), Outline, 0.08f));
        c.Add("form_rocket", 50, 110, new SpriteLook(SpriteShape.Capsule, new Color(0.75f, 0.91f, 1f, 1f), new Color(0.23f, 0.6f, 0.88f, 1f), Outline, 0.08f));
        c.Add("form_firework", 60, 150, new SpriteLook(SpriteShape.Capsule, new Color(1f, 0.76f, 0.54f, 1f), new Color(0.94f, 0.42f, 0.11f, 1f), Outline, 0.08f));
        c.Add("form_flame", 50, 90, new SpriteLook(SpriteShape.Triangle, new Color(1f, 0.95f, 0.63f, 1f), new Color(0.94f, 0.42f, 0.11f, 1f), Outline, 0.08f));
        c.Add("form_pinata", 130, 110, new SpriteLook(SpriteShape.Star, new Color(0.85f, 0.7f, 1f, 1f), new Color(0.48f, 0.25f, 0.82f, 1f), Outline, 0.07f));
        c.Add("form_rainbow", 160, 60, new SpriteLook(SpriteShape.RoundedRectangle, new Color(1f, 0.7f, 0.85f, 1f), new Color(0.23f, 0.6f, 0.88f, 1f), Outline, 0.08f, 0.5f));
        c.Add("form_passenger", 70, 80, new SpriteLook(SpriteShape.Capsule, new Color(0.78f, 0.96f, 0.42f, 1f), new Color(0.37f, 0.7f, 0.18f, 1f), Outline, 0.08f));
        c.Add(BarrelBonus.Sprite, 150, 170, new SpriteLook(SpriteShape.RoundedRectangle, new Color(0.86f, 0.6f, 0.36f, 1f), new Color(0.55f, 0.33f, 0.17f, 1f), Outline, 0.06f));
        c.Add(BarrelBonus.GoldenSprite, 150, 170, new SpriteLook(SpriteShape.RoundedRectangle, new Color(1f, 0.9f, 0.45f, 1f), new Color(0.9f, 0.62f, 0.1f, 1f), Outline, 0.06f));
        c.Add("form_barrelFlame", 90, 120, new SpriteLook(SpriteShape.Triangle, new Color(1f, 0.95f, 0.63f, 1f), new Color(0.94f, 0.42f, 0.11f, 1f), Outline, 0.08f));
        c.Add("form_crate", 100, 100, new SpriteLook(SpriteShape.RoundedRectangle, new Color(1f, 0.7f, 0.85f, 1f), new Color(0.88f, 0.19f, 0.54f, 1f), Outline, 0.07f));
        c.Add("form_crateRocket", 80, 130, new SpriteLook(SpriteShape.Capsule, new Color(1f, 0.7f, 0.85f, 1f), new Color(0.88f, 0.19f, 0.54f, 1f), Outline, 0.07f));
        c.Add("blast_crate", 320, 320, new SpriteLook(SpriteShape.Star, new Color(1f, 0.76f, 0.54f, 0.85f), new Color(0.94f, 0.42f, 0.11f, 0.85f), Outline, 0.02f));
        c.Add("worm_head", 190, 170, new SpriteLook(SpriteShape.Ellipse, new Color(1f, 0.7f, 0.85f, 1f), new Color(0.88f, 0.19f, 0.54f, 1f), Outline, 0.06f));
        c.Add("worm_segment", 150, 140, new SpriteLook(SpriteShape.Ellipse, new Color(1f, 0.7f, 0.85f, 1f), new Color(0.88f, 0.19f, 0.54f, 1f), Outline, 0.06f));
        c.Add("worm_arm", 60, 40, new SpriteLook(SpriteShape.Capsule, new Color(0.78f, 0.96f, 0.42f, 1f), new Color(0.37f, 0.7f, 0.18f, 1f), Outline, 0.08f));
        c.Add("mole", 130, 120, new SpriteLook(SpriteShape.Ellipse, new Color(0.75f, 0.6f, 0.5f, 1f), new Color(0.45f, 0.3f, 0.22f, 1f), Outline, 0.06f));
        c.Add("mole_golden", 130, 120, new SpriteLook(SpriteShape.Ellipse, new Color(1f, 0.9f, 0.45f, 1f), new Color(0.9f, 0.62f, 0.1f, 1f), Outline, 0.06f));
        c.Add("form_diamond", 200, 170, new SpriteLook(SpriteShape.Star, new Color(0.75f, 0.95f, 1f, 1f), new Color(0.3f, 0.7f, 0.95f, 1f), Outline, 0.05f));
        c.Add("form_drill", 120, 90, new SpriteLook(SpriteShape.Triangle, new Color(0.85f, 0.88f, 0.95f, 1f), new Color(0.5f, 0.55f, 0.7f, 1f), Outline, 0.07f));
        c.Add("underground", UndergroundSize.x, UndergroundSize.y, new SpriteLook(SpriteShape.Rectangle, new Color(0.55f, 0.36f, 0.25f, 1f), new Color(0.3f, 0.18f, 0.14f, 1f), null, 0f));
        c.Add("form_boot", 150, 110, new SpriteLook(SpriteShape.Ellipse, new Color(1f, 0.55f, 0.5f, 1f), new Color(0.85f, 0.2f, 0.2f, 1f), Outline, 0.06f));
        c.Add("form_bootDeflate", 170, 110, new SpriteLook(SpriteShape.Ellipse, new Color(1f, 0.55f, 0.5f, 1f), new Color(0.85f, 0.2f, 0.2f, 1f), Outline, 0.06f));
        // The two running pictures are drawn alike but keep separate names, because the cactusRun
        // clip lists both as frames; giving one a new look is enough to make the run visible.
        c.Add("cactus_run", 130, 170, new SpriteLook(SpriteShape.Capsule, new Color(0.7f, 0.95f, 0.5f, 1f), new Color(0.25f, 0.65f, 0.25f, 1f), Outline, 0.06f));
        c.Add("cactus_run2", 130, 170, new SpriteLook(SpriteShape.Capsule, new Color(0.7f, 0.95f, 0.5f, 1f), new Color(0.25f, 0.65f, 0.25f, 1f), Outline, 0.06f));
        c.Add("cactus_air", 130, 170, new SpriteLook(SpriteShape.Capsule, new Color(0.7f, 0.95f, 0.5f, 1f), new Color(0.25f, 0.65f, 0.25f, 1f), Outline, 0.06f));
        c.Add("cash_prickly", 90, 90, new SpriteLook(SpriteShape.Star, new Color(1f, 0.9f, 0.45f, 1f), new Color(0.9f, 0.62f, 0.1f, 1f), Outline, 0.06f));
        c.Add("honey_ball", 230, 230, new SpriteLook(SpriteShape.Ellipse, new Color(1f, 0.85f, 0.4f, 0.9f), new Color(0.9f, 0.6f, 0.1f, 0.9f), Outline, 0.04f));
        c.Add("dupli_dog", 130, 110, new SpriteLook(SpriteShape.Ellipse, new Color(1f, 0.8f, 0.6f, 1f), new Color(0.8f, 0.5f, 0.3f, 1f), Outline, 0.06f));
        c.Add("boulder", 300, 300, new SpriteLook(SpriteShape.Ellipse, new Color(0.75f, 0.7f, 0.8f, 1f), new Color(0.45f, 0.4f, 0.55f, 1f), Outline, 0.05f));
        c.Add("totem", 120, 200, new SpriteLook(SpriteShape.RoundedRectangle, new Color(0.75f, 0.7f, 0.6f, 1f), new Color(0.5f, 0.45f, 0.35f, 1f), Outline, 0.06f));
        // Each gem gets a small picture of 40 and a large one of 80 under the same stem, for
        // example SpriteName followed by 2 and by 2_big. The spilled item's template starts with
        // 1_big.
        for (int g = 1; g <= 3; g++)
        {
            c.Add(BrawnikSpilledItem.SpriteName + g, 40, 40, new SpriteLook(SpriteShape.Star, GemColour(g), GemColour(g), Outline, 0.08f));
            c.Add(BrawnikSpilledItem.SpriteName + g + "_big", 80, 80, new SpriteLook(SpriteShape.Star, GemColour(g), GemColour(g), Outline, 0.08f));
        }
        // Five names with one shared look, numbered c1 to c5; the template for minor cash starts
        // with c1.
        for (int d = 1; d <= 5; d++)
            c.Add("en_sp_drillGummy_diamondSmall_c" + d, 50, 46, new SpriteLook(SpriteShape.Star, new Color(0.75f, 0.95f, 1f, 1f), new Color(0.3f, 0.7f, 0.95f, 1f), Outline, 0.07f));
        c.Add("coin_big", 110, 110, new SpriteLook(SpriteShape.Ellipse, new Color(1f, 0.9f, 0.45f, 1f), new Color(0.9f, 0.62f, 0.1f, 1f), Outline, 0.06f));
        // Fades along its length, from an opacity of 0.7 to 0.1, and has no outline, so the far
        // end of the sight melts away.
        c.Add("form_laser", 24, 900, new SpriteLook(SpriteShape.RoundedRectangle, new Color(1f, 0.35f, 0.5f, 0.7f), new Color(1f, 0.35f, 0.5f, 0.1f), null, 0f, 0.5f));
        c.Add("form_kiss", 150, 130, new SpriteLook(SpriteShape.Heart, new Color(1f, 0.7f, 0.85f, 1f), new Color(0.88f, 0.19f, 0.54f, 1f), Outline, 0.07f));
        c.Add("form_cart", 200, 110, new SpriteLook(SpriteShape.RoundedRectangle, new Color(0.75f, 0.91f, 1f, 1f), new Color(0.23f, 0.6f, 0.88f, 1f), Outline, 0.07f));
        c.Add("form_helmet", 90, 70, new SpriteLook(SpriteShape.Ellipse, new Color(1f, 0.7f, 0.85f, 1f), new Color(0.88f, 0.19f, 0.54f, 1f), Outline, 0.08f));
        c.Add("sorelle_rider", 130, 150, new SpriteLook(SpriteShape.Capsule, new Color(1f, 0.7f, 0.85f, 1f), new Color(0.88f, 0.19f, 0.54f, 1f), Outline, 0.07f));
        c.Add("sorelle_riderKiss", 130, 150, new SpriteLook(SpriteShape.Capsule, new Color(1f, 0.7f, 0.85f, 1f), new Color(0.88f, 0.19f, 0.54f, 1f), Outline, 0.07f));
        c.Add("flappy_wizard", 150, 170, new SpriteLook(SpriteShape.Capsule, new Color(0.85f, 0.7f, 1f, 1f), new Color(0.48f, 0.25f, 0.82f, 1f), Outline, 0.07f));
        c.Add("flappy_chest", 190, 130, new SpriteLook(SpriteShape.RoundedRectangle, new Color(0.86f, 0.6f, 0.36f, 1f), new Color(0.55f, 0.33f, 0.17f, 1f), Outline, 0.06f));
        c.Add("flappy_hat", 110, 120, new SpriteLook(SpriteShape.Triangle, new Color(0.85f, 0.7f, 1f, 1f), new Color(0.48f, 0.25f, 0.82f, 1f), Outline, 0.06f));
        c.Add("flappy_gate", 120, 120, new SpriteLook(SpriteShape.Ellipse, new Color(1f, 0.9f, 0.45f, 1f), new Color(0.9f, 0.62f, 0.1f, 1f), Outline, 0.06f));
        c.Add("ruruz_thrower", 150, 160, new SpriteLook(SpriteShape.Capsule, new Color(0.86f, 0.6f, 0.36f, 1f), new Color(0.55f, 0.33f, 0.17f, 1f), Outline, 0.07f));
        c.Add("ruruz_throw", 150, 160, new SpriteLook(SpriteShape.Capsule, new Color(0.86f, 0.6f, 0.36f, 1f), new Color(0.55f, 0.33f, 0.17f, 1f), Outline, 0.07f));
        c.Add(RuruzToCatch.Sprite, 90, 60, new SpriteLook(SpriteShape.Capsule, new Color(0.86f, 0.6f, 0.36f, 1f), new Color(0.55f, 0.33f, 0.17f, 1f), Outline, 0.08f));
        c.Add("chomp_jaw", 150, 110, new SpriteLook(SpriteShape.Ellipse, new Color(1f, 0.7f, 0.85f, 1f), new Color(0.88f, 0.19f, 0.54f, 1f), Outline, 0.07f));
        c.Add("genie_card", 170, 230, new SpriteLook(SpriteShape.RoundedRectangle, new Color(0.85f, 0.7f, 1f, 1f), new Color(0.48f, 0.25f, 0.82f, 1f), Outline, 0.06f));
        // The second colour has zero opacity, so the glow fades out completely at one end of its
        // gradient instead of stopping at an edge.
        c.Add("genie_glow", 260, 320, new SpriteLook(SpriteShape.Ellipse, new Color(1f, 0.95f, 0.63f, 0.7f), new Color(1f, 0.95f, 0.63f, 0f), null, 0f));
        c.Add(GenieCard.GoodFace, 150, 150, new SpriteLook(SpriteShape.Star, new Color(1f, 0.9f, 0.45f, 1f), new Color(0.9f, 0.62f, 0.1f, 1f), Outline, 0.06f));
        c.Add(GenieCard.BombFace, 150, 150, new SpriteLook(SpriteShape.Ellipse, new Color(0.55f, 0.5f, 0.65f, 1f), new Color(0.2f, 0.16f, 0.3f, 1f), Outline, 0.06f));
        c.Add("blast_heart", 640, 640, new SpriteLook(SpriteShape.Heart, new Color(1f, 0.7f, 0.85f, 0.85f), new Color(0.88f, 0.19f, 0.54f, 0.85f), Outline, 0.02f));
        c.Add("blast_firework", 700, 700, new SpriteLook(SpriteShape.Star, new Color(0.85f, 0.7f, 1f, 0.85f), new Color(0.48f, 0.25f, 0.82f, 0.85f), Outline, 0.02f));
        return c;
    }

    public static void Register()
    {
        // Registers the builder method, not a finished object. Builders that need arguments are
        // wrapped in a lambda, which lets one helper serve several paths.
        Resources.Register(MainCharStatePogo.GlovePath, Glove);
        Resources.Register(MainCharStateGlimbart.RocketPath, Rocket);
        Resources.Register(MainCharStateFirework.SmokePath, () => Trail(MainCharStateFirework.SmokePath, "form_flame", new Color(0.9f, 0.9f, 0.95f, 0.8f), Vector3.zero));
        // The rainbow streams out behind the hero, which the bubbler sits just ahead of.
        Resources.Register(MainCharStateNyan.BubblerPath, () => Trail(MainCharStateNyan.BubblerPath, "form_rainbow", new Color(1f, 0.7f, 0.85f, 1f), new Vector3(-120, 0, 0)));
        // Held up over the hero's head for the suplex; at the hero's middle its body hid it.
        Resources.Register(MainCharStatePinata.ParticlerPath, () => Trail(MainCharStatePinata.ParticlerPath, "form_pinata", new Color(0.85f, 0.7f, 1f, 1f), new Vector3(0, 85, 0)));
        Resources.Register(BarrelBonus.Path, Barrel);
        Resources.Register(BrawnikLog.Path, Boulder);
        // Radius 0 means the dog gets no circle from its template. Whitening wraps the finished
        // object because it needs the picture child to be there already.
        Resources.Register(DupliDogDog.Path, () => Whitening(Entity<DupliDogDog>(DupliDogDog.Path, "dupli_dog", 0)));
        Resources.Register(DupliDogDog.BlastPath, () => EnemyContent.Blast(DupliDogDog.BlastPath, 420, false, looks, "blast_crate"));
        // The ground victim and the flying victim differ only in the gummy body they copy.
        Resources.Register(MainCharStateHoneyPot.VictimGroundPath, () => Victim(MainCharStateHoneyPot.VictimGroundPath, "gummy_walker"));
        Resources.Register(MainCharStateHoneyPot.BallPath, HoneyBall);
        Resources.Register(MainCharStateHoneyPot.VictimFlyingPath, () => Victim(MainCharStateHoneyPot.VictimFlyingPath, "gummy_flyer"));
        Resources.Register(BrawnikLog.TotemPath, Totem);
        // The identity string is set on the template, along with a circle of 45. Starting with the
        // large picture gives the renderer something to show before the item chooses its own gem.
        Resources.Register(BrawnikSpilledItem.Path, () => Whitening(Identified<BrawnikSpilledItem>(BrawnikSpilledItem.Path, BrawnikSpilledItem.SpriteName + "1_big", 45, BrawnikSpilledItem.Identity)));
        // Minor and important cash share the BrawnikBonus behaviour and are told apart by
        // identity, picture and circle. Only the minor one is marked diamondShaded, so it needs a
        // body of its own instead of a single expression.
        Resources.Register(MainCharStateBrawnik.MinorCashPath, () =>
        {
            GameObject go = Identified<BrawnikBonus>(MainCharStateBrawnik.MinorCashPath, "en_sp_drillGummy_diamondSmall_c1", 40, BrawnikBonus.MinorIdentity);
            go.GetComponent<BrawnikBonus>()!.diamondShaded = true;
            return Whitening(go);
        });
        Resources.Register(MainCharStateBrawnik.ImportantCashPath, () => Whitening(Identified<BrawnikBonus>(MainCharStateBrawnik.ImportantCashPath, "coin_big", 55, BrawnikBonus.ImportantIdentity)));
        Resources.Register(BrawnikTotemProgress.SparklePath, () => Trail(BrawnikTotemProgress.SparklePath, "form_diamond", new Color(1f, 1f, 0.8f, 1f), Vector3.zero));
        Resources.Register(BrawnikBonus.AppearPath, () => Trail(BrawnikBonus.AppearPath, "form_diamond", new Color(0.8f, 0.95f, 1f, 1f), Vector3.zero));
        Resources.Register(MainCharStateInfiniteStomp.BalloonFlatedPath, () => Prop(MainCharStateInfiniteStomp.BalloonFlatedPath, "form_boot", 0));
        // The deflating boot carries a circle of 90, while the inflated one above has radius 0 and
        // therefore no circle of its own.
        Resources.Register(MainCharStateInfiniteStomp.BalloonDeflatePath, () => Prop(MainCharStateInfiniteStomp.BalloonDeflatePath, "form_bootDeflate", 90));
        Resources.Register(EnemyStompGoal.Path, StompGoal);
        Resources.Register(PricklyCash.Path, () => Entity<PricklyCash>(PricklyCash.Path, "cash_prickly", 55));
        Resources.Register(PricklyCash.SmallBlastPath, () => EnemyContent.Blast(PricklyCash.SmallBlastPath, 160, false, looks, "blast_crate"));
        Resources.Register(Worm.Path, WormTemplate);
        // Both moles come from one builder; the kind passed here decides whether the mole is
        // golden and holds a diamond.
        Resources.Register(Mole.Path, () => MoleTemplate(Mole.Path, SpecialEnemyType.mole, "mole"));
        Resources.Register(Mole.GoldenPath, () => MoleTemplate(Mole.GoldenPath, SpecialEnemyType.goldenMole, "mole_golden"));
        Resources.Register(WormDiamond.Path, Diamond);
        Resources.Register(ChipmunkBonus.Path, ChipmunkBarrel);
        Resources.Register(CrateForChipmunkBonus.Path, Crate);
        Resources.Register(ChipmunkCrateGot.Path, CrateRocket);
        Resources.Register(ChipmunkCrateCenter.Path, CrateCenter);
        Resources.Register(ChipmunkCrateGot.BlastPath, () => EnemyContent.Blast(ChipmunkCrateGot.BlastPath, 300, false, looks, "blast_crate"));
        Resources.Register(MainCharStateChipmunk2.LastFlamePath, LastFlame);
        Resources.Register(MainCharStateNyan.PassengerPath, () => Entity<BasicSimpleEntity>(MainCharStateNyan.PassengerPath, "form_passenger", 0));
        Resources.Register(QuietStompPath, () => EnemyContent.Blast(QuietStompPath, 220, true, looks, "blast_heart"));
        // Dress receives the finished blast and returns the object to register, so this heart
        // carries more than the quiet stomp's blast, which uses the same picture at a smaller
        // size.
        Resources.Register(MainChar.ExplosionHeartPath, () => HeartExplosion.Dress(EnemyContent.Blast(MainChar.ExplosionHeartPath, 320, false, looks, "blast_heart")));
        Resources.Register(MainCharStateFirework.ExplosionPath, () => EnemyContent.Blast(MainCharStateFirework.ExplosionPath, 350, false, looks, "blast_firework"));
        Resources.Register(GlimbartRocket.ExplosionPath, () => EnemyContent.Blast(GlimbartRocket.ExplosionPath, 300, false, looks, "blast_firework", true));
        Resources.Register(SorelleChased.Path, Rider);
        Resources.Register(SorelleChased.CartPath, () => Prop(SorelleChased.CartPath, "form_cart", 0));
        Resources.Register(SorelleFirstKiss.Path, () => Entity<SorelleFirstKiss>(SorelleFirstKiss.Path, "form_kiss", 0));
        Resources.Register(SorelleKiss.Path, Kiss);
        Resources.Register(MainCharStateSorelle.BoucaneCartPath, () => Trail(MainCharStateSorelle.BoucaneCartPath, "form_flame", new Color(0.9f, 0.9f, 0.95f, 0.8f), new Vector3(-60, 0, 0)));
        Resources.Register(FlappyChest.Path, Chest);
        Resources.Register(FlappySpawner.Path, GateCourse);
        Resources.Register(FlappyGate.Path, () => Gate(FlappyGate.Path, 1f));
        // The very last gate is 1.4 times as large in picture and in circle, and is otherwise
        // built like the ordinary ones.
        Resources.Register(FlappyGate.LastPath, () => Gate(FlappyGate.LastPath, 1.4f));
        Resources.Register(MainCharStateFlappy.SparklePath, () => Trail(MainCharStateFlappy.SparklePath, "flappy_hat", new Color(0.85f, 0.7f, 1f, 1f), new Vector3(0, 0, 0.2f)));
        Resources.Register(MainCharStateRuruz.ThrowerPath, Thrower);
        Resources.Register(RuruzToCatch.Path, () => Identified<RuruzToCatch>(RuruzToCatch.Path, RuruzToCatch.Sprite, 0, RuruzToCatch.Identity));
        Resources.Register(MainCharStateRuruz.DebriefLogPath, () => Entity<BasicSimpleEntity>(MainCharStateRuruz.DebriefLogPath, RuruzToCatch.Sprite, 0));
        // Registers the debrief's own resources in the same pass, so calling this one method
        // covers them too; FormLessons is handled the same way below.
        RuruzDebrief.Register();
        Resources.Register(GenieCard.Path, Card);
        Resources.Register(TomatoCounter.Path, CountingBag);
        Resources.Register(GenieCard.TicketPath, Ticket);
        FormLessons.Register();
        // The check keeps a sound that was registered elsewhere with its own settings; registering
        // it again here would replace or duplicate them.
        for (int i = 0; i < sounds.Length; i++) if (!AudioManager.IsRegistered(sounds[i])) AudioManager.Register(sounds[i], AudioManager.SFX, 0.5f);
        // These names get a longer setting and a final true that the one-shot sounds do not.
        // Moving a name between the two lists changes how it plays.
        string[] loops = { MainCharStateSorelle.MotorSound, SorelleKiss.HeartLoop, MainCharStateHoneyPot.RollingSound, MainCharStateBrawnik.RollSound, MainCharStateDrill.EatingLoop, WormDiamond.FullLoop, WormDiamond.ShortLoop };
        for (int i = 0; i < loops.Length; i++) if (!AudioManager.IsRegistered(loops[i])) AudioManager.Register(loops[i], AudioManager.SFX, 2f, true);
        // The debrief music is the one name here that goes to the music channel; the tune below is
        // passed the same final true but stays on the effects channel.
        if (!AudioManager.IsRegistered(MainCharStateRuruz.DebriefMusic)) AudioManager.Register(MainCharStateRuruz.DebriefMusic, AudioManager.BGM, 60f, true);
        if (!AudioManager.IsRegistered(MainCharStateNyan.Tune)) AudioManager.Register(MainCharStateNyan.Tune, AudioManager.SFX, 4f, true);
    }

    /// <summary>
    /// The honey ball: its root follows the hero, its holder turns with it and carries the honey, behind the hero and
    /// what sticks, which grows with the ball's circle. It stays where the form leaves it at a session's end, as the
    /// hero it holds does.
    /// </summary>
    static GameObject HoneyBall()
    {
        // Starts from a bare pooled object and not from Entity: the ball needs no entity
        // behaviour, timeline or circle of its own here.
        GameObject go = RunTemplates.Pooled(MainCharStateHoneyPot.BallPath);
        go.GetComponent<Puppet>()!.onEndGameplay = ChangeSceneReaction.None;
        // The root stays unturned while the holder turns, so whatever is parented to the holder
        // goes round with it. The names are constants of the form, which keeps both sides in step.
        var holder = new GameObject(MainCharStateHoneyPot.HolderName);
        holder.transform.SetParent(go.transform, false);
        holder.AddComponent<RoomForChildren>().room = MainCharStateHoneyPot.BallRoom;
        RunTemplates.SpriteChild(holder, MainCharStateHoneyPot.HoneyName, looks, "honey_ball", new Vector3(0, 0, 2));
        return go;
    }

    /// <summary>
    /// Common base of most templates: a pooled object on the entity layer with a timeline, a
    /// behaviour and one picture. The picture child is always called look, the name that Whitening,
    /// Glove, Rocket and Totem search for.
    /// </summary>
    static GameObject Entity<T>(string path, string sprite, float radius) where T : BasicSimpleEntity, new()
    {
        GameObject go = RunTemplates.Pooled(path);
        go.layer = BasicSimpleEntity.EntityLayer;
        go.AddComponent<GameTimeline>();
        // Radius 0 adds no FakeCollider at all, so behaviours built this way have to cope with a
        // missing circle. The circle goes on before the behaviour, which can then find it as soon
        // as it is created.
        if (radius > 0) go.AddComponent<FakeCollider>().radius = radius;
        go.AddComponent<T>();
        RunTemplates.SpriteChild(go, "look", looks, sprite, Vector3.zero);
        return go;
    }

    static GameObject Barrel()
    {
        GameObject go = Entity<BarrelBonus>(BarrelBonus.Path, BarrelBonus.Sprite, 75);
        // Set on the template after Entity has added the behaviour. The chipmunk barrel below has
        // the same picture and circle, so the identity and the behaviour are what separate them.
        go.GetComponent<BarrelBonus>()!.colIdentity = BarrelBonus.Identity;
        // The last barrel's flame trails behind it, under the barrel.
        RunTemplates.SpriteChild(go, "flame", looks, "form_barrelFlame", new Vector3(-95, 0, 0.5f)).transform.localEulerAngles = new Vector3(0, 0, 90);
        return go;
    }

    static GameObject ChipmunkBarrel()
    {
        GameObject go = Entity<ChipmunkBonus>(ChipmunkBonus.Path, BarrelBonus.Sprite, 75);
        // Its own identity, although it looks exactly like the other barrel; sharing one would
        // make the two bonuses indistinguishable by that string.
        go.GetComponent<ChipmunkBonus>()!.colIdentity = ChipmunkBonus.Identity;
        return go;
    }

    static GameObject Crate()
    {
        GameObject go = Entity<CrateForChipmunkBonus>(CrateForChipmunkBonus.Path, "form_crate", 55);
        // The identity belongs to the loose crate; the rocket it is shown as later has a separate
        // behaviour and identity, built by CrateRocket.
        go.GetComponent<CrateForChipmunkBonus>()!.colIdentity = CrateForChipmunkBonus.Identity;
        return go;
    }

    static GameObject CrateRocket()
    {
        GameObject go = Entity<ChipmunkCrateGot>(ChipmunkCrateGot.Path, "form_crateRocket", 60);
        // A circle of 60, slightly larger than the loose crate's 55, goes with the taller picture.
        go.GetComponent<ChipmunkCrateGot>()!.colIdentity = ChipmunkCrateGot.Identity;
        // Its flame and smoke trail out of its tail, below it.
        RunTemplates.SpriteChild(go, "flame", looks, "form_flame", new Vector3(0, -95, 0.5f)).transform.localEulerAngles = new Vector3(0, 0, 180);
        // An empty child carries the smoke, so the particles start at the tail and not at the
        // crate's middle. It sits 15 lower than the flame and a little deeper, which draws the
        // smoke behind it.
        var smoke = new GameObject("fireworkBoucane");
        smoke.transform.SetParent(go.transform, false);
        smoke.transform.localPosition = new Vector3(0, -110, 0.6f);
        Stream(smoke.AddComponent<ParticleSystem>(), 30, 0.4f, 150, 22, new Color(0.9f, 0.9f, 0.95f, 0.8f), 30);
        return go;
    }

    /// <summary>
    /// The worm: a head with the hero riding in it and five segments behind, each a little smaller and further back.
    /// Sizes and spacing are ours.
    /// </summary>
    static GameObject WormTemplate()
    {
        GameObject go = RunTemplates.Pooled(Worm.Path);
        go.layer = BasicSimpleEntity.EntityLayer;
        // Part i sits 95 further back, 0.1 deeper and 8 percent smaller than the one before. The
        // last, part5, ends up at x = -475, depth 1.5 and scale 0.6. More than twelve parts would
        // bring the scale to zero or below.
        for (int i = 0; i < 6; i++)
        {
            // The index is part of the name; the lookup of part0 just below relies on it to find
            // the head.
            var part = new GameObject("part" + i) { layer = BasicSimpleEntity.EntityLayer };
            part.transform.SetParent(go.transform, false);
            part.transform.localPosition = new Vector3(-95 * i, 0, 1 + 0.1f * i);
            float scale = 1 - 0.08f * i;
            part.transform.localScale = new Vector3(scale, scale, 1);
            // Only the first part takes the head picture. The scale is on the part itself, so the
            // picture under it shrinks along.
            RunTemplates.SpriteChild(part, "look", looks, i == 0 ? "worm_head" : "worm_segment", Vector3.zero);
        }
        Transform head = go.transform.Find("part0")!;
        // The hero rides in the head, its own picture by hero kind.
        Sprite rider = RunTemplates.SpriteChild(head.gameObject, "character", HeroContent.Looks, HeroContent.heroKinds[0] + "_stompHold", new Vector3(10, 40, -0.5f));
        // One clip per hero kind, each holding a single stomp pose. Playing a clip by name
        // therefore just swaps the rider's picture.
        var riding = new SpriteAnimation("worm rider");
        string[] clips = { "rumbalo", "quenchet", "kestro", "grovak" };
        // Clip k shows hero kind k, so this list must keep the order of HeroContent.heroKinds and
        // must not be longer than it; swapping two names would put the wrong hero in the worm.
        for (int k = 0; k < clips.Length; k++)
            riding.Add(new SpriteAnimationClip(clips[k], 12, SpriteWrapMode.Loop).Frames(HeroContent.heroKinds[k] + "_stompHold"));
        rider.gameObject.AddComponent<SpriteAnimator>().library = riding;
        // Child of the head, so the handle and its arm follow the head's movement and scale.
        var handle = new GameObject("wormHandle1");
        handle.transform.SetParent(head, false);
        handle.transform.localPosition = new Vector3(40, 10, -0.6f);
        RunTemplates.SpriteChild(handle, "arm", looks, "worm_arm", Vector3.zero);
        // Three more pictures are placed on the handle and switched off at once; they reuse the
        // arm picture and stay invisible until something turns them on.
        foreach (string shade in new[] { "ombra_hand", "ombra_hair", "ombra_arm" })
            RunTemplates.SpriteChild(handle, shade, looks, "worm_arm", Vector3.zero).gameObject.SetActive(false);
        // Added last, when the parts, the rider and the handle all exist, so the behaviour can
        // find them when it is created.
        go.AddComponent<Worm>();
        return go;
    }

    /// <summary>A mole in its hole: its body wobbles in the child the mole shakes; the golden one holds a diamond.</summary>
    static GameObject MoleTemplate(string path, SpecialEnemyType kind, string sprite)
    {
        GameObject go = RunTemplates.Pooled(path);
        go.layer = BasicSimpleEntity.EntityLayer;
        go.AddComponent<GameTimeline>();
        // Both kinds share a circle of 60, so the golden mole is no easier to hit than the
        // ordinary one.
        go.AddComponent<FakeCollider>().radius = 60;
        Mole mole = go.AddComponent<Mole>();
        mole.specialEffect = kind;
        // Derived from the kind so that the two cannot disagree; the diamond further down depends
        // on this flag.
        mole.isGolden = kind == SpecialEnemyType.goldenMole;
        mole.isGroundEnemy = true;
        mole.isSpecial = true;
        // The picture hangs under this extra child so that shaking it moves what is seen while the
        // root, and with it the circle, stays put.
        var inside = new GameObject("inside") { layer = BasicSimpleEntity.EntityLayer };
        inside.transform.SetParent(go.transform, false);
        RunTemplates.SpriteChild(inside, "look", looks, sprite, Vector3.zero);
        if (mole.isGolden)
        {
            Sprite gem = RunTemplates.SpriteChild(inside, "diamond", looks, "form_diamond", new Vector3(0, 55, -0.2f));
            // The full diamond picture is 200 by 170; at 0.35 it becomes 70 by about 60, small
            // enough to be held by a mole 130 wide.
            gem.transform.localScale = new Vector3(0.35f, 0.35f, 1);
        }
        return go;
    }

    static GameObject Diamond()
    {
        GameObject go = RunTemplates.Pooled(WormDiamond.Path);
        go.AddComponent<GameTimeline>();
        // Marked important on the template, so copies start out that way. The bag has no circle,
        // hence nothing can hit it.
        go.AddComponent<WormDiamond>().isImportant = true;
        // The first sprite takes the bag's flash colours; it glows round the diamond, which keeps its own.
        RunTemplates.SpriteChild(go, "flash", EnemyContent.looks, "bag_glow", new Vector3(0, 0, 0.1f));
        RunTemplates.SpriteChild(go, "bag", looks, "form_diamond", Vector3.zero);
        return go;
    }

    /// <summary>The layer only the underground camera draws.</summary>
    public const int UndergroundLayer = 14;
    /// <summary>Where the dirt stands: under the ground line, across the game camera's view.</summary>
    public static readonly Vector3 UndergroundCentre = new(650, -570 - 700, 600);
    /// <summary>The dirt picture's size, which the underground camera's view spans.</summary>
    public static readonly Vector2 UndergroundSize = new(2600, 1400);

    /// <summary>
    /// The dirt the hero digs through, shown under the ground line while a drill runs: the underground camera films
    /// it into its low-resolution display, which stands where the dirt is.
    /// </summary>
    public static void AddUnderground(GameObject view)
    {
        Sprite dirt = RunTemplates.SpriteChild(view, "dirt", looks, "underground", Vector3.zero);
        // The layer is set on the picture itself, not on the view it hangs from, so the view's
        // other children stay on their own layers.
        dirt.gameObject.layer = UndergroundLayer;
    }

    /// <summary>
    /// The launcher's rocket flame. The form sets it on the hero at its own place and turn; the picture is moved from
    /// there to the bottom of the barrel the hero sits in, pointing away from it.
    /// </summary>
    static GameObject LastFlame()
    {
        GameObject go = RunTemplates.Pooled(MainCharStateChipmunk2.LastFlamePath);
        // The offset lives on this child because the form writes the root's place and turn; an
        // offset put on the root would be overwritten.
        var nozzle = new GameObject("nozzle");
        nozzle.transform.SetParent(go.transform, false);
        nozzle.transform.localPosition = new Vector3(-181, -56, 0);
        nozzle.transform.localEulerAngles = new Vector3(0, 0, 93);
        // The shift of 50 runs along the nozzle's own up axis. Turned by 93 degrees, that axis
        // points almost straight left, so the picture lands near (-231, -59) as seen from the
        // root.
        RunTemplates.SpriteChild(nozzle, "look", looks, "form_barrelFlame", new Vector3(0, 50, 0));
        Stream(nozzle.AddComponent<ParticleSystem>(), 30, 0.4f, 250, 24, new Color(1f, 0.8f, 0.3f, 1f), 30);
        return go;
    }

    /// <summary>A picture the hero carries or rides, with a circle that hits gummies when it has a radius.</summary>
    static GameObject Prop(string path, string sprite, float radius)
    {
        // Lighter than Entity: no behaviour and no timeline, since the prop is moved by whatever
        // carries it.
        GameObject go = RunTemplates.Pooled(path);
        go.layer = BasicSimpleEntity.EntityLayer;
        // As in Entity, radius 0 leaves the circle out, so the prop is only a picture.
        if (radius > 0) go.AddComponent<FakeCollider>().radius = radius;
        RunTemplates.SpriteChild(go, "look", looks, sprite, Vector3.zero);
        return go;
    }

    /// <summary>The stomp goal: a cactus gummy that runs along the ground and floats up when it throws its cash.</summary>
    static GameObject StompGoal()
    {
        GameObject go = RunTemplates.Pooled(EnemyStompGoal.Path);
        go.layer = BasicSimpleEntity.EntityLayer;
        go.AddComponent<GameTimeline>();
        // The circle exists from the start, but EnemyStompGoal turns it off when it appears, on
        // again 7 fixed frames later, and lets itself be hurt only at the last stomp.
        go.AddComponent<FakeCollider>().radius = 70;
        EnemyStompGoal goal = go.AddComponent<EnemyStompGoal>();
        goal.specialEffect = SpecialEnemyType.stompGoal;
        goal.isSpecial = true;
        goal.priority = 3;
        Sprite body = RunTemplates.SpriteChild(go, "body", looks, "cactus_run", new Vector3(0, 40, 0));
        var clips = new SpriteAnimation("cactus");
        // These two names are the ones EnemyStompGoal plays, one after landing and one while it is
        // in the air. The animator sits on the body child, so the root is free to be moved by
        // tweens.
        clips.Add(new SpriteAnimationClip("cactusRun", 8).Frames("cactus_run", "cactus_run2"));
        clips.Add(new SpriteAnimationClip("cactusAirTime", 8).Frames("cactus_air"));
        body.gameObject.AddComponent<SpriteAnimator>().library = clips;
        return go;
    }

    /// <summary>The chase's rider: her body in the child the animator plays, her cart under her with its flame behind.</summary>
    static GameObject Rider()
    {
        GameObject go = RunTemplates.Pooled(SorelleChased.Path);
        go.layer = BasicSimpleEntity.EntityLayer;
        go.AddComponent<GameTimeline>();
        // Wide enough to cover the rider and the cart together, whose pictures are stacked from
        // above the root to below it.
        go.AddComponent<FakeCollider>().radius = 110;
        SorelleChased rider = go.AddComponent<SorelleChased>();
        rider.isSpecial = false;
        rider.isGroundEnemy = false;
        rider.coverMeWithDoor = false;
        rider.priority = 3;
        Sprite body = RunTemplates.SpriteChild(go, "inside", looks, "sorelle_rider", new Vector3(0, 40, 0));
        var clips = new SpriteAnimation("rider");
        // Three clips over two pictures: the first two show the same one, and the kiss clip holds
        // the kissing picture for two of its three frames before returning to the normal one.
        clips.Add(new SpriteAnimationClip("knockOffKey", 8).Frames("sorelle_rider"));
        clips.Add(new SpriteAnimationClip("sorelleFlee", 8).Frames("sorelle_rider"));
        clips.Add(new SpriteAnimationClip("startKiss", 8).Frames("sorelle_riderKiss", "sorelle_riderKiss", "sorelle_rider"));
        body.gameObject.AddComponent<SpriteAnimator>().library = clips;
        var cart = new GameObject("cart");
        // The cart hangs from the body, not the root, so it follows what is done to the body. Its
        // -110 is measured from a body raised by 40, which puts it 70 below the root.
        cart.transform.SetParent(body.transform, false);
        cart.transform.localPosition = new Vector3(0, -110, 0.2f);
        RunTemplates.SpriteChild(cart, "look", looks, "form_cart", Vector3.zero);
        var flame = new GameObject("FlameContainer");
        flame.transform.SetParent(cart.transform, false);
        flame.transform.localPosition = new Vector3(-170, 0, 0.1f);
        // The triangle is drawn pointing up; a quarter turn makes it point left, away from the
        // direction of flight.
        RunTemplates.SpriteChild(flame, "look", looks, "form_flame", Vector3.zero).transform.localEulerAngles = new Vector3(0, 0, 90);
        return go;
    }

    /// <summary>The wizard on the flying chest: the chest under it shows once it takes off.</summary>
    static GameObject Chest()
    {
        GameObject go = RunTemplates.Pooled(FlappyChest.Path);
        go.layer = BasicSimpleEntity.EntityLayer;
        go.AddComponent<GameTimeline>();
        // Only a starting value: FlappyChest.OnInstantiate sets the radius and offset again for
        // each use, because the second hit shrinks them.
        go.AddComponent<FakeCollider>().radius = 100;
        FlappyChest chest = go.AddComponent<FlappyChest>();
        chest.isGroundEnemy = false;
        chest.coverMeWithDoor = false;
        // FlappyChest finds this child by the name visual and the chest by riding. It tolerates a
        // missing child, so a wrong name would bring no error, just a wizard that no longer
        // animates or hides.
        Sprite wizard = RunTemplates.SpriteChild(go, "visual", looks, "flappy_wizard", new Vector3(20, 80, -0.1f));
        var clips = new SpriteAnimation("wizard");
        // Both clips show the same picture, but FlappyChest plays them by name at the kick-off and
        // at take-off, so both must exist.
        clips.Add(new SpriteAnimationClip("knockOffKey", 8).Frames("flappy_wizard"));
        clips.Add(new SpriteAnimationClip("fly", 8).Frames("flappy_wizard"));
        wizard.gameObject.AddComponent<SpriteAnimator>().library = clips;
        RunTemplates.SpriteChild(go, "riding", looks, "flappy_chest", new Vector3(20, -10, 0));
        return go;
    }

    /// <summary>The counting bag: a bag with a coin badge that shows the count.</summary>
    static GameObject CountingBag()
    {
        GameObject go = RunTemplates.Pooled(TomatoCounter.Path);
        go.AddComponent<GameTimeline>();
        go.AddComponent<TomatoCounter>();
        // Added ahead of the bag, as in the worm's diamond, so that the glow is the first picture
        // found and takes the flash while the bag keeps its colours.
        RunTemplates.SpriteChild(go, "flash", EnemyContent.looks, "bag_glow", new Vector3(0, 0, 0.1f));
        RunTemplates.SpriteChild(go, "bag", EnemyContent.looks, "bag_cash", Vector3.zero);
        // Badge and number hang under one child, so moving or scaling that child carries the whole
        // count with it.
        var x = new GameObject("x");
        x.transform.SetParent(go.transform, false);
        x.transform.localPosition = new Vector3(70, 60, -0.5f);
        // The badge is scaled on its own picture, so the number beside it keeps its full size.
        RunTemplates.SpriteChild(x, "badge", looks, "coin_big", Vector3.zero).transform.localScale = new Vector3(0.7f, 0.7f, 1);
        var counter = new GameObject("counter");
        counter.transform.SetParent(x.transform, false);
        // Slightly nearer than the badge, otherwise the coin could cover the digits.
        counter.transform.localPosition = new Vector3(0, 0, -0.1f);
        TextMesh mesh = counter.AddComponent<TextMesh>();
        mesh.fontSize = 44;
        mesh.characterSize = 10;
        mesh.anchor = Anchor.MiddleCenter;
        mesh.alignment = TextAlignment.Center;
        mesh.color = new Color(0.165f, 0.102f, 0.227f, 1f);
        mesh.text = "0";
        return go;
    }

    /// <summary>A card of the card flight: its glow behind, its frame, and its face (a prize or a bomb) in front.</summary>
    static GameObject Card()
    {
        GameObject go = RunTemplates.Pooled(GenieCard.Path);
        go.layer = BasicSimpleEntity.EntityLayer;
        go.AddComponent<GameTimeline>();
        go.AddComponent<FakeCollider>().radius = 110;
        GenieCard card = go.AddComponent<GenieCard>();
        card.specialEffect = SpecialEnemyType.genieCard;
        card.isGroundEnemy = false;
        card.coverMeWithDoor = false;
        // Smaller depth is nearer: the glow at 0.5 lies behind the frame at 0, and the face at
        // -0.2 lies in front of both.
        RunTemplates.SpriteChild(go, "glow", looks, "genie_glow", new Vector3(0, 0, 0.5f));
        RunTemplates.SpriteChild(go, "container", looks, "genie_card", Vector3.zero);
        // The face's holder is shrunk to 0.4 by the show; its picture is drawn larger to fill the card then.
        var face = new GameObject("contained");
        face.transform.SetParent(go.transform, false);
        face.transform.localPosition = new Vector3(0, 0, -0.2f);
        // 0.4 times 2.5 is 1, so once shrunk the face shows at its own size of 150 inside a card
        // 170 wide. It starts with the good face.
        RunTemplates.SpriteChild(face, "look", looks, GenieCard.GoodFace, Vector3.zero).transform.localScale = new Vector3(2.5f, 2.5f, 1);
        return go;
    }

    /// <summary>The good card's prize ticket: one card of the prize screens, on the interface.</summary>
    static GameObject Ticket()
    {
        GameObject go = RunTemplates.Pooled(GenieCard.TicketPath);
        PinataPages.BuildCard(go, "ticket");
        // Done last, when BuildCard has added everything, so the children already exist when the
        // layer is changed.
        RunTemplates.SetLayer(go, UIContent.UILayer);
        return go;
    }

    /// <summary>The catch game's thrower: its body in the animated child, its hand where the logs leave.</summary>
    static GameObject Thrower()
    {
        GameObject go = RunTemplates.Pooled(MainCharStateRuruz.ThrowerPath);
        go.layer = BasicSimpleEntity.EntityLayer;
        go.AddComponent<GameTimeline>();
        go.AddComponent<FakeCollider>().radius = 100;
        RuruzThrower thrower = go.AddComponent<RuruzThrower>();
        thrower.isGroundEnemy = false;
        thrower.coverMeWithDoor = false;
        // The animator goes on this child and not on the root, so an animated body does not move
        // the circle or the hand.
        Sprite body = RunTemplates.SpriteChild(go, "visual", looks, "ruruz_thrower", Vector3.zero);
        var clips = new SpriteAnimation("thrower");
        clips.Add(new SpriteAnimationClip("jump", 8).Frames("ruruz_thrower"));
        clips.Add(new SpriteAnimationClip("idle", 8).Frames("ruruz_thrower"));
        // Shows the throwing pose for two of three frames and then falls back to the resting
        // picture; the success clip keeps the throwing pose throughout.
        clips.Add(new SpriteAnimationClip("throw", 10).Frames("ruruz_throw", "ruruz_throw", "ruruz_thrower"));
        clips.Add(new SpriteAnimationClip("success", 8).Frames("ruruz_throw"));
        body.gameObject.AddComponent<SpriteAnimator>().library = clips;
        var hand = new GameObject("hand");
        hand.transform.SetParent(go.transform, false);
        // A point without a picture, 140 to the left of the root, so logs leave from in front of
        // the thrower and not from its middle.
        hand.transform.localPosition = new Vector3(-140, 0, 0);
        return go;
    }

    /// <summary>The gate course's mover: it shows nothing, its gates do.</summary>
    static GameObject GateCourse()
    {
        GameObject go = RunTemplates.Pooled(FlappySpawner.Path);
        go.layer = BasicSimpleEntity.EntityLayer;
        go.AddComponent<GameTimeline>();
        // A small circle with no picture. FlappySpawner switches it off at the start and on again
        // after two fixed frames.
        go.AddComponent<FakeCollider>().radius = 10;
        go.AddComponent<FlappySpawner>().isGroundEnemy = false;
        return go;
    }

    static GameObject Gate(string path, float scale)
    {
        GameObject go = RunTemplates.Pooled(path);
        go.layer = BasicSimpleEntity.EntityLayer;
        go.AddComponent<GameTimeline>();
        // Circle and picture are scaled separately and the root is left at 1, so the circle is not
        // enlarged twice. At 1.4 the radius is 98 and the picture 168 wide.
        go.AddComponent<FakeCollider>().radius = 70 * scale;
        FlappyGate gate = go.AddComponent<FlappyGate>();
        gate.isGroundEnemy = false;
        gate.coverMeWithDoor = false;
        RunTemplates.SpriteChild(go, "look", looks, "flappy_gate", Vector3.zero).transform.localScale = new Vector3(scale, scale, 1);
        return go;
    }

    /// <summary>A kiss: it hurts on contact and cannot be squashed; the pulse breathes on its picture.</summary>
    static GameObject Kiss()
    {
        GameObject go = RunTemplates.Pooled(SorelleKiss.Path);
        go.layer = BasicSimpleEntity.EntityLayer;
        go.AddComponent<GameTimeline>();
        // Slightly smaller than half the picture's height of 130, so the hero has to overlap the
        // heart a little before it counts.
        go.AddComponent<FakeCollider>().radius = 60;
        SorelleKiss kiss = go.AddComponent<SorelleKiss>();
        kiss.isGroundEnemy = false;
        kiss.coverMeWithDoor = false;
        RunTemplates.SpriteChild(go, "look", looks, "form_kiss", Vector3.zero);
        return go;
    }

    /// <summary>A gummy's body copy that sticks to the honey ball.</summary>
    static GameObject Victim(string path, string body)
    {
        GameObject go = RunTemplates.Pooled(path);
        go.AddComponent<EnemyVictim>();
        Sprite look = RunTemplates.SpriteChild(go, "piece", EnemyContent.looks, body, Vector3.zero);
        // Tints the gummy's ordinary picture towards honey, so no separate picture is needed. The
        // 0.7 scale applies to the picture only and leaves the root at 1.
        look.color = new Color(1f, 0.85f, 0.45f, 1f);
        look.transform.localScale = new Vector3(0.7f, 0.7f, 1);
        return go;
    }

    /// <summary>The entity's picture flashes white through its shader manager.</summary>
    static GameObject Whitening(GameObject go)
    {
        // Looks for a direct child called look that has a renderer. If there is none the object is
        // returned unchanged, so a misnamed picture means no flash and no error.
        if (go.transform.Find("look")?.GetComponent<Renderer>() is { } look) BlackToWhiteShaderManager.AddTo(go, look);
        return go;
    }

    static GameObject Identified<T>(string path, string sprite, float radius, string identity) where T : BasicSimpleEntity, new()
    {
        // Entity plus the identity string, which has to be set after the behaviour exists. Being
        // generic, it reaches colIdentity through the BasicSimpleEntity constraint.
        GameObject go = Entity<T>(path, sprite, radius);
        go.GetComponent<T>()!.colIdentity = identity;
        return go;
    }

    /// <summary>The boulder: its picture turns while the object bounces; its circle hits what the hero would.</summary>
    static GameObject Boulder() => Entity<BrawnikLog>(BrawnikLog.Path, "boulder", 150);

    /// <summary>The totem with its three gem sockets across its face.</summary>
    static GameObject Totem()
    {
        GameObject go = Entity<BrawnikTotemProgress>(BrawnikLog.TotemPath, "totem", 0);
        // Raises the picture by 230 while the root stays at the foot, so placing the totem means
        // placing its base.
        go.transform.Find("look")!.localPosition = new Vector3(0, 230, 0);
        for (int g = 1; g <= 3; g++)
        {
            var socket = new GameObject("anchor" + g);
            socket.transform.SetParent(go.transform, false);
            // The sockets run downwards from the first: 290, 245 and 200. The half unit of depth
            // keeps gems placed there in front of the stone.
            socket.transform.localPosition = new Vector3(0, 290 - 45 * (g - 1), -0.5f);
        }
        return Whitening(go);
    }

    /// <summary>An invisible point for a ring to circle.</summary>
    static GameObject CrateCenter()
    {
        // Has neither picture nor circle; it keeps the timeline and layer of the other entities so
        // that it can be moved like them.
        GameObject go = RunTemplates.Pooled(ChipmunkCrateCenter.Path);
        go.layer = BasicSimpleEntity.EntityLayer;
        go.AddComponent<GameTimeline>();
        go.AddComponent<ChipmunkCrateCenter>();
        return go;
    }

    /// <summary>The barrel around the hero while it sits in one: golden in the last barrel.</summary>
    public static void ShowBarrelSeat(MainChar hero, bool golden)
    {
        // A hero whose template lacks the prop is left as it is. The picture is chosen on each
        // call, since the seat may still be golden from an earlier last barrel.
        if (hero.transform.Find(BarrelSeat) is not { } seat) return;
        seat.gameObject.SetActive(true);
        seat.GetComponent<BaseSprite>()?.SetSprite(looks, golden ? BarrelBonus.GoldenSprite : BarrelBonus.Sprite);
    }

    /// <summary>
    /// Only switches the seat off and leaves its picture alone; ShowBarrelSeat picks the right one
    /// next time.
    /// </summary>
    public static void HideBarrelSeat(MainChar hero) => hero.transform.Find(BarrelSeat)?.gameObject.SetActive(false);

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
        // Hangs from the root and not from the picture, so the half turn above does not apply to
        // it and 60 really is above the falling rocket.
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
        // The particles come from the root while the offset moves only the picture. The rainbow,
        // for example, is shown 120 behind the point its particles start from.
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
        // In front of the hero's body, its head and arms out of the top.
        RunTemplates.SpriteChild(hero, BarrelSeat, looks, BarrelBonus.Sprite, new Vector3(0, -80, -1)).gameObject.SetActive(false);
        // The chase's rocket cart under the hero, its flame out of the back and the rider's helmet on the hero's head.
        RunTemplates.SpriteChild(hero, "sorelleCart", looks, "form_cart", new Vector3(0, -85, -0.8f)).gameObject.SetActive(false);
        // Shares its name with the flame holder under the rider's cart, but this one belongs to
        // the hero. Hiding the holder hides the flame in it, so the picture itself stays switched
        // on.
        var flames = new GameObject("FlameContainer");
        flames.transform.SetParent(hero.transform, false);
        flames.transform.localPosition = new Vector3(-120, -85, 0.5f);
        flames.transform.localScale = new Vector3(1, 1, 0.03f);
        RunTemplates.SpriteChild(flames, "look", looks, "form_flame", Vector3.zero).transform.localEulerAngles = new Vector3(0, 0, 90);
        flames.SetActive(false);
        // An empty anchor that is left active: with nothing to draw it needs no hiding, and it
        // gives an effect a fixed place behind the hero.
        var moto = new GameObject("AnchorFlameMoto");
        moto.transform.SetParent(hero.transform, false);
        moto.transform.localPosition = new Vector3(-75, -40, 0.5f);
        // The catch game's big jaw over the hero's face.
        RunTemplates.SpriteChild(hero, "bullRocket", looks, "chomp_jaw", new Vector3(25, 10, -0.7f)).gameObject.SetActive(false);
        RunTemplates.SpriteChild(hero, "sorelleHelmet", looks, "form_helmet", new Vector3(0, 70, -0.6f)).gameObject.SetActive(false);
        // The rocket launcher's sight points along the hero's up axis, from its head on.
        // Held at the hero's middle, so the sight grows out of the hero when it pops up.
        var laser = new GameObject("ChipmunkLaser");
        laser.transform.SetParent(hero.transform, false);
        // The beam is moved up inside its holder, so turning or scaling the holder happens about
        // the hero's middle and swings the whole beam with it.
        RunTemplates.SpriteChild(laser, "beam", looks, "form_laser", new Vector3(0, 520, 1));
        laser.SetActive(false);
        // The spares' places are the form's own, for a bigger body than ours: the holder brings them in.
        var holder = new GameObject("Glimbart");
        holder.transform.SetParent(hero.transform, false);
        holder.transform.localPosition = new Vector3(0, -28, 0);
        // Shrinks both the rockets and the distances between them, so the form can go on writing
        // its own positions unchanged.
        holder.transform.localScale = new Vector3(0.6f, 0.6f, 1);
        // Both spares start at the holder's centre and are hidden one by one, while the holder
        // stays active; a form can thus show one without the other.
        RunTemplates.SpriteChild(holder, "rocket1", looks, "form_rocket", Vector3.zero).gameObject.SetActive(false);
        RunTemplates.SpriteChild(holder, "rocket2", looks, "form_rocket", Vector3.zero).gameObject.SetActive(false);
    }

    /// <summary>A steady stream of particles behind a moving thing.</summary>
    static void Stream(ParticleSystem ps, float rate, float lifetime, float speed, float size, Color colour, float spread)
    {
        // Rate times lifetime gives the number alive at once, speed times lifetime how far they
        // get. For Trail that is 30 * 0.5 = 15 particles reaching 125, for the rocket's exhaust 12
        // reaching 60.
        ps.rateOverTime = rate;
        ps.startLifetime = lifetime;
        ps.startSpeed = speed;
        ps.startSize = size;
        ps.startColor = colour;
        ps.spread = spread;
    }
}
