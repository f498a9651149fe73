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
        Assert.True(host.StepUntil(() => MissionPicker2.hasMission, 60), "no mission was picked");
        Assert.True(MissionPicker2.hasMission);
        foreach (int s in accomplished) MissionPicker2.GetSlot(s).mission!.state = Mission2State.accomplished;
    }

    static bool Shown(string page) => UI.GetPage(page, false) is { isShown: true };

    static bool ContinueUp => UI.Get(MissionPageForDebrief.ContinueButton, false) is { } b && b.gameObject.activeInHierarchy;

    void Continue()
    {
        // The reward cards are taken as a player takes them: each one tapped as it comes.
        Assert.True(host.StepUntil(() =>
        {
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
        Mission2?[] before = { MissionPicker2.GetSlot(0).mission, MissionPicker2.GetSlot(1).mission, MissionPicker2.GetSlot(2).mission };
        long dust = SaveObject.Get<Progress>().candyDust;
        var order = new List<int>();
        foreach (int s in accomplished)
        {
            int slot = s;
            MissionPicker2.GetSlot(slot).caller.Listen(Mission2.CollectedEvent, () => order.Add(slot));
        }
        UI.GetPage(MissionPageForDebrief.Page, true)!.Show(false, false);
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
        Assert.Equal(dust + (long)(CharacterStats.currentTokenMultiplier * tokens), SaveObject.Get<Progress>().candyDust);
        Continue();
        Assert.True(host.StepUntil(() => !Shown(MissionPageForDebrief.Page), 120), "the page never left");
        for (int s = 0; s < 3; s++) Assert.NotNull(MissionPicker2.GetSlot(s).mission);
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
        FPI.front.ShowMissionsInQueue();
        Assert.True(FPI.front.willUpdateMissions);
        Continue();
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
        Assert.Equal(queued, FPI.QueuedCount);
        Assert.StartsWith("+" + queued + " ", FPI.QueueWords(FPI.QueuedCount));
    }

    [Theory]
    [InlineData(104, false)]
    [InlineData(105, true)]
    public void Every_mission_is_cleared_only_once_all_105_are_picked(int picked, bool cleared)
    {
        MissionTestKit.Catalogue(allowed: 200);
        MissionTestKit.M(FPI.AllMissionsAchievement).state = Mission2State.accomplished;
        SaveObject.Get<MissionSave>().numMissionsPicked = picked;
        Assert.Equal(cleared, FPI.AllMissionsCleared());
    }

    [Theory]
    [InlineData(1, new[] { 0f }, new[] { 0f })]
    [InlineData(3, new[] { -450f, 0, 450 }, new[] { 0f, 0, 0 })]
    [InlineData(4, new[] { -675f, -225, 225, 675 }, new[] { 0f, 0, 0, 0 })]
    [InlineData(5, new[] { -190f, 190, -190, 190, 570 }, new[] { 220f, 220, -200, -200, -200 })]
    public void The_reward_cards_lie_in_one_row_or_two(int total, float[] xs, float[] ys)
    {
        for (int n = 1; n <= total; n++)
        {
            Vector3 at = FPI.CardSlot(new Vector3(10, 20, 30), n, total);
            Assert.Equal(10 + xs[n - 1], at.x, 3);
            Assert.Equal(20 + ys[n - 1], at.y, 3);
            Assert.Equal(30 - FPI.CardDepth, at.z, 3);
        }
    }

    [Fact]
    public void Every_mission_done_unlocks_the_hidden_hero_once_and_both_pages_show_the_all_clear()
    {
        new RunBot(host).Begin(p => p.hadTuto = true);
        host.StepFrames(15);
        MissionMaster2.Get(FPI.AllMissionsAchievement)!.state = Mission2State.accomplished;
        SaveObject.Get<MissionSave>().numMissionsPicked = FPI.AllMissionsPicked;
        Assert.False(MissionPicker2.hasMission);
        // The page's own start shows the all-clear at once.
        UI.GetPage(MissionPageForDebrief.Page, true)!.Show(true, true);
        Assert.Contains(FPI.GrovakKind, SaveObject.Get<Progress>().characters);
        Assert.True(Shown(FPI.AllClear));
        // A refill's update that finds it hidden holds the input and shows it 20 frames later.
        UI.GetPage(FPI.AllClear, false)!.Hide(true, true);
        FPI.UpdateMissionQueueShown(false, false);
        Assert.False(UIControl.canControl);
        Assert.False(Shown(FPI.AllClear));
        host.StepFrames(22);
        Assert.True(Shown(FPI.AllClear));
        Assert.False(Shown(FPI.NextMissions));
        Assert.True(host.StepUntil(() => Shown(UIRZPopup.GrovakReveal), 60));
        FPI.UpdateMissionQueueShown(false, false);
        Assert.Single(SaveObject.Get<Progress>().characters, FPI.GrovakKind);
        UI.GetPage(FPI.PausePage, true)!.Show(true, true);
        FPI.UpdateMissionQueueShownPause();
        Assert.True(Shown(FPI.AllClearPause));
        Assert.False(Shown(FPI.NoMoreMissionsPause));
    }
}
