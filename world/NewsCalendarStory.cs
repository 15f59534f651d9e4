namespace Cartridge.World;

/// <summary>One dated story of the news calendar as the authors wrote it.</summary>
public class NewsCalendarStory
{
    public const string ShapeRumour = "rumour";
    public const string ShapePlatform = "platform";
    public const string ShapeFixed = "fixed";
    public const string ShapeEta = "eta";
    public const string ShapeFactory = "factory";

    public string id;

    /// <summary>"year/month/week".</summary>
    public string date;

    /// <summary>How its message is built: rumour, platform, fixed, eta or factory.</summary>
    public string shape;
    public string image;

    /// <summary>The ship date an ETA story speaks of.</summary>
    public string shipDate;
    public string text;
    public string text2;
    public bool ignoreGameLengthModifier;
}
