using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>
/// The menu keys read straight from the devices, for screens that stand before the input dispatcher's pages (the
/// splash): Enter, Space or any controller's A presses, Escape or B goes back, the arrows, D-pad or left stick
/// steer. A key the desktop also feeds as player 1's A counts once.
/// </summary>
public static class MenuKeys
{
    const int Players = 4;
    static readonly int[] aButtons = new int[Players], bButtons = new int[Players];
    static readonly string[] xAxes = new string[Players * 2], yAxes = new string[Players * 2];

    static MenuKeys()
    {
        for (int p = 1; p <= Players; p++)
        {
            aButtons[p - 1] = KeyCodes.Controller(ControllerCodes.A, p);
            bButtons[p - 1] = KeyCodes.Controller(ControllerCodes.B, p);
            xAxes[2 * p - 2] = KeyCodes.AxisName(p, ControllerCodes.AxisLX);
            xAxes[2 * p - 1] = KeyCodes.AxisName(p, ControllerCodes.AxisDX);
            yAxes[2 * p - 2] = KeyCodes.AxisName(p, ControllerCodes.AxisLY);
            yAxes[2 * p - 1] = KeyCodes.AxisName(p, ControllerCodes.AxisDY);
        }
    }

    /// <summary>Enter, Space or an A button went down this frame.</summary>
    public static bool Pressed()
    {
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter) || Input.GetKeyDown(KeyCode.Space)) return true;
        for (int i = 0; i < aButtons.Length; i++) if (Input.GetKeyDown(aButtons[i])) return true;
        return false;
    }

    /// <summary>Escape or a B button went down this frame.</summary>
    public static bool Back()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) return true;
        for (int i = 0; i < bButtons.Length; i++) if (Input.GetKeyDown(bButtons[i])) return true;
        return false;
    }

    /// <summary>Tab went down this frame: the next button in reading order.</summary>
    public static bool Next() => Input.GetKeyDown(KeyCode.Tab);

    /// <summary>The steering of every stick and D-pad together, each component within −1 and 1; up is positive.</summary>
    public static Vector2 Steer() => new(Sum(xAxes), Sum(yAxes));

    static float Sum(string[] names)
    {
        float s = 0f;
        for (int i = 0; i < names.Length; i++) s += Input.GetAxis(names[i]);
        return Math.Clamp(s, -1f, 1f);
    }
}
