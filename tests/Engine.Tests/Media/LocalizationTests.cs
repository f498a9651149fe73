namespace LaunchStomp.Engine.Tests.Media;

public class LocalizationTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TermsFollowTheLanguageAndFallBackToEnglish()
    {
        Localization.AddTerm("play", ("English", "Play"), ("French", "Jouer"));
        Assert.Equal("Play", Localization.GetTranslation("play"));
        Localization.CurrentLanguage = "French";
        Assert.Equal("Jouer", Localization.GetTranslation("play"));
        Localization.CurrentLanguage = "Japanese";
        Assert.Equal("Play", Localization.GetTranslation("play"));
    }

    [Fact]
    public void AKeyMissingEverywhereShowsTheKeyAndLogsOnce()
    {
        Assert.Equal("shop_title", Localization.GetTranslation("shop_title"));
        Assert.Equal("shop_title", Localization.GetTranslation("shop_title"));
        int warnings = 0;
        foreach (LogEntry e in Log.Entries) if (e.message.Contains("shop_title")) warnings++;
        Assert.Equal(1, warnings);
    }

    [Fact]
    public void TheGamesElevenLanguagesAreKnownInOrder()
    {
        Assert.Equal(11, Localization.languages.Count);
        Assert.Equal("English", Localization.languages[0]);
        Assert.Equal("Chinese (Simplified)", Localization.languages[10]);
        Assert.True(Localization.IsKnownLanguage("Portuguese (Brazil)"));
    }

    [Fact]
    public void ATermBindingRewritesItsTextWhenTheLanguageChangesAndCanBeRetargeted()
    {
        Localization.AddTerm("hello", ("English", "Hello"), ("Russian", "Привет"), ("Korean", "안녕"));
        var go = new GameObject("label");
        RichText rich = go.AddComponent<RichText>();
        Localize loc = go.AddComponent<Localize>();
        loc.term = "hello";
        loc.OnLocalize(true);
        Assert.Equal("Hello", rich.text);
        Localization.CurrentLanguage = "Russian";
        Assert.Equal("Привет", rich.text);
        TextMesh plain = new GameObject("Foreign").AddComponent<TextMesh>();
        loc.SetTarget(plain);
        Localization.CurrentLanguage = "Korean";
        Assert.Equal("안녕", plain.text);
        Assert.Equal("Привет", rich.text);
    }

    [Theory]
    [InlineData(TextAlign.TopLeft, "upperleft")]
    [InlineData(TextAlign.Center, "middlecenter")]
    [InlineData(TextAlign.BottomRight, "lowerright")]
    public void AlignmentsMapToAnchorsNamedByTheirParts(TextAlign align, string name)
    {
        Assert.Equal(name, Localization.AlignmentToAnchor(align).ToString().ToLowerInvariant());
    }
}
