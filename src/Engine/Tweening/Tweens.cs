namespace LaunchStomp.Engine;

/// <summary>
/// Makes tweens. A new tween plays at once: it first moves in the frame's tween pass, reads its start value when
/// its delay is over, and is killed when it completes unless auto-kill is off. Durations and delays are seconds.
/// </summary>
public static class Tweens
{
    /// <summary>The ease of a new tween, and what <see cref="Ease.Unset"/> stands for.</summary>
    public static Ease defaultEase = Ease.OutQuad;
    public static bool defaultAutoKill = true;

    internal static void ResetDefaults()
    {
        defaultEase = Ease.OutQuad;
        defaultAutoKill = true;
    }

    /// <summary>
    /// Makes that many tween records ready, and room to run as many at once, so a crowd's squashes and pops in the
    /// middle of play make none.
    /// </summary>
    public static void Reserve(int count) => TweenSystem.Reserve(count);

    // --- values through a getter and a setter ---

    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Value(ValueKind.Float, getter, setter, new V4(endValue), duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Value(ValueKind.Vector2, getter, setter, new V4(endValue.x, endValue.y), duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Value(ValueKind.Vector3, getter, setter, V4.From(endValue), duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Value(ValueKind.Color, getter, setter, new V4(endValue.r, endValue.g, endValue.b, endValue.a), duration);

    // --- values of an owner through a getter and a setter that take it: static ones capture nothing, so the
    // tween makes no closure ---

    public static Tween To(object owner, Func<object, float> getter, Action<object, float> setter, float endValue, float duration) =>
        Owned(ValueKind.Float, owner, getter, setter, new V4(endValue), duration);

    public static Tween To(object owner, Func<object, Vector2> getter, Action<object, Vector2> setter, Vector2 endValue, float duration) =>
        Owned(ValueKind.Vector2, owner, getter, setter, new V4(endValue.x, endValue.y), duration);

    public static Tween To(object owner, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 endValue, float duration) =>
        Owned(ValueKind.Vector3, owner, getter, setter, V4.From(endValue), duration);

    public static Tween To(object owner, Func<object, Color> getter, Action<object, Color> setter, Color endValue, float duration) =>
        Owned(ValueKind.Color, owner, getter, setter, new V4(endValue.r, endValue.g, endValue.b, endValue.a), duration);

    /// <summary>A 64-bit whole number; each step rounds to the nearest value.</summary>
    public static Tween To(Func<long> getter, Action<long> setter, long endValue, float duration)
    {
        TweenCore c = TweenSystem.Take(TweenKind.Value, duration);
        c.valueKind = ValueKind.Long;
        c.getter = getter;
        c.setter = setter;
        c.inputL = endValue;
        return new Tween(c);
    }

    /// <summary>A rotation in degrees through a getter and a setter of Euler angles.</summary>
    public static Tween ToAngles(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration, RotateMode mode = RotateMode.Shortest)
    {
        TweenCore c = TweenSystem.Take(TweenKind.Rotation, duration);
        c.valueKind = ValueKind.Vector3;
        c.getter = getter;
        c.setter = setter;
        c.inputV = V4.From(endValue);
        c.rotateMode = mode;
        return new Tween(c);
    }

    /// <summary>
    /// Swings the value toward the direction and back to where it started. vibrato is swings per second;
    /// elasticity 1 swings as far past the start, 0 stops at the start.
    /// </summary>
    public static Tween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 direction, float duration, int vibrato = 10, float elasticity = 1f)
    {
        TweenCore c = TweenSystem.Take(TweenKind.Punch, duration);
        c.valueKind = ValueKind.Vector3;
        c.getter = getter;
        c.setter = setter;
        c.inputV = V4.From(direction);
        c.vibrato = Math.Max(1, vibrato);
        c.elasticity = elasticity;
        return new Tween(c);
    }

    /// <summary>
    /// Shakes the value around where it started, by up to the strength on each axis, vibrato moves per second,
    /// each turned off the opposite of the last by up to randomness degrees; fading out shrinks it to the end.
    /// </summary>
    public static Tween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        TweenCore c = TweenSystem.Take(TweenKind.Shake, duration);
        c.valueKind = ValueKind.Vector3;
        c.getter = getter;
        c.setter = setter;
        InitShake(c, V4.From(strength), vibrato, randomness, fadeOut);
        return new Tween(c);
    }

    /// <summary>An empty sequence; fill it with Append, Join, Insert, AppendInterval and AppendCallback.</summary>
    public static Tween Sequence()
    {
        TweenCore c = TweenSystem.Take(TweenKind.Sequence, 0f);
        return new Tween(c);
    }

    // --- by target ---

    /// <summary>Kills every tween whose target is this object; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => TweenSystem.KillTarget(target, complete);

    public static int KillAll(bool complete = false) => TweenSystem.KillTarget(null, complete);

    /// <summary>Whether a live tween has this target (when playingOnly, one that is playing).</summary>
    public static bool IsTweening(object target, bool playingOnly = false) => TweenSystem.HasTarget(target, playingOnly);

    /// <summary>The tweens alive now, sequences counted once with their nested tweens.</summary>
    public static int activeCount => TweenSystem.ActiveCount();

    // --- shared by the shortcuts ---

    static Tween Value(ValueKind kind, Delegate getter, Delegate setter, V4 end, float duration) =>
        Owned(kind, null, getter, setter, end, duration);

    // With no owner, the getter and the setter take nothing.
    static Tween Owned(ValueKind kind, object? owner, Delegate getter, Delegate setter, V4 end, float duration)
    {
        TweenCore c = TweenSystem.Take(TweenKind.Value, duration);
        c.valueKind = kind;
        c.owner = owner;
        c.getter = getter;
        c.setter = setter;
        c.inputV = end;
        return new Tween(c);
    }

    internal static Tween Property(TweenKind kind, Transform t, TransformProperty property, V4 end, float duration)
    {
        TweenCore c = TweenSystem.Take(kind, duration);
        c.valueKind = ValueKind.Vector3;
        c.property = property;
        c.transform = t;
        c.target = t;
        c.targetObject = t;
        c.inputV = end;
        return new Tween(c);
    }

    internal static Tween Property(object target, TransformProperty property, float end, float duration)
    {
        TweenCore c = TweenSystem.Take(TweenKind.Value, duration);
        c.valueKind = ValueKind.Float;
        c.property = property;
        c.target = target;
        c.targetObject = target as EngineObject;
        c.inputV = new V4(end);
        return new Tween(c);
    }

    /// <summary>A sprite's colour, read and written on the sprite itself: no getter or setter is made for it.</summary>
    internal static Tween SpriteColor(BaseSprite sprite, Color end, float duration)
    {
        TweenCore c = TweenSystem.Take(TweenKind.Value, duration);
        c.valueKind = ValueKind.Color;
        c.property = TransformProperty.SpriteColor;
        c.target = sprite;
        c.targetObject = sprite;
        c.inputV = new V4(end.r, end.g, end.b, end.a);
        return new Tween(c);
    }

    internal static void InitShake(TweenCore c, V4 strength, int vibrato, float randomness, bool fadeOut)
    {
        c.inputV = strength;
        c.vibrato = Math.Max(1, vibrato);
        c.randomness = randomness;
        c.fadeOut = fadeOut;
        c.seed = TweenSystem.NextSeed();
    }
}
