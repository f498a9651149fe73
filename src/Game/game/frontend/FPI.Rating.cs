using System.Text;
using System.Web;
using LaunchStomp.Engine;
using LaunchStomp.Game.Online;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Frontend;

// The way out of the game: the rating flow's pop-ups, which can open the game's store page, and the support mail,
// which carries the player's save on the clipboard. Every address is one of the game's own settings.
public partial class FPI
{
    public const string RateMePage = "pop_rateMe", RatePage = "sc_rateGamePop", FeedbackPage = "sc_feedbackGamePop";
    public const string ThanksPage = "sc_thanksRatingFlowEnd", SadPage = "sc_sadRatingFlowEnd";
    const string DisabledControlsTag = "RatingFlowDisabledControls", FlowTag = "RatingFlowWTD", InsideTag = "RatingFlowInside";
    // The save is on the clipboard; on a desktop it is pasted with the keyboard, not a long press.
    public const string SupportBody = "\n\n Your save file is ready to be pasted here: press Ctrl+V (Cmd+V on a Mac) ->";

    static readonly Action showThanks = static () => UI.GetPage(ThanksPage, true)?.Show(false, false);
    static readonly Action closeRateMe = static () => inst?.CloseRateMe();
    static readonly Action hideSubPages = static () =>
    {
        UI.GetPage(RatePage, false)?.Hide(false, false);
        UI.GetPage(FeedbackPage, false)?.Hide(false, false);
        UI.GetPage(SadPage, false)?.Hide(false, false);
        PuppetMaster.WaitToDo(closeRateMe, 6, InsideTag);
    };

    static void BlockControls()
    {
        UIControl.canControl = false;
        PuppetMaster.WaitToDo(controlBack, 15, DisabledControlsTag);
    }

    public void startRatingFlowTest(UIItem? item) => UI.GetPage(RateMePage, true)?.Show(false, false);

    public void GoRatePop(UIItem? item)
    {
        BlockControls();
        UI.GetPage(RatePage, true)?.Show(false, false);
    }

    public void GoFeedbackPop(UIItem? item)
    {
        BlockControls();
        UI.GetPage(FeedbackPage, true)?.Show(false, false);
    }

    public void GoRateOnline(UIItem? item)
    {
        WebLinks.Open(WebLinks.StorePage + WebLinks.AppIdentifier);
        PuppetMaster.WaitToDo(showThanks, 5, FlowTag);
    }

    public void GoRateOnlineAfterThanks(UIItem? item)
    {
        if (UI.GetPage(RateMePage, false) is not { isShown: true }) return;
        UI.GetPage(RatePage, false)?.Hide(false, false);
        UI.GetPage(FeedbackPage, false)?.Hide(false, false);
        UI.GetPage(ThanksPage, false)?.Hide(false, false);
        PuppetMaster.WaitToDo(closeRateMe, 6, FlowTag);
    }

    public void HideRatingFlow(UIItem? item)
    {
        BlockControls();
        UI.GetPage(SadPage, true)?.Show(false, false);
        PuppetMaster.WaitToDo(hideSubPages, 18, FlowTag);
    }

    // In a debrief the pop-up's own continue goes on to the next screen; elsewhere it just hides.
    void CloseRateMe()
    {
        if (GameMaster.ingame && UI.Get("bt_" + RateMePage, false) is { } button) DecideNextDebriefScreen(button);
        else UI.GetPage(RateMePage, false)?.Hide(false, false);
    }

    /// <summary>The support mail: the save goes on the clipboard, the mail program opens on the support address.</summary>
    public void SupportEmailUs(UIItem? item)
    {
        Clipboard.text = "\n\n" + SaveObject.GetSaveString() + "\n\n";
        string subject = MyEscapeURL("Please Help me in " + ProductTitle + "! My ID is: " + PublisherServices.userName);
        string body = MyEscapeURL(SupportBody);
        WebLinks.Open("mailto:" + WebLinks.SupportAddress + "?subject=" + subject + "&body=" + body);
    }

    // --- the publisher's window ---

    public const string NoPublisherWindow = "There is no publisher window: its high scores and pages need an online service";

    /// <summary>The publisher's button shows only in a debug start, and then only past the youngest age bracket.</summary>
    public bool ShowZorbButton() => debugCheats && SaveObject.isAvailable && SaveObject.Get<Records.ZorbStats>().ageBracket > 0;

    /// <summary>Opens the debug page once the shop's hidden access is unlocked; there is no publisher window to open.</summary>
    public void OnPressZorb(UIItem? item)
    {
        if (debugCheats && Shop.ShopButtonProxy.cheatUnlocked) UI.GetPage(CheatSheetPage, true)?.Show(false, false);
        else Log.Info(NoPublisherWindow);
    }

    public void ShowHiScores(UIItem? item) => Log.Info(NoPublisherWindow);

    public void ShowHiScoresInDebrief(UIItem? item) => Log.Info(NoPublisherWindow);

    /// <summary>The game services' achievements are the game's own page.</summary>
    public void OpenGameServices(UIItem? item) => ShowAchievements(item);

    /// <summary>Form-encoded in UTF-8, with every space as "%20" (a "+" already in the text stays "%2B").</summary>
    public static string MyEscapeURL(string text) => HttpUtility.UrlEncode(text, Encoding.UTF8).Replace("+", "%20");
}
