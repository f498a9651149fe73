/*
 * Exercises the rating pages, the support mail, the address filter and the pasted save through the
 * front end, with a recording shell in place of the machine's clipboard and programs. Tests that
 * use the front end call Title first, because FPI's instance must exist and the fake shell must be
 * installed. They then call the button handlers directly and step the host by counted frames,
 * since pages open and close over time. Results are read from the pages shown, the fake shell, the
 * save and the preferences.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Tests;

/// <summary>The rating flow, the support mail, the game's links and a save pasted from the clipboard.</summary>
public sealed class RatingAndSupportTests : IDisposable
{
    /// <summary>The machine's clipboard and programs, as the window gives them, recorded.</summary>
    sealed class FakeShell : ISystemShell
    {
        public string clipboard = "";
        /// <summary>
        /// Kept in call order and compared whole in places, so a second, unexpected opening fails
        /// the test too.
        /// </summary>
        public readonly List<string> opened = new();
        public string GetClipboardText() => clipboard;
        public void SetClipboardText(string text) => clipboard = text;
        public void OpenURL(string address) => opened.Add(address);
    }

    readonly FrontEndKit kit = new();
    readonly FakeShell shell = new();

    /// <summary>
    /// The shell is a static slot shared by all code in the process, so it is filled before any
    /// test body runs.
    /// </summary>
    public RatingAndSupportTests() => Clipboard.shell = shell;

    public void Dispose() => kit.Dispose();

    static FPI fpi => FPI.inst!;
    static bool Shown(string page) => FrontEndKit.Shown(page);

    void Title()
    {
        kit.BootToTitle();
        // Assigned again after the boot, so the handlers under test reach this fake whatever shell
        // the boot left in place.
        Clipboard.shell = shell;
    }

    [Fact]
    public void Rate_then_thanks_opens_the_store_page_and_closes_the_flow()
    {
        Title();
        fpi.startRatingFlowTest(null);
        kit.host.Step();
        fpi.GoRatePop(null);
        // Control is locked in the same call that asks for the page, before any frame has run, and
        // must be back 16 frames later.
        Assert.False(UIControl.canControl);
        kit.host.StepFrames(16);
        Assert.True(UIControl.canControl);
        Assert.True(Shown(FPI.RatePage));
        fpi.GoRateOnline(null);
        Assert.Equal(new[] { WebLinks.StorePage + WebLinks.AppIdentifier }, shell.opened);
        // The store opens at once but the thanks page waits: still absent 4 frames after the call,
        // shown by the 6th.
        kit.host.StepFrames(4);
        Assert.False(Shown(FPI.ThanksPage));
        kit.host.StepFrames(2);
        Assert.True(Shown(FPI.ThanksPage));
        fpi.GoRateOnlineAfterThanks(null);
        kit.host.StepFrames(20);
        Assert.False(Shown(FPI.RatePage));
        Assert.False(Shown(FPI.ThanksPage));
        Assert.False(Shown(FPI.RateMePage));
    }

    [Fact]
    public void No_thanks_shows_the_sad_page_at_once_the_sub_pages_go_at_18_frames_and_the_pop_up_at_24()
    {
        Title();
        fpi.startRatingFlowTest(null);
        fpi.GoFeedbackPop(null);
        kit.host.StepFrames(20);
        Assert.True(Shown(FPI.FeedbackPage));
        fpi.HideRatingFlow(null);
        // Frames counted from HideRatingFlow: the sad page is up at 1, the feedback page still
        // stands at 17, the sad page is gone at 20 while the pop-up remains, and the pop-up is
        // gone at 26.
        kit.host.Step();
        Assert.True(Shown(FPI.SadPage));
        kit.host.StepFrames(16);
        Assert.True(Shown(FPI.FeedbackPage));
        kit.host.StepFrames(3);
        Assert.False(Shown(FPI.SadPage));
        Assert.True(Shown(FPI.RateMePage));
        kit.host.StepFrames(6);
        Assert.False(Shown(FPI.RateMePage));
    }

    [Fact]
    public void After_thanks_does_nothing_while_the_pop_up_is_not_shown()
    {
        Title();
        // Shows the thanks page by itself, without the pop-up that normally holds it, so the
        // handler has to leave it alone.
        UI.GetPage(FPI.ThanksPage, true)!.Show(true, false);
        fpi.GoRateOnlineAfterThanks(null);
        kit.host.StepFrames(10);
        Assert.True(Shown(FPI.ThanksPage));
    }

    /// <summary>
    /// A space must not become a plus, because a mailto reader would show the plus literally; a
    /// real plus is therefore %2b. Characters outside ASCII go byte by byte in UTF-8, so é gives
    /// the two escapes %c3%a9.
    /// </summary>
    [Theory]
    [InlineData("a b", "a%20b")]
    [InlineData("1+1", "1%2b1")]
    [InlineData("é \"x\"", "%c3%a9%20%22x%22")]
    public void Escaping_turns_spaces_into_percent_20_and_keeps_a_plus_encoded(string text, string escaped) =>
        Assert.Equal(escaped, FPI.MyEscapeURL(text));

    [Fact]
    public void Support_mail_puts_the_save_on_the_system_clipboard_and_opens_a_mailto_of_the_support_address()
    {
        Title();
        fpi.SupportEmailUs(null);
        // Blank lines frame the save on both sides, which the paste has to tolerate when the text
        // comes back.
        Assert.Equal("\n\n" + SaveObject.GetSaveString() + "\n\n", shell.clipboard);
        string mail = Assert.Single(shell.opened);
        Assert.StartsWith("mailto:" + WebLinks.SupportAddress + "?subject=Please%20Help%20me%20in%20", mail);
        Assert.Contains("&body=%0a%0a%20Your%20save%20file", mail);
        Assert.DoesNotContain(" ", mail);
    }

    /// <summary>
    /// The scheme alone does not decide: the https address holding a quote and spaces is refused as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("https://launchstomp.example/store/x", true)]
    [InlineData("mailto:a@b.example?subject=x", true)]
    [InlineData("http://launchstomp.example", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://a.example/'; rm -rf ~", false)]
    [InlineData("", false)]
    public void Only_https_and_mailto_addresses_reach_the_machine(string address, bool opens)
    {
        Title();
        WebLinks.Open(address);
        Assert.Equal(opens, shell.opened.Contains(address));
    }

    [Fact]
    public void A_pasted_save_is_loaded_whole_its_values_checked_and_the_old_one_kept_aside()
    {
        Title();
        Progress p = SaveObject.Get<Progress>();
        // Three states are set in turn. Golds 777 gives the text expected to be kept aside, golds
        // -50 with 9 launches becomes the clipboard's text, and then 777 with 0 launches is
        // restored as the live save that the paste replaces.
        p.golds = 777;
        string old = SaveObject.GetSaveString();
        p.golds = -50;
        p.numLaunches = 9;
        shell.clipboard = "  " + SaveObject.GetSaveString() + "\n";
        p.golds = 777;
        p.numLaunches = 0;
        fpi.LoadSaveFromClipboard(null);
        Assert.Equal(old, PlayerPrefs.GetString(FPI.BeforePastePref));
        // Fetched again rather than read through p, so the check holds even if loading puts a new
        // object in place. The 9 shows the paste was taken; the 0 shows that -50 was raised to the
        // lowest allowed value.
        Progress now = SaveObject.Get<Progress>();
        Assert.Equal(9, now.numLaunches);
        Assert.Equal(0, now.golds);
    }

    [Theory]
    [InlineData("not a save")]
    [InlineData("{\"broken\": [")]
    [InlineData("")]
    public void A_clipboard_without_a_readable_save_leaves_the_save_as_it_was(string pasted)
    {
        Title();
        Progress p = SaveObject.Get<Progress>();
        p.golds = 4321;
        p.numLaunches = 7;
        shell.clipboard = pasted;
        fpi.LoadSaveFromClipboard(null);
        Assert.Equal(4321, SaveObject.Get<Progress>().golds);
        Assert.Equal(7, SaveObject.Get<Progress>().numLaunches);
        // Binds only for the empty clipboard, where no copy may be set aside; with the other two
        // inputs the length test makes it pass either way.
        Assert.False(PlayerPrefs.HasKey(FPI.BeforePastePref) && pasted.Length == 0);
    }
}
