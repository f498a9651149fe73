/*
 * Builds the hub's UI pack in code: background, shop, main screen, missions screen, five comic
 * pages and the locked-poster dialog. Register only hands Build to UIContent; when Build runs, it
 * creates the pack object and passes it to helpers here and in other page classes, which attach
 * their pages to it. Buttons and page events carry the names of FPI methods as strings, so control
 * leaves this class as soon as something is pressed. Header and NavBar are internal because they
 * are meant for other hub screens as well, and NavBar changes its links according to the screen it
 * is built for.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Shop;
using static LaunchStomp.Game.Frontend.PageKit;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// The hub's pack: its background, the shop page that is the hub, the main screen with its posters, the missions
/// screen, and the comics of the story's beginning and end.
/// </summary>
public static class HubPages
{
    public const string PackPath = "UI/pack_hub";
    public const string MissionsPage = "sc_missions";
    public const string PlayButton = "bt_game";

    /// <summary>
    /// Passes Build as a delegate, so registering creates no pages.
    /// </summary>
    public static void Register() => UIContent.RegisterPack(PackPath, Build);

    static GameObject Build()
    {
        GameObject pack = Pack("pack_hub");

        UIPage bg = Page(pack, FPI.HubBackgroundPage, "mainBG", 80);
        Backdrop(bg.gameObject, "hubSky", "fe_hubBG", 0);
        Picture(bg.gameObject, "hubStar1", "fe_star", new Vector3(-840, 420, -1), 0.8f);
        Picture(bg.gameObject, "hubStar2", "fe_star", new Vector3(860, 440, -1), 0.6f);

        // This and the two calls after it add their screens to the same pack object, so they must
        // run before it is returned.
        ShopPages.Build(pack);
        BuildMainScreen(pack);
        Missions.MissionPages.BuildHubScreen(pack, MissionsPage);
        // The last argument names the method that the page's button calls, and those names chain
        // the pages: three for the beginning, then two for the end. Adding a page means
        // redirecting the handler of the one before it.
        Comic(pack, FPI.ComicPage1, FrontEndTerms.ComicBegin1, "fe_cake", nameof(FPI.showComicStripBegin2));
        Comic(pack, FPI.ComicPage2, FrontEndTerms.ComicBegin2, "fe_hero", nameof(FPI.showComicStripBegin3));
        Comic(pack, FPI.ComicPage3, FrontEndTerms.ComicBegin3, "fe_gummy", nameof(FPI.FinishStrip3));
        Comic(pack, EndingComic.Page1, FrontEndTerms.ComicEnd1, "fe_star", nameof(FPI.showComicStripEnd2));
        Comic(pack, FPI.ComicEnd2, FrontEndTerms.ComicEnd2, "fe_cake", nameof(FPI.endComicEnd));
        // One dialog serves both locked posters, since both call FPI.ShowPosterLocked.
        UIPage locked = PopupPages.Dialog(pack, FPI.PosterLockedPage, FrontEndTerms.PosterLocked, -300);
        Button(locked.gameObject, "bt_posterLockedOk", nameof(FPI.HideMe), FrontEndTerms.Ok, new Vector3(0, -130, -2), new Vector2(320, 110));
        return pack;
    }

    static void BuildMainScreen(GameObject pack)
    {
        // The slide comes before the page: it must take its resting place before the page first hides itself, or it
        // would take the place the page is put at to slide in from.
        GameObject h = Child(pack, FPI.HubPage, Vector3.zero);
        UIReactionSlide slide = h.AddComponent<UIReactionSlide>();
        UIPage hub = h.AddComponent<UIPage>();
        hub.group = "main";
        slide.trigger = ReactionTrigger.Show;
        slide.time = 0.3f;
        slide.easing = Ease.OutCubic;
        // Starts 2020 units left of the resting place and moves right to zero. A wider layout
        // needs a larger distance, or part of the page would be in view when the slide begins.
        slide.begin = new Vector3(-2020, 0, 0);
        slide.end = Vector3.zero;
        Header(h, FrontEndTerms.Home);
        // The open and the locked version of a poster are both built at the same x, so only one of
        // each pair should be visible at a time. At 460 wide, the pair at -330 spans -560 to -100
        // and the pair at 330 spans 100 to 560.
        Poster(h, "showChestPoster", "fe_chest", FrontEndTerms.PosterChest, -330, nameof(FPI.OpenChestPoster));
        // A locked poster still names what it will open.
        Poster(h, "noChestPoster", "fe_locked", FrontEndTerms.PosterChest, -330, nameof(FPI.ShowPosterLocked));
        Poster(h, "showRecipePoster", "fe_recipe", FrontEndTerms.PosterRecipe, 330, nameof(FPI.OpenRecipePoster));
        Poster(h, "noRecipePoster", "fe_locked", FrontEndTerms.PosterRecipe, 330, nameof(FPI.ShowPosterLocked));
        NavBar(h, FPI.HubPage);
        On(hub, ReactionTrigger.Show, nameof(FPI.OnShowHub));
        Control(hub);
        Back(hub, nameof(FPI.BackToHub));
    }

    /// <summary>A poster of the home screen, pressed like a button: it opens what it shows, or says why it is locked.</summary>
    static void Poster(GameObject page, string name, string sprite, string term, float x, string function)
    {
        GameObject poster = Child(page, name, new Vector3(x, 40, 1));
        var size = new Vector2(460, 460);
        // The collider gets the same size as the plate drawn below, so the area that can be
        // pressed matches the visible frame.
        poster.AddComponent<BoxCollider2D>().size = size;
        poster.AddComponent<UIButton>().function = function;
        Plate(poster, name + "_frame", "fe_plate", Vector3.zero, size);
        Picture(poster, name + "_picture", sprite, new Vector3(0, 40, -1));
        Label(poster, name + "_label", term, "", new Vector3(0, -150, -1), new Vector2(420, 90), 52, Ink);
    }

    /// <summary>
    /// The page's name prefixes its children, which keeps object names distinct between the comic
    /// pages in one pack. The text wraps inside 1360 units, within the 1500 wide panel.
    /// </summary>
    static void Comic(GameObject pack, string name, string term, string sprite, string next)
    {
        UIPage page = Page(pack, name, "comicStrips", -20);
        GameObject c = page.gameObject;
        Backdrop(c, name + "_bg", "fe_hubBG", 2);
        Plate(c, name + "_panel", "fe_comicPanel", new Vector3(0, 60, 1), new Vector2(1500, 760));
        Picture(c, name + "_picture", sprite, new Vector3(0, 140, 0), 1.8f);
        Label(c, name + "_text", term, "", new Vector3(0, -190, 0), new Vector2(1360, 150), 64, Ink, wrap: true);
        Button(c, name + "_next", next, FrontEndTerms.Next, new Vector3(720, -440, -1), new Vector2(340, 120));
        Control(page);
    }

    /// <summary>
    /// Takes the page's own name as prefix for the plate and title, so the page must be named
    /// before this is called.
    /// </summary>
    internal static void Header(GameObject page, string term)
    {
        Plate(page, page.name + "_header", "fe_buttonGrape", new Vector3(0, 440, 1), new Vector2(900, 140));
        Label(page, page.name + "_title", term, "", new Vector3(0, 440, 0), new Vector2(860, 120), 76, White, outline: 1.2f);
    }

    /// <summary>The bottom bar of the hub's screens.</summary>
    internal static void NavBar(GameObject page, string from)
    {
        // The prefix keeps the same link distinct on different screens: a page named "sc_missions"
        // gets "sc_missions_shop" and "sc_missions_rewards".
        string p = page.name + "_";
        float y = -410;
        Vector2 size = new(300, 120);
        // The first slot never links a screen to itself from the shop: there it leads home,
        // elsewhere to the shop. The four left slots are 330 apart and 300 wide, which leaves gaps
        // of 30.
        if (from == FPI.ShopPage) Link(page, p + "home", FrontEndTerms.Home, FPI.HubPage, new Vector3(-780, y, -1), size, nameof(FPI.GotoMainScreen));
        else Link(page, p + "shop", FrontEndTerms.Shop, FPI.ShopPage, new Vector3(-780, y, -1), size, nameof(FPI.OpenLinkedPage));
        Link(page, p + "missions", FrontEndTerms.Missions, MissionsPage, new Vector3(-450, y, -1), size, nameof(FPI.OpenLinkedPage));
        Link(page, p + "rewards", FrontEndTerms.Rewards, FPI.RewardsPage, new Vector3(-120, y, -1), size, nameof(FPI.OpenLinkedPage));
        PinataBadge(page, p + RewardsBadge, new Vector3(0, y + 55, -3));
        Button(page, p + "settings", nameof(FPI.ShowSettings), FrontEndTerms.Settings, new Vector3(210, y, -1), size, "fe_buttonSky", 40);
        // On the shop page this button is named "bt_game" without a prefix, elsewhere with one.
        // Code that looks it up through PlayButton finds the shop page's button only.
        Button(page, from == FPI.ShopPage ? PlayButton : p + "play", nameof(FPI.PlayGame), FrontEndTerms.Play, new Vector3(690, y + 20, -1), new Vector2(440, 160), "fe_buttonLime", 70);
    }

    public const string RewardsBadge = "rewardsPinataBadge";

    /// <summary>While a pinata waits to be opened, a wiggling pinata on the rewards link says where it is.</summary>
    static void PinataBadge(GameObject page, string name, Vector3 at)
    {
        // The holder carries the gate and the face is its child, so the object that does the
        // checking is not the one being shown or hidden.
        GameObject holder = Child(page, name, at);
        Sprite face = Picture(holder, name + "_face", "fe_white", Vector3.zero, 0.42f);
        // Picture was given only a sprite name, so the plain sprite serves to create the object
        // and is replaced here by one from the rewards collection.
        face.SetSprite(RewardsArt.collection, RewardsArt.Pimbly);
        face.gameObject.AddComponent<VisualWiggle>().big = true;
        ShowOnlyIfConstant gate = holder.AddComponent<ShowOnlyIfConstant>();
        gate.function = nameof(FPI.PinataWaits);
        gate.toShow = face.gameObject;
    }

    static void Link(GameObject page, string name, string term, string target, Vector3 at, Vector2 size, string function)
    {
        UIButton b = Button(page, name, function, term, at, size, "fe_buttonLemon", 40);
        // The target page is stored on the button's object, which lets several links share the one
        // handler OpenLinkedPage.
        b.gameObject.AddComponent<PageLink>().page = target;
    }
}
