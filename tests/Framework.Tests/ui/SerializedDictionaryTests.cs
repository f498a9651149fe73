/*
 * Checks string-keyed tables stored as two parallel lists, keys and values, matched by index, with
 * a lookup built from them. Some tests fill the lists directly, as stored data would, and others
 * go through Add and Remove; either way TryGetValue shows what the lookup holds.
 */
namespace LaunchStomp.Framework.UI.Tests;

public sealed class SerializedDictionaryTests
{
    [Fact]
    public void The_lookup_is_built_from_the_last_stored_entry_and_stops_at_a_repeated_key()
    {
        var d = new SerializedDictionary1();
        // Read from the end, the build takes c = 4, a = 3 and b = 2, then meets a again and stops.
        d.keys.AddRange(new[] { "a", "b", "a", "c" });
        d.values.AddRange(new[] { "1", "2", "3", "4" });
        Assert.True(d.TryGetValue("c", out string? c) && c == "4");
        Assert.True(d.TryGetValue("b", out string? b) && b == "2");
        // The build stopped at the first "a", met second: the later entry holds.
        Assert.True(d.TryGetValue("a", out string? a) && a == "3");
    }

    [Fact]
    public void A_key_without_a_value_ends_the_build()
    {
        var d = new SerializedDictionary1();
        d.keys.AddRange(new[] { "a", "b" });
        d.values.Add("1");
        // The build starts at the last key, b, which has no value, and ends there; a is never
        // reached although its value exists.
        Assert.False(d.TryGetValue("b", out _));
        Assert.False(d.TryGetValue("a", out _));
    }

    [Fact]
    public void Add_replaces_and_remove_from_value_drops_every_entry_holding_it()
    {
        var d = new SerializedDictionary1();
        d.Add("sc_a", "packs/one");
        d.Add("sc_b", "packs/one");
        d.Add("sc_c", "packs/two");
        // The same key again overwrites its entry, so there are three keys and all of them now
        // hold packs/one.
        d.Add("sc_c", "packs/one");
        Assert.Equal(3, d.keys.Count);
        d.RemoveFromValue("packs/one");
        Assert.Empty(d.keys);
        Assert.Empty(d.values);
        Assert.False(d.TryGetValue("sc_a", out _));
    }

    [Fact]
    public void List_tables_hand_out_the_list_they_hold_by_reference()
    {
        var groups = new SerializedDictionary2();
        var members = new List<string> { "sc_a" };
        groups.Add("screens", members);
        Assert.True(groups.TryGetValue("screens", out List<string>? held));
        Assert.Same(members, held);

        var replaced = new List<string>();
        groups.Add("screens", replaced);
        groups.TryGetValue("screens", out held);
        Assert.Same(replaced, held);
        // The stored entry is replaced along with the lookup, in its old position.
        Assert.Same(replaced, groups.values[0].list);

        groups.Remove("screens");
        Assert.False(groups.TryGetValue("screens", out _));
        Assert.Empty(groups.keys);
    }
}
