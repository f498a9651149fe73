using LaunchStomp.Engine;

namespace LaunchStomp.Game.Hero.States;

/// <summary>
/// Switches a sprite between its plain shader and the white one, with which its colour whitens it: a dog and the
/// boulder ride's gems, totem and coins flash white by tweening their colour from white to black under it, and
/// are put back on the plain shader with a white colour. Shaders and renderer are set on the template.
/// </summary>
public class BlackToWhiteShaderManager : Behaviour
{
    public Shader? blackShader, whiteShader;
    public Renderer? rend;

    // The switch needs the sprite's own material: made as the object is made, in its stock, not at its first
    // flash in play.
    protected override void Awake()
    {
        if (rend is not null) _ = rend.material;
    }

    public void WhiteShader()
    {
        if (rend is not null && whiteShader is not null) rend.material.shader = whiteShader;
    }

    public void BlackShader()
    {
        if (rend is not null && blackShader is not null) rend.material.shader = blackShader;
    }

    /// <summary>The template's set-up: the plain and the white shader on the given sprite.</summary>
    public static BlackToWhiteShaderManager AddTo(GameObject go, Renderer sprite)
    {
        var bw = go.AddComponent<BlackToWhiteShaderManager>();
        bw.blackShader = Shader.Find(Shader.DefaultName);
        bw.whiteShader = Shader.Find(Shader.WhiteName);
        bw.rend = sprite;
        return bw;
    }
}
