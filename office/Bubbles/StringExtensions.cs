using System.Globalization;
using Kestrune.Engine;

namespace Cartridge.Office.Bubbles;

/// <summary>The bubble colours: the four the office uses are cached and matched by exact text before any parsing.</summary>
public static class StringExtensions
{
    public const string Design = "#FFA500";
    public const string Tech = "#00BFFF";
    public const string ResearchColour = "#006AFF";
    public const string Bugs = "#FF6A00";

    public static readonly Color colorDesign = new(1f, 165 / 255f, 0f, 1f);
    public static readonly Color colorTech = new(0f, 191 / 255f, 1f, 1f);
    public static readonly Color colorResearch = new(0f, 106 / 255f, 1f, 1f);
    public static readonly Color colorBugs = new(1f, 106 / 255f, 0f, 1f);

    /// <summary>One of the four cached colours, else "#RRGGBB" read from positions 1 to 6 (the first character is skipped).</summary>
    public static Color ToColor(string hex) => hex switch
    {
        Design => colorDesign,
        Tech => colorTech,
        ResearchColour => colorResearch,
        Bugs => colorBugs,
        _ => Parse(hex, 1),
    };

    /// <summary>"#" removed wherever it stands, then "RRGGBB".</summary>
    public static Color ToColorSlow(string hex) => Parse((hex ?? string.Empty).Replace("#", string.Empty), 0);

    /// <summary>The bubble colour of a point type.</summary>
    public static string ColourOfType(string type) => type switch
    {
        "t" or "e" => Tech,
        "d" => Design,
        "b" or "br" => Bugs,
        _ => ResearchColour,
    };

    private static Color Parse(string text, int start)
    {
        if (text == null || text.Length < start + 6) return Color.White;
        byte Byte(int at) => byte.TryParse(text.AsSpan(start + at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var b) ? b : (byte)0;
        return new Color(Byte(0) / 255f, Byte(2) / 255f, Byte(4) / 255f, 1f);
    }
}
