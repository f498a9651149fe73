using LaunchStomp.Engine;

namespace LaunchStomp.Game.Shop;

/// <summary>
/// On the shop's pack: creates every shop item as the pack is made. Pages hide themselves as they wake, so items
/// of a hidden section would otherwise not answer the shop's questions until the player first opened it.
/// </summary>
public class ShopItemsWake : Behaviour
{
    protected override void Awake()
    {
        ShopItem[] items = GetComponentsInChildren<ShopItem>(true);
        for (int i = 0; i < items.Length; i++) items[i].Create();
    }
}
