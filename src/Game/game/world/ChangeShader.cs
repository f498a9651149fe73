using System.Collections;
using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>Gives the renderer's own material a shader, again every time the object is enabled.</summary>
public class ChangeShader : Behaviour
{
    public Shader? shader;
    public bool isSpecial;
    [NonSerialized] public Texture? texture;
    [NonSerialized] public Material? m;

    protected override void Awake()
    {
        Renderer? r = GetComponent<Renderer>();
        if (r is null) return;
        m = r.material;
        texture = m.GetTexture(Material.MainTex);
        if (shader is not null) m.shader = shader;
    }

    protected override void OnEnable() => Reapply();

    /// <summary>The shader again (a redraw that changed the picture asks for it).</summary>
    public void Reapply()
    {
        if (m is null || shader is null) return;
        m.shader = shader;
        // Something else may have dropped the picture meanwhile.
        if (m.GetTexture(Material.MainTex) is null && texture is not null) m.mainTexture = texture;
        if (isSpecial) StartCoroutine(AtEndOfFrame());
    }

    IEnumerator AtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        if (shader is not null && GetComponent<Renderer>() is { } r) r.material.shader = shader;
    }
}
