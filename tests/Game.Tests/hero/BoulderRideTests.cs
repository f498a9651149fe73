/*
 * Checks the boulder ride from the spilled gems to the payout. Begin starts a run and enters the
 * form; the tests then hand gems to AcquireTotemPiece and sums to ReceiveGolds directly, so
 * nothing depends on flying into them. Three socketed gems bring the success and then the coin
 * rows, and leaving the form pays what was gathered, while a ride without caught gems ends by
 * itself. Slow motion stretches delays and tweens, so most results are waited for with StepUntil.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>The boulder ride: the spilled gems, the totem's success and its coins, the ways out.</summary>
public sealed class BoulderRideTests : IDisposable
{
    EnemyRun? session;
    EnemyRun r => session!;

    public void Dispose() => session?.Dispose();

    MainCharStateBrawnik Begin(int hotPepper = 0)
    {
        // The upgrade level must be in the save before the form is entered, as it sets how long
        // the coin rows run.
        session = new EnemyRun(p => p.hotPepper = hotPepper);
        return r.EnterForm<MainCharStateBrawnik>("enemies/Brawnik");
    }

    /// <summary>
    /// Leaves out pooled gems and sorts by myOrder, so an index means the same gem whatever order
    /// the search returns.
    /// </summary>
    static List<BrawnikSpilledItem> Gems() =>
        GameObject.FindObjectsOfType<BrawnikSpilledItem>().Where(g => g.pup is { pooled: false }).OrderBy(g => g.myOrder).ToList();

    [Fact]
    public void Three_gems_spill_ahead_at_growing_heights_and_a_lost_one_ends_the_ride_at_155_frames()
    {
        MainCharStateBrawnik form = Begin();
        r.CountMissions("outThornduo");
        List<BrawnikSpilledItem> gems = Gems();
        Assert.Equal(new[] { 1, 2, 3 }, gems.Select(g => g.myOrder));
        Assert.True(gems[0].vX < gems[1].vX && gems[1].vX < gems[2].vX);
        Assert.NotNull(form.myLog);
        int failures = 0;
        // The event can come more than once in a ride with three gems, so the check below asks for
        // at least one, while the mission must be reported exactly once.
        GameMaster.caller.Listen(MainCharStateBrawnik.FailureEvent, () => failures++);
        int frames = 0;
        Assert.True(r.host.StepUntil(() =>
        {
            frames++;
            // Keeps the run moving, so that the ride ends through its lost gems and not through a
            // loss of speed.
            if (r.run.generalSpeed < 30) r.run.generalSpeed = 30;
            return r.hero.currentState is MainCharStateNormal;
        }, 1500));
        Assert.True(failures >= 1, "an uncaught gem is lost");
        Assert.True(frames >= MainCharStateBrawnik.FailureFrames, "ended after " + frames);
        Assert.Equal(1, r.Reported("outThornduo"));
        Assert.True(r.hero.inNormalState);
        Assert.True(r.host.StepUntil(() => MainCharState.canControl, 60));
        Assert.False(Log.Contains("Cannot find asset", LogLevel.Error));
    }

    [Fact]
    public void Three_caught_gems_bring_the_coins_and_the_totem_pays_their_sum_as_one_bag()
    {
        MainCharStateBrawnik form = Begin();
        r.CountMissions("faydraGemCaught");
        r.host.StepFrames(10);
        foreach (BrawnikSpilledItem gem in Gems()) form.AcquireTotemPiece(gem);
        Assert.Equal(3, r.Reported("faydraGemCaught"));
        // Catching is reported at once, but success waits until the third gem has travelled to its
        // socket.
        Assert.True(r.host.StepUntil(() => form.succeeded, 60), "the third socketed gem is the success");
        Assert.Equal(3, form.myLog!.myTotem!.successes);
        Assert.True(r.host.StepUntil(() => GameObject.FindObjectsOfType<BrawnikBonus>().Any(c => c.pup is { pooled: false }), 120), "coin rows come");
        form.ReceiveGolds(120);
        form.ReceiveGolds(80);
        int bagsBefore = GameObject.FindObjectsOfType<CashBag>().Count(b => b.pup is { pooled: false });
        // Taken before the quit, so the boulder can still be checked once the form has let go of
        // it.
        BrawnikLog log = form.myLog!;
        r.hero.QuitSpecial();
        // Other bags may lie in the run, so the richest one is taken; it must hold 120 + 80 = 200
        // in one piece.
        CashBag bag = GameObject.FindObjectsOfType<CashBag>().Where(b => b.pup is { pooled: false }).OrderByDescending(b => b.money).First();
        Assert.Equal(200, bag.money);
        Assert.True(GameObject.FindObjectsOfType<CashBag>().Count(b => b.pup is { pooled: false }) > bagsBefore);
        Assert.True(log.pup!.pooled, "the boulder bursts");
    }

    static string ShaderOf(BasicSimpleEntity e) => e.spr!.sharedMaterial!.shader.name;

    /// <summary>
    /// Under the white shader the red channel of the sprite's color is the amount of white: 1 is
    /// fully white and 0 shows the plain picture. The thresholds below read the flash from that.
    /// </summary>
    [Fact]
    public void Caught_gems_the_succeeding_totem_and_a_taken_coin_flash_white_through_their_shader()
    {
        MainCharStateBrawnik form = Begin();
        r.host.StepFrames(10);
        List<BrawnikSpilledItem> gems = Gems();
        Assert.All(gems, g => Assert.Equal(Shader.DefaultName, ShaderOf(g)));
        BrawnikTotemProgress totem = form.myLog!.myTotem!;
        Assert.Equal(Shader.DefaultName, ShaderOf(totem));
        form.AcquireTotemPiece(gems[0]);
        // The caught gem whitens at once and fades back to its picture on its way to the socket.
        Assert.Equal(Shader.WhiteName, ShaderOf(gems[0]));
        r.host.StepFrames(14);
        Assert.True(gems[0].spr!.color.r < 0.1f, "faded back: " + gems[0].spr!.color.r);
        foreach (BrawnikSpilledItem gem in gems.Skip(1)) form.AcquireTotemPiece(gem);
        Assert.True(r.host.StepUntil(() => form.succeeded, 60));
        // The success whitens the totem from its picture over 0.85 s.
        Assert.Equal(Shader.WhiteName, ShaderOf(totem));
        Assert.True(totem.spr!.color.r < 0.5f);
        // The ride's slow motion stretches the tweens: waited for, not counted.
        Assert.True(r.host.StepUntil(() => totem.spr.color.r > 0.99f, 200), "white: " + totem.spr.color.r);
        totem.OnFinishSucceed();
        Assert.True(r.host.StepUntil(() => totem.spr.color.r < 0.01f, 100), "the magic explosion puts the picture back: " + totem.spr.color.r);

        Assert.True(r.host.StepUntil(() => GameObject.FindObjectsOfType<BrawnikBonus>().Any(c => c.pup is { pooled: false } && c.colIdentity == BrawnikBonus.MinorIdentity), 120));
        BrawnikBonus coin = GameObject.FindObjectsOfType<BrawnikBonus>().First(c => c.pup is { pooled: false } && c.colIdentity == BrawnikBonus.MinorIdentity);
        Assert.Equal(Shader.DefaultName, ShaderOf(coin));
        Assert.Equal(Color.white, coin.spr!.color);
        coin.GetDestroyed();
        Assert.Equal(Shader.WhiteName, ShaderOf(coin));
        // The same color value means two things: under the default shader it left the coin's
        // picture untinted, and after the switch it is a full flash.
        Assert.Equal(Color.white, coin.spr.color);
        r.host.StepFrames(3);
        Assert.True(coin.spr.color.r < 1f, "the white fades");
        // A coin may reach the totem and be pooled before its fade is done, so either outcome ends
        // the wait.
        Assert.True(r.host.StepUntil(() => coin.spr.color.r < 0.3f || coin.pup!.pooled, 200), "back to the picture or in the totem");
    }

    /// <summary>
    /// Three levels lengthen the rows from 70 to 100 frames, on average 10 per level.
    /// </summary>
    [Theory]
    [InlineData(0, 70)]
    [InlineData(3, 100)]
    public void The_coin_rows_run_longer_with_the_upgrade(int hotPepper, int frames)
    {
        MainCharStateBrawnik form = Begin(hotPepper);
        r.host.StepFrames(10);
        foreach (BrawnikSpilledItem gem in Gems()) form.AcquireTotemPiece(gem);
        Assert.True(r.host.StepUntil(() => form.succeeded, 60));
        Delay timer = MainCharState.pup!.GetWaitToDo(MainChar.QuitSpecialDelay)!;
        // The delay may already have ticked once or twice when the step loop notices the success,
        // so 98 to 100 passes for a length of 100.
        Assert.InRange(timer.time, frames - 2, frames);
    }
}
