using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// Base of the components that animate a UI item when one of its events fires. The item sends its events by name
/// to every component of its object; a reaction answers those its trigger names, plays its tween forward on the
/// first and, for a two-sided trigger, backward on the second, and tells the item "ReactionFinished" when the last
/// interrupting reaction of the object has ended, so that a page can wait for its reactions. A kind only builds
/// its tween (<see cref="OnCalled"/>) and, where it builds none, says what undoing means (<see cref="OnUnCalled"/>).
/// </summary>
public class UIReaction : Behaviour
{
    public const string ReactionFinishedMessage = "ReactionFinished";
    public const string InterruptedMessage = "Interrupted";
    /// <summary>A backward play of a fresh tween starts this far before its end.</summary>
    const float BackwardLead = 0.02f;

    /// <summary>A non-instant matching event tells the item to wait, and a running play holds back its neighbours' report.</summary>
    public bool interrupt = true;
    public ReactionTrigger trigger;
    public ReactionCondition condition;
    /// <summary>The item animated and reported to: the own object unless a class model binds another.</summary>
    [NonSerialized] public GameObject? myItem;
    [NonSerialized] public Tween tween;
    [NonSerialized] public bool playing;
    [NonSerialized] public bool reacting;
    /// <summary>Keep the tween running while the object is disabled.</summary>
    public bool doAnyway;

    bool destroyedFlag;
    Action? completeHandler, finishHandler, freezeHandler, unfreezeHandler;
    static readonly List<UIReaction> peers = new();
    static UIReaction() => GameHost.AddResetHook(peers.Clear);

    Action CompleteHandler => completeHandler ??= OnComplete;
    Action FinishHandler => finishHandler ??= FinishPlay;

    // --- life ---

    protected override void Awake()
    {
        if (myItem is null && GetComponent<UIClassModel>() is null) SetMyItem(gameObject);
        freezeHandler = OnFreeze;
        unfreezeHandler = OnUnFreeze;
        UI.caller.Listen(UI.Freeze, freezeHandler);
        UI.caller.Listen(UI.Unfreeze, unfreezeHandler);
    }

    protected override void OnDestroy()
    {
        destroyedFlag = true;
        if (freezeHandler is not null) UI.caller.CancelListen(UI.Freeze, freezeHandler);
        if (unfreezeHandler is not null) UI.caller.CancelListen(UI.Unfreeze, unfreezeHandler);
        if (tween.IsActive())
        {
            tween.OnComplete(null).OnRewind(null);
            tween.Kill();
        }
        tween = default;
    }

    /// <summary>Binds the reaction to the item it animates; kinds take the item's start values here.</summary>
    public virtual void SetMyItem(GameObject item)
    {
        myItem = item;
        // A page first shown in play would otherwise look up who answers these then.
        item.PrepareMessage(InterruptedMessage);
        item.PrepareMessage(ReactionFinishedMessage);
    }

    // --- queries ---

    public bool isBilateral =>
        trigger == ReactionTrigger.HighlightUnHighlight || trigger == ReactionTrigger.ShowHide || trigger == ReactionTrigger.AvailableUnavailable;

    public bool ConditionNotMet(bool instant) =>
        (condition == ReactionCondition.NonInstant && instant) || (condition == ReactionCondition.Instant && !instant);

    bool holdsTween => tween.IsActive();

    // --- the item's events ---

    public void OnSelect(bool instant)
    {
        if (trigger != ReactionTrigger.Select && trigger != ReactionTrigger.SelectUnselect) return;
        Forward(instant, instant);
    }

    public void OnUnSelect(bool instant)
    {
        if (trigger == ReactionTrigger.UnSelect) Forward(instant, instant);
        else if (trigger == ReactionTrigger.SelectUnselect) Backward(instant);
    }

    public void OnHighlight(bool instant)
    {
        if (trigger == ReactionTrigger.UnHighlight) EndCall();
        else if (trigger == ReactionTrigger.Highlight || trigger == ReactionTrigger.HighlightUnHighlight) Forward(instant, instant);
    }

    public void OnUnHighlight(bool instant)
    {
        if (trigger == ReactionTrigger.UnHighlight) Forward(instant, instant);
        else if (trigger == ReactionTrigger.HighlightUnHighlight) Backward(instant);
    }

    public void OnShow(bool instant)
    {
        if (trigger != ReactionTrigger.Show && trigger != ReactionTrigger.ShowHide) return;
        Forward(instant, instant);
    }

    public void OnHide(bool instant)
    {
        if (trigger == ReactionTrigger.Hide) Forward(instant, instant);
        else if (trigger == ReactionTrigger.ShowHide) Backward(instant);
    }

    /// <summary>Always animated, whatever the event's flag; the flag still decides the interrupt message.</summary>
    public void OnAvailable(bool instant)
    {
        if (trigger != ReactionTrigger.Available && trigger != ReactionTrigger.AvailableUnavailable) return;
        Forward(false, instant);
    }

    public void OnUnavailable(bool instant)
    {
        if (trigger == ReactionTrigger.Unavailable) Forward(instant, instant);
        else if (trigger == ReactionTrigger.AvailableUnavailable) Backward(instant);
    }

    /// <summary>
    /// The page has hidden: the next show starts a new tween. The old one runs on to its end values but no longer
    /// reports: nothing waits for it now, and a late report would end a later show before its reactions had.
    /// </summary>
    public void OnHideFinished()
    {
        if (holdsTween)
        {
            tween.OnComplete(null).OnRewind(null);
            reacting = false;
        }
        tween = default;
    }

