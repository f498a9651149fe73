/*
 * Drives the launch sling through simulated controller input in a started run. Hold presses A,
 * sets the aim axis and steps the host; Release lets both go and steps again, which either
 * launches the hero or lets the sling return. The pull is measured as the hero's offset from
 * startPos, and a launch shows as a positive vX.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>The sling by keys or a controller: A held pulls, Up and Down aim, letting go launches.</summary>
public sealed class KeySlingTests : IDisposable
{
    /// <summary>
    /// A fixed seed makes each test start from the same random state.
    /// </summary>
    readonly GameHost host = new(new HostOptions { seed = 2 });
    static readonly int A = KeyCodes.Controller(ControllerCodes.A, 1);

    public void Dispose() => host.Dispose();

    static MainChar hero => RunBot.hero;

    /// <summary>
    /// The key stays down when this returns, so further steps go on with the same pull until
    /// Release is called.
    /// </summary>
    void Hold(int frames, float up = 0)
    {
        InputFeed.PressKey(A);
        InputFeed.SetAxis(1, ControllerCodes.AxisDY, up);
        host.StepFrames(frames);
    }

    /// <summary>
    /// Two frames are stepped so that the game gets to see the key up and the axis centred.
    /// </summary>
    void Release()
    {
        InputFeed.ReleaseKey(A);
        InputFeed.SetAxis(1, ControllerCodes.AxisDY, 0);
        host.StepFrames(2);
    }

    [Fact]
    public void Holding_a_pulls_further_the_longer_it_is_held_up_to_a_drag_s_reach()
    {
        new RunBot(host).Begin();
        Assert.True(hero.SlingArmed);
        Vector3 rest = hero.startPos;
        Hold(6);
        float early = (hero.transform.position - rest).magnitude;
        host.StepFrames(6);
        float later = (hero.transform.position - rest).magnitude;
        Assert.True(early > 0 && later > early, "the pull did not grow: " + early + ", " + later);
        // Twice the frames of a full pull, so the hero would go past the limit if the pull were
        // not capped.
        host.StepFrames(MainChar.KeyPullFrames * 2);
        // Pulled back and down, away from the launch, never further than a drag can.
        Vector3 pulled = hero.transform.position - rest;
        Assert.Equal(MainChar.MaxPull, pulled.magnitude, 1);
        Assert.True(pulled.x < 0 && pulled.y < 0);
        Release();
        Assert.True(host.StepUntil(() => hero.vX > 0, 10), "no launch");
        Assert.False(hero.SlingArmed);
    }

    [Fact]
    public void A_short_press_lets_the_sling_go_back_and_waits_for_the_next()
    {
        new RunBot(host).Begin();
        Hold(3);
        Release();
        // Gives the sling time to return; it must then be armed, at rest and without speed.
        host.StepFrames(20);
        Assert.Equal(0, hero.vX);
        Assert.True(hero.SlingArmed);
        Assert.True((hero.transform.position - hero.startPos).magnitude < 1);
        // The next press is a new pull, which launches.
        Hold(MainChar.KeyPullFrames + 5);
        Release();
        Assert.True(host.StepUntil(() => hero.vX > 0, 10), "no launch after the second pull");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Up_and_down_aim_the_pull_within_the_angles_a_drag_reaches(float up)
    {
        new RunBot(host).Begin();
        // A full pull with the axis centred gives the direction that the aimed pull is compared
        // with.
        Hold(MainChar.KeyPullFrames, 0);
        Vector3 straight = hero.transform.position - hero.startPos;
        // Held long enough to reach either end of the range.
        InputFeed.SetAxis(1, ControllerCodes.AxisDY, up);
        host.StepFrames(120);
        Vector3 aimed = hero.transform.position - hero.startPos;
        // The launch goes opposite to the pull, so both parts are negated: a pull of (-1, -1)
        // gives a launch angle of 45 degrees.
        float before = MathF.Atan2(-straight.y, -straight.x), after = MathF.Atan2(-aimed.y, -aimed.x);
        // Up launches higher, down lower.
        Assert.True(up > 0 ? after > before : after < before, before + " to " + after);
        // Measures the pull from straight down, negative towards the left: (-1, -1) gives -45 and
        // (-1, 0) gives -90. The range thus runs from 18 degrees off straight down to 10 degrees
        // above level, with 0.01 spare for rounding.
        float degrees = MathF.Atan2(aimed.x, -aimed.y) * 180f / MathF.PI;
        Assert.InRange(degrees, -100.01f, -17.99f);
        Release();
        Assert.True(host.StepUntil(() => hero.vX > 0, 10), "no launch");
    }
}
