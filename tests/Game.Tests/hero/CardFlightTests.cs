/*
 * Plays the card form inside a full enemy run and checks what touching, ignoring or waiting out
 * its cards does. Begin must come first, since it creates the session that r reads; WaitForCards
 * then steps to the point where the cards can meet the hero. Touches are made by calling
 * EnterSpecial or Discover directly, and the bags that drop are looked up on the cards or in the
 * scene. In these tests cards[0] is the good card and cards[1] and cards[2] are bombs.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Rewards;

namespace LaunchStomp.Game.Tests;

/// <summary>The card flight: the deal and shuffle of its three cards, the good card and the bombs, the lift and the ends.</summary>
public sealed class CardFlightTests : IDisposable
{
    EnemyRun? session;
    EnemyRun r => session!;

    /// <summary>
    /// The session stays null in a test that never calls Begin, such as the one for the deal, so
    /// disposal has to accept that.
    /// </summary>
    public void Dispose() => session?.Dispose();

    MainCharStateGenie Begin()
    {
        session = new EnemyRun();
        return r.EnterForm<MainCharStateGenie>(PowerUpGummyContent.GeniePath);
    }

    /// <summary>Steps until the cards fly at the hero, holding the hero well away from them.</summary>
    void WaitForCards(MainCharStateGenie form)
    {
        // The condition also does work: at each check it puts the hero back at 3500 with no
        // vertical speed, because a single placement would let him drift into the cards. Running
        // past 250 steps fails the test.
        Assert.True(r.host.StepUntil(() =>
        {
            r.hero.y = 3500;
            r.hero.vY = 0;
            return form.cards.All(c => c!.movingTowardPlayer);
        }, 250), "the cards come at the hero");
    }

    /// <summary>
    /// Bags back in the pool are left out, so the count covers only those in play.
    /// </summary>
    static List<BombLikeCashbag> Bags() => GameObject.FindObjectsOfType<BombLikeCashbag>().Where(b => b.pup is { pooled: false }).ToList();

    [Fact]
    public void In_each_move_the_three_cards_take_the_three_rows_and_the_good_card_never_starts_in_the_middle()
    {
        using var host = new GameHost();
        // The deal is random, so the rules are checked over many deals. Each move must be a
        // permutation of rows 0, 1 and 2 across the cards. Row 0 is the middle: the good card may
        // go 1, 0, 2, but not 0, 1, 2, nor 1, 1, 2, as it must change rows at every move.
        for (int deal = 0; deal < 300; deal++)
        {
            (int r1, int r2, int r3)[] rows = MainCharStateGenie.DealRows();
            Assert.Equal(new[] { 0, 1, 2 }, rows.Select(x => x.r1).OrderBy(x => x));
            Assert.Equal(new[] { 0, 1, 2 }, rows.Select(x => x.r2).OrderBy(x => x));
            Assert.Equal(new[] { 0, 1, 2 }, rows.Select(x => x.r3).OrderBy(x => x));
            Assert.NotEqual(0, rows[0].r1);
            Assert.NotEqual(rows[0].r1, rows[0].r2);
            Assert.NotEqual(rows[0].r2, rows[0].r3);
        }
    }

    [Fact]
    public void A_touched_bomb_card_drops_only_its_own_bomb_at_once_and_the_flight_ends_with_the_hero_in_control()
    {
        MainCharStateGenie form = Begin();
        WaitForCards(form);
        GenieCard bomb = form.cards[1]!;
        r.hero.EnterSpecial(bomb);
        Assert.IsType<MainCharStateNormal>(r.hero.currentState);
        Assert.False(form.cards[0]!.col!.enabled, "the other cards can no longer be revealed");
        Assert.False(form.cards[2]!.col!.enabled);
        // The state changes within the touch itself, but the bag is dropped by the card's later
        // steps, so it is looked for two frames on.
        r.host.StepFrames(2);
        Assert.NotNull(bomb.droppedBag);
        Assert.Equal(0, bomb.droppedBag!.timeDelay);
        Assert.Null(form.cards[2]!.droppedBag);
        Assert.False(form.cards[0]!.pup!.pooled, "the good card flies on");
        Assert.True(r.host.StepUntil(() => MainCharState.canControl, 30));
        Assert.True(r.hero.inNormalState);
        Assert.False(LaunchStomp.Engine.Log.Contains("Cannot find asset", LogLevel.Error));
    }

    [Fact]
    public void The_good_card_turns_into_a_prize_ticket_and_drops_both_bombs_8_steps_later_one_after_the_other()
    {
        MainCharStateGenie form = Begin();
        // Counting has to begin before the touch, because the mission is reported during
        // EnterSpecial.
        r.CountMissions("zuboGoodHat");
        WaitForCards(form);
        GenieCard good = form.cards[0]!;
        r.hero.EnterSpecial(good);
        Assert.Equal(1, r.Reported("zuboGoodHat"));
        Assert.True(good.pup!.pooled);
        Assert.Contains(GameObject.FindObjectsOfType<PinataCard>(true), c => c.overriden);
        r.host.StepFrames(3);
        Assert.Null(form.cards[1]!.droppedBag);
        // The find slows the world down, and the cards' steps with it.
        Assert.True(r.host.StepUntil(() => form.cards[1]!.droppedBag is not null && form.cards[2]!.droppedBag is not null, 200));
        // The two delays differ so that the bombs follow one another: 0.01 for the first and 0.15
        // for the second.
        Assert.Equal(0.01f, form.cards[1]!.droppedBag!.timeDelay);
        Assert.Equal(0.15f, form.cards[2]!.droppedBag!.timeDelay);
        Assert.IsType<MainCharStateNormal>(r.hero.currentState);
    }

    [Fact]
    public void A_second_touch_of_a_revealed_card_changes_nothing()
    {
        MainCharStateGenie form = Begin();
        WaitForCards(form);
        GenieCard bomb = form.cards[2]!;
        bomb.Discover();
        bomb.Discover();
        // Revealing twice and then dying are three chances to drop a bag. All bags in play are
        // counted, so an extra one would show wherever it came from.
        bomb.die();
        r.host.StepFrames(3);
        Assert.Single(Bags());
    }

    [Theory]
    [InlineData(2900f, true)]
    [InlineData(3000f, false)]
    public void The_held_lift_works_only_below_3000(float height, bool lifts)
    {
        MainCharStateGenie form = Begin();
        r.host.StepFrames(12);
        // Control is granted by hand, so that height alone decides the outcome. The limit is
        // exclusive: at exactly 3000 the speed stays 0.
        MainCharState.canControl = true;
        r.hero.y = height;
        r.hero.vY = 0;
        form.GoUp();
        Assert.Equal(lifts ? 4f : 0f, r.hero.vY, 3);
    }

    [Fact]
    public void Without_a_touch_the_flight_ends_after_300_steps()
    {
        MainCharStateGenie form = Begin();
        int frames = 0;
        Assert.True(r.host.StepUntil(() =>
        {
            frames++;
            r.hero.y = 3500;
            r.hero.vY = 0;
            // Colliders are switched off at every check, so no card can end the flight early and
            // only the form's own time limit is left. Missing cards or colliders are skipped.
            foreach (GenieCard? c in form.cards) if (c is { col: { } col }) col.enabled = false;
            return r.hero.currentState is not MainCharStateGenie;
        }, 400));
        // The frames are counted by the condition's calls, which may be off by a step or so from
        // the form's own count, hence the margin of 2 either way.
        Assert.InRange(frames, MainCharStateGenie.FormFrames - 2, MainCharStateGenie.FormFrames + 2);
        Assert.True(r.host.StepUntil(() => MainCharState.canControl, 30));
    }
}
