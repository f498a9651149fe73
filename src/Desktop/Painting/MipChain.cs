namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// The smaller copies of a square sheet a texture samples when shown small, made on the CPU (any thread) right after
/// the sheet's pixels, each level the box average of the one above, straight after it in the same array: a machine
/// without a graphics driver makes them on the paint thread at a cost of tens of milliseconds a sheet.
/// </summary>
internal static class MipChain
{
    /// <summary>Levels of a square side down to one pixel, the full picture included.</summary>
    public static int Levels(int side) => Levels(side, side);

    /// <summary>Levels of a picture down to one pixel, each half the one above (at least one pixel) on each side.</summary>
    public static int Levels(int width, int height)
    {
        int levels = 1;
        while (width > 1 || height > 1) { width = Math.Max(1, width >> 1); height = Math.Max(1, height >> 1); levels++; }
        return levels;
    }

    /// <summary>Bytes of RGBA pixels of every level together.</summary>
    public static int Bytes(int side) => Bytes(side, side);

    public static int Bytes(int width, int height)
    {
        int total = width * height * 4;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width >> 1);
            height = Math.Max(1, height >> 1);
            total += width * height * 4;
        }
        return total;
    }

    /// <summary>
    /// The levels of any picture: each pixel the average of the (up to) four under it; a side of odd length drops
    /// its last row or column, as the graphics driver's own does.
    /// </summary>
    public static unsafe void Build(byte[] chain, int width, int height)
    {
        fixed (byte* start = chain) Build(start, width, height);
    }

    /// <summary>As <see cref="Build(byte[], int, int)"/>, for pixels outside the managed heap.</summary>
    public static unsafe void Build(byte* start, int width, int height)
    {
        if (width == height && (width & (width - 1)) == 0) { Build(start, width); return; }
        uint* from = (uint*)start;
        int w = width, h = height;
        while (w > 1 || h > 1)
        {
            int nw = Math.Max(1, w >> 1), nh = Math.Max(1, h >> 1);
            uint* to = from + w * h;
            for (int y = 0; y < nh; y++)
            {
                int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
                for (int x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                    to[y * nw + x] = Average(from[y0 * w + x0], from[y0 * w + x1], from[y1 * w + x0], from[y1 * w + x1]);
                }
            }
            from = to;
            w = nw;
            h = nh;
        }
    }

    static uint Average(uint a, uint b, uint c, uint d)
    {
        uint even = ((a & 0x00ff00ffu) + (b & 0x00ff00ffu) + (c & 0x00ff00ffu) + (d & 0x00ff00ffu) + 0x00020002u) >> 2;
        uint odd = (((a >> 8) & 0x00ff00ffu) + ((b >> 8) & 0x00ff00ffu) + ((c >> 8) & 0x00ff00ffu) + ((d >> 8) & 0x00ff00ffu) + 0x00020002u) >> 2;
        return (even & 0x00ff00ffu) | ((odd & 0x00ff00ffu) << 8);
    }

    /// <summary>Fills the levels after the first from it; the array holds <see cref="Bytes"/> of them.</summary>
    public static unsafe void Build(byte[] chain, int side)
    {
        fixed (byte* start = chain) Build(start, side);
    }

    /// <summary>As <see cref="Build(byte[], int)"/>, for pixels outside the managed heap.</summary>
    public static unsafe void Build(byte* start, int side)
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
