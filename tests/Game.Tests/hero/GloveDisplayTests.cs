/*
 * Drives the glove display by the events it hears on UI.caller and reads back its clip edge, pulse
 * and colour. Glove makes one display and steps the host once before returning it. The share of
 * time left is a static value, so a test sets it first and then sends the tick that makes the
 * gloves read it.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;

namespace LaunchStomp.Game.Tests;

/// <summary>The multiplier window's gloves: filling with the recharge, pulsing while it runs, emptying when spent.</summary>
public sealed class GloveDisplayTests : IDisposable
{
    readonly GameHost host = GameTestKit.Start();

    public void Dispose() => host.Dispose();

    GloveClipFollowTime Glove()
    {
        GameObject go = Resources.Instantiate(GloveDisplay.Path)!;
        host.Step();
        return go.GetComponentInChildren<GloveClipFollowTime>()!;
    }

    /// <summary>
    /// The edge runs in a straight line from -0.19 at 0 to -0.85 at 1, a span of 0.66. At 0.25 that
    /// gives -0.19 - 0.165 = -0.355.
    /// </summary>
    [Theory]
    [InlineData(1f, -0.85f)]
    [InlineData(0.5f, -0.52f)]
    [InlineData(0f, -0.19f)]
    [InlineData(0.25f, -0.355f)]
    public void A_tick_puts_the_fill_s_edge_by_the_share_of_the_recharge_left(float ratio, float edge)
    {
        GloveClipFollowTime glove = Glove();
        GloveClipFollowTime.timeRatio = ratio;
        UI.caller.Call(GloveClipFollowTime.TickEvent);
        Assert.Equal(edge, glove.clipEdge, 4);
        Assert.True(glove.isPulsing);
        Assert.False(glove.clpSpr!.CurrentSprite.isPlaceholder);
    }

    [Fact]
    public void A_tick_while_the_fill_is_paused_leaves_the_edge_but_starts_the_pulse_until_the_charge_completes()
    {
        GloveClipFollowTime glove = Glove();
        UI.caller.Call(GloveClipFollowTime.SetMinEvent);
        Assert.Equal(-0.99f, glove.clipEdge, 4);
        // With the pause on, the tick must leave the edge at the -0.99 set just above; a ratio of
        // 0.5 would otherwise move it to -0.52.
        FPI.pauseGloveSpriteClippingUpdate = true;
        GloveClipFollowTime.timeRatio = 0.5f;
        UI.caller.Call(GloveClipFollowTime.TickEvent);
        Assert.Equal(-0.99f, glove.clipEdge, 4);
        Assert.True(glove.isPulsing);
        // The pulse dims and brightens by turns.
        host.StepFrames(24);
        Assert.Equal(GloveClipFollowTime.PulseDim.a, glove.clpSpr!.color.a, 2);
        host.StepFrames(24);
        Assert.Equal(GloveClipFollowTime.PulseBright.a, glove.clpSpr.color.a, 2);

        UI.caller.Call(GloveClipFollowTime.CompletedEvent);
        Assert.False(glove.isPulsing);
        Assert.Equal(0, glove.clipEdge, 4);
        // Longer than the 24 frames between dim and bright, so a pulse still running would have
        // moved the colour off white.
        host.StepFrames(30);
        Assert.Equal(Color.white, glove.clpSpr.color);
    }

    [Fact]
    public void Two_gloves_empty_side_by_side()
    {
        GloveClipFollowTime a = Glove(), b = Glove();
        UI.caller.Call(GloveClipFollowTime.CompletedEvent);
        UI.caller.Call(GloveClipFollowTime.DepleteEvent);
        host.StepFrames(30);
        // Completion puts the edge at 0 and depletion takes it to -0.85 over time. After 30 frames
        // it must be on its way, and equal in both gloves; after 70 it has arrived.
        Assert.InRange(a.clipEdge, -0.84f, -0.3f);
        Assert.Equal(a.clipEdge, b.clipEdge, 4);
        host.StepFrames(40);
        Assert.Equal(-0.85f, a.clipEdge, 3);
        Assert.Equal(-0.85f, b.clipEdge, 3);
    }
}
