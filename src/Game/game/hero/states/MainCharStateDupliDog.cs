namespace LaunchStomp.Game;

/// <summary>A power-up form the hero switches into. A stand-in with its name until the power-up forms' task.</summary>
public class MainCharStateDupliDog : MainCharStateStandIn
{
    public override bool ownsTheStomp => true;
    public override bool risesIntoGummies => true;
}
