/*
 * Plays pinatas over the open shop with simulated keys, from the hits through the cards to the
 * continue button. The focus ring tells which control a key will act on, so the tests compare the
 * ring's mark with the state of the cards after each press. Every stage first waits until the
 * screen takes input, because a visible button may not accept keys yet. The second test changes
 * from keys to touches between two chained pinatas, to show that key play leaves nothing behind
 * that blocks the pointer.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using static LaunchStomp.Game.Tests.ShopKit;

namespace LaunchStomp.Game.Tests.Rewards;

/// <summary>A pinata played with the keys alone: hit until it bursts, its cards turned one by one, then continue.</summary>
public sealed class PinataKeysTests : IDisposable
{
    readonly FrontEndKit kit = AtShop(p => p.golds = 0);
    readonly KeyboardPlayer keys;

    /// <summary>
    /// Set in the constructor because a field initializer cannot read another instance field, here
    /// the kit.
    /// </summary>
    public PinataKeysTests() => keys = new KeyboardPlayer(kit.host);

    public void Dispose() => kit.Dispose();

    static FocusRing Ring => FPI.inst!.GetComponent<FocusRing>()!;

    /// <summary>
    /// The order is that of the tickets, so index 6 is the seventh card, whose arrival the tests
    /// take as the end of the deal.
    /// </summary>
    static PinataCard[] Cards()
    {
        Loto l = FPI.front.lottery;
        return new[] { l.bonusTicket1!, l.bonusTicket2!, l.bonusTicket3!, l.bonusTicket4!, l.bonusTicket5!, l.bonusTicket6!, l.bonusTicket7! };
    }

    static UIControl ScreenControl => UI.GetPage(FPI.PinataScreen, false)!.GetComponent<UIControl>()!;

    /// <summary>
    /// The button must exist, be active and be available, and the screen's control must be active
    /// as a whole; a key sent earlier could be lost.
    /// </summary>
    static bool TakesKeys(string button) =>
        UI.Get<UIButton>(button, false) is { } b && b.gameObject.activeInHierarchy && b.available && ScreenControl.isAllActive;

    static int FaceDown()
    {
        int n = 0;
        foreach (PinataCard c in Cards()) if (!c.alreadyOPenedOnAllCards) n++;
        return n;
    }

    /// <summary>
    /// Used only in a failure message, to show why an arrow did not move the ring.
    /// </summary>
    static string Describe()
    {
        UIControl c = ScreenControl;
        return "active " + c.isAllActive + " at " + c.theSelectedButton?.name + " of " + c.buttons.Length + " buttons, can " + UIControl.canControl + " q " + c.controlQueue + " hold " + c.onHoldback;
    }

    [Fact]
    public void A_granted_pinata_is_hit_its_cards_turned_and_its_continue_pressed_by_keys_alone()
    {
        bool ended = false;
        FPI.front.lottery.finishPinataCallback = () => ended = true;
        FPI.GetXPinatas(1, 0);
        kit.StepUntil(() => TakesKeys(Loto.PinataButton), 300, "the pinata asking for hits");

        // The back key leaves an open pinata alone: no quit question, no page beneath goes back.
        keys.Escape();
        kit.host.StepFrames(10);
        Assert.False(FrontEndKit.Shown(FPI.MinimizePage));
        Assert.True(FrontEndKit.Shown(FPI.PinataScreen));
        Assert.True(FrontEndKit.Shown(FPI.ShopPage));

        // Enter and Space take turns, so both must count as hits. The limit of 20 ends the loop if
        // presses stop counting, and the check after it then fails.
        for (int i = 0; i < 20 && FPI.front.lottery.numHits < Loto.BurstHits; i++)
        {
            if (i % 2 == 0) keys.Enter();
            else keys.Space();
        }
        Assert.Equal(Loto.BurstHits, FPI.front.lottery.numHits);
        // Waits for the control as well as the last card, so that the first arrow is not sent
        // while the deal still holds input back.
        kit.StepUntil(() => Cards()[6].gameObject.activeInHierarchy && Cards()[6].available && ScreenControl.isAllActive, 300, "the deal");

        // The arrows go from card to card; each Enter turns the card the ring marks, and only that one.
        keys.Right();
        var marked = new HashSet<string>();
        for (int i = 0; i < 40 && FaceDown() > 0; i++)
        {
            PinataCard? at = Ring.marked as PinataCard;
            Assert.True(at is not null, "the ring marks " + (Ring.marked?.name ?? "nothing") + " over the dealt cards");
            Assert.False(at!.alreadyOPenedOnAllCards, at.name + " is marked face up");
            marked.Add(at.name);
            int before = FaceDown();
            keys.Enter();
            Assert.True(at.alreadyOPenedOnAllCards, at.name + " did not turn");
            Assert.Equal(before - 1, FaceDown());
            // Once the last card is turned, the ring has no face-down card to rest on and the
            // checks below would fail.
            if (FaceDown() == 0) break;
            kit.host.StepFrames(5);
            // The ring rests on the next face-down card; an arrow moves it on to another one.
            UIButton? from = Ring.marked;
            // With a single card left there is no other to move to, so arrows are tried only while
            // two or more lie face down.
            if (FaceDown() > 1)
            {
                // The direction alternates from round to round. If a sideways arrow leaves the
                // ring in place, as at the end of a row, down and then up are tried.
                if (i % 2 == 0) keys.Right();
                else keys.Left();
                if (Ring.marked == from) keys.Down();
                if (Ring.marked == from) keys.Up();
                Assert.True(Ring.marked != from, "the arrows left the ring on " + from?.name + "; control " + Describe());
            }
            Assert.True(Ring.marked is PinataCard { alreadyOPenedOnAllCards: false }, "the ring is on " + (Ring.marked?.name ?? "nothing") + " after " + from?.name);
        }
        Assert.Equal(0, FaceDown());
        // Seven different names show that each card was turned under its own mark.
        Assert.Equal(7, marked.Count);

        kit.StepUntil(() => TakesKeys(PinataCard.PinataContinue), 300, "the continue button");
        Assert.Equal(PinataCard.PinataContinue, Ring.marked?.name);
        // The back key is tried again at the continue button, where it must still not raise the
        // quit question.
        keys.Escape();
        Assert.False(FrontEndKit.Shown(FPI.MinimizePage));
        keys.Space();
        kit.StepUntil(() => ended, 120, "the pinata's end");
        Assert.False(Loto.pinataShown);
        Assert.Equal(0, SaveObject.Get<ZorbStats>().nP);
        // The shop beneath takes the keys again.
        kit.StepUntil(() => UI.Get<UIButton>(HubPages.PlayButton, false)?.myControl is { isAllActive: true }, 120, "the shop's keys back");
    }

    [Fact]
    public void After_a_pinata_played_by_keys_the_next_one_of_the_chain_takes_touches_as_before()
    {
        FPI.GetXPinatas(2, 0);
        kit.StepUntil(() => TakesKeys(Loto.PinataButton), 300, "the first pinata asking for hits");
        for (int i = 0; i < 20 && FPI.front.lottery.numHits < Loto.BurstHits; i++) keys.Enter();
        kit.StepUntil(() => Cards()[6].gameObject.activeInHierarchy && Cards()[6].available && ScreenControl.isAllActive, 300, "the deal");
        // No arrows are needed here, since the ring moves to the next face-down card by itself
        // after each turn.
        for (int i = 0; i < 20 && FaceDown() > 0; i++) keys.Enter();
        kit.StepUntil(() => TakesKeys(PinataCard.PinataContinue), 300, "the continue button");
        keys.Enter();

        // The hit count tells the two pinatas apart: the first one ended at BurstHits, so 0 means
        // that the second has been set up.
        kit.StepUntil(() => FPI.front.lottery.numHits == 0 && UI.Get<UIButton>(Loto.PinataButton, false) is { canBeSelected: true, gameObject.activeInHierarchy: true }, 300, "the second pinata");
        for (int i = 0; i < 20 && FPI.front.lottery.numHits < Loto.BurstHits; i++)
        {
            kit.host.input.TapPointer(new Vector2(960, 640));
            // Frames are stepped after each tap so that the host handles it before the loop reads
            // the hit count again.
            kit.host.StepFrames(3);
        }
        Assert.Equal(Loto.BurstHits, FPI.front.lottery.numHits);
        kit.StepUntil(() => Cards()[6].gameObject.activeInHierarchy && Cards()[6].available, 300, "the second deal");
        foreach (PinataCard c in Cards())
        {
            // The point is worked out from the card itself, so the tap follows the layout, and the
            // card must be turned within three frames.
            kit.host.input.TapPointer(InputScript.ScreenPointOf(c.gameObject));
            kit.host.StepFrames(3);
            Assert.True(c.alreadyOPenedOnAllCards, c.name + " did not turn at its touch");
        }
        kit.Tap(PinataCard.PinataContinue);
        kit.StepUntil(() => !Loto.pinataShown, 300, "the chain's end");
    }
}
