using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Kestrune.Common.Tools;

/// <summary>String tests and conversions.</summary>
public static class StringExtensions
{
    private static readonly Regex Capital = new("([A-Z])", RegexOptions.Compiled);

    public static bool IsNotNullAndNotEmpty(this string value) => !string.IsNullOrEmpty(value);

    public static bool IsNullOrWhiteSpace(this string value) => value == null || value.Trim().Length == 0;

    /// <summary>Replaces references "&amp;#x" + hex digits + ";" by their character.</summary>
    public static string DecodeHtmlChars(this string source)
    {
        var pieces = source.Split("&#x");
        var result = new StringBuilder(pieces[0], source.Length);
        for (var i = 1; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            var end = piece.IndexOf(';');
            if (end < 0) throw new ArgumentException("Character reference without ';' in: " + source, nameof(source));
            // Pieces that hold no readable number stay as they are, without their "&#x".
            if (end > 0 && uint.TryParse(piece.AsSpan(0, end), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
                result.Append((char)(code & 0xFFFF)).Append(piece, end + 1, piece.Length - end - 1);
            else
                result.Append(piece);
        }
        return result.ToString();
    }

    /// <summary>The same text through UTF-8; unpaired surrogates become U+FFFD.</summary>
    public static string ConvertUnicodeToUTF8(this string unicodeStr)
    {
        var utf16 = Encoding.Unicode.GetBytes(unicodeStr);
        return Encoding.UTF8.GetString(Encoding.Convert(Encoding.Unicode, Encoding.UTF8, utf16));
    }

    /// <summary>The words of a camel-case name: a blank before every capital, then split at blanks.</summary>
    public static List<string> SplitCamelCase(this string input) =>
        Capital.Replace(input, " $1").Trim().Split(' ').ToList();

    /// <summary>A duration in seconds shown as a clock time after midnight of 1 January of year 1.</summary>
    public static string ToTimeString(this float seconds, string timeCode)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A time string needs a duration of 0 or more.");
        var milliseconds = (long)(seconds * 1000.0 + 0.5);
        return new DateTime(TimeSpan.TicksPerMillisecond * milliseconds).ToString(timeCode, CultureInfo.CurrentCulture);
    }
}
