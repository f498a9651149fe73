using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// Shows and hides its page by playing the sequences "show", "showFinished" and "hide" of the outermost clip
/// above it, and tells the page when a sequence has ended, as a tween reaction would: "Interrupted" when it starts,
/// "ReactionFinished" when the clip's "stop" frame or its "showFinish" / "hideFinish" event comes.
/// </summary>
public class ClipForPage : Behaviour
{
    public const string ShowSequence = "show";
    public const string ShowFinishedSequence = "showFinished";
    public const string HideSequence = "hide";
    public const string ShowFinishEvent = "showFinish";
    public const string HideFinishEvent = "hideFinish";
    public const string UpdateNewPurchase = "updateNewPurchase";
    public const string Showing = "showing";
    public const string Hiding = "hiding";
    const string DeactivateTag = "deactivateMe";
    const string InterruptedMessage = "Interrupted";
    const string ReactionFinishedMessage = "ReactionFinished";

    public MovieClip? mc;
    public bool shown;
    public string state = "";
    /// <summary>Seconds to wait before the show sequence starts.</summary>
    public float delay;

    [NonSerialized] Action? reactionFinished, hideFinished, freeze, unfreeze, hideMe, delayedShow;
    [NonSerialized] string? deactivateTag;
    [NonSerialized] bool delayedInstant;
    [NonSerialized] MovieClip? listenedClip;

    protected Action ReactionFinishedAction => reactionFinished ??= OnReactionFinished;
    /// <summary>The most derived hide end, as the clip's stop action of a hide.</summary>
    protected Action HideFinishedAction => hideFinished ??= OnHideFinished;
    string DeactivateTagName => deactivateTag ??= DeactivateTag + gameObject.name;

    /// <summary>For pages that must not hide on a new purchase (they withdraw it).</summary>
    protected Action HideMeAction => hideMe ??= HideMe;

    protected override void Awake() => Setup();

    /// <summary>The creation set-up: finds the clip, listens to its ends and to the UI's freezes.</summary>
    protected virtual void Setup()
    {
        mc ??= MovieClip.FindOutermost(gameObject);
        if (mc is null)
        {
            Log.Error("ClipForPage on " + gameObject.name + " finds no MovieClip on its object or above it");
            return;
        }
        listenedClip = mc;
        mc.Listen(HideFinishEvent, ReactionFinishedAction);
        mc.Listen(ShowFinishEvent, ReactionFinishedAction);
        UI.caller.Listen(UI.Freeze, freeze ??= OnFreeze);
        UI.caller.Listen(UI.Unfreeze, unfreeze ??= OnUnFreeze);
        PuppetMaster.WaitToDo(mc.DeactivateIfNobodyAsked, 0, DeactivateTagName, GameState.Generic, 0, UpdatePhase.Update);
        PuppetMaster.caller.Listen(UpdateNewPurchase, HideMeAction);
    }

    protected override void OnDestroy()
    {
        if (listenedClip is null) return;
        PuppetMaster.CancelWaitToDo(DeactivateTagName, GameState.Generic);
        listenedClip.CancelListen(HideFinishEvent, ReactionFinishedAction);
        listenedClip.CancelListen(ShowFinishEvent, ReactionFinishedAction);
        if (freeze is not null) UI.caller.CancelListen(UI.Freeze, freeze);
        if (unfreeze is not null) UI.caller.CancelListen(UI.Unfreeze, unfreeze);
        PuppetMaster.caller.CancelListen(UpdateNewPurchase, HideMeAction);
    }

    /// <summary>Message from the page.</summary>
    public virtual void OnShow(bool instant)
    {
        if (mc is null) return;
        mc.gameObject.SetActive(true);
        mc.isAsked = true;
        if (delay == 0f)
        {
            OnShowStep2(instant);
            return;
        }
        mc.gameObject.SetActive(false);
        mc.gotoAndStop(ShowSequence);
        delayedInstant = instant;
        PuppetMaster.WaitToDo(delayedShow ??= DelayedShow, (int)(delay * 60f), null, GameState.Generic, 0, UpdatePhase.Update);
    }

    void DelayedShow()
    {
        if (mc is null || !Exists(mc)) return;
        mc.gameObject.SetActive(true);
        OnShowStep2(delayedInstant);
    }

    public void OnShowStep2(bool instant)
    {
        if (mc is null) return;
        if (instant)
        {
            mc.gotoAndPlay(ShowFinishedSequence, false);
            return;
        }
        state = Showing;
        mc.gotoAndPlay(ShowSequence, false);
        SendMessage(InterruptedMessage);
        mc.OnStopFromEvent = ReactionFinishedAction;
    }

    /// <summary>Message from the page.</summary>
    public virtual void OnHide(bool instant)
    {
        shown = false;
        // Instant: the page hides at once and its "OnHideFinished" puts the clip away.
        if (instant || mc is null) return;
        mc.gotoAndPlay(HideSequence, false);
        state = Hiding;
        SendMessage(InterruptedMessage);
        mc.OnStopFromEvent = HideFinishedAction;
    }

    /// <summary>Message from the page once it has hidden; also the stop action of a hide.</summary>
    public virtual void OnHideFinished()
    {
        OnReactionFinished();
        if (mc is not null && Exists(mc)) mc.gameObject.SetActive(false);
    }

    /// <summary>The end of the running sequence; each sequence ends once, however many ends the clip raises.</summary>
    public void OnReactionFinished()
    {
        if (mc is null || mc.OnStopFromEvent is null) return;
        mc.OnStopFromEvent = null;
        bool wasShowing = state == Showing, wasHiding = state == Hiding;
        state = "";
        // Paused before the page hears of it, so that whatever the page starts next plays.
        if (wasShowing) mc.Stop();
        if (gameObject.activeInHierarchy)
        {
            SendMessage(ReactionFinishedMessage);
            return;
        }
        // Messages do not reach an inactive page: left waiting, it would never count as shown or hidden, so it
        // is told directly, and a hide puts its clip away as the page's "OnHideFinished" would have.
        GetComponent<UIReacting>()?.ReactionFinished();
        if (wasHiding) OnHideFinished();
    }

    public void HideMe()
    {
        if (!gameObject.activeInHierarchy) return;
        GetComponent<UIPage>()?.Hide(false, false);
    }

    public void OnFreeze() => mc?.Stop();

    public void OnUnFreeze() => mc?.Play();
}
