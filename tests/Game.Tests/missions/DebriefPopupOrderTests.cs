/*
 * Brings a run's debrief to the end of its count-up, opens one tutorial, mission or card pop-up
 * over the cash page, and checks the two ways it must be in front. The UI camera's collected
 * render list settles the paint order, and a simulated tap on the pop-up's own button settles the
 * touch order. CashPageCounted has to run first, because the pages are looked up and shown on the
 * host it sets up.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests.Missions;

/// <summary>The debrief's pop-ups stand over the cash page that raised them, in the paint and under the finger.</summary>
public sealed class DebriefPopupOrderTests : IDisposable
{
    readonly GameHost host = new(new HostOptions { seed = 3 });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Waits for Debrief.inst.end so that the cash page has stopped changing before a pop-up is
    /// laid over it.
    /// </summary>
    void CashPageCounted()
    {
        GameTestKit.BlankSave(p => { p.numLaunches = 3; p.ABversion = 1; p.golds = 500; });
        GameSetup.Install(host);
        GameMaster.BeginSession();
        Assert.True(host.StepUntil(() => GameHelper.instance is not null && MainChar.instance is not null, 60));
        host.StepFrames(5);
        GameMaster.playerStats.killMoney = 1000;
        Debrief.ShowDebrief();
        Assert.True(host.StepUntil(() => Debrief.inst.end, 600), "the count-up never ended");
    }

    static Camera UICamera()
    {
        foreach (Camera c in Camera.allCameras) if (c.name == UIContent.UICameraName) return c;
        throw new InvalidOperationException("no UI camera");
    }

    [Theory]
    [InlineData("pop_tutoBuySomething", "bt_pop_tutoBuySomething")]
    [InlineData("pop_tutoBuyElastic", "bt_pop_tutoBuyElastic")]
    [InlineData("pop_missionsUnlocked", "bt_pop_missionsUnlocked")]
    [InlineData(Debrief.ForDebriefPopup, DebriefPages.CardCloseButton)]
    public void A_pop_up_is_painted_over_the_whole_cash_page_and_its_button_takes_the_touch(string popup, string ok)
    {
        CashPageCounted();
        UIPage cash = UI.GetPage(Debrief.CashPage, false)!;
        UIPage page = UI.GetPage(popup, false)!;
        page.Show(false, true);
        host.StepFrames(30);

        var order = new List<Renderer>();
        RenderOrder.Collect(UICamera(), order);
        // A later index is painted later. Both start values mean "none found": -1 for the cash
        // page, int.MaxValue for the pop-up.
        int lastOfCash = -1, firstOfPopup = int.MaxValue;
        for (int i = 0; i < order.Count; i++)
        {
            // The pop-up is tested first, so a renderer under both transforms would count as the
            // pop-up's.
            if (order[i].transform.IsChildOf(page.transform)) firstOfPopup = Math.Min(firstOfPopup, i);
            else if (order[i].transform.IsChildOf(cash.transform)) lastOfCash = i;
        }
        // Must come before the next assertion, whose message indexes the list with lastOfCash even
        // when it passes.
        Assert.True(lastOfCash >= 0 && firstOfPopup < order.Count, "both pages paint something");
        Assert.True(lastOfCash < firstOfPopup, order[lastOfCash].name + " of the cash page is painted over the pop-up");

        // The tap goes through the pointer, so a cash page lying in front for input would keep the
        // pop-up open.
        host.input.TapPointer(UI.Get(ok, false)!.gameObject);
        Assert.True(host.StepUntil(() => !page.isShown, 120), "the pop-up's button did not take the touch");
    }
}
