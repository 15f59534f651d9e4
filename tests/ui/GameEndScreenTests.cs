/*
 * Checks the final score in two ways. Most tests give a fresh company a small history through
 * Released and read the lines that generateAnimationItems makes of it, finding a line by the start
 * of its localized label with Points or Lines. The last test plays the fixture's own company
 * through the end of its years, watches the score screen frame by frame, and follows the total
 * into the high scores. The office fixture supplies the screen, the container that creates
 * companies and games, and the script that clicks and waits.
 */
using Cartridge.Core.Model;
using Cartridge.Core.States;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Management;
using Cartridge.World;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.UI;

/// <summary>The final score from a company's history, and the end of the game's years by clicks up to the high scores.</summary>
[Collection(SerialCollection.Name)]
public sealed class GameEndScreenTests : IDisposable
{
    private readonly OfficeFixture _office = new();

    public void Dispose() => _office.Dispose();

    private PanelGameEnd Screen => _office.Panel<PanelGameEnd>();

    private GameGenre Genres => _office.Game.Container.Resolve<GameGenre>();

    // Action weighs 0.5 and RPG 1 with this topic, so a game's genre shows in its points.
    private static readonly TopicType Dragons = new() { id = "dragons", name = "Dragons", genreWeightings = new GenreWeightings(0.5, 0.8, 1, 0.6, 0.9, 0.7) };
    /// <summary>
    /// Robots and Pirates weigh 1 for every genre, so games with these topics score without any
    /// reduction.
    /// </summary>
    private static readonly TopicType Robots = new() { id = "robots", name = "Robots", genreWeightings = new GenreWeightings(1, 1, 1, 1, 1, 1) };
    private static readonly TopicType Pirates = new() { id = "pirates", name = "Pirates", genreWeightings = new GenreWeightings(1, 1, 1, 1, 1, 1) };

    /// <summary>
    /// Topics, research and licensed platforms are emptied after creation, so those lists add no
    /// points until a test fills them.
    /// </summary>
    private Company Fresh(double cash = 0, long fans = 0)
    {
        var company = _office.Game.Container.Resolve<Company.Factory>().Create("Fresh Studio");
        company.cash = cash;
        company.fans = fans;
        company.topics.Clear();
        company.researchCompleted.Clear();
        company.licencedPlatforms.Clear();
        return company;
    }

    /// <summary>
    /// Adds a finished game to the company's log. Left at the defaults it is a small Robots action
    /// game, whose genre weight is 1. Setting published gives it a royalty rate, which is what
    /// moves it from the self-published line to the publishers' line.
    /// </summary>
    private Game Released(Company company, string title, double score, string size = "small", TopicType topic = null, double costs = 0, double sales = 0,
        double units = 0, bool published = false)
    {
        var game = _office.Game.Container.Resolve<Game.Factory>().Create(company);
        (game.title, game.score, game.gameSize, game.topic, game.genre) = (title, score, size, topic ?? Robots, Genres.Action);
        (game.costs, game.totalSalesCash, game.unitsSold) = (costs, sales, units);
        if (published) game.flags.royaltyRate = 0.3;
        company.gameLog.Add(game);
        return game;
    }

    /// <summary>
    /// Single throws when no line or more than one starts with the label, so this also proves that
    /// the line exists exactly once. For a line that may be absent, use Lines.
    /// </summary>
    private double Points(Company company, string key) =>
        Screen.generateAnimationItems(company).Single(i => i.label.StartsWith(Label(key), StringComparison.Ordinal)).value;

    // The label up to its first argument, in the language in use.
    private static string Label(string key) => Cartridge.Core.Tools.ABVExtensions.localize(key).Split('{')[0];

    private int Lines(Company company, string key) => Screen.generateAnimationItems(company).Count(i => i.label.StartsWith(Label(key), StringComparison.Ordinal));

