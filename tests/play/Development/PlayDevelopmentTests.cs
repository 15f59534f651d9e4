using Cartridge.Tests.Common;
using Xunit;
using Xunit.Abstractions;
using Cartridge.Tests.Play.Hosts;
using Cartridge.Tests.Play.Staff;

namespace Cartridge.Tests.Play.Development;

/// <summary>The player bot's games: concepts, stages, release and reviews played through the screens alone.</summary>
[Collection(SerialCollection.Name)]
public class PlayDevelopmentTests(ITestOutputHelper output)
{
    [Fact]
    public void TheBotDevelopsAndReleasesGamesThroughTheScreensAndReadsTheirReviews()
    {
        using var data = new TempFolder();
        // The guides are the tutorial's own road; this one is the player's.
        File.WriteAllText(Path.Combine(data.Path, "local_settings.txt"), "{\"tutorialMode\":\"never\"}");
        using var play = new HeadlessPlay(seed: 7, dataPath: data.Path);
        var concept = play.Bot.Part<ConceptHand>();
        var reviews = play.Bot.Part<ReviewsHand>();
        var manager = () => play.Game.Controller.gameManager;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The sliders as the game remembers them when a game is released: its three stages' weights.
        var released = new List<(Cartridge.Core.Model.Game Game, List<float>[] Stages)>();
        // A genre that favours one area of a stage and cares little for another shows where the sliders went.
        bool Favours(Cartridge.Core.Model.Game game) => play.Game.Container.Resolve<Cartridge.Rules.Development.Missions>() is var missions &&
            Enumerable.Range(0, 3).Any(stage => missions.GetStageMissions(stage) is var areas &&
                areas.Any(a => missions.getGenreWeighting(a, game) >= 0.9) && areas.Any(b => missions.getGenreWeighting(b, game) < 0.8));
        // Two reviews read, and a game of such a genre in the company's log.
        while ((reviews.Read.Count < 2 || manager()?.company?.gameLog.Any(Favours) != true) && clock.Elapsed < TimeSpan.FromSeconds(90))
        {
            play.Bot.Step();
            play.Visits.Look();
            if (play.Bot.Part<ReleaseHand>().Released > released.Count && manager().company.currentGame is { } game)
            {
                var ui = manager().uiSettings;
                released.Add((game, new[] { ui.stage1SliderValues, ui.stage2SliderValues, ui.stage3SliderValues }.Select(v => v.ToList()).ToArray()));
            }
        }
        output.WriteLine($"reports {play.Bot.Part<GameReportPlan>().Reports}, history looks {play.Bot.Part<GameHistoryHand>().Looks}; states " + string.Join(" ", play.Visits.States.Keys) + "; " + string.Join(", ", play.Bot.MovesBy.Select(m => m.Key + " " + m.Value)));
        output.WriteLine($"{clock.Elapsed}: " + string.Join(", ", concept.Started.Select(g => $"{g.Title} {g.Topic}/{g.Genre} {g.Size} {g.Score}")));
        Assert.True(reviews.Read.Count >= 2, $"reviews read: {reviews.Read.Count} in {clock.Elapsed}\n" + string.Join("\n", play.Bot.Journal));

        // What the company holds is what the bot typed and chose on the screens.
        var log = play.Game.Controller.gameManager.company.gameLog;
        Assert.True(log.Count >= 2, $"{log.Count} games in the company's log");
        for (int i = 0; i < log.Count; i++)
        {
            Assert.Equal(concept.Started[i].Title, log[i].title);
            Assert.Equal(concept.Started[i].Size, log[i].gameSize);
        }
        // Every read review is of a released game, in the order released, with scores as the game has them.
        for (int i = 0; i < reviews.Read.Count; i++)
        {
            Assert.Contains(log[i].title, reviews.Read[i].Header);
            Assert.Equal(log[i].reviews.Select(r => (double)r.score), reviews.Read[i].Scores);
            Assert.NotNull(concept.Started.Single(g => g.Title == log[i].title).Score);
        }
        // Between the games the first one's report was started from its sales card, and the history looked at.
        var company = play.Game.Controller.gameManager.company;
        Assert.True(log[0].flags.postMortemCompleted || company.staff.Any(m => m.flags.postMortemGameId == log[0].id), "the first game's report was not started");
        Assert.Equal(1, play.Visits.States.GetValueOrDefault("GameStateGameHistory"));
        // The sliders were dragged to the genre's liking: an area it favours weighs clearly more than one it cares little for.
        Assert.Equal(log.Count, released.Count);
        var missions = play.Game.Container.Resolve<Cartridge.Rules.Development.Missions>();
        int compared = 0;
        foreach (var (game, stages) in released)
        {
            for (int stage = 0; stage < 3; stage++)
            {
                var areas = missions.GetStageMissions(stage);
                for (int a = 0; a < areas.Count; a++)
                for (int b = 0; b < areas.Count; b++)
                {
                    if (missions.getGenreWeighting(areas[a], game) < 0.9 || missions.getGenreWeighting(areas[b], game) >= 0.8) continue;
                    compared++;
                    Assert.True(stages[stage][a] > stages[stage][b] + 10, string.Join("\n", play.Bot.Journal) + $"\n{string.Join(" ", stages[stage])} {string.Join(" ", areas.Select(m => m.id))}\nstage {stage + 1}: {areas[a].id} at {stages[stage][a]}, {areas[b].id} at {stages[stage][b]} for {game.genre.id}");
                }
            }
        }
        Assert.True(compared > 0, "no released game's genre favours an area over another");
        // The stages were planned by dragging: three per released game.
        Assert.True(play.Bot.Part<DevelopmentStageHand>().StagesPlanned >= 3 * log.Count);
    }

