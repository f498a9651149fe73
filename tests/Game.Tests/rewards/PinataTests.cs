/*
 * Runs the pinata flow on a bare host, calling the front end's handlers directly instead of
 * sending input. Start writes the save and installs the game, GetXPinatas grants, BurstAndDeal
 * plays up to the seven dealt cards, and the tests then turn the cards and press finish. Pending
 * pinatas are counted in the save while the lottery holds the one being played, so the tests watch
 * both. The last test needs no game at all: it checks how a gain is split into coins.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests.Rewards;

/// <summary>A pinata from its grant to its last card: hits, the burst, the deal, the flips and the chain.</summary>
public sealed class PinataTests : IDisposable
{
    readonly GameHost host = new(new HostOptions { seed = 11 });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The save is written before the game is installed, so the setup already reads it. The
    /// caller's changes run after the defaults and can override them.
    /// </summary>
    Progress Start(Action<Progress>? save = null)
    {
        GameTestKit.BlankSave(p => { p.initialShop = true; p.candiesTotal = 5; save?.Invoke(p); });
        GameSetup.Install(host);
        Master.MandatoryInitialize();
        host.Step();
        return SaveObject.Get<Progress>();
    }

    static PinataCard[] Cards()
    {
        Loto l = FPI.front.lottery;
        return new[] { l.bonusTicket1!, l.bonusTicket2!, l.bonusTicket3!, l.bonusTicket4!, l.bonusTicket5!, l.bonusTicket6!, l.bonusTicket7! };
    }

    /// <summary>Opens the granted pinata's card screen and hits it until it bursts and deals.</summary>
    void BurstAndDeal()
    {
        Assert.True(host.StepUntil(() => UI.GetPage(FPI.PinataScreen, false) is { isShown: true }, 150));
        host.Step();
        // Nine hits are sent, but the count must stand at BurstHits afterwards, so any hit beyond
        // the burst is not counted.
        for (int i = 0; i < 9; i++) FPI.front.HitPinata(null);
        Assert.Equal(Loto.BurstHits, FPI.front.lottery.numHits);
        Assert.True(host.StepUntil(() => Cards()[6].gameObject.activeSelf, 120), "the pinata never dealt");
        // The seventh card is only active at this point; the extra frames let the deal go on
        // before cards are selected.
        host.StepFrames(30);
    }

    [Fact]
    public void A_pinata_deals_seven_cards_that_each_flip_and_pay_once()
    {
        Progress p = Start(s => s.golds = 0);
        int opened = 0;
        // One opening is reported as one occurrence, not as an amount.
        MissionMaster2.caller.Listen(Loto.PinataOpened, () => opened++);
        bool chainEnded = false;
        FPI.front.lottery.finishPinataCallback = () => chainEnded = true;
        FPI.GetXPinatas(1, 0);
        Assert.True(Loto.pinataShown);
        BurstAndDeal();
        Assert.Equal(0, SaveObject.Get<ZorbStats>().nP);

        // Read before any card is turned. The save began with no gold, so this is exactly what the
        // deal paid.
        long paidAtDeal = p.golds;
        long expected = 0;
        long[] row = ShopStats.chestCash[0];
        // Prizes below 0.5 are cash, and ten times the value less one gives the column: 0.1 reads
        // column 0 and 0.3 column 2. The clamp keeps the index inside the row.
        foreach (PinataCard c in Cards())
            if (c.prize < 0.5f) expected += row[Math.Clamp((int)(c.prize * 10) - 1, 0, row.Length - 1)];
        Assert.Equal(expected, paidAtDeal);
        Assert.True(PinataCard.CheckIfSomePinataCardLeft());

        // Each card is selected twice, so a second payment or a turn back would show in the checks
        // that follow.
        foreach (PinataCard c in Cards())
        {
            c.OnSelect();
            c.OnSelect();
        }
        Assert.False(PinataCard.CheckIfSomePinataCardLeft());
        host.StepFrames(120);
        Assert.Equal(paidAtDeal, p.golds);
        Assert.True(UI.Get(PinataCard.PinataContinue, false)!.gameObject.activeSelf);
        // Every card is on screen, full size, turned to its face.
        foreach (PinataCard c in Cards())
        {
            Assert.True(c.gameObject.activeInHierarchy, c.name);
            Assert.Equal(1f, c.transform.localScale.x, 2);
            // The cosine is 1 at 0 and at 360 degrees alike, so full turns pass, while a card
            // showing its back at 180 gives -1.
            Assert.Equal(1f, MathF.Cos(c.transform.localEulerAngles.y * Mathf.Deg2Rad), 2);
        }

        FPI.front.PressFinishPinataButton(null);
        Assert.True(host.StepUntil(() => chainEnded, 30));
        Assert.False(Loto.pinataShown);
        Assert.Equal(1, opened);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Every_card_of_a_deal_ends_face_up_on_screen_whatever_it_drew(int seed)
    {
        // Replaces the random state left by the host's own seed, so that each case deals from a
        // different sequence.
        Rng.InitState(seed);
        Start();
        FPI.GetXPinatas(1, 0);
        BurstAndDeal();
        foreach (PinataCard c in Cards()) c.OnSelect();
        host.StepFrames(120);
        foreach (PinataCard c in Cards())
        {
            Assert.True(c.gameObject.activeInHierarchy, c.name);
            Assert.Equal(1f, c.transform.localScale.x, 2);
            Assert.Equal(1f, MathF.Cos(c.transform.localEulerAngles.y * Mathf.Deg2Rad), 2);
        }
    }

    [Fact]
    public void A_pinata_after_a_video_does_not_take_the_pending_count_below_zero()
    {
        Start();
        ZorbStats z = SaveObject.Get<ZorbStats>();
        FPI.GetXPinatas(1, 0);
        // This path already brings the pending count to 0, so the burst after it must not take off
        // another one and leave -1.
        UI.Get<PinataPage>(FPI.PinataPageName, false)!.continueAfterAd();
        Assert.Equal(0, z.nP);
        BurstAndDeal();
        Assert.Equal(0, z.nP);
        FPI.GetXPinatas(2, 0);
        Assert.Equal(2, z.nP);
    }

    /// <summary>
    /// A negative stored count is treated as 0 before the grant is added: -5 and 2 give 2, while 3
    /// and 2 give 5.
    /// </summary>
    [Theory]
    [InlineData(-5, 2, 2)]
    [InlineData(3, 2, 5)]
    public void A_grant_never_leaves_fewer_than_granted(int stored, int granted, int after)
    {
        Start();
        ZorbStats z = SaveObject.Get<ZorbStats>();
        z.nP = stored;
        // Set by hand so that the grant arrives as if a pinata were already open.
        Loto.pinataShown = true;
        FPI.GetXPinatas(granted, 0);
        Assert.Equal(after, z.nP);
    }

    [Fact]
    public void Three_pending_pinatas_chain_one_after_the_other_and_the_callback_runs_after_the_last()
    {
        Start();
        int ends = 0;
        FPI.front.lottery.finishPinataCallback = () => ends++;
        FPI.GetXPinatas(3, 0);
        // Each round must end with the screen hidden, or the next BurstAndDeal would take the
        // finished pinata's screen for the new one. The callback count is checked before each
        // press, so it must still be 0 when the third pinata's cards are all turned.
        for (int i = 0; i < 3; i++)
        {
            BurstAndDeal();
            foreach (PinataCard c in Cards()) c.OnSelect();
            Assert.True(host.StepUntil(() => UI.Get(PinataCard.PinataContinue, false) is { gameObject.activeSelf: true }, 120), "no continue after the cards");
            Assert.Equal(0, ends);
            FPI.front.PressFinishPinataButton(null);
            // The next pinata opens on a page that hid first; the last one ends the chain.
            Assert.True(host.StepUntil(() => UI.GetPage(FPI.PinataScreen, false) is not { isShown: true }, 120), "the pinata screen stayed");
        }
        Assert.True(host.StepUntil(() => ends > 0, 120), "the chain's callback never ran");
        // Once, however long the screen stays quiet.
        host.StepFrames(60);
        Assert.Equal(1, ends);
        Assert.False(Loto.bigBunch);
        Assert.Equal(0, SaveObject.Get<ZorbStats>().nP);
    }

    [Fact]
    public void A_discount_left_over_by_one_deal_does_not_land_on_the_next()
    {
        Start();
        // An entry is put in before the grant to act as the leftover. The deal has to empty the
        // list without giving any card the 75 discount.
        Loto.willHaveToSwap.Add(4);
        FPI.GetXPinatas(1, 0);
        BurstAndDeal();
        // No shop item can take a discount here, so no card of this deal may hold one.
        Assert.Empty(Loto.willHaveToSwap);
        foreach (PinataCard c in Cards()) Assert.NotEqual(Loto.Discount75, c.prize);
    }

    /// <summary>
    /// The coins add up to the gain: 640 + 160 + 160 + 20 + 10 + 10 is 1000, which is not the
    /// fewest coins possible. A gain below the smallest grade flies as one coin of its own value.
    /// For 64000, five coins of 640 make 3200 and the sixth carries the remaining 60800.
    /// </summary>
    [Theory]
    [InlineData(1000f, new[] { 640f, 160f, 160f, 20f, 10f, 10f })]
    [InlineData(7f, new[] { 7f })]
    [InlineData(64000f, new[] { 640f, 640f, 640f, 640f, 640f, 60800f })]
    public void A_card_s_gain_flies_as_at_most_six_graded_coins(float gain, float[] coins)
    {
        float[] d = { 10, 20, 40, 80, 160, 320, 640 };
        var values = new float[6];
        var kinds = new int[6];
        // The caller supplies arrays of six slots and the method returns how many it used, so only
        // the first n values are compared.
        int n = UIDebriefCard.SplitCoins(gain, d, values, kinds);
        Assert.Equal(coins, values[..n]);
    }
}
