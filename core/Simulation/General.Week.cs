/*
 * Advances the industry by a week and reports what happens as company notifications. For weeks
 * above 0, proceedOneWeek settles the money first, then updates trends and checks the convention
 * calendar; platform releases and retirements follow in every case. The convention spans two
 * dates: the booth month announces the company's own convention or asks for a booth, and the
 * convention month runs it if conferenceStandFactor has a value. The flag isCustomConference
 * carries the company's own convention from the first date to the second, where runConference
 * reads and clears it.
 */
using System.Globalization;
using Cartridge.Core.Localisation;
using Cartridge.Rules.Market;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Saves;
using Cartridge.Core.Startup;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;

namespace Cartridge.Core.Simulation;

public partial class General
{
    private const int ConventionBoothMonth = 5;
    private const int ConventionMonth = 6;
    private const int ConventionWeek = 2;
    private const int FirstConventionYear = 8;
    /// <summary>
    /// The company's own convention takes its stand factor from the booth with this id, so
    /// company.booths must contain it.
    /// </summary>
    private const int OwnBoothId = 4;

    /// <summary>
    /// One week of the industry: end-of-game stories, sales, the monthly bill and income, dividends, trends, the
    /// convention, then new and retiring platforms. Week 0 (a new game) only adds the platforms out at the start.
    /// </summary>
    public void proceedOneWeek(Company company, double? fractionalWeek = null)
    {
        // A caller may pass the week to process; otherwise the company's current week is used.
        // Fractions are dropped later, where platform dates are compared.
        double week = fractionalWeek ?? company.currentWeek;
        if (week > 0) WeekOfTheIndustry(company, week);
        ReleasePlatforms(company, week);
        checkAndRemoveRetiredPlatforms(company, company.licencedPlatforms, week);
        checkAndRemoveRetiredPlatforms(company, company.availablePlatforms, week);
    }

    private void WeekOfTheIndustry(Company company, double week)
    {
        var date = Company.getDate(week);
        // With a length modifier of 1 the stories come in year 31, the first year above 30. The
        // flag keeps them from being created again in the weeks after.
        if (date.year > _gameManager.flags.gameLengthModifier * 30f && !company.flags.endGameShown)
        {
            _media.createFinishGameStories();
            company.flags.endGameShown = true;
        }

        // Read before sales and monthly items, so the growth below is the net result of the whole
        // week, bill included.
        double cashBefore = company.cash;
        _sales.processSales(company);
        // The bill and these two kinds of income fall due once a month, in its first week.
        if (date.week == 1)
        {
            payMonthlyCosts(company);
            _sales.sellSDKs(company);
            _sales.applyGridSales(company);
        }
        double growth = company.cash - cashBefore;
        if (company.flags.pirateMode && company.flags.sharesSold > 0 && growth > 0)
        {
            double share = company.flags.sharesSold / 100f;
            // Dividends are 20 percent of the growth, scaled by the percentage of shares sold:
            // growth of 30,000 with 25 sold pays 30,000 / 100 * 20 * 0.25 = 1,500. A week without
            // growth pays nothing.
            company.adjustCash(-(growth / 100 * 20 * share), LocalizedText.KeyWithComment("Dividends", "heading"));
        }

        _trends.updateTrends(company);
        ConventionOfTheWeek(company, date);
        _abv.fire(this, ABV.eventKeys.gameplay.weekProceeded, new { company });
    }

