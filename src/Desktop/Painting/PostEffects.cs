using LaunchStomp.Game.Frontend;
using Raylib_cs;
using Material = LaunchStomp.Engine.Material;
using RColor = Raylib_cs.Color;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// The full-screen passes a camera's picture goes through (its <see cref="LaunchStomp.Engine.Camera.postEffects"/>):
/// the camera is painted into one of two screen-sized textures, each pass draws the last picture through its shader
/// into the other, and the last pass draws onto the screen. Each effect's shader is built on first use and its
/// material's values are set by location, so a frame allocates nothing. An effect this painter does not know, or
/// whose shader fails to build, is a plain copy and is named in the log once.
/// </summary>
internal sealed class PostEffects : IDisposable
{
    const string Header = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 resolution;
        uniform float time;
        out vec4 finalColor;

        """;

    // Big square pixels sampled at their middles, a few levels per colour, a dark line under every row of big
    // pixels and a darker rim: a picture on an old arcade cabinet's tube.
    const string Arcade = Header + """
        uniform float pixelSize;
        uniform float levels;
        uniform float scanline;

        void main()
        {
            vec2 px = fragTexCoord * resolution;
            vec2 cell = (floor(px / pixelSize) + 0.5) * pixelSize;
            vec3 c = texture(texture0, cell / resolution).rgb;
            float steps = max(levels - 1.0, 1.0);
            c = floor(c * steps + 0.5) / steps;
            float row = fract(px.y / pixelSize);
            c *= row > 0.66 ? 1.0 - scanline : 1.0;
            vec2 q = fragTexCoord - 0.5;
            c *= 1.0 - dot(q, q) * 0.7;
            finalColor = vec4(c, 1.0);
        }
        """;

    // Red pulled to the left and blue to the right, the colours made louder and turned slowly to and fro round
    // the colour wheel: the world seen at a wild speed.
    const string ColourShift = Header + """
        uniform float shift;
        uniform float hueSpeed;
        uniform float saturation;

        vec3 turnHue(vec3 c, float a)
        {
            const mat3 toYiq = mat3(0.299, 0.596, 0.211, 0.587, -0.274, -0.523, 0.114, -0.322, 0.312);
            const mat3 fromYiq = mat3(1.0, 1.0, 1.0, 0.956, -0.272, -1.106, 0.621, -0.647, 1.703);
            vec3 yiq = toYiq * c;
            float s = sin(a), k = cos(a);
            yiq.yz = vec2(yiq.y * k - yiq.z * s, yiq.y * s + yiq.z * k);
            return fromYiq * yiq;
        }

        void main()
        {
            vec2 d = vec2(shift / resolution.x, 0.0);
            vec3 c = vec3(texture(texture0, fragTexCoord - d).r, texture(texture0, fragTexCoord).g, texture(texture0, fragTexCoord + d).b);
            float l = dot(c, vec3(0.299, 0.587, 0.114));
            c = mix(vec3(l), c, saturation);
            c = turnHue(c, sin(time * 6.2831853 * hueSpeed) * 0.7);
            finalColor = vec4(clamp(c, 0.0, 1.0), 1.0);
        }
        """;

    sealed class Effect
    {
        public required string code;
        /// <summary>Material properties ("_PixelSize") and the uniforms they set ("pixelSize").</summary>
        public required string[] properties;
        public Shader shader;
        public bool tried, usable;
        public int resolutionLoc, timeLoc;
        public int[] locations = Array.Empty<int>();
    }

    readonly Dictionary<string, Effect> effects = new(StringComparer.Ordinal)
    {
        [CameraPostEffectShader.ArcadeShader] = new Effect { code = Arcade, properties = new[] { "_PixelSize", "_Levels", "_Scanline" } },
        [CameraPostEffectShader.ColourShiftShader] = new Effect { code = ColourShift, properties = new[] { "_Shift", "_HueSpeed", "_Saturation" } },
    };
    readonly HashSet<string> unknown = new(StringComparer.Ordinal);
    RenderTexture2D first, second;
    bool made;

    /// <summary>The texture the camera is painted into, made or remade at the screen's size.</summary>
    public RenderTexture2D Source(int width, int height)
    {
        if (made && first.Texture.Width == width && first.Texture.Height == height) return first;
        Free();
        first = Raylib.LoadRenderTexture(width, height);
        second = Raylib.LoadRenderTexture(width, height);
        made = true;
        return first;
    }

    /// <summary>The other texture than <paramref name="current"/>.</summary>
    public RenderTexture2D Other(RenderTexture2D current) => current.Id == first.Id ? second : first;

    /// <summary>Draws <paramref name="picture"/> over the target's whole <paramref name="width"/> × <paramref name="height"/> through the effect.</summary>
    public void Pass(Material material, Texture2D picture, int width, int height, float time)
    {
        Effect? e = Find(material.shader.name);
        if (e is not null)
        {
            Raylib.BeginShaderMode(e.shader);
            Raylib.SetShaderValue(e.shader, e.resolutionLoc, new System.Numerics.Vector2(width, height), ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(e.shader, e.timeLoc, time, ShaderUniformDataType.Float);
            for (int i = 0; i < e.properties.Length; i++)
                Raylib.SetShaderValue(e.shader, e.locations[i], material.GetFloat(e.properties[i]), ShaderUniformDataType.Float);
        }
        // A render texture holds its picture upside down.
        Raylib.DrawTexturePro(picture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height),
            System.Numerics.Vector2.Zero, 0f, RColor.White);
        if (e is not null) Raylib.EndShaderMode();
    }

    Effect? Find(string name)
    {
        if (!effects.TryGetValue(name, out Effect? e))
        {
            if (unknown.Add(name)) Engine.Log.Warning("No post effect is painted for \"" + name + "\"; the picture passes through unchanged");
            return null;
        }
        if (!e.tried) Load(e, name);
        return e.usable ? e : null;
    }

    static void Load(Effect e, string name)
    {
        e.tried = true;
        e.shader = FragmentShader.Load(e.code);
        e.usable = FragmentShader.Built(e.shader);
        if (!e.usable)
        {
            Engine.Log.Warning("The post effect \"" + name + "\" could not be built; the picture passes through unchanged");
            return;
        }
        e.resolutionLoc = Raylib.GetShaderLocation(e.shader, "resolution");
        e.timeLoc = Raylib.GetShaderLocation(e.shader, "time");
        e.locations = new int[e.properties.Length];
        for (int i = 0; i < e.properties.Length; i++)
        {
            string p = e.properties[i];
            e.locations[i] = Raylib.GetShaderLocation(e.shader, char.ToLowerInvariant(p[1]) + p.Substring(2));
        }
    }

    void Free()
    {
        if (!made) return;
        Raylib.UnloadRenderTexture(first);
        Raylib.UnloadRenderTexture(second);
        made = false;
    }

    public void Dispose()
    {
        Free();
        foreach (Effect e in effects.Values)
            if (e.usable) Raylib.UnloadShader(e.shader);
    }
}
