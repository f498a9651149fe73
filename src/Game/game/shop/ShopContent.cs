using LaunchStomp.Engine;

namespace LaunchStomp.Game.Shop;

/// <summary>The shop's content: texts, sounds, the pooled discount ticket, and the check of every name it binds.</summary>
public static class ShopContent
{
    public static void Register()
    {
        // An unknown name is an error now, at start-up, not when the player tries to buy.
        ShopCatalogue.Validate(ShopCatalogue.entries);
        ShopTerms.Register();
        AudioManager.Register(ShopItem.PurchaseSound, AudioManager.SFX, 0.8f);
        AudioManager.Register(ShopItem.RefusedSound, AudioManager.SFX, 0.4f);
        Resources.Register(DiscountZone.TicketPath, BuildTicket);
    }

    static GameObject BuildTicket()
    {
        var ticket = new GameObject(DiscountZone.TicketPath) { layer = UIContent.UILayer };
        Sprite face = ticket.AddComponent<Sprite>();
        face.SetSprite(ShopArt.collection, "shop_ticket");
        ticket.AddComponent<DiscountTicket>();
        var text = new GameObject("ticketText") { layer = UIContent.UILayer };
        text.transform.SetParent(ticket.transform, false);
        text.transform.localPosition = new Vector3(0, 0, -0.1f);
        RichText t = text.AddComponent<RichText>();
        t.offsetMin = new Vector2(-50, -26);
        t.offsetMax = new Vector2(50, 26);
        t.fontSize = 30 / RichText.EmPerPoint;
        t.alignment = TextAlign.Center;
        t.color = Color.white;
        t.fontStyle = FontStyles.Bold;
        ticket.AddComponent<Pooled>();
        return ticket;
    }
}
