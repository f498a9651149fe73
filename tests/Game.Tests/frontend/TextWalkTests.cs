using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Tests;

/// <summary>
/// Every page the interface has, the shop's items, the debrief and the pause page, read in every language: no text
/// runs out of its box, breaks inside a word, is too small to read, or stays English where the language has it.
/// </summary>
public sealed class TextWalkTests : IDisposable
{
    FrontEndKit? kit;
    GameHost? host;

    public void Dispose()
    {
        kit?.Dispose();
        host?.Dispose();
    }

    public static TheoryData<string> Languages() => new(FPI.languageNames);

    static void Speak(string language)
    {
        SaveObject.Get<Settings>().language = Array.IndexOf(FPI.languageNames, language);
        FPI.inst!.SetLanguage();
    }

    // A page that waits for a moment of play (a lesson over the run, a pop-up of the debrief) is still laid out as
    // it is drawn; its handlers may ask for what is not there, which the log notes.
    static readonly string[] Unwalked = { FPI.TransitionPage };

    /// <summary>Every page the interface knows, shown one after the other over the hub and read.</summary>
    static void WalkEveryPage(GameHost host, TextAudit audit)
    {
        var names = new List<string>(UI.sourceInstance!.topmostLinks.keys);
        names.Sort(StringComparer.Ordinal);
        foreach (string name in names)
        {
            if (Array.IndexOf(Unwalked, name) >= 0) continue;
            UIPage? page = UI.GetPage(name, true);
            if (page is null || page.gameObject.name != name) continue;
            bool was = page.isShown;
            if (!was) page.Show(true, true);
            host.StepFrames(3);
            audit.Check(name);
            if (!was) page.Hide(true, true);
            host.StepFrames(1);
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_page_and_every_shop_item_reads_well_in(string language)
    {
        kit = ShopKit.AtShop(p => { p.numLaunches = 30; p.maxStomp = 2; });
        Speak(language);
        kit.host.StepFrames(3);
        var audit = new TextAudit();
        audit.Check("hub");

        foreach (string tab in new[] { FPI.TabMainchar, "tabEnemies", "tabConsumable" })
        {
            if (UI.Get<UIButton>(tab, false) is not { gameObject.activeInHierarchy: true }) continue;
            kit.Tap(tab);
            ShopKit.Settle(kit);
            for (int slot = 0; slot < ShopPages.Columns * ShopPages.Rows; slot++)
            {
                if (UI.Get<UIButton>(ShopPages.SlotCardName(slot), false) is not { gameObject.activeInHierarchy: true, canBeSelected: true }) continue;
                kit.Tap(ShopPages.SlotCardName(slot));
                kit.host.StepFrames(20);
                audit.Check(tab + " slot " + slot);
            }
        }
        WalkEveryPage(kit.host, audit);
        Assert.True(audit.measured > 200, "only " + audit.measured + " texts read");
        Assert.True(audit.faults.Count == 0, audit.Report());
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_debrief_and_the_pause_page_read_well_in(string language)
    {
        host = new GameHost();
        PlayerPrefs.SetString(Stub.PlayerAgePref, "3");
        GameSetup.Install(host);
        SaveObject.Initialize(SaveTemplate.Path);
        SaveObject.Load("");
        Assert.True(ScreenPreview.Open("debrief"));
        Assert.True(host.StepUntil(() => FPI.inst is not null && UI.GetPage(Debrief.CashPage, false) is { isShown: true }, 3000), "no debrief");
        Speak(language);
        var audit = new TextAudit();
        host.StepFrames(240);
        audit.Check("debrief");
        Assert.True(audit.measured > 5, "only " + audit.measured + " texts read");
        Assert.True(audit.faults.Count == 0, audit.Report());
    }
    [Theory]
    [MemberData(nameof(Languages))]
    public void A_pinata_and_its_prize_cards_read_well_in(string language)
    {
        host = new GameHost();
        // A first start: the age gate holds the boot, whose last cover would otherwise fall over the pinata.
        GameSetup.Install(host);
        SaveObject.Initialize(SaveTemplate.Path);
        SaveObject.Load("");
        Assert.True(ScreenPreview.Open("pinata"));
        Assert.True(host.StepUntil(() => FPI.inst is not null, 3000), "no front end");
        Speak(language);
        // The pinata is hit until it bursts, then its cards are dealt and turned one by one; a card that grows in
        // or turns is small for a moment: a fault counts when it holds from one look to the next, half a second on.
        var faults = new List<string>();
        int measured = 0;
        TextAudit? before = null;
        for (int i = 0; i < 60; i++)
        {
            host.StepFrames(30);
            var now = new TextAudit();
            now.Check("pinata");
            measured += now.measured;
            if (before is not null) foreach (string f in now.faults) if (before.faults.Contains(f) && !faults.Contains(f)) faults.Add(f);
            before = now;
        }
        Assert.True(measured > 100, "only " + measured + " texts read");
        Assert.True(faults.Count == 0, faults.Count + " faults in " + language + ":\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_age_gate_and_the_start_card_read_well_in(string language)
    {
        kit = new FrontEndKit(null, () => PlayerPrefs.SetString(FPI.LanguagePref, language));
        var audit = new TextAudit();
        kit.StepUntil(() => FrontEndKit.Active(BootScene.AgeGateName), 1500, "gate");
        kit.host.StepFrames(60);
        audit.Check("age gate", 0);
        kit.TouchSplash("ageBracket2");
        kit.TouchSplash(BootScene.ConfirmName);
        kit.StepUntil(() => Stub.instance is { canGoOn: true }, 600, "the card's cross");
        // Once the black fade has lifted off it.
        kit.host.StepFrames(60);
        audit.Check("start card", 0);
        Assert.True(audit.measured >= 8, "only " + audit.measured + " texts read");
        Assert.True(audit.faults.Count == 0, audit.Report());
    }
}
