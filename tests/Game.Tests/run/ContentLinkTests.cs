using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;

namespace LaunchStomp.Game.Tests;

/// <summary>The whole content built once: every name the code asks for is registered and every mission event is raised.</summary>
public sealed class ContentLinkTests
{
    [Fact]
    public void Every_name_the_code_asks_for_is_registered_and_every_mission_event_has_an_emitter()
    {
        using GameHost host = GameTestKit.Start();
        SaveObject.OnRefresh = null;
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
        _ = new Mission2("probeMission", "neverRaisedAnywhere", 1f, 0, "probe", 1);
        Resources.Register("probe/pack", static () =>
        {
            var go = new GameObject("probePack");
            go.AddComponent<UIButton>().function = "NoSuchHandler";
            return go;
        });
        List<string> problems = ContentLinks.Check();
        Assert.Contains(problems, p => p.Contains("\"neverRaisedAnywhere\"", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("\"NoSuchHandler\"", StringComparison.Ordinal));
        Assert.Equal(2, problems.Count);
    }

    [Fact]
    public void A_name_listed_as_missing_that_is_built_or_that_nothing_asks_for_is_reported()
    {
        using GameHost host = GameTestKit.Start();
        SaveObject.OnRefresh = null;
        FPM.StartMissions();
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
            ContentLinks.unregisteredOnPurpose.Remove(built);
            ContentLinks.unregisteredOnPurpose.Remove(unasked);
        }
    }
}
