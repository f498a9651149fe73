using LaunchStomp.Engine;
using LaunchStomp.Game.World;
using Raylib_cs;
using Material = LaunchStomp.Engine.Material;
using RColor = Raylib_cs.Color;
using RTexture = Raylib_cs.Texture2D;
using Shader = Raylib_cs.Shader;
using ERenderTexture = LaunchStomp.Engine.RenderTexture;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// Paints a door's carved cake: the cake's picture where the dots' mask is full, a dark crumb rim along every bite,
/// and the hollow of the cake where it was eaten. The mask is soft round dots, so bites are round and melt into
/// each other. One shader does it in one quad; its uniforms are set by location, so painting allocates nothing.
/// </summary>
/// <remarks>
/// The cake camera's dots are drawn in the cake's own coordinates, at the fineness of the camera's texture, not
/// where the camera looks: the mask then changes only where the cake is carved or a section comes or goes, and only
/// there is it drawn again. The rim and the hollow's shade, which look around each pixel of the mask, are worked
/// out there too and kept beside the mask, so a frame's cake is one look-up a pixel, however much of the screen it
/// fills. Without its shaders the cake camera's texture is painted and shown as it is, in the cake's colour.
/// </remarks>
internal sealed class CakePainter : IDisposable
{
    // Ours: how large one repeat of the cake's picture is, in world units.
    const float PictureTile = 640f;
    // The rim's two rings and the hollow's shade, in world units: the look as first drawn, two units a mask pixel.
    const float NearRing = 10f, FarRing = 22f, ShadeReach = 18f;
    // Dots reach past the cake's edge by half their width and the rim looks past it: the mask goes this far out.
    const float Margin = 64f;
    // How far past the screen's edge changes are drawn at once: more than the cake moves in a few frames.
    const float ViewMargin = 400f;