    /// <summary>
    /// 300,000 in cash gives 3,000 points. A billion would give 10,000,000 and is held at
    /// 5,555,555, while debt counts as 0 and does not lower the score.
    /// </summary>
    [Theory]
    [InlineData(1_000_000_000, 5_555_555)]
    [InlineData(-40_000, 0)]
    [InlineData(50, 0.5)]
    [InlineData(300_000, 3_000)]
    public void CashCountsAHundredthUpToTheCap(double cash, double points)
    {
        Assert.Equal(points, Points(Fresh(cash), "Cash: {0}"), 6);
    }

    /// <summary>
    /// A good game lies above 7.6 and below 9: 7.6 itself earns nothing, 7.61 and 8.99 earn 100,000
    /// points. From 9 on it is a top hit worth 2,000,000 and no longer counts as good.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 1)]
    [InlineData(7.6, 0, 0)]
    [InlineData(8.99, 1, 0)]
    [InlineData(7.61, 1, 0)]
    [InlineData(10, 0, 1)]
    public void GoodGamesAndTopHitsHaveTheirBounds(double score, int good, int top)
    {
        var company = Fresh();
        Released(company, "One", score);
        Assert.Equal((good * 100_000.0, top * 2_000_000.0), (Points(company, "Good games: {0}"), Points(company, "Top hits: {0}")));
    }

    [Fact]
    public void AnEmptyHistoryScoresOnlyItsFansAndNothingElse()
    {
        var items = Screen.generateAnimationItems(Fresh(fans: 250));
        // Fifteen lines are present even with no games, most of them worth 0. The fans bring the
        // whole sum, four points each: 250 x 4 = 1,000. The best seller line is not among them, as
        // it needs a game.
        Assert.Equal(15, items.Count);
        Assert.Equal(1_000, items.Sum(i => i.value));
        Assert.Equal(0, Lines(Fresh(), "Best seller: {0} ({1} units)"));
    }

    [Fact]
    public void OneGameIsBothMostExpensiveAndMostProfitableAndHasNoLeastProfitable()
    {
        var company = Fresh();
        Released(company, "Solo", 6, costs: 40_000, sales: 90_000, units: 12_000);
        var items = Screen.generateAnimationItems(company);
        Assert.Contains("Solo", items[0].label);
        Assert.Contains("Solo", items[1].label);
        Assert.Equal(0, Lines(company, "Least profitable ({0}): {1}"));
        // 12,000 units at 500 points each make 6,000,000.
        Assert.Equal(6_000_000, Points(company, "Best seller: {0} ({1} units)"));
        // No least profitable line, and no topic or genre used twice.
        Assert.Equal(21 - 3, items.Count);
    }

    [Fact]
    public void SizesGenresAndPublishersWeighTheGames()
    {
        var company = Fresh();
        Released(company, "A", 8, "small", Dragons);
        var rpg = Released(company, "B", 6, "medium", Dragons, published: true);
        rpg.genre = Genres.RPG;
        rpg.secondGenre = Genres.Action;
        Released(company, "C", 10, "aaa", Robots, units: 5);
        // D has a top score and no publisher, yet the test expects one top hit (C) and two
        // self-published games (A and C). An unknown size therefore drops a game from those lines
        // as well.
        Released(company, "D", 10, "unknown", Robots);
        // Score times the rate for the size times the genre weight: 8 x 100 x 0.5 = 400, with 0.5
        // being what Dragons gives Action.
        Assert.Equal(8 * 100 * 0.5, Points(company, "Small games: {0}"), 6);
        // With a second genre the first counts twice: (2 x 1 + 0.5) / 3.
        Assert.Equal(6 * 5_000 * (2.5 / 3), Points(company, "Medium games: {0}"), 6);
        Assert.Equal(10 * 50_000, Points(company, "AAA games: {0}"), 6);
        Assert.Equal(0, Points(company, "Large games: {0}"));
        // A game of no known size counts in none of the sized lines.
        Assert.Equal((1_000d, 2 * 5_000d, 2_000_000d), (Points(company, "Publishers used: {0}"), Points(company, "Self-published games: {0}"), Points(company, "Top hits: {0}")));
    }

