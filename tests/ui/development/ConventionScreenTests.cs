/*
 * Plays convention messages on PanelGameConvention and checks both what they do to the company and
 * how the show runs. xUnit makes a new instance for each test, so each has its own StartedGame
 * with a stocked company in the office. Every test but the one using runConference sets
 * conferenceStandFactor, which picks the booth, and hands a message to Open. The bonuses are
 * applied by the time Open returns, while the counter, the crowd and the bonus lines need the
 * further frames that _script runs.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Core.Tools;
using Cartridge.Rules.Market;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Development;
using Cartridge.UI.Framework.Facade;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Office;
using Xunit;

namespace Cartridge.Tests.UI.Development;

/// <summary>The convention screen: its effects on the company, the counting show, a tap that speeds it, and Close.</summary>
[Collection(SerialCollection.Name)]
public sealed class ConventionScreenTests : IDisposable
{
    private readonly StartedGame _game = new();
    private readonly ScreenScript _script;

    public ConventionScreenTests()
    {
        // Comes first because it makes the company that is named below; ToOffice then clears the
        // founding messages, which could otherwise open screens of their own.
        DevelopmentScripts.StartStocked(_game);
        _script = new ScreenScript(_game.Host);
        Company.name = "Kestrel Games";
        DevelopmentScripts.ToOffice(_game);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Read through the singleton at each use, so it is only meaningful once StartStocked has run.
    /// </summary>
    private static GameManager Manager => SingleInjectPre.Instance.GameManager;

    private static Company Company => Manager.company;

    private PanelGameConvention Panel => _game.Controller.GetUIPanel<PanelGameConvention>();

    /// <summary>
    /// Seconds on the game's own clock; the timing tests compare two readings of it.
    /// </summary>
    private double Now => _game.Runtime.Time.Time;

    /// <summary>A game on sale since last week, with or without a convention amount.</summary>
    private static Game OnSale(double cash, double? confAmount = null)
    {
        // In week 60.5 the release week is 60 - 1 = 59. A null confAmount lets the convention's
        // percentage work on the total sales; a number makes it work on that amount instead.
        var game = new Game(Company) { title = "Beat Rocket", totalSalesCash = cash, confAmount = confAmount, releaseWeek = (int)Math.Floor(Company.currentWeek) - 1 };
        Company.gameLog.Add(game);
        return game;
    }

    /// <summary>The game in development half done, so that its hype shows at half its points.</summary>
    private static void HalfDone(Game game)
    {
        var general = SingleInjectPre.Instance.General;
        // The only timed item is finished and lasts half the planned duration, which gives a
        // progress of one half. Both factors depend on the game, so its size must be set before
        // this is called.
        double planned = 1800 * 9 * general.getGameSizeDurationFactor(game.gameSize) * general.getMultiPlatformDurationFactor(game);
        game.featureLog = new List<ResearchItem>
        {
            new() { id = "Preparation" },
            new() { id = "Gameplay", duration = planned / 2, progress = 1 },
        };
    }

    private static PlatformType OwnConsole()
    {
        // Starting from one unit makes the convention's gain readable as a factor: 1.015
        // afterwards means 1.5 per cent more.
        var console = new PlatformType { id = "Kestrel Box", name = "Kestrel Box", isCustom = true, published = new Date(1, 1, 1), unitsSold = 1 };
        Company.licencedPlatforms.Add(console);
        return console;
    }

    private void Open(Notification message)
    {
        // The message has to be active while the screen is up, since Close takes it out of this
        // list again.
        Company.activeNotifications.Add(message);
        // As the side stack does when it opens the message.
        Manager.pause(true, false);
        _game.ChangeState(GameStateGameConvention.staticStateName, new UIModalEnterParams { notification = message });
        // Two frames let the panel enter and apply its bonuses, which tests read straight after
        // this call.
        _game.Host.Frames(2);
    }

    /// <summary>
    /// The visitors travel in count; the button text "OK" is not read as a number while count is
    /// set.
    /// </summary>
    private static Notification Message(double visitors) =>
        new(Notification.tagGameConferenceAnimation, string.Empty, "OK", 0) { count = visitors, isMandatory = true };

    [Fact]
    public void HalfAMillionVisitorsBringHypeSalesConsoleUnitsAndFans()
    {
        // Set before the games are made, because OnSale derives the release week from it.
        Company.currentWeek = 60.5;
        Manager.transitionToState(GameManagerState.CreateGame);
        var inDevelopment = Company.currentGame;
        // Taken before the screen opens, as the bonus is added to the game's own points on
        // entering.
        double hype = inDevelopment.hypePoints;
        var plain = OnSale(100000);
        var amounted = OnSale(100000, confAmount: 40000);
        // Zero is not the same as null here: it means no amount is left, so this game gains
        // nothing.
        var spent = OnSale(100000, confAmount: 0);
        var console = OwnConsole();
        Company.fans = 200000;
        Company.fansChange = 0;
        Company.conferenceStandFactor = 0.5;

        Open(Message(500000));

        Assert.Equal(100, Panel.bonusHype);
        Assert.Equal(hype + 100, inDevelopment.hypePoints, 6);
        // 500,000 visitors give 5 per cent: 5,000 on the total of 100,000 here, and 2,000 on the
        // amount of 40,000 below.
        Assert.Equal(105000, plain.totalSalesCash, 6);
        Assert.Equal(102000, amounted.totalSalesCash, 6);
        Assert.Equal(100000, spent.totalSalesCash, 6);
        // The convention leaves zero rather than null, which uses the amount up: the spent game
        // shows that zero earns no sales.
        Assert.All(new[] { plain, amounted, spent }, g => Assert.Equal(0, g.confAmount));
        Assert.Equal(1.015, console.unitsSold, 9);
        // The gain is a tenth of the sales percentage, 0.5 per cent of 200,000 fans, and is booked
        // in fansChange.
        Assert.Equal(1000, Company.fansChange, 6);
        Assert.Equal(1000, Panel.bonusFans);
        Assert.Equal(5, Panel.bonusSalesPercent, 9);
        Assert.Equal(100, Company.conferenceHype);
    }

    /// <summary>
    /// The sales line is the visitors divided by 100,000, and the fans gained are a tenth of that
    /// percentage: 12,500,000 visitors give 125 per cent, so 12.5 per cent of 100,000 fans, 12,500.
    /// Only the hype stops growing, at 200.
    /// </summary>
    public static TheoryData<double, double, double, double> Counts => new()
    {
        // visitors, the hype bonus and the convention's hype, the fans gained of 100,000, the sales line
        { 0, 0, 0, 0 },
        { 2000000, 200, 2000, 20 },
        // At ten million the extra share is a whole one: the fans still come.
        { 10000000, 200, 10000, 100 },
        { 12500000, 200, 12500, 125 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void TheHypeIsCappedAndTheFansFollowTheVisitorsWithoutAGap(double visitors, double hype, double fans, double salesPercent)
    {
        Manager.transitionToState(GameManagerState.CreateGame);
        OnSale(1000);
        Company.currentWeek = 60.5;
        Company.fans = 100000;
        Company.fansChange = 0;
        Company.conferenceStandFactor = 0.3;

        Open(Message(visitors));

        Assert.Equal(hype, Panel.bonusHype);
        Assert.Equal(hype, Company.conferenceHype);
        Assert.Equal(fans, Panel.bonusFans);
        Assert.Equal(fans, Company.fansChange, 6);
        Assert.Equal(salesPercent, Panel.bonusSalesPercent, 9);
    }

    /// <summary>
    /// Takes the message from the simulation's own runConference and lets the manager open it,
    /// instead of building one and entering the state by hand.
    /// </summary>
    [Fact]
    public void TheWeekStepsMessageOpensTheScreenWhichCountsTheVisitorsIntoTheBookedBoothAndCloses()
    {
        // A game in work in the office, as between two stages.
        Company.currentGame = new Game(Company) { title = "Beat Rocket", gameSize = "small" };
        HalfDone(Company.currentGame);
        // Moved on before OnSale, so that the game's release week lies just before the new date.
        Company.currentWeek = Company.currentWeek + 200;
        OnSale(50000);
        Company.fans = 300000;
        Company.conferenceStandFactor = 1.3;
        SingleInjectPre.Instance.General.runConference(Company);
        var message = Company.notifications.First(n => n.header == Notification.tagGameConferenceAnimation);
        // The simulation decides the count, so the test reads it here and compares the counter
        // with it later.
        double visitors = message.count.Value;
        // Only the convention's message is made active, so no other queued message can open in its
        // place.
        Company.notifications.Clear();
        Company.activeNotifications.Add(message);
        Manager.showPendingNotifications();

        _script.Until(() => _game.CurrentState == GameStateGameConvention.staticStateName, 900);
        var booth = Panel.GetBoothObject(Panel.booth);
        // Factor 1.3 books booth 3. The checks up to the hidden Close key describe the start of
        // the show and must come before the first wait, which runs the show on.
        _script.Expect(3, () => Panel.booth.id)
            .Expect(() => booth.GameObject.ActiveSelf && Panel.conventionBoothGOs.Count(b => b.GameObject.ActiveSelf) == 1)
            .Expect("Kestrel Games", () => booth.textCompany1.Text)
            .Expect("Beat Rocket", () => booth.textGame1.Text)
            .Expect("Game Convention: G3", () => _script.TextAt(Panel.WidgetPanelHeader.textHeader))
            .Expect(() => !Panel.buttonConfirm.GameObject.ActiveSelf)
            .UntilShown(Panel.buttonConfirm, 900)
            .Until(() => Panel.numberDisplay.Shown == ((long)visitors).ToString("0000000"), 900)
            .Until(() => Panel.stats[1].textImpact.Text == "+" + SingleInjectPre.Instance.UI.getShortNumberString(Panel.bonusFans), 1200);
        // The game is half done, so its line shows half the bonus rounded down: a bonus of 101
        // would show as 50. The bonus itself stays whole in bonusHype.
        Assert.Equal("+" + SingleInjectPre.Instance.UI.getShortNumberString(Math.Floor(Panel.bonusHype / 2)), Panel.stats[0].textImpact.Text);
        Assert.Contains(Panel.visitorObjs, figure => figure.GameObject.ActiveSelf && figure.Transform.Parent == booth.VisitorsRect.Transform);
        Assert.True(Manager.isPaused(true));
        // The order matters: the last assertion takes index 0, the events panel, as the one that
        // must be back in the office.
        var overlays = new AbstractABVPanel[] { _game.Controller.GetUIPanel<PanelGameEvents>(), _game.Controller.GetUIPanel<PanelGameStats>() };
        Assert.All(overlays, overlay => Assert.False(overlay.IsVisible));

        // Close does four things checked below: it returns to the office, drops the message, lifts
        // the pause and hides the crowd.
        _script.Click(Panel.buttonConfirm).Until(() => _game.CurrentState == GameStateMain.staticStateName);
        Assert.DoesNotContain(message, Company.activeNotifications);
        Assert.False(Manager.isPaused(true));
        Assert.All(Panel.visitorObjs, figure => Assert.False(figure.GameObject.ActiveSelf));
        Assert.True(overlays[0].IsVisible);
    }

    [Fact]
    public void WithAllThreeLinesCloseComesFiveAndAHalfSecondsInWhileTheLinesStillCount()
    {
        Company.currentGame = new Game(Company) { title = "Beat Rocket", gameSize = "small" };
        HalfDone(Company.currentGame);
        // The game in work, this game on sale and the fans give the hype, sales and fans lines
        // something to count.
        OnSale(1000);
        Company.fans = 100000;
        Company.conferenceStandFactor = 0.5;
        Open(Message(400000));
        // Open has already run two frames by now, so the times measured from here come out
        // slightly short; the ranges allow for that.
        double entered = Now;
        _script.UntilShown(Panel.buttonConfirm, 900);
        // One second's wait, two before the lines, half a second before the first line and after each of the three.
        Assert.InRange(Now - entered, 5.45, 5.6);
        // A line shows once its count passes 0: the four per cent of sales take two of their eight seconds to show 1.
        Assert.Equal(new[] { true, true, false }, Panel.stats.Select(line => line.GameObject.ActiveSelf));
        Assert.NotEqual("+" + SingleInjectPre.Instance.UI.getPercentNumberString(4), Panel.stats[2].textImpact.Text);
        _script.Until(() => Panel.stats[2].textImpact.Text == "+" + SingleInjectPre.Instance.UI.getPercentNumberString(4), 900);
        // The sales line started last, at 4.5 s, and counts for eight.
        Assert.InRange(Now - entered, 12.4, 12.6);
    }

    [Fact]
    public void ATapMakesTheRestOfTheShowSixteenTimesFaster()
    {
        Manager.transitionToState(GameManagerState.CreateGame);
        OnSale(1000);
        Company.fans = 100000;
        Company.conferenceStandFactor = 0.5;
        Open(Message(800000));
        // A click counts half a second after the tutorial's cards last went, which right after a quick start-up is not yet.
        _script.Until(() => _game.Controller.GetUIPanel<Cartridge.Tutorial.Screens.PanelTutorial>().TimeSinceVisibleFalse > 0.5f, 60);
        double entered = Now;
        _script.Frames(10).Click(Panel.stage)
            .Expect(16f, () => Panel.animationSpeedMod)
            .UntilShown(Panel.buttonConfirm, 600);
        // Close takes about 5.5 s at normal speed, so at sixteen times it needs roughly a third of
        // a second, which leaves room for the ten frames before the click.
        Assert.True(Now - entered < 1, "the close key came after " + (Now - entered) + " s");
        // 800,000 visitors are 8 per cent; a tenth of that, 0.8 per cent of 100,000 fans, is 800.
        _script.Until(() => Panel.stats[1].textImpact.Text == "+" + SingleInjectPre.Instance.UI.getShortNumberString(800), 120);
    }

    [Fact]
    public void NoVisitorsShowAnEmptyCountAndStillClose()
    {
        Company.conferenceStandFactor = 0.3;
        Open(Message(0));
        // Before Close comes the back key does nothing.
        _script.Frames(30).Key(Kestrune.Engine.Key.Escape).Frames(2).Expect(GameStateGameConvention.staticStateName, () => _game.CurrentState)
            .UntilShown(Panel.buttonConfirm, 900).Frames(300)
            .Expect("0000000", () => Panel.numberDisplay.Shown)
            .Expect(() => Panel.stats.All(s => !s.GameObject.ActiveSelf))
            .Expect(() => Panel.visitorObjs.All(f => !f.GameObject.ActiveSelf))
            .Click(Panel.buttonConfirm)
            .Until(() => _game.CurrentState == GameStateMain.staticStateName);
    }

    [Fact]
    public void WithoutABookedBoothTheErrorIsLoggedNoBoothShowsAndTheScreenStillCloses()
    {
        // No booth has this factor, so the lookup leaves Panel.booth null and logs the problem,
        // and the show runs on without a booth.
        Company.conferenceStandFactor = 0.77;
        Open(Message(300000));
        Assert.Null(Panel.booth);
        Assert.Contains(_game.Problems, line => line.Contains("booth == null. Failed to find booth with conferenceStandFactor: 0.77"));
        _script.Expect(() => Panel.conventionBoothGOs.All(b => !b.GameObject.ActiveSelf))
            .UntilShown(Panel.buttonConfirm, 900)
            .Expect(() => Panel.visitorObjs.All(f => !f.GameObject.ActiveSelf))
            // The back key leaves once Close is there, as Close does.
            .Key(Kestrune.Engine.Key.Escape)
            .Until(() => _game.CurrentState == GameStateMain.staticStateName);
    }

    [Fact]
    public void NextYearsConventionShowsItsOwnCountAgain()
    {
        Company.conferenceStandFactor = 0.5;
        // Both rounds use the same panel, so the second must count to 200,000 afresh and not keep
        // the 100,000 of the first.
        for (int year = 1; year <= 2; year++)
        {
            Open(Message(year * 100000));
            // The tap only shortens the wait; the final count stays the same.
            _script.Click(Panel.stage)
                .UntilShown(Panel.buttonConfirm, 900)
                .Until(() => Panel.numberDisplay.Shown == (year * 100000).ToString("0000000"), 900)
                .Click(Panel.buttonConfirm)
                .Until(() => _game.CurrentState == GameStateMain.staticStateName);
        }
    }

    [Fact]
    public void TheCrowdKeepsAtMostTwoHundredFiguresReusingTheOldest()
    {
        // The own convention: a figure for every 2,000 visitors, five hundred and one of them in about 4.8 s, several a
        // frame.
        Company.conferenceStandFactor = 2;
        Open(Message(1000000));
        double entered = Now;
        // 200 of 501 figures in 4.8 s take about 1.9 s; with the one second's wait before the show
        // that makes about 2.9 s, inside the range below.
        _script.Until(() => Panel.visitorObjs.Count == PanelGameConvention.MAX_VISITOR_OBJS, 300);
        var first = Panel.visitorObjs[0];
        Assert.InRange(Now - entered, 2.5, 3.2);
        _script.Frames(300);
        Assert.Equal(PanelGameConvention.MAX_VISITOR_OBJS, Panel.visitorObjs.Count);
        // At the limit the list stays at its length while the oldest figure gives up the front
        // place.
        Assert.NotSame(first, Panel.visitorObjs[0]);
        // Factor 2 uses booth 4, so reused figures too must stand in that booth's visitor area.
        Assert.All(Panel.visitorObjs, figure => Assert.Same(Panel.booth4.VisitorsRect.Transform, figure.Transform.Parent));
    }

    [Fact]
    public void TheLargeBoothShowsTheGamesPlatformOnBothSides()
    {
        Company.conferenceStandFactor = 1.3;
        // The test sets no game in work, so the icons have to come from the game log. PC is the
        // licensed platform that StockCompany adds; First would throw without it.
        Company.gameLog.Add(new Game(Company) { title = "Beat Rocket", platforms = new List<PlatformType> { Company.licencedPlatforms.First(p => p.id == "PC") } });
        Open(Message(300000));
        var booth = Panel.booth3;
        Assert.All(new[] { booth.platformIcon1, booth.platformIcon2 }, icon =>
        {
            Assert.True(icon.GameObject.ActiveSelf);
            Assert.Equal("icon_platform_pc", icon.Sprite?.Name);
        });
        // A sprite that cannot be found is reported as a problem in the log, so the log is checked
        // as well as the icons.
        Assert.DoesNotContain(_game.Problems, line => line.Contains("Failed to find platform sprite"));
    }

    [Fact]
    public void TheOwnConventionIsNamedAfterTheCompany()
    {
        Company.conferenceStandFactor = 2;
        Open(Message(100000));
        // Booth 4 replaces the usual "Game Convention" title with the company's name, set in the
        // constructor.
        _script.Expect(4, () => Panel.booth.id).Expect("Kestrel Games Convention", () => _script.TextAt(Panel.WidgetPanelHeader.textHeader));
    }

    [Theory]
    // A message saved before the count travelled as a number carries it in its button text.
    [InlineData(null, "250000", 250000)]
    [InlineData(1234567.0, "OK", 1234567)]
    [InlineData(null, "many", 0)]
    public void TheCountComesAsANumberOrFromAnOlderMessagesButtonText(double? count, string buttonText, double visitors)
    {
        Company.conferenceStandFactor = 0.3;
        // Built by hand because Message always sets a count. A count wins over the text, a null
        // count falls back to the number in the text, and text that is no number gives 0 without
        // an exception.
        Open(new Notification(Notification.tagGameConferenceAnimation, string.Empty, buttonText, 0) { count = count });
        Assert.Equal(visitors, Panel.visitors);
    }
}
