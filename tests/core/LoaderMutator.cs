using System.Text;
using System.Text.RegularExpressions;

namespace Cartridge.Tests.Core;

/// <summary>
/// Seeded damage to stored files as a hostile user or a failing disk makes it: changed and removed bytes, inserted junk,
/// cut ends, numbers swapped for values no field should hold, members dropped. The same seed gives the same mutation.
/// </summary>
public static partial class LoaderMutator
{
    /// <summary>Mutations per file kind: a few hundred in the ordinary test run, more through CARTRIDGE_FUZZ_COUNT.</summary>
    public static int Count => int.TryParse(Environment.GetEnvironmentVariable("CARTRIDGE_FUZZ_COUNT"), out int n) && n > 0 ? n : 200;

    private static readonly string[] Junk =
    {
        "\0", "{", "}", "[", "]", "\"", ",", ":", "NaN", "1e309", "-1e309", "\"NaN\"", "\"Infinity\"", "-1", "99", "null", "true",
        "\"\\ud800\"", "\u00e9", "\uFFFD", "{\"a\":", "[[[[[[", "2147483647", "-2147483648", "1e20", "\"slot_auto\"", "\"../x\"",
    };

    private static readonly string[] OddNumbers =
    {
        "NaN", "\"NaN\"", "\"-Infinity\"", "1e309", "-1e309", "-1", "99", "2147483647", "-2147483648", "4294967296", "1e20", "0.5",
        "-0.0", "\"x\"", "null", "[]", "{}", "true", "1E+400", "00", "1.",
    };

    /// <summary>One to three damages to the text, chosen by the seed.</summary>
    public static string Mutate(string text, int seed)
    {
        var random = new Random(seed);
        int rounds = 1 + random.Next(3);
        for (int i = 0; i < rounds; i++) text = MutateOnce(text, random);
        return text;
    }

    private static string MutateOnce(string text, Random random)
    {
        if (text.Length == 0) return Junk[random.Next(Junk.Length)];
        int at = random.Next(text.Length);
        switch (random.Next(9))
        {
            case 0:
            {
                // A changed byte can make the text invalid UTF-8; it is written and read as bytes.
                var bytes = Encoding.UTF8.GetBytes(text);
                bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                return Encoding.Latin1.GetString(bytes);
            }
            case 1:
                return text.Remove(at, Math.Min(text.Length - at, 1 + random.Next(40)));
            case 2:
                return text.Insert(at, Junk[random.Next(Junk.Length)]);
            case 3:
                return text[..at];
            case 4:
                return ReplaceMatch(text, NumberPattern(), random, OddNumbers[random.Next(OddNumbers.Length)]);
            case 5:
                return ReplaceMatch(text, MemberPattern(), random, "");
            case 6:
                return ReplaceMatch(text, ValuePattern(), random, Junk[random.Next(Junk.Length)]);
            case 7:
            {
                int length = Math.Min(text.Length - at, 1 + random.Next(200));
                return text.Insert(random.Next(text.Length), text.Substring(at, length));
            }
            default:
                return ReplaceMatch(text, NumberPattern(), random, OddNumbers[random.Next(4)]);
        }
    }

    private static string ReplaceMatch(string text, Regex pattern, Random random, string replacement)
    {
        var matches = pattern.Matches(text);
        if (matches.Count == 0) return text;
        var match = matches[random.Next(matches.Count)];
        var group = match.Groups["v"].Success ? match.Groups["v"] : match.Groups[0];
        return text.Remove(group.Index, group.Length).Insert(group.Index, replacement);
    }

    /// <summary>The text as stored. A changed byte leaves a text of one character per byte, which is written back byte for byte;
    /// any other text is written as UTF-8.</summary>
    public static byte[] Bytes(string text) =>
        text.All(c => c <= '\u00FF') && text.Any(c => c >= '\u0080') ? Encoding.Latin1.GetBytes(text) : Encoding.UTF8.GetBytes(text);

    [GeneratedRegex(@"(?<=[:\[,]\s*)(?<v>-?\d+(\.\d+)?([eE][+-]?\d+)?)")]
    private static partial Regex NumberPattern();

    [GeneratedRegex(@"""[^""\\]{1,40}""\s*:\s*(""[^""\\]*""|-?[\d.eE+]+|true|false|null)\s*,?")]
    private static partial Regex MemberPattern();

    [GeneratedRegex(@"(?<=:\s*)(?<v>""[^""\\]*""|true|false|null)")]
    private static partial Regex ValuePattern();
}
