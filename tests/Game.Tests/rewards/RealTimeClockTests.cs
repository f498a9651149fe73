/*
 * Checks the game's real-time clock, which charges absences and timers by wall time. Each test
 * sets stamps and remaining times in the saved Times record, moves WallClock, and then calls
 * UpdateTimeInside through Tick, so that no frames need to pass. Results are read back from the
 * record, from ZorbStats, and from the events the clock raises on Master.caller. Initialize must
 * run before a test writes its own stamps, because on a blank save it sets the pinata fields
 * itself.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests.Rewards;

public sealed class RealTimeClockTests : IDisposable
{
    readonly GameHost host = new();
    readonly List<string> heard = new();
    /// <summary>
    /// Starts at -1, a value no test expects to hear, so a later match proves that a tick really
    /// reported the pinata's time.
    /// </summary>
    float pinataSeconds = -1;

    public RealTimeClockTests()
    {
        GameTestKit.BlankSave(p => p.chestLevel = 2);
        Master.caller.Listen(RealTimeClock.DoubleMoneyFinished, () => heard.Add(RealTimeClock.DoubleMoneyFinished));
        Master.caller.Listen<float>(RealTimeClock.UpdatePinataTime, s => pinataSeconds = s);
    }

    public void Dispose() => host.Dispose();

    static Times times => SaveObject.Get<Times>();

    static void Tick() => RealTimeClock.instance.UpdateTimeInside();

    [Fact]
    public void A_fresh_save_starts_the_schedule_with_a_pinata_ready_three_hours_back()
    {
        RealTimeClock.Initialize();
        Assert.True(times.pinataReady);
        Assert.Equal(RealTimeClock.ReadClock() - 3 * 3600, times.lastPinataTick, 0);
    }

    [Fact]
    public void Seven_hours_away_make_a_pinata_ready_and_move_the_stamp_by_two_periods_only()
    {
        // Seven hours hold two whole three-hour periods, so the stamp moves 6 hours and one hour
        // carries over. The second tick therefore reports 3 h - 1 h = 7200 seconds left. The ready
        // flag is cleared first because Initialize has just set it.
        RealTimeClock.Initialize();
        times.pinataReady = false;
        double boundary = times.now;
        times.lastPinataTick = boundary;
        WallClock.Advance(TimeSpan.FromHours(7));
        Tick();
        Assert.True(times.pinataReady);
        Assert.Equal(boundary + 6 * 3600, times.lastPinataTick, 0);
        pinataSeconds = -1;
        Tick();
        Assert.Equal(7200f, pinataSeconds, 0);
    }

    [Fact]
    public void Twice_money_runs_down_in_real_time_finishes_once_and_stands_still_while_held()
    {
        RealTimeClock.Initialize();
        times.doubleMoneyTimeLeft = 100;
        times.lastDoubleMoneyUpdate = times.now;
        RealTimeClock.stopDoublemoneyDecrease = true;
        // The held minute must not be charged later: the tick under the hold leaves 100, and after
        // 102 more seconds the rest is 100 - 102 = -2, not -62. The second of the two ticks after
        // that shows that the finish is not raised again.
        WallClock.Advance(TimeSpan.FromSeconds(60));
        Tick();
        RealTimeClock.stopDoublemoneyDecrease = false;
        Assert.Equal(100f, times.doubleMoneyTimeLeft, 2);
        WallClock.Advance(TimeSpan.FromSeconds(102));
        Tick();
        Tick();
        Assert.Equal(-2f, times.doubleMoneyTimeLeft, 1);
        Assert.Equal(new[] { RealTimeClock.DoubleMoneyFinished }, heard);
    }

    [Fact]
    public void The_loop_ticks_once_a_second_of_play()
    {
        RealTimeClock.Initialize();
        int ticks = 0;
        Master.caller.Listen(RealTimeClock.UpdateTime, () => ticks++);
        // 310 frames make five full seconds at 60 frames each, with 10 spare frames that fall well
        // short of a sixth tick.
        host.StepFrames(60 * 5 + 10);
        Assert.Equal(5, ticks);
    }

    [Fact]
    public void Setting_the_clock_back_gains_nothing_and_only_raises_the_ad_bias()
    {
        RealTimeClock.Initialize();
        times.pinataReady = false;
        times.lastPinataTick = times.now - 3600;
        times.doubleMoneyTimeLeft = 50;
        times.lastDoubleMoneyUpdate = times.now;
        times.adMultRechargeTimeLeft = 600;
        times.lastAdMultRechargeUpdate = times.now;
        SaveObject.Get<ZorbStats>().NL = 0;
        SaveObject.Get<ZorbStats>().NLM = 1.5f;
        float bias = times.adBias;

        // One hour back lands exactly on the pinata's stamp of an hour ago, so the full three
        // hours are reported as remaining.
        WallClock.Advance(TimeSpan.FromHours(-1));
        Tick();
        Assert.Equal(50f, times.doubleMoneyTimeLeft, 2);
        Assert.Equal(600f, times.adMultRechargeTimeLeft, 2);
        Assert.False(times.pinataReady);
        Assert.Equal(bias + 5.4f, times.adBias, 2);
        Assert.Equal(3f * 3600, pinataSeconds, 0);

        // Back to the true time: the stamps moved back with the clock, so the hour is charged as it comes again.
        WallClock.Advance(TimeSpan.FromHours(1));
        Tick();
        // The returning hour costs the double money 3600 seconds, and it also exceeds the 600
        // seconds of recharge, so the charges fill up.
        Assert.Equal(50f - 3600f, times.doubleMoneyTimeLeft, 1);
        Assert.Equal(RealTimeClock.FullCharges, SaveObject.Get<ZorbStats>().NL);
    }

    [Fact]
    public void Without_charges_and_without_a_multiplier_the_recharge_never_refills()
    {
        RealTimeClock.Initialize();
        ZorbStats z = SaveObject.Get<ZorbStats>();
        z.NL = 0;
        z.NLM = 1f;
        times.adMultRechargeTimeLeft = 1;
        int ads = 0;
        Master.caller.Listen(RealTimeClock.UpdateTimeAd, () => ads++);
        // Five seconds outlast the one second of recharge left, yet with NLM at 1 the charges stay
        // at 0 while UpdateTimeAd is still raised on both ticks. Raising NLM to 1.5 lets the next
        // tick refill with no further time passing.
        WallClock.Advance(TimeSpan.FromSeconds(5));
        Tick();
        Tick();
        Assert.Equal(0, z.NL);
        Assert.Equal(2, ads);
        z.NLM = 1.5f;
        Tick();
        Assert.Equal(RealTimeClock.FullCharges, z.NL);
    }
}
