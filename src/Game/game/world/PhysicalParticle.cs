using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>One of the game's own sprite particles. The run start clears the list of live ones.</summary>
public class PhysicalParticle : Behaviour
{
    public static readonly List<PhysicalParticle> allParticles = new();
}
