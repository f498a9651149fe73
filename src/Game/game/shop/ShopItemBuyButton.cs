/*
 * Lets a press through to the base button only if the script's pre-check passes, then buys; Select
 * returns true even when refused.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Shop;

/// <summary>The detail panel's buy button.</summary>
public class ShopItemBuyButton : UIButton
{
    public override bool Select(bool instant)
    {
        ShopItemBuyButtonScript? script = GetComponent<ShopItemBuyButtonScript>();
        if (script is null || !script.Select()) return true;
        if (base.Select(instant)) script.SelectReal();
        return true;
    }
}
