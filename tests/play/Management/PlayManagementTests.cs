using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Tests.Common;
using Cartridge.UI.Office.Tasks;
using Xunit;
using Cartridge.Tests.Play.Hosts;
using Cartridge.Tests.Play.Staff;

namespace Cartridge.Tests.Play.Management;

/// <summary>
/// The player bot's management by clicks alone: research, a custom engine and contract work, each started by the bot
/// from what the screens show; the model is read only to check the outcome. The company is founded through the screens
/// with the tutorial off, then given what it would have earned by then (the research opened, points and cash) through
/// the model, which the test says where it does.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class PlayManagementTests : IDisposable
{
    private const int Seed = 11;
    private const int MaxSteps = 4000;
    private readonly HeadlessPlay _play = new(Seed);

    public PlayManagementTests()
    {
        _play.Game.RunUntilState(GameStateSplashScreen.staticStateName);
        Services.DataStore.settings.tutorialMode = SettingsGameplay.tutorialModeDisabled;
        PlayUntil(() => _play.Bot.IsShown(PlayerBot.OfficeFloor) && Manager.company != null, "the office of the new company");
    }

    public void Dispose() => _play.Dispose();

    private static SingleInjectPre Services => SingleInjectPre.Instance;

    private static GameManager Manager => Services.GameManager;

    [Fact]
    public void TheBotResearchesBuildsAnEngineAndTakesAContractWhenCashRunsLow()
    {
        var research = Services.Research;
        var company = Manager.company;
        // Set up through the model: what the first release opens, points and cash to spend, and a newer graphics part
        // already researched, which the engine is to take in place of the older ones.
        company.researchEnabled = true;
        company.availableResearch.Add(research.CustomEngine);
        company.availableResearch.AddRange(research.GameplayItems.Take(2));
        company.researchCompleted.Add(research.TwoDGraphicsV3);
        company.researchPoints = 400;
        company.cash = 2_000_000;

        // Custom engines widen what a game can be: before them the gameplay parts are worth nothing to this studio.
        PlayUntil(() => Manager.currentResearches.Count > 0, "a research to start");
        Assert.Equal(new[] { research.CustomEngine.id }, Manager.currentResearches.Select(r => r.id));

        PlayUntil(() => Manager.currentEngineDev != null, "an engine to be built once engines are researched");
        Assert.Contains(research.CustomEngine, company.researchCompleted);
        Assert.Equal("Playbot Engine 1", Manager.currentEngineDev.name);
        var parts = Manager.currentEngineDev.parts.Select(p => p.id).ToList();
        Assert.Contains(research.TwoDGraphicsV3.id, parts);
        Assert.DoesNotContain(research.TwoDGraphicsV1.id, parts);
        Assert.DoesNotContain(research.textGraphics.id, parts);

        // Set up through the model: contract work opened, the cash down to a few months of costs, and a salary for the
        // boss, which the month's costs in the cash log are to show.
        company.flags.contractsEnabled = true;
        company.cash = 5_000;
        company.staff[0].salary = 4000;
        PlayUntil(() => Manager.currentContract != null, "a contract to be taken");
        Assert.Equal(1, _play.Bot.Part<ContractWorkHand>().Taken);
        PlayUntil(() => _play.Bot.Part<Upkeep>().Monthly > 1000, "the month's costs with the salary in the cash log");
        Assert.Equal(5000, _play.Bot.Part<Upkeep>().Monthly, 0.5);
    }

    [Fact]
    public void InTheSecondYearTheBotPaysTheFirstLevelOfVirtualRealityOnTheTaskScreen()
    {
        var company = Manager.company;
        var tasks = _play.Game.Container.Resolve<GameTaskManager>();
        var virtualReality = tasks.GetMainTaskOffer(MainTaskId.virtualReality);
        // Set up through the model: the second year, and the cash for the level. The office shows the task key from
        // the second year on when it is entered again: here after a look at the research screen, opened for it.
        company.researchEnabled = true;
        company.currentWeek = 50;
        Manager.gameTime = company.currentWeek * GameManager.SECONDS_PER_WEEK * 1000;
        company.cash = virtualReality.need + 100_000;
        // No research points: machine learning's instalments stay out of the count.
        company.researchPoints = 0;

        PlayUntil(() => tasks.GetMainTaskData(MainTaskId.virtualReality) > 0, "the first level of virtual reality to be paid");
        // A part payment leaves the level open: reaching it means the slider was taken to its end.
        Assert.Equal(1, _play.Bot.Part<TaskPlan>().Payments);

        // The level's reward pays it back: the super intelligence's first level (it opens marketing) follows, whole,
        // before the headquarters, and nothing more of it.
        PlayUntil(() => tasks.GetMainTaskData(MainTaskId.artificialIntelligence) > 0, "the first level of the super intelligence to be paid");
        Assert.Equal(2, _play.Bot.Part<TaskPlan>().Payments);
        Assert.False(_play.Bot.Part<TaskPlan>().IsWanted(_play.Bot, TaskPlan.SuperAi));
    }

    [Fact]
    public void MachineLearningAndResearchTakeTurnsWithThePointsUntilContractWorkIsPaidFor()
    {
        var research = Services.Research;
        var company = Manager.company;
        var tasks = _play.Game.Container.Resolve<GameTaskManager>();
        var plan = _play.Bot.Part<TaskPlan>();
        // Set up through the model: the second year with the research opened and custom engines on offer, and points
        // for machine learning's first level (150), the engines and a good part of the second level (500), and cash.
        company.researchEnabled = true;
        company.availableResearch.Add(research.CustomEngine);
        company.currentWeek = 50;
        Manager.gameTime = company.currentWeek * GameManager.SECONDS_PER_WEEK * 1000;
        company.researchPoints = 400;
        company.cash = 1_000_000;
        bool engines() => company.researchCompleted.Contains(research.CustomEngine) || Manager.currentResearches.Any(r => r.id == research.CustomEngine.id);

        // The first level is due at once; then research takes its turn, and the rest goes to the second level.
        PlayUntil(() => tasks.GetMainTaskOffer(MainTaskId.machineLearning) is { level: 1, min: > 0 }, "the first level paid and an instalment of the second");
        Assert.Equal(2, plan.Payments);
        Assert.True(engines(), "research had no turn between the payments");
        Assert.Equal(400 - 150 - research.getPointsCost(research.CustomEngine), tasks.GetMainTaskOffer(MainTaskId.machineLearning).min);
        Assert.True(plan.SavesPoints(_play.Bot));

        // Set up through the model: points for the rest of the level. Research wants none of them, and after a quarter
        // the turn is machine learning's again; with the level paid, research has the points to itself.
        company.researchPoints = 300;
        PlayUntil(() => tasks.GetMainTaskData(MainTaskId.machineLearning) == 2, "the second level to be paid");
        Assert.Equal(3, plan.Payments);
        PlayUntil(() => !plan.SavesPoints(_play.Bot), "the third level, paid in cash, to be seen");
        Assert.False(plan.MachineLearningsTurn(_play.Bot));
    }

    private void PlayUntil(Func<bool> done, string what)
    {
        for (int step = 0; !done(); step++)
        {
            if (step > MaxSteps) Assert.Fail("The bot did not bring " + what + $" (moves {string.Join(",", _play.Bot.MovesBy.Select(m => m.Key + "=" + m.Value))})" + "; last moves:\n" + string.Join("\n", _play.Bot.Journal));
            _play.Bot.Step();
        }
    }
}
