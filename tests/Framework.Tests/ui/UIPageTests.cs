/*
 * Checks how UI pages and grouped members show, hide and displace one another, frame by frame. The
 * constructor registers the test packs, Page fetches a page by name, and a test then calls Show or
 * Hide, steps the host and compares the page's state with the journal. The journal is a static
 * list in which test reactions note the messages they receive. The first flag of Show and Hide
 * makes the change instant. Set-up calls write to the journal too, so tests that compare it
 * exactly after a set-up phase clear it just before the action they measure.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI.Tests;

public sealed class UIPageTests : HostTest
{
    static List<string> journal => TestReaction.journal;

    /// <summary>
    /// xUnit builds a new instance for each test, so the packs are registered again before every
    /// test body and before the first Page call needs them.
    /// </summary>
    public UIPageTests() => TestPacks.Register();

    static UIPage Page(string name) => UI.GetPage(name, true)!;

    [Fact]
    public void Pages_start_hidden_and_inactive_without_messages()
    {
        UIPage a = Page("sc_a");
        Assert.False(a.isShown);
        Assert.False(a.gameObject.activeSelf);
        Assert.Empty(journal);
    }

    /// <summary>
    /// The reaction on sc_a takes three frames. isShown and the active object change at once, while
    /// OnShowFinished and alreadyShown come only with the reaction's report.
    /// </summary>
    [Fact]
    public void A_show_waits_for_its_reactions_before_it_counts_as_finished()
    {
        UIPage a = Page("sc_a");
        a.Show(false, false);
        Assert.True(a.isShown);
        Assert.True(a.gameObject.activeInHierarchy);
        Assert.Equal(new[] { "sc_a.OnShow" }, journal);

        // Two frames are one short of the reaction's three, so this catches a show that finishes
        // early; the next single step catches one that finishes late.
        host.StepFrames(2);
        Assert.DoesNotContain("sc_a.OnShowFinished", journal);
        host.Step();
        Assert.Equal(new[] { "sc_a.OnShow", "sc_a.OnShowFinished" }, journal);
        Assert.True(a.alreadyShown);
    }

    [Fact]
    public void A_hide_with_a_waiting_reaction_ends_only_when_the_reaction_reports()
    {
        UIPage a = Page("sc_a");
        a.Show(true, false);
        journal.Clear();

        a.Hide(false, false);
        Assert.False(a.isShown);
        // The object must stay active while the hide plays, or the reaction would vanish from view
        // before its end. Only OnHideFinished, three frames later, switches it off.
        Assert.True(a.gameObject.activeSelf);
        Assert.Equal(new[] { "sc_a.OnHide" }, journal);

        host.StepFrames(3);
        Assert.Equal(new[] { "sc_a.OnHide", "sc_a.OnHideFinished" }, journal);
        Assert.False(a.gameObject.activeSelf);
    }

    /// <summary>
    /// With no reaction to report back, nothing ever triggers OnShowFinished, even after 30 frames.
    /// A hide does not wait in that case: OnHide, OnHideFinished and the deactivation all happen
    /// inside the call.
    /// </summary>
    [Fact]
    public void A_page_without_reactions_never_finishes_its_show_and_hides_at_once()
    {
        UIPage c = Page("sc_c");
        c.Show(false, false);
        host.StepFrames(30);
        Assert.Equal(new[] { "sc_c.OnShow" }, journal);

        c.Hide(false, false);
        Assert.Equal(new[] { "sc_c.OnShow", "sc_c.OnHide", "sc_c.OnHideFinished" }, journal);
        Assert.False(c.gameObject.activeSelf);
    }

    [Fact]
    public void Showing_a_shown_page_does_nothing_unless_asked_to_open_anyway()
    {
        UIPage a = Page("sc_a");
        a.Show(true, false);
        journal.Clear();
        a.Show(false, false);
        Assert.Empty(journal);
        // The second flag makes Show run again on a page that is already shown, so OnShow is sent
        // anew and the three-frame wait starts over.
        a.Show(false, true);
        Assert.Equal(new[] { "sc_a.OnShow" }, journal);
        host.StepFrames(3);
        Assert.Equal(new[] { "sc_a.OnShow", "sc_a.OnShowFinished" }, journal);
    }

    [Fact]
    public void Showing_a_hiding_page_drops_the_pending_end_of_the_hide()
    {
        UIPage a = Page("sc_a");
        a.Show(true, false);
        a.Hide(false, false);
        journal.Clear();

        // The hide is still waiting for its reaction here. Ten frames are well past the three it
        // needs, so a leftover end of the hide would show up as OnHideFinished in the journal or
        // as an inactive object.
        a.Show(false, false);
        host.StepFrames(10);
        Assert.Equal(new[] { "sc_a.OnShow", "sc_a.OnShowFinished" }, journal);
        Assert.True(a.isShown);
        Assert.True(a.gameObject.activeSelf);
    }

    [Fact]
    public void Hiding_a_hidden_page_does_nothing()
    {
        UIPage a = Page("sc_a");
        a.Hide(false, false);
        a.Hide(true, false);
        Assert.Empty(journal);
    }

    /// <summary>
    /// In an animated group change the new page gets its OnShow first and the old one its OnHide
    /// second, both within the same call. The old page then finishes its hide over the next frames.
    /// </summary>
    [Fact]
    public void An_animated_show_in_a_group_hides_the_member_selected_before_with_its_reactions()
    {
        UIPage a = Page("sc_a"), b = Page("sc_b");
        a.Show(true, false);
        journal.Clear();

        b.Show(false, false);
        Assert.Same(b, UIGrouped.groupSelected[TestPacks.Screens]);
        Assert.Equal(new[] { "sc_b.OnShow", "sc_a.OnHide" }, journal);
        host.StepFrames(3);
        Assert.Contains("sc_a.OnHideFinished", journal);
        Assert.False(a.isShown);
        Assert.True(b.isShown);
    }

    [Fact]
    public void An_instant_show_in_a_group_hides_every_other_member_at_once_even_never_selected_ones()
    {
        UIPage a = Page("sc_a"), b = Page("sc_b"), c = Page("sc_c");
        // ShowGroup on a page shows it without displacing other members, which is how two pages of
        // one group come to be shown together. An instant Show of b must then clear both, not just
        // the one recorded in groupSelected.
        a.ShowGroup(true, false);
        c.ShowGroup(true, false);
        Assert.True(a.isShown && c.isShown);
        journal.Clear();

        b.Show(true, false);
        Assert.False(a.isShown);
        Assert.False(c.isShown);
        Assert.False(a.gameObject.activeSelf);
        Assert.False(c.gameObject.activeSelf);
        Assert.Contains("sc_a.OnHide(instant)", journal);
        Assert.Contains("sc_c.OnHideFinished", journal);
    }

    [Fact]
    public void Showing_a_group_shows_all_its_pages_and_none_hides_another()
    {
        UI.ShowGroup(TestPacks.Screens, false, false);
        Assert.True(Page("sc_a").isShown);
        Assert.True(Page("sc_b").isShown);
        Assert.True(Page("sc_c").isShown);
        Assert.DoesNotContain(journal, m => m.EndsWith(".OnHide", StringComparison.Ordinal));

        UI.HideGroup(TestPacks.Screens, true, true);
        Assert.False(Page("sc_a").isShown || Page("sc_b").isShown || Page("sc_c").isShown);
    }

    [Fact]
    public void Group_operations_skip_unknown_groups_and_names_that_give_no_page()
    {
        UI.ShowGroup("no_such_group", true, false);
        UI.HideGroup("no_such_group", true, false);
        // The callback throws, so the test fails if it is run even once for the unknown group.
        UI.DoToGroup("no_such_group", _ => throw new InvalidOperationException(), true);

        UI.instance.groups.TryGetValue(TestPacks.Screens, out List<string>? members);
        // The name goes straight into the group's own list, although no page answers to it.
        // ShowGroup must pass over it and still show the three real pages.
        members!.Add("nothing_holds_me");
        UI.ShowGroup(TestPacks.Screens, true, false);
        Assert.True(Page("sc_a").isShown && Page("sc_b").isShown && Page("sc_c").isShown);
    }

    /// <summary>
    /// Members are inactive before the call, are active in the hierarchy while the callback runs,
    /// and are afterwards inactive again under their original pack.
    /// </summary>
    [Fact]
    public void DoToGroup_runs_on_each_member_active_and_gives_back_its_state()
    {
        var seen = new List<string>();
        UI.DoToGroup(TestPacks.Screens, g =>
        {
            Assert.True(g.gameObject.activeInHierarchy);
            seen.Add(g.gameObject.name);
        }, true);
        // Sorting keeps the comparison independent of the order in which the group visits its
        // members.
        seen.Sort(StringComparer.Ordinal);
        Assert.Equal(new[] { "sc_a", "sc_b", "sc_c" }, seen);
        Assert.False(Page("sc_a").gameObject.activeSelf);
        Assert.Same(UI.instance.transform.Find("pack_menus"), Page("sc_a").transform.parent);
    }

    [Fact]
    public void HideEverything_hides_every_shown_page_at_once_except_transitions()
    {
        UIPage a = Page("sc_a"), pop = Page("pop_x");
        var transition = (Transition)Page("Transition");
        a.Show(true, false);
        pop.Show(true, false);
        transition.Show(true, false);
        journal.Clear();

        UI.caller.Call(UI.HideEverything);
        Assert.False(a.isShown);
        Assert.False(pop.isShown);
        Assert.False(pop.gameObject.activeSelf);
        Assert.True(transition.isShown);
        // sc_a has a reaction that would note an OnHide, so an empty journal shows that this route
        // hides pages without sending them hide messages.
        Assert.Empty(journal);
    }

    /// <summary>
    /// A page's name outlives the page in its group, while a plain UIGrouped takes its name and its
    /// groupsBt entry with it when destroyed.
    /// </summary>
    [Fact]
    public void A_destroyed_page_stays_in_its_groups_names_and_a_destroyed_plain_member_leaves()
    {
        UIPage a = Page("sc_a");
        UIGrouped tab = UI.Get<UIGrouped>("bt_tab", true)!;
        Assert.Contains(tab, UIGrouped.groupsBt[TestPacks.Tabs]);

        EngineObject.Destroy(a.gameObject);
        EngineObject.Destroy(tab.gameObject);
        // One frame passes so that the destruction has taken effect before the group lists are
        // read.
        host.Step();

        UI.instance.groups.TryGetValue(TestPacks.Screens, out List<string>? screens);
        Assert.Contains("sc_a", screens!);
        UI.instance.groups.TryGetValue(TestPacks.Tabs, out List<string>? tabs);
        Assert.DoesNotContain("bt_tab", tabs!);
        Assert.Empty(UIGrouped.groupsBt[TestPacks.Tabs]);
        // A destroyed page no longer hears the UI bus.
        UI.caller.Call(UI.HideEverything);
    }

    [Fact]
    public void Selecting_a_plain_member_instantly_deselects_the_others()
    {
        var tab = UI.Get<UIGrouped>("bt_tab", true)!;
        var other = new GameObject("bt_other").AddComponent<UIGrouped>();
        other.RegisterToGroup(TestPacks.Tabs);
        tab.GroupSelectMe(true);
        Assert.Same(tab, UIGrouped.groupSelected[TestPacks.Tabs]);
        UIGrouped.SelectThis(other);
        Assert.Same(other, UIGrouped.groupSelected[TestPacks.Tabs]);

        // Leaving the group clears the selection because other was the selected member, yet
        // other.group keeps the group's name.
        other.UnregisterToGroup();
        Assert.Null(UIGrouped.groupSelected[TestPacks.Tabs]);
        Assert.Equal(TestPacks.Tabs, other.group);
    }

    /// <summary>
    /// Showing and hiding before the first step puts the hide in the frame that set the pack up,
    /// and the pack is destroyed. The second page gets one step first, so the same two calls leave
    /// it alive.
    /// </summary>
    [Fact]
    public void A_page_hidden_in_its_packs_set_up_frame_destroys_the_pack_when_asked_and_never_later()
    {
        UIPage hud = Page("hud_box");
        hud.Show(true, false);
        hud.Hide(true, false);
        host.Step();
        Assert.False(EngineObject.Exists(hud));
        Assert.True(Log.Contains("UnloadUnusedAssets OnHideFinish hud_box"));

        UIPage again = Page("hud_box");
        Assert.NotSame(hud, again);
        host.Step();
        again.Show(true, false);
        again.Hide(true, false);
        host.Step();
        Assert.True(EngineObject.Exists(again));
    }

    [Fact]
    public void A_page_shown_before_its_first_activation_stays_shown()
    {
        var holder = new GameObject("holder");
        // Under an inactive holder the page has not been activated yet, so it is registered by
        // hand. Show must record its state without moving the page to another parent, and the
        // later activation must not undo it.
        holder.SetActive(false);
        var go = new GameObject("sc_loose");
        go.transform.SetParent(holder.transform, false);
        var page = go.AddComponent<UIPage>();
        page.Register();

        page.Show(false, false);
        Assert.True(page.isShown);
        Assert.Same(holder.transform, go.transform.parent);
        holder.SetActive(true);
        Assert.True(page.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Steady_frames_with_shown_pages_allocate_nothing()
    {
        Page("sc_a").Show(true, false);
        Page("pop_x").Show(false, false);
        // The 30 frames let the animated show run and get first-use allocations out of the way, so
        // that the measured frames are steady ones.
        host.StepFrames(30);
        Assert.Equal(0L, Allocation.Least(() => host.StepFrames(200)));
    }
}
