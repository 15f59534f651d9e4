using Cartridge.Core.Simulation;
using Cartridge.Tests.Core;
using Cartridge.UI.Management;
using Xunit;

namespace Cartridge.Tests.Balance;

/// <summary>
/// The sensible autoplay in the headquarters' hardware lab: it designs a console through the console screen's sums and
/// project when it can pay for it twice over, funds the lab while the console is built, and designs no second one
/// while its own is on sale.
/// </summary>
[Collection(GameWorldCollection.Name)]
public class AutoplayLabTests
{
    [Fact]
    public void TheHardwareLabBuildsOneConsoleAtATimeWhenTheStudioCanAffordIt()
    {
        using var play = new Autoplay(1234);
        var company = play.Company;
        company.currentLevel = 4;
        company.flags.hwLabUnlocked = true;
        // Console parts are engine parts: the studio builds its own engines and has researched a sound.
        var research = play.World.Research;
        company.researchCompleted.Add(research.CustomEngine);
        company.researchCompleted.Add(research.mono);
        company.cash = 15_000_000;
        play.Step();
        // Less than twice the cheapest console: nothing is designed and the idle lab costs nothing.
        Assert.Null(play.Manager.currentHwProject);
        Assert.Equal(0, company.flags.hwBudget);

        company.cash = 200_000_000;
        play.Step();
        var project = play.Manager.currentHwProject;
        Assert.NotNull(project);
        Assert.Equal(GameManager.CustomConsoleId, project.id);
        Assert.True(project.pointsCost > 0, "a console of no points would never be built");
        var features = research.getAllItems().Where(item => project.features.Contains(item.id)).ToList();
        Assert.NotEmpty(features);
        double cost = ConsoleDesign.ConsoleCost(research, features, 50);
        Assert.Contains(company.cashLog, entry => entry.amount == -cost && entry.label == "Console 1 costs");
        Assert.True(company.flags.hwBudget > 0, "the lab builds the console only with a budget");

        play.Step();
        Assert.Equal(1, play.ConsolesDesigned);
        play.Manager.finishProject(project);
        for (int i = 0; i < 20; i++) play.Step();
        Assert.Contains(company.licencedPlatforms, platform => platform.isCustom && platform.name == "Console 1");
        // The console on sale is the studio's: no second design while it sells.
        Assert.Equal(1, play.ConsolesDesigned);
        Assert.Null(play.Manager.currentHwProject);
    }
}
