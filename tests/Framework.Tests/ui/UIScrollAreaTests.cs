/*
 * Checks the scroll area: which way content scrolls, how it resists, springs back and glides, how
 * the bar follows, how content is masked and who gets a touch. Make builds a window with content,
 * tracks and a bar, and returns them as a Scroll whose Top and Bottom follow the content. The
 * tests then drive the area through the pointer of the host or by ScrollTo and compare positions
 * after a set number of frames. Y grows upward, the window spans -150 to 150 on both axes, and the
 * expected numbers follow from that.
 */
using LaunchStomp.Engine;
using static LaunchStomp.Framework.UI.Tests.UITestScene;

namespace LaunchStomp.Framework.UI.Tests;

public sealed class UIScrollAreaTests : HostTest
{
    readonly TestFrontEnd fpi;

    /// <summary>
    /// Begin sets up the scene and returns the front end, whose list of calls shows which button
    /// presses reached it.
    /// </summary>
    public UIScrollAreaTests() => fpi = Begin();

    sealed class Scroll
    {
        public ScrollArea area = null!;
        public GameObject content = null!;
        public SlicedSprite barY = null!;
        public GameObject trackY = null!, trackX = null!;
        /// <summary>
        /// Read from the area at the moment of the call, so the values are current after each step.
        /// At rest Top is 150 at the upper end and Bottom is -150 at the lower end.
        /// </summary>
        public float Top => area.contentBounds.max.y;
        public float Bottom => area.contentBounds.min.y;
    }

    // A window 300 × 300 at the origin; content of the given size whose top left meets the window's top left.
    static Scroll Make(Vector2 contentSize, float barWidth = 10f, bool handles = false, Action<ScrollArea>? author = null, params Material[] contentMaterials)
    {
        var s = new Scroll();
        GameObject go = Obj("scroll");
        s.area = go.AddComponent<ScrollArea>();
        go.AddComponent<BoxCollider2D>().size = new Vector2(300, 300);
        GameObject window = Obj("window", go);
        var w = window.AddComponent<SlicedSprite>();
        w.dimensions = new Vector2(300, 300);
        window.SetActive(true);
        s.area.scrollRect = w;

        s.content = Obj("content", go);
        // Art is placed by its centre. For 200 × 400 the centre is (-50, -50), so it spans -150 to
        // 50 across and 150 down to -250.
        GameObject art = Obj("art", s.content, new Vector3(-150 + contentSize.x / 2, 150 - contentSize.y / 2, 0));
        var a = art.AddComponent<SlicedSprite>();
        a.dimensions = contentSize;
        if (contentMaterials.Length > 0) a.sharedMaterial = contentMaterials[0];
        art.SetActive(true);
        // The first material went to the art; the others get a renderer of their own, in order, so
        // the masking test can find them by index.
        for (int i = 1; i < contentMaterials.Length; i++)
        {
            GameObject more = Obj("more" + i, s.content);
            more.AddComponent<SpriteRenderer>().sharedMaterial = contentMaterials[i];
            more.SetActive(true);
        }
        s.content.SetActive(true);
        s.area.scrollContent = s.content;

        s.trackY = Obj("trackY", go, new Vector3(200, 0, 0));
        var track = s.trackY.AddComponent<SlicedSprite>();
        track.dimensions = new Vector2(barWidth, 300);
        GameObject bar = Obj("barY", s.trackY);
        s.barY = bar.AddComponent<SlicedSprite>();
        // Starts as long as the track; the area shortens it to the visible share of the content.
        s.barY.dimensions = new Vector2(barWidth, 300);
        bar.SetActive(true);
        s.trackY.SetActive(true);
        s.area.scrollBarY = s.barY;
        s.area.scrollBarFullY = s.trackY;
        // Has no bar of its own and serves to show whether the area hides the track of a direction
        // that does not scroll.
        s.trackX = Obj("trackX", go, new Vector3(0, -200, 0));
        s.trackX.SetActive(true);
        s.area.scrollBarFullX = s.trackX;
        s.area.addScrollbarHandles = handles;
        // Runs before the object is activated, so material lists and flags are in place when the
        // area starts up.
        author?.Invoke(s.area);
        go.SetActive(true);
        return s;
    }

    [Fact]
    public void Content_taller_than_its_window_scrolls_only_vertically()
    {
        // 400 is more than the window's 300 and 200 is less, so only the vertical direction opens.
        // The horizontal track was active in Make and must have been switched off.
        Scroll s = Make(new Vector2(200, 400));
        Assert.True(s.area.vertical);
        Assert.False(s.area.horizontal);
        Assert.True(s.trackY.activeSelf);
        Assert.False(s.trackX.activeSelf);
        Assert.Equal(150f, s.Top, 3);
        Assert.Equal(-250f, s.Bottom, 3);
    }

