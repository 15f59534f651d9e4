/*
 * Pins the texts the UI facade makes for short, long and percentage numbers. The unit of a short
 * number is picked from the value before rounding, so 999,999 is still below a million and reads
 * 1,000K, not 1M. The short-number tests go through In, which switches the translation language
 * around the call and restores it afterwards.
 */
using System.Globalization;
using Kestrune.Common.Localisation;
using Xunit;

namespace Cartridge.Tests.UI;

public class NumberTextTests
{
    /// <summary>
    /// The facade is built directly, without starting a game, because the number methods are called
    /// on their own.
    /// </summary>
    private readonly Cartridge.UI.Framework.Facade.UI _ui = new();

    // English counts in thousands, millions and billions; the threshold test comes before the rounding.
    [Theory]
    [InlineData(999.96, "1000")]
    [InlineData(2500, "2.5K")]
    [InlineData(9999, "10K")]
    [InlineData(12345, "12.3K")]
    [InlineData(646_000, "646K")]
    [InlineData(999_999, "1,000K")]
    [InlineData(1_234_567, "1.2M")]
    [InlineData(150_000_000, "150M")]
    [InlineData(2_500_000_000, "2.5B")]
    [InlineData(-2500, "-2.5K")]
    [InlineData(-1_500_000, "-1.5M")]
    [InlineData(0.04, "0")]
    [InlineData(-0.04, "0")]
    [InlineData(12.5, "12.5")]
    [InlineData(1_234_567_000_000, "1,234.6B")]
    public void ShortNumbersInEnglish(double value, string expected) =>
        Assert.Equal(expected, In(ExtendedSystemLanguage.English, () => _ui.getShortNumberString(value)));

    // Chinese counts thousands up to 9,999, then ten-thousands (万) and hundred-millions (亿).
    [Theory]
    [InlineData(999.96, "1000")]
    [InlineData(2500, "2.5千")]
    [InlineData(9999, "10千")]
    [InlineData(12345, "1.2万")]
    [InlineData(646_000, "64.6万")]
    [InlineData(1_234_567, "123.5万")]
    [InlineData(150_000_000, "1.5亿")]
    [InlineData(-2500, "-2.5千")]
    [InlineData(12.5, "12.5")]
    [InlineData(123_456_789_000, "1,234.6亿")]
    public void ShortNumbersInChinese(double value, string expected) =>
        Assert.Equal(expected, In(ExtendedSystemLanguage.Chinese, () => _ui.getShortNumberString(value)));

    // The translation store is per thread; the thread goes back to English for the tests that run on it next.
    internal static string In(ExtendedSystemLanguage language, Func<string> text)
    {
        var supported = Loca.SupportedLanguages;
        // The requested language has to be on the supported list before the switch; the earlier
        // list is kept to be put back.
        Loca.SupportedLanguages = new List<ExtendedSystemLanguage> { ExtendedSystemLanguage.English, language };
        Loca.SwitchLanguageAndReloadFromDisk(language);
        try
        {
            // The text is passed as a function so that it is made here, while the language is
            // switched.
            return text();
        }
        finally
        {
            // This runs even when the call throws. English is loaded while the temporary list,
            // which contains it, still applies; only then does the earlier list return.
            Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);
            Loca.SupportedLanguages = supported;
        }
    }

    [Theory]
    [InlineData(1234, "1,234")]
    [InlineData(1234.5, "1,234.5")]
    [InlineData(-5, "-5")]
    [InlineData(0.25, "0.25")]
    [InlineData(2.001, "2.")]
    [InlineData(1_000_000, "1,000,000")]
    public void LongNumbers(double value, string expected) => Assert.Equal(expected, _ui.getLongNumberString(value));

    /// <summary>
    /// 12.25 has an exact binary form, so it is a true tie, and the expected 12.2 shows that it
    /// does not round up.
    /// </summary>
    [Theory]
    [InlineData(12.345, "12.3 %")]
    [InlineData(12.25, "12.2 %")]
    [InlineData(100, "100 %")]
    public void Percentages(double value, string expected) => Assert.Equal(expected, _ui.getPercentNumberString(value));

    [Fact]
    public void TheTextsDoNotFollowTheMachinesCulture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German swaps the two separators, so a text that followed the culture would read
            // 1.234,5 or 2,5K and fail.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("1,234.5", _ui.getLongNumberString(1234.5));
            Assert.Equal("2.5K", _ui.getShortNumberString(2500));
            Assert.Equal("12.3 %", _ui.getPercentNumberString(12.345));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
