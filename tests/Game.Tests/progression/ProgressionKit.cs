/*
 * Builds on ShopKit to give the long game's tests a shop whose first-time pop-ups count as already
 * seen, then opens the glitch shop or the time-travel page by tapping the shop's own buttons. The
 * helpers wait for a page to show and step further frames before handing control back, so tests
 * start on a settled page.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Tests;

/// <summary>The shop on a save past its first unlock pop-ups, and the long game's pages opened from it as a player would.</summary>
internal static class ProgressionKit
{
    /// <summary>
    /// The caller's save action runs after these flags are set, so a test can override any of them.
    /// </summary>
    public static FrontEndKit AtShop(Action<Progress>? save = null, string? dir = null) => ShopKit.AtShop(p =>
    {
        p.glitchUnlocked = true;
        p.timeTravelUnlocked = true;
        p.glitchSeen = true;
        p.timeTravelSeen = true;
        p.reachedBag = true;
        save?.Invoke(p);
    }, dir);

    public static Progress progress => SaveObject.Get<Progress>();

    public static void OpenGlitchShop(FrontEndKit kit)
    {
        kit.Tap("recipeSection");
        kit.StepUntil(() => FrontEndKit.Shown(FPI.ModShopPage), 120, "glitch shop");
        kit.host.StepFrames(30);
    }

    public static NewGamePlusShop OpenTimeTravel(FrontEndKit kit)
    {
        kit.Tap("gotoNewGamePlus");
        kit.StepUntil(() => FrontEndKit.Shown(NewGamePlusShop.PageName), 120, "time-travel page");
        kit.host.StepFrames(30);
        return NewGamePlusShop.inst!;
    }

    /// <summary>
    /// Throws with the id, so a missing card does not surface later as a null.
    /// </summary>
    public static GameObject Card(string id) => GameObject.Find("mod_" + id) ?? throw new InvalidOperationException("no card " + id);

    public static void TapCard(FrontEndKit kit, string id)
    {
        kit.host.input.TapPointer(Card(id));
        kit.host.StepFrames(10);
    }

    public static string Text(Transform root, string path) => root.Find(path)!.GetComponent<TextRenderer>()!.text;

    public static CandyBar ShopBar => UI.Get(FPI.CandyBarInShop, false)!.GetComponent<CandyBar>()!;
}
