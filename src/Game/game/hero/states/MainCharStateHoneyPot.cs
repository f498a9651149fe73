namespace LaunchStomp.Game;

/// <summary>A power-up form the hero switches into. A stand-in with its name until the power-up forms' task.</summary>
public class MainCharStateHoneyPot : MainCharStateStandIn
{
    public override float stompRefillFactor => 0.5f;
    public override float killCashFactor => 0.666f;
}
