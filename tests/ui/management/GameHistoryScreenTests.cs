/*
 * Drives the game history panel headlessly: games are written straight into the company's log, the
 * clock is set, the screen is opened, and scripted clicks are checked against the cards and the
 * manager's flags. The flags decide what the screen is for: with selectGameActive off it only
 * informs, with it on a tap stores selectedGameId for whoever opened the screen. Games and week
 * are set before the screen opens, and the script then runs frames until the state has changed.
 * The last test takes the longer way round, from an office click through the menu command to the
 * new concept.
 */
using System.Numerics;
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Rules.Releases;
using Cartridge.Tests.Common;
using Cartridge.UI.Development;
using Cartridge.UI.Framework.Facade;
using Cartridge.UI.Framework.SelectionItems;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.UI.Management;

/// <summary>The game history screen: its pages, its cards' figures and the sequel and pack picks from the office.</summary>
[Collection(SerialCollection.Name)]
public sealed class GameHistoryScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case has its own office
    /// and its own game log.
    /// </summary>
    private readonly OfficeFixture _office = new();

    public GameHistoryScreenTests()
    {
        // The assertions compare literal English captions such as "Loss:" and "coming soon", so
        // the language is fixed before a screen is opened.
        _office.Game.Controller.SetLanguage("en");
    }

    public void Dispose() => _office.Dispose();

    private GameManager Manager => _office.Game.Controller.gameManager;

    private PanelGameHistory Panel => _office.Panel<PanelGameHistory>();

    private PanelMain Main => _office.Panel<PanelMain>();

    /// <summary>
    /// Builds a game on the first available genre and topic and appends it to the company's log.
    /// The second genre stays null when the company has only one genre to offer. The id also names
    /// the title, so id "g3" is shown as "Game g3".
    /// </summary>
    private Game Logged(string id, int releaseWeek)
    {
        var general = Cartridge.Core.Startup.SingleInjectPre.Instance.General;
        var genres = general.getAvailableGenres(_office.Company);
        var game = new Game(_office.Company)
        {
            id = id, title = "Game " + id, genre = genres[0], secondGenre = genres.Count > 1 ? genres[1] : null,
            topic = general.getTopicOrder(_office.Company)[0], gameSize = "medium", targetAudience = "young", releaseWeek = releaseWeek,
        };
        _office.Game.Container.Inject(game);
        // Each game gets a platform object of its own, so finding this same object on a later game
        // shows that it was taken over from here.
        game.platforms.Add(new Cartridge.Rules.Market.PlatformType { id = "pc-" + id, name = "PC " + id });
        game.flags.mmo = true;
        _office.Company.gameLog.Add(game);
        return game;
    }

    // The clock sets the week from the game time.
    private void AtWeek(int week)
    {
        // Both values are written so that they agree: with currentWeek alone, the clock would put
        // back the week of the old game time. The game time counts in milliseconds, hence the
        // factor 1000.
        Manager.gameTime = week * GameManager.SECONDS_PER_WEEK * 1000.0;
        _office.Company.currentWeek = week;
    }

    /// <summary>
    /// Opens the screen for looking only. The flag is cleared before the state changes, and the 30
    /// frames after the change let the panel settle before its cards are read.
    /// </summary>
    private void Browse()
    {
        Manager.flags.selectGameActive = false;
        _office.Game.ChangeState(GameStateGameHistory.staticStateName, new UIModalEnterParams());
        _office.Script.Until(() => _office.Game.CurrentState == GameStateGameHistory.staticStateName).Frames(30);
    }

    /// <summary>
    /// The two cases sit on either side of the page limit: 15 games fill one page exactly, the 16th
    /// needs a second page that holds it alone.
    /// </summary>
    [Theory]
    [InlineData(15, 1, 15, 0)]
    [InlineData(16, 2, 15, 1)]
    public void GamesComeNewestFirstFifteenAPage(int count, int pages, int firstPage, int secondPage)
    {
        // Release weeks rise with i, so the game logged last is the newest. With 16 games the
        // first page runs from g15 down to g1 and leaves g0 for the second.
        for (int i = 0; i < count; i++) Logged("g" + i, 10 + i);
        // A pack is never listed while browsing.
        Logged("pack", 500).flags.isExtensionPack = true;
        // Week 600 lies after every release week here, the pack's 500 included, so the pack is
        // missing because of its flag and not its date. Were it listed, it would be the first card
        // and 15 games would need two pages.
        AtWeek(600);
        Browse();

        Assert.Equal(pages, Panel.TotalPageCount);
        Assert.Equal(firstPage, Panel.Cards.Count);
        Assert.Equal("Game g" + (count - 1), Panel.Cards[0].Content.title);
        Assert.Equal("Game History", _office.Script.TextAt(Panel.WidgetPanelHeader.textHeader));
        Assert.False(Panel.widgetPagePrev.GameObject.ActiveSelf);
        Assert.Equal(pages > 1, Panel.widgetPageNext.GameObject.ActiveSelf);
        // With a single page there is nothing to turn to, so the paging steps run for the 16 game
        // case only.
        if (pages == 1) return;

        _office.Script.Click(Panel.widgetPageNext).Frames(8);
        Assert.Equal(secondPage, Panel.Cards.Count);
        Assert.Equal("Game g0", Panel.Cards[0].Content.title);
        Assert.True(Panel.widgetPagePrev.GameObject.ActiveSelf);
        Assert.False(Panel.widgetPageNext.GameObject.ActiveSelf);
        _office.Script.Click(Panel.widgetPagePrev).Frames(8);
        Assert.Equal(firstPage, Panel.Cards.Count);
    }

    [Fact]
    public void ACardShowsItsFiguresAndNoReviewsShowNoScore()
    {
        // Week 10 is past when the clock stands at 50. Costs of 90000 against revenue of 40000
        // leave a loss of 50000, while the negative fan change is expected as "0" and the rank of
        // 0 as "100+".
        var loss = Logged("loss", 10);
        (loss.revenue, loss.costs, loss.unitsSold, loss.fansChanged, loss.topSalesRank) = (40000, 90000, 3000, -20, 0);
        // The scores add up to 31, and 31 / 4 = 7.75, which the card shows in two texts, "7" and
        // ".75".
        loss.reviews = new List<ReviewType> { new() { score = 7 }, new() { score = 8 }, new() { score = 8 }, new() { score = 8 } };
        loss.reviewMessageDisplayed = true;
        var unreviewed = Logged("none", 20);
        // Nothing earned against costs of 5000 is still captioned "Profit:", unlike the game
        // above, whose revenue is above zero.
        unreviewed.revenue = 0;
        unreviewed.costs = 5000;
        unreviewed.reviews = new List<ReviewType>();
        unreviewed.reviewMessageDisplayed = true;
        // Released in week 90 with the clock at 50, so the card has no past release date to show.
        var ahead = Logged("ahead", 90);
        AtWeek(50);
        Browse();

        // Cards are looked up by id because the screen orders them by release and not by the order
        // of logging.
        var cards = Panel.Cards.ToDictionary(card => card.Content.id);
        var l = cards["loss"];
        Assert.Equal("Loss:", l.StatCaption(GameHistoryStatType.Profit));
        // The alpha is set to 1 before comparing, so a fade still running on the text can't fail
        // the colour check.
        Assert.Equal(l.colorNegative, l.StatColor(GameHistoryStatType.Profit).WithAlpha(1));
        Assert.Equal("100+", l.StatText(GameHistoryStatType.TopSalesRank));
        Assert.Equal("0", l.StatText(GameHistoryStatType.Fans));
        Assert.Equal("7", _office.Script.TextAt(l.textReviewRatingInteger));
        Assert.Equal(".75", _office.Script.TextAt(l.textReviewRatingDecimal));
        // The bar follows the whole part of the rating, 7 and not 7.75, at 22 units a star.
        Assert.Equal(WidgetStarsRatingSimple.WidthFor(7, 22), l.widgetStarsRatingSimple.imageForeground.SizeDelta.X, 3);

        var n = cards["none"];
        Assert.Equal("?", _office.Script.TextAt(n.textReviewRatingInteger));
        Assert.Equal("?", n.StatText(GameHistoryStatType.UnitsSold));
        Assert.Equal("Profit:", n.StatCaption(GameHistoryStatType.Profit));
        // An empty review list gives a bar of no stars, which is 0.01 wide and not 0.
        Assert.Equal(0.01f, n.widgetStarsRatingSimple.imageForeground.SizeDelta.X, 3);
        Assert.Equal("coming soon", cards["ahead"].StatText(GameHistoryStatType.Released));
        // Browsing only informs: a tap chooses nothing.
        _office.Script.Click(l).Frames(2);
        Assert.False(l.IsSelected);
        Assert.Null(Manager.flags.selectedGameId);
    }

    [Fact]
    public void TheReportPickListsOnlyGamesFitForAReportPacksIncluded()
    {
        // A game whose report is already completed is left out, though it is released like the
        // others.
        Logged("done", 10).flags.postMortemCompleted = true;
        Logged("fit", 20);
        Logged("pack", 30).flags.isExtensionPack = true;
        AtWeek(40);
        // Picking mode is switched on before the state changes. Together with forPostMortem in the
        // parameters it makes this a pick for a report, where a pack is listed too.
        Manager.flags.selectGameActive = true;
        Manager.flags.createPack = false;
        int calledBack = 0;
        _office.Game.ChangeState(GameStateGameHistory.staticStateName, new UIModalEnterParams { forPostMortem = true, callback = () => calledBack++ });
        _office.Script.Until(() => _office.Game.CurrentState == GameStateGameHistory.staticStateName).Frames(30);
        // Newest first again: the pack of week 30 stands before the game of week 20.
        Assert.Equal(new[] { "pack", "fit" }, Panel.Cards.Select(card => card.Content.id));
        Assert.Equal("-", Panel.Cards[0].StatText(GameHistoryStatType.UnitsSold));
        // Closing drops the choice: the opener hears of it with nothing chosen.
        _office.Script.Click(Panel.Cards[1]).Frames(2).Key(Key.Escape).Until(() => _office.Game.CurrentState == GameStateMain.staticStateName);
        // The callback runs exactly once even when the player leaves without confirming, so an
        // opener has to check selectedGameId before using it.
        Assert.Equal(1, calledBack);
        Assert.Null(Manager.flags.selectedGameId);
    }

    /// <summary>
    /// A score of 7.9 is floored to 7 and gives 7 * 22 + 0.01 = 154.01. A score of -3 is held to 0
    /// and gives 0.01, and 12 is held to 10 and gives 220.01.
    /// </summary>
    [Theory]
    [InlineData(7.9, 7 * 22 + 0.01)]
    [InlineData(-3, 0.01)]
    [InlineData(12, 10 * 22 + 0.01)]
    public void StarBarsAreAsWideAsTheScoreHeldToTen(double score, double width)
    {
        Assert.Equal(width, WidgetStarsRatingSimple.WidthFor(Math.Floor(score), 22), 3);
    }

    /// <summary>
    /// The sequel and the pack take the same path. They differ in the research needed, the
    /// createPack flag, the menu command and what the new game takes over.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASequelOrAPackPickedFromTheHistorySetsUpTheConcept(bool pack)
    {
        var old = Logged("old", 5);
        Logged("older", 2);
        AtWeek(60);
        var research = Cartridge.Core.Startup.SingleInjectPre.Instance.Research;
        // The research for the command is completed before the office is clicked, because the menu
        // is built at that click.
        _office.Company.researchCompleted.Add(pack ? research.expansionPack : research.Sequels);
        Manager.transitionToState(GameManagerState.Idle);
        Manager.flags.selectGameActive = true;
        Manager.flags.createPack = pack;
        _office.Game.Host.Click(new Vector2(400, 300));
        // The null-conditional call turns a menu that did not open into a failure at the assertion
        // below instead of a null reference here.
        var command = Main.activeMenuItems?.FirstOrDefault(b => b.butonId == (pack ? "Develop Expansion Pack..." : "Develop Sequel..."));
        Assert.NotNull(command);
        command.Button.OnClick.Invoke();
        _office.Script.Until(() => _office.Game.CurrentState == GameStateGameHistory.staticStateName).Frames(30);
        Assert.Equal("Select Game", _office.Script.TextAt(Panel.WidgetPanelHeader.textHeader));
        Assert.False(Panel.buttonConfirm.IsInteractable);
        var card = Panel.Cards.First(c => c.Content == old);
        _office.Script.Click(card).Frames(2);
        // The id is stored by the tap itself, before the choice is confirmed.
        Assert.Equal("old", Manager.flags.selectedGameId);
        _office.Script.Click(Panel.buttonConfirm)
            .Until(() => _office.Game.CurrentState == GameStateDevelopNewGame.staticStateName).Frames(4);

        var game = _office.Company.currentGame;
        Assert.Equal("old", game.sequelTo);
        Assert.Equal(old.genre, game.genre);
        Assert.Equal(old.topic, game.topic);
        Assert.Equal(old.targetAudience, game.targetAudience);
        // For a sequel lockedSettings may be null. The comparison with true then yields false,
        // which is the value expected there.
        Assert.Equal(pack, game.flags.lockedSettings?.topic == true);
        // A pack runs on the old game's one platform, the same object. For a sequel the whole
        // condition has to be false.
        Assert.Equal(pack, game.platforms.Count == 1 && game.platforms[0] == old.platforms[0]);
        // Handing over the choice also clears it and ends picking mode, so the next visit to the
        // history starts with nothing chosen.
        Assert.Null(Manager.flags.selectedGameId);
        Assert.False(Manager.flags.selectGameActive);
    }
}
