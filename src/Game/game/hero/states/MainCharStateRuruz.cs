namespace LaunchStomp.Game;

/// <summary>A power-up form the gummies recognise. A stand-in with its name until the catch game's task.</summary>
public class MainCharStateRuruz : MainCharState
{}
