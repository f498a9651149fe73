using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>A player with only a keyboard gets everywhere a pointer does.</summary>
public sealed class KeysOnlyTests : IDisposable
{
    FrontEndKit? kit;

    public void Dispose() => kit?.Dispose();

    [Fact]
    public void A_new_save_goes_from_the_boot_to_its_second_run_by_keys_alone()
    {
        kit = new FrontEndKit(beforeInstall: () => GameTestKit.BlankSave());
        var keys = new KeyboardPlayer(kit.host);

        kit.StepUntil(() => FrontEndKit.Active(BootScene.AgeGateName), 1500, "the age gate");
        kit.host.StepFrames(60);
        keys.Right().Right().Enter();
        keys.Down().Enter();
        kit.StepUntil(() => Stub.instance is { canGoOn: true }, 600, "the card");
        keys.Enter();
        kit.StepUntil(() => FrontEndKit.Shown(FPI.TitlePage) && !FrontEndKit.Shown(FPI.TransitionPage), 600, "title");
        Assert.Equal(2, SaveObject.Get<ZorbStats>().ageBracket);

        // The title, then the first start's comic, page by page.
        kit.StepUntil(() => Ready(TitlePages.StartButton), 600, "the title's start");
        keys.Enter();
        kit.StepUntil(() => FrontEndKit.Shown(FPI.ComicPage1), 300, "comic");
        foreach (string page in new[] { FPI.ComicPage1, FPI.ComicPage2, FPI.ComicPage3 })
        {
            kit.StepUntil(() => Ready(page + "_next"), 600, page);
            keys.Enter();
        }
        kit.StepUntil(() => GameMaster.ingame && MainChar.instance is not null && FrontEndKit.Shown(RunPages.PauseButtonPage), 900, "the first run");
        Launch(keys);

        int debriefs = Debrief.shownCount;
        kit.StepUntil(() => Debrief.shownCount > debriefs, 20_000, "the debrief");
        ThroughDebriefToShop(keys);

        // The shop: the arrows reach its play button, Enter begins the second run.
        // The first visit's lesson: the sling's upgrade is bought before the shop lets the player play.
        kit.StepUntil(() => Ready(ShopBuyButton), 600, "the shop's buy button");
        FocusOn(keys, ShopBuyButton);
        long cash = SaveObject.Get<Progress>().golds;
        keys.Enter();
        kit.StepUntil(() => SaveObject.Get<Progress>().golds < cash, 60, "the upgrade bought");
        // The key the purchase gave upgrades the chest: its pop-up's OK takes Enter.
        kit.StepUntil(() => FrontEndKit.Shown("pop_pinataUpgraded"), 300, "the chest's pop-up");
        kit.host.StepFrames(30);
        keys.Enter();
        kit.StepUntil(() => Ready(HubPages.PlayButton), 300, "the shop's play button; pages " + ShownPages() + "; controls " + Controls());
        FocusOn(keys, HubPages.PlayButton);
        keys.Enter();
        kit.StepUntil(() => GameMaster.ingame && MainChar.instance is not null && FrontEndKit.Shown(RunPages.PauseButtonPage), 900, "the second run");
        // The first run is counted. Escape pauses the second at the ring, Enter resumes it, and it flies.
        Assert.Equal(1, SaveObject.Get<Progress>().numLaunches);
        kit.StepUntil(() => MainChar.instance is { SlingArmed: true }, 600, "the sling armed");
        keys.Escape();
        kit.StepUntil(() => FrontEndKit.Shown(FPI.PausePage), 60, "the pause page");
        kit.StepUntil(() => Ready("bt_resume"), 120, "resume");
        keys.Down().Up();
        Assert.Equal("bt_resume", Ring.marked?.name);
        keys.Enter();
        kit.StepUntil(() => !FrontEndKit.Shown(FPI.PausePage) && !GameMaster.paused, 120, "resumed");
        Launch(keys);
    }

    const string ShopBuyButton = "buyButton";

    static FocusRing Ring => FPI.inst!.GetComponent<FocusRing>()!;

    /// <summary>Steps the ring toward a button with the arrows, as a player looks for it: right and down, then back.</summary>
    static void FocusOn(KeyboardPlayer keys, string button)
    {
        var seen = new List<string>();
        for (int i = 0; i < 24 && Ring.marked?.name != button; i++)
        {
            if (i % 3 == 2) keys.Down();
            else keys.Right();
            seen.Add(Ring.marked?.name ?? "none");
        }
        Assert.True(Ring.marked?.name == button, "the ring went " + string.Join(" > ", seen) + "; controls " + Controls());
    }

    /// <summary>Enter on whatever the debrief offers (its pop-ups' OK, its CONTINUE) until the shop shows.</summary>
    void ThroughDebriefToShop(KeyboardPlayer keys)
    {
        for (int i = 0; i < 40 && !(FrontEndKit.Shown(FPI.ShopPage) && !GameMaster.ingame); i++)
        {
            kit!.host.StepFrames(40);
            keys.Enter();
        }
        Assert.True(FrontEndKit.Shown(FPI.ShopPage) && !GameMaster.ingame, "the shop after the debrief; pages " + ShownPages() + "; controls " + Controls());
    }

    static string Controls()
    {
        var names = new List<string>();
        foreach (UIControl c in GameObject.FindObjectsOfType<UIControl>())
            names.Add(c.name + " started" + c.started + " last" + c.lastShown + " act" + c.gameObject.activeInHierarchy + " en" + c.enabled + (c.isAllActive ? " active" : " q" + c.controlQueue + " h" + c.onHoldback + " e" + c.isEnabled + " can" + UIControl.canControl) + " at " + (c.theSelectedButton?.name ?? "-"));
        return string.Join(",", names);
    }

    static string ShownPages()
    {
        var names = new List<string>();
        foreach (UIPage p in GameObject.FindObjectsOfType<UIPage>()) if (p.isShown) names.Add(p.name);
        return string.Join(",", names);
    }

    static bool Ready(string button) =>
        UI.Get<UIButton>(button, false) is { } b && b.gameObject.activeInHierarchy && b.canBeSelected && UIControl.canControl
        && !FrontEndKit.Shown(FPI.TransitionPage);

    /// <summary>Space held pulls the sling back; let go, the hero flies.</summary>
    void Launch(KeyboardPlayer keys)
    {
        MainChar hero = MainChar.instance!;
        kit!.StepUntil(() => MainChar.instance is { } h && h.SlingArmed, 600, "the sling armed");
        keys.HoldSpace(60);
        kit.StepUntil(() => hero.vX > 0 || GameHelper.instance is { generalSpeed: > 0 }, 120, "the launch");
    }
}
