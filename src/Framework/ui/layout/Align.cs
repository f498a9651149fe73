namespace LaunchStomp.Framework.UI;

/// <summary>The anchor of the content that an aligner keeps in place.</summary>
public enum Align
{
    CenterX = 0,
    MidY = 1,
    TopLeft = 2,
    TopCenter = 3,
    TopRight = 4,
    MidLeft = 5,
    MidCenter = 6,
    MidRight = 7,
    BottomLeft = 8,
    BottomCenter = 9,
    BottomRight = 10,
    Left = 11,
    Top = 12,
    Right = 13,
    Bottom = 14,
}
