/*
 * Checks how one call of GameHelper.UpdateDistance turns speed into counted distance, scroll of
 * the level container, eased speed, spawn marks and ground offset, and how the container wraps
 * when it has scrolled far left. The constructor publishes a bare GameHelper as the static
 * instance, and the tests set its fields by hand, call the update directly and read the results.
 * Two tests also instantiate a hero, because its time scale and door flag change the outcome. One
 * wrap test calls ResetContainer alone to measure its allocations.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Tests;

public sealed class RunDistanceTests : HostTest
{
    readonly GameHelper run;
    readonly Transform container;

    /// <summary>
    /// xUnit builds the class anew for each test and data row, so distance, eased speed and
    /// container position never carry over from one case to the next.
    /// </summary>
    public RunDistanceTests()
    {
        container = new GameObject("LevelMover").transform;
        run = new GameHelper { levelContainer = container };
        GameHelper.instance = run;
        host.Step(); // a frame of 1/60 s, smoothed or not
    }

    /// <summary>
    /// The count drops the fraction (9.9 gives 9) but the scroll keeps it. A speed of 1000 scrolls
    /// only 800, or 300 with scrollSlow, yet still counts 1000. Negative speed takes distance away
    /// and moves the container right.
    /// </summary>
    [Theory]
    [InlineData(10f, false, 10L, -10f)]
    [InlineData(1000f, false, 1000L, -800f)]
    [InlineData(1000f, true, 1000L, -300f)]
    [InlineData(9.9f, false, 9L, -9.9f)]
    [InlineData(-50f, false, -50L, 50f)]
    public void The_distance_counts_every_unit_while_the_scroll_is_capped(float speed, bool slow, long distance, float scroll)
    {
        run.generalSpeed = speed;
        run.scrollSlow = slow;
        run.UpdateDistance();
        Assert.Equal(distance, run.distance);
        Assert.Equal(scroll, container.position.x, 3);
    }

    [Fact]
    public void The_distance_is_a_64_bit_count_that_passes_the_32_bit_range()
    {
        // Five below the limit, the first update of 800 already crosses it. The L suffix makes the
        // expected sum 64-bit too.
        run.distance = int.MaxValue - 5L;
        run.generalSpeed = 800;
        for (int i = 0; i < 10; i++) run.UpdateDistance();
        Assert.Equal(int.MaxValue - 5L + 8000L, run.distance);
    }

    [Fact]
    public void The_hook_adds_to_the_speed_and_the_hero_s_time_scale_multiplies_it()
    {
        GameTestKit.BlankSave();
        HeroContent.Register();
        // The hero is never handed to the run; instantiating it is enough for its time scale to
        // count: (16 + 4) × 0.5 = 10.
        MainChar hero = Resources.Instantiate("rumbaloMoxtar")!.GetComponent<MainChar>()!;
        hero.tm!.timeScale = 0.5f;
        run.generalSpeed = 16;
        run.hookSpeed = 4;
        run.UpdateDistance();
        Assert.Equal(10f, run.spd, 4);
        Assert.Equal(10L, run.distance);
    }

    /// <summary>
    /// A gap of 5 closes by 0.1 in one update, while a gap of 30 leaves the eased speed 20 behind,
    /// at 40, so the rise is not one fixed share of the gap.
    /// </summary>
    [Theory]
    [InlineData(50f, 30f, 30f)]
    [InlineData(30f, 60f, 40f)]
    [InlineData(30f, 35f, 30.1f)]
    public void The_eased_speed_falls_at_once_and_rises_slowly(float before, float now, float eased)
    {
        run.easedSpeed = before;
        run.generalSpeed = now;
        run.UpdateDistance();
        Assert.Equal(eased, run.easedSpeed, 3);
    }

    [Fact]
    public void The_special_spawn_mark_stands_still_while_the_hero_is_in_a_door()
    {
        GameTestKit.BlankSave();
        HeroContent.Register();
        MainChar hero = Resources.Instantiate("rumbaloMoxtar")!.GetComponent<MainChar>()!;
        run.generalSpeed = 10;
        run.UpdateDistance();
        Assert.Equal(1000f + 33f, run.specialSpawnDistance, 2);
        // Eased speed 0.2 after the frame, so the lead is 9.8: (2.8 + 8 + 39.2) × 1.
        Assert.Equal(1050f, run.spawnDistance, 2);
        // Speed stays at 10, so without the flag this second update would move the mark on from
        // 1033.
        hero.inDoorMode = true;
        run.UpdateDistance();
        Assert.Equal(1033f, run.specialSpawnDistance, 2);
    }

    [Fact]
    public void The_container_wraps_once_and_what_it_carries_stays_on_screen()
    {
        int wraps = 0;
        Vector3 stayerBefore = default, passengerBefore = default;
        // Set before the children are placed, since moving the container later would carry them
        // along. A scroll of 6 takes it to -80001, where it wraps to 79999.
        container.position = new Vector3(-79995, 0, 0);
        var stayer = new GameObject("stayer").transform;
        stayer.SetParent(container, false);
        stayer.position = new Vector3(100, 20, 5);
        var drifter = new GameObject("drifter").transform;
        drifter.SetParent(container, false);
        drifter.position = new Vector3(-90000, 0, 0);
        var passenger = new GameObject("passenger").transform;
        passenger.SetParent(drifter, false);
        passenger.position = new Vector3(300, 0, 0);

        // The event comes just before the wrap, after this frame's scroll.
        GameMaster.caller.Listen(GameHelper.ResetContainerEvent, () =>
        {
            wraps++;
            stayerBefore = stayer.position;
            passengerBefore = passenger.position;
        });

        run.generalSpeed = 6;
        run.UpdateDistance();

        Assert.Equal(1, wraps);
        Assert.Equal(-80001f + 160000f, container.position.x, 1);
        Assert.Equal(stayerBefore, stayer.position);
        Assert.Equal(94f, stayer.position.x, 2);
        // A child cut loose would also keep its position, but would no longer scroll with the
        // level.
        Assert.Same(container, stayer.parent);
        // A child that had itself drifted past the threshold wraps with the container; what it carries stays.
        Assert.Equal(-90006f + 160000f, drifter.position.x, 1);
        Assert.Equal(passengerBefore, passenger.position);
        Assert.Same(drifter, passenger.parent);

        run.UpdateDistance();
        Assert.Equal(1, wraps);
    }

    /// <summary>
    /// The offset is the container's x negated: -1006 gives 1006, and the wrapped 79999 gives
    /// -79999.
    /// </summary>
    [Theory]
    [InlineData(-1000f, 6f, 1006f)]
    [InlineData(-79995f, 6f, 80001f - 160000f)]
    public void The_ground_s_picture_offset_follows_the_level_after_its_scroll_and_wrap(float x, float speed, float moveOffset)
    {
        var ground = new Material("Ground");
        run.groundMaterial = ground;
        container.position = new Vector3(x, 0, 0);
        run.generalSpeed = speed;
        run.UpdateDistance();
        Assert.Equal(moveOffset, ground.GetFloat(ThisIsUnder.MoveOffset), 1);
    }

    [Fact]
    public void A_wrap_with_a_nested_one_makes_nothing()
    {
        var children = new List<Transform>();
        for (int i = 0; i < 12; i++)
        {
            Transform child = new GameObject("child" + i).transform;
            child.SetParent(container, false);
            children.Add(child);
        }
        Transform drifter = children[5];
        new GameObject("passenger").transform.SetParent(drifter, false);
        // Both positions are set again on each call, so a repeated call still wraps both. The
        // container goes first because moving it shifts the drifter.
        void Wrap()
        {
            container.position = new Vector3(-80001, 0, 0);
            drifter.position = new Vector3(-90000, 0, 0);
            GameHelper.ResetContainer(container);
        }

        Assert.Equal(0L, Allocation.Least(Wrap));
        Assert.Equal(-90000f + 160000f, drifter.position.x, 1);
        Assert.All(children, c => Assert.Same(container, c.parent));
        Assert.Equal(12, container.childCount);
        Assert.Equal(1, drifter.childCount);
    }

    [Fact]
    public void The_ground_texture_scrolls_by_the_container_s_offset()
    {
        var ground = new GameObject("display");
        var material = new Material("Sprites/Default");
        ground.AddComponent<MeshRenderer>().sharedMaterial = material;
        ground.AddComponent<ScrollGround>();
        run.generalSpeed = 25;
        run.UpdateDistance();
        // The update moves the container; ScrollGround then slides the texture during this frame.
        host.Step();
        // The picture slides by a share of the scroll: 25 units of it are 25 × 0.00025 of the picture.
        Assert.Equal(25f * 0.00025f, material.mainTextureOffset.x, 6);
    }
}
