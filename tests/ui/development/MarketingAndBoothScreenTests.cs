/*
 * Drives the marketing list and the booth picker with scripted clicks and keys on a started game,
 * then reads the company's cash, logs and booking back. xUnit builds a new instance for each test,
 * so the constructor starts a stocked game and Dispose ends it. OpenMarketing and OpenBooths put a
 * single notification into the company and let the manager show it, so the panels open by way of
 * the notification. The tests then click entries and wait for the state to change. The manager and
 * the missions hang on the shared SingleInjectPre.Instance, so the game is started before either
 * is used.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Rules.Development;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.UI.Development;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.SelectionItems;
using Cartridge.UI.Office;
using Kestrune.Engine;
using Xunit;

namespace Cartridge.Tests.UI.Development;

/// <summary>The marketing list and the booth choice by the mouse: what a choice pays and books, and what is refused.</summary>
[Collection(SerialCollection.Name)]
public sealed class MarketingAndBoothScreenTests : IDisposable
{
    private readonly StartedGame _game = new();
    private readonly ScreenScript _script;

    public MarketingAndBoothScreenTests()
    {
        DevelopmentScripts.StartStocked(_game);
        _script = new ScreenScript(_game.Host);
        var missions = SingleInjectPre.Instance.Missions.MarketingMissions;
        // The two campaigns are added only when the list is empty, so missions already there are
        // kept. Their costs lie on both sides of the cash the tests hand out: 20000 fits into
        // 30000 and 500000, 1000000 into neither.
        if (missions.Count == 0)
        {
            missions.Add(new MarketingMission { id = "Magazine Ads", name = "Magazine Ads", description = "A few ads in the games magazines.", missionType = "marketing", cost = 20000, marketingFactor = 1 });
            missions.Add(new MarketingMission { id = "TV Campaign", name = "TV Campaign", description = "Prime-time commercials on national television.", missionType = "marketing", cost = 1000000, marketingFactor = 8 });
        }
    }

    public void Dispose() => _game.Dispose();

    private static GameManager Manager => SingleInjectPre.Instance.GameManager;

    private static Company Company => Manager.company;

    private PanelMarketing MarketingPanel => _game.Controller.GetUIPanel<PanelMarketing>();

    private PanelGameConventionBooth BoothPanel => _game.Controller.GetUIPanel<PanelGameConventionBooth>();

    /// <summary>A game in development and the marketing list opened for it the way the office command opens it.</summary>
    private Notification OpenMarketing(double cash)
    {
        Manager.transitionToState(GameManagerState.CreateGame);
        Company.currentGame.title = "Beat Rocket";
        Company.cash = cash;
        // With the other notifications cleared, the marketing message is the only one
        // showPendingNotifications can pick up.
        Company.activeNotifications.Clear();
        var message = new Notification(Notification.tagMarketingList, string.Empty, string.Empty, 0);
        Company.activeNotifications.Add(message);
        Manager.showPendingNotifications();
        // Waiting for the state alone is not enough: Campaign searches the entries and throws when
        // none matches, so the list must have an entry for every mission first.
        _script.Until(() => _game.CurrentState == GameStateMarketing.staticStateName)
            .Until(() => MarketingPanel.Entries.Count == SingleInjectPre.Instance.Missions.MarketingMissions.Count);
        return message;
    }

    /// <summary>
    /// Takes the first entry in list order whose mission passes the test, and throws when there is
    /// none.
    /// </summary>
    private SelectionItemMarketing Campaign(Func<MarketingMission, bool> which) => MarketingPanel.Entries.First(e => which(e.Content));

    [Fact]
    public void ACampaignThatIsPaidForAddsHypeCostsAndItsLogEntryAndTheListCloses()
    {
        var message = OpenMarketing(500000);
        var game = Company.currentGame;
        var entry = Campaign(m => m.cost <= 500000);
        var campaign = entry.Content;
        // Both values are read before the click, because the checks below compare against them:
        // costs must grow by the price, and hype by any amount.
        double hype = game.hypePoints, costs = game.costs;
        var events = _game.Controller.GetUIPanel<PanelGameEvents>();
        // The events panel is hidden while the list is open and must be visible again at the end,
        // so it is checked on both sides of the choice.
        _script.Frames(2)
            .Expect(() => !events.IsVisible)
            .Expect("How do you want to market Beat Rocket?", () => _script.TextAt(MarketingPanel.textSubtitle))
            .Expect("Choose", () => _script.TextAt(MarketingPanel.buttonConfirm.text))
            .Click(entry)
            .Expect(() => MarketingPanel.selectedMission == campaign)
            .Click(MarketingPanel.buttonConfirm)
            .Until(() => _game.CurrentState == GameStateMain.staticStateName);

        // The price leaves the cash once and enters the game's costs once. With Magazine Ads at
        // 20000, cash goes from 500000 to 480000.
        Assert.Equal(500000 - campaign.cost, Company.cash, 6);
        Assert.True(game.hypePoints > hype);
        Assert.Equal(costs + campaign.cost, game.costs, 6);
        Assert.Contains(game.featureLog, item => item.id == campaign.id);
        // Compares the whole list, so a campaign booked twice would fail here.
        Assert.Equal(new[] { campaign.id }, Company.gameMarketingAllAchievement);
        Assert.DoesNotContain(message, Company.activeNotifications);
        // Closing the list must also lift the pause, or the office would stand still after the
        // choice.
        Assert.False(Manager.isPaused(true));
        Assert.True(events.IsVisible);
    }

    [Fact]
    public void AnUnaffordableCampaignIsNotTakenAndConfirmingWithoutOneOnlyShakesTheKey()
    {
        OpenMarketing(30000);
        var dear = Campaign(m => m.cost > 30000);
        var stats = _game.Controller.GetUIPanel<PanelStats>();
        // The click itself is refused: nothing is selected, and both the company's cash and the
        // entry's price take the negative colour. WithAlpha(1) leaves transparency out of the
        // comparison.
        _script.Click(dear)
            .Expect(() => MarketingPanel.selectedMission == null)
            .Expect(() => !dear.IsSelected)
            .Expect(PanelStats.colorCashNegative, () => stats.textCash.Color.WithAlpha(1))
            .Expect(PanelStats.colorCashNegative, () => dear.widgetCost.textCash.Color.WithAlpha(1))
            .Click(MarketingPanel.buttonConfirm)
            .Expect(() => RoutineExtensions.IsShaking(MarketingPanel.buttonConfirm.rectTransform))
            .Frames(60);

        // After 60 more frames the list is still open and the cash untouched, so the confirm did
        // not merely act late.
        Assert.Equal(GameStateMarketing.staticStateName, _game.CurrentState);
        Assert.Equal(30000, Company.cash, 6);
        // A company without campaigns may hold null here instead of an empty list; both count as
        // none.
        Assert.Empty(Company.gameMarketingAllAchievement ?? new List<string>());
    }

    [Fact]
    public void TheBackKeyClosesTheListWithoutACampaign()
    {
        var message = OpenMarketing(500000);
        double hype = Company.currentGame.hypePoints;
        // An affordable campaign is selected before Escape, which shows that selecting alone
        // neither pays nor adds hype; only the confirm does.
        _script.Click(Campaign(m => m.cost <= 500000)).Frames(40).Key(Key.Escape)
            .Until(() => _game.CurrentState == GameStateMain.staticStateName);
        Assert.Equal(500000, Company.cash, 6);
        Assert.Equal(hype, Company.currentGame.hypePoints, 6);
        Assert.DoesNotContain(message, Company.activeNotifications);
        Assert.False(Manager.isPaused(true));
    }

    /// <summary>A released game, then the week step's mandatory booth message, which the side stack opens by itself.</summary>
    private void OpenBooths(double cash, double? booked = null, int bigRuns = 0)
    {
        DevelopmentScripts.ToOffice(_game);
        Company.gameLog.Add(new Game(Company) { title = "Beat Rocket" });
        Company.cash = cash;
        Company.conferenceStandFactor = booked;
        Company.expoBigAchievment = bigRuns;
        Company.activeNotifications.Clear();
        Company.activeNotifications.Add(new Notification(Notification.tagBoothPicker, string.Empty, Notification.tagDefaultButtonOK) { isMandatory = true });
        Manager.showPendingNotifications();
        // The state is awaited before the entries, as the picker has to hold its three booths
        // before Booth can find one by id.
        _script.Until(() => _game.CurrentState == GameStateGameConventionBooth.staticStateName, 900)
            .Until(() => BoothPanel.Entries.Count == 3);
    }

    /// <summary>
    /// Ids 1, 2 and 3 are the small, medium and large booth. Single throws if an id is missing or
    /// appears twice.
    /// </summary>
    private SelectionItemGameBooth Booth(int id) => BoothPanel.Entries.Single(e => e.Content.id == id);

    [Fact]
    public void TheSideCardOpensTheChoiceWhichOffersThreeBoothsAndBooksThePickedOne()
    {
        OpenBooths(2000000, booked: 0.3);
        // The booking of 0.3 passed in is already gone once the picker is open, so a choice left
        // without a booth leaves no old booking behind.
        Assert.Null(Company.conferenceStandFactor);
        Assert.Equal(new[] { "Small Booth", "Medium Booth", "Large Booth" }, BoothPanel.Entries.Select(e => e.textName.Text));
        // The confirm key is shut until a booth is picked, unlike the marketing list, whose key
        // can be clicked without a choice and shakes.
        _script.Expect(() => !BoothPanel.buttonConfirm.Button.Interactable)
            .Click(Booth(2))
            .Expect(() => BoothPanel.buttonConfirm.Button.Interactable)
            .Click(BoothPanel.buttonConfirm)
            .Until(() => _game.CurrentState == GameStateMain.staticStateName);

        // The medium booth costs 500000 and books the factor 0.5: 2000000 becomes 1500000, and the
        // cash log carries the price as a negative amount under the booth's name.
        Assert.Equal(0.5, Company.conferenceStandFactor);
        Assert.Equal(1500000, Company.cash, 6);
        Assert.Contains(Company.cashLog, entry => entry.amount == -500000 && entry.label == "Medium Booth");
        Assert.Equal(new[] { 2 }, Company.expoAllAchievment);
        Assert.Empty(Company.activeNotifications);
        Assert.False(Manager.isPaused(true));
    }

    /// <summary>
    /// All four rows start from a run of 2. A large booth makes it 3, and a small one or the back
    /// key resets it to 0, while the close key keeps it at 2. Both ways of leaving without a booth
    /// end with no booking.
    /// </summary>
    public static TheoryData<string, int, int, double?> Endings => new()
    {
        // how the choice ends, the run of large booths before, after, the booking left
        { "large", 2, 3, 1.3 },
        { "small", 2, 0, 0.3 },
        { "back key", 2, 0, null },
        { "close key", 2, 2, null },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void TheRunOfLargeBoothsCountsOnlyConsecutiveLargeBookingsAndEndsOnTheBackKey(string ending, int before, int after, double? booked)
    {
        // The old booking of 1.3 equals the large booth's factor, so the null expected after the
        // back and close keys proves it was cleared. The cash of 5000000 keeps price out of the
        // test.
        OpenBooths(5000000, booked: 1.3, bigRuns: before);
        switch (ending)
        {
            case "large":
                _script.Click(Booth(3)).Click(BoothPanel.buttonConfirm);
                break;
            case "small":
                _script.Click(Booth(1)).Click(BoothPanel.buttonConfirm);
                break;
            case "back key":
                _script.Frames(40).Key(Key.Escape);
                break;
            default:
                _script.Click(BoothPanel.buttonClose);
                break;
        }
        _script.Until(() => _game.CurrentState == GameStateMain.staticStateName);
        Assert.Equal(after, Company.expoBigAchievment);
        Assert.Equal(booked, Company.conferenceStandFactor);
    }

    [Fact]
    public void ABoothTheCompanyCannotPayIsNotTakenAndTheKeyStaysShut()
    {
        OpenBooths(600000);
        // 600000 is too little for the large booth but covers the medium one at 500000, so the
        // same key stays shut after the first click and opens after the second.
        _script.Click(Booth(3))
            .Expect(() => BoothPanel.selectedBooth == null)
            .Expect(() => !BoothPanel.buttonConfirm.Button.Interactable)
            .Click(Booth(2))
            .Expect(() => BoothPanel.selectedBooth?.id == 2)
            .Expect(() => BoothPanel.buttonConfirm.Button.Interactable);
        // The cash falls short while the choice is open: the confirm refuses with a shake.
        Company.cash = 100000;
        BoothPanel.UpdateButtonConfirm();
        Assert.False(BoothPanel.buttonConfirm.Button.Interactable);
        _script.Frames(40);
        // Invoking OnClick directly goes past the shut key, which reaches the handler's own check
        // of the cash: it shakes the key, books nothing and takes no money.
        BoothPanel.buttonConfirm.Button.OnClick.Invoke();
        Assert.True(RoutineExtensions.IsShaking(BoothPanel.buttonConfirm.rectTransform));
        Assert.Null(Company.conferenceStandFactor);
        Assert.Equal(100000, Company.cash, 6);
    }
}
