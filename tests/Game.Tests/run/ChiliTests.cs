/*
 * Launches a hero, ends its run in different ways and checks what the chili bomb makes of it. A
 * death goes through endOfRound or a door slam; if a bomb is left and the run has not been saved
 * yet, the hero is revived and one bomb leaves the saved Progress. Other tests call EndChili,
 * rekindle or UseFuelFajita directly to pin down single rules of the blast, the debrief's wait and
 * the fuel.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>The chili bomb's save of a dead run, the revive, and the fuel consumable.</summary>
public sealed class ChiliTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    static Progress save => SaveObject.Get<Progress>();

    /// <summary>
    /// The prepare callback changes the save before the run begins, so the bomb count is in place
    /// when the companion is due.
    /// </summary>
    MainChar Launched(Action<Progress> prepare)
    {
        new RunBot(host).Begin(prepare);
        new RunBot(host).Pull(-180, -40);
        Assert.True(host.StepUntil(() => RunBot.hero.currentState is not null, 200));
        // The chili companion comes 45 fixed frames after the launch.
        host.StepFrames(60);
        return RunBot.hero;
    }

    [Fact]
    public void An_exit_slam_with_one_bomb_revives_once_and_spends_exactly_one()
    {
        MainChar hero = Launched(p => p.chiliBomb = 1);
        int bombs = 0, revives = 0;
        GameMaster.caller.Listen(MainChar.UseBombEvent, () => bombs++);
        GameMaster.caller.Listen(MainChar.ReviveEvent, () => revives++);
        hero.SlamIntoDoor(true);
        Assert.True(host.StepUntil(() => revives > 0, 400));
        // The slam left the hero in door mode: the blast throws it at three quarters of the chili's speed.
        Assert.InRange(GameHelper.instance!.generalSpeed, CharacterStats.chiliBoomHorizontal * 0.75f - 3, CharacterStats.chiliBoomHorizontal * 0.75f);
        Assert.False(hero.isDead);
        // The extra frames give a second bomb or revive time to show up, so the counts of 1 mean
        // exactly once.
        host.StepFrames(200);
        Assert.Equal(1, bombs);
        Assert.Equal(1, revives);
        Assert.Equal(0, save.chiliBomb);
        Assert.True(hero.alreadySavedByChili);
    }

    [Fact]
    public void After_one_save_the_next_death_of_the_run_is_not_saved_even_with_bombs_left()
    {
        MainChar hero = Launched(p => p.chiliBomb = 3);
        int bombs = 0;
        GameMaster.caller.Listen(MainChar.UseBombEvent, () => bombs++);
        hero.endOfRound(MainChar.GroundReason);
        Assert.True(host.StepUntil(() => !hero.isDead, 400), "bombs " + bombs + " chili " + save.chiliBomb + " companion " + (GameObject.FindObjectOfType<ChiliBomb>() is not null) + " state " + PuppetMaster.gameState);
        Assert.Equal(2, save.chiliBomb);
        // The first death took the count from 3 to 2 and marked the run as saved. This one
        // therefore stays final, and the two bombs left are not touched.
        hero.endOfRound(MainChar.GroundReason);
        host.StepFrames(300);
        Assert.True(hero.isDead);
        Assert.Equal(1, bombs);
        Assert.Equal(2, save.chiliBomb);
    }

    [Fact]
    public void A_revive_during_the_end_of_run_wait_cancels_the_debrief_until_the_hero_dies_again()
    {
        MainChar hero = Launched(p => p.chiliBomb = 0);
        int shown = Debrief.shownCount;
        hero.endOfRound(MainChar.GroundReason);
        // Twenty frames leave the hero dead but still inside the 60-frame wait, so the revive
        // arrives before the debrief would be shown.
        host.StepFrames(20);
        hero.rekindle(false);
        // Speed and lift keep the revived hero in flight; if it ended its run again, the debrief
        // would be due after all.
        GameHelper.instance!.generalSpeed = 80;
        hero.vY = 40;
        // Well past the end of the run's 60-frame wait.
        host.StepFrames(120);
        Assert.Equal(shown, Debrief.shownCount);
        Assert.False(hero.isDead);
        Assert.False(hero.isDeadDefinitive);
    }

    [Theory]
    [InlineData(-450f, 1f)]
    [InlineData(-449f, 0.5f)]
    public void The_blast_lifts_fully_only_from_the_ground(float y, float share)
    {
        MainChar hero = Launched(p => p.chiliBomb = 1);
        hero.y = y;
        hero.EndChili();
        Assert.Equal(CharacterStats.chiliBoomVertical * share, hero.vY, 3);
    }

    [Fact]
    public void The_bomb_spent_at_the_boss_s_relaunch_can_take_the_count_below_zero_and_the_next_use_resets_it()
    {
        MainChar hero = Launched(p => p.chiliBomb = 0);
        // In this state EndChili spends a bomb without looking at the count, so 0 becomes -1. The
        // flag is cleared afterwards so that the next use does not take the boss's path.
        hero.onLastBoss2 = true;
        hero.EndChili();
        hero.onLastBoss2 = false;
        Assert.Equal(-1, save.chiliBomb);
        // Once the cut-scene has begun a use is only marked: no companion, no blast, nothing more spent.
        hero.finished3 = true;
        int bombs = 0;
        GameMaster.caller.Listen(MainChar.UseBombEvent, () => bombs++);
        hero.UseChiliBomb(false);
        Assert.Equal(0, save.chiliBomb);
        Assert.Equal(0, bombs);
        Assert.True(hero.alreadySavedByChili);
    }

    [Fact]
    public void Fuel_fills_the_stomp_meter_and_is_spent_only_when_owned()
    {
        MainChar hero = Launched(p => { p.fuelFajita = 1; p.maxStomp = 3; });
        save.fuelFajita = 1;
        hero.stompPoints = 0;
        // One fajita fills the meter from 0 to CharacterStats.maxStomp and is used up. The second
        // call finds none, so the meter stays at 0.
        hero.UseFuelFajita();
        Assert.Equal(CharacterStats.maxStomp, hero.stompPoints, 3);
        Assert.Equal(0, save.fuelFajita);
        hero.stompPoints = 0;
        hero.UseFuelFajita();
        Assert.Equal(0, hero.stompPoints);
    }
}
