/*
 * Checks how sprites get their size and look from a collection, how animators step through clips,
 * how sprite cameras zoom, and which renderers a camera paints in what order. Bounds stand in for
 * the drawn area, so anchors, flips, slicing and clipping are tested without painting. Animation
 * tests count on 1/60 s per frame and turn clip rates into exact frame numbers. Active, enabled
 * renderers are listed in Renderer.all, while RenderOrder.Collect fills a caller's list with those
 * a given camera should paint, sorted.
 */
namespace LaunchStomp.Engine.Tests.Media;

public class SpriteTests : HostTest
{
    /// <summary>
    /// Gives each caller a new collection: a 100 by 50 sprite anchored at its centre by default,
    /// and an 80 by 80 one anchored at its lower left corner. Expected bounds across the class are
    /// worked out from these sizes.
    /// </summary>
    static SpriteCollection Collection()
    {
        var c = new SpriteCollection("hero");
        c.Add("hero_idle", 100, 50, new SpriteLook(SpriteShape.RoundedRectangle, Color.red, label: "H"));
        c.Add("hero_fly", new Vector2(80, 80), new SpriteLook(SpriteShape.Ellipse, Color.blue), anchor: new Vector2(0, 0));
        return c;
    }

    [Fact]
    public void Sprite_takes_its_size_and_look_from_its_collection()
    {
        var go = new GameObject("hero");
        Sprite s = go.AddComponent<Sprite>();
        s.SetSprite(Collection(), "hero_idle");
        go.transform.position = new Vector3(10, 20, 5);
        Assert.Equal(new Vector3(100, 50, 0), s.bounds.size);
        Assert.Equal(new Vector3(10, 20, 5), s.bounds.center);
        Assert.Equal("H", s.CurrentSprite.look.label);
        Assert.Contains(s, Renderer.all);
    }

    [Fact]
    public void A_missing_sprite_name_warns_once_and_shows_a_placeholder()
    {
        var go = new GameObject("x");
        Sprite s = go.AddComponent<Sprite>();
        SpriteCollection c = Collection();
        s.SetSprite(c, "nope");
        Assert.True(s.CurrentSprite.isPlaceholder);
        Assert.Equal(SpriteShape.Placeholder, s.CurrentSprite.look.shape);
        // Goes to a known sprite and back, so the missing name is looked up afresh. Neither this
        // nor a second sprite on the same collection may log the warning again.
        s.SetSprite("hero_idle");
        s.SetSprite("nope");
        _ = s.CurrentSprite;
        var other = new GameObject("y").AddComponent<Sprite>();
        other.SetSprite(c, "nope");
        _ = other.CurrentSprite;
        int warnings = 0;
        foreach (LogEntry e in Log.Entries) if (e.message.Contains("no sprite named nope")) warnings++;
        Assert.Equal(1, warnings);
    }

    [Fact]
    public void Anchor_scale_and_flips_move_the_drawn_area()
    {
        var s = new GameObject("s").AddComponent<Sprite>();
        s.SetSprite(Collection(), "hero_fly"); // anchored at its lower left corner
        Assert.Equal(new Vector3(0, 0, 0), s.bounds.min);
        s.scale = new Vector3(2, 1, 1);
        Assert.Equal(new Vector3(160, 80, 0), s.bounds.max);
        // Flipping turns the sign of scale.x and mirrors the area about the anchor: 0 to 160
        // becomes -160 to 0. FlipX and scale therefore share one state, and setting scale can undo
        // a flip.
        s.FlipX = true;
        Assert.Equal(-160f, s.bounds.min.x, 3);
        Assert.True(s.FlipX);
        Assert.Equal(-2f, s.scale.x);
    }

    [Fact]
    public void Sliced_sprite_draws_its_dimensions_around_its_anchor()
    {
        var s = new GameObject("panel").AddComponent<SlicedSprite>();
        s.SetSprite(Collection(), "hero_idle");
        s.dimensions = new Vector2(300, 120);
        // With the anchor at the upper left the panel runs right and down from its position: x 0
        // to 300, y -120 to 0. The sprite's own 100 by 50 no longer counts.
        s.anchor = Anchor.UpperLeft;
        Assert.Equal(new Vector3(0, -120, 0), s.bounds.min);
        Assert.Equal(new Vector3(300, 0, 0), s.bounds.max);
    }

