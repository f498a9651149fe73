using LaunchStomp.Engine;

namespace LaunchStomp.Game.Records;

/// <summary>The hero chosen for the next run.</summary>
public sealed class ConfigureStats : Component
{
    /// <summary>Index into <see cref="Progress.characters"/>.</summary>
    public int currentChar;
    public string? currentOpponent;
}
