/*
 * Holds fixed data only: the cards as named fields for code that wants a particular one, and the
 * same cards again in an array for code that walks through them. The last-door picture names are
 * kept the same way, as constants and as an array. Neither array fills itself, so a new card or
 * picture has to be entered in both places.
 */
namespace LaunchStomp.Game.Missions;

/// <summary>
/// Every unlock card the debrief can show, and the pictures of its last-door strip: one table, so the art and its
/// checks follow whatever the debrief sets. The card pictures are large item icons, drawn in the shop's collection.
/// </summary>
public static class UnlockCards
{
    /// <summary>
    /// The four arguments are title, card, description and picture, in that order; all are strings,
    /// so two swapped by mistake would still compile.
    /// </summary>
    public static readonly UnlockCard Pinatas = new("unlock pinatas title", "unlock pinatas card title", "unlock pinatas desc", "ui_icon_large_premium_piniatapack1");
    /// <summary>
    /// The four opponent cards share one title term and differ in the other three values.
    /// </summary>
    public static readonly UnlockCard Opponents = new("pop opponent unlocked", "unlock opponents title", "unlock opponents desc", "ui_icon_large_newopponent");
    public static readonly UnlockCard Opponents3 = new("pop opponent unlocked", "unlock opponents 3 card title", "unlock opponents 3 desc", "ui_icon_large_opponent_bunny");
    public static readonly UnlockCard Opponents4 = new("pop opponent unlocked", "unlock opponents 4 card title", "unlock opponents 4 desc", "ui_icon_large_opponent_wizard");
    public static readonly UnlockCard Opponents5 = new("pop opponent unlocked", "unlock opponents 5 card title", "unlock opponents 5 desc", "ui_icon_large_opponent_robot");
    /// <summary>
    /// Terms are keys and must stay letter for letter as they stand, "bodubuilding" included; a
    /// corrected spelling would be a different key.
    /// </summary>
    public static readonly UnlockCard BodyBuilding = new("pop upgrade unlocked", "rz bodubuilding title", "unlock bodybuilding desc", "ui_icon_large_rz_bodybuilding");
    public static readonly UnlockCard Barrel = new("pop gummy unlocked", "sp lauching barrel title", "unlock barrel desc", "ui_icon_large_gummy_barrels");
    /// <summary>
    /// Keys do not follow the field's name: this card pairs a "cop corruption" term with a
    /// "luchafans" picture, so look them up here and don't build them from the name.
    /// </summary>
    public static readonly UnlockCard Escalator = new("pop upgrade unlocked", "sp cop corruption title", "unlock escalator desc", "ui_icon_large_gummy_luchafans");
    public static readonly UnlockCard Flappy = new("pop gummy unlocked", "sp flappy title", "unlock flappy desc", "ui_icon_large_gummy_wizard");
    public static readonly UnlockCard Worm = new("pop gummy unlocked", "sp worm title", "unlock worm desc", "ui_icon_large_gummy_worm");
    public static readonly UnlockCard Cactus = new("pop gummy unlocked", "sp cactus title", "unlock cactus desc", "ui_icon_large_gummy_cactus");
    public static readonly UnlockCard CakeCarver = new("pop upgrade unlocked", "rz cake carver title", "unlock cake carving desc", "ui_icon_large_rz_cakeeater");
    public static readonly UnlockCard Consumables = new("pop buddies unlocked", "unlock consumables card title", "unlock consumables desc", "ui_icon_large_consumables");
    public static readonly UnlockCard CopControl = new("pop upgrade unlocked", "rz police control title", "unlock cop control desc", "ui_icon_large_rz_policecontrol");
    public static readonly UnlockCard Honey = new("pop gummy unlocked", "sp honey title", "unlock honey desc", "ui_icon_large_gummy_honeypot");
    public static readonly UnlockCard Strength = new("pop upgrade unlocked", "rz strength title", "unlock strength desc", "ui_icon_large_rz_doordestroyer");
    public static readonly UnlockCard Luck = new("pop upgrade unlocked", "rz luck title", "unlock luck desc", "ui_icon_large_rz_luck");
    /// <summary>
    /// The two luchador cards share their title term; the hero's name appears only in the card,
    /// description and picture keys.
    /// </summary>
    public static readonly UnlockCard Quenchet = new("unlock luchador title", "unlock luchador quenchet card title", "unlock luchador quenchet desc", "ui_icon_large_rz_quenchet");
    public static readonly UnlockCard Kestro = new("unlock luchador title", "unlock luchador kestro card title", "unlock luchador kestro desc", "ui_icon_large_rz_kestro");

    /// <summary>
    /// Must stay below the card fields: static initialisers run in textual order, and a card
    /// declared further down would be copied here as an empty struct with null strings. The
    /// readonly keyword protects the array reference, not its elements, so callers should only read
    /// it.
    /// </summary>
    public static readonly UnlockCard[] all =
    {
        Pinatas, Opponents, Opponents3, Opponents4, Opponents5, BodyBuilding, Barrel, Escalator, Flappy, Worm, Cactus,
        CakeCarver, Consumables, CopControl, Honey, Strength, Luck, Quenchet, Kestro,
    };

    /// <summary>The fans at the last door, one picture per hero; the debrief's own collection draws them.</summary>
    public const string LastDoorKestro = "bd_lastDoor_girls_000", LastDoorMoxtar = "bd_lastDoor_girls_001",
        LastDoorQuenchet = "bd_lastDoor_girls_002", LastDoorOthers = "bd_lastDoor_girls_003";

    /// <summary>
    /// The order follows the number at the end of each name, so index 2 gives LastDoorQuenchet,
    /// "bd_lastDoor_girls_002"; keep the two in step when adding a picture. The entries are
    /// constants, so unlike the cards above they do not depend on declaration order.
    /// </summary>
    public static readonly string[] lastDoorPictures = { LastDoorKestro, LastDoorMoxtar, LastDoorQuenchet, LastDoorOthers };
}
