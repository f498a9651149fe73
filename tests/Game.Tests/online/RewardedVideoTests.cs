/*
 * Checks the hub's rewarded videos, from asking for availability to paying, with AdNetwork in
 * scripted mode. The constructor starts the game and points the front end's callback slots at two
 * counters. A test then calls Zorb.ShowRewardedAd, raises the opened, rewarded and closed events
 * itself and steps frames for the time between them. The order and spacing of these events decide
 * whether a reward is paid, so both are part of each case.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Online;

namespace LaunchStomp.Game.Tests.Online;

/// <summary>The hub's rewarded videos against a network whose events the test raises itself.</summary>
public sealed class RewardedVideoTests : IDisposable
{
    readonly GameHost host;
    int rewards, failures;

    public RewardedVideoTests()
    {
        host = GameTestKit.Start();
        // Set before the frames below, since the network is started during them and must already
        // be in scripted mode.
        AdNetwork.mode = AdNetwork.Mode.Scripted;
        // The hub's set-up after 0.1 s starts the network.
        host.StepFrames(10);
        FPI f = FPI.front;
        f.afterAdCallback0 = () => rewards++;
        f.afterAdCallbackFailed0 = () => failures++;
        f.afterAdUnavailable = null;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Turns seconds into frames at 60 a second. Rounding keeps 1.05 s at 63 frames even if the
    /// float product falls just below it.
    /// </summary>
    void StepSeconds(float seconds) => host.StepFrames((int)MathF.Round(seconds * 60));

    static int AdStarts() => PublisherServices.sink.FindAll(e => e.name == Zorb.AdStart).Count;

    [Theory]
    [InlineData(10, 1)]
    [InlineData(61, 2)]
    public void A_second_availability_read_asks_the_network_only_after_the_cooldown(int secondsApart, int asked)
    {
        // Lets any cooldown from the start-up run out, so the first read below is sure to ask the
        // network.
        StepSeconds(61);
        int before = AdNetwork.queries;
        _ = Zorb.rewardedAdsAvailable;
        // The first read asks and starts the cooldown. After 10 s the second read is still inside
        // it, which makes one query; after 61 s it has ended, which makes two.
        StepSeconds(secondsApart);
        _ = Zorb.rewardedAdsAvailable;
        Assert.Equal(asked, AdNetwork.queries - before);
    }

    [Fact]
    public void A_query_restarts_the_one_cooldown_so_an_older_wait_never_ends_a_newer_one()
    {
        StepSeconds(61);
        _ = Zorb.rewardedAdsAvailable;
        StepSeconds(30);
        // A show always asks anew, and its cooldown runs from now.
        Zorb.ShowRewardedAd(FPI.PinataOpportunity, FPI.PinataOpportunity);
        // Taken after the show, whose own query must not be counted.
        int afterShow = AdNetwork.queries;
        StepSeconds(31);
        _ = Zorb.rewardedAdsAvailable;
        // It is now 61 s since the first read but 31 s since the show. If the older wait still
        // counted, this read would ask the network.
        Assert.Equal(afterShow, AdNetwork.queries);
        StepSeconds(30);
        _ = Zorb.rewardedAdsAvailable;
        // 61 s after the show its cooldown is over, so exactly one more query is made.
        Assert.Equal(afterShow + 1, AdNetwork.queries);
    }

    [Fact]
    public void An_availability_event_between_queries_changes_what_the_next_read_returns()
    {
        Assert.True(Zorb.rewardedAdsAvailable);
        // No frame passes between the two reads, so the second falls inside the cooldown and its
        // answer has to come from this event.
        AdNetwork.RaiseAvailability(false);
        Assert.False(Zorb.rewardedAdsAvailable);
    }

    // The reward's arrival, in seconds from the close (negative: before it), and the outcome it gives.
    [Theory]
    [InlineData(-0.1f, true)]
    [InlineData(0.5f, true)]
    [InlineData(1.05f, false)]
    public void A_reward_counts_when_it_comes_within_about_a_second_of_the_close(float rewardAfterClose, bool paid)
    {
        // Lowered so that the return to full volume at the end can be seen.
        AudioManager.SetCategoryVolume(AudioManager.BGM, 0.4f);
        Zorb.ShowRewardedAd(FPI.PinataOpportunity, FPI.PinataOpportunity);
        AdNetwork.RaiseOpened();
        if (rewardAfterClose < 0) AdNetwork.RaiseRewarded(FPI.PinataOpportunity);
        AdNetwork.RaiseClosed();
        if (rewardAfterClose >= 0)
        {
            StepSeconds(rewardAfterClose);
            AdNetwork.RaiseRewarded(FPI.PinataOpportunity);
        }
        // Runs past the wait for a late reward, so the outcome is settled before the counters are
        // read.
        StepSeconds(1.5f);
        Assert.Equal(paid ? 1 : 0, rewards);
        // A video closed without a reward is not a failure: in the 1.05 s case neither counter
        // moves.
        Assert.Equal(0, failures);
        Assert.False(Zorb.videoUnderway);
        // Whatever the outcome, the music comes back at full volume.
        Assert.Equal(1f, AudioManager.GetCategoryVolume(AudioManager.BGM));
    }

    [Fact]
    public void A_late_reward_does_not_pay_the_next_video_that_is_closed()
    {
        Zorb.ShowRewardedAd(FPI.PinataOpportunity, FPI.PinataOpportunity);
        AdNetwork.RaiseClosed();
        StepSeconds(1.05f);
        // Comes 63 frames after the close, too late for the first video. If it were remembered,
        // closing the second video, which gets no reward of its own, would pay it.
        AdNetwork.RaiseRewarded(FPI.PinataOpportunity);
        StepSeconds(0.5f);
        Zorb.ShowRewardedAd(FPI.PinataOpportunity, FPI.PinataOpportunity);
        AdNetwork.RaiseClosed();
        StepSeconds(1.5f);
        Assert.Equal(0, rewards);
        Assert.False(Zorb.instance!.rewarded);
    }

    [Theory]
    [InlineData(520, ZorbCustom.NoStoreTerm)]
    [InlineData(509, ZorbCustom.AdsUnavailableTerm)]
    public void A_show_that_fails_while_a_video_was_reported_never_pays_and_brings_the_music_back(int code, string term)
    {
        AudioManager.PlayMusic("IntroSong");
        // With the failure slot empty the hub reports the failure on its own page, and the code
        // passed with the error selects the term shown there.
        FPI.front.afterAdCallbackFailed0 = null;
        Zorb.ShowRewardedAd(FPI.PinataOpportunity, FPI.PinataOpportunity);
        // The music stops as soon as the show is asked for, before any event, so a failed show has
        // to start it again.
        Assert.True(AudioManager.currentMusic!.paused);
        AdNetwork.RaiseShowFailed(new AdError("failed", code));
        host.StepFrames(5);
        Assert.Equal(0, rewards);
        Assert.False(AudioManager.currentMusic!.paused);
        Assert.True(UI.GetPage(FPI.NoAdPage, false) is { isShown: true });
        Assert.Equal(term, UI.Get<Localize>(FPI.NoAdPage, false)!.term);
    }

    [Fact]
    public void Without_a_video_the_failure_slot_runs_and_nothing_is_shown_or_counted()
    {
        AdNetwork.scriptedAvailable = false;
        AudioManager.PlayMusic("IntroSong");
        Zorb.ShowRewardedAd(FPI.PinataOpportunity, FPI.PinataOpportunity);
        // No frame is stepped, so the failure slot must run within the call to ShowRewardedAd
        // itself.
        Assert.Equal(1, failures);
        Assert.Empty(AdNetwork.shown);
        Assert.Equal(0, AdStarts());
        Assert.False(AudioManager.currentMusic!.paused);
    }

    [Fact]
    public void A_video_shown_sends_its_start_event_and_takes_the_buttons_until_it_ends()
    {
        FPI.front.ShowSettings(null);
        // The close button stands in for the page's buttons. It has to be available first, or its
        // being blocked later would prove nothing.
        Assert.True(host.StepUntil(() => UI.Get<UIButton>(SettingsPages.CloseButton, false) is { available: true }, 120), "the settings' close button never became available");
        UIButton play = UI.Get<UIButton>(SettingsPages.CloseButton, false)!;
        Assert.True(play.available);
        Zorb.ShowRewardedAd(FPI.EnhanceDaily, FPI.EnhanceDaily);
        // Read before any event is raised: the start event is sent by the show itself and does not
        // wait for the video to open.
        PublisherServices.AnalyticsEvent start = PublisherServices.sink.FindLast(e => e.name == Zorb.AdStart)!;
        Assert.Equal(true, start.fields["is_optional"]);
        Assert.Equal(FPI.EnhanceDaily, start.fields["ad_type"]);
        Assert.Equal(FPI.EnhanceDaily, start.fields["context_of_offer"]);
        Assert.Equal(new[] { FPI.EnhanceDaily }, AdNetwork.shown);

        AdNetwork.RaiseOpened();
        Assert.False(play.available);
        AdNetwork.RaiseRewarded(FPI.EnhanceDaily);
        AdNetwork.RaiseClosed();
        // Checked straight after the close with no frames between. As the reward came first, there
        // is nothing to wait for, and both the buttons and the payment are due at once.
        Assert.True(play.available);
        Assert.Equal(1, rewards);
    }
}
