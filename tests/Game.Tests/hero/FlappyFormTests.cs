/*
 * Checks the flappy flight: taps, falling, the wizard's chest, the gate course and how the flight
 * ends. Begin makes the run and enters the form, and must come before the helpers that use r.
 * Hover is called frame after frame to keep the hero from landing, because the ground ends the
 * flight, and WaitForNormal checks that the hero is handed back properly. The gate test listens
 * for the spawner's events and takes gates by calling die on them.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>The flappy flight: its taps, the wizard's chest and its three touches, the gate course, and its ends.</summary>
public sealed class FlappyFormTests : IDisposable
{
    EnemyRun? session;
    EnemyRun r => session!;

    public void Dispose() => session?.Dispose();

    MainCharStateFlappy Begin()
    {
        session = new EnemyRun(p => p.flappy = 2);
        return r.EnterForm<MainCharStateFlappy>(EnemyFlappy.Path);
    }

    /// <summary>
    /// Single throws unless exactly one chest is in use, so this cannot be called once the chest is
    /// pooled.
    /// </summary>
    static FlappyChest Chest() => GameObject.FindObjectsOfType<FlappyChest>().Single(g => g.pup is { pooled: false });

    static bool KeyPopped() => AudioManager.GetPlayingAudioObjects(AudioManager.SFX).Any(a => a.id == MainCharStateFlappy.KeyPopSound);

    /// <summary>
    /// Puts the hero at the given height and cancels a fall, but leaves an upward speed alone. It
    /// holds for one frame only, so callers repeat it on each step.
    /// </summary>
    void Hover(float y = 900)
    {
        r.hero.y = y;
        if (r.hero.vY < 0) r.hero.vY = 0;
    }

    /// <summary>
    /// The state changes first and control may return later, so the two are waited for separately.
    /// </summary>
    void WaitForNormal(int frames)
    {
        Assert.True(r.host.StepUntil(() => r.hero.currentState is MainCharStateNormal, frames), "the flight ends");
        Assert.True(r.host.StepUntil(() => MainCharState.canControl, 60), "the hero is in control again");
        Assert.True(r.hero.inNormalState);
        Assert.False(Log.Contains("Cannot find asset", LogLevel.Error));
    }

    [Theory]
    [InlineData(1900f, 28f, true)]
    [InlineData(2000f, 10f, false)]
    public void A_tap_sets_the_lift_below_2000_and_a_short_one_with_a_cooldown_above(float height, float lift, bool nextTapCounts)
    {
        MainCharStateFlappy form = Begin();
        r.host.StepFrames(5);
        r.hero.y = height;
        form.Flap();
        Assert.Equal(lift, r.hero.vY);
        // Clearing the speed makes a refused tap visible. At 1900 the second tap gives 28 again;
        // at 2000 it is ignored and the speed stays 0.
        r.hero.vY = 0;
        form.Flap();
        Assert.Equal(nextTapCounts ? lift : 0f, r.hero.vY);
        // Seven frames are enough for the cooldown to pass. The hero has moved meanwhile, so its
        // height is set again before the last tap.
        r.host.StepFrames(7);
        r.hero.y = height;
        form.Flap();
        Assert.Equal(lift, r.hero.vY);
    }

    [Fact]
    public void Without_taps_the_hero_falls_faster_and_the_ground_ends_the_flight_with_the_key_popping()
    {
        MainCharStateFlappy form = Begin();
        r.CountMissions("outWizzlop", "specialFinished");
        r.host.StepFrames(3);
        r.hero.vY = 0;
        r.hero.y = 900;
        r.host.Step();
        Assert.True(r.hero.vY < -0.4f, "the extra gravity pulls");
        // Calls the landing directly, so the state, the key's sound and both reports are checked
        // without waiting for the fall.
        form.OnLand();
        Assert.IsType<MainCharStateNormal>(r.hero.currentState);
        Assert.True(form.finished);
        Assert.True(KeyPopped());
        Assert.Equal(1, r.Reported("outWizzlop"));
        Assert.Equal(1, r.Reported("specialFinished"));
        Assert.True(Chest().finishing, "the chest flies off");
        WaitForNormal(30);
    }

    [Fact]
    public void The_chest_kicks_off_without_a_hit_and_the_third_touch_breaks_it_pays_and_ends_the_flight()
    {
        MainCharStateFlappy form = Begin();
        r.CountMissions("wizzlopSuccess");
        FlappyChest chest = Chest();
        Assert.Equal(0, chest.hitTaken);
        // The chest may still be on its way in, so either its present height or its target must be
        // within the limit.
        Assert.True(chest.trans.position.y <= 1600 + 1 || chest.moveTo.y <= 1600);
        for (int hit = 1; hit <= 3; hit++)
        {
            // A touch is made only while the chest is moving toward the hero, so each round waits
            // for it to come back from the last kick.
            Assert.True(r.host.StepUntil(() => { Hover(); return chest.movingTowardPlayer; }, 200), "the chest comes back");
            r.hero.landOnGummy(chest);
            // The count is not read after the third touch, which breaks the chest and sends it to
            // the pool.
            if (hit < 3) Assert.Equal(hit, chest.hitTaken);
            // After the second touch the wizard is hidden and the chest is left with a collider
            // radius of 73.
            if (hit == 2)
            {
                Assert.False(chest.wizRenderer!.gameObject.activeSelf);
                Assert.Equal(73, chest.col!.radius);
            }
        }
        Assert.True(form.succeeded);
        Assert.Equal(1, r.Reported("wizzlopSuccess"));
        Assert.True(chest.pup!.pooled);
        Assert.Contains(GameObject.FindObjectsOfType<CashChest>(), c => c.pup is { pooled: false } && c.money == GummyStats.flappyChestCash);
        Assert.IsType<MainCharStateNormal>(r.hero.currentState);
        Assert.False(KeyPopped());
        WaitForNormal(30);
    }

    [Fact]
    public void A_chest_that_flies_off_unbroken_ends_the_flight_a_second_later()
    {
        MainCharStateFlappy form = Begin();
        FlappyChest chest = Chest();
        r.host.StepFrames(3);
        // Pooling the chest directly stands for its flying off; the flight's end is then scheduled
        // as a tagged wait. The form must still be running after 55 frames and be over within
        // about 10 more.
        chest.PoolMe();
        Assert.NotNull(MainCharState.pup!.GetWaitToDo(MainCharStateSorelle.FinishFlappyTag));
        for (int i = 0; i < 55; i++)
        {
            Hover();
            r.host.Step();
        }
        Assert.Same(form, r.hero.currentState);
        WaitForNormal(10);
        Assert.True(form.finished);
    }

    /// <summary>
    /// The columns are the gates taken, the success events, the failure events and the very last
    /// gates in play. Missing the first gate or the fourth gives one failure and no very last gate.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, true, true, true }, 1, 0, 1)]
    [InlineData(new[] { true, true, true, false }, 0, 1, 0)]
    [InlineData(new[] { false, true, true, true }, 0, 1, 0)]
    public void The_fourth_gate_tells_whether_the_whole_course_was_taken(bool[] taken, int successes, int failures, int veryLast)
    {
        Begin();
        int won = 0, lost = 0;
        GameMaster.caller.Listen(FlappySpawner.SuccessEvent, () => won++);
        GameMaster.caller.Listen(FlappySpawner.FailedEvent, () => lost++);
        FlappySpawner spawner = r.Place(FlappySpawner.Path, 2000, 900).GetComponent<FlappySpawner>()!;
        int handled = 0;
        for (int frame = 0; frame < 400 && handled < 4; frame++)
        {
            // The hero is held at 3200, far above the spawner's 900, while the test decides which
            // gates count as taken.
            Hover(3200);
            r.host.Step();
            // Goes on only when a gate has been released that has not been handled yet, so each of
            // the four entries is matched to one gate in order of release.
            if (spawner.numSpawned <= handled) continue;
            // The gate just released sits by the spawner.
            FlappyGate gate = GameObject.FindObjectsOfType<FlappyGate>().Where(g => g.pup is { pooled: false } && !g.isDead && !g.isVeryLast)
                .OrderBy(g => Vector3.Distance(g.trans.position, spawner.trans.position)).First();
            if (taken[handled]) gate.die();
            handled++;
        }
        Assert.Equal(4, handled);
        Assert.True(r.host.StepUntil(() => { Hover(3200); return won + lost > 0; }, 200));
        // Twenty more frames give a second event time to arrive, so the counts show that the
        // result is told only once.
        r.host.StepFrames(20);
        Assert.Equal(successes, won);
        Assert.Equal(failures, lost);
        int lastGates = GameObject.FindObjectsOfType<FlappyGate>().Count(g => g.pup is { pooled: false } && g.isVeryLast);
        Assert.True(veryLast == lastGates, $"{lastGates} very last gates; {string.Join(",", GameObject.FindObjectsOfType<FlappyGate>().Select(g => $"{g.isVeryLast}/{g.pup!.pooled}/{g.trans.position.x}"))}");
        // After a success the spawner must be pooled; after a failure either state passes.
        Assert.True(spawner.pup!.pooled || failures > 0);
    }
}
