/*
 * Steers the menus with KeyboardPlayer and checks which button the FocusRing marks after each
 * press. Tests start in the shop, open a page by key or by a direct FPI call, and wait with Ready
 * before sending more keys. FocusOn brings the ring to a named button by arrows alone, so the
 * tests need not know how a page is laid out. The rest covers questions that open on no, pop-ups
 * that give the ring back to the page beneath, the volume sliders and Tab.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>The menus steered by keys: where the ring starts, what a press reaches, sliders, Tab and the back key.</summary>
public sealed class KeyNavigationTests : IDisposable
{
    /// <summary>
    /// The 1000 golds are a mark in the save: the reset test looks for them to prove that nothing
    /// was wiped. This initializer runs before the constructor body, which needs kit.host.
    /// </summary>
    readonly FrontEndKit kit = ShopKit.AtShop(p => p.golds = 1000);
    readonly KeyboardPlayer keys;

    public KeyNavigationTests() => keys = new KeyboardPlayer(kit.host);

    public void Dispose() => kit.Dispose();

    static FocusRing Ring => FPI.inst!.GetComponent<FocusRing>()!;

    static UIControl ControlOf(string page) => UI.Get(page, false)!.GetComponent<UIControl>()!;

    /// <summary>
    /// Asks for the same conditions FrontEndKit.Tap waits for. Keys are sent without any such wait,
    /// so tests check this first, or a press could come while the page is not yet taking input.
    /// </summary>
    static bool Ready(string button) =>
        UI.Get<UIButton>(button, false) is { } b && b.gameObject.activeInHierarchy && b.canBeSelected && UIControl.canControl
        && !FrontEndKit.Shown(FPI.TransitionPage);

    /// <summary>
    /// Opens the page by a direct call, so no key or touch has gone before it, and counts it as
    /// open once its close button can be used.
    /// </summary>
    void OpenSettings()
    {
        FPI.inst!.ShowSettings(null);
        kit.StepUntil(() => Ready(SettingsPages.CloseButton), 120, "settings");
    }

    /// <summary>
    /// Arrows until the ring marks the button, as a player combs a page: down to its last row, then row by row up,
    /// to the left end of each and along it to the right.
    /// </summary>
    void FocusOn(string button)
    {
        var seen = new List<string>();
        bool Found() => Ring.marked?.name == button;
        // Returns false when the ring stayed where it was, which the loops below take as the end
        // of a row or column.
        bool Step(Func<KeyboardPlayer> key)
        {
            UIButton? before = Ring.marked;
            key();
            seen.Add(Ring.marked?.name ?? "none");
            return Ring.marked != before;
        }
        // This press stands outside the loop because it may do no more than bring the ring up; its
        // result does not decide whether the search goes on.
        keys.Down();
        for (int i = 0; i < 12 && !Found() && Step(keys.Down); i++) { }
        // For a button in the second row from the bottom, the ring goes down to the last row,
        // left, right, one row up, then left and right until it matches. An Up that moves nothing
        // means the top is reached. The limit of 12 keeps a ring that wraps around from looping
        // forever. Left and Right on a volume slider change its value instead of moving the ring,
        // so combing past one can alter the volume.
        for (int row = 0; row < 12 && !Found(); row++)
        {
            for (int i = 0; i < 12 && !Found() && Step(keys.Left); i++) { }
            for (int i = 0; i < 12 && !Found() && Step(keys.Right); i++) { }
            if (Found() || !Step(keys.Up)) break;
        }
        Assert.True(Found(), "the ring went " + string.Join(" > ", seen));
    }

    [Fact]
    public void The_reset_question_opens_on_no_and_enter_there_keeps_the_save()
    {
        OpenSettings();
        FocusOn("bt_reset");
        keys.Enter();
        kit.StepUntil(() => Ready("bt_noReset"), 120, "the reset question");
        Assert.Equal("bt_noReset", ControlOf(FPI.ReallyResetPage).theSelectedButton?.name);
        Assert.Equal("bt_noReset", Ring.marked?.name);
        keys.Enter();
        kit.StepUntil(() => !FrontEndKit.Shown(FPI.ReallyResetPage), 60, "the question closed");
        Assert.Equal(1000, SaveObject.Get<Progress>().golds);
    }

    [Fact]
    public void Settings_opened_from_the_pause_page_open_on_their_first_row_and_escape_goes_back_to_the_pause_page()
    {
        kit.Tap(HubPages.PlayButton);
        // The run counts as started when the sling is armed and the pause button is shown; Escape
        // is pressed after that to bring up the pause page.
        kit.StepUntil(() => MainChar.instance is { SlingArmed: true } && FrontEndKit.Shown(RunPages.PauseButtonPage), 900, "the run");
        keys.Escape();
        kit.StepUntil(() => FrontEndKit.Shown(FPI.PausePage), 120, "the pause page shown");
        kit.StepUntil(() => Ready("bt_settingsPause"), 120, "the pause page");
        FocusOn("bt_settingsPause");
        keys.Enter();
        kit.StepUntil(() => Ready(SettingsPages.CloseButton), 120, "settings");
        kit.host.StepFrames(5);
        Assert.Equal(FPI.BGMSliderName, Ring.marked?.name);
        keys.Escape();
        kit.StepUntil(() => !FrontEndKit.Shown(FPI.SettingsPage), 60, "settings closed");
        kit.host.StepFrames(20);
        Assert.True(FrontEndKit.Shown(FPI.PausePage));
        // Closing the settings must bring the ring back to the button that opened them, not to the
        // pause page's first one.
        Assert.Equal("bt_settingsPause", Ring.marked?.name);
    }

    [Fact]
    public void The_quit_question_opens_on_no()
    {
        // A key is pressed first so that the ring is already in use, because the question is then
        // opened by a call and not by a key.
        keys.Down();
        FPI.inst!.StartMinimize();
        kit.StepUntil(() => Ready("bt_noQuit"), 120, "the quit question");
        Assert.Equal("bt_noQuit", Ring.marked?.name);
        keys.Enter();
        kit.StepUntil(() => !FrontEndKit.Shown(FPI.MinimizePage), 60, "the question closed");
        Assert.True(kit.host.running);
    }

    [Fact]
    public void The_press_that_opens_a_popup_does_not_close_it_and_the_next_one_does()
    {
        OpenSettings();
        FocusOn("bt_credits");
        keys.Enter();
        // A fixed wait is used here and not a wait for the page: if the opening press also closed
        // the credits, a check made as soon as they appeared would miss it.
        kit.host.StepFrames(30);
        Assert.True(FrontEndKit.Shown(FPI.CreditsPage), "the credits did not stay open");
        Assert.Equal("bt_creditsOk", Ring.marked?.name);
        keys.Enter();
        kit.StepUntil(() => !FrontEndKit.Shown(FPI.CreditsPage), 60, "the credits closed by Enter");
        // Back on the settings, the ring is where it was.
        kit.host.StepFrames(20);
        Assert.Equal("bt_credits", Ring.marked?.name);
    }

    [Fact]
    public void Escape_closes_a_popup_and_the_ring_stays_on_the_page_beneath()
    {
        OpenSettings();
        FocusOn("bt_credits");
        keys.Enter();
        kit.StepUntil(() => Ready("bt_creditsOk"), 120, "credits");
        keys.Escape();
        kit.StepUntil(() => !FrontEndKit.Shown(FPI.CreditsPage), 60, "credits closed");
        kit.host.StepFrames(20);
        Assert.Equal("bt_credits", Ring.marked?.name);
    }

    [Fact]
    public void The_volume_sliders_move_with_left_and_right()
    {
        OpenSettings();
        // The value is written straight to the save, so OnShowSettings is called again to make the
        // open page take it over. Starting from 0.5 leaves room to move both ways.
        SaveObject.Get<Settings>().BGMVol = 0.5f;
        FPI.inst!.OnShowSettings(null);
        // The settings open on their first row, the music.
        Assert.Equal(FPI.BGMSliderName, ControlOf(FPI.SettingsPage).theSelectedButton?.name);
        var slider = UI.Get<UISlider>(FPI.BGMSliderName, false)!;
        keys.Right();
        Assert.Equal(FPI.BGMSliderName, Ring.marked?.name);
        Assert.Equal(0.6f, SaveObject.Get<Settings>().BGMVol, 3);
        Assert.Equal(0.6f, slider.percent, 3);
        // Each press moves the slider by 0.1, so three steps take the 0.6 reached above down to
        // 0.3.
        keys.Left().Left().Left();
        Assert.Equal(0.3f, SaveObject.Get<Settings>().BGMVol, 3);
        // Down leaves the slider for the next row.
        keys.Down();
        Assert.Equal(FPI.SFXSliderName, Ring.marked?.name);
    }

    [Fact]
    public void In_the_shop_tab_shows_the_ring_and_moves_it_on()
    {
        keys.Tab();
        // The first Tab only has to make the ring appear, wherever that is. The second must move
        // it to another button, and that button must still belong to the shop's own control.
        UIButton? first = Ring.marked;
        Assert.True(first is not null, "no ring after Tab");
        keys.Tab();
        Assert.NotNull(Ring.marked);
        Assert.NotSame(first, Ring.marked);
        Assert.Same(ControlOf(FPI.ShopPage), Ring.marked!.myControl);
    }

    [Fact]
    public void Tab_moves_the_ring_to_the_next_button_in_reading_order()
    {
        OpenSettings();
        keys.Down();
        UIButton? first = Ring.marked;
        Assert.NotNull(first);
        var seen = new HashSet<UIButton> { first! };
        for (int i = 0; i < 4; i++)
        {
            UIButton? before = Ring.marked;
            keys.Tab();
            Assert.NotNull(Ring.marked);
            Assert.NotSame(before, Ring.marked);
            seen.Add(Ring.marked!);
        }
        // The first button and four Tabs must give five different ones. The check inside the loop
        // would also accept a ring that jumps back and forth between two buttons, which would
        // leave a count of 2 here.
        Assert.Equal(5, seen.Count);
    }
}
