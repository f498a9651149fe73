/*
 * Checks the stock of ready-made hero states in two runs, one taking a state through a touched
 * power-up gummy and the other draining the stock by hand. Counts read around a take show one
 * fewer of the taken type and no change in another. Each test builds its EnemyRun and steps it two
 * frames before it reads the stock.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero.States;

namespace LaunchStomp.Game.Tests;

/// <summary>The hero's states made ahead at the run's start: taken on entry, never used twice.</summary>
public sealed class FormStockTests
{
    [Fact]
    public void A_power_up_takes_a_never_used_state_from_the_stock_and_plays_it_from_its_start_values()
    {
        using var r = new EnemyRun();
        r.ClearGummies();
        r.host.StepFrames(2);
        int pogos = FormStock.Count<MainCharStatePogo>(), barrels = FormStock.Count<MainCharStateBarrel>();
        Assert.Equal(FormStock.PerForm, pogos);

        Vector3 at = r.hero.trans.position;
        r.hero.EnterSpecial(r.Place(PowerUpGummyContent.PogoPath, at.x, at.y));

        var pogo = Assert.IsType<MainCharStatePogo>(r.hero.currentState);
        Assert.Same(pogo, MainCharState.lastState);
        Assert.Equal(3, pogo.numBounces);
        Assert.Equal(pogos - 1, FormStock.Count<MainCharStatePogo>());
        Assert.Equal(barrels, FormStock.Count<MainCharStateBarrel>());
    }

    [Fact]
    public void An_empty_stock_makes_a_new_state_and_never_hands_out_one_that_played()
    {
        using var r = new EnemyRun();
        r.host.StepFrames(2);
        var taken = new List<MainCharState>();
        // Asks for two more than FormStock.Normal, so the last takes find the stock at 0 and must
        // still give a distinct state.
        for (int i = 0; i < FormStock.Normal + 2; i++) taken.Add(FormStock.Take<MainCharStateNormal>());
        Assert.Equal(0, FormStock.Count<MainCharStateNormal>());
        Assert.Equal(taken.Count, taken.Distinct().Count());
        Assert.Same(taken[^1], MainCharState.lastState);
    }
}
