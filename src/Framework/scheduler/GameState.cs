namespace LaunchStomp.Framework;

/// <summary>The global game state. As a companion's active state, Generic means every state and Multi a list.</summary>
public enum GameState
{
    Generic = 0,
    Play = 1,
    PlayAlternative = 2,
    PlayEnding = 3,
    Interface = 4,
    InterfaceAlternative = 5,
    Pause = 6,
    PauseAlternative = 7,
    Unset = 8,
    Multi = 9,
}
