/*
 * Scripts the screen's safe area and orientation, then checks how far interface elements shift
 * away from a notch. The static screen state must be set after the host is made, because a new
 * host resets it, and before the element is built, because the offset is computed as the component
 * is added. One test turns the device afterwards, one covers slides on wide screens, and the last
 * checks real buttons during a run.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;

namespace LaunchStomp.Game.Tests;

/// <summary>Interface elements at the screen's edges move clear of a notch, as on a phone, and nowhere else.</summary>
public sealed class ScreenEdgeTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The anchor's corner and offset are set before OffsetIfIphoneX is added, since that component
    /// works from them at once: the theory below reads diff without stepping a frame.
    /// </summary>
    static OffsetIfIphoneX Element(Anchor corner)
    {
        var go = new GameObject("element");
        CameraAnchor anchor = go.AddComponent<CameraAnchor>();
        anchor.anchorPoint = corner;
        anchor.anchorOffsetPixels = new Vector2(-100, 80);
        return go.AddComponent<OffsetIfIphoneX>();
    }

    /// <summary>
    /// The inset counts only when the device is held with the notch on the element's side, and it
    /// pushes inwards: positive from the left, negative from the right. UpperLeft with 90 gives 90
    /// - 60 = 30, while UpperRight with 1920 - 1880 = 40 moves the full 40, with no allowance taken
    /// off.
    /// </summary>
    [Theory]
    // A deep notch on the right, the device held with it there: 90 less the element's own 60.
    [InlineData(Anchor.LowerRight, 0f, 1830f, ScreenOrientation.LandscapeRight, -30f)]
    [InlineData(Anchor.LowerRight, 0f, 1830f, ScreenOrientation.LandscapeLeft, 0f)]
    [InlineData(Anchor.UpperLeft, 90f, 1920f, ScreenOrientation.LandscapeLeft, 30f)]
    [InlineData(Anchor.UpperLeft, 90f, 1920f, ScreenOrientation.LandscapeRight, 0f)]
    // Rounded corners are no notch.
    [InlineData(Anchor.MiddleLeft, 15f, 1920f, ScreenOrientation.LandscapeLeft, 0f)]
    [InlineData(Anchor.UpperRight, 0f, 1880f, ScreenOrientation.LandscapeRight, -40f)]
    [InlineData(Anchor.LowerLeft, 0f, 1920f, ScreenOrientation.LandscapeLeft, 0f)]
    public void An_edge_element_moves_by_the_safe_area_s_inset_on_its_side(Anchor corner, float left, float right, ScreenOrientation held, float moved)
    {
        Screen.SetSafeArea(new Rect(left, 0, right - left, 1080));
        Screen.SetOrientation(held);
        OffsetIfIphoneX e = Element(corner);
        Assert.Equal(moved, e.diff, 0.001);
        Assert.Equal(new Vector2(-100 + moved, 80), e.anchor!.anchorOffsetPixels);
    }

    [Fact]
    public void Turning_the_device_computes_the_offset_again()
    {
        Screen.SetSafeArea(new Rect(0, 0, 1830, 1080));
        OffsetIfIphoneX e = Element(Anchor.LowerRight);
        // The notch is on the right but the device is in the default LandscapeLeft, so nothing
        // moves yet. A later turn is noticed on the next frame.
        Assert.Equal(0f, e.diff);
        Screen.SetOrientation(ScreenOrientation.LandscapeRight);
        host.Step();
        Assert.Equal(-30f, e.diff, 0.001);
        Screen.SetOrientation(ScreenOrientation.LandscapeLeft);
        host.Step();
        // Back at exactly -100: the offset is applied to the element's starting position and does
        // not pile up over turns.
        Assert.Equal(new Vector2(-100, 80), e.anchor!.anchorOffsetPixels);
    }

    [Fact]
    public void The_desktop_s_screen_is_whole_and_landscape_and_a_new_host_forgets_a_scripted_notch()
    {
        Screen.SetSafeArea(new Rect(40, 0, 1800, 1080));
        Screen.SetOrientation(ScreenOrientation.LandscapeRight);
        // Made while the first host is still alive, so the reset has to come from the constructor
        // and not from a Dispose.
        using var next = new GameHost();
        Assert.Equal(new Rect(0, 0, Screen.width, Screen.height), Screen.safeArea);
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.orientation);
    }

    [Theory]
    [InlineData(0.8f, 300f)]
    [InlineData(0.9f, 0f)]
    [InlineData(1f, 0f)]
    public void On_a_much_wider_screen_a_slide_starts_and_ends_further_right(float ratio, float shift)
    {
        // Static, and set before the component is added, which reads it then. The cut lies above
        // 0.8 and no higher than 0.9.
        ScaleWithCamera.ratio = ratio;
        var go = new GameObject("sliding");
        UIReactionSlide slide = go.AddComponent<UIReactionSlide>();
        slide.begin = new Vector3(-2020, 10, 0);
        slide.end = new Vector3(0, 10, 0);
        go.AddComponent<OffsetIfIphoneX2>();
        // Both ends shift by the same 300, so the slide keeps its travel of 2020.
        Assert.Equal(new Vector3(-2020 + shift, 10, 0), slide.begin);
        Assert.Equal(new Vector3(shift, 10, 0), slide.end);
    }

    [Theory]
    [InlineData(ScreenOrientation.LandscapeRight, -30f)]
    [InlineData(ScreenOrientation.LandscapeLeft, 0f)]
    public void The_ring_s_corner_buttons_hang_from_their_corners_clear_of_a_notch(ScreenOrientation held, float moved)
    {
        Screen.SetSafeArea(new Rect(0, 0, 1830, 1080));
        Screen.SetOrientation(held);
        new RunBot(host).Begin();
        host.StepFrames(30);
        Vector3 portal = UI.Get(HeroHud.PortalButton, false)!.transform.position;
        // Without a notch the portal button rests at x 820 and the pause button at 880; with it on
        // their side they stand at 790 and 850. The height stays as it was.
        Assert.Equal(820 + moved, portal.x, 0.01);
        Assert.Equal(-400, portal.y, 0.01);
        Vector3 pause = UI.Get(RunPages.PauseButton, false)!.transform.position;
        Vector3 mark = UI.Get("hud_pauseText", false)!.transform.position;
        Assert.Equal(880 + moved, pause.x, 0.01);
        // The pause mark is a separate object, so it must follow its button or it would be drawn
        // beside it.
        Assert.Equal(pause.x, mark.x, 0.01);
    }
}
