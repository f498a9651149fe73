/*
 * Drives the time-travel page through real input: a kit is opened on a prepared save, the start
 * button is pressed, candies are moved with the level buttons, and the lever is dragged or held
 * until the confirmation appears. Later tests follow a confirmed travel into its cutscene and
 * inspect what the cameras draw there. Nothing advances unless the host is stepped, so a check on
 * a sliding panel or a swinging lever depends on the frames stepped before it. A second class
 * repeats the main path with a controller.
 */
using LaunchStomp.Engine;
using LaunchStomp.Framework.UI;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Tests;

/// <summary>The time-travel page: candies moved between the pool and the four levels, the three panels, the lever and the cutscene.</summary>
public sealed class TimeTravelPageTests
{
    /// <summary>
    /// Local x of a panel resting in the slot that the professor and the lever share. The checks
    /// expect different places when panels are away: -950 for the professor, -1011 for the lever.
    /// </summary>
    const float In = -346;

    /// <summary>
    /// Ownership of the kit passes to the caller, which must dispose it. The extra save action runs
    /// last and can override the levels set here.
    /// </summary>
    static (FrontEndKit kit, NewGamePlusShop page) Open(int candies, Action<Progress>? save = null)
    {
        FrontEndKit kit = ProgressionKit.AtShop(p =>
        {
            p.candiesAdded = candies;
            p.rift = 9;
            // A level of -1 places no candy on its line. The page still shows the effect of level
            // 0 for it, such as x1.5 and 100, although CharacterStats itself answers 1 and 0 for
            // -1.
            p.overclockLevel = p.cashMultFromNewGameLevel = p.startingCashLevel = p.tokenMultiplierLevel = -1;
            save?.Invoke(p);
        });
        return (kit, ProgressionKit.OpenTimeTravel(kit));
    }

    static float X(NewGamePlusShop page, string panel) => page.transform.Find(panel)!.localPosition.x;

    static GameObject LevelButton(NewGamePlusShop page, string stripe, string which) => page.transform.Find(stripe + "/levelSelecter/" + which)!.gameObject;

    static void Press(FrontEndKit kit, GameObject button)
    {
        kit.host.input.TapPointer(button);
        kit.host.StepFrames(20);
    }

    /// <summary>
    /// The same button works both ways: the first press opens the candy lines for placing, and a
    /// press while they are open cancels. The frames let the panels finish sliding before positions
    /// are read.
    /// </summary>
    static void Start(FrontEndKit kit)
    {
        kit.Tap(NewGamePlusShop.NewGameButtonName);
        kit.host.StepFrames(30);
    }

    static string Effect(NewGamePlusShop page, string stripe) => ProgressionKit.Text(page.transform, stripe + "/valueCenter/effect");

    [Fact]
    public void In_a_language_drawn_in_the_plain_font_the_professor_s_words_show_once_after_his_panel_comes_back()
    {
        (FrontEndKit kit, NewGamePlusShop page) = Open(3);
        // A deconstructed tuple cannot be a using declaration, so this block disposes the kit even
        // when an assertion throws.
        using (kit)
        {
            // The event is called by hand after the language is set, and the frames that follow
            // let the page react before its panels start to move.
            Localization.CurrentLanguage = "Japanese";
            UI.caller.Call(FPI.UpdateLanguageEvent);
            kit.host.StepFrames(3);
            // The professor's panel slides out of the shared slot and back in.
            Start(kit);
            kit.host.StepFrames(120);
            Transform says = page.transform.Find(NewGamePlusShop.ProfPanel + "/profSays")!;
            var drawn = new List<string>();
            // The search includes inactive children, so both the renderer's own switch and the
            // active state of its parents must be checked. Two names in the list would mean the
            // words are drawn twice.
            foreach (Renderer r in says.GetComponentsInChildren<Renderer>(true))
                if (r.enabled && r.gameObject.activeInHierarchy) drawn.Add(r.GetType().Name);
            Assert.Equal(new[] { nameof(TextMesh) }, drawn);
        }
    }

