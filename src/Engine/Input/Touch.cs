namespace LaunchStomp.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger on the screen this frame. Positions are screen pixels, origin bottom left, y up.</summary>
public struct Touch
{
    public int fingerId;
    public Vector2 position;
    /// <summary>How far the finger moved since the previous frame.</summary>
    public Vector2 deltaPosition;
    public TouchPhase phase;
    public int tapCount;
}
