using System.Globalization;

namespace Kestrune.Common.Localisation;

/// <summary>Names of languages and the device's language.</summary>
public static class ExtendedSystemLanguageExtensions
{
    /// <summary>The enumerator name; value 18 always gives "Hungarian", never its misspelt twin.</summary>
    public static string GetName(this ExtendedSystemLanguage language) =>
        language == ExtendedSystemLanguage.Hungarian ? "Hungarian" : language.ToString();

    /// <summary>The system language of a culture, as the device reports it.</summary>
    public static ExtendedSystemLanguage ToExtendedSystemLanguage(this CultureInfo culture)
    {
        if (culture == null) return ExtendedSystemLanguage.Unknown;
        var code = culture.TwoLetterISOLanguageName;
        switch (code)
        {
            case "zh":
                return IsTraditionalChinese(culture) ? ExtendedSystemLanguage.ChineseTraditional : ExtendedSystemLanguage.ChineseSimplified;
            case "be":
                return ExtendedSystemLanguage.Belarusian;
            case "lt":
                return ExtendedSystemLanguage.Lithuanian;
            case "nb":
            case "nn":
                return ExtendedSystemLanguage.Norwegian;
            case "sr":
            case "bs":
                return ExtendedSystemLanguage.SerboCroatian;
        }
        var language = LanguageHelper.GetExtendedSystemLanguage(code);
        // The helper falls back to English; a culture it does not know is unknown, not English.
        return language == ExtendedSystemLanguage.English && code != "en" ? ExtendedSystemLanguage.Unknown : language;
    }

    private static bool IsTraditionalChinese(CultureInfo culture)
    {
        for (var c = culture; !string.IsNullOrEmpty(c.Name); c = c.Parent)
        {
            if (c.Name is "zh-Hant" or "zh-TW" or "zh-HK" or "zh-MO") return true;
        }
        return false;
    }
}
