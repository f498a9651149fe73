/*
 * Checks how transforms combine position, turn and scale through a chain of parents, and how
 * parents keep their children. Most expected points come from quarter turns and whole-number
 * scales, so they can be followed by hand. One test compares the order of children with a plain
 * list over many random steps, and another reads a world position after each change to show that
 * no outdated value is returned.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Engine.Tests.Core;

public sealed class TransformTests : HostTest
{
    [Fact]
    public void Parenting_keeps_or_drops_the_world_placement()
    {
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.localEulerAngles = new Vector3(0, 0, 90);
        parent.localScale = new Vector3(2, 2, 1);

        var keep = new GameObject("keep").transform;
        keep.position = new Vector3(10, 4, 0);
        keep.SetParent(parent, worldPositionStays: true);
        Near(new Vector3(10, 4, 0), keep.position);
        // The world offset from the parent is 0, 4. Turned back by 90 degrees it is 4, 0, and
        // halved for the parent's scale it is 2, 0.
        Near(new Vector3(2, 0, 0), keep.localPosition);
        Near(new Vector3(0.5f, 0.5f, 1), keep.localScale);

        var drop = new GameObject("drop").transform;
        drop.localPosition = new Vector3(1, 0, 0);
        drop.SetParent(parent, worldPositionStays: false);
        Near(new Vector3(1, 0, 0), drop.localPosition);
        // The local 1, 0 is kept, doubled to 2, 0, turned to 0, 2 and added to the parent's 10, 0.
        Near(new Vector3(10, 2, 0), drop.position);    // turned a quarter and doubled

        Near(new Vector3(10, 2, 0), parent.TransformPoint(new Vector3(1, 0, 0)));
        Near(new Vector3(1, 0, 0), parent.InverseTransformPoint(new Vector3(10, 2, 0)));
        Assert.Equal(90f, drop.eulerAngles.z, 3);
    }

    [Fact]
    public void Children_are_found_by_path_and_by_index()
    {
        var root = new GameObject("root").transform;
        var inside = new GameObject("inside").transform;
        var cart = new GameObject("cart").transform;
        var flame = new GameObject("FlameContainer").transform;
        inside.SetParent(root); cart.SetParent(inside); flame.SetParent(cart);

        Assert.Same(flame, root.Find("inside/cart/FlameContainer"));
        Assert.Null(root.Find("inside/nothing"));
        Assert.Same(inside, root.GetChild(0));
        Assert.Equal(1, root.childCount);
        Assert.Same(root, flame.root);
        flame.SetParent(null);
        Assert.Equal(0, cart.childCount);
    }

    [Fact]
    public void A_parent_cannot_become_its_own_descendant()
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        b.SetParent(a);
        // Accepting this would close a loop, and a walk up the parents would never end.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void Deactivating_a_parent_deactivates_the_tree()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        b.transform.SetParent(a.transform);
        a.SetActive(false);
        // The child's own flag is untouched; only the state worked out through its parents
        // changes.
        Assert.True(b.activeSelf);
        Assert.False(b.activeInHierarchy);
    }

    [Fact]
    public void Translate_and_rotate_in_own_space_follow_the_object_axes()
    {
        var t = new GameObject("t").transform;
        t.localEulerAngles = new Vector3(0, 0, 90);
        t.Translate(new Vector3(1, 0, 0));
        // After a quarter turn the object's own x axis points along world y.
        Near(new Vector3(0, 1, 0), t.position);
        t.Translate(new Vector3(1, 0, 0), Space.World);
        Near(new Vector3(1, 1, 0), t.position);
        t.Rotate(0, 0, 300);
        // 90 + 300 = 390, which reads back as 30 because angles wrap at 360.
        Assert.Equal(30f, t.localEulerAngles.z, 3);
    }

    [Fact]
    public void Children_keep_their_order_through_any_mix_of_leaving_joining_and_moving()
    {
        // A plain list is the model: whatever leaves, joins or moves, the children read back as it does.
        var parent = new GameObject("crowd").transform;
        var elsewhere = new GameObject("elsewhere").transform;
        var model = new List<Transform>();
        var all = new List<Transform>();
        for (int i = 0; i < 60; i++) all.Add(new GameObject("c" + i).transform);
        // The fixed seed repeats the same steps in each run, so a failure can be reproduced.
        var rng = new Random(7);
        for (int step = 0; step < 3000; step++)
        {
            Transform t = all[rng.Next(all.Count)];
            switch (rng.Next(4))
            {
                // A step whose guard does not hold changes nothing. A joining child goes to the
                // end of the list.
                case 0 when t.parent != parent: t.SetParent(parent); model.Add(t); break;
                case 1 when t.parent == parent: t.SetParent(elsewhere); model.Remove(t); break;
                case 2 when t.parent == parent:
                    // Runs from -1 to model.Count, so both ends go out of range. With 5 children,
                    // 5 is clamped to 4 once the child is removed, which puts it last; -1 puts it
                    // first.
                    int to = rng.Next(model.Count + 2) - 1;
                    t.SetSiblingIndex(to);
                    model.Remove(t);
                    model.Insert(Math.Clamp(to, 0, model.Count), t);
                    break;
                case 3 when t.parent == parent: Assert.Equal(model.IndexOf(t), t.GetSiblingIndex()); break;
            }
            // Comparing in full only at each seventh step lets several changes pile up between
            // reads.
            if (step % 7 != 0) continue;
            Assert.Equal(model.Count, parent.childCount);
            for (int i = 0; i < model.Count; i++) Assert.Same(model[i], parent.GetChild(i));
        }
    }

    [Fact]
    public void A_kept_world_placement_follows_every_change_of_the_fields_it_comes_from()
    {
        var root = new GameObject("root").transform;
        var mid = new GameObject("mid").transform;
        var leaf = new GameObject("leaf").transform;
        mid.SetParent(root, false);
        leaf.SetParent(mid, false);
        leaf.localPosition = new Vector3(1, 0, 0);
        // Reading after each change matters: it leaves a computed placement behind that the next
        // change has to make invalid.
        Near(new Vector3(1, 0, 0), leaf.position);

        // Each field set directly, at each level, is seen at the next read.
        root.localPosition = new Vector3(10, 0, 0);
        Near(new Vector3(11, 0, 0), leaf.position);
        mid.localEulerAngles = new Vector3(0, 0, 90);
        // The leaf's 1, 0 is turned by mid to 0, 1 and then moved by root's 10. The scale of 3 set
        // next stretches it to 0, 3.
        Near(new Vector3(10, 1, 0), leaf.position);
        root.localScale = new Vector3(3, 3, 1);
        Near(new Vector3(10, 3, 0), leaf.position);
        leaf.localPosition = new Vector3(2, 0, 0);
        Near(new Vector3(10, 6, 0), leaf.position);
        // Moved to another parent and back, placed anew each time.
        var other = new GameObject("other").transform;
        other.localPosition = new Vector3(-5, 0, 0);
        mid.SetParent(other, false);
        // The new parent has scale 1, so the leaf's 2, 0 is only turned to 0, 2 and moved by -5.
        Near(new Vector3(-5, 2, 0), leaf.position);
        mid.SetParent(root, false);
        Near(new Vector3(10, 6, 0), leaf.position);
        leaf.position = new Vector3(0, 0, 0);
        Near(new Vector3(0, 0, 0), leaf.position);
        // Goes back through the local position, showing that setting the world position rewrote
        // the local one, here to about 0, 3.33.
        Near(new Vector3(0, 0, 0), mid.TransformPoint(leaf.localPosition));
    }
}