    [Fact]
    public void Clipped_sprite_draws_only_its_clip_rectangle()
    {
        var s = new GameObject("gauge").AddComponent<ClippedSprite>();
        s.SetSprite(Collection(), "hero_idle"); // 100 x 50 around its centre
        // Clip corners are fractions of the sprite. Half of 100, starting from the left edge at
        // -50, ends at 0.
        s.clipTopRight = new Vector2(0.5f, 1f);
        Assert.Equal(-50f, s.bounds.min.x, 3);
        Assert.Equal(0f, s.bounds.max.x, 3);
        // A clip of no width is allowed and leaves empty bounds, as for a gauge at zero.
        s.ClipRect = new Rect(0, 0, 0, 1);
        Assert.Equal(0f, s.bounds.size.x);
    }

    [Fact]
    public void Disabled_renderers_and_inactive_objects_are_not_listed_for_painting()
    {
        var go = new GameObject("s");
        Sprite s = go.AddComponent<Sprite>();
        s.enabled = false;
        Assert.DoesNotContain(s, Renderer.all);
        s.enabled = true;
        go.SetActive(false);
        Assert.DoesNotContain(s, Renderer.all);
        go.SetActive(true);
        Assert.Contains(s, Renderer.all);
        // Destruction waits for the step, so the list is checked only after it.
        EngineObject.Destroy(go);
        host.Step();
        Assert.DoesNotContain(s, Renderer.all);
    }

    [Fact]
    public void An_instantiated_sprite_keeps_its_sprite_colour_and_scale()
    {
        SpriteCollection c = Collection();
        // The factory captures c, which lets the test check that the copy refers to that very
        // collection and not to a duplicate.
        Resources.Register("fx/dot", () =>
        {
            var go = new GameObject("dot");
            Sprite s = go.AddComponent<Sprite>();
            s.SetSprite(c, "hero_fly");
            s.color = Color.green;
            s.scale = new Vector3(3, 3, 1);
            return go;
        });
        GameObject copy = Resources.Instantiate("fx/dot")!;
        Sprite cs = copy.GetComponent<Sprite>()!;
        Assert.Equal("hero_fly", cs.spriteName);
        Assert.Same(c, cs.collection);
        Assert.Equal(Color.green, cs.color);
        Assert.Equal(new Vector3(3, 3, 1), cs.scale);
        Assert.Contains(cs, Renderer.all);
    }

    [Fact]
    public void Animator_plays_a_clip_by_name_and_reports_completion()
    {
        SpriteCollection c = Collection();
        var lib = new SpriteAnimation("heroAnims");
        // Four frames at 10 a second last 0.1 s each. The event sits on the last one, index 3, so
        // the test can tell reaching that frame from completing the clip.
        lib.Add(new SpriteAnimationClip("fly", 10, SpriteWrapMode.Once).Frames("hero_idle", "hero_fly", "hero_idle")
            .Frame(new SpriteAnimationFrame("hero_fly").WithEvent("land", 3, 0.5f)));
        var go = new GameObject("hero");
        Sprite s = go.AddComponent<Sprite>();
        s.collection = c;
        SpriteAnimator anim = go.AddComponent<SpriteAnimator>();
        anim.library = lib;
        int completed = 0;
        var events = new List<(int frame, string info)>();
        anim.AnimationCompleted = (a, clip) => completed++;
        anim.AnimationEventTriggered = (a, clip, f) => events.Add((f, clip.frames[f].eventInfo));
        anim.Play("fly");
        // Play shows the first frame at once, before any step.
        Assert.Equal("hero_idle", s.spriteName);
        host.StepFrames(6); // 0.1 s: frame 1
        Assert.Equal(1, anim.CurrentFrame);
        Assert.Equal("hero_fly", s.spriteName);
        host.StepFrames(13); // 0.32 s: the last frame, with its event
        Assert.Equal(new[] { (3, "land") }, events);
        Assert.Equal(0, completed);
        // 25 frames are 0.42 s, past the clip's 0.4 s. Completion comes when the last frame has
        // had its full time, and the animator then rests on it.
        host.StepFrames(6);
        Assert.Equal(1, completed);
        Assert.False(anim.Playing);
        Assert.Equal(3, anim.CurrentFrame);
    }

