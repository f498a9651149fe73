namespace LaunchStomp.Game;

/// <summary>A power-up form the hero switches into. A stand-in with its name until the power-up forms' task.</summary>
public class MainCharStateBrawnik : MainCharStateStandIn
{
    public override bool stompsQuietly => true;
    public override bool risesIntoGummies => true;
    public void AcquireTotemPiece(BasicSimpleEntity item) => item.pup?.Pool();

    public void ReceiveGolds(float amount) => myChar?.receiveGolds(amount, null, false, true);

    public void InstantiateLog(LaunchStomp.Engine.Transform? rotationClip, float spin) { }
}
