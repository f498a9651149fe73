using System.Text;
using LaunchStomp.Game;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RTexture = Raylib_cs.Texture2D;
using Material = LaunchStomp.Engine.Material;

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

        void main()
        {
            vec2 p = maskToCake.xy + fragTexCoord * maskToCake.zw;
            float inRect = cakeRect.z > cakeRect.x
                ? step(cakeRect.x, p.x) * step(p.x, cakeRect.z) * step(cakeRect.y, p.y) * step(p.y, cakeRect.w) : 1.0;
            float a = cover(fragTexCoord) * inRect;
            // The least cover on two rings around the pixel: near a bite it falls, and the crumb rim darkens.
            float nearRim = 1.0, farRim = 1.0;
            for (int i = 0; i < 8; i++)
            {
                float ang = float(i) * 0.7853982;
                vec2 d = vec2(cos(ang), sin(ang)) * texel;
                nearRim = min(nearRim, cover(fragTexCoord + d * 5.0));
                farRim = min(farRim, cover(fragTexCoord + d * 11.0));
            }
            float rim = clamp(1.0 - nearRim, 0.0, 1.0) * 0.8 + clamp(1.0 - farRim, 0.0, 1.0) * 0.25;
            vec4 cake = texture(cakeTex, vec2(p.x, -p.y) / tile);
            vec3 body = mix(cake.rgb, vec3(0.45, 0.24, 0.17), clamp(rim, 0.0, 0.9));
            // Inside the cake but eaten: the dark hollow of the tunnel, darkest right under the cake's edge.
            vec3 hollow = mix(vec3(0.36, 0.2, 0.17), vec3(0.24, 0.12, 0.12), max(cover(fragTexCoord + vec2(0.0, 9.0) * texel), a));
            float hollowA = (1.0 - a) * inRect * 0.94;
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

        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, maskToCakeLoc, maskToCake, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, cakeRectLoc, cakeRect, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, texelLoc, texel, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, tileLoc, PictureTile, ShaderUniformDataType.Float);
        Raylib.SetShaderValueTexture(shader, cakeTexLoc, picture);
        Quads.Draw(mask, map, rect.xMin, rect.yMin, rect.xMax, rect.yMax, u0, top, u1, bottom, tint);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (usable) Raylib.UnloadShader(shader);
        usable = false;
    }
}
