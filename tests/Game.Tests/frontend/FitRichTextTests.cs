/*
 * Checks how FitRichText chooses a font size. A test makes a label whose box is a share of the
 * text's measured width, sets the text, steps the host once so that the fitting runs, and then
 * reads the size and the laid-out lines. The designed size is 400, so a smaller value means that
 * the text was shrunk.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;

namespace LaunchStomp.Game.Tests;

/// <summary>A label keeps within its box: smaller rather than over its edge or broken inside a word.</summary>
public sealed class FitRichTextTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    static RichText Label(float width, float height, bool wrap, float size = 400f)
    {
        var go = new GameObject("label");
        RichText t = go.AddComponent<RichText>();
        // Half to each side: a width of 100 runs from -50 to 50.
        t.offsetMin = new Vector2(-width * 0.5f, -height * 0.5f);
        t.offsetMax = new Vector2(width * 0.5f, height * 0.5f);
        t.enableWordWrapping = wrap;
        t.fontSize = size;
        go.AddComponent<FitRichText>();
        return t;
    }

    /// <summary>
    /// The width of a text at the designed size, so a box of exactly this width needs no shrinking.
    /// </summary>
    float Em(string text) => Font.Default.MeasureLine(text) * 40f;

    [Fact]
    public void A_wrapped_word_longer_than_its_box_shrinks_until_it_fits_whole()
    {
        // The box is 30% too narrow for the word, and so high that only the width can force a
        // smaller size.
        RichText t = Label(Em("Feuerwerk") * 0.7f, 1000f, wrap: true);
        t.text = "Feuerwerk Gummi";
        host.Step();
        Assert.True(t.fontSize < 400f);
        Assert.True(t.layout.width <= Em("Feuerwerk") * 0.7f + 0.01f);
        // One line for each word, so the long word was not broken.
        Assert.Equal(2, t.layout.lines.Count);
    }

    [Fact]
    public void A_wrapped_text_taller_than_its_box_shrinks_until_its_lines_fit()
    {
        // Wide enough for two of the six words, so the height of 60 is what limits the size.
        RichText t = Label(Em("stomp stomp"), 60f, wrap: true);
        t.text = "stomp stomp stomp stomp stomp stomp";
        host.Step();
        Assert.True(t.layout.height <= 60f + 0.05f, t.layout.height.ToString());
        Assert.True(t.layout.width <= Em("stomp stomp") + 0.01f);

        // A shorter text starts again from the designed size.
        t.text = "stomp";
        host.Step();
        Assert.Equal(400f, t.fontSize);
    }

    [Theory]
    // A little too long: one line, a little smaller; far too long: two lines at the designed size.
    [InlineData("Feuerwerk-Gummi", 0.9f, 1)]
    [InlineData("Feuerwerk-Gummi", 0.6f, 2)]
    public void A_title_that_the_text_under_it_follows_stays_on_one_line_when_a_little_smaller_suffices(string text, float share, int lines)
    {
        RichText t = Label(Em(text) * share, 60f, wrap: true);
        t.GetComponent<FitRichText>()!.growsDown = true;
        t.text = text;
        host.Step();
        // At 0.9 a tenth less in size keeps one line; at 0.6 it would take 40%, so the title
        // wraps.
        Assert.Equal(lines, t.layout.lines.Count);
        Assert.True(t.layout.width <= Em(text) * share + 0.01f);
    }

    [Fact]
    public void A_box_that_changes_fits_its_text_again()
    {
        RichText t = Label(Em("stomp stomp"), 1000f, wrap: false);
        t.text = "stomp stomp";
        host.Step();
        Assert.Equal(400f, t.fontSize);
        // Takes a quarter off the width and leaves the text alone, so only the changed box can
        // cause the new fit.
        t.offsetMax = new Vector2(t.offsetMax.x - Em("stomp stomp") * 0.25f, t.offsetMax.y);
        host.Step();
        Assert.True(t.fontSize < 400f);
    }
}
