using System.Globalization;
using Cartridge.Core.Tools;
using Kestrune.Common.Localisation;

namespace Cartridge.Core.Localisation;

/// <summary>Numbers as the current language writes them: compact with its units, or in full with group separators.</summary>
public static class NumberTexts
{
    // English and Chinese both group by thousands with "," and write "." as the decimal point; one fixed format
    // keeps every number the same whatever culture the machine runs in.
    private static readonly NumberFormatInfo numberFormat = CultureInfo.InvariantCulture.NumberFormat;

    // Chinese counts large numbers in ten-thousands (万) and hundred-millions (亿); English would read those units
    // as "64.6W", so it counts in thousands, millions and billions. Both start at 1,000 with "K".
    private static readonly (double divisor, string key)[] tenThousandUnits = { (100_000_000, "{0}WW"), (10_000, "{0}W"), (1_000, "{0}K") };
    private static readonly (double divisor, string key)[] thousandUnits = { (1_000_000_000, "{0}B"), (1_000_000, "{0}M"), (1_000, "{0}K") };

    private static bool countsInTenThousands =>
        Loca.CurrentLanguage is ExtendedSystemLanguage.Chinese or ExtendedSystemLanguage.ChineseSimplified or ExtendedSystemLanguage.ChineseTraditional;

    /// <summary>
    /// A compact number in the current language's units: in Chinese thousands up to 9,999, then ten-thousands and
    /// hundred-millions; elsewhere thousands, millions and billions. Below 1,000 the value to one decimal.
    /// </summary>
    public static string Short(double value)
    {
        double a = Math.Abs(value);
        string key = null;
        double divisor = 1;
        foreach (var unit in countsInTenThousands ? tenThousandUnits : thousandUnits)
        {
            if (a < unit.divisor) continue;
            (divisor, key) = unit;
            break;
        }

        if (key != null)
        {
            string text = ABVExtensions.format(ABVExtensions.localize(key), Long(ABVExtensions.RoundToDecimals(value / divisor, 1)));
            if (!string.IsNullOrEmpty(text)) return text;
        }
        return Plain(ABVExtensions.RoundToDecimals(value, 1));
    }

    /// <summary>A number with group separators: whole numbers without decimals, others without trailing zeros.</summary>
    public static string Long(double value)
    {
        string text = value.ToString("N2", numberFormat);
        if (value == Math.Floor(value) && !double.IsInfinity(value)) return text.Substring(0, text.Length - 3);
        return text.TrimEnd('0');
    }

    /// <summary>The number as it stands, never "-0".</summary>
    public static string Plain(double value) => (value == 0 ? 0 : value).ToString(numberFormat);
}
