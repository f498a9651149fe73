/*
 * Builds one pack of pages that lie over the rest of the interface, and registers the builder
 * under PackPath. Build makes the pages as children of the pack, BuildRatingFlow adds the rating
 * pages, and Dialog supplies the frame that the question pages share. Buttons and triggers hold a
 * handler's name, so the pages are laid out here while the front-end handlers act. A lower z is
 * nearer the viewer: the flashes at -420 cover even the transition at -400, and the close pages at
 * -260 lie deepest. The order of building matters too, for the back key.
 */
using LaunchStomp.Engine;
using static LaunchStomp.Game.Frontend.PageKit;

namespace LaunchStomp.Game.Frontend;

/// <summary>The pack of pages over every screen: the transition, the black cover, the quit question, the overlays.</summary>
public static class PopupPages
{
    public const string PackPath = "UI/pack_popups";

    /// <summary>
    /// Hands over the method, not a finished pack, so the registry can call it to get the pack's
    /// root object.
    /// </summary>
    public static void Register() => UIContent.RegisterPack(PackPath, Build);

    static GameObject Build()
    {
        GameObject pack = Pack("pack_popups");

        Transition transition = Page<Transition>(pack, FPI.TransitionPage, "", -400);
        On(transition, ReactionTrigger.Show, nameof(FPI.ShowHeartTransit));
        On(transition, ReactionTrigger.Hide, nameof(FPI.HideHeartTransit));
        // An object with no picture of its own: the iris gets only its transform, here with a
        // scale of 2.5.
        GameObject opening = Child(transition.gameObject, FPI.HeartHide, Vector3.zero);
        opening.transform.localScale = new Vector3(2.5f, 2.5f, 1f);
        HeartIris iris = transition.gameObject.AddComponent<HeartIris>();
        iris.opening = opening.transform;
        iris.heart = Picture(transition.gameObject, "HeartCover", "fe_heart", new Vector3(0, 0, -1));
        // At zero width and height the heart draws nothing until its scale is raised.
        iris.heart.transform.localScale = new Vector3(0, 0, 1);
        SlicedSprite cover = Backdrop(transition.gameObject, "HeartPlate", "fe_transitionPlate", -2);
        // The plate lies in front of the heart (-2 against -1) and would hide it, so it starts
        // switched off and the iris holds it.
        cover.enabled = false;
        iris.plate = cover;

        UIPage black = Page(pack, FPI.BlackPage, "", -380);
        Backdrop(black.gameObject, "blackCover", "fe_black", 0);

        UIPage white = Page(pack, FPI.WhiteFlashPage, "", -420);
        white.gameObject.AddComponent<WhiteFlashFade>().white = Backdrop(white.gameObject, "whiteCover", "fe_white", 0);
        // The flash of a blast in play, and the hurt flash: a red veil the play stays visible through.
        UIPage white2 = Page(pack, FPI.WhiteFlash2Page, "", -420);
        white2.gameObject.AddComponent<WhiteFlashFade>().white = Backdrop(white2.gameObject, "whiteCover2", "fe_white", 0);
        UIPage red = Page(pack, FPI.RedFlashPage, "", -420);
        WhiteFlashFade redFade = red.gameObject.AddComponent<WhiteFlashFade>();
        redFade.white = Backdrop(red.gameObject, "redCover", "fe_white", 0);
        // The sprite is the white one, so the red comes from the tint; its alpha of 0.45 is what
        // keeps the veil see-through.
        redFade.tint = new Color(1f, 0.2f, 0.25f, 0.45f);

        UIPage focus = Page(pack, FPI.FocusLostPage, "", -290);
        // This page has no button and so gets no Control; the shield in the dim is what keeps
        // touches from the buttons beneath.
        Dim(focus.gameObject, "focusDim", 0);
        Label(focus.gameObject, "focusText", FrontEndTerms.PauseTitle, "", new Vector3(0, 0, -1), new Vector2(1200, 160), 90, White, outline: 1.2f);

        UIPage closeMe = Page(pack, FPI.CloseMePage, "", -260);
        Button<PageCloser>(closeMe.gameObject, "bt_closeMe", "", null, "", new Vector3(800, 420, 0), new Vector2(96, 96), "fe_close");
        Control(closeMe);

        UIPage closeTap = Page(pack, FPI.CloseMeTapPage, "", -260);
        GameObject tap = Child(closeTap.gameObject, "bt_closeMeTap", Vector3.zero);
        // The collider spans the whole 1920 × 1080 reference screen and has no plate, so a tap
        // anywhere there counts while nothing is drawn for it.
        tap.AddComponent<BoxCollider2D>().size = new Vector2(1920, 1080);
        tap.AddComponent<PageCloser>();
        Label(closeTap.gameObject, "tapText", FrontEndTerms.TapToContinue, "", new Vector3(0, -440, -1), new Vector2(1200, 90), 48, White, outline: 1f);
        Control(closeTap);

        UIPage lowMemory = Dialog(pack, FPI.LowMemoryPage, FrontEndTerms.LowMemory, -300);
        Button(lowMemory.gameObject, "bt_lowMemoryOk", nameof(FPI.HideMe), FrontEndTerms.Ok, new Vector3(0, -130, -2), new Vector2(320, 110));

        BuildRatingFlow(pack);

        // Last, so that its back-key answer is asked before the others of this pack.
        UIPage quit = Dialog(pack, FPI.MinimizePage, FrontEndTerms.QuitQuestion, -300);
        Button(quit.gameObject, "bt_yesQuit", nameof(FPI.Minimize), FrontEndTerms.Yes, new Vector3(-190, -130, -2), new Vector2(320, 110), "fe_buttonPink");
        // The cursor opens on No, so a confirm pressed by reflex runs HideMe and the game stays
        // open.
        FocusOnShow(quit, Button(quit.gameObject, "bt_noQuit", nameof(FPI.HideMe), FrontEndTerms.No, new Vector3(190, -130, -2), new Vector2(320, 110)));
        return pack;
    }

