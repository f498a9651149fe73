/*
 * Each play makes the shade page if none is alive, shows it and moves it behind the item; undoing
 * the play hides it. The same page serves later plays until it is destroyed. UIReactionShade2
 * shares the trigger check, the page factory and the offset.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>Shows a shading page behind the item (a pooled copy of <see cref="shadingPage"/>), and hides it when undone.</summary>
public class UIReactionShade : UIReaction
{
    internal const string OneSidedWarning = "It is better to use a UIReactionShade with a bilateral trigger like ReactionTrigger.ShowHide, if you really want to control when to show/hide a shade layer, use a simple page that will be shown/hidden when wanted";
    internal static readonly Vector3 BehindItem = new(0f, 0f, 10f);

    public GameObject? shadingPage;
    [NonSerialized] public UIPage? shade;

    protected override void Awake()
    {
        interrupt = false;
        WarnIfOneSided(trigger);
        base.Awake();
    }

    internal static void WarnIfOneSided(ReactionTrigger trigger)
    {
        // Any other trigger only logs the warning; the reaction still runs.
        if (trigger != ReactionTrigger.SelectUnselect && trigger != ReactionTrigger.HighlightUnHighlight && trigger != ReactionTrigger.ShowHide)
            Log.Warning(OneSidedWarning);
    }

    internal static UIPage? MakeShade(GameObject? template) =>
        template is null ? null : Puppet.instantiate(template).GetComponent<UIPage>();

    protected override void OnCalled(bool instant, bool onlyFetchTweens)
    {
        if (myItem is null || !Exists(myItem) || !myItem.activeInHierarchy) return;
        if (shade is null || !Exists(shade)) shade = MakeShade(shadingPage);
        if (shade is null) return;
        shade.Show(false, false);
        // Set on every play, since the item may have moved; the offset is in world space, so an
        // item at z 5 puts its shade at z 15.
        shade.transform.position = myItem.transform.position + BehindItem;
    }

    protected override void OnUnCalled(bool instant) => HideMe(instant);

    /// <summary>Hides the shade, with its reactions; others call it to dismiss a shade early.</summary>
    public void HideMe(bool instant)
    {
        // Does nothing when no shade was made or it was destroyed, so an undo may come without a
        // play.
        if (shade is not null && Exists(shade)) shade.Hide(instant, false);
    }
}
