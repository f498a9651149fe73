using LaunchStomp.Engine;

namespace LaunchStomp.Game.Shop;

/// <summary>A display part of a shop item: under the item itself, or in the detail panel, which hands it the item shown.</summary>
public class ShopItemPart : Behaviour
{
    [NonSerialized] public ShopItem? item;

    public virtual void UpdateMe() { }

    public virtual void Initialize(ShopItem shopItem) => item = shopItem;

    /// <summary>A term written through its localisation binding, or as plain text when the term is unknown.</summary>
    protected static void WriteTerm(TextRenderer? text, Localize? loco, string term)
    {
        if (loco is not null && term.Length > 0 && Localization.HasTerm(term))
        {
            loco.SetTerm(term);
            return;
        }
        if (loco is not null) loco.term = "";
        if (text is not null) text.text = term;
    }

    /// <summary>The large picture of an item: "ui_icon_large" and the tail of its picture's name from its second-to-last "_".</summary>
    public static string LargeIcon(string spriteDefinition)
    {
        int last = spriteDefinition.LastIndexOf('_');
        int before = last > 0 ? spriteDefinition.LastIndexOf('_', last - 1) : -1;
        return "ui_icon_large" + (before >= 0 ? spriteDefinition.Substring(before) : "");
    }
}
