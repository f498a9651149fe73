using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;

namespace LaunchStomp.Game.Shop;

/// <summary>
/// The shop's pictures by sprite name: cards, item icons (small on the cards, large in the detail panel), marks,
/// gauges, level pieces, tickets and the buy button. Drawn art replaces each by its name; the shapes stand in.
/// </summary>
public static class ShopArt
{
    public const string CollectionName = "Shop";
    public const string SmallIcon = "ui_icon_small_", LargeIcon = "ui_icon_large_";
    public const int SmallIconSize = 120, LargeIconSize = 240;
    /// <summary>
    /// Each name becomes a suffix of a small and a large card sprite, and needs its own case in
    /// Colour, or its cards come out grey.
    /// </summary>
    public static readonly string[] sectionColours = { "blue", "pink", "orange", "green" };

    static readonly Color plum = Color.FromBytes(42, 26, 58);
    static SpriteCollection? _collection;

    /// <summary>
    /// Built on first use rather than at class start, since Build reads the catalogue and the
    /// unlock cards.
    /// </summary>
    public static SpriteCollection collection => _collection ??= Build();

    /// <summary>
    /// Clearing the field is enough for a reset, because the property rebuilds when it finds null.
    /// The hook is registered once, when the class is first touched.
    /// </summary>
    static ShopArt() => GameHost.AddResetHook(static () => _collection = null);

