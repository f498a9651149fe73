/*
 * Runs the chase form in a full enemy run and checks how taps lift the hero, what catching the
 * rider does to the run's speed, and that each way out leaves the hero clean. Begin creates the
 * session; Hover, called before each step, keeps the hero from landing or being kissed until the
 * test wants it, and WaitForNormal holds the checks shared by the exits. Captures, kisses and
 * landings are triggered by direct calls. The last tests place kisses by hand to check their
 * spacing and pulse.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>The motorbike chase: the taps, the rider and her capture, the kisses, and the ways the chase ends.</summary>
public sealed class ChaseFormTests : IDisposable
{
    EnemyRun? session;
    EnemyRun r => session!;

    public void Dispose() => session?.Dispose();

    MainCharStateSorelle Begin()
    {
        session = new EnemyRun(p => p.flappy = 2);
        return r.EnterForm<MainCharStateSorelle>(PowerUpGummyContent.SorellePath);
    }

    /// <summary>
    /// Valid only while exactly one rider is in play: once she is caught and pooled, Single throws,
    /// so a test that needs her later must keep the reference.
    /// </summary>
    static SorelleChased Rider() => GameObject.FindObjectsOfType<SorelleChased>().Single(g => g.pup is { pooled: false });

    static List<SorelleKiss> Kisses() => GameObject.FindObjectsOfType<SorelleKiss>().Where(k => k.pup is { pooled: false } && !k.isDead).ToList();

    /// <summary>Holds the hero up in the air, where neither the ground nor a kiss can end the chase by chance.</summary>
    void Hover(MainCharStateSorelle form, float y = 900)
    {
        r.hero.y = y;
        // Only a fall is stopped; a rise goes on until the next call sets the height again. The
        // kisses keep their x and depth and are just moved far below.
        if (r.hero.vY < 0) r.hero.vY = 0;
        foreach (SorelleKiss k in Kisses()) k.trans.position = new Vector3(k.trans.position.x, -3000, k.trans.position.z);
    }

    void WaitForNormal(int frames = 600)
    {
        // The state turns normal before control returns, so the two are waited for in turn. What
        // follows is the clean-up every exit owes: zoom unlocked, cart and flames hidden.
        Assert.True(r.host.StepUntil(() => r.hero.currentState is MainCharStateNormal, frames), "the chase ends");
        Assert.True(r.host.StepUntil(() => MainCharState.canControl, 60), "the hero is in control again");
        Assert.True(r.hero.inNormalState);
        Assert.False(r.hero.zoomLocked);
        Assert.False(r.hero.sorelleCart!.activeSelf);
        Assert.False(r.hero.sorelleFlames!.activeSelf);
        Assert.False(Log.Contains("Cannot find asset", LogLevel.Error));
    }

    /// <summary>
    /// The limit is exclusive: 2400 gives the lift of 21 and the next tap counts at once, while
    /// exactly 2500 gives 6 and the next tap is ignored.
    /// </summary>
    [Theory]
    [InlineData(2400f, 21f, true)]
    [InlineData(2500f, 6f, false)]
    public void A_tap_sets_the_lift_below_2500_and_a_short_one_with_a_cooldown_above(float height, float lift, bool nextTapCounts)
    {
        MainCharStateSorelle form = Begin();
        r.host.StepFrames(5);
        r.hero.y = height;
        form.Flap();
        Assert.Equal(lift, r.hero.vY);
        r.hero.vY = 0;
        form.Flap();
        Assert.Equal(nextTapCounts ? lift : 0f, r.hero.vY);
        r.host.StepFrames(8);
        // The hero has moved during the 8 frames, so his height is set again to keep him on the
        // same side of the limit. By now the cooldown is over and the tap counts in both rows.
        r.hero.y = height;
        r.hero.vY = 0;
        form.Flap();
        Assert.Equal(lift, r.hero.vY);
        Assert.InRange(form.motorActivity, 0.4f, 1.3f);
    }

    [Fact]
    public void The_caught_rider_gives_a_120_frame_cart_burst_that_ends_at_the_capture_speed_plus_the_line_boost()
    {
        MainCharStateSorelle form = Begin();
        r.CountMissions("wizzlopSuccess", "outWizzlop");
        Assert.True(r.host.StepUntil(() => { Hover(form); return Rider().movingTowardPlayer; }, 200), "the rider comes back");
        SorelleChased rider = Rider();
        Assert.True(rider.trans.position.y <= 1500 + 1);
        // The speed is read before the capture, because the burst changes it and the expected
        // final speed builds on the value at this moment.
        float speed = r.run.generalSpeed;
        form.OnCollideWithEnemy(rider, rider.colIdentity, false);
        r.hero.landOnGummy(rider);
        Assert.True(form.inCart);
        Assert.True(rider.pup!.pooled);
        Assert.Equal(1, r.Reported("wizzlopSuccess"));
        Assert.True(r.hero.sorelleCart!.activeSelf);
        float expected = speed + GummyStats.flappyHorizontal;
        // The loop stops 5 frames short of the burst's end and the wait after it allows 10, so the
        // end is pinned to within about 5 frames of BurstFrames. Hovering keeps a landing from
        // ending it sooner.
        for (int i = 0; i < MainCharStateSorelle.BurstFrames - 5; i++)
        {
            Hover(form);
            r.host.Step();
        }
        Assert.True(r.run.generalSpeed > expected, "the burst speeds the run up");
        Assert.True(r.host.StepUntil(() => r.hero.currentState is MainCharStateNormal, 10));
        Assert.True(Math.Abs(expected - r.run.generalSpeed) < 0.1f, $"{r.run.generalSpeed} against {expected} from {speed}");
        WaitForNormal(30);
        Assert.Equal(1, r.Reported("outWizzlop"));
    }

    [Fact]
    public void A_kiss_in_the_cart_burst_ends_the_chase_and_the_burst_no_longer_sets_the_speed_later()
    {
        MainCharStateSorelle form = Begin();
        Assert.True(r.host.StepUntil(() => { Hover(form); return Rider().movingTowardPlayer; }, 200));
        r.hero.landOnGummy(Rider());
        Assert.True(form.inCart);
        r.host.StepFrames(20);
        SorelleKiss kiss = r.Place(SorelleKiss.Path, r.hero.trans.position.x, r.hero.y).GetComponent<SorelleKiss>()!;
        r.hero.Attack(kiss, kiss.colIdentity);
        Assert.IsType<MainCharStateNormal>(r.hero.currentState);
        Assert.True(r.hero.vY > 40, "the kiss throws the hero up");
        // A later form takes the hero before the burst's 120 frames would have been over.
        r.run.generalSpeed = form.lastSpeed + 100;
        // The speed is now 100 above lastSpeed, so a leftover burst timer setting it back would
        // show as a jump. Up to 3 per frame is allowed for the run's ordinary change. With 20
        // frames of the burst already gone, a loop of BurstFrames steps runs past the moment it
        // would have ended.
        float before = r.run.generalSpeed;
        for (int i = 0; i < MainCharStateSorelle.BurstFrames; i++)
        {
            r.host.Step();
            Assert.True(Math.Abs(r.run.generalSpeed - before) < 3, $"the speed jumped from {before} to {r.run.generalSpeed}");
            before = r.run.generalSpeed;
        }
        Assert.Null(MainCharState.pup!.GetWaitToDo(MainCharStateSorelle.SorelleBoostTag));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_chase_ends_on_the_ground_sending_the_rider_and_kisses_off_unless_a_door_was_met(bool door, int endEvents)
    {
        MainCharStateSorelle form = Begin();
        int ends = 0;
        GameMaster.caller.Listen(MainCharStateSorelle.EndSorelleEvent, () => ends++);
        Assert.True(r.host.StepUntil(() => { Hover(form); return form.canSpawn; }, 200), "the kisses begin");
        Assert.True(r.host.StepUntil(() => Kisses().Any(), 30), "no kiss came");
        Assert.NotEmpty(Kisses());
        // OnDoor has to come before OnLand: it is the landing that ends the chase and sends the
        // event, and a door met earlier holds the event back.
        if (door) form.OnDoor();
        form.OnLand();
        Assert.IsType<MainCharStateNormal>(r.hero.currentState);
        Assert.Equal(endEvents, ends);
        r.host.StepFrames(8);
        if (!door) Assert.Empty(Kisses());
        WaitForNormal(60);
    }

    [Fact]
    public void Without_a_capture_the_taps_stop_after_380_frames_and_the_ground_ends_the_chase()
    {
        MainCharStateSorelle form = Begin();
        // The loop leaves early if the state changes, and the check after it then fails, so an
        // early end cannot pass unnoticed. Running out of time only stops taps and kisses; the
        // form stays until the hero, no longer held up, reaches the ground.
        for (int i = 0; i < MainCharStateSorelle.FormFrames + 2 && r.hero.currentState == form; i++)
        {
            Hover(form);
            // Keep the rider ahead, so she is neither caught nor passed.
            if (SorelleChased.instance is { } rider) rider.trans.position = new Vector3(r.hero.trans.position.x + 600, rider.trans.position.y, rider.trans.position.z);
            r.host.Step();
        }
        Assert.Same(form, r.hero.currentState);
        Assert.False(form.canClick);
        Assert.False(form.canSpawn);
        WaitForNormal(600);
    }

    [Fact]
    public void A_kiss_too_close_to_another_is_pushed_out_and_its_pulse_keeps_its_size()
    {
        Begin();
        SorelleKiss first = r.Place(SorelleKiss.Path, 2200, 800).GetComponent<SorelleKiss>()!;
        r.host.StepFrames(4);
        Vector3 firstAt = first.trans.position;
        // The second kiss starts about 112 from the first, far below the 550 minimum, so the
        // spacing has to move it. The distance is then measured from a point 25 left of the first
        // kiss.
        SorelleKiss second = r.Place(SorelleKiss.Path, firstAt.x + 100, firstAt.y + 50).GetComponent<SorelleKiss>()!;
        second.DistancefromAnything();
        Vector3 d = second.trans.position - first.trans.position;
        Assert.InRange(new Vector2(d.x + 25, d.y).magnitude, 550 - 31, 750 + 31);
        Transform look = first.trans.Find("look")!;
        const float size = 1;
        // The pulse runs for 180 frames before its size is sampled, so a scale that built on its
        // own last value would have had time to leave the band of 0.99 to 1.21.
        r.host.StepFrames(60 * 3);
        for (int i = 0; i < 40; i++)
        {
            r.host.Step();
            Assert.True(look.localScale.x >= size * 0.99f && look.localScale.x <= size * 1.21f, $"{look.localScale.x} against {size}");
        }
    }

    [Fact]
    public void The_spacing_of_a_kiss_among_many_stops_after_its_capped_restarts()
    {
        Begin();
        // A crowd no spot between them is far enough from: the scan must still end.
        for (int i = 0; i < 60; i++) SorelleKiss.allKisses.Add(new GameObject("crowd" + i) { transform = { position = new Vector3(2200 + (i % 8) * 300, (i / 8) * 300, 0) } }.transform);
        // The kiss starts exactly on a crowd member, the one with i = 17. Neighbours in the grid
        // are 300 apart, less than the 550 needed.
        SorelleKiss kiss = r.Place(SorelleKiss.Path, 2500, 600).GetComponent<SorelleKiss>()!;
        kiss.DistancefromAnything();
        // Returning at all is the main result. The range check also fails on NaN, since no
        // comparison with NaN is true.
        Assert.True(kiss.trans.position.x is > -100000 and < 100000);
    }
}
