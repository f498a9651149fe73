/*
 * Draws nothing by itself: it lists, by sprite name, the size and look of each picture the
 * progression pages use, and gathers them in one SpriteCollection. Page builders read collection
 * and pass it to SetSprite together with a name, so the names here and the string literals there
 * must stay equal. The first read runs Build and later reads share the result. A reset hook clears
 * the cached collection, after which the next read builds a new one.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Shop;

/// <summary>
/// The pictures of the long game by sprite name: the candy bar and its candies, the glitch cards and their icons,
/// the time-travel page with its professor and lever, and the heart tunnel of the cutscene. Drawn art replaces each
/// by its name; the shapes stand in.
/// </summary>
public static class ProgressionArt
{
    public const string CollectionName = "Progression";

    /// <summary>
    /// Outline colour of the looks made by Candy, and the plain fill of the plus and minus signs.
    /// </summary>
    static readonly Color plum = Color.FromBytes(42, 26, 58);
    static SpriteCollection? _collection;

    /// <summary>
    /// Building on demand, not in a field initialiser, means glitchIcons, declared further down, is
    /// already filled when Build loops over it.
    /// </summary>
    public static SpriteCollection collection => _collection ??= Build();

    /// <summary>
    /// A static constructor runs once, so one hook is added. Whoever still holds the earlier
    /// collection after a reset keeps that instance.
    /// </summary>
    static ProgressionArt() => GameHost.AddResetHook(static () => _collection = null);

    /// <summary>
    /// Takes 0xRRGGBB and lets each byte cast cut off the higher bits: 0xffd6ec gives 255, 214 and
    /// 236.
    /// </summary>
    static Color Hex(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// The first colour is the light one, the second the dark. Calls for rounded rectangles give
    /// their own corner; the other shapes leave it at 0.25.
    /// </summary>
    static SpriteLook Candy(SpriteShape shape, int light, int dark, float outline = 0.05f, float corner = 0.25f) =>
        new(shape, Hex(light), Hex(dark), plum, outline, corner);

    /// <summary>
    /// Build gives each name here the same round look, and the card template shows entry 0.
    /// </summary>
    public static readonly string[] glitchIcons =
    {
        "icon_glitch_timecandy", "icon_glitch_rainbow", "icon_glitch_cardwisp", "icon_glitchzoomedout",
        "icon_glitch_manualselection", "ui_icon_large_en_sp_chompatron", "icon_glitch_bananaBait", "icon_glitch_ferrix",
    };

    public const int IconSize = 160;

    static SpriteCollection Build()
    {
        var c = new SpriteCollection(CollectionName);
        // the candy bar
        c.Add("cb_frame", 560, 100, Candy(SpriteShape.RoundedRectangle, 0xffffff, 0xffd6ec, 0.06f, 0.45f));
        // Both gauges are 500 by 56 inside a frame of 560 by 100, which leaves a rim of 30 at the
        // ends and 22 above and below.
        c.Add("cb_gauge", 500, 56, Candy(SpriteShape.Capsule, 0xffb3d9, 0xe0308a, 0.06f));
        c.Add("cb_gauge2", 500, 56, Candy(SpriteShape.Capsule, 0xfff3a0, 0xf2b705, 0.06f));
        c.Add("cb_candy", 120, 80, Candy(SpriteShape.Capsule, 0xffb3d9, 0xe0308a, 0.06f));
        c.Add("cb_dust", 64, 64, Candy(SpriteShape.Star, 0xfff3a0, 0xf2b705, 0.07f));
        // the glitch shop
        c.Add("gl_card", 320, 470, Candy(SpriteShape.RoundedRectangle, 0xd9b3ff, 0x7a3fd1, 0.03f, 0.1f));
        // Both fills have zero alpha, so only the green outline shows. At 20 more than gl_card
        // each way, it stands out 10 past every edge.
        c.Add("gl_cardOn", 340, 490, new SpriteLook(SpriteShape.RoundedRectangle, new Color(1, 1, 1, 0), new Color(1, 1, 1, 0), Hex(0xc8f56a), 0.04f, 0.1f));
        // Same size as gl_card, so the translucent dark covers the card exactly.
        c.Add("gl_cardOff", 320, 470, SpriteLook.Plain(new Color(0.16f, 0.1f, 0.23f, 0.35f)));
        c.Add("gl_buy", 220, 84, Candy(SpriteShape.RoundedRectangle, 0xc8f56a, 0x5fb32e, 0.06f, 0.35f));
        c.Add("gl_recipe", 64, 64, Candy(SpriteShape.RoundedRectangle, 0xffc38a, 0xf06a1d, 0.08f, 0.2f));
        c.Add("gl_toggle", 200, 80, Candy(SpriteShape.Capsule, 0xe6e0ee, 0x9a8aa8, 0.06f));
        c.Add("gl_knob", 76, 76, Candy(SpriteShape.Ellipse, 0xffffff, 0xffd6ec, 0.08f));
        c.Add("gl_unlocked", 130, 130, Candy(SpriteShape.Star, 0xc8f56a, 0x5fb32e, 0.06f));
        c.Add("gl_lockedPlate", 280, 120, Candy(SpriteShape.RoundedRectangle, 0xe6e0ee, 0x9a8aa8, 0.05f, 0.3f));
        c.Add("gl_badge", 56, 56, Candy(SpriteShape.Ellipse, 0xffb3d9, 0xe0308a, 0.1f));
        for (int i = 0; i < glitchIcons.Length; i++) c.Add(glitchIcons[i], IconSize, IconSize, Candy(SpriteShape.Ellipse, 0xbfe8ff, 0x3a9be0, 0.05f));
        // the time-travel page
        c.Add("tt_stripe", 860, 130, Candy(SpriteShape.RoundedRectangle, 0xffffff, 0xe6f6ff, 0.04f, 0.4f));
        c.Add("tt_round", 96, 96, Candy(SpriteShape.Ellipse, 0xfff3a0, 0xf2b705, 0.08f));
        c.Add("tt_plus", 48, 48, SpriteLook.Plain(plum));
        c.Add("tt_minus", 48, 48, SpriteLook.Plain(plum));
        c.Add("tt_iconOverclock", 100, 100, Candy(SpriteShape.Ellipse, 0xffb3d9, 0xe0308a, 0.06f));
        c.Add("tt_iconMoney", 100, 100, Candy(SpriteShape.Ellipse, 0xc8f56a, 0x5fb32e, 0.06f));
        c.Add("tt_iconStart", 100, 100, Candy(SpriteShape.Ellipse, 0xfff3a0, 0xf2b705, 0.06f));
        c.Add("tt_iconToken", 100, 100, Candy(SpriteShape.Ellipse, 0xd9b3ff, 0x7a3fd1, 0.06f));
        c.Add("tt_prof", 340, 420, Candy(SpriteShape.Capsule, 0xbfe8ff, 0x3a9be0, 0.04f));
        c.Add("tt_leverBase", 240, 150, Candy(SpriteShape.RoundedRectangle, 0xd9b3ff, 0x7a3fd1, 0.05f, 0.3f));
        c.Add("tt_shaft", 40, 260, Candy(SpriteShape.Capsule, 0xe6e0ee, 0x9a8aa8, 0.08f));
        c.Add("tt_knob", 110, 110, Candy(SpriteShape.Ellipse, 0xffb3d9, 0xe0308a, 0.07f));
        c.Add("tt_panel", 700, 760, Candy(SpriteShape.RoundedRectangle, 0xd9b3ff, 0x7a3fd1, 0.025f, 0.12f));
        // the cutscene
        c.Add("tt_heart", 400, 400, Candy(SpriteShape.Heart, 0xffffff, 0xffd6ec, 0.015f));
        // A quarter of the 1920 by 1080 screen; the cutscene mirrors it into the four corners.
        c.Add("tt_vignette", 960, 540, SpriteLook.Plain(new Color(0.16f, 0.1f, 0.23f, 0.5f)));
        c.Add("tt_machine", 520, 420, Candy(SpriteShape.RoundedRectangle, 0xfff3a0, 0xf2b705, 0.04f, 0.3f));
        c.Add("tt_spiral", 640, 640, Candy(SpriteShape.Ring, 0xffffff, 0xffd6ec, 0.02f));
        c.Add("tt_people", 360, 260, Candy(SpriteShape.Capsule, 0xffc38a, 0xf06a1d, 0.05f));
        c.Add("hx_ring", 200, 200, Candy(SpriteShape.Ring, 0xffb3d9, 0xe0308a, 0.03f));
        c.Add("hx_branches", 240, 240, Candy(SpriteShape.Star, 0xffffff, 0xffd6ec, 0.03f));
        return c;
    }
}
