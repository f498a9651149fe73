/*
 * Tests point queries on box and circle colliders, the pointer messages sent to objects under the
 * cursor, and the state of bodies and copied objects. Each test starts a GameHost of its own and
 * disposes it, so no collider or camera is left for the next. Pointer tests place a camera and a
 * collider, drive host.input, and then read what a small recording component received. The order
 * of those messages is part of what is tested, and so is the absence of allocation once everything
 * has run once.
 */
namespace LaunchStomp.Engine.Tests.Physics;

public class ColliderTests
{
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(50, 30, true)]    // corner, edges count
    [InlineData(-50, -30, true)]
    [InlineData(51, 0, false)]
    [InlineData(0, -31, false)]
    public void A_box_contains_points_within_its_size_around_its_offset(float x, float y, bool inside)
    {
        using var host = new GameHost();
        var go = new GameObject("box");
        go.transform.position = new Vector3(100, 200, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(100, 60);
        box.offset = new Vector2(10, 10);
        // The box centre is the position plus the offset, (110, 210), with half sizes 50 and 30.
        // The case (50, 30) therefore asks at (160, 240), exactly on the corner, and x = 51 lies
        // one unit outside.
        Assert.Equal(inside, box.OverlapPoint(new Vector2(100 + 10 + x, 200 + 10 + y)));
    }

    [Fact]
    public void A_box_turns_and_scales_with_its_object()
    {
        using var host = new GameHost();
        var parent = new GameObject("parent");
        parent.transform.localScale = new Vector3(2, 2, 1);
        var go = new GameObject("box");
        go.transform.SetParent(parent.transform, false);
        // Turned by 90 degrees and doubled by its parent, the 10 by 2 box reaches 10 units up and
        // 2 sideways from its centre. A test that ignored the turn would swap the two answers
        // below.
        go.transform.localEulerAngles = new Vector3(0, 0, 90);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(10, 2);
        Assert.True(box.OverlapPoint(new Vector2(0, 9.5f)));   // the long side now points up, doubled
        Assert.False(box.OverlapPoint(new Vector2(9.5f, 0)));
        // A zero scale flattens the box to nothing, so even its own centre is no longer inside.
        parent.transform.localScale = new Vector3(0, 1, 1);
        Assert.False(box.OverlapPoint(Vector2.zero));
    }

    /// <summary>
    /// The points are given from the circle's world centre. (21.3, 21.3) lies about 30.12 away,
    /// just beyond the radius of 30, while a square of the same size would contain it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(30, 0, true)]
    [InlineData(21.3f, 21.3f, false)]
    [InlineData(0, -30.1f, false)]
    public void A_circle_contains_points_within_its_scaled_radius(float x, float y, bool inside)
    {
        using var host = new GameHost();
        var go = new GameObject("circle");
        go.transform.position = new Vector3(-50, 50, 3);
        go.transform.localScale = new Vector3(1, 3, 1);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = 10;
        circle.offset = new Vector2(5, 0);
        // The larger of the two scales, 3, applies to the radius and the circle stays round. The
        // offset still follows each axis: 5 * 1 puts the centre at x = -45.
        Assert.Equal(30f, circle.worldRadius);
        Assert.Equal(inside, circle.OverlapPoint(new Vector2(-45 + x, 50 + y)));
    }

    [Fact]
    public void A_disabled_collider_or_one_on_an_inactive_object_is_never_hit()
    {
        using var host = new GameHost();
        var go = new GameObject("card");
        var box = go.AddComponent<BoxCollider2D>();
        Assert.True(box.OverlapPoint(Vector2.zero));
        box.enabled = false;
        Assert.False(box.OverlapPoint(Vector2.zero));
        // The scene query must leave the disabled collider out as well, not only the collider's
        // own test.
        Assert.Null(Physics2D.OverlapPoint(Vector2.zero));
        box.enabled = true;
        go.SetActive(false);
        Assert.False(box.OverlapPoint(Vector2.zero));
        // The component is enabled again by now, so the inactive object alone takes it out of the
        // count.
        Assert.Equal(0, Physics2D.colliderCount);
    }

    [Fact]
    public void A_point_query_finds_the_collider_nearest_the_camera_on_the_wanted_layers()
    {
        using var host = new GameHost();
        BoxCollider2D Make(string name, float z, int layer)
        {
            var go = new GameObject(name) { layer = layer };
            go.transform.position = new Vector3(0, 0, z);
            var b = go.AddComponent<BoxCollider2D>();
            b.size = new Vector2(10, 10);
            return b;
        }
        var back = Make("back", 5, 0);
        var front = Make("front", -1, 0);
        var ui = Make("ui", -9, 5);
        Make("ignored", -20, Physics2D.IgnoreRaycastLayer);
        // The lower z is nearer the camera. "ignored" at -20 would win over "ui" at -9, but its
        // layer is left out of queries that name no mask.
        Assert.Same(ui, Physics2D.OverlapPoint(Vector2.zero));
        // The mask keeps layer 0 only, which leaves z = -1 against z = 5.
        Assert.Same(front, Physics2D.OverlapPoint(Vector2.zero, 1 << 0));
        var all = new List<Collider2D>();
        // The count is returned and the colliders go into the caller's list; the one on the
        // ignored layer is missing from both.
        Assert.Equal(3, Physics2D.OverlapPointAll(Vector2.zero, all));
        Assert.Contains(back, all);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(6, 0)));
    }

    /// <summary>
    /// Writes down every pointer message in the order it arrives. The handlers are private and
    /// override nothing, so they are found by name, and renaming one would silently stop its
    /// message.
    /// </summary>
    sealed class PointerLog : Behaviour
    {
        public readonly List<string> got = new();
        void OnMouseEnter() => got.Add("enter");
        void OnMouseOver() => got.Add("over");
        void OnMouseExit() => got.Add("exit");
        void OnMouseDown() => got.Add("down");
        void OnMouseUp() => got.Add("up");
        void OnMouseUpAsButton() => got.Add("click");
    }

    /// <summary>
    /// Builds a square target centred on the given point, 100 units wide unless told otherwise, and
    /// returns its log with it. The layer decides which cameras can see it.
    /// </summary>
    static (GameObject go, PointerLog log) Button(string name, Vector3 at, int layer, float size = 100)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = at;
        go.AddComponent<BoxCollider2D>().size = new Vector2(size, size);
        var log = go.AddComponent<PointerLog>();
        log.got.Capacity = 64;
        return (go, log);
    }

    [Fact]
    public void The_pointer_tells_the_collider_under_it_when_it_enters_stays_presses_and_leaves()
    {
        using var host = new GameHost();
        var cam = new GameObject("UICamera").AddComponent<Camera>();
        // The screen centre is (960, 540), so a camera standing there makes screen and world
        // coordinates the same numbers. The button then covers 450 to 550 on both axes.
        cam.transform.position = new Vector3(960, 540, -10);
        var (_, log) = Button("play", new Vector3(500, 500, 0), 5);
        host.input.MovePointer(new Vector2(100, 100));
        host.Step();
        host.input.MovePointer(new Vector2(510, 490));
        host.Step();
        // Pressing and releasing each run a frame of their own. The log divides into enter, over
        // for the first hover, over, down for the press, over, up, click for the release, and exit
        // for the last step.
        host.input.PressPointer(new Vector2(510, 490)).ReleasePointer();
        host.input.MovePointer(new Vector2(900, 900));
        host.Step();
        Assert.Equal(new[] { "enter", "over", "over", "down", "over", "up", "click", "exit" }, log.got);
    }

    [Fact]
    public void Releasing_the_pointer_away_from_the_collider_is_no_click()
    {
        using var host = new GameHost();
        var cam = new GameObject("UICamera").AddComponent<Camera>();
        cam.transform.position = new Vector3(960, 540, -10);
        var (_, log) = Button("play", new Vector3(500, 500, 0), 5);
        host.input.PressPointer(new Vector2(500, 500)).DragTo(new Vector2(1500, 500)).ReleasePointer();
        // The release still reaches the collider that was pressed, though the pointer has left it.
        // Only the click needs both ends on the same collider.
        Assert.Equal(new[] { "enter", "over", "down", "exit", "up" }, log.got);
    }

    [Fact]
    public void The_top_camera_takes_the_pointer_and_sees_only_the_layers_it_draws()
    {
        using var host = new GameHost();
        var game = new GameObject("gameCamera").AddComponent<Camera>();
        // The two masks share no layer: this camera draws everything but layer 5 and the other
        // draws only layer 5. The higher depth puts the second on top.
        game.cullingMask = ~(1 << 5);
        var ui = new GameObject("UICamera").AddComponent<Camera>();
        ui.cullingMask = 1 << 5;
        ui.depth = 1;
        ui.transform.position = new Vector3(960, 540, 0);
        // Both lie under the screen centre, each in its own camera's world.
        var (world, worldLog) = Button("enemy", new Vector3(0, 0, -50), 0);
        var (_, uiLog) = Button("pause", new Vector3(960, 540, 0), 5);
        host.input.TapPointer(new Vector2(960, 540));
        Assert.Contains("click", uiLog.got);
        Assert.Empty(worldLog.got);
        ui.enabled = false;
        // With the top camera off, the same screen point belongs to the game camera, and the
        // object is given instead of a point so its place is worked out through the camera that
        // sees it.
        host.input.TapPointer(world);
        Assert.Contains("click", worldLog.got);
    }

    [Fact]
    public void Hovering_still_allocates_nothing_per_frame()
    {
        using var host = new GameHost();
        var cam = new GameObject("UICamera").AddComponent<Camera>();
        cam.transform.position = new Vector3(960, 540, -10);
        foreach (var (name, x) in new[] { ("a", 500f), ("b", 800f) })
        {
            var go = new GameObject(name) { layer = 5 };
            go.transform.position = new Vector3(x, 500, 0);
            go.AddComponent<BoxCollider2D>().size = new Vector2(100, 100);
            go.AddComponent<PointerCount>();
        }
        // Both objects are hovered once before counting, so that whatever is made on first contact
        // already exists.
        host.input.MovePointer(new Vector2(500, 500));
        host.StepFrames(3);
        host.input.MovePointer(new Vector2(800, 500));
        host.StepFrames(3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
        {
            // The pointer changes target every frame, so each step costs an exit and an enter
            // rather than only a stay. Of 60 steps, 30 enter "a", on top of the one from the
            // warm-up.
            host.input.MovePointer(new Vector2(i % 2 == 0 ? 500 : 800, 500));
            host.Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(GameObject.Find("a")!.GetComponent<PointerCount>()!.enters >= 30);
    }

    /// <summary>
    /// Counts in plain numbers instead of a list, so that the recorder itself adds nothing to the
    /// measured bytes.
    /// </summary>
    sealed class PointerCount : Behaviour
    {
        public int enters, overs, exits;
        void OnMouseEnter() => enters++;
        void OnMouseOver() => overs++;
        void OnMouseExit() => exits++;
    }

    /// <summary>
    /// The empty press handler is there to be called: it makes the down message part of the
    /// measured first press.
    /// </summary>
    sealed class FirstPress : Behaviour
    {
        public int clicks;
        void OnMouseDown() { }
        void OnMouseUpAsButton() => clicks++;
    }

    [Fact]
    public void A_button_whose_pointer_messages_are_prepared_takes_its_first_press_without_allocating()
    {
        using var host = new GameHost();
        new GameObject("UICamera").AddComponent<Camera>().transform.position = new Vector3(960, 540, -10);
        var other = new GameObject("other");
        other.transform.position = new Vector3(300, 500, 0);
        other.AddComponent<BoxCollider2D>().size = new Vector2(100, 100);
        other.AddComponent<PointerCount>();
        var go = new GameObject("tap");
        go.transform.position = new Vector3(700, 500, 0);
        go.AddComponent<BoxCollider2D>().size = new Vector2(100, 100);
        FirstPress press = go.AddComponent<FirstPress>();
        // Called after all components are added, since it can only prepare handlers that are
        // already on the object.
        go.PreparePointerMessages();
        // The pointer's own path made ready on another object.
        host.input.PressPointer(new Vector2(300, 500)).ReleasePointer();
        // Moves off both objects and lets three frames pass, so the measured part begins with
        // nothing hovered and includes the first enter.
        host.input.MovePointer(new Vector2(100, 100));
        host.StepFrames(3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.input.MovePointer(new Vector2(700, 500));
        host.Step();
        host.input.PressPointer(new Vector2(700, 500)).ReleasePointer();
        // Taken before the assertions, whose own work would otherwise be counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(1, press.clicks);
        Assert.Equal(0L, allocated);
    }

    [Fact]
    public void A_body_sleeps_and_wakes_and_keeps_what_a_freeze_gives_it()
    {
        using var host = new GameHost();
        var body = new GameObject("gummy").AddComponent<Rigidbody2D>();
        body.velocity = new Vector2(3, -4);
        Vector2 saved = body.velocity;
        float drag = body.drag, angular = body.angularDrag;
        // A freeze as the game would do it: values are saved, drag is made huge and the body
        // sleeps. Everything saved is put back before waking.
        body.drag = body.angularDrag = 10000;
        body.Sleep();
        Assert.True(body.IsSleeping());
        // Setting a zero velocity does not wake a sleeping body, whereas the angular velocity of 1
        // at the end does.
        body.velocity = Vector2.zero;
        Assert.True(body.IsSleeping());
        body.angularDrag = angular; body.drag = drag; body.velocity = saved;
        body.WakeUp();
        Assert.True(body.IsAwake());
        Assert.Equal(new Vector2(3, -4), body.velocity);
        // This is the value a new body starts with, read into a local before the freeze and
        // written back after it.
        Assert.Equal(0.05f, body.angularDrag);
        body.Sleep();
        body.angularVelocity = 1;
        Assert.True(body.IsAwake());
    }

    [Fact]
    public void A_copied_object_keeps_its_collider_camera_and_body_settings()
    {
        using var host = new GameHost();
        var go = new GameObject("template");
        go.AddComponent<CircleCollider2D>().radius = 7;
        var cam = go.AddComponent<Camera>();
        cam.zoom = 0.75f;
        cam.depth = 3;
        go.AddComponent<Rigidbody2D>().velocity = new Vector2(1, 2);
        // Every value below was changed from the template's component by the test, so a copy made
        // with fresh components would fail.
        var copy = EngineObject.Instantiate(go);
        Assert.Equal(7, copy.GetComponent<CircleCollider2D>()!.radius);
        Assert.Equal((0.75f, 3f), (copy.GetComponent<Camera>()!.zoom, copy.GetComponent<Camera>()!.depth));
        Assert.Equal(new Vector2(1, 2), copy.GetComponent<Rigidbody2D>()!.velocity);
    }
}
