using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Shop;
using static LaunchStomp.Game.Tests.ShopKit;

namespace LaunchStomp.Game.Tests;

/// <summary>The shop tutorial's hand points at the guided card without covering the tabs' labels above it.</summary>
public sealed class ShopTutorialPointerTests : IDisposable
{
    FrontEndKit? kit;

    public void Dispose() => kit?.Dispose();

    static readonly string[] tabs = { FPI.TabMainchar, "tabEnemies", "tabOpponent", "tabOpponentLocked", "tabConsumable", "tabConsumableLocked" };

    static bool Overlap(Bounds a, Bounds b) =>
        a.min.x < b.max.x && b.min.x < a.max.x && a.min.y < b.max.y && b.min.y < a.max.y;

    [Fact]
    public void The_hand_on_the_guided_card_leaves_every_tab_label_clear()
    {
        // The stomp's lesson guides to a card of the top row, just under the tabs.
        const string guided = "maxStomp";
        kit = AtShop(p => p.numLaunches = 2);
        FPI.front.tutoFor = guided;
        FPI.front.ShowShopEnemies(null);
        Settle(kit);
        FPI.front.ShowShopMain(null);
        Settle(kit);

        ShopButtonProxy? card = null;
        for (int slot = 1; slot <= 10 && card is null; slot++)
            if (Card(slot) is { toProxy.stat: var stat } c && stat == guided) card = c;
        Assert.NotNull(card);
        GameObject hand = FPI.pointer!;
        Assert.True(hand.activeInHierarchy);
        Bounds handBox = hand.GetComponent<Renderer>()!.bounds;
        Bounds cardBox = card!.GetComponent<Renderer>()!.bounds;
        Assert.True(Overlap(handBox, cardBox), "the hand is on its card: " + handBox + " " + cardBox);
        int checkedLabels = 0;
        foreach (string tab in tabs)
        {
            // A tab not on screen (its locked or open twin is) paints no label.
            if (GameObject.Find(tab + "_label") is not { activeInHierarchy: true } shown) continue;
            Bounds label = shown.GetComponent<Renderer>()!.bounds;
            Assert.False(Overlap(handBox, label), "the hand " + handBox + " covers the label of " + tab + " " + label);
            checkedLabels++;
        }
        Assert.Equal(4, checkedLabels);
    }
}
