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
    /// <summary>Pixels covered so far (each quad's box within the target), counting overlaps.</summary>
    public double pixels;
    // The quads' corners count in the target's units: this many pixels to a unit, within this box.
    float scale, width, height;

    public void Start(ulong seed, float pixelScale, float targetWidth, float targetHeight)
    {
        hash = seed;
        pixels = 0;
        scale = pixelScale;
        width = targetWidth;
        height = targetHeight;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Mix(ulong value) => hash = Mixed(hash, value);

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
        float x0 = MathF.Max(0f, MathF.Min(MathF.Min(tl.X, bl.X), MathF.Min(br.X, tr.X)));
        float x1 = MathF.Min(width, MathF.Max(MathF.Max(tl.X, bl.X), MathF.Max(br.X, tr.X)));
        float y0 = MathF.Max(0f, MathF.Min(MathF.Min(tl.Y, bl.Y), MathF.Min(br.Y, tr.Y)));
        float y1 = MathF.Min(height, MathF.Max(MathF.Max(tl.Y, bl.Y), MathF.Max(br.Y, tr.Y)));
        if (x1 > x0 && y1 > y0) pixels += (double)(x1 - x0) * (y1 - y0) * scale * scale;
    }

    /// <summary>A whole rectangle of the target filled or cleared with one colour.</summary>
    public void Fill(float x, float y, float w, float h, RColor colour)
    {
        Mix(0xF111UL);
        Mix((ulong)BitConverter.SingleToUInt32Bits(x) << 32 | BitConverter.SingleToUInt32Bits(y));
        Mix((ulong)BitConverter.SingleToUInt32Bits(w) << 32 | BitConverter.SingleToUInt32Bits(h));
        Mix((ulong)colour.R << 24 | (ulong)colour.G << 16 | (ulong)colour.B << 8 | colour.A);
        pixels += (double)MathF.Max(0f, MathF.Min(w, width) * MathF.Min(h, height)) * scale * scale;
    }

    static ulong Pair(NVector2 v) => (ulong)BitConverter.SingleToUInt32Bits(v.X) << 32 | BitConverter.SingleToUInt32Bits(v.Y);
}
