namespace LaunchStomp.Framework;

/// <summary>When an input listener fires: went down, held, went up, held with repeat, axis every frame, axis with repeat.</summary>
public enum InputPhase
{
    ButtonDown = 0,
    Button = 1,
    ButtonUp = 2,
    ButtonRepeat = 3,
    AxisContinuous = 4,
    AxisRepeat = 5,
}
