namespace LaunchStomp.Framework;

/// <summary>Controller buttons by their base key code; MOUSE and MOUSE2 are the pointer's buttons.</summary>
public enum ControllerButton
{
    A = 96,
    X = 99,
    Y = 100,
    B = 97,
    LB = 102,
    RB = 103,
    LS = 106,
    RS = 107,
    DUP = 19,
    DDOWN = 20,
    DRIGHT = 22,
    DLEFT = 21,
    SYS = 82,
    START = 7,
    MOUSE = 323,
    MOUSE2 = 324,
}
