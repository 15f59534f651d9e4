using Cartridge.Core.Model;
using Cartridge.Core.States;
using Cartridge.Tests.Common;
using Cartridge.Tutorial.Guides;
using Cartridge.World;
using Xunit;

namespace Cartridge.Tests.Play;

/// <summary>
/// The player bot's messages and guides, played headless from an empty data folder: the tutorial's cards and the first
/// guide lead a new company into its first weeks, and a decision is answered as a sensible player answers it.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class PlayMessageTests
{
    private const int Seed = 7;

    // Moves within which a step of the opening is reached; the opening takes a few hundred.
    private const int MostMoves = 4000;

    private static Company CompanyOf(HeadlessPlay play) => play.Game.Controller.gameManager.company;

    // One move of the bot. The concept screen belongs to another hand; where none plays it, the player goes back to
    // the office (not ready to plan the first game yet) so that the weeks can go on.
    private static void Move(HeadlessPlay play)
    {
        var bot = play.Bot;
        if (play.Game.CurrentState == GameStateDevelopNewGame.staticStateName && !bot.Hands.Any(hand => hand.IsUp(bot))) bot.Key("Escape");
        else bot.Step();
        play.Visits.Look();
    }

    private static void PlayUntil(HeadlessPlay play, Func<bool> condition, string what)
    {
        for (int move = 0; !condition(); move++)
        {
            if (move > MostMoves) throw new Xunit.Sdk.XunitException("Not reached: " + what + "; last moves:\n" + string.Join("\n", play.Bot.Journal));
            Move(play);
        }
    }

    [Fact]
    public void TheFirstCardsAndGuideLeadTheNewCompanyIntoItsFirstWeeks()
    {
        using var play = new HeadlessPlay(Seed);
        var cards = play.Bot.Part<TutorialCardHand>();
        var guide = play.Bot.Part<GuideHand>();

        // The first guide points at the boss and then at the develop command, which opens the concept screen.
        PlayUntil(play, () => play.Visits.States.ContainsKey(GameStateDevelopNewGame.staticStateName), "the concept screen");
        Assert.True(play.Game.Container.Resolve<NoviceGuidanceManager>().hasGuided(NoviceGuidanceId.fristDevGame));
        Assert.True(guide.StepsClicked >= 2, "steps clicked: " + guide.StepsClicked);
        Assert.Equal(0, guide.GuidesSkipped);
        // The cards before the guide (the welcome, the first game's) were read to their end.
        Assert.True(cards.CardsRead.Count >= 2, "cards read: " + string.Join(", ", cards.CardsRead));
        Assert.False(play.Game.Controller.GetUIPanel<Cartridge.Tutorial.Screens.PanelTutorial>().IsVisible);

        // On into the first weeks: the status bar's date moves with the company's clock, and the first month's costs
        // were read off the cash log.
        int start = ShownDate.Week(play.Bot);
        PlayUntil(play, () => ShownDate.Week(play.Bot) >= start + 6 && !double.IsNaN(play.Bot.Part<CostsWatch>().MonthlyCosts), "six weeks on with a month's costs seen");
        Assert.Equal(Math.Floor(CompanyOf(play).currentWeek), ShownDate.Week(play.Bot), 1.0);
        Assert.InRange(play.Bot.Part<CostsWatch>().MonthlyCosts, 500, 50_000);
        Assert.DoesNotContain(play.Game.Log.Entries, entry => entry.Severity == Kestrune.Common.Logging.LogSeverity.Error);
    }

    public static TheoryData<string, double, bool> Offers => new()
    {
        // The security upgrade's 50K, with cash that leaves a year of costs after it and with cash that does not.
        { DecisionNotifications.SecurityUpgradeId, 400_000, true },
        { DecisionNotifications.SecurityUpgradeId, 55_000, false },
        // The sponsorship's price is drawn (40K to 100K).
        { DecisionNotifications.WomenInTechId, 2_000_000, true },
        { DecisionNotifications.WomenInTechId, 30_000, false },
        // The technology park's 150K; the question opens by itself.
        { OfficeMoves.MoveToLevel2Id, 2_000_000, true },
        { OfficeMoves.MoveToLevel2Id, 155_000, false },
    };

    private static string FirstAnswerOf(string eventId) => eventId switch
    {
        DecisionNotifications.SecurityUpgradeId => "Yes (invest {0})",
        DecisionNotifications.WomenInTechId => "Sponsor (pay {0})",
        _ => "Move (pay {0})",
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void AnOfferIsTakenOnlyWhenTheCashLeavesAYearOfCosts(string eventId, double cash, bool taken)
    {
        using var play = new HeadlessPlay(Seed);
        var bot = play.Bot;
        PlayUntil(play, () => !double.IsNaN(bot.Part<CostsWatch>().MonthlyCosts) && bot.IsShown(PlayerBot.OfficeFloor), "a month's costs seen in the office");
        var company = CompanyOf(play);
        // Through the cash log, as the status bar learns of every change.
        company.adjustCash(cash - company.cash, Cartridge.Core.Localisation.LocalizedText.Key("Red envelope!"));
        PlayUntil(play, () => Math.Abs(bot.Cash - cash) < 0.05 * cash, "the status bar showing the cash, not " + bot.Text(PlayerBot.CashText) + " = " + bot.Cash + " / " + company.cash);
        var decisions = play.Game.Container.Resolve<DecisionNotifications>();
        var offer = decisions.getAllNotificationsObjects().Single(definition => definition.id == eventId);
        company.notifications.Add(offer.getNotification(company, null));
        var messages = bot.Part<MessageHand>();
        int before = messages.Choices.Count;

        PlayUntil(play, () => messages.Choices.Count > before, "the offer answered");

        var (first, answer, answers) = messages.Choices[^1];
        Assert.Equal((FirstAnswerOf(eventId), taken ? 0 : 1, 2), (first, answer, answers));
        bool paid = eventId switch
        {
            DecisionNotifications.SecurityUpgradeId => company.flags.securityUpgrades == 1,
            DecisionNotifications.WomenInTechId => company.flags.sponsoredWomenInTech,
            _ => company.currentLevel == 2,
        };
        if (eventId != OfficeMoves.MoveToLevel2Id) Assert.True(bot.Part<SideCardHand>().Opened > 0, "the offer's card was opened");
        Assert.Equal(taken && eventId == OfficeMoves.MoveToLevel2Id ? 2 : 1, messages.OfficeLevel);
        Assert.Equal(taken, paid);
        // The answer leads on (the move's screens among it) and the weeks go on.
        int answered = ShownDate.Week(bot);
        PlayUntil(play, () => ShownDate.Week(bot) >= answered + 2 && bot.IsShown(PlayerBot.OfficeFloor), "two weeks on in the office");
    }
}
