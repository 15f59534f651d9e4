/*
 * Decides which news a company sees now: stories tied to a date in the loaded calendar and stories
 * tied to the company's state. getNewNotifications runs the condition stories first, then
 * getScheduledNotifications, and both write story ids to lists on the company so that later passes
 * skip them. The two story lists are built on first use and then kept. Their entries hold
 * delegates, not finished messages, so the text is composed when a story falls due and reflects
 * the company at that moment. Story dates and the shipping phrases both go through WeekOf, which
 * keeps them on the same stretched calendar.
 */
using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Tools;
using Kestrune.Common.Logging;

namespace Cartridge.World;

public partial class Media
{
    private static readonly Logger log = new(typeof(Media));

    /// <summary>
    /// Id of the one calendar story that has no date of its own to wait for: BuildCalendar filters
    /// it out and createPlaySystemAFollowUp queues it on demand. It has to equal the id in the
    /// calendar data, or the story would be scheduled by date and the follow-up would find nothing.
    /// </summary>
    private const string FollowUpId = "TelsoTavikuraAnnouncement2";
    private const string EtaComment = "date referral sentence fragment";

    /// <summary>
    /// Filled on first access and not rebuilt while non-null. An empty list counts as built, so the
    /// calendar must be loaded before anything reads allScheduledStories.
    /// </summary>
    private List<MediaNotification> allScheduledStoriesInternal;
    private List<TriggerNotification> _triggerNotifications;

    /// <summary>The news calendar in calendar order (the follow-up story is not in it).</summary>
    public List<MediaNotification> allScheduledStories => allScheduledStoriesInternal ??= BuildCalendar();

    public List<TriggerNotification> TriggerNotifications => _triggerNotifications ??= BuildTriggerNotifications();

    /// <summary>Due condition stories, then the dated stories of this week; each is marked as shown.</summary>
    public List<Notification> getNewNotifications(Company company)
    {
        var result = new List<Notification>();
        if (company == null) return result;
        foreach (var story in TriggerNotifications)
        {
            // The id test comes first, so the trigger of a story already shown is not evaluated
            // again.
            if (company.triggerNotificationsShown.Contains(story.id) || !story.trigger(company)) continue;
            // Recorded before the message is built: a story whose builder returns null is used up
            // as well and will not be tried on the next pass.
            company.triggerNotificationsShown.Add(story.id);
            var message = story.getNotification(company);
            if (message != null) result.Add(message);
        }
        result.AddRange(getScheduledNotifications(company));
        return result;
    }

    /// <summary>The dated stories due in the company's current week; a week passed unseen is never shown later.</summary>
    public List<Notification> getScheduledNotifications(Company company)
    {
        // The list can be null on a company that has had no dated story yet; it is created here
        // because the loop below reads it.
        company.scheduledStoriesShown ??= new List<string>();
        // Fractions of a week are dropped, so 12.0 to 12.9 all look for stories of week 12. The
        // match below is exact equality, which means WeekOf has to give a whole number for a story
        // to appear.
        double week = Math.Floor(company.currentWeek);
        // Runs ten times a game week and nearly always finds none.
        List<MediaNotification> due = null;
        foreach (var story in allScheduledStories)
        {
            // Several passes fall in the same week, so the week alone would repeat a story; the
            // recorded id stops the second pass.
            if (WeekOf(story.date, story.ignoreGameLengthModifier) != week || company.scheduledStoriesShown.Contains(story.id)) continue;
            (due ??= new List<MediaNotification>()).Add(story);
        }
        if (due == null) return new List<Notification>();
        // The ids of the whole batch are stored before any message is composed, including stories
        // whose builder then returns null.
        company.scheduledStoriesShown.AddRange(due.Select(story => story.id));
        // ToList runs the builders now; a lazy sequence would compose the messages, and set their
        // flags, whenever the caller happened to enumerate it.
        return due.Select(story => story.getNotification(company)).Where(message => message != null).ToList();
    }

    /// <summary>Queues the news that the console prototype was cancelled.</summary>
    public void createPlaySystemAFollowUp()
    {
        // Asks the calendar itself, since allScheduledStories leaves this story out. Without a
        // calendar, a matching story or a current company nothing is queued.
        var story = _calendar?.Story(FollowUpId);
        var company = CurrentCompany;
        if (story == null || company == null) return;
        var message = Fixed(story, IndustryNewsHeadline, NotificationIconType.PlatformRelease, NotificationCategory.Default);
        message.weeksUntilFired = 0.1;
        company.notifications.Add(message);
    }

    /// <summary>When a platform will ship, as the news say it, following the stretched calendar.</summary>
    public string getETADescription(Date messageDate, Date targetDate) => EtaFragment(messageDate, targetDate).Resolve();

    /// <summary>
    /// Parses without the catch blocks of TryDate, so text that Date.FromString rejects raises its
    /// exception at the caller.
    /// </summary>
    public string getETADescription(string messageDate, string targetDate) =>
        getETADescription(Date.FromString(messageDate), Date.FromString(targetDate));

