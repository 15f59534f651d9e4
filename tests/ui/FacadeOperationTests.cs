/*
 * Checks the UI facade: its static helpers for report text, reveal chance and feature lists, and
 * its instance operations for game reports, sales cards and the thank-you letter. The report tests
 * share one path: a TestWorld is made with the facade as its screens, a game with id "g1" is
 * logged, a notification naming that id goes to showPostMortemComplete, and the result is read
 * from the company's notifications. What a report reveals stays known in that world, so the order
 * of calls within a test matters.
 */
using Cartridge.Core.Notifications;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Core;
using Cartridge.UI.Framework.Facade;
using Cartridge.UI.Framework.Reports;
using Xunit;

namespace Cartridge.Tests.UI;

[Collection(GameWorldCollection.Name)]
public class FacadeOperationTests
{
    [Fact]
    public void ReportLinesAreNumberedPerCategoryAndANewCategoryStartsAPage()
    {
        // The number restarts with the category: the two insights of category "1" become 1 and 2,
        // then the change to "2" puts in the {n} mark and a heading and counts from 1 again.
        var text = Cartridge.UI.Framework.Facade.UI.ReportText(new[]
        {
            new Insight { category = "1", msg = "First." },
            new Insight { category = "1", msg = "Second." },
            new Insight { category = "2", msg = "Pirated." },
        });
        Assert.Equal("\n1. First.\n2. Second.{n}We have some additional insights:\n\n1. Pirated.", text);
    }

    [Fact]
    public void AReportOnAGameThatRevealedNothingQueuesItsInsightsAsText()
    {
        var ui = new Cartridge.UI.Framework.Facade.UI();
        // This service set keeps its telemetry, so the event name can be looked up at the end of
        // the test.
        using var services = Cartridge.Services.Publisher.PublisherServices.Use(new Cartridge.Services.Publisher.PublisherServiceSet(keepTelemetry: true));
        using var world = new TestWorld(screens: ui);
        var game = world.NewGame();
        game.id = "g1";
        game.title = "Space Cats";
        game.flags.sameGenreTopic = true;
        // Only 7 belongs to somebody hired below. The id 99 matches no one hired here, and the
        // report must still be made, with Ada's line as its second.
        game.flags.newStaffIds = new List<int> { 7, 99 };
        world.Hire(7).name = "Ada";
        world.Company.gameLog.Add(game);
        var request = new Notification(Notification.tagPostMortemComplete, "g1");
        // The request starts out among the active notifications, and the call has to remove it.
        // The finished report carries the same id but lands in the notifications list, which is
        // why the two lists are checked separately.
        world.Company.activeNotifications.Add(request);

        ui.showPostMortemComplete(request, null);

        Assert.Empty(world.Company.activeNotifications);
        var report = Assert.Single(world.Company.notifications, n => n.id == Notification.tagPostMortemComplete);
        Assert.Equal(NotificationIconType.GameReport, report.iconType);
        Assert.Contains("1. The market really doesn't like", report.text);
        Assert.Contains("2. Ada is still new to the team.", report.text);
        Assert.True(world.GameManager.researchReportNothing);
        Assert.Contains("gameCraft.reportUnlock_research", Cartridge.Services.Publisher.PublisherServices.Current.telemetry.Names);
    }

    [Fact]
    public void AReportRevealsTheUnknownTopicGenreFitOnceAndThenOnlyItsInsights()
    {
        var ui = new Cartridge.UI.Framework.Facade.UI();
        using var world = new TestWorld(screens: ui);
        // The facade is made before the world, so it gets its dependencies here, ahead of the
        // first report.
        world.Container.Inject(ui);
        var game = world.NewGame();
        game.id = "g1";
        game.title = "Space Cats";
        game.topic = new TopicType { id = "Pirates", name = "Pirates", genreWeightings = new GenreWeightings(0.9, 1, 1, 1, 1, 1) };
        game.genre = world.GameGenre.Action;
        game.flags.sameGenreTopic = true;
        world.Company.gameLog.Add(game);

        var request = new Notification(Notification.tagPostMortemComplete, "g1");
        ui.showPostMortemComplete(request, null);
        var first = world.Company.notifications.Last();
        // A report with something to reveal carries the topic and genre and leaves its text empty,
        // even though sameGenreTopic would give it an insight. That insight appears only in the
        // second report.
        Assert.Same(game.topic, first.newTopic);
        Assert.Equal(new[] { "Action" }, first.genreType.Select(g => g.id));
        Assert.Equal(string.Empty, first.text);
        Assert.False(world.GameManager.researchReportNothing);

        // The fit is known now: the next report on the game has nothing to reveal and reads as its insights.
        ui.showPostMortemComplete(new Notification(Notification.tagPostMortemComplete, "g1"), null);
        var second = world.Company.notifications.Last();
        Assert.Null(second.newTopic);
        Assert.Contains("1. The market really doesn't like", second.text);
        Assert.True(world.GameManager.researchReportNothing);
    }