    [Fact]
    public void Animator_loops_pauses_and_sets_frames()
    {
        var lib = new SpriteAnimation("l");
        // The collection has no sprites by these names; frame counting goes on regardless.
        lib.Add(new SpriteAnimationClip("spin", 60).Frames("a", "b", "c"));
        var go = new GameObject("x");
        go.AddComponent<Sprite>().collection = Collection();
        SpriteAnimator anim = go.AddComponent<SpriteAnimator>();
        anim.library = lib;
        anim.Play("spin");
        // At 60 a second each step moves one frame on, so 4 steps through 3 frames wrap round to
        // index 1.
        host.StepFrames(4);
        Assert.Equal(1, anim.CurrentFrame);
        anim.Pause();
        host.StepFrames(5);
        Assert.Equal(1, anim.CurrentFrame);
        anim.Resume();
        host.StepFrames(1);
        Assert.Equal(2, anim.CurrentFrame);
        anim.SetFrame(0);
        Assert.Equal(0, anim.CurrentFrame);
        Assert.Equal(3, anim.CurrentClip!.frameCount);
        // An unknown name is logged and leaves the current clip playing.
        anim.Play("missing");
        Assert.True(anim.IsPlaying("spin"));
        Assert.True(Log.Contains("no clip named missing"));
    }

    [Fact]
    public void An_animation_that_switches_off_others_mid_walk_leaves_the_rest_playing_on()
    {
        // More animators than the walk looks ahead, so those switched off lie before and behind the walk's place.
        var lib = new SpriteAnimation("crowd");
        // Five frames, so that 4 steps from frame 0 end on index 4 without wrapping; a skipped or
        // doubled update would show in the number.
        lib.Add(new SpriteAnimationClip("walk", 60).Frames("a", "b", "c", "d", "e"));
        lib.Add(new SpriteAnimationClip("once", 60, SpriteWrapMode.Once).Frames("a", "b"));
        var animators = new List<SpriteAnimator>();
        for (int i = 0; i < 40; i++)
        {
            var go = new GameObject("g" + i);
            go.AddComponent<Sprite>().collection = Collection();
            SpriteAnimator a = go.AddComponent<SpriteAnimator>();
            a.library = lib;
            a.Play(i == 20 ? "once" : "walk");
            animators.Add(a);
        }
        // Takes in the first and last animators, both neighbours of number 20, and a pair side by
        // side at the end, the places where removal during a walk could upset its position.
        var off = new HashSet<int> { 0, 3, 7, 12, 19, 21, 26, 33, 38, 39 };
        // Runs in the second step, when the two-frame clip passes its end, while the animators are
        // still being walked.
        animators[20].AnimationCompleted = (_, _) => { foreach (int i in off) animators[i].enabled = false; };

        host.StepFrames(4);

        for (int i = 0; i < animators.Count; i++)
        {
            if (i == 20) continue;
            // An animator updated before number 20 in that step has reached frame 2; one not yet
            // reached stays at 1. Either is accepted, so the test does not fix the order of the
            // walk.
            if (off.Contains(i)) Assert.InRange(animators[i].CurrentFrame, 1, 2);
            else Assert.Equal(4, animators[i].CurrentFrame);
        }
    }

