namespace LaunchStomp.Engine;

/// <summary>One character placed by a layout: its left edge on the baseline, in the text's local space.</summary>
public struct PlacedGlyph
{
    public int codepoint;
    public float x;
    public float y;
    public float advance;
    /// <summary>The font of the chain that draws it (the desktop draws it with that file).</summary>
    public Font font;
    public int line;
}

public struct LayoutLine
{
    public int firstGlyph;
    public int glyphCount;
    public float x;
    public float width;
    public float baseline;
}

/// <summary>How a layout places its text: either on an anchor at the origin, or aligned inside a box.</summary>
public struct TextSettings
{
    public Font font;
    /// <summary>The em size in local units.</summary>
    public float em;
    /// <summary>Factor on the font's own distance between baselines.</summary>
    public float lineSpacing;
    /// <summary>Further distance between baselines, in local units.</summary>
    public float extraLineSpacing;
    /// <summary>Further distance after each character, in local units.</summary>
    public float letterSpacing;
    /// <summary>
    /// Lines longer than this break between words: at a space, after a hyphen, or next to a character of a script
    /// written without spaces; a word longer than the line stays whole. 0 or less: no wrapping.
    /// </summary>
    public float wrapWidth;
    /// <summary>Line alignment: 0 left, 1 centre, 2 right.</summary>
    public int horizontal;
    /// <summary>Box alignment of the block: 0 top, 1 middle, 2 bottom (box mode only).</summary>
    public int vertical;
    /// <summary>Anchor mode: the anchor of the text block sits at the origin.</summary>
    public Anchor anchor;
    public bool useBox;
    public Rect box;
}

/// <summary>
/// Places a text's characters by the real font metrics. Texts keep one layout and rebuild it only when they
/// change, so drawing and measuring every frame costs nothing. Widths are sums of advances: a space counts,
/// an empty text is 0 wide.
/// </summary>
public sealed class TextLayout
{
    // Room for a short text from the start: a pooled label (a "+50", a counter) first laid out when it is first
    // drawn, in play, must not grow its lists there.
    readonly List<PlacedGlyph> glyphList = new(16);
    readonly List<LayoutLine> lineList = new(2);

    /// <summary>Makes room for a text of so many characters and its lines, so laying it out later grows nothing.</summary>
    public void Reserve(int characters)
    {
        glyphList.EnsureCapacity(characters);
        lineList.EnsureCapacity(Math.Max(2, characters / 8));
    }

    public IReadOnlyList<PlacedGlyph> glyphs => glyphList;
    public IReadOnlyList<LayoutLine> lines => lineList;
    /// <summary>The block of text in local space: the widest line across, every line's height down.</summary>
    public Rect rect { get; private set; }
    public float em { get; private set; }
    public Font? font { get; private set; }
    /// <summary>Changes with every rebuild.</summary>
    public int version { get; private set; }

    public float width => rect.width;
    public float height => rect.height;