    void Forward(bool playInstant, bool eventInstant)
    {
        OnCalledWrapped(playInstant);
        if (!eventInstant) InterruptIfNeeded();
    }

    void Backward(bool instant)
    {
        OnCalledReverseWrapped(instant);
        if (!instant) InterruptIfNeeded();
    }

    // --- plays ---

    public void OnCalledWrapped(bool instant)
    {
        if (ConditionNotMet(instant)) return;
        CancelMyPeers();
        reacting = true;
        if (holdsTween)
        {
            tween.PlayForward();
            tween.OnComplete(CompleteHandler);
            return;
        }
        OnCalled(instant, false);
        if (!holdsTween)
        {
            EndWithoutTween(instant);
            return;
        }
        tween.OnComplete(CompleteHandler);
        if (instant) tween.Complete();
    }

    public void OnCalledReverseWrapped(bool instant)
    {
        CancelMyPeers();
        reacting = true;
        if (holdsTween)
        {
            tween.PlayBackwards();
            tween.OnRewind(CompleteHandler);
            return;
        }
        OnCalled(instant, true);
        if (!holdsTween)
        {
            OnUnCalled(instant);
            EndWithoutTween(instant);
            return;
        }
        tween.OnRewind(CompleteHandler);
        if (instant)
        {
            // A tween that never moved reports nothing when rewound: the play ends here, and says so.
            tween.Rewind(true, false);
            tween.Kill();
            tween = default;
            FinishPlay();
            return;
        }
        tween.Goto(MathF.Max(0f, tween.Duration(true) - BackwardLead));
        tween.PlayBackwards();
    }

    // A play with nothing to run must not leave the reaction marked as reacting: an interrupting one would hold
    // back its neighbours' report and its own forever. It ends like a play of no length, in the next tween pass
    // (at once when instant), so that the item has heard any "Interrupted" first. Kinds that do not interrupt
    // make no report, as before.
    void EndWithoutTween(bool instant)
    {
        if (!interrupt)
        {
            reacting = false;
            return;
        }
        tween = Tweens.Sequence().OnComplete(FinishHandler);
        if (instant) tween.Complete();
    }

    /// <summary>Builds the reaction's tween into <see cref="tween"/> and applies its start state; empty here.</summary>
    protected virtual void OnCalled(bool instant, bool onlyFetchTweens) { }

    /// <summary>Undoes the reaction when a backward play finds no tween to play; empty here.</summary>
    protected virtual void OnUnCalled(bool instant) { }

    /// <summary>Ends the play at once at its end values, without a report.</summary>
    public virtual void EndCall()
    {
        if (!holdsTween) return;
        tween.OnComplete(null).OnRewind(null);
        tween.Kill(true);
        reacting = false;
        tween = default;
    }

    /// <summary>Stops the play where it stands, without a report.</summary>
    public void KillCall()
    {
        if (!holdsTween) return;
        tween.OnComplete(null).OnRewind(null);
        tween.Kill();
        reacting = false;
        tween = default;
    }

    /// <summary>Kills the plays of the other reactions of exactly this kind on the object, and this one's unless it is two-sided.</summary>
    public void CancelMyPeers()
    {
        gameObject.GetComponents(peers);
        Type kind = GetType();
        for (int i = peers.Count - 1; i >= 0; i--)
        {
            UIReaction r = peers[i];
            if (r.GetType() != kind) continue;
            if (r == this && isBilateral) continue;
            r.KillCall();
        }
        peers.Clear();
    }

    /// <summary>The completion handler of a play.</summary>
    protected virtual void OnComplete() => FinishPlay();

    /// <summary>
    /// The end of a play: one report per object, made when the last interrupting reaction of the object has ended.
    /// </summary>
    protected void FinishPlay()
    {
        if (destroyedFlag) return;
        reacting = false;
        // Played to its end or back to its start, the tween has nothing left to do.
        if (holdsTween) tween.OnComplete(null).OnRewind(null);
        tween = default;
        if (OtherInterruptingReactionRuns()) return;
        if (myItem is not null && Exists(myItem)) myItem.SendMessage(ReactionFinishedMessage);
    }

    bool OtherInterruptingReactionRuns()
    {
        gameObject.GetComponents(peers);
        bool any = false;
        for (int i = peers.Count - 1; i >= 0 && !any; i--) any = peers[i].reacting && peers[i].interrupt;
        peers.Clear();
        return any;
    }

    /// <summary>
    /// Tells the item to wait, when this reaction interrupts and a play of the object is running that will report:
    /// an item told to wait for a report that nobody is going to make would hang.
    /// </summary>
    public void InterruptIfNeeded()
    {
        if (!interrupt) return;
        if (!reacting && !OtherInterruptingReactionRuns()) return;
        if (myItem is not null && Exists(myItem)) myItem.SendMessage(InterruptedMessage);
    }

    // --- freezes and disabling ---

    public void OnFreeze()
    {
        if (!holdsTween) return;
        playing = tween.IsPlaying();
        tween.Pause();
    }

    public void OnUnFreeze()
    {
        if (holdsTween && playing) tween.Play();
    }

    protected override void OnDisable()
    {
        if (!holdsTween || doAnyway) return;
        playing = tween.IsPlaying();
        tween.Pause();
    }

    protected override void OnEnable()
    {
        if (holdsTween && playing) tween.Play();
    }
}
