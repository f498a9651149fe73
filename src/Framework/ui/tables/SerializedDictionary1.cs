/*
 * Keeps one string per key on top of the base table, writing each change to the stored lists and
 * the lookup map.
 */
namespace LaunchStomp.Framework.UI;

/// <summary>Item name → pack path.</summary>
[Serializable]
public sealed class SerializedDictionary1 : StoredTable<string>
{
    public void Add(string key, string value) => AddStored(key, value);

    protected override void Replace(int index, Dictionary<string, string> map, string key, string value)
    {
        values[index] = value;
        map[key] = value;
    }

    public bool TryGetValue(string key, out string? value) => TryGetStored(key, out value);

    /// <summary>Removes every entry that holds the value.</summary>
    public void RemoveFromValue(string value)
    {
        Dictionary<string, string> map = lud;
        // Searches again after each removal because later entries move down: removing a from a, b,
        // a takes index 0, then index 1.
        for (int i = values.IndexOf(value); i >= 0; i = values.IndexOf(value))
        {
            // A value beyond the last key has no key to drop.
            if (i < keys.Count)
            {
                map.Remove(keys[i]);
                keys.RemoveAt(i);
            }
            values.RemoveAt(i);
        }
    }
}
