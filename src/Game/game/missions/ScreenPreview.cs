using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.Shop;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Missions;

/// <summary>
/// A development aid: opens the debrief's cash count-up at the end of a short made-up run, or a pinata that is hit
/// until it bursts and whose cards are then turned one by one, or the debrief's unlock pop-ups, each closed after a
/// while, or the debrief's missions page collecting a mission, or a run paused with its missions, so that they can
/// be looked at directly.
/// </summary>
public static class ScreenPreview
{
    /// <summary>The screens <see cref="Open"/> takes.</summary>
    public static readonly string[] Names = { "debrief", "pinata", "unlock", "door", "glitch", "timetravel", "rewards", "chest", "multiplier", "missions", "pause", "offer", "reel", "settings", "stomp", "portal", "prompts", "ask", "shop", "ending", "hub" };
    public static readonly string NameList = "\"debrief\", \"pinata\", \"unlock\", \"door\", \"glitch\", \"timetravel\", \"rewards\", \"chest\", \"multiplier\", \"missions\", \"pause\", \"offer\", \"reel\", \"settings\", \"stomp\", \"portal\", \"prompts\", \"ask\", \"shop\", \"ending\" or \"hub\"";

    public static bool Open(string name)
    {
        switch (name)
        {
            case "debrief":
                GameMaster.BeginSession();
                PuppetMaster.SetUpdate(WaitForRun, "previewDebrief");
                return true;
            case "unlock":
                GameMaster.BeginSession();
                PuppetMaster.SetUpdate(WaitForRunThenUnlock, "previewDebrief");
                return true;
            case "pinata":
                Master.MandatoryInitialize();
                Progress p = SaveObject.Get<Progress>();
                p.initialShop = true;
                p.candiesTotal = Math.Max(1, p.candiesTotal);
                PuppetMaster.SetUpdate(PinataWhenReady, "previewPinata");
                return true;
            case "rewards":
            case "chest":
            case "multiplier":
            case "offer":
            case "reel":
            case "settings":
            case "hub":
                RewardsPreview.Open(name);
                return true;
            case "missions":
                GameMaster.BeginSession();
                PuppetMaster.SetUpdate(WaitForRunThenMissions, "previewDebrief");
                return true;
            case "pause":
                GameMaster.BeginSession();
                PuppetMaster.SetUpdate(WaitForRunThenPause, "previewDebrief");
                return true;
            case "door":
                DoorPreview.Open();
                return true;
            case "ending":
                LastDoorPreview.Open();
                return true;
            case "glitch":
            case "timetravel":
            case "shop":
                return ProgressionPreview.Open(name);
            case "stomp":
                // The run that teaches the stomp, with the first stomp level bought.
                Master.MandatoryInitialize();
                Progress lesson = SaveObject.Get<Progress>();
                lesson.numLaunches = lesson.ABversion = Math.Max(1, lesson.ABversion);
                lesson.maxStomp = Math.Max(1, lesson.maxStomp);
                GameMaster.BeginSession();
                return true;
            case "prompts":
            case "ask":
                PromptPreview.Open(name);
                return true;
            case "portal":
                // The ring of a save that has reached the rift, its portal opened by its button a moment in.
                Master.MandatoryInitialize();
                Progress rift = SaveObject.Get<Progress>();
                rift.reachedBag = true;
                rift.portalOpen = false;
                rift.numLaunches = Math.Max(rift.numLaunches, 3);
                GameMaster.BeginSession();
                wait = 0;
                PuppetMaster.SetUpdate(OpenPortalSoon, "previewPortal");
                return true;
            default:
                return false;
        }
    }

    static int wait;

    static ScreenPreview() => GameHost.AddResetHook(static () => wait = hits = opened = pause = 0);

    static void OpenPortalSoon()
    {
        if (GameHelper.instance is null || PortalGraphic.inst is null || ++wait < 40) return;
        PuppetMaster.SetUpdate(null, "previewPortal");
        FPI.inst?.TogglePortal(null);
    }

    static void WaitForRun()
    {
        if (GameHelper.instance is null || MainChar.instance is null || ++wait < 10) return;
        PuppetMaster.SetUpdate(null, "previewDebrief");
        Progress p = SaveObject.Get<Progress>();
        p.numLaunches = Math.Max(p.numLaunches, 3);
        p.ABversion = 1;
        GameMaster.playerStats.doubleMoney = true;
        GameMaster.multiplier = 4;
        GameMaster.playerStats.killMoney = 4321;
        Debrief.ShowDebrief();
    }

    /// <summary>The unlocks the pop-up preview raises, in the debrief's own order: several kinds of card, then the strip.</summary>
    static readonly SpecialEvent[] previewUnlocks =
    {
        SpecialEvent.OpponentDefeated, SpecialEvent.FirstPogoHit, SpecialEvent.FirstFlappyHit, SpecialEvent.Kestro,
        SpecialEvent.ThirdDoorPassed, SpecialEvent.UnlockLuck, SpecialEvent.BDLastDoorZuboMech,
    };

