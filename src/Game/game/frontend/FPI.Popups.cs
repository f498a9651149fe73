/*
 * Puts overlays and pop-ups over the current screen and answers the clicks made on them. Bound
 * handlers look a page up by name through UI and show or hide it, and a missing page is passed
 * over without an error. Close-me requests all go through ShowCloser, which gives the overlay's
 * PageCloser the page to close and the callback to use. Effects that must wait are queued on
 * PuppetMaster. Handlers share state across calls: UIControl.canControl, CardFlipPrevent and
 * AskPermissionAction, which must be set before the permission page's answer arrives.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Frontend;

// The small handlers that serve the pop-up pages: close-me overlays, unlock pop-ups, flash, guards and feedback.
public partial class FPI : Behaviour
{
    public const string CloseMePage = "pop_closeMe";
    public const string CloseMeTapPage = "pop_closeMeTapToContinue";
    public const string DebriefUnlockPopup = "pop_forDebrief";
    public const string TimeDasherPopup = "pop_timeDasherDiscovered";
    public const string CardGlowPage = "card_glow";
    public const string PermissionsPage = "pop_permissions";
    public const string ClickSound = "click";
    const string CardFlipPreventTag = "cardFlipPrevent";

    // Virtual, so that a test's controller can stand in for them under the same bound name.
    public virtual void ShowCloseMePage(UIItem page) => ShowCloser(CloseMePage, page as UIPage, HideMe);
    public virtual void ShowCloseMePageTap(UIItem page) => ShowCloser(CloseMeTapPage, page as UIPage, HideMe);
    /// <summary>
    /// For a page that needs more than HideMe when it closes: the caller's own action becomes the
    /// closer's callback.
    /// </summary>
    public void ShowCloseMePageWithHideAction(UIPage page, Action<UIItem> hideAction) => ShowCloser(CloseMePage, page, hideAction);
    public void ShowCloseMePageWithHideActionTap(UIPage page, Action<UIItem> hideAction) => ShowCloser(CloseMeTapPage, page, hideAction);

    /// <summary>
    /// Both overlays reuse their closer, so each call overwrites the previous page and callback. An
    /// item that is not a UIPage arrives here as null and shows nothing.
    /// </summary>
    static void ShowCloser(string overlay, UIPage? page, Action<UIItem> callback)
    {
        if (page is null) return;
        UIPage? over = UI.GetPage(overlay, true);
        if (over is null) return;
        over.Show(false, false);
        PageCloser? closer = over.GetComponentInChildren<PageCloser>(true);
        if (closer is null) return;
        closer.SetPageToClose(page);
        closer.SetInvoke(callback);
    }

    /// <summary>
    /// Hides the overlay only: the page under it stays as it is, and the closer keeps its page and
    /// callback until the next ShowCloser.
    /// </summary>
    public void HideCloseMePage(UIItem? item) => UI.GetPage(CloseMePage, false)?.Hide(false, false);
    public void HideCloseMePageTap(UIItem? item) => UI.GetPage(CloseMeTapPage, false)?.Hide(false, false);

    public void EnableCloser(UIItem item) => SetCloser(item, true);
    public void DisableCloser(UIItem item) => SetCloser(item, false);

    static void SetCloser(UIItem item, bool on)
    {
        // Only the closer's flag changes; the overlay itself stays shown.
        PageCloser? closer = item.GetComponentInChildren<PageCloser>(true);
        if (closer is not null) closer.isEnabled = on;
    }

    // --- unlock pop-ups of the debrief ---

    public void ShowUnlockPopup() => PlayUnlockPopup(DebriefUnlockPopup, 0.4f, true);
    public void ShowUnlockPopupTutoNoCard() => PlayUnlockPopup(TimeDasherPopup, 0.15f, false);

    /// <summary>The pop-up's clip is wound back and held hidden, then shown already some way into its play.</summary>
    static void PlayUnlockPopup(string popup, float advance, bool glow)
    {
        // The clip sits on the pop-up's grandparent, so that object is switched on and off, not
        // the pop-up itself.
        UIItem? item = UI.Get(popup, true);
        Transform? holder = item?.transform.parent?.parent;
        if (holder is null) return;
        GameObject go = holder.gameObject;
        go.SetActive(true);
        MovieClip? clip = go.GetComponent<MovieClip>();
        clip?.Stop();
        clip?.gotoAndPlay(0u);
        go.SetActive(false);
        // gotoAndPlay left the clip running, so it is stopped again after 1 and 2 frames to stay
        // near its start until the reveal.
        PuppetMaster.WaitToDo(() => clip?.Stop(), 1, null, GameState.Generic);
        PuppetMaster.WaitToDo(() => clip?.Stop(), 2, null, GameState.Generic);
        PuppetMaster.WaitToDo(() =>
        {
            // The holder may have been destroyed during the 40 fixed frames of waiting.
            if (!Exists(go)) return;
            go.SetActive(true);
            clip?.Play();
            // Skips the clip's opening: the debrief pop-up starts 0.4 in, the time dasher one 0.15
            // in.
            clip?.clip?.Advance(advance);
            if (glow) UI.GetPage(CardGlowPage, true)?.Show(false, false);
        }, 40, null, GameState.Generic, 0, UpdatePhase.Fixed);
    }

    // --- flash, guards and feedback ---

    public void Flash() => UI.GetPage(WhiteFlashPage, true)?.Show(false, true);

    /// <summary>
    /// No timer is set here, so control stays off until HideClickMe or another caller queues its
    /// return.
    /// </summary>
    public void ShowClickMe(UIItem? item) => UIControl.canControl = false;

    public void HideClickMe(UIItem? item) => PuppetMaster.WaitToDo(controlBack, 3, null, GameState.Generic);

    /// <summary>The new-hero reveal's click; its button rests for 120 frames so one reveal takes one click.</summary>
    public void ClickParent(UIItem item)
    {
        if (item is not UIButton button) return;
        UI.GetParent<UIReactionShowFlinga>(button.gameObject)?.OnClick();
        button.available = false;
        PuppetMaster.WaitToDo(() => { if (Exists(button)) button.available = true; }, 120, null, GameState.Generic);
    }

    public void ShowMySelectClip(UIItem item)
    {
        Renderer? r = SelectedRenderer(item);
        if (r is not null) r.enabled = true;
        // Set even when no renderer was found, and cleared by the timer after 25 frames;
        // HideMySelectClip leaves it alone.
        CardFlipPrevent = true;
        PuppetMaster.WaitToDo(() => CardFlipPrevent = false, 25, CardFlipPreventTag, GameState.Generic);
    }

    public void HideMySelectClip(UIItem item)
    {
        Renderer? r = SelectedRenderer(item);
        if (r is not null) r.enabled = false;
    }

    public void ButtonReaction(UIItem? item) => AudioManager.Play(ClickSound);

    public void ButtonReaction2(Transform t)
    {
        AudioManager.Play(ClickSound);
        // Scale and depth jump to fixed values and ease to fixed ends, scale 1.4 to 1 and z -3 to
        // -2, so repeated clicks do not add up. Only x and y are kept from the transform.
        t.localScale = new Vector3(1.4f, 1.4f, 1f);
        t.DOScale(new Vector3(1f, 1f, 1f), 0.33f).SetEase(Ease.OutBack);
        Vector3 p = t.localPosition;
        t.localPosition = new Vector3(p.x, p.y, -3f);
        t.DOLocalMoveZ(-2f, 0.33f);
    }

    public void ShowFocusLost() => UI.GetPage(FocusLostPage, true)?.Show(false, false);
    public void HideFocusLost() => UI.GetPage(FocusLostPage, false)?.Hide(false, false);

    // --- other ---

    public void AskPermissionPopup(Action action)
    {
        // Stored before the page is shown, since AskPermissions reads it when the player answers.
        AskPermissionAction = action;
        UI.GetPage(PermissionsPage, true)?.Show(false, false);
    }

    public void AskPermissions(UIItem? item)
    {
        // With nothing stored the page still closes, and only the warning tells of it.
        if (AskPermissionAction is null) Log.Warning("AskPermissions without a permission asked");
        // The answer closes the question before the permission's own screens come up.
        if (item is not null) HideMe(item);
        AskPermissionAction?.Invoke();
    }

    public void RegisterToCenter(UIItem item) => UI.GetParent<AlignMe>(item.gameObject)?.GetRends();

    public void RegisterToCenter2(Transform t) => UI.GetParent<AlignMe>(t.gameObject)?.GetRends();

    /// <summary>
    /// Listeners are reached by this event name alone, so a rename must be made on both sides.
    /// </summary>
    public void FinishedPopup(UIItem? item) => Master.caller.Call("finishedPopup");

    // Handlers content may bind that do nothing.
    public void SelectMe(UIItem? item) { }
    public void UnSelectMe(UIItem? item) { }
    public void HideMe2(UIItem? item) { }
}
