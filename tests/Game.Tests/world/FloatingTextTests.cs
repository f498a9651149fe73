/*
 * Follows a payout text from its spawn in a running game to its return to the pool, and checks the
 * small components that copy one coordinate of a target or hold a child's rotation. The payout
 * tests get their text from Spawn, which begins a run on the host first; the follower test builds
 * bare objects and needs only the host. Time moves only when a test steps the host, so each frame
 * count below is a point in the text's life, counted from its spawn.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Tests;

/// <summary>The floating texts of payouts and the small behaviours that keep objects in line.</summary>
public sealed class FloatingTextTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The run has to begin before the spawn. The text comes through the pool path, so the object
    /// carries a Puppet whose pooled flag tells when it is parked again.
    /// </summary>
    Popup Spawn()
    {
        new RunBot(host).Begin();
        GameObject go = Puppet.instantiate(Popup.PoolPath, new Vector3(600, 100, -100))!;
        Popup popup = go.GetComponent<Popup>()!;
        popup.text = "1 250";
        return popup;
    }

    [Fact]
    public void A_payout_text_pops_waits_slides_off_left_and_parks_about_a_second_later()
    {
        Popup popup = Spawn();
        Puppet pup = popup.GetComponent<Puppet>()!;
        host.StepFrames(2);
        Assert.True(popup.tM!.enabled);
        // Ten frames in, the pop is over: the scale is back at 1 and x is still 600. At 40 frames
        // it has slid left but is not parked; at 65 it is.
        host.StepFrames(8);
        Assert.Equal(1f, popup.tM.transform.localScale.x, 0.01);
        Assert.Equal(600f, popup.transform.position.x, 0.5);
        host.StepFrames(30);
        Assert.True(popup.transform.position.x < 600, "the text did not slide");
        Assert.False(pup.pooled);
        host.StepFrames(25);
        Assert.True(pup.pooled);
    }

    [Theory]
    [InlineData(0L, "0")]
    [InlineData(1250L, "1,250")]
    [InlineData(3000000L, "3,000,000")]
    public void A_payout_sum_is_shown_grouped_by_three_and_a_second_one_makes_no_text(long amount, string shown)
    {
        Popup popup = Spawn();
        popup.SetAmount(amount);
        Assert.Equal(shown, popup.tM!.text);
        popup.SetAmount(amount + 1);
        // Both sums have been shown once before measuring. They differ by one, so the two measured
        // calls each change the text and still must allocate nothing.
        Assert.Equal(0, Allocation.Least(() => { popup.SetAmount(amount); popup.SetAmount(amount + 1); }));
    }

    [Fact]
    public void In_a_mirrored_run_the_text_is_mirrored_and_stays_so_when_reused()
    {
        Popup popup = Spawn();
        GameHelper.instance!.reverseScreen = true;
        // Seventy frames outlast the text's life, so it is parked while mirrored. The flag is
        // cleared before the reuse, so the -1 seen later can only come from the first use.
        host.StepFrames(70);
        Assert.Equal(-1f, popup.transform.localScale.x);
        GameHelper.instance.reverseScreen = false;
        GameObject again = Puppet.instantiate(Popup.PoolPath, Vector3.zero)!;
        Assert.Same(popup.gameObject, again);
        host.StepFrames(5);
        Assert.Equal(-1f, again.transform.localScale.x);
    }

    [Fact]
    public void Followers_keep_one_coordinate_of_their_target_and_a_locked_child_its_rotation()
    {
        var target = new GameObject("target");
        target.transform.position = new Vector3(10, 20, 0);
        var parent = new GameObject("parent");
        var x = new GameObject("x");
        x.transform.position = new Vector3(0, 5, 3);
        x.AddComponent<StayAtSameXAs>().toFollow = target.transform;
        var y = new GameObject("y");
        y.transform.position = new Vector3(7, 0, 3);
        y.AddComponent<StaySameYAs>().toFollow = target.transform;
        var locked = new GameObject("locked");
        locked.transform.SetParent(parent.transform, false);
        locked.AddComponent<LockChildRotation>();
        // This step lets the components start while the target is at its first place. After the
        // move x takes only -40 and keeps its own 5 and 3, and y takes only 90.
        host.Step();
        target.transform.position = new Vector3(-40, 90, 0);
        parent.transform.eulerAngles = new Vector3(0, 0, 45);
        host.Step();
        Assert.Equal(new Vector3(-40, 5, 3), x.transform.position);
        Assert.Equal(new Vector3(7, 90, 3), y.transform.position);
        Assert.Equal(0f, locked.transform.eulerAngles.z, 0.01);
    }
}
