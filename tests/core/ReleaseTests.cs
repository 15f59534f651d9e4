/*
 * Follows games to their release or trashing and checks what General leaves behind: the log,
 * achievements, research, company flags, genre experience and the publishing contract. A test
 * builds its TestWorld through World, puts a game into company.currentGame with Develop, calls
 * General and reads the outcome from the company and the game manager. A release or a trashing
 * empties currentGame, so Develop has to come before each of them. Scores are steered by the
 * points given to Develop, where none gives the lowest reviews.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Core.Storage;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.World;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>
/// xUnit runs the tests of one collection one after another, so the classes in it do not have their
/// game worlds open at the same time.
/// </summary>
[Collection(GameWorldCollection.Name)]
public class ReleaseTests
{
    private static TestWorld World()
    {
        var world = new TestWorld();
        world.GameManager.flags.gameLengthModifier = 1;
        return world;
    }

    // A game on a platform that fits every genre, its points split evenly; no points make the weakest game.
    private static Game Develop(TestWorld world, string title = "Orbit", int points = 0)
    {
        var game = world.NewGame();
        game.title = title;
        game.genre = world.GameGenre.Action;
        game.platforms.Add(new PlatformType { id = "PC" });
        // An odd point goes to technology: 5 points make 2 for design and 3 for technology, so the
        // halves add up to the number given.
        game.designPoints = points / 2;
        game.technologyPoints = points - points / 2;
        world.Company.currentGame = game;
        return game;
    }

    [Fact]
    public void AReleaseComesOutNextWeekAndJoinsTheLog()
    {
        using var world = World();
        var company = world.Company;
        var pc = new PlatformType { id = "PC" };
        company.licencedPlatforms.Add(pc);
        // A week already begun: the release falls on the next whole week, 100.
        company.currentWeek = 99.7;
        var game = Develop(world);
        // Develop has already added a platform with the id PC, so the game lists that id twice,
        // yet the count expected for it below is 1.
        game.platforms.Add(pc);
        game.flags.devTime = 1000;
        // 250 of the 1000 in devTime are a quarter of the game, hence the 0.25 in
        // gamesContributed.
        game.flags.staffContribution[0] = 250;
        game.flags.featureResponsibility["S1M1"] = 0;
        game.flags.mmo = true;

        world.General.releaseGame(company, null);

        Assert.Equal(100, game.releaseWeek);
        Assert.Equal(GameState.released, game.state);
        Assert.Equal(new[] { game }, company.gameLog);
        Assert.Null(company.currentGame);
        Assert.Equal(0.25, company.staff[0].flags.gamesContributed, 12);
        Assert.Equal(1, company.gameCraftSameConsoleAchievement["PC"]);
        Assert.Equal(0, company.flags.featureResponsibility["S1M1"]);
        Assert.True(world.GameManager.currentGameIsMMO);
        Assert.True(company.researchEnabled);
    }

    [Fact]
    public void ReleasesBelowThreeCountUpUntilOneReachesThree()
    {
        using var world = World();
        var counts = new List<int>();
        var means = new List<double>();
        // Three games without points raise the count to 3; the fourth, with 20 points each for
        // design and technology, reaches three or more and sets it back to 0.
        foreach (int points in new[] { 0, 0, 0, 40 })
        {
            Develop(world, "Game", points);
            world.General.releaseGame(world.Company, null);
            counts.Add(world.Company.gameScoreLess3Achievement);
            means.Add(General.getAverageReviewScore(world.Company.gameLog[^1]));
        }
        // A game without points is reviewed at the bottom; one that meets the first barrier well above three.
        Assert.All(means.Take(3), mean => Assert.InRange(mean, 1, 2));
        Assert.True(means[3] >= 4, "mean " + means[3]);
        Assert.Equal(new[] { 1, 2, 3, 0 }, counts);
    }

    [Theory]
    [InlineData(3, "New Topic,Custom Engine")]
    [InlineData(4, "New Topic")]
    public void TheFirstReleaseOpensTheResearchByPlayerLevel(int playerLevel, string offered)
    {
        using var world = World();
        world.DataStore.settings.achievementCurrentLevel = playerLevel;
        Develop(world);
        world.General.releaseGame(world.Company, null);
        // The second release must offer nothing again: the list is compared as a whole, so a
        // repeated item would fail the test.
        Develop(world);
        world.General.releaseGame(world.Company, null);
        Assert.Equal(offered.Split(','), world.Company.availableResearch.Select(item => item.id));
    }

    /// <summary>
    /// A null setting leaves the tuning flag as it is. The cases show that the comparison minds
    /// upper and lower case, that a setting replaces the former title instead of adding one, and
    /// that an empty setting does not match an empty title.
    /// </summary>
    [Theory]
    [InlineData("tbrwelsa", null, true, false)]
    [InlineData("Tbrwelsa", null, false, false)]
    [InlineData("wqz523tmd", null, false, true)]
    [InlineData("tbrwelsa", "ironclad", false, false)]
    [InlineData("ironclad", "ironclad", true, false)]
    [InlineData("", "", false, false)]
    public void HiddenTitlesComeFromTheTuningFlags(string title, string immuneSetting, bool immune, bool hidden)
    {
        using var world = World();
        if (immuneSetting != null) world.Flags.BANKRUPTCY_IMMUNE_TITLE = immuneSetting;
        Develop(world, title);
        world.General.releaseGame(world.Company, null);
        Assert.Equal(immune, world.Company.flags.bankruptcyImmune);
        Assert.Equal(hidden, world.Company.flags.hiddenTitleMode);
    }

    [Fact]
    public void AGenreGainsAtMostOneLevelARelease()
    {
        using var world = World();
        var company = world.Company;
        company.currentLevel = 4;
        // These weeks give the 200 in the formula below and currentLevel gives the 4: 10 × (1 + 4
        // + 20) = 250.
        company.currentWeek = 199 * 48;
        world.Config.gameGenreConfig = new GameGenreConfig { genreLevelConfig = new[] { new GenreLevelConfig { currentLevel = 1, maxExp = 100 }, new GenreLevelConfig { currentLevel = 3, maxExp = 500 } } };
        world.GameGenre.AddGameGenreLevel(new GameGenreLevel { id = "Action", level = 2, currentExp = 90, nextExp = 100, lastExp = 7 });
        var game = Develop(world);

        // No reviews: (0 × 0.5 + 10) × (1 + 4 + 200 div 10) = 250.
        world.General.gameGenreLevelExpAdd(company, game);

        var level = world.GameGenre.GetGameGenreLevel(world.GameGenre.Action);
        Assert.Equal(3, level.level);
        // 90 + 250 = 340 passes the 100 needed at level 2. The total is not reduced by what the
        // level took, and nextExp becomes the 500 configured for level 3.
        Assert.Equal(340, level.currentExp);
        Assert.Equal(500, level.nextExp);
        // Stays at 7 for a game of one genre; the second call, with a second genre set, moves the
        // former 340 and level 3 into lastExp and lastLevel.
        Assert.Equal(7, level.lastExp);

        game.secondGenre = world.GameGenre.RPG;
        world.General.gameGenreLevelExpAdd(company, game);
        Assert.Equal(340, level.lastExp);
        Assert.Equal(3, level.lastLevel);
        // RPG was given no level beforehand. The full 250 go to it too, well past the 100 of level
        // 1, and it still ends just one level up, at 2.
        Assert.Equal(250, world.GameGenre.GetGameGenreLevel(world.GameGenre.RPG).currentExp);
        Assert.Equal(2, world.GameGenre.GetGameGenreLevel(world.GameGenre.RPG).level);
    }

    [Fact]
    public void APublishingDealIsSettledByTheScoreAndTrashingFailsIt()
    {
        using var world = World();
        var manager = world.GameManager;
        // A game without points stays below a minScore of 5, so this is the missed deal; the
        // contract has to be cleared all the same.
        manager.currentContract = new ProjectContract { type = ProjectContract.typeGameContract, minScore = 5 };
        var game = Develop(world);
        world.General.releaseGame(world.Company, null);
        Assert.Null(manager.currentContract);

        manager.currentContract = new ProjectContract { type = ProjectContract.typeGameContract };
        game = Develop(world);
        game.flags.featureResponsibility["S2M1"] = 4;
        world.General.trashGame(world.Company);
        Assert.Null(manager.currentContract);
        Assert.Equal(new[] { game }, world.Company.trashedGames);
        Assert.Null(world.Company.currentGame);
        Assert.Equal(4, world.Company.flags.featureResponsibility["S2M1"]);
    }

    [Fact]
    public void AReleaseThatFollowsTheTrendCountsTowardsItsAchievement()
    {
        using var world = World();
        world.Company.flags.trends = new TrendSettings { currentTrend = new TrendType { type = "genre", genre = "Action" } };
        world.GameManager.fluencyTrendAchievement = true;
        Develop(world);
        world.General.releaseGame(world.Company, null);
        // Develop sets a genre but no audience, so the second game was not made for this trend and
        // the count must stay at the 1 earned by the Action game.
        world.Company.flags.trends.currentTrend = new TrendType { type = "audience", audience = "mature" };
        Develop(world);
        world.General.releaseGame(world.Company, null);
        Assert.Equal(1, world.Company.fluencyTrendAchievement);
    }
}
