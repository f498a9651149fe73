namespace LaunchStomp.Engine;

/// <summary>
/// Controller buttons by their base key code and axes by their axis number, as the game's input dispatcher numbers
/// them; <see cref="KeyCodes.Controller"/> and <see cref="KeyCodes.AxisName"/> turn them into a player's codes.
/// </summary>
public static class ControllerCodes
{
    public const int A = 96, B = 97, X = 99, Y = 100, LB = 102, RB = 103, LS = 106, RS = 107;
    public const int DUp = 19, DDown = 20, DLeft = 21, DRight = 22, Sys = 82, Start = 7;

    public const int AxisLX = 0, AxisLY = 1, AxisRX = 11, AxisRY = 14, AxisDX = 6, AxisDY = 7, AxisLT = 17, AxisRT = 18;
}
