using System.Text.RegularExpressions;
using Cartridge.Tests.Window;

namespace Cartridge.Tests.Play;

/// <summary>
/// Whether a shown text was made from a translation key whose text takes values ("Move (pay {0})"), in English or
/// Chinese, and the values it was given. A key's text may be cut into pages ("{n}"): each page is matched on its own.
/// </summary>
public static class ShownTemplate
{
    private const string PageBreak = "{n}";
    private static readonly Regex Placeholder = new(@"\{[^{}]*\}", RegexOptions.CultureInvariant);
    private static readonly Regex Space = new(@"\s+", RegexOptions.CultureInvariant);
    private static readonly Dictionary<string, Regex[]> Compiled = new(StringComparer.Ordinal);

    /// <summary>The values the key's text was given, in order, when the text is made from it; null when it is not.</summary>
    public static IReadOnlyList<string> ValuesOf(string shown, string key)
    {
        if (shown == null || key == null) return null;
        string text = Space.Replace(shown, " ").Trim();
        foreach (var pattern in PatternsOf(key))
        {
            var match = pattern.Match(text);
            if (match.Success) return match.Groups.Cast<Group>().Skip(1).Select(g => g.Value.Trim()).ToList();
        }
        return null;
    }

    public static bool Matches(string shown, string key) => ValuesOf(shown, key) != null;

    /// <summary>The first of the keys the shown text was made from; null for none.</summary>
    public static string FirstMatch(string shown, IEnumerable<string> keys) => keys.FirstOrDefault(key => Matches(shown, key));

    // A literal piece of the text, its spaces loose: lines are wrapped and joined differently on screen.
    private static string Piece(string piece) => string.Join(@"\s*", Space.Split(piece).Select(Regex.Escape));

    private static Regex[] PatternsOf(string key)
    {
        lock (Compiled)
        {
            if (Compiled.TryGetValue(key, out var known)) return known;
            var patterns = WindowPlayer.Shown(key)
                .SelectMany(text => text.Split(PageBreak))
                .Select(page => Space.Replace(page, " ").Trim())
                .Where(page => page.Length > 0)
                .Distinct()
                .Select(page => new Regex("^" + string.Join("(.*?)", Placeholder.Split(page).Select(Piece)) + "$",
                    RegexOptions.Singleline | RegexOptions.CultureInvariant))
                .ToArray();
            Compiled[key] = patterns;
            return patterns;
        }
    }
}
