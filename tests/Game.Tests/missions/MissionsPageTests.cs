using LaunchStomp.Engine;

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
        host.StepFrames(15);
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
        host.StepFrames(30);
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
}

/// <summary>What a strip and a HUD icon show of their slot's mission, in each state a mission can be in.</summary>
public sealed class MissionStripTests : IDisposable
{
    readonly GameHost host = new(new HostOptions { seed = 5 });

    public void Dispose() => host.Dispose();

    static Transform StripPart(string path) =>
        UI.GetPage(FPI.PausePage, false)!.transform.Find(path.Length == 0 ? "pauseMissions/missionStrip0" : "pauseMissions/missionStrip0/" + path)!;

    static bool On(string path) => StripPart(path).gameObject.activeInHierarchy;

    static string Text(string path) => StripPart(path).GetComponent<TextRenderer>()!.text;

    [Theory]
    [InlineData("running", "basicGummies0")]
    [InlineData("accomplished", "basicGummies0")]
    [InlineData("failed", "timeTrial0")]
    [InlineData("timed", "timeTrial0")]
    public void The_pause_page_strip_shows_the_slot_s_mission_in_its_state(string stateName, string id)
    {
        new RunBot(host).Begin(p =>
        {
            p.hadTuto = true;
            p.missionsUnlocked = true;
            SaveObject.Get<MissionSave>().numMissionsAllowed = 30;
            SaveObject.Get<MissionSave>().unlocks.Add(MissionPicker2.NewGamePlus);
        });
        host.StepFrames(15);
        Mission2 m = MissionMaster2.Get(id)!;
        MissionPicker2.activeMissions[0] = m;
        m.PairWithSlot(MissionPicker2.GetSlot(0));
        m.state = Mission2State.selected;
        m.progress = 40;
        if (stateName == "accomplished") m.state = Mission2State.accomplished;
        if (stateName == "failed") m.failed = true;
        GameMaster.Pause();
        host.StepFrames(5);
        Assert.True(On("content"));
        MissionStrip2 strip = StripPart("").GetComponent<MissionStrip2>()!;
        Assert.Same(m, strip.missionSlot!.mission);
        Assert.Equal(Localization.GetTranslation(id), Text("content/description"));
        Assert.DoesNotContain(id, Text("content/description"));
        Assert.Equal("40 / " + m.goal.ToString(System.Globalization.CultureInfo.InvariantCulture), Text("content/progress"));
        Assert.Equal(m.GetCustomData(Mission2.NumTokens)!.ToString(), Text("content/rewardCandies/card/count"));
        Assert.Equal(m.tier.ToString(), Text("content/reward/card/count"));
        Assert.Equal(m.picture, StripPart("content/picture").GetComponent<BaseSprite>()!.spriteName);
        Assert.Equal(stateName == "accomplished", On("content/accomplishedMark"));
        Assert.Equal(stateName == "failed", On("content/failed"));
    }

    [Fact]
    public void A_strip_whose_slot_is_empty_stays_hidden_on_the_pause_page()
    {
        new RunBot(host).Begin(p => p.hadTuto = true);
        host.StepFrames(15);
        Assert.False(MissionPicker2.hasMission);
        GameMaster.Pause();
        host.StepFrames(5);
        Assert.False(On(""));
    }
}

/// <summary>The run's HUD icons of the missions: their fill, the flash and the amount left after a report.</summary>
public sealed class MissionIconTests : IDisposable
{
    readonly GameHost host = new(new HostOptions { seed = 5 });

    public void Dispose() => host.Dispose();

    Mission2 Slot0(string id)
    {
        new RunBot(host).Begin(p => p.hadTuto = true);
        host.StepFrames(15);
        Mission2 m = MissionMaster2.Get(id)!;
        MissionPicker2.activeMissions[0] = m;
        m.PairWithSlot(MissionPicker2.GetSlot(0));
        m.state = Mission2State.selected;
        UIPage page = UI.GetPage("missionInHudPage", true)!;
        page.Show(true, true);
        Master.caller.Call(MissionIcon.ShowMissionIcons);
        host.StepFrames(2);
        return m;
    }

    static Transform Icon(string child) => UI.GetPage("missionInHudPage", false)!.transform.Find("missionIcon0/" + child)!;

