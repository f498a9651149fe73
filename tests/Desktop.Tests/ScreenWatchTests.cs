/*
 * Checks how ScreenWatch tells a change of screen from a steady one, and how SteadyAllocation
 * keeps the memory used by the two apart. Most tests feed the watch one made-up frame at a time
 * through Saw. One runs a real host and calls Look after each step, so that the watch reads the
 * game itself.
 */
using LaunchStomp.Engine;
using LaunchStomp.Framework.UI;
using LaunchStomp.Game.Frontend;

namespace LaunchStomp.Desktop.Tests;

public class ScreenWatchTests
{
    /// <summary>
    /// Repeats one unchanging frame; the second argument of Saw stays false, so a test that needs
    /// it true calls Saw itself.
    /// </summary>
    static void Hold(ScreenWatch watch, ScreenWatch.Screen screen, int frames, bool covered = false)
    {
        for (int i = 0; i < frames; i++) watch.Saw(screen, false, covered);
    }

    [Fact]
    public void A_change_lasts_from_the_cover_going_up_until_the_new_screen_has_settled()
    {
        var watch = new ScreenWatch();
        // The first screen after start-up is itself a change that settles.
        Hold(watch, ScreenWatch.Screen.Front, ScreenWatch.SettleFrames + 1);
        Assert.False(watch.changing);
        // Settling after start-up is not counted: changes goes up only for what comes later.
        Assert.Equal(0, watch.changes);

        // The cover goes up over the shop, the run's scene comes in under it, the cover goes.
        Hold(watch, ScreenWatch.Screen.Front, 20, covered: true);
        Assert.True(watch.changing);
        watch.Saw(ScreenWatch.Screen.Run, true, true);
        Hold(watch, ScreenWatch.Screen.Run, 8, covered: true);
        Assert.Equal(1, watch.changes);
        Assert.Equal(ScreenWatch.Screen.Front, watch.from);
        Assert.Equal(ScreenWatch.Screen.Run, watch.to);

        // Only uncovered frames count towards settling: the 8 covered ones before did not shorten
        // the wait. One frame short of SettleFrames the change is still on, and the next frame
        // ends it.
        Hold(watch, ScreenWatch.Screen.Run, ScreenWatch.SettleFrames - 1);
        Assert.True(watch.changing);
        watch.Saw(ScreenWatch.Screen.Run, false, false);
        Assert.True(watch.settledNow);
        Assert.False(watch.changing);
        watch.Saw(ScreenWatch.Screen.Run, false, false);
        // settledNow holds for the single frame on which the change ends.
        Assert.False(watch.settledNow);
    }

    [Fact]
    public void A_run_that_ends_begins_a_change_to_its_debrief_without_any_cover()
    {
        var watch = new ScreenWatch();
        Hold(watch, ScreenWatch.Screen.Run, ScreenWatch.SettleFrames + 1);
        watch.Saw(ScreenWatch.Screen.Debrief, false, false);
        Assert.True(watch.changing);
        Assert.Equal(1, watch.changes);
        Assert.Equal(ScreenWatch.Screen.Run, watch.from);
        // A second jump before the first settled is the same change.
        watch.Saw(ScreenWatch.Screen.Front, true, true);
        Assert.Equal(1, watch.changes);
    }

    [Fact]
    public void A_pack_made_ahead_on_a_steady_screen_is_a_change_it_counts_apart()
    {
        using GameHost host = Startup.MakeHost(DesktopOptions.Parse(new[] { "--headless", "--seed", "1", "--preview", "shop" }), null);
        var watch = new ScreenWatch();
        // Waits for both, the shop shown and the watch settled, or the change counted below could
        // be left over from the start.
        for (int i = 0; i < 600 && (watch.changing || UI.GetPage(FPI.ShopPage, false) is not { isShown: true }); i++)
        {
            host.Step();
            watch.Look();
        }
        Assert.False(watch.changing);
        int changes = watch.changes;
        UI.PreloadPage(FPI.PausePage);
        host.Step();
        watch.Look();
        Assert.True(watch.changing);
        // Compared with the count taken before the preload, since the start may already have added
        // changes of its own.
        Assert.Equal(changes + 1, watch.changes);
        host.Shutdown();
    }

    [Fact]
    public void Steady_frames_are_counted_apart_from_a_change_of_screen()
    {
        var allocation = new SteadyAllocation();
        allocation.Frame(0, false);
        allocation.Frame(90_000, true);
        allocation.Frame(0, false);
        Assert.Equal(0, allocation.perSteadyFrame);
        // 90,000 bytes / 1024 = 87.9, cut down to 87. They belong to the changing frame, so the
        // steady average above stays 0.
        Assert.Equal("screen_changes=1 change_frames=1 change_alloc_kb=87", allocation.ChangeReport(1));
        allocation.Frame(40, false);
        // Three steady frames of 0, 0 and 40 bytes give 13.3, cut down to 13; the changing frame
        // is not among them.
        Assert.Equal(13, allocation.perSteadyFrame);
    }
}
