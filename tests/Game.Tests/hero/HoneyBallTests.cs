/*
 * Puts the hero into the honey ball form inside an enemy run and checks how the ball gathers
 * gummies, adds speed and ends. Begin creates the run, stores it in session and returns the form;
 * everything else goes through r, so Begin has to come first in each test. Some tests call the
 * form's methods directly, others step the host until the ball lands or the hero is back in its
 * normal state.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Tests;

/// <summary>The honey ball: what sticks to it and where, the speed it adds, and how it ends.</summary>
public sealed class HoneyBallTests : IDisposable
{
    EnemyRun? session;
    /// <summary>
    /// Only valid after Begin, since the session is null until then. Dispose uses the nullable
    /// field instead, so it also copes with a test that failed early.
    /// </summary>
    EnemyRun r => session!;

    public void Dispose() => session?.Dispose();

    MainCharStateHoneyPot Begin()
    {
        session = new EnemyRun();
        return r.EnterForm<MainCharStateHoneyPot>(PowerUpGummyContent.BarrelPath, SpecialEnemyType.honeyPot);
    }

    [Theory]
    // gummies stuck so far, distance of the next one from the centre, the ball's circle after it is placed
    [InlineData(0, 80f, 105f)]
    [InlineData(4, 80f, 114.2f)]
    [InlineData(11, 105f, 137.8f)]
    [InlineData(17, 105f, 151.6f)]
    [InlineData(18, 130f, 159.1f)]
    public void Stuck_gummies_go_in_rings_that_widen_the_ball(int stuck, float distance, float radius)
    {
        MainCharStateHoneyPot form = Begin();
        form.numEnemiesInCollection = stuck;
        // The call does two things: it returns the place of the next gummy and widens the circle.
        // Rings lie 25 apart, at 80, 105 and 130. Within a ring each gummy adds 2.3 to the radius:
        // (114.2 - 105) / 4 and (151.6 - 137.8) / 6 both give 2.3.
        Vector3 at = form.getPositionInCollection();
        Assert.Equal(distance, new Vector2(at.x, at.y).magnitude, 2);
        Assert.Equal(radius, form.circ!.radius, 2);
    }

    [Fact]
    public void A_plain_gummy_sticks_and_pays_while_a_cash_gummy_is_handed_to_the_power_up_switch()
    {
        MainCharStateHoneyPot form = Begin();
        Vector3 at = r.hero.trans.position;
        // Placed away from the ball, so only the contacts made here count.
        BasicEnemy plain = r.Place(NormalSpawner.BasicPath, at.x + 900, at.y);
        form.OnCollideWithEnemy(plain, "basic", false);
        Assert.Single(form.allEnemies);
        Assert.Equal(1, form.numEnemiesInCollection);
        BasicEnemy cash = r.Place("enemies/01_base/cashWalker", at.x + 900, at.y);
        // The list still holds one gummy afterwards, so the cash gummy did not stick; its flag
        // shows that it gave its special instead.
        form.OnCollideWithEnemy(cash, "basic", false);
        Assert.Single(form.allEnemies);
        Assert.True(cash.hasGivenSpecial);
    }

    [Fact]
    public void The_ball_ends_320_frames_after_its_first_landing_having_added_all_its_speed()
    {
        MainCharStateHoneyPot form = Begin();
        float start = r.run.generalSpeed;
        // Frames are counted from the first landing, so the time spent in the air does not matter.
        Assert.True(r.host.StepUntil(() => form.firstTimeHitGround, 300), "the ball lands");
        int frames = 0;
        Assert.True(r.host.StepUntil(() => { frames++; return r.hero.currentState is MainCharStateNormal; }, 700));
        Assert.InRange(frames, 300, 330);
        // Nothing may be left of the time over which the speed is added, or part of the gain would
        // be missing.
        Assert.Equal(0, form.onIncreaseSpdTimeLeft);
        Assert.False(r.hero.inHoneyPot);
        // Yields the parent only if the hero still hangs under the ball; no parent, or any other
        // one, passes.
        Assert.Null(r.hero.transform.parent is { } p && p.name == "honeyPotParent" ? p : null);
        // Control comes back some frames after the state change, not together with it.
        Assert.True(r.host.StepUntil(() => MainCharState.canControl, 60));
        _ = start;
    }

    [Fact]
    public void The_next_door_ends_the_ball_at_once_and_still_adds_the_whole_speed()
    {
        MainCharStateHoneyPot form = Begin();
        float before = r.run.generalSpeed;
        // No frame is stepped after this call, so the event itself must end the form and add the
        // speed still owed.
        GameMaster.caller.Call(Door.NextDoorEvent);
        Assert.IsType<MainCharStateNormal>(r.hero.currentState);
        // The gain must be at least the horizontal stat times 1.15; the 0.01 absorbs rounding.
        Assert.True(r.run.generalSpeed >= before + GummyStats.stickyBallHorizontal * 1.15f - 0.01f,
            $"speed {r.run.generalSpeed} from {before}");
        // The ball never landed, so the ending did not wait for the countdown that starts there.
        Assert.False(form.firstTimeHitGround);
    }
}
