using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Enemies;

/// <summary>
/// The double-money companion: it follows the hero through the run, drifts to the left of the screen when the
/// hero dies, and when the debrief counts the run it leaps out of the picture into the double-money card.
/// </summary>
public class PayPals : Fairy
{
    public const string Path = "fairies/Paypals";
    public const string CallEvent = "callPaypals";
    public const string CardItem = "timedDoubleCard";
    public const string ActivationSound = "RZ3_SFX_Coinmatey_Activation";
    /// <summary>Where it waits once the hero is down, relative to the game camera.</summary>
    public static readonly Vector3 WaitingOffset = new(-400, 0, 0);

    static int made;
    static PayPals() => GameHost.AddResetHook(static () => made = 0);
    // Its flight runs on the shared static puppet, so its groups carry its own number: a second companion's
    // flight must not cancel the first's.
    readonly string tweenTag, tween2Tag;

    Signal? callSignal;
    Transform? waitingPoint;
    Action? onCall, mainDied, secondStep, arrival;
    int gameLayer;
    Vector3 templateScale = Vector3.one;

    public PayPals()
    {
        int n = ++made;
        tweenTag = "tween#" + n;
        tween2Tag = "tween2#" + n;
    }

    protected override void Start()
    {
        gameLayer = gameObject.layer;
        templateScale = trans.localScale;
        onCall ??= OnCall;
        callSignal = Master.caller.Listen(CallEvent, onCall);
    }

    protected override void OnDestroy() => callSignal?.Disable();

    public override void OnLaunch()
    {
        base.OnLaunch();
        followForce = 0.05f;
        followFrict = 0.76f;
        dist = 100;
        mainDied ??= onMainDied;
        pup?.Listen(MainChar.MainDiedEvent, mainDied);
    }

    /// <summary>The hero is down: wait at the left of the screen.</summary>
    public void onMainDied()
    {
        if (PointOnCamera(ref waitingPoint, "paypalsPoint", WaitingOffset) is { } p) toFollow = p;
    }

    public void OnCall()
    {
        // A companion parked in its pool is not in the run any more.
        if (pup is { pooled: true }) return;
        Debrief.hasPaypals = true;
        secondStep ??= SecondStep;
        PuppetMaster.WaitToDo(secondStep, 15, null, GameState.Generic, 0, UpdatePhase.Fixed);
    }

    /// <summary>Out of the run's picture and onto the interface, at the same spot on screen, then into the card.</summary>
    void SecondStep()
    {
        if (pup is { pooled: true }) return;
        Transform? card = UI.Get(CardItem, false)?.transform;
        float cardZ = card is not null ? card.position.z : 0;
        Vector3 here = InterfacePoint.Of(trans.position) ?? trans.position;
        trans.position = new Vector3(here.x, here.y, cardZ - 600);
        trans.localScale *= 1.5f;
        RunTemplates.SetLayer(gameObject, Layers.UI);
        arrival ??= Arrival;
        Vector3 goal = (card is not null ? card.position : trans.position) + new Vector3(0, 0, -600);
        PuppetMaster.TweenGroup(tween2Tag, GameState.Generic, trans.DOScale(new Vector3(3, 3, 1), 0.3f).SetEase(Ease.OutBack));
        PuppetMaster.TweenGroup(tweenTag, GameState.Generic,
            trans.DOMove(goal, 0.5f).SetEase(Ease.InBack).SetDelay(0.3f).OnComplete(arrival),
            trans.DOScale(new Vector3(2, 2, 1), 0.5f).SetEase(Ease.InOutSine).SetDelay(0.3f));
        pup?.CancelUpdate(FollowTask);
    }

    void Arrival()
    {
        pup?.Pool();
        Debrief.ShowDebriefShowDoubleTimed2();
        AudioManager.PlayOneShot(ActivationSound);
    }

    // Parked mid-flight (the player left the debrief): the flight stops, and the next run gets the template's look.
    void OnPool()
    {
        PuppetMaster.CancelTween(tweenTag, GameState.Generic);
        PuppetMaster.CancelTween(tween2Tag, GameState.Generic);
        RunTemplates.SetLayer(gameObject, gameLayer);
        trans.localScale = templateScale;
    }
}
