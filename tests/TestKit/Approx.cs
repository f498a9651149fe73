using LaunchStomp.Engine;
using Xunit;

namespace LaunchStomp.TestKit;

/// <summary>Comparisons of values that come out of float arithmetic.</summary>
public static class Approx
{
    /// <summary>The two points lie within the given distance of each other.</summary>
    public static void Near(Vector3 expected, Vector3 actual, float within = 1e-3f)
    {
        float off = (expected - actual).magnitude;
        Assert.True(off <= within, $"expected {expected}, got {actual} ({off} off, {within} allowed)");
    }

    public static void Near(System.Numerics.Vector2 expected, System.Numerics.Vector2 actual, float within = 1e-3f)
    {
        float off = System.Numerics.Vector2.Distance(expected, actual);
        Assert.True(off <= within, $"expected {expected}, got {actual} ({off} off, {within} allowed)");
    }

    /// <summary>Equal to about six significant digits: for values from tables and float formulas of any size.</summary>
    public static void AssertClose(double expected, double actual, double relative = 1e-6)
    {
        double tolerance = Math.Max(relative, Math.Abs(expected) * relative);
        Assert.True(Math.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
