using LaunchStomp.Engine;
using LaunchStomp.Game.World;
using LaunchStomp.TestKit;

namespace LaunchStomp.Game.Tests;

/// <summary>A shaker on an object of its own: punches that add up, one steady shake at a time, and the way back to rest.</summary>
public sealed class ShakerTests : HostTest
{
    readonly Shaker shaker;

    public ShakerTests()
    {
        PuppetMaster.Ensure();
        PuppetMaster.gameState = GameState.Play;
        var go = new GameObject("shaken");
        go.AddComponent<Puppet>();
        shaker = go.AddComponent<Shaker>();
        host.Step();
    }

    Vector3 at => shaker.transform.localPosition;

    [Fact]
    public void Punches_take_a_slot_each_and_the_object_stands_at_the_sum_of_the_slots()
    {
        shaker.Shock(0.5f, 40, 0, 10, 0);
        shaker.Shock(0.5f, 0, 30, 10, 0);
        Assert.Equal(3, shaker.shockValues.Count);
        bool moved = false;
        for (int i = 0; i < 10; i++)
        {
            host.Step();
            shaker.updateShake();
            Vector2 sum = Vector2.zero;
            foreach (Vector2 v in shaker.shockValues) sum += v;
            Assert.Equal(sum.x, at.x, 3);
            Assert.Equal(sum.y, at.y, 3);
            moved |= sum.x != 0 && sum.y != 0;
        }
        Assert.True(moved, "both punches should move the object at once");
    }

    [Fact]
    public void A_new_steady_shake_replaces_the_running_one_and_keeps_one_slot()
    {
        shaker.Shake(0.2f, 20, 20, 10, 0);
        host.StepFrames(3);
        shaker.Shake(1f, 5, 5, 10, 0);
        Assert.Single(shaker.shockValues);
        // Past the first shake's end the second still runs.
        host.StepFrames(30);
        Assert.Single(shaker.shockValues);
        Assert.True(MathF.Abs(at.x) <= 5 * 1.01f && MathF.Abs(at.y) <= 5 * 1.01f);
    }

    [Theory]
    [InlineData("punch")]
    [InlineData("shake")]
    [InlineData("stopped")]
    public void Once_every_shake_is_over_the_object_is_back_at_rest_and_the_shaker_idle(string how)
    {
        if (how == "punch") shaker.Shock(0.25f, 60, 20, 10, 0.1f);
        else shaker.Shake(how == "shake" ? 0.25f : 0, 30, 30, 10, 0);
        host.StepFrames(5);
        Assert.NotEqual(Vector3.zero, at);
        // A steady shake of no set time runs 10 s unless stopped.
        if (how == "stopped") shaker.stopShake();
        host.StepFrames(60);
        Assert.Empty(shaker.shockValues);
        host.StepFrames(60);
        Assert.True(at.magnitude < 0.01f, "still off by " + at);
    }

    [Fact]
    public void Shocks_and_shakes_again_and_again_allocate_nothing_once_each_slot_has_been_used()
    {
        // A landing shocks the camera every time; a hurt shakes it. Each slot's handlers are made on its first use.
        void Round()
        {
            shaker.Shock(0.1f, 20, -20, 20, 0.1f);
            shaker.Shock(0.1f, -8, -8, 10, 0.1f);
            shaker.Shake(0.1f, 5, 5, 10, 0);
            host.StepFrames(20);
            shaker.ComebackTo0(0);
            host.StepFrames(20);
        }
        Round();
        Round();

        Assert.Equal(0, Allocation.Least(Round));
        Assert.Empty(shaker.shockValues);
    }
}
