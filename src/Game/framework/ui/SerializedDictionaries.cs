namespace LaunchStomp.Game;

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
        for (int i = values.IndexOf(value); i >= 0; i = values.IndexOf(value))
        {
            if (i < keys.Count)
            {
                map.Remove(keys[i]);
                keys.RemoveAt(i);
            }
            values.RemoveAt(i);
        }
    }
}

/// <summary>Group name → the names of its members.</summary>
[Serializable]
public sealed class SerializedDictionary2 : StoredTable<ListOfStrings>
{
    public void Add(string key, List<string> value) => AddStored(key, new ListOfStrings(value));

    protected override void Replace(int index, Dictionary<string, ListOfStrings> map, string key, ListOfStrings value)
    {
        values[index].list = value.list;
        if (map.TryGetValue(key, out ListOfStrings? inMap)) inMap.list = value.list;
    }

    public bool TryGetValue(string key, out List<string>? value)
    {
        value = TryGetStored(key, out ListOfStrings? wrapper) ? wrapper!.list : null;
        return value is not null;
    }
}

/// <summary>Pack name → the (group, item) pairs that pack put into the groups table.</summary>
[Serializable]
public sealed class SerializedDictionary3 : StoredTable<ListOfStringPair>
{
    public void Add(string key, List<StringPair> value) => AddStored(key, new ListOfStringPair(value));

    protected override void Replace(int index, Dictionary<string, ListOfStringPair> map, string key, ListOfStringPair value)
    {
        values[index].list = value.list;
        if (map.TryGetValue(key, out ListOfStringPair? inMap)) inMap.list = value.list;
    }

    public bool TryGetValue(string key, out List<StringPair>? value)
    {
        value = TryGetStored(key, out ListOfStringPair? wrapper) ? wrapper!.list : null;
        return value is not null;
    }
}

[Serializable]
public sealed class ListOfStrings
{
    public List<string> list;
    public ListOfStrings() => list = new List<string>();
    public ListOfStrings(List<string> list) => this.list = list;
}

[Serializable]
public sealed class ListOfStringPair
{
    public List<StringPair> list;
    public ListOfStringPair() => list = new List<StringPair>();
    public ListOfStringPair(List<StringPair> list) => this.list = list;
}

[Serializable]
public sealed class StringPair
{
    public string one = "";
    public string two = "";
    public StringPair() { }
    public StringPair(string one, string two) { this.one = one; this.two = two; }
}
