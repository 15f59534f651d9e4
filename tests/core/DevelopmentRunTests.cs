using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Rules.Staff;
using Xunit;

namespace Cartridge.Tests.Core;

[Collection(GameWorldCollection.Name)]
public class DevelopmentRunTests
{
    private const double OfficeLevelOneCost = 1000.0000149011612;

    [Fact]
    public void AFoundedCompanyDevelopsAndReleasesAGameThenTheWeeksRunOn()
    {
        using var run = new DevelopmentRun();
        var company = run.Company;
        var player = company.staff[0];
        Assert.Contains(run.Pc, company.licencedPlatforms);

        run.DevelopNewGame();
        var game = company.currentGame;
        Assert.Equal(GameManagerState.GameDefinition, run.Manager.state);
        Assert.Equal("Game #1", game.title);

        Assert.True(run.RunUntil(() => company.gameLog.Count == 1 && run.Manager.isIdle()), "the game was not released");

        Assert.Equal(new[]
        {
            Notification.tagGameDefinition, Notification.tagFeatureList, Notification.tagFeatureList, Notification.tagFeatureList,
            Notification.tagReleaseGame,
        }, run.Answered);
        Assert.Equal(new[] { "S1M1", "S1M2", "S1M3" }, run.OfferedStages[0]);
        Assert.Equal(new[] { "S2M1", "S2M2", "S2M3" }, run.OfferedStages[1]);
        Assert.Equal(new[] { "S3M1", "S3M2", "S3M3" }, run.OfferedStages[2]);

        Assert.Same(game, company.gameLog[0]);
        Assert.Null(company.currentGame);
        Assert.Equal(GameState.released, game.state);
        Assert.Equal(new[] { "Preparation", "S1M1", "S1M2", "S1M3", "S2M1", "S2M2", "S2M3", "S3M1", "S3M2", "S3M3", "BugFixing" },
            game.featureLog.Select(item => item.id));
        Assert.All(game.featureLog, item => Assert.True(item.finished));
        // Every item ran to its end but the bug fixing, which the release button closed.
        Assert.All(game.featureLog.SkipLast(1), item => Assert.True(item.progress >= 1));
        Assert.True(game.flags.finished);
        Assert.Equal(11, game.missionLog.Count);
        Assert.True(game.flags.releaseReady && game.flags.devCompleted);
        Assert.True(game.releaseWeek > 0 && game.releaseWeek <= Math.Floor(company.currentWeek) + 1);
        Assert.True(game.designPoints > 0 && game.technologyPoints > game.designPoints / 2);
        Assert.False(player.working);
        Assert.Equal(CharacterState.Idle, player.state);
        // The player alone was on every item for the whole development time; the time on an item counts also while the
        // player sits back or thinks, the development time only while someone types or draws.
        Assert.True(game.getRatioWorked(player) >= 1);
        Assert.Contains(company.cashLog, entry => entry.label == "Star Courier" && entry.amount == -DevelopmentRun.ConceptCost);

        // The game is reviewed at release and sells from the week after.
        Assert.InRange(game.score, 1, 10);
        Assert.Equal(4, game.reviews.Count);
        Assert.True(game.totalSalesCash > 0, "no sales potential");

        run.RunWeeks(9);
        int bills = (int)Math.Floor(company.currentWeek) / 4;
        Assert.True(bills >= 3);
        Assert.Equal(bills, company.cashLog.Count(entry => entry.label == "monthly costs"));
        double sales = company.cashLog.Where(entry => entry.label == "Star Courier sales").Sum(entry => entry.amount);
        Assert.True(sales > 0, "nothing was sold");
        Assert.Equal(game.revenue, sales, 6);
        Assert.Equal(DevelopmentRun.FoundingCash - DevelopmentRun.ConceptCost - bills * OfficeLevelOneCost + sales, company.cash, 6);
        Assert.Equal(company.currentWeek * 4000, run.Manager.gameTime, 6);
    }

    [Theory]
    [InlineData(ReloadPoint.StartOfDevelopment)]
    [InlineData(ReloadPoint.IdleAfterRelease)]
    public void AReloadedAutosaveGoesOnExactlyAsTheRunThatNeverLoaded(ReloadPoint point)
    {
        string straight = Play(point, reload: false);
        string reloaded = Play(point, reload: true);

        Assert.Equal(straight, reloaded);
    }

    public enum ReloadPoint
    {
        StartOfDevelopment,
        IdleAfterRelease,
    }

    // Founds, develops and releases a game, reloads the autosave just written at the given point (or not), then develops
    // and releases a second game and lets the weeks run; the outcome is every value a divergence would show in.
    private static string Play(ReloadPoint point, bool reload)
    {
        using var run = new DevelopmentRun();
        var founded = run.Company;
        run.DevelopNewGame();
        if (point == ReloadPoint.StartOfDevelopment)
        {
            Assert.True(run.RunUntil(() => run.Answered.Count == 1));
            if (reload) ReloadAutosave(run, founded, GameManagerState.GameDefinition);
        }
        Assert.True(run.RunUntil(() => run.Company.gameLog.Count == 1 && run.Manager.isIdle()), "the first game was not released");
        if (point == ReloadPoint.IdleAfterRelease)
        {
            double due = run.Company.autoSaveDate;
            Assert.True(run.RunUntil(() => run.Company.autoSaveDate != due), "no autosave came");
            Assert.True(run.Company.randomCalled > 0);
            if (reload) ReloadAutosave(run, founded, GameManagerState.Idle);
        }
        run.RunWeeks(6);
        run.DevelopNewGame();
        Assert.True(run.RunUntil(() => run.Company.gameLog.Count == 2 && run.Manager.isIdle()), "the second game was not released");
        run.RunWeeks(10);

        var company = run.Company;
        var games = company.gameLog.Select(game => string.Join(",", game.title, game.releaseWeek, game.designPoints, game.technologyPoints,
            game.costs, string.Join("+", game.featureLog.Select(item => item.id)), game.topic?.id, game.platforms.Single().id));
        // Every field of every staff member's record: a field the save lost would show here as well as in the draws.
        string staff = RecordJson.Serialize(company.staff.Select(member => member.save()).ToList());
        string drawn = company.randomCalled + ":" + string.Join(",", Enumerable.Range(0, 3).Select(_ => company.getRandom().ToString("R")));
        return string.Join(" | ", company.cash.ToString("R"), company.currentWeek.ToString("R"), run.Manager.gameTime.ToString("R"),
            company.cashLog.Count, string.Join(";", games), staff, drawn);
    }

    private static void ReloadAutosave(DevelopmentRun run, Company founded, GameManagerState savedState)
    {
        var before = run.Company;
        var summary = run.Manager.getSaveGame();
        // The summary's time is the injected wall clock's, not the machine's.
        Assert.Equal(run.World.WallClock.LocalNow, summary.saveTime);
        run.Reload();
        Assert.Equal(summary.currentWeek, run.Company.currentWeek);
        Assert.NotSame(before, run.Company);
        Assert.Equal(GameManager.AutoSaveSlot, run.Company.slot);
        Assert.Equal((founded.uid, "Orbit Works"), (run.Company.uid, run.Company.name));
        Assert.Equal(savedState == GameManagerState.GameDefinition ? 2 : 5, run.Answered.Count);
        Assert.False(run.Manager.loadInProgress);
        Assert.False(run.Manager.isGamePaused());
    }
}
