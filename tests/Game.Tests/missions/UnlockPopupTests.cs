/*
 * Checks the debrief's unlock pop-ups for missing art, missing words and parts that collide. Most
 * tests walk a whole table, the unlock cards or the special events, so an entry added there is
 * covered without a new test. Faults are gathered in a list that must end empty, and a failure
 * therefore names the bad entries together and not just the first. BeginRun starts a real session
 * first, because the pages are then looked up by name in the running game.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests.Missions;

/// <summary>The debrief's unlock pop-ups as a player sees them: drawn pictures, readable texts, parts that never overlap.</summary>
public sealed class UnlockPopupTests : IDisposable
{
    readonly GameHost host = new(new HostOptions { seed = 3 });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The blank save is prepared before the game is installed and the session begun, so the
    /// session starts from it. The wait ends when both the helper and the main character exist.
    /// </summary>
    void BeginRun(Action<Progress>? save = null)
    {
        GameTestKit.BlankSave(p =>
        {
            p.numLaunches = 3;
            p.ABversion = 1;
            save?.Invoke(p);
        });
        GameSetup.Install(host);
        GameMaster.BeginSession();
        Assert.True(host.StepUntil(() => GameHelper.instance is not null && MainChar.instance is not null, 60));
        host.StepFrames(5);
    }

    static UIPage Page(string name) => UI.GetPage(name, true)!;

    [Fact]
    public void Every_picture_the_pop_ups_can_show_is_drawn_art_in_the_collection_that_shows_it()
    {
        BeginRun();
        var undrawn = new List<string>();
        BaseSprite picture = Page(Debrief.ForDebriefPopup).transform.Find("picture")!.GetComponent<BaseSprite>()!;
        foreach (UnlockCard card in UnlockCards.all)
        {
            UIRZPopup.Show(Debrief.ForDebriefPopup, card.title, card.card, card.description, card.picture);
            // The name is compared too: if a picture were not found and the sprite kept the last
            // card's art, the art alone would look fine.
            if (picture.CurrentSprite is { isPlaceholder: false, art: not null } d && d.name == card.picture) continue;
            undrawn.Add(card.picture);
        }
        BaseSprite fan = Page(DebriefPages.LastDoorStrip).transform.Find("Girl1")!.GetComponent<BaseSprite>()!;
        foreach (string name in UnlockCards.lastDoorPictures)
        {
            fan.SetSprite(name);
            if (fan.CurrentSprite is not { isPlaceholder: false, art: not null }) undrawn.Add(name);
        }
        Assert.Empty(undrawn);
    }

    [Fact]
    public void Every_card_text_has_words_of_its_own_not_its_term()
    {
        BeginRun();
        var bare = new List<string>();
        // A term is bare when it has no translation or when its translation is the term itself,
        // which a player would read as a raw key.
        foreach (UnlockCard card in UnlockCards.all)
            foreach (string term in new[] { card.title, card.card, card.description })
                if (!Localization.TryGetTranslation(term, out string text) || text == term) bare.Add(term);
        Assert.Empty(bare);
    }

    /// <summary>
    /// One row for each value of the enum, read at run time, so a new event gets its own case.
    /// </summary>
    public static TheoryData<SpecialEvent> Events()
    {
        var rows = new TheoryData<SpecialEvent>();
        foreach (SpecialEvent e in Enum.GetValues<SpecialEvent>()) rows.Add(e);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Events))]
    public void Whatever_the_run_unlocked_its_debrief_screen_shows_only_drawn_pictures(SpecialEvent raised)
    {
        BeginRun();
        // The event goes into the run's stats before the debrief opens, standing in for a run that
        // raised it.
        GameMaster.playerStats.specialEvents.Add(raised);
        Debrief.ShowDebrief();
        // Past the time travel card's wait and the pop-up's entrance.
        host.StepFrames(70);
        // The search starts at the card pop-up's parent, so its sibling pages are checked as well,
        // whichever of them the event brought up. Inactive pages are included in the search and
        // then dropped by isShown.
        Transform pack = Page(Debrief.ForDebriefPopup).transform.parent!;
        var undrawn = new List<string>();
        foreach (UIPage page in pack.GetComponentsInChildren<UIPage>(true))
        {
            if (!page.isShown) continue;
            foreach (BaseSprite s in page.GetComponentsInChildren<BaseSprite>())
                if (s.enabled && s.CurrentSprite is not { isPlaceholder: false, art: not null })
                    undrawn.Add(page.gameObject.name + "/" + s.gameObject.name + ": " + s.spriteName);
        }
        Assert.Empty(undrawn);
    }

    /// <summary>The card pop-up's parts, by child name, that must stay clear of one another.</summary>
    static readonly string[] cardParts = { "title", "cardBack", "cardTitle", "description", DebriefPages.CardCloseButton + "/plate" };
    /// <summary>
    /// The last door strip's parts, measured in the same way. For its button the plate is measured,
    /// as that is the child with the drawn box.
    /// </summary>
    static readonly string[] stripParts = { "title", "description", "Girl1", "Girl2", "bt_" + DebriefPages.LastDoorStrip + "/plate" };

    const string LongDescription = "long test desc";

    [Fact]
    public void Title_card_description_and_button_never_overlap_and_stay_on_the_plate_for_every_card()
    {
        BeginRun();
        // A description long enough to wrap onto a second line.
        Localization.AddTerm(LongDescription, Localization.English, "Stomp every gummy in the ring twice and the crowd will cheer even louder for you.");
        // The extra card is a copy of the pinata card with only its description changed. It must
        // stay last: the text read after the loop is that of the card shown last, and the line
        // break is looked for there.
        var cards = new List<UnlockCard>(UnlockCards.all) { UnlockCards.Pinatas with { description = LongDescription } };
        var faults = new List<string>();
        foreach (UnlockCard card in cards)
        {
            UIRZPopup.Show(Debrief.ForDebriefPopup, card.title, card.card, card.description, card.picture);
            // The page gets two frames before it is measured.
            host.StepFrames(2);
            CheckLayout(Page(Debrief.ForDebriefPopup), cardParts, card.description, faults);
        }
        string wrapped = Page(Debrief.ForDebriefPopup).transform.Find("description")!.GetComponent<TextRenderer>()!.text;
        Assert.Contains('\n', wrapped);

        Page(DebriefPages.LastDoorStrip).Show(false, false);
        host.StepFrames(2);
        CheckLayout(Page(DebriefPages.LastDoorStrip), stripParts, DebriefPages.LastDoorStrip, faults);
        Assert.Empty(faults);
    }

    /// <summary>
    /// Measures the named children and adds a line to `faults` for each that leaves the plate or
    /// overlaps another. Each part is compared only with those before it, so a pair is tested once:
    /// 5 parts give 10 pairs.
    /// </summary>
    static void CheckLayout(UIPage page, string[] parts, string label, List<string> faults)
    {
        Bounds plate = page.transform.Find("plate")!.GetComponent<Renderer>()!.bounds;
        var boxes = new Bounds[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            boxes[i] = page.transform.Find(parts[i])!.GetComponent<Renderer>()!.bounds;
            // A part with an empty box could pass the checks below without being visible, so it
            // fails the test at once and is not just listed.
            Assert.True(boxes[i].size.x > 0 && boxes[i].size.y > 0, label + ": " + parts[i] + " has no size");
            if (!Inside(boxes[i], plate)) faults.Add(label + ": " + parts[i] + " leaves the plate");
            for (int j = 0; j < i; j++)
                if (Overlap(boxes[i], boxes[j])) faults.Add(label + ": " + parts[i] + " touches " + parts[j]);
        }
    }

    /// <summary>
    /// The comparisons are strict, so shared edges are allowed: a box from 0 to 2 and one from 2 to
    /// 4 do not overlap, as 2 &lt; 2 is false. Depth is ignored.
    /// </summary>
    static bool Overlap(Bounds a, Bounds b) =>
        a.min.x < b.max.x && b.min.x < a.max.x && a.min.y < b.max.y && b.min.y < a.max.y;

    /// <summary>
    /// Here an edge lying exactly on the plate's edge still counts as inside.
    /// </summary>
    static bool Inside(Bounds a, Bounds plate) =>
        a.min.x >= plate.min.x && a.max.x <= plate.max.x && a.min.y >= plate.min.y && a.max.y <= plate.max.y;
}
