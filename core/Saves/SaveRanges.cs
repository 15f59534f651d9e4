using System.Globalization;
using Cartridge.Rules.Technology;

namespace Cartridge.Core.Saves;

/// <summary>
/// The ranges the rules can bring a saved number to. A value far outside them is no game's: a factor of billions makes
/// one work step ask for billions of points and the first frames never end, a factor near the edge of a double turns
/// into Infinity or NaN a frame later and no save works after it. The bounds are wide of anything a 35-year game makes.
/// </summary>
public static class SaveRanges
{
    /// <summary>A skill factor: 0.2 to 1 on hiring, raised by training in steps of points over 500, capped near 2 but for
    /// lucky gains.</summary>
    public const double MaxFactor = 10;

    /// <summary>The points one staff member makes or keeps over for a single work item; a large game's item asks for
    /// some hundreds.</summary>
    public const double MaxWorkPoints = 100_000;

    /// <summary>The game clock's speed: 1 running, 0 paused.</summary>
    public const double MaxTimeModifier = 1;

    /// <summary>The staff limit: the largest office holds 7; the bound leaves room for companies built by tools.</summary>
    public const int MaxStaff = 100;

    /// <summary>The office levels; 0 stands for 1 in older saves.</summary>
    public const int MaxOfficeLevel = 4;

    /// <summary>Fans: the largest market of a 35-year game buys some hundreds of millions of units.</summary>
    public const double MaxFans = 10_000_000_000;

    private static readonly Range<SaveDataCharacter>[] Staff =
    {
        new("dF", m => m.dF, 0, MaxFactor),
        new("tF", m => m.tF, 0, MaxFactor),
        new("speedF", m => m.speedF, 0, MaxFactor),
        new("researchF", m => m.researchF, 0, MaxFactor),
        new("qualityF", m => m.qualityF, 0, MaxFactor),
        new("startDF", m => m.startDF, 0, MaxFactor),
        new("startTF", m => m.startTF, 0, MaxFactor),
        new("startSpeedF", m => m.startSpeedF, 0, MaxFactor),
        new("startResearchF", m => m.startResearchF, 0, MaxFactor),
        new("efficiency", m => m.efficiency, 0, 1),
        // Made from the clock and the hires, kept to the positive ints.
        new("id", m => m.id, 0, int.MaxValue),
        new("dLeft", m => m.dLeft, -MaxWorkPoints, MaxWorkPoints),
        new("tLeft", m => m.tLeft, -MaxWorkPoints, MaxWorkPoints),
        new("rLeft", m => m.rLeft, -MaxWorkPoints, MaxWorkPoints),
    };

    // A work item's points; its progress is a share of its time.
    private static readonly Range<ResearchItem>[] WorkItem =
    {
        new("d", f => f.d, -MaxWorkPoints, MaxWorkPoints),
        new("t", f => f.t, -MaxWorkPoints, MaxWorkPoints),
        new("r", f => f.r, -MaxWorkPoints, MaxWorkPoints),
        new("currentD", f => f.currentD, -MaxWorkPoints, MaxWorkPoints),
        new("currentT", f => f.currentT, -MaxWorkPoints, MaxWorkPoints),
        new("currentR", f => f.currentR, -MaxWorkPoints, MaxWorkPoints),
        new("currentDf", f => f.currentDf, -MaxWorkPoints, MaxWorkPoints),
        new("currentTf", f => f.currentTf, -MaxWorkPoints, MaxWorkPoints),
        new("currentRf", f => f.currentRf, -MaxWorkPoints, MaxWorkPoints),
    };

    private static readonly Range<SaveData>[] Clock =
    {
        new("timeModifier", d => d.timeModifier, 0, MaxTimeModifier),
        new("oldTimeModifier", d => d.oldTimeModifier, 0, MaxTimeModifier),
    };

    private static readonly Range<SaveDataCompany>[] CompanyValues =
    {
        new("maxStaff", c => c.maxStaff, 0, MaxStaff),
        new("currentLevel", c => c.currentLevel, 0, MaxOfficeLevel),
        new("fans", c => c.fans, 0, MaxFans),
        new("fansChange", c => c.fansChange, -MaxFans, MaxFans),
    };

    private static readonly Range<SaveGameData>[] Summary =
    {
        new("fans", g => g.fans, 0, MaxFans),
        new("level", g => g.level, 0, MaxOfficeLevel),
        new("currentWeek", g => g.currentWeek, 0, double.MaxValue),
    };

    /// <summary>Null when the summary's numbers lie in their ranges; otherwise the first one outside, named by its path.</summary>
    public static string Problem(SaveGameData summary) => summary == null ? null : First(Summary, summary, "summary");

    /// <summary>The most games a save may hold, released and trashed each: a 35-year game makes about a hundred, one of
    /// small games only a few hundred.</summary>
    public const int MaxGames = 2_000;

    /// <summary>The most entries of the cash log, the messages and the other lists that grow with play; a 35-year game
    /// logs some 2,000 cash changes.</summary>
    public const int MaxLogEntries = 100_000;

    private static readonly (string Name, Func<SaveDataCompany, int> Count, int Max)[] Lists =
    {
        ("gameLog", c => c.gameLog?.Count ?? 0, MaxGames),
        ("trashedGames", c => c.trashedGames?.Count ?? 0, MaxGames),
        ("cashLog", c => c.cashLog?.Count ?? 0, MaxLogEntries),
        ("notifications", c => c.notifications?.Count ?? 0, MaxLogEntries),
        ("activeNotifications", c => c.activeNotifications?.Count ?? 0, MaxLogEntries),
    };

    /// <summary>Null when every checked value lies in its range; otherwise the first one outside, named by its path.</summary>
    public static string Problem(SaveData data)
    {
        if (data?.company == null) return null;
        foreach (var (name, count, max) in Lists)
        {
            int held = count(data.company);
            if (held > max)
                return "save.company." + name + " holds " + Text(held) + " entries, more than a game makes (at most " + Text(max) + ")";
        }
        string found = First(Clock, data, "save") ?? First(CompanyValues, data.company, "save.company");
        if (found != null) return found;
        if (data.currentFeature != null && First(WorkItem, data.currentFeature, "save.currentFeature") is { } item) return item;
        var staff = data.company.staff;
        for (int i = 0; i < (staff?.Count ?? 0); i++)
        {
            if (staff[i] == null) continue;
            string path = "save.company.staff[" + i.ToString(CultureInfo.InvariantCulture) + "]";
            found = First(Staff, staff[i], path);
            if (found == null && staff[i].currentFeature != null) found = First(WorkItem, staff[i].currentFeature, path + ".currentFeature");
            if (found != null) return found;
        }
        return null;
    }

    private static string First<T>(Range<T>[] ranges, T record, string path)
    {
        foreach (var range in ranges)
        {
            double value = range.Get(record);
            // Not finite is the record check's to report.
            if (!double.IsFinite(value) || value >= range.Min && value <= range.Max) continue;
            return path + "." + range.Name + " is " + Text(value) + ", outside what a game reaches (" + Text(range.Min) + " to " + Text(range.Max) + ")";
        }
        return null;
    }

    private static string Text(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    private readonly record struct Range<T>(string Name, Func<T, double> Get, double Min, double Max);
}
