using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Tests;

/// <summary>The rift level's counter of the run's HUD: off at a run's start, on with the saved level once in a rift.</summary>
public sealed class RiftLevelHudTests : IDisposable
{
    readonly GameHost host = new(new HostOptions { seed = 2 });

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_counter_is_off_at_the_ring_and_shows_the_saved_rift_level_in_a_rift()
    {
        new RunBot(host).Begin(p => p.rift = 7);
        UIItem counter = UI.Get(MainChar.RiftLevelHud, false) ?? throw new InvalidOperationException("no rift counter in the HUD");
        Assert.False(counter.gameObject.activeSelf);
        RunBot.hero.SwitchRift();
        Assert.True(counter.gameObject.activeSelf);
        Assert.Equal("7", counter.GetComponent<TextMesh>()!.text);
    }
}
