/*
 * Drives the immediate-mode GUI through a sample panel, whose OnGUI lays its widgets out again on
 * every pass and stores what they return in public fields. The tests add the panel to a new
 * object, feed in pointer, text or wheel input, let frames run, then read those fields or the
 * static Gui state. Text and wheel input must be fed before the step that is meant to consume it.
 */
namespace LaunchStomp.Engine.Tests.Media;

public class GuiTests : HostTest
{
    sealed class Panel : GuiBehaviour
    {
        public string field = "42";
        public bool flag;
        public int presses;
        public string focusAtStart = "";
        public Vector2 scroll;

        protected internal override void OnGUI()
        {
            // Read before any widget is laid out, so it holds the focus left by earlier passes,
            // not one taken during this pass.
            focusAtStart = Gui.GetNameOfFocusedControl();
            Gui.Box(new Rect(10, 10, 180, 200));
            Gui.Label(new Rect(10, 10, 180, 20), "SaveObject");
            // Names the text field that follows; the focus tests look it up by this name.
            Gui.SetNextControlName("number");
            field = Gui.TextField(new Rect(10, 40, 100, 20), field);
            if (Gui.Button(new Rect(10, 70, 180, 20), "Refresh")) presses++;
            flag = Gui.Toggle(new Rect(10, 100, 10, 20), flag);
            scroll = Gui.BeginScrollView(new Rect(0, 300, 400, 100), scroll, new Rect(0, 300, 400, 1000));
            // Starts 50 below the view's bottom edge at 400 while unscrolled. Adding 100 keeps its
            // presses apart from those of Refresh.
            if (Gui.Button(new Rect(0, 450, 100, 20), "deep")) presses += 100;
            Gui.EndScrollView();
        }
    }

    // Screen points are from the bottom left; widget rects from the top left.
    static Vector2 At(float x, float yFromTop) => new(x, Screen.height - yFromTop);

    [Fact]
    public void Widgets_are_kept_for_painting_in_the_order_they_were_laid_out()
    {
        new GameObject("save").AddComponent<Panel>();
        host.Step();
        var kinds = new List<GuiCommandKind>();
        foreach (GuiCommand c in Gui.commands) kinds.Add(c.kind);
        Assert.Equal(new[] { GuiCommandKind.Box, GuiCommandKind.Label, GuiCommandKind.TextField, GuiCommandKind.Button, GuiCommandKind.Toggle,
            GuiCommandKind.BeginScrollView, GuiCommandKind.Button, GuiCommandKind.EndScrollView }, kinds);
        Assert.Equal("SaveObject", Gui.commands[1].text);
    }

    [Fact]
    public void A_button_is_pressed_once_and_a_toggle_flips()
    {
        Panel panel = new GameObject("save").AddComponent<Panel>();
        InputScript input = host.input;
        input.TapPointer(At(50, 75));
        Assert.Equal(1, panel.presses);
        input.TapPointer(At(15, 105));
        Assert.True(panel.flag);
        input.TapPointer(At(15, 105));
        Assert.False(panel.flag);
    }

    [Fact]
    public void A_text_field_takes_the_focus_on_a_press_and_loses_it_to_a_press_elsewhere()
    {
        Panel panel = new GameObject("save").AddComponent<Panel>();
        InputScript input = host.input;
        input.PressPointer(At(20, 45));
        Assert.Equal("number", Gui.GetNameOfFocusedControl());
        input.ReleasePointer();
        Assert.Equal("number", panel.focusAtStart);
        // The backspace cuts "42" to "4", then "7x" is appended, which gives "47x".
        Gui.FeedText("\b7x");
        host.Step();
        Assert.Equal("47x", panel.field);
        // Right of the box, which ends at x 190, and above the scroll view, which starts at 300,
        // so no widget is hit.
        input.TapPointer(At(300, 200));
        Assert.Equal("", Gui.GetNameOfFocusedControl());
        Gui.FeedText("zz");
        host.Step();
        Assert.Equal("47x", panel.field);
    }

    [Fact]
    public void Focus_can_be_given_by_name()
    {
        Panel panel = new GameObject("save").AddComponent<Panel>();
        Gui.FocusControl("number");
        Gui.FeedText("0");
        host.Step();
        Assert.Equal("420", panel.field);
    }

    [Fact]
    public void The_scroll_view_shifts_and_cuts_what_is_inside_it()
    {
        Panel panel = new GameObject("save").AddComponent<Panel>();
        InputScript input = host.input;
        input.TapPointer(At(50, 455)); // below the visible area: cut
        Assert.Equal(0, panel.presses);
        input.MovePointer(At(50, 350)); // the wheel turns what is under the pointer
        Gui.FeedScroll(100);
        host.Step();
        Assert.Equal(100f, panel.scroll.y);
        // With the view scrolled by 100, point 355 falls on 455 in the content, within the
        // button's 450 to 470.
        input.TapPointer(At(50, 355));
        Assert.Equal(100, panel.presses);
        // Content 1000 high in a view of 100 leaves 900 to scroll, so 100 + 5000 stops there.
        Gui.FeedScroll(5000);
        host.Step();
        Assert.Equal(900f, panel.scroll.y);
    }
}