    private LocalizedText EtaFragment(Date messageDate, Date targetDate)
    {
        // Each date is turned into a week and back into a date, so the phrase compares the
        // stretched months rather than the written ones. The false applies the length modifier to
        // both ends, even for a story that ignores it for its own due week.
        var from = Company.getDate(WeekOf(messageDate, false));
        var to = Company.getDate(WeekOf(targetDate, false));
        return LocalizedText.KeyWithComment(EtaKey(from, to), EtaComment);
    }

    // A game whose length was never set (an unset modifier reads 0) keeps the calendar unstretched.
    private double WeekOf(Date date, bool ignoreGameLengthModifier) =>
        _general.getWeekFromDateString(date, ignoreGameLengthModifier || !(_gameManager?.flags?.gameLengthModifier > 0));

    /// <summary>
    /// Picks the phrase from the year and month numbers, not from elapsed weeks: month 12 of year 4
    /// to month 1 of year 5 is a year step and gives "early next year", not "next month". The
    /// returned strings serve as localisation keys, so rewording one here also changes the key
    /// being looked up.
    /// </summary>
    private static string EtaKey(Date from, Date to)
    {
        int years = to.year - from.year;
        if (years == 0)
        {
            int months = to.month - from.month;
            if (months == 2) return "in two months";
            if (months == 1) return "next month";
            if (months == 0) return "later this month";
            // Gaps of three and four months end here before December is considered: month 9 to
            // month 12 is "in the coming months", while month 3 to month 12 falls through to "at
            // the end of this year".
            if (months <= 4) return "in the coming months";
            return to.month == 12 ? "at the end of this year" : "later this year";
        }
        if (years == 1)
        {
            // Next year splits into months 1 to 3 (early), 4 to 7 (later) and 8 to 12 (late).
            if (to.month <= 3) return "early next year";
            return to.month >= 8 ? "late next year" : "later next year";
        }
        return "in the coming years";
    }

    private List<MediaNotification> BuildCalendar()
    {
        var result = new List<MediaNotification>();
        if (_calendar?.stories == null)
        {
            log.ErrorMain("The news calendar is not loaded; no industry news will appear.");
            return result;
        }
        // Entries keep the order of the calendar data; nothing sorts them. A bad date or unknown
        // shape drops just that story and the loop goes on.
        foreach (var story in _calendar.stories.Where(story => story.id != FollowUpId))
        {
            if (!TryDate(story.date, story.id, out var date)) continue;
            var builder = Builder(story);
            if (builder == null)
            {
                log.ErrorMain("News story '" + story.id + "': unknown shape '" + story.shape + "'; it is left out.");
                continue;
            }
            // The builder is stored, not called. The story's own modifier flag is copied so that
            // getScheduledNotifications can pass it to WeekOf.
            result.Add(new MediaNotification { id = story.id, date = date, ignoreGameLengthModifier = story.ignoreGameLengthModifier, getNotification = builder });
        }
        return result;
    }

    /// <summary>
    /// Missing text, a wrong format and an overflowing number all leave date null, so the single
    /// check after the try logs every one of them. Other exceptions pass through.
    /// </summary>
    private static bool TryDate(string text, string id, out Date date)
    {
        date = null;
        try
        {
            if (text != null) date = Date.FromString(text);
        }
        catch (FormatException)
        {
        }
        catch (OverflowException)
        {
        }
        if (date == null) log.ErrorMain("News story '" + id + "': the date '" + text + "' is not year/month/week; it is left out.");
        return date != null;
    }

