/*
 * Keeps a level gauge in step with the saved chest level: the range is set once at start, the
 * value again at every UpdateUpgradeChest call.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Rewards;

/// <summary>The chest's level gauge: empty at level 1, full at the last level; it follows every chest upgrade.</summary>
public class PinataLevel : Behaviour
{
    [NonSerialized] public LevelGauge? gauge;
    Action? refresh;

    protected override void Start()
    {
        Master.caller.Listen(FPI.UpdateUpgradeChest, refresh = Refresh);
        gauge = GetComponent<LevelGauge>();
        // Levels count from 1 and the gauge from 0: with 12 entries the maximum is 10, which level
        // 11 reaches.
        gauge?.SetMaxValue(ShopStats.keysForChest.Length - 2);
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (refresh is not null) Master.caller.CancelListen(FPI.UpdateUpgradeChest, refresh);
    }

    public void Refresh()
    {
        if (!SaveObject.isAvailable) return;
        gauge?.SetCurrentValue(SaveObject.Get<Progress>().chestLevel - 1);
    }
}
