/*
 * Checks the calculations behind the console screen without starting a game: what a design costs,
 * which looks are on offer, and which body an image name stands for. Used bodies are switches in
 * the company's flags, and listing the looks can change them, so each case builds its own flags.
 */
using Cartridge.Core.Model;
using Cartridge.Rules.Market;
using Cartridge.Rules.Technology;
using Cartridge.UI.Management;
using Xunit;

namespace Cartridge.Tests.UI.Management;

/// <summary>The console screen's sums: the price table and the looks still free.</summary>
public class ConsoleDesignTests
{
    private static readonly Research Catalogue = new();

    /// <summary>
    /// Slider 50 gives 10 + 5 = 15 million. Values outside 0 to 100 count as the nearer end, and a
    /// null feature list adds nothing.
    /// </summary>
    [Theory]
    // slider 0..100: the quality budget after the ease, in whole millions, on 10 million.
    [InlineData(0, 11_000_000)]
    [InlineData(50, 15_000_000)]
    [InlineData(75, 20_000_000)]
    [InlineData(100, 30_000_000)]
    [InlineData(150, 30_000_000)]
    [InlineData(-5, 11_000_000)]
    public void TheQualityBudgetRunsFromOneToTwentyMillion(double slider, double cost) =>
        Assert.Equal(cost, ConsoleDesign.ConsoleCost(Catalogue, null, slider));

    [Fact]
    public void FeaturesAddAHundredTimesTheirEngineCosts()
    {
        var features = new[] { new ResearchItem { id = "a", engineCost = 20_000 }, new ResearchItem { id = "b", engineCost = 30_000 } };
        // (20,000 + 30,000) x 100 = 5 million, on top of the 11 million due at slider 0.
        Assert.Equal(16_000_000, ConsoleDesign.ConsoleCost(Catalogue, features, 0));
    }

    private static string Looks(CompanyFlagsType flags) =>
        string.Join(" ", ConsoleDesign.getUnusedCustomConsoles(flags).Select(look => $"{look.displayCount}:{look.id}.{look.variation}"));

    /// <summary>
    /// With body 1 used, bodies 2 and 3 fill the six places and body 4 is left out. The leading
    /// number counts places, not bodies.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "1:1.1 2:1.2 3:1.3 4:2.1 5:2.2 6:2.3")]
    [InlineData(new[] { 1 }, "1:2.1 2:2.2 3:2.3 4:3.1 5:3.2 6:3.3")]
    [InlineData(new[] { 1, 2, 3 }, "1:4.1 2:4.2")]
    [InlineData(new[] { 2, 3, 4 }, "1:1.1 2:1.2 3:1.3")]
    public void TheLookListHoldsTheUnusedBodiesUpToSix(int[] used, string looks)
    {
        var flags = new CompanyFlagsType();
        foreach (int body in used) flags.boolFlags[ConsoleDesign.UsedSwitch(body)] = true;
        Assert.Equal(looks, Looks(flags));
    }

    [Fact]
    public void WithEveryBodyUsedTheSwitchesAreClearedAndTheListStartsAgain()
    {
        var flags = new CompanyFlagsType();
        for (int body = 1; body <= 4; body++) flags.boolFlags[ConsoleDesign.UsedSwitch(body)] = true;
        // Looks has to run before the switches are checked, because listing is what clears them.
        Assert.Equal("1:1.1 2:1.2 3:1.3 4:2.1 5:2.2 6:2.3", Looks(flags));
        Assert.All(Enumerable.Range(1, 4), body => Assert.False(flags.boolFlags[ConsoleDesign.UsedSwitch(body)]));
        Assert.Equal("custom4V2.png", new ConsoleType(4, 2).GetSpriteName());
    }

    [Theory]
    [InlineData("custom3V2.png", 3)]
    [InlineData("./images/custom4V1.png", 4)]
    [InlineData("box", null)]
    [InlineData(null, null)]
    public void ALooksBodyIsReadFromItsImageName(string name, int? body) => Assert.Equal(body, ConsoleType.BodyOf(name));
}