    // A dot's share of the mask, the same in every channel: blended over what is there it adds up as the alpha of
    // a colour target would, and a one-channel target keeps it in its red.
    const string CoverFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = vec4(texture(texture0, fragTexCoord).a * fragColor.a); }
        """;

    // From the mask: its cover, the rim (the least cover on two rings around the pixel: near a bite it falls and the
    // crumb rim darkens) and the cover a little above, which shades the hollow darkest under the cake's edge.
    const string ShadeFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        uniform vec3 reach;
        out vec4 finalColor;

        float cover(vec2 uv) { return smoothstep(0.3, 0.55, texture(texture0, uv).r); }

        // Eight directions made once, not a sine and a cosine per direction and pixel.
        const vec2 dirs[8] = vec2[8](vec2(1.0, 0.0), vec2(0.7071068, 0.7071068), vec2(0.0, 1.0), vec2(-0.7071068, 0.7071068),
            vec2(-1.0, 0.0), vec2(-0.7071068, -0.7071068), vec2(0.0, -1.0), vec2(0.7071068, -0.7071068));

        void main()
        {
            float m = texture(texture0, fragTexCoord).r;
            float up = cover(fragTexCoord + vec2(0.0, reach.z) * texel);
            // Where no cake shows, no rim is seen.
            if (m <= 0.3) { finalColor = vec4(m, 0.0, up, 1.0); return; }
            float nearRim = 1.0, farRim = 1.0;
            for (int i = 0; i < 8; i++) nearRim = min(nearRim, cover(fragTexCoord + dirs[i] * texel * reach.x));
            for (int i = 0; i < 8; i += 2) farRim = min(farRim, cover(fragTexCoord + dirs[i] * texel * reach.y));
            float rim = clamp(1.0 - nearRim, 0.0, 1.0) * 0.8 + clamp(1.0 - farRim, 0.0, 1.0) * 0.25;
            finalColor = vec4(m, clamp(rim, 0.0, 1.0), up, 1.0);
        }
        """;

    const string CakeFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D cakeTex;
        uniform vec4 shadeToCake;
        uniform float tile;
        out vec4 finalColor;

        void main()
        {
            vec2 p = shadeToCake.xy + fragTexCoord * shadeToCake.zw;
            vec4 s = texture(texture0, fragTexCoord);
            float a = smoothstep(0.3, 0.55, s.r);
            vec4 cake = texture(cakeTex, vec2(p.x, -p.y) / tile);
            vec3 body = mix(cake.rgb, vec3(0.45, 0.24, 0.17), clamp(s.g, 0.0, 0.9));
            // Inside the cake but eaten: the dark hollow of the tunnel, darkest right under the cake's edge.
            vec3 hollow = mix(vec3(0.36, 0.2, 0.17), vec3(0.24, 0.12, 0.12), max(s.b, a));
            float hollowA = (1.0 - a) * 0.94;
            float alpha = a * cake.a + hollowA * (1.0 - a * cake.a);
            vec3 rgb = (body * a * cake.a + hollow * hollowA * (1.0 - a * cake.a)) / max(alpha, 0.0001);
            finalColor = vec4(rgb, alpha) * fragColor;
        }
        """;

    /// <summary>What was last drawn of one line of dots, in the cake's coordinates.</summary>
    sealed class LineRecord
    {
        public int version = -1;
        public float x, y, half;
        public Vector2[] points = new Vector2[64];
        public int count;
        public int seen;
    }

    Shader cover, shade, cake;
    bool tried, usable;
    int texelLoc, reachLoc, cakeTexLoc, shadeToCakeLoc, tileLoc;

    // The mask and its shade, over the cake's rectangle and margin, in the dots' canvas coordinates.
    RenderTexture2D mask, shading;
    bool made;
    ERenderTexture? source;
    RenderTextureFormat madeFor;
    float originX, originY, perUnit;
    int width, height;
    float rectX0, rectY0, rectX1, rectY1;
    int frame;
    bool noRectLogged;
    // Records for the lines a cake has (about sixty), made with the painter so the first door allocates none.
    readonly Dictionary<PointLineRenderer, LineRecord> lines = new(128);
    readonly Stack<LineRecord> spare = MakeSpare(96);
    // Canvas boxes to draw again this frame: x0, y0, x1, y1.
    readonly DirtyBoxes dirty = new(Margin);

    /// <summary>Whether a material shows a cake through its mask.</summary>
    public static bool Shows(Material? m) => m is not null && string.Equals(m.shader.name, DoorParts.CakeMaskShader, StringComparison.Ordinal);

    /// <summary>Whether the cake is painted in its own coordinates (else its camera's texture is shown plain).</summary>
    public bool usableShaders
    {
        get
        {
            if (!tried) Load();
            return usable;
        }
    }

    void Load()
    {
        tried = true;
        cover = FragmentShader.Load(CoverFragment);
        shade = FragmentShader.Load(ShadeFragment);
        cake = FragmentShader.Load(CakeFragment);
        usable = FragmentShader.Built(cover) && FragmentShader.Built(shade) && FragmentShader.Built(cake);
        if (!usable)
        {
            Engine.Log.Warning("The cake's shader could not be built; cakes are painted plain");
            return;
        }
        texelLoc = Raylib.GetShaderLocation(shade, "texel");
        reachLoc = Raylib.GetShaderLocation(shade, "reach");
        cakeTexLoc = Raylib.GetShaderLocation(cake, "cakeTex");
        shadeToCakeLoc = Raylib.GetShaderLocation(cake, "shadeToCake");
        tileLoc = Raylib.GetShaderLocation(cake, "tile");
    }

    /// <summary>
    /// Whether this camera is the cake camera, whose dots this painter draws in the cake's coordinates: then the
    /// mask is brought up to date (where its dots changed) and the camera's own texture is left alone.
    /// </summary>
    public bool TakeOver(Camera cam, ERenderTexture target, Material? display, List<Renderer> collected, Func<Engine.Texture?, RTexture> pictureOf)
    {
        if (Door.cakeCam is not { } cakeCam || cam.transform != cakeCam || !usableShaders) return false;
        if (display is null || display.GetFloat(DoorGraphics.CakeX1) <= display.GetFloat(DoorGraphics.CakeX0))
        {
            if (!noRectLogged)
            {
                noRectLogged = true;
                Engine.Log.Warning("The cake's display has no cake rectangle; it is not painted");
            }
            source = null;
            return true;
        }
        Fit(cam, target, display);
        frame++;
        Painter.Collect(cam, collected);
        Vector3 canvas = LineCanvas.transform.position;
        for (int i = 0; i < collected.Count; i++)
        {
            if (collected[i] is not PointLineRenderer r || r.line is null) continue;
            Track(r, canvas);
        }
        collected.Clear();
        foreach (KeyValuePair<PointLineRenderer, LineRecord> pair in lines)
        {
            LineRecord rec = pair.Value;
            if (rec.seen == frame || rec.count == 0) continue;
            // Gone from the camera's layer: what it showed goes.
            MarkAll(rec);
            rec.count = 0;
            rec.version = -1;
        }
        if (dirty.count > 0) Redraw(pictureOf, InView(canvas));
        return true;
    }

    /// <summary>
    /// The part of the cake's canvas the screen may show this frame and the next few: what changes beyond it is
    /// drawn once it comes near (a door wakes far to the right, and its sections load before they show).
    /// </summary>
    static System.Numerics.Vector4 InView(Vector3 canvas)
    {
        Camera? main = Camera.main;
        if (main is null) return new System.Numerics.Vector4(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);
        Vector3 c = main.transform.position;
        float hw = main.halfWidth + ViewMargin, hh = main.halfHeight + ViewMargin;
        return new System.Numerics.Vector4(c.x - hw - canvas.x, c.y - hh - canvas.y, c.x + hw - canvas.x, c.y + hh - canvas.y);
    }

    /// <summary>Keeps the mask over the cake's rectangle at the camera's fineness; a change starts it anew.</summary>
    void Fit(Camera cam, ERenderTexture target, Material display)
    {
        float x0 = display.GetFloat(DoorGraphics.CakeX0), y0 = display.GetFloat(DoorGraphics.CakeY0);
        float x1 = display.GetFloat(DoorGraphics.CakeX1), y1 = display.GetFloat(DoorGraphics.CakeY1);
        float fine = target.width / MathF.Max(1e-3f, 2f * cam.halfWidth);
        if (made && source == target && x0 == rectX0 && y0 == rectY0 && x1 == rectX1 && y1 == rectY1 && fine == perUnit) return;
        source = target;
        rectX0 = x0; rectY0 = y0; rectX1 = x1; rectY1 = y1;
        perUnit = fine;
        originX = x0 - Margin;
        originY = y0 - Margin;
        int w = Math.Max(1, (int)MathF.Ceiling((x1 - x0 + 2 * Margin) * fine));
        int h = Math.Max(1, (int)MathF.Ceiling((y1 - y0 + 2 * Margin) * fine));
        if (!made || w != width || h != height || madeFor != target.format)
        {
            Free();
            width = w;
            height = h;
            mask = RenderTargets.Make(w, h, target.format);
            shading = RenderTargets.Make(w, h, RenderTextureFormat.ARGB32);
            Smooth(mask.Texture);
            Smooth(shading.Texture);
            madeFor = target.format;
            made = true;
        }
        foreach (LineRecord rec in lines.Values) { rec.version = -1; rec.count = 0; }
        dirty.Clear();
        // An empty mask's shade is nothing at all: both start clear, and only the dots that come are worked out.
        Clear(mask);
        Clear(shading);
    }

    static void Clear(RenderTexture2D target)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new RColor(0, 0, 0, 0));
        Raylib.EndTextureMode();
    }

    static void Smooth(RTexture t)
    {
        Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
    }

    /// <summary>Marks where a line's dots changed: each dot that came or went, or all of it when it moved.</summary>
    void Track(PointLineRenderer r, Vector3 canvas)
    {
        if (!lines.TryGetValue(r, out LineRecord? rec))
        {
            rec = spare.Count > 0 ? spare.Pop() : new LineRecord();
            lines[r] = rec;
        }
        rec.seen = frame;
        Vector3 at = r.transform.position;
        float x = at.x - canvas.x, y = at.y - canvas.y, half = r.line!.lineWidth * 0.5f;
        if (rec.version == r.version && x == rec.x && y == rec.y && half == rec.half) return;
        ReadOnlySpan<Vector2> now = r.drawnPointsSpan;
        if (x != rec.x || y != rec.y || half != rec.half)
        {
            MarkAll(rec);
            rec.x = x; rec.y = y; rec.half = half;
            rec.count = 0;
        }
        else
        {
            for (int i = 0; i < rec.count; i++) if (!Holds(now, rec.points[i])) MarkDot(rec, rec.points[i]);
        }
        for (int i = 0; i < now.Length; i++) if (!Holds(rec.points.AsSpan(0, rec.count), now[i])) MarkDot(rec, now[i]);
        if (rec.points.Length < now.Length) rec.points = new Vector2[now.Length * 2];
        now.CopyTo(rec.points);
        rec.count = now.Length;
        rec.version = r.version;
    }

    static Stack<LineRecord> MakeSpare(int count)
    {
        var stack = new Stack<LineRecord>(count);
        for (int i = 0; i < count; i++) stack.Push(new LineRecord());
        return stack;
    }

    static bool Holds(ReadOnlySpan<Vector2> points, Vector2 p)
    {
        for (int i = 0; i < points.Length; i++) if (points[i] == p) return true;
        return false;
    }

    void MarkDot(LineRecord rec, Vector2 p) =>
        Mark(rec.x + p.x - rec.half, rec.y + p.y - rec.half, rec.x + p.x + rec.half, rec.y + p.y + rec.half);

    void MarkAll(LineRecord rec)
    {
        for (int i = 0; i < rec.count; i++) MarkDot(rec, rec.points[i]);
    }

    void Mark(float x0, float y0, float x1, float y1) => dirty.Mark(x0, y0, x1, y1);

    /// <summary>The mask's pixels (rows from the bottom) that a canvas box covers, widened by <paramref name="grow"/> units.</summary>
    (int x, int y, int w, int h) Pixels(System.Numerics.Vector4 box, float grow)
    {
        int x0 = Math.Clamp((int)MathF.Floor((box.X - grow - originX) * perUnit) - 1, 0, width);
        int y0 = Math.Clamp((int)MathF.Floor((box.Y - grow - originY) * perUnit) - 1, 0, height);
        int x1 = Math.Clamp((int)MathF.Ceiling((box.Z + grow - originX) * perUnit) + 1, 0, width);
        int y1 = Math.Clamp((int)MathF.Ceiling((box.W + grow - originY) * perUnit) + 1, 0, height);
        return (x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Draws the marked boxes of the mask again, every dot over them, then works out their shade.</summary>
    void Redraw(Func<Engine.Texture?, RTexture> pictureOf, System.Numerics.Vector4 view)
    {
        // What of each box is in view is drawn now; the rest of it waits.
        Span<System.Numerics.Vector4> due = stackalloc System.Numerics.Vector4[DirtyBoxes.Capacity];
        int now = dirty.TakeInView(view, due);
        if (now == 0) return;
        // Canvas to the target's own pixels, y down as Raylib draws into a texture.
        var toMask = new Affine2(perUnit, 0, 0, -perUnit, -originX * perUnit, height + originY * perUnit);
        Raylib.BeginTextureMode(mask);
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Rlgl.EnableScissorTest();
        for (int d = 0; d < now; d++)
        {
            (int x, int y, int w, int h) = Pixels(due[d], 0);
            if (w <= 0 || h <= 0) continue;
            Rlgl.DrawRenderBatchActive();
            Rlgl.Scissor(x, y, w, h);
            Raylib.ClearBackground(new RColor(0, 0, 0, 0));
            Raylib.BeginShaderMode(cover);
            // Every line whose dots reach into the box, clipped to it.
            float bx0 = originX + (x - 1) / perUnit, by0 = originY + (y - 1) / perUnit;
            float bx1 = originX + (x + w + 1) / perUnit, by1 = originY + (y + h + 1) / perUnit;
            foreach (KeyValuePair<PointLineRenderer, LineRecord> pair in lines)
            {
                LineRecord rec = pair.Value;
                if (rec.count == 0) continue;
                RTexture dot = pictureOf(pair.Key.line?.texture);
                RColor tint = Quads.ToRaylib(pair.Key.line?.color ?? Engine.Color.white);
                for (int i = 0; i < rec.count; i++)
                {
                    float px = rec.x + rec.points[i].x, py = rec.y + rec.points[i].y;
                    if (px + rec.half < bx0 || px - rec.half > bx1 || py + rec.half < by0 || py - rec.half > by1) continue;
                    Quads.Draw(dot, toMask, px - rec.half, py - rec.half, px + rec.half, py + rec.half, 0f, 0f, 1f, 1f, tint);
                }
            }
            Raylib.EndShaderMode();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        // The shade is written, not blended: each of its channels is a value, not a colour.
        Raylib.BeginTextureMode(shading);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rlgl.EnableScissorTest();
        Raylib.BeginShaderMode(shade);
        var texel = new System.Numerics.Vector2(1f / width, 1f / height);
        var reach = new System.Numerics.Vector3(NearRing * perUnit, FarRing * perUnit, ShadeReach * perUnit);
        Raylib.SetShaderValue(shade, texelLoc, texel, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shade, reachLoc, reach, ShaderUniformDataType.Vec3);
        var whole = new Affine2(1, 0, 0, -1, 0, height);
        for (int d = 0; d < now; d++)
        {
            (int x, int y, int w, int h) = Pixels(due[d], FarRing + ShadeReach);
            if (w <= 0 || h <= 0) continue;
            Rlgl.DrawRenderBatchActive();
            Rlgl.Scissor(x, y, w, h);
            Quads.Draw(mask.Texture, whole, 0, 0, width, height, 0f, 1f, 1f, 0f, RColor.White);
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        Rlgl.DisableScissorTest();
        Rlgl.EnableColorBlend();
        Raylib.EndTextureMode();
    }


    /// <summary>
    /// Paints the cake's display quad (local rectangle <paramref name="rect"/>) where it lies over the cake, from the
    /// kept mask; false without the shaders (the camera's own texture is then shown plain).
    /// <paramref name="world"/> maps the quad's local space to the world.
    /// </summary>
    public bool Paint(ERenderTexture shown, RTexture picture, in Affine2 map, in Affine2 world, Engine.Rect rect, RColor tint)
    {
        if (!usableShaders) return false;
        if (!made || shown != source) return true;
        // The quad's corners in the dots' space, the canvas read as it stands now, where its dots were drawn.
        Vector3 canvas = LineCanvas.transform.position;
        System.Numerics.Vector2 low = world.Apply(rect.xMin, rect.yMin), high = world.Apply(rect.xMax, rect.yMax);
        float x0 = low.X - canvas.x, y0 = low.Y - canvas.y, x1 = high.X - canvas.x, y1 = high.Y - canvas.y;
        if (x1 == x0 || y1 == y0) return true;
        // Outside the cake's rectangle nothing shows: only the part of the quad over it is painted.
        float ax0 = MathF.Max(MathF.Min(x0, x1), rectX0), ax1 = MathF.Min(MathF.Max(x0, x1), rectX1);
        float ay0 = MathF.Max(MathF.Min(y0, y1), rectY0), ay1 = MathF.Min(MathF.Max(y0, y1), rectY1);
        if (ax1 <= ax0 || ay1 <= ay0) return true;
        float w = rect.xMax - rect.xMin, h = rect.yMax - rect.yMin;
        float lx0 = rect.xMin + (ax0 - x0) * w / (x1 - x0), lx1 = rect.xMin + (ax1 - x0) * w / (x1 - x0);
        float ly0 = rect.yMin + (ay0 - y0) * h / (y1 - y0), ly1 = rect.yMin + (ay1 - y0) * h / (y1 - y0);
        float spanX = width / perUnit, spanY = height / perUnit;
        float u0 = (ax0 - originX) / spanX, u1 = (ax1 - originX) / spanX;
        float v0 = (ay0 - originY) / spanY, v1 = (ay1 - originY) / spanY;
        bool flipX = lx1 < lx0, flipY = ly1 < ly0;
        Raylib.BeginShaderMode(cake);
        Raylib.SetShaderValue(cake, shadeToCakeLoc, new System.Numerics.Vector4(originX, originY, spanX, spanY), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(cake, tileLoc, PictureTile, ShaderUniformDataType.Float);
        Raylib.SetShaderValueTexture(cake, cakeTexLoc, picture);
        Quads.Draw(shading.Texture, map, MathF.Min(lx0, lx1), MathF.Min(ly0, ly1), MathF.Max(lx0, lx1), MathF.Max(ly0, ly1),
            flipX ? u1 : u0, flipY ? v0 : v1, flipX ? u0 : u1, flipY ? v1 : v0, tint);
        Raylib.EndShaderMode();
        return true;
    }

    /// <summary>Without the shaders: the camera's own mask shown in the cake's colour, never as bare white dots.</summary>
    public static void PaintPlain(RTexture mask, in Affine2 map, Engine.Rect rect, float u0, float top, float u1, float bottom, RColor tint) =>
        Quads.Draw(mask, map, rect.xMin, rect.yMin, rect.xMax, rect.yMax, u0, top, u1, bottom, new RColor((byte)240, (byte)190, (byte)130, tint.A));

    void Free()
    {
        if (!made) return;
        Raylib.UnloadRenderTexture(mask);
        Raylib.UnloadRenderTexture(shading);
        made = false;
    }

    public void Dispose()
    {
        Free();
        if (usable)
        {
            Raylib.UnloadShader(cover);
            Raylib.UnloadShader(shade);
            Raylib.UnloadShader(cake);
        }
        usable = false;
    }
}
