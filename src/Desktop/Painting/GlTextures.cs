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
    public static RTexture? Load(byte* chain, int width, int height, int levels) => Load(chain, width, height, levels, height);

    /// <summary>
    /// As <see cref="Load(byte*, int, int, int)"/>, from a chain whose levels were made for a taller picture of
    /// <paramref name="chainHeight"/> rows: of each level its first rows go up.
    /// </summary>
    public static RTexture? Load(byte* chain, int width, int height, int levels, int chainHeight)
    {
        if (Storage(width, height, levels) is not RTexture made) return null;
        int level = 0, row = 0;
        FillPart(made.Id, chain, width, height, levels, int.MaxValue, ref level, ref row, chainHeight);
        return made;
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
    public static bool FillPart(uint texture, byte* chain, int width, int height, int levels, int budget, ref int level, ref int row) =>
        FillPart(texture, chain, width, height, levels, budget, ref level, ref row, height);

    /// <summary>As the other, from a chain made for a picture of <paramref name="chainHeight"/> rows, of each level its first rows.</summary>
    public static bool FillPart(uint texture, byte* chain, int width, int height, int levels, int budget, ref int level, ref int row, int chainHeight)
    {
        byte* at = chain + ChainOffset(width, chainHeight, level);
        while (level < levels && budget > 0)
        {
            int w = Math.Max(1, width >> level), h = Math.Max(1, height >> level);
            int rows = Math.Min(h - row, Math.Max(1, budget / (w * 4)));
            Fill(texture, level, row, w, rows, at + (long)row * w * 4);
            budget -= rows * w * 4;
            row += rows;
            if (row < h) continue;
            row = 0;
            at += (long)w * Math.Max(1, chainHeight >> level) * 4;
            level++;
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
