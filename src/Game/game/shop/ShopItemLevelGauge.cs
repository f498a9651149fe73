using LaunchStomp.Engine;

namespace LaunchStomp.Game.Shop;

/// <summary>The panel's level gauge: one step per level of the item's price table.</summary>
public class ShopItemLevelGauge : ShopItemPart
{
    [NonSerialized] public LevelGauge? gauge;

    protected override void Awake() => gauge = GetComponentInChildren<LevelGauge>(true);

    public override void UpdateMe()
    {
        if (item is null || gauge is null) return;
        gauge.SetMaxValue(item.costs.Length);
        gauge.SetCurrentValue(Math.Min(item.level, item.costs.Length));
    }
}
