using System.Runtime.InteropServices;
using Raylib_cs;
using RTexture = Raylib_cs.Texture2D;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// Uploads a picture with its smaller copies into storage made once for all its levels. Handed the levels one by
/// one (as Raylib does), Mesa's software driver keeps a spare copy of the full-size level beside some textures for
/// as long as they live; storage of a fixed shape is filled in place.
/// </summary>
internal static unsafe class GlTextures
{
    const int Texture2D = 0x0DE1, Rgba8 = 0x8058, Rgba = 0x1908, UnsignedByte = 0x1401, UnpackAlignment = 0x0CF5;
    const string Gl = "libGL.so.1";

    static bool looked;
    static delegate* unmanaged<int, int, int, int, int, void> texStorage2D;

    /// <summary>The texture, or null where the driver has no such storage (Raylib's own upload is used then).</summary>
    public static RTexture? Load(byte* chain, int width, int height, int levels)
    {
        if (!Find()) return null;
        uint id;
        glGenTextures(1, &id);
        if (id == 0) return null;
        glBindTexture(Texture2D, id);
        glPixelStorei(UnpackAlignment, 1);
        texStorage2D(Texture2D, levels, Rgba8, width, height);
        int w = width, h = height;
        byte* level = chain;
        for (int i = 0; i < levels; i++)
        {
            glTexSubImage2D(Texture2D, i, 0, 0, w, h, Rgba, UnsignedByte, level);
            level += (long)w * h * 4;
            w = Math.Max(1, w >> 1);
            h = Math.Max(1, h >> 1);
        }
        glBindTexture(Texture2D, 0);
        return new RTexture { Id = id, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Storage for a picture and its smaller copies, filled later by <see cref="Fill"/>; null where the driver has none.</summary>
    public static RTexture? Storage(int width, int height, int levels)
    {
        if (!Find()) return null;
        uint id;
        glGenTextures(1, &id);
        if (id == 0) return null;
        glBindTexture(Texture2D, id);
        texStorage2D(Texture2D, levels, Rgba8, width, height);
        glBindTexture(Texture2D, 0);
        return new RTexture { Id = id, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Writes rows of one level of a texture made by <see cref="Storage"/>.</summary>
    public static void Fill(uint texture, int level, int y, int width, int rows, byte* pixels)
    {
        glBindTexture(Texture2D, texture);
        glPixelStorei(UnpackAlignment, 1);
        glTexSubImage2D(Texture2D, level, 0, y, width, rows, Rgba, UnsignedByte, pixels);
        glBindTexture(Texture2D, 0);
    }

    /// <summary>
    /// Writes a budget's worth of rows of a texture made by <see cref="Storage"/> from its levels laid out one after
    /// another, going on from <paramref name="level"/> and <paramref name="row"/>; true once the last level is written.
    /// A texture comes up a part a frame this way, so no painted frame waits for a whole one.
    /// </summary>
    public static bool FillPart(uint texture, byte* chain, int width, int height, int levels, int budget, ref int level, ref int row)
    {
        byte* at = chain + ChainOffset(width, height, level);
        while (level < levels && budget > 0)
        {
            int w = Math.Max(1, width >> level), h = Math.Max(1, height >> level);
            int rows = Math.Min(h - row, Math.Max(1, budget / (w * 4)));
            Fill(texture, level, row, w, rows, at + (long)row * w * 4);
            budget -= rows * w * 4;
            row += rows;
            if (row < h) continue;
            row = 0;
            level++;
            at += (long)w * h * 4;
        }
        return level >= levels;
    }

    /// <summary>Where a level starts in a chain of RGBA levels laid out one after another.</summary>
    public static long ChainOffset(int width, int height, int level)
    {
        long at = 0;
        for (int l = 0; l < level; l++) at += (long)Math.Max(1, width >> l) * Math.Max(1, height >> l) * 4;
        return at;
    }

    static bool Find()
    {
        if (looked) return texStorage2D is not null;
        looked = true;
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            fixed (byte* name = "glTexStorage2D"u8)
                texStorage2D = (delegate* unmanaged<int, int, int, int, int, void>)glXGetProcAddressARB(name);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { texStorage2D = null; }
        return texStorage2D is not null;
    }

    [DllImport(Gl)] static extern IntPtr glXGetProcAddressARB(byte* name);
    [DllImport(Gl)] static extern void glGenTextures(int n, uint* textures);
    [DllImport(Gl)] static extern void glBindTexture(int target, uint texture);
    [DllImport(Gl)] static extern void glPixelStorei(int name, int value);
    [DllImport(Gl)] static extern void glTexSubImage2D(int target, int level, int x, int y, int width, int height, int format, int type, void* pixels);
}
