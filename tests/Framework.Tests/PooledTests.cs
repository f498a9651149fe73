/*
 * Covers Pooled, the lighter pooled component, through instantiate, Pool and preload. It shares
 * the parking position and the scene roots with Puppet but keeps its own stacks, so a path stocked
 * here stays empty there. The constructor registers the resource that the tests fetch by path.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.Tests;

public sealed class PooledTests : HostTest
{
    sealed class Part : Behaviour { }

    public PooledTests() => Resources.Register("Dust", () =>
    {
        var go = new GameObject("Dust");
        // No poolPath is set here; instantiate has to fill it in, or Pool would not know which
        // stack to use.
        go.AddComponent<Pooled>();
        go.AddComponent<Part>();
        return go;
    });

    [Fact]
    public void A_light_pooled_object_parks_and_comes_back_with_its_parts_on()
    {
        GameObject go = Pooled.instantiate("Dust", new Vector3(1, 1, 0))!;
        Pooled pooled = go.GetComponent<Pooled>()!;
        Assert.Equal("Dust", pooled.poolPath);

        pooled.Pool();
        Assert.False(go.GetComponent<Part>()!.enabled);
        Assert.Equal(Puppet.ParkingPosition, go.transform.position);
        Assert.Equal(Puppet.PoolRootName, go.transform.parent!.gameObject.name);

        Assert.Same(go, Pooled.instantiate("Dust", new Vector3(2, 2, 0)));
        Assert.True(go.GetComponent<Part>()!.enabled);
        Assert.True(pooled.enabled);
        Assert.Equal(Puppet.InstantiatedRootName, go.transform.parent!.gameObject.name);
        Assert.Empty(Puppet.GetStack("Dust")); // the companions' pools are separate
    }

    [Fact]
    public void Parking_a_light_pooled_object_twice_keeps_it_in_its_pool_once()
    {
        GameObject go = Pooled.instantiate("Dust", Vector3.zero)!;
        go.GetComponent<Pooled>()!.Pool();
        // A repeated entry would let two later callers receive the same object.
        go.GetComponent<Pooled>()!.Pool();
        Assert.Single(Pooled.GetStack("Dust"));
    }

    [Fact]
    public void Light_preloading_forces_by_default()
    {
        Pooled.preload("Dust", 2);
        // Forcing is the default, so the second call adds 2 more, making 4; without force a
        // stocked pool is left as it is.
        Pooled.preload("Dust", 2);
        Assert.Equal(4, Pooled.GetStack("Dust").Count);
        Pooled.preload("Dust", 2, forcePreload: false);
        Assert.Equal(4, Pooled.GetStack("Dust").Count);
    }
}
