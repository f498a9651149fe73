using System.Globalization;
using LaunchStomp.Engine;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Shop;

/// <summary>"n/m": the overclock levels the item has taken, of those it may take.</summary>
public class ShopItemPartOverclock : ShopItemPart
{
    [NonSerialized] public TextRenderer? tm;

    protected override void Awake() => tm = GetComponent<TextRenderer>();

    public override void UpdateMe()
    {
        if (item is null || tm is null) return;
        int max = (int)CharacterStats.maxOverclock(SaveObject.Get<Progress>().overclockLevel);
        tm.text = item.overclockLevel.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
    }
}