    /// <summary>Frames each unlock pop-up stays up before the preview closes it as its button would.</summary>
    const int UnlockFrames = 150;

    static void WaitForRunThenUnlock()
    {
        if (GameHelper.instance is null || MainChar.instance is null || ++wait < 10) return;
        Progress p = SaveObject.Get<Progress>();
        p.numLaunches = Math.Max(p.numLaunches, 3);
        p.ABversion = 1;
        // A save that has these already would skip their cards.
        p.opponentsAvailable = false;
        p.characters.Remove("kestro");
        GameMaster.playerStats.specialEvents.AddRange(previewUnlocks);
        wait = 0;
        PuppetMaster.SetUpdate(CloseUnlockInTime, "previewDebrief");
        Debrief.ShowDebrief();
    }

    static void CloseUnlockInTime()
    {
        if (++wait < UnlockFrames) return;
        wait = 0;
        if (UI.GetPage(Debrief.CashPage, false) is { isShown: true }) PuppetMaster.SetUpdate(null, "previewDebrief");
        // As the pop-up's own button would, so that it hides its page.
        else if (UI.GetPage(DebriefPages.LastDoorStrip, false) is { isShown: true }) FPI.front.CloseBDZuboLastDoor(UI.Get("bt_" + DebriefPages.LastDoorStrip, false));
        else FPI.front.DecideNextDebriefScreen(UI.Get(DebriefPages.CardCloseButton, false));
    }

    /// <summary>Three missions in their slots, some way along; the one in the last slot accomplished when asked.</summary>
    static void GiveMissions(bool accomplishLast)
    {
        Progress p = SaveObject.Get<Progress>();
        p.numLaunches = Math.Max(p.numLaunches, 3);
        p.ABversion = 1;
        p.hadTuto = true;
        p.missionsUnlocked = true;
        MissionSave s = SaveObject.Get<MissionSave>();
        s.numMissionsAllowed = Math.Max(s.numMissionsAllowed, s.numMissionsPicked + 9);
        if (!s.unlocks.Contains(MissionPicker2.NewGamePlus)) s.unlocks.Add(MissionPicker2.NewGamePlus);
        MissionMaster2.StartWithSavedLists();
        for (int i = 0; i < MissionPicker2.numberOfMissions; i++)
            if (MissionPicker2.GetSlot(i).mission is { } m) m.data.progress = MathF.Round(m.goal * (0.2f + 0.3f * i));
        if (accomplishLast && MissionPicker2.GetSlot(2).mission is { } last) last.state = Mission2State.accomplished;
    }

    static void WaitForRunThenMissions()
    {
        if (GameHelper.instance is null || MainChar.instance is null || ++wait < 10) return;
        GiveMissions(true);
        GameMaster.playerStats.killMoney = 1234;
        wait = 0;
        PuppetMaster.SetUpdate(TakeMissionCards, "previewDebrief");
        Debrief.ShowDebrief();
    }

    /// <summary>The reward cards are taken as a player would, one a while after it is dealt.</summary>
    static void TakeMissionCards()
    {
        if (++wait < 40 || UI.GetPage(MissionPageForDebrief.Page, false) is not { isShown: true } page) return;
        wait = 0;
        foreach (PinataCard c in page.GetComponentsInChildren<PinataCard>(false))
            if (!c.alreadyOPenedOnAllCards && UIControl.canControl)
            {
                c.OnSelect();
                return;
            }
    }

    static void WaitForRunThenPause()
    {
        if (GameHelper.instance is null || MainChar.instance is null || ++wait < 40) return;
        PuppetMaster.SetUpdate(null, "previewDebrief");
        GiveMissions(false);
        GameMaster.Pause();
    }

    static int hits, opened, pause;

    static void PinataWhenReady()
    {
        if (!ProgressionPreview.OverTheHub()) return;
        FPI.GetXPinatas(1, 0);
        PuppetMaster.SetUpdate(HitWhenShown, "previewPinata");
    }

    static void HitWhenShown()
    {
        if (UI.GetPage(FPI.PinataScreen, false) is not { isShown: true }) return;
        if (++pause < 12) return;
        pause = 0;
        Loto loto = FPI.front.lottery;
        if (hits < Loto.BurstHits)
        {
            hits++;
            FPI.front.HitPinata(null);
            return;
        }
        PinataCard?[] cards = { loto.bonusTicket1, loto.bonusTicket2, loto.bonusTicket3, loto.bonusTicket4, loto.bonusTicket5, loto.bonusTicket6, loto.bonusTicket7 };
        if (cards[6] is not { available: true } last || !last.gameObject.activeInHierarchy) return;
        if (opened < cards.Length) cards[opened++]?.OnSelect();
        else PuppetMaster.SetUpdate(null, "previewPinata");
    }
}
