using System.Text;
using LaunchStomp.Game.World;
using LaunchStomp.Game;
using Raylib_cs;
using Material = LaunchStomp.Engine.Material;
using RColor = Raylib_cs.Color;
using RTexture = Raylib_cs.Texture2D;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// Paints a door's carved cake: the cake's picture where the dots' mask is full, a dark crumb rim along every bite,
/// and the hollow of the cake where it was eaten. The mask is soft round dots, so bites are round and melt into
/// each other. One shader does it in one quad; its uniforms are set by location, so painting allocates nothing.
/// </summary>
internal sealed unsafe class CakePainter : IDisposable
{
    // Ours: how large one repeat of the cake's picture is, in world units.
    const float PictureTile = 640f;

    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D cakeTex;
        uniform vec4 maskToCake;
        uniform vec4 cakeRect;
        uniform vec2 texel;
        uniform float tile;
        out vec4 finalColor;

        float cover(vec2 uv) { return smoothstep(0.3, 0.55, texture(texture0, uv).a); }

        // Eight directions made once, not a sine and a cosine per direction and pixel.
        const vec2 dirs[8] = vec2[8](vec2(1.0, 0.0), vec2(0.7071068, 0.7071068), vec2(0.0, 1.0), vec2(-0.7071068, 0.7071068),
            vec2(-1.0, 0.0), vec2(-0.7071068, -0.7071068), vec2(0.0, -1.0), vec2(0.7071068, -0.7071068));

