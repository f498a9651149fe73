using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>The flight HUD shows from the launch and counts the run's cash as it is earned, from a new save's first runs on.</summary>
public sealed class FlightHudTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    // launches made before this run
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_cash_pill_shows_in_flight_and_counts_what_the_run_earns(int launches)
    {
        new RunBot(host).Begin(p => { p.numLaunches = launches; p.reachedBag = launches > 2; });
        // The first ring shows its target and the pulling hand before the sling takes a pull.
        if (launches == 0) Assert.True(host.StepUntil(() => UI.GetPage(SlideHint.PageName, false) is { isShown: true }, 600), "the first ring's hint");
        host.StepFrames(60); // the hint shows while the target intro still holds the sling
        host.input.PressPointer(RunBot.hero.gameObject);
        host.StepFrames(2);
        host.input.DragBy(-180, -80, 6).ReleasePointer();
        Assert.True(host.StepUntil(() => RunBot.hero.currentState is not null, 600), "in flight");
        Assert.True(host.StepUntil(() => UI.GetPage(HeroHud.FlightPage, false) is { isShown: true }, 60), "the flight HUD never showed");
        Assert.True(Log.Count(LogLevel.Error) == 0, string.Join("\n", Log.Entries));
        Assert.True(UI.GetPage(HeroHud.FlightPage, false) is { isShown: true }, "the flight HUD shows");

        // Coins that reach the hero in flight show on the pill at once.
        TextRenderer pill = UI.Get<TextRenderer>(PlayerStatsQvx.CashHud, false)!;
        Assert.True(pill.gameObject.activeInHierarchy);
        RunBot.hero.onCurrencyAtChar(1250);
        long cash = GameMaster.playerStats.killMoney;
        Assert.True(cash >= 1250);
        Assert.Equal(UI.spacify(cash), pill.text);
    }
}
