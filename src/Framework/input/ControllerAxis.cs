namespace LaunchStomp.Framework;

/// <summary>Controller axes by their axis number.</summary>
public enum ControllerAxis
{
    LX = 0,
    LY = 1,
    RX = 11,
    RY = 14,
    DX = 6,
    DY = 7,
    LT = 17,
    RT = 18,
}
