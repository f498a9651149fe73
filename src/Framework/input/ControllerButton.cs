using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>Controller buttons by their base key code; MOUSE and MOUSE2 are the pointer's buttons.</summary>
public enum ControllerButton
{
    A = ControllerCodes.A,
    X = ControllerCodes.X,
    Y = ControllerCodes.Y,
    B = ControllerCodes.B,
    LB = ControllerCodes.LB,
    RB = ControllerCodes.RB,
    LS = ControllerCodes.LS,
    RS = ControllerCodes.RS,
    DUP = ControllerCodes.DUp,
    DDOWN = ControllerCodes.DDown,
    DRIGHT = ControllerCodes.DRight,
    DLEFT = ControllerCodes.DLeft,
    SYS = ControllerCodes.Sys,
    START = ControllerCodes.Start,
    MOUSE = KeyCodes.Pointer,
    MOUSE2 = KeyCodes.Pointer2,
}
