/*
 * Writes the shown item's discount fraction as a percentage when UpdateMe runs, once Initialize
 * has set the item and found the text.
 */
using System.Globalization;
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Shop;

/// <summary>The item's combined discount as a whole percentage, empty without one.</summary>
public class ShopItemPartDiscount : ShopItemPart
{
    [NonSerialized] public TextRenderer? text;

    public override void Initialize(ShopItem shopItem)
    {
        base.Initialize(shopItem);
        text ??= GetComponent<TextRenderer>();
    }

    public override void UpdateMe()
    {
        if (item is null || text is null) return;
        float d = item.discount;
        // An exact 0 gives the empty text, but 0.004 still shows "0%"; halves round to the even
        // number, so 0.125 gives "12%".
        text.text = d == 0f ? "" : ((int)MathF.Round(d * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
