using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Rewards;

/// <summary>
/// The pinata companion: it follows the hero for the rest of the run, closer and tighter than the others, keeps a
/// second pinata bag from being made while it is out, and in the debrief flies to the middle of the screen and
/// opens the pinata prompt.
/// </summary>
public class Pinata : Fairy
{
    public const string Path = "fairies/Pinata";
    public const string PoolPath = Path;
    public const string UsePinataEcho = "usePinata";
    public const string PowerSprite = "fee_pinataPower";
    public const string Look = PowerSprite;
    public const string TweenTag = "tween";

    Action? launchLater, atDestination, stopFollow;
    Func<bool>? alreadyThere, useMe;
    Signal? alreadyAnswer, useAnswer;

    // Made with the companion, so its first turn in flight makes none of them.
    protected override void Awake()
    {
        base.Awake();
        alreadyThere = static () => true;
        useMe = OnUseBomb;
        launchLater = OnLaunch;
    }

    public override void OnInstantiate()
    {
        base.OnInstantiate();
        alreadyThere ??= static () => true;
        useMe ??= OnUseBomb;
        launchLater ??= OnLaunch;
        alreadyAnswer?.Disable();
        useAnswer?.Disable();
        alreadyAnswer = GameMaster.caller.ListenEcho(BasicEnemy.AlreadyPinataEcho, alreadyThere);
        useAnswer = GameMaster.caller.ListenEcho(UsePinataEcho, useMe);
        pup?.WaitToDo(launchLater, 25, null, UpdatePhase.Fixed);
        spr?.SetSprite(PowerSprite);
        trans.localScale = Vector3.one;
        trans.localEulerAngles = Vector3.zero;
    }

    public override void OnLaunch()
    {
        base.OnLaunch();
        followForce = 0.05f;
        followFrict = 0.76f;
        dist = 150;
        launched = false;
    }

    /// <summary>The debrief hands the pinata over: off the run's camera, onto the interface, and to the middle.</summary>
    public bool OnUseBomb()
    {
        pup?.CancelUpdate(FollowTask);
        Camera? world = Cameraman.inst?.cam;
        Camera? ui = UI.camera;
        if (world is not null && ui is not null)
        {
            Vector3 v = world.WorldToViewportPoint(trans.position);
            if (GameHelper.instance is { reverseScreen: true }) v.x = 1 - v.x;
            Vector3 p = ui.ViewportToWorldPoint(v);
            trans.position = new Vector3(p.x, p.y, trans.position.z);
        }
        RunTemplates.SetLayer(gameObject, UIContent.UILayer);
        trans.localScale = new Vector3(1.55f, 1.55f, 1.55f);
        trans.Translate(new Vector3(0, 0, -100), Space.World);
        stopFollow ??= () => pup?.CancelUpdate(FollowTask);
        PuppetMaster.GetStaticPuppet(GameState.Generic).WaitToDo(stopFollow, 15, null, UpdatePhase.Fixed);
        atDestination ??= AtDestination;
        Vector3 centre = ui is not null ? ui.transform.position + new Vector3(0, -2, 0) : trans.position;
        pup?.Tween(TweenTag,
            trans.DOLocalMove(centre, 1.1f).SetEase(Ease.InOutSine).OnComplete(atDestination),
            trans.DORotate(new Vector3(0, 0, 13), 0.3f).SetEase(Ease.InOutSine),
            trans.DOScale(1.45f, 0.3f).SetEase(Ease.InOutSine));
        return true;
    }

    public void AtDestination()
    {
        FPI.front.ShowPinataAsk(null);
        pup?.Pool();
    }

    protected override void OnDestroy()
    {
        alreadyAnswer?.Disable();
        useAnswer?.Disable();
    }
}
