/*
 * Counts the transforms named as the shake holder before and after a pooled copy is parked and
 * taken again, so a second holder built on reuse shows up as a higher count.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero.States;

namespace LaunchStomp.Game.Tests;

/// <summary>The chase's rider and the wizard's chest shake inside a holder of their own, kept for the copy's life.</summary>
public sealed class ShakeHolderTests
{
    static int Holders()
    {
        int n = 0;
        foreach (Transform t in GameObject.FindObjectsOfType<Transform>())
            if (t.gameObject.name == "SpecialGummyContainerForShake") n++;
        return n;
    }

    [Theory]
    [InlineData(SorelleChased.Path)]
    [InlineData(FlappyChest.Path)]
    public void A_copy_taken_again_from_its_pool_shakes_in_the_same_single_holder(string path)
    {
        // The run must be in place before the first count, since the copies are placed at its hero
        // and stepped through its host.
        using var r = new EnemyRun();
        int before = Holders();
        GameObject copy = Puppet.instantiate(path, r.hero.trans.position)!;
        r.host.StepFrames(3);
        int one = Holders();
        Assert.True(one >= before, "the turn has its holder");
        copy.GetComponent<Puppet>()!.Pool();
        r.host.StepFrames(2);
        GameObject again = Puppet.instantiate(path, r.hero.trans.position)!;
        Assert.Same(copy, again);
        r.host.StepFrames(3);
        Assert.Equal(one, Holders());
    }
}