    [Fact]
    public void With_no_candy_placed_the_effects_read_their_neutral_values_and_eight_on_money_read_four_billion()
    {
        (FrontEndKit kit, NewGamePlusShop page) = Open(8);
        using (kit)
        {
            Assert.Equal("Bonus 1", Effect(page, "newGameOverclock"));
            Assert.Equal("Bonus x1.5", Effect(page, "newGameMoneyMult"));
            Assert.Equal("Bonus 100", Effect(page, "newGameStartMoney"));
            Assert.Equal("Bonus x8", Effect(page, "newGameTokenMult"));
            Start(kit);
            // Eight candies give level 8, the first step past the 32-bit range: level 7 pays
            // 1,000,000,000 and level 8 pays 4,000,000,000, above 2,147,483,647.
            for (int i = 0; i < 8; i++) Press(kit, LevelButton(page, "newGameStartMoney", "raise"));
            Assert.Equal(8, page.numCandiesInStartingMoney);
            Assert.Equal("Bonus 4,000,000,000", Effect(page, "newGameStartMoney"));
        }
    }

    [Fact]
    public void With_no_candy_at_all_the_first_press_brings_the_lever_straight_in()
    {
        (FrontEndKit kit, NewGamePlusShop page) = Open(0);
        using (kit)
        {
            // With the pool at zero there is nothing to place, so the professor stays out and the
            // lever takes the slot at once. The start button is then hidden.
            Start(kit);
            Assert.Equal(In, X(page, NewGamePlusShop.HandlePanel), 1);
            Assert.Equal(-950, X(page, NewGamePlusShop.ProfPanel), 1);
            Assert.False(page.newGameButton!.gameObject.activeSelf);
        }
    }

    [Fact]
    public void Placing_the_last_candy_brings_the_lever_and_taking_one_back_brings_the_professor_and_lifts_the_lever()
    {
        (FrontEndKit kit, NewGamePlusShop page) = Open(2);
        using (kit)
        {
            Start(kit);
            Assert.Equal(In, X(page, NewGamePlusShop.ProfPanel), 1);
            Assert.Equal("2", ProgressionKit.Text(page.transform, "Prof/CenterMe2/numCandies2"));
            Press(kit, LevelButton(page, "newGameMoneyMult", "raise"));
            Press(kit, LevelButton(page, "newGameTokenMult", "raise"));
            // Together with the frames inside Press this gives forty frames for the professor to
            // leave and the lever to arrive.
            kit.host.StepFrames(20);
            Assert.Equal(0, page.numAvailableCandies);
            Assert.Equal(In, X(page, NewGamePlusShop.HandlePanel), 1);
            TimeTravelHandle lever = page.GetComponentInChildren<TimeTravelHandle>()!;
            // Tilts the lever by hand to 300, thirty degrees below its rest at 330. Without this
            // it would already stand at 330 and the last check would prove nothing about lifting.
            lever.shaft!.localEulerAngles = new Vector3(0, 0, 300);
            Press(kit, LevelButton(page, "newGameTokenMult", "lower"));
            kit.host.StepFrames(40);
            Assert.Equal(In, X(page, NewGamePlusShop.ProfPanel), 1);
            Assert.Equal(-1011, X(page, NewGamePlusShop.HandlePanel), 1);
            Assert.Equal(330, lever.angle, 1);
        }
    }

    [Fact]
    public void Raising_with_no_candy_left_or_lowering_at_zero_changes_nothing()
    {
        (FrontEndKit kit, NewGamePlusShop page) = Open(1);
        using (kit)
        {
            Start(kit);
            // Lowering an empty line must not mint a candy: the line stays at 0 and the pool at 1.
            Press(kit, LevelButton(page, "newGameMoneyMult", "lower"));
            Assert.Equal(0, page.numCandiesInMoneyMult);
            Assert.Equal(1, page.numAvailableCandies);
            Press(kit, LevelButton(page, "newGameMoneyMult", "raise"));
            // Calls the handler directly, so its own guard against an empty pool is tested
            // whatever state the button is in.
            page.RaiseMoneyMult(null);
            Assert.Equal(1, page.numCandiesInMoneyMult);
            Assert.Equal(0, page.numAvailableCandies);
        }
    }

    [Fact]
    public void A_cancel_puts_back_the_levels_of_the_last_travel_and_locks_them()
    {
        (FrontEndKit kit, NewGamePlusShop page) = Open(3, p => p.tokenMultiplierLevel = 1);
        using (kit)
        {
            Start(kit);
            Press(kit, LevelButton(page, "newGameMoneyMult", "raise"));
            Assert.Equal(1, page.numCandiesInMoneyMult);
            // Second press of the same button, which is the cancel.
            Start(kit);
            Assert.False(page.readyToShop);
            Assert.Equal(0, page.numCandiesInMoneyMult);
            Assert.Equal(1, page.numCandiesInTokenMult);
            Assert.Equal(2, page.numAvailableCandies);
            Assert.Equal(-699, X(page, NewGamePlusShop.CandyBarPanel), 1);
        }
    }