    [Fact]
    public void Sprite_camera_keeps_its_zoom_above_the_minimum_and_announces_matrix_updates()
    {
        var go = new GameObject("gameCamera");
        SpriteCamera cam = go.AddComponent<SpriteCamera>();
        int updates = 0;
        cam.onEvent += e => { if (e == "updateMatrix") updates++; };
        cam.zoomFactor = 0.5f;
        Assert.Equal(1, updates);
        // Raising the minimum lifts the present zoom of 0.5 to 1 straight away, not just values
        // set later.
        cam.minZoom = 1f;
        Assert.Equal(1f, cam.zoomFactor);
        cam.zoomFactor = 0.2f;
        Assert.Equal(1f, cam.zoomFactor);
        cam.minZoom = 0f;
        cam.zoomFactor = 0f;
        // Even with the minimum at 0 the zoom stays at 0.01 or more, which keeps divisions by it
        // finite.
        Assert.Equal(0.01f, cam.zoomFactor);
        // A step announces one update although the zoom has not changed, so listeners hear from
        // the camera on frames without changes too.
        int before = updates;
        host.Step();
        Assert.Equal(before + 1, updates);
        cam.zoomFactor = 2f;
        // At zoom 2 the view is half as wide: 1920 / 2 = 960.
        Assert.Equal(960f, cam.ScreenExtents.width, 3);
    }
}

/// <summary>
/// Ties the sprite camera to the engine camera on the same object, and the engine camera to its
/// render texture.
/// </summary>
public class SpriteCameraTests : HostTest
{
    [Fact]
    public void The_zoom_factor_drives_the_engine_camera_on_its_object()
    {
        var go = new GameObject("gameCamera");
        Camera cam = go.AddComponent<Camera>();
        SpriteCamera sc = go.AddComponent<SpriteCamera>();
        sc.zoomFactor = 0.75f;
        Assert.Equal(0.75f, cam.zoom);
        Assert.Equal(cam.halfHeight * 2f, sc.ScreenExtents.height, 3);
        // The extents are centred on zero, from -halfHeight to halfHeight, and do not depend on
        // where the camera stands.
        Assert.Equal(-cam.halfHeight, sc.ScreenExtents.yMin, 3);
    }

    [Fact]
    public void A_camera_drawing_into_a_render_texture_maps_onto_its_pixels()
    {
        var go = new GameObject("cakeCam");
        Camera cam = go.AddComponent<Camera>();
        var rt = new RenderTexture(400, 240, 0, RenderTextureFormat.R8);
        cam.targetTexture = rt;
        Assert.Equal(400, cam.pixelWidth);
        Assert.Equal(240, cam.pixelHeight);
        Assert.True(RenderTexture.SupportsRenderTextureFormat(RenderTextureFormat.R8));
    }
}

/// <summary>
/// Checks which renderers are collected for a camera and in what order, and the anchor that keeps
/// an object at a point of the view.
/// </summary>
public class PaintingOrderTests : HostTest
{
    /// <summary>
    /// Makes a sprite without a collection: depth, layer and sorting order are enough for
    /// collecting and ordering it.
    /// </summary>
    static Sprite At(string name, float z, int layer = 0, int sortingOrder = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(0, 0, z);
        Sprite s = go.AddComponent<Sprite>();
        s.sortingOrder = sortingOrder;
        return s;
    }

    [Fact]
    public void A_camera_paints_its_layers_furthest_first_then_by_sorting_order_then_by_age()
    {
        Camera cam = new GameObject("cam").AddComponent<Camera>();
        // Only layer 0 is in the mask, so the sprite on layer 5 must be missing although its depth
        // would put it last.
        cam.cullingMask = 1 << 0;
        Sprite back = At("back", 10), front = At("front", -5), first = At("first", 0), second = At("second", 0);
        Sprite onTop = At("onTop", 0, sortingOrder: 2);
        At("ui", -100, layer: 5);
        var order = new List<Renderer>();
        RenderOrder.Collect(cam, order);
        // Depth comes first: onTop has the highest sorting order and still goes before front,
        // which is nearer. Among the three at z 0 the order of creation decides between first and
        // second, and sorting order puts onTop after both.
        Assert.Equal(new Renderer[] { back, first, second, onTop, front }, order);
    }

    [Fact]
    public void Collecting_a_crowd_as_big_as_a_busy_run_s_for_the_first_time_allocates_nothing()
    {
        for (int i = 0; i < 10; i++) At("gummy", i % 7);
        // Room for more than the 1500 collected later, so the caller's list never grows while
        // being measured.
        var order = new List<Renderer>(2048);
        // The sort's own code made ready on a few, so what is measured is the collection's room.
        RenderOrder.Collect(null, order);
        for (int i = 10; i < 1500; i++) At("gummy", i % 7);

        // Measured in a single run, since the claim is about the first large collection; a repeat
        // would find buffers already grown.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        RenderOrder.Collect(null, order);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        // 1500 and not 1510, so Collect empties the list before filling it.
        Assert.Equal(1500, order.Count);
        Assert.Equal(0L, allocated);
    }

