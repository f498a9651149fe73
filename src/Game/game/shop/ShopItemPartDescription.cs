using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The item's description term, or its plain text when the term is unknown.</summary>
public class ShopItemPartDescription : ShopItemPart
{
    [NonSerialized] public TextRenderer? text;
    [NonSerialized] public Localize? loco;

    public override void Initialize(ShopItem shopItem)
    {
        base.Initialize(shopItem);
        text ??= GetComponent<TextRenderer>();
        loco ??= GetComponent<Localize>();
    }

    public override void UpdateMe()
    {
        if (item is not null) WriteTerm(text, loco, item.curDescription);
    }
}
