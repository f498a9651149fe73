using SkiaSharp;
using Svg.Skia;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// Turns an SVG file into RGBA pixels (row 0 at the top, colours not premultiplied, as the window's textures want
/// them) with its view box stretched over the picture. Offscreen: it needs no window, and any thread may call it.
/// </summary>
internal static class SvgRasterizer
{
    /// <summary>The pixels, or null with the reason when the file is missing, not SVG, or draws nothing.</summary>
    public static unsafe byte[]? Rasterize(string path, int width, int height, out string? error)
    {
        var pixels = new byte[width * height * 4];
        fixed (byte* p = pixels)
            return RasterizeInto(path, (IntPtr)p, width, height, width * 4, out error) ? pixels : null;
    }

    /// <summary>
    /// Draws the file into <paramref name="width"/> × <paramref name="height"/> pixels at <paramref name="into"/>,
    /// rows <paramref name="rowBytes"/> apart (a place on a larger sheet). False with the reason when it cannot.
    /// </summary>
    public static bool RasterizeInto(string path, IntPtr into, int width, int height, int rowBytes, out string? error)
    {
        error = null;
        if (!File.Exists(path)) { error = "no such file"; return false; }
        try
        {
            using var svg = new SKSvg();
            SKPicture? picture = svg.Load(path);
            if (picture is null) { error = "not a picture"; return false; }
            SKRect box = picture.CullRect;
            if (box.Width <= 0f || box.Height <= 0f) { error = "an empty view box"; return false; }
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var bitmap = new SKBitmap();
            if (!bitmap.InstallPixels(info, into, rowBytes)) { error = "no pixels to draw into"; return false; }
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(width / box.Width, height / box.Height);
                canvas.Translate(-box.Left, -box.Top);
                canvas.DrawPicture(picture);
            }
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever the parser makes of a broken file, the sprite falls back to its painted shape.
            error = e.GetType().Name + ": " + e.Message;
            return false;
        }
    }
}
