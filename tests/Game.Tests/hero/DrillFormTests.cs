/*
 * Checks the drill form from the dive to the ways it ends: its step limit, the golden mole eaten
 * or missed, and a door. The tests start with Begin, which makes the run and puts the hero in the
 * form; r can be used only after that, and Dispose closes the run. Some tests step the host and
 * watch the hero change state, while others call the form's methods or raise its events directly
 * and look at the result at once.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>The drill: the dive in the worm, the moles and their schedule, the golden mole's diamond, the ways out.</summary>
public sealed class DrillFormTests : IDisposable
{
    EnemyRun? session;
    EnemyRun r => session!;

    public void Dispose() => session?.Dispose();

    /// <summary>
    /// Sets the drill's level in the run's setup before the hero takes the form, and returns the
    /// state so that tests can drive it directly.
    /// </summary>
    MainCharStateDrill Begin(int drillLevel = 1)
    {
        session = new EnemyRun(p => p.drill = drillLevel);
        return r.EnterForm<MainCharStateDrill>(PowerUpGummyContent.DrillPath);
    }

    [Fact]
    public void The_drill_dives_in_its_worm_and_after_400_steps_rises_and_hands_the_hero_back()
    {
        MainCharStateDrill drill = Begin();
        int frames = 0;
        r.CountMissions("belowGround", "outTunnelgeist");
        Assert.NotNull(drill.worm);
        Assert.False(r.hero.spr!.enabled);
        Assert.True(GameHelper.instance!.groundCam!.activeSelf);
        // The count goes up inside the condition, once per check, so the two frames stepped
        // outside it are added by hand below.
        Assert.True(r.host.StepUntil(() => { frames++; return r.hero.y < MainCharStateDrill.GroundLine; }, 200), "the worm goes underground");
        r.host.StepFrames(2);
        frames += 2;
        Assert.True(MainCharState.canControl);
        Assert.Equal(4, drill.priority);
        Assert.Equal(1, r.Reported("belowGround"));
        Assert.True(drill.aud is { isPlaying: true, loop: true, id: MainCharStateDrill.EatingLoop }, "the worm eats its way through");
        Worm worm = drill.worm!;
        Assert.True(r.host.StepUntil(() =>
        {
            frames++;
            // Holds the run's speed at 30 or more, so the run does not slow down while the form is
            // being timed.
            if (r.run.generalSpeed < 30) r.run.generalSpeed = 30;
            // Keep the golden mole away, so only the step limit ends the form.
            foreach (Mole m in GameObject.FindObjectsOfType<Mole>()) if (m.isGolden) m.trans.position = new Vector3(3000, -1000, m.trans.position.z);
            return r.hero.currentState is MainCharStateNormal;
        }, 1500));
        // Passes if the form ended no more than 5 counted frames short of FormSteps; the upper
        // bound is the 1500 given to StepUntil.
        Assert.True(frames + 5 >= MainCharStateDrill.FormSteps, "ended after " + frames);
        Assert.True(r.hero.inNormalState);
        Assert.False(r.hero.canGoUnder);
        Assert.True(r.hero.spr!.enabled);
        Assert.Equal(r.hero.initZ, r.hero.transform.position.z);
        Assert.True(worm.GetComponent<Puppet>()!.pooled);
        Assert.True(MainCharState.canControl);
        Assert.Equal(1, r.Reported("outTunnelgeist"));
        // The ground camera may stay on for a short while after the hero is back, so it is checked
        // 16 frames later.
        r.host.StepFrames(16);
        Assert.False(GameHelper.instance!.groundCam!.activeSelf);
        Assert.False(Log.Contains("Cannot find asset", LogLevel.Error));
    }

    [Fact]
    public void A_new_mole_is_never_within_55_of_the_last_and_stays_in_the_band()
    {
        MainCharStateDrill drill = Begin();
        // The test stores each height as the previous one itself, since it only asks for a
        // position and spawns no mole. From -1000, for example, the next must be at or below -1055
        // or at or above -945, with 0.01 allowed for float rounding.
        for (int i = 0; i < 3000; i++)
        {
            float p = drill.previousMoleYPos;
            float y = drill.FindNewSpawnY();
            Assert.InRange(y, -1300f, -880f);
            Assert.True(Math.Abs(y - p) >= 54.99f, $"{y} is {Math.Abs(y - p)} from {p}");
            drill.previousMoleYPos = y;
        }
    }

    [Theory]
    // moles still to come, the shortest and longest wait after this one
    [InlineData(27, 7, 8)]
    [InlineData(21, 7, 8)]
    [InlineData(20, 6, 7)]
    [InlineData(13, 5, 6)]
    [InlineData(1, 4, 5)]
    [InlineData(0, 2, 2)]
    [InlineData(-1, 2, 4)]
    [InlineData(-11, 2, 4)]
    [InlineData(-12, 25, 25)]
    [InlineData(-13, 6, 9)]
    public void The_moles_come_faster_and_faster_then_the_golden_one_then_a_cluster(int toCome, int shortest, int longest)
    {
        MainCharStateDrill drill = Begin();
        var waits = new HashSet<int>();
        // The waits are random within their range, so 60 draws are taken to let both the shortest
        // and the longest turn up.
        for (int i = 0; i < 60; i++)
        {
            drill.numMolesToSpawn = toCome;
            drill.SpawnTHAMOLES();
            waits.Add((int)MainCharState.pup!.GetWaitToDo(MainCharStateDrill.SpawnNextMoleTag)!.time);
            Assert.Equal(toCome - 1, drill.numMolesToSpawn);
        }
        Assert.Equal(shortest, waits.Min());
        Assert.Equal(longest, waits.Max());
    }

    [Fact]
    public void Eating_the_golden_mole_brings_a_diamond_that_pays_every_mole_then_throws_the_hero_up()
    {
        MainCharStateDrill drill = Begin();
        r.CountMissions("tunnelgeistSuccess", "diamondBlast");
        Assert.True(r.host.StepUntil(() => MainCharState.canControl, 200));
        // Moles are handed straight to the form, so the count of 3 does not depend on the hero
        // reaching them.
        for (int i = 0; i < 3; i++) drill.receiveMole();
        Assert.Equal(3, drill.numDiamonds);
        long before = GameMaster.playerStats.killMoney;
        drill.Success();
        Assert.True(drill.finishing);
        Assert.True(r.hero.doNotDie);
        Assert.Equal(1, r.Reported("tunnelgeistSuccess"));
        Assert.True(r.host.StepUntil(() => r.Reported("diamondBlast") == 1, 900), "the diamond bursts on the hero");
        Assert.False(r.hero.doNotDie);
        // Waits for at least three moles' cash times the income multiplier, cut to a whole number.
        // Other income in the same frames also counts towards it, so this is a lower bound and not
        // an exact sum.
        Assert.True(r.host.StepUntil(() => r.hero.currentState is MainCharStateNormal, 300));
        // The coins fly to the counter and are counted as they arrive.
        Assert.True(r.host.StepUntil(() => GameMaster.playerStats.killMoney - before >= (long)(3 * GummyStats.moleCash * Master.basicIncomMultiplier), 600), "the moles' coins never all arrived");
        Assert.True(GameMaster.playerStats.killMoney - before >= (long)(3 * GummyStats.moleCash * Master.basicIncomMultiplier), "paid " + (GameMaster.playerStats.killMoney - before) + " for " + GummyStats.moleCash + " x " + Master.basicIncomMultiplier);
    }

    [Theory]
    [InlineData(0, 4, false)]
    [InlineData(0, 5, true)]
    [InlineData(1, 0, true)]
    public void A_door_ends_the_drill_only_from_step_5_or_in_a_rift(int riftLevel, int step, bool ends)
    {
        MainCharStateDrill drill = Begin();
        r.run.riftLevel = riftLevel;
        r.run.currentStep = step;
        r.hero.y = -900;
        drill.OnDoor();
        Assert.Equal(ends, drill.finishing);
        if (ends) Assert.Equal(25, r.hero.vY);
    }

    [Fact]
    public void A_missed_golden_mole_ends_the_drill_without_a_diamond()
    {
        MainCharStateDrill drill = Begin();
        // Raises the event itself, so no golden mole has to appear and get away first.
        GameMaster.caller.Call(Mole.MissedEvent);
        Assert.True(drill.finishing);
        Assert.False(MainCharState.canControl);
        Assert.True(r.host.StepUntil(() => r.hero.currentState is MainCharStateNormal, 300));
        // Pooled diamonds can still be found as objects, so only one in use would fail this.
        Assert.DoesNotContain(GameObject.FindObjectsOfType<WormDiamond>(), d => d.pup is { pooled: false });
    }
}