    [Theory]
    [InlineData(42.7f, true, "42")]
    [InlineData(99.5f, true, "99")]
    [InlineData(120f, false, "")]
    [InlineData(0.5f, false, "")]
    public void A_timed_mission_pops_its_seconds_left_from_99_down_to_1(float secondsLeft, bool pops, string shown)
    {
        var m = (TimedMission2)Slot0("timeTrial0");
        m.currentTime = secondsLeft;
        m.caller.Call(Mission2.UpdateProgressEvent);
        Assert.Equal(pops, Icon("left").gameObject.activeSelf);
        if (pops) Assert.Equal(shown, Icon("left").GetComponent<TextRenderer>()!.text);
    }

    [Fact]
    public void A_distance_mission_flashes_when_its_progress_is_reset_not_while_it_grows()
    {
        Mission2 m = Slot0("distanceUnhurt0");
        Assert.Equal("distance", m.type);
        m.data.progress = 100;
        m.caller.Call(Mission2.UpdateProgressEvent);
        m.data.progress = 200;
        m.caller.Call(Mission2.UpdateProgressEvent);
        Assert.False(Icon("flash").gameObject.activeSelf);
        m.data.progress = 20;
        m.caller.Call(Mission2.UpdateProgressEvent);
        Assert.True(Icon("flash").gameObject.activeSelf);
        host.StepFrames(30);
        Assert.False(Icon("flash").gameObject.activeSelf);
    }

    [Fact]
    public void The_icon_fills_with_the_progress_and_shows_full_once_accomplished_with_no_pop_up()
    {
        Mission2 m = Slot0("basicGummies0");
        m.data.progress = m.goal / 4;
        m.caller.Call(Mission2.UpdateProgressEvent);
        Assert.Equal(0.25f, Icon("icon").GetComponent<ClippedSprite>()!.clipTopRight.y, 3);
        Assert.Equal(m.picture + "_bg", Icon("bg").GetComponent<BaseSprite>()!.spriteName);
        m.state = Mission2State.accomplished;
        m.caller.Call(Mission2.UpdateProgressEvent);
        Assert.False(Icon("left").gameObject.activeSelf);
    }
}

/// <summary>A mission's rewards are banked once, whatever stops the missions page half way.</summary>
public sealed class MissionRewardBankingTests : IDisposable
{
    readonly string dir = GameTestKit.NewDataDirectory();
    GameHost? host;

    public void Dispose()
    {
        host?.Dispose();
        Directory.Delete(dir, true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_restart_or_a_leave_in_the_middle_of_the_collection_neither_loses_nor_doubles_the_reward(bool restart)
    {
        host = new GameHost(new HostOptions { seed = 5, dataDirectory = dir });
        new RunBot(host).Begin(p =>
        {
            p.hadTuto = true;
            p.missionsUnlocked = true;
            SaveObject.Get<MissionSave>().numMissionsAllowed = 30;
            SaveObject.Get<MissionSave>().unlocks.Add(MissionPicker2.NewGamePlus);
        });
        host.StepFrames(15);
        Mission2 m = MissionPicker2.GetSlot(2).mission!;
        m.state = Mission2State.accomplished;
        string id = m.id;
        int tokens = (int)m.GetCustomData(Mission2.NumTokens)!;
        long dust = SaveObject.Get<Progress>().candyDust;
        bool collected = false;
        MissionPicker2.GetSlot(2).caller.Listen(Mission2.CollectedEvent, () => collected = true);
        UI.GetPage(MissionPageForDebrief.Page, true)!.Show(false, false);
        Assert.True(host.StepUntil(() => collected, 200));
        // Tokens in flight, no card dealt yet.
        host.StepFrames(20);
        Assert.True(SaveObject.Get<MissionSave>().rewardCardsOwed > 0);
        if (restart)
        {
            host.Dispose();
            host = GameTestKit.Start(dir);
            host.StepFrames(30);
        }
        else
        {
            FPI.front.GotoShopFromGameplayInDebrief(null);
            host.StepFrames(300);
        }
        MissionSave save = SaveObject.Get<MissionSave>();
        Assert.Equal(dust + (long)(CharacterStats.currentTokenMultiplier * tokens), SaveObject.Get<Progress>().candyDust);
        Assert.Equal(0, save.rewardCardsOwed);
        Assert.Single(save.finishedIds, id);
        Assert.Equal(Mission2State.finished, MissionMaster2.Get(id)!.state);
    }
}
