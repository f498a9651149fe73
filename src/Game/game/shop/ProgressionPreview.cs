using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Shop;

/// <summary>
/// A development aid: the upgrade shop, the glitch shop on a save with pieces to spend, or a whole time travel played by itself on a
/// save ready for one: the candy bar fills, the candies are placed, the lever is pulled, the four checkmarks are
/// ticked and the travel runs into its cutscene.
/// </summary>
public static class ProgressionPreview
{
    const string Task = "previewProgression";
    static int frame;
    static readonly Action glitchStep = GlitchStep, travelStep = TravelStep, shopStep = ShopStep;

    static int hubFrames;
    static bool hubAsked, hubReady;

    static ProgressionPreview() => GameHost.AddResetHook(Reset);

    static void Reset()
    {
        frame = hubFrames = 0;
        hubAsked = hubReady = false;
    }

    static void Prepare(Progress p)
    {
        p.numLaunches = Math.Max(p.numLaunches, 10);
        p.initialShop = p.initialShopDone = true;
        p.glitchUnlocked = p.glitchSeen = p.timeTravelUnlocked = p.timeTravelSeen = p.reachedBag = true;
    }

    public static bool Open(string name)
    {
        Master.MandatoryInitialize();
        Progress p = SaveObject.Get<Progress>();
        Prepare(p);
        Reset();
        switch (name)
        {
            case "glitch":
                p.recipePieces = Math.Max(p.recipePieces, 30);
                p.unlockedMods ??= new List<string>();
                p.activeMods ??= new List<string>();
                foreach (string id in new[] { Mod.TimeCandyShardGummy, Mod.ZoomOut })
                    if (!p.unlockedMods.Contains(id)) { p.unlockedMods.Add(id); p.activeMods.Add(id); }
                p.activeMods.Remove(Mod.ZoomOut);
                PuppetMaster.SetUpdate(glitchStep, Task);
                return true;
            case "shop":
                // A few pop tarts, so that the cash alternates with their counter.
                p.popTarts = Math.Max(p.popTarts, 12);
                PuppetMaster.SetUpdate(shopStep, Task);
                return true;
            case "timetravel":
                p.rift = Math.Max(p.rift, 9);
                p.candiesTotal = 1;
                p.candiesAdded = 1;
                p.candyDust = 30;
                p.candyDustThisGame = 40;
                p.recipePieces = 7;
                p.overclockLevel = p.cashMultFromNewGameLevel = p.startingCashLevel = p.tokenMultiplierLevel = -1;
                // The loop before the travel is on disk, so that a kill before the travel finds it whole.
                SaveObject.Save();
                PuppetMaster.SetUpdate(travelStep, Task);
                return true;
            default:
                return false;
        }
    }

    // Frames are counted from when the art made ready ahead is up: a player's first click comes as late.
    static bool Counting() => frame > 0 || ArtAhead.ready;

    /// <summary>
    /// A screen the hub opens (the glitch shop, time travel, a pinata) is previewed over the hub, as a player opens
    /// it: goes to the hub once the art made ready ahead is up, and is true once the hub has shown a while and what
    /// it makes ready for its screens is up too.
    /// </summary>
    public static bool OverTheHub()
    {
        if (hubReady) return true;
        if (!ArtAhead.ready || FPI.inst is not { } fpi) return false;
        if (!hubAsked)
        {
            fpi.GoToHub();
            hubAsked = true;
            return false;
        }
        if (++hubFrames < 10 || !ArtAhead.ready) return false;
        return hubReady = true;
    }

    static void ShopStep()
    {
        if (!Counting() || FPI.inst is not { } fpi) return;
        // The hub is made ahead before it opens, as the title makes it for a player.
        ++frame;
        if (frame == 10) FPI.MakeHubAhead();
        if (frame < 20 + FPI.HubAheadFrames) return;
        PuppetMaster.SetUpdate(null, Task);
        fpi.GoToHub();
    }

    static void GlitchStep()
    {
        if (!OverTheHub()) return;
        frame++;
        if (frame == 20) FPI.inst?.ShowGlitchShop(null);
        if (frame == 80) GameObject.Find("mod_" + Mod.RainbowGummies)?.GetComponent<ModEntry>()?.OnSelect();
        if (frame == 81) PuppetMaster.SetUpdate(null, Task);
    }

    static readonly string[] stripes = { "newGameMoneyMult", "newGameStartMoney", "newGameTokenMult", "newGameMoneyMult" };
    static readonly string[] boxes = { "cb_resetUpgrades", "cb_resetCash", "cb_resetRift", "cb_resetCrystals" };

    static void TravelStep()
    {
        if (!OverTheHub()) return;
        frame++;
        FPI? fpi = FPI.inst;
        if (fpi is null) return;
        NewGamePlusShop? page = NewGamePlusShop.inst;
        switch (frame)
        {
            case 20:
                fpi.ShowNewGamePlusScreen(null);
                return;
            case 50:
                // Dust arrives as after a run: the bar fills through two new candies.
                FPI.addDustThisGame(40);
                page?.UpdateDust(false);
                return;
            case 260:
                page?.OnPressNewGameButton(null);
                return;
        }
        if (page is null) return;
        if (frame > 300 && frame % 20 == 0 && page.numAvailableCandies > 0)
        {
            int i = (frame / 20) % stripes.Length;
            page.transform.Find(stripes[i] + "/levelSelecter/raise")?.GetComponent<UIButton>()?.Select(false);
            return;
        }
        TimeTravelHandle? lever = page.GetComponentInChildren<TimeTravelHandle>();
        if (frame > 420 && lever is not null && page.numAvailableCandies == 0 && !FrontEndShown(FPI.ConfirmNewGamePlusPage) && lever.angle > 244 && lever.shaft is not null)
        {
            // A steady pull, as a finger would, until the lever tips.
            Vector3 e = lever.shaft.localEulerAngles;
            lever.shaft.localEulerAngles = new Vector3(e.x, e.y, lever.angle - 6f);
            lever.vR = 0;
            return;
        }
        if (FrontEndShown(FPI.ConfirmNewGamePlusPage) && fpi.numChecks < 4 && frame % 15 == 0)
        {
            UI.Get<UIButton>(boxes[fpi.numChecks] + "_box", false)?.Select(false);
            return;
        }
        if (fpi.numChecks >= 4 && UI.Get<UIButton>(FPI.YesTimeTravelButton, false) is { available: true } yes && frame % 15 == 0)
        {
            yes.Select(false);
            PuppetMaster.SetUpdate(null, Task);
        }
    }

    static bool FrontEndShown(string page) => UI.GetPage(page, false) is { isShown: true };
}
