/*
 * Builds one SpriteCollection when the class is initialised and hands the same object out through
 * collection, from which FocusRing, for one, takes its frame by name. Build registers each picture
 * under a name with its size and a SpriteLook. Candy makes the looks that share the plum outline
 * and white label; entries that need another outline or label colour construct theirs directly.
 * Names that other classes also use come from those classes' constants, so both sides change
 * together.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Online;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// The pictures of the splash and the front-end pages, by sprite name (drawn art can replace any of them by its
/// name). Until then each is a candy-coloured shape in the game's palette.
/// </summary>
public static class FrontEndArt
{
    public const string CollectionName = "FrontEnd";

    /// <summary>
    /// Has to stand above _collection: static fields are initialised in the order they are written,
    /// and Build reads plum through Candy. Placed below, it would still hold the default colour
    /// when the outlines are made.
    /// </summary>
    static readonly Color plum = Color.FromBytes(42, 26, 58);
    static readonly SpriteCollection _collection = Build();

    public static SpriteCollection collection => _collection;

    /// <summary>
    /// Splits 0xRRGGBB by shifting, and each cast to byte drops the higher bits: 0x8fd3ff gives 143
    /// from 0x8f, 211 from 0xd3 and 255 from 0xff.
    /// </summary>
    static Color Hex(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    static SpriteLook Candy(SpriteShape shape, int light, int dark, float outline = 0.05f, float corner = 0.25f, string? label = null) =>
        new(shape, Hex(light), Hex(dark), plum, outline, corner, label, Color.white);

    static SpriteCollection Build()
    {
        var c = new SpriteCollection(CollectionName);
        // 64 by 36 is 16 to 9, and the clear colour with a zero outline leaves no rim round the
        // backdrop.
        c.Add("fe_sky", 64, 36, new SpriteLook(SpriteShape.Rectangle, Hex(0x8fd3ff), Hex(0xe6f6ff), Color.clear, 0f, 0f));
        c.Add("fe_hubBG", 64, 36, new SpriteLook(SpriteShape.Rectangle, Hex(0xffd6ec), Hex(0xfff3a0), Color.clear, 0f, 0f));
        c.Add("fe_ground", 400, 100, Candy(SpriteShape.RoundedRectangle, 0xc8f56a, 0x5fb32e, 0.04f, 0.3f));
        c.Add("fe_plate", 200, 200, Candy(SpriteShape.RoundedRectangle, 0xffffff, 0xffd6ec, 0.035f, 0.18f));
        c.Add("fe_panel", 200, 200, Candy(SpriteShape.RoundedRectangle, 0xd9b3ff, 0x7a3fd1, 0.035f, 0.18f));
        // The six button colours share size, outline and corner, so one can replace another
        // without changing a button's shape. fe_buttonShade repeats the same 200, 100, 0.06 and
        // 0.35 and has to change with them to go on matching that shape.
        c.Add("fe_buttonLime", 200, 100, Candy(SpriteShape.RoundedRectangle, 0xc8f56a, 0x5fb32e, 0.06f, 0.35f));
        c.Add("fe_buttonPink", 200, 100, Candy(SpriteShape.RoundedRectangle, 0xffb3d9, 0xe0308a, 0.06f, 0.35f));
        c.Add("fe_buttonSky", 200, 100, Candy(SpriteShape.RoundedRectangle, 0xbfe8ff, 0x3a9be0, 0.06f, 0.35f));
        c.Add("fe_buttonLemon", 200, 100, Candy(SpriteShape.RoundedRectangle, 0xfff3a0, 0xf2b705, 0.06f, 0.35f));
        c.Add("fe_buttonOrange", 200, 100, Candy(SpriteShape.RoundedRectangle, 0xffc38a, 0xf06a1d, 0.06f, 0.35f));
        c.Add("fe_buttonGrape", 200, 100, Candy(SpriteShape.RoundedRectangle, 0xd9b3ff, 0x7a3fd1, 0.06f, 0.35f));
        c.Add("fe_round", 110, 110, Candy(SpriteShape.Ellipse, 0xbfe8ff, 0x3a9be0, 0.08f));
        // Both fill colours have alpha 0, so the button shows through and just the pale yellow
        // outline is seen. FocusRing.NewRing asks for the picture by this same constant.
        c.Add(FocusRing.Sprite, 120, 120, new SpriteLook(SpriteShape.RoundedRectangle, new Color(1, 1, 1, 0), new Color(1, 1, 1, 0), Hex(0xfff3a0), 0.08f, 0.28f));
        c.Add("fe_close", 96, 96, Candy(SpriteShape.Ellipse, 0xffb3d9, 0xe0308a, 0.09f, 0.2f, "X"));
        c.Add("fe_checkbox", 80, 80, Candy(SpriteShape.RoundedRectangle, 0xffffff, 0xe6f6ff, 0.08f, 0.25f));
        // At 56 against the checkbox's 80, a centred tick leaves 12 on each side.
        c.Add("fe_tick", 56, 56, Candy(SpriteShape.Star, 0xc8f56a, 0x5fb32e, 0.07f));
        // Badges start at 1 and MostShown itself is included, so BadgeSprites needs at least
        // MostShown + 1 entries, and entry 0 gets no picture in this loop. For i = 3 the name is
        // BadgeSprites[3] and the label is 3.
        for (int i = 1; i <= ZorbButtonWithNotifications.MostShown; i++)
            c.Add(ZorbButtonWithNotifications.BadgeSprites[i], 56, 56, Candy(SpriteShape.Ellipse, 0xffb3d9, 0xe0308a, 0.09f, 0.2f, i.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        c.Add("fe_heart", 100, 100, Candy(SpriteShape.Heart, 0xffb3d9, 0xe0308a, 0.02f));
        c.Add("fe_black", 16, 16, SpriteLook.Plain(Color.black));
        c.Add("fe_white", 16, 16, SpriteLook.Plain(Color.white));
        // The transition's cover once its heart has shut: opaque to its edges, so nothing under it need be painted.
        c.Add("fe_transitionPlate", 16, 64, new SpriteLook(SpriteShape.Rectangle, Hex(0xf178b6), Hex(0xea5ca4), Color.clear, 0f, 0f));
        // An alpha of 0.6 lets 40 percent of what lies beneath show through.
        c.Add("fe_dim", 16, 16, SpriteLook.Plain(new Color(0.16f, 0.1f, 0.23f, 0.6f)));
        // A dim of a button's own rounded shape: the square screen dim shows its corners over a button.
        c.Add("fe_buttonShade", 200, 100, new SpriteLook(SpriteShape.RoundedRectangle, new Color(0.16f, 0.1f, 0.23f, 0.55f),
            new Color(0.16f, 0.1f, 0.23f, 0.55f), Color.clear, 0.06f, 0.35f));
        c.Add("fe_hero", 220, 220, Candy(SpriteShape.Ellipse, 0xffc38a, 0xf06a1d, 0.05f));
        c.Add("fe_gummy", 150, 200, Candy(SpriteShape.Capsule, 0xffb3d9, 0xe0308a, 0.06f));
        c.Add("fe_gummyLime", 130, 170, Candy(SpriteShape.Capsule, 0xc8f56a, 0x5fb32e, 0.06f));
        c.Add("fe_cake", 260, 200, Candy(SpriteShape.RoundedRectangle, 0xf7d9b0, 0xc98a4b, 0.05f, 0.2f));
        c.Add("fe_star", 90, 90, Candy(SpriteShape.Star, 0xfff3a0, 0xf2b705, 0.06f));
        c.Add(OnlinePages.ReelIcon, 120, 120, Candy(SpriteShape.Ellipse, 0xd9b3ff, 0x7a3fd1, 0.07f));
        c.Add(OnlinePages.ReelRing, 260, 260, Candy(SpriteShape.Ellipse, 0xffb3d9, 0xe0308a, 0.05f));
        c.Add(OnlinePages.ReelScreen, 1920, 1080, new SpriteLook(SpriteShape.Rectangle, Hex(0x7a3fd1), Hex(0xe0308a), Color.clear, 0f, 0f));
        c.Add("fe_chest", 200, 150, Candy(SpriteShape.RoundedRectangle, 0xffc38a, 0xf06a1d, 0.05f, 0.2f));
        c.Add("fe_recipe", 170, 200, Candy(SpriteShape.RoundedRectangle, 0xd9b3ff, 0x7a3fd1, 0.05f, 0.12f));
        c.Add("fe_locked", 170, 170, Candy(SpriteShape.RoundedRectangle, 0xe6e0ee, 0x9a8aa8, 0.05f, 0.2f, "?"));
        // The bar and its fill have the same size, shape and outline, so a fill laid over the bar
        // at full length matches its edge.
        c.Add("fe_sliderBar", 400, 40, Candy(SpriteShape.Capsule, 0xffffff, 0xe6e0ee, 0.1f));
        c.Add("fe_sliderFill", 400, 40, Candy(SpriteShape.Capsule, 0xc8f56a, 0x5fb32e, 0.1f));
        c.Add("fe_sliderPeg", 70, 70, Candy(SpriteShape.Ellipse, 0xfff3a0, 0xf2b705, 0.1f));
        c.Add("fe_pointer", 90, 110, Candy(SpriteShape.Triangle, 0xfff3a0, 0xf2b705, 0.07f));
        c.Add("fe_comicPanel", 400, 300, Candy(SpriteShape.RoundedRectangle, 0xffffff, 0xfff3a0, 0.03f, 0.06f));
        // Constructed without Candy because its label is plum, where Candy fixes white.
        c.Add("splash_logo", 720, 240, new SpriteLook(SpriteShape.RoundedRectangle, Hex(0xfff3a0), Hex(0xf2b705), plum, 0.04f, 0.35f, "LAUNCHSTOMP", plum));
        c.Add("splash_studio", 560, 200, Candy(SpriteShape.RoundedRectangle, 0xbfe8ff, 0x3a9be0, 0.05f, 0.4f, "QVX"));
        c.Add("splash_publisher", 560, 200, Candy(SpriteShape.RoundedRectangle, 0xffb3d9, 0xe0308a, 0.05f, 0.4f, "ZORB"));
        c.Add("splash_videoScreen", 4, 4, SpriteLook.Plain(Color.black));
        c.Add("splash_licensor", 640, 220, Candy(SpriteShape.RoundedRectangle, 0xd9b3ff, 0x7a3fd1, 0.05f, 0.45f, "QVORN"));
        c.Add("splash_promoCard", 1100, 700, Candy(SpriteShape.RoundedRectangle, 0xbfe8ff, 0x3a9be0, 0.025f, 0.08f));
        c.Add("splash_tv", 480, 330, Candy(SpriteShape.RoundedRectangle, 0x5a4a6a, 0x2a1a3a, 0.04f, 0.15f));
        return c;
    }
}
