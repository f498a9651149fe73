/*
 * Runs the host with missions unlocked and looks at the CandyBar components that show candies and
 * candy dust on two pages. BeginWithMissions puts the candies and the dust in the save and makes
 * sure a mission is active. One test checks that both bars take their values at once from the same
 * save; the other lets an accomplished mission pay out and follows the bar's animation to the
 * dealing of the cards.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Tests.Missions;

/// <summary>The candy bars of the debrief's missions page and of the pause page.</summary>
public sealed class MissionCandyBarTests : IDisposable
{
    readonly GameHost host = new(new HostOptions { seed = 5 });

    public void Dispose() => host.Dispose();

    static CandyBar Bar(string name) => UI.Get(name, false)!.GetComponent<CandyBar>()!;

    /// <summary>
    /// The candies and the dust are the starting values the bars must show. The allowance and the
    /// unlock tag let the picker fill its slots, which the last assertion confirms before a test
    /// relies on a slot.
    /// </summary>
    void BeginWithMissions(int candies, long dust)
    {
        new RunBot(host).Begin(p =>
        {
            p.hadTuto = true;
            p.missionsUnlocked = true;
            p.candiesTotal = candies;
            p.candyDust = dust;
            p.tokenMultiplierLevel = 1;
            SaveObject.Get<MissionSave>().numMissionsAllowed = 30;
            SaveObject.Get<MissionSave>().unlocks.Add(MissionPicker2.NewGamePlus);
        });
        host.StepFrames(15);
        Assert.True(MissionPicker2.hasMission);
    }

    [Fact]
    public void The_pause_page_and_the_missions_page_set_their_bars_up_together_at_once()
    {
        BeginWithMissions(3, 20);
        FPI.inst!.CallPause(null);
        Assert.True(host.StepUntil(() => FrontEndKit.Shown(FPI.PausePage), 60));
        UI.GetPage(MissionPageForDebrief.Page, true)!.Show(true, true);
        // No frame is stepped after this call, so the values below have to be set directly.
        FPI.SetupMissionDebriefPage();
        foreach (string name in new[] { FPI.CandyBarInPause, FPI.CandyBarInMissions })
        {
            CandyBar bar = Bar(name);
            // The level follows the raw number of candies, while the text shows the free ones; the
            // two need not agree.
            Assert.Equal(FPI.GetAmountOfCandiesRaw(), bar.currentLevel);
            Assert.Equal(20, bar.currentDust);
            Assert.Equal(UI.spacify(FPI.GetAmountOfFreeCandies()), bar.numCandies!.text);
            // An active tween would mean that the bar is still moving towards its value.
            Assert.False(bar.twe.IsActive());
        }
    }

    [Fact]
    public void A_collected_mission_s_tokens_fill_the_page_s_bar_whose_end_deals_the_cards_once()
    {
        BeginWithMissions(0, 0);
        Mission2 m = MissionPicker2.GetSlot(1).mission!;
        // Marks the mission as won before the page is shown, so that opening the page collects it.
        m.state = Mission2State.accomplished;
        int finished = 0, dealt = 0;
        // Listening starts before the page is shown, so an early finish is counted too.
        Master.caller.Listen(FPI.FinishUpdateDustGauge, () => finished++);
        UI.GetPage(MissionPageForDebrief.Page, true)!.Show(false, false);
        CandyBar bar = Bar(FPI.CandyBarInMissions);
        Assert.True(bar.gameObject.activeInHierarchy);
        var seen = new HashSet<PinataCard>();
        Assert.True(host.StepUntil(() =>
        {
            foreach (PinataCard c in UI.GetPage(MissionPageForDebrief.Page, false)!.GetComponentsInChildren<PinataCard>(false))
                if (seen.Add(c)) dealt++;
            // Both conditions are needed: the tween is also inactive before the filling begins,
            // when no card has been dealt.
            return dealt > 0 && bar.twe.IsActive() == false;
        }, 1200), "no card was dealt");
        // Leaves time for the remaining cards, and for a wrong second deal, before the final
        // count.
        host.StepFrames(120);
        foreach (PinataCard c in UI.GetPage(MissionPageForDebrief.Page, false)!.GetComponentsInChildren<PinataCard>(false)) seen.Add(c);
        Assert.Equal(1, finished);
        // The mission's tier sets the number of cards: a tier of 2 must deal two.
        Assert.Equal(m.tier, seen.Count);
        Assert.Equal(SaveObject.Get<Progress>().candyDust, bar.currentDust);
    }
}
