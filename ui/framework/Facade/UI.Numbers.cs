using Cartridge.Core.Localisation;
using Cartridge.Core.Tools;

namespace Cartridge.UI.Framework.Facade;

public partial class UI
{
    /// <summary>
    /// A compact number in the current language's units: in Chinese thousands up to 9,999, then ten-thousands and
    /// hundred-millions; elsewhere thousands, millions and billions. Below 1,000 the value to one decimal.
    /// </summary>
    public virtual string getShortNumberString(double value) => NumberTexts.Short(value);

    /// <summary>A number with group separators: whole numbers without decimals, others without trailing zeros.</summary>
    public virtual string getLongNumberString(double value) => NumberTexts.Long(value);

    /// <summary>"{0} %" with the value to one decimal, halves to even.</summary>
    public string getPercentNumberString(double value) =>
        ABVExtensions.format(ABVExtensions.localize("{0} %"), NumberTexts.Plain(ABVExtensions.RoundToDecimals(value, 1)));
}
