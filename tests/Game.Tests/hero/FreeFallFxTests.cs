/*
 * Checks two effects of a fast fall and a dive: the plume object on the hero and the pooled
 * bubble. Both tests start a run with RunBot on the shared host, then change the hero or create
 * the bubble directly. The plume answers the fallStomping flag at once, while its change of clip
 * and the bubble's return to the pool need frames to pass.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Tests;

/// <summary>The free-fall stomp's plume and the dive's bubbles.</summary>
public sealed class FreeFallFxTests : IDisposable
{
    readonly GameHost host = new(new HostOptions { seed = 2 });

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_fast_fall_lights_the_plume_which_flares_then_flickers_and_goes_out_when_the_fall_ends()
    {
        new RunBot(host).Begin();
        MainChar hero = RunBot.hero;
        Assert.True(hero.isMoxtar);
        GameObject plume = hero.freeFallStompGO ?? throw new InvalidOperationException("no plume");
        SpriteAnimator animator = hero.freeFallStompAnimator!;
        Assert.False(plume.activeSelf);
        hero.vY = -60;
        hero.fallStomping = true;
        Assert.True(plume.activeSelf);
        Assert.True(animator.IsPlaying(FreeFallFx.IgnitionClip));
        host.StepFrames(15);
        hero.vY = -60;
        Assert.True(animator.IsPlaying(FreeFallFx.LoopClip));
        hero.fallStomping = false;
        Assert.False(plume.activeSelf);
    }

    [Fact]
    public void A_dive_s_bubble_goes_back_to_its_pool_after_a_while()
    {
        new RunBot(host).Begin();
        GameObject bubble = Puppet.instantiate(FreeFallFx.BubblePath, Vector3.zero)!;
        Puppet pup = bubble.GetComponent<Puppet>()!;
        // Looks 5 frames before the bubble's time is up and 5 frames after it.
        host.StepFrames(FreeFallFx.BubbleFrames - 5);
        Assert.False(pup.pooled);
        host.StepFrames(10);
        Assert.True(pup.pooled);
    }
}
