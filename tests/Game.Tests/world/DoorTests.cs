/*
 * Plays a door's whole passage in a real session: entry, carving of the cake, exit or slam, saving
 * and pooling. BeginRun starts the session and records the door events, Raise places a door to the
 * right of the hero, and Scroll moves that door left while it steps the host. What the cake loses
 * is read from the Progress save object, where each door step has a grid of bit masks and a list
 * of packed assets. BeginRun must come first in a test, since the hero, the run and the camera are
 * reached through static instances that the session sets up.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Tests;

/// <summary>A run with a door placed ahead of the hero, scrolled toward it frame by frame.</summary>
public sealed class DoorTests : IDisposable
{
    readonly GameHost host = new();
    /// <summary>
    /// Set by the session's listener in BeginRun and polled there to know when the run is ready.
    /// </summary>
    bool setUp;
    /// <summary>
    /// Names of the door events in the order they were heard, from the end of BeginRun's set-up
    /// onward.
    /// </summary>
    readonly List<string> gameEvents = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Starts a session on a prepared save and returns its hero. The optional action runs last on
    /// the save, so a test can override the defaults set here.
    /// </summary>
    MainChar BeginRun(Action<Progress>? save = null)
    {
        // An opponent with health left: no new one is drawn from the queue, so the doors' assets come from the same draws.
        GameTestKit.BlankSave(p => { p.numLaunches = 3; p.curOpponentHealth = 1000; save?.Invoke(p); });
        GameSetup.Install(host);
        // Listening comes before BeginSession, so the event cannot be missed even if it is sent at
        // once.
        Master.caller.Listen(GameMaster.NewGameplaySession, () => setUp = true);
        GameMaster.BeginSession();
        Assert.True(host.StepUntil(() => setUp, 20));
        host.StepFrames(40);
        foreach (string e in new[] { Door.NextDoorEvent, Door.DoorBustedEvent, Door.DoorSlammedEvent, Door.MidDoorEvent })
        {
            string name = e;
            GameMaster.caller.Listen(name, () => gameEvents.Add(name));
        }
        MainChar hero = MainChar.instance!;
        // Puts the hero at x 0, so a door's x is also its distance from the hero.
        hero.transform.position = new Vector3(0, -400, 0);
        return hero;
    }

    static Door Raise(float x, float force)
    {
        GameObject go = Puppet.instantiate("Doors/Door1", new Vector3(x, 0, 140))!;
        Door door = go.GetComponent<Door>()!;
        // Set after the instantiate call, so it replaces whatever force the door holds by then.
        door.forceToHave = force;
        return door;
    }

    /// <summary>The world scrolls by the run speed; the hero's speed update carves the cake it is in.</summary>
    void Scroll(Door door, int frames, MainChar hero)
    {
        for (int i = 0; i < frames; i++)
        {
            // The door moves by the run speed but by no more than maxDoorSpeed in one frame, so a
            // very fast run needs more frames than its speed suggests.
            door.x -= MathF.Min(GameHelper.instance!.generalSpeed, GameHelper.maxDoorSpeed);
            host.Step();
            // Carving comes after the step, when the door's new place has been processed. It is
            // skipped outside door mode and for a dead hero, so frames before entry or after a
            // slam eat nothing.
            if (hero.inDoorMode && !hero.isDead) hero.UpdateCakeManager();
        }
    }

    /// <summary>Scrolls frame by frame until the condition holds; false if it still does not after maxFrames.</summary>
    bool ScrollUntil(Door door, MainChar hero, Func<bool> condition, int maxFrames, float? holdSpeed = null)
    {
        // The condition is tested before each frame, so one that already holds costs no frame at
        // all.
        for (int i = 0; i < maxFrames && !condition(); i++)
        {
            // Written again before each frame, which undoes what the faces and the cake took in
            // the frame before and keeps the hero fast enough for the back face.
            if (holdSpeed is { } speed) GameHelper.instance!.generalSpeed = speed;
            Scroll(door, 1, hero);
        }
        return condition();
    }

    /// <summary>
    /// Counts the parts eaten over a whole grid. A section has 56 parts, one bit each, so a mask
    /// with 50 bits left counts as 6 eaten.
    /// </summary>
    static int EatenParts(long[][] cake)
    {
        int eaten = 0;
        foreach (long[] row in cake)
            foreach (long v in row)
                if (v != -1) eaten += 56 - System.Numerics.BitOperations.PopCount((ulong)v);
        return eaten;
    }

    [Fact]
    public void Crossing_a_cake_eats_it_part_by_part_at_a_speed_cost_and_the_save_keeps_the_bites()
    {
        MainChar hero = BeginRun();
        GameHelper run = GameHelper.instance!;
        run.generalSpeed = 60;
        // A force of 40 against a speed of 60 lets the hero through the front face.
        Door door = Raise(1500, 40);
        host.Step();
        Scroll(door, 30, hero);
        Assert.Contains(Door.NextDoorEvent, gameEvents);
        Assert.Contains(Door.DoorBustedEvent, gameEvents);
        Assert.True(hero.inDoor2);
        // Read after the front face has taken its cost, so the comparison below covers the cake
        // alone.
        float afterEntry = run.generalSpeed;
        Progress p = SaveObject.Get<Progress>();
        // Some parts may be gone already by now, so only the difference over the next 6 frames is
        // charged against the speed.
        int before = EatenParts(p.doors[0]);
        Scroll(door, 6, hero);
        int eaten = EatenParts(p.doors[0]) - before;
        Assert.True(eaten > 0);
        // Each part eaten costs the cake's price per part; nothing else slows the hero inside.
        float perPart = FieldStats.speedRemovedPerBlock * run.currentCakePercentSlow;
        Assert.Equal(afterEntry - eaten * perPart, run.generalSpeed, 2);

        // A carved section's value is the whole mask with the eaten bits cleared; the rest stay -1.
        long[][] cake = p.doors[0];
        // Looks for a section that was touched, has no bit outside the full mask and has lost at
        // least one bit.
        Assert.Contains(cake, row => Array.Exists(row, v => v != -1 && (v & ~CakePartManager.fullChart) == 0 && v != CakePartManager.fullChart));
        Assert.Contains(cake, row => Array.IndexOf(row, -1L) >= 0);
        long bitten = Array.Find(Array.Find(cake, row => Array.Exists(row, v => v != -1))!, v => v != -1);
        // Brackets become commas so that the first and last numbers of a row are delimited too.
        // Searching with both commas stops a match inside a longer number.
        Assert.Contains("," + bitten + ",", SaveObject.GetSaveString().Replace("[", ",").Replace("]", ","));
    }

    [Fact]
    public void Each_new_step_s_cake_is_a_whole_grid_of_its_own_past_the_ones_made_with_the_door_too()
    {
        BeginRun();
        Door door = Raise(1500, 40);
        host.Step();
        CakePartManager cake = door.GetComponentInChildren<CakePartManager>()!;
        // Step 0 was loaded with the door. The loop goes one step beyond SpareCakes, so the last
        // grid cannot come from the ones made in advance.
        for (int step = 1; step <= CakePartManager.SpareCakes + 1; step++)
        {
            // The step has to be set before the load, which fills the save's entry for that step.
            cake.currentStep = step;
            cake.InitiateDoorLoad();
        }
        Progress p = SaveObject.Get<Progress>();
        long[][] first = p.doors[0];
        Assert.True(first.Length > 0 && first[0].Length > 0);
        for (int step = 0; step <= CakePartManager.SpareCakes + 1; step++)
        {
            long[][] grid = p.doors[step];
            Assert.Equal(first.Length, grid.Length);
            Assert.All(grid, row => Assert.Equal(first[0].Length, row.Length));
            Assert.All(grid, row => Assert.All(row, v => Assert.Equal(-1L, v)));
            // Compares references with each earlier step: a shared grid, row or asset list would
            // let a bite in one cake show up in another.
            for (int other = 0; other < step; other++)
            {
                Assert.NotSame(p.doors[other], grid);
                Assert.NotSame(p.doors[other][0], grid[0]);
                Assert.NotSame(p.doorAssets[other], p.doorAssets[step]);
            }
        }
    }

    [Fact]
    public void The_carving_and_the_untouched_assets_come_back_in_the_next_run()
    {
        MainChar hero = BeginRun();
        GameHelper.instance!.generalSpeed = 60;
        Door door = Raise(1500, 40);
        host.Step();
        Scroll(door, 40, hero);
        Progress p = SaveObject.Get<Progress>();
        // A deep copy, because p is the live save object and its grid may still change.
        long[][] carved = Copy(p.doors[0]);
        var assets = new List<int>(p.doorAssets[0]);
        // Works out to the number of assets still standing in the cake, so the saved list must
        // have one entry for each of them.
        Assert.Equal(13 - AssetsGone(door), assets.Count);
        // The save is taken as text before the first host is disposed; this string is all that the
        // second run receives.
        string save = SaveObject.GetSaveString();
        host.Dispose();

        using var again = new GameHost();
        GameTestKit.BlankSave();
        // Loaded over a blank save and before the session starts, so the new run begins from the
        // restored progress.
        Assert.True(SaveObject.LoadFromString(save));
        GameSetup.Install(again);
        // A fresh flag is needed, since setUp is still true from the first run.
        bool ready = false;
        Master.caller.Listen(GameMaster.NewGameplaySession, () => ready = true);
        GameMaster.BeginSession();
        Assert.True(again.StepUntil(() => ready, 20));
        again.StepFrames(40);
        Door second = Raise(1500, 40);
        again.Step();
        // A second step gives the cake the update in which it loads its saved assets.
        again.Step();
        Progress q = SaveObject.Get<Progress>();
        Assert.Equal(carved, q.doors[0]);
        Assert.Equal(assets, q.doorAssets[0]);
        CakePartManager cake = second.GetComponentInChildren<CakePartManager>()!;
        Assert.Equal(assets.Count, cake.allDoorAssets.Count);
        // The saved places are where the assets stand again.
        foreach (Transform t in cake.allDoorAssets)
        {
            CakePartManager.Decode(cake.doorAssetDict[t], out _, out int x, out int y);
            Assert.Equal(new Vector3(x, y, -6), t.localPosition);
        }
    }

    static int AssetsGone(Door door) => 13 - door.GetComponentInChildren<CakePartManager>()!.allDoorAssets.Count;

    /// <summary>
    /// Clones each row as well as the outer array; otherwise the copy would share its rows with the
    /// live save.
    /// </summary>
    static long[][] Copy(long[][] cake)
    {
        var c = new long[cake.Length][];
        for (int i = 0; i < cake.Length; i++) c[i] = (long[])cake[i].Clone();
        return c;
    }

    [Fact]
    public void A_hero_too_slow_for_the_back_face_slams_into_it_and_the_run_ends_with_doorEnd()
    {
        MainChar hero = BeginRun();
        GameHelper run = GameHelper.instance!;
        run.generalSpeed = 45;
        Door door = Raise(1200, 40);
        host.Step();
        Assert.True(ScrollUntil(door, hero, () => door.enteredReally, 60));
        Assert.True(hero.inDoor2);
        // The cake slows the hero under what the back face asks.
        run.generalSpeed = 31;
        // Raised far above the speed of 31 once the hero is inside, so the back face cannot be
        // broken.
        door.forceToHave = 200;
        for (int i = 0; i < 200 && !door.exited; i++)
        {
            // The door is moved by hand instead of through Scroll, so the test makes no carving
            // call and the speed stays at 31 on the way to the back face.
            door.x -= 31;
            host.Step();
        }
        Assert.True(door.exited);
        // exited tells that the back face was reached, exitedReally that the hero got through it.
        // A slam sets only the first.
        Assert.False(door.exitedReally);
        Assert.True(hero.isDead);
        Assert.True(hero.slammedInDoor);
        Assert.Equal("doorHurt", hero.anim?.CurrentClip?.name);
        Assert.Equal(MainChar.DoorEndReason, hero.endReason);
        Assert.Contains(Door.DoorSlammedEvent, gameEvents);
        Assert.Equal(0, run.generalSpeed);
    }

    [Fact]
    public void Being_in_the_cake_slows_the_scroll_and_holds_the_camera_at_its_least_zoom_until_the_hero_is_out()
    {
        MainChar hero = BeginRun();
        GameHelper run = GameHelper.instance!;
        SpriteCamera lens = Cameraman.inst!.spriteCam!;
        // Setting the property is enough to change both the scroll and the camera; no door and no
        // frame are needed.
        hero.inDoor2 = true;
        Assert.True(run.scrollSlow);
        Assert.Equal(1, lens.minZoom);
        hero.inDoor2 = false;
        Assert.False(run.scrollSlow);
        Assert.Equal(0, lens.minZoom);
    }

    [Fact]
    public void A_door_raised_again_from_its_pool_forgets_its_last_passage()
    {
        MainChar hero = BeginRun();
        GameHelper.instance!.generalSpeed = 10;
        Door door = Raise(600, 400);
        host.Step();
        Scroll(door, 5, hero);
        // These four values are put out of their fresh state by hand, so the checks below can tell
        // a reset from a value that never changed.
        door.doNotBlock = true;
        door.alreadyTween = true;
        door.lastFrameBlocked = true;
        door.toClamp = -330;
        door.PoolMe();
        host.Step();
        Door again = Raise(2000, 40);
        // Checked first, because a different door would pass the remaining checks without any
        // reset.
        Assert.Same(door, again);
        Assert.False(again.doNotBlock);
        Assert.False(again.alreadyTween);
        Assert.False(again.lastFrameBlocked);
        Assert.Equal(200, again.toClamp);
    }

    [Theory]
    [InlineData("Doors/DoorCash")]
    [InlineData("Doors/DoorCashInf")]
    public void The_cash_a_cake_hides_comes_out_as_a_paid_bag_with_its_blast_and_nothing_is_missing(string asset)
    {
        BeginRun();
        // Clears what the session logged, so the error count covers only the making and touching
        // of this asset.
        Log.Clear();
        GameObject go = Puppet.instantiate(asset, new Vector3(400, 0, 140))!;
        go.GetComponent<CashInDoor>()!.Touched();
        host.Step();

        Assert.Equal(0, Log.Count(LogLevel.Error));
        CashBag? bag = null;
        foreach (CashBag b in GameObject.FindObjectsOfType<CashBag>())
            if (b.gameObject.name.StartsWith("CashBagDoor", StringComparison.Ordinal)) bag = b;
        Assert.NotNull(bag);
        Assert.Equal(CashInDoor.Amount(0, 0), (long)bag!.money);
    }

    [Fact]
    public void The_camera_zooms_in_as_a_door_appears_and_comes_home_after_the_exit()
    {
        MainChar hero = BeginRun();
        GameHelper run = GameHelper.instance!;
        Cameraman cam = Cameraman.inst!;
        // The hero takes the rig's lens as the run leaves the ring; this fixture never leaves it.
        SpriteCamera lens = hero.camZoom = cam.spriteCam!;
        run.generalSpeed = 60;
        Door door = Raise(1500, 40);
        host.Step();
        Assert.Contains(Door.NextDoorEvent, gameEvents);
        Assert.True(hero.inDoorMode);
        // 1.2 in 0.6 s, and it stays there: the door's zoom has no return of its own.
        Assert.True(host.StepUntil(() => MathF.Abs(lens.zoomFactor - 1.2f) < 0.001f, 60), "zoom " + lens.zoomFactor);
        host.StepFrames(60);
        Assert.Equal(1.2f, lens.zoomFactor, 3);

        // Holding 60 keeps the speed above the force of 40 through the whole cake, so the hero
        // leaves by the back face.
        Assert.True(ScrollUntil(door, hero, () => door.exitedReally, 400, holdSpeed: 60));
        Assert.False(hero.inDoorMode);
        Assert.True(host.StepUntil(() => MathF.Abs(lens.zoomFactor - hero.regularZoom) < 0.001f, 120), "zoom " + lens.zoomFactor);
        Assert.True(host.StepUntil(() => (cam.wantedPosition - hero.defaultCamPos).magnitude < 0.01f, 120), "wanted " + cam.wantedPosition);
    }
}
