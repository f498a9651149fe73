namespace LaunchStomp.Engine;

/// <summary>
/// Tweens of a transform. Each has the transform as its target, so it is killed with its object, and needs no
/// closure: starting one in steady play allocates nothing.
/// </summary>
public static class TransformTweens
{
    public static Tween DOMove(this Transform t, Vector3 end, float duration) => Tweens.Property(TweenKind.Value, t, TransformProperty.Position, V4.From(end), duration);
    public static Tween DOMoveX(this Transform t, float end, float duration) => Axis(t, TransformProperty.PositionX, end, duration);
    public static Tween DOMoveY(this Transform t, float end, float duration) => Axis(t, TransformProperty.PositionY, end, duration);
    public static Tween DOMoveZ(this Transform t, float end, float duration) => Axis(t, TransformProperty.PositionZ, end, duration);

    public static Tween DOLocalMove(this Transform t, Vector3 end, float duration) => Tweens.Property(TweenKind.Value, t, TransformProperty.LocalPosition, V4.From(end), duration);
    public static Tween DOLocalMoveX(this Transform t, float end, float duration) => Axis(t, TransformProperty.LocalPositionX, end, duration);
    public static Tween DOLocalMoveY(this Transform t, float end, float duration) => Axis(t, TransformProperty.LocalPositionY, end, duration);
    public static Tween DOLocalMoveZ(this Transform t, float end, float duration) => Axis(t, TransformProperty.LocalPositionZ, end, duration);

    /// <summary>The local scale.</summary>
    public static Tween DOScale(this Transform t, Vector3 end, float duration) => Tweens.Property(TweenKind.Value, t, TransformProperty.LocalScale, V4.From(end), duration);
    /// <summary>The local scale, the same on all three axes.</summary>
    public static Tween DOScale(this Transform t, float end, float duration) => Tweens.Property(TweenKind.Value, t, TransformProperty.LocalScale, new V4(end, end, end), duration);
    public static Tween DOScaleX(this Transform t, float end, float duration) => Axis(t, TransformProperty.LocalScaleX, end, duration);
    public static Tween DOScaleY(this Transform t, float end, float duration) => Axis(t, TransformProperty.LocalScaleY, end, duration);
    public static Tween DOScaleZ(this Transform t, float end, float duration) => Axis(t, TransformProperty.LocalScaleZ, end, duration);

    /// <summary>The world rotation, in Euler degrees.</summary>
    public static Tween DORotate(this Transform t, Vector3 end, float duration, RotateMode mode = RotateMode.Shortest) => Rotation(t, TransformProperty.EulerAngles, end, duration, mode);
    /// <summary>The local rotation, in Euler degrees.</summary>
    public static Tween DOLocalRotate(this Transform t, Vector3 end, float duration, RotateMode mode = RotateMode.Shortest) => Rotation(t, TransformProperty.LocalEulerAngles, end, duration, mode);

    /// <summary>Punches the local position toward a direction and back (see <see cref="Tweens.Punch"/>).</summary>
    public static Tween DOPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) => Punch(t, TransformProperty.LocalPosition, punch, duration, vibrato, elasticity);
    public static Tween DOPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) => Punch(t, TransformProperty.LocalScale, punch, duration, vibrato, elasticity);
    public static Tween DOPunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) => Punch(t, TransformProperty.LocalEulerAngles, punch, duration, vibrato, elasticity);

    /// <summary>Shakes the local position (see <see cref="Tweens.Shake"/>).</summary>
    public static Tween DOShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, TransformProperty.LocalPosition, duration, V4.From(strength), vibrato, randomness, fadeOut);
    /// <summary>Shakes the local position in the plane; z orders drawing, so it stays.</summary>
    public static Tween DOShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, TransformProperty.LocalPosition, duration, new V4(strength, strength), vibrato, randomness, fadeOut);
    public static Tween DOShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, TransformProperty.LocalEulerAngles, duration, V4.From(strength), vibrato, randomness, fadeOut);
    /// <summary>Shakes the local rotation about all three axes by up to the strength in degrees.</summary>
    public static Tween DOShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, TransformProperty.LocalEulerAngles, duration, new V4(strength, strength, strength), vibrato, randomness, fadeOut);
    public static Tween DOShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, TransformProperty.LocalScale, duration, V4.From(strength), vibrato, randomness, fadeOut);

    static Tween Axis(Transform t, TransformProperty p, float end, float duration)
    {
        Tween tw = Tweens.Property(TweenKind.Value, t, p, new V4(end), duration);
        tw.live!.valueKind = ValueKind.Float;
        return tw;
    }

    static Tween Rotation(Transform t, TransformProperty p, Vector3 end, float duration, RotateMode mode)
    {
        Tween tw = Tweens.Property(TweenKind.Rotation, t, p, V4.From(end), duration);
        tw.live!.rotateMode = mode;
        return tw;
    }

    static Tween Punch(Transform t, TransformProperty p, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        Tween tw = Tweens.Property(TweenKind.Punch, t, p, V4.From(punch), duration);
        TweenCore c = tw.live!;
        c.vibrato = Math.Max(1, vibrato);
        c.elasticity = elasticity;
        return tw;
    }

    static Tween Shake(Transform t, TransformProperty p, float duration, V4 strength, int vibrato, float randomness, bool fadeOut)
    {
        Tween tw = Tweens.Property(TweenKind.Shake, t, p, default, duration);
        Tweens.InitShake(tw.live!, strength, vibrato, randomness, fadeOut);
        return tw;
    }
}

/// <summary>Tweens of a sprite's colour; the sprite is the target, and no closure is made.</summary>
public static class SpriteTweens
{
    public static Tween DOColor(this BaseSprite sprite, Color end, float duration) => Tweens.SpriteColor(sprite, end, duration);
}

/// <summary>Tweens of time scales: of the global clock, of an object's timeline, of another tween.</summary>
public static class TimeScaleTweens
{
    /// <summary>The clock's own time scale, for slow motion (down to 0 freezes what follows the clock).</summary>
    public static Tween DOLocalTimeScale(this GlobalClock clock, float end, float duration) =>
        Tweens.Property(clock, TransformProperty.ClockLocalTimeScale, end, duration);

    /// <summary>The timeline's own time scale; it is killed with the timeline.</summary>
    public static Tween DOTimeScale(this Timeline timeline, float end, float duration) =>
        Tweens.Property(timeline, TransformProperty.TimelineTimeScale, end, duration);

    /// <summary>Another tween's time scale; nothing moves once that tween is gone.</summary>
    public static Tween DOTimeScale(this Tween tween, float end, float duration)
    {
        Tween tw = Tweens.Property(null!, TransformProperty.TweenTimeScale, end, duration);
        TweenCore c = tw.live!;
        c.target = null;
        if (tween.live is TweenCore other) { c.targetTween = other; c.targetId = other.id; }
        return tw;
    }
}