    [Fact]
    public void While_the_overclock_line_is_locked_its_buttons_are_invisible_and_the_others_work()
    {
        // Built without Open, because the missions have to be running before the page is opened.
        FrontEndKit kit = ProgressionKit.AtShop(p =>
        {
            p.candiesAdded = 2;
            p.overclockLevel = p.cashMultFromNewGameLevel = p.startingCashLevel = p.tokenMultiplierLevel = -1;
        });
        using (kit)
        {
            if (!MissionMaster2.started) FPM.StartMissions();
            Assert.True(FPI.HasNotGotBuffedOut());
            NewGamePlusShop page = ProgressionKit.OpenTimeTravel(kit);
            Start(kit);
            // The locked buttons are still found in the hierarchy and only their alpha is zero, so
            // the check reads the colour and not the active state.
            Assert.Equal(0f, LevelButton(page, "newGameOverclock", "raise").GetComponent<BaseSprite>()!.color.a);
            Assert.Equal(0f, LevelButton(page, "newGameOverclock", "lower").GetComponent<BaseSprite>()!.color.a);
            Assert.Equal(1f, LevelButton(page, "newGameMoneyMult", "raise").GetComponent<BaseSprite>()!.color.a);
            Press(kit, LevelButton(page, "newGameMoneyMult", "raise"));
            Assert.Equal(1, page.numCandiesInMoneyMult);
            // The achievement's state is written straight into its record, so the page is told to
            // refresh by hand.
            MissionMaster2.Get(FPI.BuffedOutAchievement)!.state = Mission2State.accomplished;
            page.UpdateAll();
            Assert.Equal(1f, LevelButton(page, "newGameOverclock", "raise").GetComponent<BaseSprite>()!.color.a);
        }
    }

    // --- the lever ---

    static Vector2 ScreenAt(TimeTravelHandle lever, float angle)
    {
        float r = angle * MathF.PI / 180f;
        Vector3 world = lever.shaft!.position + new Vector3(-MathF.Sin(r), MathF.Cos(r), 0) * 150f;
        Vector3 s = UI.camera!.WorldToScreenPoint(world);
        return new Vector2(s.x, s.y);
    }

    /// <summary>
    /// Opens with no candies because the lever then comes in on the first press, with nothing to
    /// place beforehand.
    /// </summary>
    static (FrontEndKit kit, TimeTravelHandle lever) AtLever()
    {
        (FrontEndKit kit, NewGamePlusShop page) = Open(0);
        Start(kit);
        kit.host.StepFrames(20);
        return (kit, page.GetComponentInChildren<TimeTravelHandle>()!);
    }

    /// <summary>
    /// Leaves the pointer pressed on the knob, so the caller decides how long to hold and when to
    /// release.
    /// </summary>
    static void DragTo(FrontEndKit kit, TimeTravelHandle lever, float angle, int frames)
    {
        kit.host.input.PressPointer(lever.handle!.gameObject);
        kit.host.input.DragTo(ScreenAt(lever, angle), frames);
    }

    [Fact]
    public void A_lever_let_go_above_its_tipping_point_swings_back_up_bounces_and_rests()
    {
        (FrontEndKit kit, TimeTravelHandle lever) = AtLever();
        using (kit)
        {
            // An angle of 251 is still above the tipping point, while the next test's 240 is below
            // it. The hold that follows shows that the lever stays near the pointer and neither
            // falls nor springs back.
            DragTo(kit, lever, 251, 30);
            kit.host.StepFrames(20);
            Assert.InRange(lever.angle, 250f, 262f);
            kit.host.input.ReleasePointer();
            bool bounced = false;
            for (int f = 0; f < 60; f++)
            {
                kit.host.Step();
                // The angle grows upwards, so a negative speed above 320 means the lever has hit
                // its stop at 330 and is coming back down. The bounce is brief and has to be
                // watched frame by frame.
                if (lever.vR < 0 && lever.angle > 320) bounced = true;
            }
            Assert.True(bounced, "no bounce at the top");
            Assert.Equal(330, lever.angle, 0);
            Assert.False(FrontEndKit.Shown(FPI.ConfirmNewGamePlusPage));
        }
    }

