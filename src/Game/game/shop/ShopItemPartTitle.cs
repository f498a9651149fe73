namespace LaunchStomp.Game.Shop;

/// <summary>The item's title term, or its plain text when the term is unknown.</summary>
public class ShopItemPartTitle : ShopItemTextPart
{
    protected override string TermOf(ShopItem shopItem) => shopItem.curTitle;
}
