using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// A shop item as the rewards see it: the save field it levels up, its prices and texts, its picture, and the
/// discounts stacked on its next purchase.
/// </summary>
/// <remarks>Stand-in: the least the prize cards need; the shop fills it in.</remarks>
public class ShopItem : Behaviour
{
    public string stat = "";
    public long fullPrice;
    public string curTitle = "";
    public string curDescription = "";
    public string spriteDefinition = "";

    /// <summary>The price after the stacked discounts, each applied to what the earlier ones left, to a whole percent.</summary>
    public long neededMoney
    {
        get
        {
            float left = 1f;
            if (SaveObject.Get<Progress>().discounts.TryGetValue(stat, out List<float>? list))
                for (int i = 0; i < list.Count; i++) left *= 1f - list[i];
            return (long)(fullPrice * (MathF.Round(left * 100f) / 100f));
        }
    }

    public static void AddDiscount(string stat, float fraction)
    {
        Dictionary<string, List<float>> discounts = SaveObject.Get<Progress>().discounts;
        if (!discounts.TryGetValue(stat, out List<float>? list)) discounts[stat] = list = new List<float>();
        list.Add(fraction);
    }
}