    [Fact]
    public void Content_that_fits_refuses_to_be_selected_and_stays()
    {
        // Exactly the size of the window still counts as fitting.
        Scroll s = Make(new Vector2(300, 300));
        Assert.False(s.area.Select(false));
        host.input.PressPointer(Screen(Vector3.zero)).DragBy(0, 80, 4).ReleasePointer();
        Assert.Equal(Vector3.zero, s.content.transform.localPosition);
    }

    [Fact]
    public void Content_pulled_past_its_end_resists_then_springs_back_when_released()
    {
        Scroll s = Make(new Vector2(200, 400));
        host.input.PressPointer(Screen(Vector3.zero));
        host.input.DragBy(0, -100);
        // The drag went 100 past the top; 5 % of that came back at once.
        Assert.Equal(150f - 95f, s.Top, 2);
        host.input.Hold(1);
        // While held, each frame takes back 5 % of the gap: 95 becomes 90.25, so the top is at
        // 59.75.
        Assert.Equal(150f - 95f * 0.95f, s.Top, 2);

        host.input.ReleasePointer();
        float gap = 150f - s.Top;
        var gaps = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            host.Step();
            gaps.Add(150f - s.Top);
        }
        // Once released, the gap shrinks faster, by 15 % a frame. From about 90 it takes some 17
        // frames to get below the stopping point, so 40 are enough.
        Assert.Equal(gap * 0.85f, gaps[0], 2);
        Assert.Equal(gap * 0.85f * 0.85f, gaps[1], 2);
        // It stops once a frame moves it less than a unit.
        Assert.Equal(gaps[^1], gaps[^2]);
        // A frame moves the content by 0.15 of the gap, and that is less than one unit when the
        // gap is under 6.67. Content therefore rests a little short of its edge.
        Assert.True(gaps[^1] < 1f / 0.15f, "left " + gaps[^1]);
    }

    // Presses at the point and drags up 30 a frame; the last move and the release come in one frame, so the finger
    // leaves at 30 a frame.
    void FlickUp(Vector2 at)
    {
        host.input.PressPointer(at);
        host.input.DragBy(0, 30);
        Vector2 last = host.input.pointerPosition + new Vector2(0, 30);
        // Move, end of touch and key release are fed before a single step. Releasing in a frame of
        // its own would put a frame without movement in between and lose the speed.
        InputFeed.SetPointer(last);
        InputFeed.EndTouch(0, last);
        InputFeed.ReleaseKey(KeyCodes.Pointer);
        host.Step();
    }

    [Fact]
    public void A_flick_glides_on_losing_a_tenth_of_its_speed_each_frame()
    {
        // 1700 units can be scrolled, far more than the flick covers, so no end gets in the way of
        // the glide.
        Scroll s = Make(new Vector2(200, 2000));
        FlickUp(Screen(Vector3.zero));
        float y0 = s.content.transform.position.y;
        host.Step();
        float y1 = s.content.transform.position.y;
        host.Step();
        float y2 = s.content.transform.position.y;
        host.Step();
        float y3 = s.content.transform.position.y;
        // The first frame after release still moves at full speed; the loss starts with the
        // second: 30, 27, 24.3.
        Assert.Equal(30f, y1 - y0, 2);
        Assert.Equal(27f, y2 - y1, 2);
        Assert.Equal(24.3f, y3 - y2, 2);
    }

    [Fact]
    public void A_press_catches_gliding_content()
    {
        Scroll s = Make(new Vector2(200, 2000));
        Vector2 at = Screen(Vector3.zero);
        FlickUp(at);
        host.StepFrames(2);

        host.input.PressPointer(at);
        // Measured after the press, so it is the place where the content was caught. Left gliding,
        // it would move on by more than 20 in the next frame.
        float caught = s.content.transform.position.y;
        host.input.Hold(5);
        Assert.Equal(caught, s.content.transform.position.y, 3);
        host.input.ReleasePointer();
    }

    [Fact]
    public void The_bar_shows_the_visible_part_and_scrolling_to_the_ends_moves_it()
    {
        Scroll s = Make(new Vector2(200, 400));
        // Top at the top: a quarter of the content is hidden below.
        Assert.Equal(-75f, s.barY.transform.position.y, 2);
        Assert.Equal(225f, s.barY.dimensions.y, 2);

        // Along y, 0 is the bottom of the content and 1 the top. Values outside that range are
        // limited to it, so 7 acts as 1 and -3 as 0.
        s.area.ScrollTo(0f, false);
        Assert.Equal(-150f, s.Bottom, 2);
        Assert.Equal(-150f, s.barY.transform.position.y, 2);
        Assert.Equal(225f, s.barY.dimensions.y, 2);

        s.area.ScrollTo(7f, false);
        Assert.Equal(150f, s.Top, 2);
        s.area.ScrollTo(-3f, false);
        Assert.Equal(-150f, s.Bottom, 2);
    }

    [Fact]
    public void Scrolling_fully_along_x_puts_the_right_edge_at_the_window_right_edge()
    {
        Scroll s = Make(new Vector2(600, 200));
        Assert.True(s.area.horizontal);
        Assert.False(s.area.vertical);
        // The second argument picks the x axis, where 1 is the right end and 0 the left.
        s.area.ScrollTo(1f, true);
        Assert.Equal(150f, s.area.contentBounds.max.x, 2);
        s.area.ScrollTo(0f, true);
        Assert.Equal(-150f, s.area.contentBounds.min.x, 2);
    }

    [Fact]
    public void Content_is_masked_by_counterpart_or_shader_unless_told_not_to()
    {
        var keyed = new Material("Sprites/Default") { name = "cardFront" };
        var counterpart = new Material("Sprites/DefaultMasked") { name = "cardFrontMasked" };
        var plain = new Material("Sprites/Default") { name = "icons" };
        var already = new Material("Custom/GlowMasked") { name = "glow" };
        // The two lists work as pairs: the material at an index in materialKeys is replaced by the
        // one at the same index in materialValues.
        Scroll s = Make(new Vector2(200, 400), author: a => { a.materialKeys.Add(keyed); a.materialValues.Add(counterpart); }, contentMaterials: new[] { keyed, plain, already });
        Renderer[] rs = s.content.GetComponentsInChildren<Renderer>(true);
        Assert.Same(counterpart, rs[0].sharedMaterial);
        // Without a listed counterpart, the renderer gets a material with the masked form of its
        // shader. The check on plain shows that the shared material itself is not changed, which
        // would mask it outside the area too.
        Assert.Equal("Sprites/DefaultMasked", rs[1].sharedMaterial!.shader.name);
        Assert.Equal("Sprites/Default", plain.shader.name);
        Assert.Equal("Custom/GlowMasked", rs[2].sharedMaterial!.shader.name);

        var untouched = new Material("Sprites/Default");
        Scroll t = Make(new Vector2(200, 400), author: a => a.disableActualMasking = true, contentMaterials: new[] { untouched });
        Assert.Same(untouched, t.content.GetComponentInChildren<Renderer>()!.sharedMaterial);
        Assert.Equal("Sprites/Default", untouched.shader.name);
    }

    [Fact]
    public void A_thin_bar_gets_a_hit_box_fifty_wide_and_drags_the_content()
    {
        Scroll s = Make(new Vector2(200, 400), handles: true);
        ScrollbarHandle handle = s.barY.GetComponent<ScrollbarHandle>()!;
        // The bar is only 10 wide, but its hit box is widened to 50; the height stays that of the
        // bar.
        Assert.Equal(new Vector2(50, 225), handle.col!.size);

        // Press the bar and pull it down: the content follows toward its bottom a fifth of the way a frame.
        host.input.PressPointer(Screen(s.barY.transform.position + new Vector3(0, 100, 0)));
        host.input.DragTo(Screen(new Vector3(200, -400, 0)));
        // The distance left shrinks to 0.8 of itself each frame. After 40 frames almost nothing
        // remains of the 100 units, and the check rounds to whole units.
        host.input.Hold(40);
        Assert.Equal(-150f, s.Bottom, 0);
        host.input.ReleasePointer();
    }

    [Fact]
    public void A_bar_as_long_as_its_track_leaves_the_content_where_it_is()
    {
        // Content as tall as the window makes the bar fill its track, so the bar has no way to
        // travel. Dividing by that zero length would give NaN, which would then spread to the
        // content's position.
        Scroll s = Make(new Vector2(200, 300), barWidth: 60, handles: true);
        ScrollbarHandle handle = s.barY.GetComponent<ScrollbarHandle>()!;
        // The step lets the new pointer position be taken in before GoToMouse is called directly.
        InputFeed.SetPointer(Screen(new Vector3(200, -100, 0)));
        host.Step();
        handle.GoToMouse();
        Vector2 p = handle.ClosestPointOnLine(new Vector2(0, 40));
        Assert.Equal(0f, handle.percent);
        Assert.False(float.IsNaN(p.x) || float.IsNaN(p.y));
        Vector3 at = s.content.transform.position;
        Assert.False(float.IsNaN(at.x) || float.IsNaN(at.y));
        Assert.Equal(Vector3.zero, at);
    }

    [Fact]
    public void A_button_in_the_content_nearer_the_camera_takes_the_touch_from_the_area()
    {
        Scroll s = Make(new Vector2(200, 400));
        // At z = -1 the button lies in front of the area's collider, which covers the same point.
        // The area can scroll here, so it would accept the touch if the button did not get it.
        UIButton inside = Button(s.content, "bt_item", new Vector3(0, 0, -1));
        host.input.TapPointer(Screen(Vector3.zero));
        Assert.Equal(new[] { "PressMenu(bt_item)" }, fpi.calls);
        Assert.Contains("OnSelect", Log(inside).seen);
    }
}
