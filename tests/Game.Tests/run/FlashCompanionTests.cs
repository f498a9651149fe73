/*
 * Checks the flash companion, Tacorazzi, from its arrival at the ring until it is gone. Arrived
 * begins a run with paparazzi in the save and steps until the companion exists and its static
 * ready flag is set. From then on, an opening opponent poses, the hero's isPaparazzi turns true
 * and the companion gets a target to flash. The launch takes one paparazzi from the save, and the
 * game state stays PlayAlternative until the companion has gone. The last test checks how a focus
 * ring picks its picture.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>The flash companion at the ring: it comes with the paparazzi, focuses on an opening opponent and is spent at the launch.</summary>
public sealed class FlashCompanionTests : HostTest
{
    static Progress save => SaveObject.Get<Progress>();

    /// <summary>
    /// Pooled objects are left out, since they are out of use but may still be found. An object
    /// without a Puppet is counted.
    /// </summary>
    static int Count<T>() where T : Behaviour
    {
        int n = 0;
        foreach (T f in GameObject.FindObjectsOfType<T>())
            if (f.GetComponent<Puppet>() is not { pooled: true }) n++;
        return n;
    }

    static Tacorazzi? Companion()
    {
        foreach (Tacorazzi t in GameObject.FindObjectsOfType<Tacorazzi>()) return t;
        return null;
    }

    /// <summary>A run at the ring with a paparazzi owned, the companion arrived (it comes 25 fixed frames in).</summary>
    Tacorazzi Arrived(int opponent)
    {
        // curOpponent counts from zero and the save's fields from one, so 1 goes with opponent2
        // and 4 with opponent5. Both fields are set so that either opponent can be asked for.
        new RunBot(host).Begin(p => { p.paparazziPepper = 2; p.opponent2 = p.opponent5 = 1; p.curOpponent = opponent; p.curOpponentHealth = 1000; });
        Assert.True(host.StepUntil(() => Companion() is not null, 60));
        Assert.True(Tacorazzi.ready);
        return Companion()!;
    }

    [Fact]
    public void An_opening_opponent_poses_and_the_companion_focuses_on_it_then_is_spent_once_at_the_paparazzi_launch()
    {
        Tacorazzi taco = Arrived(1);
        BasicRingOpponent opponent = BasicRingOpponent.inst!;
        MainChar hero = RunBot.hero;
        // Nothing is called here to open the opponent: its own rhythm has to reach an opening
        // within 400 steps.
        Assert.True(host.StepUntil(() => hero.isPaparazzi, 400));
        Assert.Equal(BasicRingOpponent.PaparazziSequence, opponent.clip!.clip!.currentSequenceName);
        Assert.Equal(Tacorazzi.StageObject, taco.trans.parent!.name);
        Assert.Same(opponent.coll!.transform, taco.targetToFlash);
        // Not spent by the posing, only by the launch.
        Assert.Equal(2, save.paparazziPepper);

        host.StepFrames(60);
        Assert.True(Vector2.Distance(new Vector2(taco.trans.position.x, taco.trans.position.y), Tacorazzi.PosePoint) < 60);
        int rings = Count<Concentrique>();
        Assert.InRange(rings, 4, 6);
        // It turns half the way towards its target.
        Vector3 d = taco.targetToFlash!.position - taco.trans.position;
        // A target at 40 degrees gives a turn of 20. DeltaAngle brings the engine's angle to a
        // signed one, so 340 compares as -20, and both sides are rounded to whole degrees.
        Assert.Equal(MathF.Atan2(d.y, d.x) * Mathf.Rad2Deg * 0.5f, Mathf.DeltaAngle(0, taco.trans.eulerAngles.z), 0);

        new RunBot(host).Pull(-180, -40);
        Assert.True(host.StepUntil(() => hero.touchedOpponent, 60));
        Assert.Equal(1, save.paparazziPepper);
        Assert.Equal(GameState.PlayAlternative, PuppetMaster.gameState);
        Assert.True(host.StepUntil(() => !taco.exists, 120));
        Assert.Equal(GameState.Play, PuppetMaster.gameState);
        Assert.Equal(0, Count<Concentrique>());
        // Read again after the companion has gone, so that a second spending on its way out would
        // be caught.
        Assert.Equal(1, save.paparazziPepper);
    }

    [Fact]
    public void Without_an_opening_the_companion_waits_at_the_ring_and_the_paparazzi_is_not_spent()
    {
        Tacorazzi taco = Arrived(1);
        BasicRingOpponent opponent = BasicRingOpponent.inst!;
        // Stopping the clip and setting the stance to Normal keeps the opponent from opening by
        // its own rhythm before the launch.
        opponent.clip!.Stop();
        opponent.curStance = BasicRingOpponent.Normal;
        MainChar hero = RunBot.hero;
        new RunBot(host).Pull(-180, -40);
        Assert.True(host.StepUntil(() => hero.currentState is not null, 200));
        host.StepFrames(60);
        Assert.False(hero.isPaparazzi);
        Assert.True(taco.exists);
        Assert.Equal(Tacorazzi.StageObject, taco.trans.parent!.name);
        Assert.Equal(2, save.paparazziPepper);
    }

    [Fact]
    public void Before_the_companion_has_come_an_opening_is_an_ordinary_open()
    {
        // The save does hold a paparazzi, but no frame has been stepped since the run began, so
        // ready is still false and OnOpen takes the ordinary way.
        new RunBot(host).Begin(p => { p.paparazziPepper = 1; p.opponent2 = 1; p.curOpponent = 1; p.curOpponentHealth = 1000; });
        Assert.False(Tacorazzi.ready);
        BasicRingOpponent opponent = BasicRingOpponent.inst!;
        opponent.OnOpen();
        Assert.Equal(BasicRingOpponent.Open, opponent.curStance);
        Assert.False(RunBot.hero.isPaparazzi);
    }

    [Fact]
    public void The_form_changer_is_flashed_at_its_own_point_and_a_posing_hero_keeps_the_companion_through_a_hero_switch()
    {
        Tacorazzi taco = Arrived(4);
        BasicRingOpponent opponent = BasicRingOpponent.inst!;
        opponent.OnOpen();
        Assert.True(RunBot.hero.isPaparazzi);
        Assert.Equal(Tacorazzi.SkarnTargetPoint, taco.targetToFlash!.name);
        // This event sends companions away when the hero is not posing. Here isPaparazzi is true,
        // so the companion has to survive it.
        GameMaster.caller.Call(Fairy.DestroyFairiesEvent);
        host.Step();
        Assert.True(taco.exists);
    }

    /// <summary>
    /// The size is halved until it is under two, three times at the most: 7 gives 3.5, then 1.75 at
    /// step 2. A size of 20 stops at step 3 with 2.5, since there is no further picture.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0, 0.1f)]
    [InlineData(1.5f, 0, 1.5f)]
    [InlineData(2.5f, 1, 1.25f)]
    [InlineData(7f, 2, 1.75f)]
    [InlineData(20f, 3, 2.5f)]
    public void A_focus_ring_shows_the_largest_picture_that_keeps_its_residual_scale_under_two(float size, int step, float residual)
    {
        new RunBot(host).Begin();
        GameObject go = Puppet.instantiate(Tacorazzi.ConcentriquePath, Vector3.zero)!;
        var ring = go.GetComponent<Concentrique>()!;
        ring.currentScale = size;
        Assert.Equal(step, ring.currentStep);
        Assert.Equal("concentrique_00" + step, ring.spr!.spriteName);
        Assert.Equal(residual, ring.spr.scale.x, 3);
    }
}
