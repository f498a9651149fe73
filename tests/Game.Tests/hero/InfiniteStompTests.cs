/*
 * Covers the infinite stomp form together with the goal that its stomps pull in. Begin starts an
 * enemy run with a chosen hotPepper level in the save and puts the hero into the form. The tests
 * then call OnStomp by hand and step the host, because the goal moves and reacts to the hero's
 * height only as frames pass. They follow the form to its timeout, to its success and to the goal
 * giving up.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>The infinite stomp on its balloon boot, the cactus goal that every stomp brings closer, and the ride.</summary>
public sealed class InfiniteStompTests : IDisposable
{
    EnemyRun? session;
    EnemyRun r => session!;

    public void Dispose() => session?.Dispose();

    /// <summary>
    /// The level goes into the save before the run exists, so the form already sees it on entry.
    /// </summary>
    MainCharStateInfiniteStomp Begin(int hotPepper = 0)
    {
        session = new EnemyRun(p => p.hotPepper = hotPepper);
        return r.EnterForm<MainCharStateInfiniteStomp>(PowerUpGummyContent.BarrelPath, SpecialEnemyType.infiniteStomp);
    }

    /// <summary>
    /// Single throws if there is no live goal, or more than one, so call this only after enough
    /// frames for the goal to appear. Goals back in the pool are ignored.
    /// </summary>
    static EnemyStompGoal Goal() => GameObject.FindObjectsOfType<EnemyStompGoal>().Single(g => g.pup is { pooled: false });

    [Fact]
    public void Without_the_goal_the_boot_ends_after_370_frames_with_the_hero_normal_and_in_control()
    {
        MainCharStateInfiniteStomp form = Begin();
        Assert.True(r.hero.infiniteStomp);
        Assert.NotNull(form.balloonFlated);
        int frames = 0;
        Assert.True(r.host.StepUntil(() =>
        {
            frames++;
            // The speed is held at 30 or more in every frame, so that a slowing run cannot
            // influence how long the form lasts.
            if (r.run.generalSpeed < 30) r.run.generalSpeed = 30;
            return r.hero.currentState is MainCharStateNormal;
        }, 1000));
        Assert.InRange(frames, MainCharStateInfiniteStomp.FormFrames - 2, MainCharStateInfiniteStomp.FormFrames + 2);
        Assert.False(r.hero.infiniteStomp);
        Assert.False(r.hero.maybeTooMuchCurrency);
        // The balloon is checked only after control is back, which takes some frames more than the
        // state change.
        Assert.True(r.host.StepUntil(() => MainCharState.canControl, 60));
        Assert.Null(form.balloonFlated);
        Assert.False(Log.Contains("Cannot find asset", LogLevel.Error));
    }

    [Fact]
    public void Each_landed_stomp_brings_the_goal_its_share_of_the_way_and_the_last_one_is_the_success_once()
    {
        MainCharStateInfiniteStomp form = Begin();
        // Counting has to begin before the success, or the report would be missed.
        r.CountMissions("thornduoSuccess");
        Assert.True(r.host.StepUntil(() => GameObject.FindObjectsOfType<EnemyStompGoal>().Any(g => g.pup is { pooled: false } && g.travelTime != 1), 200), "the goal arrives");
        EnemyStompGoal goal = Goal();
        r.host.StepFrames(80);
        float heroX = r.hero.trans.position.x;
        for (int i = 1; i <= 10; i++) form.OnStomp();
        // The travel time is in seconds and is turned into frames at 60 per second plus one: 0.5
        // would give 31 frames.
        float travel = goal.travelTime;
        goal.GetCloserOnMainCharStomp();
        // Measured as the step ends: between stomps the goal drifts away again.
        r.host.StepFrames((int)(travel * 60) + 1);
        // From the settling distance itself towards the hero, a tenth of the way for each of the 25 stomps.
        float expected = Mathf.Lerp(goal.targetX, heroX, 10 / 25f);
        // Ten stomps of 25 put the goal at 10 / 25 = 0.4 of the way from its settling place to the
        // hero, within 15 units.
        Assert.True(Math.Abs(goal.trans.position.x - expected) < 15, $"goal at {goal.trans.position.x}, expected {expected}");
        Assert.True(goal.invincible);

        // The 25th stomp sets the last-stomp flag, but the goal stays invincible until the hero is
        // low and frames pass. Setting y to -300 and stepping twice brings that about.
        for (int i = 11; i <= 25; i++) form.OnStomp();
        Assert.True(form.lastStomp);
        form.OnStomp();
        r.hero.y = -300;
        r.host.StepFrames(2);
        Assert.False(form.lastStomp);
        Assert.False(goal.invincible);
        form.Success();
        // The second call must change nothing: the mission is reported once.
        form.Success();
        Assert.Equal(1, r.Reported("thornduoSuccess"));
        Assert.True(form.midAnim);
        Assert.True(goal.isDead || goal.pup!.pooled);
    }

    /// <summary>
    /// Two levels add 121 - 85 = 36 frames to the ride.
    /// </summary>
    [Theory]
    [InlineData(0, 85)]
    [InlineData(2, 121)]
    public void The_ride_lasts_longer_with_the_boot_upgrade(int level, int frames)
    {
        Begin(level);
        Assert.Equal(frames, MainCharStateInfiniteStomp.RideFrames);
    }

    [Fact]
    public void The_goal_gives_up_330_frames_after_it_appears_and_no_longer_answers_the_stomps()
    {
        MainCharStateInfiniteStomp form = Begin();
        // The goal needs a few frames to appear before Goal can find it.
        r.host.StepFrames(3);
        EnemyStompGoal goal = Goal();
        r.host.StepFrames(EnemyStompGoal.GiveUpFrames + 2);
        Assert.True(EnemyStompGoal.goingAway);
        // These are as many stomps as normally bring the last one, and the hero is then lowered as
        // in the success case. With the goal leaving, the event must stay silent and the goal
        // invincible.
        for (int i = 0; i < 25; i++) form.OnStomp();
        r.hero.y = -300;
        int lastStomps = 0;
        GameMaster.caller.Listen(MainCharStateInfiniteStomp.LastStompEvent, () => lastStomps++);
        r.host.StepFrames(2);
        Assert.Equal(0, lastStomps);
        Assert.True(goal.invincible);
    }
}
