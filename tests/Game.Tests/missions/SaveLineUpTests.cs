using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Tests.Missions;

/// <summary>The missions a save is given when it is loaded: the first six of a new save, three after a time travel.</summary>
public sealed class SaveLineUpTests : IDisposable
{
    readonly GameHost host = new(new HostOptions { seed = 5 });

    public void Dispose() => host.Dispose();

    [Theory]
    // A new save: its first six, the tutorial missions opened.
    [InlineData(0, 0, false, 3, 0, 6, true)]
    // A time travel not yet launched: three more, the tutorial missions stay shut.
    [InlineData(1, 0, true, 0, 40, 3, false)]
    [InlineData(2, 0, false, 0, 40, 3, false)]
    // Any other save keeps what it was allowed.
    [InlineData(0, 0, true, 3, 40, 40, false)]
    [InlineData(0, 2, false, 3, 40, 40, false)]
    [InlineData(1, 0, true, 5, 40, 40, false)]
    public void The_refresh_allows_the_missions_of_the_save_s_stage(int ngp, int rift, bool hadTuto, int launches, int allowedBefore, int allowed, bool tuto)
    {
        new RunBot(host).Begin(p =>
        {
            p.ngp = ngp;
            p.rift = rift;
            p.hadTuto = hadTuto;
            p.numLaunches = launches;
            SaveObject.Get<MissionSave>().numMissionsAllowed = allowedBefore;
            SaveObject.Get<MissionSave>().numMissionsPicked = 7;
        });
        host.StepFrames(15);
        MissionSave save = SaveObject.Get<MissionSave>();
        Assert.Equal(allowed, save.numMissionsAllowed);
        Assert.Equal(allowed == allowedBefore ? 7 : 0, save.numMissionsPicked);
        Assert.True(SaveObject.Get<Progress>().hadTuto || ngp > 0 || rift > 0);
        Assert.Equal(tuto, save.unlocks.Contains(FPI.TutoMissionTag));
        Assert.Equal(allowed != allowedBefore, save.unlocks.Contains(MissionPicker2.NewGamePlus));
    }

    [Fact]
    public void A_refresh_while_a_time_travel_is_applied_leaves_the_missions_as_they_stand()
    {
        new RunBot(host).Begin(p => p.hadTuto = true);
        host.StepFrames(15);
        List<Mission2Data>? bound = MissionMaster2.activeMissions;
        FPI.front.newGamePlussing = true;
        SaveObject.Get<MissionSave>().activeMissions = new List<Mission2Data>();
        FPI.front.OnSaveRefresh();
        Assert.Same(bound, MissionMaster2.activeMissions);
    }
}
