/*
 * Opens the unlock card, the hero reveals and the new floor pop-up directly on a running game,
 * without playing to a debrief. Each test begins a run through BeginRun, shows its page, steps the
 * host frame by frame and asks Shown which pages are up. Where a page must hand something back,
 * such as the input or the mission flow, the test first sets that flag the other way.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Tests.Missions;

/// <summary>The unlock card's frame, the hero reveals and the new rift floor pop-up.</summary>
public sealed class UnlockPopupPagesTests : IDisposable
{
    readonly GameHost host = new(new HostOptions { seed = 5 });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The caller's changes are applied after hadTuto is set and before the run starts, so they can
    /// override it and the run sees them from its first frame.
    /// </summary>
    void BeginRun(Action<Progress>? save = null)
    {
        new RunBot(host).Begin(p => { p.hadTuto = true; save?.Invoke(p); });
        host.StepFrames(5);
    }

    /// <summary>
    /// A page that is not found counts as not shown, since the pattern does not match null.
    /// </summary>
    static bool Shown(string page) => UI.GetPage(page, false) is { isShown: true };

    [Theory]
    [InlineData("ui_icon_large_gummy_honeypot", "pink")]
    [InlineData("ui_icon_large_rz_policecontrol", "blue")]
    [InlineData("ui_icon_large_consumables", "green")]
    [InlineData("ui_icon_large_stopwatch", "purple")]
    [InlineData("ui_icon_large_newopponent", "orange")]
    [InlineData("ui_icon_large_premium_piniatapack1", "orange")]
    [InlineData("ui_icon_large_duplicate_lv4", "turquoise")]
    [InlineData("ui_icon_large_gummy_rz_both", "pink")]
    public void The_card_s_frame_takes_the_colour_of_the_first_word_its_picture_holds(string picture, string colour)
    {
        // The last row's picture holds both the "gummy" of the first row and the "rz" of the
        // second. It must come out pink, not blue, so the order in which words are tried matters.
        BeginRun();
        UIRZPopup.Show(Debrief.ForDebriefPopup, "pop gummy unlocked", "sp honey title", "unlock honey desc", picture);
        Assert.True(host.StepUntil(() => Shown(Debrief.ForDebriefPopup), 60), "the card never showed");
        var popup = (UIRZPopup)UI.GetPage(Debrief.ForDebriefPopup, false)!;
        Assert.True(popup.isShown);
        Assert.Equal(UIRZPopup.FramePrefix + colour, popup.cardSprite!.spriteName);
        Assert.Equal(Localization.GetTranslation("unlock honey desc"), popup.descriptionText!.text);
    }

    [Theory]
    [InlineData(UIRZPopup.QuenchetPicture, UIRZPopup.QuenchetReveal)]
    [InlineData(UIRZPopup.KestroPicture, UIRZPopup.KestroReveal)]
    public void A_new_hero_s_card_opens_its_reveal_49_frames_later_and_the_card_stays_hidden(string picture, string reveal)
    {
        BeginRun();
        UIRZPopup.Show(Debrief.ForDebriefPopup, "unlock luchador title", "unlock luchador quenchet card title", "unlock luchador quenchet desc", picture);
        // The opening is due at frame 49 and is looked for from both sides: not yet after 47
        // frames, there after 51. That leaves two frames of play each way.
        host.StepFrames(47);
        Assert.False(Shown(reveal));
        host.StepFrames(4);
        Assert.True(Shown(reveal));
        Assert.False(Shown(Debrief.ForDebriefPopup));
    }

    [Fact]
    public void A_tap_before_the_hero_is_shown_does_nothing_and_one_after_ends_the_reveal_with_the_input_back()
    {
        BeginRun();
        // Taken away by hand, so that finding the input back at the end can only be the work of
        // the reveal.
        UIControl.canControl = false;
        UI.GetPage(UIRZPopup.GrovakReveal, true)!.Show(false, false);
        var r = UI.GetPage(UIRZPopup.GrovakReveal, false)!.GetComponent<UIReactionShowFlinga>()!;
        UIButton button = UI.Get<UIButton>("bt_" + UIRZPopup.GrovakReveal, false)!;
        host.StepFrames(30);
        // ClickParent calls the handler directly, so the tap arrives although the button is not
        // available yet. The reveal's own `shown` flag is what must turn it away.
        FPI.front.ClickParent(button);
        Assert.False(r.shown);
        Assert.False(button.available);
        host.StepFrames(60);
        // By now 90 frames have passed, and the white flash must be gone before the hero's slide
        // is waited for.
        Assert.False(Shown(FPI.WhiteFlashPage));
        // The slide of 2.6 s and 20 frames more.
        Assert.True(host.StepUntil(() => r.shown, 200));
        Assert.True(host.StepUntil(() => button.available, 120), "the reveal's button never became available");
        // The same call as the early tap, now with `shown` and `available` both true, and this
        // time the page closes.
        FPI.front.ClickParent(button);
        Assert.True(host.StepUntil(() => !Shown(UIRZPopup.GrovakReveal), 60));
        // The hidden hero's reveal gives the input back; the missions page goes on by itself.
        Assert.True(UIControl.canControl);
    }

    [Fact]
    public void The_new_floor_pop_up_shows_the_floors_then_hands_over_and_adds_the_level()
    {
        BeginRun(p => { p.rift = 7; p.missionsUnlocked = true; });
        // Set as if the missions page were waiting for the pop-up; finding it false afterwards
        // proves the hand-over took place.
        FPI.blockMissionNormalFlow = true;
        UI.GetPage(NewFloorPopListener.Page, true)!.Show(false, false);
        host.StepFrames(2);
        Transform page = UI.GetPage(NewFloorPopListener.Page, false)!.transform;
        Assert.Equal("7", page.Find("oldFloor")!.GetComponent<TextRenderer>()!.text);
        Assert.Equal("8", page.Find("newFloor")!.GetComponent<TextRenderer>()!.text);
        Assert.True(host.StepUntil(() => !Shown(NewFloorPopListener.Page), 300), "the pop-up never went");
        // The save began at floor 7, and the page showed 7 and 8 before the level was added. The
        // pop-up itself raises the stored floor.
        Assert.Equal(8, SaveObject.Get<Progress>().rift);
        Assert.False(FPI.blockMissionNormalFlow);
    }
}
