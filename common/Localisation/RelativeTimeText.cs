namespace Kestrune.Common.Localisation;

/// <summary>How long ago a moment was, in the current language: "just now", "5 minutes ago", "2 days ago" and the like.</summary>
public static class RelativeTimeText
{
    /// <summary>The time from <paramref name="then"/> to <paramref name="now"/>; a moment in the future reads as just now.</summary>
    public static string Format(DateTime then, DateTime now)
    {
        var span = now - then;
        if (span < TimeSpan.FromMinutes(1)) return Loca.Get("time_just_now");
        if (span < TimeSpan.FromHours(1)) return Count((int)span.TotalMinutes, "time_minute_ago", "time_minutes_ago");
        if (span < TimeSpan.FromDays(1)) return Count((int)span.TotalHours, "time_hour_ago", "time_hours_ago");
        if (span < TimeSpan.FromDays(30)) return Count((int)span.TotalDays, "time_day_ago", "time_days_ago");
        if (span < TimeSpan.FromDays(365)) return Count((int)(span.TotalDays / 30), "time_month_ago", "time_months_ago");
        return Count((int)(span.TotalDays / 365), "time_year_ago", "time_years_ago");
    }

    private static string Count(int n, string one, string many) => n == 1 ? Loca.Get(one) : Loca.Get(many, n.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
