using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// Answers the device's back key for the page it sits in: the key asks "return" as an echo on the application
/// bus, newest responder first, and the first whose page is shown takes it. An open close-overlay is pressed
/// before any page is asked.
/// </summary>
public class UIReactionReturn : Behaviour
{
    public const string ReturnEcho = "return";
    internal static readonly string[] CloseOverlays = { "pop_closeMe", "pop_closeMeTapToContinue" };

    public string function = "";
    [NonSerialized] public UIPage? page;
    Action<object, UIPage>? method;
    object? fpi;
    Func<bool>? onReturn;

    protected override void Awake()
    {
        fpi = UI.FPI;
        if (fpi is not null) method = MethodBinder.FindAction<UIPage>(fpi.GetType(), function);
        onReturn = OnReturn;
        PuppetMaster.caller.ListenEcho(ReturnEcho, onReturn);
        page = GetComponentInParent<UIPage>(true);
    }

    protected override void OnDestroy()
    {
        if (onReturn is not null) PuppetMaster.caller.CancelListenEcho(ReturnEcho, onReturn);
    }

    public bool OnReturn()
    {
        for (int i = 0; i < CloseOverlays.Length; i++)
        {
            UIPage? overlay = UI.GetPage(CloseOverlays[i], true);
            if (overlay is null || !overlay.isShown) continue;
            PageCloser? closer = overlay.GetComponentInChildren<PageCloser>(false);
            closer?.Select(false);
        }
        // A page left shown inside one that hid (the debrief's continue row after the debrief) is not on screen.
        if (page is null || !Exists(page) || !page.isShown || !page.gameObject.activeInHierarchy) return false;
        CallFunction();
        return true;
    }

    public void CallFunction()
    {
        if (method is not null && fpi is not null && page is not null) method(fpi, page);
    }
}
