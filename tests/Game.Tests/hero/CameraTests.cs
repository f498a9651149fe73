/*
 * Checks the cameraman's follow arithmetic on a hand-built rig, and the scaling of objects on wide
 * screens. Rig and Target supply the pieces; a test then sets the followed target and calls the
 * cameraman's methods itself, so one call is one movement whose result can be worked out by hand.
 * The ramp runs from beginToFollow through updateNotYetLocked, while forceLock goes straight to
 * the locked update.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;

namespace LaunchStomp.Game.Tests;

public sealed class CameraTests : HostTest
{
    /// <summary>
    /// A rig at the origin whose camera shows one world unit per pixel of a 1920 × 1080 screen, wanting its target at
    /// (200, 550): a target at world (dx − 760, 10) stands dx pixels right of the wanted point.
    /// </summary>
    static Cameraman Rig(float zoom = 1f)
    {
        // The rig is switched off before it gets its components and stays off, so the tests drive
        // the cameraman by direct calls. The wanted x of 200 lies 760 left of the middle of a 1920
        // wide screen, and 550 lies 10 above the middle of 1080.
        var rig = new GameObject("rig");
        rig.SetActive(false);
        rig.AddComponent<Puppet>();
        Cameraman c = rig.AddComponent<Cameraman>();
        var lens = new GameObject("lens");
        lens.transform.SetParent(rig.transform, false);
        c.cam = lens.AddComponent<Camera>();
        c.spriteCam = lens.AddComponent<SpriteCamera>();
        c.spriteCam.zoomFactor = zoom;
        c.cam.zoom = zoom;
        c.pup = rig.GetComponent<Puppet>();
        c.camMinY = 0;
        c.maxY = 2600;
        c.wantedPosition = new Vector2(200, 550);
        return c;
    }

    static Transform Target(float x, float y)
    {
        var t = new GameObject("target").transform;
        t.position = new Vector3(x, y, 0);
        return t;
    }

    [Fact]
    public void A_wide_screen_stretches_the_wanted_point_across()
    {
        // 2340 / 1920 = 1.21875, and 200 × 1.21875 = 243.75; the height is still 1080, so y keeps
        // its 550.
        Screen.SetSize(2340, 1080);
        Cameraman c = Rig();
        Assert.Equal(1.21875f, c.diffRatio.x, 5);
        Assert.Equal(1f, c.diffRatio.y, 5);
        Assert.Equal(243.75f, c.wantedPositionTransformed.x, 3);
        Assert.Equal(550f, c.wantedPositionTransformed.y, 3);
    }

    [Fact]
    public void The_catch_up_starts_at_a_96th_of_the_error_and_the_lock_closes_half()
    {
        Cameraman c = Rig();
        c._toFollow = Target(100 - 760, 10);
        c.beginToFollow();
        c.updateNotYetLocked();
        Assert.Equal(100f / 48f * 0.5f, c.transform.position.x, 3);

        Cameraman locked = Rig();
        locked._toFollow = Target(100 - 760, 10);
        locked.forceLock();
        locked.update();
        Assert.Equal(50f, locked.transform.position.x, 3);
    }

    [Fact]
    public void An_error_that_turns_back_locks_at_once()
    {
        Cameraman c = Rig();
        Transform target = Target(100 - 760, 10);
        c._toFollow = target;
        c.beginToFollow();
        // The error flips from +100 to −100 after the follow has begun. The first update only
        // locks and moves nothing; the next one closes half of −100.
        target.position = new Vector3(-100 - 760, 10, 0);
        c.updateNotYetLocked();
        Assert.Equal(0f, c.transform.position.x, 3);
        c.update();
        Assert.Equal(-50f, c.transform.position.x, 3);
    }

    [Theory]
    [InlineData(1f, 3300f)]
    [InlineData(0.75f, 3125f)]
    public void The_rig_stays_under_the_sky_ceiling(float zoom, float ceiling)
    {
        // The target is so high that half the error already overshoots in one update, so the
        // result is the ceiling itself. Both rows fit 2600 + 700 × zoom: 3300 at 1 and 3125 at
        // 0.75.
        Cameraman c = Rig(zoom);
        c._toFollow = Target(-760, 100000);
        c.forceLock();
        c.update();
        Assert.Equal(ceiling, c.transform.position.y, 2);
    }

    [Fact]
    public void The_floor_drops_at_once_while_the_hero_may_go_under_and_climbs_back_by_tenths()
    {
        GameTestKit.BlankSave();
        HeroContent.Register();
        MainChar hero = Resources.Instantiate("rumbaloMoxtar")!.GetComponent<MainChar>()!;
        Cameraman c = Rig();
        hero.canGoUnder = true;
        c.updateLowerLimit();
        Assert.Equal(-1000f, c.lowerLimit);
        hero.canGoUnder = false;
        // One call climbs 72.5 from −1000, so the limit has to be updated repeatedly to get back
        // up.
        c.updateLowerLimit();
        Assert.Equal(-927.5f, c.lowerLimit, 3);
    }

    [Fact]
    public void The_same_target_keeps_the_ramp_and_a_new_x_point_restarts_it()
    {
        host.Step(); // the ramp counts frames by the frame time
        Cameraman c = Rig();
        Transform target = Target(100 - 760, 10);
        c.toFollow = target;
        c.updateNotYetLocked();
        c.updateNotYetLocked();
        float left = c.curTimeToCatchUp;
        Assert.True(left < 48);
        c.toFollow = target;
        Assert.Equal(left, c.curTimeToCatchUp);
        // The x point is the very Transform already followed, yet setting it puts the full 48
        // frames back.
        c.followX = target;
        Assert.Equal(48f, c.curTimeToCatchUp);
    }

    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(2160, 1080, 1.13333f)]
    public void Scale_with_camera_makes_up_for_wide_screens(int width, int height, float scale)
    {
        Screen.SetSize(width, height);
        // The ratio is static and outlives a row, so it is cleared before the component is added
        // for the new screen size.
        ScaleWithCamera.ratio = 0;
        var go = new GameObject("scaled");
        go.AddComponent<ScaleWithCamera>();
        host.Step();
        Assert.Equal(scale, go.transform.localScale.x, 4);
        Assert.Equal(1f, go.transform.localScale.z);
    }
}
