/*
 * Drives the rewards screen's pinata button through a booted front end and checks it while a low
 * chest level holds it back, while it counts down and when it is ready to press. Each test builds
 * a kit with its own save, opens the rewards screen, then compares what the button shows with the
 * saved Times. The kit must exist before the screen is opened. The restart test runs two kits in
 * turn on one data directory and moves the wall clock between them.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using static LaunchStomp.Game.Tests.ShopKit;

namespace LaunchStomp.Game.Tests.Rewards;

/// <summary>The hub's free pinata button: its two contents, its countdown and ready looks, and the three-hour schedule across restarts.</summary>
public sealed class FreePinataTests : IDisposable
{
    /// <summary>
    /// Built inside each test because the saves differ, and replaced halfway through the restart
    /// test. Dispose accepts null and ends only the kit held last.
    /// </summary>
    FrontEndKit? kit;

    public void Dispose() => kit?.Dispose();

    /// <summary>
    /// Looked up at each read, so after a restart it gives the new kit's button and not one of the
    /// disposed kit.
    /// </summary>
    static PinataGetButton button => UI.Get<PinataGetButton>(RewardsPages.PinataButton, false)!;

    static string countdown => button.timeText!.text;

    void OpenRewards()
    {
        FPI.front.OpenRewardsScreen();
        kit!.StepUntil(() => FrontEndKit.Shown(FPI.RewardsPage), 60, "rewards screen");
        kit.host.StepFrames(20);
    }

    static bool Active(GameObject? go) => go is { activeInHierarchy: true };

    [Fact]
    public void Below_chest_level_2_the_button_waits_behind_its_not_enough_content_until_the_chest_reaches_2()
    {
        // Thirteen keys are one short: the fourteenth, added below, lifts the chest to level 2.
        kit = AtShop(p => { p.chestLevel = 1; p.numKeys = 13; });
        int available = 0;
        UI.caller.Listen(PinataGetButton.PimblysAvailable, () => available++);
        OpenRewards();
        kit.host.StepFrames(130);
        Assert.Equal(PinataGetButton.NoCountdown, countdown);
        Assert.True(Active(button.notEnoughContent));
        Assert.False(Active(button.normalContent));
        Assert.False(Active(button.buttonContent));
        Assert.Equal(0, available);

        // The fourteenth key, with the screen open.
        progress.numKeys = 14;
        // No frame is stepped between this call and the checks, so the new level, the content swap
        // and the notice must all come from the call itself.
        FPI.front.OnSpawnKeyFinished();
        Assert.Equal(2, progress.chestLevel);
        Assert.True(Active(button.normalContent));
        Assert.False(Active(button.notEnoughContent));
        Assert.True(available > 0);
    }

    /// <summary>
    /// The time is cut to whole seconds, not rounded: 3725.9 is 1 hour, 2 minutes and 5 seconds,
    /// and 59.5 stays 00:59. Minutes are padded to two digits, hours are not.
    /// </summary>
    [Theory]
    [InlineData(3725.9f, "1:02:05")]
    [InlineData(59.5f, "00:59")]
    [InlineData(10800f, "3:00:00")]
    public void The_countdown_shows_hours_only_from_one_hour_on(float seconds, string shown)
    {
        kit = AtShop(p => { p.chestLevel = 2; p.numKeys = 14; });
        OpenRewards();
        // A fresh save has a pinata waiting, so the flag is cleared before the update is called by
        // hand to get the waiting look.
        SaveObject.Get<Times>().pinataReady = false;
        button.OnPinataUpdate(seconds);
        Assert.Equal(shown, countdown);
        Assert.False(button.available);
        Assert.True(Active(button.notReadyClip));
        Assert.False(Active(button.readyClip));
    }

    [Fact]
    public void A_ready_pinata_changes_the_look_and_a_press_gives_three_pinatas_and_waits_again()
    {
        kit = AtShop(p => { p.chestLevel = 2; p.numKeys = 14; });
        OpenRewards();
        // A fresh save starts with a pinata waiting.
        Assert.True(SaveObject.Get<Times>().pinataReady);
        Assert.True(button.available);
        Assert.True(Active(button.readyClip));
        Assert.False(Active(button.notReadyClip));
        Assert.True(button.vw!.enabled);

        kit.Tap(RewardsPages.PinataButton);
        kit.host.StepFrames(3);
        Assert.False(SaveObject.Get<Times>().pinataReady);
        Assert.True(FrontEndKit.Shown(FPI.PinataPageName));
        ZorbStats z = SaveObject.Get<ZorbStats>();
        Assert.Equal(3, z.nP);
        Assert.False(button.available);
        Assert.True(Active(button.notReadyClip));
        Assert.False(button.vw.enabled);
        Assert.Equal(Vector3.zero, button.pimblyFace!.localEulerAngles);
    }

    /// <summary>
    /// The cases stand one minute before the three hours, exactly on them, and one hour before the
    /// press, as when the clock is set back.
    /// </summary>
    [Theory]
    // time between taking the free pinatas and coming back, whether a new one waits
    [InlineData(2 * 60 + 59, false)]
    [InlineData(3 * 60, true)]
    [InlineData(-60, false)]
    public void The_free_pinata_comes_back_three_hours_after_the_last_one_across_a_restart(int minutesAway, bool ready)
    {
        // Both kits use this directory, so the second one starts from what the first one saved.
        string dir = GameTestKit.NewDataDirectory();
        kit = AtShop(p => { p.chestLevel = 2; p.numKeys = 14; }, dir);
        OpenRewards();
        kit.Tap(RewardsPages.PinataButton);
        kit.host.StepFrames(10);
        Times before = SaveObject.Get<Times>();
        Assert.False(before.pinataReady);
        double stamp = before.lastPinataTick;
        // Taken as opened: held pinatas would open over the next start's title, and take its touches.
        SaveObject.Get<ZorbStats>().nP = 0;
        int pending = SaveObject.Get<ZorbStats>().nP;
        // The save must come after the held pinatas are cleared and before the kit is disposed, or
        // the next start would not see the cleared count.
        SaveObject.Save();
        DateTime quitAt = WallClock.Now;
        kit.Dispose();

        kit = new FrontEndKit(dir, () => WallClock.Set(quitAt.AddMinutes(minutesAway)));
        kit.BootToTitle();
        kit.TitleToHub();
        Settle(kit);
        OpenRewards();
        kit.host.StepFrames(130);
        Times after = SaveObject.Get<Times>();
        Assert.Equal(ready, after.pinataReady);
        Assert.Equal(ready, button.available);
        // Nothing was granted by the wait itself: the pinatas still come from a press.
        Assert.Equal(pending, SaveObject.Get<ZorbStats>().nP);
        if (!ready)
        {
            Assert.NotEqual(PinataGetButton.NoCountdown, countdown);
            return;
        }
        // The stamp moves on by exactly one period of 10800 seconds, not to the moment of return.
        // Precision 0 compares whole seconds.
        Assert.Equal(stamp + 3 * 3600, after.lastPinataTick, 0);
        // Earned once: more ticks keep the one pinata waiting and count toward the next period only.
        kit.host.StepFrames(300);
        Assert.Equal(stamp + 3 * 3600, SaveObject.Get<Times>().lastPinataTick, 0);
        // The next period is counted from the moved stamp, so just after the three hours a little
        // under three more are left.
        Assert.StartsWith("2:59:", countdown);
    }
}
