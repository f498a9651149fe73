using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>Switches its object off before its first frame.</summary>
public class DeactivateOnStart : Behaviour
{
    protected override void Start() => gameObject.SetActive(false);
}
