using System.Collections;
using System.Globalization;
using System.Text;
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// Keeps a plain text mesh inside <see cref="myWidth"/>: every line breaks at spaces or soft-break markers ("¤"),
/// or between any two characters when it has neither, and a text still too wide has its character size lowered in
/// proportion. It fits again whenever the text changes, and checks the drawn width once more at the end of that frame.
/// </summary>
public class TextWidthLimiter : Behaviour
{
    /// <summary>Where a line may break in a language written without spaces; never shown.</summary>
    public const char SoftBreak = '\u00A4';
    const string Japanese = "Japanese";
    // The space's measure, "a a" less two "a", misses the space the engine puts around a text; the game adds it back.
    const float SpaceAllowance = 6.0f;

    public bool testMe;
    public Dictionary<char, float> dict = new();
    public float myWidth;
    public TextMesh? textMesh;
    public Renderer? renderer;
    public string lastText = "";
    public bool overrideJapResize;
    public Vector3 oldRotation;
    public Vector3 oldScale;
    public Transform? par;
    public bool resetted;
    public float revertSize;
    public float widest;
    /// <summary>Lines stay as written (a one-line label): a text too wide only shrinks.</summary>
    public bool oneLine;
    /// <summary>A line without spaces or markers breaks between its characters only in a script written without spaces.</summary>
    public bool wholeWords;
    /// <summary>Above 0, a broken text taller than this is broken again wider and drawn smaller, until it fits.</summary>
    public float myHeight;
    // The part of the designed size the text is drawn at to fit its height; its lines break at the width over it.
    float heightScale = 1f;
    string unfitted = "";
    const int HeightTries = 8;

    [NonSerialized] readonly StringBuilder result = new();
    [NonSerialized] readonly StringBuilder word = new();
    [NonSerialized] readonly StringBuilder joined = new();

    static readonly string SoftBreakText = SoftBreak.ToString();

    protected override void Awake()
    {
        textMesh = GetComponent<TextMesh>();
        renderer = GetComponent<Renderer>();
        dict = new Dictionary<char, float>();
        getSpace();
    }

    protected override void LateUpdate()
    {
        if (textMesh is null) return;
        if (!string.Equals(textMesh.text, lastText, StringComparison.Ordinal)) UpdateText();
    }

    public void UpdateText()
    {
        if (textMesh is null) return;
        if (myWidth > 0f)
        {
            heightScale = 1f;
            string source = unfitted = textMesh.text;
            FitToWidth(myWidth);
            for (int i = 0; i < HeightTries && myHeight > 0f && DrawnHeight > myHeight; i++)
            {
                heightScale *= Math.Clamp(MathF.Sqrt(myHeight / DrawnHeight) * 0.98f, 0.5f, 0.98f);
                textMesh.text = source;
                FitToWidth(myWidth);
            }
        }
        else if (textMesh.text.Contains(SoftBreak)) textMesh.text = textMesh.text.Replace(SoftBreakText, "", StringComparison.Ordinal);
        lastText = textMesh.text;
    }

    /// <summary>Fits the text as it stood before its last fit again, to a width or height that changed.</summary>
    public void Refit()
    {
        if (textMesh is null || unfitted.Length == 0) return;
        textMesh.text = unfitted;
        UpdateText();
    }

    // The lines are broken as the text draws at its own size; a label in a scaled list is measured the same way.
    float DrawnWidth => BoundsWidth / Scale(transform.lossyScale.x);
    float DrawnHeight => renderer is null ? 0f : renderer.bounds.size.y / Scale(transform.lossyScale.y);
    static float Scale(float s) => s == 0f ? 1f : MathF.Abs(s);

    float BoundsWidth => renderer is null ? 0f : renderer.bounds.size.x;

    /// <summary>Seeds the cache with the space, "a" and the marker, measured at the object's current scale.</summary>
    public void getSpace()
    {
        if (textMesh is null) return;
        string before = textMesh.text;
        Vector3 rotation = transform.eulerAngles;
        transform.eulerAngles = Vector3.zero;
        textMesh.text = "a";
        float a = BoundsWidth;
        textMesh.text = "a a";
        float b = BoundsWidth;
        transform.eulerAngles = rotation;
        dict[' '] = b - 2f * a + SpaceAllowance;
        dict['a'] = a;
        dict[SoftBreak] = 0f;
        textMesh.text = before;
    }

    /// <summary>The width of one character, measured once at unit scale without rotation; the caller restores the text.</summary>
    public float GetCharWidth(char c)
    {
        if (dict.TryGetValue(c, out float known)) return known;
        if (textMesh is null) return 0f;
        textMesh.text = c.ToString();
        BeSureIsRightAndReset();
        float w = BoundsWidth;
        dict[c] = w;
        if (testMe)
            Log.Info(F(textMesh.characterSize) + " :: " + F(textMesh.fontSize) + " >>" + textMesh.text + "<<:  " + F(w));
        return w;
    }

    public void BeSureIsRightAndReset()
    {
        if (resetted) return;
        resetted = true;
        oldRotation = transform.localEulerAngles;
        oldScale = transform.localScale;
        par = transform.parent;
        transform.SetParent(null, true);
        transform.localScale = Vector3.one;
        transform.eulerAngles = Vector3.zero;
        if (testMe) Log.Info("-----------------" + oldScale);
    }

    public void Unreset()
    {
        if (par is not null && Exists(par)) transform.SetParent(par, true);
        transform.localScale = oldScale;
        transform.localEulerAngles = oldRotation;
        resetted = false;
        if (testMe) Log.Info("THEN-----------------" + oldScale);
    }

