using System.Globalization;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// The device's language as one of the game's eleven language names. A desktop tells its language as a locale
/// ("fr_FR.UTF-8", "pt-BR", "zh_TW"), never as the name in the table, so the locale is mapped rather than matched.
/// </summary>
public static class DeviceLanguage
{
    /// <summary>The locale the user asked for: LC_ALL, then LC_MESSAGES, then LANG, then the .NET culture.</summary>
    public static string FromEnvironment()
    {
        string? locale = FirstSet(Environment.GetEnvironmentVariable("LC_ALL"), Environment.GetEnvironmentVariable("LC_MESSAGES"),
            Environment.GetEnvironmentVariable("LANG"));
        // With invariant globalization the culture's name is empty; it only speaks when the variables are silent.
        locale ??= CultureInfo.CurrentUICulture.Name;
        return ToTableName(locale);
    }

    static string? FirstSet(params string?[] values)
    {
        for (int i = 0; i < values.Length; i++)
        {
            string? v = values[i];
            // "C" and "POSIX" say nothing about a language.
            if (!string.IsNullOrWhiteSpace(v) && v != "C" && v != "POSIX" && !v.StartsWith("C.", StringComparison.Ordinal)) return v;
        }
        return null;
    }

    /// <summary>
    /// A locale or a language name onto the table's names; anything unknown is English. A name already in the table
    /// is kept, so the mapping can be applied twice.
    /// </summary>
    public static string ToTableName(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return FPI.English;
        string s = locale.Trim();
        for (int i = 0; i < FPI.languageNames.Length; i++)
            if (string.Equals(FPI.languageNames[i], s, StringComparison.OrdinalIgnoreCase)) return FPI.languageNames[i];
        // "fr_FR.UTF-8@euro": the encoding and modifier say nothing of the language.
        int cut = s.IndexOfAny(new[] { '.', '@' });
        if (cut >= 0) s = s.Substring(0, cut);
        s = s.Replace('-', '_').ToLowerInvariant();
        int bar = s.IndexOf('_');
        string language = bar < 0 ? s : s.Substring(0, bar);
        string region = bar < 0 ? "" : s.Substring(bar + 1);
        switch (language)
        {
            case "fr": case "french": return "French";
            case "it": case "italian": return "Italian (Italy)";
            case "pt": case "portuguese": return "Portuguese (Brazil)";
            case "es": case "spanish": return "Spanish (Castilian)";
            case "de": case "german": return "German (Germany)";
            case "ru": case "russian": return "Russian";
            case "ja": case "japanese": return "Japanese";
            case "ko": case "korean": return "Korean";
            case "zh": case "chinese":
                // Taiwan, Hong Kong and Macao write the traditional characters, as does any "Hant" script tag.
                return region is "tw" or "hk" or "mo" or "hant" || region.StartsWith("hant", StringComparison.Ordinal)
                    ? "Chinese (Traditional)" : "Chinese (Simplified)";
            default: return FPI.English;
        }
    }
}
