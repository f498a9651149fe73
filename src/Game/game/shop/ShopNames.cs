using LaunchStomp.Engine;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Shop;

/// <summary>
/// The names shop content binds to: level fields (ints) and unlock flags (bools) of <see cref="Progress"/>, price
/// tables of <see cref="ShopStats"/>. Looked up in the records' own field tables, so a name can only ever reach a
/// saved field or a price table, never anything else.
/// </summary>
public static class ShopNames
{
    public static FieldBinding? LevelField(string? stat) => Typed(FieldTable.Of<Progress>(), stat, typeof(int));

    public static FieldBinding? FlagField(string? name) => Typed(FieldTable.Of<Progress>(), name, typeof(bool));

    public static long[]? PriceTable(string? name)
    {
        FieldBinding? f = Typed(FieldTable.OfStatic(typeof(ShopStats)), name, typeof(long[]));
        return f?.GetValue(null) as long[];
    }

    static FieldBinding? Typed(FieldTable table, string? name, Type type)
    {
        if (string.IsNullOrEmpty(name)) return null;
        FieldBinding? f = table.Find(name);
        return f is not null && f.fieldType == type && !f.isStatic == !table.isStatic ? f : null;
    }

    /// <summary>What is wrong with an item's names, or null: each must name a field or table of the right kind.</summary>
    public static string? Problem(string stat, string costLookup, string availableVariable)
    {
        if (LevelField(stat) is null) return "the level field \"" + stat + "\" is not a whole-number field of the progress record";
        if (PriceTable(costLookup) is not { Length: > 0 }) return "the price table \"" + costLookup + "\" is not a price table";
        if (availableVariable.Length > 0 && FlagField(availableVariable) is null)
            return "the unlock flag \"" + availableVariable + "\" is not a flag of the progress record";
        return null;
    }
}
