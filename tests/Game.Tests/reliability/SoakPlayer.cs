using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>
/// A seeded player who does whatever comes to hand: taps any button that takes touches, taps and drags anywhere,
/// pulls the sling at any strength, stomps by pointer or controller, presses keys and controller buttons, loses
/// focus, pauses, leaves and restarts runs; in flight it mostly watches and stomps. Each <see cref="Act"/> steps at least one frame.
/// </summary>
internal sealed class SoakPlayer
{
    readonly GameHost host;
    readonly Random random;
    public int actions;

    // The quit question's yes closes the game; an hour of play never leaves by it.
    static readonly HashSet<string> NeverPressed = new(StringComparer.Ordinal) { nameof(FPI.Minimize) };

    static readonly int[] Keys =
    {
        (int)KeyCode.Escape, (int)KeyCode.Space, (int)KeyCode.Return, (int)KeyCode.Backspace, (int)KeyCode.Tab,
        (int)KeyCode.A, (int)KeyCode.Z, (int)KeyCode.Alpha1, (int)KeyCode.Delete, (int)KeyCode.KeypadEnter,
    };

    static readonly ControllerButton[] Buttons =
    {
        ControllerButton.A, ControllerButton.B, ControllerButton.X, ControllerButton.Y, ControllerButton.START,
        ControllerButton.DUP, ControllerButton.DDOWN, ControllerButton.DLEFT, ControllerButton.DRIGHT,
        ControllerButton.LB, ControllerButton.RB, ControllerButton.SYS,
    };

    public SoakPlayer(GameHost host, int seed)
    {
        this.host = host;
        random = new Random(seed);
    }

    public void Act()
    {
        actions++;
        MainChar? hero = MainChar.instance;
        bool inRun = GameMaster.ingame && hero is not null && hero.exists && !hero.debriefing;
        bool playing = inRun && PuppetMaster.gameState == GameState.Play;
        // In flight (or a slow-motion moment) a player watches rather than reaching for the pause button every time.
        bool watching = inRun && (PuppetMaster.gameState == GameState.PlayAlternative || PuppetMaster.gameState == GameState.PlayEnding);
        int roll = random.Next(100);
        if (roll < 3) { LoseFocus(); return; }
        if (roll < 7) { PressKey(); return; }
        if (roll < 11) { PressControllerButton(); return; }
        if (roll < 14) { TapAnywhere(); return; }
        if (roll < 16) { DragAnywhere(); return; }
        if (playing)
        {
            if (hero!.isLaunching) { if (roll < 70) Pull(hero); else Wait(); }
            else if (roll < 45 && hero.canStomp) Stomp();
            else Wait();
            return;
        }
        if (watching)
        {
            if (roll < 18) TapAButton();
            else if (roll < 45 && hero!.canStomp) Stomp();
            else Wait();
            return;
        }
        if (roll < 75) TapAButton();
        else Wait();
    }

    void Wait() => host.StepFrames(random.Next(1, 40));

    void LoseFocus()
    {
        Application.NotifyFocus(false);
        host.StepFrames(random.Next(1, 20));
        Application.NotifyFocus(true);
        host.Step();
    }

    void PressKey()
    {
        int key = Keys[random.Next(Keys.Length)];
        host.input.PressKey(key);
        host.StepFrames(random.Next(0, 3));
        host.input.ReleaseKey(key);
    }

    void PressControllerButton()
    {
        int code = KeyCodes.Controller((int)Buttons[random.Next(Buttons.Length)], random.Next(0, 3));
        host.input.TapKey(code);
    }

    Vector2 AnyPoint() => new(random.Next(-40, 1960), random.Next(-40, 1120));

    void TapAnywhere() => host.input.TapPointer(AnyPoint());

    void DragAnywhere()
    {
        host.input.PressPointer(AnyPoint()).DragTo(AnyPoint(), random.Next(1, 12));
        if (random.Next(6) != 0) host.input.ReleasePointer();
        else
        {
            // Sometimes the touch is lost instead of lifted.
            InputFeed.ReleaseAll();
            host.Step();
        }
    }

    /// <summary>Pulls the sling: mostly as a player who means it, sometimes too little, forward, or upward.</summary>
    void Pull(MainChar hero)
    {
        float length = random.Next(4) == 0 ? random.Next(0, 400) : 150 + random.Next(0, 90);
        float angle = random.Next(5) == 0 ? random.Next(-180, 180) : random.Next(0, 25);
        float a = angle * MathF.PI / 180f;
        host.input.PressPointer(hero.gameObject);
        host.input.DragBy(-length * MathF.Cos(a), -length * MathF.Sin(a), random.Next(1, 10));
        host.StepFrames(random.Next(0, 5));
        host.input.ReleasePointer();
    }

    void Stomp()
    {
        if (random.Next(2) == 0) host.input.TapPointer(new Vector2(random.Next(200, 1700), random.Next(200, 900)));
        else host.input.TapKey(KeyCodes.Controller((int)ControllerButton.A, 1));
    }

    readonly List<UIButton> choice = new();

    void TapAButton()
    {
        choice.Clear();
        foreach (UIButton b in GameObject.FindObjectsOfType<UIButton>())
            if (b.exists && b.gameObject.activeInHierarchy && b.canBeSelected && !NeverPressed.Contains(b.function)) choice.Add(b);
        if (choice.Count == 0 || !UIControl.canControl) { Wait(); return; }
        UIButton pick = choice[random.Next(choice.Count)];
        host.input.TapPointer(pick.gameObject);
        host.StepFrames(random.Next(0, 20));
    }
}
