using LaunchStomp.Engine;
using Raylib_cs;

namespace LaunchStomp.Desktop;

/// <summary>
/// Turns the window's devices into the engine's raw input once per painted frame. The mouse is the engine's
/// pointer (finger 0 and the pointer keys); gamepad i is controller player i + 1; the keyboard gives its
/// own key codes and also drives player 1 (arrows to the D-pad axes, Enter and Space to A, Backspace to B), so every
/// menu works with any of them. Key presses come from Raylib's press queue, so a tap shorter than a frame still
/// counts; Raylib keeps no such queue for the mouse or gamepad buttons, which are read as held each poll (the mouse's
/// presses are recovered from Raylib's gesture tracker and fed a frame at a time, see <see cref="PointerFeed"/>). Axes point the way the world does: right and up are positive.
/// </summary>
internal sealed class Devices
{
    const int Players = 4;
    const int A = ControllerCodes.A, B = ControllerCodes.B, X = ControllerCodes.X, Y = ControllerCodes.Y;
    const int LB = ControllerCodes.LB, RB = ControllerCodes.RB, LS = ControllerCodes.LS, RS = ControllerCodes.RS;
    const int DUp = ControllerCodes.DUp, DDown = ControllerCodes.DDown, DLeft = ControllerCodes.DLeft, DRight = ControllerCodes.DRight;
    const int Sys = ControllerCodes.Sys, Start = ControllerCodes.Start;
    const int AxisLX = ControllerCodes.AxisLX, AxisLY = ControllerCodes.AxisLY, AxisRX = ControllerCodes.AxisRX, AxisRY = ControllerCodes.AxisRY;
    const int AxisDX = ControllerCodes.AxisDX, AxisDY = ControllerCodes.AxisDY, AxisLT = ControllerCodes.AxisLT, AxisRT = ControllerCodes.AxisRT;

    static readonly (KeyboardKey key, KeyCode code)[] keys = BuildKeyTable();
    // Raylib's key numbers run below 400.
    const int RaylibKeys = 400;
    // Keys that went down since the last poll, from Raylib's press queue: a key pressed and let go between two
    // polls is never seen held, yet it was pressed.
    readonly bool[] pressed = new bool[RaylibKeys];

    static readonly (GamepadButton pad, int button)[] padButtons =
    {
        (GamepadButton.RightFaceDown, A), (GamepadButton.RightFaceRight, B),
        (GamepadButton.RightFaceLeft, X), (GamepadButton.RightFaceUp, Y),
        (GamepadButton.LeftTrigger1, LB), (GamepadButton.RightTrigger1, RB),
        (GamepadButton.LeftThumb, LS), (GamepadButton.RightThumb, RS),
        (GamepadButton.LeftFaceUp, DUp), (GamepadButton.LeftFaceDown, DDown),
        (GamepadButton.LeftFaceLeft, DLeft), (GamepadButton.LeftFaceRight, DRight),
        (GamepadButton.MiddleLeft, Sys), (GamepadButton.MiddleRight, Start),
    };

    // Axis names are built once; feeding them per frame then costs no strings.
    readonly string[,] axisNames = new string[Players + 1, 19];
    readonly PointerFeed pointer = new();
    System.Numerics.Vector2 lastDrag, lastMouse;
    bool polled;
    bool focused = true;
    // Enter pressed with Alt switches the screen mode; it stays the window's until it is let go, even after Alt.
    bool enterForWindow;

    public Devices()
    {
        for (int p = 1; p <= Players; p++)
            foreach (int axis in new[] { AxisLX, AxisLY, AxisRX, AxisRY, AxisDX, AxisDY, AxisLT, AxisRT })
                axisNames[p, axis] = KeyCodes.AxisName(p, axis);
    }

