/*
 * Covers material properties, the per-renderer copy of a shared material, point lines on their
 * common canvas, and the memory that running media uses. Lines take their points from a list the
 * caller keeps editing, and Draw carries the list's present state over to the renderer. The
 * allocation tests first run the same work unmeasured, so that buffers have reached their size,
 * and then require the measured run to allocate nothing.
 */
namespace LaunchStomp.Engine.Tests.Media;

public class MaterialAndLineTests : HostTest
{
    [Fact]
    public void Named_properties_keep_their_values_and_unset_ones_read_as_defaults()
    {
        var m = new Material("Custom/CakeScroll");
        var tex = new Texture2D(64, 64);
        m.SetFloat("_moveOffset", -120.5f);
        m.SetTexture("_CakeTex", tex);
        m.mainTextureOffset = new Vector2(0.25f, 0);
        Assert.Equal(-120.5f, m.GetFloat("_moveOffset"));
        Assert.Same(tex, m.GetTexture("_CakeTex"));
        // Stays null because the texture went to "_CakeTex"; the main texture is a separate slot,
        // the one the offset below reads as "_MainTex".
        Assert.Null(m.mainTexture);
        Assert.Equal(Vector2.one, m.mainTextureScale);
        Assert.Equal(new Vector2(0.25f, 0), m.GetTextureOffset("_MainTex"));
        Assert.Equal(Color.white, m.color);
        Assert.True(m.HasProperty("_moveOffset"));
        Assert.Same(Shader.Find("Custom/CakeScroll"), m.shader);
    }

    [Fact]
    public void A_renderers_own_material_is_a_copy_and_the_shared_one_stays_shared()
    {
        var shared = new Material("Sprites/Default");
        shared.SetFloat("_moveOffset", 1f);
        MeshRenderer a = new GameObject("a").AddComponent<MeshRenderer>();
        MeshRenderer b = new GameObject("b").AddComponent<MeshRenderer>();
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;
        // Reading material gives this renderer its own copy, which takes the place of the shared
        // one: from here a.sharedMaterial returns the copy too. Code that means to change the
        // material for all its users must write to the shared instance.
        a.material.SetFloat("_moveOffset", 2f);
        Assert.Equal(1f, shared.GetFloat("_moveOffset"));
        Assert.Equal(2f, a.material.GetFloat("_moveOffset"));
        Assert.Same(a.material, a.sharedMaterial);
        Assert.Same(shared, b.sharedMaterial);
    }

    [Fact]
    public void Setting_a_float_every_frame_allocates_nothing()
    {
        var m = new Material("Sprites/Default");
        // Sets the name once before measuring, so that the measured loop only overwrites an
        // existing value.
        m.SetFloat("_moveOffset", 0f);
        for (int i = 0; i < 10; i++) m.SetFloat("_moveOffset", i);
        Assert.Equal(0, Allocation.Least(() =>
        {
            for (int i = 0; i < 1000; i++) m.SetFloat("_moveOffset", -i);
        }));
    }

    [Fact]
    public void A_point_line_shows_its_points_as_of_its_last_draw()
    {
        // The last argument is the line width. drawEnd may lie past the end of the list; only the
        // points that exist are drawn.
        var line = new PointLine("Dots", new List<Vector2>(), null, 67f) { drawEnd = 60 };
        Assert.Same(LineCanvas.transform, line.rectTransform.parent);
        line.points.Add(new Vector2(10, 10));
        line.points.Add(new Vector2(110, 10));
        Assert.Equal(0, line.drawnCount);
        line.Draw();
        Assert.Equal(2, line.drawnCount);
        Bounds b = line.renderer.bounds;
        // The centres lie 100 apart and half the width of 67 sticks out at either end, so the
        // bounds are 167 wide.
        Assert.Equal(100f + 67f, b.size.x, 3);
        line.points.RemoveAt(0);
        Assert.Equal(2, line.drawnCount);
        // drawEnd is the index of the last point drawn, counted in, so 0 still draws one point.
        line.drawEnd = 0;
        line.Draw();
        Assert.Equal(1, line.drawnCount);
    }

