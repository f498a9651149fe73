/*
 * Builds the pooled templates from which special gummies are instantiated by path. Register ties
 * each path to a builder: Hopper for a ground gummy with an accessory, Flyer for an airborne one,
 * Walker for the cash and explosive kinds in both forms. Each builder calls Gummy for the bare
 * object and its components, then Body for the sprites, and adds its own parts last. That order
 * matters, because Body looks up the enemy component that Gummy adds.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Enemies;

/// <summary>
/// The templates of the special gummies: a gummy body in its own colour with the accessory of the power-up it
/// carries. Radii, colours and priorities are ours.
/// </summary>
public static class PowerUpGummyContent
{
    public const string PogoPath = "enemies/Pogo";
    public const string GlimbartPath = "enemies/Glimbart";
    public const string JetpackerPath = "enemies/01_base/jetpacker";
    public const string NyanNormalPath = "enemies/NyanNormal";
    public const string BarrelPath = "enemies/Barrel";
    public const string DrillPath = "enemies/Drill";
    public const string DupliDogPath = "enemies/DupliDog";
    public const string SorellePath = "enemies/Sorelle";
    public const string RuruzPath = "enemies/Ruruz";
    public const string GeniePath = "enemies/Genie";

    static readonly Color Pink = new(1f, 0.7f, 0.85f, 1f), Sky = new(0.75f, 0.91f, 1f, 1f), Orange = new(1f, 0.76f, 0.54f, 1f),
        Grape = new(0.85f, 0.7f, 1f, 1f), Lemon = new(1f, 0.95f, 0.63f, 1f), Lime = new(0.78f, 0.96f, 0.42f, 1f);

    /// <summary>
    /// Each path is given twice, as the key and as the builder's argument for RunTemplates.Pooled;
    /// keep the two equal when adding an entry.
    /// </summary>
    public static void Register()
    {
        Resources.Register(PogoPath, () => Hopper<EnemyPogo>(PogoPath, SpecialEnemyType.pogo, Pink, "form_glove", EnemyPogo.PunchGloveChild));
        Resources.Register(GlimbartPath, () => Hopper<EnemyGlimbart>(GlimbartPath, SpecialEnemyType.glimbart, Sky, "form_rocket", "rocket"));
        Resources.Register("enemies/Brawnik", () => Hopper<EnemyBrawnik>("enemies/Brawnik", SpecialEnemyType.brawnik, Orange, "form_pinata", EnemyBrawnik.RotateChild));
        // The path constant is shared with NormalSpawner, whose timed spawns instantiate the
        // candy-wrapped and ad gummies by it.
        Resources.Register(NormalSpawner.CandyWrappedGummyPath, () => Hopper<EnemyCandyWrapped>(NormalSpawner.CandyWrappedGummyPath, SpecialEnemyType.candyWrapped, Pink, "form_rainbow", "wrap"));
        Resources.Register(NormalSpawner.AdGummyPath, () => Flyer<EnemyPinata>(NormalSpawner.AdGummyPath, SpecialEnemyType.advertisement, Grape, "form_pinata", EnemyPinata.PowerChild));
        Resources.Register(JetpackerPath, () => Flyer<EnemyJetpack>(JetpackerPath, SpecialEnemyType.balloon, Orange, "form_firework", "firework"));
        // With plain BasicEnemy as its type, this gummy has no class of its own; specialEffect
        // carries its kind.
        Resources.Register(DupliDogPath, () => Hopper<BasicEnemy>(DupliDogPath, SpecialEnemyType.dupliDog, Pink, "dupli_dog", "dog", 0.6f));
        Resources.Register(DrillPath, () => Hopper<EnemyDrill>(DrillPath, SpecialEnemyType.drill, Sky, "form_drill", "drill", 0.8f));
        Resources.Register(SorellePath, () => Hopper<EnemySorelle>(SorellePath, SpecialEnemyType.sorelle, Pink, "form_helmet", "helmet", 0.9f));
        Resources.Register(RuruzPath, () => Hopper<EnemyRuruz>(RuruzPath, SpecialEnemyType.ruruz, Orange, "chomp_jaw", "jaw", 0.8f));
        Resources.Register(GeniePath, () => Flyer<BasicEnemy>(GeniePath, SpecialEnemyType.genie, Grape, "genie_card", "card"));
        Resources.Register(EnemyFlappy.Path, () => Flyer<EnemyFlappy>(EnemyFlappy.Path, SpecialEnemyType.flappy, Grape, "flappy_hat", "hat"));
        Resources.Register(BarrelPath, () => Hopper<EnemyBarrel>(BarrelPath, SpecialEnemyType.barrel2, Orange, BarrelBonus.Sprite, "barrel", 0.5f));
        Resources.Register("enemies/01_base/cashWalker", () => Walker<EnemyCash>("enemies/01_base/cashWalker", SpecialEnemyType.cash, Lemon, true));
        Resources.Register("enemies/01_base/cashFlying", () => Walker<EnemyCash>("enemies/01_base/cashFlying", SpecialEnemyType.airCash, Lemon, false));
        Resources.Register("enemies/01_base/explosiveWalker", () => Walker<EnemyExploder>("enemies/01_base/explosiveWalker", SpecialEnemyType.explosive, Pink, true));
        Resources.Register("enemies/01_base/explosiveFlying", () => Walker<EnemyExploder>("enemies/01_base/explosiveFlying", SpecialEnemyType.airExplosive, Pink, false));
        string[] nyans = { NyanNormalPath, "enemies/NyanHoliday", "enemies/NyanEaster" };
        for (int i = 0; i < nyans.Length; i++)
        {
            // The copy gives each lambda its own path. A for loop has one shared i, so a lambda
            // reading nyans[i] after the loop would use index 3 and throw.
            string path = nyans[i];
            Resources.Register(path, () => Flyer<BasicEnemy>(path, SpecialEnemyType.nyan, Lime, "form_rainbow", "rainbow"));
        }
    }

    /// <summary>
    /// Dresses an object that already carries a T and returns that component, so the caller can set
    /// its flags. Ground bodies get a running sprite and a shadow, flying ones neither; the tint is
    /// also used as splurtColor.
    /// </summary>
    static T Body<T>(GameObject go, Color colour, bool ground) where T : BasicEnemy
    {
        T g = go.GetComponent<T>()!;
        Sprite body = ground
            ? EnemyContent.BodyWithRun(go, "gummy_walker", "gummy_walker_run", 20)
            : RunTemplates.SpriteChild(go, "body", EnemyContent.looks, "gummy_flyer", Vector3.zero);
        body.color = colour;
        EnemyContent.Face(body.gameObject, ground ? 20 : 17, ground ? 18 : 8);
        if (ground) EnemyContent.Shadow(go, -40);
        g.splurtColor = colour;
        return g;
    }

    static GameObject Gummy<T>(string path, SpecialEnemyType effect) where T : BasicEnemy, new()
    {
        GameObject go = RunTemplates.Pooled(path);
        go.layer = BasicSimpleEntity.EntityLayer;
        go.AddComponent<GameTimeline>();
        go.AddComponent<FakeCollider>().radius = 60;
        T g = go.AddComponent<T>();
        g.specialEffect = effect;
        g.isSpecial = true;
        // NormalSpawner.Spawn subtracts 3 from its random depth step at priority 1 or more: -0.5
        // to 5.5 becomes -3.5 to 2.5, which moves z by -0.9.
        g.priority = 3;
        return go;
    }

    static GameObject Hopper<T>(string path, SpecialEnemyType effect, Color colour, string accessory, string child, float scale = 1) where T : BasicEnemy, new()
    {
        GameObject go = Gummy<T>(path, effect);
        // Spawn reads this flag before init2 and then ignores the rule's height band, using 2 * d
        // - 610, here about -617 to -605.
        Body<T>(go, colour, true).isGroundEnemy = true;
        Sprite a = RunTemplates.SpriteChild(go, child, FormContent.looks, accessory, new Vector3(0, -70, -0.3f));
        // Only x and y are scaled, so the accessory shrinks in the picture while its offset from
        // the body stays.
        a.transform.localScale = new Vector3(scale, scale, 1);
        return go;
    }

    static GameObject Flyer<T>(string path, SpecialEnemyType effect, Color colour, string accessory, string child) where T : BasicEnemy, new()
    {
        GameObject go = Gummy<T>(path, effect);
        // With the flag off, Spawn draws the height from the rule's spawnHeight, or from the
        // step's air bands when both its ends are 0.
        Body<T>(go, colour, false).isGroundEnemy = false;
        RunTemplates.SpriteChild(go, child, FormContent.looks, accessory, new Vector3(0, 110, 0.2f));
        var hook = new GameObject(BasicEnemy.HookMeChild);
        hook.transform.SetParent(go.transform, false);
        // The hook is an empty child at the accessory's x and y, so move both together if the
        // accessory's height changes.
        hook.transform.localPosition = new Vector3(0, 110, 0);
        return go;
    }

    static GameObject Walker<T>(string path, SpecialEnemyType effect, Color colour, bool ground) where T : BasicEnemy, new()
    {
        GameObject go = Gummy<T>(path, effect);
        T g = Body<T>(go, colour, ground);
        g.isGroundEnemy = ground;
        // Replaces the 3 set in Gummy, so it must follow that call; 1 still passes the spawner's
        // depth test.
        g.priority = 1;
        if (!ground)
        {
            // The component keeps the balloon sprite in flyingBalloon, while the string is only a
            // child, set at 75, halfway between the body at 0 and the balloon at 150.
            g.flyingBalloon = RunTemplates.SpriteChild(go, "balloon", EnemyContent.looks, "gummy_balloon", new Vector3(0, 150, 0.2f));
            RunTemplates.SpriteChild(go, "string", EnemyContent.looks, "gummy_string", new Vector3(0, 75, 0.3f));
        }
        return go;
    }
}
