namespace LaunchStomp.Framework;

/// <summary>A group of axes or buttons read as one two-component value.</summary>
public enum AxisedControl
{
    None = 0,
    LeftStick = 1,
    RightStick = 2,
    ShoulderButtons = 3,
    Triggers = 4,
    DPad = 5,
}
