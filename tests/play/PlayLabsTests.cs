using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Xunit;

namespace Cartridge.Tests.Play;

/// <summary>
/// The player bot at the headquarters' labs, by clicks alone: a saved company at the headquarters with both labs open,
/// idle and left on a high budget (made through the model, then continued from the start screen as a player would)
/// is visited lab by lab; the model is read only to check the outcome.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class PlayLabsTests : IDisposable
{
    private const int MaxSteps = 3000;
    private const double LeftBudget = 0.8;
    private const double SliderPixel = 0.01;
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    private static GameManager Manager => SingleInjectPre.Instance?.GameManager;

    // Rich: a quarter of the R&D lab's top budget for a year is spare beside a year of costs, so its smallest project
    // starts on a quarter; poor: nothing is spare, so no project starts and both labs are turned down to nothing.
    // Either way the hardware lab, with no project open to it, costs nothing, and the office is back in its main zone.
    [Theory]
    [InlineData(30_000_000, 0.25)]
    [InlineData(3_000_000, 0)]
    public void TheBotFundsAndStartsTheLabsAsItsCashAllowsAndComesBackToTheMainOffice(double cash, double rndShare)
    {
        string smallest = null;
        PreparedCompany.Save(_data.Path, "Lab Works", (s, company) =>
        {
            company.cash = cash;
            company.currentLevel = 4;
            company.maxStaff = 7;
            company.flags.hwLabUnlocked = true;
            company.flags.rndLabUnlocked = true;
            company.flags.hwBudget = LeftBudget;
            company.flags.rndBudget = LeftBudget;
            company.flags.currentZone = 1;
            smallest = s.General.getAvailableProjects(company, GameManager.RndLabZone).OrderBy(p => p.pointsCost ?? 0).First().id;
        }, founded: true);
        using var play = new HeadlessPlay(5, _data.Path);
        var lab = play.Bot.Part<LabPlan>();
        bool Done() => lab.Visits >= 2 && Manager?.company?.flags.currentZone == 1 && play.Bot.IsShown(PlayerBot.OfficeFloor);
        for (int step = 0; !Done(); step++)
        {
            if (step > MaxSteps) Assert.Fail("The bot did not visit both labs and come back; last moves:\n" + string.Join("\n", play.Bot.Journal));
            play.Bot.Step();
        }

        var flags = Manager.company.flags;
        Assert.Null(Manager.currentHwProject);
        Assert.Equal(0, flags.hwBudget);
        Assert.Equal(rndShare, flags.rndBudget, SliderPixel);
        if (rndShare > 0)
        {
            Assert.Equal(1, lab.ProjectsAsked);
            Assert.Equal(smallest, Manager.currentRnDProject?.id);
        }
        else
        {
            Assert.Equal(0, lab.ProjectsAsked);
            Assert.Null(Manager.currentRnDProject);
        }
    }
}
