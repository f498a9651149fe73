using LaunchStomp.Engine;

namespace LaunchStomp.Game.Shop;

/// <summary>
/// A price of the item: the full price always, or (without <see cref="fullPrice"/>) the discounted price, whose
/// group is moved away while no discount applies.
/// </summary>
public class ShopItemPartPrice : ShopItemPart
{
    public const string MaxedText = "--";
    const float Away = -10000f;

    [NonSerialized] public TextRenderer? text;
    public bool fullPrice;
    [NonSerialized] public Vector3 initPos;
    Transform? group;

    protected override void Awake()
    {
        group = transform.parent?.parent;
        if (group is not null) initPos = group.localPosition;
        text = GetComponent<TextRenderer>();
    }

    public override void UpdateMe()
    {
        if (item is null) return;
        string shown;
        if (!item.isAvailable) shown = ShopItem.LockedTitle;
        else if (item.isMaxMaxLevel) shown = MaxedText;
        else shown = UI.spacify(fullPrice ? item.cost : item.neededMoney);
        if (text is not null) text.text = shown;
        if (fullPrice || group is null) return;
        group.localPosition = item.cost != item.neededMoney ? initPos : new Vector3(initPos.x, Away, initPos.z);
    }
}
