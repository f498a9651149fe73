/*
 * Draws the shown item's face, icon, lock and title on the large card. UpdateMe only starts the
 * flip when the item changes; FlipTransition then swaps the contents, using UpdateGraphic for the
 * icon and lock, so the old face stays until that call.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Shop;

/// <summary>The panel's large card: it turns over when another item is shown and takes the new face at mid-turn.</summary>
public class ShopItemExtensionCard : ShopItemPart
{
    public const string ActualChild = "actual", LockChild = "actual/lock";

    [NonSerialized] public BaseSprite? card;
    [NonSerialized] public BaseSprite? graph;
    [NonSerialized] public TextRenderer? text;
    [NonSerialized] public Localize? loco;
    [NonSerialized] public ShopItem? lastItem;
    [NonSerialized] public Renderer? locked;

    protected override void Awake()
    {
        card = GetComponent<BaseSprite>();
        graph = transform.Find(ActualChild)?.GetComponent<BaseSprite>();
        text = GetComponentInChildren<TextRenderer>(true);
        loco = text?.GetComponent<Localize>();
        locked = transform.Find(LockChild)?.GetComponent<Renderer>();
    }

    public override void UpdateMe()
    {
        // Remembering the last item keeps a refresh of the same one, such as after a purchase,
        // from starting another flip.
        if (item is null || item == lastItem) return;
        lastItem = item;
        FPI.CardFlip2(this, true);
    }

    /// <summary>The card face colour of each shop section.</summary>
    public static string? FaceOf(string section) => section switch
    {
        "mainShop" => "ui_card_large_full_blue",
        "opponentShop" => "ui_card_large_full_orange",
        "enemyShop" => "ui_card_large_full_pink",
        "consumableShop" => "ui_card_large_full_green",
        _ => null,
    };

    public void FlipTransition()
    {
        if (item is null) return;
        // A section without a face of its own leaves the card's current sprite in place.
        if (FaceOf(item.transform.parent?.name ?? "") is { } face) card?.SetSprite(face);
        UpdateGraphic();
        WriteTerm(text, loco, item.curTitle);
    }

    public void UpdateGraphic()
    {
        if (item is null) return;
        if (locked is not null) locked.enabled = !item.isAvailable;
        if (graph is null) return;
        graph.SetSprite(LargeIcon(item.spriteDefinition));
        Color c = item.mainSpr?.color ?? Color.white;
        // Alpha carries the lock state, 0 for available and 1 for locked, as in the item's
        // SetLockAlpha; the other channels follow the item's own sprite.
        graph.color = new Color(c.r, c.g, c.b, item.isAvailable ? 0f : 1f);
        graph.GetComponent<ChangeShader>()?.Reapply();
    }
}
