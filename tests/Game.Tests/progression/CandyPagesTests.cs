/*
 * Checks candy counts, the rift-reset messages and the candy bar by stepping a running front end
 * frame by frame and reading what is on screen. ProgressionKit.AtShop builds the save and opens
 * the shop; BarOnPage goes on to the time-travel page, where the bar lives. Bar tests first call
 * UpdateGauge with true to set a starting point at once, then with false to animate towards a
 * target. The end of an animation is learned from events on Master.caller, so listeners must be in
 * place before the call that triggers them.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Tests;

/// <summary>The hub's candy count, the rift-reset feedback and the candy bar as the player sees them.</summary>
public sealed class CandyPagesTests
{
    [Fact]
    public void The_hub_shows_free_candies_without_separators_and_the_dust_texts_with_them()
    {
        using FrontEndKit kit = ProgressionKit.AtShop(p => { p.candiesAdded = 1234; p.candyDustThisGame = 1250; p.rift = 1; });
        // Carried-over candies count once, so 1234 added ones give 1234 free ones, written without
        // the comma the dust text has.
        Assert.Equal("1234", ShopKit.Text(FPI.NumTimeTravelInMain));
        NewGamePlusShop page = ProgressionKit.OpenTimeTravel(kit);
        Assert.Equal("1,250", ProgressionKit.Text(page.transform, "CandyBar/candidustZone/centerMe1/candyBase"));
    }

    [Fact]
    public void A_second_rift_reset_skips_its_pop_up_and_sends_its_three_events_after_thirty_frames()
    {
        using FrontEndKit kit = ProgressionKit.AtShop(p => p.shownRiftReset = true);
        var heard = new List<string>();
        foreach (string e in new[] { FPI.ResetOnNewRift2, FPI.ResetOnNewRift, FPI.ShopUpdated })
        {
            string name = e;
            Master.caller.Listen(name, () => heard.Add(name));
        }
        FPI.inst!.JustFinishedRiftFeedback();
        // Twenty-nine frames must stay silent; the two after them carry the count past thirty.
        kit.host.StepFrames(29);
        Assert.Empty(heard);
        kit.host.StepFrames(2);
        // The order of the first three is fixed; Take(3) leaves room for later events without
        // failing.
        Assert.Equal(new[] { FPI.ResetOnNewRift2, FPI.ResetOnNewRift, FPI.ShopUpdated }, heard.Take(3));
        Assert.False(FrontEndKit.Shown(FPI.RiftResetPopup));
    }

    [Fact]
    public void The_first_rift_reset_explains_itself_once_and_sends_its_events_when_the_pop_up_closes()
    {
        using FrontEndKit kit = ProgressionKit.AtShop(p => p.shownRiftReset = false);
        int resets = 0;
        Master.caller.Listen(FPI.ResetOnNewRift, () => resets++);
        FPI.inst!.JustFinishedRiftFeedback();
        // The flag is set as soon as the feedback ends, before the pop-up is even on screen, so
        // the explanation is not given twice.
        Assert.True(ProgressionKit.progress.shownRiftReset);
        kit.StepUntil(() => FrontEndKit.Shown(FPI.RiftResetPopup), 40, "the explanation");
        // Twice the thirty-frame delay passes with the pop-up open, which shows that the events
        // wait for it to close and not for time.
        kit.host.StepFrames(60);
        Assert.Equal(0, resets);
        kit.Tap(FPI.RiftResetPopup + "_ok");
        kit.host.StepFrames(35);
        Assert.Equal(1, resets);
    }

    [Fact]
    public void A_bar_that_is_not_shown_ignores_a_new_target_and_a_candy_sent_alone_goes_quietly()
    {
        (FrontEndKit kit, CandyBar bar) = BarOnPage();
        using (kit)
        {
            bar.UpdateGauge(3, 0, 20, true);
            bar.gameObject.SetActive(false);
            // The target of 9 is dropped, not kept for later: the level is still 3 after the
            // refusal.
            bar.UpdateGauge(9, 0, 1, true);
            Assert.Equal(3, bar.currentLevel);
            bar.gameObject.SetActive(true);
            GameObject candy = Puppet.instantiate(CandyBar.CandyForBarPath)!;
            candy.transform.SetParent(bar.transform, false);
            CandyForBar flight = candy.GetComponent<CandyForBar>()!;
            // Sent without a target, the candy is put at startPoint2 at once and must have
            // destroyed itself within the sixty frames.
            flight.Go(null);
            Assert.Equal(flight.startPoint2, candy.transform.localPosition);
            kit.host.StepFrames(60);
            Assert.False(EngineObject.Exists(candy));
        }
    }

    /// <summary>
    /// The caller owns the returned kit and has to dispose it. The time-travel page must be open
    /// before ShopBar is read.
    /// </summary>
    static (FrontEndKit kit, CandyBar bar) BarOnPage(Action<Progress>? save = null)
    {
        FrontEndKit kit = ProgressionKit.AtShop(save);
        ProgressionKit.OpenTimeTravel(kit);
        return (kit, ProgressionKit.ShopBar);
    }

    static string Count(CandyBar bar) => bar.numCandies!.text;

    /// <summary>Animates the bar to a new target, looking at it every frame, and says how often it finished.</summary>
    static int PlayToTarget(FrontEndKit kit, CandyBar bar, int level, int dust, Action eachFrame)
    {
        // Listening begins before the target is set, so an early finish is not missed. The
        // callback runs ahead of the finish check, so the last frame is looked at too. The count
        // returned is the one at the moment waiting stopped.
        int finished = 0;
        Master.caller.Listen(FPI.FinishUpdateDustGauge, () => finished++);
        bar.UpdateGauge(level, 0, dust, false);
        Assert.True(kit.host.StepUntil(() =>
        {
            eachFrame();
            return finished > 0;
        }, 1200), "the bar never reached its target");
        return finished;
    }

    [Fact]
    public void Set_up_at_once_the_bar_shows_its_level_and_dust_and_says_nothing_finished()
    {
        (FrontEndKit kit, CandyBar bar) = BarOnPage();
        using (kit)
        {
            int finished = 0;
            Master.caller.Listen(FPI.FinishUpdateDustGauge, () => finished++);
            bar.UpdateGauge(7, 3, 40, true);
            // A level is worth two candies and the second argument is taken off: 7 x 2 - 3 = 11.
            Assert.Equal("11", Count(bar));
            bar.UpdateGauge(2, 0, 85, true);
            // The third candy's pot takes 170 dust, so 85 fills half of it, and the dust still
            // needed is 170 - 85 = 85 as well.
            Assert.Equal(0.5f, bar.gauge!.clipTopRight.x, 3);
            Assert.Equal(bar.gauge.clipTopRight, bar.gauge2!.clipTopRight);
            Assert.Equal("85", bar.dustLeft!.text);
            kit.host.StepFrames(60);
            Assert.Equal(0, finished);
        }
    }

    [Fact]
    public void A_level_up_s_flying_candies_never_cover_the_dust_still_needed()
    {
        (FrontEndKit kit, CandyBar bar) = BarOnPage(p => p.candiesTotal = 4);
        using (kit)
        {
            bar.UpdateGauge(2, 0, 10, true);
            int flights = 0;
            PlayToTarget(kit, bar, 3, 20, () =>
            {
                // The bounds are read again in each frame, since both the text and the candies may
                // have moved.
                Bounds text = bar.dustLeft!.GetComponent<Renderer>()!.bounds;
                foreach (CandyForBar c in bar.GetComponentsInChildren<CandyForBar>(false))
                {
                    flights++;
                    // A hidden text cannot be covered, so the flight is counted but not compared.
                    if (!bar.dustLeft.gameObject.activeInHierarchy) continue;
                    Bounds b = c.GetComponent<Renderer>()!.bounds;
                    // Two boxes overlap when they do so on both axes; edges that merely touch do
                    // not count.
                    bool overlaps = b.min.x < text.max.x && b.max.x > text.min.x && b.min.y < text.max.y && b.max.y > text.min.y;
                    Assert.False(overlaps, "a candy covers the dust text at frame " + Time.frameCount);
                }
            });
            // Without a single candy in flight the overlap check would never have run and the test
            // would pass for nothing. The number adds up candies per frame, not separate candies.
            Assert.True(flights > 0);
        }
    }

    [Fact]
    public void Two_candies_ahead_play_two_level_ups_and_the_count_only_rises_as_each_candy_lands()
    {
        (FrontEndKit kit, CandyBar bar) = BarOnPage(p => p.candiesTotal = 4);
        using (kit)
        {
            bar.UpdateGauge(2, 0, 10, true);
            int levelUps = 0;
            Master.caller.Listen(CandyBar.NewLevelEvent, () => levelUps++);
            var seen = new List<int> { int.Parse(Count(bar)) };
            int finished = PlayToTarget(kit, bar, 4, 60, () =>
            {
                int shown = int.Parse(Count(bar));
                // Only changes are recorded, so the list shows each step of the count, including
                // any step down.
                if (shown != seen[^1]) seen.Add(shown);
            });
            Assert.Equal(2, levelUps);
            Assert.Equal(1, finished);
            // One step per landed candy, never down, never ahead of the candies.
            Assert.Equal(new[] { 4, 5, 6, 7, 8 }, seen);
            // Two levels at two candies each take the count from 4 to 8, and the dust ends at the
            // target of 60.
            Assert.Equal(4, bar.currentLevel);
            Assert.Equal(60, bar.currentDust);
        }
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Only_the_very_first_candy_of_a_save_stops_for_its_pop_up(int candiesAfter, bool popup)
    {
        (FrontEndKit kit, CandyBar bar) = BarOnPage(p => p.candiesTotal = candiesAfter);
        using (kit)
        {
            bar.UpdateGauge(0, 0, 0, true);
            int finished = 0;
            Master.caller.Listen(FPI.FinishUpdateDustGauge, () => finished++);
            bar.UpdateGauge(1, 0, 5, false);
            kit.host.StepFrames(150);
            Assert.Equal(popup, FrontEndKit.Shown(CandyBar.CandyReceivedPage));
            if (popup)
            {
                // While the pop-up is open the animation is held, so its finish may be reported
                // only after the OK tap.
                Assert.Equal(0, finished);
                kit.Tap(CandyBar.CandyReceivedPage + "_ok");
            }
            Assert.True(kit.host.StepUntil(() => finished > 0, 300));
        }
    }
}
