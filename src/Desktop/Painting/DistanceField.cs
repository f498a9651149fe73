using System.Runtime.CompilerServices;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// Exact squared Euclidean distances over a grid (Felzenszwalb and Huttenlocher's two passes of lower envelopes of
/// parabolas): cells that hold 0 are the features, the others hold a very large value on the way in.
/// </summary>
internal static class DistanceField
{
    // Made at start-up on a worker while much else is compiled: unoptimised code would take twice as long.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Transform(Span<float> grid, int width, int height)
    {
        int longest = Math.Max(width, height);
        var f = new float[longest];
        var d = new float[longest];
        var v = new int[longest];
        var z = new float[longest + 1];
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++) f[y] = grid[y * width + x];
            Line(f, height, d, v, z);
            for (int y = 0; y < height; y++) grid[y * width + x] = d[y];
        }
        for (int y = 0; y < height; y++)
        {
            grid.Slice(y * width, width).CopyTo(f);
            Line(f, width, d, v, z);
            d.AsSpan(0, width).CopyTo(grid.Slice(y * width, width));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Line(float[] f, int n, float[] d, int[] v, float[] z)
    {
        int k = 0;
        v[0] = 0;
        z[0] = float.NegativeInfinity;
        z[1] = float.PositiveInfinity;
        for (int q = 1; q < n; q++)
        {
            float s = ((f[q] + q * q) - (f[v[k]] + v[k] * v[k])) / (2f * q - 2f * v[k]);
            while (s <= z[k])
            {
                k--;
                s = ((f[q] + q * q) - (f[v[k]] + v[k] * v[k])) / (2f * q - 2f * v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = float.PositiveInfinity;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            float dq = q - v[k];
            d[q] = dq * dq + f[v[k]];
        }
    }
}
