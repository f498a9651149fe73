using LaunchStomp.Engine;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero;

/// <summary>
/// The hero's templates: the four hero kinds, the target bubbles, and stand-ins for the pooled effects that the
/// run director fills its pools with until their concerns bring the real ones.
/// </summary>
public static class HeroContent
{
    public static readonly string[] heroKinds = HeroKinds.names;
    public static readonly string[] bubbles =
    {
        "milestone_zubo_big", "milestone_buddies_big", "milestone_tolly_big", "milestone_missions_big", "milestone_vessa_big",
    };

    /// <summary>What each bubble's reward asks for it by, as the distance rewards call them.</summary>
    static readonly string[] bubbleEchoes = { "", "CallUnlockBuddies", "CallUnlockKestro", "CallUnlockMissions", "CallUnlockQuenchet" };

    static readonly string[] heroClips =
    {
        "prepareToLaunch", "launchPull", "launch", "launchHit", "attackDoor", "doorHurt", "inCakeSpin", "att1", "att2", "att3", "att4", "att5", "att6",
        "att7", "att1Impact", "att2Impact", "att3Impact", "att4Impact", "att5Impact", "att6Impact", "att7Impact", "stomp", "stompHold",
        "stompDive", "stompGo", "hurt", "hurt1", "hurt2", "hurt3", "hurtPolice", "launchElectrocuted", "copEnd", "finishOnGround", "finishOnGroundSlide",
    };

    // The forms' clips wear the nearest pose of the hero's own until they get drawings of their own.
    static readonly (string clip, string pose)[] formClips =
    {
        ("pogo", "stompGo"), ("pogoPress", "stompHold"), ("firework", "launch"), ("pinataSuplexSuper", "launchHit"),
        ("nyanNormal", "launch"), ("nyanHoliday", "launch"), ("nyanEaster", "launch"),
        ("barrel", "stompHold"), ("barrelGold", "stompHold"), ("barrelLaunch", "stompDive"), ("boot", "stompGo"), ("bootDeflate", "launch"),
        ("brawnik", "stompGo"), ("brawnikJump", "launch"), ("honey", "stompHold"),
        ("flappyIdle", "stompHold"), ("flappy", "launch"),
        ("chompatron", "stompHold"), ("chompatronHit", "stompGo"), ("chompatronJammedLittle", "launchHit"), ("chompatronJammed", "launchHit"),
        ("chompatronUnjammed", "launch"), ("cardwispFly", "launch"),
    };

    static readonly SpriteCollection looks = BuildLooks();

    /// <summary>The hero kinds' pictures, which the allies of the ending wear too.</summary>
    public static SpriteCollection Looks => looks;

    public static void Register()
    {
        for (int i = 0; i < heroKinds.Length; i++)
        {
            int kind = i;
            Resources.Register(heroKinds[i], () => Hero(kind));
        }
        for (int i = 0; i < bubbles.Length; i++)
        {
            int bubble = i;
            Resources.Register("DistanceRewards/" + bubbles[i], () => Bubble(bubble));
        }
        Resources.Register(SpeedLinesGen.LinePath, SpeedLineTemplate);
        RunTemplates.RegisterPassingStandIns(effectPaths, EffectFrames);
    }

    static SpriteCollection BuildLooks()
    {
        var c = new SpriteCollection("hero");
        Color[] colours = { new(0.95f, 0.55f, 0.15f), new(0.2f, 0.7f, 0.9f), new(0.95f, 0.85f, 0.2f), new(0.35f, 0.35f, 0.4f) };
        for (int k = 0; k < heroKinds.Length; k++)
            for (int i = 0; i < heroClips.Length; i++)
                c.Add(heroKinds[k] + "_" + heroClips[i], 120, 150, new SpriteLook(ClipShape(heroClips[i]), colours[k], Darker(colours[k])));
        c.Add(SpeedLineSprite, 260, 6, SpriteLook.Plain(Color.white));
        // Dark words on a light bubble: white ones would vanish into it.
        c.Add("bubble", 220, 160, new SpriteLook(SpriteShape.Ellipse, new Color(1f, 0.97f, 0.75f), new Color(1f, 0.84f, 0.4f),
            label: "next!", labelColor: new Color(0.3f, 0.12f, 0.4f)));
        return c;
    }

