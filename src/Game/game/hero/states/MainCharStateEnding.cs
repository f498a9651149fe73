namespace LaunchStomp.Game;

/// <summary>The hero's form in the game's ending. A stand-in with its name only, until the ending's task.</summary>
public class MainCharStateEnding : MainCharState { }
