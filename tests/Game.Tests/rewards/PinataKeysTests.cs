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

    public PinataKeysTests() => keys = new KeyboardPlayer(kit.host);

    public void Dispose() => kit.Dispose();

    static FocusRing Ring => FPI.inst!.GetComponent<FocusRing>()!;

    static PinataCard[] Cards()
    {
        Loto l = FPI.front.lottery;
        return new[] { l.bonusTicket1!, l.bonusTicket2!, l.bonusTicket3!, l.bonusTicket4!, l.bonusTicket5!, l.bonusTicket6!, l.bonusTicket7! };
    }

    static UIControl ScreenControl => UI.GetPage(FPI.PinataScreen, false)!.GetComponent<UIControl>()!;

    static bool TakesKeys(string button) =>
        UI.Get<UIButton>(button, false) is { } b && b.gameObject.activeInHierarchy && b.available && ScreenControl.isAllActive;

    static int FaceDown()
    {
        int n = 0;
        foreach (PinataCard c in Cards()) if (!c.alreadyOPenedOnAllCards) n++;
        return n;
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

        for (int i = 0; i < 20 && FPI.front.lottery.numHits < Loto.BurstHits; i++)
        {
            if (i % 2 == 0) keys.Enter();
            else keys.Space();
        }
        Assert.Equal(Loto.BurstHits, FPI.front.lottery.numHits);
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
            if (FaceDown() == 0) break;
            kit.host.StepFrames(5);
            UIButton? from = Ring.marked;
            if (i % 2 == 0) keys.Right();
            else keys.Down();
            Assert.True(Ring.marked is PinataCard { alreadyOPenedOnAllCards: false }, "the arrows left the ring on " + (Ring.marked?.name ?? "nothing") + " after " + from?.name);
        }
        Assert.Equal(0, FaceDown());
        Assert.Equal(7, marked.Count);

        kit.StepUntil(() => TakesKeys(PinataCard.PinataContinue), 300, "the continue button");
        Assert.Equal(PinataCard.PinataContinue, Ring.marked?.name);
        keys.Escape();
        Assert.False(FrontEndKit.Shown(FPI.MinimizePage));
        keys.Space();
        kit.StepUntil(() => ended, 120, "the pinata's end");
        Assert.False(Loto.pinataShown);
        Assert.Equal(0, SaveObject.Get<ZorbStats>().nP);
        // The shop beneath takes the keys again.
        kit.StepUntil(() => UI.Get<UIButton>(HubPages.PlayButton, false)?.myControl is { isAllActive: true }, 120, "the shop's keys back");
    }
}
