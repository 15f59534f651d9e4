/*
 * Checks how Media picks, words and remembers news. Tests set the company's week, fans or
 * language, call Media, and then read both the returned messages and the record of shown ids kept
 * on the company. Asking for news changes that record, so the order of calls within a test
 * matters: a repeated call is how showing only once is proved. The returned messages are not
 * queued by the call; a test that needs them in the company's queue adds them itself.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Tools;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Core;
using Cartridge.World;
using Kestrune.Common.Localisation;
using Xunit;

namespace Cartridge.Tests.World;

public class NewsCalendarTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the language is back to English before
    /// every one; the literal texts compared below depend on it.
    /// </summary>
    public NewsCalendarTests() => Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);

    /// <summary>
    /// Some dates stretch with the game's length and others do not: Virtualing moves from 288 to
    /// 432 at 1.5, while MarketingStory stays at 161.
    /// </summary>
    [Theory]
    [InlineData("TESRumour", 1f, 2)]
    [InlineData("Virtualing", 1f, 288)]
    [InlineData("Virtualing", 1.5f, 432)]
    [InlineData("MarketingStory", 1f, 161)]
    [InlineData("MarketingStory", 1.5f, 161)]
    [InlineData("SuperTES", 1f, 145)]
    [InlineData("LittleOverlord", 1f, 148)]
    [InlineData("gameEndNotification", 1.16667f, 1646)]
    public void AStoryIsShownInTheWeekItIsDueAndOnlyThen(string id, float modifier, int week)
    {
        using var world = new TestWorld();
        world.GameManager.flags.gameLengthModifier = modifier;
        var media = world.Resolve<Media>();
        var company = world.Company;

        company.currentWeek = week - 1;
        media.getScheduledNotifications(company);
        // Just this id is checked, because another story may rightly be due the week before.
        Assert.DoesNotContain(id, company.scheduledStoriesShown);
        company.currentWeek = week + 0.3;
        Assert.NotEmpty(media.getScheduledNotifications(company));
        Assert.Contains(id, company.scheduledStoriesShown);
        // Still the same whole week, so nothing but the record of shown stories keeps the story
        // from coming twice.
        company.currentWeek = week + 0.6;
        Assert.Empty(media.getScheduledNotifications(company));
    }

    [Fact]
    public void TheCalendarHoldsFiftyStoriesAndStoriesOfOneWeekComeInItsOrder()
    {
        using var world = new TestWorld();
        world.GameManager.flags.gameLengthModifier = 1;
        var media = world.Resolve<Media>();
        Assert.Equal(50, media.allScheduledStories.Count);
        Assert.DoesNotContain(media.allScheduledStories, story => story.id == "TelsoTavikuraAnnouncement2");

        world.Company.currentWeek = 1071;
        var due = media.getScheduledNotifications(world.Company);
        // Ids and messages are compared by position, so swapping the two stories of week 1071 in
        // the calendar fails here even though both would still be shown.
        Assert.Equal(new[] { "mboxOne", "AlienMachine" }, world.Company.scheduledStoriesShown);
        Assert.Equal(2, due.Count);
        Assert.StartsWith("Pellmark has announced the Keepstone Prime, which is coming in the coming months.", due[0].text);
        Assert.Equal("./images/platforms/superb/Quasar Box.png", due[1].image);
        Assert.Equal(NotificationIconType.PlatformRelease, due[1].iconType);
    }

    /// <summary>
    /// Week 2.5 still belongs to the story's week 2, so the loaded company would show it again if
    /// the save did not carry the ids already shown. The first call has to come before the save for
    /// the id to be in it.
    /// </summary>
    [Fact]
    public void AStoryShownBeforeALoadIsNotShownAgain()
    {
        using var world = new TestWorld();
        world.GameManager.flags.gameLengthModifier = 1;
        var media = world.Resolve<Media>();
        world.Company.currentWeek = 2;
        Assert.Single(media.getNewNotifications(world.Company), n => n.text.StartsWith("Rumours are going around", StringComparison.Ordinal));

        var loaded = world.NewCompany();
        loaded.load(world.Company.save());
        loaded.currentWeek = 2.5;
        Assert.DoesNotContain(media.getNewNotifications(loaded), n => n.text.StartsWith("Rumours are going around", StringComparison.Ordinal));
    }

    /// <summary>
    /// Dates read year/month/week. Months are compared by number, not by elapsed weeks: 3/7/4 to
    /// 3/9/2 is six weeks but "in two months". A change of year goes first, so 1/10/2 to 2/1/2 is
    /// "early next year" though only three months apart. A ship date already past, 5/9/1 to 5/4/4,
    /// still gets "in the coming months".
    /// </summary>
    [Theory]
    [InlineData("1/10/2", "2/1/2", "early next year")]
    [InlineData("14/3/2", "14/3/4", "later this month")]
    [InlineData("3/7/4", "3/9/2", "in two months")]
    [InlineData("12/10/4", "12/11/1", "next month")]
    [InlineData("5/1/1", "5/4/4", "in the coming months")]
    [InlineData("5/9/1", "5/4/4", "in the coming months")]
    [InlineData("16/2/2", "16/8/4", "later this year")]
    [InlineData("5/2/2", "5/12/4", "at the end of this year")]
    [InlineData("8/12/1", "9/4/1", "later next year")]
    [InlineData("8/12/1", "9/8/1", "late next year")]
    [InlineData("8/12/1", "10/1/1", "in the coming years")]
    public void TheShipDateIsSaidRelativeToTheMessage(string message, string ship, string expected)
    {
        using var world = new TestWorld();
        world.GameManager.flags.gameLengthModifier = 1;
        Assert.Equal(expected, world.Resolve<Media>().getETADescription(message, ship));
    }

    [Fact]
    public void FanMilestonesNeedMoreThanTheirFansAndShowOnce()
    {
        using var world = new TestWorld();
        var company = world.Company;
        var media = world.Resolve<Media>();
        company.researchCompleted.Add(world.Research.MediumSizeGames);
        company.fans = 100000;
        Assert.DoesNotContain(media.getNewNotifications(company), n => n.header == "Goal reached");
        company.fans = 100001;
        var goal = Assert.Single(media.getNewNotifications(company), n => n.header == "Goal reached");
        // The text names the target of 100,000, not the 100,001 fans the company has.
        Assert.Contains("100,000", goal.text);
        Assert.DoesNotContain(media.getNewNotifications(company), n => n.header == "Goal reached");
        Assert.Contains("mediumFansTargetReached", company.triggerNotificationsShown);
    }

    [Fact]
    public void NewsAlreadyQueuedIsSaidAgainInTheNewLanguage()
    {
        using var world = new TestWorld();
        world.GameManager.flags.gameLengthModifier = 1;
        var media = world.Resolve<Media>();
        media.Initialize(world.Controller);
        // Week 37 is year 1, month 10, week 2, the message date for which a ship date early in
        // year 2 reads "early next year".
        world.Company.currentWeek = 37;
        world.Company.notifications.AddRange(media.getNewNotifications(world.Company));
        var gameling = world.Company.notifications.Single(n => n.id == null && n.image == "./images/platforms/Gameling.png");
        // The language list is static and outlives the test, so it is kept here and put back in
        // the finally block whether or not an assertion fails.
        var supported = Loca.SupportedLanguages;
        Loca.SupportedLanguages = new List<ExtendedSystemLanguage> { ExtendedSystemLanguage.English, ExtendedSystemLanguage.Chinese };
        try
        {
            Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);
            media.GameControllerOnInitializeLoca();
            string english = gameling.text;
            Assert.Contains("early next year", english);
            Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.Chinese);
            world.Controller.InvokeOnInitializeLoca();
            // The queued object itself is rewritten: the reference taken before the switch now
            // holds the new text.
            Assert.NotEqual(english, gameling.text);
            // The shipping phrase must be translated as well as the sentence around it; keeping
            // the English phrase inside a Chinese text would fail.
            Assert.Equal(ABVExtensions.format(Loca.Get(media.Calendar.Story("Gameling").text), Loca.Get("early next year")), gameling.text);
            Assert.Equal(Loca.GetWithComment("Industry News", "heading"), gameling.header);
        }
        finally
        {
            Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);
            Loca.SupportedLanguages = supported;
        }
    }

    /// <summary>
    /// The years are 30 times the modifier, shown as a whole number: 1.16667 gives 35.0001 and must
    /// read 35.
    /// </summary>
    [Theory]
    [InlineData(1f, "30")]
    [InlineData(1.16667f, "35")]
    [InlineData(1.5f, "45")]
    public void TheWelcomeSpeaksOfTheGamesLength(float modifier, string years)
    {
        using var world = new TestWorld();
        world.GameManager.flags.gameLengthModifier = modifier;
        world.Company.notifications.Clear();
        world.Resolve<Media>().createWelcomeNotifications(world.Company, false);
        Assert.Equal(Loca.Get("welcome_text").Replace("{0}", years, StringComparison.Ordinal), world.Company.notifications[0].text);
    }
}
