/*
 * Checks text measurement by building a label, reading its bounds or layout, and comparing them
 * with widths worked out from the font's own advances. For TextMesh and RichText one em is a tenth
 * of the font size in units, while SpriteText uses its default font size as the em. Reading the
 * layout or bounds after a setter must give the new state, so the tests set properties and read
 * straight away, with no frame step between. The last tests count bytes allocated on the current
 * thread, and there one-time work has to be done before the count starts.
 */
namespace LaunchStomp.Engine.Tests.Media;

public class TextMeasurementTests : HostTest
{
    /// <summary>
    /// Goes through the component's own setters, so a test reads what a label built in play would
    /// give. The characterSize of 1 leaves the em at fontSize * 0.1, which the expected widths rely
    /// on.
    /// </summary>
    static TextMesh MakeMesh(string text, int fontSize = 30, float characterSize = 1f)
    {
        var go = new GameObject("label");
        TextMesh tm = go.AddComponent<TextMesh>();
        tm.fontSize = fontSize;
        tm.characterSize = characterSize;
        tm.text = text;
        return tm;
    }

    [Fact]
    public void Shipped_fonts_are_found_next_to_the_tests()
    {
        Assert.NotNull(Font.Default.path);
        Assert.True(File.Exists(Font.Default.path));
        Assert.True(File.Exists(Font.Fallback.path));
        Assert.False(Log.Contains("Cannot find font"));
    }

    [Theory]
    [InlineData("a", 30)]
    [InlineData("Hello", 30)]
    [InlineData("Hello", 60)]
    [InlineData("STOMP!", 13)]
    [InlineData("ab cd ef", 45)]
    public void Width_is_the_sum_of_the_fonts_advances_at_the_em_size(string text, int fontSize)
    {
        TextMesh tm = MakeMesh(text, fontSize);
        // At size 30 an em is 3 units and at size 60 it is 6, so "Hello" must come out twice as
        // wide in the third case as in the second.
        float em = fontSize * 0.1f;
        float expected = Font.Default.MeasureLine(text) * em;
        Assert.Equal(expected, tm.bounds.size.x, 3);
        // If the font measured nothing, both sides of the comparison above would be zero and
        // agree; this catches that.
        Assert.True(tm.bounds.size.x > 0);
    }

    [Fact]
    public void Real_metrics_tell_narrow_from_wide_letters()
    {
        float i = Font.Default.Advance('i'), m = Font.Default.Advance('M'), space = Font.Default.Advance(' ');
        // DejaVu Sans: i 0.278 em, M 0.863 em, space 0.318 em.
        Assert.Equal(0.278f, i, 2);
        // Compared at two decimals, enough to tell the letters apart: a fallback that gave every
        // letter one width would fail at least two of the three.
        Assert.Equal(0.863f, m, 2);
        Assert.Equal(0.318f, space, 2);
    }

    [Fact]
    public void Width_doubles_with_font_size_and_follows_the_objects_scale()
    {
        TextMesh small = MakeMesh("Launch", 20), big = MakeMesh("Launch", 40);
        Assert.Equal(small.bounds.size.x * 2, big.bounds.size.x, 3);
        // Size 40 gives 4 units per em and size 20 gives 2; halving the object's scale brings the
        // larger label back to the smaller one's width, which shows that bounds include the
        // transform.
        big.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        Assert.Equal(small.bounds.size.x, big.bounds.size.x, 3);
    }

    [Fact]
    public void Empty_text_has_no_width_but_keeps_its_line_height()
    {
        TextMesh tm = MakeMesh("", 30);
        Assert.Equal(0f, tm.bounds.size.x);
        // The height must come from the font rather than from the glyphs, since an empty text has
        // none.
        Assert.True(tm.bounds.size.y > 0);
    }

    [Fact]
    public void Line_breaks_stack_lines_and_the_widest_line_gives_the_width()
    {
        TextMesh one = MakeMesh("short", 30), two = MakeMesh("short\nmuch longer", 30), longer = MakeMesh("much longer", 30);
        Assert.Equal(longer.bounds.size.x, two.bounds.size.x, 3);
        // lineHeight is in ems, and size 30 makes an em 3 units. A second line adds exactly one
        // such advance to the height of a single line.
        float lineAdvance = Font.Default.lineHeight * 3f;
        Assert.Equal(one.bounds.size.y + lineAdvance, two.bounds.size.y, 3);
        Assert.Equal(2, two.layout.lines.Count);
    }

