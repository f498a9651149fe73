using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// A screen transition played by one clip: it covers the screen up to the clip's "transition" event, where the
/// requested action runs, and uncovers it when the page is hidden, hiding itself at "transitionEnd".
/// </summary>
public class TransitionClip : Transition
{
    public const string TransitionEvent = "transition";
    public const string TransitionEndEvent = "transitionEnd";

    public MovieClip? mc;

    [NonSerialized] Action? transitionHandler, transitionEndHandler;
    [NonSerialized] bool uncovering;

    protected override void Awake2()
    {
        base.Awake2();
        mc = GetComponent<MovieClip>();
        if (mc is null)
        {
            Log.Error("TransitionClip " + gameObject.name + " has no MovieClip on its object");
            return;
        }
        mc.Listen(TransitionEvent, transitionHandler ??= onTransition);
        mc.Listen(TransitionEndEvent, transitionEndHandler ??= OnTransitionEnd);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (mc is null) return;
        if (transitionHandler is not null) mc.CancelListen(TransitionEvent, transitionHandler);
        if (transitionEndHandler is not null) mc.CancelListen(TransitionEndEvent, transitionEndHandler);
    }

    public override void Show(bool instant, bool openAnyway)
    {
        if (!isShown && mc is not null)
        {
            // Also when the clip is still uncovering: a new request covers the screen again.
            uncovering = false;
            mc.gotoAndPlay(0u);
        }
        base.Show(instant, openAnyway);
    }

    /// <summary>The clip answers the show: the page counts as shown at its "transition" event, not at once.</summary>
    protected override void AfterShowMessage()
    {
        if (mc is null) base.AfterShowMessage();
    }

    /// <summary>The screen is covered: the transition runs its actions and uncovers 8 frames later.</summary>
    public void onTransition()
    {
        mc?.Stop();
        ShowFinished();
    }

    public override void Hide(bool instant, bool noReaction)
    {
        if (instant || mc is null)
        {
            uncovering = false;
            base.Hide(true, noReaction);
            return;
        }
        // Uncovering: the page counts as hiding until "transitionEnd", so a request in the meantime covers again
        // instead of running its action over a half-uncovered screen.
        uncovering = true;
        mc.Play();
        base.Hide(false, false);
    }

    /// <summary>Message sent by the page while it hides.</summary>
    public void OnHide(bool instant)
    {
        if (!instant && uncovering) Interrupted();
    }

    public void OnTransitionEnd()
    {
        if (uncovering)
        {
            uncovering = false;
            ReactionFinished();
            return;
        }
        Hide(true, false);
    }
}
