using LaunchStomp.Engine;

namespace LaunchStomp.Game.Tests;

/// <summary>
/// A player at the keyboard, fed to the host as the desktop feeds it: each key gives its own code, and the
/// keyboard is also controller player 1 (arrows the D-pad axes, Enter and Space the A button).
/// </summary>
internal sealed class KeyboardPlayer
{
    readonly GameHost host;
    static readonly int A = KeyCodes.Controller(ControllerCodes.A, 1);

    public KeyboardPlayer(GameHost host) => this.host = host;

    /// <summary>Enter: down for a frame, up the next; a few frames pass after, as between two presses.</summary>
    public KeyboardPlayer Enter() => Tap(KeyCode.Return, true);

    public KeyboardPlayer Space() => Tap(KeyCode.Space, true);

    public KeyboardPlayer Escape() => Tap(KeyCode.Escape, false);

    public KeyboardPlayer Tab() => Tap(KeyCode.Tab, false);

    KeyboardPlayer Tap(KeyCode key, bool isA)
    {
        InputFeed.PressKey(key);
        if (isA) InputFeed.PressKey(A);
        host.Step();
        InputFeed.ReleaseKey(key);
        if (isA) InputFeed.ReleaseKey(A);
        host.StepFrames(3);
        return this;
    }

    public KeyboardPlayer Up() => Arrow(KeyCode.UpArrow, 0, 1);
    public KeyboardPlayer Down() => Arrow(KeyCode.DownArrow, 0, -1);
    public KeyboardPlayer Left() => Arrow(KeyCode.LeftArrow, -1, 0);
    public KeyboardPlayer Right() => Arrow(KeyCode.RightArrow, 1, 0);

    KeyboardPlayer Arrow(KeyCode key, float x, float y)
    {
        InputFeed.PressKey(key);
        InputFeed.SetAxis(1, ControllerCodes.AxisDX, x);
        InputFeed.SetAxis(1, ControllerCodes.AxisDY, y);
        host.Step();
        InputFeed.ReleaseKey(key);
        InputFeed.SetAxis(1, ControllerCodes.AxisDX, 0);
        InputFeed.SetAxis(1, ControllerCodes.AxisDY, 0);
        host.StepFrames(3);
        return this;
    }

    /// <summary>Space held down for some frames (an arrow may be held with it), then let go.</summary>
    public KeyboardPlayer HoldSpace(int frames, KeyCode? arrow = null)
    {
        InputFeed.PressKey(KeyCode.Space);
        InputFeed.PressKey(A);
        if (arrow is { } k) HoldArrow(k, true);
        host.StepFrames(frames);
        InputFeed.ReleaseKey(KeyCode.Space);
        InputFeed.ReleaseKey(A);
        if (arrow is { } k2) HoldArrow(k2, false);
        host.StepFrames(3);
        return this;
    }

    static void HoldArrow(KeyCode key, bool down)
    {
        if (down) InputFeed.PressKey(key);
        else InputFeed.ReleaseKey(key);
        float v = down ? 1 : 0;
        switch (key)
        {
            case KeyCode.UpArrow: InputFeed.SetAxis(1, ControllerCodes.AxisDY, v); break;
            case KeyCode.DownArrow: InputFeed.SetAxis(1, ControllerCodes.AxisDY, -v); break;
            case KeyCode.LeftArrow: InputFeed.SetAxis(1, ControllerCodes.AxisDX, -v); break;
            case KeyCode.RightArrow: InputFeed.SetAxis(1, ControllerCodes.AxisDX, v); break;
        }
    }
}
