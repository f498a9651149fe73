namespace LaunchStomp.Game;

/// <summary>A level definition: where a run's doors, rewards and spawns stand. Only its name so far.</summary>
public partial class BasicLevel
{
}
