/*
 * Exercises the static term table and the Localize component that writes a translated term into a
 * text on its object. Setting CurrentLanguage changes what GetTranslation returns and also makes
 * active bindings rewrite their texts at once, with no frame in between. The tests therefore
 * register terms first, bind texts to them, switch the language and read the texts straight away.
 */
namespace LaunchStomp.Engine.Tests.Media;

public class LocalizationTests : HostTest
{
    [Fact]
    public void Terms_follow_the_language_and_fall_back_to_English()
    {
        Localization.AddTerm("play", ("English", "Play"), ("French", "Jouer"));
        Assert.Equal("Play", Localization.GetTranslation("play"));
        Localization.CurrentLanguage = "French";
        Assert.Equal("Jouer", Localization.GetTranslation("play"));
        // The term has no Japanese text, so the lookup falls back to the English one.
        Localization.CurrentLanguage = "Japanese";
        Assert.Equal("Play", Localization.GetTranslation("play"));
    }

    [Fact]
    public void A_key_missing_everywhere_shows_the_key_and_logs_once()
    {
        // With no text in any language the key itself is returned. The second lookup must give the
        // same result without adding another log entry.
        Assert.Equal("shop_title", Localization.GetTranslation("shop_title"));
        Assert.Equal("shop_title", Localization.GetTranslation("shop_title"));
        int warnings = 0;
        foreach (LogEntry e in Log.Entries) if (e.message.Contains("shop_title")) warnings++;
        Assert.Equal(1, warnings);
    }

    [Fact]
    public void The_games_eleven_languages_are_known_in_order()
    {
        Assert.Equal(11, Localization.languages.Count);
        Assert.Equal("English", Localization.languages[0]);
        Assert.Equal("Chinese (Simplified)", Localization.languages[10]);
        Assert.True(Localization.IsKnownLanguage("Portuguese (Brazil)"));
    }

    [Fact]
    public void A_term_binding_rewrites_its_text_when_the_language_changes_and_can_be_retargeted()
    {
        Localization.AddTerm("hello", ("English", "Hello"), ("Russian", "Привет"), ("Korean", "안녕"));
        var go = new GameObject("label");
        RichText rich = go.AddComponent<RichText>();
        Localize loc = go.AddComponent<Localize>();
        loc.term = "hello";
        // The term was set after the component was added, so this call writes the text without
        // waiting for a language change.
        loc.OnLocalize(true);
        Assert.Equal("Hello", rich.text);
        Localization.CurrentLanguage = "Russian";
        Assert.Equal("Привет", rich.text);
        TextMesh plain = new GameObject("Foreign").AddComponent<TextMesh>();
        // Only the target moves here. The next language change writes to the new text, while the
        // old one keeps the Russian it last received.
        loc.SetTarget(plain);
        Localization.CurrentLanguage = "Korean";
        Assert.Equal("안녕", plain.text);
        Assert.Equal("Привет", rich.text);
    }

    [Fact]
    public void Showing_and_hiding_bound_texts_allocates_nothing()
    {
        Localization.AddTerm("hello", ("English", "Hello"), ("French", "Bonjour"));
        var page = new GameObject("page");
        for (int i = 0; i < 8; i++)
        {
            var label = new GameObject("label" + i);
            label.transform.SetParent(page.transform, false);
            label.AddComponent<TextMesh>();
            label.AddComponent<Localize>().term = "hello";
        }
        // A frame between toggles, as in play: the hook lists sweep their holes after each pass, so they keep
        // their working size whatever list sizes earlier tests left behind.
        for (int i = 0; i < 20; i++) Toggle(page);
        Assert.Equal(0, Allocation.Least(() =>
        {
            // Hides and shows the page with its eight bound labels 100 times; a single allocation
            // in any binding would make the total differ from zero.
            for (int i = 0; i < 100; i++) Toggle(page);
        }));

        void Toggle(GameObject go)
        {
            go.SetActive(false);
            host.StepFrames(1);
            go.SetActive(true);
            host.StepFrames(1);
        }
    }

    [Fact]
    public void A_hidden_binding_skips_language_changes_catches_up_when_shown_and_a_destroyed_one_is_dropped()
    {
        Localization.AddTerm("hello", ("English", "Hello"), ("French", "Bonjour"), ("German (Germany)", "Hallo"));
        var go = new GameObject("label");
        TextMesh text = go.AddComponent<TextMesh>();
        Localize loc = go.AddComponent<Localize>();
        loc.term = "hello";
        loc.OnLocalize(true);
        var other = new GameObject("other");
        TextMesh otherText = other.AddComponent<TextMesh>();
        other.AddComponent<Localize>().term = "hello";

        go.SetActive(false);
        Localization.CurrentLanguage = "French";
        // The hidden binding still shows English, while the active one has already changed.
        // Reactivating the object is enough to bring it up to date.
        Assert.Equal("Hello", text.text);
        Assert.Equal("Bonjour", otherText.text);
        go.SetActive(true);
        Assert.Equal("Bonjour", text.text);

        // Takes effect at once, so the binding is gone before the language changes on the next
        // line. With a deferred destroy, a step would be needed first.
        EngineObject.DestroyImmediate(other);
        Localization.CurrentLanguage = "German (Germany)";
        Assert.Equal("Hallo", text.text);
        Assert.Equal("Bonjour", otherText.text);
    }

    [Theory]
    [InlineData(TextAlign.TopLeft, "upperleft")]
    [InlineData(TextAlign.Center, "middlecenter")]
    [InlineData(TextAlign.BottomRight, "lowerright")]
    public void Alignments_map_to_anchors_named_by_their_parts(TextAlign align, string name)
    {
        // Compared in lower case, so the test depends on the order of the name's parts and not on
        // their capitals: TopLeft must become "upperleft".
        Assert.Equal(name, Localization.AlignmentToAnchor(align).ToString().ToLowerInvariant());
    }
}
