using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.States;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.Tutorial.Guides;
using Cartridge.World;
using Xunit;
using Cartridge.Tests.Play.Hosts;
using Cartridge.Tests.Play.Staff;

namespace Cartridge.Tests.Play.Messages;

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

    // One move of the bot. A screen no hand here plays (the concept, the tasks: other hands' screens) is left as a
    // player not ready for it leaves it, once it has stood a while, so that the weeks can go on.
    private void Move(HeadlessPlay play)
    {
        var bot = play.Bot;
        bool unplayed = !bot.IsShown(PlayerBot.OfficeFloor) && play.Game.CurrentState != GameStateSplashScreen.staticStateName && !bot.Hands.Any(hand => hand.IsUp(bot));
        _unplayedMoves = unplayed ? _unplayedMoves + 1 : 0;
        if (_unplayedMoves > UnplayedMoves)
        {
            _unplayedMoves = 0;
            bot.Key("Escape");
        }
        else bot.Step();
        play.Visits.Look();
    }

    private const int UnplayedMoves = 10;
    private int _unplayedMoves;

    private void PlayUntil(HeadlessPlay play, Func<bool> condition, string what)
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
        Assert.True(cards.CardsRead.Count >= 2, "cards read: " + string.Join(", ", cards.CardsRead) + "; last moves:\n" + string.Join("\n", play.Bot.Journal));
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
        using var play = OfficeWithCash(cash);
        var bot = play.Bot;
        var company = CompanyOf(play);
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

    // Plays into the office with a month's costs seen and the cash the status bar shows set.
    private HeadlessPlay OfficeWithCash(double cash)
    {
        var play = new HeadlessPlay(Seed);
        var bot = play.Bot;
        PlayUntil(play, () => !double.IsNaN(bot.Part<CostsWatch>().MonthlyCosts) && bot.IsShown(PlayerBot.OfficeFloor), "a month's costs seen in the office");
        var company = CompanyOf(play);
        // Through the cash log, as the status bar learns of every change.
        company.adjustCash(cash - company.cash, Cartridge.Core.Localisation.LocalizedText.Key("Red envelope!"));
        PlayUntil(play, () => Math.Abs(bot.Cash - cash) < 0.05 * cash, "the status bar showing the cash");
        return play;
    }

    [Theory]
    // The first office's move is offered once virtual reality is paid into: a bot that paid it, with the cash in hand,
    // lets the studio stand idle for the offer; one that has not paid waits for nothing. A company continued in its
    // second office never sees that offer: no weeks are let pass idle for it.
    [InlineData(1, true, true)]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    public void IdleWeeksForTheTechnologyParkAreLetPassOnlyInTheFirstOfficeOnceVirtualRealityIsPaid(int level, bool paid, bool waits)
    {
        using var data = new TempFolder();
        PreparedCompany.Save(data.Path, "Idle Hands", (_, company) =>
        {
            company.currentLevel = level;
            company.cash = 2_000_000;
        }, founded: true);
        using var play = new HeadlessPlay(Seed, data.Path);
        var bot = play.Bot;
        // What the bot knows of its own payment on the task screen.
        if (paid) bot.Part<Management.TaskPlan>().Paid(bot, Management.TaskPlan.VirtualReality);
        PlayUntil(play, () => bot.IsShown(PlayerBot.OfficeFloor) && ShownDate.Week(bot) >= 0, "the office");
        int start = ShownDate.Week(bot);
        PlayUntil(play, () => ShownDate.Week(bot) >= start + 3, "three weeks on");

        Assert.Equal(waits, bot.Part<OfficeMoveWaitPlan>().Waited);
        Assert.Equal(waits, bot.MovesBy.ContainsKey(nameof(OfficeMoveWaitPlan)));
        // Waiting, the studio started nothing.
        if (waits) Assert.Empty(bot.Part<Development.ConceptHand>().Started);
    }

    [Theory]
    // Too little for the small booth and a year of costs; the small one; the large one.
    [InlineData(60_000, null)]
    [InlineData(200_000, 0.3)]
    [InlineData(50_000_000, 1.3)]
    public void TheConventionBoothIsTheBiggestThatLeavesAYearOfCostsAndTheConventionIsWatchedToItsEnd(double cash, double? standFactor)
    {
        using var play = OfficeWithCash(cash);
        var bot = play.Bot;
        var company = CompanyOf(play);
        // The booth list is for a company with a game out.
        var game = play.Game.Container.Resolve<Game.Factory>().Create(company);
        game.title = "Beat Rocket";
        company.gameLog.Add(game);
        company.notifications.Add(new Notification(Notification.tagBoothPicker, string.Empty,
            Notification.tagDefaultButtonOK) { isMandatory = true, iconType = NotificationIconType.GameConvention });
        var booths = bot.Part<ConventionBoothHand>();

        PlayUntil(play, () => booths.Booked.Count + booths.Declined > 0 && bot.IsShown(PlayerBot.OfficeFloor), "the booth list answered");

        Assert.Equal(standFactor, company.conferenceStandFactor);
        Assert.Equal(standFactor == null ? 0 : 1, booths.Booked.Count);
        if (standFactor == null) return;

        // Four weeks on the convention opens its screen; its key brings the player back to the office.
        play.Game.Container.Resolve<Cartridge.Core.Simulation.General>().runConference(company);
        PlayUntil(play, () => play.Visits.States.ContainsKey(Cartridge.Core.States.GameStateGameConvention.staticStateName), "the convention");
        PlayUntil(play, () => bot.IsShown(PlayerBot.OfficeFloor), "the office after the convention");
    }

    [Theory]
    [InlineData("festival")]
    [InlineData("rewarded video")]
    [InlineData("interstitial")]
    public void ANoticeScreenIsClosedByItsKeyAndAVideoWatchedForItsReward(string notice)
    {
        using var play = OfficeWithCash(100_000);
        var bot = play.Bot;
        var controller = play.Game.Controller;
        bool? watched = null;
        var video = controller.GetUIPanel<Cartridge.Services.Adverts.PanelSponsorVideo>();
        switch (notice)
        {
            case "festival":
                controller.ChangeStateNoFade(Cartridge.Services.GameStateSpringFestival.staticStateName);
                break;
            default:
                // Long enough that closing the rewarded one early would show.
                video.Play(notice == "rewarded video", 20, w => watched = w);
                break;
        }
        var closed = bot.Part<NoticeScreensHand>().Closed;
        var videos = bot.Part<SponsorVideoHand>();
        PlayUntil(play, () => closed.Count > 0 || videos.Closed > 0 || watched != null, "the notice closed");
        PlayUntil(play, () => bot.IsShown(PlayerBot.OfficeFloor) && !video.IsPlaying, "the office again");

        // A rewarded video runs out by itself; any other notice takes its key.
        Assert.Equal(notice == "festival" ? ["PanelSpringFestival"] : [], closed);
        Assert.Equal(notice == "interstitial" ? 1 : 0, videos.Closed);
        if (notice != "festival") Assert.True(watched);
    }
}
