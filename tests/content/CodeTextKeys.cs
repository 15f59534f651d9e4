using System.Text;
using System.Text.RegularExpressions;

namespace Cartridge.Tests.Content;

/// <summary>
/// The text keys the game's source passes to the translation store as string literals (joined when split by "+"):
/// to the store itself, to a label helper that translates its key, as a kept text's key, or as a message's preview key.
/// </summary>
public static class CodeTextKeys
{
    private static readonly Regex Call = new(
        @"(?:(?:\blocalize|Loca\.Get|Loca\.GetWithComment|\bLabel|LocalizedText\.Key|LocalizedText\.KeyWithComment)\(|previewTextLocaKey\s*=)\s*((?:""(?:[^""\\]|\\.)*""\s*(?:\+\s*)?)+)[,);]",
        RegexOptions.CultureInvariant | RegexOptions.Singleline);

    private static readonly Regex Literal = new(@"""((?:[^""\\]|\\.)*)""", RegexOptions.CultureInvariant);

    public static IEnumerable<(string key, string file)> Scan(string root, IEnumerable<string> folders)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var folder in folders)
        {
            var dir = Path.Combine(root, folder);
            if (!Directory.Exists(dir)) continue;
            foreach (var file in Directory.EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                if (file.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal)) continue;
                foreach (Match call in Call.Matches(File.ReadAllText(file)))
                {
                    var key = string.Concat(Literal.Matches(call.Groups[1].Value).Select(m => Unescape(m.Groups[1].Value)));
                    if (seen.Add(key)) yield return (key, Path.GetRelativePath(root, file));
                }
            }
        }
    }

    private static string Unescape(string s)
    {
        var b = new StringBuilder(s.Length);
        for (var i = 0; i < s.Length; i++)
        {
            if (s[i] != '\\' || i + 1 == s.Length)
            {
                b.Append(s[i]);
                continue;
            }
            var c = s[++i];
            b.Append(c switch { 'n' => '\n', 't' => '\t', 'r' => '\r', '0' => '\0', _ => c });
        }
        return b.ToString();
    }
}
