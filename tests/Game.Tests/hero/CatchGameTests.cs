/*
 * Drives the log-catching form from its settling time through taps, catches and a miss to the
 * debrief and the return to normal play. Begin creates the session and enters the form, Settle
 * waits until taps count and silences the thrower, and Throw launches a log with a chosen flight
 * time, so a test decides what comes into reach and when. A log in myToCatches can be bitten with
 * OnClick; one left alone, or passed to MissedOne, starts the debrief. The table ranking, icon
 * layout and landing window are static calculations and are tested without a session.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>The catch game: the taps, the logs and the thrower, the arcade debrief with its saved table, and its end.</summary>
public sealed class CatchGameTests : IDisposable
{
    EnemyRun? session;
    EnemyRun r => session!;

    public void Dispose() => session?.Dispose();

    /// <summary>
    /// The save callback edits the progress the run starts from, which lets a test set up a score
    /// table before the form is entered.
    /// </summary>
    MainCharStateRuruz Begin(Action<Progress>? save = null)
    {
        session = new EnemyRun(save);
        return r.EnterForm<MainCharStateRuruz>(PowerUpGummyContent.RuruzPath);
    }

    /// <summary>
    /// Single throws unless exactly one thrower is out of the pool, so a missing or doubled thrower
    /// fails the test here.
    /// </summary>
    static RuruzThrower Thrower() => GameObject.FindObjectsOfType<RuruzThrower>().Single(t => t.pup is { pooled: false });

    static RuruzToCatch Throw(float flight)
    {
        RuruzToCatch item = Puppet.instantiate(RuruzToCatch.Path, new Vector3(1200, 800, 0))!.GetComponent<RuruzToCatch>()!;
        item.GetThrownToArriveIn(flight);
        return item;
    }

    void Settle(MainCharStateRuruz game)
    {
        // Taps count only once canClick2 is set, so a test that bites must settle first. The wait
        // has 5 frames to spare beyond the form's own settling time.
        Assert.True(r.host.StepUntil(() => game.canClick2, MainCharStateRuruz.SettleFrames + 5));
        MainCharState.canControl = true;
        // No thrown logs of its own: each test throws the ones it needs.
        Thrower().stopThrowing = true;
    }

    /// <summary>
    /// Rank edits both lists in place, inserts the score as YOU and drops the last entry, keeping
    /// three. Scoring 25 against 30, 20, 10 goes in at index 1 and pushes out 10. Scoring 30 also
    /// lands at 1, under the equal score. Scoring 10 only ties with the last entry, so the lists
    /// stay as they were and the result is 4, which is not an index into the table.
    /// </summary>
    [Theory]
    [InlineData(25, 1, new[] { 30, 25, 20 }, new[] { "QEL", "YOU", "ZUW" })]
    [InlineData(30, 1, new[] { 30, 30, 20 }, new[] { "QEL", "YOU", "ZUW" })]
    [InlineData(31, 0, new[] { 31, 30, 20 }, new[] { "YOU", "QEL", "ZUW" })]
    [InlineData(11, 2, new[] { 30, 20, 11 }, new[] { "QEL", "ZUW", "YOU" })]
    [InlineData(10, 4, new[] { 30, 20, 10 }, new[] { "QEL", "ZUW", "KAF" })]
    [InlineData(0, 4, new[] { 30, 20, 10 }, new[] { "QEL", "ZUW", "KAF" })]
    public void A_score_takes_its_place_in_the_table_below_any_equal_score(int score, int place, int[] scores, string[] names)
    {
        var s = new List<int> { 30, 20, 10 };
        var n = new List<string> { "QEL", "ZUW", "KAF" };
        Assert.Equal(place, MainCharStateRuruz.Rank(s, n, score));
        Assert.Equal(scores, s);
        Assert.Equal(names, n);
    }

    [Fact]
    public void An_entry_named_you_is_compared_like_any_other()
    {
        var s = new List<int> { 40, 31, 30 };
        var n = new List<string> { "YOU", "YOU", "QEL" };
        // Older YOU entries are neither replaced nor merged: 35 goes between 40 and 31, the 31
        // moves down with its name, and only QEL's 30 drops out.
        Assert.Equal(1, MainCharStateRuruz.Rank(s, n, 35));
        Assert.Equal(new[] { 40, 35, 31 }, s);
        Assert.Equal(new[] { "YOU", "YOU", "YOU" }, n);
    }

    /// <summary>
    /// Icons stand 73 apart, and the row is shown / 10 but at most 3. Icon 39 is column 9 of row 3,
    /// at (657, −219); icon 40 would open a fifth row but takes column 10 of row 3 instead, at 730,
    /// and icon 45 takes column 15, at 1095.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(9, 657f, 0f)]
    [InlineData(10, 0f, -73f)]
    [InlineData(39, 657f, -219f)]
    [InlineData(40, 730f, -219f)]
    [InlineData(45, 1095f, -219f)]
    public void The_log_icons_fill_rows_of_ten_and_the_fourth_row_runs_on(int shown, float x, float y) =>
        Assert.Equal(new Vector2(x, y), MainCharStateRuruz.IconOffset(shown));

    [Fact]
    public void Taps_in_the_first_40_frames_do_nothing_and_an_empty_tap_jams_the_mouth_without_ending_the_game()
    {
        MainCharStateRuruz game = Begin();
        r.host.StepFrames(5);
        // Control is granted early, so the settling time is the only thing left that can refuse
        // this tap.
        MainCharState.canControl = true;
        game.OnClick();
        Assert.True(game.canClick, "a tap while settling is ignored");
        Settle(game);
        game.OnClick();
        Assert.False(game.canClick);
        Assert.Equal(0, game.number);
        // The two waits bracket the jam: still closed 2 frames before JamFrames, open again 1
        // frame after it.
        r.host.StepFrames(MainCharStateRuruz.JamFrames - 2);
        Assert.False(game.canClick);
        r.host.StepFrames(3);
        Assert.True(game.canClick);
        Assert.Same(game, r.hero.currentState);
        Assert.False(game.debrief);
    }

    [Fact]
    public void A_log_bitten_early_vanishes_at_once_and_is_swallowed_a_frame_before_it_lands()
    {
        MainCharStateRuruz game = Begin();
        Settle(game);
        RuruzToCatch log = Throw(0.5f);
        Assert.True(r.host.StepUntil(() => game.myToCatches.Contains(log), 40));
        game.OnClick();
        Assert.Equal(1, game.number);
        // A bite counts at once and hides only the sprite. The log itself lives on until about its
        // landing time, so its object must not be taken as gone when it disappears from view.
        Assert.False(log.spr!.gameObject.activeSelf);
        Assert.False(log.pup!.pooled);
        Assert.True(r.host.StepUntil(() => log.pup!.pooled, RuruzToCatch.WindowBefore + 2));
        r.host.StepFrames(5);
        // Frames after the landing show that a bitten log is not also taken for a miss, and that a
        // successful bite does not jam the mouth.
        Assert.False(game.debrief);
        Assert.True(game.canClick);
    }

    [Fact]
    public void Two_catches_give_a_log_in_reach_8_more_frames_each_never_more_than_12()
    {
        MainCharStateRuruz game = Begin();
        Settle(game);
        RuruzToCatch waiting = Throw(0.4f);
        Assert.True(r.host.StepUntil(() => waiting.canBeCaught, 40));
        r.host.StepFrames(10);
        // The pending miss is a timer on the log's puppet, found by its tag; its time is what
        // remains before the log counts as missed.
        Delay miss = waiting.pup!.GetWaitToDo("miss")!;
        float left = miss.time;
        // The event is sent by hand, so no second log is needed. With 3 frames left the timer goes
        // to 11, with 6 it stops at 12. After one call at least 8 are left, so a second call
        // always reaches the cap.
        GameMaster.caller.Call(MainCharStateRuruz.CaughtEvent);
        Assert.Equal(Math.Min(left + 8, 12), miss.time);
        GameMaster.caller.Call(MainCharStateRuruz.CaughtEvent);
        Assert.Equal(12, miss.time);
    }

    [Fact]
    public void A_miss_freezes_the_world_into_the_arcade_debrief_whose_new_best_is_saved_at_once_and_whose_end_pays_and_hands_back()
    {
        MainCharStateRuruz game = Begin(p => { p.highScores = new List<int> { 3, 2, 1 }; });
        Settle(game);
        for (int i = 0; i < 4; i++)
        {
            RuruzToCatch log = Throw(0.4f);
            Assert.True(r.host.StepUntil(() => game.myToCatches.Contains(log), 40));
            game.OnClick();
            // Waiting for each log to be pooled before the next throw keeps a single log in reach,
            // so every tap has one possible catch.
            Assert.True(r.host.StepUntil(() => log.pup!.pooled, 20));
        }
        Assert.Equal(4, game.number);
        RuruzToCatch missed = Throw(0.3f);
        Assert.True(r.host.StepUntil(() => game.debrief, 40), "the uneaten log ends the game");
        Assert.True(game.crashing);
        // Four catches beat the saved 3, 2, 1, so the score takes index 0 and the 1 drops out.
        Assert.Equal(0, game.currentScorePosition);
        Assert.Equal(new[] { 4, 3, 2 }, RecordAccess.progress.highScores);
        // Written at once: a kill of the game right now loses nothing.
        Assert.Contains("YOU", PlayerPrefs.GetString(SaveObject._saveName));
        Assert.True(r.host.StepUntil(() => UI.Get(FPI.TapToContinueLollop, false) is { } tap && tap.gameObject.activeInHierarchy, 400), "the debrief counts up and waits for a tap");
        Assert.Equal(4, game.numBuchesDisplayed);
        Assert.True(UI.Get(RuruzDebrief.HiScore, false)!.gameObject.activeInHierarchy);
        // The bags in play are counted before the debrief is closed, because the payment shows
        // only as one bag more than this.
        int bags = GameObject.FindObjectsOfType<CashBag>().Count(b => b.pup is { pooled: false });
        // Calling the handler stands for the player's tap. The state changes within the call,
        // while control and the bag follow some frames later.
        FPI.front.ContinueLollopDebrief(null);
        Assert.IsType<MainCharStateNormal>(r.hero.currentState);
        Assert.True(r.host.StepUntil(() => GameObject.FindObjectsOfType<CashBag>().Count(b => b.pup is { pooled: false }) > bags, 120), "the score is paid as a bag");
        Assert.True(r.host.StepUntil(() => MainCharState.canControl, 60));
        Assert.True(r.hero.inNormalState);
        Assert.Equal(Vector3.one, r.hero.transform.localScale);
        Assert.False(LaunchStomp.Engine.Log.Contains("Cannot find asset", LogLevel.Error));
    }

    /// <summary>
    /// Appends the layers of a whole hierarchy, parent before children. Two walks over the same
    /// unchanged tree give lists that match entry by entry, which is how the test proves that every
    /// part got its own layer back.
    /// </summary>
    static void Layers(Transform t, List<int> into)
    {
        into.Add(t.gameObject.layer);
        for (int i = 0; i < t.childCount; i++) Layers(t.GetChild(i), into);
    }

    [Fact]
    public void The_arcade_debrief_carries_the_hero_onto_the_interface_where_the_game_camera_saw_it_and_puts_it_back_after()
    {
        MainCharStateRuruz game = Begin();
        Settle(game);
        var before = new List<int>();
        Layers(r.hero.transform, before);
        // Makes sure the hero does not start with interface layers throughout; otherwise the later
        // comparison would prove nothing.
        Assert.Contains(BasicSimpleEntity.EntityLayer, before);
        Camera view = Cameraman.inst!.cam!, ui = UI.camera!;
        Vector3 seen = r.hero.transform.position;
        Vector3 v = view.WorldToViewportPoint(seen);
        Vector2 seenAt = new(v.x, v.y);
        // The half height is noted before the miss, since the game camera zooms during the debrief
        // and would give another value afterwards.
        float seenHalf = view.halfHeight;
        // Calling MissedOne directly starts the debrief within the call, so the positions before
        // and after can be compared with no frame of movement between them.
        game.MissedOne(Throw(0.3f));
        Assert.True(game.debrief);
        Assert.Equal(seen, game.previousPos);
        Vector3 lifted = r.hero.transform.position;
        Vector3 onScreen = ui.WorldToViewportPoint(lifted);
        Assert.Equal(seenAt.x, onScreen.x, 0.001);
        Assert.Equal(seenAt.y, onScreen.y, 0.001);
        Assert.True(onScreen.z > 0, "in front of the interface camera");
        // The scale is the ratio of the cameras' half heights, which keeps the hero's size on
        // screen: an interface camera twice as tall would need a hero twice as large.
        Assert.Equal(ui.halfHeight / seenHalf, r.hero.transform.localScale.x, 0.001);
        var during = new List<int>();
        Layers(r.hero.transform, during);
        Assert.All(during, l => Assert.Equal(LaunchStomp.Engine.Layers.UI, l));
        // The camera must let go of the hero while he is on the interface, or it would follow him
        // out of the game world. The target is set again when the debrief closes.
        Assert.Null(Cameraman.inst.toFollow);
        Assert.True(r.hero.dontClampHeight);
        Assert.True(r.host.StepUntil(() => UI.Get(FPI.TapToContinueLollop, false) is { } tap && tap.gameObject.activeInHierarchy, 400));
        // Still where it was lifted to, at the size the zoomed game camera would draw it.
        Assert.Equal(lifted.x, r.hero.transform.position.x, 0.001);
        Assert.Equal(ui.halfHeight / view.halfHeight, r.hero.transform.localScale.x, 0.001);
        FPI.front.ContinueLollopDebrief(null);
        var after = new List<int>();
        Layers(r.hero.transform, after);
        Assert.Equal(before, after);
        Assert.Equal(seen.x, r.hero.transform.position.x, 0.001);
        Assert.Equal(seen.y, r.hero.transform.position.y, 0.001);
        Assert.Equal(Vector3.one, r.hero.transform.localScale);
        Assert.NotNull(Cameraman.inst.toFollow);
        Assert.False(r.hero.dontClampHeight);
    }

    [Theory]
    [InlineData(false, 0.75f)]
    [InlineData(true, 0.25f)]
    public void The_merged_logs_pay_from_the_world_point_that_shows_where_they_are_on_screen(bool mirrored, float viewportX)
    {
        Begin();
        GameHelper.instance!.reverseScreen = mirrored;
        Camera view = Cameraman.inst!.cam!, ui = UI.camera!;
        Vector3 icon = ui.ViewportToWorldPoint(new Vector3(0.75f, 0.6f, 10));
        // The depth is replaced by 42 to show that z passes through unchanged while x and y are
        // converted. On a mirrored screen 0.75 across becomes 1 − 0.75 = 0.25, and the height
        // stays 0.6.
        Vector3 bag = RuruzDebrief.OnOtherCamera(new Vector3(icon.x, icon.y, 42), ui, view);
        Vector3 seen = view.WorldToViewportPoint(bag);
        Assert.Equal(viewportX, seen.x, 0.001);
        Assert.Equal(0.6f, seen.y, 0.001);
        Assert.Equal(42, bag.z);
    }

    [Fact]
    public void A_power_up_taken_before_the_debrief_ends_is_not_ended_by_it()
    {
        MainCharStateRuruz game = Begin();
        Settle(game);
        Vector3 at = r.hero.trans.position;
        BasicEnemy drill = r.Place(PowerUpGummyContent.DrillPath, at.x, at.y);
        drill.priority = 50;
        // Taking the drill leaves the catch game, whose debrief flag is then set although another
        // state already has the hero. The end event must therefore leave a state that is not its
        // own alone.
        r.hero.EnterSpecial(drill);
        Assert.IsType<MainCharStateDrill>(r.hero.currentState);
        Assert.True(game.debrief, "the debrief runs from the game's end");
        GameMaster.caller.Call(MainCharStateRuruz.EndDebriefEvent);
        Assert.IsType<MainCharStateDrill>(r.hero.currentState);
    }

    [Fact]
    public void A_thrower_parked_after_a_game_hears_nothing_of_a_later_games_end()
    {
        Begin();
        RuruzThrower thrower = Thrower();
        // Settle is not used here, because it sets stopThrowing itself and the last check depends
        // on that flag being untouched.
        thrower.PoolMe();
        Assert.True(thrower.pup!.pooled);
        GameMaster.caller.Call(MainCharStateRuruz.FinishThrowerEvent);
        Assert.True(thrower.pup!.pooled);
        Assert.False(thrower.stopThrowing, "the parked thrower was not told to stop");
    }

    /// <summary>
    /// The arguments are the known landings, the time now (10), the target and the gap (0.2). With
    /// no landings the window opens at 10 + 0.2 and is in effect unbounded above. A landing at
    /// 10.45 moves the start to 10.65, beyond the target. Among several, 10.1 + 0.2 and 10.9 − 0.2
    /// give 10.3 to 10.7, and the landings after 10.9 play no part.
    /// </summary>
    [Theory]
    // Nothing in flight: the drawn time stands.
    [InlineData(new float[0], 10.5f, 10.2f, 1000010f)]
    // The last landing too close: pushed to the gap after it.
    [InlineData(new[] { 10.45f }, 10.5f, 10.65f, 1000010f)]
    // Several later landings: the window is around the target, between the first later one and the one before.
    [InlineData(new[] { 10.1f, 10.9f, 11.5f, 12f }, 10.5f, 10.3f, 10.7f)]
    public void The_landing_window_lies_around_the_target_time(float[] times, float target, float from, float to)
    {
        (float a, float b) = RuruzThrower.Window(new List<float>(times), 10, target, 0.2f)!.Value;
        Assert.Equal(from, a, 3);
        // The upper end is compared in whole numbers, since a float near a million moves in steps
        // of 1/16.
        Assert.Equal(to, b, 0);
    }

    /// <summary>
    /// The window would start at 10.4 + 0.2 = 10.6 and end at 10.7 − 0.2 = 10.5, before its own
    /// start, so the result is null.
    /// </summary>
    [Fact]
    public void Two_landings_closer_than_twice_the_gap_leave_no_window_between_them() =>
        Assert.Null(RuruzThrower.Window(new List<float> { 10.4f, 10.7f }, 10, 10.5f, 0.2f));
}
