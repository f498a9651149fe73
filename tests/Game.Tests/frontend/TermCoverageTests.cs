/*
 * Plays a whole run through its debrief into the shop, so that the game registers and asks for its
 * terms, then checks the localization tables and the log. PlayARunToTheShop drives this by tapping
 * whichever button is ready, one frame at a time. One test looks for any term lacking a text in
 * some language, another for complaints in the log, and a third compares a few translations with
 * their expected words.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Tests;

/// <summary>Every text the game can show has its words in each of the eleven languages.</summary>
public sealed class TermCoverageTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>A first-ish run that passes the best-distance flag, its debrief with the tutorial card, and the shop.</summary>
    void PlayARunToTheShop()
    {
        // The log outlives a single test, so it is emptied to leave only this run's messages for
        // the missing-term check.
        Log.Clear();
        // The fixed seed makes the random pull repeatable, and the best distance of 2000 gives the
        // run a flag to pass.
        var bot = new RunBot(host, seed: 3).Begin(p => { p.numLaunches = 1; p.bestDistance = 2000; });
        bot.PullAtRandom();
        Assert.True(bot.PlayToDebrief(), "the run never reached its debrief");
        // Whatever pop-ups the debrief raises are closed by their OK, then its continue leads on.
        for (int frame = 0; frame < 3000 && UI.GetPage(FPI.ShopPage, false) is not { isShown: true }; frame++)
        {
            // Pop-ups come first, and the continue button is tried only when no pop-up button is
            // ready. A tap that has no effect is simply repeated on a later frame.
            if (ShownPopupButton() is { } ok) host.input.TapPointer(ok.gameObject);
            else if (Debrief.inst.end && Ready("bt_GoToShopInDebrief") is { } go) host.input.TapPointer(go.gameObject);
            host.Step();
        }
        // The loop also ends after 3000 frames, so reaching the shop has to be confirmed here.
        Assert.True(UI.GetPage(FPI.ShopPage, false) is { isShown: true }, "the debrief never went on to the shop");
        host.StepFrames(120);
    }

    /// <summary>
    /// Takes the first shown page of the debrief's pop-up group. Its button is named after the
    /// page, as in bt_ plus the page's name, except for the card, which has a close button of its
    /// own. Null means no pop-up is shown or its button cannot be pressed yet.
    /// </summary>
    static UIButton? ShownPopupButton()
    {
        foreach (UIPage page in GameObject.FindObjectsOfType<UIPage>(false))
            if (page.isShown && page.group == "debriefPops")
                return Ready(page.name == Debrief.ForDebriefPopup ? DebriefPages.CardCloseButton : "bt_" + page.name);
        return null;
    }

    /// <summary>
    /// A button counts only when a player could press it now: it exists, is active with all its
    /// parents, can be selected, and control is not locked by a page change.
    /// </summary>
    static UIButton? Ready(string button) =>
        UI.Get<UIButton>(button, false) is { } b && b.gameObject.activeInHierarchy && b.canBeSelected && UIControl.canControl ? b : null;

    [Fact]
    public void Every_term_the_content_registers_or_asks_for_has_a_text_in_every_language()
    {
        PlayARunToTheShop();
        // Merges registered terms, requested terms and those held by Localize components, inactive
        // ones included. The set drops duplicates, and the ordinal order keeps the failure message
        // stable.
        var terms = new SortedSet<string>(StringComparer.Ordinal);
        foreach (string t in Localization.termKeys) terms.Add(t);
        foreach (string t in Localization.askedTerms) terms.Add(t);
        foreach (Localize l in GameObject.FindObjectsOfType<Localize>(true)) if (l.term.Length > 0) terms.Add(l.term);
        // Proves the run asked for the distance flag's unit; without it the check could pass on a
        // run that showed too little.
        Assert.Contains(HiDistance.UnitTerm, Localization.askedTerms);

        // Gaps are gathered rather than asserted one by one, so a single failure lists them all.
        var gaps = new List<string>();
        foreach (string term in terms)
            foreach (string language in Localization.languages)
                if (!Localization.HasText(term, language)) gaps.Add(term + " (" + language + ")");
        Assert.True(gaps.Count == 0, "terms without a text: " + string.Join(", ", gaps));
    }

    [Fact]
    public void A_run_through_its_debrief_to_the_shop_logs_no_missing_term()
    {
        PlayARunToTheShop();
        var missing = new List<string>();
        // Two messages count as a failure: a term that is not found, and one for which English had
        // to be shown instead.
        foreach (LogEntry e in Log.Entries)
            if (e.message.Contains("Missing localization term", StringComparison.Ordinal) || e.message.Contains("English is shown", StringComparison.Ordinal))
                missing.Add(e.message);
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("Japanese", "debrief pop_tutoBuyElastic title", "もっと遠くへ発射！")]
    [InlineData("French", ShopTermsProbe.LaunchPower, "Puissance de lancer")]
    [InlineData("German (Germany)", PinataTerms.Cash, "GELD")]
    public void A_shown_text_follows_the_chosen_language(string language, string term, string expected)
    {
        new RunBot(host).Begin();
        // Switched after the run has begun, so the lookup must follow the current language and not
        // the one at the start.
        Localization.CurrentLanguage = language;
        Assert.Equal(expected, Localization.GetTranslation(term));
    }

    static class ShopTermsProbe
    {
        /// <summary>
        /// A constant because attribute arguments must be known at compile time.
        /// </summary>
        public const string LaunchPower = "shop launchPower";
    }
}
