using LaunchStomp.Engine;

namespace LaunchStomp.Game.Shop;

/// <summary>A marker the shop's scene objects carry; it has no behaviour.</summary>
public class ShopCoreAnchor : Behaviour { }
