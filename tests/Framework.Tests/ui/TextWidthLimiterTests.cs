/*
 * Covers how TextWidthLimiter breaks a label's text into lines and then shrinks its characters
 * until it fits a width and, if given, a height. Label builds the label with a cache that counts
 * each listed character as 1 unit, so line breaks can be worked out by counting. Fit sets a text,
 * runs one frame for the limiter to act, and returns what is left in the mesh. Shrinking goes by
 * the drawn bounds instead of the cache, so those tests compare with real mesh sizes.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI.Tests;

public sealed class TextWidthLimiterTests : HostTest
{
    /// <summary>A label whose characters all count 1 unit wide (the cache is filled before the first fit).</summary>
    static TextWidthLimiter Label(float width, string characters = "abcdefgh ", int fontSize = 10)
    {
        var parent = new GameObject("label_parent");
        var go = new GameObject("label");
        go.transform.SetParent(parent.transform, false);
        TextMesh mesh = go.AddComponent<TextMesh>();
        mesh.fontSize = fontSize;
        TextWidthLimiter limiter = go.AddComponent<TextWidthLimiter>();
        limiter.myWidth = width;
        // A character found in this cache is not measured; one left out is measured on first use
        // and stored here.
        foreach (char c in characters) limiter.dict[c] = 1f;
        return limiter;
    }

    static string Fit(TextWidthLimiter limiter, string text, GameHost host)
    {
        // Setting the text does nothing by itself; the limiter notices the change during the step,
        // so the result must be read afterwards.
        limiter.textMesh!.text = text;
        host.Step();
        return limiter.textMesh.text;
    }

    /// <summary>
    /// At width 5.5, "ab cd" counts 5 and fits, but " ef" would make 8, so the line breaks at that
    /// space. Without spaces or markers a line breaks after the character that passes the limit: 4
    /// characters at 3.5. A word among spaces stays whole even when too long. Markers are dropped
    /// whether or not a break falls on them.
    /// </summary>
    [Theory]
    [InlineData("ab cd ef", 5.5f, "ab cd\nef")]
    [InlineData("abcdefgh", 3.5f, "abcd\nefgh")]
    [InlineData("a bbbbbbb c", 3.5f, "a\nbbbbbbb\nc")]
    [InlineData("ab cd ef\nab cd", 5.5f, "ab cd\nef\nab cd")]
    [InlineData("ab\u00A4cd\u00A4ef", 5.5f, "abcd\nef")]
    [InlineData("ab\u00A4cd", 9f, "abcd")]
    [InlineData("", 3f, "")]
    public void Lines_break_at_spaces_markers_or_between_characters(string text, float width, string expected)
    {
        TextWidthLimiter limiter = Label(width);
        Assert.Equal(expected, Fit(limiter, text, host));
        // The fitted text is the one remembered, not the one that was set.
        Assert.Equal(expected, limiter.lastText);
    }

    [Fact]
    public void A_text_still_too_wide_shrinks_in_proportion_and_a_new_text_starts_again_from_the_designed_size()
    {
        // Drawn, "abcd" at an em of 2 units is wider than the 4 units the cache counts.
        TextWidthLimiter limiter = Label(3.5f, fontSize: 20);
        TextMesh mesh = limiter.textMesh!;
        Fit(limiter, "abcdefgh", host);
        Assert.Equal("abcd\nefgh", mesh.text);
        // A mesh without a limiter, given the broken text at the same font size, shows how wide
        // the label would be before shrinking.
        TextMesh loose = new GameObject("loose").AddComponent<TextMesh>();
        loose.fontSize = 20;
        loose.text = "abcd\nefgh";
        float drawnAtDesignedSize = loose.bounds.size.x;
        Assert.True(drawnAtDesignedSize > 3.5f);
        // The character size falls by the ratio of the widths, and the end-of-frame check finds it fitting.
        Assert.Equal(3.5f / drawnAtDesignedSize, mesh.characterSize, 3);
        Assert.Equal(3.5f, limiter.widest, 3);

        // The earlier shrink must not carry over: the short text fits at the designed size, so the
        // character size returns to 1.
        Fit(limiter, "ab", host);
        Assert.Equal("ab", mesh.text);
        Assert.Equal(1f, mesh.characterSize);
    }

    [Fact]
    public void Without_a_width_only_the_markers_go_and_the_size_stays()
    {
        // A width of 0 means no limit. The line break already in the text stays, the markers go,
        // and no size is stored to revert to.
        TextWidthLimiter limiter = Label(0f);
        Assert.Equal("ab cd\nefgh", Fit(limiter, "ab\u00A4 cd\nef\u00A4gh", host));
        Assert.Equal(1f, limiter.textMesh!.characterSize);
        Assert.Equal(0f, limiter.revertSize);
    }

    [Fact]
    public void An_unchanged_text_is_not_fitted_again()
    {
        TextWidthLimiter limiter = Label(3.5f);
        Fit(limiter, "abcdefgh", host);
        // A value no fit would leave here: fitting starts again from the designed size, so 0.25
        // survives only if the three frames skip the label.
        limiter.textMesh!.characterSize = 0.25f;
        host.StepFrames(3);
        Assert.Equal(0.25f, limiter.textMesh.characterSize);
    }

    /// <summary>
    /// Seven characters count 7 against a width of 3.5. Without the override the line stays whole
    /// and only shrinks; with it the line breaks after the fourth character, and the drawn text
    /// still has to shrink.
    /// </summary>
    [Theory]
    [InlineData(false, "あいうえおかき")]
    [InlineData(true, "あいうえ\nおかき")]
    public void A_Japanese_line_without_spaces_breaks_only_when_asked(bool overrideJapResize, string expected)
    {
        Localization.CurrentLanguage = "Japanese";
        TextWidthLimiter limiter = Label(3.5f, "あいうえおかき");
        limiter.overrideJapResize = overrideJapResize;
        Assert.Equal(expected, Fit(limiter, "あいうえおかき", host));
        Assert.True(limiter.textMesh!.characterSize < 1f);
    }

    [Fact]
    public void Characters_are_measured_once_at_unit_scale_and_the_label_goes_back_where_it_was()
    {
        // The limit of 100 keeps breaking and shrinking out of the way, so only measuring can
        // disturb the label.
        TextWidthLimiter limiter = Label(100f, "");
        Transform parent = limiter.transform.parent!;
        // The parent's scale of 3 and the label's turn of 30 degrees would both change the bounds
        // if a character were measured in place. The unturned loose mesh gives the width expected
        // in the cache.
        parent.localScale = new Vector3(3, 3, 1);
        limiter.transform.localPosition = new Vector3(2, 1, 0);
        limiter.transform.localEulerAngles = new Vector3(0, 0, 30);
        TextMesh loose = new GameObject("loose").AddComponent<TextMesh>();
        loose.fontSize = 10;
        loose.text = "x";
        float unitWidth = loose.bounds.size.x;
        host.Step();

        Fit(limiter, "xx", host);
        Assert.Equal("xx", limiter.textMesh!.text);
        Assert.Equal(2f, limiter.transform.localPosition.x, 3);
        Assert.Equal(1f, limiter.transform.localPosition.y, 3);
        Assert.Same(parent, limiter.transform.parent);
        Assert.Equal(new Vector3(1, 1, 1), limiter.transform.localScale);
        Assert.Equal(30f, limiter.transform.localEulerAngles.z, 3);
        Assert.False(limiter.resetted);
        // Measured detached, at unit scale and unturned.
        Assert.Equal(unitWidth, limiter.dict['x'], 4);
    }
    [Fact]
    public void A_one_line_label_keeps_its_line_and_only_shrinks()
    {
        TextWidthLimiter limiter = Label(3.5f, fontSize: 20);
        limiter.oneLine = true;
        // The marker is removed but not used as a break, although the text is twice the width;
        // shrinking alone has to make it fit.
        Assert.Equal("ab cdef", Fit(limiter, "ab\u00A4 cdef", host));
        Assert.True(limiter.textMesh!.characterSize < 1f);
        Assert.True(limiter.textMesh.bounds.size.x <= 3.5f + 1e-3f);
    }

    [Fact]
    public void A_broken_text_taller_than_its_height_breaks_again_wider_and_smaller()
    {
        TextWidthLimiter limiter = Label(4.5f);
        TextMesh mesh = limiter.textMesh!;
        // Two words and their space count 5, over the limit of 4.5, so each word gets its own
        // line.
        Fit(limiter, "ab cd ef gh", host);
        Assert.Equal(4, mesh.text.Split('\n').Length);
        float tall = mesh.bounds.size.y;

        // Four lines cannot fit in 60% of their height. Breaking again at a larger width gives
        // fewer lines, which then shrink to meet both limits.
        limiter.myHeight = tall * 0.6f;
        // The trailing space makes this a new text with the same words.
        Fit(limiter, "ab cd ef gh ", host);
        Assert.True(mesh.bounds.size.y <= limiter.myHeight + 1e-3f, mesh.bounds.size.y + " > " + limiter.myHeight);
        Assert.True(mesh.text.Split('\n').Length < 4, mesh.text);
        Assert.True(mesh.characterSize < 1f);
        // Wider lines, but the drawn text still within the width.
        Assert.True(mesh.bounds.size.x <= 4.5f + 1e-3f);
    }

    [Fact]
    public void A_label_in_a_scaled_list_shrinks_to_its_own_width()
    {
        TextWidthLimiter limiter = Label(3.5f, fontSize: 20);
        limiter.transform.parent!.localScale = new Vector3(0.5f, 0.5f, 1);
        Fit(limiter, "abcdefgh", host);
        // Drawn at half size, its own width is twice what shows.
        Assert.Equal(3.5f * 0.5f, limiter.textMesh!.bounds.size.x, 2);
    }

    /// <summary>
    /// With wholeWords a Latin word is never cut: "abcdefgh" stays on one line and "cdefgh" stays
    /// whole after the break at the space. The Japanese line has no spaces to use, so it breaks
    /// after its fourth character.
    /// </summary>
    [Theory]
    [InlineData("abcdefgh", "abcdefgh")]
    [InlineData("ab cdefgh", "ab\ncdefgh")]
    [InlineData("あいうえおかき", "あいうえ\nおかき")]
    public void With_whole_words_only_a_script_without_spaces_breaks_between_characters(string text, string expected)
    {
        Localization.CurrentLanguage = "Japanese";
        TextWidthLimiter limiter = Label(3.5f, "abcdefgh あいうえおかき");
        limiter.overrideJapResize = true;
        limiter.wholeWords = true;
        Assert.Equal(expected, Fit(limiter, text, host));
    }
}