    /// <summary>
    /// Across, the view spans 500 - 960 = -460 to 1460, and the sprite reaches 50 to either side of
    /// its centre. At x 1500 its left edge is at 1450, inside; at 1600 it is at 1550, outside.
    /// </summary>
    [Theory]
    // Where a 100 × 100 sprite's centre lies against a camera that sees 1920 × 1080 around (500, 0).
    [InlineData(500f, 0f, true)]
    [InlineData(-460f, 0f, true)]      // reaching in from the left by a little
    [InlineData(-600f, 0f, false)]     // wholly left of the view
    [InlineData(1500f, 0f, true)]      // reaching in from the right
    [InlineData(1600f, 0f, false)]
    [InlineData(500f, 600f, true)]
    [InlineData(500f, -700f, false)]
    public void A_camera_leaves_out_what_lies_wholly_outside_its_view(float x, float y, bool painted)
    {
        var camGo = new GameObject("cam");
        Camera cam = camGo.AddComponent<Camera>();
        camGo.transform.position = new Vector3(500, 0, -10);
        var c = new SpriteCollection("boxes");
        c.Add("box", 100, 100, new SpriteLook(SpriteShape.Rectangle, Color.red));
        var go = new GameObject("box");
        go.transform.position = new Vector3(x, y, 0);
        Sprite s = go.AddComponent<Sprite>();
        s.SetSprite(c, "box");
        // Particles are kept wherever their object is: they may be spread over the world.
        var sparks = new GameObject("sparks");
        sparks.transform.position = new Vector3(-5000, 0, 0);
        ParticleSystem ps = sparks.AddComponent<ParticleSystem>();

        var order = new List<Renderer>();
        RenderOrder.Collect(cam, order);
        Assert.Equal(painted, order.Contains(s));
        Assert.Contains(ps, order);
        // Without a camera everything is painted.
        RenderOrder.Collect(null, order);
        Assert.Contains(s, order);
    }

    [Fact]
    public void A_camera_anchor_holds_its_object_at_a_point_of_the_view()
    {
        var camGo = new GameObject("uiCam");
        Camera cam = camGo.AddComponent<Camera>();
        camGo.transform.position = new Vector3(100, 0, -10);
        var go = new GameObject("hud");
        go.transform.position = new Vector3(0, 0, 3);
        CameraAnchor a = go.AddComponent<CameraAnchor>();
        a.anchorCamera = cam;
        a.anchorPoint = Anchor.UpperLeft;
        // Added to the anchor point with y pointing up, so -10 moves the object down from the top
        // edge.
        a.anchorOffsetPixels = new Vector2(20, -10);
        host.Step();
        Assert.Equal(100 - cam.halfWidth + 20, go.transform.position.x, 2);
        Assert.Equal(cam.halfHeight - 10, go.transform.position.y, 2);
        // The anchor sets x and y only; depth stays with the object, so its place in the painting
        // order is kept.
        Assert.Equal(3f, go.transform.position.z);
        // The object follows at the next step, which shows that the anchor is applied again after
        // the start.
        camGo.transform.position = new Vector3(0, 0, -10);
        host.Step();
        Assert.Equal(-cam.halfWidth + 20, go.transform.position.x, 2);
    }

    [Fact]
    public void The_zoom_scale_grows_as_the_camera_zooms_out()
    {
        SpriteCamera sc = new GameObject("gameCamera").AddComponent<SpriteCamera>();
        Assert.Equal(1f, sc.zoomScale);
        // The scale is the inverse of the zoom, 1 / 0.5 = 2, so something sized by it keeps its
        // size on screen.
        sc.zoomFactor = 0.5f;
        Assert.Equal(2f, sc.zoomScale);
    }
}
