using LaunchStomp.Engine;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Shop;

/// <summary>Shows only until the first reward bag has been reached.</summary>
public class ShowOnlyIfEnding : Behaviour
{
    protected override void Awake()
    {
        if (SaveObject.isAvailable && SaveObject.Get<Progress>().reachedBag) gameObject.SetActive(false);
    }
}
