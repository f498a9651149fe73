using BenchmarkDotNet.Attributes;
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game;

namespace LaunchStomp.Bench;

/// <summary>
/// The cost of one frame of a warm flight: a run launched from the sling as a player launches it, then stomping
/// whenever the meter allows on the way down. Each iteration is a new run on the same host, measured from well
/// after the launch for <see cref="Frames"/> frames, while the hero is still in the air.
/// </summary>
/// <remarks>
/// The first runs only warm up: the runtime compiles a frame's code at its best only once it has met no new code for
/// a while, which takes some thousands of frames of runs begun one after another (the short job's warm-up is far
/// too short for that), and a new host's first run teaches rather than flies.
/// </remarks>
[MemoryDiagnoser]
[InvocationCount(1, 1)]
public class FlightFrameBench
{
    /// <summary>Frames measured per iteration, from <see cref="AfterLaunch"/> frames after the launch.</summary>
    public const int Frames = 300, AfterLaunch = 60;
    const int WarmingRuns = 30;

    GameHost? host;

    [GlobalSetup]
    public void SetUp()
    {
        host = BenchHost.PastIntro(new HostOptions { seed = 1, catchHookErrors = true, logSink = static _ => { } });
        for (int i = 0; i < WarmingRuns; i++)
        {
            Launch();
            Fly(Frames);
        }
    }

    [GlobalCleanup]
    public void CleanUp() => host?.Dispose();

    [IterationSetup]
    public void NextRun() => Launch();

    /// <summary>Begins a run, pulls the sling and lets go, and flies on until <see cref="AfterLaunch"/> frames after.</summary>
    public void Launch()
    {
        GameHost h = host!;
        // Every run from the same seed, so that the iterations fly alike.
        Rng.InitState(1);
        // The run before, if any, is ended as the debrief's replay ends it.
        if (MainChar.instance is null) GameMaster.BeginSession();
        else GameMaster.Restart();
        h.StepUntil(static () => MainChar.instance is { } hero && hero.isLaunching && hero.pup is { } pup && pup.hasControl, 600);
        h.StepFrames(5);
        h.input.PressPointer(MainChar.instance!.gameObject).DragBy(-180, -40, 6).ReleasePointer();
        h.StepUntil(static () => MainChar.instance is { isLaunching: false }, 600);
        Fly(AfterLaunch);
    }

    /// <summary>Steps that many frames of flight, tapping a stomp whenever the meter allows on the way down; returns the steps begun with the hero still in the air.</summary>
    public int Fly(int frames)
    {
        GameHost h = host!;
        int flying = 0;
        for (int stepped = 0; stepped < frames;)
        {
            MainChar? hero = MainChar.instance;
            if (hero is { isDead: false }) flying++;
            // A tap is two frames: down, then up.
            if (hero is { canStomp: true, vY: < -5 } && stepped + 2 <= frames)
            {
                h.input.TapPointer(new Vector2(960, 540));
                stepped += 2;
            }
            else
            {
                h.Step();
                stepped++;
            }
        }
        return flying;
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public int Frame() => Fly(Frames);
}
