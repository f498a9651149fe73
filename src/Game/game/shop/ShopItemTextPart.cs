using LaunchStomp.Engine;

namespace LaunchStomp.Game.Shop;

/// <summary>A part of the card that writes one of the item's terms, or its plain text when the term is unknown.</summary>
public abstract class ShopItemTextPart : ShopItemPart
{
    [NonSerialized] public TextRenderer? text;
    [NonSerialized] public Localize? loco;

    public override void Initialize(ShopItem shopItem)
    {
        base.Initialize(shopItem);
        text ??= GetComponent<TextRenderer>();
        loco ??= GetComponent<Localize>();
    }

    protected abstract string TermOf(ShopItem shopItem);

    public override void UpdateMe()
    {
        if (item is not null) WriteTerm(text, loco, TermOf(item));
    }
}
