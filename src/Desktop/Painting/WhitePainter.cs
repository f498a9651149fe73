using Raylib_cs;
using Shader = Raylib_cs.Shader;

namespace LaunchStomp.Desktop.Painting;

/// <summary>
/// Paints sprites under the white shader, the flash of the dogs and of the boulder ride's gems, totem and coins:
/// the sprite's colour is added to its picture, so a white colour shows its shape in white and black shows it as
/// drawn. Built the first time such a sprite is painted; without it the sprite is painted as drawn.
/// </summary>
internal sealed class WhitePainter : IDisposable
{
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 picture = texture(texture0, fragTexCoord);
            finalColor = vec4(min(picture.rgb + fragColor.rgb, vec3(1.0)), picture.a * fragColor.a);
        }
        """;

    Shader shader;
    bool tried, usable;

    /// <summary>Whether the shader is built; the first call builds it, and names once in the log that it failed.</summary>
    public bool usableShader
    {
        get
        {
            if (tried) return usable;
            tried = true;
            shader = FragmentShader.Load(Fragment);
            usable = FragmentShader.Built(shader);
            if (!usable) Engine.Log.Warning("The white flash's shader could not be built; flashing sprites are painted as drawn");
            return usable;
        }
    }

    public void Begin() => Raylib.BeginShaderMode(shader);

    public void End() => Raylib.EndShaderMode();

    public void Dispose()
    {
        if (usable) Raylib.UnloadShader(shader);
        usable = false;
    }
}
