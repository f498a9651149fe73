using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>Removes its object at creation on a phone build.</summary>
public class DeleteIf : Behaviour
{
    public bool webgl = true, mobile;

    protected override void Awake()
    {
        if (mobile) Destroy(gameObject);
    }
}
