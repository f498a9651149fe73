/*
 * Feeds the game saves with impossible values and checks that loading repairs them, logs a warning
 * and leaves the game playable. Each test gets its own data directory and a running host, and both
 * are released in Dispose. Damage enters in one of two ways: by spoiling the live records and
 * saving them, or by editing the save text before LoadFromString. The checks then read the records
 * again through SaveObject, because a restart or a load may have replaced them.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>Saves holding what the game cannot: every way in brings them back within bounds, and play goes on.</summary>
public sealed class SaveLimitsTests : IDisposable
{
    readonly string dir = GameTestKit.NewDataDirectory();
    /// <summary>
    /// Not readonly, because the store case disposes the first host and starts another on the same
    /// directory.
    /// </summary>
    GameHost host;

    public SaveLimitsTests() => host = GameTestKit.Start(dir);

    public void Dispose()
    {
        // The host goes first, so that it no longer uses the directory when that is deleted. A
        // directory that still cannot be removed does not fail the test.
        host.Dispose();
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    static Progress progress => SaveObject.Get<Progress>();

    static void Spoil(Progress p)
    {
        p.golds = -5000;
        p.numLaunches = -3;
        p.bestDistance = -120;
        p.bestDistanceRift = float.NaN;
        p.bestDistanceCumulated = -1f;
        p.characters = new() { "rumbaloMoxtar", "nobody", "quenchet" };
        // Index 1 points at the unknown hero. Once that name is dropped, index 1 would mean
        // \"quenchet\", yet the test expects the choice to return to 0.
        SaveObject.Get<ConfigureStats>().currentChar = 1;
    }

    [Theory]
    [InlineData("store")]
    [InlineData("pasted")]
    public void Values_out_of_range_are_brought_back_with_a_warning_and_a_run_can_be_played(string way)
    {
        if (way == "store")
        {
            Spoil(progress);
            SaveObject.Save();
            // The save has to be flushed to the store before the host is disposed, since the next
            // host reads it from the directory.
            SaveObject.FlushPendingSave();
            host.Dispose();
            host = GameTestKit.Start(dir);
        }
        else
        {
            Spoil(progress);
            string pasted = SaveObject.GetSaveString();
            // Starting a new game after taking the text clears the spoilt records, so what is
            // checked below comes from the pasted text.
            SaveObject.NewGame();
            Assert.True(SaveObject.LoadFromString(pasted));
        }
        Assert.Equal(0, progress.golds);
        Assert.Equal(0, progress.numLaunches);
        Assert.Equal(0, progress.bestDistance);
        Assert.Equal(0f, progress.bestDistanceRift);
        Assert.Equal(0f, progress.bestDistanceCumulated);
        Assert.Equal(new[] { "rumbaloMoxtar", "quenchet" }, progress.characters);
        Assert.Equal(0, SaveObject.Get<ConfigureStats>().currentChar);
        Assert.True(Log.Contains("\"nobody\"", LogLevel.Warning));
        Assert.True(Log.Contains("cash was -5000", LogLevel.Warning));

        GameMaster.BeginSession();
        Assert.True(host.StepUntil(() => MainChar.instance is not null, 120), "no hero came");
        Assert.False(Log.Contains("Cannot find asset"));
    }

    [Fact]
    public void A_save_whose_only_hero_is_unknown_plays_the_first_hero()
    {
        progress.characters = new() { "nobody" };
        string pasted = SaveObject.GetSaveString();
        Assert.True(SaveObject.LoadFromString(pasted));
        // Dropping the unknown name would leave no hero at all, so the first known kind takes its
        // place.
        Assert.Equal(new[] { HeroContent.heroKinds[0] }, progress.characters);
    }

    /// <summary>
    /// One past the top, as in MaxValue - 10 + 11, stays at MaxValue instead of wrapping to a
    /// negative sum. Only the 64-bit limits clamp: 40 - 50 is still -10, not 0.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, 1000L, long.MaxValue)]
    [InlineData(long.MaxValue - 10, 11L, long.MaxValue)]
    [InlineData(long.MinValue, -1L, long.MinValue)]
    [InlineData(40L, -50L, -10L)]
    [InlineData(5L, 7L, 12L)]
    public void Cash_adds_saturate_at_the_64_bit_limits(long a, long b, long sum) =>
        Assert.Equal(sum, SaveLimits.AddSaturating(a, b));

    public static TheoryData<string, string, string> OddNumbers => new()
    {
        // field, the text the save holds for it, the value it comes back as
        { "BGMVol", "1e309", "1" },
        { "SFXVol", "NaN", "1" },
        { "BGMVol", "-0.5", "1" },
        { "quality", "-5", "5" },
        { "spent", "-12", "0" },
        { "earn", "-7", "0" },
        { "earn2", "-1", "0" },
        { "numLaunches", "null", "0" },
        { "currentChar", "7", "0" },
        { "lastBossHealth", "-Infinity", LastBoss.FullHealth.ToString(System.Globalization.CultureInfo.InvariantCulture) },
    };

    static (Component record, System.Reflection.FieldInfo field) Field(string name)
    {
        // Returns the first record type that has a public field of this name, so a name shared by
        // two records would resolve to the earlier one.
        foreach (Type t in GameTestKit.RecordTypes)
            if (t.GetField(name) is { } f) return (SaveObject.GetInstance()!.GetComponent(t)!, f);
        throw new ArgumentException(name);
    }

    [Theory]
    [MemberData(nameof(OddNumbers))]
    public void Every_loaded_number_out_of_its_range_is_back_to_its_default_with_one_warning_naming_it(string name, string held, string back)
    {
        string text = SaveObject.GetSaveString();
        // The field as a hand edit or a foreign writer leaves it, in the save's own text.
        var number = new System.Text.RegularExpressions.Regex("(\\\\?\"" + name + "\\\\?\":)(-?[0-9.eE+]+|true|false|\"[^\"]*\")");
        // If the pattern found nothing, Replace would return the text unchanged and the test would
        // load an ordinary save.
        Assert.True(number.IsMatch(text), name + " is not in the save text");
        // A callback builds the replacement because in a replacement string \"$1\" followed by a
        // held value of 7 would read as group 17. The limit of 1 changes the first match only.
        string odd = number.Replace(text, m => m.Groups[1].Value + held, 1);
        // Emptied just before the load, so the single warning counted below belongs to this load.
        Log.Clear();
        Assert.True(SaveObject.LoadFromString(odd));
        (Component record, System.Reflection.FieldInfo field) = Field(name);
        Assert.Equal(back, Convert.ToString(field.GetValue(record), System.Globalization.CultureInfo.InvariantCulture));
        string named = record.GetType().Name + "." + name;
        Assert.Single(Log.Entries, e => e.level == LogLevel.Warning && e.message.Contains(named, StringComparison.Ordinal));
        // Written back in range: the next load has nothing to say.
        string written = SaveObject.GetSaveString();
        Log.Clear();
        Assert.True(SaveObject.LoadFromString(written));
        Assert.DoesNotContain(Log.Entries, e => e.message.Contains(named, StringComparison.Ordinal));
    }
}
