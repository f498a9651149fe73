/*
 * Launches a hero with the bot and measures how the backdrop's panes move while the level scrolls.
 * Both tests wait until the hero has a state, then let 30 frames pass so that the scroll is under
 * way before anything is read. One compares a pane's movement with the level's; the other raises
 * the container's reset event and looks at the pane's next step.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Tests;

/// <summary>The backdrop's layers in flight: each holds back its own share of the scroll against the camera.</summary>
public sealed class ParallaxTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("sky", 0.95f)]
    [InlineData("clouds", 0.8f)]
    [InlineData("hills", 0.6f)]
    [InlineData("stones", 0f)]
    public void Each_layer_moves_against_the_camera_by_its_share_of_the_scroll(string pane, float rate)
    {
        Assert.Equal(rate, WorldContent.ParallaxOf(pane).x);
        var bot = new RunBot(host).Begin();
        bot.Pull(-200, -40);
        Assert.True(host.StepUntil(() => RunBot.hero.currentState is not null, 300));
        host.StepFrames(30);
        Transform t = GameObject.FindObjectsOfType<BGPane>(false).First(b => b.name == pane).transform;
        Transform level = GameHelper.instance!.levelContainer!, cam = Cameraman.inst!.transform;
        // The camera can move too, so both positions are taken relative to it, before and after
        // the same 20 frames.
        float pane0 = t.position.x - cam.position.x, level0 = level.position.x - cam.position.x;
        host.StepFrames(20);
        float moved = t.position.x - cam.position.x - pane0, scrolled = level.position.x - cam.position.x - level0;
        Assert.True(scrolled < -50, "the level did not scroll: " + scrolled);
        // A pane moves by what its rate leaves of the scroll. For a scroll of -100 the sky at 0.95
        // moves -5, the hills at 0.6 move -40 and the stones at 0 the full -100. The tolerance is
        // 3% of the scroll.
        Assert.Equal(scrolled * (1 - rate), moved, Math.Abs(scrolled) * 0.03f);
    }

    [Fact]
    public void The_first_step_after_the_container_wraps_moves_by_the_step_before()
    {
        var bot = new RunBot(host).Begin();
        bot.Pull(-200, -40);
        Assert.True(host.StepUntil(() => RunBot.hero.currentState is not null, 300));
        host.StepFrames(30);
        BGPane hills = GameObject.FindObjectsOfType<BGPane>(false).First(b => b.name == "hills");
        float before = hills.diff.x;
        GameMaster.caller.Call(GameHelper.ResetContainerEvent);
        // The event marks the pane at once, and the next step clears the mark and repeats the last
        // movement. The final check rules out a pass in which both movements were zero.
        Assert.True(hills.transiting);
        host.Step();
        Assert.False(hills.transiting);
        Assert.Equal(before, hills.diff.x);
        Assert.NotEqual(0f, before);
    }
}
