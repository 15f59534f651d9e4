using System.Globalization;
using Cartridge.Core.Tools;

namespace Cartridge.UI.Framework;

public partial class UI
{
    // English and Chinese both group by thousands with "," and write "." as the decimal point; one fixed format
    // keeps every number the same whatever culture the machine runs in.
    private static readonly NumberFormatInfo numberFormat = CultureInfo.InvariantCulture.NumberFormat;

    /// <summary>A compact number: thousands "K" (up to 9,999), ten-thousands "W", hundred-millions "WW".</summary>
    public virtual string getShortNumberString(double value)
    {
        double a = Math.Abs(value);
        string key = null;
        double divisor = 1;
        if (a >= 100_000_000)
        {
            key = "{0}WW";
            divisor = 100_000_000;
        }
        else if (a >= 10_000)
        {
            key = "{0}W";
            divisor = 10_000;
        }
        else if (a >= 1_000)
        {
            key = "{0}K";
            divisor = 1_000;
        }

        if (key != null)
        {
            string text = ABVExtensions.format(ABVExtensions.localize(key),
                getLongNumberString(ABVExtensions.RoundToDecimals(value / divisor, 1)));
            if (!string.IsNullOrEmpty(text)) return text;
        }
        return PlainNumber(ABVExtensions.RoundToDecimals(value, 1));
    }

    /// <summary>A number with group separators: whole numbers without decimals, others without trailing zeros.</summary>
    public virtual string getLongNumberString(double value)
    {
        string text = value.ToString("N2", numberFormat);
        if (value == Math.Floor(value) && !double.IsInfinity(value)) return text.Substring(0, text.Length - 3);
        return text.TrimEnd('0');
    }

    /// <summary>"{0} %" with the value to one decimal, halves to even.</summary>
    public string getPercentNumberString(double value) =>
        ABVExtensions.format(ABVExtensions.localize("{0} %"), PlainNumber(ABVExtensions.RoundToDecimals(value, 1)));

    private static string PlainNumber(double value) => (value == 0 ? 0 : value).ToString(numberFormat);
}
