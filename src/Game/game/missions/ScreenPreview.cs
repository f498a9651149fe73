using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// A development aid: opens the debrief's cash count-up at the end of a short made-up run, or a pinata that is hit
/// until it bursts and whose cards are then turned one by one, so that they can be looked at directly.
/// </summary>
public static class ScreenPreview
{
    public static bool Open(string name)
    {
        switch (name)
        {
            case "debrief":
                GameMaster.BeginSession();
                PuppetMaster.SetUpdate(WaitForRun, "previewDebrief");
                return true;
            case "pinata":
                Master.MandatoryInitialize();
                Progress p = SaveObject.Get<Progress>();
                p.initialShop = true;
                p.candiesTotal = Math.Max(1, p.candiesTotal);
                PuppetMaster.WaitToDo(static () => FPI.GetXPinatas(1, 0), 2);
                PuppetMaster.SetUpdate(HitWhenShown, "previewPinata");
                return true;
            case "door":
                DoorPreview.Open();
                return true;
            default:
                return false;
        }
    }

    static int wait;

    static ScreenPreview() => GameHost.AddResetHook(static () => wait = hits = opened = pause = 0);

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

    static int hits, opened, pause;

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
