/*
 * Opens single pages on top of the booted title and checks what makes them close. Each test calls
 * BootToTitle first, then shows a page directly or through FPI, steps the host, and reads the
 * page, the save or a callback count. Questions must close on an answer and record it. Prompts
 * over play are timed against HeroPrompts.ShowFrames, and the remaining tests cover the boss bar,
 * the ending comic and the glitch shop.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>
/// The small questions of the front end open and go by their buttons (and the back key), and the hero's prompts
/// over play go by themselves, all but the door's hint, which waits for the door.
/// </summary>
public sealed class PromptPageTests : IDisposable
{
    readonly FrontEndKit kit = new();

    public void Dispose() => kit.Dispose();

    static FPI fpi => FPI.inst!;
    static bool Shown(string page) => FrontEndKit.Shown(page);

    [Theory]
    [InlineData(AskPages.PushYesButton, true)]
    [InlineData(AskPages.PushNoButton, false)]
    public void The_pinata_notification_question_closes_by_either_answer_and_keeps_it(string button, bool on)
    {
        kit.BootToTitle();
        // The setting starts as the opposite of the expected answer, so the button has to change
        // it: the Yes row begins at false and must end at true.
        SaveObject.Get<Settings>().pushNotifications = !on;
        UI.GetPage(FPI.PushNotifPopup, true)!.Show(false, false);
        kit.host.Step();
        Assert.True(Shown(FPI.PushNotifPopup));
        kit.Tap(button);
        kit.StepUntil(() => !Shown(FPI.PushNotifPopup), 60, "the question closed");
        Assert.Equal(on, SaveObject.Get<Settings>().pushNotifications);
    }

    [Fact]
    public void The_back_key_declines_the_pinata_notification()
    {
        kit.BootToTitle();
        UI.GetPage(FPI.PushNotifPopup, true)!.Show(false, false);
        // The back key is sent only when the No button can be selected; until then the page may
        // not be taking input.
        kit.StepUntil(() => UI.Get<UIButton>(AskPages.PushNoButton, false) is { canBeSelected: true }, 120, "the question ready");
        kit.Back();
        kit.StepUntil(() => !Shown(FPI.PushNotifPopup), 60, "the question closed");
        Assert.False(SaveObject.Get<Settings>().pushNotifications);
    }

    [Theory]
    [InlineData(AskPages.PermissionYesButton, 1)]
    [InlineData(AskPages.PermissionNoButton, 0)]
    public void The_permission_question_closes_by_either_answer_and_only_yes_asks(string button, int asked)
    {
        kit.BootToTitle();
        // The callback stands for the system's own request: Yes must run it exactly once, No not
        // at all.
        int count = 0;
        fpi.AskPermissionPopup(() => count++);
        kit.host.Step();
        Assert.True(Shown(FPI.PermissionsPage));
        kit.Tap(button);
        kit.StepUntil(() => !Shown(FPI.PermissionsPage), 60, "the question closed");
        Assert.Equal(asked, count);
    }

    [Theory]
    [InlineData(HeroPrompts.StompReplenishPage)]
    [InlineData(HeroPrompts.KestroPage)]
    [InlineData(HeroPrompts.NyanEasterPage)]
    [InlineData(HeroPrompts.NyanHolidayPage)]
    public void A_lesson_or_greeting_over_play_goes_by_itself_and_shows_its_whole_while_again_when_shown_again(string name)
    {
        kit.BootToTitle();
        UIPage page = UI.GetPage(name, true)!;
        // The second round shows that the time starts afresh: a timer carried over from the first
        // would hide the page too early.
        for (int round = 0; round < 2; round++)
        {
            page.Show(false, false);
            // Ten steps short of ShowFrames the page must still be up, and it then has 60 more to
            // go, so it closes no later than 50 steps past ShowFrames.
            kit.host.StepFrames(HeroPrompts.ShowFrames - 10);
            Assert.True(page.isShown);
            kit.StepUntil(() => !page.isShown, 60, name + " gone");
        }
    }

    [Fact]
    public void The_door_s_tap_hint_stays_until_the_door_takes_it_away()
    {
        kit.BootToTitle();
        UIPage page = UI.GetPage(MainChar.YouCanClickPage, true)!;
        page.Show(false, false);
        // Twice the time the other prompts are given, so a timer of that length would have hidden
        // the hint by now. Only the explicit Hide may close it.
        kit.host.StepFrames(HeroPrompts.ShowFrames * 2);
        Assert.True(page.isShown);
        page.Hide(false, false);
        kit.StepUntil(() => !page.isShown, 60, "hint gone");
    }

    [Fact]
    public void The_last_boss_s_bar_shows_its_name_and_draws_its_health_between_its_ends()
    {
        kit.BootToTitle();
        fpi.ShowLastBossLifebar();
        kit.host.Step();
        Assert.True(Shown(LastBoss.BossHealthPage));
        Transform bar = UI.Get(LastBoss.BossHealthPage, false)!.transform;
        SlicedSprite fill = bar.Find("content/meter/fill")!.GetComponent<SlicedSprite>()!;
        SlicedSprite lag = bar.Find("content/meter/fill2")!.GetComponent<SlicedSprite>()!;
        // Anchored at its middle left, the fill keeps its left end in place when its width
        // changes. It starts at the full width, BossMaxFill.
        Assert.Equal(Anchor.MiddleLeft, fill.anchor);
        Assert.Equal(GameHelper.BossMaxFill, fill.dimensions.x);
        Assert.NotNull(UI.Get<Localize>(BossBarPage.NameItem, false));
        Assert.Equal(Localization.GetTranslation(RunTerms.LastBossTitle, Localization.English), UI.Get<RichText>(BossBarPage.NameItem, false)!.text);
        // Both strips must start at the same x, or the lagging one would not line up with the
        // health it trails.
        Assert.Equal(fill.transform.localPosition.x, lag.transform.localPosition.x);
    }

    [Fact]
    public void The_ending_comic_s_first_page_turns_to_its_second_by_its_button()
    {
        kit.BootToTitle();
        UI.GetPage(EndingComic.Page1, true)!.Show(false, false);
        kit.host.Step();
        Assert.True(Shown(EndingComic.Page1));
        // The button's name is built from the page's name plus "_next".
        kit.Tap(EndingComic.Page1 + "_next");
        kit.StepUntil(() => Shown(FPI.ComicEnd2), 60, "the second page");
    }

    [Fact]
    public void The_glitch_shop_puts_the_free_pinata_s_waiting_look_away_while_it_is_open()
    {
        kit.BootToTitle();
        // With the pinata not ready, the waiting look is the one that belongs on screen, so it
        // must come back when the shop's camera is put away.
        SaveObject.Get<Times>().pinataReady = false;
        GameObject waiting = UI.Get(FPI.NotReadyClip, true)!.gameObject;
        fpi.ShowGlitchShop(null);
        kit.host.StepFrames(8);
        Assert.False(waiting.activeSelf);
        fpi.DeactivateScrollCamera(null);
        kit.host.StepFrames(8);
        Assert.True(waiting.activeSelf);
    }
}
