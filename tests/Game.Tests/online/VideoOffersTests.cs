/*
 * Takes the video offers from the call or tap that opens them, through the bonus reel, to the
 * reward or its absence. AdNetwork.mode decides whether a reel plays, fails or is not ready, and
 * has to be set before the offer starts. In the main theory Start opens the offer, Play brings the
 * reel to the wanted outcome, and Paid is read before and after so that the difference is what the
 * offer gave. Rewards are counted by listeners set up in the constructor or by end-of-video events
 * in the static PublisherServices.sink.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Online;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests.Online;

/// <summary>The video offers played through the bonus reel, as a player watches, closes or meets a failing reel.</summary>
public sealed class VideoOffersTests : IDisposable
{
    readonly GameHost host;
    /// <summary>
    /// Both counts run from the constructor on and are not reset, so a test either compares two
    /// readings or relies on starting from zero.
    /// </summary>
    int pinataGrants, multiplierGrants;

    public VideoOffersTests()
    {
        host = GameTestKit.Start();
        host.StepFrames(10);
        // The two rewards are announced on different callers, the pinata on Master's and the
        // multiplier on UI's; a listener on the wrong one would hear nothing.
        Master.caller.Listen(FPI.UpdateNewPurchase, () => pinataGrants++);
        UI.caller.Listen(FPI.UpdateAdMult, () => multiplierGrants++);
    }

    public void Dispose() => host.Dispose();

    public enum Offer { VideoPinata, TimedPinatas, MultiplierCard, SecondChance }
    public enum Outcome { Watched, ClosedEarly, Failed }

    static int AdEnds() => PublisherServices.sink.FindAll(e => e.name == FPI.AdEnd).Count;

    /// <summary>
    /// A page that comes back null counts as not shown.
    /// </summary>
    static bool Shown(string page) => UI.GetPage(page, false) is { isShown: true };

    void Start(Offer offer)
    {
        switch (offer)
        {
            case Offer.VideoPinata:
                FPI.front.ShowAdTest(null);
                break;
            case Offer.TimedPinatas:
                // The timed offer starts with its pinata ready, so a test can tell whether the
                // reel used it up.
                SaveObject.Get<Times>().pinataReady = true;
                FPI.front.ThreePinatasAd(null);
                break;
            case Offer.MultiplierCard:
                FPI.front.ShowAdMultScreen(null);
                // The card page gets twenty frames to come up before its card is looked up and
                // chosen.
                host.StepFrames(20);
                FPI.front.SelectMyCard(UI.Get(RewardsPages.CardButtonPrefix + "2.5", false));
                break;
            case Offer.SecondChance:
                // The retry page appears after a failed reel, so the first attempt is forced to
                // fail. The test's own mode is put back before the retry button is tapped, so the
                // second attempt meets the wanted outcome; when that is Failed, the retry fails as
                // well.
                AdNetwork.Mode chosen = AdNetwork.mode;
                AdNetwork.mode = AdNetwork.Mode.Fail;
                FPI.front.ShowAdTest(null);
                Assert.True(host.StepUntil(() => Shown(FPI.SecondChancePage), 30), "no second chance after a failed reel");
                AdNetwork.mode = chosen;
                host.StepFrames(20);
                host.input.TapPointer(UI.Get(OnlinePages.RetryButton, false)!.gameObject);
                break;
        }
    }

    /// <summary>
    /// Pinatas and multipliers are counted by the events heard. The other two offers have no
    /// counter here, so the end-of-video event stands for their payment.
    /// </summary>
    int Paid(Offer offer) => offer switch
    {
        Offer.TimedPinatas => pinataGrants,
        Offer.MultiplierCard => multiplierGrants,
        _ => AdEnds(),
    };

    void Play(Outcome outcome)
    {
        if (outcome == Outcome.Failed)
        {
            // No reel will play, so there is nothing to wait for; the frames give a wrongly paid
            // reward time to show up.
            host.StepFrames(30);
            return;
        }
        Assert.True(host.StepUntil(() => BonusReel.current is { playing: true }, 30), "the reel never played");
        if (outcome == Outcome.ClosedEarly)
        {
            host.StepFrames(120);
            // The hub takes every button while the reel plays; the reel's own close still answers.
            host.input.TapPointer(UI.Get(OnlinePages.ReelCloseButton, false)!.gameObject);
        }
        // The limit is the reel's full length plus 120 frames, enough for a watched reel. A reel
        // that has gone altogether, leaving current null, also counts as ended.
        Assert.True(host.StepUntil(() => BonusReel.current is not { playing: true }, BonusReel.ReelFrames + 120), "the reel never ended");
        // The close's grace for a late reward, and more.
        host.StepFrames(120);
    }

    [Theory]
    [InlineData(Offer.VideoPinata, Outcome.Watched)]
    [InlineData(Offer.VideoPinata, Outcome.ClosedEarly)]
    [InlineData(Offer.VideoPinata, Outcome.Failed)]
    [InlineData(Offer.TimedPinatas, Outcome.Watched)]
    [InlineData(Offer.TimedPinatas, Outcome.ClosedEarly)]
    [InlineData(Offer.TimedPinatas, Outcome.Failed)]
    [InlineData(Offer.MultiplierCard, Outcome.Watched)]
    [InlineData(Offer.MultiplierCard, Outcome.ClosedEarly)]
    [InlineData(Offer.MultiplierCard, Outcome.Failed)]
    [InlineData(Offer.SecondChance, Outcome.Watched)]
    [InlineData(Offer.SecondChance, Outcome.ClosedEarly)]
    [InlineData(Offer.SecondChance, Outcome.Failed)]
    public void An_offer_pays_once_after_a_reel_watched_to_its_end_and_never_otherwise(Offer offer, Outcome outcome)
    {
        AdNetwork.mode = outcome == Outcome.Failed ? AdNetwork.Mode.Fail : AdNetwork.Mode.Reel;
        int before = Paid(offer);
        Start(offer);
        Play(outcome);
        Assert.Equal(outcome == Outcome.Watched ? 1 : 0, Paid(offer) - before);
        // A reel watched to its end uses up the ready pinata; closing or failing leaves it ready
        // for another try.
        if (offer == Offer.TimedPinatas) Assert.Equal(outcome != Outcome.Watched, SaveObject.Get<Times>().pinataReady);
        // The card named 2.5 is expected to leave NLM at 3. Without payment, MathF.Max lifts any
        // value below 1 to 1, so an unset multiplier compares as 1.
        if (offer == Offer.MultiplierCard) Assert.Equal(outcome == Outcome.Watched ? 3f : 1f, MathF.Max(1f, SaveObject.Get<ZorbStats>().NLM));
        Assert.False(Zorb.videoUnderway);
    }

    [Fact]
    public void The_retry_s_watchdog_is_cancelled_when_its_reel_opens()
    {
        Start(Offer.SecondChance);
        Assert.True(host.StepUntil(() => BonusReel.current is { playing: true }, 30));
        // Long enough for a watchdog left running to open the no-reel page over the reel, yet
        // short enough that the reel must still be playing.
        host.StepFrames(150);
        Assert.False(Shown(FPI.NoAdPage));
        Assert.True(BonusReel.current is { playing: true });
    }

    [Fact]
    public void Three_timed_pinatas_with_no_reel_ready_open_the_no_reel_page_and_the_pinata_stays_ready()
    {
        // NoReel differs from Fail: the player is sent to the no-reel page, not to the
        // second-chance page with its retry.
        AdNetwork.mode = AdNetwork.Mode.NoReel;
        Start(Offer.TimedPinatas);
        Assert.True(host.StepUntil(() => Shown(FPI.NoAdPage), 60), "the no-reel page never showed");
        Assert.True(Shown(FPI.NoAdPage));
        Assert.Equal(ZorbCustom.AdsUnavailableTerm, UI.Get<Localize>(FPI.NoAdPage, false)!.term);
        Assert.True(SaveObject.Get<Times>().pinataReady);
        Assert.Equal(0, pinataGrants);
    }

    [Fact]
    public void Giving_up_after_a_failed_timed_reel_still_grants_the_one_pinata()
    {
        AdNetwork.mode = AdNetwork.Mode.Fail;
        Start(Offer.TimedPinatas);
        Assert.True(host.StepUntil(() => Shown(FPI.SecondChancePage), 30));
        host.StepFrames(20);
        // Giving up is what grants the pinata and clears its ready flag. The failed row of the
        // theory stops before this tap, which is why the flag stays set there.
        host.input.TapPointer(UI.Get(OnlinePages.GiveUpButton, false)!.gameObject);
        host.StepFrames(10);
        Assert.Equal(1, pinataGrants);
        Assert.False(SaveObject.Get<Times>().pinataReady);
    }

    [Fact]
    public void A_pinata_granted_outright_shows_no_reel_offer()
    {
        FPI.GetXPinatas(1, 0);
        host.StepFrames(5);
        Assert.True(UI.GetPage(FPI.PinataPageName, false) is { isShown: true });
        Assert.False(FrontEndKit.Active("pinataOffer"));
    }

    [Fact]
    public void A_pinata_that_waits_for_its_reel_offers_it_until_the_reel_pays()
    {
        // The page is shown directly, without a grant, so the pinata is still waiting for its reel
        // and the offer has to be visible.
        UI.GetPage(FPI.PinataPageName, true)!.Show(false, false);
        host.StepFrames(5);
        Assert.True(FrontEndKit.Active("pinataOffer"));
        host.input.TapPointer(UI.Get(OnlinePages.WatchReelButton, false)!.gameObject);
        Play(Outcome.Watched);
        Assert.False(FrontEndKit.Active("pinataOffer"));
        Assert.Equal(1, AdEnds());
    }

    [Fact]
    public void The_pinata_taken_without_a_reel_sends_no_end_of_video_event()
    {
        // This way in grants the pinata without a reel, so it must not send the event that Paid
        // takes as proof of a watched video.
        FPI.front.ShowAdIntro(null);
        host.StepFrames(10);
        Assert.Equal(0, AdEnds());
    }
}
