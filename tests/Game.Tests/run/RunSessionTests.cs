/*
 * Plays a session on a simulated host and checks what stands at given frames: scene, pools, HUD
 * pages, hero, pause state and clean-up. Install blanks the save and sets the game up,
 * BeginSession starts the run, and a listener notes in setUpFrame the frame of the set-up. Timing
 * checks count from that frame, so they hold however long the scene took to load. Tests that must
 * alter a record between the two steps call Install and BeginSession themselves; most others go
 * through BeginRun. Frame numbers and pool sizes here are exact, so a shift in the set-up's
 * timeline or preload breaks them.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>A play session from the menus' play button to its end, stepped frame by frame.</summary>
public sealed class RunSessionTests : HostTest
{
    /// <summary>The frame at whose end the level scene loaded and the run director was set up.</summary>
    int setUpFrame = -1;

    /// <summary>
    /// Must run before BeginSession: the save edits have to be in place when the session reads
    /// them, and the listener has to be there when the set-up is announced, or setUpFrame stays at
    /// -1 and the waits for it time out.
    /// </summary>
    void Install(Action<Progress>? save = null)
    {
        GameTestKit.BlankSave(save);
        GameSetup.Install(host);
        Master.caller.Listen(GameMaster.NewGameplaySession, () => setUpFrame = Time.frameCount);
    }

    /// <summary>
    /// Returns with the level loaded and the clock at the set-up frame or just past it. The set-up
    /// comes 5 frames after the start, so the limit of 20 only stops a session that never loads.
    /// </summary>
    void BeginRun(Action<Progress>? save = null)
    {
        Install(save);
        GameMaster.BeginSession();
        Assert.True(host.StepUntil(() => setUpFrame >= 0, 20));
    }

    /// <summary>Steps until the given number of frames has passed since the set-up frame.</summary>
    void StepToFrameAfterSetUp(int frames)
    {
        while (Time.frameCount < setUpFrame + frames) host.Step();
    }

    /// <summary>
    /// Gives 0 both for a path that never had a pool and for a pool whose objects are all taken, so
    /// a 0 alone does not tell the two apart.
    /// </summary>
    static int Parked(string path) => Puppet.cache.TryGetValue(path, out Stack<GameObject>? stack) ? stack.Count : 0;

    /// <summary>
    /// A page that cannot be found counts as not shown, so a false result does not prove that the
    /// page was built.
    /// </summary>
    static bool Shown(string page) => UI.GetPage(page, false) is { } p && p.isShown;

    [Fact]
    public void Changing_the_pitch_reaches_the_playing_sounds_of_both_effect_categories_and_no_others()
    {
        BeginRun(p => p.numLaunches = 3);
        Assert.NotNull(MainChar.instance);
        AudioManager.Register("test/sfx", AudioManager.SFX, length: 10f);
        AudioManager.Register("test/sfx3", "SFX3", length: 10f);
        AudioManager.Register("test/bgm", AudioManager.BGM, length: 10f);
        AudioObject sfx = AudioManager.Play("test/sfx")!;
        AudioObject sfx3 = AudioManager.Play("test/sfx3")!;
        AudioObject bgm = AudioManager.Play("test/bgm")!;

        Master.caller.Call(MainChar.ChangePitchEvent, 0.5f);

        // At 0.5 the first category gets (1.5 + 1) * 0.25 = 0.625 and the second 4.5 * 0.2 = 0.9.
        // Both formulas give 1 for a pitch of 1, so they differ only in how strongly they follow
        // the event. Music stays at 1.
        Assert.Equal((3 * 0.5f + 1) * 0.25f, sfx.pitch);
        Assert.Equal((0.5f + 4) * 0.2f, sfx3.pitch);
        Assert.Equal(1f, bgm.pitch);
    }

    [Fact]
    public void The_level_loads_4_frames_after_the_play_button_and_the_fight_music_16_frames_after_that()
    {
        Install();
        int start = Time.frameCount;
        GameMaster.BeginSession();
        Assert.True(host.StepUntil(() => setUpFrame >= 0, 20));
        // A delay of N frames runs in the (N + 1)-th pass after it was asked for; the scene loads at that frame's end.
        Assert.Equal(start + 5, setUpFrame);
        Assert.Equal(RunContent.GameplayScene, Scenes.activeScene);
        Assert.NotEqual(GameMaster.FightMusic, AudioManager.currentMusic?.id);
        while (Time.frameCount < start + 20) host.Step();
        Assert.NotEqual(GameMaster.FightMusic, AudioManager.currentMusic?.id);
        // The step from start + 20 to start + 21 is the 16th frame after the set-up at start + 5.
        // Checking both sides of it catches music that comes a frame early as well as a frame
        // late.
        host.Step();
        Assert.Equal(GameMaster.FightMusic, AudioManager.currentMusic?.id);
    }

    [Fact]
    public void The_set_up_fills_the_pools_over_the_next_frames_then_shows_the_hud_and_the_target_bubble()
    {
        // Not the first run: that one freezes the play state for the bubble's intro.
        BeginRun(p => p.numLaunches = 3);
        Assert.NotNull(GameHelper.instance);
        Assert.Same(GameHelper.instance!.camera, Cameraman.inst);
        // The door is already parked when the set-up ends, while the enemies' pool is still empty
        // and fills only in later frames.
        Assert.Equal(1, Parked("Doors/Door1"));
        Assert.Equal(0, Parked("enemies/01_base/basic1"));

        StepToFrameAfterSetUp(1);
        Assert.Equal(0, Parked("enemies/01_base/basic1"));
        StepToFrameAfterSetUp(2);
        Assert.True(GameHelper.preloading);
        // A range, not a number: the first slice may spend its copies on other pools, but it must
        // not park more than one slice's worth of this enemy.
        Assert.InRange(Parked("enemies/01_base/basic1"), 0, GameHelper.PreloadSliceCopies);

        // Frames 25 and 26 pin the HUD to one exact frame, as 35 and 36 below do for the bubble.
        // The flight page has to stay hidden, since the hero has not been launched.
        StepToFrameAfterSetUp(25);
        Assert.False(Shown(HeroHud.PausePage));
        StepToFrameAfterSetUp(26);
        Assert.True(Shown(HeroHud.PausePage));
        Assert.True(Shown(HeroHud.RingPage));
        Assert.False(Shown(HeroHud.FlightPage));

        StepToFrameAfterSetUp(35);
        Assert.Null(GameHelper.targetBubble);
        StepToFrameAfterSetUp(36);
        Assert.NotNull(GameHelper.targetBubble);
        // Instantiated objects carry "(Clone)" after the prefab's name, so it is cut off before
        // the comparison.
        Assert.Equal("milestone_vessa_big", GameHelper.targetBubble!.name.Replace("(Clone)", ""));

        // Spread over the frames while the hero waits in the ring, long before the sling could be pulled twice.
        Assert.True(host.StepUntil(() => !GameHelper.preloading, 120));
        Assert.Equal(60, Parked("enemies/01_base/basic1"));
        Assert.Equal(SpeedLinesGen.MostLines, Parked(SpeedLinesGen.LinePath));
        // The card flight's pieces are parked whatever the mods, so a card flight never makes them in play.
        Assert.Equal(1, Parked("enemies/02_particles/GeniePart"));
        // The hero fetched its coin pool at its creation, before the preload: that must not make the preload skip it.
        Assert.Equal(80, Parked(MainChar.CurrencyPath));
        // Compares the stack object itself, not its count: had the preload put a new stack in the
        // cache, the hero would go on drawing coins from the old one.
        Assert.Same(Puppet.cache[MainChar.CurrencyPath], MainChar.instance!.currencyStack);
    }

    /// <summary>
    /// Either sign is enough by itself: the bag reached with ngp at 0, or ngp at 2 with the bag not
    /// reached.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 2)]
    public void A_save_that_reached_the_bag_gets_no_target_bubble(bool reachedBag, int ngp)
    {
        BeginRun(p => { p.reachedBag = reachedBag; p.ngp = ngp; p.numLaunches = 3; });
        // Well past frame 36, where a save without these marks has its bubble, so null here means
        // it was left out and not that it is late.
        StepToFrameAfterSetUp(60);
        Assert.Null(GameHelper.targetBubble);
    }

    [Fact]
    public void The_very_first_run_waits_in_the_alternative_play_state_until_the_bubble_s_intro_ends()
    {
        BeginRun(p => p.numLaunches = 0);
        Assert.Equal(GameState.Play, PuppetMaster.gameState);
        // The run starts in Play and is switched over a few frames later, so a check right at the
        // set-up would see the wrong state.
        StepToFrameAfterSetUp(6);
        Assert.Equal(GameState.PlayAlternative, PuppetMaster.gameState);
        // The intro: the bubble at 35, the move to its corner 100 fixed ticks later, the end 35 after that.
        Assert.True(host.StepUntil(() => PuppetMaster.gameState == GameState.Play, 400));
        // With one fixed tick a frame the intro would end near 35 + 100 + 35 = 170, inside the
        // accepted 136 to 176. The lower bound catches an intro that lets go before the bubble has
        // moved.
        Assert.InRange(Time.frameCount - setUpFrame, 36 + 100, 36 + 100 + 40);
    }

    [Fact]
    public void A_pause_in_the_first_frames_of_the_very_first_run_holds_until_the_resume()
    {
        BeginRun(p => p.numLaunches = 0);
        host.Step();
        // Losing the focus pauses the run, and getting it back does not resume it: paused is still
        // true after both calls.
        Application.NotifyFocus(false);
        Application.NotifyFocus(true);
        Assert.True(GameMaster.paused);
        // The intro's timers run through pauses; they must not start the run again under the pause page.
        StepToFrameAfterSetUp(60);
        Assert.Equal(GameState.Pause, PuppetMaster.gameState);

        GameMaster.Resume();
        // The state to return to is the intro's frozen one, not Play, so the pause must not cut
        // the intro short. The state changes back at once, while the paused flag falls some frames
        // later, hence the wait below.
        Assert.Equal(GameState.PlayAlternative, PuppetMaster.gameState);
        Assert.True(host.StepUntil(() => !GameMaster.paused, 30), "the resume never ended the pause");
        Assert.False(GameMaster.paused);
    }

    [Fact]
    public void The_jelly_genie_mod_fills_the_genie_pools_too()
    {
        BeginRun(p => p.activeMods = new List<string> { GameHelper.JellyGenieMod });
        StepToFrameAfterSetUp(2);
        Assert.True(host.StepUntil(() => !GameHelper.preloading, 120));
        Assert.Equal(1, GameHelper.genieHave);
        Assert.Equal(1, Parked("enemies/02_particles/GeniePartGummy"));
    }

    [Fact]
    public void The_hero_chosen_by_the_saved_rotation_replaces_the_scene_s_placeholder()
    {
        BeginRun(p => p.characters = new List<string> { "rumbaloMoxtar", "quenchet", "kestro" });
        host.Step();
        MainChar? hero = MainChar.instance;
        Assert.NotNull(hero);
        Assert.True(hero!.isMoxtar);
        // A second MainChar here would mean that the placeholder lived on beside the chosen hero.
        Assert.Single(GameObject.FindObjectsOfType<MainChar>());
        // The first hero's rest position in the sling.
        Assert.Equal(new Vector3(-98.73712f, -447.4456f, 129.5f), hero.transform.position);
        // The saved number picks the hero for this run and is then moved on for the next: the
        // first of the three plays, and 1 is left in the save.
        Assert.Equal(1, SaveObject.Get<ConfigureStats>()!.currentChar);
        Assert.NotNull(BasicRingOpponent.inst);
        Assert.Equal("Stretchnab(Clone)", BasicRingOpponent.inst!.name);
    }

    [Fact]
    public void An_out_of_range_saved_hero_is_reset_to_the_first()
    {
        Install(p => p.characters = new List<string> { "rumbaloMoxtar", "quenchet", "kestro" });
        // Set between Install, which makes the record, and BeginSession, which reads it. With
        // three heroes 7 is out of range, so the choice falls back to index 0, and the save ends
        // at 1 as after any run of the first hero.
        SaveObject.Get<ConfigureStats>()!.currentChar = 7;
        GameMaster.BeginSession();
        Assert.True(host.StepUntil(() => setUpFrame >= 0, 20));
        Assert.Equal("rumbaloMoxtar", GameMaster.sessionStats!.currentChar);
        Assert.Equal(1, SaveObject.Get<ConfigureStats>()!.currentChar);
    }

    /// <summary>
    /// The caps differ: 400 for adTime and 500 for cwTime. So 450 is cut in the first but kept in
    /// the second, and 600 becomes 500. A timer at 0 or below, such as -3, counts as spent and is
    /// expected as -1.
    /// </summary>
    [Theory]
    [InlineData(0f, 450f, -1f, 450f)]
    [InlineData(450f, 600f, 400f, 500f)]
    [InlineData(120f, -3f, 120f, -1f)]
    public void Gummy_timers_restart_when_spent_and_are_capped_when_too_long(float ad, float cw, float adExpected, float cwExpected)
    {
        Install();
        // Fetched before the session and read again after it, so the checks rely on the session
        // changing this same record in place.
        Times times = SaveObject.Get<Times>()!;
        times.adTime = ad;
        times.cwTime = cw;
        GameMaster.BeginSession();
        Assert.True(host.StepUntil(() => setUpFrame >= 0, 20));
        // -1: restarted at a whole number of seconds from 6 to 13.
        AssertTimer(adExpected, times.adTime);
        AssertTimer(cwExpected, times.cwTime);
    }

    /// <summary>
    /// A restarted timer has no single right value, so a negative expectation selects a check of
    /// range and wholeness instead of equality.
    /// </summary>
    static void AssertTimer(float expected, float actual)
    {
        if (expected >= 0) Assert.Equal(expected, actual);
        else
        {
            Assert.InRange(actual, 6, 13);
            Assert.Equal(MathF.Floor(actual), actual);
        }
    }

    [Fact]
    public void A_second_set_up_in_the_same_run_builds_nothing_new()
    {
        BeginRun();
        GameHelper first = GameHelper.instance!;
        PlayerStatsQvx stats = GameMaster.playerStats;
        GameMaster.SessionInitialize();
        // Same compares references: a rebuilt director or fresh stats would fail even with equal
        // contents, and would mean that a repeated set-up throws away the run's progress.
        Assert.Same(first, GameHelper.instance);
        Assert.Same(stats, GameMaster.playerStats);
    }

    [Fact]
    public void Pausing_twice_announces_once_and_resuming_restores_the_state_before()
    {
        BeginRun();
        int pauses = 0, resumes = 0;
        Master.caller.Listen(GameMaster.PauseGame, () => pauses++);
        Master.caller.Listen(GameMaster.ResumeGame, () => resumes++);

        // A resume with no pause before it must stay silent, or listeners would undo a pause they
        // never saw.
        GameMaster.Resume();
        Assert.Equal(0, resumes);

        // A state other than the usual Play, so that a resume which simply went back to Play would
        // be caught.
        PuppetMaster.gameState = GameState.PlayEnding;
        GameMaster.Pause();
        // The second call must not store Pause as the state to return to, or the resume below
        // would leave the game paused.
        GameMaster.Pause();
        Assert.Equal(1, pauses);
        Assert.Equal(GameState.Pause, PuppetMaster.gameState);

        GameMaster.Resume();
        Assert.Equal(1, resumes);
        Assert.Equal(GameState.PlayEnding, PuppetMaster.gameState);
        // The state is back at once, but paused holds for two more steps and falls on the third.
        // Code that tests the flag and code that tests the state therefore disagree for those
        // frames.
        host.Step();
        host.Step();
        Assert.True(GameMaster.paused);
        host.Step();
        Assert.False(GameMaster.paused);
    }

    [Fact]
    public void Ending_the_session_drops_the_director_and_the_run_holders_and_parks_the_pools()
    {
        BeginRun();
        StepToFrameAfterSetUp(40);
        GameObject allPlays = GameMaster.allPlaysPuppet!.gameObject;
        GameObject bubble = GameHelper.targetBubble!.gameObject;
        Assert.False(Puppet.cache["enemies/01_base/basic1"].Count == 0);
        // Takes one enemy out of the full pool of 60, so that the end of the session has an object
        // in play to bring back.
        GameObject taken = Puppet.instantiate("enemies/01_base/basic1", new Vector3(500, 0, 0))!;
        Assert.Equal(59, Parked("enemies/01_base/basic1"));

        GameMaster.EndSession();
        // These are dropped within the EndSession call itself. The scene change and the removal of
        // the run's objects are checked only after the next step.
        Assert.Null(GameHelper.instance);
        Assert.Null(GameMaster.allPlaysPuppet);
        Assert.Null(GameMaster.allPlaysPuppetNoTime);
        Assert.False(GameMaster.ingame);
        host.Step();

        Assert.Equal(GameMaster.DummyScene, Scenes.activeScene);
        Assert.False(allPlays.exists);
        Assert.Null(GameObject.Find(GameMaster.AllPlays + " static puppet"));
        Assert.Null(MainChar.instance);
        // A listener left on the bus would answer the next run's launch on behalf of a hero or
        // director that is gone.
        Assert.Equal(0, GameMaster.caller.CountListeners(GameHelper.LaunchEvent));
        // Every pooled object of the run is parked again, the one in play included.
        Assert.Equal(60, Parked("enemies/01_base/basic1"));
        Assert.True(taken.exists);
        Assert.True(taken.GetComponent<Puppet>()!.pooled);
        Assert.Equal(Puppet.ParkingPosition, taken.transform.position);
        // A destroyed or unparked object left in a stack would be handed out by a later run, so
        // each entry of every pool is checked and the pool's path is given on failure.
        foreach (KeyValuePair<string, Stack<GameObject>> pool in Puppet.cache)
            foreach (GameObject parked in pool.Value)
                Assert.True(parked.exists && parked.GetComponent<Puppet>()!.pooled, pool.Key);
        _ = bubble;
    }

    [Fact]
    public void A_new_session_after_the_end_reuses_the_pools_without_growing_them()
    {
        BeginRun();
        StepToFrameAfterSetUp(40);
        GameMaster.EndSession();
        host.Step();
        // Without this the first run's frame would satisfy the wait below at once. The listener
        // from Install is still in place and fills it in again for the second session.
        setUpFrame = -1;
        GameMaster.BeginSession();
        Assert.True(host.StepUntil(() => setUpFrame >= 0, 20));
        StepToFrameAfterSetUp(40);
        // Still 60, not 120: the preload counts what is already parked instead of adding a full
        // set on top.
        Assert.Equal(60, Parked("enemies/01_base/basic1"));
        Assert.Equal(1, Parked("Doors/Door1"));
        Assert.NotNull(GameMaster.allPlaysPuppet);
        Assert.True(GameMaster.allPlaysPuppet!.exists);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_run_under_way_allocates_nothing_per_frame(int launches)
    {
        // Under way: the set-up's timeline is over (the bubble comes at 35), on the very first run the bubble's intro
        // too, and the pre-launch HUD is up.
        BeginRun(p => p.numLaunches = launches);
        StepToFrameAfterSetUp(38);
        // With 0 launches this waits out the intro, which holds the state at PlayAlternative for
        // well over 100 frames; with 3 there is no intro to wait for.
        Assert.True(host.StepUntil(() => PuppetMaster.gameState == GameState.Play && Shown(HeroHud.PausePage), 400));
        host.StepFrames(2);
        // Three rounds of 100 frames: a real allocation shows in each, the runtime's own now and then in one.
        Assert.Equal(0L, Allocation.Least(() => host.StepFrames(100)));
    }

    [Fact]
    public void The_first_run_parks_its_darkening_page_with_the_pools_and_the_intro_takes_that_one()
    {
        BeginRun(p => p.numLaunches = 0);
        // The preload's first slices build the pages, the darkening page among them.
        StepToFrameAfterSetUp(3);
        Assert.Equal(1, Parked(RunContent.ShaderPath));
        // Peek leaves the page on its stack. Popping it would force the intro to make another, and
        // the identity check below would fail.
        GameObject parked = Puppet.cache[RunContent.ShaderPath].Peek();
        Assert.False(parked.GetComponent<UIPage>()!.isShown);

        StepToFrameAfterSetUp(36);
        Assert.Same(parked, GameHelper.myShader!.gameObject);
        Assert.True(GameHelper.myShader.isShown);
        Assert.Equal(0, Parked(RunContent.ShaderPath));
    }

    [Fact]
    public void A_later_run_parks_no_darkening_page()
    {
        BeginRun(p => p.numLaunches = 3);
        StepToFrameAfterSetUp(40);
        // An empty pool could also mean that the page was taken, so myShader is checked too: the
        // page is neither parked nor in use.
        Assert.Equal(0, Parked(RunContent.ShaderPath));
        Assert.Null(GameHelper.myShader);
    }

    [Fact]
    public void The_intro_s_page_and_bubble_stay_live_on_the_interface_while_play_is_frozen()
    {
        BeginRun(p => p.numLaunches = 0);
        // Frame 60 lies inside the intro, after the bubble's arrival by frame 36 and before the
        // earliest accepted end at 136.
        StepToFrameAfterSetUp(60);
        Assert.Equal(GameState.PlayAlternative, PuppetMaster.gameState);
        Camera ui = UI.camera!;
        foreach (Component intro in new Component[] { GameHelper.myShader!, GameHelper.targetBubble! })
        {
            // Freezing works by disabling Puppet components, so the intro's own must stay enabled
            // or its timeline would stop and play would never be released.
            Assert.True(intro.GetComponent<Puppet>()!.enabled, intro.name);
            foreach (Renderer r in intro.GetComponentsInChildren<Renderer>(true))
            {
                Assert.True(r.enabled, r.name);
                Assert.Same(ui, Camera.ForLayer(r.gameObject.layer));
            }
        }
    }

    [Fact]
    public void The_level_stays_in_sight_frozen_during_the_first_run_s_intro()
    {
        BeginRun(p => p.numLaunches = 0);
        StepToFrameAfterSetUp(60);
        Assert.Equal(GameState.PlayAlternative, PuppetMaster.gameState);
        Camera level = GameObject.Find("gameCamera")!.GetComponent<Camera>()!;
        // The puppet above the camera is frozen while the Camera component stays on: the level
        // stops moving but is still drawn.
        Assert.False(level.GetComponentInParent<Puppet>()!.enabled);
        Assert.True(level.enabled);
        Assert.Same(level, Camera.ForLayer(0));
        int frozenInSight = 0;
        foreach (Puppet pup in GameObject.FindObjectsOfType<Puppet>())
        {
            // Only frozen objects count. Running ones are not part of the freeze, and pooled ones
            // are parked out of play.
            if (pup.enabled || pup.pooled) continue;
            foreach (Renderer r in pup.GetComponentsInChildren<Renderer>(true))
            {
                Assert.True(r.enabled, pup.name + "/" + r.name);
                frozenInSight++;
            }
        }
        // Keeps the loop from passing on nothing: if no puppet were frozen, no renderer would have
        // been checked.
        Assert.True(frozenInSight > 10, "the level, the hero and the opponent are frozen in sight");
    }

    [Theory]
    [InlineData(0, "Rumbalo Moxtar")]
    [InlineData(1, "Quenchet")]
    [InlineData(2, "Kestro")]
    [InlineData(3, "Grovak")]
    public void The_ring_names_each_hero_and_plays_its_starter_sound_without_a_warning(int hero, string name)
    {
        // The save owns all heroes in the order of heroKinds, so the saved index and the index in
        // that table name the same hero.
        Install(p => { p.characters = new List<string>(HeroContent.heroKinds); p.numLaunches = 3; });
        SaveObject.Get<ConfigureStats>()!.currentChar = hero;
        GameMaster.BeginSession();
        Assert.True(host.StepUntil(() => setUpFrame >= 0, 20));
        StepToFrameAfterSetUp(40);
        Assert.Equal(HeroContent.heroKinds[hero], GameMaster.sessionStats!.currentChar);
        Assert.Equal(name, UI.Get<TextRenderer>("allyName", false)!.text);
        Assert.Equal(0, Log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Each_layer_of_the_level_is_drawn_by_one_camera_and_the_hud_reads_at_48_pixels()
    {
        BeginRun(p => p.numLaunches = 3);
        StepToFrameAfterSetUp(30);
        int[] layers = { 0, BasicSimpleEntity.EntityLayer, UIContent.UILayer };
        foreach (int layer in layers)
        {
            int drawing = 0;
            // Counts over all cameras, because both wrong answers matter: at 0 the layer is
            // invisible, at 2 it is painted twice.
            foreach (Camera c in Camera.allCameras) if (c.Draws(layer)) drawing++;
            Assert.Equal(1, drawing);
        }
        Assert.Same(UI.camera, Camera.ForLayer(UIContent.UILayer));
        Assert.Same(GameObject.Find("gameCamera")!.GetComponent<Camera>(), Camera.ForLayer(0));

        // The UI camera shows one unit per pixel of the 1920 × 1080 reference screen.
        Assert.Equal(Camera.ReferenceOrthographicSize, UI.camera!.halfHeight);
        // The stomp gauge's pucks are pictures on the interface's layer.
        foreach (Renderer r in UI.GetPage("hud_pucks", false)!.GetComponentsInChildren<Renderer>(true)) Assert.Equal(UIContent.UILayer, r.gameObject.layer);
        foreach (string page in new[] { HeroHud.FlightPage, HeroHud.PausePage, HeroHud.RingPage })
        {
            TextMesh[] texts = UI.GetPage(page, false)!.GetComponentsInChildren<TextMesh>(true);
            Assert.NotEmpty(texts);
            foreach (TextMesh t in texts)
            {
                // The em size is in local units, so the scale of the text and all its parents is
                // multiplied in. As the interface camera shows one unit per pixel, 48 units are 48
                // pixels.
                Assert.Equal(48f, t.emSize * t.transform.lossyScale.y, 3);
                Assert.Equal(UIContent.UILayer, t.gameObject.layer);
            }
        }
    }

    [Fact]
    public void Slow_motion_reaches_the_hero_s_timeline_through_the_game_bus()
    {
        BeginRun(p => p.numLaunches = 3);
        host.Step();
        int heard = 0;
        GameMaster.caller.Listen(GameMaster.UpdateTimeEvent, () => heard++);
        GlobalClock.main.localTimeScale = 0.25f;
        // No frame is stepped in between, so the event goes out inside the setter. Setting the
        // same value again below must not send a second one.
        Assert.Equal(1, heard);
        Assert.Equal(0.25f, MainChar.instance!.tm!.timeScale);
        GlobalClock.main.localTimeScale = 0.25f;
        Assert.Equal(1, heard);
    }

    /// <summary>
    /// The angle runs counterclockwise from up and is given from 0 to 360: left is 90, and right is
    /// 270 rather than -90. The extra angle is added on top, so up with 30 gives 30.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 270f)]
    [InlineData(-1f, 0f, 0f, 90f)]
    [InlineData(0f, 1f, 30f, 30f)]
    public void A_direction_becomes_the_turn_of_the_up_axis_onto_it(float x, float y, float add, float z)
    {
        Assert.Equal(z, GameMaster.DirectionToRotation(new Vector2(x, y), add).z, 3);
    }

    [Fact]
    public void Rotate_turns_a_vector_by_degrees_about_z()
    {
        // The turn is counterclockwise, and the length of 2 shows that it is kept and not
        // normalised. The comparison is rounded because the cosine of 90 degrees is not exactly 0
        // in floating point.
        Vector2 v = GameMaster.Rotate(new Vector2(2, 0), 90);
        Assert.Equal(0f, v.x, 4);
        Assert.Equal(2f, v.y, 4);
    }

    [Fact]
    public void A_whole_run_with_every_booster_plays_only_sounds_the_game_knows()
    {
        var bot = new RunBot(host, seed: 4);
        bot.Begin(p => { p.fuelFajita = 1; p.maxStomp = 3; p.chiliBomb = 1; SaveObject.Get<Times>().doubleMoneyTimeLeft = 600; });
        bot.PullAtRandom();
        Assert.True(bot.PlayToDebrief(30_000), "the run never reached its debrief");
        // Steps on past the debrief's opening so that sounds it plays later also reach the log.
        host.StepFrames(600);
        var unknown = new List<string>();
        // An unknown sound leaves only a log entry and does not stop the run, so the log is
        // searched afterwards and all such messages are gathered for one failure report.
        foreach (LogEntry e in Log.Entries) if (e.message.StartsWith("Unknown sound", StringComparison.Ordinal)) unknown.Add(e.message);
        Assert.Empty(unknown);
    }
}
