using LaunchStomp.Engine;

namespace LaunchStomp.Game.Shop;

/// <summary>
/// A glitch mod of the glitch shop: its price in recipe pieces, its id in the save's lists, its card's texts and
/// icon. The table is built on first read. Each id names what reads it when a run starts; an id switched on whose
/// reader this build lacks is named in the log at the run's start rather than silently doing nothing.
/// </summary>
public sealed class Mod
{
    public const string TimeCandyShardGummy = "timeCandyShardGummy", RainbowGummies = "rainbowGummies", JellyGenie = "jellygenie",
        ZoomOut = "zoomOut", FlingaSwitch = "flingaSwitch", TollyInternetGame = "tollyInternetGame", GummyBoost = "gummyBoost", OpFly = "opFly";

    public int price;
    public string id = "";
    public string lockedText = "";
    public Func<bool>? lockedVerif;
    public string title = "";
    public string description = "";
    public string pic = "";
    public bool isPureUnlock;

    static List<Mod>? _mods;

    static Mod() => GameHost.AddResetHook(static () => _mods = null);

    public static IReadOnlyList<Mod> mods => _mods ??= Start();

    static List<Mod> Start() => new()
    {
        Make(1, TimeCandyShardGummy, "glitch shop time candy title", "glitch shop time candy desc", "icon_glitch_timecandy"),
        Make(6, RainbowGummies, "glitch shop disco title", "glitch shop disco desc", "icon_glitch_rainbow"),
        Make(12, JellyGenie, "glitch shop cardwisp title", "glitch shop cardwisp desc", "icon_glitch_cardwisp"),
        Make(12, ZoomOut, "glitch shop zoomedout title", "glitch shop zoomedout desc", "icon_glitchzoomedout"),
        Make(12, FlingaSwitch, "glitch shop flingaswitch title", "glitch shop flingaswitch desc", "icon_glitch_manualselection"),
        Make(18, TollyInternetGame, "glitch chompatron title", "glitch chompatron desc", "ui_icon_large_en_sp_chompatron"),
        Make(18, GummyBoost, "rz gummyboost title", "rz gummyboost desc", "icon_glitch_bananaBait", pureUnlock: true),
        Make(24, OpFly, "op fly title", "op fly desc", "icon_glitch_ferrix"),
    };

    static Mod Make(int price, string id, string title, string description, string pic, bool pureUnlock = false) =>
        new() { price = price, id = id, title = title, description = description, pic = pic, isPureUnlock = pureUnlock };

    /// <summary>
    /// Ids the run's subsystems of this build read when a run starts. The camera post-effects that two mods drive
    /// are not in this build; the pure unlock takes effect in the shop, not in a run.
    /// </summary>
    static readonly HashSet<string> readInRun = new(StringComparer.Ordinal)
    {
        TimeCandyShardGummy, RainbowGummies, JellyGenie, ZoomOut, FlingaSwitch, GummyBoost, TollyInternetGame, OpFly,
        "strawberryGummies", "reverseScreen",
    };

    public static bool IsReadInRun(string id) => readInRun.Contains(id);

    /// <summary>At a run's start: every switched-on id that nothing reads is named in the log.</summary>
    public static void RefuseUnread(List<string>? active)
    {
        if (active is null) return;
        for (int i = 0; i < active.Count; i++)
        {
            string id = active[i];
            if (IsReadInRun(id)) continue;
            Log.Warning("Glitch mod \"" + id + "\" is switched on but nothing in this build reads it: it has no effect in the run.");
        }
    }
}