    [Fact]
    public void A_lever_pulled_past_its_tipping_point_falls_by_itself_and_asks_once()
    {
        (FrontEndKit kit, TimeTravelHandle lever) = AtLever();
        using (kit)
        {
            int asked = 0;
            UIPage popup = UI.GetPage(FPI.ConfirmNewGamePlusPage, true)!;
            // Drags to 240, past the tipping point but short of the bottom at 216, so the
            // remaining 24 degrees are covered without the pointer.
            DragTo(kit, lever, 240, 40);
            kit.host.StepFrames(10);
            kit.host.input.ReleasePointer();
            for (int f = 0; f < 30; f++)
            {
                // Counts changes from hidden to shown and not frames in which the pop-up is
                // visible. A question opened during the drag would be missed here and fail the
                // test, so this also checks that it waits for the fall.
                bool before = popup.isShown;
                kit.host.Step();
                if (!before && popup.isShown) asked++;
            }
            Assert.Equal(216, lever.angle, 0);
            Assert.Equal(1, asked);
            Assert.True(lever.atActivation);
            // Cancelled, pressed again at the bottom: no second question until the lever has been lifted.
            kit.Tap("bt_noTimeTravel");
            kit.StepUntil(() => !popup.isShown, 60, "the question closed on its cancel");
            kit.host.input.PressPointer(lever.handle!.gameObject);
            kit.host.StepFrames(10);
            kit.host.input.ReleasePointer();
            kit.host.StepFrames(10);
            Assert.False(popup.isShown);
        }
    }

    [Fact]
    public void Dragged_the_lever_turns_at_most_eight_degrees_a_frame_and_counts_a_pointer_on_its_left_as_on_its_right()
    {
        (FrontEndKit kit, TimeTravelHandle lever) = AtLever();
        using (kit)
        {
            kit.host.input.PressPointer(lever.handle!.gameObject);
            kit.host.input.DragTo(ScreenAt(lever, 300), 1);
            // Jumps the pointer from 300 to 200 in a single frame, far more than the lever may
            // follow. At eight degrees a frame the four measured frames cover at most 32 degrees,
            // so the lever is still turning throughout.
            kit.host.input.DragTo(ScreenAt(lever, 200), 1);
            float last = lever.angle;
            float most = 0;
            for (int f = 0; f < 4; f++)
            {
                kit.host.Step();
                most = Math.Max(most, last - lever.angle);
                last = lever.angle;
            }
            // The lower bound proves that the lever moved at all, and the extra hundredth absorbs
            // float rounding.
            Assert.InRange(most, 1f, 8.01f);
            kit.host.input.ReleasePointer();
            // Places the pointer level with the pivot and 300 units to its left. The expected
            // angle is 270 - atan2(0, 20) = 270, which points right. Using the negative offset as
            // it is would give atan2(0, -300) = 180 degrees and an angle of 90.
            Vector3 left = UI.camera!.WorldToScreenPoint(lever.shaft!.position + new Vector3(-300, 0, 0));
            kit.host.input.MovePointer(new Vector2(left.x, left.y));
            kit.host.Step();
            Assert.Equal(270f - MathF.Atan2(0, 20) * 180f / MathF.PI, lever.GetAngleWithMouse(), 1);
        }
    }

    [Fact]
    public void Holding_the_submit_button_on_the_knob_pulls_the_lever_down_as_a_drag_would()
    {
        (FrontEndKit kit, TimeTravelHandle lever) = AtLever();
        using (kit)
        {
            // The key goes down before the pull begins and stays down until the question shows, so
            // the lever is driven by a held button with no pointer on it.
            kit.host.input.SetKey((int)KeyCode.Return, true);
            lever.BeginHandle();
            kit.StepUntil(() => FrontEndKit.Shown(FPI.ConfirmNewGamePlusPage), 120, "the question after a held pull");
            kit.host.input.SetKey((int)KeyCode.Return, false);
            Assert.Equal(216, lever.angle, 0);
        }
    }

    // --- the travel from the page ---

