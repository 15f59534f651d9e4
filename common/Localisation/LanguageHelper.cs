/*
 * Maps languages to two-letter codes and to codes with region, finds the language of a two-letter
 * code, and tells which languages read right to left. The static constructor fills both two-letter
 * tables from one list before a method can read them, and nothing changes them afterwards. Lookups
 * do not fail: whatever a table lacks gets the English answer, so the answer alone does not show
 * whether it was a hit or the fallback. ToExtendedSystemLanguage therefore compares the code with
 * "en" itself.
 */
namespace Kestrune.Common.Localisation;

/// <summary>Two-letter codes, codes with region and reading direction of the languages.</summary>
public static class LanguageHelper
{
    private static readonly Dictionary<ExtendedSystemLanguage, string> ExtendedSystemLanguageToIso2Mapping = new();
    /// <summary>
    /// Ordinal comparison makes codes case-sensitive: "de" finds German, while "DE" ends in the
    /// English fallback.
    /// </summary>
    private static readonly Dictionary<string, ExtendedSystemLanguage> Iso2ToExtendedSystemLanguageMapping = new(StringComparer.Ordinal);

    /// <summary>
    /// Kept apart from the two-letter table, so a language can have its own code there and the
    /// fallback here: Italian gives "it" but "en-US".
    /// </summary>
    private static readonly Dictionary<ExtendedSystemLanguage, string> ExtendedSystemLanguageToIsoAndLocaleMapping = new()
    {
        [ExtendedSystemLanguage.English] = "en-US",
        [ExtendedSystemLanguage.German] = "de-AT",
        [ExtendedSystemLanguage.Georgian] = "ka-GE",
        [ExtendedSystemLanguage.French] = "fr-FR",
        [ExtendedSystemLanguage.Arabic] = "ar-KW",
    };

    static LanguageHelper()
    {
        // Order matters: SerboCroatian is added twice, so "hr" is its code while "sh" still maps back to it.
        (ExtendedSystemLanguage, string)[] codes =
        {
            (ExtendedSystemLanguage.Afrikaans, "af"), (ExtendedSystemLanguage.Arabic, "ar"), (ExtendedSystemLanguage.Basque, "eu"),
            (ExtendedSystemLanguage.Belarusian, "by"), (ExtendedSystemLanguage.Bulgarian, "bg"), (ExtendedSystemLanguage.Catalan, "ca"),
            (ExtendedSystemLanguage.Chinese, "zh"), (ExtendedSystemLanguage.Czech, "cs"), (ExtendedSystemLanguage.Danish, "da"),
            (ExtendedSystemLanguage.Dutch, "nl"), (ExtendedSystemLanguage.English, "en"), (ExtendedSystemLanguage.Estonian, "et"),
            (ExtendedSystemLanguage.Faroese, "fo"), (ExtendedSystemLanguage.Finnish, "fi"), (ExtendedSystemLanguage.French, "fr"),
            (ExtendedSystemLanguage.German, "de"), (ExtendedSystemLanguage.Greek, "el"), (ExtendedSystemLanguage.Hebrew, "he"),
            (ExtendedSystemLanguage.Hungarian, "hu"), (ExtendedSystemLanguage.Icelandic, "is"), (ExtendedSystemLanguage.Indonesian, "id"),
            (ExtendedSystemLanguage.Italian, "it"), (ExtendedSystemLanguage.Japanese, "ja"), (ExtendedSystemLanguage.Korean, "ko"),
            (ExtendedSystemLanguage.Latvian, "lv"), (ExtendedSystemLanguage.Lithuanian, "li"), (ExtendedSystemLanguage.Norwegian, "no"),
            (ExtendedSystemLanguage.Polish, "pl"), (ExtendedSystemLanguage.Portuguese, "pt"), (ExtendedSystemLanguage.Romanian, "ro"),
            (ExtendedSystemLanguage.Russian, "ru"), (ExtendedSystemLanguage.SerboCroatian, "sh"), (ExtendedSystemLanguage.SerboCroatian, "hr"),
            (ExtendedSystemLanguage.Slovak, "sk"), (ExtendedSystemLanguage.Slovenian, "sl"), (ExtendedSystemLanguage.Spanish, "es"),
            (ExtendedSystemLanguage.Swedish, "sv"), (ExtendedSystemLanguage.Thai, "th"), (ExtendedSystemLanguage.Turkish, "tr"),
            (ExtendedSystemLanguage.Ukrainian, "uk"), (ExtendedSystemLanguage.Vietnamese, "vi"), (ExtendedSystemLanguage.Georgian, "ka"),
        };
        foreach (var (language, code) in codes)
        {
            // The indexer overwrites where Add would throw on the second SerboCroatian row: "sh"
            // is stored first, then replaced by "hr".
            ExtendedSystemLanguageToIso2Mapping[language] = code;
            // Here the code is the key, so both SerboCroatian rows stay, and "sh" and "hr" each
            // find the language.
            Iso2ToExtendedSystemLanguageMapping[code] = language;
        }
    }

    public static string FallbackIsoCode => "en";

    public static string FallbackIsoAndLocaleCode => "en-US";

    public static ExtendedSystemLanguage FallbackExtendedSystemLanguage => ExtendedSystemLanguage.English;

    /// <summary>
    /// The fallback covers languages without a row in the list, such as Unknown, which gives "en".
    /// </summary>
    public static string GetIsoCode(ExtendedSystemLanguage language) =>
        ExtendedSystemLanguageToIso2Mapping.TryGetValue(language, out var code) ? code : FallbackIsoCode;

    public static string GetIsoWithLocale(ExtendedSystemLanguage language) =>
        ExtendedSystemLanguageToIsoAndLocaleMapping.TryGetValue(language, out var code) ? code : FallbackIsoAndLocaleCode;

    /// <summary>The language of an exact, case-sensitive two-letter code; English for any other text.</summary>
    public static ExtendedSystemLanguage GetExtendedSystemLanguage(string isoCode) =>
        isoCode != null && Iso2ToExtendedSystemLanguageMapping.TryGetValue(isoCode, out var language)
            ? language
            : FallbackExtendedSystemLanguage;

    /// <summary>
    /// A fixed pattern independent of the code tables: a language added to the list above counts as
    /// left to right until it is named here too.
    /// </summary>
    public static bool GetIsRightToLeftLanguage(ExtendedSystemLanguage systemLanguage) =>
        systemLanguage is ExtendedSystemLanguage.Arabic or ExtendedSystemLanguage.Hebrew;
}
