namespace LaunchStomp.Engine;

/// <summary>
/// The localization library: the current language by name, and terms by key from the game's table. A term a
/// language lacks falls back to English; a key missing everywhere shows the key itself and logs once.
/// </summary>
public static class Localization
{
    public const string English = "English";

    /// <summary>The languages the game offers, by their localization names, in the game's order.</summary>
    public static readonly IReadOnlyList<string> languages = new[]
    {
        "English", "French", "Italian (Italy)", "Portuguese (Brazil)", "Spanish (Castilian)", "German (Germany)",
        "Russian", "Japanese", "Korean", "Chinese (Traditional)", "Chinese (Simplified)",
    };

    static readonly Dictionary<string, Dictionary<string, string>> terms = new(StringComparer.Ordinal);
    static readonly HashSet<string> asked = new(StringComparer.Ordinal);
    static string current = English;

    /// <summary>Every term registered so far.</summary>
    public static IEnumerable<string> termKeys => terms.Keys;

    /// <summary>Every term the game has asked a text of since the host began, registered or not.</summary>
    public static IReadOnlyCollection<string> askedTerms => asked;

    /// <summary>Raised after the current language changed.</summary>
    public static event Action? languageChanged;

    public static string CurrentLanguage
    {
        get => current;
        set
        {
            value ??= English;
            if (current == value) return;
            if (!IsKnownLanguage(value)) Log.WarningOnce("Unknown language " + value);
            current = value;
            Localize.RefreshShown();
            languageChanged?.Invoke();
        }
    }

    /// <summary>The device's language as its localization name ("English" on the desktop).</summary>
    public static string SystemLanguage { get; set; } = English;

    public static bool IsKnownLanguage(string name)
    {
        for (int i = 0; i < languages.Count; i++) if (languages[i] == name) return true;
        return false;
    }

    internal static void Reset()
    {
        terms.Clear();
        asked.Clear();
        current = English;
        SystemLanguage = English;
        languageChanged = null;
        Localize.ResetAll();
    }

    /// <summary>Adds (or replaces) the text of a term in one language.</summary>
    public static void AddTerm(string key, string language, string text)
    {
        if (!terms.TryGetValue(key, out var byLanguage)) { byLanguage = new Dictionary<string, string>(StringComparer.Ordinal); terms[key] = byLanguage; }
        byLanguage[language] = text;
    }

    /// <summary>Adds a term in several languages at once: pairs of language and text.</summary>
    public static void AddTerm(string key, params (string language, string text)[] texts)
    {
        foreach (var (language, text) in texts) AddTerm(key, language, text);
    }

    public static bool HasTerm(string key) => terms.ContainsKey(key);

    /// <summary>Whether the term has its own text in that language (no fallback).</summary>
    public static bool HasText(string key, string language) =>
        terms.TryGetValue(key, out var byLanguage) && byLanguage.TryGetValue(language, out string? text) && !string.IsNullOrEmpty(text);

    /// <summary>The term in the current language, else in English, else the key itself (logged once).</summary>
    public static string GetTranslation(string key) => GetTranslation(key, current);

    public static string GetTranslation(string key, string language)
    {
        if (key is null) return "";
        asked.Add(key);
        if (terms.TryGetValue(key, out var byLanguage))
        {
            if (byLanguage.TryGetValue(language, out string? text)) return text;
            if (byLanguage.TryGetValue(English, out text)) return text;
        }
        Log.WarningOnce("Missing localization term " + key);
        return key;
    }

    /// <summary>The length of the term's longest text over the languages it has (that of the key when it has none).</summary>
    public static int LongestText(string key)
    {
        if (!terms.TryGetValue(key, out var byLanguage)) return key.Length;
        int longest = 0;
        foreach (string text in byLanguage.Values) longest = Math.Max(longest, text.Length);
        return longest;
    }

    public static bool TryGetTranslation(string key, out string text)
    {
        text = "";
        asked.Add(key);
        if (!terms.TryGetValue(key, out var byLanguage)) return false;
        if (byLanguage.TryGetValue(current, out string? t) || byLanguage.TryGetValue(English, out t)) { text = t; return true; }
        return false;
    }

    /// <summary>The library's anchor for a rich text alignment (upper, middle or lower; left, center or right).</summary>
    public static Anchor AlignmentToAnchor(TextAlign alignment)
    {
        int a = (int)alignment;
        return AnchorExtensions.From(a / 3, a % 3);
    }

    /// <summary>The alignment a text with that anchor takes.</summary>
    public static TextAlign AnchorToAlignment(Anchor anchor) => (TextAlign)(anchor.Vertical() * 3 + anchor.Horizontal());

    /// <summary>The built-in font of the localization library (the engine's dynamic font).</summary>
    public static Font builtinFont => Font.Builtin;
}

/// <summary>
/// The term binding of one text: shows its term in the current language on whichever text it targets (a rich
/// text, a plain text mesh or a sprite text), and again whenever the language changes.
/// </summary>
public sealed class Localize : Behaviour
{
    public string term = "";
    public TextRenderer? target;
    string lastLanguage = "";
    string lastTerm = "";
    int listIndex = -1;

    // The enabled bindings, told of a new language by the library itself: a page shown and hidden again and again
    // must not build a new event delegate each time.
    static readonly List<Localize> shown = new();

    protected override void Awake()
    {
        target ??= GetComponent<TextRenderer>();
    }

    protected override void OnEnable()
    {
        LiveList.Join(shown, this, ref listIndex);
        OnLocalize(false);
    }

    protected override void OnDisable() => LiveList.Leave(shown, ref listIndex, static (l, i) => l.listIndex = i);

    internal static void RefreshShown()
    {
        // A rewritten text may show or hide other bindings; one met twice just finds nothing to do.
        for (int i = shown.Count - 1; i >= 0; i--) if (i < shown.Count) shown[i].OnLocalize(false);
    }

    internal static void ResetAll()
    {
        foreach (Localize l in shown) l.listIndex = -1;
        shown.Clear();
    }

    /// <summary>Points the binding at another text (a fallback copy, or back).</summary>
    public void SetTarget(TextRenderer? newTarget)
    {
        target = newTarget;
        lastLanguage = "";
    }

    public void SetTerm(string newTerm)
    {
        term = newTerm ?? "";
        OnLocalize(true);
    }

    /// <summary>Writes the translation into the target; forced, it writes even when nothing changed.</summary>
    public bool OnLocalize(bool force = false)
    {
        if (target is null || !EngineObject.Exists(target) || term.Length == 0) return false;
        string language = Localization.CurrentLanguage;
        if (!force && language == lastLanguage && term == lastTerm) return false;
        lastLanguage = language;
        lastTerm = term;
        target.text = Localization.GetTranslation(term);
        return true;
    }
}
