/*
 * Draws the prompt pictures from shapes and colours in code, so no image files are read here. The
 * collection is built once, when the class is first used, and callers look a picture up by the
 * name constants. A new picture needs both a constant and an Add in Build.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// The pictures of the small prompts over play and over the screens: the run's lessons and greetings, the
/// questions of the front end and the last boss's health bar.
/// </summary>
public static class PromptArt
{
    public const string CollectionName = "prompts";
    public const string StompRefill = "prompt_stompRefill", Swoop = "prompt_swoop", Egg = "prompt_egg", Gift = "prompt_gift";
    public const string Bell = "prompt_bell", Key = "prompt_key";
    public const string BarBack = "prompt_barBack", BarFill = "prompt_barFill", BarLag = "prompt_barLag";

    static readonly Color plum = Color.FromBytes(42, 26, 58);
    /// <summary>
    /// Static fields are initialised from top to bottom, and Build reads plum through Candy. Placed
    /// above plum, this would give the outlines a default colour.
    /// </summary>
    static readonly SpriteCollection _collection = Build();

    public static SpriteCollection collection => _collection;

    /// <summary>
    /// Takes 0xRRGGBB; the byte casts drop the higher bits, so 0xffc38a becomes 255, 195, 138.
    /// </summary>
    static Color Hex(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    static SpriteLook Candy(SpriteShape shape, int light, int dark, float outline = 0.05f) => new(shape, Hex(light), Hex(dark), plum, outline, 0.3f, null, Color.white);

    static SpriteCollection Build()
    {
        var c = new SpriteCollection(CollectionName);
        c.Add(StompRefill, 160, 160, Candy(SpriteShape.RoundedRectangle, 0xffc38a, 0xf06a1d));
        c.Add(Swoop, 160, 160, Candy(SpriteShape.Triangle, 0xbfe8ff, 0x3a9be0));
        c.Add(Egg, 160, 160, Candy(SpriteShape.Ellipse, 0xffb3d9, 0xe0308a));
        c.Add(Gift, 160, 160, Candy(SpriteShape.RoundedRectangle, 0xc8f56a, 0x5fb32e));
        c.Add(Bell, 160, 160, Candy(SpriteShape.Heart, 0xfff3a0, 0xf2b705));
        c.Add(Key, 160, 160, Candy(SpriteShape.Diamond, 0xd9b3ff, 0x7a3fd1));
        c.Add(BarBack, 600, 60, Candy(SpriteShape.Capsule, 0x5a4a6a, 0x2a1a3a, 0.1f));
        c.Add(BarFill, 100, 40, Candy(SpriteShape.Capsule, 0xff8a9a, 0xd11a3a, 0f));
        c.Add(BarLag, 100, 40, SpriteLook.Plain(Hex(0xfff3a0)));
        return c;
    }
}
