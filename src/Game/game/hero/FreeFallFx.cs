using LaunchStomp.Engine;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero;

/// <summary>
/// The hero's free-fall stomp plume (a flame that flares up behind a hero falling fast, then flickers while the fall
/// lasts) and the bubbles a diving hero leaves behind it.
/// </summary>
public static class FreeFallFx
{
    public const string CollectionName = "freeFall";
    public const string FxName = "FreeFallStompFX", IgnitionClip = "ignition", LoopClip = "loop";
    public const string BubblePath = "MainCharEffects/BubbleSplash", BubbleSprite = "bubbleSplash";
    /// <summary>How long a bubble of the dive stays behind.</summary>
    public const int BubbleFrames = 30;

    static readonly string[] ignition = { "freeFall_ignition1", "freeFall_ignition2", "freeFall_ignition3" };
    static readonly string[] loop = { "freeFall_loop1", "freeFall_loop2" };

    static readonly SpriteCollection looks = BuildLooks();

    static SpriteCollection BuildLooks()
    {
        var c = new SpriteCollection(CollectionName);
        var flame = new SpriteLook(SpriteShape.Triangle, new Color(1f, 0.95f, 0.63f), new Color(0.94f, 0.42f, 0.11f));
        for (int i = 0; i < ignition.Length; i++) c.Add(ignition[i], 120, 160, flame);
        for (int i = 0; i < loop.Length; i++) c.Add(loop[i], 120, 160, flame);
        c.Add(BubbleSprite, 80, 80, new SpriteLook(SpriteShape.Ring, new Color(0.75f, 0.91f, 1f), new Color(0.23f, 0.61f, 0.88f)));
        return c;
    }

    public static void Register() => Resources.Register(BubblePath, Bubble);

    /// <summary>The plume child of a hero that free-fall stomps; the hero keeps it hidden until a fall.</summary>
    public static void AddTo(GameObject hero)
    {
        // Above the hero and behind it: the hero falls down out of the plume.
        Sprite plume = RunTemplates.SpriteChild(hero, FxName, looks, loop[0], new Vector3(0, 95, 0.5f));
        var library = new SpriteAnimation(FxName);
        library.Add(new SpriteAnimationClip(IgnitionClip, 18, SpriteWrapMode.Once).Frames(ignition));
        library.Add(new SpriteAnimationClip(LoopClip, 12, SpriteWrapMode.Loop).Frames(loop));
        plume.gameObject.AddComponent<SpriteAnimator>().library = library;
    }

    static GameObject Bubble()
    {
        GameObject go = RunTemplates.Pooled(BubblePath);
        RunTemplates.SpriteChild(go, "bubble", looks, BubbleSprite, Vector3.zero);
        go.AddComponent<ParkAfter>().frames = BubbleFrames;
        return go;
    }
}