    // A company founded from a data folder that keeps the guide off, played until the office shows its date.
    private static HeadlessPlay InTheOfficeWithoutTheGuide(TempFolder data, System.Diagnostics.Stopwatch clock)
    {
        File.WriteAllText(Path.Combine(data.Path, "local_settings.txt"), "{\"tutorialMode\":\"never\"}");
        var play = new HeadlessPlay(seed: 5, dataPath: data.Path);
        while (play.Bot.GameDate == null && clock.Elapsed < TimeSpan.FromSeconds(30)) play.Bot.Step();
        return play;
    }

    [Fact]
    public void ACompanyThatCanMakeMediumGamesMakesOneWithItsStaffOnTheAreasAndMarketsIt()
    {
        using var data = new TempFolder();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        using var play = InTheOfficeWithoutTheGuide(data, clock);
        var concept = play.Bot.Part<ConceptHand>();
        // The research for medium games and marketing done, and the cash for both.
        var manager = play.Game.Controller.gameManager;
        var research = play.Game.Container.Resolve<Cartridge.Rules.Technology.Research>();
        manager.company.researchCompleted.AddRange(new[] { research.MediumSizeGames, research.Marketing });
        manager.company.cash = 600_000;
        while (!manager.company.gameLog.Any() && clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            play.Bot.Step();
            play.Visits.Look();
        }
        output.WriteLine($"{clock.Elapsed}: " + string.Join(", ", concept.Started.Select(g => $"{g.Title} {g.Topic}/{g.Genre} {g.Size} {g.Score}")));

        var game = Assert.Single(manager.company.gameLog);
        Assert.Equal("medium", game.gameSize);
        Assert.Equal(concept.Started[0].Title, game.title);
        // Each stage's three areas were given to the one member there is, by dragging the token.
        Assert.Equal(9, game.flags.featureResponsibility.Count);
        Assert.All(game.flags.featureResponsibility.Values, id => Assert.Equal(manager.company.staff[0].id, id));
        // One campaign of the marketing list went into the game.
        var campaigns = play.Game.Container.Resolve<Cartridge.Rules.Development.Missions>().MarketingMissions.Select(m => m.id).ToHashSet();
        Assert.Single(game.featureLog, item => campaigns.Contains(item.id));
        Assert.Equal(1, play.Bot.Part<MarketingHand>().Campaigns);
    }

    [Fact]
    public void APlatformWhoseLicenceTheConceptBuysIsTheGamesPlatform()
    {
        using var data = new TempFolder();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        using var play = InTheOfficeWithoutTheGuide(data, clock);
        var concept = play.Bot.Part<ConceptHand>();
        // Set up through the model: the third year, when a console's market outgrows the PC's, and the cash for its licence.
        var manager = play.Game.Controller.gameManager;
        var company = manager.company;
        company.currentWeek = 100;
        manager.gameTime = company.currentWeek * Cartridge.Core.Simulation.GameManager.SECONDS_PER_WEEK * 1000;
        company.cash = 2_000_000;
        // The console on the market, as its release news would have put it there.
        var console = play.Game.Container.Resolve<Cartridge.Rules.Market.Platforms>().earlyPlatforms.Single(p => p.id == "Kito");
        if (!company.availablePlatforms.Contains(console)) company.availablePlatforms.Add(console);
        var owned = company.licencedPlatforms.ToList();
        while (concept.Started.Count == 0 && clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            play.Bot.Step();
            play.Visits.Look();
        }

        var bought = company.licencedPlatforms.Except(owned).ToList();
        Assert.True(bought.Count == 1 && bought[0] == console, "licences bought: " + bought.Count + "\n" + string.Join("\n", play.Bot.Journal));
        // The bought platform stayed in its slot: the concept went through at the first try, on it.
        Assert.Equal(bought, company.currentGame?.platforms);
        Assert.DoesNotContain(play.Bot.Journal, move => move.Contains("choosing again"));
    }

    [Theory]
    [InlineData("26.6万", 266_000)]
    [InlineData("3.5亿", 350_000_000)]
    [InlineData("8.5K", 8_500)]
    [InlineData("1.2M", 1_200_000)]
    [InlineData("-3,000", -3_000)]
    [InlineData("120", 120)]
    public void ShownAmountsReadAsTheCashTheyStandFor(string shown, double amount) => Assert.Equal(amount, PlayerBot.Amount(shown), 6);
}