    /// <summary>
    /// Looks at the id first and at the shape only when no id matches, so a story with its own case
    /// works whatever its shape says. Returns null when neither is known, which BuildCalendar logs
    /// and skips.
    /// </summary>
    private Func<Company, Notification> Builder(NewsCalendarStory story)
    {
        switch (story.id)
        {
            case "TargetAudiences":
                return _ => Mandatory(Fixed(story, LocalizedText.Key("Industry Report"), NotificationIconType.IndustryNews, NotificationCategory.PlatformNews));
            case "MarketingStory":
                return _ => Mandatory(Fixed(story, LocalizedText.Key("Industry Report"), NotificationIconType.IndustryNews, NotificationCategory.Default));
            case "TelsoTavikuraAnnouncement1":
                return _ =>
                {
                    var message = Fixed(story, IndustryNewsHeadline, NotificationIconType.PlatformRelease, NotificationCategory.Default);
                    message.setFlag("playSystemAAccounced", true);
                    return message;
                };
            case "PlaySystemAnnouncement":
                return _ => Eta(story, null, NotificationIconType.IndustryNews, NotificationCategory.PlatformNews);
            case "mboxOne":
                return company =>
                {
                    // Looked up when the story fires, so it names the console the company has by
                    // then; without one the sentence is left out and text2 follows directly.
                    var console = company.getLatestCustomConsole();
                    var tail = new List<LocalizedText>();
                    if (console != null)
                        tail.Add(LocalizedText.Key(" Pellmark has lost a substantial share of the market since {0} released their {1} console.{n}",
                            LocalizedText.Literal(company.name), LocalizedText.Literal(console.name)));
                    tail.Add(LocalizedText.Literal(" "));
                    tail.Add(LocalizedText.Key(story.text2));
                    return Eta(story, tail, NotificationIconType.PlatformRelease, NotificationCategory.Default);
                };
            case "ps4":
            case "mboxNext":
            case "ps5":
                return company =>
                {
                    var console = company.getLatestCustomConsole();
                    var ending = console != null
                        ? LocalizedText.Key(" but we will see how well the new console competes with the popular {0} console.", LocalizedText.Literal(console.name))
                        : LocalizedText.Key(" but we will see how the new console will fare against its competitors.");
                    return Eta(story, new List<LocalizedText> { ending }, NotificationIconType.PlatformRelease, NotificationCategory.Default);
                };
            case "mboxOnePs4":
                return company =>
                {
                    var console = company.getLatestCustomConsole();
                    // Here {0} of the story text takes the console makers, not a shipping phrase:
                    // "Telso and" the company's name if it has a console, otherwise "Telso" alone.
                    var makers = console != null ? LocalizedText.Key("Telso and {0}", LocalizedText.Literal(company.name)) : LocalizedText.Literal("Telso");
                    return Shaped(story, LocalizedText.Key(story.text, makers), NotificationIconType.PlatformRelease, NotificationCategory.Default);
                };
            case "gameEndNotification":
                return company =>
                {
                    // The wording is fixed here; the calendar supplies this story's id and date
                    // but not its text.
                    var message = Notification.Localised(LocalizedText.KeyWithComment("Invitation", "heading"), LocalizedText.Key(
                        "Dear {0}, we, the worldwide game developers guild, would like to invite you to a special award ceremony at our main meeting at the end of the year. Please come.\n\n(Hint: The game will end at the end of this year.)",
                        LocalizedText.Literal(PlayerName(company))));
                    message.isMandatory = true;
                    message.iconType = NotificationIconType.Award;
                    return message;
                };
            case "swapBitter":
            case "growingPC":
                return _ => Fixed(story, IndustryNewsHeadline, NotificationIconType.IndustryNews, NotificationCategory.PlatformNews);
            case "visorius":
                return _ =>
                {
                    // The page break is a literal between two separately translated texts, so it
                    // does not have to be part of either key.
                    var text = LocalizedText.Join(new[] { LocalizedText.Key(story.text), LocalizedText.Literal(Notification.PageBreak), LocalizedText.Key(story.text2) });
                    var message = Shaped(story, text, NotificationIconType.PlatformRelease, NotificationCategory.Default);
                    message.setFlag("visoriusAnnounced", true);
                    return message;
                };
        }
        // The last arm yields a null delegate, not a delegate returning null; BuildCalendar
        // depends on that to recognise an unknown shape.
        return story.shape switch
        {
            NewsCalendarStory.ShapeRumour => _ => Fixed(story, IndustryNewsHeadline, NotificationIconType.IndustryNews, NotificationCategory.PlatformNews),
            NewsCalendarStory.ShapePlatform => _ => Fixed(story, IndustryNewsHeadline, NotificationIconType.PlatformRelease, NotificationCategory.Default),
            NewsCalendarStory.ShapeEta => _ => Eta(story, null, NotificationIconType.PlatformRelease, NotificationCategory.Default),
            NewsCalendarStory.ShapeFixed or NewsCalendarStory.ShapeFactory => _ =>
                Fixed(story, IndustryNewsHeadline, NotificationIconType.PlatformRelease, NotificationCategory.Default),
            _ => null,
        };
    }

    private static Notification Fixed(NewsCalendarStory story, LocalizedText header, NotificationIconType icon, NotificationCategory category) =>
        Shaped(story, LocalizedText.Key(story.text), icon, category, header);

    private static Notification Shaped(NewsCalendarStory story, LocalizedText text, NotificationIconType icon, NotificationCategory category,
        LocalizedText header = null)
    {
        var message = Notification.Localised(header ?? IndustryNewsHeadline, text);
        message.image = story.image;
        message.iconType = icon;
        message.category = category;
        return message;
    }

    private Notification Eta(NewsCalendarStory story, List<LocalizedText> tail, NotificationIconType icon, NotificationCategory category)
    {
        // story.date is parsed unguarded because BuildCalendar admits a story only after that same
        // date has parsed. The ship date has had no such check, so it goes through TryDate and an
        // unusable one puts an empty phrase in {0}.
        var eta = TryDate(story.shipDate, story.id, out var ship) ? EtaFragment(Date.FromString(story.date), ship) : LocalizedText.Literal(string.Empty);
        LocalizedText text = LocalizedText.Key(story.text, eta);
        if (tail != null) text = LocalizedText.Join(new[] { text }.Concat(tail));
        return Shaped(story, text, icon, category);
    }

    private static Notification Mandatory(Notification message)
    {
        message.isMandatory = true;
        return message;
    }
}
