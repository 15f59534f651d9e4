namespace Cartridge.UI.Framework.Reports;

/// <summary>
/// The rating names of the report rows ("good", "gen", "bad", "null" for nothing known) from the knowledge hints
/// ("+++" to "---"), weightings and revealed mission values; each row shows the picture "icon_report_" + name.
/// </summary>
public static class ReportRatings
{
    public const string Good = "good";
    public const string Middling = "gen";
    public const string Bad = "bad";
    public const string Unknown = "null";

    /// <summary>An audience badge's hint: no hint is unknown, and every hint that is not positive is bad.</summary>
    public static string FromAudienceHint(string hint) => hint switch
    {
        null => Unknown,
        "+++" or "++" => Good,
        "+" => Middling,
        _ => Bad,
    };

    /// <summary>A genre cell's hint: only the five hint texts have a rating, anything else is unknown.</summary>
    public static string FromGenreHint(string hint) => hint switch
    {
        "+++" or "++" => Good,
        "+" => Middling,
        "--" or "---" => Bad,
        _ => Unknown,
    };

    /// <summary>A topic's weighting for a genre.</summary>
    public static string FromWeighting(double weighting) => weighting >= 0.9 ? Good : weighting >= 0.8 ? Middling : Bad;

    /// <summary>A revealed development area, its weighting × 10.</summary>
    public static string FromMissionValue(int value) => value >= 9 ? Good : value == 8 ? Middling : Bad;

    /// <summary>Which covers hide the empty report places: (lock1, lock2) for the number of sections shown.</summary>
    public static (bool lock1, bool lock2) Covers(int sectionsShown) => sectionsShown switch
    {
        >= 3 => (false, false),
        2 => (true, false),
        _ => (true, true),
    };
}
