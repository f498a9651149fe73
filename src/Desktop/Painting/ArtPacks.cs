using LaunchStomp.Engine;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// Which art is needed together, so it is packed onto sheets of its own and can be on the GPU or not as one: the
/// play's common art (the world, the run, the gummies, the forms, the first background), each hero's own poses,
/// each of the front end's collections (a page shows a few of them, never all), and the backgrounds of the later
/// steps two by two, in the order a run meets them.
/// </summary>
internal static class ArtPacks
{
    public const string Play = "play", Shared = "shared";
    const string HeroPrefix = "hero/", StepsPrefix = "steps/", FrontPrefix = "front/";

    /// <summary>What a run's debrief shows, made ready as the run nears its end.</summary>
    public static readonly string[] Debrief = { FrontPrefix + "debrief" };
    /// <summary>What the shop over the hub shows, made ready while a debrief or any other front-end screen is shown.</summary>
    public static readonly string[] AfterDebrief = { FrontPrefix + "FrontEnd", FrontPrefix + "Shop", FrontPrefix + "rewards" };
    /// <summary>What a run shows from its first frame (with its hero's poses), made ready on the front end.</summary>
    public static readonly string[] BeforeRun = { Play, Shared };

    /// <summary>The pack of the shop over the hub: while its pictures are drawn, the hub shows.</summary>
    public const string Hub = FrontPrefix + "Shop";
    /// <summary>
    /// What the screens the hub opens show besides its own (the missions, the glitch shop and time travel, the
    /// pinata), made ready while the hub shows; a first start, which meets the hub only after its first run, never
    /// holds them on top of the drawing's memory.
    /// </summary>
    public static readonly string[] FromHub = { FrontPrefix + "missions", FrontPrefix + "Progression", FrontPrefix + "pinata" };

    // Every front-end screen leads back to the shop over the hub (the title first of all), or on to a run.
    static readonly string[] onFrontEnd = [.. AfterDebrief, .. BeforeRun];

    /// <summary>
    /// What the pause page shows (its buttons, the missions' strips, the candy bar), kept up all through play: play
    /// can pause at any moment, and loading these as it does paints its first frame a few times too late.
    /// </summary>
    public static readonly string[] Pause = { Shared, FrontPrefix + "FrontEnd", FrontPrefix + "missions", FrontPrefix + "Progression" };

    /// <summary>
    /// The packs the next screen needs, made ready while this one is shown, the first needed first: the shop's
    /// during a run's debrief, the shop's and a run's on the front end, the pause page's in play (the backgrounds
    /// ahead follow the one shown).
    /// </summary>
    /// <param name="drawingAtStart">
    /// A first start still drawing the art: the front end makes only a run's ready, as the shop's sheets on top of
    /// the drawing's memory would lift the start's peak; they follow once the drawing is done.
    /// </param>
    public static string[] Ahead(bool inRun, bool runEnding, bool drawingAtStart = false) =>
        runEnding ? AfterDebrief : inRun ? Pause : drawingAtStart ? BeforeRun : onFrontEnd;

    /// <summary>The pack of a hero's own poses.</summary>
    public static string HeroPack(string hero) => HeroPrefix + hero;
    // The front end's collections; what of them a run shows goes with the play (below).
    static readonly string[] frontCollections = { "FrontEnd", "Shop", "Progression", "missions", "rewards", "debrief", "ending", "pinata" };
    // Pictures of the front end's collections that a run shows as well (the tutorial's pointer, the HUD's plates and
    // icons): packed apart, so neither the front end keeps the play's sheets nor a run the front end's.
    static readonly string[] shownInPlay =
    {
        "FrontEnd/fe_pointer", "FrontEnd/fe_round", "FrontEnd/fe_white", "Shop/ui_icon_small_upg_speed", "Shop/shop_coin",
        "Progression/hx_branches", "Progression/hx_ring", "Progression/tt_heart", "debrief/currency_000", "debrief/currency_001",
        "debrief/buttonPlate", "debrief/popupPlate", "FrontEnd/fe_plate",
        // The heart-shaped cover between the front end and a run, and its plate once shut.
        "FrontEnd/fe_heart", "FrontEnd/fe_buttonPink", "FrontEnd/fe_transitionPlate",
    };
    static readonly string[] stepSprites = { "sky", "far", "prop", "floor" };

