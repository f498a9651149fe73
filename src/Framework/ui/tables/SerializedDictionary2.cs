/*
 * Stores a list of strings per key, wrapped for the base table and unwrapped on lookup.
 */
namespace LaunchStomp.Framework.UI;

/// <summary>Group name → the names of its members.</summary>
[Serializable]
public sealed class SerializedDictionary2 : StoredTable<ListOfStrings>
{
    public void Add(string key, List<string> value) => AddStored(key, new ListOfStrings(value));

    protected override void Replace(int index, Dictionary<string, ListOfStrings> map, string key, ListOfStrings value)
    {
        values[index].list = value.list;
        // If a key is stored twice, index is its first entry but the map holds the last one's
        // wrapper, so both get the list.
        if (map.TryGetValue(key, out ListOfStrings? inMap)) inMap.list = value.list;
    }

    public bool TryGetValue(string key, out List<string>? value)
    {
        // A wrapper whose list is null counts as not found.
        value = TryGetStored(key, out ListOfStrings? wrapper) ? wrapper!.list : null;
        return value is not null;
    }
}
