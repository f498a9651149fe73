/*
 * Checks how a counting bag turns its units into cash bags. The one test builds a run, raises a
 * counter to the wanted number and steps the host until the counter is pooled, noting the frame in
 * which each new cash bag appears. The session field is set by the test and disposed by Dispose
 * afterwards.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Tests;

/// <summary>The counting bag: one cash bag per five units counted, paid one after another, then it shrinks away.</summary>
public sealed class CountingBagTests : IDisposable
{
    EnemyRun? session;
    EnemyRun r => session!;

    public void Dispose() => session?.Dispose();

    /// <summary>
    /// The counter is itself found as a CashBag, so it is filtered out, as are bags already back in
    /// the pool.
    /// </summary>
    static List<CashBag> PlainBags() => GameObject.FindObjectsOfType<CashBag>().Where(b => b is not TomatoCounter && b.pup is { pooled: false }).ToList();

    [Theory]
    [InlineData(3, 0)]
    [InlineData(5, 1)]
    [InlineData(12, 2)]
    public void Each_full_five_pays_one_cash_bag_and_the_rest_pays_nothing(int units, int bags)
    {
        session = new EnemyRun();
        r.ClearGummies();
        TomatoCounter counter = Puppet.instantiate(TomatoCounter.Path, r.hero.trans.position)!.GetComponent<TomatoCounter>()!;
        counter.Set(units - 1);
        counter.AddOne();
        Assert.Equal(units.ToString(), counter.text!.text);
        Assert.True(r.run.canFinish, "the counting bag does not hold the end of the run");
        var seen = new HashSet<CashBag>();
        var paidAt = new List<int>();
        for (int frame = 0; frame < 400 && !counter.pup!.pooled; frame++)
        {
            r.host.Step();
            foreach (CashBag b in PlainBags()) if (seen.Add(b)) paidAt.Add(frame);
        }
        Assert.True(counter.pup!.pooled, "the counter shrinks away");
        Assert.Equal(bags, seen.Count);
        Assert.All(seen, b => Assert.Equal(GummyStats.cashGummy, b.money));
        // Payments may drift one frame either way from PayFrames; with 12 units there is one gap
        // to check, with 3 or 5 none.
        for (int i = 1; i < paidAt.Count; i++) Assert.InRange(paidAt[i] - paidAt[i - 1], TomatoCounter.PayFrames - 1, TomatoCounter.PayFrames + 1);
        Assert.True(counter.finished2);
        Assert.True(counter.number < TomatoCounter.Unit);
    }
}
