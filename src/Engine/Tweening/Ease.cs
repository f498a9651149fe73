/*
 * Turns the name of a curve and a normalised time into an eased value. Evaluate picks the formula:
 * simple curves are written in place, the power curves go through the Poly helpers, and the back,
 * elastic and bounce curves get their shape from Back, Elastic and BounceOut. Time is expected in
 * 0..1 and is not clamped for every curve, while the back and elastic results can leave 0..1 on
 * the way. The one outside setting read here is Tweens.defaultEase, which stands in for Unset.
 */
namespace LaunchStomp.Engine;

/// <summary>The standard named easing curves. <see cref="Unset"/> stands for <see cref="Tweens.defaultEase"/>.</summary>
public enum Ease
{
    Unset,
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>The curves themselves, over normalised time 0..1 (0 maps to 0 and 1 to 1 for every curve).</summary>
public static class EaseCurves
{
    /// <summary>
    /// With this value the back curves swing about a tenth of the whole change past the end: InBack
    /// is lowest near t = 0.42, at about -0.1.
    /// </summary>
    public const float DefaultOvershoot = 1.70158f;
    public const float DefaultAmplitude = 1f;
    const float HalfPi = MathF.PI / 2f;
    const float TwoPi = MathF.PI * 2f;

    /// <summary>
    /// The eased value at t. <paramref name="overshoot"/> is the back curves' overshoot or the elastic curves'
    /// amplitude (NaN: that family's default); <paramref name="period"/> is the elastic period (0: the default).
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshoot = float.NaN, float period = 0f)
    {
        switch (ease)
        {
            // The default may itself be Unset; falling back to OutQuad then keeps this call from
            // recursing without end.
            case Ease.Unset: return Evaluate(Tweens.defaultEase == Ease.Unset ? Ease.OutQuad : Tweens.defaultEase, t, overshoot, period);
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad: return PolyIn(t, 2);
            case Ease.OutQuad: return PolyOut(t, 2);
            case Ease.InOutQuad: return PolyInOut(t, 2);
            case Ease.InCubic: return PolyIn(t, 3);
            case Ease.OutCubic: return PolyOut(t, 3);
            case Ease.InOutCubic: return PolyInOut(t, 3);
            case Ease.InQuart: return PolyIn(t, 4);
            case Ease.OutQuart: return PolyOut(t, 4);
            case Ease.InOutQuart: return PolyInOut(t, 4);
            case Ease.InQuint: return PolyIn(t, 5);
            case Ease.OutQuint: return PolyOut(t, 5);
            case Ease.InOutQuint: return PolyInOut(t, 5);
            // The power alone gives 2^-10, about 0.001, at t = 0, so the start is returned as an
            // exact 0.
            case Ease.InExpo: return t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo: return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                if (t <= 0f) return 0f;
                if (t >= 1f) return 1f;
                return t < 0.5f ? 0.5f * MathF.Pow(2f, 20f * t - 10f) : 1f - 0.5f * MathF.Pow(2f, -20f * t + 10f);
            // Max keeps the root's argument from going negative, which would give NaN, if rounding
            // carries t just past 1.
            case Ease.InCirc: return 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));
            case Ease.OutCirc: { float u = t - 1f; return MathF.Sqrt(MathF.Max(0f, 1f - u * u)); }
            case Ease.InOutCirc:
                if (t < 0.5f) return 0.5f * (1f - MathF.Sqrt(MathF.Max(0f, 1f - 4f * t * t)));
                { float u = 2f * t - 2f; return 0.5f * (MathF.Sqrt(MathF.Max(0f, 1f - u * u)) + 1f); }
            case Ease.InBack: { float s = Back(overshoot); return t * t * ((s + 1f) * t - s); }
            case Ease.OutBack: { float s = Back(overshoot); float u = t - 1f; return u * u * ((s + 1f) * u + s) + 1f; }
            case Ease.InOutBack:
                {
                    // Each half is drawn at half height, which would halve the swing; the larger
                    // overshoot keeps it near a tenth of the whole change.
                    float s = Back(overshoot) * 1.525f;
                    if (t < 0.5f) { float u = 2f * t; return 0.5f * (u * u * ((s + 1f) * u - s)); }
                    { float u = 2f * t - 2f; return 0.5f * (u * u * ((s + 1f) * u + s) + 2f); }
                }
            case Ease.InElastic:
                {
                    if (t <= 0f) return 0f;
                    if (t >= 1f) return 1f;
                    Elastic(overshoot, period, 0.3f, out float a, out float p, out float s);
                    float u = t - 1f;
                    return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * TwoPi / p));
                }
            case Ease.OutElastic:
                {
                    if (t <= 0f) return 0f;
                    if (t >= 1f) return 1f;
                    Elastic(overshoot, period, 0.3f, out float a, out float p, out float s);
                    return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * TwoPi / p) + 1f;
                }
            case Ease.InOutElastic:
                {
                    if (t <= 0f) return 0f;
                    if (t >= 1f) return 1f;
                    Elastic(overshoot, period, 0.45f, out float a, out float p, out float s);
                    float u = 2f * t - 1f;
                    // u runs from -1 to 1 and both halves give 0.5 at u = 0, because Elastic picks
                    // s so that a * sin(s * TwoPi / p) is 1.
                    if (u < 0f) return -0.5f * (a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * TwoPi / p));
                    return a * MathF.Pow(2f, -10f * u) * MathF.Sin((u - s) * TwoPi / p) * 0.5f + 1f;
                }
            case Ease.InBounce: return 1f - BounceOut(1f - t);
            case Ease.OutBounce: return BounceOut(t);
            case Ease.InOutBounce: return t < 0.5f ? 0.5f * (1f - BounceOut(1f - 2f * t)) : 0.5f * (1f + BounceOut(2f * t - 1f));
            // A value outside the enum plays as linear.
            default: return t;
        }
    }

    static float PolyIn(float t, int n) => Pow(t, n);
    static float PolyOut(float t, int n) => 1f - Pow(1f - t, n);
    /// <summary>
    /// The factor 2^(n-1) makes the halves meet at 0.5. For n = 2, t = 0.25 gives 2 * 0.0625 =
    /// 0.125 and t = 0.75 gives 1 - 0.5 * 0.25 = 0.875.
    /// </summary>
    static float PolyInOut(float t, int n) => t < 0.5f ? Pow(2f, n - 1) * Pow(t, n) : 1f - 0.5f * Pow(2f - 2f * t, n);

    static float Pow(float x, int n)
    {
        float r = 1f;
        for (int i = 0; i < n; i++) r *= x;
        return r;
    }

    static float Back(float overshoot) => float.IsNaN(overshoot) ? DefaultOvershoot : overshoot;

    /// <summary>
    /// Yields amplitude a, period p and the shift s that makes the wave meet the curve's end value.
    /// With the defaults a = 1 and p = 0.3, asin(1) is a quarter turn, so s = 0.075, the same p / 4
    /// that the raised case uses.
    /// </summary>
    static void Elastic(float amplitude, float period, float defaultPeriod, out float a, out float p, out float s)
    {
        p = period > 0f ? period : defaultPeriod;
        a = float.IsNaN(amplitude) ? DefaultAmplitude : amplitude;
        // Below 1 the curve could not reach its end values; it is raised to 1, as is usual for this curve.
        if (a < 1f) { a = 1f; s = p / 4f; }
        else s = p / TwoPi * MathF.Asin(1f / a);
    }

    /// <summary>
    /// Four pieces of one parabola. Since n is d squared, the first reaches 1 at t = 1 / d; the
    /// later ones dip to 0.75, 0.9375 and 0.984375 and climb back to 1, the last exactly at t = 1.
    /// </summary>
    static float BounceOut(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
