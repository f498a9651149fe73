/*
 * Pins the starting values and the field layout of the save records, so that a change to either
 * has to be made on purpose. Two tests build fresh records directly and compare their contents.
 * The others only read the types by reflection: how many public fields a record declares, which
 * carry SaveAsTextAttribute, and how wide certain counters are. No game host is started and the
 * tests share no state, so they can run in any order.
 */
using System.Reflection;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Tests;

public class RecordsTests
{
    [Fact]
    public void Fresh_progress_has_the_starting_opponent_hero_scores_and_tips()
    {
        var p = new Progress();
        Assert.Equal(1, p.opponent1);
        Assert.Equal(new[] { 0, 0, 0, 0, 0 }, new[] { p.opponent2, p.opponent3, p.opponent4, p.opponent5, p.opponent6 });
        Assert.Equal(new[] { "rumbaloMoxtar" }, p.characters);
        Assert.Equal(new[] { 30, 20, 10 }, p.highScores);
        Assert.Equal(new[] { "QEL", "ZUW", "KAF" }, p.highScoresNames);
        Assert.Equal(new[] { 2, 5, 7, 8, 10, 11, 12, 13, 14, 18, 19, 20, 21, 22, 23, 27, 31, 32, 33, 34, 37, 38, 39, 41, 42, 43, 45, 46, 47, 50 }, p.tipsAvailable);
        // Assert.Empty fails on null, so these collections must exist and hold nothing, while the
        // five checked with Assert.Null below must not exist yet. Code that reads a fresh record
        // has to tell the two cases apart.
        Assert.Empty(p.doors);
        Assert.Empty(p.doorAssets);
        Assert.Empty(p.discounts);
        Assert.Empty(p.opponentQueue);
        Assert.Empty(p.kodOpponents);
        Assert.Null(p.listOfCaughtSpecials);
        Assert.Null(p.bonusPercentAppear1);
        Assert.Null(p.bonusPercentAppear2);
        Assert.Null(p.unlockedMods);
        Assert.Null(p.activeMods);
    }

    [Fact]
    public void Fresh_small_records_have_their_starting_values()
    {
        var t = new Times();
        Assert.Equal(1f, t.adBias);
        Assert.Equal(1f, t.cwBias);
        var s = new Settings();
        Assert.Equal(-1, s.language);
        Assert.Equal(5, s.quality);
        Assert.True(s.pushNotifications);
        // Compares each declared field with the zero or null of its own type, so a field added
        // later with another starting value fails here without being named.
        Assert.All(PublicFields<ZorbStats>(), f => Assert.Equal(Default(f.FieldType), f.GetValue(new ZorbStats())));
        Assert.All(PublicFields<ConfigureStats>(), f => Assert.Equal(Default(f.FieldType), f.GetValue(new ConfigureStats())));
    }

    /// <summary>
    /// Adding or removing a public field must be matched by a new count here. DeclaredOnly leaves
    /// out fields inherited from a base class.
    /// </summary>
    [Theory]
    [InlineData(typeof(Progress), 156)]
    [InlineData(typeof(Times), 12)]
    [InlineData(typeof(Settings), 6)]
    [InlineData(typeof(ZorbStats), 15)]
    [InlineData(typeof(ConfigureStats), 2)]
    public void Records_keep_their_full_set_of_fields(Type record, int count) =>
        Assert.Equal(count, record.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly).Length);

    /// <summary>
    /// Names are separated by single spaces and compared in sequence, so they must stand in the
    /// order in which reflection returns the fields.
    /// </summary>
    [Theory]
    [InlineData(typeof(Progress), "timeAttackTotalLevel rift golds bounciness launchPower maxStomp oil pickpocket strength speedometer bodybuilding cakecarver extractor copControl luck aerodynamics stompInDoor opponent1 opponent2 opponent3 opponent4 opponent5 opponent6 pogo barrel flappy drill hotPepper ruruzLevel stickyBall explosives cashFilled balloon corruptedCop paparazziPepperUpgrade cashDoubleUpgrade fuelFajitaUpgrade chiliBombUpgrade paparazziPepper fuelFajita chiliBomb gummyBoost bestDistanceRift twiceMoney bestDistanceCumulated willDoubleMoney recipePieces overclockLevel tokenMultiplierLevel cashMultFromNewGameLevel startingCashLevel chestLevel candiesTotal candyDust overclockPrice popTarts")]
    [InlineData(typeof(ZorbStats), "bc nP nSP NL NLM NLF")]
    [InlineData(typeof(Times), "pinataReady")]
    [InlineData(typeof(Settings), "")]
    [InlineData(typeof(ConfigureStats), "")]
    public void Text_written_fields_are_exactly_the_listed_ones(Type record, string names)
    {
        var marked = new List<string>();
        foreach (FieldInfo f in record.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (f.IsDefined(typeof(SaveAsTextAttribute))) marked.Add(f.Name);
        // Without RemoveEmptyEntries an empty list would split into one empty name and never match
        // a record that has no marked fields.
        Assert.Equal(names.Split(' ', StringSplitOptions.RemoveEmptyEntries), marked);
    }

    [Fact]
    public void Wide_counters_are_sixty_four_bit_and_distances_are_floats()
    {
        // A misspelt or renamed field makes GetField return null, and the test then fails with a
        // null reference instead of passing unnoticed.
        foreach (string n in new[] { "bestDistance", "golds", "candyDust", "candyDustThisGame" })
            Assert.Equal(typeof(long), typeof(Progress).GetField(n)!.FieldType);
        foreach (string n in new[] { "curOpponentHealth", "lastBossHealth", "bestDistanceRift", "bestDistanceCumulated" })
            Assert.Equal(typeof(float), typeof(Progress).GetField(n)!.FieldType);
        foreach (string n in new[] { "spent", "earn", "earn2" })
            Assert.Equal(typeof(long), typeof(ZorbStats).GetField(n)!.FieldType);
    }

    static FieldInfo[] PublicFields<T>() => typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);

    /// <summary>
    /// Activator gives a boxed zero value for a value type, such as 0 for int or false for bool. A
    /// reference type starts as null.
    /// </summary>
    static object? Default(Type t) => t.IsValueType ? Activator.CreateInstance(t) : null;
}
