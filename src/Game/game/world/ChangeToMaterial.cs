using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>Gives the renderer a shared material when created.</summary>
public class ChangeToMaterial : Behaviour
{
    public Material? material;

    protected override void Awake()
    {
        if (GetComponent<Renderer>() is { } r && material is not null) r.sharedMaterial = material;
    }
}
