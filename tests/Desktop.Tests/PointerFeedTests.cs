using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Desktop.Tests;

/// <summary>
/// The window's mouse fed to the game as the window polls it, once a painted frame, with as many game frames after
/// each poll as the clock owes: a pull of the sling launches however few polls see it.
/// </summary>
public class PointerFeedTests : IDisposable
{
    readonly GameHost host = Startup.MakeHost(DesktopOptions.Parse(new[] { "--headless", "--run", "--seed", "1" }), null);
    readonly PointerFeed feed = new();
    readonly List<Vector2> pressesSeen = new();
    bool launched;

    public void Dispose() => host.Dispose();

    /// <summary>One painted frame's game frames, each fed first as the window feeds them.</summary>
    void Steps(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            feed.BeforeStep();
            host.Step();
            for (int t = 0; t < Input.touchCount; t++)
                if (Input.GetTouch(t).phase == TouchPhase.Began) pressesSeen.Add(new Vector2(Input.mousePosition.x, Input.mousePosition.y));
        }
    }

    Vector2 AtTheSling()
    {
        // A first run: its intro ends with the hand that shows the pull, and the sling is armed a moment later.
        Assert.True(host.StepUntil(() => MainChar.instance is { exists: true, isLaunching: true } && UI.GetPage(SlideHint.PageName, false) is { isShown: true }, 3000), "no hero at the ring");
        host.StepFrames(40);
        GameMaster.caller.Listen(MainChar.LaunchBeginEvent, () => launched = true);
        return InputScript.ScreenPointOf(MainChar.instance!.gameObject);
    }

    public enum Seen { PressMidwayThenRelease, WholePullBetweenTwoPolls, PollsWithoutFramesBetween }

    [Theory]
    // how the polls saw the pull, game frames stepped after each poll (a loaded machine paints slowly)
    [InlineData(Seen.PressMidwayThenRelease, 8)]
    [InlineData(Seen.PressMidwayThenRelease, 1)]
    [InlineData(Seen.WholePullBetweenTwoPolls, 8)]
    [InlineData(Seen.WholePullBetweenTwoPolls, 1)]
    [InlineData(Seen.PollsWithoutFramesBetween, 1)]
    public void A_fast_pull_of_the_sling_launches_from_where_it_was_pressed(Seen seen, int framesPerPaint)
    {
        Vector2 hero = AtTheSling();
        Vector2 midway = hero + new Vector2(-60, -25), end = hero + new Vector2(-200, -85);
        switch (seen)
        {
            case Seen.PressMidwayThenRelease:
                // The press came just after a poll; the next poll finds the pointer well on its way.
                feed.Poll(true, midway, hero, false);
                Steps(framesPerPaint);
                feed.Poll(false, end, end, false);
                Steps(framesPerPaint);
                break;
            case Seen.WholePullBetweenTwoPolls:
                feed.Poll(false, end, hero, true);
                Steps(framesPerPaint);
                break;
            case Seen.PollsWithoutFramesBetween:
                // A window that paints faster than the game steps: three polls, then one frame after each.
                feed.Poll(true, midway, hero, false);
                feed.Poll(true, end, hero, false);
                feed.Poll(false, end, end, false);
                break;
        }
        Steps(30);
        Assert.Equal(new[] { hero }, pressesSeen);
        Assert.True(launched, "the pull was lost: the hero stays on the sling");
        Assert.False(Input.GetKey(KeyCodes.Pointer));
    }

    [Fact]
    public void A_click_between_two_polls_is_a_press_and_a_release_on_two_frames()
    {
        Vector2 at = new(300, 200);
        feed.Poll(false, at, at, true);
        Assert.True(feed.pending);
        feed.BeforeStep();
        host.Step();
        Assert.True(Input.GetKeyDown(KeyCodes.Pointer));
        Assert.Equal(at, new Vector2(Input.mousePosition.x, Input.mousePosition.y));
        feed.BeforeStep();
        host.Step();
        Assert.True(Input.GetKeyUp(KeyCodes.Pointer));
        Assert.False(feed.pending);
        Assert.False(Input.GetKey(KeyCodes.Pointer));
    }
}
