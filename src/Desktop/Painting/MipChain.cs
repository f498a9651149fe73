namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// The smaller copies of a square sheet a texture samples when shown small, made on the CPU (any thread) right after
/// the sheet's pixels, each level the box average of the one above, straight after it in the same array: a machine
/// without a graphics driver makes them on the paint thread at a cost of tens of milliseconds a sheet.
/// </summary>
internal static class MipChain
{
    /// <summary>Levels of a square side down to one pixel, the full picture included.</summary>
    public static int Levels(int side)
    {
        int levels = 1;
        while (side > 1) { side >>= 1; levels++; }
        return levels;
    }

    /// <summary>Bytes of RGBA pixels of every level together.</summary>
    public static int Bytes(int side)
    {
        int total = 0;
        for (int s = side; s >= 1; s >>= 1) total += s * s * 4;
        return total;
    }

    /// <summary>Fills the levels after the first from it; the array holds <see cref="Bytes"/> of them.</summary>
    public static unsafe void Build(byte[] chain, int side)
    {
        fixed (byte* start = chain)
        {
            uint* from = (uint*)start;
            for (int s = side; s > 1; s >>= 1)
            {
                int half = s >> 1;
                uint* to = from + s * s;
                for (int y = 0; y < half; y++)
                {
                    uint* top = from + 2 * y * s, bottom = top + s, into = to + y * half;
                    for (int x = 0; x < half; x++)
                    {
                        uint a = top[2 * x], b = top[2 * x + 1], c = bottom[2 * x], d = bottom[2 * x + 1];
                        // Two channels at a time in the spare bits between them; rounded to nearest.
                        uint even = ((a & 0x00ff00ffu) + (b & 0x00ff00ffu) + (c & 0x00ff00ffu) + (d & 0x00ff00ffu) + 0x00020002u) >> 2;
                        uint odd = (((a >> 8) & 0x00ff00ffu) + ((b >> 8) & 0x00ff00ffu) + ((c >> 8) & 0x00ff00ffu) + ((d >> 8) & 0x00ff00ffu) + 0x00020002u) >> 2;
                        into[x] = (even & 0x00ff00ffu) | ((odd & 0x00ff00ffu) << 8);
                    }
                }
                from = to;
            }
        }
    }
}
