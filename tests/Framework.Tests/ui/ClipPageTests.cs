/*
 * Runs pages whose show and hide are played by a MovieClip, and checks them frame by frame. xUnit
 * builds a new instance for each test, so the constructor registers the test clips first; the test
 * then gets a page by name, calls Show or Hide, and moves time on with host.Step or StepFrames.
 * Results are read from the clip's sequence and frame, the objects' active state and the static
 * journal, which the pages' message receivers fill in order. Many checks stop one frame short of
 * the end and then take one more step, so a sequence that ends early or late fails.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI.Tests;

public sealed class ClipPageTests : HostTest
{
    // One clip frame per two game frames: the ninth clip frame comes 18 frames after a sequence starts.
    const int ToEndOfShow = 18;

    /// <summary>
    /// One static list shared with TestReaction, holding "object name.message" entries. Tests that
    /// compare it whole need it empty at the start, or clear it themselves halfway.
    /// </summary>
    static List<string> journal => TestReaction.journal;

    public ClipPageTests()
    {
        PuppetMaster.Ensure();
        TestClips.Register();
    }

    /// <summary>
    /// The null-forgiving marks mean that an unknown page name, or a page without a clip, surfaces
    /// as a null reference in the test that asked for it.
    /// </summary>
    static UIPage Page(string name) => UI.GetPage(name, true)!;
    static MovieClip ClipOf(UIPage page) => page.GetComponent<ClipForPage>()!.mc!;

    [Fact]
    public void A_clip_page_shows_through_its_show_sequence_and_reports_the_end_once()
    {
        UIPage page = Page(TestClips.Popup);
        MovieClip mc = ClipOf(page);
        page.Show(false, false);
        Assert.Equal("show", mc.clip!.currentSequenceName);
        Assert.Equal(ClipForPage.Showing, page.GetComponent<ClipForPage>()!.state);

        // 17 frames in, the end must not have been reported yet; the single step after it is the
        // 18th and must bring it.
        host.StepFrames(ToEndOfShow - 1);
        Assert.DoesNotContain("pop_clip.OnShowFinished", journal);
        host.Step();
        // "showFinish" and "stop" both end the show: the page hears of it once.
        Assert.Equal(new[] { "pop_clip.OnShow", "pop_clip.OnShowFinished" }, journal);
        // 18 game frames at two per clip frame give clip frame 9.
        Assert.Equal(9u, mc.currentFrame);
        Assert.False(mc.clip.isPlaying);
        Assert.Equal("", page.GetComponent<ClipForPage>()!.state);
        // The stop action is dropped once it has run, so a later stop of the same clip cannot
        // report this show again.
        Assert.Null(mc.OnStopFromEvent);

        // Ten more game frames would move a running clip five frames on; still being at 9 shows
        // that it really stands.
        host.StepFrames(10);
        Assert.Equal(9u, mc.currentFrame);
    }

    [Fact]
    public void A_clip_page_hides_through_its_hide_sequence_and_then_goes_off()
    {
        UIPage page = Page(TestClips.Popup);
        page.Show(false, false);
        host.StepFrames(ToEndOfShow);
        // Drops the show's messages so that the exact comparisons below cover the hide alone.
        journal.Clear();

        page.Hide(false, false);
        Assert.Equal("hide", ClipOf(page).clip!.currentSequenceName);
        // The page has to stay active while its hide sequence plays, or the sequence would not be
        // seen; it goes off only on the 18th frame, together with OnHideFinished.
        Assert.True(page.gameObject.activeSelf);
        host.StepFrames(ToEndOfShow - 1);
        Assert.True(page.gameObject.activeSelf);
        Assert.Equal(new[] { "pop_clip.OnHide" }, journal);
        host.Step();
        Assert.Equal(new[] { "pop_clip.OnHide", "pop_clip.OnHideFinished" }, journal);
        Assert.False(page.gameObject.activeSelf);
        Assert.False(page.isShown);
    }

    [Fact]
    public void A_page_inside_a_clip_shows_and_hides_it_and_puts_it_away_after()
    {
        UIPage page = Page(TestClips.InnerPopup);
        MovieClip mc = ClipOf(page);
        // Here the clip sits on a separate holder object, so the clip's object and the page's
        // object have their own active states and both are checked.
        Assert.Equal(TestClips.Holder, mc.gameObject.name);
        host.Step();
        // Nobody asked for the clip in the page's first frame: it is put away.
        Assert.False(mc.gameObject.activeSelf);

        page.Show(false, false);
        Assert.True(mc.gameObject.activeSelf);
        // activeInHierarchy needs each ancestor to be active as well, so this fails if the page is
        // switched on under a holder that is still off.
        Assert.True(page.gameObject.activeInHierarchy);
        host.StepFrames(ToEndOfShow);
        Assert.Contains("pop_inner.OnShowFinished", journal);

        page.Hide(false, false);
        host.StepFrames(ToEndOfShow);
        Assert.Contains("pop_inner.OnHideFinished", journal);
        Assert.False(mc.gameObject.activeSelf);
        Assert.False(page.gameObject.activeSelf);
    }

    [Fact]
    public void An_instant_show_jumps_to_the_shown_state_without_waiting()
    {
        UIPage page = Page(TestClips.Popup);
        MovieClip mc = ClipOf(page);
        page.Show(true, false);
        Assert.Equal("showFinished", mc.clip!.currentSequenceName);
        // The same frame a played show ends on, reached with no host step at all.
        Assert.Equal(9u, mc.currentFrame);
        Assert.Null(mc.OnStopFromEvent);
        // Waits out a whole show's length to prove that no finish message arrives late: an instant
        // show does not send one here.
        host.StepFrames(ToEndOfShow);
        Assert.DoesNotContain("pop_clip.OnShowFinished", journal);
    }

    [Fact]
    public void A_delayed_show_waits_with_its_clip_off_and_standing_on_show()
    {
        UIPage page = Page(TestClips.InnerPopup);
        ClipForPage driver = page.GetComponent<ClipForPage>()!;
        // Set before Show, which is the call that has to take the delay into account.
        driver.delay = 0.5f;
        MovieClip mc = driver.mc!;
        page.Show(false, false);
        Assert.False(mc.gameObject.activeSelf);
        Assert.Equal("show", mc.clip!.currentSequenceName);
        Assert.False(mc.clip.isPlaying);

        // The half-second delay still holds after 30 frames and is over on the 31st. The sequence
        // starts only then, so the full 18 frames are counted from that step.
        host.StepFrames(30);
        Assert.False(mc.gameObject.activeSelf);
        host.Step();
        Assert.True(mc.gameObject.activeSelf);
        Assert.True(mc.clip.isPlaying);
        Assert.Equal(ClipForPage.Showing, driver.state);
        host.StepFrames(ToEndOfShow);
        Assert.Contains("pop_inner.OnShowFinished", journal);
    }

    [Fact]
    public void A_page_that_is_off_when_its_sequence_ends_still_finishes()
    {
        UIPage page = Page(TestClips.InnerPopup);
        page.Show(false, false);
        // Four game frames are two clip frames, well short of the ninth, so the page is switched
        // off in the middle of its show.
        host.StepFrames(4);
        page.gameObject.SetActive(false);
        host.StepFrames(ToEndOfShow);
        // The show ended while the page was off; the page does not wait for an end that will not come again.
        Assert.Null(ClipOf(page).OnStopFromEvent);
        page.gameObject.SetActive(true);
        journal.Clear();

        // The same interruption for the hide. Both the page and its clip must end up off, and
        // isShown false, although the page was inactive when the sequence ended.
        page.Hide(false, false);
        host.StepFrames(4);
        page.gameObject.SetActive(false);
        host.StepFrames(ToEndOfShow);
        Assert.Null(ClipOf(page).OnStopFromEvent);
        Assert.False(page.isShown);
        Assert.False(page.gameObject.activeSelf);
        Assert.False(ClipOf(page).gameObject.activeSelf);
        // A later show starts from a clean page.
        page.Show(false, false);
        host.StepFrames(ToEndOfShow);
        Assert.Contains("pop_inner.OnShowFinished", journal);
    }

    [Fact]
    public void A_freeze_pauses_the_clip_and_an_unfreeze_resumes_it_even_after_a_finished_show()
    {
        UIPage page = Page(TestClips.Popup);
        MovieClip mc = ClipOf(page);
        page.Show(false, false);
        host.StepFrames(4);
        // Freeze and Unfreeze travel as events over UI.caller, so the clip is reached without a
        // call on the page itself.
        UI.caller.Call(UI.Freeze);
        uint at = mc.currentFrame;
        // Six game frames would be three clip frames if the clip were still running.
        host.StepFrames(6);
        Assert.Equal(at, mc.currentFrame);
        UI.caller.Call(UI.Unfreeze);
        host.StepFrames(ToEndOfShow);
        Assert.Contains("pop_clip.OnShowFinished", journal);
        Assert.False(mc.clip!.isPlaying);

        // No Freeze came before this one. The finished show had left the clip paused, and Unfreeze
        // sets it playing all the same.
        UI.caller.Call(UI.Unfreeze);
        Assert.True(mc.clip.isPlaying);
    }

    [Fact]
    public void A_new_purchase_hides_every_active_clip_page()
    {
        // The second page is fetched but never shown, which makes it the control: the event must
        // not send it an OnHide.
        UIPage a = Page(TestClips.Popup), b = Page(TestClips.InnerPopup);
        a.Show(false, false);
        host.StepFrames(ToEndOfShow);
        PuppetMaster.caller.Call(ClipForPage.UpdateNewPurchase);
        // isShown falls at once with the event, while the object stays on for the hide sequence
        // and is checked 18 frames later.
        Assert.False(a.isShown);
        Assert.False(b.isShown);
        Assert.DoesNotContain("pop_inner.OnHide", journal);
        host.StepFrames(ToEndOfShow);
        Assert.False(a.gameObject.activeSelf);
    }

    [Fact]
    public void A_destroyed_clip_page_leaves_no_listens_behind()
    {
        UIPage page = Page(TestClips.Popup);
        MovieClip mc = ClipOf(page);
        page.Show(false, false);
        // Counted after Show and compared as a difference, because other clip pages may be
        // listening on the same shared bus.
        int purchaseListens = PuppetMaster.caller.CountListeners(ClipForPage.UpdateNewPurchase);
        // Only the component is destroyed. The clip lives on, so its own bus can still be asked
        // for leftover listeners.
        EngineObject.DestroyImmediate(page.GetComponent<ClipForPage>());
        Assert.Equal(0, mc.caller.CountListeners(ClipForPage.ShowFinishEvent));
        Assert.Equal(purchaseListens - 1, PuppetMaster.caller.CountListeners(ClipForPage.UpdateNewPurchase));
    }

    [Fact]
    public void Showing_a_second_pop_up_sends_the_first_away_and_binds_its_close_button_again()
    {
        // The list is static, so entries from an earlier test would break the exact comparison
        // below.
        CloseMeFPI.asked.Clear();
        UI.instance._FPI = UI.instance.gameObject.AddComponent<CloseMeFPI>();
        UIPage a = Page(TestClips.PopupA), b = Page(TestClips.PopupB);
        ClipTwoPartPopup first = a.GetComponent<ClipTwoPartPopup>()!;
        a.Show(false, false);
        Assert.True(first.myCard!.activeSelf);
        Assert.True(first.isX);
        host.StepFrames(ToEndOfShow);

        b.Show(false, false);
        // No step lies between b.Show and these checks: the first pop-up's card and clip go off
        // within the call, without a hide sequence.
        Assert.False(first.myCard.activeSelf);
        Assert.False(first.mc!.gameObject.activeSelf);
        Assert.Equal(new[] { "closeMe pop_a" }, CloseMeFPI.asked);
        Assert.True(b.GetComponent<ClipTwoPartPopup>()!.myCard!.activeSelf);
        // Both pop-ups' card listens, and the shown one's: the first gave up its own.
        Assert.Equal(3, PuppetMaster.caller.CountListeners(ClipTwoPartPopup.HideOtherPopups));
    }

    [Fact]
    public void A_pop_up_that_loops_once_shown_plays_its_shown_loop()
    {
        UIPage b = Page(TestClips.PopupB);
        MovieClip mc = ClipOf(b);
        b.Show(false, false);
        host.StepFrames(ToEndOfShow);
        Assert.Contains("pop_b.OnShowFinished", journal);
        // One clip frame past the end the clip is in showLoop and still playing, whereas the plain
        // pop-up rests on frame 9 after its show.
        host.StepFrames(2);
        Assert.Equal("showLoop", mc.clip!.currentSequenceName);
        Assert.True(mc.clip.isPlaying);
    }

    [Fact]
    public void A_clip_reaction_makes_nobody_wait()
    {
        MovieClip mc = TestClips.AddClip(new GameObject("clip"), TestClips.PopupClip());
        var child = new GameObject("part");
        // Parented before the reaction is added, so the clip is already above it. The test never
        // assigns reaction.mc; the component finds the parent's clip itself.
        child.transform.SetParent(mc.transform, false);
        UIReactionClipAnim reaction = child.AddComponent<UIReactionClipAnim>();
        Assert.False(reaction.interrupt);
        Assert.Same(mc, reaction.mc);
    }
}
