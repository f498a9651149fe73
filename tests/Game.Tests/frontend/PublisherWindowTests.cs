/*
 * Calls the publisher handlers directly and tells their two outcomes apart: a NoPublisherWindow
 * line in the log, or the debug page opening. The outcome depends on the static FPI.debugCheats
 * and ShopButtonProxy.cheatStep, which a test sets before it presses.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Tests;

/// <summary>The publisher's window and high scores need an online service: their handlers say so, or lead to the debug page.</summary>
public sealed class PublisherWindowTests : IDisposable
{
    readonly FrontEndKit kit = new();

    public void Dispose() => kit.Dispose();

    static FPI fpi => FPI.inst!;

    static int NoWindowLines()
    {
        // Tests compare this count before and after a call, so lines logged earlier do not matter.
        int n = 0;
        foreach (LogEntry e in Log.Entries) if (e.message == FPI.NoPublisherWindow) n++;
        return n;
    }

    /// <summary>
    /// Both conditions are needed: bracket 3 without debug stays hidden, and so does debug with
    /// bracket 0. Bracket 1 is the lowest that shows the button.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(false, 3, false)]
    [InlineData(true, 0, false)]
    [InlineData(true, 1, true)]
    [InlineData(true, 3, true)]
    public void The_publisher_button_shows_only_in_a_debug_start_past_the_youngest_bracket(bool debug, int bracket, bool shown)
    {
        FPI.debugCheats = debug;
        kit.BootToTitle();
        SaveObject.Get<ZorbStats>().ageBracket = bracket;
        Assert.Equal(shown, fpi.ShowZorbButton());
    }

    [Fact]
    public void Every_publisher_handler_logs_that_there_is_no_window_and_the_game_services_open_the_achievements()
    {
        kit.BootToTitle();
        int before = NoWindowLines();
        fpi.OnPressZorb(null);
        fpi.ShowHiScores(null);
        fpi.ShowHiScoresInDebrief(null);
        // One line from each of the three handlers, and none of them may open the debug page.
        Assert.Equal(before + 3, NoWindowLines());
        Assert.False(FrontEndKit.Shown(FPI.CheatSheetPage));
        fpi.OpenGameServices(null);
        kit.StepUntil(() => FrontEndKit.Shown(LaunchStomp.Game.Missions.AchievementPages.Page), 60, "the achievements page");
    }

    [Fact]
    public void Once_the_shop_s_hidden_access_is_unlocked_in_a_debug_start_the_publisher_button_opens_the_debug_page()
    {
        FPI.debugCheats = true;
        kit.BootToTitle();
        // A step equal to the sequence's length means the whole sequence has been entered.
        ShopButtonProxy.cheatStep = ShopButtonProxy.cheatchecksum.Count;
        int before = NoWindowLines();
        fpi.OnPressZorb(null);
        kit.StepUntil(() => FrontEndKit.Shown(FPI.CheatSheetPage), 60, "the debug page");
        // No new line: the press either opens the page or logs, not both.
        Assert.Equal(before, NoWindowLines());
    }
}
