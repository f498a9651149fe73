using LaunchStomp.Engine;

namespace LaunchStomp.Game.Run;

/// <summary>The choice of level, ring opponent and hero for the next run; kept for the application's life.</summary>
public class SessionStats : Behaviour
{
    /// <summary>The level scene loaded for a run.</summary>
    public string currentLevel = "Gameplay";
    /// <summary>The level to play; without one the run director makes the standard level.</summary>
    [NonSerialized] internal BasicLevel? currentLevelStats;
    /// <summary>The ring opponent; its template is "enemies/00_opponents/" followed by this name.</summary>
    public string currentOpponent = "Stretchnab";
    /// <summary>The hero; its template has this name.</summary>
    public string currentChar = "rumbaloMoxtar";
    /// <summary>Keep the hero and opponent above instead of taking them from the save.</summary>
    public bool overrideWithMe;
}
