/*
 * Plays a new player's first launch until the stomp lesson pauses the game, then closes the lesson
 * and stomps with real taps or key presses. FirstRun sets up the save and launches the hero, and
 * each test then steps the host until the lesson page shows. The order matters: the page needs
 * time before it accepts input, one press closes it, and only a later press resumes play and
 * stomps. A further test checks that a second run goes without the lesson.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;

namespace LaunchStomp.Game.Tests;

/// <summary>The first run's stomp lesson, played by taps as a new player meets it.</summary>
public sealed class StompLessonTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// False as well when the page does not exist, so it can be polled from the first frame.
    /// </summary>
    static bool LessonShown => UI.GetPage(FPI.TutoStompPage, false) is { isShown: true };

    /// <summary>
    /// One launch on record marks the first run; the last test uses 2 and gets no lesson. One stomp
    /// point is allowed, so there is a stomp to teach.
    /// </summary>
    RunBot FirstRun()
    {
        var bot = new RunBot(host).Begin(p => { p.numLaunches = 1; p.ABversion = 1; p.maxStomp = 1; });
        bot.Pull(-200, -40);
        return bot;
    }

    [Fact]
    public void A_first_run_stops_at_the_lesson_gummy_and_two_taps_stomp_it()
    {
        FirstRun();
        Assert.True(host.StepUntil(() => LessonShown, 1500), "the lesson never showed");
        Assert.Equal(GameState.PauseAlternative, PuppetMaster.gameState);
        Assert.Equal(RunBot.hero.maxStomp, RunBot.hero.stompPoints);
        GameObject gummy = RunBot.hero.toStompOn!;
        // The gummy is lifted to the interface layer for the lesson and must be back on the game
        // layer before the stomp.
        Assert.Equal(FPI.InterfaceLayer, gummy.layer);

        // The pop-up takes its taps only once it has dropped in.
        host.StepFrames(30);
        host.input.TapPointer(new Vector2(960, 540));
        host.StepFrames(2);
        Assert.False(LessonShown);
        // The first tap only removes the page; the game stays paused until the second.
        Assert.Equal(GameState.PauseAlternative, PuppetMaster.gameState);

        // A tap in the next 15 frames does nothing.
        host.input.TapPointer(new Vector2(960, 540));
        Assert.Equal(GameState.PauseAlternative, PuppetMaster.gameState);
        host.StepFrames(16);
        Assert.Equal(FPI.GameLayer, gummy.layer);

        host.input.TapPointer(new Vector2(960, 540));
        // Read without stepping a frame: the tap itself resumes play and starts the stomp.
        Assert.Equal(GameState.Play, PuppetMaster.gameState);
        Assert.True(RunBot.hero.stomping);
        // The puck's empty colour is static and is turned white for the lesson, so it has to be
        // restored afterwards or later runs would keep it.
        Assert.Equal(Color.white, StompPuck.unfullColor);
        host.StepFrames(60);
        Assert.Equal(StompPuck.normalUnfullColor, StompPuck.unfullColor);
        Assert.False(LessonShown);
    }

    // The keyboard's Space and Enter are the controller's A on the desktop: the key the lesson names is that button.
    [Theory]
    [InlineData("pointer")]
    [InlineData("A")]
    public void The_lesson_closes_and_stomps_on_every_input_it_names(string how)
    {
        FirstRun();
        Assert.True(host.StepUntil(() => LessonShown, 1500), "the lesson never showed");
        host.StepFrames(30);
        Press(how);
        host.StepFrames(2);
        Assert.False(LessonShown);
        host.StepFrames(16);
        Press(how);
        Assert.Equal(GameState.Play, PuppetMaster.gameState);
        Assert.True(RunBot.hero.stomping);
    }

    [Theory]
    [InlineData("English", "Space")]
    [InlineData("French", "Espace")]
    [InlineData("German (Germany)", "Leertaste")]
    [InlineData("Japanese", "スペース")]
    public void The_lesson_names_the_click_and_the_key_that_close_it(string language, string key)
    {
        // A term's texts stand in the same order as FPI.languageNames, so the language's index
        // there picks its text. A name missing from that list gives -1 and fails the test by
        // exception.
        string? hint = Array.Find(FrontEndTerms.table, r => r.term == FrontEndTerms.TutoStompHint).texts[Array.IndexOf(FPI.languageNames, language)];
        Assert.Contains(key, hint);
    }

    /// <summary>
    /// Any word other than pointer is played as the controller's A.
    /// </summary>
    void Press(string how)
    {
        if (how == "pointer") host.input.TapPointer(new Vector2(960, 540));
        else host.input.TapKey(KeyCodes.Controller(ControllerCodes.A, 1));
    }

    [Fact]
    public void A_second_run_has_no_lesson()
    {
        var bot = new RunBot(host).Begin(p => { p.numLaunches = 2; p.ABversion = 1; });
        bot.Pull(-200, -40);
        // Waits as many frames as the first-run tests allow for the lesson to appear, and stops
        // early if it does show so that the assertion fails at once.
        for (int i = 0; i < 1500 && !LessonShown; i++) host.Step();
        Assert.False(LessonShown);
        Assert.NotEqual(GameState.PauseAlternative, PuppetMaster.gameState);
    }
}
