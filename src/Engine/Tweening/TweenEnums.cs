namespace LaunchStomp.Engine;

/// <summary>How a tween with several loops goes round.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,
    /// <summary>Odd loops run back along the same curve.</summary>
    Yoyo,
    /// <summary>Each loop continues from where the previous one ended.</summary>
    Incremental,
}

/// <summary>How a rotation tween reaches its end angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way on each axis (never more than 180 degrees).</summary>
    Shortest,
    /// <summary>Exactly to the angles given, so 0 to 360 is a whole turn.</summary>
    Beyond360,
    /// <summary>The angles given are added to the current ones; whole turns are kept.</summary>
    Add,
}

internal enum TweenKind : byte { Value, Rotation, Punch, Shake, Sequence }

internal enum ValueKind : byte { Float, Vector2, Vector3, Color, Long }

/// <summary>A property that a shortcut animates without a closure (the tween's transform or target holds it).</summary>
internal enum TransformProperty : byte
{
    None,
    ClockLocalTimeScale, TimelineTimeScale, TweenTimeScale, SpriteColor,
    Position, PositionX, PositionY, PositionZ,
    LocalPosition, LocalPositionX, LocalPositionY, LocalPositionZ,
    LocalScale, LocalScaleX, LocalScaleY, LocalScaleZ,
    EulerAngles, LocalEulerAngles,
}

/// <summary>Up to four float components of an animated value (float, vectors, colour).</summary>
internal struct V4
{
    public float x, y, z, w;
    public V4(float x, float y = 0, float z = 0, float w = 0) { this.x = x; this.y = y; this.z = z; this.w = w; }

    public static V4 operator +(V4 a, V4 b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);
    public static V4 operator -(V4 a, V4 b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);
    public static V4 operator *(V4 a, float f) => new(a.x * f, a.y * f, a.z * f, a.w * f);
    public readonly float Magnitude => MathF.Sqrt(x * x + y * y + z * z + w * w);

    public static V4 From(Vector3 v) => new(v.x, v.y, v.z);
    public readonly Vector3 ToVector3() => new(x, y, z);
}
