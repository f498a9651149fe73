using LaunchStomp.Engine;

namespace LaunchStomp.Game;

/// <summary>
/// The pinata companion: it follows the hero closely for the rest of the run and answers "alreadyPinata", so no
/// second pinata bag is made. In the debrief, "usePinata" sends it from the world onto the interface, to the middle
/// of the screen, where it opens the front end's pinata prompt and goes back to its pool.
/// </summary>
public class Pinata : Fairy
{
    public const string PoolPath = "fairies/Pinata";
    public const string UsePinataEcho = "usePinata";
    public const string Look = "fee_pinataPower";
    public const string TweenTag = "tween";

    Func<bool>? alreadyPinata, useBomb;
    Action? launchLater, stopFollow, atDestination;
    bool answering;

    public override void OnInstantiate()
    {
        // A pinata that ended its last run on the interface comes back into the world.
        if (gameObject.layer != 0) RunTemplates.SetLayer(gameObject, 0);
        base.OnInstantiate();
        alreadyPinata ??= static () => true;
        useBomb ??= OnUseBomb;
        launchLater ??= OnLaunch;
        stopFollow ??= () => pup?.CancelUpdate(FollowTask);
        atDestination ??= AtDestination;
        // Answers stay after pooling: the game bus is emptied at the session's end, and they start again with the next.
        Caller bus = GameMaster.caller;
        bus.CancelListenEcho(BasicEnemy.AlreadyPinataEcho, alreadyPinata);
        bus.CancelListenEcho(UsePinataEcho, useBomb);
        bus.ListenEcho(BasicEnemy.AlreadyPinataEcho, alreadyPinata);
        bus.ListenEcho(UsePinataEcho, useBomb);
        answering = true;
        pup?.WaitToDo(launchLater, 25, null, UpdatePhase.Fixed);
        if (spr is { } s) s.SetSprite(RewardsArt.collection, Look);
        trans.localScale = Vector3.one;
        trans.localEulerAngles = Vector3.zero;
    }

    /// <summary>Closer and tighter than the other companions.</summary>
    public override void OnLaunch()
    {
        base.OnLaunch();
        followForce = 0.05f;
        followFrict = 0.76f;
        dist = 150;
        launched = false;
    }

    /// <summary>The debrief's call: from where the game camera sees it to the middle of the interface.</summary>
    public bool OnUseBomb()
    {
        pup?.CancelUpdate(FollowTask);
        Vector3 at = trans.position;
        if (Cameraman.inst?.cam is { } game && UI.camera is { } ui)
        {
            Vector3 v = game.WorldToViewportPoint(at);
            if (GameHelper.instance is { reverseScreen: true }) v.x = 1 - v.x;
            Vector3 w = ui.ViewportToWorldPoint(new Vector3(v.x, v.y, v.z));
            trans.position = new Vector3(w.x, w.y, at.z);
        }
        RunTemplates.SetLayer(gameObject, UIContent.UILayer);
        trans.localScale = new Vector3(1.55f, 1.55f, 1.55f);
        trans.position += new Vector3(0, 0, -100);
        PuppetMaster.GetStaticPuppet(GameState.Generic).WaitToDo(stopFollow, 15, null, UpdatePhase.Fixed);
        Vector3 centre = UI.camera is { } cam ? cam.transform.position + new Vector3(0, -2, 0) : trans.position;
        // The interface camera's plane itself would hide it: it keeps its own depth.
        centre.z = trans.position.z;
        pup?.Tween(TweenTag,
            trans.DOMove(centre, 1.1f).SetEase(Ease.InOutSine).OnComplete(atDestination),
            trans.DOLocalRotate(new Vector3(0, 0, 13), 0.3f).SetEase(Ease.InOutSine),
            trans.DOScale(1.45f, 0.3f).SetEase(Ease.InOutSine));
        return true;
    }

    void AtDestination()
    {
        FPI.front.ShowPinataAsk(null);
        pup?.Pool();
    }

    protected override void OnDestroy()
    {
        if (!answering) return;
        answering = false;
        GameMaster.caller.CancelListenEcho(BasicEnemy.AlreadyPinataEcho, alreadyPinata!);
        GameMaster.caller.CancelListenEcho(UsePinataEcho, useBomb!);
    }
}