    [Fact]
    public void TheMostUsedNamesAreAllTheTiedOnesInTheirFirstOrder()
    {
        // Pirates and Dragons both occur three times and are listed in the order they first
        // appear; Robots, used once, is dropped.
        Assert.Equal(new[] { ("Pirates", 3), ("Dragons", 3) },
            PanelGameEnd.getMostPresentItemInArray(new() { "Pirates", "Dragons", "Robots", "Dragons", "Pirates", "Pirates", "Dragons" }));
        // When no name occurs twice there is no most used one, so three single uses give an empty
        // list, just as an empty input does.
        Assert.Empty(PanelGameEnd.getMostPresentItemInArray(new() { "Pirates", "Dragons", "Robots" }));
        Assert.Empty(PanelGameEnd.getMostPresentItemInArray(new()));

        var company = Fresh();
        // The same sequence as above, now as games, so the line must name both tied topics in that
        // order and end with their count.
        foreach (var topic in new[] { Pirates, Dragons, Robots, Dragons, Pirates, Pirates, Dragons }) Released(company, topic.name, 5, topic: topic);
        var line = Screen.generateAnimationItems(company).Single(i => i.label.StartsWith(Label("Most used topic ({0}): {1}"), StringComparison.Ordinal));
        Assert.Contains(Pirates.NameLocalized + ", " + Dragons.NameLocalized, line.label);
        Assert.EndsWith("3", line.label);
    }

    [Fact]
    public void CustomConsolesCountTheirSuccess()
    {
        var company = Fresh();
        company.licencedPlatforms.Add(new PlatformType { id = "own1", name = "Own One", isCustom = true, successFactor = 0.5 });
        // The second platform is not custom, so its factor of 3 adds nothing. The custom one
        // brings a million times its factor: 0.5 gives 500,000.
        company.licencedPlatforms.Add(new PlatformType { id = "bought", name = "Bought", successFactor = 3 });
        Assert.Equal(500_000, Points(company, "Custom consoles: {0}"), 6);
    }