    [Fact]
    public void Confirmed_the_travel_stores_the_placed_levels_and_ends_its_cutscene_on_the_new_loops_comic()
    {
        (FrontEndKit kit, NewGamePlusShop page) = Open(2);
        using (kit)
        {
            Start(kit);
            Press(kit, LevelButton(page, "newGameStartMoney", "raise"));
            Press(kit, LevelButton(page, "newGameStartMoney", "raise"));
            // Opens the question directly, as the lever has its own tests. The four boxes below
            // must be ticked before the travel button becomes available.
            FPI.inst!.ShowAreYouSureNewGame(null);
            kit.StepUntil(() => FrontEndKit.Shown(FPI.ConfirmNewGamePlusPage), 60, "the travel's question");
            foreach (string b in new[] { "cb_resetUpgrades", "cb_resetCash", "cb_resetRift", "cb_resetCrystals" }) kit.Tap(b + "_box");
            int ended = 0;
            // Listens before the confirming tap, so an end raised at any later moment is counted.
            Master.caller.Listen(TimeTravelCutscene.EndCutscene, () => ended++);
            kit.Tap(FPI.YesTimeTravelButton);
            Progress p = ProgressionKit.progress;
            // The stored record is checked before waiting for the cutscene, so the travel does not
            // depend on it being played. Two candies on starting money become level 2, which pays
            // 10,000.
            Assert.Equal(2, p.startingCashLevel);
            Assert.Equal(10000, p.golds);
            Assert.Equal(1, p.ngp);
            kit.StepUntil(() => FrontEndKit.Shown(TimeTravelCutscene.PageName), 120, "cutscene");
            kit.StepUntil(() => FrontEndKit.Shown(TimeTravelCutscene.ComicTimeLoop1), 900, "the new loop's comic");
            kit.StepUntil(() => ended > 0, 120, "the cutscene's end");
            Assert.Equal(1, ended);
            foreach (string hidden in new[] { TimeTravelCutscene.PageName, NewGamePlusShop.PageName, FPI.ConfirmNewGamePlusPage, FPI.BlackPage })
                Assert.False(FrontEndKit.Shown(hidden), hidden);
            // The test does not remove its own listener, so a count of zero also shows that ending
            // the cutscene cleared it.
            Assert.Equal(0, Master.caller.CountListeners(TimeTravelCutscene.EndCutscene));
        }
    }

    /// <summary>The time travel's cut-scene shown from the first loop's page.</summary>
    static FrontEndKit OpenCutscene()
    {
        (FrontEndKit kit, _) = Open(0);
        FPI.inst!.ShowTimeTravelCutscene();
        kit.StepUntil(() => FrontEndKit.Shown(TimeTravelCutscene.PageName), 120, "cutscene");
        return kit;
    }

    [Fact]
    public void The_cutscene_is_painted_by_the_interface_camera_alone()
    {
        FrontEndKit kit = OpenCutscene();
        using (kit)
        {
            kit.host.StepFrames(90);
            Renderer tunnel = UI.GetPage(TimeTravelCutscene.PageName, false)!.transform.Find("heartTunnel")!.GetComponent<Renderer>()!;
            var seen = new List<Renderer>();
            var by = new List<Camera>();
            foreach (Camera cam in Camera.allCameras)
            {
                // A camera with a target texture paints into that texture and not onto the screen,
                // so it is left out.
                if (cam.targetTexture is not null) continue;
                RenderOrder.Collect(cam, seen);
                if (seen.Contains(tunnel)) by.Add(cam);
                // One list serves all the cameras. Left unemptied, it could credit the tunnel
                // found by one camera to those after it.
                seen.Clear();
            }
            Assert.Equal(new[] { UI.camera }, by);
        }
    }

    [Fact]
    public void The_cutscenes_closing_white_is_one_whole_opaque_picture_over_the_screen()
    {
        // Over a plain opaque picture that spans its camera the painter leaves out all under it (the tunnel, the
        // spiral, the machine); a slice hides only whole cameras.
        FrontEndKit kit = OpenCutscene();
        using (kit)
        {
            Transform page = UI.GetPage(TimeTravelCutscene.PageName, false)!.transform;
            GameObject white = page.Find("HeartShow")!.gameObject;
            kit.StepUntil(() => white.activeInHierarchy, 600, "the closing white");
            // IsType accepts the exact type only, so a class derived from Sprite fails here.
            BaseSprite s = Assert.IsType<Sprite>(white.GetComponent<Renderer>());
            Assert.True(s.enabled);
            Assert.Equal(1f, s.color.a);
            Assert.Equal("fe_white", s.CurrentSprite.name);
            // The rectangle is in the sprite's own units, so its edges are multiplied by the world
            // scale and shifted by the distance to the camera. They must reach at least 980 to
            // both sides and 560 up and down; an edge at 1 with a scale of 1000, centred, would
            // reach 1000 and pass.
            Rect r = s.GetUnclippedRect();
            Vector3 at = white.transform.position - UI.camera!.transform.position, scale = white.transform.lossyScale;
            Assert.True(at.x + r.xMin * scale.x <= -980 && at.x + r.xMax * scale.x >= 980, "across");
            Assert.True(at.y + r.yMin * scale.y <= -560 && at.y + r.yMax * scale.y >= 560, "down");
            Assert.Contains(page.Find("heartTunnel")!.GetComponent<Renderer>()!, SeenUnder(white));
        }
    }

