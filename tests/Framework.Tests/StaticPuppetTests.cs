/*
 * Checks the puppets that PuppetMaster keeps for code without an object of its own, both those
 * kept per game state and those made under a name. Work sent through the static methods of
 * PuppetMaster lands on such a puppet and runs while the game is in a matching state.
 * CycleGameplay ends a run: it cancels work, replaces puppets that do not persist and clears the
 * run bus, and several tests step the host afterwards before they look at the result.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.Tests;

public sealed class StaticPuppetTests : HostTest
{
    static readonly List<GameState> Plays = new() { GameState.Play, GameState.PlayAlternative, GameState.PlayEnding };

    [Fact]
    public void A_named_static_puppet_is_made_once_under_the_scheduler_and_goes_with_the_cycle()
    {
        Puppet pup = PuppetMaster.SetStaticPuppet("allPlays", false, Plays)!;
        Assert.Equal("allPlays static puppet", pup.gameObject.name);
        Assert.Equal(PuppetMaster.ObjectName, pup.transform.parent!.gameObject.name);
        Assert.Equal(GameState.Multi, pup.activeState);

        // A known name returns the existing puppet, and the states passed this time are ignored.
        Puppet again = PuppetMaster.SetStaticPuppet("allPlays", false, new List<GameState> { GameState.Pause })!;
        Assert.Same(pup, again);
        Assert.Equal(Plays, again.activeStates);

        PuppetMaster.CycleGameplay();
        host.Step();
        Assert.False(EngineObject.Exists(pup));
        Assert.NotSame(pup, PuppetMaster.SetStaticPuppet("allPlays", true, Plays));
    }

    /// <summary>
    /// The old puppets are on their way out when the new work is asked for, before any further
    /// step. Both lookups must already lead to new puppets, or the two delays would die with the
    /// old ones and ran would stay below 2.
    /// </summary>
    [Fact]
    public void Work_asked_of_the_play_puppets_in_the_frame_of_the_cycle_goes_to_their_new_puppets()
    {
        Puppet oldPlay = PuppetMaster.GetStaticPuppet(GameState.Play);
        PuppetMaster.SetPersistCycles(GameState.Play, false);
        Puppet oldNamed = PuppetMaster.SetStaticPuppet("allPlays", false, Plays)!;
        PuppetMaster.gameState = GameState.Play;

        PuppetMaster.CycleGameplay();
        int ran = 0;
        PuppetMaster.WaitToDo(() => ran++, 2, null, GameState.Play);
        Puppet named = PuppetMaster.SetStaticPuppet("allPlays", false, Plays)!;
        named.WaitToDo(() => ran++, 2);
        host.StepFrames(5);

        Assert.Equal(2, ran);
        Assert.NotSame(oldPlay, PuppetMaster.GetStaticPuppet(GameState.Play));
        Assert.NotSame(oldNamed, named);
        Assert.False(EngineObject.Exists(oldPlay) || EngineObject.Exists(oldNamed));
    }

    /// <summary>
    /// The direct call to again records the first frame, so five entries mean four waits. For 10
    /// frames they come 11, 21, 31 and 41 frames after that call, which is why frames * 4 + 1 steps
    /// are enough. A wait armed inside a pass does not count that pass twice, so the period stays
    /// at 10.
    /// </summary>
    [Theory]
    [InlineData(true, 10)]
    [InlineData(true, 1)]
    [InlineData(false, 10)]
    [InlineData(false, 45)]
    public void A_delay_armed_again_from_its_own_work_keeps_its_period(bool global, int frames)
    {
        var ranAt = new List<int>();
        Puppet pup = new GameObject("companion").AddComponent<Puppet>();
        // Declared before it is assigned so that the lambda can refer to itself.
        Action? again = null;
        again = () =>
        {
            ranAt.Add(Time.frameCount);
            if (global) PuppetMaster.WaitToDo(again, frames, "again");
            else pup.WaitToDo(again, frames, "again");
        };
        // Armed between frames, the first wait takes part in the next frame's pass; from then on it re-arms itself.
        again();
        host.StepFrames(frames * 4 + 1);
        Assert.Equal(5, ranAt.Count);
        Assert.Equal(frames + 1, ranAt[1] - ranAt[0]);
        for (int i = 2; i < ranAt.Count; i++) Assert.Equal(frames, ranAt[i] - ranAt[i - 1]);
    }

    /// <summary>
    /// The outer delay runs in the first step and arms the inner one there. Even with a count of
    /// zero the inner one may not join the pass that armed it.
    /// </summary>
    [Fact]
    public void A_delay_of_no_frames_armed_inside_a_pass_still_waits_for_the_next()
    {
        var ranAt = new List<int>();
        PuppetMaster.WaitToDo(() => PuppetMaster.WaitToDo(() => ranAt.Add(Time.frameCount), 0), 0);
        host.Step();
        int armed = Time.frameCount;
        Assert.Empty(ranAt);
        host.Step();
        Assert.Equal(new[] { armed + 1 }, ranAt);
    }

    [Fact]
    public void A_named_static_puppet_without_states_is_refused()
    {
        Assert.Null(PuppetMaster.SetStaticPuppet("nothing", false, new List<GameState>()));
        Assert.True(Log.Contains("No state set", LogLevel.Error));
        Assert.Null(GameObject.Find("nothing static puppet"));
    }

    /// <summary>
    /// The run bus must hear EndGameplay before the application bus. After the step no listener is
    /// left on the run bus, and the lookup gives a different puppet under the same name.
    /// </summary>
    [Fact]
    public void The_cycle_empties_the_run_bus_and_replaces_a_state_puppet_that_does_not_persist()
    {
        Puppet play = PuppetMaster.GetStaticPuppet(GameState.Play);
        Assert.Equal("Play static puppet", play.gameObject.name);
        PuppetMaster.SetPersistCycles(GameState.Play, false);
        var order = new List<string>();
        PuppetMaster.gameCaller.Listen(PuppetMaster.EndGameplay, () => order.Add("run bus"));
        PuppetMaster.caller.Listen(PuppetMaster.EndGameplay, () => order.Add("application bus"));

        PuppetMaster.CycleGameplay();
        host.Step();

        Assert.Equal(new[] { "run bus", "application bus" }, order);
        Assert.Empty(PuppetMaster.gameCaller.fakeEvents);
        Assert.Empty(PuppetMaster.deleteThese);
        Puppet next = PuppetMaster.GetStaticPuppet(GameState.Play);
        Assert.NotSame(play, next);
        Assert.Equal("Play static puppet", next.gameObject.name);
    }

    /// <summary>
    /// The Play task runs in the one step before the cycle and is then cancelled. The generic one
    /// runs in that step and in the three after it, which makes 4.
    /// </summary>
    [Fact]
    public void The_cycle_cancels_the_work_of_play_but_a_persistent_generic_puppet_keeps_its_own()
    {
        int play = 0, generic = 0;
        PuppetMaster.SetUpdate(() => play++, "p", GameState.Play);
        PuppetMaster.SetUpdate(() => generic++, "g");
        host.Step();
        PuppetMaster.CycleGameplay();
        host.StepFrames(3);
        Assert.Equal(1, play);
        Assert.Equal(4, generic);
    }

    [Fact]
    public void Forwarded_delays_run_in_the_normal_tick_and_only_in_their_state()
    {
        var phases = new List<UpdatePhase>();
        PuppetMaster.gameState = GameState.Interface;
        PuppetMaster.WaitToDo(() => phases.Add(PuppetMaster.instance!.updatePhase), 0, "menu", GameState.Interface);
        // The marker None would show up in phases if the Play delay ran while the state is
        // Interface.
        PuppetMaster.WaitToDo(() => phases.Add(UpdatePhase.None), 0, "play", GameState.Play);
        host.StepFrames(3);
        Assert.Equal(new[] { UpdatePhase.Update }, phases);
        // Cancelled before the state becomes Play, so the switch must not let the held delay fire.
        PuppetMaster.CancelWaitToDo("play", GameState.Play);
        PuppetMaster.gameState = GameState.Play;
        host.StepFrames(3);
        Assert.Single(phases);
    }
}
