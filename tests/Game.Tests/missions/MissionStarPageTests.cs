/*
 * Checks what mission stars earned in a run do when the debrief's missions page opens. The stars
 * are spawned during the run and must settle before the page is shown, since the page cashes what
 * the rift star echo returns. One test has missions in the slots, so the newly allowed ones wait
 * in the queue; the other starts with empty slots, so they are picked at once. Both read the
 * result from the save and from FPI.QueuedCount.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests.Missions;

/// <summary>The run's stars cashed on the missions page: mission stars queue three missions each.</summary>
public sealed class MissionStarPageTests : IDisposable
{
    readonly GameHost host = new(new HostOptions { seed = 5 });

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_mission_star_of_the_run_flies_to_the_queue_and_allows_three_more_missions(int stars)
    {
        new RunBot(host).Begin(p =>
        {
            p.hadTuto = true;
            p.missionsUnlocked = true;
            // Three allowed missions are enough to fill the three slots and leave none waiting, so
            // whatever is queued at the end came from the stars.
            SaveObject.Get<MissionSave>().numMissionsAllowed = 3;
            SaveObject.Get<MissionSave>().unlocks.Add(MissionPicker2.NewGamePlus);
        });
        Assert.True(host.StepUntil(() => MissionPicker2.hasMission, 60), "no mission was picked");
        Assert.True(MissionPicker2.hasMission);
        for (int i = 0; i < stars; i++) MainChar.instance!.SpawnNotificationNewMissions();
        // The echo gathers the stars now listening. Both their number and their settled flags are
        // checked, so the wait cannot end while one is still missing or moving.
        Assert.True(host.StepUntil(() => GameMaster.caller.Echo<NotificationStar>(NotificationStar.CallRiftStar) is { } s && s.Length == stars && s.All(x => x.settled), 300), "the stars never settled");
        MissionSave save = SaveObject.Get<MissionSave>();
        // Noted before the page is shown, because the landings raise it: from 3, one star leads to
        // 6 and two stars to 9.
        int allowed = save.numMissionsAllowed;
        UI.GetPage(MissionPageForDebrief.Page, true)!.Show(false, false);
        Assert.True(host.StepUntil(() => save.numMissionsAllowed == allowed + 3 * stars, 300), "the stars never landed");
        // Cashed once: a later pass of the page finds none of them.
        Assert.Empty(GameMaster.caller.Echo<NotificationStar>(NotificationStar.CallRiftStar));
        Assert.True(FPI.front.willUpdateMissions);
        // The refill the stars asked for runs once, and the request goes with it.
        Assert.True(host.StepUntil(() => UI.Get(MissionPageForDebrief.ContinueButton, false) is { } b && b.gameObject.activeInHierarchy, 400));
        Assert.True(host.StepUntil(() => !FPI.front.willUpdateMissions, 60), "the refill never ran");
        Assert.False(FPI.front.willUpdateMissions);
        // With the slots still taken, the refill has no room for the new missions. One star leaves
        // 3 waiting and two leave 6.
        Assert.Equal(3 * stars, FPI.QueuedCount);
    }

    [Fact]
    public void A_mission_star_landing_with_every_slot_empty_refills_them_and_the_strips_come_back()
    {
        new RunBot(host).Begin(p =>
        {
            p.hadTuto = true;
            p.missionsUnlocked = true;
            // With none allowed the picker cannot fill a slot, although missions are unlocked; the
            // check after 15 frames confirms it.
            SaveObject.Get<MissionSave>().numMissionsAllowed = 0;
            SaveObject.Get<MissionSave>().unlocks.Add(MissionPicker2.NewGamePlus);
        });
        host.StepFrames(15);
        Assert.False(MissionPicker2.hasMission);
        MainChar.instance!.SpawnNotificationNewMissions();
        Assert.True(host.StepUntil(() => GameMaster.caller.Echo<NotificationStar>(NotificationStar.CallRiftStar) is { Length: 1 } s && s[0].settled, 300), "the star never settled");
        UIPage page = UI.GetPage(MissionPageForDebrief.Page, true)!;
        page.Show(false, false);
        Master.caller.Call(MissionStrip2.ShowMissionStrips);
        host.Step();
        // The page of no more missions must be up first, so that the strips found later are known
        // to have come back.
        Assert.True(UI.GetPage(FPI.NoMoreMissions, false)!.isShown);
        Assert.True(host.StepUntil(() => MissionPicker2.hasMission, 200), "the refill never came");
        // Passing false counts active strips only, so hidden ones do not satisfy the wait.
        Assert.True(host.StepUntil(() => page.GetComponentsInChildren<MissionStrip2>(false).Length == 3, 120), "the strips never came back");
        // The star's three are all picked at once: nothing left queued.
        Assert.Equal(3, SaveObject.Get<MissionSave>().numMissionsPicked);
        Assert.Equal(0, FPI.QueuedCount);
    }
}