    public void Build(ReadOnlySpan<char> text, in TextSettings s)
    {
        glyphList.Clear();
        lineList.Clear();
        version++;
        font = s.font;
        em = s.em;
        Font f = s.font;
        float lineAdvance = f.lineHeight * s.em * (s.lineSpacing == 0 ? 1f : s.lineSpacing) + s.extraLineSpacing;

        // Break into lines; x is relative to the line start for now.
        int lineIndex = 0;
        float baseline = -f.ascent * s.em;
        int lineStart = 0;
        float x = 0f;
        int lastSpaceGlyph = -1;
        // The glyph a new line may begin with, dropping nothing: after a hyphen, or at a character of a script
        // written without spaces.
        int lastSoftBreak = -1, earlierSoftBreak = -1;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                EndLine(lineStart, x, baseline);
                lineIndex++;
                baseline -= lineAdvance;
                lineStart = glyphList.Count;
                x = 0f;
                lastSpaceGlyph = -1;
                lastSoftBreak = -1;
                continue;
            }
            if (text[i] == '\r') continue;
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) { cp = char.ConvertToUtf32(text[i], text[i + 1]); i++; }
            float adv = f.Advance(cp) * s.em + s.letterSpacing;
            if (ClosesAfter(cp) && lastSoftBreak == glyphList.Count) lastSoftBreak = earlierSoftBreak;
            else if (BreaksAnywhere(cp) && !ClosesAfter(cp) && glyphList.Count > lineStart && !OpensBefore(glyphList[^1].codepoint)) lastSoftBreak = glyphList.Count;
            int soft = lastSoftBreak > lineStart ? lastSoftBreak : -1;
            bool atSpace = lastSpaceGlyph >= lineStart && lastSpaceGlyph >= soft;
            if (s.wrapWidth > 0 && cp != ' ' && x + adv > s.wrapWidth && glyphList.Count > lineStart && (atSpace || soft >= 0))
            {
                // Break at the last space of the line (which is not drawn), or where a word may break.
                int breakAt = atSpace ? lastSpaceGlyph : soft;
                float lineWidth = 0f;
                for (int g = lineStart; g < breakAt; g++) lineWidth += glyphList[g].advance;
                if (atSpace) glyphList.RemoveAt(breakAt);
                EndLine(lineStart, lineWidth, baseline, breakAt);
                lineIndex++;
                baseline -= lineAdvance;
                lineStart = breakAt;
                x = 0f;
                for (int g = breakAt; g < glyphList.Count; g++)
                {
                    PlacedGlyph pg = glyphList[g];
                    pg.x = x; pg.y = baseline; pg.line = lineIndex;
                    glyphList[g] = pg;
                    x += pg.advance;
                }
                lastSpaceGlyph = -1;
                lastSoftBreak = -1;
            }
            if (cp == ' ') lastSpaceGlyph = glyphList.Count;
            glyphList.Add(new PlacedGlyph { codepoint = cp, x = x, y = baseline, advance = adv, font = f.Resolve(cp), line = lineIndex });
            x += adv;
            // A hyphen joins two words ("Feuerwerk-Gummi"); one in front of a number ("-75%") belongs to it.
            bool joins = (cp == '-' || cp == '\u2010' || cp == '/') && glyphList.Count >= 2 && char.IsLetter((char)glyphList[^2].codepoint);
            if (joins || (BreaksAnywhere(cp) && !OpensBefore(cp)))
            {
                earlierSoftBreak = lastSoftBreak;
                lastSoftBreak = glyphList.Count;
            }
        }

        // Place the block.
        int n = lineList.Count;
        float blockWidth = 0f;
        for (int i = 0; i < n; i++) blockWidth = MathF.Max(blockWidth, lineList[i].width);
        float blockHeight = f.ascent * s.em - f.descent * s.em + (n - 1) * lineAdvance;
        float alignWidth = s.useBox ? s.box.width : blockWidth;
        float left, top;
        if (s.useBox)
        {
            left = s.box.xMin;
            top = s.vertical == 0 ? s.box.yMax : s.vertical == 1 ? s.box.yMax - (s.box.height - blockHeight) * 0.5f : s.box.yMin + blockHeight;
        }
        else
        {
            Vector2 p = s.anchor.Pivot();
            left = -p.x * blockWidth;
            top = (1f - p.y) * blockHeight;
        }
        float minX = float.MaxValue, maxX = float.MinValue;
        for (int i = 0; i < n; i++)
        {
            LayoutLine line = lineList[i];
            line.x = left + s.horizontal * (alignWidth - line.width) * 0.5f;
            line.baseline += top;
            lineList[i] = line;
            minX = MathF.Min(minX, line.x);
            maxX = MathF.Max(maxX, line.x + line.width);
            for (int g = line.firstGlyph; g < line.firstGlyph + line.glyphCount; g++)
            {
                PlacedGlyph pg = glyphList[g];
                pg.x += line.x;
                pg.y += top;
                glyphList[g] = pg;
            }
        }
        if (n == 0) { minX = maxX = left; }
        // An empty text has height but no width.
        if (blockWidth == 0f) { float ax = left + s.horizontal * alignWidth * 0.5f; minX = maxX = ax; }
        rect = new Rect(minX, top - blockHeight, maxX - minX, blockHeight);
    }

    /// <summary>Characters of scripts written without spaces (Chinese, Japanese, Korean): a line may break beside any of them.</summary>
    public static bool BreaksAnywhere(int c) =>
        (c >= 0x3000 && c <= 0x9FFF) || (c >= 0xAC00 && c <= 0xD7AF) || (c >= 0xF900 && c <= 0xFAFF) || (c >= 0xFF00 && c <= 0xFFEF) || (c >= 0x1100 && c <= 0x11FF);

    // Closing marks and the long vowel stay at the end of the line before them; opening brackets with what follows.
    static bool ClosesAfter(int c) => c <= 0xFFFF && "、。，．！？）」』】〉》ー・：；～々ぁぃぅぇぉっゃゅょァィゥェォッャュョ".IndexOf((char)c) >= 0;
    static bool OpensBefore(int c) => c <= 0xFFFF && "（「『【〈《".IndexOf((char)c) >= 0;

    void EndLine(int start, float width, float baseline, int end = -1)
    {
        if (end < 0) end = glyphList.Count;
        lineList.Add(new LayoutLine { firstGlyph = start, glyphCount = end - start, width = width, baseline = baseline });
    }

    /// <summary>Measures a text without keeping a layout (allocates; for tools and tests).</summary>
    public static Rect Measure(string text, in TextSettings settings)
    {
        var layout = new TextLayout();
        layout.Build(text, settings);
        return layout.rect;
    }
}
