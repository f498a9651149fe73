using LaunchStomp.Engine;

namespace LaunchStomp.Game;

// Moves between the hub's screens that the pages bind: open a linked page, back to the hub, back to the title.
public partial class FPI : Behaviour
{
    public void OpenLinkedPage(UIItem item)
    {
        PageLink? link = item.GetComponent<PageLink>();
        if (link is null || link.page.Length == 0) return;
        UIPage? page = UI.GetPage(link.page, true);
        if (page is null) Log.WarningOnce("No page \"" + link.page + "\" to open");
        page?.Show(false, false);
    }

    /// <summary>A hub screen's back: the hub comes back in its place.</summary>
    public void BackToHub(UIItem? item)
    {
        HideMe(item);
        UI.GetPage(ShopPage, true)?.Show(false, false);
    }

    public void ReturnToTitle(UIItem? item) => GotoTitleScreen(null, false);
}
