using BenchmarkDotNet.Attributes;
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game;

namespace LaunchStomp.Bench;

/// <summary>
/// A whole run played by input on the headless host: the pull at the sling, the hit, the flight with a stomp
/// whenever the meter allows on the way down, the end on the ground and the debrief.
/// </summary>
[MemoryDiagnoser]
public class RunBenchmarks
{
    GameHost? host;

    [IterationSetup]
    public void SetUp()
    {
        host = BenchHost.PastIntro(new HostOptions { seed = 1 });
        GameMaster.BeginSession();
        host.StepUntil(static () => MainChar.instance is { } hero && hero.isLaunching && hero.pup is { } pup && pup.hasControl, 200);
        host.StepFrames(5);
    }

    [IterationCleanup]
    public void TearDown()
    {
        host?.Dispose();
        host = null;
    }

    /// <summary>From the press on the hero to the debrief; returns the frames the run took.</summary>
    [Benchmark]
    public int WholeRun()
    {
        GameHost h = host!;
        MainChar hero = MainChar.instance!;
        h.input.PressPointer(hero.gameObject).DragBy(-180, -40, 6).ReleasePointer();
        int shown = Debrief.shownCount, frames = 0;
        while (Debrief.shownCount == shown && frames < 20_000)
        {
            if (hero.canStomp && hero.vY < -5) h.input.TapPointer(new Vector2(960, 540));
            else h.Step();
            frames++;
        }
        return frames;
    }
}
