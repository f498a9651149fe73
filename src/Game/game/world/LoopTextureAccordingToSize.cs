using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>
/// A stretched quad whose picture repeats rather than stretches: the texture's tiling follows the object's width.
/// </summary>
public class LoopTextureAccordingToSize : Behaviour
{
    public float multiplier = 1.75f;
    public float textureWidth;
    public float lastWidth;
    [NonSerialized] public Material? mat;
    [NonSerialized] public Texture? myTexture;

    protected override void Update() => Apply();

    public void Apply()
    {
        if (myTexture is null)
        {
            mat = GetComponent<Renderer>()?.sharedMaterial;
            myTexture = mat?.mainTexture;
            if (myTexture is null) return;
            textureWidth = myTexture.width;
        }
        float width = transform.localScale.x;
        if (width != lastWidth && mat is not null && textureWidth > 0) mat.mainTextureScale = new Vector2(width / textureWidth * multiplier, 1);
        lastWidth = width;
    }
}