    [Fact]
    public void TheLastWeekEndsOnTheFinalScoreWhichGoesIntoTheHighScores()
    {
        var company = _office.Company;
        Released(company, "Sky Garden", 9.2, units: 80_000);
        company.cash = 2_000_000;
        // Half a week before the end of the game's last year.
        int years = (int)Math.Ceiling(_office.Game.Controller.gameManager.flags.gameLengthModifier * 30f);
        // A year has 48 weeks. With a length modifier of 1 that would be 30 years or 1,440 weeks,
        // and the test would start at week 1,439.5.
        double lastWeek = years * 48 - 0.5;
        company.currentWeek = lastWeek;
        // The clock runs in milliseconds, so the week is converted and both values point to the
        // same moment.
        _office.Game.Controller.gameManager.gameTime = lastWeek * Cartridge.Core.Simulation.GameManager.SECONDS_PER_WEEK * 1000;
        var dialog = _office.Panel<PanelNotifications>();
        _office.Script.Until(() => MessageDialogs.ClosingThem(_office.Game, _office.Script, () => _office.Game.CurrentState == GameStateGameEnd.staticStateName), 30_000)
            .UntilShown(Screen.buttonConfirm);
        // A line's points count up from nothing on the presentation plate.
        var overlay = Screen.gameEndStatOverlay;
        var shown = new List<string>();
        // Notes the bonus text only when it differs from the last one noted, and stops after four
        // different values. That proves the number counts up and does not jump to its end.
        _office.Script.Until(() =>
        {
            if (overlay.goScoreBonus.ActiveInHierarchy && (shown.Count == 0 || shown[^1] != overlay.BonusText)) shown.Add(overlay.BonusText);
            return shown.Count > 3;
        }, 600);
        Assert.Equal("+0", shown[0]);
        // At the end of its presentation the plate flies onto the line just made, and rests again for the next.
        var rest = PanelGameEnd.Centre(overlay.plate);
        // The smallest share of the way still left between the plate and its line: 1 at the
        // resting place, 0 on the line itself.
        float closest = 1;
        // The line's position is read anew on each pass. Only a plate more than 1 unit from its
        // rest is measured, and the wait ends once it has come closer and the overlay has gone.
        _office.Script.Until(() =>
        {
            var line = PanelGameEnd.Centre(Screen.latestWidgetStat.RectTransform);
            var at = PanelGameEnd.Centre(overlay.plate);
            if (overlay.GameObject.ActiveInHierarchy && System.Numerics.Vector3.Distance(at, rest) > 1)
            {
                // Over the list it flies to, not under it.
                Assert.True(Screen.IsOverlayOverTheList);
                closest = Math.Min(closest, System.Numerics.Vector3.Distance(at, line) / System.Numerics.Vector3.Distance(rest, line));
            }
            return closest < 1 && !overlay.GameObject.ActiveInHierarchy;
        }, 600);
        // The plate must have covered at least a tenth of the distance, so a slight shift does not
        // pass as a flight.
        Assert.InRange(closest, 0, 0.9f);
        // The next presentation has to begin before the plate's return to its resting place can be
        // checked.
        _office.Script.Until(() => overlay.GameObject.ActiveInHierarchy, 600);
        Assert.Equal(rest, PanelGameEnd.Centre(overlay.plate));
        Assert.False(Screen.IsOverlayOverTheList);
        _office.Script
            // A click on the screen speeds the rest up.
            .Click(Screen.layoutStats)
            .Until(() => Screen.isFinished, 3_000);
        // Worked out afresh from the company's history. Lines worth less than one point are left
        // out, since the screen's total does not include them.
        double expected = Screen.generateAnimationItems(company).Where(i => i.value >= 1).Sum(i => i.value);
        Assert.Equal(expected, Screen.total, 3);
        // One game: no least profitable line, no topic or genre used twice.
        Assert.Equal(21 - 3, Screen.layoutStats.Items.Count);
        // The game stays paused while the score is shown, and confirming must release it, as the
        // check after the click shows.
        Assert.True(_office.Game.Controller.gameManager.isPaused(true));

        _office.Script.Click(Screen.buttonConfirm).Until(() => _office.Game.CurrentState == GameStateMain.staticStateName, 30);
        // The thank-you message may still be queued or already be active by now, so both lists are
        // searched.
        Assert.Contains(company.notifications.Concat(company.activeNotifications), n => n.iconType == Cartridge.Core.Notifications.NotificationIconType.ThankYou);
        Assert.False(_office.Game.Controller.gameManager.isPaused(true));

        var menu = _office.Panel<PanelMainMenu>();
        // Messages are closed first, and Escape is pressed only when none is visible, so that the
        // key leads to the main menu.
        _office.Script.Until(() => MessageDialogs.ClosingThem(_office.Game, _office.Script, () => !dialog.IsNotificationVisible), 600)
            .Key(Key.Escape).Until(() => _office.Game.CurrentState == GameStateMainMenu.staticStateName, 20).Frames(3)
            .Click(menu.buttonHighscore).Frames(2);
        var row = Assert.Single(menu.highscoreList.Items);
        Assert.Equal("Pixel Forge", _office.Script.TextAt(row.Transform.Find("name").GameObject));
        // The stored score is compared with the same expected sum as the screen's total, which
        // ties the calculation, the display and the saved entry together.
        Assert.Equal(expected, Assert.Single(_office.Game.Container.Resolve<Cartridge.Core.Storage.DataStore>().getHighScoreList()).score, 3);
    }
}
