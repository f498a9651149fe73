using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>Removes its object at creation on an Android build.</summary>
public class DeleteIf2 : Behaviour
{
    public bool webgl, android, ios;

    protected override void Awake()
    {
        if (android) Destroy(gameObject);
    }
}
