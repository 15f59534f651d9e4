namespace Cartridge.Rules.Market;

/// <summary>A look of an own console: one of four bodies in up to three variations, numbered as the look list shows it.</summary>
public class ConsoleType
{
    public int id;
    public int variation;

    /// <summary>1-based position in the look list.</summary>
    public int displayCount;

    public ConsoleType()
    {
    }

    public ConsoleType(int id, int variation)
    {
        this.id = id;
        this.variation = variation;
    }

    /// <summary>The company switch a finished console of the body sets, so its looks are not offered again.</summary>
    public static string UsedSwitch(int body) => "console" + body + "Used";

    /// <summary>The body of a look's image name ("custom{body}V{variation}.png"), or none for another name.</summary>
    public static int? BodyOf(string spriteName)
    {
        var match = System.Text.RegularExpressions.Regex.Match(spriteName ?? string.Empty, @"custom(\d+)V\d+\.png$");
        return match.Success && int.TryParse(match.Groups[1].Value, out int body) ? body : null;
    }

    /// <summary>The look's image name, which the finished console keeps as its icon.</summary>
    public string GetSpriteName() => $"custom{id}V{variation}.png";

    public override string ToString() => GetSpriteName();
}
