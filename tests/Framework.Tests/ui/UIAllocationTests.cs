/*
 * Checks that the UI makes no garbage once it is running, as allocations in each frame would lead
 * to collections during play. Each test builds a scene, runs it until first-time work is done,
 * then measures the same activity with Allocation.Least and expects 0 bytes. Each also checks that
 * the activity really took place, so an idle scene cannot pass.
 */
using LaunchStomp.Engine;
using static LaunchStomp.Framework.UI.Tests.UITestScene;

namespace LaunchStomp.Framework.UI.Tests;

public sealed class UIAllocationTests : HostTest
{
    public UIAllocationTests() => Begin();

    [Fact]
    public void A_shown_menu_with_a_wiggle_a_held_slider_and_a_dragged_scroll_area_allocates_nothing_per_frame()
    {
        UIPage page = Page<UIPage>("pg_menu");
        UIControl control = page.gameObject.AddComponent<UIControl>();
        Live(page);
        UIButton play = Button(page.gameObject, "bt_play", new Vector3(0, 300, 0));
        // Asleep while the wiggle is added, so the button and the wiggle wake together.
        play.gameObject.SetActive(false);
        play.gameObject.AddComponent<UILoopScaleWiggle>();
        play.gameObject.SetActive(true);
        Button(page.gameObject, "bt_shop", new Vector3(-300, 300, 0));

        GameObject sliderGo = Obj("sl_sfx", page.gameObject, new Vector3(0, -300, 0));
        UISlider slider = sliderGo.AddComponent<UISlider>();
        sliderGo.AddComponent<BoxCollider2D>().size = new Vector2(400, 60);
        GameObject p0 = Obj("p0", sliderGo, new Vector3(-200, 0, 0)), p1 = Obj("p1", sliderGo, new Vector3(200, 0, 0));
        p0.SetActive(true);
        p1.SetActive(true);
        slider.point0 = p0.transform;
        slider.point1 = p1.transform;
        int calls = 0;
        // Counts slider changes, the proof that the drag reached the slider.
        slider.SetInvoke(_ => calls++);
        sliderGo.SetActive(true);

        page.Show(false, false);
        // The control first holds its buttons back; measuring starts only after that has ended.
        Assert.True(host.StepUntil(() => control.isAllActive, 120));
        host.input.PressPointer(Screen(new Vector3(0, -300, 0)));
        // This drag and the 30 frames after it let first-use work happen before anything is
        // measured.
        host.input.DragBy(40, 0, 10);
        host.StepFrames(30);

        // Three rounds of 40 frames of the same drag: a real allocation shows in each, the runtime's own in one.
        int i = 0;
        long used = Allocation.Least(() =>
        {
            for (int end = i + 40; i < end; i++)
            {
                InputFeed.SetPointer(Screen(new Vector3(-150 + i * 2, -300, 0)));
                InputFeed.MoveTouch(0, Screen(new Vector3(-150 + i * 2, -300, 0)));
                host.Step();
            }
        });

        // One call for each of the 120 measured frames, and more from the drag before them.
        Assert.True(calls > 120);
        Assert.Equal(0, used);
    }

    [Fact]
    public void A_pop_up_with_a_control_shown_and_hidden_again_and_again_allocates_nothing()
    {
        UIPage under = Page<UIPage>("pg_under");
        UIControl below = under.gameObject.AddComponent<UIControl>();
        Live(under);
        Button(under.gameObject, "bt_under", new Vector3(0, 0, 0));
        UIPage pop = Page<UIPage>("pop_ok");
        pop.gameObject.AddComponent<UIControl>();
        Live(pop);
        Button(pop.gameObject, "bt_ok", new Vector3(0, -200, 0));
        under.Show(false, false);
        host.StepUntil(() => below.isAllActive, 120);
        // Showing gets 20 frames to settle, and the instant hide gets 20 for the page beneath to
        // take over again.
        void Round()
        {
            pop.Show(false, false);
            host.StepFrames(20);
            pop.Hide(true, false);
            host.StepFrames(20);
        }
        // Two unmeasured rounds let lists and caches grow to the size they need.
        Round();
        Round();

        // Its input registrations, its hold-back wait and the page beneath's queue: nothing made anew each time.
        long used = Allocation.Least(() => { Round(); Round(); });

        // The page beneath must have its control back, or the rounds would have skipped the work
        // of handing it over.
        Assert.True(below.isAllActive);
        Assert.Equal(0, used);
    }
}