    /// <summary>
    /// px and py are fractions of the block counted from its lower left corner. For MiddleCenter
    /// both are 0.5, so min.x must be minus half the width; for UpperLeft the left edge and the top
    /// edge both lie at 0.
    /// </summary>
    [Theory]
    [InlineData(Anchor.UpperLeft, 0f, 1f)]
    [InlineData(Anchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(Anchor.LowerRight, 1f, 0f)]
    public void Anchor_puts_that_point_of_the_block_at_the_origin(Anchor anchor, float px, float py)
    {
        TextMesh tm = MakeMesh("Anchor", 30);
        tm.anchor = anchor;
        Bounds b = tm.bounds;
        Assert.Equal(0f, b.min.x + px * b.size.x, 3);
        Assert.Equal(0f, b.min.y + py * b.size.y, 3);
    }

    [Fact]
    public void Cyrillic_and_CJK_are_measured_from_the_font_that_has_them()
    {
        Assert.True(Font.Default.HasGlyph('Ж'));
        // HasGlyph asks this font alone, while HasCharacter also counts the fallback, so the two
        // differ for the same ideograph. Resolve then names the font that will supply it.
        Assert.False(Font.Default.HasGlyph('日'));
        Assert.True(Font.Default.HasCharacter('日'));
        Assert.Same(Font.Fallback, Font.Default.Resolve('日'));
        Assert.Same(Font.Fallback, Font.Default.Resolve('한'));
        Assert.Same(Font.Fallback, Font.Default.Resolve('汉'));
        // CJK ideographs are a full em wide.
        Assert.Equal(1f, Font.Default.Advance('日'), 2);
        TextMesh tm = MakeMesh("日本語", 10);
        // Size 10 makes an em exactly 1 unit, so three full-width ideographs measure 3.
        Assert.Equal(3f, tm.bounds.size.x, 2);
    }

    [Fact]
    public void Rich_text_wraps_at_its_box_width_breaking_at_spaces()
    {
        var go = new GameObject("rich");
        RichText t = go.AddComponent<RichText>();
        t.fontSize = 100; // 10 units per em
        float word = Font.Default.MeasureLine("stomp") * 10f, space = Font.Default.Advance(' ') * 10f;
        t.offsetMin = new Vector2(0, -100);
        // Room for two words, the space between them and 1 unit to spare. The third word would
        // need another space and its own width, so it must move down.
        t.offsetMax = new Vector2(word * 2 + space + 1f, 0);
        t.text = "stomp stomp stomp";
        Assert.Equal(2, t.layout.lines.Count);
        // The space at the break belongs to neither line: the first is two words and one space
        // wide, the second is one bare word.
        Assert.Equal(word * 2 + space, t.layout.lines[0].width, 3);
        Assert.Equal(word, t.layout.lines[1].width, 3);
        // Switching wrapping off has to discard the finished layout, although the text itself is
        // not set again.
        t.enableWordWrapping = false;
        Assert.Single(t.layout.lines);
    }

    [Fact]
    public void A_word_wider_than_the_box_stays_whole_on_its_line()
    {
        var go = new GameObject("rich");
        RichText t = go.AddComponent<RichText>();
        t.fontSize = 100;
        // The box holds "abc" and half a unit more, so the eight-letter word overflows it. It must
        // neither be cut nor leave an empty line above it.
        float w = Font.Default.MeasureLine("abc") * 10f + 0.5f;
        t.offsetMin = new Vector2(0, -100);
        t.offsetMax = new Vector2(w, 0);
        t.text = "abcdefgh ab";
        Assert.Equal(2, t.layout.lines.Count);
        // Eight and two glyphs leave out the space where the line broke.
        Assert.Equal(8, t.layout.lines[0].glyphCount);
        Assert.Equal(2, t.layout.lines[1].glyphCount);
    }

    [Theory]
    // Between words of a compound, after its hyphen; a sign in front of a number stays with it.
    [InlineData("Feuerwerk-Gummi", "Feuerwerk-", "Feuerwerk-|Gummi")]
    [InlineData("-75% off", "-75%", "-75%|off")]
    // A script written without spaces breaks between its characters, but not in front of a closing mark.
    [InlineData("グミをふみつけよう。", "グミをふみつけよう", "グミをふみつけよ|う。")]
    public void A_line_breaks_only_where_a_word_may_end(string text, string fits, string expected)
    {
        var go = new GameObject("rich");
        RichText t = go.AddComponent<RichText>();
        t.fontSize = 100;
        t.offsetMin = new Vector2(0, -400);
        // The box fits exactly the given piece plus half a unit. In the Japanese case that is nine
        // characters; the closing mark would be the tenth and may not start a line, so the ninth
        // moves down with it and eight remain.
        t.offsetMax = new Vector2(Font.Default.MeasureLine(fits) * 10f + 0.5f, 0);
        t.text = text;
        var lines = new List<string>();
        foreach (LayoutLine line in t.layout.lines)
        {
            var b = new System.Text.StringBuilder();
            // Glyphs of all lines lie in one list, and each line holds its start and count in it.
            // They store code points, so each is turned back into a string before joining.
            for (int g = line.firstGlyph; g < line.firstGlyph + line.glyphCount; g++) b.Append(char.ConvertFromUtf32(t.layout.glyphs[g].codepoint));
            lines.Add(b.ToString());
        }
        Assert.Equal(expected, string.Join("|", lines));
    }

    [Fact]
    public void Rich_text_aligns_its_lines_inside_the_box_margins()
    {
        var go = new GameObject("rich");
        RichText t = go.AddComponent<RichText>();
        t.offsetMin = new Vector2(-100, -50);
        t.offsetMax = new Vector2(100, 50);
        // The margin takes 10 off the left only, so the usable width runs from -90 to 100 and its
        // centre is 5, not 0.
        t.margin = new TextMargins(10, 0, 0, 0);
        t.text = "Hi";
        t.alignment = TextAlign.Left;
        Assert.Equal(-90f, t.layout.rect.xMin, 3);
        t.alignment = TextAlign.Right;
        Assert.Equal(100f, t.layout.rect.xMax, 3);
        t.alignment = TextAlign.Center;
        Assert.Equal(5f, t.layout.rect.center.x, 3);
    }

    [Fact]
    public void Upper_case_style_and_maximum_characters_change_what_is_drawn()
    {
        var go = new GameObject("st");
        SpriteText st = go.AddComponent<SpriteText>();
        st.text = "cash bag";
        st.upperCase = true;
        st.maxChars = 4;
        // The first four characters of "cash bag" are kept and raised to capitals. The width below
        // follows this drawn string, not the stored text.
        Assert.Equal("CASH", st.displayedText);
        Assert.Equal(Font.Default.MeasureLine("CASH") * SpriteText.DefaultFontSize, st.bounds.size.x, 3);
        st.scale = new Vector3(2, 2, 1);
        Assert.Equal(Font.Default.MeasureLine("CASH") * SpriteText.DefaultFontSize * 2, st.bounds.size.x, 3);
    }

    [Fact]
    public void Changing_the_text_raises_the_text_changed_event_once()
    {
        var go = new GameObject("rich");
        RichText t = go.AddComponent<RichText>();
        int raised = 0;
        object? seen = null;
        // The event is static and passes the component whose text changed, so the handler checks
        // the sender as well as the count.
        RichText.textChanged += o => { raised++; seen = o; };
        t.text = "one";
        // An equal string is no change and must not raise the event a second time.
        t.text = "one";
        Assert.Equal(1, raised);
        Assert.Same(t, seen);
    }

    /// <summary>
    /// The stored text and the drawn text are separate: text returns what was written, while
    /// displayedText and the width follow the capitals and the character limit. With a limit of 3,
    /// "12345" reads back whole and draws as "123".
    /// </summary>
    [Theory]
    [InlineData(false, 256, "1,234", "1,234")]
    [InlineData(true, 256, "1,234", "1,234")]
    [InlineData(true, 256, "cash 12", "CASH 12")]
    [InlineData(false, 3, "12345", "123")]
    public void A_text_set_from_characters_reads_and_draws_as_the_same_string(bool upperCase, int maxChars, string written, string drawn)
    {
        var go = new GameObject("counter");
        SpriteText st = go.AddComponent<SpriteText>();
        st.upperCase = upperCase;
        st.maxChars = maxChars;
        st.SetText(written.AsSpan());
        // The width is read before either string is asked for, so it has to come from the
        // characters as set.
        Assert.Equal(Font.Default.MeasureLine(drawn) * SpriteText.DefaultFontSize, st.bounds.size.x, 3);
        Assert.Equal(drawn, st.displayedText);
        Assert.Equal(written, st.text);
        // A string set after characters must replace them, or the old count would still be drawn.
        st.text = "9";
        Assert.Equal("9", st.displayedText);
    }

    [Fact]
    public void Setting_the_same_characters_again_changes_nothing_and_a_counter_allocates_nothing()
    {
        var go = new GameObject("rich");
        RichText t = go.AddComponent<RichText>();
        int raised = 0;
        RichText.textChanged += _ => raised++;
        t.text = "12";
        // The same characters given as a span count as equal to the string already there, so the
        // event count stays at 1.
        t.SetText("12".AsSpan());
        Assert.Equal(1, raised);
        t.SetText("13".AsSpan());
        t.SetText("13".AsSpan());
        Assert.Equal(2, raised);

        // The numbers run to 599, so three of the eight characters are used at most. The buffer is
        // on the stack and adds nothing to the count.
        Span<char> digits = stackalloc char[8];
        // A first count through the same numbers: what is made once on first sight (by this or an earlier test) is
        // not the counter's; the second count must make nothing.
        for (int i = 0; i < 600; i++) { i.TryFormat(digits, out int n); t.SetText(digits[..n]); _ = t.layout; }
        long start = GC.GetAllocatedBytesForCurrentThread();
        // The first loop ends on 599, so starting at 100 makes every pass a real change with a new
        // layout, 500 in all.
        for (int i = 100; i < 600; i++) { i.TryFormat(digits, out int n); t.SetText(digits[..n]); _ = t.layout; }
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - start);
        // Asked for only after the bytes are counted, so that building this string cannot disturb
        // the result.
        Assert.Equal("599", t.text);
    }

