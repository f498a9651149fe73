using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// Asks the front-end controller for the close-button overlay ("ShowCloseMePage") or the tap-to-continue overlay
/// ("ShowCloseMePageTap") of a page. Bound by name once, like every handler of the controller.
/// </summary>
public static class CloseMePages
{
    public const string ShowCloseMePage = "ShowCloseMePage";
    public const string ShowCloseMePageTap = "ShowCloseMePageTap";

    static Type? boundType;
    static Action<object, UIItem>? closeMe, closeMeTap;

    public static void Show(UIItem? page, bool tap)
    {
        if (page is null) return;
        Behaviour? fpi = UI.FPI;
        if (fpi is null) return;
        Type type = fpi.GetType();
        if (boundType != type)
        {
            boundType = type;
            closeMe = MethodBinder.FindAction<UIItem>(type, ShowCloseMePage);
            closeMeTap = MethodBinder.FindAction<UIItem>(type, ShowCloseMePageTap);
        }
        Action<object, UIItem>? call = tap ? closeMeTap : closeMe;
        if (call is null)
        {
            Log.ErrorOnce("The front-end controller has no " + (tap ? ShowCloseMePageTap : ShowCloseMePage) + "; " + page.gameObject.name + " gets no close overlay");
            return;
        }
        call(fpi, page);
    }
}
