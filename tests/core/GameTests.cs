/*
 * Tests the rules a single game object answers for itself: starting hype and defaults, whether it
 * is on sale, each member's share of the work, when a report may be written, its genre name and
 * its sales anomalies. Each test makes its own world, takes a new game from it, and sets the
 * game's fields, flags or the company's week directly instead of playing up to that point.
 */
using Cartridge.Core.Model;
using Cartridge.Core.States;
using Cartridge.Core.Tools;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Releases;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Common;
using Xunit;

namespace Cartridge.Tests.Core;

[Collection(SerialCollection.Name)]
public class GameTests
{
    /// <summary>
    /// A new game takes all the waiting hype and leaves a third of it, rounded down, for the next:
    /// 100 leaves 33, then 11, then 3.
    /// </summary>
    [Fact]
    public void ConventionHypeGoesToTheNextGameAndAThirdWaits()
    {
        using var world = new TestWorld();
        world.Company.conferenceHype = 100;
        // The query is lazy: the games are made while the next assert walks through it, so the
        // company's remaining hype can only be checked after that.
        var hypes = Enumerable.Range(0, 3).Select(_ => world.NewGame().hypePoints);
        Assert.Equal(new double[] { 100, 33, 11 }, hypes);
        Assert.Equal(3, world.Company.conferenceHype);
    }

    /// <summary>
    /// Features start as null, not as an empty list, so code that reads them early must allow for
    /// it. Staff responsibility depends on the size: off for small, on for medium.
    /// </summary>
    [Fact]
    public void NewGameDefaults()
    {
        using var world = new TestWorld();
        var game = world.NewGame();
        Assert.Equal(("small", "everyone", 1.0, GameState.notStarted), (game.gameSize, game.targetAudience, game.researchFactor, game.state));
        Assert.Empty(game.platforms);
        Assert.Empty(game.flags.staffContribution);
        Assert.Null(game.features);
        Assert.False(game.isStaffResponsibilityEnabled());
        game.gameSize = "medium";
        Assert.True(game.isStaffResponsibilityEnabled());
        game.features = new List<ResearchItem>();
        Assert.Same(game.features, game.featuresInternal);
    }

    /// <summary>
    /// Only next week's sales decide; null and zero both mean off sale.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0.0, false)]
    [InlineData(0.5, true)]
    public void OnSaleWhileNextWeekSells(double? nextSalesCash, bool expected)
    {
        using var world = new TestWorld();
        var game = world.NewGame();
        game.nextSalesCash = nextSalesCash;
        Assert.Equal(expected, game.isOnSale());
    }

    /// <summary>
    /// The share is contribution over development time, 30 / 120 = 0.25. It is 0 while no time is
    /// recorded, and 0 for someone who contributed nothing.
    /// </summary>
    [Fact]
    public void ShareOfTheWork()
    {
        using var world = new TestWorld();
        var game = world.NewGame();
        var member = world.Company.PlayerCharacter;
        game.flags.staffContribution[member.id] = 30;
        Assert.Equal(0, game.getRatioWorked(member));
        game.flags.devTime = 120;
        Assert.Equal(0.25, game.getRatioWorked(member));
        Assert.Equal(0, game.getRatioWorked(new Character { id = 9 }));
    }

    /// <summary>
    /// A year has 48 weeks and years count from 1, so release week 101 lies in year 3. The current
    /// weeks are 116, 164 and 212, in years 3, 4 and 5.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void ReportAllowedInTheReleaseYearAndTheNext(int currentYear, bool expected)
    {
        using var world = new TestWorld();
        var game = world.NewGame();
        game.releaseWeek = 2 * 48 + 5;
        world.Company.currentWeek = (currentYear - 1) * 48 + 20;
        Assert.Equal(expected, game.canDoPostMortem());
    }

    /// <summary>
    /// Three things block a report: the release week itself, a staff member already assigned to
    /// this game's report, and a report already completed. Each is cleared before the next is
    /// tried.
    /// </summary>
    [Fact]
    public void ReportNotAllowedTwiceOrInTheReleaseWeek()
    {
        using var world = new TestWorld();
        var game = world.NewGame();
        game.releaseWeek = 100;
        world.Company.currentWeek = 100;
        Assert.False(game.canDoPostMortem());

        world.Company.currentWeek = 101;
        Assert.True(game.canDoPostMortem());
        world.Company.PlayerCharacter.flags.postMortemGameId = game.id;
        Assert.False(game.canDoPostMortem());
        world.Company.PlayerCharacter.flags.postMortemGameId = null;
        game.flags.postMortemCompleted = true;
        Assert.False(game.canDoPostMortem());
    }

    /// <summary>
    /// Each genre is localised by itself and then joined with a hyphen; a single genre gets none.
    /// </summary>
    [Fact]
    public void GenreNameJoinsBothGenres()
    {
        using var world = new TestWorld();
        var game = world.NewGame();
        game.genre = new GameGenreType { id = "Action", name = "Action" };
        Assert.Equal(ABVExtensions.localize("Action", "genre"), game.getGenreDisplayName());
        game.secondGenre = new GameGenreType { id = "RPG", name = "RPG" };
        Assert.Equal(ABVExtensions.localize("Action", "genre") + "-" + ABVExtensions.localize("RPG", "genre"),
            game.getGenreDisplayName());
    }

    /// <summary>
    /// Eight weeks of sales, a score of 10 and the top score flag are not enough by themselves, and
    /// asking must leave the flags as they were.
    /// </summary>
    [Fact]
    public void NoAnomalyWithoutRecordInterviewTopScoreOrStory()
    {
        using var world = new TestWorld();
        var game = world.NewGame();
        game.salesCashLog.AddRange(new double[] { 1, 2, 3, 4, 5, 6, 7, 8 });
        game.score = 10;
        game.flags.topScore = true;

        Assert.Null(game.getSalesAnomaly());
        Assert.Equal(0, game.flags.salesAnomaly);
        Assert.False(game.flags.earlySalesEvent);
        Assert.False(game.flags.audienceMismatchShown);
    }

    /// <summary>
    /// One logged week is too early. The first answer sets the interview's done flag, which makes
    /// the next call return null.
    /// </summary>
    [Fact]
    public void HypeInterviewAnswersOnceFromTheSecondSalesWeek()
    {
        using var world = new TestWorld();
        var game = world.NewGame();
        game.flags.interviewHyped = new InterviewHypedType();
        game.salesCashLog.Add(1);
        Assert.Null(game.getSalesAnomaly());

        game.salesCashLog.Add(2);
        Assert.NotNull(game.getSalesAnomaly());
        Assert.True(game.flags.interviewHyped.done);
        Assert.Null(game.getSalesAnomaly());
    }
}