    [Fact]
    public void A_short_label_first_laid_out_in_play_allocates_nothing()
    {
        // A pooled label is made long before it is first drawn: its first layout is the one in play.
        static TextMesh Label(string text) => MakeMesh(text);
        // Laying out one label first gets the work shared by all labels out of the way, leaving
        // only what a new label costs itself.
        _ = Label("+50").layout.glyphs;
        var labels = new List<TextMesh>();
        for (int i = 0; i < 3; i++) labels.Add(Label("+" + (1000 + i) + " cash, x2!"));
        int next = 0;
        // Each call takes the next label, because a second read of the same one would find its
        // layout finished. The list must hold at least as many labels as the helper makes calls.
        long least = Allocation.Least(() => _ = labels[next++].layout.glyphs);
        Assert.Equal(0L, least);
        // "+1000 cash, x2!" has 15 characters, and its two spaces count as glyphs too.
        Assert.Equal(15, labels[0].layout.glyphs.Count);
    }

    [Fact]
    public void A_label_given_room_for_its_longest_text_lays_it_out_in_a_copy_without_allocating()
    {
        // A heading built in English shows its longer German text first in play, in a copy of its template.
        const string german = "Halte gedrückt, um tiefer zu bohren, und lass los, um aufzusteigen";
        TextMesh template = MakeMesh("Hold to dig");
        // Room is asked for on the template before it is copied, and the copies must inherit it:
        // "Hold to dig" has only 11 characters, so its own layout would be too small for the
        // German line.
        template.ReserveLayout(german.Length);
        _ = template.layout.glyphs;
        var copies = new List<TextMesh>();
        for (int i = 0; i < 3; i++)
        {
            TextMesh copy = EngineObject.Instantiate(template.gameObject).GetComponent<TextMesh>()!;
            // Set before the measured call, so only the layout is counted and not the change of
            // text.
            copy.text = german;
            copies.Add(copy);
        }
        int next = 0;
        long least = Allocation.Least(() => _ = copies[next++].layout.glyphs);
        Assert.Equal(0L, least);
        Assert.Equal(german.Length, copies[0].layout.glyphs.Count);
    }
}
