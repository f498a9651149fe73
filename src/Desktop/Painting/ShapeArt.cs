using LaunchStomp.Engine;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// Draws a sprite's look into RGBA pixels: its shape filled with a top-to-bottom gradient, a soft highlight, an
/// outline, smooth edges. Shapes are signed distance fields, so every size and outline width comes out clean.
/// Pure arithmetic, done once per sprite at start-up.
/// </summary>
internal static class ShapeArt
{
    /// <summary>Row 0 is the top of the picture.</summary>
    public static byte[] Render(in SpriteLook look, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        float hx = width * 0.5f, hy = height * 0.5f;
        float side = MathF.Min(width, height);
        float outline = look.outline.a > 0f ? MathF.Max(look.outlineWidth * side, 0f) : 0f;
        // A rectangle without an outline is a flat fill (sky, ground, a screen shade, a widget's frame): it covers
        // its picture to every edge, or a stretched one leaves a light seam around whatever it covers.
        bool flat = look.shape == SpriteShape.Rectangle && outline <= 0f;
        Shape shape = Shape.For(look, hx, hy, side, flat);
        // Clear pixels take the colour of the shape's rim: smoothing and mipmaps blend them with the shape's own
        // pixels, and black there would leave dark fringes around every small sprite.
        Color rim = outline > 0f ? look.outline : look.fillBottom;
        byte rr = ToByte(rim.r), rg = ToByte(rim.g), rb = ToByte(rim.b);
        for (int i = 0; i < pixels.Length; i += 4) { pixels[i] = rr; pixels[i + 1] = rg; pixels[i + 2] = rb; }

        for (int y = 0; y < height; y++)
        {
            float py = y + 0.5f - hy;
            float down = (y + 0.5f) / height;
            Color fill = Color.Lerp(look.fill, look.fillBottom, down);
            for (int x = 0; x < width; x++)
            {
                float px = x + 0.5f - hx;
                float d = shape.Distance(px, py);
                float cover = Math.Clamp(0.5f - d, 0f, 1f);
                if (cover <= 0f) continue;

                Color c = fill;
                if (look.shape == SpriteShape.Placeholder && ((int)((x + y) / MathF.Max(4f, side / 6f)) & 1) == 1)
                    c = look.fillBottom;
                else if (down < 0.45f && !flat)
                {
                    // A soft shine on the upper part makes the shapes read as friendly, rounded objects.
                    float shine = (0.45f - down) / 0.45f * 0.22f;
                    c = Color.Lerp(c, new Color(1f, 1f, 1f, c.a), shine);
                }
                if (outline > 0f)
                {
                    float band = Math.Clamp(d + outline + 0.5f, 0f, 1f);
                    c = Color.Lerp(c, look.outline, band);
                }
                int i = (y * width + x) * 4;
                pixels[i] = ToByte(c.r);
                pixels[i + 1] = ToByte(c.g);
                pixels[i + 2] = ToByte(c.b);
                pixels[i + 3] = ToByte(c.a * cover);
            }
        }
        return pixels;
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    /// <summary>A shape centred on the origin with half-sizes hx, hy; y grows downwards.</summary>
    readonly struct Shape
    {
        readonly SpriteShape kind;
        readonly float hx, hy, radius, ring;
        readonly float[]? polygon;

        Shape(SpriteShape kind, float hx, float hy, float radius, float ring, float[]? polygon)
        {
            this.kind = kind; this.hx = hx; this.hy = hy; this.radius = radius; this.ring = ring; this.polygon = polygon;
        }

        public static Shape For(in SpriteLook look, float hx, float hy, float side, bool flat)
        {
            // Half a pixel of room on every side keeps the smoothed edge inside the picture; a flat fill has none.
            if (flat) return new(look.shape, hx + 1f, hy + 1f, 0f, 0f, null);
            hx -= 1f; hy -= 1f;
            return look.shape switch
            {
                SpriteShape.RoundedRectangle => new(look.shape, hx, hy, Math.Clamp(look.cornerRadius * side, 0f, MathF.Min(hx, hy)), 0f, null),
                SpriteShape.Capsule => new(look.shape, hx, hy, MathF.Min(hx, hy), 0f, null),
                SpriteShape.Ring => new(look.shape, hx, hy, 0f, MathF.Max(2f, side * 0.2f), null),
                SpriteShape.Triangle => new(look.shape, hx, hy, 0f, 0f, new[] { 0f, -hy, hx, hy, -hx, hy }),
                SpriteShape.Diamond => new(look.shape, hx, hy, 0f, 0f, new[] { 0f, -hy, hx, 0f, 0f, hy, -hx, 0f }),
                SpriteShape.Star => new(look.shape, hx, hy, 0f, 0f, Star(hx, hy)),
                SpriteShape.Heart => new(look.shape, hx, hy, 0f, 0f, Heart(hx, hy)),
                _ => new(look.shape, hx, hy, 0f, 0f, null),
            };
        }

        /// <summary>Negative inside, positive outside, in pixels.</summary>
        public float Distance(float x, float y) => kind switch
        {
            SpriteShape.Ellipse => Ellipse(x, y, hx, hy),
            SpriteShape.Ring => MathF.Max(Ellipse(x, y, hx, hy), -(Ellipse(x, y, hx, hy) + ring)),
            SpriteShape.RoundedRectangle or SpriteShape.Capsule => Box(x, y, hx, hy, radius),
            SpriteShape.Triangle or SpriteShape.Diamond or SpriteShape.Star or SpriteShape.Heart => Polygon(x, y, polygon!),
            _ => Box(x, y, hx, hy, 0f),
        };

        static float Box(float x, float y, float hx, float hy, float r)
        {
            float qx = MathF.Abs(x) - hx + r, qy = MathF.Abs(y) - hy + r;
            float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
            return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - r;
        }

        static float Ellipse(float x, float y, float hx, float hy)
        {
            hx = MathF.Max(hx, 0.5f); hy = MathF.Max(hy, 0.5f);
            float nx = x / hx, ny = y / hy;
            float k = MathF.Sqrt(nx * nx + ny * ny);
            if (k < 1e-6f) return -MathF.Min(hx, hy);
            // The field's value divided by its slope: close to the true distance near the edge, where it matters.
            float gx = nx / hx, gy = ny / hy;
            float g = MathF.Sqrt(gx * gx + gy * gy) / k;
            return (k - 1f) / g;
        }

        /// <summary>Exact distance to a closed polygon given as x, y pairs (any shape, convex or not).</summary>
        static float Polygon(float px, float py, float[] v)
        {
            int n = v.Length / 2;
            float dx0 = px - v[0], dy0 = py - v[1];
            float d = dx0 * dx0 + dy0 * dy0;
            float s = 1f;
            for (int i = 0, j = n - 1; i < n; j = i, i++)
            {
                float vix = v[2 * i], viy = v[2 * i + 1], vjx = v[2 * j], vjy = v[2 * j + 1];
                float ex = vjx - vix, ey = vjy - viy, wx = px - vix, wy = py - viy;
                float t = Math.Clamp((wx * ex + wy * ey) / MathF.Max(ex * ex + ey * ey, 1e-9f), 0f, 1f);
                float bx = wx - ex * t, by = wy - ey * t;
                d = MathF.Min(d, bx * bx + by * by);
                bool c1 = py >= viy, c2 = py < vjy, c3 = ex * wy > ey * wx;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
            }
            return s * MathF.Sqrt(d);
        }

        static float[] Star(float hx, float hy)
        {
            var v = new float[20];
            for (int i = 0; i < 10; i++)
            {
                float r = i % 2 == 0 ? 1f : 0.45f;
                float a = -MathF.PI / 2f + i * MathF.PI / 5f;
                v[2 * i] = MathF.Cos(a) * r * hx;
                // The star's points reach a little lower than its centre line would put them; shift it to fill the box.
                v[2 * i + 1] = (MathF.Sin(a) * r + 0.095f) * hy * 1.05f;
            }
            return v;
        }

        static float[] Heart(float hx, float hy)
        {
            const int points = 48;
            var v = new float[points * 2];
            for (int i = 0; i < points; i++)
            {
                float t = i * 2f * MathF.PI / points;
                float s = MathF.Sin(t);
                float x = 16f * s * s * s;
                float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
                // The curve spans x -16..16 and y -17..12 with up positive; fit it to the box, y down.
                v[2 * i] = x / 16f * hx;
                v[2 * i + 1] = -((y + 2.5f) / 14.5f) * hy;
            }
            return v;
        }
    }
}
