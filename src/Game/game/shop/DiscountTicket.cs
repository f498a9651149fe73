using LaunchStomp.Engine;

namespace LaunchStomp.Game.Shop;

/// <summary>Marks the pooled discount ticket; it has no behaviour.</summary>
public class DiscountTicket : Behaviour { }
