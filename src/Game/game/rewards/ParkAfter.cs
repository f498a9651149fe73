using LaunchStomp.Engine;

namespace LaunchStomp.Game.Rewards;

/// <summary>A pooled picture that shows for a moment and goes back to its pool.</summary>
public sealed class ParkAfter : Behaviour
{
    const string ParkTag = "parkAfter";

    public int frames = 60;
    Puppet? pup;
    Action? park;

    protected override void Awake()
    {
        pup = GetComponent<Puppet>();
        park = () => pup?.Pool();
    }

    public void OnInstantiate() => pup?.WaitToDo(park, frames, ParkTag, UpdatePhase.Update);
}
