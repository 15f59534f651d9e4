/*
 * Answers requests for texts by key from the loaded table and fills in numbered placeholders. The
 * public methods go through Instance, whose first use loads the translations, and end in GetText,
 * which returns the translation or the key itself. Keys without an entry are collected in a second
 * table for translators.
 */
using System.Text;

namespace Kestrune.Common.Localisation;

public partial class Loca
{
    public static string Get(string locaCode) => Instance.GetText(locaCode, null, null);

    /// <summary>The translation; the comment is kept with a missing key for translators.</summary>
    public static string GetWithComment(string locaCode, string comment) => Instance.GetText(locaCode, null, comment);

    /// <summary>
    /// The designer text is only recorded with a missing key; the caller still gets the key back.
    /// </summary>
    public static string GetWithDesignerText(string locaCode, string designerText) => Instance.GetText(locaCode, designerText, null);

    public static string GetWithDesignerTextAndComment(string locaCode, string designerText, string comment) =>
        Instance.GetText(locaCode, designerText, comment);

    /// <summary>The translation with "%0", "%1", ... replaced by the replacements; a replacement of none removes its placeholder.</summary>
    public static string Get(string locaCode, params string[] replacements)
    {
        // Binds to the overload with one parameter, which C# prefers over the params form, so this
        // does not call itself.
        var text = Get(locaCode);
        if (replacements == null || replacements.Length == 0) return text;
        var built = new StringBuilder(100);
        built.Append(text);
        // Each round works on the result of the one before, so a "%1" brought in by replacement 0
        // is filled in round 1.
        for (var i = 0; i < replacements.Length; i++) ReplacePlaceholder(built, i, replacements[i] ?? string.Empty);
        return built.ToString();
    }

    public static bool Exists(string key) => Instance.ExistsKey(key);

    // "%1" must not match the start of "%10": a placeholder counts only where its digits end.
    private static void ReplacePlaceholder(StringBuilder text, int index, string replacement)
    {
        var placeholder = "%" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var current = text.ToString();
        var result = new StringBuilder(current.Length);
        var start = 0;
        for (var at = current.IndexOf(placeholder, StringComparison.Ordinal); at >= 0;
             at = current.IndexOf(placeholder, start, StringComparison.Ordinal))
        {
            var end = at + placeholder.Length;
            // With index 1 and replacement "3", "%1 of %10" becomes "3 of %10": a space ends the
            // first match, but the digit 0 follows the second, which is copied unchanged.
            if (end < current.Length && char.IsAsciiDigit(current[end]))
            {
                result.Append(current, start, end - start);
            }
            else
            {
                result.Append(current, start, at - start).Append(replacement);
            }
            // Moves past the match in both cases, so the search advances and does not look inside
            // the inserted text.
            start = end;
        }
        result.Append(current, start, current.Length - start);
        text.Clear().Append(result);
    }

    internal string GetText(string locaMessageId, string designerText, string comment)
    {
        if (locaMessageId == null)
        {
            log.WarnChannel3("No localization for null value possible, returning empty string");
            return string.Empty;
        }
        if (Current.translations.TryGetValue(locaMessageId, out var translation))
        {
            if (translation != null) return translation;
            // Add gives true only the first time, which limits the warning to one per key.
            if (Current.emptyTranslationsReported.Add(locaMessageId))
                log.WarnMain("The translation of '" + locaMessageId + "' has no text; the key is shown instead.");
            return locaMessageId;
        }
        // The first request decides the entry; designer texts and comments of later requests for
        // the same key are ignored.
        if (!Current.missingTranslations.ContainsKey(locaMessageId))
        {
            Current.missingTranslations.SetOrReplace(locaMessageId,
                new LocaElement { localizedText = designerText ?? locaMessageId, comment = comment });
        }
        return locaMessageId;
    }

    /// <summary>
    /// Unlike GetText, a check for an absent key does not record it as missing.
    /// </summary>
    internal bool ExistsKey(string key)
    {
        return Current.translations.ContainsKey(key);
    }

    /// <summary>Every key asked for without a translation, with the designer text and comment first given; for authoring.</summary>
    internal static LocaData MissingTranslations => Current.missingTranslations;
}
