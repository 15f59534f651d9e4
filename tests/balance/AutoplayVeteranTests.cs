using Cartridge.Tests.Core;
using Cartridge.UI.Framework.SelectionItems;
using Xunit;
using Xunit.Abstractions;

namespace Cartridge.Tests.Balance;

/// <summary>
/// The sensible autoplay as a player whose earlier games earned the achievement level that opens the hardware lab's
/// research: the new company starts as such a player's does, and its headquarters designs and releases a console.
/// </summary>
[Collection(GameWorldCollection.Name)]
public class AutoplayVeteranTests
{
    private const int PlayerLevel = SelectionItemProject.HardwareUnlockLevel + 1;
    // Seed 1234 releases its first console in year 32.
    private const int ConsoleByYear = 32;

    private readonly ITestOutputHelper _output;

    public AutoplayVeteranTests(ITestOutputHelper output)
    {
        _output = output;
    }

    [Fact]
    public void AnExperiencedPlayersStudioGetsTheHardwareLabAndReleasesAConsole()
    {
        using var play = new Autoplay(1234, playerLevel: PlayerLevel);
        var settings = play.World.DataStore.settings;
        Assert.Equal(PlayerLevel, settings.achievementCurrentLevel);
        Assert.NotEmpty(play.World.DataStore.getAchievements().achieved);
        // Such a player's new company starts in the third office with the level's money.
        Assert.Equal(3, play.Company.currentLevel);
        Assert.True(play.Company.cash >= 5_000_000, "cash " + play.Company.cash);

        var company = play.Company;
        for (int year = 1; year <= ConsoleByYear && !company.licencedPlatforms.Any(platform => platform.isCustom); year++) play.Play(year);
        _output.WriteLine("year " + play.Years.Count + ": " + AutoplayEvents.LateGame(play));

        Assert.Contains(SelectionItemProject.HardwareId, play.LabProjects);
        Assert.True(company.flags.hwLabUnlocked, "the hardware lab was never taken");
        Assert.Contains(company.licencedPlatforms, platform => platform.isCustom && platform.name == "Console 1");
    }
}
