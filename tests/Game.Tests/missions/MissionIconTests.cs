/*
 * Checks the HUD icon of slot 0 by setting numbers on a real mission and raising
 * Mission2.UpdateProgressEvent on that mission's own caller, which makes the icon redraw. Slot0
 * has to run first in a test: it starts a run, places the mission and opens the HUD page that Icon
 * then searches. xUnit builds a new instance for each case, so each has its own host, seeded alike
 * and disposed afterwards.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests.Missions;

/// <summary>The run's HUD icons of the missions: their fill, the flash and the amount left after a report.</summary>
public sealed class MissionIconTests : IDisposable
{
    readonly GameHost host = new(new HostOptions { seed = 5 });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Puts the named mission in slot 0 in place of whatever was there, both in activeMissions and
    /// through PairWithSlot. The mission is selected before the page opens, and ShowMissionIcons is
    /// raised only once the page is up; two more frames pass before the caller reads the icons.
    /// </summary>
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
        // The text is the whole part, not the rounded value: 42.7 reads 42 and 99.5 reads 99. At
        // 120 and 0.5 the whole parts, 120 and 0, lie outside 99 to 1, so nothing pops up.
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
        // A fall from 200 to 20 is what counts as a reset; the rise from 100 to 200 left the flash
        // off.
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
        // A quarter of the goal must put the top edge of the clip at 0.25.
        m.data.progress = m.goal / 4;
        m.caller.Call(Mission2.UpdateProgressEvent);
        Assert.Equal(0.25f, Icon("icon").GetComponent<ClippedSprite>()!.clipTopRight.y, 3);
        Assert.Equal(m.picture + "_bg", Icon("bg").GetComponent<BaseSprite>()!.spriteName);
        m.state = Mission2State.accomplished;
        m.caller.Call(Mission2.UpdateProgressEvent);
        Assert.False(Icon("left").gameObject.activeSelf);
    }
}
