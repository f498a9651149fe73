namespace LaunchStomp.Game;

/// <summary>The basic gummy spawner of a run, made when the run begins after the launch.</summary>
public class NormalSpawner
{
    /// <summary>Share of flying basic gummies.</summary>
    public static float percentOne;
}
