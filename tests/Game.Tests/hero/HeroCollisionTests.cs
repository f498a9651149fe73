/*
 * Tests the circle colliders that stand in for physics: overlap, points, zones, message delivery
 * and the shared list of enabled colliders. Circle builds a collider, which joins
 * FakeCollider.allCols while enabled, and an Inbox on the same object or on its attached body
 * records the touch messages in order. Queries and walks read that list from its end, so the
 * collider enabled last comes first, and several expected arrays depend on this. The last test
 * compares the list and a walk over it with a plain list through many random changes.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;

namespace LaunchStomp.Game.Tests;

public sealed class HeroCollisionTests : HostTest
{
    sealed class Inbox : Behaviour
    {
        public readonly List<FakeCollider> got = new();
        /// <summary>
        /// Runs inside the collider's walk, after the touch is recorded, so a test can change the
        /// list while it is being read.
        /// </summary>
        public Action<FakeCollider>? onTouch;
        void OnFakeTriggerEnter2D(FakeCollider other) { got.Add(other); onTouch?.Invoke(other); }
    }

    static FakeCollider Circle(float x, float y, float radius, string name = "c")
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, y, 0);
        // The collider is enabled as soon as it is added, so the order of Circle calls is the
        // order in the shared list.
        var c = go.AddComponent<FakeCollider>();
        c.radius = radius;
        return c;
    }

    /// <summary>
    /// The radii are 10 and 5, so the limit is a distance of 15: at exactly 15 the circles only
    /// meet and do not count, at 14.9 they do, on either side.
    /// </summary>
    [Theory]
    [InlineData(15f, false)]
    [InlineData(14.9f, true)]
    [InlineData(-14.9f, true)]
    public void Circles_overlap_only_strictly_inside_the_sum_of_radii(float dx, bool overlaps)
    {
        FakeCollider a = Circle(0, 0, 10);
        FakeCollider b = Circle(dx, 0, 5);
        Assert.Equal(overlaps, a.GetCollisionList().Contains(b));
        Assert.Equal(overlaps, b.GetCollisionList().Contains(a));
    }

    [Fact]
    public void A_point_on_the_circle_touches()
    {
        // The point at x 110 is 10 from the centre at 100, exactly the radius, and counts; here
        // the border is included, unlike between two circles.
        FakeCollider a = Circle(100, 50, 10);
        Assert.True(a.TouchesPoint(new Vector2(110, 50)));
        Assert.False(a.TouchesPoint(new Vector2(110.01f, 50)));
    }

    [Fact]
    public void A_disabled_collider_reports_nothing_and_nobody_reports_itself()
    {
        FakeCollider a = Circle(0, 0, 10);
        var inbox = a.gameObject.AddComponent<Inbox>();
        Circle(3, 0, 10);
        a.CheckCollisions();
        // One message proves both halves: the neighbour is heard, and the collider itself, also in
        // the list, is not.
        Assert.Single(inbox.got);
        Assert.DoesNotContain(a, a.GetCollisionList());

        inbox.got.Clear();
        a.enabled = false;
        a.CheckCollisions();
        Assert.Empty(inbox.got);
        Assert.Empty(a.GetCollisionList());
        // Disabling takes the collider off the shared list at once, with no step needed.
        Assert.DoesNotContain(a, FakeCollider.allCols);
    }

    [Fact]
    public void Messages_go_to_the_attached_body_last_enabled_first()
    {
        var body = new GameObject("body");
        var inbox = body.AddComponent<Inbox>();
        FakeCollider a = Circle(0, 0, 10);
        // The inbox sits on the body and not on the collider's own object, so messages arrive only
        // if they are sent to the attached transform.
        a.attachedRigidbody = body.transform;
        FakeCollider first = Circle(1, 0, 1, "first");
        FakeCollider second = Circle(2, 0, 1, "second");
        a.CheckCollisions();
        Assert.Equal(new[] { second, first }, inbox.got);
    }

    [Fact]
    public void A_receiver_that_disables_colliders_mid_walk_does_not_read_past_the_list()
    {
        FakeCollider a = Circle(0, 0, 10);
        var inbox = a.gameObject.AddComponent<Inbox>();
        FakeCollider x = Circle(1, 0, 1, "x");
        FakeCollider y = Circle(2, 0, 1, "y");
        FakeCollider last = Circle(3, 0, 1, "last");
        // The list is a, x, y, last: handling "last" drops x and y, so index 2 is skipped and index 1 now
        // holds "last" again.
        inbox.onTouch = o => { if (o == last && x.enabled) { x.enabled = false; y.enabled = false; } };
        a.CheckCollisions();
        Assert.Equal(new[] { last, last }, inbox.got);
        // What is left is a and last, the two that were never disabled.
        Assert.Equal(2, FakeCollider.allCols.Count);
    }

    [Fact]
    public void The_no_alloc_query_appends_without_clearing()
    {
        FakeCollider a = Circle(0, 0, 10);
        FakeCollider b = Circle(5, 0, 10);
        // The list starts with b already in it, so a query that cleared first would give one entry
        // and one that appends gives two.
        var list = new List<FakeCollider> { b };
        a.GetCollisionListNoAlloc(ref list);
        Assert.Equal(new[] { b, b }, list);
    }

    [Fact]
    public void At_my_right_ignores_height_and_excludes_a_circle_ending_at_my_left_border()
    {
        // The left border lies at -10. The circle at -15 with radius 5 ends exactly there and is
        // left out; the one at -14 ends at -9 and counts. The high one is 1000 up, yet only its x
        // matters.
        FakeCollider c = Circle(0, 0, 10);
        var inbox = c.gameObject.AddComponent<Inbox>();
        FakeCollider high = Circle(50, 1000, 5, "high");
        Circle(-15, 0, 5, "touchingLeftBorder");
        FakeCollider overlapping = Circle(-14, 0, 5, "overlapping");
        c.checkIfAtMyRight();
        Assert.Equal(new[] { overlapping, high }, inbox.got);
    }

    [Fact]
    public void The_offset_scales_with_the_object()
    {
        FakeCollider c = Circle(10, 10, 5);
        // The offset is multiplied by the scale before it is added: y is 10 + 20 × 2 = 50, while x
        // has no offset and stays 10.
        c.offset = new Vector2(0, 20);
        c.transform.localScale = new Vector3(2, 2, 1);
        Assert.Equal(10f, c.position.x, 3);
        Assert.Equal(50f, c.position.y, 3);
    }

    [Fact]
    public void Zone_queries_keep_borders_and_the_custom_zone_lies_between_its_edges()
    {
        // The zone is given as a centre and a full size, so a size of 100 reaches 50 to each side.
        // The centre at x 50 is on the border and kept, the one at 51 is out even though its
        // radius of 1 touches the zone.
        FakeCollider onBorder = Circle(50, 0, 1, "border");
        FakeCollider inside = Circle(0, 0, 1, "inside");
        Circle(51, 0, 1, "outside");
        List<FakeCollider> box = FakeCollider.GetAllInZone(new Vector3(0, 0, 0), new Vector3(100, 100, 0));
        Assert.Equal(new[] { inside, onBorder }, box);

        // A funnel opening upward: left edge from (0,0) to (-100,100), right edge from (0,0) to (100,100).
        FakeCollider between = Circle(0, 80, 1, "between");
        // At height 20 the edges stand at x -20 and 20, so -90 and 90 fall outside. At height 80
        // they stand at -80 and 80, with 0 well between.
        FakeCollider leftOfIt = Circle(-90, 20, 1, "leftOfIt");
        FakeCollider rightOfIt = Circle(90, 20, 1, "rightOfIt");
        List<FakeCollider> zone = FakeCollider.GetAllInCustomCoords(new Vector2(0, 0), new Vector2(-100, 100), new Vector2(0, 0), new Vector2(100, 100));
        Assert.Contains(between, zone);
        Assert.DoesNotContain(leftOfIt, zone);
        Assert.DoesNotContain(rightOfIt, zone);
    }

    [Fact]
    public void A_circle_that_follows_its_renderer_leaves_the_list_while_hidden()
    {
        FakeCollider c = Circle(0, 0, 10);
        var look = c.gameObject.AddComponent<Sprite>();
        var follow = c.gameObject.AddComponent<ActivateFakeColliderWhenVisible>();
        follow.fakeCollider = c;
        follow.meshRenderer = look;
        look.enabled = false;
        // The follower copies the renderer's state during a step, so the list is read only after
        // one, both when hiding and when showing.
        host.Step();
        Assert.DoesNotContain(c, FakeCollider.allCols);
        look.enabled = true;
        host.Step();
        Assert.Contains(c, FakeCollider.allCols);
    }

    [Fact]
    public void The_colliders_read_in_the_order_a_plain_list_would_give_through_disables_in_and_out_of_a_walk()
    {
        // A plain list of the enabled colliders is the model, a walk whose messages disable others included: the
        // messages come in the very order they would from that list.
        var all = new List<FakeCollider>();
        // The circles sit at x 0 to 4 and the walker's radius is 1000, so each enabled one is
        // touched and the order is the only thing in question.
        for (int i = 0; i < 40; i++) all.Add(Circle(i % 5, 0, 10, "c" + i));
        FakeCollider walker = Circle(0, 0, 1000, "walker");
        var inbox = walker.gameObject.AddComponent<Inbox>();
        var model = new List<FakeCollider>(FakeCollider.allCols);
        // A fixed seed gives the same toggles each time, so a failure can be repeated.
        var rng = new Random(3);
        for (int round = 0; round < 60; round++)
        {
            for (int k = 0; k < 5; k++)
            {
                FakeCollider c = all[rng.Next(all.Count)];
                if (c == walker) continue;
                c.enabled = !c.enabled;
                // An enabled collider goes to the end of the list and a disabled one leaves its
                // place, the others keeping their order.
                if (c.enabled) model.Add(c); else model.Remove(c);
            }
            // Touching some colliders disables one listed before it, so the list shortens under the walk.
            int victimEvery = 3 + round % 4;
            var expected = new List<FakeCollider>();
            // The length is taken once, before the walk, as the walk under test must behave; the
            // list may become shorter than the index still to be read.
            int n = model.Count;
            for (int i = n - 1; i >= 0; i--)
            {
                // Skips an index that now lies past the end of the shortened list.
                if (model.Count < i + 1) continue;
                FakeCollider other = model[i];
                if (other == walker) continue;
                expected.Add(other);
                // Removing the entry two below shifts the current one down by one, so it is read
                // twice. With i at 5, index 3 goes, the entry at 5 moves to 4, and 4 is read next.
                // The walker is spared, since disabling it would change the walk itself.
                if (expected.Count % victimEvery == 0 && i > 1 && model[i - 2] != walker) model.RemoveAt(i - 2);
            }
            var heard = new List<FakeCollider>();
            inbox.got.Clear();
            inbox.onTouch = other =>
            {
                heard.Add(other);
                if (heard.Count % victimEvery != 0) return;
                // The message carries no index, so the place is looked up in the live list; it
                // must be found before the disable, which shifts the entries behind the victim.
                int at = IndexIn(FakeCollider.allCols, other);
                if (at > 1 && FakeCollider.allCols[at - 2] != walker) FakeCollider.allCols[at - 2].enabled = false;
            };
            walker.CheckCollisions();
            inbox.onTouch = null;
            Assert.Equal(expected, heard);
            Assert.Equal(model, FakeCollider.allCols.ToList());
            // What the walk disabled comes back for the next round.
            foreach (FakeCollider c in all)
                if (!c.enabled && !model.Contains(c) && rng.Next(2) == 0) { c.enabled = true; model.Add(c); }
        }
    }

    /// <summary>
    /// Gives -1 for a collider that is not listed, which the caller's test for a place above 1
    /// turns into no disable at all.
    /// </summary>
    static int IndexIn(ColliderList list, FakeCollider c)
    {
        for (int i = 0; i < list.Count; i++) if (list[i] == c) return i;
        return -1;
    }
}
