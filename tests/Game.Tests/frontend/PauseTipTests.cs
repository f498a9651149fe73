/*
 * Pauses a real run and reads the tip off the pause page. PauseARun starts the run through RunBot,
 * lets the test edit the save first, and returns once the page is shown. The tip is then compared
 * by its Localize term and by its text, which has to be that term's translation. One test needs no
 * run and only checks that the tip tables are complete.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Tests;

/// <summary>The pause page's tip: one of the save's tips each time the run pauses, in the player's language, on its plate.</summary>
public sealed class PauseTipTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up on each use, so a test holds no renderer from an earlier pause.
    /// </summary>
    static RichText tip => UI.Get(RunPages.PauseTip, false)!.GetComponent<RichText>()!;

    void PauseARun(Action<Progress>? save = null)
    {
        new RunBot(host).Begin(save);
        FPI.inst!.CallPause(null);
        Assert.True(host.StepUntil(() => FrontEndKit.Shown(FPI.PausePage), 60));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German (Germany)")]
    public void A_pause_shows_one_of_the_save_s_tips_in_the_player_s_language(string language)
    {
        // With 33 as the only tip available the draw has one outcome, so the term can be named.
        // The language changes after the page is open, which makes the update event rewrite a
        // visible tip.
        PauseARun(p => p.tipsAvailable = new() { 33 });
        Localization.CurrentLanguage = language;
        UI.caller.Call(FPI.UpdateLanguageEvent);
        host.Step();
        Assert.Equal(TipTerms.Term(33), tip.GetComponent<Localize>()!.term);
        Assert.Equal(Localization.GetTranslation(TipTerms.Term(33), language), tip.text);
    }

    [Fact]
    public void Each_pause_draws_its_tip_again_and_writes_it_at_once()
    {
        // Two tips over 20 pauses: if each were drawn evenly, missing one of them would happen
        // about once in 500,000 runs. The first pause is not counted, since the loop begins by
        // resuming from it.
        PauseARun(p => p.tipsAvailable = new() { 7, 46 });
        var seen = new HashSet<string>();
        for (int i = 0; i < 20; i++)
        {
            FPI.inst!.ResumeGame(null);
            Assert.True(host.StepUntil(() => !FrontEndKit.Shown(FPI.PausePage), 60), "never resumed");
            host.StepFrames(5);
            FPI.inst.CallPause(null);
            Assert.True(host.StepUntil(() => FrontEndKit.Shown(FPI.PausePage), 60), "never paused again");
            // Checked as soon as the page counts as shown, with no extra step, so a text left from
            // the previous pause would fail here.
            Assert.Equal(Localization.GetTranslation(tip.GetComponent<Localize>()!.term), tip.text);
            seen.Add(tip.text);
        }
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void Every_tip_a_new_game_holds_is_written()
    {
        GameTestKit.BlankSave();
        GameSetup.Install(host);
        // First each number a fresh save holds must be a known tip, then each known tip must have
        // text in each language.
        foreach (int n in new Progress().tipsAvailable) Assert.Contains(n, TipTerms.numbers);
        foreach (int n in TipTerms.numbers)
            foreach (string language in Localization.languages)
                Assert.True(Localization.HasText(TipTerms.Term(n), language), TipTerms.Term(n) + " has no " + language + " text");
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German (Germany)")]
    [InlineData("Russian")]
    [InlineData("French")]
    [InlineData("Japanese")]
    public void Every_tip_wraps_inside_its_plate(string language)
    {
        PauseARun();
        Localization.CurrentLanguage = language;
        UI.caller.Call(FPI.UpdateLanguageEvent);
        // The page has grown in.
        host.StepFrames(30);
        Localize binding = tip.GetComponent<Localize>()!;
        SlicedSprite plate = UI.Get(RunPages.PauseTip, false)!.transform.parent!.Find("pauseTipPlate")!.GetComponent<SlicedSprite>()!;
        Rect r = plate.GetUnclippedRect();
        // The plate's corners are turned into world space because the text's bounds are compared
        // with them there. This comes after the page has grown, as its scale would change both.
        Vector3 low = plate.transform.TransformPoint(new Vector3(r.xMin, r.yMin, 0)), high = plate.transform.TransformPoint(new Vector3(r.xMax, r.yMax, 0));
        var over = new List<string>();
        foreach (int n in TipTerms.numbers)
        {
            binding.SetTerm(TipTerms.Term(n));
            host.Step();
            // A language that needs another font shows its words on the binding's own copy of the text.
            TextRenderer shown = binding.target!;
            // Wrapping may put a line break where the translation has a space, so both count as
            // the same.
            Assert.Equal(Localization.GetTranslation(TipTerms.Term(n), language).Replace('\n', ' '), shown.text.Replace('\n', ' '));
            Bounds b = shown.bounds;
            // The text must keep 10 units clear at the sides and 4 at top and bottom. Misfits are
            // collected so that one failure names each tip with its size.
            if (b.min.x < low.x + 10 || b.max.x > high.x - 10 || b.min.y < low.y + 4 || b.max.y > high.y - 4)
                over.Add(n + ": " + b.size.x.ToString("0") + "x" + b.size.y.ToString("0") + " \"" + shown.text + "\"");
        }
        Assert.True(over.Count == 0, string.Join("\n", over));
    }
}
