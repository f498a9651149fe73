/*
 * Builds a FlyRingOpponent by hand on a bare object with a Puppet and a collider, then steps it
 * through its opening, its call for the flash companion, its hovering and its flight after a hit.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>The clip-less flyer that no roster template carries: always open, its own once-only paparazzi check.</summary>
public sealed class FlyRingOpponentTests : HostTest
{
    [Fact]
    public void The_flyer_is_open_from_its_first_frame_and_calls_the_flash_companion_even_for_a_posing_hero()
    {
        new RunBot(host).Begin(p => p.paparazziPepper = 1);
        var go = new GameObject("fly");
        go.AddComponent<Puppet>();
        go.AddComponent<FakeCollider>().radius = 80;
        var fly = go.AddComponent<FlyRingOpponent>();
        go.transform.position = new Vector3(480, -300, 0);
        int calls = 0;
        GameMaster.caller.Listen(BasicRingOpponent.UseTacorazziEvent, () => calls++);
        host.Step();
        Assert.Equal(BasicRingOpponent.Open, fly.curStance);
        Assert.Same(fly, BasicRingOpponent.inst);
        Assert.Equal(BasicRingOpponent.Identity, fly.colIdentity);
        // Both flags are set by hand, so no companion has to arrive. The hero already poses, and
        // the flyer must call all the same.
        Tacorazzi.ready = true;
        RunBot.hero.isPaparazzi = true;
        host.StepFrames(35);
        Assert.Equal(1, calls);
        // It buzzes around its start point.
        Vector3 a = fly.trans.position;
        host.StepFrames(20);
        Assert.NotEqual(a, fly.trans.position);
        Assert.True(Vector3.Distance(fly.startPos, fly.trans.position) < 400);
        // Two hundred more frames with both flags still set would bring a second call if the check
        // were repeated.
        host.StepFrames(200);
        Assert.Equal(1, calls);

        fly.GetHit();
        host.StepFrames(40);
        // The hit sends it off to the right, well past the 400 units that bounded its hovering.
        Assert.True(fly.trans.position.x > fly.startPos.x + 3000);
        Assert.Equal(179, fly.trans.eulerAngles.z, 0);
    }
}
