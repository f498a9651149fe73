/*
 * Feeds thousands of damaged saves to the loader and checks that each is either refused with the
 * records untouched or read in full. The constructor makes two saves from different seeds:
 * otherSave is the text that gets mutated, while oldSave matches the records left live. Mutate
 * picks one of eleven kinds of damage from a seeded generator, so a run can be repeated. One test
 * passes the result to LoadFromString, another stores it and loads it as a start would; the
 * remaining tests cover empty and foreign text.
 */
using System.Text.RegularExpressions;
using System.Text;
using LaunchStomp.Engine;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Tests;

/// <summary>Pasted and stored save strings can be anything; none of it may throw or leave half a save behind.</summary>
public sealed class SaveFuzzTests : IDisposable
{
    readonly GameHost host = GameTestKit.Start();
    readonly string oldSave;
    readonly string otherSave;
    int refreshes;

    public SaveFuzzTests()
    {
        SaveObject.instance!.lastVersion = [1, 5];
        // The order matters: the second Fill leaves the live records equal to oldSave, which the
        // refusal checks depend on.
        Fill(1);
        otherSave = SaveObject.GetSaveString();
        Fill(2);
        oldSave = SaveObject.GetSaveString();
        SaveObject.OnRefresh = () => refreshes++;
        // A mutated version can read as older than the game's, and the game's migration then rewrites records on
        // purpose; the loader alone is under test here.
        SaveObject.OnNewVersion = null;
        SaveObject.preventSaving = true;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Gives the records 10, 20, 30 and so on for seed 1, and 20, 30, 40 for seed 2, so a record
    /// has a different seed in each of the two saves.
    /// </summary>
    static void Fill(int seed)
    {
        foreach (Type t in GameTestKit.RecordTypes) GameTestKit.Fill(SaveObject.instance!.GetComponent(t)!, seed++ * 10);
    }

    [Fact]
    public void Loading_a_mutated_string_never_throws_and_keeps_either_the_old_records_or_a_whole_new_set()
    {
        var rng = new Random(20260101);
        GameObject live = SaveObject.instance!.gameObject;
        // Two sets of records apart from the live store: old keeps oldSave for the whole test,
        // whole is rewritten after each successful read.
        GameObject old = Shadow("old");
        GameObject whole = Shadow("whole");
        JSONLevelSerializer.Deserialize(oldSave, old);
        int read = 0, refused = 0;
        for (int n = 0; n < 10_000; n++)
        {
            string mutated = Mutate(otherSave, rng);
            int before = refreshes;
            bool ok = false;
            Exception? thrown = Record.Exception(() => ok = SaveObject.LoadFromString(mutated));
            Assert.Null(thrown);
            // One refresh per load, whether it was read or refused.
            Assert.Equal(before + 1, refreshes);
            if (!ok)
            {
                refused++;
                AssertSameRecords(old, live);
                continue;
            }
            read++;
            // What a whole read of the text gives, from the same starting records.
            JSONLevelSerializer.Deserialize(oldSave, whole);
            // Damaged text may lack records or members. Those keep what they held before, so whole
            // must start from oldSave just as live did.
            JSONLevelSerializer.Deserialize(mutated, whole);
            AssertSameRecords(whole, live);
            // Brings the live records back to oldSave, or the next refusal would be compared with
            // the wrong state.
            JSONLevelSerializer.Deserialize(oldSave, live);
            SaveObject.instance!.lastVersion = [1, 5];
        }
        // Both outcomes are exercised, so the test says something about each.
        Assert.InRange(read, 500, 9500);
        Assert.InRange(refused, 500, 9500);
        Assert.Equal(oldSave, SaveObject.GetSaveString());
    }

    static GameObject Shadow(string name)
    {
        var go = new GameObject(name);
        foreach (Type t in GameTestKit.RecordTypes) go.AddComponent(t);
        return go;
    }

    static void AssertSameRecords(GameObject expected, GameObject actual)
    {
        foreach (Type t in GameTestKit.RecordTypes)
            Assert.Null(GameTestKit.Difference(expected.GetComponent(t), actual.GetComponent(t)));
    }

    [Fact]
    public void A_stored_mutated_save_either_loads_or_is_kept_aside_for_a_new_game()
    {
        var rng = new Random(7);
        for (int n = 0; n < 150; n++)
        {
            string mutated = Mutate(otherSave, rng);
            PlayerPrefs.SetString("Default", mutated);
            int errors = Log.Count(LogLevel.Error);
            Assert.Null(Record.Exception(() => SaveObject.Load("")));
            host.Step();
            // A rise in the error count tells the two outcomes apart: without one the save was
            // loaded, with one the last entry must name the key that holds the rejected text.
            if (Log.Count(LogLevel.Error) == errors) continue;
            string message = Log.Entries[^1].message;
            Match key = Regex.Match(message, "kept under \"([^\"]+)\"");
            Assert.True(key.Success, message);
            Assert.Equal(mutated, PlayerPrefs.GetString(key.Groups[1].Value));
            PlayerPrefs.DeleteKey(key.Groups[1].Value);
            // With golds at 0, these are the values of a new game, so nothing of the rejected save
            // has leaked in.
            Assert.Equal(1, SaveObject.Get<Progress>().opponent1);
            Assert.Equal(0, SaveObject.Get<Progress>().golds);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void An_empty_paste_is_refused_with_its_message(string? text)
    {
        Assert.False(SaveObject.LoadFromString(text));
        Assert.True(Log.Contains("No save string provided.", LogLevel.Error));
        // Empty text is turned away before any refresh, while the foreign text below still causes
        // one.
        Assert.Equal(0, refreshes);
    }

    [Theory]
    [InlineData("not a save at all")]
    [InlineData("{\"players\":[{\"name\":\"x\",\"score\":5}]}")]
    [InlineData("{\"¶i\":\"JSONLevelSerializer+LevelData\",\"StoredItem\":{\"¶i\":\"System.IO.FileInfo\",\"¶c\":[]}}")]
    public void Foreign_text_is_refused_and_the_records_stay(string text)
    {
        Assert.False(SaveObject.LoadFromString(text));
        Assert.True(Log.Contains("Incompatible save string.", LogLevel.Error));
        Assert.Equal(oldSave, SaveObject.GetSaveString());
        Assert.Equal(1, refreshes);
    }

    static readonly string[] Tags = { "Progress", "Times", "Settings", "List<int>", "List<string>", "TextInt", "TextBool", "TextFloat", "int[]", "long[][]", "null", "System.IO.File", "Dictionary<string,List<float>>" };
    static readonly string[] Odd = { "99999999999999999999", "1e999", "-0.5", "NaN", "\"7\"", "true", "[1]", "{}", "null", "-", "1.5E+300" };
    /// <summary>
    /// Mostly characters that carry structure or numbers, with control characters and half of a
    /// surrogate pair added.
    /// </summary>
    const string Chars = "{}[],:\"\\¶þ|0123456789-.eEtfnul \u0000\u0001\u00FF\uD800";

    static string? cachedFor;
    static MatchCollection? numberCache, textCache;

    static MatchCollection Numbers(string s) { Cache(s); return numberCache!; }
    static MatchCollection Texts(string s) { Cache(s); return textCache!; }

    /// <summary>
    /// Mutate is called with the same string instance thousands of times, so comparing references
    /// is enough to scan it once. Reading Count forces the matches, which Regex otherwise finds
    /// lazily.
    /// </summary>
    static void Cache(string s)
    {
        if (ReferenceEquals(cachedFor, s)) return;
        cachedFor = s;
        numberCache = Regex.Matches(s, "-?[0-9]+(\\.[0-9]+)?");
        // Matches the escaped form \"d\":\"10\", since records are stored as JSON text within a
        // JSON string.
        textCache = Regex.Matches(s, "\\\\\"d\\\\\":\\\\\"[^\\\\]*\\\\\"");
        _ = numberCache.Count + textCache.Count;
    }

    static string Mutate(string s, Random rng)
    {
        // Draws 0 to 10, so the default branch stands for 10 alone. Some branches can return the
        // text unchanged, which then counts as a plain read.
        switch (rng.Next(11))
        {
            case 0: return s[..rng.Next(s.Length)];
            case 1:
                {
                    var sb = new StringBuilder(s);
                    for (int k = rng.Next(1, 4); k > 0; k--)
                        sb[rng.Next(sb.Length)] = rng.Next(4) == 0 ? (char)rng.Next(0x10000) : Chars[rng.Next(Chars.Length)];
                    return sb.ToString();
                }
            case 2:
                {
                    MatchCollection numbers = Numbers(s);
                    Match a = numbers[rng.Next(numbers.Count)], b = numbers[rng.Next(numbers.Count)];
                    // Puts the earlier match first so the pieces can be joined in order: in
                    // "a1b22c" swapping 1 and 22 gives "a22b1c". Drawing the same match twice
                    // leaves the text as it is.
                    if (a.Index > b.Index) (a, b) = (b, a);
                    if (a.Index + a.Length > b.Index) return s;
                    return s[..a.Index] + b.Value + s[(a.Index + a.Length)..b.Index] + a.Value + s[(b.Index + b.Length)..];
                }
            case 3:
                {
                    MatchCollection numbers = Numbers(s);
                    Match a = numbers[rng.Next(numbers.Count)];
                    return s[..a.Index] + Odd[rng.Next(Odd.Length)] + s[(a.Index + a.Length)..];
                }
            case 4:
                {
                    string from = Tags[rng.Next(Tags.Length)];
                    // Looks from a random place and falls back to the first occurrence. No closing
                    // quote is asked for, so a tag also matches the start of a longer name; at + 1
                    // keeps the opening quote.
                    int at = s.IndexOf("\"" + from, rng.Next(s.Length), StringComparison.Ordinal);
                    if (at < 0) at = s.IndexOf("\"" + from, StringComparison.Ordinal);
                    if (at < 0) return s;
                    return s[..(at + 1)] + Tags[rng.Next(Tags.Length)] + s[(at + 1 + from.Length)..];
                }
            case 5:
                {
                    int at = rng.Next(s.Length), len = rng.Next(1, 40);
                    return s[..at] + s[Math.Min(s.Length, at + len)..];
                }
            case 6:
                {
                    int at = rng.Next(s.Length), len = Math.Min(rng.Next(1, 200), s.Length - at);
                    // Repeats a slice in place: "abcd" with at 1 and len 2 becomes "abcbcd".
                    return s[..at] + s.Substring(at, len) + s[at..];
                }
            case 7: return s.Replace("\"Type\":\"Settings\"", "\"Type\":\"Nope\"");
            case 8:
                {
                    var sb = new StringBuilder();
                    for (int k = rng.Next(1, 300); k > 0; k--) sb.Append(Chars[rng.Next(Chars.Length)]);
                    return sb.ToString();
                }
            case 9: return s.Replace("true", rng.Next(2) == 0 ? "false" : "\"true\"");
            default:
                {
                    // A value moved to another member: swap two quoted texts.
                    MatchCollection texts = Texts(s);
                    if (texts.Count < 2) return s;
                    Match a = texts[rng.Next(texts.Count)], b = texts[rng.Next(texts.Count)];
                    if (a.Index > b.Index) (a, b) = (b, a);
                    if (a.Index + a.Length > b.Index) return s;
                    return s[..a.Index] + b.Value + s[(a.Index + a.Length)..b.Index] + a.Value + s[(b.Index + b.Length)..];
                }
        }
    }
}
