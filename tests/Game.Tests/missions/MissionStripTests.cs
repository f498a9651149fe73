/*
 * Checks the mission strips on two pages: the pause page, where slot 0's strip must match its
 * mission or stay hidden, and the debrief page, where accomplished strips light up in turn. The
 * tests start a run through RunBot, set the missions' states directly and open the page, then read
 * sprites, texts and colours from the strip's children. StripPart, On and Text find those children
 * by path under the first strip of the pause page.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests.Missions;

/// <summary>What a strip and a HUD icon show of their slot's mission, in each state a mission can be in.</summary>
public sealed class MissionStripTests : IDisposable
{
    readonly GameHost host = new(new HostOptions { seed = 5 });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// An empty path gives the strip itself; any other path is looked up beneath it.
    /// </summary>
    static Transform StripPart(string path) =>
        UI.GetPage(FPI.PausePage, false)!.transform.Find(path.Length == 0 ? "pauseMissions/missionStrip0" : "pauseMissions/missionStrip0/" + path)!;

    /// <summary>
    /// False as well when a parent is hidden, so a mark inside a hidden strip does not count as
    /// shown.
    /// </summary>
    static bool On(string path) => StripPart(path).gameObject.activeInHierarchy;

    static string Text(string path) => StripPart(path).GetComponent<TextRenderer>()!.text;

    /// <summary>
    /// The state names only steer the set-up below: "running" and "timed" both leave the mission
    /// selected and differ in the mission used.
    /// </summary>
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
        // The picker fills the slots first; only then is slot 0 overwritten with the mission under
        // test.
        Assert.True(host.StepUntil(() => MissionPicker2.hasMission, 60), "no mission was picked");
        Mission2 m = MissionMaster2.Get(id)!;
        MissionPicker2.activeMissions[0] = m;
        m.PairWithSlot(MissionPicker2.GetSlot(0));
        m.state = Mission2State.selected;
        m.progress = 40;
        if (stateName == "accomplished") m.state = Mission2State.accomplished;
        // Failure is a flag beside the state, so a failed mission is still a selected one.
        if (stateName == "failed") m.failed = true;
        GameMaster.Pause();
        Assert.True(host.StepUntil(() => On("content"), 60), "the strip's content never showed on the pause page");
        Assert.True(On("content"));
        MissionStrip2 strip = StripPart("").GetComponent<MissionStrip2>()!;
        Assert.Same(m, strip.missionSlot!.mission);
        Assert.Equal(Localization.GetTranslation(id), Text("content/description"));
        // Guards the check above, which would also pass if the translation merely gave back the
        // id.
        Assert.DoesNotContain(id, Text("content/description"));
        Assert.Equal("40 / " + m.goal.ToString(System.Globalization.CultureInfo.InvariantCulture), Text("content/progress"));
        Assert.Equal(m.GetCustomData(Mission2.NumTokens)!.ToString(), Text("content/rewardCandies/card/count"));
        Assert.Equal(m.tier.ToString(), Text("content/reward/card/count"));
        Assert.Equal(m.picture, StripPart("content/picture").GetComponent<BaseSprite>()!.spriteName);
        // Each mark must be on in its own case and off in the other three.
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

    [Fact]
    public void The_celebration_lights_only_the_accomplished_strips_staggered_by_slot()
    {
        new RunBot(host).Begin(p =>
        {
            p.hadTuto = true;
            p.missionsUnlocked = true;
            SaveObject.Get<MissionSave>().numMissionsAllowed = 30;
            SaveObject.Get<MissionSave>().unlocks.Add(MissionPicker2.NewGamePlus);
        });
        Assert.True(host.StepUntil(() => MissionPicker2.GetSlot(0).mission is not null && MissionPicker2.GetSlot(2).mission is not null, 60), "the slots' missions were never picked");
        MissionPicker2.GetSlot(0).mission!.state = Mission2State.accomplished;
        MissionPicker2.GetSlot(2).mission!.state = Mission2State.accomplished;
        UIPage page = UI.GetPage(MissionPageForDebrief.Page, true)!;
        page.Show(false, false);
        MissionStrip2[] strips = page.GetComponentsInChildren<MissionStrip2>(true);
        // Finds the strip by its slot number, hidden ones included, so the order of the array does
        // not matter.
        BaseSprite Bg(int slot) => Array.Find(strips, s => s.slot == slot)!.transform.Find("bg")!.GetComponent<BaseSprite>()!;
        // Taken from slot 1, which is not accomplished, before any strip lights; it serves as the
        // unlit colour for slots 1 and 2.
        Color plain = Bg(1).color;
        // "ShowCompletedMissions" comes 30 frames on; slot 0 lights at once, slot 2 twenty frames later.
        host.StepFrames(35);
        Assert.Equal(Array.Find(strips, s => s.slot == 0)!.highlightColor, Bg(0).color);
        Assert.Equal(plain, Bg(2).color);
        // This makes 57 frames in all, past slot 2's turn at about 30 + 20 = 50. At 35 only slot 0
        // was lit.
        host.StepFrames(22);
        Assert.Equal(Array.Find(strips, s => s.slot == 2)!.highlightColor, Bg(2).color);
        Assert.Equal(plain, Bg(1).color);
    }
}
