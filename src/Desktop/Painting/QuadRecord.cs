using System.Runtime.CompilerServices;
using RColor = Raylib_cs.Color;
using NVector2 = System.Numerics.Vector2;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// A running fingerprint of what a stretch of painting draws, quad by quad (texture, corners, texture part, tint),
/// and about how many of the target's pixels it covers. Two stretches with the same fingerprint draw the same.
/// </summary>
internal struct QuadRecord
{
    public ulong hash;
    /// <summary>The fingerprint of the current step alone, and the box it draws in (target units; empty when x0 > x1).</summary>
    public ulong stepHash;
    public float x0, y0, x1, y1;
    /// <summary>Pixels covered so far (each quad's box within the target), counting overlaps.</summary>
    public double pixels;
    // The quads' corners count in the target's units: this many pixels to a unit, within this box.
    float scale, width, height;
    ulong seed;

    public void Start(ulong seed, float pixelScale, float targetWidth, float targetHeight)
    {
        hash = this.seed = seed;
        pixels = 0;
        NextStep();
        scale = pixelScale;
        width = targetWidth;
        height = targetHeight;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Mix(ulong value)
    {
        hash = Mixed(hash, value);
        stepHash = Mixed(stepHash, value);
    }

    /// <summary>A new step begins: its own fingerprint and box start empty.</summary>
    public void NextStep()
    {
        stepHash = seed;
        x0 = y0 = float.MaxValue;
        x1 = y1 = float.MinValue;
    }

    void Reach(float ax, float ay, float bx, float by)
    {
        x0 = MathF.Min(x0, ax); y0 = MathF.Min(y0, ay);
        x1 = MathF.Max(x1, bx); y1 = MathF.Max(y1, by);
    }

    public void Mix(float value) => Mix((ulong)BitConverter.SingleToUInt32Bits(value));

    public static ulong Mixed(ulong hash, ulong value)
    {
        // A 64-bit multiply-rotate mix: cheap, and every bit of the value reaches every bit of the hash.
        hash ^= value * 0x9E3779B97F4A7C15UL;
        hash = (hash << 27 | hash >> 37) * 0xBF58476D1CE4E5B9UL;
        return hash ^ (hash >> 31);
    }

    public void Quad(uint texture, NVector2 tl, NVector2 bl, NVector2 br, NVector2 tr, float u0, float v0, float u1, float v1, RColor tint)
    {
        Mix(texture);
        Mix(Pair(tl)); Mix(Pair(bl)); Mix(Pair(br)); Mix(Pair(tr));
        Mix((ulong)BitConverter.SingleToUInt32Bits(u0) << 32 | BitConverter.SingleToUInt32Bits(v0));
        Mix((ulong)BitConverter.SingleToUInt32Bits(u1) << 32 | BitConverter.SingleToUInt32Bits(v1));
        Mix((ulong)tint.R << 24 | (ulong)tint.G << 16 | (ulong)tint.B << 8 | tint.A);
        if (tint.A == 0) return;
        float ax = MathF.Max(0f, MathF.Min(MathF.Min(tl.X, bl.X), MathF.Min(br.X, tr.X)));
        float bx = MathF.Min(width, MathF.Max(MathF.Max(tl.X, bl.X), MathF.Max(br.X, tr.X)));
        float ay = MathF.Max(0f, MathF.Min(MathF.Min(tl.Y, bl.Y), MathF.Min(br.Y, tr.Y)));
        float by = MathF.Min(height, MathF.Max(MathF.Max(tl.Y, bl.Y), MathF.Max(br.Y, tr.Y)));
        if (bx > ax && by > ay)
        {
            pixels += (double)(bx - ax) * (by - ay) * scale * scale;
            Reach(ax, ay, bx, by);
        }
    }

    /// <summary>A whole rectangle of the target filled or cleared with one colour.</summary>
    public void Fill(float x, float y, float w, float h, RColor colour)
    {
        Mix(0xF111UL);
        Mix((ulong)BitConverter.SingleToUInt32Bits(x) << 32 | BitConverter.SingleToUInt32Bits(y));
        Mix((ulong)BitConverter.SingleToUInt32Bits(w) << 32 | BitConverter.SingleToUInt32Bits(h));
        Mix((ulong)colour.R << 24 | (ulong)colour.G << 16 | (ulong)colour.B << 8 | colour.A);
        if (w <= 0 || h <= 0) return;
        pixels += (double)MathF.Max(0f, MathF.Min(w, width) * MathF.Min(h, height)) * scale * scale;
        Reach(MathF.Max(0f, x), MathF.Max(0f, y), MathF.Min(width, x + w), MathF.Min(height, y + h));
    }

    static ulong Pair(NVector2 v) => (ulong)BitConverter.SingleToUInt32Bits(v.X) << 32 | BitConverter.SingleToUInt32Bits(v.Y);
}
