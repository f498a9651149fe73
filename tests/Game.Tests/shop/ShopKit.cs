using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Tests;

/// <summary>The application brought to its shop page on a prepared save, and the shop's pieces by name.</summary>
internal static class ShopKit
{
    /// <summary>Boots to the shop on a save that has launched before; the cards have turned to the first section.</summary>
    public static FrontEndKit AtShop(Action<Progress>? save = null, string? dir = null)
    {
        var kit = new FrontEndKit(dir, () =>
        {
            PlayerPrefs.SetString(Stub.PlayerAgePref, "3");
            GameTestKit.BlankSave(p =>
            {
                p.numLaunches = 3;
                p.initialShop = true;
                p.initialShopDone = true;
                save?.Invoke(p);
            });
        });
        kit.BootToTitle();
        kit.TitleToHub();
        Settle(kit);
        return kit;
    }

    /// <summary>Until every card has turned and the page takes input again.</summary>
    public static void Settle(FrontEndKit kit) => kit.host.StepFrames(60);

    public static Progress progress => SaveObject.Get<Progress>();

    public static ShopItem Item(string objectName) => UI.Get(objectName, false)!.GetComponent<ShopItem>()!;

    public static ShopButtonProxy Card(int slot) => UI.Get<ShopButtonProxy>(ShopPages.SlotCardName(slot), false)!;

    public static string Text(string name) => GameObject.Find(name)!.GetComponent<TextRenderer>()!.text;

    /// <summary>Opens a tab, taps the card of a slot and waits for the panel to show its item.</summary>
    public static void Open(FrontEndKit kit, string? tab, int slot)
    {
        if (tab is not null)
        {
            kit.Tap(tab);
            Settle(kit);
        }
        kit.Tap(ShopPages.SlotCardName(slot));
        kit.host.StepFrames(30);
    }

    public static void Buy(FrontEndKit kit)
    {
        kit.Tap(ShopItemExtension.BuyButtonName);
        kit.host.StepFrames(10);
    }
}