    public const string SpeedLineSprite = "speedLine";

    // Until the art comes, a clip's shape hints at what the hero does: a diving stomp is a diamond, a hurt a star.
    static SpriteShape ClipShape(string clip) => clip switch
    {
        "stomp" or "stompDive" or "stompHold" => SpriteShape.Diamond,
        "hurt" or "hurt1" or "hurt2" or "hurt3" or "hurtPolice" or "launchElectrocuted" or "launchHit" => SpriteShape.Star,
        "finishOnGround" => SpriteShape.Capsule,
        _ => SpriteShape.RoundedRectangle,
    };

    static GameObject SpeedLineTemplate()
    {
        GameObject go = RunTemplates.Pooled(SpeedLinesGen.LinePath);
        go.AddComponent<SpeedLine>();
        RunTemplates.SpriteChild(go, "streak", looks, SpeedLineSprite, Vector3.zero);
        return go;
    }

    static Color Darker(Color c) => new(c.r * 0.7f, c.g * 0.7f, c.b * 0.7f, c.a);

    // Scene data of a hero kind, with plain values: a circle of radius 60 on the entity layer.
    static GameObject Hero(int kind)
    {
        string name = heroKinds[kind];
        var go = new GameObject(name);
        go.layer = BasicSimpleEntity.EntityLayer;
        go.AddComponent<Puppet>();
        go.AddComponent<GameTimeline>();
        go.AddComponent<FakeCollider>().radius = 60;
        go.AddComponent<ShadowCaster>();
        MainChar hero = go.AddComponent<MainChar>();
        hero.isMoxtar = kind == 0;
        hero.isQuenchet = kind == 1;
        hero.isKestro = kind == 2;
        hero.isGrovak = kind == 3;
        Sprite body = RunTemplates.SpriteChild(go, "sprite", looks, name + "_prepareToLaunch", Vector3.zero);
        var animation = new SpriteAnimation(name);
        for (int i = 0; i < heroClips.Length; i++) animation.Add(new SpriteAnimationClip(heroClips[i], 12, SpriteWrapMode.Once).Frames(name + "_" + heroClips[i]));
        for (int i = 0; i < formClips.Length; i++)
            animation.Add(new SpriteAnimationClip(formClips[i].clip, 12, SpriteWrapMode.Once).Frames(name + "_" + formClips[i].pose));
        SpriteAnimator animator = body.gameObject.AddComponent<SpriteAnimator>();
        animator.library = animation;
        var ropeHook = new GameObject("ropeHook");
        ropeHook.transform.SetParent(go.transform, false);
        ropeHook.transform.localPosition = new Vector3(-40, 10, 0);
        HeroEffectsContent.AddHook(go);
        FormContent.AddHeroProps(go);
        if (hero.isMoxtar || hero.isGrovak) FreeFallFx.AddTo(go);
        return go;
    }

    // Scene data of a bubble: presented at scale 1 upright, parked at 0.6 tilted, on the meter at 0.45. It is placed
    // by the UI camera and rides on the HUD, so it belongs to the interface.
    static GameObject Bubble(int index)
    {
        GameObject go = RunTemplates.IntroPooled("DistanceRewards/" + bubbles[index]);
        MajorTargetBubble bubble = go.AddComponent<MajorTargetBubble>();
        bubble.rotations.AddRange(new[] { 0f, 8f, 0f });
        bubble.scales.AddRange(new[] { 1f, 0.6f, 0.45f });
        bubble.toListenToHide = bubbleEchoes[index];
        bubble.toHide = RunTemplates.SpriteChild(go, "content", looks, "bubble", Vector3.zero).gameObject;
        RunTemplates.SetLayer(go, UIContent.UILayer);
        return go;
    }

    const int EffectFrames = 60;

    /// <summary>Pooled effects of the hero's concerns that the run director fills its pools with; nothing holds them once made.</summary>
    static readonly string[] effectPaths =
    {
        "MainCharEffects/SplurtSorelleKiss", "MainCharEffects/boucaneBurst",
    };
}