    /// <summary>The rating flow's pages over the debrief's "having fun?" pop-up.</summary>
    static void BuildRatingFlow(GameObject pack)
    {
        Vector2 size = new(340, 110);
        UIPage rate = Dialog(pack, FPI.RatePage, FrontEndTerms.RateAsk, -320);
        Button(rate.gameObject, "bt_rateGo", nameof(FPI.GoRateOnline), FrontEndTerms.RateGo, new Vector3(-190, -130, -2), size);
        // Declining runs HideRatingFlow, whereas the back key on these pages runs HideMe, set by
        // Dialog.
        Button(rate.gameObject, "bt_rateNoThanks", nameof(FPI.HideRatingFlow), FrontEndTerms.NoThanks, new Vector3(190, -130, -2), size, "fe_buttonPink", 40);
        UIPage feedback = Dialog(pack, FPI.FeedbackPage, FrontEndTerms.FeedbackAsk, -320);
        Button(feedback.gameObject, "bt_feedbackWrite", nameof(FPI.SupportEmailUs), FrontEndTerms.WriteToUs, new Vector3(-190, -130, -2), size, "fe_buttonLime", 40);
        Button(feedback.gameObject, "bt_feedbackNoThanks", nameof(FPI.HideRatingFlow), FrontEndTerms.NoThanks, new Vector3(190, -130, -2), size, "fe_buttonPink", 40);
        // Thanks and sad lie at -330, in front of the two questions at -320, so they can show over
        // the one just answered.
        UIPage thanks = Dialog(pack, FPI.ThanksPage, FrontEndTerms.RateThanks, -330);
        Button(thanks.gameObject, "bt_thanksOk", nameof(FPI.GoRateOnlineAfterThanks), FrontEndTerms.Ok, new Vector3(0, -130, -2), new Vector2(320, 110));
        // No button is added: the back-key answer from Dialog is what closes it here.
        Dialog(pack, FPI.SadPage, FrontEndTerms.RateSad, -330);
    }

    /// <summary>A question over a dimmed screen, closed by the back key.</summary>
    internal static UIPage Dialog(GameObject pack, string name, string term, float z)
    {
        // The caller adds the buttons to the returned page, at z -2 to lie before the text.
        // Centred at y -130 and 110 high, a button spans -185 to -75: below the text box, which
        // ends at -40, and inside the plate, which ends at -240.
        UIPage page = Page(pack, name, "", z);
        Dim(page.gameObject, name + "_dim", 1);
        Plate(page.gameObject, name + "_plate", "fe_plate", new Vector3(0, 0, 0), new Vector2(1000, 480));
        // Wrapping lets a long translation break into lines within 880 × 220 before it has to
        // shrink.
        Label(page.gameObject, name + "_text", term, "", new Vector3(0, 70, -1), new Vector2(880, 220), 54, Ink, wrap: true);
        Control(page);
        // The growth is set on the page object, so buttons added to it later grow along with the
        // plate.
        PopIn(page);
        Back(page, nameof(FPI.HideMe));
        return page;
    }
}
