using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>The basic gummy spawner of a run, made when the run begins after the launch.</summary>
public class NormalSpawner
{
    static NormalSpawner() => GameHost.AddResetHook(static () => { percentOne = 0; });

    /// <summary>Share of flying basic gummies.</summary>
    public static float percentOne;
}
