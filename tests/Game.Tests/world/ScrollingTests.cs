/*
 * Steps a game host frame by frame and reads positions, texture offsets and pooled flags, to pin
 * down how the small scenery components move things. Tests that need a level start a run through
 * RunBot, while the others blank the save, install the game and build a few bare objects. The
 * components do their work during a host step, so a test places its objects first, steps, and only
 * then asserts. Frame counts rest on a step of 1/60 s.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Tests;

/// <summary>The scenery's small behaviours: the sliding ground, the puff, the edges kept in line.</summary>
public sealed class ScrollingTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_container_s_jump_of_160000_moves_the_ground_s_picture_by_exactly_40()
    {
        new RunBot(host).Begin();
        ScrollGround ground = GameObject.FindObjectOfType<ScrollGround>()!;
        Transform level = GameHelper.instance!.levelContainer!;
        // At -80010 the offset is 20.0025, and after the jump to 79990 it is -19.9975. The
        // difference is 40 whole repeats, which a wrapped texture shows as no change at all.
        level.position = new Vector3(-80010, level.position.y, level.position.z);
        host.Step();
        float before = ground.myMat!.mainTextureOffset.x;
        Assert.Equal(-level.position.x * 0.00025f, before, 0.001);
        level.position += new Vector3(160000, 0, 0);
        host.Step();
        Assert.Equal(-40f, ground.myMat.mainTextureOffset.x - before, 0.01);
        Assert.Equal(0f, ground.myMat.mainTextureOffset.y);
    }

    [Fact]
    public void A_puff_pops_slides_left_and_is_parked_after_0_21_s()
    {
        new RunBot(host).Begin();
        GameObject go = Puppet.instantiate(SceneryContent.PuffPath, new Vector3(500, 0, 0))!;
        var puff = go.GetComponent<SimpleGoLeft>()!;
        Puppet pup = go.GetComponent<Puppet>()!;
        Assert.NotNull(puff.spr2);
        int frames = 0;
        float grown = 0;
        // The cap of 60 frames ends the loop even if the puff is never parked, and the range check
        // below then fails.
        while (!pup.pooled && frames < 60)
        {
            host.Step();
            frames++;
            // The peak has to be caught on the way, because the scale is back at 0 by the time the
            // puff is parked.
            grown = MathF.Max(grown, puff.spr!.scale.x);
        }
        // 0.21 s is 12.6 frames of 1/60 s.
        Assert.InRange(frames, 12, 14);
        Assert.Equal(0.5f, grown, 0.05);
        Assert.Equal(0f, puff.spr!.scale.x, 0.01);
    }

    [Fact]
    public void A_puff_past_x_minus_1000_is_parked_at_once()
    {
        new RunBot(host).Begin();
        // Starts 10 short of the limit, so it has to slide across it first. Two frames are far
        // fewer than the 12 or more of a puff's full life, so only its position can have parked
        // it.
        GameObject go = Puppet.instantiate(SceneryContent.PuffPath, new Vector3(-990, 0, 0))!;
        host.StepFrames(2);
        Assert.True(go.GetComponent<Puppet>()!.pooled);
    }

    [Fact]
    public void The_launch_stage_far_to_the_left_is_removed_and_says_so()
    {
        new RunBot(host).Begin();
        int heard = 0;
        GameMaster.caller.Listen(MainChar.StageDestroyedEvent, () => heard++);
        RemoveIfTooFar stage = GameObject.FindObjectOfType<RemoveIfTooFar>()!;
        Assert.True(stage.isStage);
        // A step at the starting place must stay silent; otherwise the single event counted below
        // could have come from here.
        host.Step();
        Assert.Equal(0, heard);
        stage.transform.position = new Vector3(-2100, 0, 0);
        // Three frames rather than one, so that an event raised again on a later frame would show
        // as a count above 1.
        host.StepFrames(3);
        Assert.Equal(1, heard);
        Assert.False(EngineObject.Exists(stage.gameObject));
    }

    [Fact]
    public void The_left_edge_keeper_waits_out_a_frame_in_which_it_turned()
    {
        GameTestKit.BlankSave();
        GameSetup.Install(host);
        var holder = new GameObject("holder");
        var keeper = new GameObject("keeper");
        keeper.transform.SetParent(holder.transform, false);
        keeper.transform.localPosition = new Vector3(100, 0, 0);
        var look = new GameObject("look");
        look.transform.SetParent(keeper.transform, false);
        MeshRenderer box = look.AddComponent<MeshRenderer>();
        box.size = new Vector2(200, 50);
        LeftenMe leften = keeper.AddComponent<LeftenMe>();
        host.Step();
        // The picture reaches 100 left of its x: its left edge is brought to 100.
        Assert.Equal(200f, keeper.transform.localPosition.x, 0.5);
        // Size and angle change in the same frame. The new width would call for x = 300, but the
        // turn makes the keeper hold 200.
        box.size = new Vector2(400, 50);
        keeper.transform.eulerAngles = new Vector3(0, 0, 5);
        host.Step();
        Assert.Equal(200f, keeper.transform.localPosition.x, 0.5);
        // Turning back is a turn as well, so this frame is also waited out.
        keeper.transform.eulerAngles = Vector3.zero;
        host.Step();
        Assert.Equal(200f, keeper.transform.localPosition.x, 0.5);
        // The first frame with an unchanged angle: half of 400 is added to the starting x of 100,
        // giving 300.
        host.Step();
        Assert.Equal(300f, keeper.transform.localPosition.x, 0.5);
        // The starting x stays the anchor. Measuring from the moved x instead would add up the
        // corrections, frame after frame.
        Assert.Equal(100f, leften.originalX);
    }

    /// <summary>
    /// The parent is centred on x = 200 and is 200 wide, so its edges lie at 100 and 300; the
    /// marker belongs 50 outside the chosen one.
    /// </summary>
    [Theory]
    [InlineData(false, 100f - 50f)]
    [InlineData(true, 300f + 50f)]
    public void A_side_marker_sits_off_its_parent_s_edge(bool right, float x)
    {
        GameTestKit.BlankSave();
        GameSetup.Install(host);
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(200, 40, 0);
        parent.AddComponent<MeshRenderer>().size = new Vector2(200, 80);
        var marker = new GameObject("marker");
        marker.transform.SetParent(parent.transform, false);
        marker.transform.localPosition = new Vector3(0, 10, 3);
        AddToLeft add = marker.AddComponent<AddToLeft>();
        add.toRightInstead = right;
        host.Step();
        Assert.Equal(x, marker.transform.position.x, 0.5);
        // Only x is set by the component: y remains the parent's 40 plus the local 10.
        Assert.Equal(50f, marker.transform.position.y, 0.01);
    }

    [Fact]
    public void A_running_texture_slides_left_by_its_speed_each_frame_and_a_stretched_one_repeats_by_its_width()
    {
        GameTestKit.BlankSave();
        GameSetup.Install(host);
        var strip = new GameObject("strip");
        MeshRenderer mesh = strip.AddComponent<MeshRenderer>();
        mesh.sharedMaterial = new Material("strip") { mainTexture = new Texture2D(200, 20) };
        ScrollTexture scroll = strip.AddComponent<ScrollTexture>();
        host.StepFrames(3);
        // Three steps at -0.2 each, with the speed left as the component sets it.
        Assert.Equal(-0.6f, scroll.mat!.mainTextureOffset.x, 0.0001);

        var quad = new GameObject("quad");
        quad.transform.localScale = new Vector3(400, 1, 1);
        MeshRenderer q = quad.AddComponent<MeshRenderer>();
        q.sharedMaterial = new Material("quad") { mainTexture = new Texture2D(200, 20) };
        quad.AddComponent<LoopTextureAccordingToSize>();
        host.Step();
        // The quad's width over the texture's width, times 1.75: 400 / 200 * 1.75 = 3.5 repeats.
        Assert.Equal(400f / 200f * 1.75f, q.sharedMaterial.mainTextureScale.x, 0.0001);
    }

    [Fact]
    public void In_flight_the_backdrop_s_ground_pieces_pass_by_and_throw_off_puffs()
    {
        var bot = new RunBot(host).Begin();
        bot.Pull(-200, -40);
        // Waits for the launch to take hold, and asserts it, so that a failed launch is not
        // mistaken for missing scenery.
        Assert.True(host.StepUntil(() => RunBot.hero.currentState is not null, 300));
        GroundAssetsGenerator ground = GameObject.FindObjectOfType<GroundAssetsGenerator>()!;
        // A set of objects, so a piece that stays in view for many frames counts once.
        var seen = new HashSet<GameObject>();
        bool puffed = false;
        // Stops as soon as both things have been seen, and gives up after 900 frames, or 15 s of
        // play.
        for (int i = 0; i < 900 && !(puffed && seen.Count >= 2); i++)
        {
            host.Step();
            for (int c = 0; c < ground.transform.childCount; c++) seen.Add(ground.transform.GetChild(c).gameObject);
            // The search takes in inactive objects too, so the pooled flag has to tell a live puff
            // from a parked one.
            foreach (SimpleGoLeft puff in GameObject.FindObjectsOfType<SimpleGoLeft>(true))
                if (puff.GetComponent<Puppet>() is { pooled: false }) puffed = true;
        }
        Assert.True(seen.Count >= 2, "only " + seen.Count + " ground pieces came by");
        Assert.True(puffed, "no piece threw off a puff");
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, -40f)]
    public void A_layer_pinned_to_a_screen_edge_starts_at_that_edge_and_clears_the_shake(bool left, float offset)
    {
        new RunBot(host).Begin();
        Transform shaker = GameHelper.instance!.shaker!.transform;
        shaker.position = new Vector3(13, -7, shaker.position.z);
        var layer = new GameObject("layer");
        layer.transform.position = new Vector3(5, 60, 900);
        BGPaneAdjust adjust = layer.AddComponent<BGPaneAdjust>();
        adjust.anchorsLeft = left;
        adjust.offset = offset;
        host.Step();
        // The expected x is worked out after the step, when the shake is already cleared, and at
        // the layer's own depth of 900. The closing 1 is an int, which xUnit takes as one decimal
        // place and not as a tolerance of 1.
        Camera cam = GameObject.Find(BGPaneAdjust.GameCameraObject)!.GetComponent<Camera>()!;
        float screenX = left ? offset : Screen.width + offset;
        Assert.Equal(cam.ScreenToWorldPoint(new Vector3(screenX, 0, 900)).x, layer.transform.position.x, 1);
        Assert.Equal(60f, layer.transform.position.y);
        Assert.Equal(0f, shaker.position.x);
    }
}
