using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// A clip-driven pop-up with a card shown with it, an optional looping shown state, room for one pop-up at a
/// time ("hideOtherPopups"), and a close button or tap-to-continue overlay bound to it once it has hidden.
/// </summary>
public class ClipTwoPartPopup : ClipForPage
{
    public const string HideOtherPopups = "hideOtherPopups";
    public const string ShowLoopSequence = "showLoop";
    public const string CloseXClass = "ShowCloseXClassAnimated";
    public const string CloseXTapClass = "ShowCloseXTapClassAnimated";
    const string CloneSuffix = "(Clone)";

    public GameObject? myCard;
    public bool awaken;
    public bool gotoShownLoopAfterShown;
    public bool isTap;
    public bool isX;

    [NonSerialized] Action? cardOff, finishShow, loopAgain;

    Action HideFinished => HideFinishedAction;

    /// <summary>Runs the set-up now; a page that embeds the pop-up calls it from its own set-up.</summary>
    public void Awake2() => Setup();

    protected override void Setup()
    {
        if (awaken) return;
        awaken = true;
        PuppetMaster.caller.Listen(HideOtherPopups, cardOff ??= CardOff);
        myCard?.SetActive(false);
        base.Setup();
        if (gotoShownLoopAfterShown) mc?.Listen(ShowFinishEvent, finishShow ??= FinishShow);
    }

    void CardOff()
    {
        myCard?.SetActive(false);
        PuppetMaster.caller.CancelListen(HideOtherPopups, HideFinished);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (cardOff is not null) PuppetMaster.caller.CancelListen(HideOtherPopups, cardOff);
        PuppetMaster.caller.CancelListen(HideOtherPopups, HideFinished);
        if (finishShow is not null) mc?.CancelListen(ShowFinishEvent, finishShow);
    }

    public override void OnShow(bool instant)
    {
        // Every other shown pop-up gives way.
        PuppetMaster.caller.Call(HideOtherPopups);
        PuppetMaster.caller.Listen(HideOtherPopups, HideFinished);
        myCard?.SetActive(true);
        var classes = GetComponents<UIClass>();
        foreach (UIClass c in classes)
        {
            if (c.model is null) continue;
            string model = c.model.gameObject.name;
            if (model.EndsWith(CloneSuffix, StringComparison.Ordinal)) model = model.Substring(0, model.Length - CloneSuffix.Length);
            if (model == CloseXClass) isX = true;
            else if (model == CloseXTapClass) isTap = true;
        }
        base.OnShow(instant);
    }

    public override void OnHideFinished()
    {
        PuppetMaster.caller.CancelListen(HideOtherPopups, HideFinished);
        myCard?.SetActive(false);
        UIItem? page = GetComponent<UIItem>();
        if (isX) CloseMePages.Show(page, tap: false);
        if (isTap) CloseMePages.Show(page, tap: true);
        base.OnHideFinished();
    }

    /// <summary>Once shown, the pop-up loops its shown state.</summary>
    public void FinishShow()
    {
        if (!gameObject.activeInHierarchy || mc is null) return;
        mc.gotoAndPlay(ShowLoopSequence, false);
        PuppetMaster.WaitToDo(loopAgain ??= LoopAgain, 1, null, GameState.Generic, 0, UpdatePhase.Update);
    }

    void LoopAgain()
    {
        if (gameObject.activeInHierarchy && mc is not null) mc.gotoAndPlay(ShowLoopSequence, false);
    }
}