    private void ConventionOfTheWeek(Company company, Date date)
    {
        if (_gameFlags.CONFERENCE_DISABLED) return;
        // Level and year limit only this first date; the convention itself depends on the stand
        // factor alone.
        if (company.currentLevel >= 2 && date.month == ConventionBoothMonth && date.week == 1 && date.year >= FirstConventionYear)
        {
            if (company.flags.customConference)
            {
                // First throws if the booth is missing, which would leave customConference set and
                // the news unsent.
                company.conferenceStandFactor = company.booths.First(booth => booth.id == OwnBoothId).standFactor;
                // The request is used up here, so next year brings the booth picker unless it is
                // set again.
                company.flags.customConference = false;
                company.notifications.Add(new Notification(LocalizedText.KeyWithComment("News", "heading"),
                    LocalizedText.Key("Our own game convention is taking place in 4 weeks!"), Notification.tagDefaultButtonOK)
                {
                    sender = Notification.Press,
                    iconType = NotificationIconType.GamersEnquiry,
                });
                company.flags.isCustomConference = true;
            }
            else
            {
                // No stand factor is set in this branch; without one by the convention week, the
                // convention does not run.
                company.notifications.Add(new Notification(Notification.tagBoothPicker, string.Empty, Notification.tagDefaultButtonOK)
                {
                    isMandatory = true,
                    iconType = NotificationIconType.GameConvention,
                });
            }
        }
        else if (date.month == ConventionMonth && date.week == ConventionWeek && company.conferenceStandFactor.HasValue)
        {
            runConference(company);
        }
    }

    // Platforms out this week join the company's lists; after the start of the game the news tells of each.
    private void ReleasePlatforms(Company company, double week)
    {
        double weekNumber = Math.Floor(week);
        foreach (var platform in _platforms.allPlatforms)
        {
            // The match is exact on whole weeks: a platform published in week 12 appears for 12.0
            // or 12.7, but not if that week is never processed.
            if (_platforms.getPublishDate(platform) != weekNumber) continue;
            // A platform without a licence price needs no purchase and goes straight to the
            // licensed ones.
            var list = platform.licencePrize != 0 ? company.availablePlatforms : company.licencedPlatforms;
            if (!list.Contains(platform)) list.Add(platform);
            if (weekNumber > 0)
            {
                company.addActiveNotification(new Notification(LocalizedText.KeyWithComment("News", "heading"),
                    LocalizedText.Key("Today the new game platform {0} by {1} has been released.", platform.name, platform.company),
                    Notification.tagDefaultButtonOK)
                {
                    sender = Notification.Press,
                    image = _platforms.getPlatformImage(platform, company.currentWeek),
                    iconType = NotificationIconType.PlatformRelease,
                });
            }
            // The publishers renew their offers when next asked.
            if (company.flags.contractspublisher != null) company.flags.contractspublisher.expireBy = _gameManager.gameTime - 1;
        }
    }

    /// <summary>Two months ahead and on the day, the news tells that a platform leaves the market; it stays in the list.</summary>
    public void checkAndRemoveRetiredPlatforms(Company company, List<PlatformType> platforms, double week)
    {
        if (platforms == null) return;
        double weekNumber = Math.Floor(week);
        // Walks a copy, so the company's list may change while the news is being added.
        foreach (var platform in platforms.ToList())
        {
            double retire = _platforms.getRetireDate(platform);
            // Months count four weeks here: a platform retiring in week 100 is announced in week
            // 92 and again in week 100. Both tests are exact, so each message belongs to a single
            // week.
            if (weekNumber + 8 == retire)
            {
                company.addActiveNotification(new Notification(LocalizedText.KeyWithComment("News", "heading"),
                    LocalizedText.Key("In two months the {0} will be taken off the market!", platform.name),
                    Notification.tagDefaultButtonOK)
                {
                    sender = Notification.Press,
                    iconType = NotificationIconType.IndustryNews,
                });
            }
            else if (weekNumber == retire)
            {
                company.addActiveNotification(RetirementNews(company, platform));
            }
        }
    }

