using Xunit;

namespace Cartridge.Tests.Play;

/// <summary>How the player bot reads the amounts the screens show, in English and in Chinese.</summary>
public class PlayReadingTests
{
    [Theory]
    [InlineData("8.5K", 8_500)]
    [InlineData("1.2M", 1_200_000)]
    [InlineData("-3,000", -3_000)]
    [InlineData("5千", 5_000)]
    [InlineData("-7.7万", -77_000)]
    [InlineData("Pay: 12.5K", 12_500)]
    [InlineData("报酬：3亿", 300_000_000)]
    public void AShortAmountIsReadWithItsUnitOnce(string shown, double amount) => Assert.Equal(amount, PlayerBot.Amount(shown), 6);
}
