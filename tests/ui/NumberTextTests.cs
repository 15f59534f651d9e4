using System.Globalization;
using Xunit;

namespace Cartridge.Tests.UI;

public class NumberTextTests
{
    private readonly Cartridge.UI.Framework.UI _ui = new();

    [Theory]
    [InlineData(999.96, "1000")]
    [InlineData(2500, "2.5K")]
    [InlineData(9999, "10K")]
    [InlineData(12345, "1.2W")]
    [InlineData(150_000_000, "1.5WW")]
    [InlineData(-2500, "-2.5K")]
    [InlineData(0.04, "0")]
    [InlineData(-0.04, "0")]
    [InlineData(12.5, "12.5")]
    [InlineData(1_234_567, "123.5W")]
    [InlineData(123_456_789_000, "1,234.6WW")]
    public void ShortNumbers(double value, string expected) => Assert.Equal(expected, _ui.getShortNumberString(value));

    [Theory]
    [InlineData(1234, "1,234")]
    [InlineData(1234.5, "1,234.5")]
    [InlineData(-5, "-5")]
    [InlineData(0.25, "0.25")]
    [InlineData(2.001, "2.")]
    [InlineData(1_000_000, "1,000,000")]
    public void LongNumbers(double value, string expected) => Assert.Equal(expected, _ui.getLongNumberString(value));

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
