namespace LaunchStomp.Game;

/// <summary>A power-up form the hero switches into. A stand-in with its name until the power-up forms' task.</summary>
public class MainCharStateInfiniteStomp : MainCharStateStandIn
{
    public override bool ownsTheStomp => true;
    public override bool risesIntoGummies => true;
    public override float stompRefillFactor => 0.75f;
    public override float killCashFactor => 0.666f;

    public void OnStomp() { }
}
