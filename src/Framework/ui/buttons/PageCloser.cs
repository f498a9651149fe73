using System.Collections;
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// A button that hides a page when pressed. It ignores presses for 0.2 s after its object becomes active, so the
/// touch that opened an overlay cannot also close it.
/// </summary>
public class PageCloser : UIButton
{
    const float AppearSeconds = 0.2f;

    public UIPage? pageToClose;
    /// <summary>Presses count only while this is set; the front end switches it.</summary>
    public bool isEnabled = true;
    [NonSerialized] public bool finishedAppearing;

    public void SetPageToClose(UIPage? page) => pageToClose = page;

    protected override void OnEnable()
    {
        if (fakeEnable) return;
        finishedAppearing = false;
        StartCoroutine(Appear());
    }

    IEnumerator Appear()
    {
        yield return new WaitForSeconds(AppearSeconds);
        finishedAppearing = true;
    }

    public override bool Select(bool instant)
    {
        if (!isEnabled || !finishedAppearing) return false;
        if (!UIControl.canControl) return false;
        if (pageToClose is not null && Exists(pageToClose)) pageToClose.Hide(false, false);
        return base.Select(instant);
    }

    /// <summary>The handler receives the page to close.</summary>
    public override UIItem? GetItemToSubmit() => pageToClose is not null && Exists(pageToClose) ? pageToClose : null;
}
