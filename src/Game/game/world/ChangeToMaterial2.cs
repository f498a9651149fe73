using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>Keeps a shared material on the renderer: put back every frame should anything replace it.</summary>
public class ChangeToMaterial2 : Behaviour
{
    public Material? material;
    [NonSerialized] public Renderer? r;

    protected override void Awake()
    {
        r = GetComponent<Renderer>();
        Apply();
    }

    protected override void OnEnable() => Apply();

    protected override void Update()
    {
        if (r is not null && material is not null && r.sharedMaterial != material) r.sharedMaterial = material;
    }

    void Apply()
    {
        if (r is not null && material is not null) r.sharedMaterial = material;
    }
}
