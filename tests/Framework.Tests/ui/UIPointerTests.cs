/*
 * Checks where UI.PointTo and UI.PointToUnder put a pointer object, for targets given by name and
 * by object. The constructor registers a pack with an item that has a text renderer and one that
 * has none, then switches the pointer off, so an active pointer means that a placement took place.
 * Named targets are placed within the call, object targets after a wait of 15 frames.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI.Tests;

public sealed class UIPointerTests : HostTest
{
    readonly GameObject pointer;

    public UIPointerTests()
    {
        pointer = new GameObject("pointer");
        PuppetMaster.Ensure();
        // The pack is only built when an item in it is first asked for by name, as UI.Get and
        // UI.PointTo do here.
        UIContent.RegisterPack("test/packs/pack_tuto", () =>
        {
            var pack = new GameObject("pack_tuto");
            pack.AddComponent<UIPack>();
            var panel = new GameObject("panel");
            panel.transform.SetParent(pack.transform, false);
            var label = new GameObject("bt_play");
            label.transform.SetParent(panel.transform, false);
            label.transform.localPosition = new Vector3(100, 50, 10);
            label.AddComponent<UIItem>();
            label.AddComponent<TextMesh>().text = "PLAY";
            var bare = new GameObject("bt_bare");
            bare.transform.SetParent(panel.transform, false);
            bare.AddComponent<UIItem>();
            return pack;
        });
        pointer.SetActive(false);
    }

    /// <summary>
    /// The pointer goes to the centre of the item's bounds in x, 30 above their top in y and 275
    /// nearer in z, plus the offset. At world depth 10 with offset 3, z is 10 - 275 + 3 = -262.
    /// </summary>
    [Fact]
    public void Pointing_at_a_named_item_puts_the_pointer_above_it_at_once()
    {
        UIItem play = UI.Get("bt_play", true)!;
        Bounds b = play.GetComponent<Renderer>()!.bounds;
        UI.PointTo("bt_play", pointer, new Vector3(1, 2, 3));

        Assert.True(pointer.activeSelf);
        Assert.Same(play.transform.parent, pointer.transform.parent);
        Vector3 at = pointer.transform.position;
        Assert.Equal(b.center.x + 1, at.x, 3);
        Assert.Equal(b.max.y + 30 + 2, at.y, 3);
        Assert.Equal(play.transform.position.z - 275 + 3, at.z, 3);
        Assert.Equal(new Vector3(1, 1, 1), pointer.transform.localScale);
    }

    /// <summary>
    /// Below the item the pointer sits 60 under the bounds and 200 nearer, and a y scale of -1
    /// turns it upside down.
    /// </summary>
    [Fact]
    public void Pointing_under_a_named_item_mirrors_the_pointer()
    {
        UIItem play = UI.Get("bt_play", true)!;
        Bounds b = play.GetComponent<Renderer>()!.bounds;
        UI.PointToUnder("bt_play", pointer);
        Assert.Equal(b.min.y - 60, pointer.transform.position.y, 3);
        Assert.Equal(play.transform.position.z - 200, pointer.transform.position.z, 3);
        Assert.Equal(new Vector3(1, -1, 1), pointer.transform.localScale);
    }

    /// <summary>
    /// Without a renderer there are no bounds to measure from, so the call returns with the pointer
    /// still off, just as for an unknown name.
    /// </summary>
    [Fact]
    public void Pointing_at_an_item_without_a_renderer_or_at_nothing_leaves_the_pointer()
    {
        UI.PointTo("bt_bare", pointer, Vector3.zero);
        UI.PointTo("nothing_holds_me", pointer, Vector3.zero);
        UI.PointToUnder("bt_bare", pointer);
        Assert.False(pointer.activeSelf);
    }

    [Fact]
    public void Pointing_at_an_object_waits_15_frames()
    {
        var target = new GameObject("target");
        target.transform.position = new Vector3(10, 20, 30);
        UI.PointTo(target, pointer, new Vector3(0, 5, 0));
        host.StepFrames(15);
        Assert.False(pointer.activeSelf);
        host.Step();
        Assert.True(pointer.activeSelf);
        // An object target uses its position and not its bounds: y is 20 + 5 = 25 and z is 30 -
        // 200 = -170.
        Assert.Equal(new Vector3(10, 25, -170), pointer.transform.position);
    }

    [Fact]
    public void An_immediate_placement_cancels_a_pending_one()
    {
        var target = new GameObject("target");
        UI.PointTo(target, pointer, Vector3.zero);
        host.StepFrames(3);
        UI.PointTo("bt_play", pointer, Vector3.zero);
        Vector3 placed = pointer.transform.position;
        // 3 + 20 frames exceed the wait of 15, so an uncancelled placement would have moved the
        // pointer to the target by now.
        host.StepFrames(20);
        Assert.Equal(placed, pointer.transform.position);
    }
}
