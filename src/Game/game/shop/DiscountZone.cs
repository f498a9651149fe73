/*
 * Rebuilds the row of pooled discount tickets on each UpdateMe: the tickets under the zone go back
 * to the pool, then one is taken for each entry of the item's discounts. Awake must have read the
 * span first, as it sets the spacing.
 */
using System.Globalization;
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Shop;

/// <summary>One ticket per discount stacked on the shown item, spread along the zone, the first in front.</summary>
public class DiscountZone : ShopItemPart
{
    public const string TicketPath = "ui/discountTicket";
    public const string SpanChild = "discountSpan";

    [NonSerialized] public float span;
    static readonly List<Pooled> old = new();
    static DiscountZone() => GameHost.AddResetHook(old.Clear);

    protected override void Awake()
    {
        if (transform.Find(SpanChild) is { } s) span = s.localPosition.x;
    }

    public override void UpdateMe()
    {
        gameObject.GetComponentsInChildren(true, old);
        // With no item the zone is left empty.
        for (int i = old.Count - 1; i >= 0; i--) old[i].Pool();
        old.Clear();
        if (item is null) return;
        List<float> list = item.discounts;
        int count = list.Count;
        for (int n = count; n >= 1; n--)
        {
            GameObject? ticket = Pooled.instantiate(TicketPath);
            if (ticket is null) return;
            ticket.transform.SetParent(transform, false);
            // With a span of 300 and two discounts, the tickets stand at 200 and 100, at depths
            // 0.2 and 0. A discount of 0.25 reads "-25%".
            ticket.transform.localPosition = new Vector3(span * n / (count + 1), 0, (n - 1) * 0.2f);
            if (ticket.GetComponentInChildren<TextRenderer>(true) is { } t)
                t.text = "-" + (list[n - 1] * 100f).ToString("G7", CultureInfo.InvariantCulture) + "%";
        }
    }
}
