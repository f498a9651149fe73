namespace LaunchStomp.Engine;

/// <summary>
/// Raw key codes. Printable keys use their ASCII code, the rest the classic desktop numbering; the pointer's
/// buttons are 323 upwards and controller button b of player p is b + 20 × p + 330 (see <see cref="KeyCodes"/>).
/// Escape is also the device's back key.
/// </summary>
public enum KeyCode
{
    None = 0,
    Backspace = 8,
    Tab = 9,
    Clear = 12,
    Return = 13,
    Pause = 19,
    Escape = 27,
    Space = 32,
    Quote = 39,
    Comma = 44,
    Minus = 45,
    Period = 46,
    Slash = 47,
    Alpha0 = 48, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Semicolon = 59,
    Equals = 61,
    LeftBracket = 91,
    Backslash = 92,
    RightBracket = 93,
    BackQuote = 96,
    A = 97, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Delete = 127,
    Keypad0 = 256, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadPeriod = 266,
    KeypadDivide = 267,
    KeypadMultiply = 268,
    KeypadMinus = 269,
    KeypadPlus = 270,
    KeypadEnter = 271,
    UpArrow = 273,
    DownArrow = 274,
    RightArrow = 275,
    LeftArrow = 276,
    Insert = 277,
    Home = 278,
    End = 279,
    PageUp = 280,
    PageDown = 281,
    F1 = 282, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    RightShift = 303,
    LeftShift = 304,
    RightControl = 305,
    LeftControl = 306,
    RightAlt = 307,
    LeftAlt = 308,
    Mouse0 = 323,
    Mouse1 = 324,
    Mouse2 = 325,
    JoystickButton0 = 330,
}

/// <summary>Key codes computed from controller buttons and axis names, as the game's input dispatcher builds them.</summary>
public static class KeyCodes
{
    /// <summary>Codes at or above this are ignored; every code the game builds lies below it.</summary>
    public const int Count = 1024;
    /// <summary>The pointer's primary button; finger 0 moves with it (see <see cref="InputFeed.PointerDown"/>).</summary>
    public const int Pointer = (int)KeyCode.Mouse0;
    public const int Pointer2 = (int)KeyCode.Mouse1;
    public const int Pointer3 = (int)KeyCode.Mouse2;
    /// <summary>Controller button code b of player p is b + PlayerStride × p + ControllerBase.</summary>
    public const int ControllerBase = (int)KeyCode.JoystickButton0, PlayerStride = 20;

    /// <summary>Controller button code b of player p (0 = any controller, 1 to 4). The pointer's codes pass unchanged.</summary>
    public static int Controller(int button, int player) =>
        button == Pointer || button == Pointer2 ? button : button + PlayerStride * player + ControllerBase;

    static readonly Dictionary<int, string> axisNames = new();

    /// <summary>The name of axis n of a player, "Joy&lt;p&gt; Axis &lt;n&gt;", built once per pair.</summary>
    public static string AxisName(int player, int axis)
    {
        int key = axis + 1000 * player;
        if (!axisNames.TryGetValue(key, out string? name))
        {
            name = "Joy" + player.ToString(System.Globalization.CultureInfo.InvariantCulture) + " Axis " + axis.ToString(System.Globalization.CultureInfo.InvariantCulture);
            axisNames[key] = name;
        }
        return name;
    }
}
