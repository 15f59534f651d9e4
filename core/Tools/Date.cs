using System.Globalization;
using Kestrune.Engine;

namespace Cartridge.Core.Tools;

/// <summary>A calendar date of the game: year, month (12 a year) and week (4 a month); there are no days.</summary>
public class Date
{
    public const char separator = '/';

    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    public int year;
    public int month;
    public int week;

    public Date()
    {
    }

    public Date(int year, int month, int week)
    {
        this.year = year;
        this.month = month;
        this.week = week;
    }

    /// <summary>Reads "year/month/week"; a text with fewer than three numeric parts is a format error.</summary>
    public static Date FromString(string text)
    {
        var parts = text.Split(separator);
        if (parts.Length < 3) throw new FormatException("a date needs year, month and week: " + text);
        return new Date(ParsePart(parts[0]), ParsePart(parts[1]), ParsePart(parts[2]));
    }

    private static int ParsePart(string part) => int.Parse(part, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public override string ToString() =>
        year.ToString(CultureInfo.InvariantCulture) + separator +
        month.ToString(CultureInfo.InvariantCulture) + separator +
        week.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Milliseconds from 1970-01-01 to the local wall-clock time, both read as local values. It jumps by an hour
    /// at a daylight-saving change, so frame deltas come from <see cref="realTime"/> instead.
    /// </summary>
    public static double now(IWallClock clock) => MillisecondsSinceEpoch(clock.LocalNow);

    /// <summary>The same with the UTC wall-clock time.</summary>
    public static double utcNow(IWallClock clock) => MillisecondsSinceEpoch(clock.UtcNow);

    /// <summary>The same value as <see cref="now"/>; the date's own fields are not used.</summary>
    public double getTime(IWallClock clock) => now(clock);

    /// <summary>Real time in milliseconds from a monotonic clock: what the frame loops measure their deltas with.</summary>
    public static double realTime(IClock clock) => clock.Seconds * 1000;

    private static double MillisecondsSinceEpoch(DateTime time) =>
        (DateTime.SpecifyKind(time, DateTimeKind.Unspecified) - Epoch).TotalMilliseconds;
}
