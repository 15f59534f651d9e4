using Cartridge.Core.Simulation;
using Cartridge.Tests.Core;
using Xunit;
using Xunit.Abstractions;

namespace Cartridge.Tests.Rules;

/// <summary>Several game years of a company that develops one game after another on the headless host.</summary>
[Collection(GameWorldCollection.Name)]
public class MarketRunTests
{
    private readonly ITestOutputHelper _output;

    public MarketRunTests(ITestOutputHelper output)
    {
        _output = output;
    }

    [Fact]
    public void ACompanyReleasesGameAfterGameForYearsAndEachIsReviewedAndSells()
    {
        using var run = new DevelopmentRun();
        var company = run.Company;
        const double years = 3;
        while (company.currentWeek < years * 48)
        {
            int released = company.gameLog.Count;
            run.DevelopNewGame();
            Assert.True(run.RunUntil(() => company.gameLog.Count == released + 1 && run.Manager.isIdle(), 40000), "game " + (released + 1) + " was not released");
            run.RunWeeks(3);
        }
        run.RunWeeks(30);

        foreach (var game in company.gameLog)
        {
            _output.WriteLine($"{game.title} week {game.releaseWeek}: score {game.score:F2}, reviews {string.Join(" ", game.reviews.Select(r => r.score))}, " +
                              $"sales {game.currentSalesCash:F0} of {game.totalSalesCash:F0}, units {game.unitsSold}, rank {game.initialSalesRank}");
        }
        _output.WriteLine($"cash {company.cash:F0}, fans {company.fans + company.fansChange}, top score {company.lastTopScore:F1}, top-score games {company.topScoreAchievements}");

        Assert.True(company.gameLog.Count >= 6, company.gameLog.Count + " games in " + years + " years");
        Assert.All(company.gameLog, game =>
        {
            Assert.InRange(game.score, 1, 10);
            Assert.Equal(4, game.reviews.Count);
            Assert.All(game.reviews, review => Assert.InRange(review.score, 1, 13));
            Assert.True(game.totalSalesCash > 0 && game.revenue > 0, game.title + " sold nothing");
        });
        // The early games have sold out and were paid in full.
        var first = company.gameLog[0];
        Assert.True(first.soldOut);
        Assert.Equal(first.totalSalesCash, first.currentSalesCash);
        // Every game's revenue reached the cash through its weekly sales.
        Assert.Equal(company.gameLog.Sum(game => game.revenue), company.cashLog.Where(entry => entry.label.EndsWith(" sales")).Sum(entry => entry.amount), 6);
        // The fans won wait for the status overlay to add them.
        Assert.True(company.fansChange > 0);
        // Success raised the barrier the later games are measured against.
        Assert.True(company.lastTopScore > 0);
        Assert.True(company.cashLog.Where(entry => entry.label.EndsWith(" sales")).Sum(entry => entry.amount) >
                    company.gameLog.Count * DevelopmentRun.ConceptCost, "the games did not earn back their concepts");
    }
}
