using LaunchStomp.Engine;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;

namespace LaunchStomp.Game.Shop;

/// <summary>A consumable of the shop: its level is the number of units held (at most 99), each bought with one pop tart.</summary>
public class ConsumableButton : ShopItem
{
    protected override void OnCreate()
    {
        consumable = true;
        base.OnCreate();
        AnswerByStat();
        // The prize cards ask for the double-money consumable by the prize's own name.
        if (stat == nameof(Progress.willDoubleMoney)) AnswerTo(nameof(LotoRewards.twiceMoney));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateMe();
    }

    public override ShopItem? canBeDiscountedCallback() => null;

    protected override void OnSelect(bool instant)
    {
        base.OnSelect(instant);
        TryToBuy();
    }
}
