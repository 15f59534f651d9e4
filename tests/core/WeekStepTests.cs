/*
 * Drives the weekly step of the simulation and the parts it is made of: platform news, monthly
 * bills, the yearly convention, retiring platforms, decisions on messages and a festival bonus.
 * Each test builds its own world, sets the company's state, calls the step or one part with a
 * chosen week, and reads cash, the cash log and the company's messages. News about platforms lands
 * in activeNotifications, while convention messages land in the notifications queue. Several tests
 * go through a sequence of weeks on one company, so their later steps depend on flags left by the
 * earlier ones, and they clear the message lists in between.
 */
using Cartridge.Tests.Common;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.Rules.Market;
using Cartridge.Rules.Staff;
using Cartridge.World;
using Xunit;

namespace Cartridge.Tests.Core;

[Collection(GameWorldCollection.Name)]
public class WeekStepTests
{
    /// <summary>
    /// Not a round 1000: the tests compare to nine decimals, so the small excess matters.
    /// </summary>
    private const double OfficeLevelOneCost = 1000.0000149011612;

    private static TestWorld World()
    {
        var world = new TestWorld();
        // The weeks passed in by the tests are unscaled, so they rely on a length modifier of 1.
        world.GameManager.flags.gameLengthModifier = 1;
        return world;
    }

    /// <summary>
    /// Turns a date counted from 1 into a week counted from 0, with 4 weeks to a month and 48 to a
    /// year. Year 2, month 5, week 1 gives 48 + 16 + 0 = 64.
    /// </summary>
    private static double Week(int year, int month, int week) => (year - 1) * 48 + (month - 1) * 4 + week - 1;

