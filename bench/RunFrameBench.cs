using BenchmarkDotNet.Attributes;
using LaunchStomp.Engine;
using LaunchStomp.Game.Run;
using LaunchStomp.Game;

namespace LaunchStomp.Bench;

/// <summary>
/// The cost of one frame of a play session under way, begun as the desktop's --run begins it, after a warm-up that
/// fills the pools and settles the run.
/// </summary>
[MemoryDiagnoser]
public class RunFrameBench
{
    const int FramesPerInvoke = 1_000;
    GameHost host = null!;

    [Params(2_000)]
    public int WarmUpFrames;

    [GlobalSetup]
    public void SetUp()
    {
        host = new GameHost(new HostOptions { seed = 1, catchHookErrors = true });
        Log.sink = static _ => { };
        GameSetup.Install(host);
        GameMaster.BeginSession();
        for (int i = 0; i < WarmUpFrames; i++) host.Step();
    }

    [GlobalCleanup]
    public void CleanUp() => host.Dispose();

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void Frame()
    {
        for (int i = 0; i < FramesPerInvoke; i++) host.Step();
    }
}
