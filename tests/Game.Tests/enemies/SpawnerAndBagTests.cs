using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>Where the spawner puts gummies, and how a reward bag holds the end of a run.</summary>
public sealed class SpawnerAndBagTests : IDisposable
{
    EnemyRun? session;
    EnemyRun r => session!;

    public void Dispose() => session?.Dispose();

    /// <summary>
    /// A spawner at the end of its crowd ramp with the world held still, and the gummies it places when the spawn
    /// distance jumps ahead of its next group.
    /// </summary>
    List<BasicEnemy> SpawnAhead(SpawnInfoVO zone, float ahead) => SpawnAheadWith(null, zone, ahead);

    static float Band => (3800 - 150) * 0.33f;

    [Fact]
    public void Gummies_enter_ahead_of_the_hero_by_spawn_distance_walking_on_the_ground()
    {
        List<BasicEnemy> placed = SpawnAhead(EnemyRun.Zone(air: 0), 1500);
        Assert.True(placed.Count >= 2, "a jump of 1500 holds several groups");
        Assert.Equal(1, NormalSpawner.percentOne);
        foreach (BasicEnemy g in placed)
        {
            Assert.True(g.isGroundEnemy);
            // x = 2000 + (spawn distance - the group's mark), less the one motion step of its set-up.
            Assert.InRange(g.x, 2000 - 60, 2000 + 1500 + 60);
            Assert.InRange(g.y, -611.1f, -598.9f);
            Assert.True(g.x > r.hero.x + 1500);
        }
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 250f, 250f + 1204.5f)]
    [InlineData(0f, 1f, 0f, 1204.5f - 250f, 2f * 1204.5f + 250f)]
    [InlineData(0f, 0f, 1f, 2f * 1204.5f - 250f, 3f * 1204.5f)]
    public void Flying_gummies_fly_in_the_air_band_the_step_gives_them(float low, float mid, float high, float bottom, float top)
    {
        Assert.Equal(1204.5f, Band, 2);
        var zone = new SpawnInfoVO(1, 300, 600, 1, 0, 0, new[] { low, mid, high });
        List<BasicEnemy> placed = SpawnAhead(zone, 1500);
        Assert.NotEmpty(placed);
        foreach (BasicEnemy g in placed)
        {
            Assert.False(g.isGroundEnemy);
            Assert.InRange(g.y, bottom - 0.5f, top + 0.5f);
        }
    }

    [Fact]
    public void A_lone_flying_gummy_always_brings_one_more()
    {
        // Flying chance 1 at the end of the ramp, no groups: each "group" of one flyer places two.
        session = null;
        List<BasicEnemy> placed = SpawnAheadWith(s => s.clusterRate = 0, EnemyRun.Zone(air: 1), 3000);
        Assert.True(placed.Count >= 2);
        Assert.Equal(0, placed.Count % 2);
    }

    List<BasicEnemy> SpawnAheadWith(Action<NormalSpawner>? tune, SpawnInfoVO zone, float ahead)
    {
        session = new EnemyRun();
        NormalSpawner spawner = r.StartSpawner(zone);
        tune?.Invoke(spawner);
        GameMaster.allPlaysPuppet!.CancelUpdate(NormalSpawner.SpawnUpdateTask);
        GameMaster.allPlaysPuppet.CancelUpdate("testScroll");
        spawner.thisSpawnDistance = r.run.spawnDistance - 20000;
        spawner.nextSpawn = r.run.spawnDistance;
        // The launched run may have placed gummies of its own already.
        List<BasicEnemy> before = EnemyRun.Live();
        r.run.spawnDistance += ahead;
        spawner.update();
        List<BasicEnemy> placed = EnemyRun.Live();
        placed.RemoveAll(before.Contains);
        return placed;
    }

    [Fact]
    public void Spawning_rests_from_the_door_until_the_next_step_begins()
    {
        session = new EnemyRun();
        NormalSpawner spawner = r.StartSpawner();
        GameMaster.caller.Call(MainChar.NextDoorEvent);
        Assert.Null(GameMaster.allPlaysPuppet!.GetUpdate(NormalSpawner.SpawnUpdateTask));
        spawner.beginSpawn(EnemyRun.Zone(), r.run.spawnDistance);
        Assert.NotNull(GameMaster.allPlaysPuppet.GetUpdate(NormalSpawner.SpawnUpdateTask));
    }

    // --- reward bags ---

    int canFinishCalls;

    void CountCanFinish() => GameMaster.caller.Listen(CashBag.CanFinishEvent, () => canFinishCalls++);

    [Fact]
    public void A_bag_holds_the_end_of_the_run_until_it_has_paid_its_money_in_full()
    {
        session = new EnemyRun();
        // The run's own gummies would add their kills to the money counted here.
        r.ClearGummies();
        CountCanFinish();
        r.hero.receiveCashBag(r.hero.trans, 1000, Vector3.zero);
        // A bag on its first use joins the gate before its first frame.
        r.host.Step();
        Assert.False(r.run.canFinish);

        int frames = 0;
        while (!r.run.canFinish && frames++ < 400)
        {
            Assert.Equal(0, canFinishCalls);
            r.host.Step();
        }
        Assert.True(r.run.canFinish);
        Assert.Equal(1, canFinishCalls);
        r.host.StepFrames(60);
        // 10 % four times, then 60 %: 1000 in all, each payment carrying the base income share.
        Assert.Equal(4 * (long)(100 * Master.basicIncomMultiplier) + (long)(600 * Master.basicIncomMultiplier), GameMaster.playerStats.killMoney);
        Assert.DoesNotContain(GameObject.FindObjectsOfType<CashBag>(), b => b.pup is { pooled: false });
    }

    [Fact]
    public void With_two_bags_out_only_the_last_to_leave_lets_the_run_finish()
    {
        session = new EnemyRun();
        CountCanFinish();
        r.hero.receiveCashBag(r.hero.trans, 100, Vector3.zero);
        r.host.StepFrames(30);
        r.hero.receiveCashBag(r.hero.trans, 100, Vector3.zero);

        // The first bag withdraws 30 frames before the second; it hears the second's answer and raises nothing.
        int start = Time.frameCount;
        Assert.True(r.host.StepUntil(() => r.run.canFinish, 400));
        int waited = Time.frameCount - start;
        Assert.InRange(waited, 60, 200);
        Assert.Equal(1, canFinishCalls);
        r.host.StepFrames(120);
        Assert.Equal(1, canFinishCalls);
    }
}
