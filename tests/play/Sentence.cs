using System.Globalization;
using System.Text.RegularExpressions;
using Cartridge.Tests.Window;

namespace Cartridge.Tests.Play;

/// <summary>Shown sentences with a figure in them ("Still needed ...: 1.2M cash"), in English or Chinese.</summary>
public static class Sentence
{
    private static readonly (string Key, double Unit)[] Units = { ("{0}B", 1e9), ("{0}WW", 1e8), ("{0}M", 1e6), ("{0}W", 1e4), ("{0}K", 1e3) };
    private static readonly Regex Number = new(@"-?\d+(?:,\d{3})*(?:\.\d+)?", RegexOptions.CultureInvariant);

    /// <summary>Whether the text is the key's sentence, whatever stands for its placeholders.</summary>
    public static bool Matches(string text, string key) => text != null && WindowPlayer.Shown(key).Any(form =>
        Regex.IsMatch(text, "^" + Regex.Replace(Regex.Escape(form), @"\\\{\d\}", ".+") + "$", RegexOptions.Singleline));

    /// <summary>The sentence's first figure with the unit that follows it; 0 for none.</summary>
    public static double Amount(string text)
    {
        var number = Number.Match(text ?? "");
        if (!number.Success) return 0;
        double value = double.Parse(number.Value.Replace(",", ""), CultureInfo.InvariantCulture);
        string rest = text[(number.Index + number.Length)..];
        // The longest unit first: "亿" before "万", "十亿" before "亿".
        var unit = Units.SelectMany(u => WindowPlayer.Shown(u.Key).Select(form => (Text: form.Replace("{0}", ""), u.Unit)))
            .Where(u => u.Text.Length > 0 && rest.StartsWith(u.Text, StringComparison.Ordinal))
            .OrderByDescending(u => u.Text.Length).FirstOrDefault();
        return value * (unit.Text == null ? 1 : unit.Unit);
    }
}
