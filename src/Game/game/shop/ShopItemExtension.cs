/*
 * Shows one shop item in the detail panel by handing it to the display parts found below the
 * panel. showItem sets the item and draws at once, while a ShopUpdated call on Master.caller
 * redraws the same item after a purchase. Both end in CheckIfOverclock, which picks one of the two
 * level displays.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Shop;

/// <summary>The detail panel of the selected item: every display part under it draws the item shown.</summary>
public class ShopItemExtension : Behaviour
{
    public const string LevelsChild = "Levels", LevelsOverclockChild = "LevelsOverclock";
    public const string BuyButtonName = "buyButton";

    [NonSerialized] public ShopItemPart[] childs = Array.Empty<ShopItemPart>();
    [NonSerialized] public ShopItem? item;
    GameObject? levels, levelsOverclock;
    Action? onShopUpdated;

    protected override void Awake()
    {
        childs = GetComponentsInChildren<ShopItemPart>(true);
        levels = transform.Find(LevelsChild)?.gameObject;
        levelsOverclock = transform.Find(LevelsOverclockChild)?.gameObject;
        Master.caller.Listen(FPI.ShopUpdated, onShopUpdated = OnShopUpdated);
    }

    protected override void OnDestroy()
    {
        if (onShopUpdated is not null) Master.caller.CancelListen(FPI.ShopUpdated, onShopUpdated);
    }

    public void showItem(ShopItem shown)
    {
        item = shown;
        for (int i = childs.Length - 1; i >= 0; i--)
        {
            // Initialize comes first because UpdateMe draws from the part's item; for the buy
            // button it also moves the selected mark from the previous item.
            childs[i].Initialize(shown);
            childs[i].UpdateMe();
        }
        FPI? fpi = FPI.inst;
        if (fpi is not null && fpi.firstOpponentTuto && shown.stat == ShopItem.TutorialOpponent && FPI.pointer is { } p)
            UI.PointTo(BuyButtonName, p, Vector3.zero);
        if (fpi is not null && fpi.tutoFor is { Length: > 0 } target && target == shown.stat)
        {
            if (FPI.pointer is { } pointer) UI.PointTo(BuyButtonName, pointer, Vector3.zero);
            // Guidance towards this item leaves just the buy button usable, until a purchase calls
            // RecoverFromDisableAll.
            UIButton.DisableAllBut(new[] { BuyButtonName });
        }
        CheckIfOverclock();
    }

    public void OnShopUpdated()
    {
        // Before the first showItem the parts may have no item to draw.
        for (int i = childs.Length - 1; i >= 0; i--) if (childs[i].item is not null) childs[i].UpdateMe();
        CheckIfOverclock();
    }

    public void CheckIfOverclock()
    {
        if (item is null) return;
        bool over = item.canOverclock;
        levelsOverclock?.SetActive(over);
        levels?.SetActive(!over);
    }
}
