/*
 * Pins the numbers that EaseCurves.Evaluate returns for the named eases. The first theory covers
 * the plain curves, the second the overshoot argument, which serves as amplitude for the elastic
 * curves, and two facts cover the elastic period and the Unset ease. Only the last test needs a
 * GameHost, since it reads and changes Tweens.defaultEase; the others call Evaluate directly with
 * a progress from 0 to 1.
 */
namespace LaunchStomp.Engine.Tests.Tweening;

public class TweenEaseTests
{
    // Known values of the standard curves: start, middle, end and one more point each.
    [Theory]
    [InlineData(Ease.Linear, 0f, 0f)] [InlineData(Ease.Linear, 0.25f, 0.25f)] [InlineData(Ease.Linear, 0.5f, 0.5f)] [InlineData(Ease.Linear, 1f, 1f)]
    [InlineData(Ease.InSine, 0f, 0f)] [InlineData(Ease.InSine, 0.5f, 0.2928932f)] [InlineData(Ease.InSine, 0.25f, 0.0761205f)] [InlineData(Ease.InSine, 1f, 1f)]
    [InlineData(Ease.OutSine, 0f, 0f)] [InlineData(Ease.OutSine, 0.5f, 0.7071068f)] [InlineData(Ease.OutSine, 0.25f, 0.3826834f)] [InlineData(Ease.OutSine, 1f, 1f)]
    [InlineData(Ease.InOutSine, 0f, 0f)] [InlineData(Ease.InOutSine, 0.5f, 0.5f)] [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)] [InlineData(Ease.InOutSine, 1f, 1f)]
    [InlineData(Ease.InQuad, 0f, 0f)] [InlineData(Ease.InQuad, 0.5f, 0.25f)] [InlineData(Ease.InQuad, 0.25f, 0.0625f)] [InlineData(Ease.InQuad, 1f, 1f)]
    [InlineData(Ease.OutQuad, 0f, 0f)] [InlineData(Ease.OutQuad, 0.5f, 0.75f)] [InlineData(Ease.OutQuad, 0.25f, 0.4375f)] [InlineData(Ease.OutQuad, 1f, 1f)]
    [InlineData(Ease.InOutQuad, 0f, 0f)] [InlineData(Ease.InOutQuad, 0.5f, 0.5f)] [InlineData(Ease.InOutQuad, 0.25f, 0.125f)] [InlineData(Ease.InOutQuad, 1f, 1f)]
    [InlineData(Ease.InCubic, 0f, 0f)] [InlineData(Ease.InCubic, 0.5f, 0.125f)] [InlineData(Ease.InCubic, 0.25f, 0.015625f)] [InlineData(Ease.InCubic, 1f, 1f)]
    [InlineData(Ease.OutCubic, 0f, 0f)] [InlineData(Ease.OutCubic, 0.5f, 0.875f)] [InlineData(Ease.OutCubic, 0.25f, 0.578125f)] [InlineData(Ease.OutCubic, 1f, 1f)]
    [InlineData(Ease.InOutCubic, 0f, 0f)] [InlineData(Ease.InOutCubic, 0.5f, 0.5f)] [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)] [InlineData(Ease.InOutCubic, 1f, 1f)]
    [InlineData(Ease.InQuart, 0f, 0f)] [InlineData(Ease.InQuart, 0.5f, 0.0625f)] [InlineData(Ease.InQuart, 0.75f, 0.3164063f)] [InlineData(Ease.InQuart, 1f, 1f)]
    [InlineData(Ease.OutQuart, 0f, 0f)] [InlineData(Ease.OutQuart, 0.5f, 0.9375f)] [InlineData(Ease.OutQuart, 0.25f, 0.6835938f)] [InlineData(Ease.OutQuart, 1f, 1f)]
    [InlineData(Ease.InOutQuart, 0f, 0f)] [InlineData(Ease.InOutQuart, 0.5f, 0.5f)] [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)] [InlineData(Ease.InOutQuart, 1f, 1f)]
    [InlineData(Ease.InQuint, 0f, 0f)] [InlineData(Ease.InQuint, 0.5f, 0.03125f)] [InlineData(Ease.InQuint, 0.75f, 0.2373047f)] [InlineData(Ease.InQuint, 1f, 1f)]
    [InlineData(Ease.OutQuint, 0f, 0f)] [InlineData(Ease.OutQuint, 0.5f, 0.96875f)] [InlineData(Ease.OutQuint, 0.25f, 0.7626953f)] [InlineData(Ease.OutQuint, 1f, 1f)]
    [InlineData(Ease.InOutQuint, 0f, 0f)] [InlineData(Ease.InOutQuint, 0.5f, 0.5f)] [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)] [InlineData(Ease.InOutQuint, 1f, 1f)]
    [InlineData(Ease.InExpo, 0f, 0f)] [InlineData(Ease.InExpo, 0.5f, 0.03125f)] [InlineData(Ease.InExpo, 0.9f, 0.5f)] [InlineData(Ease.InExpo, 1f, 1f)]
    [InlineData(Ease.OutExpo, 0f, 0f)] [InlineData(Ease.OutExpo, 0.5f, 0.96875f)] [InlineData(Ease.OutExpo, 0.1f, 0.5f)] [InlineData(Ease.OutExpo, 1f, 1f)]
    [InlineData(Ease.InOutExpo, 0f, 0f)] [InlineData(Ease.InOutExpo, 0.5f, 0.5f)] [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)] [InlineData(Ease.InOutExpo, 1f, 1f)]
    [InlineData(Ease.InCirc, 0f, 0f)] [InlineData(Ease.InCirc, 0.5f, 0.1339746f)] [InlineData(Ease.InCirc, 0.6f, 0.2f)] [InlineData(Ease.InCirc, 1f, 1f)]
    [InlineData(Ease.OutCirc, 0f, 0f)] [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)] [InlineData(Ease.OutCirc, 0.4f, 0.8f)] [InlineData(Ease.OutCirc, 1f, 1f)]
    [InlineData(Ease.InOutCirc, 0f, 0f)] [InlineData(Ease.InOutCirc, 0.5f, 0.5f)] [InlineData(Ease.InOutCirc, 0.3f, 0.1f)] [InlineData(Ease.InOutCirc, 1f, 1f)]
    [InlineData(Ease.InBack, 0f, 0f)] [InlineData(Ease.InBack, 0.5f, -0.0876975f)] [InlineData(Ease.InBack, 0.25f, -0.0641365f)] [InlineData(Ease.InBack, 1f, 1f)]
    [InlineData(Ease.OutBack, 0f, 0f)] [InlineData(Ease.OutBack, 0.5f, 1.0876975f)] [InlineData(Ease.OutBack, 0.75f, 1.0641365f)] [InlineData(Ease.OutBack, 1f, 1f)]
    [InlineData(Ease.InOutBack, 0f, 0f)] [InlineData(Ease.InOutBack, 0.5f, 0.5f)] [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)] [InlineData(Ease.InOutBack, 1f, 1f)]
    [InlineData(Ease.InElastic, 0f, 0f)] [InlineData(Ease.InElastic, 0.5f, -0.015625f)] [InlineData(Ease.InElastic, 0.85f, -0.3535534f)] [InlineData(Ease.InElastic, 1f, 1f)]
    [InlineData(Ease.OutElastic, 0f, 0f)] [InlineData(Ease.OutElastic, 0.5f, 1.015625f)] [InlineData(Ease.OutElastic, 0.15f, 1.3535534f)] [InlineData(Ease.OutElastic, 1f, 1f)]
    [InlineData(Ease.InOutElastic, 0f, 0f)] [InlineData(Ease.InOutElastic, 0.5f, 0.5f)] [InlineData(Ease.InOutElastic, 0.25f, 0.0119694f)] [InlineData(Ease.InOutElastic, 1f, 1f)]
    [InlineData(Ease.InBounce, 0f, 0f)] [InlineData(Ease.InBounce, 0.5f, 0.234375f)] [InlineData(Ease.InBounce, 0.25f, 0.0273438f)] [InlineData(Ease.InBounce, 1f, 1f)]
    [InlineData(Ease.OutBounce, 0f, 0f)] [InlineData(Ease.OutBounce, 0.5f, 0.765625f)] [InlineData(Ease.OutBounce, 0.25f, 0.4726563f)] [InlineData(Ease.OutBounce, 1f, 1f)]
    [InlineData(Ease.InOutBounce, 0f, 0f)] [InlineData(Ease.InOutBounce, 0.5f, 0.5f)] [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)] [InlineData(Ease.InOutBounce, 1f, 1f)]
    public void Curves_match_known_values(Ease ease, float t, float expected)
    {
        // Both numbers are rounded to four decimals before they are compared. That is tight enough
        // to demand exact ends: the plain formula 2^(10(t - 1)) gives InExpo about 0.001 at t = 0,
        // which would fail against the expected 0. The In and Out forms mirror each other, In(t) =
        // 1 - Out(1 - t), so InBounce at 0.5 is 1 - 0.765625 = 0.234375. The expected InOutElastic
        // value at 0.25 fits a wave period of 0.45, while InElastic and OutElastic fit 0.3.
        Assert.Equal(expected, EaseCurves.Evaluate(ease, t), 4);
    }

    [Theory]
    [InlineData(Ease.OutBack, 0.5f, 0f, 0.875f)]          // no overshoot is a cubic
    [InlineData(Ease.OutBack, 0.5f, 12f, 2.375f)]         // the sight's pop in the barrel form
    [InlineData(Ease.OutElastic, 0.5f, 1f, 1.015625f)]    // amplitude 1 is the plain curve
    [InlineData(Ease.OutElastic, 0.5f, 0.5f, 1.015625f)]  // below 1 the amplitude is raised to 1
    public void Overshoot_and_amplitude_shape_the_curves(Ease ease, float t, float overshoot, float expected)
    {
        // OutBack follows 1 + u²((s + 1)u + s) with u = t - 1 and s the overshoot. At t = 0.5 an s
        // of 0 gives 1 - 0.125 = 0.875, and an s of 12 gives 1 + 0.25 × 5.5 = 2.375. For
        // OutElastic the amplitudes 0.5 and 1 have to give the same result.
        Assert.Equal(expected, EaseCurves.Evaluate(ease, t, overshoot), 4);
    }

    [Fact]
    public void Elastic_period_sets_the_wave_length()
    {
        // The first crest comes a quarter period after the wave's phase offset (a quarter period too).
        Assert.Equal(1.1767767f, EaseCurves.Evaluate(Ease.OutElastic, 0.25f, 1f, 0.5f), 4);
        // A period of 0 selects the default wave, here equal to a period of 0.3. At t = 0.25 the
        // decay is 2^-2.5 = 0.1767767 and the sine stands at (0.25 - 0.075) / 0.3 of a turn, which
        // is -0.5, so the result is 1 - 0.0883883. With the period of 0.5 above, the sine is 1 and
        // the whole decay is added.
        Assert.Equal(0.9116117f, EaseCurves.Evaluate(Ease.OutElastic, 0.25f, 1f, 0f), 4);
    }

    [Fact]
    public void Unset_ease_stands_for_the_default()
    {
        using var host = new GameHost();
        // Relies on OutQuad being the default in a new host, so it has to come before the
        // assignment below. Both sides are 1 - 0.7² = 0.51.
        Assert.Equal(EaseCurves.Evaluate(Ease.OutQuad, 0.3f), EaseCurves.Evaluate(Ease.Unset, 0.3f));
        Tweens.defaultEase = Ease.InCubic;
        // Unset is resolved when the curve is evaluated, so the changed default counts at once:
        // 0.3³ = 0.027.
        Assert.Equal(EaseCurves.Evaluate(Ease.InCubic, 0.3f), EaseCurves.Evaluate(Ease.Unset, 0.3f));
    }
}