    /// <summary>Breaks one line (without line breaks) so that its pieces fit the width.</summary>
    public string wrapLine(string line, float width)
    {
        if (width == 0f || line.Length == 0 || textMesh is null) return line;
        bool hasSpace = line.Contains(' ');
        bool hasMarker = line.Contains(SoftBreak);
        bool characterMode = !hasSpace && !hasMarker && !(wholeWords && !HasUnspacedScript(line));
        bool isJapanese = Localization.CurrentLanguage == Japanese;
        if (testMe) Log.Info("Begin line " + line);

        result.Clear();
        word.Clear();
        float lineWidth = 0f, wordWidth = 0f;
        string saved = textMesh.text;
        int n = line.Length;
        for (int i = 0; i < n; i++)
        {
            char c = line[i];
            float w = GetCharWidth(c);
            bool last = i == n - 1;
            bool breakPoint;
            if (c == ' ' || c == SoftBreak) breakPoint = true;
            else if (characterMode && !(isJapanese && !overrideJapResize)) breakPoint = true;
            else breakPoint = last;
            if (breakPoint)
            {
                if (last)
                {
                    word.Append(c);
                    wordWidth += w;
                }
                if (testMe) Log.Info(F(lineWidth) + " " + F(wordWidth) + " < " + F(width));
                if (lineWidth + wordWidth < width)
                {
                    result.Append(word);
                    lineWidth += wordWidth;
                }
                else
                {
                    if (characterMode && !last)
                    {
                        result.Append(word).Append('\n');
                    }
                    else
                    {
                        if (hasSpace) word.Replace(' ', '\n');
                        if (hasMarker) word.Replace(SoftBreak, '\n');
                        result.Append(word);
                    }
                    lineWidth = wordWidth;
                    if (testMe) Log.Info(result.ToString());
                }
                word.Clear();
                wordWidth = 0f;
            }
            word.Append(c);
            wordWidth += w;
            textMesh.text = saved;
            if (hasMarker) result.Replace(SoftBreakText, "");
        }
        // The word begun at the last position is dropped: its character was already placed.
        return result.ToString();
    }

    static bool HasUnspacedScript(string line)
    {
        for (int i = 0; i < line.Length; i++) if (TextLayout.BreaksAnywhere(line[i])) return true;
        return false;
    }

    /// <summary>Breaks every line to the width, then shrinks the text when it is still wider.</summary>
    public void FitToWidth(float wantedWidth)
    {
        if (testMe) Log.Info("fit " + F(wantedWidth));
        if (textMesh is null) return;
        if (revertSize <= 0f) revertSize = textMesh.characterSize;
        else if (textMesh.characterSize != revertSize) textMesh.characterSize = revertSize;

        // Broken at unit world scale, as the character widths were measured.
        Vector3 savedScale = transform.localScale;
        Vector3 world = transform.lossyScale;
        transform.localScale = new Vector3(Div(savedScale.x, world.x), Div(savedScale.y, world.y), Div(savedScale.z, world.z));

        string[] lines = textMesh.text.Split('\n');
        joined.Clear();
        for (int i = 0; i < lines.Length; i++)
        {
            if (oneLine) joined.Append(lines[i]).Replace(SoftBreakText, "").Append('\n');
            else joined.Append(wrapLine(lines[i], wantedWidth / heightScale)).Append('\n');
        }
        if (resetted) Unreset();
        joined.Length--;
        textMesh.text = joined.ToString();
        if (heightScale < 1f) textMesh.characterSize = revertSize * heightScale;
        transform.localScale = savedScale;

        Transform? parent = transform.parent;
        transform.SetParent(null, true);
        Vector3 rotation = transform.localEulerAngles;
        transform.localEulerAngles = Vector3.zero;
        widest = DrawnWidth;
        transform.localEulerAngles = rotation;
        if (parent is not null && Exists(parent)) transform.SetParent(parent, true);

        if (gameObject.activeInHierarchy) StartCoroutine(ResizeLaCaline());
        if (myWidth < widest) Resize(widest);
    }

    static float Div(float a, float b) => b == 0f ? a : a / b;

    /// <summary>Lowers the character size in proportion, never above the designed size.</summary>
    public void Resize(float currentWidth)
    {
        if (textMesh is null || currentWidth <= 0f) return;
        float size = MathF.Min(textMesh.characterSize * myWidth / currentWidth, revertSize);
        if (testMe) Log.Info("new char sizae " + F(size) + " " + F(textMesh.characterSize) + " * " + F(myWidth) + " / " + F(currentWidth) + " | " + F(revertSize));
        textMesh.characterSize = size;
    }

    /// <summary>At the end of the frame, the drawn width (placed and turned as it is) is checked once more.</summary>
    public IEnumerator ResizeLaCaline()
    {
        yield return new WaitForEndOfFrame();
        widest = DrawnWidth;
        if (testMe) Log.Info("THS IS THE TEST2222 " + F(widest) + " > " + F(myWidth));
        if (widest > myWidth) Resize(widest);
    }

    /// <summary>The width of the current text without breaking: the sum of its characters' widths.</summary>
    public float width => GetTextWidth();

    public float GetTextWidth()
    {
        if (textMesh is null) return 0f;
        string text = textMesh.text;
        float sum = 0f;
        bool changed = false;
        Vector3 rotation = transform.eulerAngles;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (!dict.TryGetValue(c, out float w))
            {
                transform.eulerAngles = Vector3.zero;
                textMesh.text = c.ToString();
                w = BoundsWidth;
                dict[c] = w;
                changed = true;
            }
            sum += w;
        }
        if (changed)
        {
            transform.eulerAngles = rotation;
            textMesh.text = text;
        }
        return sum;
    }

    static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
}
