/*
 * Stores a list of string pairs per key, wrapped for the base table and unwrapped on lookup.
 */
namespace LaunchStomp.Framework.UI;

/// <summary>Pack name → the (group, item) pairs that pack put into the groups table.</summary>
[Serializable]
public sealed class SerializedDictionary3 : StoredTable<ListOfStringPair>
{
    /// <summary>
    /// The caller's list itself is kept, so later changes to it show in the table.
    /// </summary>
    public void Add(string key, List<StringPair> value) => AddStored(key, new ListOfStringPair(value));

    protected override void Replace(int index, Dictionary<string, ListOfStringPair> map, string key, ListOfStringPair value)
    {
        // Swaps the list inside the existing wrapper, so code holding that wrapper sees the new
        // list.
        values[index].list = value.list;
        if (map.TryGetValue(key, out ListOfStringPair? inMap)) inMap.list = value.list;
    }

    public bool TryGetValue(string key, out List<StringPair>? value)
    {
        value = TryGetStored(key, out ListOfStringPair? wrapper) ? wrapper!.list : null;
        return value is not null;
    }
}
