using Cartridge.Tests.Balance;

namespace Cartridge.Tests.Play.Hosts;

/// <summary>
/// The player bot's outcome curves beside the balance bot's for the same seeds: by game year, the player bot's median
/// over the seeds of each figure against the range the balance bot's seeds cover, widened by what playing through the
/// screens may fairly cost or gain (money and fans half to twice, an office level less, a few staff, a point of score).
/// </summary>
public static class PlaybotCurves
{
    private sealed record Figure(string Name, Func<AutoplayYear, double> Of, Func<double, double> Low, Func<double, double> High, string Format);

    private static readonly Figure[] Figures =
    [
        new("cash", y => y.Cash, min => Math.Min(min / 2, min * 2), max => Math.Max(max * 2, max / 2), "F0"),
        new("fans", y => y.Fans, min => min / 2, max => max * 2, "F0"),
        new("office", y => y.OfficeLevel, min => min - 1, max => max, "F0"),
        new("staff", y => y.Staff, min => min - 2, max => max + 2, "F0"),
        new("games", y => y.GamesReleased, min => min / 2, max => max * 1.5, "F0"),
        new("score", y => y.AverageScore, min => min - 1, max => max + 1, "F1"),
    ];

    /// <summary>Writes the table, year by year, and whether every figure of every year lies within range.</summary>
    public static bool Compare(IReadOnlyList<IReadOnlyList<AutoplayYear>> bot, IReadOnlyList<IReadOnlyList<AutoplayYear>> balance, TextWriter output)
    {
        int years = Math.Min(bot.Min(b => b.Count), balance.Min(b => b.Count));
        output.WriteLine("by year: the player bot's median over the seeds | the balance bot's lowest..highest; * marks a figure out of range");
        output.WriteLine("year  " + string.Join("  ", Figures.Select(f => $"{f.Name,-36}")));
        bool within = years > 0;
        for (int i = 0; i < years; i++)
        {
            var cells = new List<string>();
            foreach (var figure in Figures)
            {
                double median = Median(bot.Select(b => figure.Of(b[i])));
                double min = balance.Min(b => figure.Of(b[i])), max = balance.Max(b => figure.Of(b[i]));
                bool ok = median >= figure.Low(min) - 1e-9 && median <= figure.High(max) + 1e-9;
                within &= ok;
                cells.Add($"{(ok ? " " : "*")}{median.ToString(figure.Format)} | {min.ToString(figure.Format)}..{max.ToString(figure.Format)}".PadRight(36));
            }
            output.WriteLine($"{i + 1,4}  " + string.Join("  ", cells));
        }
        if (years == 0) output.WriteLine("no game year to compare");
        return within;
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        int n = sorted.Count;
        return n == 0 ? double.NaN : n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }
}