    /// <summary>
    /// Splits 0xRRGGBB into bytes; each cast keeps the lowest eight bits. 0xbfe8ff gives 191, 232,
    /// 255.
    /// </summary>
    static Color Hex(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// The shared style: plum outline and two colours. Ellipses, stars and diamonds below leave the
    /// corner at its default.
    /// </summary>
    static SpriteLook Candy(SpriteShape shape, int light, int dark, float outline = 0.05f, float corner = 0.25f) =>
        new(shape, Hex(light), Hex(dark), plum, outline, corner);

    /// <summary>
    /// An unknown name falls to the grey pair, which is also the look of the empty card.
    /// </summary>
    static (int light, int dark) Colour(string name) => name switch
    {
        "blue" => (0xbfe8ff, 0x3a9be0),
        "pink" => (0xffb3d9, 0xe0308a),
        "orange" => (0xffc38a, 0xf06a1d),
        "green" => (0xc8f56a, 0x5fb32e),
        _ => (0xe6e0ee, 0x9a8aa8),
    };

    static SpriteCollection Build()
    {
        var c = new SpriteCollection(CollectionName);
        foreach (string colour in sectionColours)
        {
            (int light, int dark) = Colour(colour);
            c.Add("ui_card_small_" + colour, 160, 210, Candy(SpriteShape.RoundedRectangle, light, dark, 0.05f, 0.14f));
            c.Add("ui_card_large_full_" + colour, 300, 400, Candy(SpriteShape.RoundedRectangle, light, dark, 0.03f, 0.1f));
        }
        c.Add("ui_card_small_empty", 160, 210, Candy(SpriteShape.RoundedRectangle, 0xe6e0ee, 0x9a8aa8, 0.05f, 0.14f));
        for (int i = 0; i < ShopCatalogue.entries.Length; i++)
        {
            string icon = ShopCatalogue.entries[i].icon;
            // One catalogue icon yields two sprites: the small one under its own name, and the
            // large one under the name that ShopItemPart.LargeIcon derives from it.
            c.Add(icon, SmallIconSize, SmallIconSize, Candy(SpriteShape.Ellipse, 0xfff3a0, 0xf2b705, 0.05f));
            c.Add(ShopItemPart.LargeIcon(icon), LargeIconSize, LargeIconSize, Candy(SpriteShape.Ellipse, 0xfff3a0, 0xf2b705, 0.04f));
        }
        // The debrief's unlock cards show large icons too; several share an item's picture under their own name.
        for (int i = 0; i < UnlockCards.all.Length; i++)
        {
            string picture = UnlockCards.all[i].picture;
            // Runs after the catalogue loop so that Has can see the items' large icons. A card
            // that shares an item's picture then reuses it, and two cards with the same picture
            // add it once.
            if (!c.Has(picture)) c.Add(picture, LargeIconSize, LargeIconSize, Candy(SpriteShape.Ellipse, 0xfff3a0, 0xf2b705, 0.04f));
        }
        // Both fills have alpha 0, so just the outline shows. At 176 by 226 it is 16 larger each
        // way than the 160 by 210 card, which leaves the card's face visible inside the frame.
        c.Add("shop_highlight", 176, 226, new SpriteLook(SpriteShape.RoundedRectangle, new Color(1, 1, 1, 0), new Color(1, 1, 1, 0), Hex(0xfff3a0), 0.08f, 0.14f));
        c.Add("shop_cardShadow", 160, 210, SpriteLook.Plain(new Color(0.16f, 0.1f, 0.23f, 0.35f)));
        c.Add("shop_gauge", 90, 20, Candy(SpriteShape.Capsule, 0x5a4a6a, 0x2a1a3a, 0.1f));
        // The 75 by 10 size matches BarWidth and BarHeight in ShopButtonProxy, which resizes the
        // bar to show the level; change them together.
        c.Add("shop_gaugeBar", 75, 10, Candy(SpriteShape.Capsule, 0xc8f56a, 0x5fb32e, 0f));
        c.Add("shop_gaugeBarOver", 75, 10, Candy(SpriteShape.Capsule, 0xffb3d9, 0xe0308a, 0f));
        c.Add("shop_buyable", 56, 56, Candy(SpriteShape.Ellipse, 0xfff3a0, 0xf2b705, 0.08f));
        c.Add("shop_discount", 64, 40, Candy(SpriteShape.RoundedRectangle, 0xffb3d9, 0xe0308a, 0.08f, 0.3f));
        c.Add("shop_cashDoubled", 110, 110, Candy(SpriteShape.Ellipse, 0xffb3d9, 0xe0308a, 0.06f));
        c.Add("shop_new", 70, 70, Candy(SpriteShape.Star, 0xc8f56a, 0x5fb32e, 0.07f));
        c.Add("shop_lock", 70, 84, Candy(SpriteShape.RoundedRectangle, 0xd9b3ff, 0x7a3fd1, 0.08f, 0.3f));
        c.Add("shop_panel", 200, 200, Candy(SpriteShape.RoundedRectangle, 0xffffff, 0xffd6ec, 0.035f, 0.12f));
        c.Add("shop_buyButton", 300, 110, Candy(SpriteShape.RoundedRectangle, 0xc8f56a, 0x5fb32e, 0.06f, 0.35f));
        // Built without Candy because it needs half-transparent greys and no outline, which
        // Candy's solid colours and plum border cannot give.
        c.Add("shop_buyGrey", 300, 110, new SpriteLook(SpriteShape.RoundedRectangle, new Color(0.55f, 0.52f, 0.6f, 0.75f), new Color(0.4f, 0.37f, 0.45f, 0.75f), Color.clear, 0f, 0.35f));
        c.Add("shop_levelPipA", 70, 70, Candy(SpriteShape.RoundedRectangle, 0xbfe8ff, 0x3a9be0, 0.07f, 0.3f));
        c.Add("shop_levelPipB", 70, 70, Candy(SpriteShape.Ellipse, 0xd9b3ff, 0x7a3fd1, 0.07f));
        c.Add("shop_levelPipC", 70, 70, Candy(SpriteShape.Diamond, 0xffc38a, 0xf06a1d, 0.07f));
        c.Add("shop_levelStamp", 76, 76, Candy(SpriteShape.Star, 0xfff3a0, 0xf2b705, 0.06f));
        c.Add("shop_delimiter", 8, 60, SpriteLook.Plain(plum));
        c.Add("shop_ticket", 110, 60, Candy(SpriteShape.RoundedRectangle, 0xffb3d9, 0xe0308a, 0.06f, 0.2f));
        c.Add("shop_bigGauge", 500, 36, Candy(SpriteShape.Capsule, 0x5a4a6a, 0x2a1a3a, 0.08f));
        c.Add("shop_bigGaugeBar", 480, 24, Candy(SpriteShape.Capsule, 0xc8f56a, 0x5fb32e, 0f));
        c.Add("shop_gaugeTick", 6, 30, SpriteLook.Plain(plum));
        c.Add("shop_coin", 64, 64, Candy(SpriteShape.Ellipse, 0xfff3a0, 0xf2b705, 0.08f));
        c.Add("shop_poptart", 64, 64, Candy(SpriteShape.RoundedRectangle, 0xffb3d9, 0xe0308a, 0.08f, 0.2f));
        c.Add("shop_dot", 40, 40, Candy(SpriteShape.Ellipse, 0xffb3d9, 0xe0308a, 0.1f));
        c.Add("shop_tab", 210, 86, Candy(SpriteShape.RoundedRectangle, 0xfff3a0, 0xf2b705, 0.06f, 0.35f));
        c.Add("shop_tabLocked", 210, 86, Candy(SpriteShape.RoundedRectangle, 0xe6e0ee, 0x9a8aa8, 0.06f, 0.35f));
        c.Add("shop_recipe", 110, 110, Candy(SpriteShape.RoundedRectangle, 0xd9b3ff, 0x7a3fd1, 0.06f, 0.25f));
        c.Add("shop_timeTravel", 110, 110, Candy(SpriteShape.Ellipse, 0xbfe8ff, 0x3a9be0, 0.06f));
        c.Add("shop_candy", 110, 110, Candy(SpriteShape.Diamond, 0xffb3d9, 0xe0308a, 0.06f));
        c.Add("shop_sectionLocked", 110, 110, Candy(SpriteShape.RoundedRectangle, 0xe6e0ee, 0x9a8aa8, 0.06f, 0.25f));
        return c;
    }
}
