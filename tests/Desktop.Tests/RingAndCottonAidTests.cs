/*
 * Runs the game without a window from command line options and steps it until the thing an aid
 * promises is seen. Startup.MakeHost turns the options into a host; the cotton test also needs
 * Startup.MakeBot, whose input plays the run. Each wait has a frame limit, so an aid that fails
 * ends in a message and not in an endless loop.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Desktop.Tests;

/// <summary>The --paparazzi and --cotton aids in a headless start on a new save: each shows what it names.</summary>
public class RingAndCottonAidTests
{
    static bool CompanionCame()
    {
        // A companion that exists but is switched off does not count as having come.
        foreach (Tacorazzi t in GameObject.FindObjectsOfType<Tacorazzi>())
            if (t.isActiveAndEnabled) return true;
        return false;
    }

    [Fact]
    public void The_paparazzi_aid_begins_a_run_and_its_flash_companion_comes_to_the_ring()
    {
        DesktopOptions o = DesktopOptions.Parse(new[] { "--headless", "--paparazzi", "--seed", "1" });
        Assert.True(o.run);
        Assert.False(o.autolaunch);
        using GameHost host = Startup.MakeHost(o, null);
        int frame = 0;
        // The condition counts its own calls, so that the next message can tell how late the
        // companion was.
        Assert.True(host.StepUntil(() => { frame++; return CompanionCame(); }, 1200), "no flash companion came to the ring");
        // It waits at the ring: the hero is still in the sling.
        Assert.True(MainChar.instance is { isLaunching: true }, "the companion came only after the launch, at frame " + frame);
        host.Shutdown();
    }

    [Fact]
    public void The_cotton_aid_brings_the_hero_down_from_the_clouds_on_a_cotton_cloud()
    {
        DesktopOptions o = DesktopOptions.Parse(new[] { "--headless", "--cotton", "--seed", "1" });
        using GameHost host = Startup.MakeHost(o, null);
        AutoPlay bot = Startup.MakeBot(o)!;
        bool rode = false;
        for (int f = 0; f < 3000 && !rode; f++)
        {
            // Input is fed before the step that is to read it.
            bot.Feed();
            host.Step();
            rode = MainChar.instance is { exists: true, erika: not null };
        }
        Assert.True(rode, "the hero never rode a cotton cloud");
        host.Shutdown();
    }
}
