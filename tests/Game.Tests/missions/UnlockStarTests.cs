/*
 * Follows the stars that pop up during a run, from their spawning to their place in the tray or
 * the mission queue. The tests spawn them directly, step the host until they settle, and ask the
 * game about them through GameMaster.caller, whose echoes are answered by whatever is listening. A
 * star in flight keeps the run from finishing, so both the echo and the helper's canFinish are
 * watched. The number of stars is held in a static count that has to start again with each
 * session.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests.Missions;

/// <summary>The run's unlock stars: their flight into the HUD's tray and how long they hold the end of the run.</summary>
public sealed class UnlockStarTests : IDisposable
{
    readonly GameHost host = new(new HostOptions { seed = 5 });

    public void Dispose() => host.Dispose();

    void BeginRun()
    {
        new RunBot(host).Begin(p => p.hadTuto = true);
        host.StepFrames(5);
    }

    /// <summary>
    /// Asks over the caller whether anything still holds the end of the run; true while a star
    /// does.
    /// </summary>
    static bool BagThere => GameMaster.caller.Echo(CashBag.ABagThereEcho);

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(120)]
    public void A_star_holds_the_end_of_the_run_until_40_frames_after_it_settles(int delay)
    {
        BeginRun();
        int canFinish = 0;
        // Counts the event and does not just note it, since it must be raised once and not on
        // every frame after the hold ends.
        GameMaster.caller.Listen(CashBag.CanFinishEvent, () => canFinish++);
        NotificationStar star = MainChar.instance!.GetStar("OpponentDefeated", delay)!;
        // A new object starts with the next frame.
        host.Step();
        Assert.True(BagThere);
        Assert.False(GameHelper.instance!.canFinish);
        Assert.True(host.StepUntil(() => star.settled, 400), "the star never settled");
        int settledAt = Time.frameCount;
        // The tray flight begins 100 frames after the pop; the settle comes its delay later.
        host.StepFrames(38);
        Assert.True(BagThere);
        Assert.Equal(0, canFinish);
        Assert.True(host.StepUntil(() => !BagThere, 10));
        Assert.InRange(Time.frameCount - settledAt, 39, 42);
        Assert.Equal(1, canFinish);
        Assert.True(GameHelper.instance!.canFinish);
    }

    [Theory]
    [InlineData(NotificationStar.Path)]
    [InlineData(NotificationStar.MajorPath)]
    [InlineData(NotificationStar.CandyPath)]
    [InlineData(NotificationStar.MissionPath)]
    public void A_star_runs_black_most_of_its_life_so_its_colour_is_a_flash_over_its_picture(string path)
    {
        BeginRun();
        NotificationStar star = Puppet.instantiate(path, MainChar.instance!.transform.position)!.GetComponent<NotificationStar>()!;
        host.StepFrames(150);
        BaseSprite look = star.GetComponentInChildren<BaseSprite>()!;
        Assert.True(look.color.r < 0.7f, "the star's pulse is a dark grey by now");
        // Under the plain shader that colour would paint the star black.
        Assert.Equal(Shader.WhiteName, look.sharedMaterial?.shader.name);
    }

    [Fact]
    public void Three_stars_of_a_run_take_the_tray_slots_one_after_the_other_and_the_next_run_starts_at_the_first()
    {
        BeginRun();
        var stars = new List<NotificationStar>();
        // The delay is 0 for all three, so the order of spawning alone decides the slots.
        for (int i = 0; i < 3; i++) stars.Add(MainChar.instance!.GetStar("OpponentDefeated", 0)!);
        host.StepFrames(200);
        Vector3 tray = UI.Get(NotificationStar.StarTray, false)!.transform.position;
        // Star i aims at the tray's x plus i spacings: the first at the tray itself, the third two
        // spacings along.
        for (int i = 0; i < 3; i++) Assert.Equal(tray.x + NotificationStar.TraySpacing * i, stars[i].targetPos.x, 2);
        Assert.Equal(3, NotificationStar.numStars);
        GameMaster.EndSession();
        // One frame between the sessions lets the end of the old one take effect before the new
        // one begins.
        host.Step();
        GameMaster.BeginSession();
        host.StepFrames(30);
        Assert.Equal(0, NotificationStar.numStars);
    }

    [Fact]
    public void A_mission_star_answers_the_missions_page_once_settled_and_flies_to_the_queue()
    {
        BeginRun();
        MainChar.instance!.SpawnNotificationNewMissions();
        // A star that has just popped does not answer yet, so the missions page would find none to
        // wait for.
        Assert.Empty(GameMaster.caller.Echo<NotificationStar>(NotificationStar.CallRiftStar));
        // An empty answer fails the pattern and the wait goes on; only an answering star that has
        // also settled ends it.
        Assert.True(host.StepUntil(() => GameMaster.caller.Echo<NotificationStar>(NotificationStar.CallRiftStar) is { Length: > 0 } s && s[0].settled, 300), "the mission star never settled");
        NotificationStar[] answers = GameMaster.caller.Echo<NotificationStar>(NotificationStar.CallRiftStar);
        Assert.Single(answers);
        Assert.True(GameMaster.caller.Echo(NotificationStar.BusinessInMissionScreen));
        bool landed = false;
        // The callback runs on arrival, which makes `landed` the proof that the flight was
        // completed.
        answers[0].gotoTarget(() => landed = true, new Vector3(100, 100, 0));
        Assert.True(host.StepUntil(() => landed, 120), "the star never reached the queue");
        Assert.True(landed);
    }
}
