/*
 * Drives the hero's three barrel forms through a stepped run and checks what each shot does to
 * direction, run speed, priority and the objects around the hero. Begin builds an EnemyRun into
 * the session field, Enter puts the hero into a form, and the tests then tap the pointer or call
 * OnClick and TouchBarrel directly, which skips the flight between barrels. The helper r works
 * only after Begin. A test that needs a second run disposes the first before it calls Begin again,
 * because the forms keep static state such as MainCharState.pup and BarrelForm.numShot.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>The barrel cannon and the rocket launcher: shots from barrel to barrel, the last barrel, the way out.</summary>
public sealed class BarrelFormTests : IDisposable
{
    /// <summary>
    /// Null until Begin runs; xUnit makes a new instance of the class for each test case, so no run
    /// is carried over in this field.
    /// </summary>
    EnemyRun? session;
    EnemyRun r => session!;

    /// <summary>
    /// Also runs after a failed assertion. A test that replaced its session has disposed the
    /// earlier one itself, so only the last is left here.
    /// </summary>
    public void Dispose() => session?.Dispose();

    void Begin(int barrelLevel = 0)
    {
        // The barrel level goes into the save through the callback given to the run's constructor,
        // since the forms read it when they are played.
        session = new EnemyRun(p => p.barrel = barrelLevel);
        // Gummies already in the run could touch the hero and start another form in the middle of
        // a test.
        r.ClearGummies();
        r.host.StepFrames(2);
    }

    /// <summary>The barrel gummy touched, with the kind asked for: the cannon's or the launcher's.</summary>
    BarrelForm Enter(SpecialEnemyType kind)
    {
        Vector3 at = r.hero.trans.position;
        BasicEnemy g = r.Place(PowerUpGummyContent.BarrelPath, at.x, at.y);
        // One gummy prefab serves all three kinds, so the effect has to be set before
        // EnterSpecial, which chooses the form from it.
        g.specialEffect = kind;
        r.hero.EnterSpecial(g);
        return Assert.IsAssignableFrom<BarrelForm>(r.hero.currentState);
    }

    /// <summary>
    /// The tolerance is absolute and inclusive: expected 300 within 2 accepts 298 to 302.
    /// </summary>
    static void Close(float expected, float actual, float within) =>
        Assert.True(Math.Abs(expected - actual) <= within, $"expected {expected}, got {actual}");

    void Tap() => r.host.input.TapPointer(new Vector2(960, 540));

    /// <summary>Faces the hero's head at a world point.</summary>
    void Face(Vector3 point)
    {
        // A shot leaves along the way the hero faces, so turning him is how a test aims.
        Vector3 p = r.hero.trans.position;
        r.hero.transform.localEulerAngles = GameMaster.DirectionToRotation(new Vector2(point.x - p.x, point.y - p.y));
    }

    /// <summary>
    /// Enum names and class names do not run in parallel: barrel2 gives MainCharStateChipmunk2 and
    /// chipmunk gives MainCharStateChipmunk. The property is static because xUnit reads it before
    /// it has a test instance.
    /// </summary>
    public static TheoryData<SpecialEnemyType, Type> Kinds => new()
    {
        { SpecialEnemyType.barrel, typeof(MainCharStateBarrel) },
        { SpecialEnemyType.barrel2, typeof(MainCharStateChipmunk2) },
        { SpecialEnemyType.chipmunk, typeof(MainCharStateChipmunk) },
    };

    /// <summary>
    /// Plays each form from entry to exit with pointer taps alone, so input, flight, barrel contact
    /// and the finish all have to work together.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_barrel_form_is_played_by_taps_and_left_once_with_the_hero_normal_and_in_control(SpecialEnemyType kind, Type form)
    {
        Begin();
        int finishes = 0;
        GameMaster.caller.Listen(MainCharState.FinishMainStateEvent, () => finishes++);
        BarrelForm state = Enter(kind);
        Assert.IsType(form, state);
        Assert.False(r.hero.inNormalState);
        Assert.Equal(2, state.barrels.Count);
        // Entering can itself raise the finish event for the state being left, so counting
        // restarts here and covers only the way out.
        finishes = 0;
        int frames = 0;
        Assert.True(r.host.StepUntil(() =>
        {
            frames++;
            // Holding the speed at 30 or more keeps the ride from stalling before the form ends.
            if (r.run.generalSpeed < 30) r.run.generalSpeed = 30;
            // Aim at the next barrel before each tap, as a player times the spin.
            if (state.inBarrel && state.barrels.Count > 0) Face(state.barrels[0].trans.position + new Vector3(0, 50, 0));
            // One tap every 15 frames gives at most about 200 taps within the 3000-frame limit.
            if (frames % 15 == 0) Tap();
            return r.hero.currentState is MainCharStateNormal;
        }, 3000), form.Name + " was still running");
        Assert.True(BarrelForm.numShot >= 1);
        Assert.True(r.hero.inNormalState);
        Assert.Equal(1, finishes);
        Assert.Equal(Vector3.zero, r.hero.transform.localEulerAngles);
        // Control may come back some frames after the normal state does, so it is waited for and
        // not checked at once.
        Assert.True(r.host.StepUntil(() => MainCharState.canControl, 60));
        Assert.False(r.hero.isDead);
        Assert.False(Log.Contains("has no clip named", LogLevel.Warning), "a barrel clip is missing");
        Assert.False(Log.Contains("Cannot find asset", LogLevel.Error), "a barrel template is missing");
        // A second quit finds the normal state and changes nothing.
        MainCharState normal = r.hero.currentState!;
        r.hero.QuitSpecial();
        Assert.Same(normal, r.hero.currentState);
        Assert.Equal(1, finishes);
    }

    [Fact]
    public void The_gap_between_the_barrels_is_a_whole_number_from_7_to_10()
    {
        Begin();
        var seen = new HashSet<int>();
        // With four possible values, 2000 draws make it practically certain that each one turns
        // up, and comparing the whole sorted set also rules out a 6 or an 11.
        for (int i = 0; i < 2000; i++) seen.Add(BarrelForm.DrawBarrelGap());
        Assert.Equal(new[] { 7, 8, 9, 10 }, seen.OrderBy(x => x));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_shot_aimed_near_the_next_barrel_snaps_onto_it_and_a_backward_one_adds_no_speed(SpecialEnemyType kind, Type form)
    {
        // The form type comes along with the shared data and is not needed here; the discard marks
        // that as intended.
        _ = form;
        Begin();
        BarrelForm state = Enter(kind);
        r.host.StepFrames(11);
        int priority = state.priority;
        // Kept before the click, because the shot takes this barrel off the list, which then holds
        // one instead of two.
        BarrelBonus next = state.barrels[0];
        Vector3 p = r.hero.trans.position, b = next.trans.position + new Vector3(0, 50, 0);
        Vector2 u = new Vector2(b.x - p.x, b.y - p.y).normalized;
        // 20 degrees off the barrel is inside the snapping cone.
        r.hero.transform.localEulerAngles = GameMaster.DirectionToRotation(GameMaster.Rotate(u, 20));
        float before = r.run.generalSpeed;
        state.OnClick();
        Assert.False(state.inBarrel);
        Assert.Equal(1, state.firstShotPower);
        Assert.Equal(priority, state.priority);
        // The expected direction is the straight line to the barrel, not the one turned by 20
        // degrees, so this holds only if the shot snapped.
        Close(u.x * BarrelForm.ShotSpeed, state.dir.x, 0.01f);
        Close(u.y * BarrelForm.ShotSpeed, state.dir.y, 0.01f);
        // Only the horizontal part of the shot is added to the run's speed.
        Close(before + state.dir.x, r.run.generalSpeed, 0.01f);
        Assert.Single(state.barrels);

        // Into the next barrel, then shot facing backwards: no speed, priority 1, the power is the facing's x.
        state.TouchBarrel(next);
        Assert.True(state.inBarrel);
        Assert.Equal(6, state.priority);
        // At 120 degrees the hero's up vector is about (-0.87, -0.5). The shot's x is cut to 0 and
        // the run keeps its speed, while secondShotPower still records the negative -0.87.
        r.hero.transform.localEulerAngles = new Vector3(0, 0, 120);
        float facingX = r.hero.transform.up.x;
        before = r.run.generalSpeed;
        state.OnClick();
        Assert.Equal(0, state.dir.x);
        Assert.Equal(1, state.priority);
        Close(facingX, state.secondShotPower, 1e-4f);
        Close(before, r.run.generalSpeed, 1e-4f);
    }

    [Fact]
    public void The_golden_barrel_fires_the_hero_after_its_slow_motion_and_an_early_end_still_fires_it()
    {
        Begin();
        var state = (MainCharStateBarrel)Enter(SpecialEnemyType.barrel);
        r.host.StepFrames(2);
        // Fetched while both barrels are listed; after the first shot the index would no longer
        // fit. Touching it directly jumps over the barrel in between.
        BarrelBonus golden = state.barrels[1];
        Assert.True(golden.lastBarrel);
        state.OnClick();
        state.TouchBarrel(golden);
        Assert.True(state.isLastShoot);
        Assert.Equal(0, state.vR);
        float before = r.run.generalSpeed;
        int frames = 0;
        // 17 frames of the hero's own clock, slowed down by the focus.
        Assert.True(r.host.StepUntil(() => { frames++; return !state.inBarrel; }, 200));
        // The count is in host frames while the wait runs on the slowed clock, so it may be larger
        // than GoldenWait but not smaller.
        Assert.True(frames >= MainCharStateBarrel.GoldenWait, "fired after " + frames);
        Assert.Equal(1, state.lastShotPower);
        Close(MainCharStateBarrel.GoldenShotSpeed, state.dir.magnitude, 0.5f);
        Assert.True(r.run.generalSpeed > before);
        Assert.True(r.hero.immune);

        // Ended by another form while in the golden barrel: the shot still goes off, once, in the finish.
        session!.Dispose();
        Begin();
        state = (MainCharStateBarrel)Enter(SpecialEnemyType.barrel);
        r.host.StepFrames(2);
        golden = state.barrels[1];
        state.OnClick();
        state.TouchBarrel(golden);
        // Counting starts just before the early end, so the single success seen below comes from
        // the finish.
        r.CountMissions("wobblastSuccess");
        r.hero.QuitSpecial();
        Assert.False(state.inBarrel);
        Assert.Equal(1, r.Reported("wobblastSuccess"));
        // These frames give a shot timer left over from the golden barrel the chance to fire and
        // report a second success.
        r.host.StepFrames(30);
        Assert.Equal(1, r.Reported("wobblastSuccess"));
    }

    /// <summary>
    /// From level 0 to level 3 the flight grows from 60 to 150 frames and the shot from 20 to 95,
    /// on average 30 frames and 25 of speed per level.
    /// </summary>
    [Theory]
    [InlineData(0, 60, 20f)]
    [InlineData(3, 150, 95f)]
    public void The_launchers_free_flight_and_last_shot_grow_with_the_barrel_level(int level, int flightFrames, float shotSpeed)
    {
        Begin(level);
        var state = (MainCharStateChipmunk2)Enter(SpecialEnemyType.barrel2);
        r.host.StepFrames(2);
        BarrelBonus last = state.barrels[1];
        state.OnClick();
        state.TouchBarrel(last);
        Assert.Equal(0, state.priority);
        Assert.NotNull(state.smoke);
        Assert.NotNull(state.flame);
        int frames = 0;
        // Frames of the hero's clock: the focus slows the first of them down.
        Assert.True(r.host.StepUntil(() => { frames++; return !state.inBarrel; }, flightFrames + 200));
        Assert.True(frames >= flightFrames, "fired after " + frames);
        // A steep shot keeps half of what is above 25 upwards.
        Vector3 d = state.dir;
        // Undoes the halving to get the speed before it: an upward 55 is stored as 25 + 30 / 2 =
        // 40, and 2 * 40 - 25 gives 55 again. At 25 or below nothing was halved.
        float upward = d.y > 25 ? 2 * d.y - 25 : d.y;
        Close(shotSpeed, MathF.Sqrt(d.x * d.x + upward * upward), 0.5f);
        Assert.Null(state.smoke);
        Assert.Null(state.flame);
    }

    [Fact]
    public void A_tap_in_the_free_flight_fires_at_once_and_another_form_ends_the_flight_with_its_smoke_flame_and_delays()
    {
        // A high level makes the flight long, so five frames later it is surely still going and
        // the tap is what ends it.
        Begin(7);
        var state = (MainCharStateChipmunk2)Enter(SpecialEnemyType.barrel2);
        r.host.StepFrames(2);
        BarrelBonus last = state.barrels[1];
        state.OnClick();
        state.TouchBarrel(last);
        r.host.StepFrames(5);
        state.OnClick();
        Assert.False(state.inBarrel);
        // Both delays must be gone after the early shot, or they would later act on a flight that
        // is already over.
        Assert.Null(MainCharState.pup!.GetWaitToDo(MainCharStateChipmunk2.StopFocusTag));
        Assert.Null(MainCharState.pup!.GetWaitToDo(BarrelForm.JustShotTag));

        session!.Dispose();
        Begin(7);
        state = (MainCharStateChipmunk2)Enter(SpecialEnemyType.barrel2);
        r.host.StepFrames(2);
        last = state.barrels[1];
        state.OnClick();
        state.TouchBarrel(last);
        r.host.StepFrames(5);
        // The objects are held here because the form clears its own fields when the flight ends,
        // and the pooled checks below need them.
        GameObject smoke = state.smoke!, flame = state.flame!;
        // A pogo gummy takes over: priority 0 lets any power-up in.
        Vector3 at = r.hero.trans.position;
        r.hero.EnterSpecial(r.Place(PowerUpGummyContent.PogoPath, at.x, at.y));
        Assert.IsType<MainCharStatePogo>(r.hero.currentState);
        Assert.False(state.inBarrel);
        Assert.True(smoke.GetComponent<Puppet>()!.pooled);
        Assert.True(flame.GetComponent<Puppet>()!.pooled);
        Assert.Null(MainCharState.pup!.GetWaitToDo(MainCharStateChipmunk2.StopFocusTag));
        Assert.False(MainChar.instance!.chipmunkLaser!.activeSelf);
    }

    [Fact]
    public void The_launchers_free_flight_stays_between_its_floor_and_ceiling()
    {
        float low = float.MaxValue, high = float.MinValue;
        for (int seed = 1; seed <= 6; seed++)
        {
            session?.Dispose();
            Begin(7);
            // Seeded after Begin, so that random draws made while building the run do not shift
            // the flight; each seed then repeats the same path.
            Rng.InitState(seed);
            var state = (MainCharStateChipmunk2)Enter(SpecialEnemyType.barrel2);
            r.host.StepFrames(2);
            BarrelBonus last = state.barrels[1];
            state.OnClick();
            state.TouchBarrel(last);
            // Start near the ceiling too, where a drive upwards must be taken down.
            if (seed % 2 == 0) r.hero.y = 1990;
            Assert.True(r.host.StepUntil(() =>
            {
                // Sampled on each step and kept across all six seeds, so the two checks at the end
                // judge the worst case of them all.
                low = Math.Min(low, r.hero.y);
                high = Math.Max(high, r.hero.y);
                return !state.inBarrel;
            }, MainCharStateChipmunk2.FreeFlightFrames + 600), "the free flight did not end");
        }
        Assert.True(low > BarrelBonus.Ground, "the flight fell to " + low);
        Assert.True(high < 2500, "the flight rose to " + high);
    }

    /// <summary>Shoots out of the barrel the hero is in and lands in the next one, as a well-aimed tap does.</summary>
    static void NextBarrel(BarrelForm state)
    {
        // Read before the click, since the shot removes the barrel from the list.
        BarrelBonus next = state.barrels[0];
        state.OnClick();
        state.TouchBarrel(next);
    }

    /// <summary>
    /// Crates are grouped by the transform they circle. A missing group comes back as an empty
    /// list, so callers can count it without a null check.
    /// </summary>
    static List<CrateForChipmunkBonus> Ring(Transform master) =>
        CrateForChipmunkBonus.shieldGroups.TryGetValue(master, out var ring) ? ring : new List<CrateForChipmunkBonus>();

    [Fact]
    public void Two_crates_circle_the_hero_opposite_each_other_and_stay_behind_on_a_point_at_the_shot()
    {
        Begin();
        var state = (MainCharStateChipmunk)Enter(SpecialEnemyType.chipmunk);
        // Time for the crates to move out to their circle; the radius and collider checks below
        // hold only once they are in place.
        r.host.StepFrames(20);
        List<CrateForChipmunkBonus> ring = Ring(r.hero.transform);
        Assert.Equal(2, ring.Count);
        Vector3 centre = r.hero.trans.position + new Vector3(0, 50, 0);
        foreach (CrateForChipmunkBonus c in ring)
        {
            Vector3 p = c.trans.position;
            Close(300, new Vector2(p.x - centre.x, p.y - centre.y).magnitude, 2);
            Assert.True(c.col!.enabled, "a crate in its place can be touched");
        }
        Close(180, Math.Abs(ring[1].addedRotation - ring[0].addedRotation), 0.01f);
        float angle = CrateForChipmunkBonus.masterRotations[r.hero.transform];
        r.host.StepFrames(5);
        // The ring turns 4 degrees a frame, so five frames add 20.
        Close(angle + 5 * 4, CrateForChipmunkBonus.masterRotations[r.hero.transform], 0.01f);

        state.OnClick();
        Assert.Empty(Ring(r.hero.transform));
        // The shot hands the group from the hero's transform to a new centre's. Pooled centres are
        // filtered out because the search can return them too.
        ChipmunkCrateCenter centreLeft = Assert.Single(GameObject.FindObjectsOfType<ChipmunkCrateCenter>(), c => c.pup is { pooled: false });
        Assert.Equal(2, Ring(centreLeft.trans).Count);
        float x = centreLeft.trans.position.x;
        r.host.StepFrames(3);
        Assert.True(centreLeft.trans.position.x < x - 250, "the point rushes off to the left");
    }

    /// <summary>
    /// Success needs both a total of three and one from the last ring: 2 + 1 + 0 reaches three but
    /// fails, and 0 + 0 + 1 fails on the total although its late crate still cancels the end.
    /// </summary>
    [Theory]
    // crates touched in the first, second and last ring; success; the 40-frame end cancelled
    [InlineData(2, 0, 1, true, true)]
    [InlineData(1, 1, 1, true, true)]
    [InlineData(2, 1, 0, false, false)]
    [InlineData(0, 0, 1, false, true)]
    public void The_crate_ring_succeeds_with_three_crates_one_from_the_last_ring(int first, int second, int last, bool success, bool endCancelled)
    {
        Begin();
        var state = (MainCharStateChipmunk)Enter(SpecialEnemyType.chipmunk);
        r.host.StepFrames(12);
        r.CountMissions("wobblastSuccess");
        int successes = 0;
        GameMaster.caller.Listen(ChipmunkCrateGot.SuccessEvent, () => successes++);
        // When no barrel is left after the last shot, the hero himself is passed as the touched
        // entity.
        void Touch(int n) { for (int i = 0; i < n; i++) state.TouchBonus(state.barrels.Count > 0 ? state.barrels[0] : r.hero); }
        Touch(first);
        NextBarrel(state);
        Touch(second);
        NextBarrel(state);
        Assert.True(state.lastShot);
        state.OnClick();
        // The last shot starts the closing delay, and a crate touched after it takes the delay
        // away again.
        Assert.NotNull(MainCharState.pup!.GetWaitToDo(MainCharStateChipmunk.FinishMiniGameTag));
        Touch(last);
        Assert.Equal(endCancelled, MainCharState.pup!.GetWaitToDo(MainCharStateChipmunk.FinishMiniGameTag) is null);
        r.host.StepFrames(5);
        Assert.Equal(success, state.succeeded);
        Assert.Equal(success ? 1 : 0, successes);
        Assert.Equal(success ? 1 : 0, r.Reported("wobblastSuccess"));
    }

    [Fact]
    public void Rockets_of_a_won_crate_ring_fly_out_then_home_in_and_a_lost_ring_drops_them()
    {
        Begin();
        var state = (MainCharStateChipmunk)Enter(SpecialEnemyType.chipmunk);
        r.host.StepFrames(12);
        NextBarrel(state);
        NextBarrel(state);
        // Both barrels have been passed, so these three count for the last ring and meet both
        // conditions of success at once.
        for (int i = 0; i < 3; i++) state.TouchBonus(r.hero);
        List<ChipmunkCrateGot> rockets = GameObject.FindObjectsOfType<ChipmunkCrateGot>().Where(c => c.pup is { pooled: false }).ToList();
        Assert.Equal(3, rockets.Count);
        Assert.Equal(new[] { 0, 1, 2 }, rockets.Select(c => c.order).OrderBy(o => o));
        Assert.True(r.host.StepUntil(() => rockets.All(c => c.succeeding && !c.preparing), 300), "the rockets reach their point");
        Assert.True(rockets.All(c => c.col!.enabled));

        // Another crate ring ends before its success: the crates burst and the rockets fall.
        session!.Dispose();
        Begin();
        state = (MainCharStateChipmunk)Enter(SpecialEnemyType.chipmunk);
        r.host.StepFrames(20);
        state.TouchBonus(r.hero);
        r.host.StepFrames(3);
        // Copied, because quitting the form can change the group's own list while the crates still
        // have to be checked.
        List<CrateForChipmunkBonus> crates = Ring(r.hero.transform).ToList();
        ChipmunkCrateGot rocket = GameObject.FindObjectsOfType<ChipmunkCrateGot>().Single(c => c.pup is { pooled: false });
        r.hero.QuitSpecial();
        Assert.All(crates, c => Assert.True(c.pup!.pooled));
        Assert.False(rocket.succeeding);
        Assert.True(r.host.StepUntil(() => rocket.pup!.pooled, 400), "a dropped rocket blows up on the ground or leaves");
    }
}
