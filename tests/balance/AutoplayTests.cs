using Cartridge.Tests.Core;
using Xunit;
using Xunit.Abstractions;

namespace Cartridge.Tests.Balance;

/// <summary>
/// The first game years played by the sensible autoplay on the shipped data, from fixed seeds: the curves a player
/// would meet must be plausible.
/// </summary>
[Collection(GameWorldCollection.Name)]
public class AutoplayTests
{
    private const int Years = 5;
    private readonly ITestOutputHelper _output;

    public AutoplayTests(ITestOutputHelper output)
    {
        _output = output;
    }

    [Theory]
    [InlineData(1234)]
    [InlineData(98765)]
    public void ASensibleStudioGrowsThroughItsFirstYearsWithoutGoingBankrupt(int seed)
    {
        using var play = new Autoplay(seed);
        _output.WriteLine(AutoplayYear.Header);
        var years = play.Play(Years, year => _output.WriteLine(year.ToString()));
        foreach (var game in play.Company.gameLog)
        {
            _output.WriteLine($"{game.title} {game.topic?.id}/{game.genre?.id} {game.gameSize} on {game.platforms[0].id}: score {game.score:F1}, costs {game.costs:F0}, revenue {game.revenue:F0}, units {game.unitsSold:F0}");
        }
        _output.WriteLine("researched: " + string.Join(", ", play.Company.researchCompleted.Select(item => item.id)) + "; topics " + play.Company.topics.Count +
                          "; open: " + string.Join(", ", play.Company.availableResearch.Select(item => item.id + " " + item.pointsCost)) + "; points " + play.Company.researchPoints);

        Assert.Equal(Years, years.Count);
        Assert.All(years, year => Assert.True(year.LowestCash > 0, "bankrupt in year " + year.Year + ": " + year.LowestCash));
        var games = play.Company.gameLog;
        Assert.True(games.Count >= 2 * Years, games.Count + " games in " + Years + " years");
        // Sold games earn back what they cost on average (the newest may still be selling).
        var sold = games.Where(game => game.soldOut).ToList();
        Assert.True(sold.Count >= games.Count / 2, sold.Count + " of " + games.Count + " sold out");
        Assert.True(sold.Sum(game => game.revenue) > sold.Sum(game => game.costs), "revenue " + sold.Sum(game => game.revenue) + " under costs " + sold.Sum(game => game.costs));
        // Reviews spread over the scale, and the best games are clearly better than the worst.
        Assert.True(games.Max(game => game.score) - games.Min(game => game.score) >= 2, "scores " + string.Join(" ", games.Select(g => g.score.ToString("F1"))));
        // Fans and cash grow from year to year on the whole.
        Assert.True(years[^1].Fans > years[0].Fans && years[0].Fans > 0, "fans " + string.Join(" ", years.Select(y => y.Fans)));
        // The fans the status bar showed with the cash log are the company's own, which the sales and research read.
        Assert.True(play.Company.fans > years[0].Fans, "fans joined " + play.Company.fans);
        Assert.True(years[^1].Cash > years[0].Cash, "cash " + string.Join(" ", years.Select(y => y.Cash.ToString("F0"))));
        Assert.True(years[^1].ResearchDone > 0, "nothing was researched");
        // The studio grows: it leaves the garage and hires.
        Assert.True(years[^1].OfficeLevel >= 2, "office " + string.Join(" ", years.Select(y => y.OfficeLevel)));
        Assert.True(years[^1].Staff >= 3, "staff " + string.Join(" ", years.Select(y => y.Staff)));
        Assert.True(play.Company.staff.Skip(1).All(member => member.salary > 0), "a hire without a salary");
    }

    [Fact]
    public void ACarelessStudioScoresClearlyLowerThanASensibleOne()
    {
        const int years = 3;
        // One world at a time: the controller instance is the running world's.
        var (sensible, sensibleCash) = Scores(new Autoplay(4242), years);
        var (careless, carelessCash) = Scores(new Autoplay(4242, careless: true), years);
        _output.WriteLine($"sensible {sensible.Average():F2} over {sensible.Count} games, careless {careless.Average():F2} over {careless.Count}");
        _output.WriteLine("sensible " + string.Join(" ", sensible.Select(s => s.ToString("F1"))));
        _output.WriteLine("careless " + string.Join(" ", careless.Select(s => s.ToString("F1"))));

        Assert.True(sensible.Average() >= careless.Average() + 1, $"sensible {sensible.Average():F2}, careless {careless.Average():F2}");
        Assert.True(sensibleCash > carelessCash, $"sensible {sensibleCash:F0}, careless {carelessCash:F0}");
    }

    private static (List<double> Scores, double Cash) Scores(Autoplay play, int years)
    {
        using (play)
        {
            play.Play(years);
            return (play.Company.gameLog.Select(game => game.score).ToList(), play.Company.cash);
        }
    }
}
