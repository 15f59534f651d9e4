/*
 * Plays office incidents through EventFixture, from the Due check through Fire to the chosen
 * Answer, and compares staff efficiency, cash, flags and messages before and after. Fire records
 * who or what an incident concerns, and the answer later works from that record, so a test can
 * change the company in between. Replies to an answer show up in activeNotifications, while later
 * news waits in Company.notifications. Some incidents also reach into other parts of the game,
 * such as the monthly costs or the console project held by the manager.
 */
using Cartridge.Core.Notifications;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Core;
using Cartridge.World;
using Xunit;

namespace Cartridge.Tests.World;

/// <summary>Incidents in the office: the security proposal, the coding contest, the card theft, the solar panels, the product placement.</summary>
[Collection(GameWorldCollection.Name)]
public class OfficeEventTests
{
    /// <summary>
    /// The proposer starts at 0.5 and moves by 0.3 either way: accepting costs 50,000 and lifts the
    /// value to 0.8, refusing is free and lowers it to 0.2.
    /// </summary>
    [Theory]
    [InlineData(0, 0.8, 150_000)]
    [InlineData(1, 0.2, 200_000)]
    public void TheSecurityProposalPaysAndCheersOrDisappointsItsProposer(int option, double efficiency, double cash)
    {
        using var f = new EventFixture();
        f.Company.cash = 200_000;
        f.Company.staff[1].efficiency = 0.5;
        var proposal = f.Fire(DecisionNotifications.SecurityUpgradeId);
        // The fixture hires one member besides staff[0], so the proposer is known to be staff[1].
        Assert.Equal("Member 1", proposal.header);

        f.Answer(proposal, option);

        Assert.Equal((efficiency, cash), (f.Company.staff[1].efficiency, f.Company.cash));
        Assert.Equal(option == 0, f.Company.flags.securityUpgrades == 1);
        Assert.Equal("Member 1", f.Company.activeNotifications.First().header);
    }

    [Fact]
    public void AProposalAnsweredAfterItsProposerLeftChangesNobodyAndRepliesWithoutHeader()
    {
        using var f = new EventFixture(staff: 3);
        foreach (var member in f.Company.staff) member.efficiency = 0.5;
        var proposal = f.Fire(DecisionNotifications.SecurityUpgradeId);
        // Fire noted the proposer's id in the flags. Removing that member before the answer leaves
        // the refusal with nobody to disappoint, so the others must stay at 0.5.
        f.Company.staff.RemoveAll(member => member.id == f.Company.flags.securityUpgradeStaffRef);

        f.Answer(proposal, 1);

        Assert.All(f.Company.staff, member => Assert.Equal(0.5, member.efficiency));
        Assert.Equal(string.Empty, f.Company.activeNotifications.First().header);
        // Dismissed unopened, no reply at all.
        f.Company.activeNotifications.Clear();
        // The auto flag stands for a message closed without being opened; the earlier reply was
        // cleared so that it cannot be mistaken for one to this proposal.
        f.Answer(f.Fire(DecisionNotifications.SecurityUpgradeId), 1, auto: true);
        Assert.Empty(f.Company.activeNotifications);
    }

    [Fact]
    public void TheCardTheftDrainsAThirdOfItsDamagesEveryMonthUntilItsMessageIsRead()
    {
        using var f = new EventFixture();
        f.Company.cash = 1_000_000;
        f.Company.flags.evil = 2;
        Assert.True(f.Due(DecisionNotifications.CreditCardId));
        var theft = f.Fire(DecisionNotifications.CreditCardId);
        // The message is still 12 weeks away when the theft is set up, yet the damages of 7000 are
        // already in the flags, so the draining can begin before the player hears of it.
        Assert.Equal((7000d, 12d), (f.Company.flags.creditCardDamages, theft.weeksUntilFired));
        Assert.False(f.Due(DecisionNotifications.CreditCardId));

        double before = f.Company.cash;
        f.World.General.payMonthlyCosts(f.Company);
        // A third of 7000 is 2333.33, logged as a whole -2333.
        Assert.Contains(f.Company.cashLog, entry => entry.amount == -2333);
        f.Answer(theft, 0);
        Assert.True(f.Company.flags.creditCardSwitched);
        // Counted after the message is read, so an unchanged count after the next monthly payment
        // shows that the draining has stopped.
        int entries = f.Company.cashLog.Count(entry => entry.amount == -2333);
        f.World.General.payMonthlyCosts(f.Company);
        Assert.Equal(entries, f.Company.cashLog.Count(entry => entry.amount == -2333));
        Assert.True(f.Company.cash < before);
    }

    [Fact]
    public void DecliningTheCodingContestCostsOnlyTheProposer()
    {
        using var f = new EventFixture(staff: 5);
        f.Company.currentLevel = 2;
        f.Company.cash = 200_000;
        Assert.True(f.Due(DecisionNotifications.CodingContestId));
        foreach (var member in f.Company.staff) member.efficiency = 0.9;
        var proposal = f.Fire(DecisionNotifications.CodingContestId);

        f.Answer(proposal, 1);

        // The proposer is recognised by the name in the header, since any of several members may
        // have been picked. That one drops from 0.9 to 0.5 and the others keep 0.9.
        Assert.All(f.Company.staff, member => Assert.Equal(member.name == proposal.header ? 0.5 : 0.9, member.efficiency, 9));
        // Declining does not use the event up; the contest may be proposed again.
        Assert.True(f.Due(DecisionNotifications.CodingContestId));
    }