    private Notification RetirementNews(Company company, PlatformType platform)
    {
        // Extension packs are left out of both the count and the revenue. Platforms are compared
        // by id, not by reference.
        var games = company.gameLog.Where(game => !game.flags.isExtensionPack && game.platforms.Any(p => p.id == platform.id)).ToList();
        var news = new Notification(LocalizedText.KeyWithComment("News", "heading"), string.Empty, Notification.tagDefaultButtonOK)
        {
            sender = Notification.Press,
            iconType = NotificationIconType.Info,
        };
        // Without games there are no figures to give, so the message also stays out of the sales
        // reports category.
        if (games.Count == 0)
        {
            news.SetBody(LocalizedText.Key("{0} is no longer supported.", platform.name));
            return news;
        }
        // Singular and plural are separate full sentences, each its own text key; changing the
        // wording changes the key.
        string key = games.Count == 1
            ? "{0} is no longer supported.\nYou've released {1} game for the platform and earned a total of {2}!"
            : "{0} is no longer supported.\nYou've released {1} games for the platform and earned a total of {2}!";
        news.SetBody(LocalizedText.Key(key, platform.name, games.Count, _ui.getShortNumberString(games.Sum(game => game.revenue))));
        news.category = NotificationCategory.SalesReports;
        return news;
    }

    /// <summary>The yearly convention: visitors by fans, base interest and booth; a hype reward and a report.</summary>
    public void runConference(Company company)
    {
        int year = company.getCurrentDate().year;
        // Worked example: year 10 gives 524,876 attendees. Base interest brings 2,624, 250,000
        // fans bring 183,706 and a stand factor of 0.5 brings 78,731, in all 265,061 visitors.
        double attendees = Math.Floor(year * 47500.0 + 49876);
        double baseVisitors = Math.Floor(attendees * 0.005);
        // Fans stop adding visitors at 500,000, where they bring 70 percent of the attendees.
        double fanVisitors = Math.Floor(attendees * Math.Clamp(company.fans / 500000.0, 0, 1) * 0.7);
        double boothVisitors = Math.Floor(attendees * (company.conferenceStandFactor ?? 0) * 0.3);
        // The three parts can exceed the attendance, for instance with full fans and a stand
        // factor of 1 (100.5 percent), so the sum is capped.
        double visitors = Math.Floor(Math.Clamp(fanVisitors + baseVisitors + boothVisitors, 0, attendees));
        double ratio = visitors / attendees;
        // A lower rank is better. The example above has a ratio of about 0.505 and takes place 98;
        // the top 100 needs a ratio above 0.49 and first place one above 0.985.
        double rank = Math.Floor(Math.Abs(ratio * 200 - 199));
        double r = company.getRandom();

        string text = ABVExtensions.format(ABVExtensions.localize("We had {0} people visiting our booth this year."), _ui.getLongNumberString(visitors)) + "\n";
        if (rank > 100) text += ABVExtensions.localize("We didn't make it in the top 100 booths this year. Once we gain more fans I'm sure we will!");
        else if (rank <= 1) text += ABVExtensions.localize("We were voted the number one booth this year! Congratulations!");
        else text += ABVExtensions.format(ABVExtensions.localize("We made it into the top 100 conference attractions this year at place {0}."), rank.ToString(CultureInfo.InvariantCulture));

        // Chosen before isCustomConference is cleared below, as both messages use it.
        var icon = company.flags.isCustomConference ? NotificationIconType.GamersEnquiry : NotificationIconType.GameConvention;
        // The count travels as a number; the button text keeps it too, as messages saved before carried it only there.
        var animation = new Notification(Notification.tagGameConferenceAnimation, string.Empty, visitors.ToString(CultureInfo.InvariantCulture), 0)
        {
            count = visitors,
            isMandatory = true,
            iconType = icon,
        };
        // Hype grows with the share of visitors plus a random part: ratio 0.5 and r 0.25 give 50 +
        // 5 + 10 = 65.
        animation.adjustHype(Math.Floor(ratio * 100 + (r * 20 + 10)));
        company.notifications.Add(animation);

        if (company.flags.isCustomConference)
        {
            // Replaces the whole text, so the company's own convention reports visitors but no
            // rank.
            text = ABVExtensions.format(ABVExtensions.localize("Our convention had {0} visitors this year!"), _ui.getLongNumberString(visitors));
            company.flags.isCustomConference = false;
        }
        company.notifications.Add(new Notification(LocalizedText.KeyWithComment("Game Conference", "heading"), text, Notification.tagDefaultButtonOK, 0.4)
        {
            iconType = icon,
        });
    }
}
