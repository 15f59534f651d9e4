using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Xunit;
using Cartridge.Tests.Play.Hosts;
using Cartridge.Tests.Play.Staff;

namespace Cartridge.Tests.Play.Management;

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

    // The headquarters with both labs, the office in its main zone.
    private void SaveHeadquarters(double cash, Action<SingleInjectPre, Company> more) => SaveHeadquartersIn(_data.Path, cash, more);

    private static void SaveHeadquartersIn(string data, double cash, Action<SingleInjectPre, Company> more) => PreparedCompany.Save(data, "Lab Works", (s, company) =>
    {
        company.cash = cash;
        company.currentLevel = 4;
        company.maxStaff = 7;
        company.flags.hwLabUnlocked = true;
        company.flags.rndLabUnlocked = true;
        company.flags.currentZone = 1;
        more(s, company);
    }, founded: true);

    private static LabPlan PlayUntilBothLabsAreSeen(HeadlessPlay play)
    {
        var lab = play.Bot.Part<LabPlan>();
        bool Done() => lab.Seen.Count == 2 && Manager?.company?.flags.currentZone == 1 && play.Bot.IsShown(PlayerBot.OfficeFloor);
        for (int step = 0; !Done(); step++)
        {
            if (step > MaxSteps) Assert.Fail("The bot did not visit both labs and come back; last moves:\n" + string.Join("\n", play.Bot.Journal));
            play.Bot.Step();
        }
        return lab;
    }

    // Rich: six years of a quarter of the R&D lab's top budget are spare beside a year of costs, so its smallest
    // project starts on a quarter; middling (three years of a quarter spare, not six): no project is begun, but one
    // running keeps its quarter; poor: nothing is spare, so the lab is turned down to nothing even with a project on.
    // Either way the hardware lab, with no project open to it, costs nothing, and the office is back in its main zone.
    [Theory]
    [InlineData(60_000_000, false, 0.25)]
    [InlineData(35_000_000, false, 0)]
    [InlineData(35_000_000, true, 0.25)]
    [InlineData(3_000_000, false, 0)]
    [InlineData(3_000_000, true, 0)]
    public void TheBotFundsAndStartsTheLabsAsItsCashAllowsAndComesBackToTheMainOffice(double cash, bool running, double rndShare)
    {
        string smallest = null;
        SaveHeadquarters(cash, (s, company) =>
        {
            company.flags.hwBudget = LeftBudget;
            company.flags.rndBudget = LeftBudget;
            var projects = s.General.getAvailableProjects(company, GameManager.RndLabZone).OrderBy(p => p.pointsCost ?? 0).ToList();
            smallest = projects[0].id;
            // A project already on is the largest, so that it cannot be taken for one the bot began.
            if (running) s.GameManager.startProject(projects[^1]);
        });
        using var play = new HeadlessPlay(5, _data.Path);
        var lab = PlayUntilBothLabsAreSeen(play);

        var flags = Manager.company.flags;
        Assert.Null(Manager.currentHwProject);
        Assert.Equal(0, flags.hwBudget);
        Assert.Equal(rndShare, flags.rndBudget, SliderPixel);
        bool begun = !running && rndShare > 0;
        Assert.Equal(begun ? 1 : 0, lab.ProjectsAsked);
        if (begun) Assert.Equal(smallest, Manager.currentRnDProject?.id);
        else if (running) Assert.NotEqual(smallest, Manager.currentRnDProject?.id);
        else Assert.Null(Manager.currentRnDProject);
    }

    // A rich headquarters with both labs open and an engine of a few parts: what a player of many games reaches, whose
    // level opens the hardware research a first game keeps locked.
    private static void ConsoleReady(SingleInjectPre s, Company company)
    {
        company.researchCompleted.Add(s.Research.CustomEngine);
        company.researchCompleted.Add(s.Research.TwoDGraphicsV3);
    }

    /// <summary>A data folder holding that headquarters, saved; the caller deletes it.</summary>
    internal static string AConsoleReadyHeadquarters()
    {
        string data = Directory.CreateTempSubdirectory("cartridge-labs-").FullName;
        SaveHeadquartersIn(data, 60_000_000, ConsoleReady);
        return data;
    }

    // The hardware lab, idle with no own console on the market and cash for twice a console beside a year of costs:
    // the console screen, from the lab's menu, makes one of the most advanced part of each kind the studio has.
    [Fact]
    public void TheIdleHardwareLabDesignsAConsoleOfTheBestPartsWhenTheCashAllows()
    {
        SaveHeadquarters(60_000_000, ConsoleReady);
        using var play = new HeadlessPlay(5, _data.Path);
        PlayUntilBothLabsAreSeen(play);

        var research = SingleInjectPre.Instance.Research;
        var project = Manager.currentHwProject;
        Assert.Equal(GameManager.CustomConsoleId, project?.id);
        Assert.Equal("Playbot Console 1", project.name);
        Assert.Contains(research.TwoDGraphicsV3.id, project.features);
        Assert.DoesNotContain(research.TwoDGraphicsV1.id, project.features);
        Assert.DoesNotContain(research.textGraphics.id, project.features);
        Assert.Equal(1, play.Bot.Part<ConsoleHand>().Designed);
        // A middle quality budget.
        Assert.Equal(0.5, project.qF, SliderPixel);
        // The lab works on it at the share its cash allows, not at nothing.
        Assert.True(Manager.company.flags.hwBudget > 0);
    }
}
