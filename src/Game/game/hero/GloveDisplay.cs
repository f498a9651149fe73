using LaunchStomp.Engine;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Hero;

/// <summary>
/// The glove picture of the money multiplier's window, for the window to place: an empty glove behind, the red
/// glove over it clipped by its <see cref="GloveClipFollowTime"/>.
/// </summary>
public static class GloveDisplay
{
    public const string Path = "ui/gloveRecharge";
    public const string Collection = "gloves";

    static readonly SpriteCollection looks = BuildLooks();

    public static void Register() => Resources.Register(Path, Build);

    static SpriteCollection BuildLooks()
    {
        var c = new SpriteCollection(Collection);
        c.Add("glove_empty", 120, 140, new SpriteLook(SpriteShape.RoundedRectangle, new Color(0.8f, 0.78f, 0.85f), new Color(0.5f, 0.47f, 0.58f)));
        c.Add("glove_fill", 120, 140, new SpriteLook(SpriteShape.RoundedRectangle, new Color(1f, 0.6f, 0.6f), new Color(0.82f, 0.15f, 0.23f)));
        return c;
    }

    static GameObject Build()
    {
        var go = new GameObject("gloveRecharge") { layer = UIContent.UILayer };
        RunTemplates.SpriteChild(go, "empty", looks, "glove_empty", Vector3.zero).gameObject.layer = UIContent.UILayer;
        var fill = new GameObject("fill") { layer = UIContent.UILayer };
        fill.transform.SetParent(go.transform, false);
        fill.transform.localPosition = new Vector3(0, 0, -1);
        // The window shows between runs and over a paused one: its pulse runs in every state.
        fill.AddComponent<Puppet>().activeState = GameState.Generic;
        ClippedSprite sprite = fill.AddComponent<ClippedSprite>();
        sprite.SetSprite(looks, "glove_fill");
        fill.AddComponent<GloveClipFollowTime>();
        return go;
    }
}
