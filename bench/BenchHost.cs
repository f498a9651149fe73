using LaunchStomp.Engine;
using LaunchStomp.Game;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Bench;

static class BenchHost
{
    /// <summary>A host with the game installed on a save past the first-run intro, with a small stomp meter.</summary>
    public static GameHost PastIntro(HostOptions options)
    {
        var host = new GameHost(options);
        GameSetup.RegisterSaveTemplate();
        SaveObject.Initialize(SaveTemplate.Path);
        Progress p = SaveObject.Get<Progress>();
        p.numLaunches = 3;
        p.reachedBag = true;
        p.maxStomp = 2;
        GameSetup.Install(host);
        return host;
    }
}
