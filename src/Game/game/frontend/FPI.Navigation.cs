using LaunchStomp.Engine;

namespace LaunchStomp.Game.Frontend;

// Moves between the hub's screens that the pages bind: open a linked page, back to the hub, back to the title.
public partial class FPI : Behaviour
{
    public const string PosterLockedPage = "pop_posterLocked";

    // The hub screen a linked screen was opened from (the home screen or the shop), where its back returns.
    string hubReturnPage = ShopPage;

    public void OpenLinkedPage(UIItem item)
    {
        PageLink? link = item.GetComponent<PageLink>();
        if (link is null || link.page.Length == 0) return;
        hubReturnPage = item.GetComponentInParent<UIPage>(true)?.name == HubPage ? HubPage : ShopPage;
        UIPage? page = UI.GetPage(link.page, true);
        if (page is null) Log.WarningOnce("No page \"" + link.page + "\" to open");
        page?.Show(false, false);
    }

    /// <summary>A hub screen's back: the screen it was opened from comes back (the home screen's own back leads to the shop).</summary>
    public void BackToHub(UIItem? item)
    {
        bool fromHome = item is not null && item.GetComponentInParent<UIPage>(true)?.name == HubPage;
        string back = fromHome ? ShopPage : hubReturnPage;
        hubReturnPage = ShopPage;
        HideMe(item);
        if (back == HubPage && item is not null) GotoMainScreen(item);
        else UI.GetPage(ShopPage, true)?.Show(false, false);
    }

    /// <summary>The home screen's chest poster: the chests are on the rewards screen.</summary>
    public void OpenChestPoster(UIItem item)
    {
        hubReturnPage = HubPage;
        UI.GetPage(RewardsPage, true)?.Show(false, false);
    }

    /// <summary>The home screen's recipe poster: the recipes are kept in the shop.</summary>
    public void OpenRecipePoster(UIItem item) => UI.GetPage(ShopPage, true)?.Show(false, false);

    /// <summary>A locked poster says what unlocks it.</summary>
    public void ShowPosterLocked(UIItem item) => UI.GetPage(PosterLockedPage, true)?.Show(false, false);

    public void ReturnToTitle(UIItem? item) => GotoTitleScreen(null, false);
}
