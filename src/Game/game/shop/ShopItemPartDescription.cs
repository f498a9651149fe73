namespace LaunchStomp.Game.Shop;

/// <summary>The item's description term, or its plain text when the term is unknown.</summary>
public class ShopItemPartDescription : ShopItemTextPart
{
    protected override string TermOf(ShopItem shopItem) => shopItem.curDescription;
}
