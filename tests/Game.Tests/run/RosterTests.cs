/*
 * Covers how the saved queue picks ring opponents and what a knock-out writes to the save. Most
 * tests prepare a blank save and call the static GameHelper methods directly, then read the queue,
 * the current opponent and the knock-out list back from the same save. Drawing takes the head of
 * the queue, moves the opponent just fought to the back, and refills an empty queue from those
 * available. Only the knock-out test starts a whole run, because hurtOpponent needs a live
 * GameHelper.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>The ring opponents over runs: the saved queue, health carried from run to run, the knock-out and its bars.</summary>
public sealed class RosterTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    static Progress save => SaveObject.Get<Progress>();

    [Fact]
    public void The_opponents_come_in_turn_across_runs_and_the_one_just_knocked_out_never_comes_first()
    {
        GameTestKit.BlankSave(p => { RunBot.SkipIntro(p); p.opponent1 = 1; p.opponent2 = 1; p.opponent3 = 1; });
        GameSetup.Install(host);
        var seen = new List<int>();
        for (int runIndex = 0; runIndex < 9; runIndex++)
        {
            // Every run's opponent is knocked out, so the next run start draws the next one.
            save.curOpponentHealth = 0;
            // Draws because the health is zero, and gives the new opponent full health. Without
            // the reset to zero on each turn the same opponent would stay.
            GameHelper.newOpponent();
            seen.Add(save.curOpponent);
            Assert.Equal(CharacterStats.opponentHealth, save.curOpponentHealth);
            // No hit lands in this loop, so the test records the knock-out itself, as hurtOpponent
            // would.
            save.kodOpponents.Add(save.curOpponent);
        }
        // Three rounds of the three available opponents, each round a full set, never the same one twice in a row.
        for (int round = 0; round < 3; round++)
            Assert.Equal(new[] { 0, 1, 2 }, seen.GetRange(round * 3, 3).OrderBy(i => i).ToArray());
        for (int i = 1; i < seen.Count; i++) Assert.NotEqual(seen[i - 1], seen[i]);
    }

    /// <summary>
    /// In the first row 0 heads the queue and was just fought, so it goes behind 1. In the second
    /// row 1 already leads and the order stands.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 1 }, new[] { 1, 0 })]
    [InlineData(0, new[] { 1, 0 }, new[] { 1, 0 })]
    [InlineData(1, new[] { 1, 0 }, new[] { 0, 1 })]
    public void With_two_opponents_the_one_just_in_the_ring_moves_to_the_end(int current, int[] queue, int[] order)
    {
        GameTestKit.BlankSave(p => { p.opponent1 = 1; p.opponent2 = 1; p.curOpponent = current; p.opponentQueue.AddRange(queue); });
        GameHelper.chooseNewOpponent();
        Assert.Equal(order[0], save.curOpponent);
        // The drawn opponent leaves the queue, so only the other one remains for the next draw.
        Assert.Equal(new[] { order[1] }, save.opponentQueue.ToArray());
    }

    [Fact]
    public void An_empty_queue_refills_with_the_available_opponents_and_clears_the_knock_outs()
    {
        // A value of 1 or 2 counts as available, so the flags of opponent1 and opponent4 give
        // indexes 0 and 3. The current opponent, 5, is not among them and must not come back.
        GameTestKit.BlankSave(p => { p.opponent1 = 1; p.opponent4 = 2; p.curOpponent = 5; p.kodOpponents.AddRange(new[] { 0, 3 }); });
        GameHelper.chooseNewOpponent();
        Assert.Empty(save.kodOpponents);
        // The drawn one is put back with the queue to see the whole refill, and sorting keeps the
        // check free of the order in which it was filled.
        Assert.Equal(new[] { 0, 3 }, save.opponentQueue.Append(save.curOpponent).OrderBy(i => i).ToArray());
    }

    [Fact]
    public void A_save_with_no_opponent_available_keeps_the_one_in_the_ring_and_says_so()
    {
        GameTestKit.BlankSave(p => { p.opponent1 = 0; p.curOpponent = 2; });
        // Cleared right before the draw, so a warning found afterwards can only come from this
        // call.
        Log.Clear();
        GameHelper.chooseNewOpponent();
        Assert.Equal(2, save.curOpponent);
        Assert.True(Log.Contains("No ring opponent", LogLevel.Warning));
    }

    [Fact]
    public void A_hit_for_the_health_left_knocks_the_opponent_out_once_with_its_first_unlocks()
    {
        new RunBot(host).Begin(p => { p.curOpponent = 1; p.curOpponentHealth = 30; p.opponent2 = 1; });
        GameHelper run = GameHelper.instance!;
        Assert.Equal(30, save.curOpponentHealth);
        run.hurtOpponent(30);
        // A second hit on an opponent already at zero must do nothing: the health stays at 0, and
        // the knock-out and its events are recorded once.
        run.hurtOpponent(30);
        Assert.Equal(0, save.curOpponentHealth);
        Assert.Equal(new[] { 1 }, save.kodOpponents.ToArray());
        Assert.True(BasicRingOpponent.inst!.isKO);
        List<SpecialEvent> events = GameMaster.playerStats.specialEvents;
        // The comparison includes the order: the general defeat first, then the first real
        // opponent, then the one for this opponent.
        Assert.Equal(new[] { SpecialEvent.OpponentDefeated, SpecialEvent.FirstRealOpponentDefeated, SpecialEvent.Opponent2Defeated }, events.ToArray());
        Assert.True(run.opponentDefeated);
    }

    /// <summary>
    /// The width is 44 plus the ratio times 523, the span from 44 to 567. Half gives 44 + 261.5 =
    /// 305.5. A ratio of 0.01 is raised to 0.05, giving 44 + 26.15 = 70.15, while exactly 0 keeps
    /// the bare 44.
    /// </summary>
    [Theory]
    [InlineData(1f, 567f)]
    [InlineData(0.01f, 70.15f)]
    [InlineData(0f, 44f)]
    [InlineData(0.5f, 305.5f)]
    public void A_bar_shows_a_small_health_at_five_percent_and_none_empty(float ratio, float width) =>
        Assert.Equal(width, GameHelper.FillWidth(ratio, 44, 567), 3);
}
