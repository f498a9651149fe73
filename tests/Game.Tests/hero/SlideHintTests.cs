using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;

namespace LaunchStomp.Game.Tests;

/// <summary>At the ring a drawn hand shows how to pull the sling, until the player's own pull begins.</summary>
public sealed class SlideHintTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    static UIPage Page => UI.GetPage(SlideHint.PageName, false)!;

    [Fact]
    public void On_the_first_ring_a_hand_pulls_the_hero_back_and_down_until_the_first_pull_begins()
    {
        new RunBot(host).Begin(p => { p.numLaunches = 0; p.reachedBag = false; });
        Assert.True(host.StepUntil(() => UI.GetPage(SlideHint.PageName, false) is { isShown: true }, 600), "the hint never showed");
        Sprite hand = Page.transform.Find(SlideHint.HandName)!.GetComponent<Sprite>()!;
        Assert.True(hand.isVisible);
        Assert.NotNull(hand.CurrentSprite.art);

        // Over one cycle the hand goes from the hero to the left and down of it, and comes back.
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        for (int f = 0; f < (int)(SlideHint.Cycle * 60) + 2; f++)
        {
            host.Step();
            Vector3 at = hand.transform.position;
            minX = MathF.Min(minX, at.x); maxX = MathF.Max(maxX, at.x);
            minY = MathF.Min(minY, at.y); maxY = MathF.Max(maxY, at.y);
        }
        Assert.InRange(maxX - minX, -SlideHint.Pull.x * 0.9f, -SlideHint.Pull.x * 1.1f);
        Assert.InRange(maxY - minY, -SlideHint.Pull.y * 0.9f, -SlideHint.Pull.y * 1.1f);

        host.input.PressPointer(RunBot.hero.gameObject);
        host.StepFrames(2);
        Assert.False(Page.isShown);
        Assert.False(hand.isVisible);
        host.input.DragBy(-180, -80, 6).ReleasePointer();
        host.StepFrames(30);
        Assert.False(Page.isShown);
    }
}
