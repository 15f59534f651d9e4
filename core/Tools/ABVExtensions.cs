using System.Globalization;
using System.Text;
using Kestrune.Common.Localisation;
using Kestrune.Common.Logging;

namespace Cartridge.Core.Tools;

/// <summary>The game's shared toolbox: texts, script-style list operations, number helpers and replayable picks.</summary>
public static partial class ABVExtensions
{
    private static readonly Logger Log = new(typeof(ABVExtensions));

    // Serves picks only while no company exists; never replayed.
    private static readonly Random random = new();

    /// <summary>The translation of the key; an untranslated key shows itself.</summary>
    public static string localize(string locaCode) => Loca.Get(locaCode);

    /// <summary>The translation of the key, with a hint for translators.</summary>
    public static string localize(string locaCode, string comment) => Loca.GetWithComment(locaCode, comment);

    /// <summary>
    /// Replaces each "{i}" by the text of replacement i (the empty text for a missing one), in one pass:
    /// text that a replacement put in is never read again, so a player's name holding "{1}" stays as typed.
    /// </summary>
    public static string format(string value, params object[] replacements)
    {
        ArgumentNullException.ThrowIfNull(value);
        int count = replacements?.Length ?? 0;
        if (count == 0 || value.IndexOf('{') < 0) return value;

        var result = new StringBuilder(value.Length + 16);
        int i = 0;
        while (i < value.Length)
        {
            char c = value[i];
            if (c == '{' && TryReadPlaceholder(value, i, count, out int index, out int length))
            {
                result.Append(replacements[index]?.ToString());
                i += length;
                continue;
            }
            result.Append(c);
            i++;
        }
        return result.ToString();
    }

    // "{i}" written exactly as i prints (no sign, no leading zero) and naming one of the replacements.
    private static bool TryReadPlaceholder(string value, int start, int count, out int index, out int length)
    {
        index = 0;
        length = 0;
        int end = value.IndexOf('}', start + 1);
        if (end < 0) return false;
        int digits = end - start - 1;
        if (digits < 1 || digits > 9) return false;
        if (digits > 1 && value[start + 1] == '0') return false;
        for (int k = start + 1; k < end; k++)
        {
            char d = value[k];
            if (d < '0' || d > '9') return false;
            index = index * 10 + (d - '0');
        }
        if (index >= count) return false;
        length = digits + 2;
        return true;
    }

    /// <summary>The number in the current culture's "N" format: group separators and two decimals.</summary>
    public static string toLocaleString(double value) => value.ToString("N", CultureInfo.CurrentCulture);

    public static string toLocaleLowerCase(string value) => value?.ToLowerInvariant();

    public static string UppercaseFirst(string s)
    {
        if (string.IsNullOrEmpty(s)) return string.Empty;
        return char.ToUpperInvariant(s[0]) + s.Substring(1);
    }

    public static string replaceAt(string value, int index, char character) => replaceAt(value, index, character.ToString());

    /// <summary>The text with as many characters from <paramref name="index"/> replaced as the given text has.</summary>
    public static string replaceAt(string value, int index, string character)
    {
        if (value == null) return null;
        return value.Substring(0, index) + character + value.Substring(index + character.Length);
    }

    public static string SwapBrackets(string s)
    {
        var chars = s.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
        {
            if (chars[i] == '(') chars[i] = ')';
            else if (chars[i] == ')') chars[i] = '(';
        }
        return new string(chars);
    }

    public static void Clear(StringBuilder value) => value.Clear();

    public static void log(string value)
    {
    }
}
