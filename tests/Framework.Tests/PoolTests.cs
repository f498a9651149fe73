/*
 * Exercises the round trip of a pooled object: Puppet.instantiate takes a parked copy from the
 * stack of its path or builds one, Pool parks it, and a later instantiate hands the same object
 * back. The constructor registers the spark resource through Register, and Part counts the
 * messages its object receives. Several tests also move the global PuppetMaster.gameState, where
 * the order of state changes, parking and fetching decides whether an object comes back running or
 * frozen.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.Tests;

public sealed class PoolTests : HostTest
{
    const string SparkPath = "Effects/Spark";

    /// <summary>
    /// The two private methods are reached by message name, so renaming them would leave the
    /// counters at zero.
    /// </summary>
    sealed class Part : Behaviour
    {
        public int instantiated, pooled;
        public Vector3 positionAtPool;
        void OnInstantiate() => instantiated++;
        /// <summary>
        /// The position is read inside the message, which shows whether OnPool arrives before the
        /// object is moved to the parking place.
        /// </summary>
        void OnPool() { pooled++; positionAtPool = transform.position; }
    }

    public PoolTests() => Register(SparkPath, ChangeSceneReaction.Pool);

    /// <summary>
    /// One path serves as resource key, object name and poolPath; if key and poolPath differed, a
    /// parked object would land in a stack that instantiate(path) does not search.
    /// </summary>
    static void Register(string path, ChangeSceneReaction onEnd)
    {
        Resources.Register(path, () =>
        {
            var go = new GameObject(path);
            Puppet pup = go.AddComponent<Puppet>();
            pup.poolPath = path;
            pup.onEndGameplay = onEnd;
            go.AddComponent<Part>();
            return go;
        });
    }

    [Fact]
    public void A_parked_object_is_reused_at_the_new_position_with_everything_on()
    {
        GameObject first = Puppet.instantiate(SparkPath, new Vector3(1, 2, 0))!;
        Assert.Equal(Puppet.InstantiatedRootName, first.transform.parent!.gameObject.name);
        Assert.Equal(new Vector3(1, 2, 0), first.transform.position);
        // The first OnInstantiate comes with the first run, so a frame must pass before the count
        // is 1.
        host.Step();
        Part part = first.GetComponent<Part>()!;
        Assert.Equal(1, part.instantiated);

        first.GetComponent<Puppet>()!.Pool();
        GameObject again = Puppet.instantiate(SparkPath, new Vector3(5, 6, 0))!;

        Assert.Same(first, again);
        Assert.Equal(new Vector3(5, 6, 0), again.transform.position);
        Assert.True(again.GetComponent<Puppet>()!.enabled);
        Assert.True(part.enabled);
        // No frame has passed since the reuse, so the second message must have been sent within
        // instantiate itself.
        Assert.Equal(2, part.instantiated);
        // The only parked copy is in play again, so the stack is empty and a different object has
        // to be built.
        Assert.NotSame(first, Puppet.instantiate(SparkPath, Vector3.zero));
    }

    [Fact]
    public void Parking_sends_OnPool_first_ends_all_work_and_happens_once()
    {
        GameObject go = Puppet.instantiate(SparkPath, new Vector3(3, 3, 0))!;
        Puppet pup = go.GetComponent<Puppet>()!;
        Part part = go.GetComponent<Part>()!;
        int work = 0;
        pup.SetUpdate(() => work++, "t");
        // A wait of 2 would be due well within the four frames stepped below, so a count of zero
        // proves cancellation and not a late start.
        pup.WaitToDo(() => work++, 2);
        pup.Listen("ping", () => work++);

        pup.Pool();
        // A second call must do nothing: otherwise OnPool would count 2 and the stack would hold
        // the object twice, handing it to two users.
        pup.Pool();
        host.StepFrames(4);
        PuppetMaster.gameCaller.Call("ping");

        Assert.Equal(1, part.pooled);
        Assert.Equal(new Vector3(3, 3, 0), part.positionAtPool);
        Assert.Equal(Puppet.ParkingPosition, go.transform.position);
        Assert.Equal(Puppet.PoolRootName, go.transform.parent!.gameObject.name);
        Assert.Equal(0, work);
        Assert.False(part.enabled);
        Assert.False(pup.enabled);
        Assert.Single(Puppet.GetStack(SparkPath));
    }

    [Fact]
    public void The_end_of_a_cycle_parks_destroys_or_keeps_objects_by_their_setting()
    {
        Register("Keep", ChangeSceneReaction.None);
        Register("Gone", ChangeSceneReaction.Destroy);
        GameObject pooled = Puppet.instantiate(SparkPath, Vector3.zero)!;
        GameObject kept = Puppet.instantiate("Keep", Vector3.zero)!;
        GameObject gone = Puppet.instantiate("Gone", Vector3.zero)!;

        PuppetMaster.CycleGameplay();
        // Destroy takes effect at the end of a frame, so the object set to Destroy is only gone
        // after this step.
        host.Step();

        Assert.True(pooled.GetComponent<Puppet>()!.pooled);
        // The C# reference is still non-null after the destroy, so the engine has to be asked
        // whether the object exists.
        Assert.False(EngineObject.Exists(gone));
        Assert.True(kept.GetComponent<Puppet>()!.enabled);
        Assert.False(kept.GetComponent<Puppet>()!.pooled);
    }

    [Fact]
    public void A_path_without_a_resource_is_logged_and_gives_nothing()
    {
        Assert.Null(Puppet.instantiate("Nowhere/Thing", Vector3.zero));
        Assert.True(Log.Contains("Cannot find asset Nowhere/Thing", LogLevel.Error));
        Assert.Empty(Puppet.GetStack("Nowhere/Thing"));
    }

    [Fact]
    public void Preloading_an_existing_pool_needs_force()
    {
        Puppet.preload(SparkPath, 2);
        Assert.Equal(2, Puppet.GetStack(SparkPath).Count);
        // The pool already holds 2, so this unforced request for 3 adds nothing; the forced one
        // below adds its 3 on top, giving 5.
        Puppet.preload(SparkPath, 3);
        Assert.Equal(2, Puppet.GetStack(SparkPath).Count);
        Puppet.preload(SparkPath, 3, forcePreload: true);
        Assert.Equal(5, Puppet.GetStack(SparkPath).Count);
    }

    [Fact]
    public void A_pool_only_fetched_so_far_is_preloaded_and_one_whose_objects_are_all_out_is_not()
    {
        // Fetching the stack first must not count as stocking the pool. The reference is kept to
        // show that preload fills this same stack and does not swap in another.
        Stack<GameObject> fetched = Puppet.GetStack(SparkPath);
        Puppet.preload(SparkPath, 2);
        Assert.Equal(2, fetched.Count);

        // Every object of a stocked pool in play: the pool is not grown by a second preload.
        Assert.NotNull(Puppet.instantiate(SparkPath, Vector3.zero));
        Assert.NotNull(Puppet.instantiate(SparkPath, Vector3.zero));
        Puppet.preload(SparkPath, 2);
        Assert.Empty(fetched);
    }

    [Fact]
    public void A_parked_object_destroyed_meanwhile_is_replaced_by_a_new_copy()
    {
        GameObject go = Puppet.instantiate(SparkPath, Vector3.zero)!;
        go.GetComponent<Puppet>()!.Pool();
        // Destroying the object leaves its dead entry in the stack; instantiate has to discard
        // that entry, which is why the stack is empty at the end.
        EngineObject.DestroyImmediate(go);
        GameObject fresh = Puppet.instantiate(SparkPath, Vector3.one)!;
        Assert.NotSame(go, fresh);
        Assert.Empty(Puppet.GetStack(SparkPath));
    }

    [Fact]
    public void Copies_of_a_template_object_pool_under_its_name()
    {
        var template = new GameObject("Crate");
        template.SetActive(false);
        // The template overload files copies by the template's name, so poolPath must equal it for
        // Pool and instantiate to meet at one stack.
        template.AddComponent<Puppet>().poolPath = template.name;
        GameObject a = Puppet.instantiate(template, Vector3.one);
        // The template is inactive, so its copy is switched on by hand before it is used.
        a.SetActive(true);
        a.GetComponent<Puppet>()!.Pool();
        Assert.Single(Puppet.GetStack("Crate"));
        Assert.Same(a, Puppet.instantiate(template, Vector3.zero));
    }

    [Fact]
    public void An_object_taken_from_its_pool_in_a_foreign_state_stays_frozen_until_its_state_returns()
    {
        GameObject go = Puppet.instantiate(SparkPath, Vector3.zero)!;
        host.Step();
        Puppet pup = go.GetComponent<Puppet>()!;
        Part part = go.GetComponent<Part>()!;
        pup.Pool();
        // The state changes while the object is parked, so reuse must test the current state and
        // not simply switch the parts on.
        PuppetMaster.gameState = GameState.Interface;

        Assert.Same(go, Puppet.instantiate(SparkPath, Vector3.zero));
        Assert.False(pup.enabled);
        Assert.False(part.enabled);

        // The thaw must bring back the part as well, so the reuse has to remember it as on
        // although it stayed off.
        PuppetMaster.gameState = GameState.Play;
        Assert.True(pup.enabled);
        Assert.True(part.enabled);
    }

    [Fact]
    public void A_body_reused_from_its_pool_is_awake_at_rest_with_its_drag_back()
    {
        Resources.Register("Ball", () =>
        {
            var go = new GameObject("Ball");
            Rigidbody2D body = go.AddComponent<Rigidbody2D>();
            body.drag = 0.5f;
            body.angularDrag = 0.25f;
            go.AddComponent<Puppet>().poolPath = "Ball";
            return go;
        });
        GameObject ball = Puppet.instantiate("Ball", Vector3.zero)!;
        Rigidbody2D rig = ball.GetComponent<Rigidbody2D>()!;
        // Motion is given before parking to prove that reuse drops it, unlike a thaw, which
        // restores the velocity.
        rig.velocity = new Vector2(12f, -3f);
        ball.GetComponent<Puppet>()!.Pool();
        Assert.True(rig.IsSleeping());

        Assert.Same(ball, Puppet.instantiate("Ball", Vector3.zero));

        Assert.True(rig.IsAwake());
        Assert.Equal(0.5f, rig.drag);
        Assert.Equal(0.25f, rig.angularDrag);
        Assert.Equal(Vector2.zero, rig.velocity); // at rest, as a new copy is, not moving as when it was parked
    }

    [Fact]
    public void A_page_brought_in_outside_a_run_gets_no_first_run_message()
    {
        // Interface is not a run of the game, so the page counts as started while its part
        // receives no OnInstantiate.
        PuppetMaster.gameState = GameState.Interface;
        var go = new GameObject("page");
        Part part = go.AddComponent<Part>();
        Puppet pup = go.AddComponent<Puppet>();
        pup.activeState = GameState.Interface;
        pup.UnPoolSpecial();
        host.StepFrames(2);
        Assert.True(pup.started);
        Assert.True(part.enabled);
        Assert.Equal(0, part.instantiated);
    }

    [Fact]
    public void A_page_first_shown_while_its_object_is_frozen_thaws_with_its_parts_on()
    {
        PuppetMaster.gameState = GameState.Interface;
        var go = new GameObject("page");
        Part part = go.AddComponent<Part>();
        Part off = go.AddComponent<Part>();
        off.enabled = false;
        Puppet pup = go.AddComponent<Puppet>();
        pup.activeState = GameState.Interface;
        // The state was assigned after the companion was added, so it is applied here; the page is
        // then live in Interface and the next change really freezes it.
        pup.CheckIfActive();
        PuppetMaster.gameState = GameState.Play; // frozen before its first run

        pup.UnPoolSpecial();
        // Showing the page while frozen must not wake its parts; it may only settle what the thaw
        // will switch on, leaving out the part that was off from the start.
        Assert.False(part.enabled);
        PuppetMaster.gameState = GameState.Interface;

        Assert.True(pup.enabled);
        Assert.True(part.enabled);
        Assert.False(off.enabled);
    }

    [Fact]
    public void A_live_page_shown_before_its_first_frame_keeps_its_parts_and_touch_areas_on()
    {
        PuppetMaster.gameState = GameState.Play;
        var go = new GameObject("page");
        var child = new GameObject("button");
        child.transform.SetParent(go.transform, false);
        Part part = child.AddComponent<Part>();
        BoxCollider2D touch = child.AddComponent<BoxCollider2D>();
        Puppet pup = go.AddComponent<Puppet>();
        pup.activeState = GameState.Generic;

        pup.UnPoolSpecial();
        // Two frames take the page past its first run, where collecting the parts again could
        // otherwise switch off the child's part and collider.
        host.StepFrames(2);

        Assert.True(pup.enabled);
        Assert.True(part.enabled);
        Assert.True(touch.enabled);
    }
}
