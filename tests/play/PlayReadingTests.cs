/*
 * Checks text-to-number reading in two theories without a running game: PlayerBot.Amount on short
 * figures, and Sentence on whole sentences, where recognition and figure are asserted separately.
 */
using Xunit;

namespace Cartridge.Tests.Play;

/// <summary>How the player bot reads the amounts the screens show, in English and in Chinese.</summary>
public class PlayReadingTests
{
    /// <summary>
    /// A unit counts only when no ASCII letter follows it: "18.2K this week" gives 18.2 * 1,000,
    /// while "5 Months" stays 5.
    /// </summary>
    [Theory]
    [InlineData("8.5K", 8_500)]
    [InlineData("1.2M", 1_200_000)]
    [InlineData("-3,000", -3_000)]
    [InlineData("5千", 5_000)]
    [InlineData("-7.7万", -77_000)]
    [InlineData("Pay: 12.5K", 12_500)]
    [InlineData("报酬：3亿", 300_000_000)]
    [InlineData("18.2K this week", 18_200)]
    [InlineData("5 Months", 5)]
    [InlineData("1.5万/周", 15_000)]
    public void AShortAmountIsReadWithItsUnitOnce(string shown, double amount) => Assert.Equal(amount, PlayerBot.Amount(shown), 6);

    /// <summary>
    /// The "12K cash" row also ends in cash but must not match, so the wording before the figure
    /// matters.
    /// </summary>
    [Theory]
    [InlineData("Still needed for the next level's reward: 1.2M cash", 1_200_000, true)]
    [InlineData("Still needed for the next level's reward: 800 research points", 800, false)]
    [InlineData("This payment: 12K cash", 12_000, false)]
    [InlineData("解锁下一级奖励还需要投入：3.5亿资金", 350_000_000, true)]
    [InlineData("解锁下一级奖励还需要投入：120万资金", 1_200_000, true)]
    public void ASentenceIsKnownByItsKeyAndItsFigureReadWithTheUnitAfterIt(string shown, double amount, bool isCashNeed)
    {
        // The English key must also recognise the Chinese rows.
        Assert.Equal(isCashNeed, Sentence.Matches(shown, "Still needed for the next level's reward: {0} cash"));
        Assert.Equal(amount, Sentence.Amount(shown), 6);
    }
}
