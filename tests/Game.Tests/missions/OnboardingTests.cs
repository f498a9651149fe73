/*
 * Plays a new save through a bot until it has held and finished a mission, using the same game
 * host from start to end. Each turn of either loop is one run: pull, boost, play to the debrief,
 * tap through to the shop, buy upgrades, start the next run. The first loop ends when a mission is
 * held, the second when a finished id appears in the save. The save objects are fetched once,
 * after the first 20 frames, and read again between runs.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using Xunit.Abstractions;

namespace LaunchStomp.Game.Tests.Missions;

/// <summary>
/// A new save is brought to its first missions by playing, as a player would, run after run: the bot taps through
/// every debrief and buys upgrades, and its runs get the speed of a save a few upgrades further on.
/// </summary>
public sealed class OnboardingTests : IDisposable
{
    readonly GameHost host = new(new HostOptions { seed = 5 });
    readonly ITestOutputHelper output;

    public OnboardingTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The names of the buttons the bot may tap between the debrief and the shop. Both loops pass
    /// this list to ThroughDebriefToShop and fail with the run's number if the shop is not reached.
    /// </summary>
    static readonly string[] DebriefButtons =
    {
        DebriefPages.CardCloseButton, "bt_pop_timeTravelUnlocked", "bt_pop_timeDasherDiscovered", "bt_" + DebriefPages.LastDoorStrip,
        "bt_sc_recipesPiecePopUp", "bt_pop_missionsUnlocked", "bt_pop_rateMe", "bt_pop_newFloor", "bt_pop_tutoBuyStomp",
        "bt_pop_tutoBuyElastic", MissionPageForDebrief.ContinueButton, "bt_GoToShopInDebrief",
        "pinataButton", "bonusTicket1", "bonusTicket2", "bonusTicket3", "bonusTicket4", "bonusTicket5", "bonusTicket6",
        "bonusTicket7", PinataCard.PinataContinue, "bt_pop_tutoBuySomething", "bt_" + UIRZPopup.QuenchetReveal, "bt_" + UIRZPopup.KestroReveal,
        "bt_" + UIRZPopup.GrovakReveal,
    };

    [Fact]
    public void A_new_save_reaches_its_first_mission_within_its_first_runs_and_collects_it_a_few_runs_later()
    {
        var bot = new RunBot(host, seed: 2).Begin();
        host.StepFrames(20);
        MissionSave save = SaveObject.Get<MissionSave>();
        Progress p = SaveObject.Get<Progress>();
        // Begin got no changes to the save here, so these two values are what the start itself
        // gives a new save.
        Assert.True(p.hadTuto);
        Assert.Equal(FPI.FreshSaveMissions, save.numMissionsAllowed);
        int runs = 0;
        // The mission is looked for before each run, so the loop ends with the next run already
        // begun and `runs` holding the number played, 12 at most.
        for (; runs < 12 && !MissionPicker2.hasMission; runs++)
        {
            bot.PullAtRandom();
            Assert.True(bot.Boost(300));
            Assert.True(bot.PlayToDebrief(30_000), "run " + runs + " never reached its debrief");
            Assert.True(bot.ThroughDebriefToShop(DebriefButtons), "run " + runs + ": the debrief never led to the shop");
            output.WriteLine($"run {runs}: best {p.bestDistance}, picked {save.numMissionsPicked}");
            RunBot.BuyUpgrades(p);
            Assert.True(bot.PlayAgain(), "the next run never began");
        }
        Assert.True(MissionPicker2.hasMission, "no mission after " + runs + " runs");
        Assert.InRange(save.numMissionsPicked, 1, FPI.FreshSaveMissions);
        // A slotIndex of 0 or more marks a mission sitting in a slot. As many of those as picks
        // means no picked mission has left its slot yet.
        Assert.Equal(save.numMissionsPicked, save.activeMissions.FindAll(d => d.slotIndex >= 0).Count);

        // Played on, a mission is done and the missions page collects it: finished, its tokens banked.
        long dust = p.candyDust;
        // The message numbers carry on from the first loop: with 4 runs played there, `more` at 2
        // reports run 6.
        int more = 0;
        for (; more < 30 && save.finishedIds.Count == 0; more++)
        {
            bot.PullAtRandom();
            Assert.True(bot.Boost(300));
            Assert.True(bot.PlayToDebrief(30_000), "run " + (runs + more) + " never reached its debrief");
            Assert.True(bot.ThroughDebriefToShop(DebriefButtons), "run " + (runs + more) + ": the debrief never led to the shop");
            output.WriteLine($"run {runs + more}: finished {save.finishedIds.Count}, dust {p.candyDust}");
            RunBot.BuyUpgrades(p);
            Assert.True(bot.PlayAgain(), "the next run never began");
        }
        Assert.NotEmpty(save.finishedIds);
        Assert.True(p.candyDust > dust, "the collected mission paid no tokens");
        Assert.Equal(0, save.rewardCardsOwed);
    }
}
