/*
 * Runs a headless game and checks what GameHelper does with backgrounds, the cake's slow-down
 * factor, rift levels and the portal. Tests begin a run through RunBot, then either call the door
 * methods by hand or let the bot play. A door works in order: ChangeEnvironment0 loads the next
 * background at the waiting depth, and ChangeEnvironment brings it to the shown depth and raises
 * currentStep. GotoRift jumps straight to step 11 with its own level. State is read back from
 * GameHelper, the hero and the Progress save.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Tests;

/// <summary>The backgrounds of the steps, the cake's slow-down by step and the rift levels.</summary>
public sealed class EnvironmentTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case gets its own host,
    /// and Dispose ends it before the next one starts.
    /// </summary>
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up again at each use, so it follows the current instance. A use while no instance is
    /// set fails at the member access.
    /// </summary>
    static GameHelper run => GameHelper.instance!;

    [Fact]
    public void Each_door_loads_the_next_background_behind_and_brings_it_forward_at_its_middle()
    {
        new RunBot(host).Begin();
        var env5 = 0;
        GameMaster.caller.Listen(GameHelper.OnEnvironment5Event, () => env5++);
        GameObject first = run.environment!;
        // Above the sky's picture the camera clears to the sky's own top colour, which changes with the background.
        Camera camera = Cameraman.inst!.cam!;
        Assert.Equal(WorldContent.FirstSkyTop, camera.backgroundColor);
        // Background names run one ahead of the steps: step 0 shows Environment1's place in the
        // series, so the door taken at step 0 loads Environment2 and the one at step 3 loads
        // Environment5.
        for (int step = 0; step < 4; step++)
        {
            run.ChangeEnvironment0();
            GameObject next = run.environment2!;
            Assert.Equal("Environment" + (step + 2), next.name);
            Assert.Equal(GameHelper.WaitingDepth, next.transform.position.z);
            run.ChangeEnvironment01();
            run.ChangeEnvironment();
            Assert.Same(next, run.environment);
            Assert.Null(run.environment2);
            Assert.Equal(GameHelper.ShownDepth, next.transform.position.z);
            Assert.Equal(step + 1, run.currentStep);
            Assert.Equal(next.GetComponent<SkyTop>()!.color, camera.backgroundColor);
        }
        // Either outcome passes: the first background may be inactive, or active but moved off the
        // shown depth.
        Assert.False(first.activeInHierarchy && first.transform.position.z == GameHelper.ShownDepth);
        // The listener stayed on through four doors, so a second call from loading or from
        // bringing forward would show here.
        Assert.Equal(1, env5);
    }

    [Fact]
    public void A_middle_of_door_with_no_background_left_loads_one_on_the_spot()
    {
        new RunBot(host).Begin();
        EngineObject.Destroy(run.environment!);
        host.Step();
        // ChangeEnvironment0 was not called, so no background waits in environment2. The step must
        // still be counted after the loading on the spot.
        run.ChangeEnvironment();
        Assert.Equal("Environment2", run.environment!.name);
        Assert.Equal(1, run.currentStep);
    }

    /// <summary>
    /// With the carver at 2, the first three factors are squares: 1.25 squared is 1.5625, 0.66
    /// squared is 0.4356, and 1 stays 1. The last row has step 0 like the second, so its different
    /// factor comes from the rift level.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 1.5625f)]
    [InlineData(0, 0, 0.4356f)]
    [InlineData(2, 0, 1f)]
    [InlineData(0, 3, 2.41115f)]
    public void The_cake_slows_by_step_against_the_cake_carver(int step, int rift, float factor)
    {
        // The expected factors hold for a carver value of 2, so the level that gives it is
        // searched for in the save instead of being written here as a number.
        new RunBot(host).Begin(p => p.cakecarver = LevelWithCarverTwo());
        Assert.Equal(2, (int)CharacterStats.cakecarver);
        run.currentStep = step;
        run.riftLevel = rift;
        // currentCakePercentSlow is a stored result. Setting the step and rift fields by hand
        // needs this call before the factor is read.
        run.setCakeCarverSlowPercent();
        Assert.Equal(factor, run.currentCakePercentSlow, 3);
    }

    // The first cake-carver level whose value truncates to 2.
    static int LevelWithCarverTwo()
    {
        // The stat is computed from the save, so the search writes each level into the live
        // Progress and reads the stat back. The save is left at the level found.
        Progress p = SaveObject.Get<Progress>();
        for (int l = 0; l < 30; l++)
        {
            p.cakecarver = l;
            if ((int)CharacterStats.cakecarver == 2) return l;
        }
        throw new InvalidOperationException("no cake-carver level gives 2");
    }

    /// <summary>
    /// The door lies at 1,000,000 plus 90,000 for each rift level above the first: level 4 gives
    /// 1,000,000 + 3 × 90,000 = 1,270,000. The saved rift keeps the higher value, so going to 2
    /// with 5 saved leaves 5.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1_000_000, 1)]
    [InlineData(4, 0, 1_270_000, 4)]
    [InlineData(2, 5, 1_090_000, 5)]
    public void Going_through_the_rift_clears_the_level_and_sets_its_single_far_door(int r, int savedRift, int door, int riftAfter)
    {
        new RunBot(host).Begin(p => p.rift = savedRift);
        int cleared = 0;
        GameMaster.caller.Listen(GameHelper.ClearEverythingEvent, () => cleared++);
        // A distance other than zero is set first, or the check that GotoRift resets it would
        // prove nothing.
        run.distance = 5000;
        run.GotoRift(r);
        Assert.Equal(1, cleared);
        Assert.Equal(0, run.distance);
        Assert.Equal(11, run.currentStep);
        Assert.Equal("Environment12", run.environment!.name);
        LevelEvent only = Assert.Single(run.monitor!.events!);
        Assert.Equal(door, only.time);
        Assert.Equal(15, run.currentLevel!.specialSpawns.Length);
        Assert.Equal(riftAfter, SaveObject.Get<Progress>().rift);
        Assert.True(RunBot.hero.gameObject.layer == 9);
    }

    [Fact]
    public void The_rift_door_loads_the_last_background_and_the_rift_ends_once_the_hero_is_free()
    {
        new RunBot(host).Begin();
        new RunBot(host).Pull(-180, -40);
        Assert.True(host.StepUntil(() => RunBot.hero.currentState is not null, 200));
        run.GotoRift(1);
        MainChar hero = RunBot.hero;
        // While the hero is held in the door, inRift must stay false through the five frames.
        // Letting go starts the rift's end on the next step.
        hero.SetInDoor2(true);
        run.ChangeEnvironment0();
        Assert.Equal("Environment13", run.environment2!.name);
        host.StepFrames(5);
        Assert.False(hero.inRift);
        hero.SetInDoor2(false);
        host.Step();
        Assert.True(hero.inRift);
        Assert.Equal(0, hero.gravity);
        Assert.True(host.StepUntil(() => hero.endReason == MainChar.RiftReason, 400));
    }

    [Fact]
    public void Opening_the_portal_twice_changes_the_game_state_only_the_first_time()
    {
        new RunBot(host).Begin();
        int opened = 0;
        GameMaster.caller.Listen(GameHelper.OpenPortalEvent, () => opened++);
        PuppetMaster.gameState = GameState.PlayAlternative;
        run.OpenPortal();
        Assert.Equal(GameState.Play, PuppetMaster.gameState);
        // The state is put back by hand between the two calls, so a second change to Play would be
        // seen. The event is still sent both times.
        PuppetMaster.gameState = GameState.PlayAlternative;
        run.OpenPortal();
        Assert.Equal(GameState.PlayAlternative, PuppetMaster.gameState);
        Assert.Equal(2, opened);
    }

    static void Upgraded(Progress p)
    {
        p.launchPower = 6;
        p.strength = 6;
        p.bounciness = 6;
        p.maxStomp = 5;
        p.aerodynamics = 6;
        p.oil = 6;
        p.speedometer = 6;
        p.cakecarver = 6;
        p.bodybuilding = 6;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_bot_with_upgrades_goes_through_doors_into_new_environments(int seed)
    {
        var bot = new RunBot(host, seed).Begin(Upgraded);
        var shown = new List<string>();
        // The name is read while the event is being sent, so the new background must already be in
        // place then: the first entry has to be Environment2.
        GameMaster.caller.Listen(GameHelper.MidDoorEvent, () => shown.Add(run.environment?.name ?? "none"));
        bot.PullAtRandom();
        Assert.True(host.StepUntil(() => RunBot.hero.currentState is not null, 200));
        // Prepared a little before the first door, at a speed that breaks it.
        run.distance = Level1.dLvl1 - 4000;
        run.generalSpeed = 200;
        bot.PlayToDebrief(30_000);
        // Without a door passed, the list would be empty and the loop below would check nothing.
        Assert.True(run.currentStep >= 1, "reached " + run.distance);
        Assert.Equal(run.currentStep, shown.Count);
        for (int i = 0; i < shown.Count; i++) Assert.Equal("Environment" + (i + 2), shown[i]);
    }

    [Fact]
    public void The_bot_through_the_open_portal_plays_a_rift_level()
    {
        var bot = new RunBot(host, 2).Begin(p => { Upgraded(p); p.portalOpen = true; p.rift = 2; });
        bot.PullAtRandom();
        Assert.True(host.StepUntil(() => run.riftLevel > 0, 600));
        Assert.Equal(2, run.riftLevel);
        Assert.Equal("Environment12", run.environment!.name);
        bot.PlayToDebrief(20_000);
        // GotoRift set the distance back to zero, so this counts what was flown inside the rift.
        Assert.True(run.distance > 1000, "reached " + run.distance);
        Assert.Equal(2, SaveObject.Get<Progress>().rift);
    }
}
