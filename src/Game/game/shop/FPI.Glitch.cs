/*
 * Opens the glitch shop or its locked notice, passes card presses to their ModEntry, and keeps the
 * recipe counts and the hub's badge in step with the saved Progress. Opening the shop marks it as
 * checked and then refreshes the counts, which turns the badge off. DoUnlock sets a saved flag and
 * tells the shop section, while ChangePeopleMaybe replaces the running hero in place.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Frontend;

// The glitch shop: its page, its cards' presses, the hub's recipe count and badge, the pure unlock, and the hero
// swap that the hand-picked heroes mod allows during a run.
public partial class FPI : Behaviour
{
    public const string ModShopPage = "sc_modShop", GlitchShopLockedPage = "pop_glitchShopLocked";
    public const string NotReadyClip = "notReadyClip", BuyableGlitchBadge = "buyableGlitch";
    public const string NumRecipesInMain = "numRecipesInMain", NumRecipesInLocked = "numRecipesInLocked", NumRecipesInShop = "numRecipesInShop";
    public const string ChangedShopSectionImmediate = "changedShopSectionImmediate", DestroyFairies = "destroyFairies";
    const int NotReadyClipFrames = 6;

    static readonly Action hideNotReady = HideNotReady, showNotReady = ShowNotReady;

    public void ShowGlitchShop(UIItem? item)
    {
        UI.GetPage(ModShopPage, true)?.Show(false, false);
        // The clip is hidden a few frames after the page is shown; DeactivateScrollCamera brings
        // it back after the same delay.
        PuppetMaster.WaitToDo(hideNotReady, NotReadyClipFrames, null, GameState.Generic);
        Progress p = SaveObject.Get<Progress>();
        p.glitchSeen = true;
        // Must be set before UpdateRecipeNumber, which shows the badge only while this is false.
        p.checkedGlitchForStuff = true;
        UpdateRecipeNumber();
        CheckForPopupsAndFingers();
    }

    static void HideNotReady() => UI.Get(NotReadyClip, false)?.gameObject.SetActive(false);

    public void ShowGlitchShopLocked(UIItem? item) => UI.GetPage(GlitchShopLockedPage, true)?.Show(false, false);

    /// <summary>
    /// Finds the ModEntry that encloses the pressed item; with no item or no such parent, nothing
    /// happens.
    /// </summary>
    public void SelectMyModEntry(UIItem? item) => (item is null ? null : UI.GetParent<ModEntry>(item.gameObject))?.OnSelect();

    public void DeactivateScrollCamera(UIItem? item) =>
        PuppetMaster.WaitToDo(showNotReady, NotReadyClipFrames, null, GameState.Generic);

    static void ShowNotReady()
    {
        // Readiness is read when the wait ends, not when it was asked for.
        if (!SaveObject.Get<Times>().pinataReady) UI.Get(NotReadyClip, false)?.gameObject.SetActive(true);
    }

    /// <summary>A scene condition that always holds: the id it once looked for belongs to no mod.</summary>
    public bool TurnMeOn() => true;

    public void UpdateRecipeNumber()
    {
        Progress p = SaveObject.Get<Progress>();
        string count = p.recipePieces.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (UI.Get<TextRenderer>(NumRecipesInShop, false) is { } inShop) inShop.text = count;
        // Without the main label the hub part is skipped, including the locked label and the
        // badge.
        if (UI.Get(NumRecipesInMain, false) is null) return;
        // Only one of the two hub labels gets the count: the main one once the bag is reached or
        // ngp is above 0, the locked one before that.
        string target = p.reachedBag || p.ngp > 0 ? NumRecipesInMain : NumRecipesInLocked;
        if (UI.Get<TextRenderer>(target, false) is { } t) t.text = count;
        // Needs both a yes from the echo and a shop not yet checked.
        bool badge = Master.caller.Echo(ModEntry.AglitchIsAvailable) && !p.checkedGlitchForStuff;
        UI.Get(BuyableGlitchBadge, false)?.gameObject.SetActive(badge);
    }

    public void DoUnlock(string id)
    {
        // Only the gummy boost is unlocked here; any other id is ignored. The flag is set before
        // the event, so listeners already see it.
        if (id != Mod.GummyBoost) return;
        SaveObject.Get<Progress>().gummyBoostAvailable = true;
        Master.caller.Call(ChangedShopSectionImmediate);
    }

    /// <summary>During a run with the hand-picked heroes mod: the next hero takes the current one's place.</summary>
    public void ChangePeopleMaybe(UIItem? item)
    {
        if (!GameHelper.HasMod(Mod.FlingaSwitch)) return;
        GameMaster.caller.Call(DestroyFairies);
        MainChar? hero = MainChar.instance;
        if (hero is null || GameHelper.instance is not { } run) return;
        // Position and paparazzi state are read before the hero is destroyed, to be handed to the
        // next one.
        Vector3 at = hero.transform.position;
        bool paparazzi = hero.isPaparazzi;
        Destroy(hero.gameObject);
        SaveObject.Get<ConfigureStats>().currentChar++;
        run.CycleChar2(true);
        Progress p = SaveObject.Get<Progress>();
        // Read again after CycleChar2, so the index used is the one that stands after that call.
        int index = SaveObject.Get<ConfigureStats>().currentChar;
        if (p.characters.Count == 0 || GameMaster.sessionStats is not { } session) return;
        // The clamp keeps the index inside the list: with 3 characters, an index of 3 picks the
        // last one, at 2.
        session.currentChar = p.characters[Math.Clamp(index, 0, p.characters.Count - 1)];
        GameObject? next = Resources.Instantiate(session.currentChar);
        if (next is null) return;
        next.transform.position = at;
        if (next.GetComponent<MainChar>() is { } nextHero)
        {
            nextHero.flashExplosion();
            nextHero.isPaparazzi = paparazzi;
        }
    }
}
