/*
 * Checks the save string from both ends: what JSONLevelSerializer and SaveJsonWriter write, and
 * what the reading side makes of good, older and broken text. The record types at the top supply
 * members of many kinds, and Root builds a "_save_" object carrying a SaveObject and the chosen
 * records. A round trip fills one such object, serializes it, deserializes the text into another
 * and compares the two. The text has two layers: each record is written as its own text, which is
 * then stored as an escaped string in an outer level record. Tests on a single record work on the
 * inner layer through SaveJsonWriter.Record and SaveJsonReader.IntoRecord, while whole saves go
 * through Serialize and Deserialize.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Tests;

/// <summary>The record of the save string's worked example: a plain int and a text-written int.</summary>
public sealed class Sample : Component
{
    public int level;
    [SaveAsText] public int coins;
}

/// <summary>
/// The gap before barrel tells its number from its position: it must be written as 7, while its
/// place in the list would give 2.
/// </summary>
public enum SampleKind { none, pogo, barrel = 7 }

/// <summary>A nested object as the mission record keeps them: members at their constructed values are left out.</summary>
public sealed class SampleNested
{
    /// <summary>
    /// The non-zero starting values matter: a member is left out when it equals what the
    /// constructor gives, so progress = 5 is omitted, and a reader that fell back to zero would be
    /// caught.
    /// </summary>
    public int progress = 5;
    public float goal = 2.5f;
    public string? id;
    public List<int> counts = new();
}

/// <summary>A record with one member of every kind the save string knows.</summary>
public sealed class KindsRecord : Component
{
    public int i;
    public long l;
    public float f;
    public double d;
    public bool b;
    public string? s;
    public string? absent;
    public SampleKind kind;
    public List<int> ints = new();
    public List<string> strings = new();
    public List<string?> withNothing = new();
    public int[] array = [];
    public long[][] grid = [];
    public List<List<int>> nestedLists = new();
    public Dictionary<string, List<float>> dict = new();
    public HashSet<string> set = new();
    public HashSet<string> emptySet = new();
    public Vector2 v2;
    public Vector3 v3;
    public SampleNested nested = new();
    [SaveAsText] public int ti;
    [SaveAsText] public long tl;
    [SaveAsText] public float tf;
    [SaveAsText] public bool tb;
    /// <summary>
    /// Starts true so that a round trip of false proves the value was really written and read, not
    /// just left at a default.
    /// </summary>
    [SaveAsText] public bool tbFalse = true;
}

public sealed class TintRecord : Component
{
    public Vector4 tint;
}

public sealed class SaveStringTests : HostTest
{
    const string Pilcrow = "\u00B6";

    /// <summary>
    /// xUnit constructs the class anew for each test, so Setup runs before each test body and has
    /// to bear being called repeatedly.
    /// </summary>
    public SaveStringTests() => SaveObjectCustomSerializations.Setup();

    /// <summary>
    /// Builds the object under test through the resource path the game code also offers. SaveObject
    /// goes on first and the records follow in argument order; that order counts, because entries
    /// are written from the last component back to the first. Root(typeof(Sample),
    /// typeof(KindsRecord)) registers "test/Sample+KindsRecord", and the same types in the same
    /// order reuse that path with a new registration.
    /// </summary>
    static GameObject Root(params Type[] records)
    {
        string path = "test/" + string.Join("+", Array.ConvertAll(records, t => t.Name));
        Resources.Register(path, () =>
        {
            var go = new GameObject("_save_");
            go.AddComponent<SaveObject>();
            foreach (Type t in records) go.AddComponent(t);
            return go;
        });
        return Resources.Load(path)!;
    }

    /// <summary>
    /// The type asked for must be one that was passed to Root; otherwise GetComponent finds nothing
    /// and the caller fails on a null.
    /// </summary>
    static T Record<T>(GameObject root) where T : Component => root.GetComponent<T>()!;

    [Fact]
    public void Worked_example_is_written_character_for_character()
    {
        GameObject root = Root(typeof(Sample));
        Record<Sample>(root).level = 3;
        Record<Sample>(root).coins = 250;
        root.GetComponent<SaveObject>()!.lastVersion = [1, 5];

        // The inner layer, unescaped: a plain int appears as a bare number, while a text-written
        // one becomes a tagged object with its digits in a string.
        string sample = "{\"¶i\":\"Sample\",\"level\":3,\"coins\":{\"¶i\":\"TextInt\",\"d\":\"250\"}}";
        string store = "{\"¶i\":\"SaveObject\",\"isDebug\":false,\"lastVersion\":{\"¶i\":\"int[]\",\"count\":2,\"contents\":[1,5]}}";
        // The outer layer embeds both inner texts through Quoted, Sample first and the store last.
        // The match is exact, so even the space after the colon in the empty dictionary's "¶k" and
        // "¶v" parts belongs to the format.
        string expected =
            "{\"¶i\":\"JSONLevelSerializer+LevelData\"," +
            "\"StoredItem\":{\"¶i\":\"List<JSONLevelSerializer+StoredData>\",\"¶c\":[" +
            "{\"¶i\":\"JSONLevelSerializer+StoredData\",\"Data\":" + Quoted(sample) + ",\"Name\":\"_save_\",\"Type\":\"Sample\"}," +
            "{\"¶i\":\"JSONLevelSerializer+StoredData\",\"Data\":" + Quoted(store) + ",\"Name\":\"_save_\",\"Type\":\"SaveObject\"}]}," +
            "\"StoredObject\":{\"¶i\":\"JSONLevelSerializer+StoredItem\"," +
            "\"ChildIds\":{\"¶i\":\"List<string>\",\"¶c\":[]}," +
            "\"Children\":{\"¶i\":\"Dictionary<string,List<string>>\",\"¶k\": [],\"¶v\": []}}}";

        Assert.Equal(expected, JSONLevelSerializer.Serialize(root));
    }

    /// <summary>
    /// Embeds an inner text as a string of the outer layer. Backslashes must be doubled before
    /// quotes are escaped; the other way round, the backslash just added before a quote would be
    /// doubled too. Control characters pass through raw, which the test of older saves relies on.
    /// </summary>
    static string Quoted(string inner) => "\"" + inner.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";

    [Fact]
    public void Every_field_kind_reads_back_equal()
    {
        GameObject root = Root(typeof(KindsRecord));
        KindsRecord k = Record<KindsRecord>(root);
        // Values at the edge of their type. Doubles near 1.77 billion lie about 2.4e-7 apart, so
        // the .000001 survives as four steps, but a detour through float, with steps of 128 there,
        // would lose it.
        k.i = int.MinValue; k.l = long.MaxValue; k.f = 1.2345678e-6f; k.d = 1_767_225_600.000001; k.b = true;
        k.s = GameTestKit.AwkwardText; k.kind = SampleKind.barrel;
        k.ints = new() { 3, -1, int.MaxValue };
        // The empty string, and null in the next list, must stay distinct elements after reading.
        k.strings = new() { "", GameTestKit.AwkwardText };
        k.withNothing = new() { "a", null, "" };
        k.array = [9, 8];
        k.grid = [[long.MinValue, 0], []];
        k.nestedLists = new() { new() { 1 }, new() };
        // The key "a,}b" holds characters that are structure elsewhere in the text, so a reader
        // that looks for them inside strings would cut the key short.
        k.dict = new() { ["launchPower"] = new() { 0.1f, 0.5f }, ["a,}b"] = new() };
        // Members that plain joining would spoil: an empty one, one containing the separator
        // U+00FE, and one with a leading control character.
        k.set = new() { "", "a\u00FEb", "plain", "\u0001lead" };
        k.v2 = new Vector2(0.1f, -3.3333333f);
        k.v3 = new Vector3(1e-8f, 123456.79f, -0f);
        // progress is set to its constructed value, so it is missing from the text and must come
        // back as 5 from construction.
        k.nested = new SampleNested { progress = 5, goal = 9.75f, id = "m\"1", counts = new() { 4 } };
        // 0.1f + 1e-8f lands one float step, about 7.5e-9, above 0.1f. Seven significant digits
        // would turn it into 0.1, so the writer has to give more.
        k.ti = -42; k.tl = -5_000_000_000; k.tf = 0.1f + 1e-8f; k.tb = true; k.tbFalse = false;
        string text = JSONLevelSerializer.Serialize(root);

        // The extra Sample has no entry in the text, so loading must also cope with a record that
        // the save does not mention.
        GameObject fresh = Root(typeof(KindsRecord), typeof(Sample));
        JSONLevelSerializer.Deserialize(text, fresh);

        Assert.Null(GameTestKit.Difference(k, Record<KindsRecord>(fresh)));
        Assert.Equal(SaveJsonWriter.Record(k), SaveJsonWriter.Record(Record<KindsRecord>(fresh)));
    }

    [Fact]
    public void Every_save_record_with_non_default_values_reads_back_equal()
    {
        GameObject written = Root(GameTestKit.RecordTypes);
        int seed = 1;
        // Each record type gets its own seed, so a value that ends up in the wrong record is more
        // likely to show as a difference.
        foreach (Type t in GameTestKit.RecordTypes) GameTestKit.Fill(written.GetComponent(t)!, seed++);
        written.GetComponent<SaveObject>()!.lastVersion = [1, 5];
        string text = JSONLevelSerializer.Serialize(written);

        GameObject read = Root(GameTestKit.RecordTypes);
        JSONLevelSerializer.Deserialize(text, read);

        foreach (Type t in GameTestKit.RecordTypes)
            Assert.Null(GameTestKit.Difference(written.GetComponent(t), read.GetComponent(t)));
        Assert.Equal([1, 5], read.GetComponent<SaveObject>()!.lastVersion);
        // Writing the loaded object again must give the same text, which also covers entry order
        // and form, beyond the member values compared above.
        Assert.Equal(text, JSONLevelSerializer.Serialize(read));
    }

    /// <summary>
    /// Holds two ways of writing the outer layer together: Serialize must match, character for
    /// character, a LevelData built by hand and passed to SaveJsonWriter.Value. A change to the
    /// outer format has to be made in both.
    /// </summary>
    [Fact]
    public void The_outer_layer_written_in_place_is_the_level_record_the_general_writer_makes()
    {
        GameObject root = Root(GameTestKit.RecordTypes.Append(typeof(KindsRecord)).ToArray());
        int seed = 7;
        foreach (Type t in GameTestKit.RecordTypes) GameTestKit.Fill(root.GetComponent(t)!, seed++);
        KindsRecord k = Record<KindsRecord>(root);
        k.s = GameTestKit.AwkwardText;
        k.set = new() { "a", "b\u00FEc" };
        k.v3 = new Vector3(1e-8f, -2.5f, 0.1f);
        k.f = 1.2345678e-6f;
        k.tf = 0.1f;
        k.kind = SampleKind.barrel;
        root.GetComponent<SaveObject>()!.lastVersion = [1, 5];

        var level = new JSONLevelSerializer.LevelData();
        // Walks the components backwards because Serialize lists the last added record first. The
        // Transform is passed over, as it has no entry in the save.
        for (int i = root.componentCount - 1; i >= 0; i--)
        {
            Component c = root.GetComponentAt(i);
            if (c is Transform) continue;
            level.StoredItem.Add(new JSONLevelSerializer.StoredData { Type = SaveTypeTags.TagOf(c.GetType()), Name = root.name, Data = SaveJsonWriter.Record(c) });
        }
        // The store's entry goes last, whatever its place on the object.
        int store = level.StoredItem.FindIndex(static e => e.Type == "SaveObject");
        JSONLevelSerializer.StoredData entry = level.StoredItem[store];
        level.StoredItem.RemoveAt(store);
        level.StoredItem.Add(entry);

        Assert.Equal(SaveJsonWriter.Value(level), JSONLevelSerializer.Serialize(root));
    }

    /// <summary>
    /// Root adds SaveObject, Sample, KindsRecord in that order. Written backwards with the store
    /// held to the end, the entries run KindsRecord, Sample, SaveObject.
    /// </summary>
    [Fact]
    public void Store_entry_comes_last_and_the_first_record_just_before_it()
    {
        string text = JSONLevelSerializer.Serialize(Root(typeof(Sample), typeof(KindsRecord)));
        int kinds = text.IndexOf("\"Type\":\"KindsRecord\"", StringComparison.Ordinal);
        int sample = text.IndexOf("\"Type\":\"Sample\"", StringComparison.Ordinal);
        int store = text.IndexOf("\"Type\":\"SaveObject\"", StringComparison.Ordinal);
        Assert.True(kinds < sample && sample < store);
    }

    /// <summary>
    /// Each case sets one field by name and looks for its fragment in the record's text. Plain
    /// floats and doubles get eight decimals, text-written floats the short form, and enums their
    /// number. A text-written false is "f", yet true is the full word. The quote before the name
    /// keeps "f" from matching inside "tf".
    /// </summary>
    [Theory]
    [InlineData("f", 20f, "\"f\":20.00000000")]
    [InlineData("d", 0.5, "\"d\":0.50000000")]
    [InlineData("f", -1.5f, "\"f\":-1.50000000")]
    [InlineData("tb", false, "\"tb\":{\"¶i\":\"TextBool\",\"d\":\"f\"}")]
    [InlineData("tb", true, "\"tb\":{\"¶i\":\"TextBool\",\"d\":\"true\"}")]
    [InlineData("tl", -5L, "\"tl\":{\"¶i\":\"TextLong\",\"d\":\"-5\"}")]
    [InlineData("tf", 1.5f, "\"tf\":{\"¶i\":\"TextFloat\",\"d\":\"1.5\"}")]
    [InlineData("tf", 0.1f, "\"tf\":{\"¶i\":\"TextFloat\",\"d\":\"0.1\"}")]
    [InlineData("kind", SampleKind.barrel, "\"kind\":7")]
    [InlineData("s", "a\\\\b", "\"s\":\"a\\\\\\\\b\"")]
    [InlineData("s", "line\nbreak\u0001", "\"s\":\"line\\nbreak\\u0001\"")]
    public void Values_are_written_in_their_form(string field, object value, string expected)
    {
        GameObject root = Root(typeof(KindsRecord));
        KindsRecord k = Record<KindsRecord>(root);
        typeof(KindsRecord).GetField(field)!.SetValue(k, value);
        Assert.Contains(expected, SaveJsonWriter.Record(k));
    }

    /// <summary>
    /// Eight decimals are the minimum, not the limit: 1e-10f would come out as 0.00000000 and read
    /// back as zero, so more digits are added until the value survives. float.Epsilon, about
    /// 1.4e-45, needs dozens. An exponent is not allowed in this form.
    /// </summary>
    [Fact]
    public void Small_plain_floats_keep_eight_decimals_or_as_many_more_as_they_need()
    {
        Assert.Equal("0.10000000", SaveJsonWriter.Fixed(0.1f));
        Assert.Equal("20.00000000", SaveJsonWriter.Fixed(20f));
        foreach (float f in new[] { 1e-10f, 3.3e-7f, 0.012345678f, float.Epsilon, -4.2e-5f })
            Assert.Equal(f, float.Parse(SaveJsonWriter.Fixed(f), System.Globalization.CultureInfo.InvariantCulture));
        Assert.DoesNotContain("E", SaveJsonWriter.Fixed(1e-10f));
    }

    /// <summary>
    /// Sets for which joining with U+00FE is ambiguous. Alone, "" would join to the same text as an
    /// empty set, and "aþb" would come back as two members. Each odd value is therefore tried both
    /// beside another member and by itself.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("plain")]
    [InlineData("a\u00FEb")]
    [InlineData("\u0001x")]
    public void Sets_that_joining_would_change_still_read_back_whole(string odd)
    {
        var set = new HashSet<string> { odd, "other" };
        var single = new HashSet<string> { odd };
        Assert.Equal(set, SaveObjectCustomSerializations.HashSetStringDeserialize(SaveObjectCustomSerializations.HashSetStringSerialize(set)));
        Assert.Equal(single, SaveObjectCustomSerializations.HashSetStringDeserialize(SaveObjectCustomSerializations.HashSetStringSerialize(single)));
    }

    [Fact]
    public void An_empty_set_is_the_empty_text_and_plain_sets_are_joined()
    {
        Assert.Equal("", SaveObjectCustomSerializations.HashSetStringSerialize(new HashSet<string>()));
        Assert.Empty(SaveObjectCustomSerializations.HashSetStringDeserialize(""));
        Assert.Equal("a\u00FEb", SaveObjectCustomSerializations.HashSetStringSerialize(new HashSet<string> { "a", "b" }));
        // Two separators in a row mean an empty member between them, so the text yields three
        // members rather than two.
        Assert.Equal(new HashSet<string> { "a", "", "b" }, SaveObjectCustomSerializations.HashSetStringDeserialize("a\u00FE\u00FEb"));
    }

    [Fact]
    public void Nested_object_writes_only_what_differs_from_its_constructed_values()
    {
        KindsRecord k = Record<KindsRecord>(Root(typeof(KindsRecord)));
        k.nested = new SampleNested { id = "x" };
        string inner = SaveJsonWriter.Record(k);
        // counts is written although it is as empty as the constructed one, so equal contents do
        // not count as unchanged for a list. progress and goal equal their constructed values and
        // are left out.
        Assert.Contains("\"nested\":{\"¶i\":\"SampleNested\",\"id\":\"x\",\"counts\":{\"¶i\":\"List<int>\",\"¶c\":[]}}", inner);

        KindsRecord back = Record<KindsRecord>(Root(typeof(KindsRecord), typeof(Sample)));
        // The 99 must vanish: a nested object is rebuilt from its constructor on reading, not
        // filled in place, so the omitted progress becomes 5. Members missing from the record
        // itself behave differently and keep their current value.
        back.nested = new SampleNested { progress = 99 };
        SaveJsonReader.IntoRecord(back, SaveJsonParser.Parse(inner));
        Assert.Equal(5, back.nested.progress);
        Assert.Equal(2.5f, back.nested.goal);
    }

    [Fact]
    public void Missing_members_keep_their_value_and_unknown_ones_are_skipped_whatever_their_shape()
    {
        KindsRecord k = Record<KindsRecord>(Root(typeof(KindsRecord)));
        k.i = 11;
        k.absent = "kept";
        // "l" stands after both unknown members, so reading 4 proves they were stepped over whole,
        // including the unknown type name and the nested null. A value tagged "null" leaves the
        // member as it was, hence "kept".
        string inner = "{\"¶i\":\"KindsRecord\",\"gone\":{\"¶i\":\"NoSuchType\",\"x\":[1,{\"y\":null}]},\"goneToo\":[1,2],\"l\":4,\"absent\":{\"¶i\":\"null\"}}";
        SaveJsonReader.IntoRecord(k, SaveJsonParser.Parse(inner));
        Assert.Equal(11, k.i);
        Assert.Equal(4L, k.l);
        Assert.Equal("kept", k.absent);
        Assert.DoesNotContain("\"absent\"", SaveJsonWriter.Record(new KindsRecord()));
    }

    /// <summary>
    /// Starting from true shows that "True" is really read as false and not ignored; the comparison
    /// is case-sensitive.
    /// </summary>
    [Fact]
    public void Text_written_bool_reads_true_only_from_true()
    {
        KindsRecord k = Record<KindsRecord>(Root(typeof(KindsRecord)));
        k.tb = true;
        SaveJsonReader.IntoRecord(k, SaveJsonParser.Parse("{\"¶i\":\"KindsRecord\",\"tb\":{\"¶i\":\"TextBool\",\"d\":\"True\"}}"));
        Assert.False(k.tb);
    }

    /// <summary>
    /// Keeps old saves loadable, so the leniency here must stay: a bare 12 is accepted for a
    /// text-written int, and the level record may lack its StoredObject part. 0.30000001 lies
    /// closest to the float 0.3f, so the two compare equal.
    /// </summary>
    [Fact]
    public void Saves_of_the_older_form_still_load()
    {
        // Raw control characters, seven-digit converter floats, a joined set and a plain value in a text-written member.
        string inner = "{\"¶i\":\"KindsRecord\",\"s\":\"tab\there\nnew\",\"tf\":{\"¶i\":\"TextFloat\",\"d\":\"0.1234568\"},"
            + "\"set\":{\"¶i\":\"HashSet<string>\",\"d\":\"a\u00FEb\"},\"v2\":{\"¶i\":\"Vector2\",\"d\":\"1.5|-2\"},\"ti\":12,\"f\":0.30000001}";
        string text = "{\"¶i\":\"JSONLevelSerializer+LevelData\",\"StoredItem\":{\"¶i\":\"List<JSONLevelSerializer+StoredData>\",\"¶c\":["
            + "{\"¶i\":\"JSONLevelSerializer+StoredData\",\"Data\":" + Quoted(inner) + ",\"Name\":\"_save_\",\"Type\":\"KindsRecord\"}]}}";
        GameObject root = Root(typeof(KindsRecord));
        JSONLevelSerializer.Deserialize(text, root);
        KindsRecord k = Record<KindsRecord>(root);
        Assert.Equal("tab\there\nnew", k.s);
        Assert.Equal(0.1234568f, k.tf);
        Assert.Equal(new HashSet<string> { "a", "b" }, k.set);
        Assert.Equal(new Vector2(1.5f, -2f), k.v2);
        Assert.Equal(12, k.ti);
        Assert.Equal(0.3f, k.f);
    }

    [Fact]
    public void A_four_component_vector_is_written_as_its_components_between_bars_and_read_back()
    {
        GameObject root = Root(typeof(TintRecord));
        Record<TintRecord>(root).tint = new Vector4(0.1f, -2f, 3.5f, 1e-8f);
        string text = JSONLevelSerializer.Serialize(root);
        // The record's text sits inside the outer string, so the fragment is escaped with Quoted
        // and the added outer quotes are cut off again. Vector components use the short form,
        // exponent included, unlike plain floats.
        Assert.Contains(Quoted("\"tint\":{\"¶i\":\"Vector4\",\"d\":\"0.1|-2|3.5|1E-08\"}")[1..^1], text);

        GameObject fresh = Root(typeof(TintRecord));
        JSONLevelSerializer.Deserialize(text, fresh);
        Assert.Equal(new Vector4(0.1f, -2f, 3.5f, 1e-8f), Record<TintRecord>(fresh).tint);

        // The components and bars contain nothing that is escaped, so they can be replaced
        // directly in the outer text. Three parts for a four-component vector are refused, not
        // padded with zero.
        string threeParts = text.Replace("0.1|-2|3.5|1E-08", "0.1|-2|3.5");
        Assert.Throws<SaveStringException>(() => JSONLevelSerializer.Deserialize(threeParts, fresh));
    }

    /// <summary>
    /// Loading is all or nothing: a fault in one entry must leave the other records untouched too.
    /// The cases are, in order, an int above 2147483647, a string for a plain int, a wrong list
    /// tag, an unknown tag on a known member, a bad digit, too few vector parts, another record's
    /// text, a missing type tag and a missing closing brace. In the last, "i":1 is already complete
    /// when the text ends, yet i must stay 5.
    /// </summary>
    [Theory]
    [InlineData("{\"¶i\":\"KindsRecord\",\"i\":99999999999}")]
    [InlineData("{\"¶i\":\"KindsRecord\",\"i\":\"7\"}")]
    [InlineData("{\"¶i\":\"KindsRecord\",\"ints\":{\"¶i\":\"List<string>\",\"¶c\":[\"a\"]}}")]
    [InlineData("{\"¶i\":\"KindsRecord\",\"ints\":{\"¶i\":\"Evil.Type\",\"¶c\":[]}}")]
    [InlineData("{\"¶i\":\"KindsRecord\",\"ti\":{\"¶i\":\"TextInt\",\"d\":\"12a\"}}")]
    [InlineData("{\"¶i\":\"KindsRecord\",\"v3\":{\"¶i\":\"Vector3\",\"d\":\"1|2\"}}")]
    [InlineData("{\"¶i\":\"Sample\",\"level\":1}")]
    [InlineData("{\"¶o\":1}")]
    [InlineData("{\"¶i\":\"KindsRecord\",\"i\":1")]
    public void An_unreadable_save_changes_no_record(string kindsData)
    {
        GameObject root = Root(typeof(Sample), typeof(KindsRecord));
        Record<Sample>(root).level = 1;
        Record<KindsRecord>(root).i = 5;
        // The sample's entry is read before the broken one; it must not be applied either.
        string text = "{\"¶i\":\"JSONLevelSerializer+LevelData\",\"StoredItem\":{\"¶i\":\"List<JSONLevelSerializer+StoredData>\",\"¶c\":["
            + "{\"¶i\":\"JSONLevelSerializer+StoredData\",\"Data\":" + Quoted(kindsData) + ",\"Type\":\"KindsRecord\"},"
            + "{\"¶i\":\"JSONLevelSerializer+StoredData\",\"Data\":" + Quoted("{\"¶i\":\"Sample\",\"level\":2}") + ",\"Type\":\"Sample\"}]}}";
        Assert.Throws<SaveStringException>(() => JSONLevelSerializer.Deserialize(text, root));
        Assert.Equal(1, Record<Sample>(root).level);
        Assert.Equal(5, Record<KindsRecord>(root).i);
    }

    /// <summary>
    /// An entry without a matching component only logs a warning, and loading goes on to set
    /// Sample's level to 2. The entries also carry no Name, so loading does not depend on it.
    /// </summary>
    [Fact]
    public void An_entry_for_a_record_the_root_does_not_carry_is_skipped()
    {
        GameObject root = Root(typeof(Sample));
        string text = "{\"¶i\":\"JSONLevelSerializer+LevelData\",\"StoredItem\":{\"¶i\":\"List<JSONLevelSerializer+StoredData>\",\"¶c\":["
            + "{\"¶i\":\"JSONLevelSerializer+StoredData\",\"Data\":\"{}\",\"Type\":\"MissionSave\"},"
            + "{\"¶i\":\"JSONLevelSerializer+StoredData\",\"Data\":" + Quoted("{\"¶i\":\"Sample\",\"level\":2}") + ",\"Type\":\"Sample\"}]}}";
        JSONLevelSerializer.Deserialize(text, root);
        Assert.Equal(2, Record<Sample>(root).level);
        Assert.True(Log.Contains("MissionSave", LogLevel.Warning));
    }

    /// <summary>
    /// A stack overflow cannot be caught in .NET and would end the whole test process, so the
    /// parser has to stop at a depth limit and throw an ordinary SaveStringException.
    /// </summary>
    [Fact]
    public void Deep_nesting_is_refused_rather_than_exhausting_the_stack()
    {
        string deep = new string('[', 100_000);
        Assert.Throws<SaveStringException>(() => JSONLevelSerializer.Deserialize(deep, Root(typeof(Sample))));
    }
}
