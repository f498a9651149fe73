namespace LaunchStomp.Framework.UI;

/// <summary>
/// A table stored as two parallel lists (the engine stores lists, not maps), with a lookup map built on first use
/// and never stored.
/// </summary>
public abstract class StoredTable<TStored> where TStored : class
{
    public List<string> keys = new();
    public List<TStored> values = new();
    Dictionary<string, TStored>? _lud;

    /// <summary>The lookup, built from the stored lists on first use.</summary>
    public Dictionary<string, TStored> lud
    {
        get
        {
            if (_lud is null) startLud();
            return _lud!;
        }
    }

    /// <summary>
    /// Rebuilds the lookup from the last stored entry to the first. A key met twice, or a key without a value, ends
    /// the build where it is; what was added stays.
    /// </summary>
    public void startLud()
    {
        _lud = new Dictionary<string, TStored>(StringComparer.Ordinal);
        for (int i = keys.Count - 1; i >= 0; i--)
        {
            if (i >= values.Count || keys[i] is null || _lud.ContainsKey(keys[i])) return;
            _lud.Add(keys[i], values[i]);
        }
    }

    protected void AddStored(string key, TStored value)
    {
        Dictionary<string, TStored> map = lud;
        int index = keys.IndexOf(key);
        if (index < 0)
        {
            keys.Add(key);
            values.Add(value);
            map[key] = value;
        }
        else
        {
            Replace(index, map, key, value);
        }
    }

    /// <summary>What adding under a key already stored does.</summary>
    protected abstract void Replace(int index, Dictionary<string, TStored> map, string key, TStored value);

    public void Remove(string key)
    {
        Dictionary<string, TStored> map = lud;
        int index = keys.IndexOf(key);
        if (index < 0) return;
        keys.RemoveAt(index);
        if (index < values.Count) values.RemoveAt(index);
        map.Remove(key);
    }

    protected bool TryGetStored(string key, out TStored? value) => lud.TryGetValue(key, out value);
}