    /// <summary>
    /// Returns what the interface camera paints before the cover, relying on Collect giving the
    /// renderers in paint order.
    /// </summary>
    static List<Renderer> SeenUnder(GameObject cover)
    {
        var seen = new List<Renderer>();
        RenderOrder.Collect(UI.camera, seen);
        int i = seen.IndexOf(cover.GetComponent<Renderer>()!);
        // Rejects both -1, where the cover was not collected, and 0, where nothing lies beneath
        // it.
        Assert.True(i > 0);
        return seen.GetRange(0, i);
    }
}

/// <summary>The time-travel page and its pop-up with a controller: the cursor moved onto a control and the A button pressed or held.</summary>
public sealed class TimeTravelControllerTests
{
    static readonly int A = KeyCodes.Controller(ControllerCodes.A, 1);

    /// <summary>
    /// Puts the cursor on a button without steering it there: the page's control records the
    /// selection and the button takes its highlighted state.
    /// </summary>
    static void Highlight(UIControl control, UIButton b)
    {
        control.theSelectedButton = b;
        b.Highlight(false);
    }

    static UIControl ControlOf(string page) => UI.GetPage(page, false)!.GetComponent<UIControl>()!;

    [Fact]
    public void A_controller_places_candies_pulls_the_lever_and_ticks_the_four_checkmarks()
    {
        using FrontEndKit kit = ProgressionKit.AtShop(p =>
        {
            p.candiesAdded = 1;
            p.overclockLevel = p.cashMultFromNewGameLevel = p.startingCashLevel = p.tokenMultiplierLevel = -1;
        });
        NewGamePlusShop page = ProgressionKit.OpenTimeTravel(kit);
        UIControl control = ControlOf(NewGamePlusShop.PageName);
        Highlight(control, page.newGameButton!);
        kit.host.input.TapKey(A);
        kit.host.StepFrames(30);
        Assert.True(page.readyToShop);
        Highlight(control, page.transform.Find("newGameTokenMult/levelSelecter/raise")!.GetComponent<UIButton>()!);
        kit.host.input.TapKey(A);
        // The only candy has just been placed, so these frames also bring the lever into the slot
        // before its knob is highlighted.
        kit.host.StepFrames(40);
        Assert.Equal(1, page.numCandiesInTokenMult);
        TimeTravelHandle lever = page.GetComponentInChildren<TimeTravelHandle>()!;
        Highlight(control, lever.handle!.GetComponent<UIButton>()!);
        // The key is held and not tapped, since the lever has to be pulled all the way down to 216
        // before the question appears.
        kit.host.input.PressKey(A);
        kit.StepUntil(() => FrontEndKit.Shown(FPI.ConfirmNewGamePlusPage), 120, "the question after a held pull");
        kit.host.input.ReleaseKey(A);
        Assert.Equal(216, lever.angle, 0);
        kit.host.StepFrames(20);
        // The pop-up has a UIControl of its own, so the cursor must be moved on that one and no
        // longer on the page's.
        UIControl popup = ControlOf(FPI.ConfirmNewGamePlusPage);
        foreach (string box in new[] { "cb_resetUpgrades", "cb_resetCash", "cb_resetRift", "cb_resetCrystals" })
        {
            Highlight(popup, UI.Get<UIButton>(box + "_box", false)!);
            kit.host.input.TapKey(A);
            kit.host.StepFrames(3);
        }
        Assert.Equal(4, FPI.inst!.numChecks);
        Assert.True(UI.Get<UIButton>(FPI.YesTimeTravelButton, false)!.available);
    }
}
