using BenchmarkDotNet.Attributes;
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game;

namespace LaunchStomp.Bench;

/// <summary>
/// 600 frames of a run with a crowd of live gummies held on screen, a stomp blast every 30 frames somewhere along
/// it and the killed gummies replaced. A frame's collision work is one walk of the enabled circles per blast
/// (gummies touched per frame: the crowd, once per blast), so the cost per frame should grow with the crowd, never
/// with its square.
/// </summary>
/// <remarks>
/// Every crowd size steps the same frames: one run of 600 an iteration, in a world that has only just begun. A
/// first world plays the crowd for 12,000 frames, so that the runtime has compiled each frame's code at its best
/// (the short job's warm-up steps are too few for that); the measured world is a new one, so what a run
/// gathers over time (the clouds that a sky swaying with the hero's jumps between blasts makes faster than they
/// drift off) weighs the same at every size.
/// </remarks>
[MemoryDiagnoser]
[InvocationCount(1, 1)]
public class GummyCrowdBench
{
    [Params(50, 200, 800, 1600)]
    public int gummies;

    GameHost? host;
    readonly List<BasicEnemy> crowd = new();

    const int WarmingRuns = 20;

    [GlobalSetup]
    public void SetUp()
    {
        Begin();
        for (int i = 0; i < WarmingRuns; i++) Step600Frames();
        host!.Dispose();
        crowd.Clear();
        Begin();
    }

    void Begin()
    {
        host = new GameHost();
        GameSetup.RegisterSaveTemplate();
        SaveObject.Initialize(SaveTemplate.Path);
        SaveObject.Get<Progress>().numLaunches = 3;
        GameSetup.Install(host);
        GameMaster.BeginSession();
        host.StepUntil(() => MainChar.instance is not null, 60);
        host.StepFrames(3);
        GameHelper run = GameHelper.instance!;
        run.currentStep = 0;
        run.generalSpeed = run.easedSpeed = 40;
        for (int i = 0; i < gummies; i++) crowd.Add(Place(i));
    }

    // Each blast lands somewhere else along the crowd, on the walkers' row or among the flyers, so gummies keep
    // dying, parking and coming back from their pools.
    static void Blast(int n)
    {
        if (MainChar.instance is not { } hero) return;
        hero.transform.position = new Vector3(-1300 + n * 7 % 20 * 160, n % 2 == 0 ? -560 : 700, hero.z);
        hero.StompExplosion();
    }

    BasicEnemy Place(int i)
    {
        string path = i % 3 == 0 ? NormalSpawner.FlyingPath : NormalSpawner.BasicPath;
        GameObject go = Puppet.instantiate(path)!;
        BasicEnemy g = go.GetComponent<BasicEnemy>()!;
        // Placed before its start, as the spawner places it: a gummy that starts off screen parks at once.
        go.transform.position = new Vector3(-1400 + i * 3400f / gummies, g.isGroundEnemy ? -600 : 300 + i % 7 * 200, 0);
        g.init2(1);
        // Held still on screen: its floor is the world's speed.
        g.vX = g.minvX = GameHelper.instance!.generalSpeed;
        return g;
    }

    [Benchmark]
    public void Step600Frames()
    {
        for (int f = 0; f < 600; f++)
        {
            if (f % 30 == 0) Blast(f / 30);
            host!.Step();
            for (int i = crowd.Count - 1; i >= 0; i--)
                if (crowd[i].pup is { pooled: true } || crowd[i].isDead) crowd[i] = Place(i);
        }
    }

    [GlobalCleanup]
    public void TearDown() => host?.Dispose();
}
