using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>
/// A backdrop: its parallax layers (<see cref="BGPane"/>) with their panels, and the layers whose only panel
/// holds a cloud or ground-piece generator. Each time the backdrop is taken from its pool its generators and
/// layers start again.
/// </summary>
public class Backdrop : Behaviour
{
    [NonSerialized] BGPane[]? layers;
    [NonSerialized] CloudGenerator[]? clouds;
    [NonSerialized] GroundAssetsGenerator[]? grounds;

    // Found when the backdrop is made, which is before play: the first time it is taken is in the middle of a door.
    protected override void Awake() => FindParts();

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(layers), nameof(clouds), nameof(grounds))]
    void FindParts()
    {
        clouds ??= GetComponentsInChildren<CloudGenerator>(true);
        grounds ??= GetComponentsInChildren<GroundAssetsGenerator>(true);
        layers ??= GetComponentsInChildren<BGPane>(true);
        // Each layer runs a task on the backdrop's companion.
        GetComponent<Puppet>()?.myUpdates.EnsureCapacity(layers.Length + 4);
    }

    void OnInstantiate()
    {
        FindParts();
        for (int i = 0; i < clouds.Length; i++) if (Exists(clouds[i])) clouds[i].Restart();
        for (int i = 0; i < grounds.Length; i++) if (Exists(grounds[i])) grounds[i].Restart();
        for (int i = 0; i < layers.Length; i++) if (Exists(layers[i])) layers[i].Restart();
    }
}
