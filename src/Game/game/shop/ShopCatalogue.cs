/*
 * Holds the shop's whole stock as one table and checks that its names can be bound. Each line ties
 * a card slot in a section to a stat, a price table, an unlock flag, an icon and its English
 * words. ShopArt walks the table to make the icons, and ShopButtonProxy finds items by the slot
 * numbers they carry. Validate reports names that do not resolve, and the two term methods derive
 * the localisation keys from the stat, so renaming a stat also renames its texts' keys.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;

namespace LaunchStomp.Game.Shop;

/// <summary>One item of the shop as authored: its section, card slot, object name and the names it binds to.</summary>
public readonly record struct ShopEntry(string section, int slot, string objectName, string stat, string costLookup,
    string availableVariable, string icon, string title, string description, bool overclockable = false, int opponentNum = -1, bool consumable = false);

/// <summary>
/// What the shop sells, section by section (ours: which line sits on which card, with which price table and
/// unlock flag). Every name is checked against the records when the game's content is registered.
/// </summary>
public static class ShopCatalogue
{
    /// <summary>
    /// Slots count from 1 and must not repeat within a section, since a card binds to the first
    /// match. Gaps are allowed: the consumables use 1 to 4 and their upgrades 6 to 9, so each
    /// upgrade sits five slots after its item. opponentNum counts from 0, one less than the slot.
    /// The price table's name often differs from the stat, as with copControl and cops, so copy
    /// both with care when adding a line. Icons start with the small prefix; the large icon's name
    /// is derived from it. Gummy Boost is the one enemy line that cannot be overclocked.
    /// </summary>
    public static readonly ShopEntry[] entries =
    {
        new(FPI.MainShop, 1, FPI.LaunchItem, "launchPower", "pricesMCTier1", "", "ui_icon_small_upg_launch", "Launch Power", "Hit the ring harder: every launch starts faster.", true),
        new(FPI.MainShop, 2, "shop_maxStomp", "maxStomp", "pricesMCTier2", "", "ui_icon_small_upg_stomp", "Stomp Meter", "A longer stomp meter: more stomps before it runs dry.", true),
        new(FPI.MainShop, 3, "shop_bounciness", "bounciness", "pricesElasticCables", "", "ui_icon_small_upg_bounce", "Elastic Cables", "Bounce higher off the ground.", true),
        new(FPI.MainShop, 4, "shop_speedometer", "speedometer", "pricesSpeedometer", "", "ui_icon_small_upg_speed", "Speedometer", "Keep more speed from every stomp.", true),
        new(FPI.MainShop, 5, "shop_pogo", "pogo", "pricesRocketSlam", "", "ui_icon_small_upg_slam", "Rocket Slam", "Stomps dive down faster and hit harder.", true),
        new(FPI.MainShop, 6, "shop_strength", "strength", "pricesMCTier3", "isStrengthUnlocked", "ui_icon_small_upg_strength", "Strength", "Stomped gummies give a bigger push.", true),
        new(FPI.MainShop, 7, "shop_bodybuilding", "bodybuilding", "pricesMCTier4", "isBodyBuildingUnlocked", "ui_icon_small_upg_muscle", "Body Building", "Heavier hero, harder to slow down.", true),
        new(FPI.MainShop, 8, "shop_cakecarver", "cakecarver", "pricesCakeCarver", "isCakeCarverUnlocked", "ui_icon_small_upg_carver", "Cake Carver", "Carve through door cakes for less speed.", true),
        new(FPI.MainShop, 9, "shop_aerodynamics", "aerodynamics", "pricesAerodynamics", "isAerodynamicsUnlocked", "ui_icon_small_upg_wing", "Aerodynamics", "Glide further between bounces.", true),
        new(FPI.MainShop, 10, "shop_stompInDoor", "stompInDoor", "pricesStompInDoor", "isStompInDoorUnlocked", "ui_icon_small_upg_doorbomb", "Door Bomb", "Stomp into a door to blow its cake apart.", true),

        new(FPI.EnemyShop, 1, "shop_barrel", "barrel", "barrel", "isBarrelUnlocked", "ui_icon_small_gum_barrel", "Barrel Gummy", "The barrel rolls longer.", true),
        new(FPI.EnemyShop, 2, "shop_flappy", "flappy", "flappy", "isFlappyUnlocked", "ui_icon_small_gum_flappy", "Flappy Gummy", "More gates to flap through.", true),
        new(FPI.EnemyShop, 3, "shop_drill", "drill", "drill", "isDrillUnlocked", "ui_icon_small_gum_drill", "Drill Gummy", "Drill deeper, find more moles.", true),
        new(FPI.EnemyShop, 4, "shop_explosives", "explosives", "explosives", "", "ui_icon_small_gum_bomb", "Bomb Gummy", "Bigger blasts from bomb gummies.", true),
        new(FPI.EnemyShop, 5, "shop_copControl", "copControl", "cops", "isCopControlUnlocked", "ui_icon_small_gum_cop", "Cop Control", "Fewer police gummies in the way.", true),
        new(FPI.EnemyShop, 6, "shop_corruptedCop", "corruptedCop", "boot", "isCorruptedCopsUnlocked", "ui_icon_small_gum_badcop", "Corrupt Cops", "Police gummies pay when stomped.", true),
        new(FPI.EnemyShop, 7, "shop_balloon", "balloon", "jetpack", "", "ui_icon_small_gum_firework", "Firework Gummy", "Fireworks lift the hero higher.", true),
        new(FPI.EnemyShop, 8, "shop_cashFilled", "cashFilled", "cash", "isLuckyGummyUnlocked", "ui_icon_small_gum_cash", "Lucky Gummy", "Lucky gummies carry more cash.", true),
        new(FPI.EnemyShop, 9, "shop_hotPepper", "hotPepper", "pantsOnFire", "isCactusUnlocked", "ui_icon_small_gum_pepper", "Hot Pepper", "Peppers burn brighter and longer.", true),
        new(FPI.EnemyShop, 10, "shop_gummyBoost", "gummyBoost", "pricesGummyBoost", "gummyBoostAvailable", "ui_icon_small_gum_boost", "Gummy Boost", "Every gummy gives a little more."),

        new(FPI.OpponentShop, 1, "shop_opponent1", "opponent1", "opponent1", "", "ui_icon_small_opponent_announcer", "The Announcer", "Tougher and richer: more cash per launch.", opponentNum: 0),
        new(FPI.OpponentShop, 2, FPI.GuidedOpponent, "opponent2", "opponent2", "opponentsAvailable", "ui_icon_small_opponent_talvorns", "Talvorns", "A new opponent for the ring.", opponentNum: 1),
        new(FPI.OpponentShop, 3, "shop_opponent3", "opponent3", "opponent3", "opponents3Available", "ui_icon_small_opponent_bunny", "The Bunny", "A new opponent for the ring.", opponentNum: 2),
        new(FPI.OpponentShop, 4, "shop_opponent4", "opponent4", "opponent4", "opponents4Available", "ui_icon_small_opponent_wizard", "The Wizard", "A new opponent for the ring.", opponentNum: 3),
        new(FPI.OpponentShop, 5, "shop_opponent5", "opponent5", "opponent5", "opponents5Available", "ui_icon_small_opponent_robot", "The Robot", "A new opponent for the ring.", opponentNum: 4),
        new(FPI.OpponentShop, 6, "shop_opponent6", "opponent6", "opponent6", "opponents6Available", "ui_icon_small_opponent_fly", "The Fly", "The last opponent of the ring.", opponentNum: 5),

        new(FPI.ConsumableShop, 1, "shop_paparazziPepper", "paparazziPepper", "paparazzi", "", "ui_icon_small_item_pepper", "Paparazzi Pepper", "One pepper for a run. Costs a pop tart.", consumable: true),
        new(FPI.ConsumableShop, 2, "shop_fuelFajita", "fuelFajita", "fuel", "", "ui_icon_small_item_fuel", "Fuel Fajita", "One rocket refill for a run. Costs a pop tart.", consumable: true),
        new(FPI.ConsumableShop, 3, "shop_chiliBomb", "chiliBomb", "chili", "", "ui_icon_small_item_chili", "Chili Bomb", "One chili bomb for a run. Costs a pop tart.", consumable: true),
        new(FPI.ConsumableShop, 4, "shop_willDoubleMoney", "willDoubleMoney", "doubleMoney", "", "ui_icon_small_item_double", "Double Money", "Twice the cash for a while. Costs a pop tart.", consumable: true),
        new(FPI.ConsumableShop, 6, "shop_paparazziPepperUpgrade", "paparazziPepperUpgrade", "paparazziPepperUpgrade", "", "ui_icon_small_item_pepperUp", "Hotter Pepper", "Paparazzi peppers last longer."),
        new(FPI.ConsumableShop, 7, "shop_fuelFajitaUpgrade", "fuelFajitaUpgrade", "fuelFajitaUpgrade", "", "ui_icon_small_item_fuelUp", "Bigger Tank", "Fuel fajitas give more fuel."),
        new(FPI.ConsumableShop, 8, "shop_chiliBombUpgrade", "chiliBombUpgrade", "chiliBombUpgrade", "", "ui_icon_small_item_chiliUp", "Spicier Chili", "Chili bombs blow wider."),
        new(FPI.ConsumableShop, 9, "shop_cashDoubleUpgrade", "cashDoubleUpgrade", "cashDoubleUpgrade", "", "ui_icon_small_item_doubleUp", "Longer Double", "Double money lasts longer."),
    };

    /// <summary>The problems of the catalogue's names, each logged as an error; none means every item binds.</summary>
    public static List<string> Validate(IReadOnlyList<ShopEntry> list)
    {
        // Stays empty when all names resolve; the result is never null, so a caller can test its
        // Count directly.
        var problems = new List<string>();
        // Goes through the whole list instead of stopping at the first problem, so one run shows
        // all the lines that need correcting.
        for (int i = 0; i < list.Count; i++)
        {
            ShopEntry e = list[i];
            // Covers the stat, price table and unlock flag. Slots, sections, icons and object
            // names are not checked here, so a repeated slot passes unnoticed. One text comes back
            // per entry, or null if its names are fine.
            string? p = ShopNames.Problem(e.stat, e.costLookup, e.availableVariable);
            if (p is null) continue;
            // The object name leads the message so that the line can be found in the table, for
            // example: Shop content "shop_barrel": followed by the problem.
            string line = "Shop content \"" + e.objectName + "\": " + p;
            problems.Add(line);
            // Logged as well as returned, so the problem shows even if the caller ignores the
            // list. Nothing is thrown, and the decision to stop is left to the caller.
            Log.Error(line);
        }
        return problems;
    }

    /// <summary>
    /// launchPower gives "shop launchPower". The key rests on the stat alone, so two entries with
    /// the same stat would share one title. The entry is passed by reference because the struct
    /// holds many fields.
    /// </summary>
    public static string TitleTerm(in ShopEntry e) => "shop " + e.stat;
    /// <summary>
    /// The title's key with " desc" added, so launchPower gives "shop launchPower desc". A stat
    /// must not itself end in " desc", or its title key could meet another item's description key.
    /// </summary>
    public static string DescriptionTerm(in ShopEntry e) => "shop " + e.stat + " desc";
}
