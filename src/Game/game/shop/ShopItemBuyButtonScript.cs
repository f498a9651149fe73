using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Online;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Shop;

/// <summary>
/// The buy button's part: it marks the shown item as the selected one, greys the button while the item cannot be
/// bought, and buys, earning a chest key and moving the first shop visits' guidance on.
/// </summary>
public class ShopItemBuyButtonScript : ShopItemPart
{
    public const string PlayButton = "bt_game";
    const int UnfreezeFrames = 5;

    [NonSerialized] public UIButton? button;
    public Renderer? shader;
    [NonSerialized] public bool freezeOnBuy;
    Action? unfreeze;

    protected override void Awake()
    {
        button = GetComponent<ShopItemBuyButton>();
        unfreeze = UnfreezeOnBuy;
    }

    public override void Initialize(ShopItem shopItem)
    {
        if (item is not null && item != shopItem) item.selected = false;
        shopItem.selected = true;
        base.Initialize(shopItem);
    }

    public override void UpdateMe()
    {
        if (item is null) return;
        if (button is not null) button.available = item.isAvailable;
        if (!freezeOnBuy && shader is not null) shader.enabled = !item.canBeBought;
    }

    /// <summary>The pre-check of a press.</summary>
    public bool Select()
    {
        if (FPI.inst is { firstOpponentTuto: true }) return item is not null && item.stat == ShopItem.TutorialOpponent && item.canBeBought;
        return item is not null && item.canBeBought;
    }

    public void SelectReal()
    {
        freezeOnBuy = true;
        if (item is null || !item.canBeBought || !item.Buy())
        {
            freezeOnBuy = false;
            return;
        }
        Debrief.numHasSomething = 0;
        Progress p = SaveObject.Get<Progress>();
        p.numKeys++;
        FPI.inst?.SpawnKey(transform.position);
        PuppetMaster.WaitToDo(unfreeze, UnfreezeFrames);

        FPI? fpi = FPI.inst;
        if (fpi is null) return;
        fpi.tutoFor = null;
        UIButton.RecoverFromDisableAll();
        FPI.pointer?.SetActive(false);
        if (!string.IsNullOrEmpty(fpi.nextTutoEventType))
        {
            Zorb.AddEvent(fpi.nextTutoEventType, fpi.nextTutoEventStuff);
            fpi.nextTutoEventType = null;
            fpi.nextTutoEventStuff = null;
        }
        if (p.numLaunches == 1 && FPI.pointer is { } pointer) UI.PointTo(PlayButton, pointer, Vector3.zero);
        // The key changed the save after the purchase wrote it.
        SaveObject.Save();
    }

    public void UnfreezeOnBuy()
    {
        freezeOnBuy = false;
        if (item is not null && shader is not null) shader.enabled = !item.canBeBought;
    }
}
