using Raylib_cs;
using RColor = Raylib_cs.Color;
using NVector2 = System.Numerics.Vector2;

namespace LaunchStomp.Desktop.Painting;

/// <summary>Every picture is drawn as textured quads through one map, so rotation, flips and zoom need no special cases.</summary>
internal static class Quads
{
    /// <summary>
    /// While on, a draw paints nothing: what it would paint goes into <see cref="QuadRecord"/> (a picture kept
    /// from an earlier frame is reused only while what lies under it would be drawn exactly the same).
    /// </summary>
    public static bool recording;
    public static QuadRecord record;

    /// <summary>
    /// Draws the texture part (u0, v0)-(u1, v1) (0 to 1, v from the top of the texture) over the local rectangle
    /// x0..x1, y0..y1 (y up), where (x0, y1) gets (u0, v0).
    /// </summary>
    public static void Draw(Texture2D texture, in Affine2 map, float x0, float y0, float x1, float y1,
        float u0, float v0, float u1, float v1, RColor tint)
    {
        NVector2 tl = map.Apply(x0, y1), bl = map.Apply(x0, y0), br = map.Apply(x1, y0), tr = map.Apply(x1, y1);
        if (recording)
        {
            record.Quad(texture.Id, tl, bl, br, tr, u0, v0, u1, v1, tint);
            return;
        }
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        // The order matches the batch's winding; a mirrored map reverses it, which the window does not cull.
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public static RColor ToRaylib(in Engine.Color c) => new(
        (byte)Math.Clamp((int)(c.r * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.g * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.b * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.a * 255f + 0.5f), 0, 255));
}
