using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>Whole runs, from the pull at the sling to the debrief, played by input.</summary>
public sealed class RunFlightTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    static GameHelper run => GameHelper.instance!;

    /// <summary>Holds the opponent in one stance from now on, so the hit meets it.</summary>
    /// <summary>Keeps the run's spawner from placing gummies, so only the ground touches the hero.</summary>
    sealed class NoGummies : Behaviour
    {
        protected override void Update() => GameMaster.allPlaysPuppet?.CancelUpdate(NormalSpawner.SpawnUpdateTask);
    }

    static BasicRingOpponent HoldStance(string stance)
    {
        BasicRingOpponent opponent = BasicRingOpponent.inst!;
        opponent.clip!.Stop();
        opponent.curStance = stance;
        return opponent;
    }

    /// <summary>Steps until the hero has left the ring (the world now scrolls under it).</summary>
    void StepToRunBegin() => Assert.True(host.StepUntil(() => RunBot.hero.currentState is not null, 200));

    [Theory]
    [InlineData(BasicRingOpponent.Open)]
    [InlineData(BasicRingOpponent.Normal)]
    [InlineData(BasicRingOpponent.Defend)]
    public void A_hit_launches_the_run_by_the_opponent_s_stance(string stance)
    {
        new RunBot(host).Begin(p => { p.curOpponent = 2; p.curOpponentHealth = 1000; });
        BasicRingOpponent opponent = HoldStance(stance);
        MainChar hero = RunBot.hero;
        float percent = stance == BasicRingOpponent.Open ? CharacterStats.opponentPerfectLaunch
            : stance == BasicRingOpponent.Defend ? CharacterStats.opponentDefendLaunch : CharacterStats.opponentNormalLaunch;
        new RunBot(host).Pull(-180, -40);
        Assert.True(host.StepUntil(() => hero.touchedOpponent, 60));

        float s = Math.Max(30 * percent, 14);
        float expectedSpeed = stance == BasicRingOpponent.Defend ? 30 : s;
        float expectedRise = stance == BasicRingOpponent.Open ? 47 + s * 0.033f : stance == BasicRingOpponent.Defend ? 30 : 32 + s * 0.033f;
        Assert.Equal(expectedSpeed, run.generalSpeed, 3);
        Assert.Equal(expectedRise, hero.vY, 3);
        float damage = stance == BasicRingOpponent.Open ? 2.5f : stance == BasicRingOpponent.Defend ? 0 : 1;
        Assert.Equal(1000 - damage * CharacterStats.bodybuilding, SaveObject.Get<Progress>().curOpponentHealth, 3);
        // A guarded opponent's clip stops and plays no hit; the others play "hit", slowly only when open.
        ClipPlayer clip = opponent.clip!.clip!;
        Assert.Equal(stance != BasicRingOpponent.Defend, clip.currentSequenceName == BasicRingOpponent.HitSequence);
        Assert.Equal(stance != BasicRingOpponent.Defend, clip.isPlaying);
        if (stance != BasicRingOpponent.Defend) Assert.Equal(stance == BasicRingOpponent.Open ? 30 : 300, clip.frameRate);

        StepToRunBegin();
        Assert.Equal(MainChar.RunX, hero.x, 3);
        Assert.True(run.generalSpeed >= expectedSpeed - 0.01f);
        Assert.Same(hero.transform, Cameraman.inst!.toFollow);
    }

    [Fact]
    public void A_miss_over_the_opponent_begins_the_run_at_once_with_the_flight_speed()
    {
        var bot = new RunBot(host).Begin();
        int misses = 0;
        MissionMaster2.caller.Listen("missLaunch", () => misses++);
        MainChar hero = RunBot.hero;
        // Pulled steeply down, the hero flies high over the opponent's head.
        bot.Pull(-110, -190);
        Assert.True(host.StepUntil(() => hero.currentState is not null, 200));
        Assert.Equal(1, misses);
        Assert.False(hero.touchedOpponent);
        Assert.Equal(MainChar.RunX, hero.x, 3);
        Assert.InRange(run.generalSpeed, 8, 30 * 0.6f);
        Assert.Equal(0, hero.vX);
    }

    [Fact]
    public void A_short_pull_eases_back_and_launches_nothing()
    {
        var bot = new RunBot(host).Begin();
        MainChar hero = RunBot.hero;
        Vector3 rest = hero.transform.position;
        bot.Pull(-40, -10);
        host.StepFrames(20);
        Assert.Equal(0, hero.vX);
        Assert.True((hero.transform.position - rest).magnitude < 0.01f);
        // The sling takes the next press.
        bot.Pull(-180, -40);
        Assert.True(host.StepUntil(() => hero.touchedOpponent, 60));
    }

    [Fact]
    public void Stomps_wait_for_the_12_frame_lock_and_spend_the_meter_until_it_is_empty()
    {
        var bot = new RunBot(host).Begin(p => p.maxStomp = 1);
        MainChar hero = RunBot.hero;
        int badStomps = 0;
        Master.caller.Listen(MainChar.BadStompEvent, () => badStomps++);
        Assert.Equal(2, hero.stompPoints);
        HoldStance(BasicRingOpponent.Normal);
        bot.Pull(-180, -40);
        StepToRunBegin();

        // Locked: the tap is dropped, not queued.
        bot.Tap();
        host.StepFrames(2);
        Assert.False(hero.stomping);
        Assert.Equal(2, hero.stompPoints);
        host.StepFrames(12);
        Assert.True(MainCharState.canControl);

        for (int expected = 1; expected >= 0; expected--)
        {
            bot.Tap();
            Assert.True(hero.stomping);
            Assert.Equal(expected, hero.stompPoints);
            Assert.True(hero.vY <= -45);
            Assert.True(host.StepUntil(() => !hero.stomping && !hero.inStompCooldown, 400));
        }
        bot.Tap();
        host.StepFrames(6);
        Assert.False(hero.stomping);
        Assert.Equal(1, badStomps);
    }

    [Fact]
    public void Without_stomps_the_run_ends_on_the_ground_at_the_bounce_that_leaves_too_little_speed()
    {
        var bot = new RunBot(host).Begin();
        MainChar hero = RunBot.hero;
        Assert.Equal(0, GummyStats.oilSlowReducePercent);
        Assert.Equal(0, GummyStats.oilSlowReduceFlat);
        var speeds = new List<float>();
        int freeFallStomps = 0;
        MissionMaster2.caller.Listen("touchGround", () => speeds.Add(run.generalSpeed));
        MissionMaster2.caller.Listen("freeFallStomp", () => freeFallStomps++);
        HoldStance(BasicRingOpponent.Normal);
        new GameObject("noGummies").AddComponent<NoGummies>();
        bot.Pull(-180, -40);
        Assert.True(bot.PlayToDebrief(5000, stomp: false));

        // By hand, step 0 outside a rift: g = 0.99 s - 8, kept under min((s - 10 + g) / 2, s - 5), and 8 at least;
        // below 9 the run ends. From 37.5: 28.3125, 19.1709, 10.0751, then 8 ends it with speed 0.
        float s = Math.Max(30 * CharacterStats.opponentNormalLaunch, 14);
        Assert.Equal(37.5f, s);
        var expected = new List<float>();
        while (true)
        {
            float g = s * 0.99f - 8;
            float upper = Math.Min((s - 10 + g) * 0.5f, s - 5);
            g = g < 8 ? 8 : Math.Min(g, upper);
            if (g < 9) break;
            expected.Add(g);
            s = g;
        }
        Assert.Equal(3, expected.Count);
        Assert.Equal(28.3125f, expected[0], 3);
        Assert.Equal(19.1709f, expected[1], 3);
        Assert.Equal(10.0751f, expected[2], 3);
        // The speed is read as each landing begins, before its bounce. The first hero falls fast enough from the
        // launch to land in a free-fall stomp, which rebounds without a loss; then the series.
        Assert.Equal(1, freeFallStomps);
        Assert.True(speeds.Count == 5, string.Join(", ", speeds));
        Assert.Equal(37.5f, speeds[0], 3);
        Assert.Equal(37.5f, speeds[1], 3);
        for (int i = 0; i < expected.Count; i++) Assert.Equal(expected[i], speeds[i + 2], 3);
        Assert.Equal(MainChar.GroundReason, hero.endReason);
        Assert.Equal(0, run.generalSpeed);
        Assert.True(hero.isDead);
    }

    [Fact]
    public void A_reward_still_flying_holds_the_debrief_until_the_300_frame_safeguard()
    {
        var bot = new RunBot(host).Begin();
        MainChar hero = RunBot.hero;
        HoldStance(BasicRingOpponent.Normal);
        bot.Pull(-180, -40);
        Assert.True(host.StepUntil(() => hero.isDead, 5000));
        int ended = Time.frameCount;
        run.canFinish = false;
        int shown = Debrief.shownCount;
        // 60 frames to the road's check, which finds the reward flying; 300 more of the safeguard.
        host.StepFrames(60 + 290);
        Assert.Equal(shown, Debrief.shownCount);
        Assert.True(host.StepUntil(() => Debrief.shownCount > shown, 30));
        Assert.InRange(Time.frameCount - ended, 360, 366);
    }

    [Fact]
    public void A_hero_come_to_rest_is_declared_dead_by_the_watchdog_300_frames_later()
    {
        var bot = new RunBot(host).Begin();
        MainChar hero = RunBot.hero;
        HoldStance(BasicRingOpponent.Normal);
        bot.Pull(-180, -40);
        StepToRunBegin();
        // Held still in the air, as nothing in flight would: speed and fall both under 5.
        hero.stopVerticalFor(100000);
        hero.vY = 0;
        hero.minGameSpd = 0;
        run.generalSpeed = 0;
        int from = Time.frameCount;
        Assert.True(host.StepUntil(() => hero.isDead, 400));
        Assert.InRange(Time.frameCount - from, 300, 304);
        Assert.True(bot.PlayToDebrief(100));
    }

    [Theory]
    [InlineData(0L, true)]
    [InlineData(900_000L, false)]
    public void The_best_distance_is_kept_in_the_save_when_the_run_beats_it(long best, bool beaten)
    {
        var bot = new RunBot(host).Begin(p => p.bestDistance = best);
        HoldStance(BasicRingOpponent.Normal);
        new GameObject("noGummies").AddComponent<NoGummies>();
        bot.Pull(-180, -40);
        Assert.True(bot.PlayToDebrief(5000, stomp: false));
        long distance = run.distance;
        Assert.True(distance > 1000);
        Progress saved = SaveObject.Get<Progress>();
        Assert.Equal(beaten ? distance : best, saved.bestDistance);
        Assert.Equal(beaten && distance > 500, Debrief.inst.willShowBestDist);
        Assert.Equal(distance, (long)run.distanceTotal);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void The_bot_plays_whole_runs_to_the_debrief(int seed)
    {
        var bot = new RunBot(host, seed).Begin(p => p.maxStomp = 3);
        int errors = Log.Count(LogLevel.Error);
        bot.PullAtRandom();
        Assert.True(bot.PlayToDebrief());
        Assert.True(bot.stomps > 0);
        Assert.True(run.distance > 1000);
        Assert.True(RunBot.hero.isDeadDefinitive);
        // Every template the run asks for is there.
        Assert.True(errors == Log.Count(LogLevel.Error), string.Join(" | ", Log.Entries.Where(e => e.level == LogLevel.Error).Select(e => e.message)));
    }

    [Fact]
    public void The_controller_s_A_stomps_in_a_run_and_never_presses_the_pause_button()
    {
        var bot = new RunBot(host).Begin(p => p.maxStomp = 3);
        bot.Pull(-180, -40);
        StepToRunBegin();
        // A player may switch between the pointer and the controller at any time.
        for (int i = 0; i < 8; i++)
        {
            if (i % 2 == 0) host.input.TapPointer(new Vector2(960, 540));
            else host.input.TapKey(KeyCodes.Controller((int)ControllerButton.A, 1));
            host.StepFrames(15);
        }
        Assert.False(GameMaster.paused);
        Assert.Equal(GameState.Play, PuppetMaster.gameState);
    }

    [Fact]
    public void Flight_between_bounces_allocates_nothing_per_frame()
    {
        var bot = new RunBot(host, 3).Begin(p => p.maxStomp = 3);
        HoldStance(BasicRingOpponent.Open);
        bot.Pull(-180, -40);
        StepToRunBegin();
        MainChar hero = RunBot.hero;
        // Warm: a stomp, its landing and two ground bounces make their one-time parts.
        host.StepFrames(13);
        bot.Tap();
        int landings = 0;
        MissionMaster2.caller.Listen("touchGround", () => landings++);
        Assert.True(host.StepUntil(() => landings >= 3, 600));
        Assert.True(host.StepUntil(() => hero.vY > 0 && hero.y > hero.floorY + 50, 60));
        // Each landing plays its sound, and the engine makes a handle for every sound it plays; in between,
        // the flight, the speed laws, the scroll, the HUD and the speed lines make nothing.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30; i++) host.Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(3, landings);
        Assert.Equal(0L, allocated);
    }
}
