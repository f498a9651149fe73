/*
 * Flips a card by turning its parent to 90 degrees about y, sending the card its message there,
 * then turning the parent back to 0.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game;

// Stand-in until the prize cards' flip arrives: a quarter-turn each way, the card told to swap its face edge-on.
public partial class FPI : Behaviour
{
    public const string FlipTransitionMessage = "FlipTransition";
    const float QuarterTurn = 0.1f;

    public static void CardFlip(Component card) => CardFlip2(card, false);

    public static void CardFlip2(Component card, bool isLarge)
    {
        Transform? parent = card.transform.parent;
        GameObject go = card.gameObject;
        // Without a parent there is nothing to turn, so the message goes out at once.
        if (parent is null)
        {
            go.SendMessage(FlipTransitionMessage);
            return;
        }
        // Read before the first turn, so both halves keep the parent's starting x and z.
        Vector3 e = parent.localEulerAngles;
        parent.DOLocalRotate(new Vector3(e.x, 90f, e.z), QuarterTurn).SetEase(Ease.InQuad).OnComplete(() =>
        {
            // The card may be destroyed during the first 0.1 s.
            if (!Exists(go)) return;
            go.SendMessage(FlipTransitionMessage);
            parent.DOLocalRotate(new Vector3(e.x, 0f, e.z), QuarterTurn).SetEase(Ease.OutQuad);
        });
    }

    public static void UpdateConsumableDisplay() { }

    public static void UpdatePopTarts() { }
}
