using LaunchStomp.Engine;

namespace LaunchStomp.Game.Tests;

/// <summary>
/// Plays runs through the same input a player gives: presses the pointer on the hero, drags the sling back and
/// down, releases, then stomps (a tap, or the controller's A) whenever the meter allows. Seeded: the same seed picks
/// the same pulls and the same stomp timing.
/// </summary>
public sealed class RunBot
{
    readonly GameHost host;
    readonly Random random;
    public int frameOfSetUp = -1;
    public int stomps;

    public RunBot(GameHost host, int seed = 1)
    {
        this.host = host;
        random = new Random(seed);
    }

    /// <summary>A save that skips the first-run intro and the tutorial, changed further as the test needs.</summary>
    public static void SkipIntro(Progress p)
    {
        p.numLaunches = 3;
        p.ABversion = 0;
        p.reachedBag = true;
    }

    public static MainChar hero => MainChar.instance ?? throw new InvalidOperationException("no hero");

    /// <summary>Installs the game, begins a session and steps until the sling is armed at the ring.</summary>
    public RunBot Begin(Action<Progress>? save = null)
    {
        GameTestKit.BlankSave(p => { SkipIntro(p); save?.Invoke(p); });
        GameSetup.Install(host);
        Master.caller.Listen(GameMaster.NewGameplaySession, () => frameOfSetUp = Time.frameCount);
        GameMaster.BeginSession();
        if (!host.StepUntil(() => frameOfSetUp >= 0, 30)) throw new InvalidOperationException("the level never loaded");
        // The sling is armed 20 fixed frames after the hero's first frame.
        host.StepFrames(25);
        return this;
    }

    /// <summary>Presses on the hero and pulls it by a screen offset (left and down are negative) over a few frames, then lets go.</summary>
    public RunBot Pull(float dx, float dy, int frames = 6, bool release = true)
    {
        host.input.PressPointer(hero.gameObject);
        host.input.DragBy(dx, dy, frames);
        if (release) host.input.ReleasePointer();
        return this;
    }

    /// <summary>A pull at a random strength and angle that the sling accepts.</summary>
    public RunBot PullAtRandom()
    {
        float length = 160 + (float)random.NextDouble() * 60;
        float angle = (float)(random.NextDouble() * 20);
        float a = angle * MathF.PI / 180f;
        return Pull(-length * MathF.Cos(a), -length * MathF.Sin(a));
    }

    /// <summary>One stomp input: a pointer tap or the controller's A, as the seed picks.</summary>
    public void Tap()
    {
        if (random.Next(2) == 0) host.input.TapPointer(new Vector2(960, 540));
        else host.input.TapKey(KeyCodes.Controller((int)ControllerButton.A, 1));
        stomps++;
    }

    /// <summary>Plays on until the debrief opens or the frames run out; true when it opened.</summary>
    public bool PlayToDebrief(int maxFrames = 20_000, bool stomp = true)
    {
        int shown = Debrief.shownCount;
        int end = Time.frameCount + maxFrames;
        while (Time.frameCount < end)
        {
            if (Debrief.shownCount > shown) return true;
            MainChar? h = MainChar.instance;
            if (stomp && h is not null && h.canStomp && h.vY < 0 && random.Next(4) == 0) Tap();
            else host.Step();
        }
        return Debrief.shownCount > shown;
    }
}
