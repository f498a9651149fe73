/*
 * Opens the three free pinatas on top of the rewards screen and checks what is painted in front,
 * what takes the touches and what remains afterwards. TakeFreePinatas comes first and leaves the
 * first pinata shown; BurstByTouches then hits it until its seven cards are dealt. Cards are
 * turned by touch or by OnSelect, and the continue button leads to the next pinata;
 * OpenEveryPinata runs that cycle three times. Painting checks share the static list drawn, which
 * holds what the UI camera paints at the latest collection.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using static LaunchStomp.Game.Tests.ShopKit;

namespace LaunchStomp.Game.Tests.Rewards;

/// <summary>The free pinata opened on the hub's rewards screen: in front of the screen, alone taking touches, and gone whole when it ends.</summary>
public sealed class FreePinataOverScreenTests : IDisposable
{
    FrontEndKit? kit;

    public void Dispose() => kit?.Dispose();

    static PinataCard[] Cards()
    {
        // Index 6 is the card whose appearance is taken as the end of the deal. The tickets are
        // read from the lottery on each call.
        Loto l = FPI.front.lottery;
        return new[] { l.bonusTicket1!, l.bonusTicket2!, l.bonusTicket3!, l.bonusTicket4!, l.bonusTicket5!, l.bonusTicket6!, l.bonusTicket7! };
    }

    static Transform Page(string name) => UI.GetPage(name, false)!.transform;

    /// <summary>
    /// Walks up the parents to the top; the root counts as being under itself.
    /// </summary>
    static bool Under(Transform t, Transform root)
    {
        for (Transform? p = t; p is not null; p = p.parent) if (p == root) return true;
        return false;
    }

    static readonly List<Renderer> drawn = new();

    /// <summary>What the UI camera paints now under the root, in painting order.</summary>
    static List<Renderer> Painted(Transform root)
    {
        // Leaves the full painting list in drawn, so a caller can look up where a returned
        // renderer stands among the others.
        RenderOrder.Collect(UI.camera, drawn);
        var under = new List<Renderer>();
        foreach (Renderer r in drawn) if (Under(r.transform, root)) under.Add(r);
        return under;
    }

    /// <summary>The rewards screen, its free pinata taken: three pinatas, the first shown on its card screen.</summary>
    void TakeFreePinatas()
    {
        // 14 keys match chest level 2, a level at which the rewards screen also shows the
        // multiplier button that the touch test needs.
        kit = AtShop(p => { p.chestLevel = 2; p.numKeys = 14; });
        FPI.front.OpenRewardsScreen();
        kit.StepUntil(() => FrontEndKit.Shown(FPI.RewardsPage), 60, "rewards screen");
        Settle(kit);
        kit.Tap(RewardsPages.PinataButton);
        kit.StepUntil(() => FrontEndKit.Shown(FPI.PinataScreen), 300, "the card screen");
    }

    /// <summary>Hits the shown pinata by touches until it bursts, then waits for its seven cards to be dealt.</summary>
    void BurstByTouches()
    {
        // Waits until the pinata can be selected, so the taps below count as hits.
        kit!.StepUntil(() => UI.Get<UIButton>(Loto.PinataButton, false) is { canBeSelected: true }, 300, "the pinata takes hits");
        // Makes no more taps than the burst needs, so a single tap that doesn't count fails the
        // check after the loop.
        for (int i = 0; i < Loto.BurstHits && FPI.front.lottery.numHits < Loto.BurstHits; i++)
        {
            kit.host.input.TapPointer(new Vector2(960, 640));
            kit.host.StepFrames(3);
        }
        Assert.Equal(Loto.BurstHits, FPI.front.lottery.numHits);
        kit.StepUntil(() => Cards()[6].gameObject.activeInHierarchy, 200, "the deal");
        // Gives the dealt cards time to reach their places before a test touches or measures them.
        kit.host.StepFrames(40);
    }

    void OpenEveryPinata()
    {
        for (int n = 0; n < 3; n++)
        {
            // The first pinata is already on screen from TakeFreePinatas; only the later ones have
            // to be waited for.
            if (n > 0) kit!.StepUntil(() => FrontEndKit.Shown(FPI.PinataScreen), 300, "the next pinata");
            BurstByTouches();
            foreach (PinataCard c in Cards()) c.OnSelect();
            kit!.StepUntil(() => FrontEndKit.Active(PinataCard.PinataContinue), 300, "continue");
            kit.Tap(PinataCard.PinataContinue);
            kit.host.StepFrames(30);
        }
        kit!.StepUntil(() => !Loto.pinataShown, 300, "the last pinata closed");
    }

    [Fact]
    public void The_dealt_cards_are_painted_over_the_rewards_screen_and_its_shade_dims_the_whole_screen()
    {
        TakeFreePinatas();
        BurstByTouches();
        List<Renderer> screen = Painted(Page(FPI.RewardsPage));
        Assert.NotEmpty(screen);
        // Copied because the Painted calls below collect into drawn again, while the positions
        // compared must come from one painting.
        var order = new List<Renderer>(drawn);
        int lastOfScreen = 0;
        // A later position is painted on top, so the highest one marks the front of the rewards
        // screen. The shade and the cards must come after it.
        foreach (Renderer r in screen) lastOfScreen = Math.Max(lastOfScreen, order.IndexOf(r));
        Renderer shade = UI.GetPage(Loto.CardBackground, false)!.GetComponentInChildren<Renderer>()!;
        Assert.True(order.IndexOf(shade) > lastOfScreen, "the shade is painted under part of the rewards screen");
        foreach (PinataCard c in Cards())
            foreach (Renderer r in Painted(c.transform))
                Assert.True(order.IndexOf(r) > lastOfScreen, r.name + " of " + c.name + " is painted under the rewards screen");
    }

    [Fact]
    public void Touches_on_the_cards_and_the_shade_reach_no_button_of_the_rewards_screen()
    {
        TakeFreePinatas();
        BurstByTouches();
        Transform multiplier = UI.Get(RewardsPages.ShowAdMultButton, false)!.transform;
        // The button has to be live, or a touch that doesn't open its window would prove nothing.
        Assert.True(multiplier.gameObject.activeInHierarchy);
        // The card dealt over the multiplier's button, turned by its touch; then touched again, face up.
        PinataCard over = Cards()[6];
        Vector2 at = InputScript.ScreenPointOf(over.gameObject);
        // Confirms that the card's centre really lies over the button's collider, by turning the
        // screen point back into world space.
        Assert.True(multiplier.GetComponentInChildren<Collider2D>()!.OverlapPoint(UI.camera!.ScreenToWorldPoint(new Vector3(at.x, at.y, 0))));
        for (int i = 0; i < 2; i++)
        {
            kit!.host.input.TapPointer(at);
            kit.host.StepFrames(60);
            Assert.False(FrontEndKit.Shown(FPI.AdMultScreen), "touch " + (i + 1) + " on the card opened the multiplier window");
        }
        // The touches did land on the card, so the button was covered and not merely missed.
        Assert.True(over.alreadyOPenedOnAllCards);
        // The shade over the screen's back button.
        kit!.host.input.TapPointer(InputScript.ScreenPointOf(UI.Get(FPI.RewardsPage + "_back", false)!.gameObject));
        kit.host.StepFrames(30);
        // Both pages stay open: the shade took the touch meant for the back button under it.
        Assert.True(FrontEndKit.Shown(FPI.RewardsPage));
        Assert.True(FrontEndKit.Shown(FPI.PinataScreen));
    }

    [Fact]
    public void A_face_down_card_shows_no_rebate_and_only_a_discount_face_shows_one_when_turned()
    {
        TakeFreePinatas();
        // The second pinata deals the first one's cards again: a label the first turned on must not show face down.
        BurstByTouches();
        foreach (PinataCard c in Cards()) c.OnSelect();
        kit!.StepUntil(() => FrontEndKit.Active(PinataCard.PinataContinue), 300, "continue");
        kit.Tap(PinataCard.PinataContinue);
        kit.StepUntil(() => FrontEndKit.Shown(FPI.PinataScreen), 300, "the next pinata");
        BurstByTouches();
        foreach (PinataCard c in Cards())
            Assert.False(c.discountText!.gameObject.activeInHierarchy, c.name + " shows \"" + c.discountText.text + "\" face down");
        foreach (PinataCard c in Cards()) c.OnSelect();
        // Leaves time for the cards to finish turning before the labels are read.
        kit.host.StepFrames(90);
        // Compared both ways: a discount face must show its label, and another face must not.
        foreach (PinataCard c in Cards())
            Assert.Equal(c.discountCore!.activeSelf, c.discountText!.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Once_the_pinatas_are_over_none_of_their_effects_stays_on_the_rewards_screen_or_the_shop()
    {
        TakeFreePinatas();
        BurstByTouches();
        // The bursts are laid on the pinata, inside the screen.
        var bursts = new List<Renderer>();
        // Takes the confetti from all renderers, not only those under the pinata's page, and keeps
        // those active now.
        foreach (Renderer r in Renderer.all)
            if (r.gameObject.activeInHierarchy && r.gameObject.name.StartsWith("ConfettisForBigPinata", StringComparison.Ordinal)) bursts.Add(r);
        Assert.NotEmpty(bursts);
        // The screen spans -960 to 960 across and -540 to 540 up, and the whole bounds must fit
        // inside it.
        foreach (Renderer r in bursts)
            Assert.True(r.bounds.min.x > -960 && r.bounds.max.x < 960 && r.bounds.min.y > -540 && r.bounds.max.y < 540, r.name + " cut by the screen's edge");
        kit!.host.StepFrames(150);
        foreach (PinataCard c in Cards()) c.OnSelect();
        kit.StepUntil(() => FrontEndKit.Active(PinataCard.PinataContinue), 300, "continue");
        kit.Tap(PinataCard.PinataContinue);
        kit.host.StepFrames(30);
        // Starts at 1, because the first pinata was opened above, where its bursts could be
        // measured in between.
        for (int n = 1; n < 3; n++)
        {
            kit.StepUntil(() => FrontEndKit.Shown(FPI.PinataScreen), 300, "the next pinata");
            BurstByTouches();
            foreach (PinataCard c in Cards()) c.OnSelect();
            kit.StepUntil(() => FrontEndKit.Active(PinataCard.PinataContinue), 300, "continue");
            kit.Tap(PinataCard.PinataContinue);
        }
        kit.StepUntil(() => !Loto.pinataShown, 300, "the last pinata closed");
        kit.host.StepFrames(120);
        AssertNothingOfThePinataPainted("on the rewards screen");
        kit.Tap(FPI.RewardsPage + "_back");
        kit.StepUntil(() => FrontEndKit.Shown(FPI.ShopPage), 300, "the shop");
        kit.host.StepFrames(60);
        AssertNothingOfThePinataPainted("on the shop");
    }

    static void AssertNothingOfThePinataPainted(string where)
    {
        // Takes the parent of the card screen, so whatever lies beside that screen under the same
        // parent is covered too.
        Transform pack = Page(FPI.PinataScreen).parent!;
        RenderOrder.Collect(UI.camera, drawn);
        foreach (Renderer r in drawn)
        {
            Assert.False(Under(r.transform, pack), r.name + " of the pinata stays " + where);
            // Effects may hang outside that parent, so they are also looked for by the start of
            // their names.
            string name = r.gameObject.name;
            Assert.False(name.StartsWith("SuperPack", StringComparison.Ordinal) || name.StartsWith("ConfettisForBigPinata", StringComparison.Ordinal)
                || name.StartsWith("cardSparkles", StringComparison.Ordinal), name + " stays " + where);
        }
    }

    [Fact]
    public void The_rewards_link_loses_its_pinata_once_the_free_ones_are_opened_and_gets_it_back_when_the_clock_gives_the_next()
    {
        TakeFreePinatas();
        OpenEveryPinata();
        kit!.Tap(FPI.RewardsPage + "_back");
        kit.StepUntil(() => FrontEndKit.Shown(FPI.ShopPage), 300, "the shop");
        kit.host.StepFrames(30);
        string badge = FPI.ShopPage + "_" + HubPages.RewardsBadge + "_face";
        // Opening the free pinatas clears the ready mark, and the badge on the rewards link must
        // go out with it.
        Assert.False(SaveObject.Get<Times>().pinataReady);
        Assert.False(FrontEndKit.Active(badge));
        // Three hours and a minute carry the clock past the wait. The mark returns only when the
        // running game notices, hence the frames that follow.
        WallClock.Set(WallClock.Now.AddHours(3).AddMinutes(1));
        kit.StepUntil(() => SaveObject.Get<Times>().pinataReady, 600, "the next free pinata");
        kit.host.StepFrames(5);
        Assert.True(FrontEndKit.Active(badge));
    }
}
