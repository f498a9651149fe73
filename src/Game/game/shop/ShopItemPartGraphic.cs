/*
 * Shows the picture whose name LargeIcon derives from the item's own; without an item or a
 * BaseSprite on the same object, UpdateMe changes nothing.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Shop;

/// <summary>The item's large picture.</summary>
public class ShopItemPartGraphic : ShopItemPart
{
    [NonSerialized] public BaseSprite? spr;

    public override void Initialize(ShopItem shopItem)
    {
        base.Initialize(shopItem);
        spr ??= GetComponent<BaseSprite>();
    }

    public override void UpdateMe()
    {
        if (item is not null) spr?.SetSprite(LargeIcon(item.spriteDefinition));
    }
}
