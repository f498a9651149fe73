/*
 * Writes the item's level in culture-independent digits, or MaxText once the item reports its
 * maximum level; UpdateMe does nothing until Initialize has set the item and found a TextRenderer.
 */
using System.Globalization;
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Shop;

/// <summary>The item's level, or "MAX".</summary>
public class ShopItemPartShowLevel : ShopItemPart
{
    public const string MaxText = "MAX";
    [NonSerialized] public TextRenderer? text;

    public override void Initialize(ShopItem shopItem)
    {
        base.Initialize(shopItem);
        text ??= GetComponent<TextRenderer>();
    }

    public override void UpdateMe()
    {
        if (item is not null && text is not null) text.text = item.isMaxLevel ? MaxText : item.level.ToString(CultureInfo.InvariantCulture);
    }
}
