using Cartridge.Core;
using Cartridge.Rules;
using Xunit;

namespace Cartridge.Tests.Core;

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
        Assert.All(game.featureLog, item => Assert.True(item.finished && item.progress >= 1));
        Assert.Equal(11, game.missionLog.Count);
        Assert.True(game.flags.releaseReady && game.flags.devCompleted);
        Assert.True(game.releaseWeek > 0 && game.releaseWeek <= Math.Floor(company.currentWeek) + 1);
        Assert.True(game.designPoints > 0 && game.technologyPoints > game.designPoints / 2);
        Assert.False(player.working);
        Assert.Equal(CharacterState.Idle, player.state);
        // The whole development time was worked by the player alone.
        Assert.Equal(1, game.getRatioWorked(player), 6);
        Assert.Contains(company.cashLog, entry => entry.label == "Star Courier" && entry.amount == -DevelopmentRun.ConceptCost);

        run.RunWeeks(9);
        int bills = (int)Math.Floor(company.currentWeek) / 4;
        Assert.True(bills >= 3);
        Assert.Equal(bills, company.cashLog.Count(entry => entry.label == "monthly costs"));
        Assert.Equal(DevelopmentRun.FoundingCash - DevelopmentRun.ConceptCost - bills * OfficeLevelOneCost, company.cash, 6);
        Assert.Equal(company.currentWeek * 4000, run.Manager.gameTime, 6);
    }
}
