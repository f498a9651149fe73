/*
 * Supplies the English texts for the glitch shop, time travel, the rift and the mods. The
 * constants are lookup keys; a private table pairs them, and keys owned by other classes, with the
 * words to show. Register walks that table and hands Localization the pairs whose key it does not
 * know yet, so texts registered earlier win and a repeated call leaves known terms alone. The
 * table reads Mod.mods while this class's static fields are set up, so the mods must exist by
 * then.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The long game's texts by term (English; other languages fall back to it until translated).</summary>
public static class ProgressionTerms
{
    /// <summary>
    /// These are keys, not display text: changing a value moves the text to another term, and a
    /// translation stored under the old key no longer matches.
    /// </summary>
    public const string GlitchShopTitle = "glitch shop title", TimeTravelTitle = "time travel title";
    public const string GlitchLocked = "glitch shop locked", TimeTravelLocked = "time travel locked", CandyReceived = "candy received", RiftReset = "rift reset over";
    public const string PlaceCandies = "time travel place candies", PullLever = "time travel pull lever", StartShopping = "time travel start", Cancel = "time travel cancel";
    public const string Overclock = "time travel overclock", MoneyMult = "time travel money mult", StartMoney = "time travel start money", TokenMult = "time travel token mult";
    public const string ConfirmTitle = "time travel pop confirm title", CheckUpgrades = "time travel pop confirm upgrades", CheckCash = "time travel pop confirm cash";
    /// <summary>
    /// CheckCrystals borrows FPI's key instead of declaring a second one, so both names lead to the
    /// same text.
    /// </summary>
    public const string CheckRift = "time travel pop confirm rift", CheckCrystals = FPI.ConfirmCrystalsTerm, Travel = "time travel go", ComicTimeLoop = "comic time loop 1";

    /// <summary>
    /// Mods are matched by index, 0 to 7. Reordering Mod.mods would give one mod another's name and
    /// description, and fewer than eight mods would throw while the class initialises.
    /// </summary>
    static readonly (string term, string text)[] english =
    {
        (GlitchShopTitle, "Glitch shop"), (TimeTravelTitle, "Time travel"),
        (GlitchLocked, "The glitch shop opens once you reach the rift."), (TimeTravelLocked, "Time travel opens at rift level 6."),
        (CandyReceived, "Your first candy! Spend candies on time travel to keep bonuses forever."),
        (RiftReset, "A new rift! Overclocked upgrades go back to their top level."),
        (PlaceCandies, "Place your candies on the bonuses you will keep."), (PullLever, "Pull the lever down to travel!"),
        (StartShopping, "Place candies"), (Cancel, "Cancel"),
        (Overclock, "Overclock levels"), (MoneyMult, "Money multiplier"), (StartMoney, "Starting money"), (TokenMult, "Dust multiplier cap"),
        (NewGamePlusShop.ValueTerm, "Bonus"),
        (ConfirmTitle, "Travel back in time?"), (CheckUpgrades, "My upgrades go back to level 0."), (CheckCash, "My cash is replaced by the starting money."),
        (CheckRift, "The rift closes and doors come back."), (CheckCrystals, "I keep half of my recipe pieces"),
        (Travel, "Travel!"), (ComicTimeLoop, "Back at the start... but stronger! The candies' bonuses stay with you."),
        (Mod.mods[0].title, "Time candy"), (Mod.mods[0].description, "A candy-wrapped gummy brings time shards."),
        (Mod.mods[1].title, "Disco gummies"), (Mod.mods[1].description, "Gummies shine in every colour."),
        (Mod.mods[2].title, "Card wisp"), (Mod.mods[2].description, "A jelly genie flies along and grants cards."),
        (Mod.mods[3].title, "Zoomed out"), (Mod.mods[3].description, "See more of the world around the hero."),
        (Mod.mods[4].title, "Hero switch"), (Mod.mods[4].description, "Choose which hero flies next."),
        (Mod.mods[5].title, "Chompatron"), (Mod.mods[5].description, "The screen looks like an old video game."),
        (Mod.mods[6].title, "Banana bait"), (Mod.mods[6].description, "Opens the gummy boost upgrade in the shop."),
        (Mod.mods[7].title, "Ferrix flight"), (Mod.mods[7].description, "A strange new look for the whole run."),
        (ModEntry.EnabledTerm, "On"), (ModEntry.DisabledTerm, "Off"), (CandyBar.TimeAttackTerm, "Level "),
    };

    public static void Register()
    {
        // The check passes the term alone, with no language, while the text is added as English.
        for (int i = 0; i < english.Length; i++)
            if (!Localization.HasTerm(english[i].term)) Localization.AddTerm(english[i].term, Localization.English, english[i].text);
    }
}
