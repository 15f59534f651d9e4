using System.Globalization;
using Cartridge.Services.Remote;
using Kestrune.Common.Logging;

namespace Cartridge.Services.Adverts;

/// <summary>
/// The advert-level track's rules: the level thresholds from the remote list and the bonuses each level adds to the
/// office video offer's cash, research-point and report rewards.
/// </summary>
public static class AdvertLevels
{
    public const int maxLevel = 7;

    /// <summary>The built-in thresholds: level L spans from entry L−1 to entry L.</summary>
    public static readonly IReadOnlyList<int> DefaultThresholds = [0, 1, 3, 13, 33, 63, 113, 113];

    private static readonly Logger log = new(typeof(AdvertLevels));

    /// <summary>
    /// The remote thresholds; the built-in ones, with a warning, when the list holds fewer than eight whole numbers,
    /// since every level up to the last reads the entry at its level.
    /// </summary>
    public static IReadOnlyList<int> Thresholds()
    {
        string text = OnlineManager.videoAd_levelUp();
        var parts = (text ?? string.Empty).Split('_');
        var values = new List<int>();
        foreach (var part in parts)
        {
            if (!int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) break;
            values.Add(value);
        }
        if (values.Count >= maxLevel + 1) return values;
        log.WarnMain($"The advert levels \"{text}\" need eight whole numbers; the built-in levels are used.");
        return DefaultThresholds;
    }

    /// <summary>The low and high threshold of a level, the level kept inside 1 to 7.</summary>
    public static (int Low, int High) Span(int level)
    {
        var list = Thresholds();
        int l = Math.Clamp(level, 1, maxLevel);
        return (list[l - 1], list[l]);
    }

    /// <summary>The cash bonus fraction at an advert level: none at 1, the lower one at 2 and 3, the higher from 4.</summary>
    public static double CashBonus(int advertLevel) => advertLevel switch
    {
        <= 1 => 0,
        <= 3 => OnlineManager.videoAd_levelReward_cash_lv4(),
        _ => OnlineManager.videoAd_levelReward_cash_lv6(),
    };

    /// <summary>The research-point bonus fraction: none up to level 5, the lower one at 6, the higher from 7.</summary>
    public static float PointsBonus(int advertLevel) => advertLevel switch
    {
        <= 5 => 0,
        6 => OnlineManager.videoAd_levelReward_rPiont_lv5(),
        _ => OnlineManager.videoAd_levelReward_rPiont_lv7(),
    };

    /// <summary>The cash of a reward, in the game's cash type: the office level's factor of the monthly costs and the level bonus.</summary>
    public static double Cash(int officeLevel, int advertLevel, double monthlyCosts)
    {
        double amount = OnlineManager.videoAd_reward_cash_lv(officeLevel) * monthlyCosts;
        // The bonus is a single-precision fraction (0.6 would read as 0.6000000238): taken as written, whole units paid.
        if (advertLevel > 1) amount *= 1 + (double)(decimal)(float)CashBonus(advertLevel);
        return Math.Truncate(amount);
    }

    /// <summary>The research points of a reward: the office level's points, raised in single precision from level 6.</summary>
    public static int Points(int officeLevel, int advertLevel)
    {
        int points = OnlineManager.videoAd_reward_point_lv(officeLevel);
        if (advertLevel > 5) points = (int)(points * (1 + PointsBonus(advertLevel)));
        return points;
    }

    /// <summary>How many items a report reward reveals: the office level's count and the level record's extra reports.</summary>
    public static int Reports(int officeLevel, AdReviewDataType record) => OnlineManager.videoAd_reward_report_lv(officeLevel) + (record?.reportNum ?? 0);

    /// <summary>The bonus the next level brings, as the level widget words it; empty where the next level brings none.</summary>
    public static string NextLevelText(AdReviewDataType record, Func<string, string> localize, Func<string, object, string> format)
    {
        if (record == null || string.IsNullOrEmpty(record.msgContext)) return string.Empty;
        return record.leve1 switch
        {
            1 => format(localize(record.msgContext), Percent(OnlineManager.videoAd_levelReward_cash_lv4())),
            3 => format(localize(record.msgContext), Percent(OnlineManager.videoAd_levelReward_cash_lv6())),
            5 => format(localize(record.msgContext), Percent(OnlineManager.videoAd_levelReward_rPiont_lv5())),
            6 => format(localize(record.msgContext), Percent(OnlineManager.videoAd_levelReward_rPiont_lv7())),
            2 or 4 => localize(record.msgContext),
            _ => string.Empty,
        };
    }

    /// <summary>A fraction as whole percent (0.3 → 30).</summary>
    public static int Percent(float fraction) => (int)Math.Round((double)(decimal)fraction * 100);
}