    [Fact]
    public void APoorPlatformFitIsRevealedForCertainYetStillTakesItsDraw()
    {
        var ui = new Cartridge.UI.Framework.Facade.UI();
        using var world = new TestWorld(screens: ui);
        world.Container.Inject(ui);
        var game = world.NewGame();
        game.id = "g1";
        game.genre = world.GameGenre.Action;
        // The first weight is the one for Action, so this platform has a factor of 0.7 with the
        // game, the value for which RevealChance gives 1.0 after a single game.
        var pc = new PlatformType { id = "PC", name = "PC", genreWeightings = new GenreWeightings(0.7, 1, 1, 1, 1, 1) };
        game.platforms = new List<PlatformType> { pc };
        world.Company.gameLog.Add(game);
        // The counter is read before the report and must be exactly one higher afterwards.
        // Skipping the draw because the outcome is certain would fail the test.
        int draws = world.Company.randomCalled;

        ui.showPostMortemComplete(new Notification(Notification.tagPostMortemComplete, "g1"), null);

        var report = world.Company.notifications.Last();
        Assert.Same(pc, report.platformType);
        Assert.Equal(new[] { "Action" }, report.genreType.Select(g => g.id));
        Assert.Equal(draws + 1, world.Company.randomCalled);
        Assert.True(world.Knowledge.hasPlatformGenreWeightingKnowledge(world.Company, pc, world.GameGenre.Action));
    }

    /// <summary>
    /// With a factor of 0.9 the chance starts at 0.2 and gains 0.4 for each further game: 0.2, 0.6,
    /// 1.0. A factor of 0.7 is certain from the first game. Values are compared to six decimals.
    /// </summary>
    [Theory]
    [InlineData(0.9, 1, 0.2)]
    [InlineData(0.9, 2, 0.6)]
    [InlineData(0.9, 3, 1.0)]
    [InlineData(0.7, 1, 1.0)]
    public void TheRevealChanceGrowsWithTheGamesMadeThatWayAndIsCertainForAPoorFit(double factor, int games, double chance) =>
        Assert.Equal(chance, Cartridge.UI.Framework.Facade.UI.RevealChance(factor, games), 6);

    [Fact]
    public void SortedFeaturesPutTheHighestTechLevelFirstAndEqualLevelsInReverse()
    {
        var a = new ResearchItem { id = "A", category = "Graphic", techLevel = 1 };
        var b = new ResearchItem { id = "B", category = "Sound", techLevel = 2 };
        var c = new ResearchItem { id = "C", category = "Graphic", techLevel = 1 };
        // Without options nothing is dropped, but items are grouped by category in the order the
        // categories first occur: A and C for Graphic, then B for Sound.
        var grouped = Cartridge.UI.Framework.Facade.UI.FilterFeatures(new[] { a, b, c }, null);
        Assert.Equal(new[] { "A", "C", "B" }, grouped.Select(f => f.id));
        // B leads with level 2. A and C tie at level 1 and come out against their input order, so
        // a plain stable descending sort would give B, A, C and fail.
        Assert.Equal(new[] { "B", "C", "A" }, Cartridge.UI.Framework.Facade.UI.OrderByTechLevel(new[] { a, b, c }).Select(f => f.id));
        Assert.Equal(new[] { "B" }, Cartridge.UI.Framework.Facade.UI.FilterFeatures(new[] { a, b, c }, new FeatureListOptions { categories = new List<string> { "Sound" } }).Select(f => f.id));
        Assert.Equal(new[] { "C" }, Cartridge.UI.Framework.Facade.UI.FilterFeatures(new[] { a, b, c }, new FeatureListOptions { filter = f => f.id == "C" }).Select(f => f.id));
    }

    /// <summary>
    /// With 500 of 500 there is nothing left to sell, so neither a log entry nor a card appears.
    /// With 500 of 800 one entry is logged and one card is announced through SalesCardAdded.
    /// </summary>
    [Theory]
    [InlineData(500, 500, 0)]
    [InlineData(500, 800, 1)]
    public void ASalesCardNeedsASaleLogged(double current, double total, int loggedAfter)
    {
        var ui = new Cartridge.UI.Framework.Facade.UI();
        using var world = new TestWorld(screens: ui);
        var cards = new List<(string, bool)>();
        ui.SalesCardAdded += (id, initial) => cards.Add((id, initial));
        var log = new List<double>();
        ui.addSalesCard("g", "Game", current, total, 10, 5, log, null, 20, null, new List<double>(), null);
        Assert.Equal(loggedAfter, log.Count);
        Assert.Equal(loggedAfter == 0 ? 0 : 1, cards.Count);
    }

    [Fact]
    public void TheThankYouLetterComesAWeekLaterAddressedToThePlayer()
    {
        var ui = new Cartridge.UI.Framework.Facade.UI();
        var letter = ui.getThanksForPurchasingNotification("Mia");
        Assert.StartsWith("To: Mia", letter.text);
        Assert.EndsWith("\n\n游戏开发团队", letter.text);
        Assert.Equal(1, letter.weeksUntilFired);
        Assert.Equal(3, letter.split().Count);
        // The name "Player" is not used as an address; the letter then says "you".
        Assert.StartsWith("To: you", ui.getThanksForPurchasingNotification("Player").text);
    }
}
