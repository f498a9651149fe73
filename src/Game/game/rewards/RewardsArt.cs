/*
 * Describes the rewards' pictures as shapes with two colours and an outline, gathered in one named
 * sprite collection. The collection is built on first use and cached until the game host's reset
 * hook clears it, after which the next access builds it anew. Callers combine that collection with
 * a sprite name, taken from the constants or from Chest and Card, which turn a number into a name.
 * Build adds pictures under those same names, so a name and its entry must change together.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Rewards;

/// <summary>
/// The rewards' pictures by sprite name: the chest at each level, the key, the free pinata button's two looks and
/// its face, the clock, the lock, gloves and the multiplier cards. Drawn art replaces each by its name.
/// </summary>
public static class RewardsArt
{
    public const string CollectionName = "rewards";
    public const string Key = "key", Clock = "clock", Lock = "lock", Pimbly = "pimbly";
    public const string FreePinataWait = "freePinata_wait", FreePinataReady = "freePinata_ready";
    public const string Glove = "glove", GloveEmpty = "glove_empty", Recharging = "recharging", Seen = "seen";
    public const string BagGlow = "bag_pinataGlow", PinataBag = "bag_pinata", PinataBagPower = "bag_pinataPower";
    public const string CashChestPrefix = "cashChest_", CashChestLight = "cashChest_light";
    /// <summary>
    /// These counts size the name tables, drive the loops in Build and bound the clamps, so raising
    /// one extends all three.
    /// </summary>
    public const int ChestLevels = 11, Cards = 4;

    static readonly Color plum = Color.FromBytes(42, 26, 58);
    /// <summary>
    /// Null before the first access and after a reset.
    /// </summary>
    static SpriteCollection? _collection;

    public static SpriteCollection collection => _collection ??= Build();

    /// <summary>
    /// Field initialisers run before this body, so the colour and both name tables are ready by
    /// then. The hook clears only the collection; the name tables never change and are kept.
    /// </summary>
    static RewardsArt() => GameHost.AddResetHook(static () => _collection = null);

    /// <summary>
    /// Chest names count from 0, chest_lvl0 to chest_lvl10, while card names count from 1,
    /// adMultCard_1 to adMultCard_4.
    /// </summary>
    static readonly string[] chests = Names("chest_lvl", ChestLevels, 0);
    static readonly string[] cards = Names("adMultCard_", Cards, 1);

    static string[] Names(string prefix, int count, int first)
    {
        var names = new string[count];
        for (int i = 0; i < count; i++) names[i] = prefix + (i + first).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return names;
    }

    /// <summary>
    /// Levels outside the range take the nearest picture: -1 gives chest_lvl0 and 12 gives
    /// chest_lvl10.
    /// </summary>
    public static string Chest(int level) => chests[Math.Clamp(level, 0, ChestLevels - 1)];

    /// <summary>
    /// The index is zero-based although the names are not: Card(0) is adMultCard_1.
    /// </summary>
    public static string Card(int index) => cards[Math.Clamp(index, 0, Cards - 1)];

    /// <summary>
    /// Splits 0xRRGGBB by shifting and keeping the low eight bits: 0xffc38a becomes 255, 195, 138.
    /// </summary>
    static Color Hex(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// The shared look: two opaque colours within a plum outline. Looks needing transparency or no
    /// outline build a SpriteLook directly.
    /// </summary>
    static SpriteLook Candy(SpriteShape shape, int light, int dark, float outline = 0.05f, float corner = 0.25f) =>
        new(shape, Hex(light), Hex(dark), plum, outline, corner);

    static SpriteCollection Build()
    {
        var c = new SpriteCollection(CollectionName);
        for (int i = 0; i < ChestLevels; i++) c.Add(chests[i], 300, 240, Candy(SpriteShape.RoundedRectangle, 0xffc38a, 0xf06a1d, 0.05f, 0.2f));
        for (int i = 0; i < Cards; i++) c.Add(cards[i], 300, 400, Candy(SpriteShape.RoundedRectangle, 0xffb3d9, 0xe0308a, 0.03f, 0.1f));
        c.Add(Key, 120, 120, Candy(SpriteShape.Diamond, 0xfff3a0, 0xf2b705, 0.07f));
        c.Add(Clock, 120, 120, Candy(SpriteShape.Ellipse, 0xffffff, 0xbfe8ff, 0.07f));
        c.Add(Lock, 140, 160, Candy(SpriteShape.RoundedRectangle, 0xe6e0ee, 0x9a8aa8, 0.06f, 0.2f));
        c.Add(Pimbly, 200, 200, Candy(SpriteShape.Heart, 0xffb3d9, 0xe0308a, 0.04f));
        c.Add(FreePinataWait, 560, 300, Candy(SpriteShape.RoundedRectangle, 0xe6e0ee, 0x9a8aa8, 0.03f, 0.2f));
        c.Add(FreePinataReady, 560, 300, Candy(SpriteShape.RoundedRectangle, 0xc8f56a, 0x5fb32e, 0.03f, 0.2f));
        c.Add(Glove, 160, 160, Candy(SpriteShape.Ellipse, 0xffb3d9, 0xe0308a, 0.06f));
        // See-through white, from 0.25 down to 0.1 alpha, which Hex cannot express.
        c.Add(GloveEmpty, 160, 160, new SpriteLook(SpriteShape.Ellipse, new Color(1, 1, 1, 0.25f), new Color(1, 1, 1, 0.1f), plum, 0.06f));
        c.Add(Recharging, 120, 120, Candy(SpriteShape.Star, 0xbfe8ff, 0x3a9be0, 0.07f));
        c.Add(Seen, 200, 200, Candy(SpriteShape.Star, 0xc8f56a, 0x5fb32e, 0.06f));
        c.Add(BagGlow, 260, 260, new SpriteLook(SpriteShape.Ellipse, new Color(1, 0.95f, 0.7f, 0.6f), new Color(1, 0.8f, 0.5f, 0.1f), new Color(0, 0, 0, 0), 0f));
        c.Add(PinataBag, 200, 200, Candy(SpriteShape.Heart, 0xffb3d9, 0xe0308a, 0.04f));
        c.Add(PinataBagPower, 90, 90, Candy(SpriteShape.Star, 0xfff3a0, 0xf2b705, 0.07f));
        c.Add(Pinata.Look, 140, 140, Candy(SpriteShape.Heart, 0xffb3d9, 0xe0308a, 0.05f));
        // The three clips share one look, so they differ only by name. A clip named "light" would
        // collide with CashChestLight, which has the same prefix.
        foreach (string clip in new[] { CashChest.CloseClip, CashChest.UnlockClip, CashChest.OpenClip })
            c.Add(CashChestPrefix + clip, 220, 190, Candy(SpriteShape.RoundedRectangle, 0xfff3a0, 0xf2b705, 0.05f, 0.2f));
        c.Add(CashChestLight, 300, 300, new SpriteLook(SpriteShape.Star, new Color(1, 1, 0.85f, 0.9f), new Color(1, 0.9f, 0.4f, 0.2f), new Color(0, 0, 0, 0), 0f));
        return c;
    }
}
