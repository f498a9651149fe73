using System.Text;
using Raylib_cs;
using Shader = Raylib_cs.Shader;

namespace LaunchStomp.Desktop.Painting;

/// <summary>Fragment shaders built from their source over raylib's own vertex shader.</summary>
internal static unsafe class FragmentShader
{
    public static Shader Load(string source)
    {
        byte[] code = Encoding.UTF8.GetBytes(source + "\0");
        fixed (byte* fs = code) return Raylib.LoadShaderFromMemory(null, (sbyte*)fs);
    }

    /// <summary>Whether the shader built: when it does not, raylib hands back its default shader instead.</summary>
    public static bool Built(Shader s) => s.Id != 0 && s.Id != Rlgl.GetShaderIdDefault();
}