    [Fact]
    public void TheStartingWeekAddsThePlatformsOutThenWithoutNewsSalesOrCosts()
    {
        using var world = World();
        var free = new PlatformType { id = "PC", name = "PC", published = new Date(1, 1, 1) };
        var licensed = new PlatformType { id = "G64", name = "G64", licencePrize = 20000, published = new Date(1, 1, 1) };
        // Published in month 3, which is week 8, so it must stay out of both lists at the start.
        var later = new PlatformType { id = "Next", name = "Next", published = new Date(1, 3, 1) };
        world.Platforms.earlyPlatforms.AddRange(new[] { free, licensed, later });
        var company = world.Company;
        company.cash = 100;

        world.General.proceedOneWeek(company);
        // The second call must not add the platforms again, announce them or charge anything.
        world.General.proceedOneWeek(company);

        // A platform without a licence price is usable at once; the one costing 20000 is only
        // offered.
        Assert.Equal(new[] { free }, company.licencedPlatforms);
        Assert.Equal(new[] { licensed }, company.availablePlatforms);
        Assert.Empty(company.activeNotifications);
        Assert.Equal(100, company.cash);

        company.flags.contractspublisher = new ContractsPublisher();
        world.GameManager.gameTime = 8 * 4000;
        // Week 8.3: the fraction still falls in the release week of the third platform.
        world.General.proceedOneWeek(company, Week(1, 3, 1) + 0.3);
        var news = Assert.Single(company.activeNotifications, n => n.iconType == NotificationIconType.PlatformRelease);
        // The two spaces after "by" are expected, as the platform in this test is given no maker.
        Assert.Equal("Today the new game platform Next by  has been released.", news.text);
        // The expiry ends up at 31999, one below the game time of 32000, so the publisher's
        // current offers count as run out.
        Assert.Equal(8 * 4000 - 1, company.flags.contractspublisher.expireBy);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public void OnlyTheFirstWeekOfAMonthPaysTheBill(int weekOfMonth, bool pays)
    {
        using var world = World();
        var company = world.Company;
        company.currentGame = world.NewGame();
        // For the first row this is week 64.5. The half shows that a week counts as the first of
        // its month until the next one begins.
        world.General.proceedOneWeek(company, Week(2, 5, weekOfMonth) + 0.5);
        Assert.Equal(pays ? -OfficeLevelOneCost : 0, company.cash, 9);
        // The bill is also booked as a cost of the game in development, with the opposite sign to
        // the cash.
        Assert.Equal(pays ? OfficeLevelOneCost : 0, company.currentGame.costs, 9);
        Assert.Equal(pays ? 1 : 0, company.cashLog.Count(entry => entry.label == "monthly costs"));
    }

    /// <summary>
    /// The player level matters within an office level: level 2 costs 30000 at player level 5 but
    /// 8000 at 6, and level 3 drops from 50000 to 8000 between 7 and 8. With solar power level 4
    /// costs 80000 instead of 100000.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, OfficeLevelOneCost)]
    [InlineData(2, 5, false, 30000)]
    [InlineData(2, 6, false, 8000)]
    [InlineData(3, 7, false, 50000)]
    [InlineData(3, 8, false, 8000)]
    [InlineData(4, 9, false, 100000)]
    [InlineData(4, 1, true, 80000)]
    [InlineData(7, 1, false, 10000)]
    public void TheOfficeCostsByLevelAndPlayerLevel(int office, int playerLevel, bool solar, double expected)
    {
        using var world = World();
        var company = world.Company;
        company.currentLevel = office;
        company.flags.solarPowerInstalled = solar;
        // The player level comes from the settings, not from the company.
        world.DataStore.settings.achievementCurrentLevel = playerLevel;
        Assert.Equal(expected, world.General.getMonthlyCosts(company), 9);
    }

    [Fact]
    public void TheBillAddsSalariesTheStolenCardAndTheAccruedLabCosts()
    {
        using var world = World();
        var company = world.Company;
        world.Hire(1).salary = 5000;
        // A member with no salary adds nothing to the bill.
        world.Hire(2).salary = 0;
        Assert.Equal(OfficeLevelOneCost + 5000, world.General.getMonthlyCosts(company), 9);

        company.currentLevel = 4;
        company.flags.creditCardStolen = true;
        company.flags.creditCardDamages = 3100;
        company.flags.fractionalHwLabCosts = 250;
        company.flags.fractionalRndLabCosts = 750;
        world.General.payMonthlyCosts(company);

        // 105000 is the office at level 4 plus the one salary, 1033 is 3100 / 3 without its
        // fraction, and 1000 is the two lab amounts, 250 + 750.
        Assert.Equal(-(105000 + 1033 + 1000), company.cash, 9);
        // Paying empties the accrued lab costs, otherwise the next bill would charge them again.
        Assert.Equal(0, company.flags.fractionalHwLabCosts);
        Assert.Equal(0, company.flags.fractionalRndLabCosts);
        // The card damage is its own log entry and comes first; office, salary and lab costs share
        // the second, 105000 + 1000.
        Assert.Equal(new[] { -1033.0, -106000.0 }, company.cashLog.Select(entry => entry.amount));
    }

    [Fact]
    public void AFullBoothAtYearTenIsTheNumberOneBoothWithItsHype()
    {
        using var world = World();
        var company = world.Company;
        company.currentWeek = Week(10, 6, 2);
        company.fans = 600000;
        company.conferenceStandFactor = 1;
        // Stands in for the company's random numbers: its first draw must equal the one
        // runConference makes. An extra draw before the hype is worked out would break the
        // comparison.
        var twin = world.NewCompany();

        world.General.runConference(company);

        // For year 10 this gives 475000 + 49876 = 524876 visitors.
        double attendees = 10 * 47500 + 49876;
        var animation = company.notifications[0];
        Assert.Equal(Notification.tagGameConferenceAnimation, animation.header);
        // The animation carries the visitor count twice, as text in the button property and as a
        // number in count. The text must not depend on the machine's culture.
        Assert.Equal(attendees.ToString(System.Globalization.CultureInfo.InvariantCulture), animation.ButtonTextProperty);
        Assert.Equal(attendees, animation.count);
        Assert.True(animation.isMandatory);
        double hype = Assert.Single(animation.actions).data.amount;
        Assert.Equal(Math.Floor(110 + twin.getRandom() * 20), hype);
        var report = company.notifications[1];
        Assert.Equal(0.4, report.weeksUntilFired);
        Assert.EndsWith("We were voted the number one booth this year! Congratulations!", report.text);
    }

    [Theory]
    [InlineData(0, 0, "We didn't make it in the top 100 booths this year. Once we gain more fans I'm sure we will!")]
    [InlineData(250000, 0.5, "We made it into the top 100 conference attractions this year at place 98.")]
    public void TheBoothRankTellsThePlaceAmongTheBooths(long fans, double standFactor, string verdict)
    {
        using var world = World();
        var company = world.Company;
        company.currentWeek = Week(1, 6, 2);
        company.fans = fans;
        company.conferenceStandFactor = standFactor;
        world.General.runConference(company);
        // The animation is queued first and the report second, with the verdict as the report's
        // last words.
        Assert.EndsWith(verdict, company.notifications[1].text);
    }

    [Fact]
    public void TheConventionCycleAsksForABoothOrAnnouncesTheOwnConvention()
    {
        using var world = World();
        var company = world.Company;
        company.currentLevel = 2;
        // Month 5 is when the booth question comes; the convention itself runs in the second week
        // of month 6.
        world.General.proceedOneWeek(company, Week(8, 5, 1));
        var picker = Assert.Single(company.notifications);
        Assert.Equal(Notification.tagBoothPicker, picker.header);
        Assert.True(picker.isMandatory);

        company.notifications.Clear();
        company.flags.customConference = true;
        // The request flag is used up here: customConference turns into isCustomConference and the
        // stand factor becomes 2, with an announcement in place of the booth picker.
        world.General.proceedOneWeek(company, Week(9, 5, 1));
        Assert.Equal(2, company.conferenceStandFactor);
        Assert.True(company.flags.isCustomConference);
        Assert.False(company.flags.customConference);
        Assert.Equal("Our own game convention is taking place in 4 weeks!", Assert.Single(company.notifications).text);

        company.notifications.Clear();
        // Depends on isCustomConference from the step before. The company's own convention gives
        // two messages and then clears that flag, so the following year starts afresh.
        world.General.proceedOneWeek(company, Week(9, 6, 2));
        Assert.Equal(2, company.notifications.Count);
        Assert.All(company.notifications, n => Assert.Equal(NotificationIconType.GamersEnquiry, n.iconType));
        Assert.StartsWith("Our convention had", company.notifications[1].text);
        Assert.False(company.flags.isCustomConference);

        company.notifications.Clear();
        world.Flags.CONFERENCE_DISABLED = true;
        // With the switch on, neither the convention week nor the booth week may queue anything.
        world.General.proceedOneWeek(company, Week(10, 6, 2));
        world.General.proceedOneWeek(company, Week(10, 5, 1));
        Assert.Empty(company.notifications);
    }

    [Fact]
    public void RetiringPlatformsAreAnnouncedTwoMonthsAheadAndOnTheDay()
    {
        using var world = World();
        var company = world.Company;
        var old = new PlatformType { id = "Old", name = "Old", platformRetireDate = new Date(2, 1, 1) };
        var other = new PlatformType { id = "Other", name = "Other", platformRetireDate = new Date(2, 1, 1) };
        company.licencedPlatforms.Add(old);
        company.availablePlatforms.Add(other);

        // Both platforms retire in year 2, month 1, week 1, which is week 48, so week 40 is 8
        // weeks or two months ahead. Licensed and merely available platforms are both announced.
        world.General.proceedOneWeek(company, 40);
        Assert.Equal(new[] { "In two months the Old will be taken off the market!", "In two months the Other will be taken off the market!" },
            company.activeNotifications.Select(n => n.text));

        company.activeNotifications.Clear();
        // Called directly with the licensed list, so the other platform gets no message. Half a
        // week past 48 still counts as the day.
        world.General.checkAndRemoveRetiredPlatforms(company, company.licencedPlatforms, 48.5);
        var last = Assert.Single(company.activeNotifications);
        Assert.Equal("Old is no longer supported.", last.text);
        Assert.Equal(NotificationCategory.Default, last.category);
        // The platform stays in the list during its retirement week.
        Assert.Contains(old, company.licencedPlatforms);

        company.activeNotifications.Clear();
        // Two games on the platform, 1000 + 2000, give the "2 games" and "3K" of the report.
        // Having released games also moves the message from the default category to the sales
        // reports.
        foreach (double revenue in new[] { 1000.0, 2000.0 })
        {
            var game = world.NewGame();
            game.platforms.Add(old);
            game.revenue = revenue;
            company.gameLog.Add(game);
        }
        world.General.checkAndRemoveRetiredPlatforms(company, company.licencedPlatforms, 48);
        var report = Assert.Single(company.activeNotifications);
        Assert.Equal("Old is no longer supported.\nYou've released 2 games for the platform and earned a total of 3K!", report.text);
        Assert.Equal(NotificationCategory.SalesReports, report.category);
    }

    [Fact]
    public void AChosenOptionGoesToTheDecisionOfTheMessagesSource()
    {
        using var world = World();
        var decisions = new List<DecisionNotificationDecision>();
        // "silent" exists in both sources, and only the second one's has a callback. This sets up
        // the check below that the first source with a matching id is the one that counts.
        var first = new FixedNotificationSource(new DecisionNotificationType { id = "silent" },
            new DecisionNotificationType { id = "loan", complete = decisions.Add });
        var second = new FixedNotificationSource(new DecisionNotificationType { id = "silent", complete = decisions.Add });
        world.General.registerAsNotificationSource(first);
        world.General.registerAsNotificationSource(second);

        var message = new Notification("Bank", "A loan?") { sourceId = "loan", options = new List<string> { "Yes", "No" } };
        message.adjustCash(500, "Loan");
        // The default option of "Yes" and "No" is index 1, and the last argument reaches the
        // decision as isAutoDismiss. Showing the message also books its 500 in cash.
        world.General.notificationShown(message, message.GetDefaultOption(), true);
        var decision = Assert.Single(decisions);
        Assert.Equal(1, decision.decision);
        Assert.True(decision.isAutoDismiss);
        Assert.Equal(500, world.Company.cash);

        // None of these three may add a decision: the first match for "silent" has no callback,
        // "unknown" has no source, and a null option means nothing was chosen.
        world.General.notificationShown(new Notification("x") { sourceId = "silent" }, 0);
        world.General.notificationShown(new Notification("x") { sourceId = "unknown" }, 0);
        world.General.notificationShown(new Notification("x") { sourceId = "loan" }, null);
        Assert.Single(decisions);
    }

    [Fact]
    public void TheFestivalBonusFollowsTheFestivalMembersLevel()
    {
        using var world = World();
        var company = world.Company;
        world.General.AddMonthCash(company);
        // Without a member of the festival type the call pays nothing.
        Assert.Equal(0, company.cash);
        world.Hire(3).staffType = SpecialStaffType.Mommon;
        world.General.AddMonthCash(company);
        Assert.Equal(2000, company.cash);
        // The entry keeps the label both as plain text and as the key of a translatable text.
        Assert.Equal(("Red envelope!", "Red envelope!"), (company.cashLog.Last().label, company.cashLog.Last().labelText?.key));
    }
}
