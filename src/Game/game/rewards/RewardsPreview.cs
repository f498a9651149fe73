using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Rewards;

/// <summary>
/// A development aid: opens the hub's rewards screen on the save as it is ("rewards"), after earning the keys of the
/// next chest level so that the chest levels up in view ("chest"), the cash-multiplier window ("multiplier"), a pinata
/// offered for the bonus reel ("offer"), that offer taken so that the reel plays ("reel"), the settings page
/// ("settings"), or the hub's home screen, reached from the title and the shop as a player reaches it ("hub").
/// </summary>
public static class RewardsPreview
{
    static string what = "";
    static int wait;

    static bool saveSet;
    static RewardsPreview() => GameHost.AddResetHook(static () => { what = ""; wait = stage = 0; saveSet = false; });

    public static void Open(string name)
    {
        // A first start would stop at the age gate: the preview answers it as an adult, once.
        if (!PlayerPrefs.HasKey(Stub.PlayerAgePref)) PlayerPrefs.SetString(Stub.PlayerAgePref, "3");
        what = name;
        wait = stage = 0;
        saveSet = false;
        PuppetMaster.SetUpdate(Step, "previewRewards");
    }

    static int stage;

    static bool Shown(string page) => UI.GetPage(page, false) is { isShown: true };

    static void Step()
    {
        // The splash's last card waits for a touch.
        if (Stub.instance is { canGoOn: true } card) card.HideWatchZSL();
        // A save past the first-run guidance, so that the title leads to the hub: set as soon as the save is up,
        // before the title shows and makes the hub ahead as it does for such a save.
        if (!saveSet && SaveObject.isAvailable)
        {
            Progress save = SaveObject.Get<Progress>();
            save.numLaunches = Math.Max(save.numLaunches, 3);
            save.initialShop = true;
            save.initialShopDone = true;
            saveSet = true;
        }
        if (FPI.inst is not { ready: true } || Shown(FPI.TransitionPage)) return;
        if (stage == 0 && Shown(FPI.ShopPage)) stage = 1;
        // The title's start first, as a player would once the title has made the hub and its rewards screen behind
        // it (or a while on); then the screen once the hub has come in.
        if (stage == 0 && Shown(FPI.TitlePage) && ++wait > 30 && (UI.GetPage(FPI.RewardsPage, false) is not null || wait > 300)
            && UI.Get(TitlePages.StartButton, false) is { } start)
        {
            FPI.front.TitleScreenStart(start);
            stage = 1;
            wait = 0;
            return;
        }
        // The screen waits, as a player's click would, for the art made ready ahead.
        if (stage == 1 && Shown(FPI.ShopPage) && ++wait > 60 && ArtAhead.ready)
        {
            switch (what)
            {
                case "multiplier": FPI.front.ShowAdMultScreen(null); break;
                case "offer":
                case "reel":
                    // Over the hub's backdrop alone, as the offer stands over a debrief.
                    UI.GetPage(FPI.ShopPage, false)?.Hide(false, false);
                    UI.GetPage(FPI.PinataPageName, true)?.Show(false, false);
                    break;
                case "settings": FPI.front.ShowSettings(null); break;
                // The shop's home button, as a player presses it.
                case "hub":
                    if (UI.Get(FPI.ShopPage + "_home", false) is { } home) FPI.front.GotoMainScreen(home);
                    break;
                default: FPI.front.OpenRewardsScreen(); break;
            }
            stage = 2;
            wait = 0;
            return;
        }
        if (stage != 2 || ++wait < 60) return;
        PuppetMaster.SetUpdate(null, "previewRewards");
        if (what == "reel") FPI.front.ShowAdTest(null);
        if (what != "chest") return;
        Progress p = SaveObject.Get<Progress>();
        int level = Math.Clamp(p.chestLevel, 0, ShopStats.keysForChest.Length - 2);
        p.numKeys = Math.Max(p.numKeys, ShopStats.keysForChest[level + 1]);
        FPI.front.OnSpawnKeyFinished();
    }
}
