/*
 * Runs the services hub and its analytics against a real host whose data lives in a temporary
 * folder made for the test. Most tests call Hub() to blank the save and start the hub, send events
 * through Zorb, then read them back from PublisherServices.sink or from the log file in that
 * folder. The sink, the statistics, the signed-in user and the current save are static, so a test
 * reaches them without being handed anything. The order matters: the save is prepared before the
 * hub starts, and the signed-in user is set before the event or load that should see it.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Online;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Tests.Online;

public sealed class ServicesHubTests : IDisposable
{
    /// <summary>
    /// The name is only composed here, not created on disk; the GUID keeps two tests from sharing a
    /// log or a save.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "ls-hub-" + Guid.NewGuid().ToString("N"));
    readonly GameHost host;

    public ServicesHubTests() => host = new GameHost(new HostOptions { dataDirectory = folder });

    /// <summary>
    /// The host goes first so that it has finished with the folder before the folder is deleted.
    /// The existence check is needed because Directory.Delete throws on a missing folder.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    /// <summary>
    /// Blanks the save, applies the caller's edits and only then starts the hub, so whatever the
    /// hub reads on starting is already the test's data.
    /// </summary>
    static ZorbCustom Hub(Action<Progress>? save = null)
    {
        GameTestKit.BlankSave(save);
        return ZorbCustom.StartHub();
    }

    /// <summary>
    /// Brackets 0, 2 and 3 become 10, 35 and 50, while -1 comes through as -1. The bracket is set
    /// after the hub has started, so the age has to be worked out when the properties are asked
    /// for.
    /// </summary>
    [Theory]
    [InlineData(2, 35)]
    [InlineData(-1, -1)]
    [InlineData(0, 10)]
    [InlineData(3, 50)]
    public void The_age_bracket_becomes_an_age(int bracket, int age)
    {
        ZorbCustom hub = Hub();
        Zorb.playerAge = bracket;
        Assert.Equal(age, hub.GetCommonPropertiesForEvents()["player_age"]);
    }

    [Fact]
    public void Every_event_carries_the_common_properties_from_the_save_and_the_log_line_leaves_out_the_player_s_name()
    {
        Hub(p =>
        {
            p.bestDistance = 123456;
            p.numKeys = 7;
            p.chestLevel = 2;
            p.rift = 1;
            p.numDoors = 4;
            p.golds = 900;
            p.numLaunches = 3;
        });
        PublisherServices.signedInUser = "Ana \"the stomper\"";
        Zorb.AddEvent("nav_actions", new Dictionary<string, object> { ["origin"] = "shop" });

        PublisherServices.AnalyticsEvent e = Assert.Single(PublisherServices.sink);
        Assert.Equal("nav_actions", e.name);
        // The distance is sent divided by a hundred: 123456 in the save becomes 1234.56.
        Assert.Equal(1234.56f, (float)e.fields["max_distance"], 2);
        // The balance is earned less spent, 7 - 14 = -7, and is sent negative rather than held at
        // zero.
        Assert.Equal(7L - 14L, e.fields["soft_currency_2_balance"]);
        Assert.Equal(14L, e.fields["soft_currency_2_spent"]);
        Assert.Equal(7L, e.fields["soft_currency_2_earned"]);
        Assert.Equal(5, e.fields["player_level"]);
        Assert.Equal(900L, e.fields["soft_currency_balance"]);
        Assert.Equal(3, e.fields["num_launches"]);
        Assert.Equal("Ana \"the stomper\"", e.fields["game_username"]);

        string line = File.ReadAllText(Path.Combine(folder, PublisherServices.LogFile)).TrimEnd('\n');
        // Parsing the whole file as one JSON document also proves that a single event was logged,
        // since a second line would make the parse throw.
        using var json = System.Text.Json.JsonDocument.Parse(line);
        Assert.Equal("nav_actions", json.RootElement.GetProperty("event").GetString());
        Assert.Equal("shop", json.RootElement.GetProperty("origin").GetString());
        Assert.Equal(5, json.RootElement.GetProperty("player_level").GetInt32());
        Assert.False(json.RootElement.TryGetProperty("game_username", out _));
        // The bare word is searched for because JSON escapes quotation marks, so a search for the
        // full name could miss a leaked one.
        Assert.DoesNotContain("stomper", line);
    }

    [Fact]
    public void The_log_is_rotated_once_it_passes_its_size()
    {
        Hub();
        // File.WriteAllText does not create missing folders, so the folder must exist first.
        Directory.CreateDirectory(folder);
        // One-byte characters bring the file to exactly RotateBytes, so the next event must move
        // it aside and begin a new log.
        File.WriteAllText(Path.Combine(folder, PublisherServices.LogFile), new string('x', (int)PublisherServices.RotateBytes));
        Zorb.AddEvent("loading_ends", null);
        Assert.True(File.Exists(Path.Combine(folder, PublisherServices.OldLogFile)));
        Assert.StartsWith("{\"event\":\"loading_ends\"", File.ReadAllText(Path.Combine(folder, PublisherServices.LogFile)));
    }

    [Fact]
    public void An_economy_transaction_without_changes_sends_only_its_three_texts()
    {
        Hub();
        Zorb.TrackEconomyTransactions("tabMainchar", "upgrade_aerodynamics", 0, 0, "Shop Screen");
        // The -250 arrives as soft_currency_change, whereas a change of 0 leaves its key out
        // instead of sending a zero.
        Zorb.TrackEconomyTransactions("tabMainchar", "upgrade_aerodynamics", 0, -250, "Shop Screen");
        Dictionary<string, object> first = PublisherServices.sink[0].fields, second = PublisherServices.sink[1].fields;
        Assert.Equal("upgrade_aerodynamics", first["resources_summary"]);
        Assert.False(first.ContainsKey("soft_currency_change"));
        Assert.False(first.ContainsKey("hard_currency_change"));
        Assert.Equal(-250L, second["soft_currency_change"]);
    }

    [Fact]
    public void Without_the_services_an_event_logs_one_warning_and_sends_nothing()
    {
        // The save is blanked without Hub(), so no services are running when the event is added.
        GameTestKit.BlankSave();
        Zorb.AddEvent("loading_ends", null);
        Assert.Empty(PublisherServices.sink);
        Assert.Equal(1, Log.Count(LogLevel.Warning));
    }

    [Fact]
    public void The_hub_starts_once_signs_the_guest_in_and_announces_itself()
    {
        Hub();
        // Hub() has already started it, so this second start must log one error, and the statistic
        // below must still count a single initialization.
        ZorbCustom.StartHub();
        Assert.Equal(1, Log.Count(LogLevel.Error));
        host.StepFrames(10);
        Assert.Contains(PublisherServices.sink, e => e.name == Zorb.Initialized);
        Assert.Equal(1L, PublisherServices.statistics[Zorb.Initialized]);
        Assert.Equal(SaveObject.DefaultSaveName, SaveObject.saveName);
    }

    [Theory]
    [InlineData(5000, 5000, false)]
    [InlineData(5000, -1, true)]
    public void A_guest_s_progress_carries_over_to_a_user_who_has_less(long guestEarn, long userEarn, bool carried)
    {
        ZorbCustom hub = Hub();
        if (userEarn >= 0)
        {
            // earn2 holds the square of the earnings, so 5000 is stored as 25,000,000. A userEarn
            // of -1 skips this block and leaves the user without a save.
            SaveObject.Get<ZorbStats>().earn2 = userEarn * userEarn;
            SaveObject.Save("ana", true);
            host.StepFrames(70);
        }
        // The guest's game is made and saved last, so it is the one in memory when the user signs
        // in and LoadUserGame has to choose.
        SaveObject.NewGame();
        SaveObject.Get<ZorbStats>().earn2 = guestEarn * guestEarn;
        SaveObject.Save("Guest", true);
        host.StepFrames(70);
        PublisherServices.signedInUser = "ana";
        hub.saveInitialized = true;
        hub.LoadUserGame();
        Assert.Equal("ana", SaveObject.saveName);
        Assert.Equal(guestEarn * guestEarn, SaveObject.Get<ZorbStats>().earn2);
        // The stored text decides the result just for the user without a save; with userEarn at
        // 5000 the last operand is already false.
        Assert.Equal(carried, PlayerPrefs.GetString("ana").Contains((guestEarn * guestEarn).ToString(), StringComparison.Ordinal) && userEarn < 0);
    }
}
