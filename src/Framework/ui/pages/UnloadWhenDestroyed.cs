using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// Lets the large textures of a page go when the page is destroyed (with its pack): the main textures of the
/// listed renderers, or of every renderer found below the page when none is listed, each once.
/// </summary>
public class UnloadWhenDestroyed : Behaviour
{
    public List<Renderer> materialsPreset = new();
    [NonSerialized] public HashSet<Texture> materials = new();

    static readonly List<Renderer> found = new();
    static UnloadWhenDestroyed() => GameHost.AddResetHook(found.Clear);

    protected override void Start()
    {
        if (materialsPreset.Count > 0)
        {
            for (int i = materialsPreset.Count - 1; i >= 0; i--)
            {
                Renderer? r = materialsPreset[i];
                if (r is not null && Exists(r)) Collect(r.sharedMaterial);
            }
            return;
        }
        gameObject.GetComponentsInChildren(false, found);
        for (int i = found.Count - 1; i >= 0; i--)
        {
            Renderer r = found[i];
            if (r.gameObject.GetComponent<DontCountWhenCenter>() is not null) continue;
            Collect(r.sharedMaterial);
        }
        found.Clear();
    }

    void Collect(Material? material)
    {
        Texture? texture = material?.mainTexture;
        if (texture is not null) materials.Add(texture);
    }

    protected override void OnDestroy()
    {
        foreach (Texture texture in materials) Resources.UnloadAsset(texture);
        materials.Clear();
    }
}
