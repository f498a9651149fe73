namespace LaunchStomp.Game;

/// <summary>A crate turned rocket in the crate-ring form. Stand-in: lit and blown up only; the form's task fills it in.</summary>
public class ChipmunkCrateGot : BasicSimpleEntity
{
    public bool succeeding;
    public bool preparing;

    public void GetExploded() => pup?.Pool();
}