    [Fact]
    public void The_line_canvas_moves_under_an_object_and_is_made_again_after_it_was_destroyed()
    {
        var cake = new GameObject("cake");
        cake.transform.position = new Vector3(500, 0, 0);
        LineCanvas.SetParent(cake.transform, true);
        // Moving the parent kept the canvas where it was in the world. Zeroing the local position
        // brings it to the cake at x 500, so the line's point at 0 is drawn there.
        LineCanvas.transform.localPosition = Vector3.zero;
        var line = new PointLine("Dots", new List<Vector2> { new(0, 0) }, null, 10f);
        line.Draw();
        Assert.Equal(500f, line.renderer.bounds.center.x, 3);
        // The canvas is a child of the cake and goes with it at the next step. Asking LineCanvas
        // for its object afterwards must give a living one without a parent.
        EngineObject.Destroy(cake);
        host.Step();
        Assert.True(EngineObject.Exists(LineCanvas.gameObject));
        Assert.Null(LineCanvas.transform.parent);
    }
}

/// <summary>
/// Holds the per-frame work of lines, animation, particles and sound to zero allocations once their
/// storage has been sized.
/// </summary>
public class MediaAllocationTests : HostTest
{
    [Fact]
    public void A_point_line_with_room_reserved_draws_its_first_full_set_without_allocating()
    {
        var line = new PointLine("Dots", new List<Vector2>(56), null, 67f) { drawEnd = 60 };
        line.renderer.ReservePoints(56);
        // Drawing the empty line runs the drawing code once before measuring, without using any of
        // the reserved room.
        line.Draw();
        for (int i = 0; i < 56; i++) line.points.Add(new Vector2(i, i));
        Assert.Equal(0, Allocation.Least(line.Draw));
        Assert.Equal(56, line.drawnCount);
        // Past the room, the line still takes every point.
        line.points.Add(new Vector2(99, 99));
        // The 57th point has index 56, still within drawEnd, so it must appear even though the
        // reservation was for 56.
        line.Draw();
        Assert.Equal(57, line.drawnCount);
    }

    [Fact]
    public void Steady_animation_clips_particles_and_sound_allocate_nothing_per_frame()
    {
        var c = new SpriteCollection("c");
        c.Add("a", 10, 10, SpriteLook.Plain(Color.red));
        c.Add("b", 10, 10, SpriteLook.Plain(Color.blue));
        var lib = new SpriteAnimation("l");
        lib.Add(new SpriteAnimationClip("run", 30).Frames("a", "b").Frame(new SpriteAnimationFrame("a").WithEvent("step")));
        var hero = new GameObject("hero");
        hero.AddComponent<Sprite>().collection = c;
        SpriteAnimator anim = hero.AddComponent<SpriteAnimator>();
        anim.library = lib;
        int steps = 0;
        anim.AnimationEventTriggered = (_, _, _) => steps++;
        anim.Play("run");

        var clipObject = new GameObject("clip");
        var child = new GameObject("card");
        child.transform.SetParent(clipObject.transform, false);
        child.AddComponent<Sprite>().collection = c;
        var asset = new ClipAsset("loop", 20, 30f).Event(5, "normal").Event(15, "open");
        asset.Track("card").Key(0, new ClipPose(Vector3.zero)).Key(19, new ClipPose(new Vector3(10, 0, 0)));
        ClipPlayer player = clipObject.AddComponent<ClipPlayer>();
        player.asset = asset;
        int events = 0;
        player.AddEventListener(5, _ => events++);
        player.AddEventListener(15, _ => events++);

        ParticleSystem ps = new GameObject("smoke").AddComponent<ParticleSystem>();
        ps.maxParticles = 50;
        ps.rateOverTime = 30;

        AudioManager.Register("motor", "SFX", 2f, loop: true);
        AudioObject motor = AudioManager.Play("motor")!;
        // The fade lasts 10 s, well beyond the 2 s of warm-up, so volume is still changing when
        // measuring begins.
        motor.FadeVolume(0.2f, 10f);

        TextMesh label = new GameObject("label").AddComponent<TextMesh>();
        label.text = "Distance";
        _ = label.bounds;

        host.StepFrames(120); // warm up: lists and particle arrays at their size
        Assert.Equal(0, Allocation.Least(() => host.StepFrames(120)));
        // Proves that animation events, clip events, particles and sound really ran; an idle scene
        // would pass the allocation check without showing anything.
        Assert.True(steps > 0 && events > 0 && ps.particleCount > 0 && motor.isPlaying);
    }
}
