/*
 * Stores pairs in two lists, where equal indexes belong together, and answers lookups from a hash
 * dictionary built from them. Add, Remove and Clear change the lists first and the lookup after,
 * so the two stay in step. The indexer, TryGetValue and enumeration read the lookup, while Count,
 * ContainsKey and ContainsValue read the lists.
 */
using System.Collections;
using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>
/// A dictionary kept as two parallel lists, so a template can store it; the hash lookup is built from the lists on
/// first use.
/// </summary>
public class SerializedDictionary<K, V> : IDictionary where K : notnull
{
    public List<K> keys = new();
    public List<V> values = new();
    /// <summary>
    /// Null until lud is first read, then kept for good; a later change made directly to the public
    /// lists does not reach it.
    /// </summary>
    Dictionary<K, V>? _lud;

    public Dictionary<K, V> lud
    {
        get
        {
            if (_lud is not null) return _lud;
            _lud = new Dictionary<K, V>();
            // Shortens the stored list itself: 3 keys with 5 values lose the last 2 values.
            if (values.Count > keys.Count) values.RemoveRange(keys.Count, values.Count - keys.Count);
            // Built from the last pair to the first; a repeated key or a key without a value ends the building.
            for (int i = keys.Count - 1; i >= 0; i--)
            {
                // With keys a, b, a the last a and b are taken, then the first a stops the loop.
                if (i >= values.Count || !_lud.TryAdd(keys[i], values[i]))
                {
                    Log.Error("SerializedDictionary: the key " + keys[i] + " is repeated or has no value; the keys before it are left out of the lookup");
                    break;
                }
            }
            return _lud;
        }
    }

    public V this[K key]
    {
        get => lud[key];
        set => Add(key, value);
    }

    /// <summary>
    /// Replaces the value of a key already present instead of throwing as Dictionary.Add does,
    /// which lets the indexer's setter forward here.
    /// </summary>
    public void Add(K key, V value)
    {
        int i = keys.IndexOf(key);
        if (i >= 0 && i < values.Count) values[i] = value;
        else { keys.Add(key); values.Add(value); }
        lud[key] = value;
    }

    public bool TryGetValue(K key, out V value) => lud.TryGetValue(key, out value!);

    public void Remove(K key)
    {
        int i = keys.IndexOf(key);
        if (i < 0) return;
        keys.RemoveAt(i);
        if (i < values.Count) values.RemoveAt(i);
        lud.Remove(key);
    }

    public bool ContainsKey(K key) => keys.Contains(key);
    public bool ContainsValue(V value) => values.Contains(value);
    public int Count => keys.Count;
    public List<K> Keys => keys;
    public List<V> Values => values;

    public void Clear()
    {
        keys.Clear();
        values.Clear();
        lud.Clear();
    }

    public void CopyTo(Array array, int index)
    {
        // A null array fails this pattern too and gets the same exception.
        if (array is not KeyValuePair<K, V>[] pairs) throw new ArgumentException("Type mismatch or null exception");
        if (index < 0) throw new ArgumentOutOfRangeException("arrayIndex");
        if (pairs.Length - index < keys.Count) throw new ArgumentException("Not enough elements after arrayIndex in the destination array.");
        for (int i = 0; i < keys.Count; i++) pairs[index + i] = new KeyValuePair<K, V>(keys[i], i < values.Count ? values[i] : default!);
    }

    // The untyped forms convert and forward; a key or value of another type is a type error.
    object? IDictionary.this[object key]
    {
        // A missing key gives the default of V, such as null or a boxed 0, where the typed indexer
        // throws.
        get => lud.TryGetValue((K)key, out V? v) ? v : default;
        set => Add((K)key, (V)value!);
    }

    ICollection IDictionary.Keys => keys;
    ICollection IDictionary.Values => values;
    bool IDictionary.Contains(object key) => key is K k && lud.ContainsKey(k);
    void IDictionary.Add(object key, object? value) => Add((K)key, (V)value!);
    void IDictionary.Remove(object key) => Remove((K)key);
    bool IDictionary.IsReadOnly => false;
    bool IDictionary.IsFixedSize => false;
    /// <summary>
    /// Walks the lookup, so entries need not come in the order of the lists.
    /// </summary>
    IDictionaryEnumerator IDictionary.GetEnumerator() => ((IDictionary)lud).GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => lud.GetEnumerator();
    object ICollection.SyncRoot => this;
    bool ICollection.IsSynchronized => true;
}
