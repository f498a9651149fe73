namespace LaunchStomp.Game;

/// <summary>A power-up form the hero switches into. A stand-in with its name until the power-up forms' task.</summary>
public class MainCharStateChipmunk : MainCharStateStandIn
{
    public void TouchBarrel(BasicSimpleEntity barrel) { }

    public void TouchBonus(BasicSimpleEntity crate) { }
}
