/*
 * Opens the missions screen from the shop hub, or the pause page inside a run, and compares the
 * pages, texts and localisation terms shown with the mission save behind them. The hub tests go
 * through OpenMissions, which builds a FrontEndKit, while the pause test goes through Pause, which
 * builds a bare GameHost. The achievements page is reached from the missions screen and is checked
 * row by row against the mission catalogue. What differs before and after the unlock hangs on the
 * missionsUnlocked flag of the Progress record.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Tests.Missions;

/// <summary>The hub's missions screen and the pause page before and after missions unlock, and the achievements page.</summary>
public sealed class HubMissionsScreenTests : IDisposable
{
    /// <summary>
    /// A test sets either this or host, never both, depending on whether it goes through
    /// OpenMissions or Pause; Dispose therefore accepts null for each.
    /// </summary>
    FrontEndKit? kit;
    GameHost? host;

    public void Dispose()
    {
        kit?.Dispose();
        host?.Dispose();
    }

    static bool Shown(string page) => FrontEndKit.Shown(page);
    static string Text(string name) => UI.Get<TextRenderer>(name, false)!.text;
    /// <summary>
    /// Reads the localisation key and not the translated words, so the check holds in whichever
    /// language is current.
    /// </summary>
    static string Term(string item) => UI.Get(item, false)!.GetComponent<Localize>()!.term;

    /// <summary>
    /// The save delegate shapes the save before the shop is reached; atHub changes the live record
    /// once the hub is up. Both run before the tap, so the screen opens with their values.
    /// </summary>
    void OpenMissions(Action<Progress>? save = null, Action<Progress>? atHub = null)
    {
        kit = ShopKit.AtShop(save);
        atHub?.Invoke(SaveObject.Get<Progress>());
        kit.Tap(FPI.ShopPage + "_missions");
        kit.StepUntil(() => Shown(HubPages.MissionsPage), 300, "the missions screen");
        ShopKit.Settle(kit);
    }

    /// <summary>
    /// Raising the flag is not enough for a full screen: the allowance has to leave room for
    /// missions, and the unlock tag is added to the save for the picker. Passed as the save
    /// delegate, so it is in place before the hub opens.
    /// </summary>
    static void Unlocked(Progress p)
    {
        p.missionsUnlocked = true;
        SaveObject.Get<MissionSave>().numMissionsAllowed = 30;
        SaveObject.Get<MissionSave>().unlocks.Add(MissionPicker2.NewGamePlus);
    }

    [Fact]
    public void Before_missions_unlock_the_screen_says_what_unlocks_them_and_counts_no_queue()
    {
        OpenMissions(atHub: p => { p.candyDust = 1234; p.rift = 3; });
        // Shows that missions are still left to pick, so the hidden queue below is due to the lock
        // and not to an empty queue.
        Assert.True(SaveObject.Get<MissionSave>().numMissionsAllowed > SaveObject.Get<MissionSave>().numMissionsPicked);
        Assert.True(Shown(MissionPages.HubNote));
        Assert.Equal(MissionPages.MissionsLockedTerm, Term(MissionPages.HubNoteText));
        Assert.Equal(Localization.GetTranslation(MissionPages.MissionsLockedTerm), Text(MissionPages.HubNoteText));
        Assert.False(Shown(MissionPages.HubQueue));
        Assert.False(FrontEndKit.Active(MissionPages.HubStrips));
        Assert.Equal("1,234", Text(MissionPages.HubDust));
        Assert.Equal("3", Text(MissionPages.HubRift));
    }

    [Fact]
    public void With_missions_the_screen_shows_the_three_with_their_progress_and_the_queue()
    {
        OpenMissions(Unlocked);
        Assert.True(MissionPicker2.hasMission);
        Assert.False(Shown(MissionPages.HubNote));
        Assert.True(Shown(MissionPages.HubQueue));
        Assert.Equal(FPI.QueueWords(FPI.QueuedCount), Text(MissionPages.HubQueueText));
        GameObject strips = UI.GetPage(HubPages.MissionsPage, false)!.transform.Find(MissionPages.HubStrips)!.gameObject;
        Assert.True(strips.activeInHierarchy);
        // A slot may be empty. Its strip must then hide its content, and the text checks are
        // skipped for it.
        for (int s = 0; s < MissionPicker2.numberOfMissions; s++)
        {
            Mission2? m = MissionPicker2.GetSlot(s).mission;
            Transform content = strips.transform.Find("missionStrip" + s + "/content")!;
            Assert.Equal(m is not null, content.gameObject.activeInHierarchy);
            if (m is null) continue;
            Assert.Equal(Localization.GetTranslation(m.id), content.Find("description")!.GetComponent<TextRenderer>()!.text);
            Assert.False(string.IsNullOrEmpty(content.Find("progress")!.GetComponent<TextRenderer>()!.text));
        }
    }

    [Fact]
    public void The_achievements_button_opens_every_achievement_of_the_catalogue_with_its_saved_progress()
    {
        OpenMissions();
        // Progress is written straight to the catalogue's missions before the page opens, and the
        // rows must pick it up from there. The three cover a counted goal, a percentage and a
        // finished achievement.
        MissionMaster2.Get("achiev_07_title")!.progress = 3;
        MissionMaster2.Get("achiev_14_title")!.progress = 0.45f;
        MissionMaster2.Get("achiev_01_title")!.state = Mission2State.accomplished;
        kit!.Tap(MissionPages.AchievementsButton);
        kit.StepUntil(() => Shown(AchievementPages.Page), 120, "the achievements page");
        var ids = new List<string>();
        // Keeps the catalogue's order, which the rows have to follow: row i shows the i-th
        // achievement, not the i-th mission.
        foreach (Mission2 m in MissionMaster2.allMissions) if (m.isAchievement) ids.Add(m.id);
        Assert.Equal(ids.Count, AchievementPages.rows.Length);
        Transform content = UI.GetPage(AchievementPages.Page, false)!.transform.Find(AchievementPages.Scroll + "/" + AchievementPages.Content)!;
        for (int i = 0; i < ids.Count; i++)
        {
            Assert.Equal(ids[i], AchievementPages.rows[i].id);
            Assert.Equal(Localization.GetTranslation(ids[i]), content.Find(AchievementPages.RowName(i) + "/text")!.GetComponent<TextRenderer>()!.text);
        }
        // Finds a row by the achievement's place in ids, as the row names carry an index and not
        // an id.
        string Progress(string id) => content.Find(AchievementPages.RowName(ids.IndexOf(id)) + "/progress")!.GetComponent<TextRenderer>()!.text;
        Assert.Equal("3 / 5", Progress("achiev_07_title"));
        // The percentage is not the raw progress times one hundred: 0.45 reads as 50%.
        Assert.Equal("50%", Progress("achiev_14_title"));
        // Only the state was set for this one, yet its row must read as complete.
        Assert.Equal("1 / 1", Progress("achiev_01_title"));
        Assert.True(content.Find(AchievementPages.RowName(0) + "/done")!.GetComponent<Renderer>()!.enabled);
        Assert.False(content.Find(AchievementPages.RowName(1) + "/done")!.GetComponent<Renderer>()!.enabled);
        // Longer than its window, the list scrolls up and down only.
        ScrollArea area = UI.GetPage(AchievementPages.Page, false)!.transform.Find(AchievementPages.Scroll)!.GetComponent<ScrollArea>()!;
        Assert.True(area.vertical);
        Assert.False(area.horizontal);
        kit.Back();
        kit.StepUntil(() => !Shown(AchievementPages.Page), 120, "closed");
        Assert.True(Shown(HubPages.MissionsPage));
        // The second way in has to open the same page, which is why it was closed and checked
        // first.
        FPI.inst!.OpenGameServices(null);
        kit.StepUntil(() => Shown(AchievementPages.Page), 120, "opened by the game services");
    }

    [Fact]
    public void In_a_language_with_its_own_font_every_row_of_the_achievements_is_cut_to_the_list_s_window()
    {
        OpenMissions();
        Localization.CurrentLanguage = "Japanese";
        // Setting the language is followed by this event, which tells the user interface to
        // refresh; two frames pass before the page is opened.
        UI.caller.Call(FPI.UpdateLanguageEvent);
        kit!.host.StepFrames(2);
        kit.Tap(MissionPages.AchievementsButton);
        kit.StepUntil(() => Shown(AchievementPages.Page), 120, "the achievements page");
        kit.host.StepFrames(10);
        Transform content = UI.GetPage(AchievementPages.Page, false)!.transform.Find(AchievementPages.Scroll + "/" + AchievementPages.Content)!;
        int texts = 0;
        // Covers texts and pictures alike. A renderer whose shader is not a masked one would be
        // drawn outside the scroll window.
        foreach (Renderer r in content.GetComponentsInChildren<Renderer>(false))
        {
            if (!r.enabled) continue;
            if (r is TextMesh) texts++;
            Assert.Contains("Masked", r.material.shader.name, StringComparison.Ordinal);
        }
        // At least one text for each row, so the loop above cannot pass on an empty or half-built
        // list.
        Assert.True(texts >= AchievementPages.rows.Length);
    }

    /// <summary>
    /// Works in a run, not in the hub: RunBot applies the save and begins the run, then the pause
    /// page is called and awaited for up to 60 frames.
    /// </summary>
    void Pause(Action<Progress>? save = null)
    {
        host = new GameHost();
        new RunBot(host).Begin(save);
        FPI.inst!.CallPause(null);
        Assert.True(host.StepUntil(() => Shown(FPI.PausePage), 60));
    }

    /// <summary>
    /// Locked, the queue is hidden and both the empty note and the tip explain the lock. Unlocked,
    /// the queue is shown, the note appears only when no mission is active, and the tip is the
    /// ordinary one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pause_page_counts_the_queue_only_once_missions_unlock(bool unlocked)
    {
        Pause(p =>
        {
            p.hadTuto = true;
            // A single available tip leaves no choice, so the expected term is known.
            p.tipsAvailable = new() { TipTerms.MissionsTip };
            p.missionsUnlocked = unlocked;
            // The same allowance in both cases, so that only the flag can make the difference.
            SaveObject.Get<MissionSave>().numMissionsAllowed = 9;
        });
        Assert.Equal(unlocked, Shown(FPI.NextMissionsPause));
        Assert.Equal(!unlocked || !MissionPicker2.hasMission, Shown(FPI.NoMoreMissionsPause));
        Assert.Equal(unlocked ? FrontEndTerms.MissionsPauseNone : MissionPages.MissionsLockedTerm, Term(MissionPages.PauseNoneText));
        Assert.Equal(unlocked ? TipTerms.Term(TipTerms.MissionsTip) : MissionPages.MissionsLockedTerm, Term(RunPages.PauseTip));
    }
}
