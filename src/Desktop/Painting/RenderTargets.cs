using Raylib_cs;
using ERenderTextureFormat = LaunchStomp.Engine.RenderTextureFormat;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// Render targets in the format a game texture asks for, as GL offers it: the one-channel ones as red-only
/// textures (read back as grey in every channel), the rest as 8-bit colour. A format the driver cannot draw into
/// falls back to 8-bit colour, said once in the log. No depth buffer: nothing painted tests depth.
/// </summary>
internal static class RenderTargets
{
    static bool refusedLogged;

    public static RenderTexture2D Make(int width, int height, ERenderTextureFormat format)
    {
        PixelFormat? pixels = format switch
        {
            ERenderTextureFormat.R8 => PixelFormat.UncompressedGrayscale,
            ERenderTextureFormat.RHalf => PixelFormat.UncompressedR16,
            ERenderTextureFormat.RFloat => PixelFormat.UncompressedR32,
            ERenderTextureFormat.RGB565 => PixelFormat.UncompressedR5G6B5,
            ERenderTextureFormat.ARGBHalf => PixelFormat.UncompressedR16G16B16A16,
            _ => null,
        };
        if (pixels is null) return Raylib.LoadRenderTexture(width, height);
        if (Make(width, height, pixels.Value) is RenderTexture2D made) return made;
        if (!refusedLogged)
        {
            refusedLogged = true;
            Engine.Log.Warning("The graphics driver cannot draw into " + format + " textures; they are made in 8-bit colour");
        }
        return Raylib.LoadRenderTexture(width, height);
    }

    static unsafe RenderTexture2D? Make(int width, int height, PixelFormat pixels)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return null;
        Rlgl.EnableFramebuffer(fbo);
        uint tex = Rlgl.LoadTexture(null, width, height, pixels, 1);
        Rlgl.FramebufferAttach(fbo, tex, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = tex != 0 && Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            if (tex != 0) Rlgl.UnloadTexture(tex);
            Rlgl.UnloadFramebuffer(fbo);
            return null;
        }
        var target = new RenderTexture2D { Id = fbo };
        target.Texture = new Texture2D { Id = tex, Width = width, Height = height, Mipmaps = 1, Format = pixels };
        return target;
    }
}
