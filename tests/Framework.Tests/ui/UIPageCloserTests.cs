/*
 * Tests the full-screen button that closes another page when pressed. The constructor builds a
 * pop-up with a slide and an overlay holding the closer, and links them with SetPageToClose. Each
 * test then opens both, waits or not for finishedAppearing, and presses by pointer or through
 * Select. A press counts after that wait, and while the closer is enabled and controls are on.
 */
using LaunchStomp.Engine;
using static LaunchStomp.Framework.UI.Tests.UITestScene;

namespace LaunchStomp.Framework.UI.Tests;

public sealed class UIPageCloserTests : HostTest
{
    readonly TestFrontEnd fpi;
    readonly UIPage overlay, popup;
    readonly PageCloser closer;
    readonly UIReactionRelativeSlide slide;

    public UIPageCloserTests()
    {
        fpi = Begin();
        popup = Page<UIPage>("pop_info");
        slide = popup.gameObject.AddComponent<UIReactionRelativeSlide>();
        // With a slide on hiding, the pop-up stays active for a while after it counts as hidden,
        // so the two states can be told apart.
        slide.trigger = ReactionTrigger.ShowHide;
        slide.begin = new Vector3(0, -500, 0);
        Live(popup);
        overlay = Live(Page<UIPage>("pop_closeMe"));
        // The button covers 1920 by 1080, so a tap at the centre hits it.
        closer = Button<PageCloser>(overlay.gameObject, "bt_closeMe", Vector3.zero, new Vector2(1920, 1080), "CloseMenu");
        closer.SetPageToClose(popup);
    }

    void Open()
    {
        popup.Show(true, false);
        overlay.Show(true, false);
    }

    [Fact]
    public void A_press_in_the_first_fifth_of_a_second_is_ignored()
    {
        Open();
        // Five frames are well short of the 12 that make up a fifth of a second.
        host.StepFrames(5);
        Assert.False(closer.Select(false));
        host.input.TapPointer(Screen(Vector3.zero));
        Assert.True(popup.isShown);
        Assert.Empty(fpi.calls);
    }

    [Fact]
    public void A_later_press_hides_the_page_animated_and_hands_it_to_the_handler()
    {
        Open();
        Assert.True(host.StepUntil(() => closer.finishedAppearing, 60), "the closer never finished appearing");
        host.input.TapPointer(Screen(Vector3.zero));
        Assert.False(popup.isShown);
        // The page counts as hidden at once, but its object stays active until the slide has
        // ended; switching it off earlier would cut the animation.
        Assert.True(popup.gameObject.activeSelf);
        Assert.True(slide.reacting);
        Assert.Equal(new[] { "CloseMenu(pop_info)" }, fpi.calls);
        // The handler receives the page that was closed, not the closer's own button.
        Assert.Same(popup, fpi.items[0]);
        Assert.True(host.StepUntil(() => !popup.gameObject.activeSelf, 60));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Presses_count_only_while_enabled_and_while_controls_are_on(bool enabled, bool canControl)
    {
        Open();
        Assert.True(host.StepUntil(() => closer.finishedAppearing, 60), "the closer never finished appearing");
        // The wait is already over, so a refusal must come from the one switch that each row turns
        // off.
        closer.isEnabled = enabled;
        UIControl.canControl = canControl;
        Assert.False(closer.Select(false));
        Assert.True(popup.isShown);
        Assert.Empty(fpi.calls);
    }

    [Fact]
    public void Each_activation_waits_again()
    {
        Open();
        host.StepFrames(15);
        Assert.True(closer.finishedAppearing);
        overlay.Hide(true, false);
        overlay.Show(true, false);
        // Showing the overlay again resets the flag at once, before any step, so an early press
        // after reopening is ignored too.
        Assert.False(closer.finishedAppearing);
        host.StepFrames(13);
        Assert.True(closer.finishedAppearing);
    }

    [Fact]
    public void A_closer_without_a_page_only_presses_itself()
    {
        closer.SetPageToClose(null);
        Open();
        Assert.True(host.StepUntil(() => closer.finishedAppearing, 60), "the closer never finished appearing");
        Assert.True(closer.Select(false));
        // With no page set, the press still succeeds and reaches the handler, with an empty item
        // name.
        Assert.Equal(new[] { "CloseMenu()" }, fpi.calls);
    }
}
