using LaunchStomp.Engine;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game;

namespace LaunchStomp.Desktop.Tests;

/// <summary>The --form aid in a headless run played by input: the hero launches, flies and then takes the form.</summary>
public class FormAidTests
{
    public static TheoryData<string, Type> Forms => new()
    {
        { "pogo", typeof(MainCharStatePogo) },
        { "rocket", typeof(MainCharStateGlimbart) },
        { "firework", typeof(MainCharStateFirework) },
        { "pinata", typeof(MainCharStatePinata) },
        { "rainbow", typeof(MainCharStateNyan) },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void The_hero_takes_the_form_asked_for_once_in_flight_after_a_launch_by_input(string name, Type form)
    {
        DesktopOptions o = DesktopOptions.Parse(new[] { "--headless", "--form", name, "--seed", "1" });
        using GameHost host = Startup.MakeHost(o, null);
        AutoPlay bot = Startup.MakeBot(o)!;
        int launched = -1, entered = -1;
        for (int f = 0; f < 3000 && entered < 0; f++)
        {
            bot.Feed();
            host.Step();
            if (MainChar.instance is not { exists: true } hero) continue;
            if (launched < 0 && !hero.isLaunching) launched = f;
            if (form.IsInstanceOfType(hero.currentState))
            {
                entered = f;
                // Given in the air, on its way across, not on the sling or the ground.
                Assert.False(hero.isDead);
                Assert.True(hero.generalSpeed > 0, name + ": the run stands still at the form");
            }
        }
        Assert.True(launched >= 0, "the run was never launched");
        Assert.True(entered >= launched + AutoPlay.FormAfterFrames, name + ": form at frame " + entered + ", launch at " + launched);
        Assert.True(bot.formEntered, name + ": form at frame " + entered + ", launch at " + launched);
        // The form is played on, not dropped at once.
        for (int k = 0; k < 20; k++)
        {
            bot.Feed();
            host.Step();
        }
        Assert.IsType(form, MainChar.instance!.currentState);
        // The rocket pogo holds its rocket, or has fired it.
        if (form == typeof(MainCharStateGlimbart)) Assert.Contains(GameObject.FindObjectsOfType<GlimbartRocket>(), r => r.isActiveAndEnabled);
        Assert.False(Log.Contains("could not be made", LogLevel.Error));
        host.Shutdown();
    }
}
