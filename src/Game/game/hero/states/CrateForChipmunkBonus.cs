namespace LaunchStomp.Game;

/// <summary>A crate orbiting the crate-ring form. Stand-in: it only bursts; the crate-ring form's task fills it in.</summary>
public class CrateForChipmunkBonus : BasicSimpleEntity
{
    public void GetExploded() => pup?.Pool();
}
