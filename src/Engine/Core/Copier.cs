/*
 * Makes a copy in two passes. CloneTree first builds each object and component and enters the
 * original with its clone in map; CopyFields then fills the clones, with Remap turning references
 * through that map. One pass would not do, because a field may point at something later in the
 * tree that has no clone yet. Unless a template is being built, the work runs between
 * World.BeginStaging and World.EndStaging, so fields, parent and position are set before staging
 * ends.
 */
using System.Collections;
using System.Reflection;

namespace LaunchStomp.Engine;

/// <summary>
/// Copies an object tree the way an engine instantiates a template: public (and [SerializeField]) fields are
/// copied, lists and arrays get fresh copies, and references to objects inside the tree point into the copy.
/// Other fields keep what the component's constructor gave them, so run-time caches are never shared.
/// </summary>
internal static class Copier
{
    static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();
    [ThreadStatic] static Dictionary<EngineObject, EngineObject>? map;

    /// <summary>
    /// The placed flag tells a wanted position of zero from no position at all, since the callers
    /// without one pass default.
    /// </summary>
    internal static GameObject Copy(GameObject source, Transform? parent, bool placed, Vector3 position)
    {
        if (source is null) throw new ArgumentNullException(nameof(source));
        var mapping = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        // A copy begun while another runs on this thread replaces map; the finally block gives the
        // outer copy its own map back, even after an exception.
        var previous = map;
        map = mapping;
        bool stage = !World.buildingTemplate;
        if (stage) World.BeginStaging();
        try
        {
            GameObject root = CloneTree(source, null);
            root.name = source.name + "(Clone)";
            // Transforms are passed over because CloneTree has already set their place, angles,
            // scale and parent.
            foreach (var pair in mapping)
                if (pair.Key is Component from && from is not Transform)
                {
                    CopyFields(from, (Component)pair.Value);
                    if (pair.Value is TextRenderer text) text.KeepLayoutRoom();
                }
            if (parent is not null) root.transform.SetParent(parent, false);
            // Set after the parent, so the position asked for has the last word.
            if (placed) root.transform.position = position;
            return root;
        }
        finally
        {
            map = previous;
            if (stage) World.EndStaging();
        }
    }

    /// <summary>The component of the copy that stands where the given component stood on the copied object.</summary>
    internal static Component Counterpart(Component original, GameObject copyRoot) =>
        copyRoot.componentList[original.gameObject.componentList.IndexOf(original)];

    static GameObject CloneTree(GameObject source, Transform? parent)
    {
        var copy = new GameObject(source.name);
        copy.activeSelfFlag = source.activeSelfFlag;
        copy.layer = source.layer;
        copy.tag = source.tag;
        Transform st = source.transform, ct = copy.transform;
        ct.localPosition = st.localPosition;
        ct.localEulerAngles = st.localEulerAngles;
        ct.localScale = st.localScale;
        if (parent is not null) ct.SetParentRaw(parent);
        map![source] = copy;
        map[st] = ct;
        var comps = source.componentList;
        for (int i = 0; i < comps.Count; i++)
        {
            Component c = comps[i];
            // The new GameObject has made its own transform already, and a removed component gets
            // no clone.
            if (c is Transform || c.removed) continue;
            // The true argument admits a non-public constructor, but it must take no arguments, or
            // the creation throws.
            var clone = (Component)Activator.CreateInstance(c.GetType(), true)!;
            copy.AddComponentRaw(clone);
            // The raw setter changes only the flag; the enabled property would also report the
            // change to World.
            if (c is Behaviour b) ((Behaviour)clone).SetEnabledRaw(b.enabled);
            map[c] = clone;
        }
        for (int i = 0; i < st.childCount; i++) CloneTree(st.GetChild(i).gameObject, ct);
        return copy;
    }

    static void CopyFields(object from, object to)
    {
        foreach (FieldInfo f in FieldsOf(from.GetType())) f.SetValue(to, Remap(f.GetValue(from), f.GetValue(to)));
    }

    /// <summary>
    /// Chooses what the clone's field receives. For a list holding one component of the tree and
    /// one from elsewhere, the new list holds the first one's clone and the second itself.
    /// </summary>
    static object? Remap(object? value, object? fallback)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case EngineObject eo: return map!.TryGetValue(eo, out var m) ? m : eo;
            // A delegate field keeps what the clone's constructor gave it, so handlers of the
            // source are not carried over. Array and list items have no such value, and a delegate
            // there becomes null.
            case Delegate: return fallback;
            case Array arr:
                {
                    var copy = Array.CreateInstance(arr.GetType().GetElementType()!, arr.Length);
                    for (int i = 0; i < arr.Length; i++) copy.SetValue(Remap(arr.GetValue(i), null), i);
                    return copy;
                }
        }
        Type type = value.GetType();
        // Numbers, enums and structs go over whole; a reference inside a struct still points where
        // it did.
        if (type.IsValueType) return value;
        if (value is IList list && type.IsGenericType)
        {
            var copy = (IList)Activator.CreateInstance(type)!;
            foreach (object? item in list) copy.Add(Remap(item, null));
            return copy;
        }
        if (value is IDictionary dict && type.IsGenericType)
        {
            var copy = (IDictionary)Activator.CreateInstance(type)!;
            // Keys are kept as they are and only the values are remapped.
            foreach (DictionaryEntry e in dict) copy[e.Key] = Remap(e.Value, null);
            return copy;
        }
        if (type.IsDefined(typeof(SerializableAttribute), false) && type.GetConstructor(Type.EmptyTypes) is not null && value is not IEnumerable)
        {
            object copy = Activator.CreateInstance(type)!;
            CopyFields(value, copy);
            return copy;
        }
        // Whatever matched no case above is shared between source and copy.
        return value;
    }

    static FieldInfo[] FieldsOf(Type type)
    {
        if (fieldCache.TryGetValue(type, out var fields)) return fields;
        var list = new List<FieldInfo>();
        // The walk stops at the engine's base classes, so the owner and the enabled flag are not
        // copied as fields. It goes level by level because reflection on a derived type does not
        // return the private fields of its bases.
        for (Type? t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component) && t != typeof(EngineObject) && t != typeof(object); t = t.BaseType)
        {
            foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute))) continue;
                if (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute))) list.Add(f);
            }
        }
        fields = list.ToArray();
        fieldCache[type] = fields;
        return fields;
    }
}