    /// <summary>The pack of a sprite's art.</summary>
    public static string Of(SpriteArt art) => Of(art.collection, art.sprite);

    public static string Of(string collection, string sprite)
    {
        if (Array.IndexOf(frontCollections, collection) >= 0)
        {
            foreach (string shown in shownInPlay)
                if (shown.Length == collection.Length + 1 + sprite.Length && shown.StartsWith(collection, StringComparison.Ordinal)
                    && shown[collection.Length] == '/' && shown.EndsWith(sprite, StringComparison.Ordinal)) return Shared;
            return FrontPrefix + collection;
        }
        if (collection == "hero")
        {
            int cut = sprite.IndexOf('_');
            return cut > 0 ? HeroPrefix + sprite[..cut] : Play;
        }
        if (StepOf(collection, sprite) is int step and > 1) return StepsPrefix + (step / 2);
        return Play;
    }

    /// <summary>The background a sprite belongs to ("sky7", "env7_cloud11": 7), or null.</summary>
    static int? StepOf(string collection, string sprite)
    {
        if (collection == "environments")
            foreach (string kind in stepSprites)
                if (sprite.StartsWith(kind, StringComparison.Ordinal) && int.TryParse(sprite.AsSpan(kind.Length), out int n)) return n;
        if (collection == "scenery" && sprite.StartsWith("env", StringComparison.Ordinal))
        {
            int cut = sprite.IndexOf('_');
            if (cut > 3 && int.TryParse(sprite.AsSpan(3, cut - 3), out int n)) return n;
        }
        return null;
    }

    /// <summary>
    /// Where a pack is packed among the others: the play first, then what it shares with the front end, the
    /// heroes, the front end and the backgrounds in the order of the steps.
    /// </summary>
    public static int Rank(string pack) =>
        pack == Play ? 0 : pack == Shared ? 1 : pack.StartsWith(HeroPrefix, StringComparison.Ordinal) ? 2
        : pack.StartsWith(FrontPrefix, StringComparison.Ordinal) ? 3 : 4 + StepNumber(pack);

    static int StepNumber(string pack) =>
        pack.StartsWith(StepsPrefix, StringComparison.Ordinal) && int.TryParse(pack.AsSpan(StepsPrefix.Length), out int k) ? k : 0;

    /// <summary>
    /// The pack that can be needed next while one is shown, or null: the play needs the backgrounds of its first
    /// doors, and a background the one after it.
    /// </summary>
    public static string? Next(string pack)
    {
        if (pack == Play) return StepsPrefix + "1";
        int k = StepNumber(pack);
        return k > 0 ? StepsPrefix + (k + 1) : null;
    }

    /// <summary>Which part of the game a pack's art shows in: none for what both show.</summary>
    public enum Side : byte { Both, Run, FrontEnd }

    public static Side SideOf(string pack) =>
        pack.StartsWith(FrontPrefix, StringComparison.Ordinal) ? Side.FrontEnd
        : pack == Play || pack.StartsWith(HeroPrefix, StringComparison.Ordinal) || pack.StartsWith(StepsPrefix, StringComparison.Ordinal) ? Side.Run
        : Side.Both;

    /// <summary>
    /// True for the packs the first screen may need (a run's, or the title's and the hub's), uploaded at start-up;
    /// the others come when wanted. Of the heroes the first screen shows one, whose sheet comes as it is first drawn.
    /// </summary>
    public static bool AtStart(string pack) =>
        StepNumber(pack) == 0 && !pack.StartsWith(HeroPrefix, StringComparison.Ordinal)
        && (!pack.StartsWith(FrontPrefix, StringComparison.Ordinal) || pack == FrontPrefix + "FrontEnd");
}
