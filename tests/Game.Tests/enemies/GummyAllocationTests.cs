using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

public sealed class GummyAllocationTests : IDisposable
{
    EnemyRun? session;

    public void Dispose() => session?.Dispose();

    /// <summary>Each frame the nearest live walker is stomped, as a player stomping steadily would.</summary>
    sealed class Stomper : Behaviour
    {
        public int kills;

        protected override void Update()
        {
            if (MainChar.instance is not { } hero) return;
            // Walkers slow the hero down; the script holds the run at its speed so gummies keep coming.
            if (GameHelper.instance is { } run) run.generalSpeed = 40;
            ColliderList all = FakeCollider.allCols;
            for (int i = all.Count - 1; i >= 0; i--)
            {
                if (all[i].GetComponent<BasicEnemy>() is not { isDead: false, isGroundEnemy: true } g || g.x > 1500) continue;
                hero.landOnGummy(g);
                kills++;
                return;
            }
        }
    }

    [Fact]
    public void A_run_with_gummies_spawning_dying_and_parking_allocates_nothing_per_frame()
    {
        session = new EnemyRun();
        // The level's first door would end the run (a hero that never stomps cannot break it): its timeline is held
        // back, so the window measures the crowd and not an ended run.
        PuppetMaster.GetStaticPuppet(GameState.Play).CancelUpdate(LevelEventMonitor.LevelUpdateTask);
        // The stomps carry the hero above the sky, whose cotton-candy ride (its zooms, slow motion and boulders) is
        // the run's own rare work: the ceiling is put out of reach, so the window measures the crowd.
        session.hero.skyPosY = float.MaxValue;
        NormalSpawner spawner = session.StartSpawner(EnemyRun.Zone(air: 0.3f, cops: 0.05f, min: 60, max: 160));
        // The crowd of plain gummies is measured here; a special gummy's first appearance builds its object once.
        spawner.specials = Array.Empty<SpecialSpawner>();
        Stomper stomper = new GameObject("stomper").AddComponent<Stomper>();
        // Pools are stocked above the densest crowd this zone makes, as the run's preload stocks them for its own.
        Puppet.preload(NormalSpawner.BasicPath, 120, true);
        Puppet.preload(NormalSpawner.FlyingPath, 120, true);
        Puppet.preload(NormalSpawner.PolicePath, 20, true);
        // Every squash leaves a stain that stays until it scrolls off the left.
        Puppet.preload(BasicEnemy.SplurtPath, 200, true);
        Puppet.preload(BasicEnemy.ExplosionSplurtPath, 60, true);
        // Each kill's payout flies as up to six coins that live up to two seconds.
        Puppet.preload(Currency.PoolPath, 900, true);
        // Warm up: stains, the bus, the tweens and the scheduler's lists reach their working size, which the densest
        // moments of a crowd set.
        session.host.StepFrames(15000);
        // The level's wrap, once per 160000 units of scroll, builds a list of what it carries; that is the run's
        // own rare work, so the window begins just after one.
        Transform level = session.run.levelContainer!;
        float lastX = level.position.x;
        Assert.True(session.host.StepUntil(() => { float x = level.position.x; bool wrapped = x > lastX; lastX = x; return wrapped; }, 6000));
        int killsBefore = stomper.kills;

        long start = GC.GetAllocatedBytesForCurrentThread();
        session.host.StepFrames(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - start;

        Assert.True(stomper.kills - killsBefore > 30, "gummies kept coming and dying: " + (stomper.kills - killsBefore));
        Assert.Equal(0L, allocated);
    }
}
