/*
 * Runs the checkers that look for names in the content that lead nowhere. ContentLinks.Check
 * covers registered resources, mission events and button handlers; BusLinks.Check covers event
 * names raised and listened for on each bus. The first test expects the game's own content to give
 * no problem, and the others plant one kind of broken link each and look for its message. Lists of
 * deliberate exceptions are shared static state, so a test that adds to them has to take its
 * entries out again.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>The whole content built once: every name the code asks for is registered and every mission event is raised.</summary>
public sealed class ContentLinkTests
{
    [Fact]
    public void Every_name_the_code_asks_for_is_registered_and_every_mission_event_has_an_emitter()
    {
        using GameHost host = GameTestKit.Start();
        SaveObject.OnRefresh = null;
        // The missions have to exist before the check, since it compares the events they wait for
        // with the events that are raised.
        FPM.StartMissions();
        List<string> problems = ContentLinks.Check();
        Assert.True(problems.Count == 0, problems.Count + " broken link(s):\n" + string.Join("\n", problems));
    }

    [Fact]
    public void A_mission_event_nothing_raises_and_a_handler_name_that_binds_nothing_are_reported()
    {
        using GameHost host = GameTestKit.Start();
        SaveObject.OnRefresh = null;
        FPM.StartMissions();
        // The instance is dropped on purpose: constructing a mission is enough for the check to
        // find it.
        _ = new Mission2("probeMission", "neverRaisedAnywhere", 1f, 0, "probe", 1);
        Resources.Register("probe/pack", static () =>
        {
            var go = new GameObject("probePack");
            // Handlers are bound by their name as text, so the compiler cannot notice that this
            // one does not exist; only the check can.
            go.AddComponent<UIButton>().function = "NoSuchHandler";
            return go;
        });
        List<string> problems = ContentLinks.Check();
        Assert.Contains(problems, p => p.Contains("\"neverRaisedAnywhere\"", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("\"NoSuchHandler\"", StringComparison.Ordinal));
        // Exactly two, because the game's own content adds none. A broken link elsewhere in the
        // content fails this count too.
        Assert.Equal(2, problems.Count);
    }

    [Fact]
    public void A_name_listed_as_missing_that_is_built_or_that_nothing_asks_for_is_reported()
    {
        using GameHost host = GameTestKit.Start();
        SaveObject.OnRefresh = null;
        FPM.StartMissions();
        // The two ways an exception goes stale: the first name is built after all, the second is
        // asked for by nothing. Each must be reported, or the list would go on hiding later
        // mistakes.
        const string built = LaunchStomp.Game.Frontend.FPI.PushNotifPopup, unasked = "askedForByNothing";
        ContentLinks.unregisteredOnPurpose[built] = "probe";
        ContentLinks.unregisteredOnPurpose[unasked] = "probe";
        try
        {
            List<string> problems = ContentLinks.Check();
            Assert.Contains(problems, p => p.Contains("\"" + built + "\"", StringComparison.Ordinal) && p.Contains("still listed", StringComparison.Ordinal));
            Assert.Contains(problems, p => p.Contains("\"" + unasked + "\"", StringComparison.Ordinal) && p.Contains("nothing asks", StringComparison.Ordinal));
            Assert.Equal(2, problems.Count);
        }
        finally
        {
            // Runs even when an assertion fails, so the probe entries do not show up as problems
            // in other tests.
            ContentLinks.unregisteredOnPurpose.Remove(built);
            ContentLinks.unregisteredOnPurpose.Remove(unasked);
        }
    }

    [Fact]
    public void A_bus_name_raised_or_listened_for_on_one_side_of_a_bus_only_is_reported_unless_listed()
    {
        using GameHost host = GameTestKit.Start();
        SaveObject.OnRefresh = null;
        FPM.StartMissions();
        // Keys are the bus, a colon with a space, and the event name. The first entry is stale, as
        // BusProbe both raises and listens for that name; the second excuses a name that really
        // has only one side.
        BusLinks.unpairedOnPurpose[BusLinks.AppBus + ": probePaired"] = "probe";
        BusLinks.unpairedOnPurpose[BusLinks.GameBus + ": probeListedListen"] = "probe";
        try
        {
            var problems = new List<string>();
            // Reads only this test assembly and no game objects. Other tests here use one side of
            // a bus as well, so the problems are narrowed to names with "probe" in them.
            BusLinks.Check(new[] { typeof(BusProbe).Assembly }, new List<GameObject>(), problems);
            List<string> mine = problems.FindAll(p => p.Contains("probe", StringComparison.Ordinal));
            string all = string.Join("\n", mine);

            Assert.Contains(mine, p => p.Contains("\"probeRaisedOnly\" on " + BusLinks.AppBus + " is raised", StringComparison.Ordinal));
            Assert.Contains(mine, p => p.Contains("\"probeListenedOnly\" on " + BusLinks.GameBus + " is listened for", StringComparison.Ordinal));
            // One name on two buses is two broken links.
            Assert.Contains(mine, p => p.Contains("\"probeOtherBus\" on " + BusLinks.UIBus + " is raised", StringComparison.Ordinal));
            Assert.Contains(mine, p => p.Contains("\"probeOtherBus\" on " + BusLinks.AppBus + " is listened for", StringComparison.Ordinal));
            Assert.Contains(mine, p => p.Contains("\"probePaired\"", StringComparison.Ordinal) && p.Contains("take it off", StringComparison.Ordinal));
            Assert.DoesNotContain("probeForwarded", all, StringComparison.Ordinal);
            Assert.DoesNotContain("probeThroughLocal", all, StringComparison.Ordinal);
            Assert.DoesNotContain("probeListedListen", all, StringComparison.Ordinal);
            // Five in all: one name only raised, one only listened for, two for the name split
            // over two buses, and one for the stale entry. The forwarded, local and listed names
            // must add nothing.
            Assert.True(mine.Count == 5, all);
        }
        finally
        {
            BusLinks.unpairedOnPurpose.Remove(BusLinks.AppBus + ": probePaired");
            BusLinks.unpairedOnPurpose.Remove(BusLinks.GameBus + ": probeListedListen");
        }
    }

    [Fact]
    public void A_template_that_is_only_a_pooled_object_is_reported_as_an_empty_stand_in()
    {
        using GameHost host = GameTestKit.Start();
        SaveObject.OnRefresh = null;
        FPM.StartMissions();
        Resources.Register("probe/empty", static () =>
        {
            var go = new GameObject("probeEmpty");
            // A template with a Puppet and nothing else would be created without an error and show
            // nothing in play, which is why the check has to name it.
            go.AddComponent<Puppet>().poolPath = "probe/empty";
            return go;
        });
        List<string> problems = ContentLinks.Check();
        Assert.Contains(problems, p => p.Contains("\"probe/empty\" is an empty stand-in", StringComparison.Ordinal));
    }
}

/// <summary>Bus calls for the bus check to read: each name stands for one case.</summary>
static class BusProbe
{
    /// <summary>
    /// The methods below are read by the check and need not run. Their event names and buses are
    /// what the bus test expects, so a change to either changes its result.
    /// </summary>
    static void Nothing() { }

    static void RaiseOnly() => Master.caller.Call("probeRaisedOnly");
    static void ListenOnly() => GameMaster.caller.Listen("probeListenedOnly", Nothing);
    static void ListedListen() => GameMaster.caller.Listen("probeListedListen", Nothing);
    static void RaiseOnUi() => UI.caller.Call("probeOtherBus");
    static void ListenOnApp() => Master.caller.Listen("probeOtherBus", Nothing);
    /// <summary>
    /// The name arrives as a parameter, so the check has to follow it back to the caller's literal
    /// to pair the raise with its listener.
    /// </summary>
    static void Forward(string name) => UI.caller.Call(name);
    static void RaiseThroughForwarder() => Forward("probeForwarded");
    static void ListenForwarded() => UI.caller.Listen("probeForwarded", Nothing);

    static void ThroughLocal()
    {
        // Holding the bus in a local hides it from the call itself; the check must still see that
        // both calls below go to the same bus.
        Caller bus = GameMaster.caller;
        bus.Call("probeThroughLocal");
        bus.Listen("probeThroughLocal", Nothing);
    }

    static void Paired()
    {
        Master.caller.Call("probePaired");
        Master.caller.Listen("probePaired", Nothing);
    }
}
