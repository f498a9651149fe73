// Not ".Input": a namespace of that name would hide the engine's Input class from every other test.
namespace LaunchStomp.Engine.Tests;

/// <summary>
/// These tests write keys, axes and touches through the static InputFeed between frames, step a
/// GameHost, and read the result back from the static Input. What is fed shows from the next step
/// on, never at once, so the number and place of the steps in each test are part of what it checks.
/// Input state is shared by the whole process, and each test that feeds it opens a GameHost first,
/// because a new host starts without the keys and touches of the one before.
/// </summary>
public class InputTests
{
    /// <summary>
    /// Reads one key from inside Update and adds one string per frame. The closing "|" makes a
    /// frame with nothing to report an entry of its own, so the list also proves how many frames
    /// ran.
    /// </summary>
    sealed class Recorder : Behaviour
    {
        public readonly List<string> frames = new();
        public int code = (int)KeyCode.Escape;
        protected override void Update() =>
            frames.Add((Input.GetKeyDown(code) ? "D" : "") + (Input.GetKey(code) ? "H" : "") + (Input.GetKeyUp(code) ? "U" : "") + "|");
    }

    [Fact]
    public void A_key_goes_down_stays_held_and_goes_up_on_successive_frames()
    {
        using var host = new GameHost();
        var rec = new GameObject("r").AddComponent<Recorder>();
        // One frame before the press gives the leading "|", which shows that the key reads as
        // nothing until it is fed.
        host.Step();
        InputFeed.PressKey(KeyCode.Escape);
        host.StepFrames(3);
        InputFeed.ReleaseKey(KeyCode.Escape);
        host.StepFrames(2);
        // Six entries for 1 + 3 + 2 frames: down shows only on the first frame after the press, up
        // only on the first after the release, and held is already false on the up frame.
        Assert.Equal(new[] { "|", "DH|", "H|", "H|", "U|", "|" }, rec.frames);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_still_shows_down_and_up()
    {
        using var host = new GameHost();
        var rec = new GameObject("r").AddComponent<Recorder>();
        // The code has to change before the first step, as the recorder watches Escape until told
        // otherwise.
        rec.code = KeyCodes.Pointer;
        InputFeed.PressKey(KeyCodes.Pointer);
        InputFeed.ReleaseKey(KeyCodes.Pointer);
        host.StepFrames(2);
        // Held describes the state at the end of the gap, so a finished tap gives D and U without
        // H, and the second frame has nothing left over.
        Assert.Equal(new[] { "DU|", "|" }, rec.frames);
    }

    [Fact]
    public void Keys_fed_as_held_states_give_edges_from_frame_to_frame()
    {
        using var host = new GameHost();
        int a1 = KeyCodes.Controller(96, 1);
        InputFeed.SetKey(a1, true);
        host.Step();
        Assert.True(Input.GetKeyDown(a1));
        // Writing the same state again must not make a second down edge; edges come from a change
        // between frames, not from the call.
        InputFeed.SetKey(a1, true);
        host.Step();
        Assert.True(Input.GetKey(a1) && !Input.GetKeyDown(a1));
        InputFeed.SetKey(a1, false);
        host.Step();
        Assert.True(Input.GetKeyUp(a1) && !Input.GetKey(a1));
    }

    /// <summary>
    /// Keys a, s and c (a controller button) fed between frames, frames separated by spaces: "ap" presses a, "ar"
    /// releases it, "ah"/"al" set it held/not held, "-" writes nothing. Each frame reads, per key, D down, H held,
    /// U up or "-", keys joined by "/", then "!" for anyKeyDown and "*" for anyKey.
    /// </summary>
    [Theory]
    [InlineData("ap - ar -", "DH/-/-!* H/-/-* U/-/- -/-/-")]
    [InlineData("apar ap -", "DU/-/-! DH/-/-!* H/-/-*")]         // tapped between frames, then pressed and held
    [InlineData("aparap - ar", "DHU/-/-!* H/-/-* U/-/-")]         // pressed, released and pressed again in one gap
    [InlineData("ar sh sh sl", "-/-/- -/DH/-!* -/H/-* -/U/-")]    // releasing a key never held shows nothing
    [InlineData("apch ar cl", "DH/-/DH!* U/-/H* -/-/U")]         // anyKey holds while one key is still down
    [InlineData("ahsh ahsh alsl -", "DH/DH/-!* H/H/-* U/U/- -/-/-")] // a held state written again is no new press
    [InlineData("ap ap ar", "DH/-/-!* DH/-/-!* U/-/-")]           // a press event on a held key is one
    public void Key_edges_and_any_key_follow_the_codes_written_between_frames(string feeds, string expected)
    {
        using var host = new GameHost();
        // The values are walked in the order they are added here, and the expected strings depend
        // on it: a, then s, then c.
        var codes = new Dictionary<char, int> { ['a'] = (int)KeyCode.A, ['s'] = (int)KeyCode.Space, ['c'] = KeyCodes.Controller(96, 1) };
        var seen = new List<string>();
        foreach (string frame in feeds.Split(' '))
        {
            // Commands are two characters long, a key and an action. A lone "-" is too short to
            // enter the loop, so that frame is stepped without any feed.
            for (int i = 0; i + 1 < frame.Length; i += 2)
            {
                int code = codes[frame[i]];
                switch (frame[i + 1])
                {
                    case 'p': InputFeed.PressKey(code); break;
                    case 'r': InputFeed.ReleaseKey(code); break;
                    case 'h': InputFeed.SetKey(code, true); break;
                    case 'l': InputFeed.SetKey(code, false); break;
                }
            }
            // All commands of one group land in the same gap, so "aparap" reaches this step as
            // press, release, press and reads DHU.
            host.Step();
            var parts = new List<string>();
            foreach (int code in codes.Values)
            {
                string p = (Input.GetKeyDown(code) ? "D" : "") + (Input.GetKey(code) ? "H" : "") + (Input.GetKeyUp(code) ? "U" : "");
                parts.Add(p.Length == 0 ? "-" : p);
            }
            // The two marks are independent: "apar" gives "!" without "*", since a key went down
            // but none is held by the time the frame reads it.
            seen.Add(string.Join('/', parts) + (Input.anyKeyDown ? "!" : "") + (Input.anyKey ? "*" : ""));
        }
        Assert.Equal(expected, string.Join(' ', seen));
    }

    /// <summary>
    /// For the small button numbers the code is 330 + 20 * player + button: 96 for player 1 gives
    /// 330 + 20 + 96 = 446. Codes are not unique, as button 99 of player 0 and button 19 of player
    /// 4 both give 429. The rows with 323 and 324 pass through unchanged whatever the player.
    /// </summary>
    [Theory]
    [InlineData(96, 1, 446)]
    [InlineData(96, 0, 426)]
    [InlineData(7, 1, 357)]
    [InlineData(99, 0, 429)]
    [InlineData(19, 4, 429)]
    [InlineData(323, 3, 323)]
    [InlineData(324, 1, 324)]
    public void Controller_buttons_have_the_games_key_codes(int button, int player, int code) =>
        Assert.Equal(code, KeyCodes.Controller(button, player));

    [Fact]
    public void Axes_are_read_by_name_clamped_and_kept_until_changed()
    {
        using var host = new GameHost();
        Assert.Equal("Joy1 Axis 0", KeyCodes.AxisName(1, 0));
        Assert.Equal("Joy2 Axis 14", KeyCodes.AxisName(2, 14));
        // The same string instance must come back for the same pair, so asking for a name every
        // frame need not build a new string.
        Assert.Same(KeyCodes.AxisName(3, 7), KeyCodes.AxisName(3, 7));
        InputFeed.SetAxis("Joy1 Axis 6", 0.5f);
        // The form with player and axis numbers writes the axis that is read by name as "Joy1 Axis
        // 7"; the -3 is clamped to -1.
        InputFeed.SetAxis(1, 7, -3f);
        Assert.Equal(0f, Input.GetAxis("Joy1 Axis 6")); // not before the next frame
        // Nothing is fed before the second of these frames, so the values below also prove that an
        // axis keeps its last value.
        host.StepFrames(2);
        Assert.Equal(0.5f, Input.GetAxis("Joy1 Axis 6"));
        Assert.Equal(-1f, Input.GetAxis("Joy1 Axis 7"));
        // An axis that was never fed reads as zero instead of failing.
        Assert.Equal(0f, Input.GetAxis("Joy4 Axis 3"));
    }

    [Fact]
    public void A_touch_begins_moves_stays_and_ends_with_its_positions()
    {
        using var host = new GameHost();
        var seen = new List<(TouchPhase, Vector2, Vector2)>();
        // Takes down every touch of the current frame, so it has to run once after each step; a
        // frame without touches adds nothing.
        void Record() { for (int i = 0; i < Input.touchCount; i++) { Touch t = Input.GetTouch(i); seen.Add((t.phase, t.position, t.deltaPosition)); } }
        InputFeed.BeginTouch(3, new Vector2(100, 200));
        host.Step(); Record();
        // The delta is measured from the position of the frame before: (110 - 100, 190 - 200) =
        // (10, -10).
        InputFeed.MoveTouch(3, new Vector2(110, 190));
        host.Step(); Record();
        // A frame without any feed turns the touch Stationary and sets its delta back to zero.
        host.Step(); Record();
        // Ending at a new position still counts as movement, so the Ended entry carries a delta of
        // (10, 0).
        InputFeed.EndTouch(3, new Vector2(120, 190));
        host.Step(); Record();
        // The ended touch is gone by this frame, which is why five recordings leave only four
        // entries.
        host.Step(); Record();
        Assert.Equal(new[]
        {
            (TouchPhase.Began, new Vector2(100, 200), Vector2.zero),
            (TouchPhase.Moved, new Vector2(110, 190), new Vector2(10, -10)),
            (TouchPhase.Stationary, new Vector2(110, 190), Vector2.zero),
            (TouchPhase.Ended, new Vector2(120, 190), new Vector2(10, 0)),
        }, seen);
        Assert.Equal(0, Input.touchCount);
    }

    [Fact]
    public void A_quick_tap_between_frames_shows_its_beginning_then_its_end()
    {
        using var host = new GameHost();
        InputFeed.BeginTouch(0, new Vector2(5, 5));
        // A touch has a single phase per frame, so unlike a key tap the begin and end cannot share
        // one. The end waits for the second step, and the touch leaves the list on the third.
        InputFeed.EndTouch(0);
        host.Step();
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).phase);
        host.Step();
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).phase);
        host.Step();
        Assert.Equal(0, Input.touchCount);
    }

    [Fact]
    public void Two_fingers_keep_the_order_they_came_down_in_and_a_cancelled_one_is_not_a_release()
    {
        using var host = new GameHost();
        InputFeed.BeginTouch(7, new Vector2(1, 1));
        host.Step();
        InputFeed.BeginTouch(2, new Vector2(2, 2));
        InputFeed.CancelTouch(7);
        host.Step();
        Assert.Equal(2, Input.touchCount);
        // A cancelled touch stays listed for one frame with its own phase. Finger 7 keeps index 0
        // because it came down first; the finger ids play no part in the order.
        Assert.Equal((7, TouchPhase.Canceled), (Input.GetTouch(0).fingerId, Input.GetTouch(0).phase));
        Assert.Equal((2, TouchPhase.Began), (Input.GetTouch(1).fingerId, Input.GetTouch(1).phase));
        host.Step();
        Assert.Equal(1, Input.touchCount);
        // With finger 7 gone, finger 2 moves up to index 0, so code must follow a touch by its
        // fingerId and not by its index.
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(0).phase);
    }

    [Fact]
    public void A_scripted_pointer_drag_moves_finger_zero_key_323_and_the_pointer_together()
    {
        using var host = new GameHost();
        var path = new List<(Vector3 pointer, TouchPhase phase, bool down, bool held, bool up)>();
        var go = new GameObject("watch");
        // Samples pointer, touch and button within the same Update, so each entry shows whether
        // the three agree in that frame. The phase -1 stands for no touch at all.
        go.AddComponent<PointerWatcher>().onUpdate = () => path.Add((Input.mousePosition,
            Input.touchCount > 0 ? Input.GetTouch(0).phase : (TouchPhase)(-1),
            Input.GetMouseButtonDown(0), Input.GetMouseButton(0), Input.GetMouseButtonUp(0)));
        // These calls step the host themselves: one frame for the press, three for the drag and
        // one for the release make the five entries. Each drag frame moves by (30, -60) / 3 = (10,
        // -20), giving (110, 80), (120, 60) and (130, 40).
        host.input.PressPointer(new Vector2(100, 100)).DragBy(30, -60, frames: 3).ReleasePointer();
        Assert.Equal(5, path.Count);
        Assert.Equal((new Vector3(100, 100), TouchPhase.Began, true, true, false), path[0]);
        Assert.Equal((new Vector3(110, 80), TouchPhase.Moved, false, true, false), path[1]);
        Assert.Equal((new Vector3(130, 40), TouchPhase.Moved, false, true, false), path[3]);
        Assert.Equal((new Vector3(130, 40), TouchPhase.Ended, false, false, true), path[4]);
        Assert.True(Input.pointerPresent);
    }

    /// <summary>
    /// Lets a test run its own code inside the frame's Update; with no action set it does nothing.
    /// </summary>
    sealed class PointerWatcher : Behaviour
    {
        public Action? onUpdate;
        protected override void Update() => onUpdate?.Invoke();
    }

    [Fact]
    public void Losing_focus_releases_everything_once()
    {
        using var host = new GameHost();
        InputFeed.PressKey(KeyCode.Space);
        InputFeed.SetAxis("Joy1 Axis 0", 1f);
        InputFeed.BeginTouch(0, Vector2.zero);
        host.Step();
        // Like any other feed, the release shows on the next step: the key gets an up edge, the
        // axis goes back to zero, and the touch is Canceled and not Ended.
        InputFeed.ReleaseAll();
        host.Step();
        Assert.True(Input.GetKeyUp(KeyCode.Space));
        Assert.Equal(0f, Input.GetAxis("Joy1 Axis 0"));
        Assert.Equal(TouchPhase.Canceled, Input.GetTouch(0).phase);
        host.Step();
        // The up edge lasts one frame and nothing may still count as held, hence the second step.
        Assert.False(Input.GetKeyUp(KeyCode.Space) || Input.anyKey);
    }

    [Fact]
    public void Codes_outside_the_table_read_as_nothing()
    {
        using var host = new GameHost();
        // Codes below and above the table have to be ignored on writing as well as on reading:
        // neither may throw, and neither may set anyKey.
        InputFeed.PressKey(-5);
        InputFeed.PressKey(100_000);
        host.Step();
        Assert.False(Input.GetKey(-5) || Input.GetKeyDown(100_000) || Input.anyKey);
    }

    [Fact]
    public void A_new_host_starts_with_no_input()
    {
        // The first host is disposed with a key and a touch still down. If that state carried
        // over, the next host would show the key as held or as just released.
        using (var host = new GameHost())
        {
            InputFeed.PressKey(KeyCode.A);
            InputFeed.BeginTouch(0, Vector2.one);
            host.Step();
        }
        using var next = new GameHost();
        next.Step();
        Assert.False(Input.GetKey(KeyCode.A) || Input.GetKeyUp(KeyCode.A));
        Assert.Equal(0, Input.touchCount);
    }

    [Fact]
    public void Reading_input_every_frame_allocates_nothing()
    {
        using var host = new GameHost();
        string axis = KeyCodes.AxisName(1, 0);
        InputFeed.SetAxis(axis, 0.25f);
        InputFeed.BeginTouch(0, Vector2.one);
        // Runs a few frames first, so that what the opening frames allocate falls outside the
        // count.
        host.StepFrames(3);
        float sum = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // Down on even and up on odd turns, so every step has a key edge to work out and the
            // measured loop covers more than idle frames.
            InputFeed.SetKey(446, (i & 1) == 0);
            InputFeed.MoveTouch(0, new Vector2(i, i));
            host.Step();
            sum += Input.GetAxis(axis) + (Input.GetKeyDown(446) ? 1 : 0) + Input.GetTouch(0).position.x + Input.mousePosition.x;
        }
        // Taken before the assertions, which may allocate on their own. The counter covers this
        // thread only.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Proves that the fed values really reached the reads: the axis alone adds 100 * 0.25 =
        // 25.
        Assert.True(sum > 0);
        Assert.Equal(0, allocated);
    }
}
