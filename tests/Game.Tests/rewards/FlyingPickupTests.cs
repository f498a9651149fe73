/*
 * Checks the flight and the payment of coins, candies and points pop-ups frame by frame. Coin
 * tests play beside the hero of a run in host, candy and pop-up tests over the shop in kit. Coin
 * and Candy take an object from the pool, set its fields and then launch it with init2. Coins pay
 * into the shared killMoney, so tests compare it with a figure read beforehand; a candy reports
 * through its act, which tests count. Most cases then let extra frames pass or settle a second
 * time, to show that nothing is paid twice.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;
using static LaunchStomp.Game.Tests.ShopKit;

namespace LaunchStomp.Game.Tests.Rewards;

/// <summary>Coins and candies flying from where they are earned to what takes them, credited once whatever cuts the flight short.</summary>
public sealed class FlyingPickupTests : IDisposable
{
    GameHost? host;
    FrontEndKit? kit;

    public void Dispose()
    {
        host?.Dispose();
        kit?.Dispose();
    }

    /// <summary>
    /// Begins a run without pulling, so tests can take the hero's position as a fixed target.
    /// </summary>
    MainChar AtRing()
    {
        host = new GameHost();
        new RunBot(host).Begin();
        return RunBot.hero;
    }

    /// <summary>
    /// The value is set before init2, which launches the coin: its speed can be read as soon as
    /// this returns.
    /// </summary>
    static Currency Coin(Vector3 at, float pts)
    {
        Currency c = Puppet.instantiate(Currency.PoolPath, at)!.GetComponent<Currency>()!;
        c.pts = pts;
        c.spreadWide = false;
        c.init2();
        return c;
    }

    /// <summary>
    /// Leaves out depth, because coins are placed 10 units off the hero in z and that gap says
    /// nothing about arrival.
    /// </summary>
    static float Dist(Currency c, Vector3 to)
    {
        Vector3 p = c.transform.position;
        return MathF.Sqrt((p.x - to.x) * (p.x - to.x) + (p.y - to.y) * (p.y - to.y));
    }

    [Fact]
    public void A_coin_launched_at_the_hero_flies_up_and_mostly_right_at_one_and_a_half_times_the_height()
    {
        MainChar hero = AtRing();
        // Direction and speed are drawn at random, so the ranges are tried on 20 coins.
        for (int i = 0; i < 20; i++)
        {
            // Five units from the hero gives the upward launch; 200 units, in the next test, gives
            // the burst away from him.
            Vector3 start = hero.trans.position + new Vector3(5, 0, -10);
            Currency c = Coin(start, 1);
            Assert.True(c.vY > 0);
            // Back to the drawn direction and speed: (x in [-0.1, 1], y in [0.2, 1]) made a unit vector, speed 40 to 64.
            float s = MathF.Sqrt(c.vX * c.vX + c.vY / 1.5f * (c.vY / 1.5f));
            Assert.InRange(s, 39.99f, 64.01f);
            // The flattest draws set these limits: -0.1 / √(0.01 + 0.04) = -0.447 on the left and
            // 1 / √(1 + 0.04) = 0.981 on the right.
            Assert.InRange(c.vX / s, -0.448f, 0.981f);
            // No frame has run yet, so init2 itself has already moved the coin by its first step.
            Assert.Equal(start.x + c.vX, c.transform.position.x, 2);
            c.GetComponent<Puppet>()!.Pool();
        }
    }

    [Fact]
    public void A_coin_launched_away_from_the_hero_bursts_within_fifty_degrees_of_straight_away()
    {
        MainChar hero = AtRing();
        for (int i = 0; i < 30; i++)
        {
            Currency c = Coin(hero.trans.position + new Vector3(200, 0, -10), 1);
            // The coin starts to the hero's right, so straight away from him is angle 0.
            float angle = MathF.Atan2(c.vY, c.vX) * 180f / MathF.PI;
            Assert.InRange(angle, -50.01f, 50.01f);
            c.GetComponent<Puppet>()!.Pool();
        }
    }

    [Fact]
    public void A_coin_slows_by_a_fifth_a_frame_homes_ever_faster_and_credits_its_value_once_on_arrival()
    {
        MainChar hero = AtRing();
        Vector3 at = hero.trans.position;
        long before = GameMaster.playerStats.killMoney;
        Currency c = Coin(at + new Vector3(1000, 0, -10), 30);
        // Replaces the drawn speed with a known one, so the frame count below is exact.
        c.vX = 64;
        c.vY = 0;
        int frames = 0;
        while (!c.returning && frames < 40)
        {
            host!.Step();
            frames++;
        }
        // The speed is 64 × 0.8^13 = 3.52 after 13 frames and 64 × 0.8^14 = 2.81 after 14, where
        // the coin turns back.
        Assert.Equal(14, frames);
        Assert.Equal(64 * MathF.Pow(0.8f, 14), c.vX, 2);

        // Homing: each step at most the distance left, and growing.
        float last = Dist(c, at), lastStep = 0;
        // Ends the loop after 200 frames, so a coin that never arrives fails the pooled check
        // instead of hanging the test.
        int guard = 0;
        while (!c.GetComponent<Puppet>()!.pooled && guard++ < 200)
        {
            host!.Step();
            // The coin landed during this step, so its distance no longer belongs to the flight.
            if (c.GetComponent<Puppet>()!.pooled) break;
            float d = Dist(c, at);
            float step = last - d;
            Assert.True(d >= -0.01f);
            // Steps that lead outward or cover half a unit or less are left out of the comparison,
            // as the coin may still be drifting when it turns.
            if (step > 0.5f)
            {
                Assert.True(step >= lastStep - 0.01f || lastStep == 0, "steps grow");
                lastStep = step;
            }
            last = d;
        }
        Assert.True(c.GetComponent<Puppet>()!.pooled);
        Assert.Equal(before + 30, GameMaster.playerStats.killMoney);
        // Frames after the landing must not pay the 30 again.
        host!.StepFrames(30);
        Assert.Equal(before + 30, GameMaster.playerStats.killMoney);
    }

    [Fact]
    public void A_coin_credited_early_by_the_run_s_end_credits_nothing_when_it_lands_or_is_parked()
    {
        MainChar hero = AtRing();
        long before = GameMaster.playerStats.killMoney;
        Currency landing = Coin(hero.trans.position + new Vector3(300, 0, -10), 40);
        Currency parked = Coin(hero.trans.position + new Vector3(-300, 0, -10), 25);
        host!.StepFrames(3);
        // The debrief settles every coin still in flight before it reads the run's cash.
        Currency.FalseFinishAll();
        // Both coins are paid at once, 40 + 25 = 65, and their value drops to 0, so a later
        // landing has nothing left to add.
        Assert.Equal(before + 65, GameMaster.playerStats.killMoney);
        Assert.Equal(0f, landing.pts);
        host.StepFrames(120);
        Assert.True(landing.GetComponent<Puppet>()!.pooled);
        parked.GetComponent<Puppet>()!.Pool();
        Assert.Equal(before + 65, GameMaster.playerStats.killMoney);
    }

    [Fact]
    public void A_coin_parked_with_its_session_never_pays_into_a_later_settling()
    {
        MainChar hero = AtRing();
        long before = GameMaster.playerStats.killMoney;
        Currency c = Coin(hero.trans.position + new Vector3(400, 0, -10), 12);
        host!.StepFrames(2);
        // Parking before any settling forfeits the value: it is set to 0 without being paid, and
        // FalseFinishAll finds nothing to add.
        c.GetComponent<Puppet>()!.Pool();
        Currency.FalseFinishAll();
        Assert.Equal(before, GameMaster.playerStats.killMoney);
        Assert.Equal(0f, c.pts);
    }

    [Fact]
    public void The_launch_clears_the_debrief_mark_so_a_debrief_coin_is_marked_after_it()
    {
        MainChar hero = AtRing();
        Currency c = Puppet.instantiate(Currency.PoolPath, hero.trans.position + new Vector3(300, 0, -10))!.GetComponent<Currency>()!;
        // Set before init2 on purpose: init2 wipes the mark, so code that wants a debrief coin has
        // to set it after the launch.
        c.isDebrief = true;
        c.init2();
        Assert.False(c.isDebrief);
    }

    // --- candies ---

    CurrencyCandy Candy(Transform target, Action act)
    {
        // Starts 600 units left of the target and 300 below. Target and arrival action are set
        // before init2 launches the candy.
        CurrencyCandy c = Puppet.instantiate(CurrencyCandy.PoolPath, target.position + new Vector3(-600, -300, 0))!.GetComponent<CurrencyCandy>()!;
        c.target = target;
        c.act = act;
        c.init2();
        return c;
    }

    [Fact]
    public void A_candy_homes_on_its_icon_and_runs_its_arrival_once()
    {
        kit = AtShop(p => p.chestLevel = 1);
        FPI.front.OpenRewardsScreen();
        kit.StepUntil(() => FrontEndKit.Shown(FPI.RewardsPage), 60, "rewards screen");
        kit.host.StepFrames(30);
        Transform icon = UI.Get(FPI.KeyText2, false)!.transform;
        int arrived = 0;
        CurrencyCandy c = Candy(icon, () => arrived++);
        // Upward at first, whatever the draw.
        Assert.True(c.vY > 0);
        // The limit stays under the safety, which fires between 110 and 130 frames in the
        // far-target test, so this arrival comes from reaching the icon.
        kit.StepUntil(() => arrived > 0, 119, "the arrival before the safety");
        Assert.True(c.GetComponent<Puppet>()!.pooled);
        // Runs well past the safety, which must not run the action a second time.
        kit.host.StepFrames(150);
        Assert.Equal(1, arrived);
    }

    [Fact]
    public void Closing_the_page_in_mid_flight_lands_the_candy_at_once_and_only_once()
    {
        kit = AtShop(p => p.chestLevel = 1);
        FPI.front.OpenRewardsScreen();
        kit.StepUntil(() => FrontEndKit.Shown(FPI.RewardsPage), 60, "rewards screen");
        kit.host.StepFrames(30);
        int arrived = 0;
        CurrencyCandy c = Candy(UI.Get(FPI.KeyText2, false)!.transform, () => arrived++);
        // Four frames are too few to arrive, so the single arrival counted below comes from
        // closing the page.
        kit.host.StepFrames(4);
        Assert.Equal(0, arrived);

        kit.Back();
        kit.StepUntil(() => !FrontEndKit.Shown(FPI.RewardsPage), 60, "the page closed");
        kit.host.StepFrames(2);
        Assert.Equal(1, arrived);
        Assert.True(c.GetComponent<Puppet>()!.pooled);
        kit.host.StepFrames(150);
        Assert.Equal(1, arrived);
    }

    [Fact]
    public void A_candy_that_never_reaches_its_target_lands_after_its_safety()
    {
        kit = AtShop();
        var far = new GameObject("farTarget");
        // Too far away to be reached in the frames this test runs, which leaves the safety as the
        // only way to land.
        far.transform.position = new Vector3(1e7f, 1e7f, 0);
        int arrived = 0;
        CurrencyCandy c = Candy(far.transform, () => arrived++);
        c.resistance = 1f;
        // Brackets the safety: nothing after 110 frames, landed by 130.
        kit.host.StepFrames(110);
        Assert.Equal(0, arrived);
        kit.host.StepFrames(20);
        Assert.Equal(1, arrived);
    }

    // --- points pop-up ---

    static PopChest Popup(int points)
    {
        var go = new GameObject("popChestProbe");
        var label = new GameObject("text");
        label.transform.SetParent(go.transform, false);
        label.AddComponent<TextMesh>();
        PopChest pop = go.AddComponent<PopChest>();
        // Called by hand, since this object is built here and not taken from the pool. The points
        // follow, and the label shows them without a frame being run.
        pop.OnInstantiate();
        pop.pts = points;
        return pop;
    }

    [Fact]
    public void A_points_pop_up_closes_once_toward_the_money_counter_however_often_it_is_told()
    {
        kit = AtShop();
        PopChest pop = Popup(12345);
        Assert.Equal("12,345", pop.GetComponentInChildren<TextMesh>()!.text);
        kit.host.StepFrames(20);
        Vector3 money = UI.Get(PopChest.MoneyItem, false)!.transform.position;
        // The distance before closing, against which the approach to the counter is measured.
        float far = Vector2.Distance(new Vector2(money.x, money.y), new Vector2(pop.transform.position.x, pop.transform.position.y));
        Master.caller.Call(PopChest.ClosePopups);
        kit.host.StepFrames(10);
        // Neither a second call nor its own close starts another closing.
        Master.caller.Call(PopChest.ClosePopups);
        pop.Close2();
        // 26 frames into the closing the pop-up still exists, and by 34 it is gone. Had the calls
        // at frame 10 started it over, it would outlast frame 36 and fail the last check.
        kit.host.StepFrames(16);
        Assert.True(EngineObject.Exists(pop));
        Assert.True(Vector2.Distance(new Vector2(money.x, money.y), new Vector2(pop.transform.position.x, pop.transform.position.y)) < far * 0.5f);
        Assert.True(pop.transform.localScale.x > 0.3f);
        kit.host.StepFrames(8);
        Assert.False(EngineObject.Exists(pop));
    }
}