    [Fact]
    public void TheContestsResultComesWhenTheLastParticipantFinishesAndNamesTheLatest()
    {
        using var f = new EventFixture(staff: 3);
        var contest = new ResearchItem { id = DecisionNotifications.CodingContestId };
        f.Company.staff[1].currentResearch = contest;
        f.Company.staff[2].flags.codingContestDone = 500;
        f.Company.staff[0].flags.codingContestDone = 300;
        f.Decisions.codingContestParticipationFinished();
        // Member 1 is still busy with the contest, so the call yields no result although the two
        // others have finished.
        Assert.Empty(f.Company.notifications);

        f.Company.staff[1].currentResearch = null;
        // The last to finish in the test gets 400, below the 500 of Member 2. The result must name
        // Member 2, so it goes by the highest recorded value and not by whose finish set it off.
        f.Company.staff[1].flags.codingContestDone = 400;
        f.Decisions.codingContestParticipationFinished();
        var result = Assert.Single(f.Company.notifications);
        Assert.Contains("Member 2", result.text);
        Assert.Equal(0.6, result.weeksUntilFired);
    }

    /// <summary>
    /// The verdict needs two things: the special item gained by accepting the offer, and a released
    /// game that lists it among its features. An Action game earns the cake and a picture; an RPG
    /// gets neither.
    /// </summary>
    [Theory]
    [InlineData("Action", true)]
    [InlineData("RPG", false)]
    public void TheProductPlacementsVerdictFollowsTheGenreOfTheGameThatUsedIt(string genre, bool cake)
    {
        using var f = new EventFixture();
        f.Company.currentLevel = 4;
        f.World.Research.ProductPlacement1 = new ResearchItem { id = "ProductPlacement1", name = "product placement" };
        var offer = f.Fire(DecisionNotifications.ProductPlacementId);
        Assert.False(f.Due(DecisionNotifications.ProductPlacementId));
        double cash = f.Company.cash;
        f.Answer(offer, 0);
        Assert.Equal(cash + 200_000, f.Company.cash);
        Assert.Contains(f.World.Research.ProductPlacement1, f.Company.specialItems);
        // The item is held, but the fixture's own released game did not use it, so there is
        // nothing to judge yet.
        Assert.False(f.Due(DecisionNotifications.ProductPlacementFinishedId));

        var game = f.World.NewGame();
        game.title = "Barrels";
        game.genre = genre == "Action" ? f.World.GameGenre.Action : f.World.GameGenre.RPG;
        game.features = new List<ResearchItem> { f.World.Research.ProductPlacement1 };
        f.Company.gameLog.Add(game);
        Assert.True(f.Due(DecisionNotifications.ProductPlacementFinishedId));
        var verdict = f.Fire(DecisionNotifications.ProductPlacementFinishedId);

        // Nobody answers the verdict: firing it sets the cake flag and takes the item away, which
        // also keeps it from coming again.
        Assert.Equal(cake, f.Company.flags.hadCake);
        Assert.Equal(cake, verdict.image != null);
        Assert.Contains("Barrels", verdict.text);
        Assert.Empty(f.Company.specialItems);
        Assert.False(f.Due(DecisionNotifications.ProductPlacementFinishedId));
    }

    [Fact]
    public void InstalledSolarPanelsCutTheMonthlyCostsAndTheOfferStops()
    {
        using var f = new EventFixture();
        f.Company.currentLevel = 3;
        f.Company.cash = 500_000;
        f.Company.currentWeek = 12 * 48 + 4 + 1 - 53;
        Assert.True(f.Due(DecisionNotifications.SolarPowerId));
        // Measured before the panels are installed, because it is the figure the later costs must
        // fall below.
        double costs = f.World.General.getMonthlyCosts(f.Company);

        f.Answer(f.Fire(DecisionNotifications.SolarPowerId), 0);

        // The panels cost 200,000, and accepting them also adds one to the good count.
        Assert.Equal(300_000, f.Company.cash);
        Assert.True(f.World.General.getMonthlyCosts(f.Company) < costs);
        Assert.False(f.Due(DecisionNotifications.SolarPowerId));
        Assert.Equal(1, f.Company.flags.good);
        Assert.Equal(NotificationIconType.IndustryNews, Assert.Single(f.Company.notifications).iconType);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AnAnnouncedConsoleIsMarkedAndItsStoryHandedToTheNews(int option, bool announced)
    {
        using var f = new EventFixture();
        var project = new ResearchItem { id = "custom console", name = "Orbit One" };
        f.Manager.currentHwProject = project;
        var told = new List<string>();
        // Puts a recorder in place of the story handler, so the test sees whether the console was
        // handed over without depending on how the news words it.
        f.Decisions.ConsoleAnnouncementStory = (_, console) => told.Add(console.name);
        var question = f.Fire(DecisionNotifications.AnnounceConsoleId);
        Assert.Contains("Orbit One", question.text);

        f.Answer(question, option);

        Assert.Equal(announced, project.announced);
        Assert.Equal(announced ? new[] { "Orbit One" } : Array.Empty<string>(), told);
        // The question gets one immediate reply whichever option was chosen.
        Assert.Single(f.Company.activeNotifications);
    }

    /// <summary>
    /// Leaves the handler the fixture's world has set, so accepting must carry the console's name
    /// all the way into a queued message, the link that the recorder in the test above cuts off.
    /// </summary>
    [Fact]
    public void AnAnnouncedConsolesStoryReachesTheNews()
    {
        using var f = new EventFixture();
        f.Manager.currentHwProject = new ResearchItem { id = "custom console", name = "Orbit One", version = 1 };

        f.Answer(f.Fire(DecisionNotifications.AnnounceConsoleId), 0);

        var story = Assert.Single(f.Company.notifications, message => message.previewTextLocaKey == "Console Announcement");
        Assert.Contains("Orbit One", story.text);
    }
}