    public void Poll()
    {
        bool nowFocused = Raylib.IsWindowFocused();
        if (focused && !nowFocused)
        {
            // Keys released while another window has focus never reach us: let go of everything now.
            InputFeed.ReleaseAll();
            pointer.Clear();
        }
        focused = nowFocused;
        if (!focused) return;

        bool enter = Raylib.IsKeyDown(KeyboardKey.Enter) || Raylib.IsKeyDown(KeyboardKey.KpEnter);
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (!enter) enterForWindow = false;
        else if (alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))) enterForWindow = true;

        DrainPresses();
        Pointer();
        Keyboard();
        Typing();
        for (int p = 1; p <= Players; p++) Gamepad(p);
    }

    void Pointer()
    {
        System.Numerics.Vector2 m = Raylib.GetMousePosition();
        Letterbox box = Window.CurrentLetterbox();
        Vector2 at = box.ToScreen(m, Screen.height);
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool onScreen = Raylib.IsCursorOnScreen();

        // Raylib keeps the button as a state, so a poll sees neither where a press began nor a press and release
        // that both came since the last poll. Its gesture tracker sees every event: a press sets its drag vector to
        // zero, a move sets it to the move less the last press, or to the pointer itself once the press is let go.
        // So a press began at the pointer less that vector; and while nothing is held, a vector that does not point
        // at the pointer and is new (changed, or zero after the pointer moved) tells of a press and release between
        // two polls. A click at the very spot of the last one, the mouse still between them, stays unseen.
        System.Numerics.Vector2 drag = Raylib.GetGestureDragVector() * new System.Numerics.Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        bool fresh = Apart(drag, lastDrag) || !Apart(drag, System.Numerics.Vector2.Zero) && Apart(m, lastMouse);
        // The first poll has nothing to compare with: a vector left at zero by no move at all is no press.
        bool wholePress = polled && !down && !pointer.down && Apart(drag, m) && fresh;
        lastDrag = drag;
        lastMouse = m;
        polled = true;
        if (down || pointer.down || wholePress || onScreen) pointer.Poll(down, at, box.ToScreen(m - drag, Screen.height), wholePress);
        if (!down && !onScreen && !pointer.pending) InputFeed.ClearPointer();

        InputFeed.SetKey(KeyCodes.Pointer2, Raylib.IsMouseButtonDown(MouseButton.Right));
        InputFeed.SetKey(KeyCodes.Pointer3, Raylib.IsMouseButtonDown(MouseButton.Middle));
    }

    // Half a pixel: the vector is kept as a share of the window's size.
    static bool Apart(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => MathF.Abs(a.X - b.X) > 0.5f || MathF.Abs(a.Y - b.Y) > 0.5f;

    /// <summary>The pointer's changes for the next game frame; called before each step.</summary>
    public void BeforeStep() => pointer.BeforeStep();

    void DrainPresses()
    {
        Array.Clear(pressed);
        for (int k = Raylib.GetKeyPressed(); k > 0; k = Raylib.GetKeyPressed())
            if (k < RaylibKeys) pressed[k] = true;
        if (enterForWindow) pressed[(int)KeyboardKey.Enter] = pressed[(int)KeyboardKey.KpEnter] = false;
    }

    bool Pressed(KeyboardKey key) => pressed[(int)key];

    void Keyboard()
    {
        foreach ((KeyboardKey key, KeyCode code) in keys)
        {
            bool held = Raylib.IsKeyDown(key);
            if (enterForWindow && (key == KeyboardKey.Enter || key == KeyboardKey.KpEnter)) held = false;
            Feed((int)code, Pressed(key), held);
        }
    }

    /// <summary>
    /// One key's state for the next frame: a press since the last poll shows as down even when the key is already up
    /// again (it then shows as up on the same frame, as the engine's events allow).
    /// </summary>
    internal static void Feed(int code, bool pressedSincePoll, bool held)
    {
        if (pressedSincePoll) InputFeed.PressKey(code);
        if (held) InputFeed.SetKey(code, true);
        else InputFeed.ReleaseKey(code);
    }

    /// <summary>Typed characters and the wheel go to the immediate-mode widgets (the save inspector's fields and lists).</summary>
    static void Typing()
    {
        for (int cp = Raylib.GetCharPressed(); cp > 0; cp = Raylib.GetCharPressed())
            Gui.FeedText(cp < asciiText.Length ? asciiText[cp] : char.ConvertFromUtf32(cp));
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) Gui.FeedText("\b");
        float wheel = Raylib.GetMouseWheelMove();
        // The wheel turns in notches, up positive; the widgets scroll in pixels, down positive.
        if (wheel != 0f) Gui.FeedScroll(-wheel * WheelPixels);
    }

    const float WheelPixels = 40f;
    static readonly string[] asciiText = BuildAsciiText();

    static string[] BuildAsciiText()
    {
        var t = new string[128];
        for (int i = 0; i < t.Length; i++) t[i] = ((char)i).ToString();
        return t;
    }

    void Gamepad(int player)
    {
        int pad = player - 1;
        bool present = Raylib.IsGamepadAvailable(pad);
        // The keyboard is player 1's controller as well; Alt+Enter is the fullscreen key, not A.
        bool keysToo = player == 1;
        bool enter = !enterForWindow && (Raylib.IsKeyDown(KeyboardKey.Enter) || Raylib.IsKeyDown(KeyboardKey.KpEnter));
        bool keyA = keysToo && (Raylib.IsKeyDown(KeyboardKey.Space) || enter);
        bool keyB = keysToo && Raylib.IsKeyDown(KeyboardKey.Backspace);
        bool tapA = keysToo && (Pressed(KeyboardKey.Space) || Pressed(KeyboardKey.Enter) || Pressed(KeyboardKey.KpEnter));
        bool tapB = keysToo && Pressed(KeyboardKey.Backspace);

        foreach ((GamepadButton b, int button) in padButtons)
        {
            bool held = present && Raylib.IsGamepadButtonDown(pad, b);
            bool tapped = false;
            if (button == A) { held |= keyA; tapped = tapA; }
            else if (button == B) { held |= keyB; tapped = tapB; }
            Feed(KeyCodes.Controller(button, player), tapped, held);
        }

        float keyX = 0f, keyY = 0f;
        if (keysToo)
        {
            keyX = (Raylib.IsKeyDown(KeyboardKey.Right) ? 1f : 0f) - (Raylib.IsKeyDown(KeyboardKey.Left) ? 1f : 0f);
            keyY = (Raylib.IsKeyDown(KeyboardKey.Up) ? 1f : 0f) - (Raylib.IsKeyDown(KeyboardKey.Down) ? 1f : 0f);
        }
        float padX = 0f, padY = 0f;
        if (present)
        {
            padX = (Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceRight) ? 1f : 0f) - (Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceLeft) ? 1f : 0f);
            padY = (Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceUp) ? 1f : 0f) - (Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceDown) ? 1f : 0f);
        }
        InputFeed.SetAxis(axisNames[player, AxisDX], Math.Clamp(keyX + padX, -1f, 1f));
        InputFeed.SetAxis(axisNames[player, AxisDY], Math.Clamp(keyY + padY, -1f, 1f));

        InputFeed.SetAxis(axisNames[player, AxisLX], present ? Stick(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX)) : 0f);
        // Gamepads report down as positive; the world's up is.
        InputFeed.SetAxis(axisNames[player, AxisLY], present ? -Stick(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY)) : 0f);
        InputFeed.SetAxis(axisNames[player, AxisRX], present ? Stick(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightX)) : 0f);
        InputFeed.SetAxis(axisNames[player, AxisRY], present ? -Stick(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightY)) : 0f);
        InputFeed.SetAxis(axisNames[player, AxisLT], present ? Trigger(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftTrigger)) : 0f);
        InputFeed.SetAxis(axisNames[player, AxisRT], present ? Trigger(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightTrigger)) : 0f);
    }

    /// <summary>Worn sticks never rest exactly at zero; a small dead zone keeps menus from drifting.</summary>
    internal static float Stick(float v) => Math.Abs(v) < 0.2f ? 0f : v;

    /// <summary>Triggers rest at −1 and are fully pressed at 1; the game reads 0 to 1.</summary>
    internal static float Trigger(float v) => Math.Clamp((v + 1f) * 0.5f, 0f, 1f);

    static (KeyboardKey, KeyCode)[] BuildKeyTable()
    {
        var table = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Tab, KeyCode.Tab), (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.Pause, KeyCode.Pause), (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Space, KeyCode.Space),
            (KeyboardKey.Apostrophe, KeyCode.Quote), (KeyboardKey.Comma, KeyCode.Comma), (KeyboardKey.Minus, KeyCode.Minus),
            (KeyboardKey.Period, KeyCode.Period), (KeyboardKey.Slash, KeyCode.Slash), (KeyboardKey.Semicolon, KeyCode.Semicolon),
            (KeyboardKey.Equal, KeyCode.Equals), (KeyboardKey.LeftBracket, KeyCode.LeftBracket), (KeyboardKey.Backslash, KeyCode.Backslash),
            (KeyboardKey.RightBracket, KeyCode.RightBracket), (KeyboardKey.Grave, KeyCode.BackQuote), (KeyboardKey.Delete, KeyCode.Delete),
            (KeyboardKey.KpDecimal, KeyCode.KeypadPeriod), (KeyboardKey.KpDivide, KeyCode.KeypadDivide),
            (KeyboardKey.KpMultiply, KeyCode.KeypadMultiply), (KeyboardKey.KpSubtract, KeyCode.KeypadMinus),
            (KeyboardKey.KpAdd, KeyCode.KeypadPlus), (KeyboardKey.KpEnter, KeyCode.KeypadEnter),
            (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow), (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Insert, KeyCode.Insert), (KeyboardKey.Home, KeyCode.Home),
            (KeyboardKey.End, KeyCode.End), (KeyboardKey.PageUp, KeyCode.PageUp), (KeyboardKey.PageDown, KeyCode.PageDown),
            (KeyboardKey.RightShift, KeyCode.RightShift), (KeyboardKey.LeftShift, KeyCode.LeftShift),
            (KeyboardKey.RightControl, KeyCode.RightControl), (KeyboardKey.LeftControl, KeyCode.LeftControl),
            (KeyboardKey.RightAlt, KeyCode.RightAlt), (KeyboardKey.LeftAlt, KeyCode.LeftAlt),
        };
        for (int i = 0; i < 10; i++)
        {
            table.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
            table.Add((KeyboardKey.Kp0 + i, KeyCode.Keypad0 + i));
        }
        for (int i = 0; i < 26; i++) table.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (int i = 0; i < 12; i++) table.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        return table.ToArray();
    }
}
