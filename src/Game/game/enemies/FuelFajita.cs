using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Enemies;

/// <summary>
/// The fuel companion: once the hero is launched it rides with the camera, and when the run calls for fuel it
/// swells, dashes off and fills the stomp meter while play holds still.
/// </summary>
public class FuelFajita : Fairy
{
    public const string Path = "fairies/RocketFuel";
    public const string FuelSound = "RZ3_SFX_Rocket_Fuel_Boost";
    public const string TweenGroup = "tween", Tween2Group = "tween2";
    /// <summary>Where the companion hovers once launched, relative to the game camera.</summary>
    public static readonly Vector3 CameraOffset = new(-200, 500, 0);
    /// <summary>The world point it dashes to with the fuel.</summary>
    public static readonly Vector3 DeliveryPoint = new(-1000, 200, 10);

    Transform? point;
    Action? onCallFuel;
    static readonly Action backToPlay = static () => PuppetMaster.gameState = GameState.Play;
    Action? arrival;

    // The pool drops a parked object's listens, so the call is listened to at every taking, not only the first.
    public override void OnInstantiate()
    {
        base.OnInstantiate();
        onCallFuel ??= OnCallFuel;
        pup?.Listen(MainChar.CallFuelEvent, onCallFuel);
    }

    public override void OnLaunch()
    {
        base.OnLaunch();
        StopFollowingWorldShift();
        if (PointOnCamera(ref point, "fuelPoint", CameraOffset) is not { } p) return;
        trans.SetParent(p.parent, true);
        toFollow = p;
    }

    // It rides with the camera, so the world's shifts are not its own.
    public override void onTranslate(float val) { }

    public void OnCallFuel()
    {
        AudioManager.PlayOneShot(FuelSound);
        PuppetMaster.gameState = GameState.PlayAlternative;
        Puppet? p = pup;
        p?.CancelEverything();
        z -= 100;
        if (p is null) return;
        arrival ??= Arrival;
        p.Tween(Tween2Group, trans.DOScale(new Vector3(2, 2, 1), 0.2f).SetEase(Ease.OutBack));
        p.Tween(TweenGroup,
            trans.DOMove(DeliveryPoint, 0.3f).SetEase(Ease.InBack).SetDelay(0.3f).OnComplete(arrival),
            trans.DOScale(new Vector3(1, 1, 1), 0.2f).SetEase(Ease.InOutSine).SetDelay(0.3f));
    }

    void Arrival()
    {
        pup?.Pool();
        MainChar.instance?.UpdateStompsWithBonus();
        if (GameMaster.allPlaysPuppet is { } all) all.WaitToDo(backToPlay, 14, null, UpdatePhase.Fixed);
        else backToPlay();
    }
}
