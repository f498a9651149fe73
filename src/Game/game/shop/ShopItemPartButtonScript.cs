using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;

namespace LaunchStomp.Game.Shop;

/// <summary>Holds the item of a <see cref="ShopItemPartButton"/>, which shows it in the detail panel when pressed.</summary>
public class ShopItemPartButtonScript : ShopItemPart
{
    public void Select()
    {
        if (item is not null) FPI.shopItemExtension?.showItem(item);
    }
}
