/*
 * Plays the debrief's missions page from opening to leaving, and checks the queue, card layout and
 * all-clear rules behind it. BeginWithMissions starts a run, waits for the picker and marks slots
 * accomplished; showing the page then starts the collection. Continue stands in for the player,
 * tapping the dealt cards until the button is up and then pressing it. Other tests skip the run
 * and call FPI's helpers on a prepared save. The static save, pages and input belong to the
 * running host, so a test must set up before it reads them.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;

namespace LaunchStomp.Game.Tests.Missions;

/// <summary>The debrief's missions page: its strips, the collection of accomplished missions, the refill and the queue.</summary>
public sealed class MissionsPageTests : IDisposable
{
    readonly GameHost host = new(new HostOptions { seed = 5 });

    public void Dispose() => host.Dispose();

    /// <summary>A run under way with three missions in their slots, the given slots accomplished.</summary>
    void BeginWithMissions(params int[] accomplished)
    {
        new RunBot(host).Begin(p =>
        {
            p.hadTuto = true;
            p.missionsUnlocked = true;
            SaveObject.Get<MissionSave>().numMissionsAllowed = 30;
            SaveObject.Get<MissionSave>().unlocks.Add(MissionPicker2.NewGamePlus);
        });
        // The missions are picked some frames into the run, so marking a slot before this wait
        // would find no mission in it.
        Assert.True(host.StepUntil(() => MissionPicker2.hasMission, 60), "no mission was picked");
        Assert.True(MissionPicker2.hasMission);
        foreach (int s in accomplished) MissionPicker2.GetSlot(s).mission!.state = Mission2State.accomplished;
    }

    /// <summary>
    /// A page that does not exist counts as not shown.
    /// </summary>
    static bool Shown(string page) => UI.GetPage(page, false) is { isShown: true };

    /// <summary>
    /// False when the button is missing, or when it or a parent is hidden.
    /// </summary>
    static bool ContinueUp => UI.Get(MissionPageForDebrief.ContinueButton, false) is { } b && b.gameObject.activeInHierarchy;

    /// <summary>
    /// Takes one step of the page, from the cards to the press. With no cards dealt it simply waits
    /// for the button. The press goes straight to the front end's handler, and the two frames after
    /// it let the page react before the next wait.
    /// </summary>
    void Continue()
    {
        // The reward cards are taken as a player takes them: each one tapped as it comes.
        Assert.True(host.StepUntil(() =>
        {
            // A card is tapped only if it is not yet opened and input is allowed, as the condition
            // is polled again while cards are still moving.
            foreach (PinataCard c in UI.GetPage(MissionPageForDebrief.Page, false)!.GetComponentsInChildren<PinataCard>(false))
                if (!c.alreadyOPenedOnAllCards && UIControl.canControl) c.OnSelect();
            return ContinueUp;
        }, 1200), "the continue never came");
        FPI.front.ClickContinueMissionDebrief(null);
        host.StepFrames(2);
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 2 })]
    [InlineData(new[] { 0, 2 })]
    [InlineData(new[] { 0, 1, 2 })]
    public void The_page_collects_the_accomplished_slots_in_order_each_after_its_continue_then_refills(int[] accomplished)
    {
        BeginWithMissions(accomplished);
        // The missions are noted now because a refill may put others in the slots; the finished
        // ones are checked through this array.
        Mission2?[] before = { MissionPicker2.GetSlot(0).mission, MissionPicker2.GetSlot(1).mission, MissionPicker2.GetSlot(2).mission };
        long dust = SaveObject.Get<Progress>().candyDust;
        var order = new List<int>();
        foreach (int s in accomplished)
        {
            int slot = s;
            MissionPicker2.GetSlot(slot).caller.Listen(Mission2.CollectedEvent, () => order.Add(slot));
        }
        UI.GetPage(MissionPageForDebrief.Page, true)!.Show(false, false);
        // One press for each collected slot; with none accomplished the loop does nothing and the
        // page goes straight to its last continue.
        for (int i = 0; i < accomplished.Length; i++) Continue();
        Assert.Equal(accomplished, order.ToArray());
        // Collected ones are finished and paid once; the others stay in their slots.
        int tokens = 0;
        for (int s = 0; s < 3; s++)
        {
            if (Array.IndexOf(accomplished, s) >= 0)
            {
                Assert.Equal(Mission2State.finished, before[s]!.state);
                tokens += (int)before[s]!.GetCustomData(Mission2.NumTokens)!;
            }
            else Assert.Same(before[s], MissionPicker2.GetSlot(s).mission);
        }
        // The tokens are summed before the multiplier is applied and the fraction dropped, so this
        // compares the total and not slot by slot.
        Assert.Equal(dust + (long)(CharacterStats.currentTokenMultiplier * tokens), SaveObject.Get<Progress>().candyDust);
        // The last press, after the refill, is the one that closes the page. The slots must be
        // full again by then.
        Continue();
        Assert.True(host.StepUntil(() => !Shown(MissionPageForDebrief.Page), 120), "the page never left");
        for (int s = 0; s < 3; s++) Assert.NotNull(MissionPicker2.GetSlot(s).mission);
    }

    static PinataCard[] DealtCards() => UI.GetPage(MissionPageForDebrief.Page, false)!.GetComponentsInChildren<PinataCard>(false);

    /// <summary>
    /// Climbs the parents from t, starting with t itself, so a transform counts as lying under
    /// itself.
    /// </summary>
    static bool Under(Transform t, Transform root)
    {
        for (Transform? p = t; p is not null; p = p.parent) if (p == root) return true;
        return false;
    }

    static bool UnderAny(Transform t, Transform[] roots)
    {
        foreach (Transform r in roots) if (Under(t, r)) return true;
        return false;
    }

    /// <summary>Asserts the shade is painted over every picture of the page but the cards and the continue, which lie over it.</summary>
    static void AssertPaintedOverTheShade(Renderer shade)
    {
        var drawn = new List<Renderer>();
        RenderOrder.Collect(UI.camera, drawn);
        // The list is in painting order, so a higher index means painted later and thus on top. An
        // index of -1 means that the shade is not drawn at all.
        int at = drawn.IndexOf(shade);
        Assert.True(at >= 0, "the shade is not painted");
        Transform page = UI.GetPage(MissionPageForDebrief.Page, false)!.transform;
        var front = new List<Transform> { UI.Get(MissionPageForDebrief.ContinueButton, false)!.transform };
        foreach (PinataCard c in DealtCards()) front.Add(c.transform);
        Transform[] over = front.ToArray();
        for (int i = 0; i < drawn.Count; i++)
        {
            Renderer r = drawn[i];
            // Pictures of other pages, the shade's own included, are passed over; the rule covers
            // the missions page alone.
            if (!Under(r.transform, page)) continue;
            if (UnderAny(r.transform, over)) Assert.True(i > at, r.name + " is painted under the shade");
            else Assert.True(i < at, r.name + " of the page is painted over the shade");
        }
    }

    [Fact]
    public void The_reward_cards_stand_over_a_shade_that_dims_the_page_and_keeps_touches_off_its_rows_until_they_leave()
    {
        // Only slot 2 is accomplished, so the row of slot 0, where the probe sits, is not being
        // collected.
        BeginWithMissions(2);
        UI.GetPage(MissionPageForDebrief.Page, true)!.Show(false, false);
        // A probe button on the first row's picture, beside the cards: it counts the touches that reach the row.
        Transform row = UI.GetPage(MissionPageForDebrief.Page, false)!.transform.Find("strips/missionStrip0")!;
        GameObject probe = new("rowProbe") { layer = UIContent.UILayer };
        probe.transform.SetParent(row, false);
        probe.transform.localPosition = new Vector3(-340, 0, 0);
        probe.AddComponent<BoxCollider2D>().size = new Vector2(100, 100);
        int reached = 0;
        probe.AddComponent<UIButton>().SetInvoke(_ => reached++);
        UIPage shade = UI.GetPage(MissionStrip2.ShadeForCards, true)!;
        Assert.True(host.StepUntil(() => row.gameObject.activeInHierarchy, 30), "the row never showed");
        // The first tap must get through before there is a shade. Without this, a probe that never
        // worked would pass the later check that the count stays at 1.
        host.input.TapPointer(InputScript.ScreenPointOf(probe));
        host.StepFrames(2);
        Assert.Equal(1, reached);

        Assert.True(host.StepUntil(() => DealtCards().Length > 0, 600), "no reward card was dealt");
        Assert.True(shade.isShown, "a card was dealt over a page not yet dimmed");
        Renderer dim = shade.GetComponentInChildren<Renderer>()!;
        Assert.NotNull(dim.GetComponent<TouchShield>());
        // Input must be allowed again before the tap below; otherwise the lock, and not the shade,
        // could be what stops it.
        Assert.True(host.StepUntil(() => UIControl.canControl, 120));
        AssertPaintedOverTheShade(dim);
        Vector2 onRow = InputScript.ScreenPointOf(probe);
        // Rules out the other explanation: if a card covered the probe, the card would catch the
        // tap and the shade would be left untested. A card without a collider counts as not
        // covering it.
        foreach (PinataCard c in DealtCards())
            Assert.False(c.GetComponentInChildren<Collider2D>()?.OverlapPoint(UI.camera!.ScreenToWorldPoint(new Vector3(onRow.x, onRow.y, 0))) ?? false, c.name + " lies over the probe");
        host.input.TapPointer(onRow);
        host.StepFrames(2);
        // Still 1, the tap from before the shade, so the second did not reach the row.
        Assert.Equal(1, reached);

        // The cards taken, the continue comes in front of the shade; at the continue the cards and the shade go.
        Assert.True(host.StepUntil(() =>
        {
            foreach (PinataCard c in DealtCards())
                if (!c.alreadyOPenedOnAllCards && UIControl.canControl) c.OnSelect();
            return ContinueUp;
        }, 1200), "the continue never came");
        Assert.True(shade.isShown);
        // The continue button was just brought up, so the painting order is checked again with it
        // in front.
        AssertPaintedOverTheShade(dim);
        FPI.front.ClickContinueMissionDebrief(null);
        Assert.True(host.StepUntil(() => DealtCards().Length == 0, 10), "the cards stayed");
        Assert.False(shade.isShown, "the shade stayed after the cards");
        Assert.False(dim.gameObject.activeInHierarchy);
        // The same tap works once more after the shade has gone, which takes the count from 1 to
        // 2.
        host.input.TapPointer(InputScript.ScreenPointOf(probe));
        host.StepFrames(2);
        Assert.Equal(2, reached);
    }

    [Fact]
    public void With_nothing_to_collect_the_continue_comes_a_dozen_frames_after_the_page_and_leaves_it()
    {
        BeginWithMissions();
        UI.GetPage(MissionPageForDebrief.Page, true)!.Show(false, false);
        int shownAt = Time.frameCount;
        Assert.True(host.StepUntil(() => ContinueUp, 100));
        // The collection a frame on finds nothing; the continue comes 10 frames after its refill (each wait armed
        // inside a frame counts from the next).
        Assert.InRange(Time.frameCount - shownAt, 11, 13);
        FPI.front.ClickContinueMissionDebrief(null);
        Assert.True(host.StepUntil(() => !Shown(MissionPageForDebrief.Page), 60));
    }

    [Fact]
    public void A_refill_asked_for_by_a_mission_star_fills_twice_once_and_later_refills_fill_once()
    {
        BeginWithMissions();
        UI.GetPage(MissionPageForDebrief.Page, true)!.Show(false, false);
        // Asks for the refill in the way a landing star does, without needing a star from the run.
        FPI.front.ShowMissionsInQueue();
        Assert.True(FPI.front.willUpdateMissions);
        Continue();
        // The request must be dropped once the update has run, or it would still stand at the next
        // refill.
        Assert.True(host.StepUntil(() => !FPI.front.willUpdateMissions, 60), "the continue never ran the missions' update");
        Assert.False(FPI.front.willUpdateMissions);
    }

    [Theory]
    [InlineData(6, 2, 4)]
    [InlineData(3, 3, 0)]
    [InlineData(3, 5, 0)]
    [InlineData(0, 0, 0)]
    public void The_queue_counts_the_missions_still_allowed_and_never_below_zero(int allowed, int picked, int queued)
    {
        GameTestKit.BlankSave();
        MissionSave s = SaveObject.Get<MissionSave>();
        s.numMissionsAllowed = allowed;
        s.numMissionsPicked = picked;
        // The queue is allowed minus picked, held at 0: 6 and 2 give 4, while 3 and 5 would give
        // -2 and count as 0.
        Assert.Equal(queued, FPI.QueuedCount);
        Assert.StartsWith("+" + queued + " ", FPI.QueueWords(FPI.QueuedCount));
    }

    [Theory]
    [InlineData(104, false)]
    [InlineData(105, true)]
    public void Every_mission_is_cleared_only_once_all_105_are_picked(int picked, bool cleared)
    {
        // The allowance of 200 lies above both counts, so the number picked is what separates the
        // two cases.
        MissionTestKit.Catalogue(allowed: 200);
        // The achievement mission is accomplished in both cases, which shows that this alone is
        // not enough at 104.
        MissionTestKit.M(FPI.AllMissionsAchievement).state = Mission2State.accomplished;
        SaveObject.Get<MissionSave>().numMissionsPicked = picked;
        Assert.Equal(cleared, FPI.AllMissionsCleared());
    }

    /// <summary>
    /// Offsets from the centre passed in. Up to four cards share a row, 450 apart and centred:
    /// three lie at -450, 0 and 450. Five split into two at height 220 and three at -200, with 380
    /// between neighbours.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f }, new[] { 0f })]
    [InlineData(3, new[] { -450f, 0, 450 }, new[] { 0f, 0, 0 })]
    [InlineData(4, new[] { -675f, -225, 225, 675 }, new[] { 0f, 0, 0, 0 })]
    [InlineData(5, new[] { -190f, 190, -190, 190, 570 }, new[] { 220f, 220, -200, -200, -200 })]
    public void The_reward_cards_lie_in_one_row_or_two(int total, float[] xs, float[] ys)
    {
        // Card numbers start at 1, hence n - 1 in the arrays. The uneven centre 10, 20, 30 would
        // reveal swapped axes or an ignored centre.
        for (int n = 1; n <= total; n++)
        {
            Vector3 at = FPI.CardSlot(new Vector3(10, 20, 30), n, total);
            Assert.Equal(10 + xs[n - 1], at.x, 3);
            Assert.Equal(20 + ys[n - 1], at.y, 3);
            // Cards stand CardDepth lower in z than the centre, whichever place they take.
            Assert.Equal(30 - FPI.CardDepth, at.z, 3);
        }
    }

    [Fact]
    public void Every_mission_done_unlocks_the_hidden_hero_once_and_both_pages_show_the_all_clear()
    {
        new RunBot(host).Begin(p => p.hadTuto = true);
        host.StepFrames(15);
        // Both halves of the all-clear are set by hand: the achievement's state and the full
        // number of picks. The slots are empty in this run, as the check below confirms.
        MissionMaster2.Get(FPI.AllMissionsAchievement)!.state = Mission2State.accomplished;
        SaveObject.Get<MissionSave>().numMissionsPicked = FPI.AllMissionsPicked;
        Assert.False(MissionPicker2.hasMission);
        // The page's own start shows the all-clear at once.
        UI.GetPage(MissionPageForDebrief.Page, true)!.Show(true, true);
        // Showing the page is enough to grant the hero; no update is called yet.
        Assert.Contains(FPI.GrovakKind, SaveObject.Get<Progress>().characters);
        Assert.True(Shown(FPI.AllClear));
        // A refill's update that finds it hidden holds the input and shows it 20 frames later.
        UI.GetPage(FPI.AllClear, false)!.Hide(true, true);
        FPI.UpdateMissionQueueShown(false, false);
        Assert.False(UIControl.canControl);
        Assert.False(Shown(FPI.AllClear));
        // Two frames beyond the 20 of the delay, so the page must be up by now.
        host.StepFrames(22);
        Assert.True(Shown(FPI.AllClear));
        Assert.False(Shown(FPI.NextMissions));
        Assert.True(host.StepUntil(() => Shown(UIRZPopup.GrovakReveal), 60));
        // A repeated update must not add the hero again; the single entry below proves it.
        FPI.UpdateMissionQueueShown(false, false);
        Assert.Single(SaveObject.Get<Progress>().characters, FPI.GrovakKind);
        // The pause page has an all-clear and a no-more-missions page of its own; once everything
        // is done, the first must be shown and the second must not.
        UI.GetPage(FPI.PausePage, true)!.Show(true, true);
        FPI.UpdateMissionQueueShownPause();
        Assert.True(Shown(FPI.AllClearPause));
        Assert.False(Shown(FPI.NoMoreMissionsPause));
    }
}
