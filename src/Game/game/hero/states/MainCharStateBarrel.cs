namespace LaunchStomp.Game;

/// <summary>A power-up form the hero's flight and state changes recognise. A stand-in with its name until the power-up forms' task.</summary>
public class MainCharStateBarrel : MainCharState
{
    public bool inBarrel;
}
