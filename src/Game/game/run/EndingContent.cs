/*
 * Builds the ending's objects in code and ties each builder to a resource path. Register hands
 * over the builders; each makes a pooled root from RunTemplates, then adds components and named
 * children. The boss, sweeper and pedestal draw from the looks collection made here, while the
 * hero figures and allies use HeroContent.Looks. Sprite names have to match between a collection
 * and the builder that asks for them.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Run;

/// <summary>
/// The templates of the story's ending: the last boss with its hero anchor and figures, its street-sweeper, the
/// pedestal of the final reward and the allies of the cut-scene.
/// </summary>
public static class EndingContent
{
    /// <summary>
    /// Static fields are set in text order, so BuildLooks runs before figures is filled and must
    /// not read it.
    /// </summary>
    static readonly SpriteCollection looks = BuildLooks();

    /// <summary>The figures of the hero kinds inside the boss, the first set: Rumbalo, Kestro, Quenchet, Grovak.</summary>
    static readonly (string child, string kind)[] figures = { ("17_85", "rumbaloMoxtar"), ("16_84", "kestro"), ("14_82", "quenchet"), ("15_83", "grovak") };

    public static void Register()
    {
        Resources.Register(MainCharStateEnding.LastBossPath, Boss);
        Resources.Register(LastBoss.BalayeusePath, Sweeper);
        Resources.Register(MainCharStateEnding.PedestalPath, Pedestal);
        // Ally needs a path and a kind, so these three are wrapped in lambdas. The kind is the
        // prefix of the sprite names, which is why Rumbalo's is rumbaloMoxtar.
        Resources.Register(MainChar.QuenchetAllyPath, () => Ally(MainChar.QuenchetAllyPath, "quenchet"));
        Resources.Register(MainChar.KestroAllyPath, () => Ally(MainChar.KestroAllyPath, "kestro"));
        Resources.Register(MainChar.RumbaloAllyPath, () => Ally(MainChar.RumbaloAllyPath, "rumbaloMoxtar"));
    }

    /// <summary>
    /// The names added here are the ones Boss, Sweeper and Pedestal pass to SpriteChild; rename
    /// them in both places.
    /// </summary>
    static SpriteCollection BuildLooks()
    {
        var c = new SpriteCollection("ending");
        c.Add("lastBoss", 700, 900, new SpriteLook(SpriteShape.RoundedRectangle, new Color(0.85f, 0.7f, 1f), new Color(0.48f, 0.25f, 0.82f)));
        c.Add("balayeuse", 260, 200, new SpriteLook(SpriteShape.RoundedRectangle, new Color(0.78f, 0.96f, 0.42f), new Color(0.37f, 0.7f, 0.18f)));
        c.Add("pedestal", 600, 500, new SpriteLook(SpriteShape.Triangle, new Color(0.97f, 0.85f, 0.69f), new Color(0.79f, 0.54f, 0.29f)));
        c.Add("rewardBag", 240, 260, new SpriteLook(SpriteShape.Ellipse, new Color(1f, 0.95f, 0.63f), new Color(0.95f, 0.72f, 0.02f)));
        return c;
    }

    // Scene data of the boss, our own: the hero is held at its front, 250 before its middle, level with its chest.
    static GameObject Boss()
    {
        GameObject go = RunTemplates.Pooled(MainCharStateEnding.LastBossPath);
        go.AddComponent<GameTimeline>();
        go.AddComponent<LastBoss>();
        RunTemplates.SpriteChild(go, "body", looks, "lastBoss", new Vector3(0, 200, 0));
        // An empty child that gives only a name and a place. It shares x -280 and y 0 with the
        // figures below, so move them together to keep a held hero lined up with them.
        var anchor = new GameObject("charPos");
        anchor.transform.SetParent(go.transform, false);
        anchor.transform.localPosition = new Vector3(-280, 0, -2);
        var spot = new GameObject("balayeuse");
        spot.transform.SetParent(go.transform, false);
        spot.transform.localPosition = new Vector3(0, -100, -1);
        // The four figures lie on the same spot, and this method switches none of them on or off.
        // Each sprite name is the kind plus a suffix, such as kestro_attackDoor.
        for (int i = 0; i < figures.Length; i++)
            RunTemplates.SpriteChild(go, figures[i].child, HeroContent.Looks, figures[i].kind + "_attackDoor", new Vector3(-280, 0, -3));
        return go;
    }

    static GameObject Sweeper()
    {
        GameObject go = RunTemplates.Pooled(LastBoss.BalayeusePath);
        go.AddComponent<GameTimeline>();
        go.AddComponent<Shaker>();
        go.AddComponent<Balayeuse>();
        RunTemplates.SpriteChild(go, "body", looks, "balayeuse", Vector3.zero);
        return go;
    }

    static GameObject Pedestal()
    {
        GameObject go = RunTemplates.Pooled(MainCharStateEnding.PedestalPath);
        RunTemplates.SpriteChild(go, "stand", looks, "pedestal", Vector3.zero);
        // The bag is an empty holder with the sprite as its child at zero, so moving or scaling
        // the holder carries the picture along.
        var bag = new GameObject("rewardBag");
        bag.transform.SetParent(go.transform, false);
        bag.transform.localPosition = new Vector3(0, 330, -1);
        RunTemplates.SpriteChild(bag, "bag", looks, "rewardBag", Vector3.zero);
        var emitter = new GameObject("emitter");
        emitter.transform.SetParent(go.transform, false);
        // 90 above the bag's 330 and one step lower in z; the object is bare, with no component
        // added here.
        emitter.transform.localPosition = new Vector3(0, 420, -2);
        return go;
    }

    static GameObject Ally(string path, string kind)
    {
        GameObject go = RunTemplates.Pooled(path);
        go.AddComponent<CharForEnding>();
        Sprite body = RunTemplates.SpriteChild(go, "sprite", HeroContent.Looks, kind + "_finishOnGroundSlide", Vector3.zero);
        // Clip names carry no kind while frame names do, so one clip name serves each ally: for
        // kestro, finishOnGround shows kestro_finishOnGround. Both clips have a single frame, so
        // playing one amounts to setting a pose.
        var animation = new SpriteAnimation(kind + "Ally");
        animation.Add(new SpriteAnimationClip("finishOnGroundSlide", 12, SpriteWrapMode.Once).Frames(kind + "_finishOnGroundSlide"));
        animation.Add(new SpriteAnimationClip("finishOnGround", 12, SpriteWrapMode.Once).Frames(kind + "_finishOnGround"));
        // The animator sits on the sprite child, not on the root that holds CharForEnding, so a
        // lookup on the root alone will not find it.
        body.gameObject.AddComponent<SpriteAnimator>().library = animation;
        return go;
    }
}
