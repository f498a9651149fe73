using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>
/// A run in the air for the gummies' tests: the session begun, the hero in the air, the world scrolling at a set
/// speed and the spawner running a plain step.
/// </summary>
internal sealed class EnemyRun : IDisposable
{
    public readonly GameHost host = new();
    readonly List<string> missions = new();
    static readonly Action scroll = static () => GameHelper.instance?.UpdateDistance();

    public GameHelper run => GameHelper.instance!;
    public MainChar hero => MainChar.instance!;

    public EnemyRun(Action<Progress>? save = null, float speed = 40)
    {
        // A real launch, so the hero flies in its normal state as in play.
        new RunBot(host).Begin(p =>
        {
            p.numLaunches = 3;
            p.maxStomp = 4;
            save?.Invoke(p);
        }).Pull(-180, -40);
        Assert.True(host.StepUntil(() => MainChar.instance?.currentState is not null, 200));
        host.StepFrames(3);
        run.currentStep = 0;
        run.generalSpeed = run.easedSpeed = speed;
        hero.transform.position = new Vector3(0, 400, hero.z);
        GameMaster.allPlaysPuppet!.SetUpdate(scroll, "testScroll", UpdatePhase.Update, 100);
    }

    /// <summary>A plain step's zone: gaps of 300 to 600, a fifth flying, no police unless asked.</summary>
    public static SpawnInfoVO Zone(float air = 0.2f, float cops = 0, float min = 300, float max = 600) =>
        new(1, min, max, air, cops, cops, new[] { 0.4f, 0.4f, 0.2f });

    public NormalSpawner StartSpawner(SpawnInfoVO? zone = null)
    {
        var spawner = new NormalSpawner();
        run.spawnerBasic = spawner;
        spawner.beginSpawn(zone ?? Zone(), run.spawnDistance);
        return spawner;
    }

    /// <summary>No gummies from now on: the launched run's spawner stops and what it placed goes back to the pools.</summary>
    public void ClearGummies()
    {
        GameMaster.allPlaysPuppet!.CancelUpdate(NormalSpawner.SpawnUpdateTask);
        foreach (BasicEnemy g in Live()) g.pup!.Pool();
    }

    /// <summary>Counts the mission events of the given names from now on.</summary>
    public void CountMissions(params string[] names)
    {
        foreach (string n in names) MissionMaster2.caller.Listen(n, () => missions.Add(n));
    }

    public int Reported(string name) => missions.Count(m => m == name);

    /// <summary>Every gummy in play, oldest first.</summary>
    public static List<BasicEnemy> Live()
    {
        var all = new List<BasicEnemy>();
        foreach (BasicEnemy g in GameObject.FindObjectsOfType<BasicEnemy>())
            if (g.pup is { pooled: false } && g.isActiveAndEnabled) all.Add(g);
        return all;
    }

    /// <summary>A gummy of the path placed at a spot, as the spawner places it.</summary>
    public BasicEnemy Place(string path, float x, float y)
    {
        GameObject go = Puppet.instantiate(path)!;
        go.transform.position = new Vector3(x, y, hero.z);
        BasicEnemy g = go.GetComponent<BasicEnemy>()!;
        g.init2(NormalSpawner.percentOne);
        // A gummy on its first use gets its start message at its first frame; the spawner places gummies well
        // ahead, so that frame passes before any can be touched, as here.
        host.Step();
        go.transform.position = new Vector3(x, y, hero.z);
        return g;
    }

    /// <summary>
    /// The gummies cleared and the form's gummy placed on the hero and touched, as a stomp on it would; a barrel gummy
    /// carries the kind asked for.
    /// </summary>
    public T EnterForm<T>(string path, SpecialEnemyType? kind = null) where T : MainCharState
    {
        ClearGummies();
        host.StepFrames(2);
        Vector3 at = hero.trans.position;
        BasicEnemy g = Place(path, at.x, at.y);
        if (kind is { } k) g.specialEffect = k;
        hero.EnterSpecial(g);
        return Assert.IsType<T>(hero.currentState);
    }

    public void Dispose() => host.Dispose();
}
