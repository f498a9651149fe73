/*
 * Drives the cash-multiplier window and the launches it pays by writing a stock, a multiplier and
 * a first-charge mark into the saved ZorbStats, then reading back what the game shows and stores.
 * Window tests build a shop into kit, set the save and only then call OpenWindow; the launch test
 * plays a run in runHost instead. States walks the cards through Card and State and joins the
 * results into one string, so a whole window is compared at once. The recharge hour is crossed by
 * moving WallClock, followed by frames in which the game can notice it.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Online;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.Shop;
using static LaunchStomp.Game.Tests.ShopKit;

namespace LaunchStomp.Game.Tests.Rewards;

/// <summary>The cash-multiplier window: its cards, its status and glove slots, the hour of recharge and the launches it pays.</summary>
public sealed class CashMultiplierTests : IDisposable
{
    /// <summary>
    /// A test fills just one of these two hosts and the other stays null, hence the null-safe calls
    /// in Dispose.
    /// </summary>
    FrontEndKit? kit;
    GameHost? runHost;

    public void Dispose()
    {
        kit?.Dispose();
        runHost?.Dispose();
    }

    /// <summary>
    /// Fetched again at each use, so a test writes to and reads from the record the save currently
    /// holds.
    /// </summary>
    static ZorbStats z => SaveObject.Get<ZorbStats>();

    static string Text(string name) => UI.Get<TextRenderer>(name, false)!.text;

    void OpenWindow()
    {
        // Needs kit to be set. The five frames after the page shows let its cards settle before
        // they are read.
        FPI.front.ShowAdMultScreen(null);
        kit!.StepUntil(() => FrontEndKit.Shown(FPI.AdMultScreen), 30, "the window");
        kit.host.StepFrames(5);
    }

    static AdMultCard Card(float m) => GameObject.Find(RewardsPages.CardPrefix + FPI.Shortest(m))!.GetComponent<AdMultCard>()!;

    /// <summary>What the card shows: chosen-able, shaded (complete or locked), taken, or recharging.</summary>
    static string State(AdMultCard c)
    {
        // The order of the checks decides the answer: a running recharge wins over a taken card,
        // and a taken card over an available one. Whatever passes none of them, including an
        // available button under an active shade, counts as shaded.
        if (c.rechargeArrow is { activeSelf: true }) return "recharging";
        if (c.SeenGO is { activeSelf: true }) return "seen";
        if (c.seeButton is { available: true } && c.ShaderGO is { activeSelf: false }) return "available";
        return "shaded";
    }

    static string States()
    {
        // Follows the order of cardMultipliers, so the place in the string tells which card is
        // meant.
        var s = new List<string>();
        foreach (float m in RewardsPages.cardMultipliers) s.Add(State(Card(m)));
        return string.Join(" ", s);
    }

    [Theory]
    // stock, multiplier, no card taken yet: the four cards 1.5, 2, 2.5 and 3
    [InlineData(0, 1f, true, "available shaded shaded shaded")]
    // A new save's record: no multiplier stored at all still lets the first recharge start.
    [InlineData(0, 0f, false, "available shaded shaded shaded")]
    [InlineData(0, 3f, false, "recharging seen seen seen")]
    [InlineData(15, 3f, false, "shaded shaded shaded shaded")]
    [InlineData(7, 3f, false, "available shaded shaded shaded")]
    [InlineData(0, 1.5f, false, "recharging available shaded shaded")]
    public void Each_card_shows_where_the_stock_stands(int stock, float multiplier, bool firstCharge, string states)
    {
        kit = AtShop();
        z.NL = stock;
        z.NLM = multiplier;
        z.firstCharge = firstCharge;
        OpenWindow();
        Assert.Equal(states, States());
        // A full stock must also switch on the first card's own text, which the state string can't
        // show.
        if (stock == 15) Assert.True(Card(1.5f).text!.activeSelf);
    }

    [Fact]
    public void A_card_starts_an_hour_of_recharge_that_refills_fifteen_launches_at_three()
    {
        kit = AtShop();
        z.firstCharge = true;
        OpenWindow();
        // The launches missing from a full stock: 15 - 0 here, and 15 - 9 = 6 in the glove test.
        Assert.Equal("+15", Text(FPI.NumDezerizirsToGive));
        Assert.Equal("1", Text(FPI.AdMultMultiplierInScreen));
        Assert.False(FrontEndKit.Active(FPI.NoLaunchesAdMultInScreen));

        kit.Tap(RewardsPages.CardButtonPrefix + "1.5");
        // The card pays once its bonus reel has been watched to the end.
        kit.StepUntil(() => BonusReel.current is { playing: true }, 30, "the card's bonus reel");
        // The reel has started but not ended, so the multiplier must not be granted yet.
        Assert.NotEqual(3f, z.NLM);
        kit.StepUntil(() => z.NLM == 3f, BonusReel.ReelFrames + 60, "the card's grant");
        kit.host.StepFrames(2);
        // The grant raises the multiplier at once but leaves the stock empty; the launches come
        // when the 3600 seconds are over.
        Assert.Equal(0, z.NL);
        Assert.Equal(3f, z.NLM);
        Assert.False(z.firstCharge);
        Assert.Equal(3600f, SaveObject.Get<Times>().adMultRechargeTimeLeft);
        Assert.True(FPI.pauseGloveSpriteClippingUpdate);
        kit.host.StepFrames(70);
        Assert.False(FPI.pauseGloveSpriteClippingUpdate);
        Assert.True(FrontEndKit.Active(FPI.NoLaunchesAdMultInScreen));
        Assert.Equal("+15", Text(FPI.NumDezerizirsToGive));
        Assert.Equal("3", Text(FPI.AdMultMultiplierInScreen));
        // Only the minutes are compared, since some seconds of the hour have gone by now.
        Assert.StartsWith("59:", Text(FPI.TimeLeftAdMultInScreen));
        Assert.Equal("recharging seen seen seen", States());

        int refills = 0;
        // Marks where the event log stands before the wait, so the count below takes in new events
        // only.
        int events = PublisherServices.sink.Count;
        UI.caller.Listen(FPI.GloveChargeCompletedEvent, () => refills++);
        // 58 minutes fall short of the hour and must refill nothing; the 2 added below complete
        // the 60.
        WallClock.Advance(TimeSpan.FromMinutes(58));
        kit.host.StepFrames(70);
        Assert.Equal(0, z.NL);
        WallClock.Advance(TimeSpan.FromMinutes(2));
        kit.host.StepFrames(70);
        Assert.Equal(15, z.NL);
        Assert.Equal(3f, z.NLM);
        Assert.Equal(1, refills);
        int refillEvents = 0;
        for (int i = events; i < PublisherServices.sink.Count; i++)
            if (PublisherServices.sink[i].name == "nav_actions" && (string)PublisherServices.sink[i].fields["nav_element_name"] == "glove_refill") refillEvents++;
        Assert.Equal(1, refillEvents);
        Assert.Equal("shaded shaded shaded shaded", States());
        // More frames after the refill show that it doesn't repeat.
        kit.host.StepFrames(70);
        Assert.Equal(1, refills);
    }

    [Fact]
    public void The_window_shows_the_charges_left_as_full_gloves()
    {
        kit = AtShop();
        z.NL = 9;
        z.NLM = 3f;
        OpenWindow();
        Assert.Equal("+6", Text(FPI.NumDezerizirsToGive));
        Transform slots = UI.Get(FPI.SlotsGlovesInAdMultScreen, false)!.transform;
        for (int b = 1; b <= FPI.GloveSlots; b++)
        {
            ClippedSprite clip = slots.Find(FPI.GloveSlot + b)!.GetChild(0).GetComponent<ClippedSprite>()!;
            // Slots count from 1: slots 1 to 9 are unclipped, and the rest are clipped by 0.99 as
            // spent.
            Assert.Equal(b <= 9 ? 0f : -0.99f, clip.ClipRect.y, 3);
        }
    }

    [Theory]
    // charges and multiplier before the launch, then after it, and what the run is paid at least
    [InlineData(2, 3f, 1, 3f)]
    [InlineData(1, 3f, 0, 1f)]
    [InlineData(0, 1.5f, 0, 1.5f)]
    public void Each_launch_uses_one_charge_and_the_last_takes_the_multiplier_back_to_one(int before, float multiplier, int after, float multiplierAfter)
    {
        runHost = new GameHost();
        var bot = new RunBot(runHost).Begin();
        // Written before the pull, because the launch is what spends the charge.
        z.NL = before;
        z.NLM = multiplier;
        bot.Pull(-180, -40);
        Assert.True(runHost.StepUntil(() => RunBot.hero.touchedOpponent, 60));
        runHost.StepFrames(2);
        Assert.Equal(after, z.NL);
        Assert.Equal(multiplierAfter, z.NLM);
        // The same floor of 4 is asked of all three rows, even the one whose stored multiplier is
        // 1.5.
        Assert.True(GameMaster.multiplier >= 4f);
    }
}
