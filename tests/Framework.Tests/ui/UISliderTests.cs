/*
 * Checks how a slider turns a pointer position into a value, and how that value places its peg and
 * clips its fill. The constructor builds one slider on a 400-unit horizontal segment, with the
 * test front end receiving its handler calls. Some tests call the slider directly, while others
 * feed pointer input and step the host, then read the value and the recorded calls.
 */
using LaunchStomp.Engine;
using static LaunchStomp.Framework.UI.Tests.UITestScene;

namespace LaunchStomp.Framework.UI.Tests;

public sealed class UISliderTests : HostTest
{
    readonly TestFrontEnd fpi;
    readonly UISlider slider;
    readonly Transform peg;
    readonly ClippedSprite fill;

    public UISliderTests()
    {
        fpi = Begin();
        slider = Slider("sl_music", new Vector3(-200, 0, 0), new Vector3(200, 0, 0));
        peg = slider.peg!;
        fill = slider.fill!;
    }

    /// <summary>
    /// Obj returns inactive objects, so the end points, peg and fill are wired before they are
    /// switched on; the slider's own object goes last, when its parts are already on.
    /// </summary>
    static UISlider Slider(string name, Vector3 a, Vector3 b)
    {
        GameObject go = Obj(name, null, new Vector3(0, 0, 0));
        UISlider s = go.AddComponent<UISlider>();
        s.function = "SetVolume";
        go.AddComponent<BoxCollider2D>().size = new Vector2(440, 60);
        GameObject p0 = Obj("p0", go, a), p1 = Obj("p1", go, b), pegGo = Obj("peg", go, new Vector3(0, 0, -3));
        GameObject fillGo = Obj("fill", go);
        s.point0 = p0.transform;
        s.point1 = p1.transform;
        s.peg = pegGo.transform;
        s.fill = fillGo.AddComponent<ClippedSprite>();
        p0.SetActive(true); p1.SetActive(true); pegGo.SetActive(true); fillGo.SetActive(true);
        go.SetActive(true);
        return s;
    }

    /// <summary>
    /// The segment runs from x -200 to 200, so x 100 lies 300 of 400 units along and gives 0.75
    /// whatever its y; x -400 and 400 fall past the ends and clamp to 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(-400f, 0f, 0f)]
    [InlineData(400f, 0f, 1f)]
    [InlineData(0f, 100f, 0.5f)]
    [InlineData(100f, -70f, 0.75f)]
    public void The_value_is_the_pointer_projected_on_the_segment(float x, float y, float value)
    {
        slider.ClosestPointOnLine(new Vector2(x, y));
        // Assigning the value to itself runs the setter, which moves the peg.
        slider.percent = slider.percent;
        Assert.Equal(value, slider.percent, 4);
        Assert.Equal(-200f + 400f * value, peg.position.x, 3);
        Assert.Equal(-3f, peg.position.z);
    }

    [Fact]
    public void A_value_set_by_code_is_kept_as_given_while_the_peg_stays_on_the_segment()
    {
        slider.percent = 1.5f;
        Assert.Equal(1.5f, slider.percent);
        // The fill receives the raw 1.5 as well; only the peg is held at the end point.
        Assert.Equal(new Vector2(1.5f, 1f), fill.clipTopRight);
        Assert.Equal(200f, peg.position.x);
        slider.percent = 0.25f;
        Assert.Equal(new Vector2(0.25f, 1f), fill.clipTopRight);
        Assert.Equal(-100f, peg.position.x);
    }

    [Fact]
    public void A_held_slider_follows_the_pointer_and_calls_its_handler_every_frame()
    {
        host.input.PressPointer(Screen(new Vector3(0, 0, 0)));
        Assert.Equal(2, fpi.calls.Count);
        Assert.Equal(0.5f, slider.percent, 3);

        host.input.DragTo(Screen(new Vector3(100, 0, 0)), frames: 2);
        Assert.Equal(0.75f, slider.percent, 3);
        host.input.DragTo(Screen(new Vector3(900, 0, 0)));
        Assert.Equal(1f, slider.percent);
        host.input.DragTo(Screen(new Vector3(-900, 0, 0)));
        Assert.Equal(0f, slider.percent);
        // Once for the selection, then once in every late phase while held: 1 + 1 + 2 + 1 + 1.
        Assert.Equal(6, fpi.calls.Count);
        Assert.All(fpi.calls, c => Assert.Equal("SetVolume(sl_music)", c));

        host.input.ReleasePointer();
        host.StepFrames(3);
        Assert.Equal(6, fpi.calls.Count);
        Assert.False(slider.isSelected);
    }

    [Fact]
    public void End_points_that_coincide_give_zero_not_a_broken_value()
    {
        // A segment of zero length has no direction to project on, so the value must come out as 0
        // and not as the result of a division by zero.
        UISlider flat = Slider("sl_flat", new Vector3(50, 20, 0), new Vector3(50, 20, 0));
        flat.ClosestPointOnLine(new Vector2(300, 300));
        Assert.Equal(0f, flat.percent);
        flat.percent = flat.percent;
        Assert.Equal(new Vector3(50, 20, -3), flat.peg!.position);
    }

    [Fact]
    public void A_slider_pressed_without_the_pointer_does_not_follow_the_mouse()
    {
        InputFeed.SetPointer(Screen(new Vector3(180, 0, 0)));
        // Following the pointer at x 180 would give 380 / 400 = 0.95, so a value still at 0.3
        // shows that the mouse was ignored.
        slider.percent = 0.3f;
        Assert.True(slider.Select(false));
        host.StepFrames(3);
        Assert.Single(fpi.calls);
        Assert.False(slider.isSelected);
        Assert.Equal(0.3f, slider.percent);
    }
}
