using Cartridge.Core.Tools;

namespace Cartridge.Core.Model;

public partial class Company
{
    private const int WeeksPerMonth = 4;
    private const int MonthsPerYear = 12;
    private const int WeeksPerYear = WeeksPerMonth * MonthsPerYear;

    /// <summary>The calendar date of a game week: week 0 is 1/1/1, week 48 is 2/1/1.</summary>
    public static Date getDate(double week)
    {
        long w = (long)Math.Floor(week);
        return new Date((int)(w / WeeksPerYear) + 1, (int)(w / WeeksPerMonth % MonthsPerYear) + 1, (int)(w % WeeksPerMonth) + 1);
    }

    public Date getCurrentDate() => getDate(currentWeek);

    /// <summary>The current date is at or after the given one.</summary>
    public bool isLaterOrEqualThan(int year, int month, int week)
    {
        var now = getCurrentDate();
        if (year != now.year) return year < now.year;
        return month < now.month || (month == now.month && now.week >= week);
    }

    /// <summary>The current date is at or before the given one.</summary>
    public bool isEarlierOrEqualThan(int year, int month, int week)
    {
        var now = getCurrentDate();
        if (now.year != year) return now.year < year;
        return now.month < month || (now.month == month && now.week <= week);
    }
}
