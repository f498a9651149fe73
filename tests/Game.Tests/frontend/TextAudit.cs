using System.Globalization;
using System.Text;
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;

namespace LaunchStomp.Game.Tests;

/// <summary>
/// Reads every text the interface shows and notes what a player would see as broken: a text wider than its box,
/// a word cut in two at a line's end, a text drawn too small to read in a 1280 × 720 window, or an English text
/// where the language has its own.
/// </summary>
internal sealed class TextAudit
{
    // A letter's outline may reach past the box by a hair.
    const float Slack = 2f;
    // Room between a text and the rounded rim of the plate it stands on.
    const float PlateRim = 4f;
    // 12 pixels of a 720-line window, on the 1080-line screen the interface is laid out on.
    public const float SmallestEm = 18f;

    public readonly List<string> faults = new();
    public int measured;
    readonly Dictionary<string, List<string>> termsOfEnglish = new(StringComparer.OrdinalIgnoreCase);
    readonly HashSet<string> seen = new();

    public TextAudit()
    {
        foreach (string term in Localization.termKeys)
        {
            string english = Localization.GetTranslation(term, Localization.English).Trim();
            if (english.Length == 0) continue;
            if (!termsOfEnglish.TryGetValue(english, out List<string>? list)) termsOfEnglish[english] = list = new List<string>();
            list.Add(term);
        }
    }

    static string PathOf(Transform t) => t.parent is null ? t.name : PathOf(t.parent) + "/" + t.name;

    /// <summary>Every text shown now on the interface's layer.</summary>
    public void Check(string where) => Check(where, UIContent.UILayer);

    public void Check(string where, int layer)
    {
        var sprites = new List<BaseSprite>(GameObject.FindObjectsOfType<BaseSprite>(false));
        foreach (TextRenderer t in GameObject.FindObjectsOfType<TextRenderer>(false))
        {
            if (t.gameObject.layer != layer || !t.enabled || !t.gameObject.activeInHierarchy || t.textLength == 0) continue;
            if (t.color.a <= 0.01f) continue;
            if (t.transform.lossyScale.x == 0f || t.transform.lossyScale.y == 0f) continue;
            if (Covered(t, sprites)) continue;
            measured++;
            string path = PathOf(t.transform);
            string shown = t.displayedText;
            void Fault(string what)
            {
                string line = where + ": " + path + " \"" + shown.Replace("\n", "/") + "\" " + what;
                if (seen.Add(path + "|" + shown + "|" + what)) faults.Add(line);
            }

            float wide = t.layout.width, box;
            if (t is RichText r)
            {
                float room = r.offsetMax.x - r.offsetMin.x - r.margin.left - r.margin.right;
                box = room * MathF.Abs(t.transform.lossyScale.x);
                if (room > 0f && wide > room + Slack) Fault("is " + F(wide) + " wide in a box of " + F(room));
                CheckBreaks(shown, t.layout, Fault);
            }
            else if (t is TextMesh && t.GetComponent<TextWidthLimiter>() is { myWidth: > 0f } limiter)
            {
                // The limiter breaks and measures as if the text were drawn at its own size.
                float world = t.bounds.size.x;
                box = limiter.myWidth * MathF.Abs(t.transform.lossyScale.x);
                if (world > box + Slack) Fault("is " + F(world) + " wide in a box of " + F(box));
                if (t.transform.parent?.GetComponent<LocalizedTextMesh>() is { tmp: { } rich }) CheckInserted(rich.text, shown, Fault);
            }
            else continue;

            // The plate under a text holds it with room to spare: letters that touch its rim read as overflowing.
            if (TextContrastTests.PlateOf(t, sprites) is { } plate && plate.gameObject != t.gameObject)
            {
                Rect pr = plate.GetUnclippedRect();
                float left = plate.transform.TransformPoint(new Vector3(pr.xMin, 0, 0)).x, right = plate.transform.TransformPoint(new Vector3(pr.xMax, 0, 0)).x;
                Bounds b = t.bounds;
                bool turning = MathF.Abs(MathF.Abs(plate.transform.lossyScale.x) - MathF.Abs(plate.transform.lossyScale.y)) > 0.05f * MathF.Abs(plate.transform.lossyScale.y);
                // A picture narrower than the text's box is beside or behind it, not its plate; a card mid-turn is narrow for a moment.
                // The outline reaches past the letters' own bounds.
                float reach = t.outlineWidth * t.layout.em * 0.12f * MathF.Abs(t.transform.lossyScale.x);
                if (!turning && MathF.Abs(right - left) >= box && right - left < 1900f
                    && (b.min.x - reach < MathF.Min(left, right) + PlateRim || b.max.x + reach > MathF.Max(left, right) - PlateRim))
                    Fault("touches its plate " + plate.gameObject.name + " (" + F(b.size.x) + " on " + F(MathF.Abs(right - left)) + ")");
            }

            float em = t.layout.em * MathF.Abs(t.transform.lossyScale.y) * PixelsPerUnit(t);
            if (em < SmallestEm - 0.01f) Fault("is drawn " + F(em) + " high");
            CheckLanguage(shown, Fault);
        }
    }

