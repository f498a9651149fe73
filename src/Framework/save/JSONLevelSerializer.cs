using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>
/// The outer layer of the save string: one level record listing an entry per save record (its type, the save
/// root's name and its inner text), in the reverse of the records' order on the save root, the store's entry last.
/// </summary>
public static class JSONLevelSerializer
{
    public sealed class LevelData
    {
        public List<StoredData> StoredItem = new();
        public StoredItem StoredObject = new();
    }

    public sealed class StoredData
    {
        public string? ClassId;
        public string? Data;
        public string? Name;
        public string? Type;
    }

    public sealed class StoredItem
    {
        public List<string> ChildIds = new();
        public Dictionary<string, List<string>> Children = new();
        public string? ClassId;
        public string? GameObjectName;
        public string? Name;
        public string? ParentName;
    }

    static JSONLevelSerializer()
    {
        SaveTypeTags.Learn(typeof(LevelData));
        GameHost.AddResetHook(static () => written.Clear());
    }

    static readonly List<Component> written = new();

    /// <summary>The save string of the root's records as they are now.</summary>
    public static string Serialize(GameObject rootOfTree)
    {
        var text = new TextBuffer(4096);
        SerializeInto(rootOfTree, text);
        return text.ToString();
    }

    /// <summary>The same save string, written into the given buffer in place of what it held.</summary>
    public static void SerializeInto(GameObject rootOfTree, TextBuffer text)
    {
        SaveObjectCustomSerializations.Setup();
        text.Clear();
        Records(rootOfTree, written);
        SaveJsonWriter.Level(text, rootOfTree.name, written);
        written.Clear();
    }

    /// <summary>
    /// Reads every entry into the root's record of the entry's type. The whole text is read into copies first and
    /// the records change only when all of it could be read, so a failed read leaves them exactly as they were.
    /// </summary>
    /// <exception cref="SaveStringException">The text cannot be read; no record was changed.</exception>
    public static void Deserialize(string data, GameObject go)
    {
        var staged = new List<(Component live, Component copy)>();
        Stage(data, go, staged, fromTemplate: false);
        foreach ((Component live, Component copy) in staged)
            foreach (SaveMember m in SaveMembers.Of(live.GetType(), isRecord: true)) m.field.SetValue(live, m.field.GetValue(copy));
    }

    /// <summary>
    /// Reads the whole text as a load would and hands back what one record would hold, changing no live record: a
    /// record the text leaves out holds a new game's values. Null when the text cannot be read.
    /// </summary>
    public static T? Peek<T>(string data, GameObject go) where T : Component
    {
        var staged = new List<(Component live, Component copy)>();
        try { Stage(data, go, staged, fromTemplate: true); }
        catch (SaveStringException) { return null; }
        foreach ((Component live, Component copy) in staged) if (copy is T found) return found;
        return go.GetComponent<T>() is { } live2 ? (T)CopyOf(live2, staged, fromTemplate: true) : null;
    }

    static void Stage(string data, GameObject go, List<(Component live, Component copy)> staged, bool fromTemplate)
    {
        SaveObjectCustomSerializations.Setup();
        try
        {
            List<Component> records = Records(go, new List<Component>());
            foreach (Component c in records) SaveTypeTags.Learn(c.GetType());
            if (SaveJsonReader.Value(SaveJsonParser.Parse(data), typeof(LevelData), false) is not LevelData level)
                throw new SaveStringException("The save string holds no level record");
            for (int i = level.StoredItem.Count - 1; i >= 0; i--)
            {
                StoredData? entry = level.StoredItem[i] ?? throw new SaveStringException("A save entry holds nothing");
                if (entry.Type is null || entry.Data is null) throw new SaveStringException("A save entry has no type or no data");
                Component? live = Find(records, entry.Type);
                if (live is null)
                {
                    Log.Warning("The save entry " + entry.Type + " has no record on " + go.name + " and was skipped");
                    continue;
                }
                Component copy = CopyOf(live, staged, fromTemplate);
                SaveJsonReader.IntoRecord(copy, SaveJsonParser.Parse(entry.Data));
            }
        }
        catch (SaveStringException) { throw; }
        catch (Exception e) { throw new SaveStringException("The save string cannot be read: " + e.Message); }
    }

    /// <summary>The ordering that puts the store first.</summary>
    public static int SaveObjectFirst(Component a, Component b)
    {
        if (a is SaveObject) return -1;
        if (b is SaveObject) return 1;
        return 0;
    }

    /// <summary>The root's save records in the engine's order, the store moved to the front.</summary>
    static List<Component> Records(GameObject root, List<Component> list)
    {
        list.Clear();
        for (int i = 0; i < root.componentCount; i++)
        {
            Component c = root.GetComponentAt(i);
            if (c is Transform || IsNotARecord(c.GetType())) continue;
            list.Add(c);
        }
        // A stable move of the store, as the ordering asks; the others keep their order.
        int store = list.FindIndex(static c => c is SaveObject);
        if (store > 0) { Component s = list[store]; list.RemoveAt(store); list.Insert(0, s); }
        return list;
    }

    static readonly Dictionary<Type, bool> notARecord = new();

    /// <summary>Writes the save string into the buffer and makes the writers of every type the records can hold.</summary>
    public static void Prepare(GameObject rootOfTree, TextBuffer text)
    {
        SerializeInto(rootOfTree, text);
        foreach (Component c in Records(rootOfTree, written)) SaveJsonWriter.Prepare(c.GetType(), isRecord: true);
        written.Clear();
    }

    /// <summary>Works out ahead whether a kind of component put on the save root later is a record.</summary>
    internal static void Know(Type type) => IsNotARecord(type);

    static bool IsNotARecord(Type type)
    {
        if (notARecord.TryGetValue(type, out bool not)) return not;
        not = type.IsDefined(typeof(NotASaveRecordAttribute), false);
        notARecord[type] = not;
        return not;
    }

    static Component? Find(List<Component> records, string type)
    {
        foreach (Component c in records) if (SaveTypeTags.TagOf(c.GetType()) == type) return c;
        return null;
    }

    static Component CopyOf(Component live, List<(Component live, Component copy)> staged, bool fromTemplate)
    {
        foreach ((Component l, Component copy) in staged) if (l == live) return copy;
        var made = (Component)Activator.CreateInstance(live.GetType(), true)!;
        Component from = fromTemplate && SaveObject.resetOriginal?.GetComponent(live.GetType()) is { } template ? template : live;
        foreach (SaveMember m in SaveMembers.Of(live.GetType(), isRecord: true)) m.field.SetValue(made, m.field.GetValue(from));
        staged.Add((live, made));
        return made;
    }
}
