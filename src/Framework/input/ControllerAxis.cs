/*
 * Gives the axis numbers of ControllerCodes an enum type; Inputs casts a value back to its number
 * to name axes.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>Controller axes by their axis number.</summary>
public enum ControllerAxis
{
    LX = ControllerCodes.AxisLX,
    LY = ControllerCodes.AxisLY,
    RX = ControllerCodes.AxisRX,
    RY = ControllerCodes.AxisRY,
    DX = ControllerCodes.AxisDX,
    DY = ControllerCodes.AxisDY,
    LT = ControllerCodes.AxisLT,
    RT = ControllerCodes.AxisRT,
}