    /// <summary>Whether an opaque picture in front hides the whole text (a card's face under its back).</summary>
    static bool Covered(TextRenderer t, List<BaseSprite> sprites)
    {
        Bounds b = t.bounds;
        float z = t.transform.position.z;
        foreach (BaseSprite s in sprites)
        {
            if (s.transform.position.z >= z || s.color.a < 0.9f || s.CurrentSprite.look.fill.a < 0.9f) continue;
            Rect r = s.GetUnclippedRect();
            Vector3 a = s.transform.TransformPoint(new Vector3(r.xMin, r.yMin, 0)), c = s.transform.TransformPoint(new Vector3(r.xMax, r.yMax, 0));
            if (MathF.Min(a.x, c.x) <= b.min.x && MathF.Max(a.x, c.x) >= b.max.x && MathF.Min(a.y, c.y) <= b.min.y && MathF.Max(a.y, c.y) >= b.max.y)
                return true;
        }
        return false;
    }

    /// <summary>Pixels of the 1080-line screen to one world unit, by the camera that shows the text.</summary>
    static float PixelsPerUnit(TextRenderer t)
    {
        foreach (Camera cam in Camera.allCameras)
        {
            if (!cam.Draws(t.gameObject.layer)) continue;
            Vector3 v = cam.WorldToViewportPoint(t.transform.position);
            if (v.x >= 0f && v.x <= 1f && v.y >= 0f && v.y <= 1f) return 540f / cam.halfHeight;
        }
        return 1f;
    }

    void CheckLanguage(string shown, Action<string> fault)
    {
        string language = Localization.CurrentLanguage;
        if (language == Localization.English) return;
        string text = shown.Replace("\n", " ").Trim();
        if (!termsOfEnglish.TryGetValue(text, out List<string>? terms)) return;
        foreach (string term in terms)
        {
            if (!Localization.HasText(term, language)) return;
            string own = Localization.GetTranslation(term, language).Replace("\n", " ").Trim();
            if (string.Equals(own, text, StringComparison.OrdinalIgnoreCase)) return;
        }
        fault("is English (" + terms[0] + ")");
    }

    /// <summary>A script written without spaces may break between any two of its characters.</summary>
    public static bool Unspaced(int c) =>
        (c >= 0x3000 && c <= 0x9FFF) || (c >= 0xAC00 && c <= 0xD7AF) || (c >= 0xF900 && c <= 0xFAFF) || (c >= 0xFF00 && c <= 0xFFEF) || (c >= 0x1100 && c <= 0x11FF);

    static bool BreakableBetween(char before, char after) =>
        before == '-' || before == '\u2010' || before == '/' || Unspaced(before) || Unspaced(after);

    /// <summary>Each line that the layout began by itself must begin at a space or where a word may break.</summary>
    static void CheckBreaks(string shown, TextLayout layout, Action<string> fault)
    {
        IReadOnlyList<PlacedGlyph> glyphs = layout.glyphs;
        int at = 0, previousAt = -1, previousLine = -1;
        for (int g = 0; g < glyphs.Count; g++)
        {
            int cp = glyphs[g].codepoint;
            while (at < shown.Length && char.ConvertToUtf32(shown, at) != cp) at += char.IsSurrogatePair(shown, at) ? 2 : 1;
            if (at >= shown.Length) return;
            if (previousAt >= 0 && glyphs[g].line != previousLine)
            {
                bool gap = false;
                for (int k = previousAt + 1; k < at; k++) gap |= shown[k] == ' ' || shown[k] == '\n';
                if (!gap && !BreakableBetween(shown[previousAt], shown[at]))
                    fault("breaks inside a word at \"" + shown.Substring(Math.Max(0, previousAt - 3), Math.Min(shown.Length, at + 4) - Math.Max(0, previousAt - 3)) + "\"");
            }
            previousAt = at;
            previousLine = glyphs[g].line;
            at += char.IsSurrogatePair(shown, at) ? 2 : 1;
        }
    }

    /// <summary>A line break the width limiter put into the source text must stand where the source has a space or a marker.</summary>
    static void CheckInserted(string source, string shown, Action<string> fault)
    {
        int j = 0;
        for (int i = 0; i < shown.Length; i++)
        {
            while (j < source.Length && source[j] == TextWidthLimiter.SoftBreak) j++;
            if (j >= source.Length) return;
            if (shown[i] == source[j]) { j++; continue; }
            if (shown[i] != '\n') return;
            if (source[j] == ' ' || source[j] == '\n') { j++; continue; }
            char before = j > 0 ? source[j - 1] : ' ';
            if (j > 0 && source[j - 1] == TextWidthLimiter.SoftBreak) continue;
            if (!BreakableBetween(before, source[j]))
                fault("breaks inside a word at \"" + source.Substring(Math.Max(0, j - 3), Math.Min(source.Length, j + 3) - Math.Max(0, j - 3)) + "\"");
        }
    }

    static string F(float v) => v.ToString("0", CultureInfo.InvariantCulture);

    public string Report()
    {
        var b = new StringBuilder();
        b.Append(faults.Count).Append(" faults in ").Append(Localization.CurrentLanguage).Append(":\n");
        foreach (string f in faults) b.Append(f).Append('\n');
        return b.ToString();
    }
}
