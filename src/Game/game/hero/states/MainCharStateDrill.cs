namespace LaunchStomp.Game;

/// <summary>A power-up form the hero switches into. A stand-in with its name until the power-up forms' task.</summary>
public class MainCharStateDrill : MainCharStateStandIn
{
    public override bool breaksDoors => true;

    public void receiveMole() { }
}
