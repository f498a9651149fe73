/*
 * Starts a real run on a blank save, gives it kill money and special events, then opens the
 * debrief and steps the host to see what is banked, which cards appear and in what order. BeginRun
 * does the setup and returns the live Progress record, so the tests read the fortune and the
 * unlock flags straight from it. Cards raised by special events come before the cash page, and
 * FPI.front.DecideNextDebriefScreen moves from one to the next. Debrief.inst.end marks the end of
 * the count-up, long after the money is already in the save.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Tests.Missions;

/// <summary>The end of a run: the unlock chain, the banking of the cash and its count-up, stepped frame by frame.</summary>
public sealed class DebriefTests : IDisposable
{
    readonly GameHost host = new(new HostOptions { seed = 3 });

    public void Dispose() => host.Dispose();

    /// <summary>A run that is up (hero, director, camera) and has earned the kill money; not yet in its debrief.</summary>
    Progress BeginRun(long killMoney, Action<Progress>? save = null)
    {
        // The defaults are written first and the caller's delegate last, so a test can override
        // them, as the tutorial test does with numLaunches = 1. Unless overridden the fortune
        // starts at 500, which the totals below build on.
        GameTestKit.BlankSave(p =>
        {
            p.numLaunches = 3;
            p.ABversion = 1;
            p.golds = 500;
            save?.Invoke(p);
        });
        GameSetup.Install(host);
        GameMaster.BeginSession();
        // The kill money is set only once the helper and the hero exist, which can take up to 60
        // frames.
        Assert.True(host.StepUntil(() => GameHelper.instance is not null && MainChar.instance is not null, 60));
        host.StepFrames(5);
        GameMaster.playerStats.killMoney = killMoney;
        return SaveObject.Get<Progress>();
    }

    /// <summary>
    /// A page that is not found counts as not shown, since the pattern does not match null.
    /// </summary>
    static bool Shown(string page) => UI.GetPage(page, false) is { isShown: true };

    static string Text(string item) => UI.Get<TextRenderer>(item, false)?.text ?? "";

    [Fact]
    public void A_run_s_debrief_banks_its_cash_once_and_counts_up_to_it()
    {
        // The 500 of the blank save plus 1000 kill money gives the 1500 expected at each check.
        Progress p = BeginRun(1000);
        Debrief.ShowDebrief();
        host.Step();
        Assert.True(Shown(Debrief.CashPage));
        // Banked when the page opens, before any coin flies.
        Assert.Equal(1500, p.golds);
        Assert.True(host.StepUntil(() => Debrief.inst.end, 600), "the count-up never ended");
        Assert.Equal(1500, p.golds);
        Assert.Equal("1,000", Text(Debrief.TotalCashThisRun));
        Assert.True(Shown(Debrief.AllButtons));
        Assert.Equal(4, p.numLaunches);
        // Five more seconds' worth of frames at 60 a second would reveal coins that still pay in
        // after the end.
        host.StepFrames(300);
        Assert.Equal(1500, p.golds);
        Assert.Equal(1000, SaveObject.Get<ZorbStats>().earn2);
    }

    [Fact]
    public void A_fortune_at_the_64_bit_limit_stays_there_after_a_run_instead_of_wrapping()
    {
        // Adding 1000 to long.MaxValue in plain arithmetic would wrap to a negative fortune, so
        // banking has to saturate.
        Progress p = BeginRun(1000, s => s.golds = long.MaxValue);
        Debrief.ShowDebrief();
        Assert.True(host.StepUntil(() => Debrief.inst.end, 600), "the count-up never ended");
        Assert.Equal(long.MaxValue, p.golds);
    }

    [Fact]
    public void A_restart_in_the_middle_of_the_count_up_neither_loses_nor_doubles_the_cash()
    {
        Progress p = BeginRun(1000);
        Debrief.ShowDebrief();
        host.StepFrames(60);
        // Proves that the restart below really interrupts the count-up, with the money banked but
        // the coins not done.
        Assert.False(Debrief.inst.end);
        Assert.Equal(1500, p.golds);
        FPI.front.GotoShopFromGameplayInDebrief(null);
        // Long enough for leftover coins or delayed calls of the abandoned debrief to show up as a
        // changed fortune or a second debrief.
        host.StepFrames(400);
        Assert.Equal(1500, p.golds);
        // The restarted run has not reached its own debrief.
        Assert.Equal(1, Debrief.shownCount);
    }

    /// <summary>
    /// Pickpocket 7 gives a multiplier of 1.7 here, so 12345 kill money becomes 20986.5 and is cut
    /// to 20986. The save must end at 500 + 20986 = 21486 whether or not the count-up is sped up.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Skipped_or_watched_the_count_up_banks_and_shows_the_same_total(bool skip)
    {
        Progress p = BeginRun(12345, s => s.pickpocket = 7);
        Debrief.ShowDebrief();
        // The skip does nothing before the first card is dealt.
        Debrief.inst.FinishDebrief();
        Assert.False(Debrief.inst.fastForward);
        // canFastForward is the gate for the skip: the direct call above came too early and left
        // fastForward false, while the key press below comes after it opens.
        Assert.True(host.StepUntil(() => Debrief.inst.canFastForward, 120));
        if (skip)
        {
            host.input.TapKey(KeyCode.Space);
            Assert.True(host.StepUntil(() => Debrief.inst.fastForward, 10), "the tap never sped the count up");
            Assert.True(Debrief.inst.fastForward);
        }
        Assert.True(host.StepUntil(() => Debrief.inst.end, 600));
        // Computed in float and then truncated, so the expected value drops the same half coin as
        // the banked one.
        long total = (long)(1.7f * 12345f);
        Assert.Equal(500 + total, p.golds);
        Assert.Equal(UI.spacify(total), Text(Debrief.TotalCashThisRun));
        Assert.Equal("1.7", Text(Debrief.TotalMultiplier));
    }

    [Fact]
    public void No_kill_money_flies_no_coin_and_ends_when_the_multiplier_card_is_dealt()
    {
        Progress p = BeginRun(0);
        Debrief.ShowDebrief();
        // A shorter limit than the 600 frames used elsewhere, as there are no coins to wait for.
        Assert.True(host.StepUntil(() => Debrief.inst.end, 200));
        Assert.Equal(0, Debrief.totalCurrencySpawned);
        Assert.Equal(500, p.golds);
    }

    [Fact]
    public void The_opponent_card_comes_before_a_gummy_card_whatever_order_they_were_raised_in()
    {
        Progress p = BeginRun(10);
        // The barrel event is added first on purpose: the list order must not decide which card
        // opens first.
        GameMaster.playerStats.specialEvents.AddRange(new[] { SpecialEvent.FirstBarrelHit, SpecialEvent.OpponentDefeated });
        var stars = new List<string>();
        GameMaster.caller.Listen("natureOpponentDefeated", () => stars.Add("opponent"));
        GameMaster.caller.Listen("natureFirstBarrelHit", () => stars.Add("barrel"));
        Debrief.ShowDebrief();
        // No frame has been stepped yet, so the first card and its event come from within
        // ShowDebrief itself. The barrel event has to wait for the next DecideNextDebriefScreen.
        Assert.Equal(new[] { "opponent" }, stars);
        Assert.True(p.opponentsAvailable);
        Assert.True(Shown(Debrief.ForDebriefPopup));
        FPI.front.DecideNextDebriefScreen(null);
        Assert.Equal(new[] { "opponent", "barrel" }, stars);
        Assert.True(p.isCorruptedCopsUnlocked && p.isCorruptedCopsUnlockedNew);
        // With both events used up, this third decision falls through to the cash page.
        FPI.front.DecideNextDebriefScreen(null);
        host.Step();
        Assert.True(Shown(Debrief.CashPage));
    }

    [Fact]
    public void An_opponent_already_available_is_dropped_without_a_card()
    {
        BeginRun(10, p => p.opponentsAvailable = true);
        GameMaster.playerStats.specialEvents.Add(SpecialEvent.OpponentDefeated);
        int stars = 0;
        GameMaster.caller.Listen("natureOpponentDefeated", () => stars++);
        Debrief.ShowDebrief();
        host.Step();
        // Neither the event nor its card may appear again for something the save already holds;
        // the chain goes straight on to the cash page.
        Assert.Equal(0, stars);
        Assert.True(Shown(Debrief.CashPage));
    }

    /// <summary>
    /// With kestro already second in the list, index 1 is selected and the count stays 2. Otherwise
    /// he is appended as the third entry, which gives index 2 and a count of 3.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void A_hero_unlocked_again_points_at_its_own_entry_not_past_the_list(bool alreadyThere, int index)
    {
        Progress p = BeginRun(10, s => s.characters = alreadyThere
            ? new List<string> { "rumbaloMoxtar", "kestro" }
            : new List<string> { "rumbaloMoxtar", "quenchet" });
        GameMaster.playerStats.specialEvents.Add(SpecialEvent.Kestro);
        Debrief.ShowDebrief();
        int current = SaveObject.Get<ConfigureStats>().currentChar;
        Assert.Equal(index, current);
        Assert.Equal("kestro", p.characters[current]);
        Assert.Equal(alreadyThere ? 2 : 3, p.characters.Count);
    }

    /// <summary>
    /// With 10 golds and a price of at least 50, the shortfall is at least 40, so 15 kill money is
    /// raised. With 3,000,000,000 golds, more than an int can hold, the shortfall is negative and 0
    /// stays 0. Kill money above the shortfall is kept as it is.
    /// </summary>
    [Theory]
    [InlineData(10, 15)]
    [InlineData(3_000_000_000, 0)]
    [InlineData(0, 0)]
    [InlineData(0, 5000)]
    public void The_first_launch_tutorial_tops_the_kill_money_up_to_the_guided_purchase_at_least_50_in_64_bits(long golds, long km)
    {
        BeginRun(km, p => { p.numLaunches = 1; p.golds = golds; });
        Debrief.ShowDebrief();
        Assert.True(Shown("pop_tutoBuyElastic"));
        Assert.Equal("launchPower", FPI.front.tutoFor);
        // The tutorial holds back every other button: the guided line's next level must be affordable.
        long price = Math.Max(50, ShopNames.PriceTable(ShopCatalogue.entries[0].costLookup)![0]);
        // Ties the price to the guided line: the tutorial points at launchPower, so entry 0 of the
        // catalogue has to be that stat.
        Assert.Equal("launchPower", ShopCatalogue.entries[0].stat);
        Assert.Equal(Math.Max(km, price - golds), GameMaster.playerStats.killMoney);
    }

    [Fact]
    public void The_time_travel_card_comes_60_frames_later_and_leaving_the_debrief_first_drops_it()
    {
        Progress p = BeginRun(10);
        GameMaster.playerStats.specialEvents.Add(SpecialEvent.TimeTravelUnlocked);
        Debrief.ShowDebrief();
        // One frame short of the delay; the two further steps carry it past frame 60.
        host.StepFrames(59);
        Assert.False(Shown("pop_timeTravelUnlocked"));
        host.StepFrames(2);
        Assert.True(Shown("pop_timeTravelUnlocked"));
        Assert.True(p.timeTravelUnlocked);

        GameMaster.playerStats.specialEvents.Add(SpecialEvent.TimeTravelUnlocked);
        // Cleared so that the flag shows whether the second, abandoned card still takes effect.
        // The close comes in the same frame as the decision, and 80 frames outlast the 60-frame
        // delay.
        p.timeTravelUnlocked = false;
        Debrief.inst.DecideNextDebriefScreen();
        Debrief.inst.OnCloseDebrief();
        host.StepFrames(80);
        Assert.False(p.timeTravelUnlocked);
    }

    [Fact]
    public void The_rating_flow_shows_the_missions_card_then_the_rating_page()
    {
        BeginRun(10);
        GameMaster.playerStats.specialEvents.Add(SpecialEvent.RatingFlowBeginning);
        Debrief.ShowDebrief();
        Assert.True(Shown("pop_missionsUnlocked"));
        // One event leads to two screens, so the second decision must open the rating page and not
        // the cash page.
        FPI.front.DecideNextDebriefScreen(null);
        Assert.True(Shown("pop_rateMe"));
    }

    [Fact]
    public void A_rift_run_banks_twice_without_the_run_multiplier_and_skips_the_count_up()
    {
        Progress p = BeginRun(100, s => s.justFinishedRift = true);
        // A run multiplier of 4 is set to show that it is ignored: 500 + 2 × 100 = 700.
        GameMaster.multiplier = 4;
        Debrief.ShowDebrief();
        host.Step();
        Assert.False(Shown(Debrief.CashPage));
        Assert.Equal(700, p.golds);
    }
}
