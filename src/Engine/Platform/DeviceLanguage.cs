/*
 * Turns a culture or a POSIX locale name into a SystemLanguage. Detect asks the interface culture
 * first and reads the environment only when that gives Unknown. Both routes reduce their input to
 * a language code and look it up in one shared table, except Chinese, which is settled by script
 * or region. Unknown is the answer for whatever cannot be matched, so nothing here throws for an
 * unfamiliar language.
 */
using System.Globalization;

namespace Engine.Platform;

/// <summary>Finds the device's language from the user's locale.</summary>
public static class DeviceLanguage
{
    /// <summary>
    /// Several codes may share a language, as "he" and the older "iw" do. Case is ignored, so "DE"
    /// finds German. "zh" is left out because the code alone cannot tell the two scripts apart.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> ByIsoCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans,
        ["ar"] = SystemLanguage.Arabic,
        ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian,
        ["bg"] = SystemLanguage.Bulgarian,
        ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech,
        ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English,
        ["et"] = SystemLanguage.Estonian,
        ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish,
        ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek,
        ["he"] = SystemLanguage.Hebrew,
        ["iw"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian,
        ["is"] = SystemLanguage.Icelandic,
        ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean,
        ["lv"] = SystemLanguage.Latvian,
        ["lt"] = SystemLanguage.Lithuanian,
        ["no"] = SystemLanguage.Norwegian,
        ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian,
        ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian,
        ["bs"] = SystemLanguage.SerboCroatian,
        ["sh"] = SystemLanguage.SerboCroatian,
        ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian,
        ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai,
        ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
        ["hi"] = SystemLanguage.Hindi,
    };

    /// <summary>The language of the user's interface culture, else of the locale variables, else Unknown.</summary>
    /// <remarks>With LANG=C the runtime reports the invariant culture, yet LANGUAGE or LC_MESSAGES may still name one.</remarks>
    public static SystemLanguage Detect()
    {
        var fromCulture = FromCulture(CultureInfo.CurrentUICulture);
        if (fromCulture != SystemLanguage.Unknown)
            return fromCulture;
        // The first variable that yields a known language wins. One that is unset, "C" or not in
        // the table is passed over, so LANGUAGE=xx with LANG=de_DE.UTF-8 still gives German.
        foreach (var variable in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
            if (FromLocaleName(Environment.GetEnvironmentVariable(variable)) is var language && language != SystemLanguage.Unknown)
                return language;
        return SystemLanguage.Unknown;
    }

    public static SystemLanguage FromCulture(CultureInfo culture)
    {
        // The invariant culture has an empty name; answering Unknown sends Detect on to the
        // variables.
        if (culture.Name.Length == 0)
            return SystemLanguage.Unknown;
        if (culture.TwoLetterISOLanguageName == "zh")
            return Chinese(culture.Name);
        return ByIsoCode.GetValueOrDefault(culture.TwoLetterISOLanguageName, SystemLanguage.Unknown);
    }

    /// <summary>The language of a POSIX locale name such as "ru_RU.UTF-8", or of the first of a list "de:en".</summary>
    public static SystemLanguage FromLocaleName(string? locale)
    {
        if (string.IsNullOrEmpty(locale))
            return SystemLanguage.Unknown;
        var first = locale.Split(':')[0];
        // Cuts the encoding and modifier: "ru_RU.UTF-8" becomes "ru_RU", and "C.UTF-8" becomes
        // "C", which the next test catches.
        var name = first.Split('.', '@')[0];
        if (name is "C" or "POSIX" or "")
            return SystemLanguage.Unknown;
        var language = name.Split('_', '-')[0];
        // Chinese splits on hyphens only, so without the replacement "zh_TW" would stay in one
        // piece and come back as plain Chinese.
        if (language.Equals("zh", StringComparison.OrdinalIgnoreCase))
            return Chinese(name.Replace('_', '-'));
        return ByIsoCode.GetValueOrDefault(language, SystemLanguage.Unknown);
    }

    // Taiwan, Hong Kong and Macau write the traditional characters; a bare "zh" says neither.
    private static SystemLanguage Chinese(string name)
    {
        var parts = name.Split('-');
        if (parts.Length == 1)
            return SystemLanguage.Chinese;
        // The script may stand in any part, as in "zh-Hant-TW". Region codes must be in capitals
        // to match.
        if (parts.Any(p => p.Equals("Hant", StringComparison.OrdinalIgnoreCase) || p is "TW" or "HK" or "MO"))
            return SystemLanguage.ChineseTraditional;
        // Any other suffix lands here: "zh-CN", "zh-SG" and "zh-Hans" alike.
        return SystemLanguage.ChineseSimplified;
    }
}
