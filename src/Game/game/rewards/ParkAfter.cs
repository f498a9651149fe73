using LaunchStomp.Engine;

namespace LaunchStomp.Game.Rewards;

/// <summary>A pooled picture that shows for a moment and goes back to its pool.</summary>
public sealed class ParkAfter : Behaviour
{
    const string ParkTag = "parkAfter";

    public int frames = 60;
    Action? park;

    public void OnInstantiate()
    {
        Puppet? pup = GetComponent<Puppet>();
        pup?.WaitToDo(park ??= () => pup.Pool(), frames, ParkTag, UpdatePhase.Update);
    }
}
