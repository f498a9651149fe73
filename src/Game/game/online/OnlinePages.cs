/*
 * Builds the widgets for the bonus reel and the offers around it. Register gives Build to
 * UIContent under PackPath, and Build makes one pack that holds the reel page and two dialogs.
 * PinataOffer stands apart: it hangs its widgets straight on a page the caller passes in. Buttons
 * are wired to FPI handlers by method name, and BonusReel receives the pieces it works with as
 * field values, so no reaction to a press is written here.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using static LaunchStomp.Game.Frontend.PageKit;

namespace LaunchStomp.Game.Online;

/// <summary>
/// The online services' pages, authored in code: the bonus reel, the second chance after a reel that failed, the
/// no-reel pop-up, and the video offer that stands under a pinata waiting for its reel. Layout values are ours.
/// </summary>
public static class OnlinePages
{
    public const string PackPath = "UI/pack_online";
    public const string ReelCloseButton = "bt_closeReel";
    public const string WatchReelButton = "bt_watchReel";
    public const string RetryButton = "bt_retryReel", GiveUpButton = "bt_giveUpReel", NoAdOkButton = "bt_noAdOk";
    public const string ReelIcon = "fe_reel", ReelRing = "fe_reelRing", ReelScreen = "fe_reelScreen";
    /// <summary>
    /// Sizes the array and bounds the loop in BuildReel, so the names run from reelStar0 to
    /// reelStar5.
    /// </summary>
    const int Stars = 6;

    // The texts are in the front end's table: the settings page shows some of them.
    public static void Register() => UIContent.RegisterPack(PackPath, Build);

    static GameObject Build()
    {
        GameObject pack = Pack("pack_online");
        BuildReel(pack);

        UIPage second = PopupPages.Dialog(pack, FPI.SecondChancePage, OnlineTerms.SecondChance, -330);
        Picture(second.gameObject, "secondChanceReel", ReelIcon, new Vector3(0, 250, -2));
        // The centres of this button and the pink one are 430 apart and each is 400 wide, which
        // leaves a gap of 30; a wider button needs both x values moved.
        UIButton retry = Button(second.gameObject, RetryButton, nameof(FPI.JustShowAd), OnlineTerms.TryAgain, new Vector3(215, -130, -2), new Vector2(400, 110));
        Picture(retry.gameObject, "retryIcon", ReelIcon, new Vector3(-170, 0, -2), 0.5f);
        Button(second.gameObject, GiveUpButton, nameof(FPI.NegativeSecondChance), OnlineTerms.NoThanks, new Vector3(-215, -130, -2), new Vector2(400, 110), "fe_buttonPink");
        // The back key gives up, as the pink button does.
        foreach (UIReactionReturn r in second.GetComponents<UIReactionReturn>()) r.function = nameof(FPI.NegativeSecondChance);

        // The text's term belongs to ZorbCustom, but its translations are a row of
        // OnlineTerms.rows.
        UIPage noAd = PopupPages.Dialog(pack, FPI.NoAdPage, ZorbCustom.AdsUnavailableTerm, -335);
        Picture(noAd.gameObject, "noAdReel", ReelIcon, new Vector3(0, 250, -2));
        Button(noAd.gameObject, NoAdOkButton, nameof(FPI.HideMe), FrontEndTerms.Ok, new Vector3(0, -130, -2), new Vector2(320, 110));
        return pack;
    }

    static void BuildReel(GameObject pack)
    {
        UIPage page = Page(pack, BonusReel.PageName, "", -410);
        GameObject p = page.gameObject;
        SlicedSprite screen = Backdrop(p, "reelScreen", ReelScreen, 5);
        screen.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(1920, 1080);
        Label(p, "reelTitle", OnlineTerms.ReelTitle, "", new Vector3(0, 410, 0), new Vector2(1100, 130), 96, White, outline: 1.6f);

        // BonusReel gets its parts through these assignments, so a widget it should drive must be
        // both built and assigned here.
        BonusReel reel = p.AddComponent<BonusReel>();
        reel.hero = Picture(p, "reelHero", "fe_hero", new Vector3(-420, 40, 0)).transform;
        reel.gummy = Picture(p, "reelGummy", "fe_gummy", new Vector3(420, 40, 0)).transform;
        reel.stars = new Transform[Stars];
        for (int i = 0; i < Stars; i++) reel.stars[i] = Picture(p, "reelStar" + i, "fe_star", new Vector3(0, 40, -1), 0.7f).transform;
        Picture(p, "reelRing", ReelRing, new Vector3(0, 40, -2));
        // With a null term the label shows the literal text and no translation; the other labels
        // pass a term and leave the text empty.
        reel.countdown = Label(p, "reelCountdown", null, "5", new Vector3(0, 40, -3), new Vector2(220, 200), 150, White, outline: 2f);
        RichText caption = Label(p, "reelCaption", OnlineTerms.ReelWatch, "", new Vector3(0, -250, -1), new Vector2(1300, 100), 60, White, outline: 1.2f);
        // The Localize binding is handed over, not the RichText, so the caption can be switched by
        // term; it relies on the label having been given one.
        reel.caption = caption.GetComponent<Localize>();

        GameObject bar = Child(p, "reelBar", new Vector3(0, -370, -1));
        SlicedSprite back = bar.AddComponent<SlicedSprite>();
        back.SetSprite(FrontEndArt.collection, "fe_sliderBar");
        back.dimensions = new Vector2(1000, 50);
        ClippedSprite fill = Child(bar, "reelBarFill", new Vector3(0, 0, -0.5f)).AddComponent<ClippedSprite>();
        fill.SetSprite(FrontEndArt.collection, "fe_sliderFill");
        // Stretches the fill to the bar's 1000 by 50: the factors come to 2.5 and 1.25, so new art
        // of another size needs new divisors.
        fill.scale = new Vector3(1000f / 400f, 50f / 40f, 1f);
        // Zero width at full height, so the bar starts out empty.
        fill.clipTopRight = new Vector2(0f, 1f);
        reel.fill = fill;

        // The close button and the back key share one handler, which does nothing when no reel is
        // current.
        reel.closeButton = Button<UIButton>(p, ReelCloseButton, nameof(FPI.CloseBonusReel), null, "", new Vector3(860, 460, -3), new Vector2(96, 96), "fe_close");
        Control(page);
        Back(page, nameof(FPI.CloseBonusReel));
    }

    /// <summary>The offer under a pinata that waits for its reel: a line and the button that plays the reel.</summary>
    public static GameObject PinataOffer(GameObject pinataPage)
    {
        // Each call adds another offer, so a page should ask once and keep the returned object.
        GameObject offer = Child(pinataPage, "pinataOffer", new Vector3(0, -330, -10));
        Plate(offer, "pinataOfferPlate", "fe_plate", new Vector3(0, 0, 1), new Vector2(1180, 200));
        // Text and button meet exactly: -170 + 380 and 380 - 170 are both 210. Longer translations
        // must wrap within the 760.
        Label(offer, "pinataOfferText", OnlineTerms.PinataOffer, "", new Vector3(-170, 0, 0), new Vector2(760, 170), 46, Ink, wrap: true);
        UIButton watch = Button(offer, WatchReelButton, nameof(FPI.ShowAdTest), OnlineTerms.WatchReel, new Vector3(380, 0, -1), new Vector2(340, 120));
        Picture(watch.gameObject, "watchIcon", ReelIcon, new Vector3(-125, 0, -2), 0.55f);
        return offer;
    }
}