        void main()
        {
            vec2 p = maskToCake.xy + fragTexCoord * maskToCake.zw;
            float inRect = cakeRect.z > cakeRect.x
                ? step(cakeRect.x, p.x) * step(p.x, cakeRect.z) * step(cakeRect.y, p.y) * step(p.y, cakeRect.w) : 1.0;
            if (inRect == 0.0) discard;
            float a = cover(fragTexCoord);
            // The least cover on two rings around the pixel: near a bite it falls, and the crumb rim darkens. An
            // eaten pixel shows no cake, so its rim is not looked for; the far ring is four samples.
            float rim = 0.0;
            if (a > 0.0)
            {
                float nearRim = 1.0, farRim = 1.0;
                for (int i = 0; i < 8; i++) nearRim = min(nearRim, cover(fragTexCoord + dirs[i] * texel * 5.0));
                for (int i = 0; i < 8; i += 2) farRim = min(farRim, cover(fragTexCoord + dirs[i] * texel * 11.0));
                rim = clamp(1.0 - nearRim, 0.0, 1.0) * 0.8 + clamp(1.0 - farRim, 0.0, 1.0) * 0.25;
            }
            vec4 cake = texture(cakeTex, vec2(p.x, -p.y) / tile);
            vec3 body = mix(cake.rgb, vec3(0.45, 0.24, 0.17), clamp(rim, 0.0, 0.9));
            // Inside the cake but eaten: the dark hollow of the tunnel, darkest right under the cake's edge.
            vec3 hollow = mix(vec3(0.36, 0.2, 0.17), vec3(0.24, 0.12, 0.12), max(cover(fragTexCoord + vec2(0.0, 9.0) * texel), a));
            float hollowA = (1.0 - a) * 0.94;
            float alpha = a * cake.a + hollowA * (1.0 - a * cake.a);
            vec3 rgb = (body * a * cake.a + hollow * hollowA * (1.0 - a * cake.a)) / max(alpha, 0.0001);
            finalColor = vec4(rgb, alpha) * fragColor;
        }
        """;

    Shader shader;
    bool tried, usable;
    int cakeTexLoc, maskToCakeLoc, cakeRectLoc, texelLoc, tileLoc;

    /// <summary>Whether a material shows a cake through its mask.</summary>
    public static bool Shows(Material? m) => m is not null && string.Equals(m.shader.name, DoorParts.CakeMaskShader, StringComparison.Ordinal);

    void Load()
    {
        tried = true;
        byte[] code = Encoding.UTF8.GetBytes(Fragment + "\0");
        fixed (byte* fs = code) shader = Raylib.LoadShaderFromMemory(null, (sbyte*)fs);
        usable = shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();
        if (!usable)
        {
            Engine.Log.Warning("The cake's shader could not be built; cakes are painted plain");
            return;
        }
        cakeTexLoc = Raylib.GetShaderLocation(shader, "cakeTex");
        maskToCakeLoc = Raylib.GetShaderLocation(shader, "maskToCake");
        cakeRectLoc = Raylib.GetShaderLocation(shader, "cakeRect");
        texelLoc = Raylib.GetShaderLocation(shader, "texel");
        tileLoc = Raylib.GetShaderLocation(shader, "tile");
    }

    /// <summary>
    /// Paints the mask's quad (local rectangle <paramref name="rect"/>, mask coordinates u0..u1, top..bottom) with the
    /// cake's picture through it. <paramref name="world"/> maps the quad's local space to the world.
    /// </summary>
    public void Paint(Material material, RTexture mask, RTexture picture, in Affine2 map, in Affine2 world, Engine.Rect rect,
        float u0, float top, float u1, float bottom, RColor tint)
    {
        if (!tried) Load();
        if (!usable)
        {
            // Without the shader the mask is at least shown in the cake's colour, never as bare white dots.
            Quads.Draw(mask, map, rect.xMin, rect.yMin, rect.xMax, rect.yMax, u0, top, u1, bottom, new RColor((byte)240, (byte)190, (byte)130, tint.A));
            return;
        }
        // The quad's corners in the dots' space. The dots' canvas is read as it stands now, where the cake camera
        // drew them: the offsets on the material were written before the door's late move and lag a frame.
        Engine.Vector3 canvas = Engine.LineCanvas.transform.position;
        float ox = -canvas.x, oy = -canvas.y;
        System.Numerics.Vector2 low = world.Apply(rect.xMin, rect.yMin), high = world.Apply(rect.xMax, rect.yMax);
        float x0 = low.X + ox, y0 = low.Y + oy, x1 = high.X + ox, y1 = high.Y + oy;
        float sx = u1 != u0 ? (x1 - x0) / (u1 - u0) : 0f, sy = top != bottom ? (y1 - y0) / (top - bottom) : 0f;
        var maskToCake = new System.Numerics.Vector4(x0 - u0 * sx, y0 - bottom * sy, sx, sy);
        var cakeRect = new System.Numerics.Vector4(material.GetFloat(DoorGraphics.CakeX0), material.GetFloat(DoorGraphics.CakeY0),
            material.GetFloat(DoorGraphics.CakeX1), material.GetFloat(DoorGraphics.CakeY1));
        var texel = new System.Numerics.Vector2(1f / Math.Max(1, mask.Width), 1f / Math.Max(1, mask.Height));

        // Outside the cake's rectangle nothing shows: only the part of the quad over it is painted.
        float qx0 = rect.xMin, qx1 = rect.xMax, qy0 = rect.yMin, qy1 = rect.yMax;
        float qu0 = u0, qu1 = u1, qBottom = bottom, qTop = top;
        if (cakeRect.Z > cakeRect.X && x1 != x0 && y1 != y0)
        {
            float lx0 = rect.xMin + (cakeRect.X - x0) * (rect.xMax - rect.xMin) / (x1 - x0);
            float lx1 = rect.xMin + (cakeRect.Z - x0) * (rect.xMax - rect.xMin) / (x1 - x0);
            float ly0 = rect.yMin + (cakeRect.Y - y0) * (rect.yMax - rect.yMin) / (y1 - y0);
            float ly1 = rect.yMin + (cakeRect.W - y0) * (rect.yMax - rect.yMin) / (y1 - y0);
            qx0 = Math.Clamp(MathF.Min(lx0, lx1), rect.xMin, rect.xMax);
            qx1 = Math.Clamp(MathF.Max(lx0, lx1), rect.xMin, rect.xMax);
            qy0 = Math.Clamp(MathF.Min(ly0, ly1), rect.yMin, rect.yMax);
            qy1 = Math.Clamp(MathF.Max(ly0, ly1), rect.yMin, rect.yMax);
            if (qx1 <= qx0 || qy1 <= qy0) return;
            float w = rect.xMax - rect.xMin, h = rect.yMax - rect.yMin;
            qu0 = u0 + (qx0 - rect.xMin) / w * (u1 - u0);
            qu1 = u0 + (qx1 - rect.xMin) / w * (u1 - u0);
            qBottom = bottom + (qy0 - rect.yMin) / h * (top - bottom);
            qTop = bottom + (qy1 - rect.yMin) / h * (top - bottom);
        }

        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, maskToCakeLoc, maskToCake, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, cakeRectLoc, cakeRect, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, texelLoc, texel, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, tileLoc, PictureTile, ShaderUniformDataType.Float);
        Raylib.SetShaderValueTexture(shader, cakeTexLoc, picture);
        Quads.Draw(mask, map, qx0, qy0, qx1, qy1, qu0, qTop, qu1, qBottom, tint);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (usable) Raylib.UnloadShader(shader);
        usable = false;
    }
}
