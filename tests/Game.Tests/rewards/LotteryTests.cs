/*
 * Checks the prize table and the records that prizes feed, mostly by calling static methods on a
 * blank save without opening a screen. A draw picks a value and weight pair from the table, and
 * adaptation then rewrites the weights kept in the save, so one draw changes the odds of the next.
 * Tests that adapt therefore call initializeBonusPercents first. The later tests cover the stored
 * form of the table, the money doubling time and the carry of lifetime earnings between two
 * counters.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;

namespace LaunchStomp.Game.Tests.Rewards;

/// <summary>The prize lottery: its eligibility, its walk over running totals, its adaptation and its grants.</summary>
public sealed class LotteryTests : IDisposable
{
    readonly GameHost host = new(new HostOptions { seed = 7 });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Writes a blank save and hands back its live Progress. With the defaults the prize walk can
    /// reach even the last entries; the new-save test passes false and 0 to narrow it.
    /// </summary>
    static Progress Save(bool initialShop = true, int candies = 1)
    {
        GameTestKit.BlankSave(p => { p.initialShop = initialShop; p.candiesTotal = candies; });
        return SaveObject.Get<Progress>();
    }

    /// <summary>
    /// The walk adds weights from the end of the table and stops at the first total that is not
    /// below the number. The last entry weighs 12, so 12 still takes it and 12.5 takes the one
    /// before; totals of 45 and 52 bound the 0.3 entry, and 87 is the whole sum.
    /// </summary>
    [Theory]
    [InlineData(12f, 5f)]
    [InlineData(12.5f, 4f)]
    [InlineData(45f, 0.75f)]
    [InlineData(45.1f, 0.3f)]
    [InlineData(52.01f, 0.1f)]
    [InlineData(87f, 0.1f)]
    [InlineData(0f, 5f)]
    public void A_number_takes_the_entry_whose_running_total_from_the_last_reaches_it(float r, float value)
    {
        Progress p = Save();
        Assert.Equal(value, Loto.Pick(Loto.bonusPercentAppear, false, p, r).x);
    }

    [Fact]
    public void A_new_save_draws_only_cash_and_the_discount_and_without_discounts_falls_back_to_tier_one_cash()
    {
        Progress p = Save(initialShop: false, candies: 0);
        var seen = new HashSet<float>();
        // Comparing the sets fails on a missing prize as well as on an extra one, so the draws
        // must be many enough to meet all three.
        for (int i = 0; i < 300; i++) seen.Add(Loto.GetAPrize(false).x);
        Assert.Equal(new HashSet<float> { 0.1f, 0.3f, 0.75f }, seen);
        Assert.Equal(0.1f, Loto.GetAPrize(true).x);
        // With the default save and discounts allowed, the number 0 takes the last entry, 5; here
        // it has to end at 0.1.
        Assert.Equal(0.1f, Loto.Pick(Loto.bonusPercentAppear, true, p, 0f).x);
    }

    [Fact]
    public void One_draw_damps_the_drawn_entry_and_raises_every_other_by_a_step_of_its_base_weight()
    {
        Save();
        Loto.initializeBonusPercents();
        Loto.Adapt(new Vector2(0.1f, 35));
        // The drawn weight falls to three quarters, 35 to 26.25. Each other weight gains 0.075 of
        // its base plus 0.15: 12 becomes 13.05 and 2 becomes 2.3.
        float[] expected = { 26.25f, 7.675f, 3.375f, 2.3f, 4.45f, 13.05f, 13.05f, 13.05f };
        List<Vector2> table = FPI.bonusPercentAppear;
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], table[i].y, 3);

        // A weight grown past its base goes back to the base, not to three quarters.
        table[5] = new Vector2(3, 20);
        // The edited list is assigned back because the table is stored as two separate lists in
        // the save. Index 5 then holds 20 over a base of 12, and the draw must give 12, not 15.
        FPI.bonusPercentAppear = table;
        Loto.Adapt(new Vector2(3, 20));
        Assert.Equal(12f, FPI.bonusPercentAppear[5].y);
    }

    [Fact]
    public void Many_seeded_adaptive_draws_follow_the_live_weights_and_lift_the_rare_prizes()
    {
        Save();
        Loto.initializeBonusPercents();
        int n = Loto.bonusPercentAppear.Count;
        var expected = new double[n];
        var observed = new int[n];
        const int draws = 20000;
        for (int d = 0; d < draws; d++)
        {
            // The odds are read before the draw, since the draw itself changes the weights. Adding
            // up each entry's share over all draws gives the count to expect from moving odds.
            List<Vector2> table = FPI.bonusPercentAppear;
            float sum = 0;
            for (int i = 0; i < n; i++) sum += table[i].y;
            for (int i = 0; i < n; i++) expected[i] += table[i].y / sum;
            float v = Loto.GetPrizeAndIncrementOthers(false).x;
            observed[Loto.bonusPercentAppear.FindIndex(e => e.x == v)]++;
        }
        // The allowed error is four square roots of the expected count plus 5: for 400 expected
        // draws, 315 to 485 pass.
        for (int i = 0; i < n; i++)
            Assert.InRange(observed[i], expected[i] - 4 * Math.Sqrt(expected[i]) - 5, expected[i] + 4 * Math.Sqrt(expected[i]) + 5);
        // The memory of the weights gives the rarest prize more than its base share and the commonest less.
        Assert.True(observed[3] / (double)draws > 2 / 87.0);
        Assert.True(observed[0] / (double)draws < 35 / 87.0);
    }

    [Fact]
    public void The_stored_table_round_trips_through_the_two_lists_of_the_save()
    {
        Progress p = Save();
        Loto.initializeBonusPercents();
        Assert.Equal(8, p.bonusPercentAppear1!.Count);
        Assert.Equal(0.99f, p.bonusPercentAppear1[3]);
        Assert.Equal(2f, p.bonusPercentAppear2![3]);
        // A weights list cut short reads as weight 0, not as an error.
        p.bonusPercentAppear2.RemoveAt(7);
        Assert.Equal(0f, FPI.bonusPercentAppear[7].y);
    }

    [Fact]
    public void Two_twice_money_prizes_start_two_periods_on_top_of_the_time_left()
    {
        Progress p = Save();
        Times t = SaveObject.Get<Times>();
        t.doubleMoneyTimeLeft = 30;
        var loto = new Loto();
        // Both 2 and 2.5 add a twice money prize, while 3 adds a chili bomb, hence the counts 2
        // and 1.
        loto.SetPrize(2);
        loto.SetPrize(2.5f);
        loto.SetPrize(3);
        Assert.Equal(2, p.willDoubleMoney);
        Assert.Equal(1, p.chiliBomb);
        Loto.BeginTwiceMoneyForRealReal();
        Assert.Equal(0, p.willDoubleMoney);
        Assert.Equal(30 + 2 * CharacterStats.cashDoublerTime * 60, t.doubleMoneyTimeLeft, 3);
    }

    /// <summary>
    /// The carry needs more than 9e18: the exact value stays, and one above it leaves 1 and raises
    /// the higher counter by one.
    /// </summary>
    [Theory]
    [InlineData(9_000_000_000_000_000_000L, 9_000_000_000_000_000_000L, 0)]
    [InlineData(9_000_000_000_000_000_001L, 1L, 1)]
    public void The_lifetime_earnings_carry_past_9e18_once_per_check(long earn2, long after, int carries)
    {
        Save();
        ZorbStats z = SaveObject.Get<ZorbStats>();
        z.earn2 = earn2;
        FPI.CheckEarn();
        Assert.Equal(after, z.earn2);
        Assert.Equal(carries, z.earn3);
    }

    [Fact]
    public void Earnings_added_near_the_64_bit_limit_carry_instead_of_wrapping()
    {
        Save();
        ZorbStats z = SaveObject.Get<ZorbStats>();
        z.earn2 = long.MaxValue - 10;
        FPI.AddEarn2(1000);
        Assert.True(z.earn2 > 0);
        Assert.Equal(1, z.earn3);
        // Adding 1000 first would pass the 64-bit limit. The carry is subtracted before the
        // addition, in the expected value too, which is evaluated from left to right.
        Assert.Equal(long.MaxValue - 10 - FPI.EarnCarry + 1000, z.earn2);
    }
}
