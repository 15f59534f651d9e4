/*
 * Checks the wording, timing and side effects of the press stories that Media writes about a
 * company. Each test builds its own TestWorld, puts the company, its games or its consoles into a
 * known state, calls one or more story methods of Media, and then reads what was queued in
 * company.notifications; only the first game's story is read as a returned string. Released
 * supplies the games the stories talk about. The expected texts are English, so the constructor
 * must set the language before a test body runs. Several theories pin both sides of a threshold,
 * so a changed limit shows up as the wrong phrase.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Rules.Market;
using Cartridge.Tests.Core;
using Cartridge.World;
using Kestrune.Common.Localisation;
using Xunit;

namespace Cartridge.Tests.World;

public class CompanyStoryTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the language is set again before each one
    /// and a switch made elsewhere can't change the asserted sentences.
    /// </summary>
    public CompanyStoryTests() => Loca.SwitchLanguageAndReloadFromDisk(ExtendedSystemLanguage.English);

    /// <summary>
    /// Sets just the title, score and release week, and doesn't put the game in the company's log.
    /// The caller decides whether it becomes the current game, a logged game or both.
    /// </summary>
    private static Game Released(TestWorld world, string title, double score, int week)
    {
        var game = world.NewGame();
        (game.title, game.score, game.releaseWeek) = (title, score, week);
        return game;
    }

    /// <summary>
    /// The limit between moderate and favorable lies right after 5.6: that score still counts as
    /// moderate, while 5.61 is already favorable.
    /// </summary>
    [Theory]
    [InlineData(3, "got generally low scores")]
    [InlineData(5.6, "had a moderate response")]
    [InlineData(5.61, "received favorable reviews")]
    public void TheFirstGamesStoryFollowsItsScore(double score, string fragment)
    {
        using var world = new TestWorld();
        world.Company.name = "Pixel Forge";
        world.Company.currentGame = Released(world, "Star Courier", score, 10);
        string story = world.Resolve<Media>().createFirstGameStory(world.Company);
        Assert.StartsWith("Pixel Forge, a newcomer in the game industry, has just released their first game 'Star Courier'.\nThe game " + fragment, story);
    }

    /// <summary>
    /// The two rows with a better engine differ only in score. Both read as moderate, yet 7.0 gets
    /// the praise for its engine and 6.0 doesn't, so the praise depends on the score as well as on
    /// the flag.
    /// </summary>
    [Theory]
    [InlineData(9.0, false, false, "great", false)]
    [InlineData(7.0, true, false, "moderate", true)]
    [InlineData(6.0, true, false, "moderate", false)]
    [InlineData(9.5, false, true, "outstanding", false)]
    [InlineData(2.0, false, false, "pretty bad", false)]
    public void ASequelsStoryNamesItsResponseItsEngineAndHowSoonItCame(double score, bool betterEngine, bool tooClose, string word, bool praise)
    {
        using var world = new TestWorld();
        var company = world.Company;
        company.name = "Pixel Forge";
        // The original comes out in week 100 and the sequel in week 120. The difference is the 20
        // weeks that the fans' complaint must quote when sequelsTooClose is set.
        var original = Released(world, "Star Courier", 8, 100);
        company.gameLog.Add(original);
        var sequel = Released(world, "Star Courier 2", score, 120);
        // The link is by id, and the original is in the game log, where a game with that id can be
        // found.
        sequel.sequelTo = original.id;
        sequel.flags.hasBetterEngineThanSequel = betterEngine;
        sequel.flags.sequelsTooClose = tooClose;
        // Read before the call, because the story may spend just one draw of the company's
        // generator. A second one would shift the later random results of a game with the same
        // seed.
        int draws = company.randomCalled;

        world.Resolve<Media>().createSequelStory(company, sequel);

        var story = company.notifications.Single();
        Assert.Contains("titled Star Courier 2 was met with " + word + " responses.", story.text);
        Assert.Equal(praise, story.text.Contains("had a newer engine than the original", StringComparison.Ordinal));
        Assert.Equal(tooClose, story.text.Contains("{n}A major negative reaction came from fans who felt that with the original coming out just 20 weeks before", StringComparison.Ordinal));
        Assert.Equal(draws + 1, company.randomCalled);
        Assert.InRange(story.weeksUntilFired, 2, 4);
        Assert.Equal(("Sequel", NotificationIconType.LocalNewsAndMedia, "Game Review"), (story.header, story.iconType, story.previewTextLocaKey));
    }

    [Fact]
    public void RetiringAnMmoReportsItsMonthsAndCostsFansOnlyWithoutAnotherOnSale()
    {
        using var world = new TestWorld();
        var company = world.Company;
        var media = world.Resolve<Media>();
        // Week 230 less release week 100 gives 130 weeks, and at four weeks a month that is the
        // 32.5 months expected in both the text and the company's field.
        company.currentWeek = 230;
        var mmo = Released(world, "Realm", 8, 100);
        (mmo.flags.mmo, mmo.fansChanged) = (true, 100000);
        company.gameLog.Add(mmo);

        media.createMMOEndStory(mmo);
        Assert.Equal(32.5, company.onlineGame5yearAchievment);
        var lonely = company.notifications.Single();
        Assert.Contains("on the market for 32.5 months", lonely.text);
        // The loss of fans is an action carried by the message, not a change made while the story
        // is written.
        Assert.Contains(lonely.actions, a => a.type == "adjustFans" && a.data.amount < 0);

        // A second MMO with sales cash still to come counts as being on sale. With it in the log
        // the fans have somewhere to go, so the same ending costs none.
        var other = Released(world, "Realm Two", 8, 200);
        (other.flags.mmo, other.nextSalesCash) = (true, 5000);
        company.gameLog.Add(other);
        // Emptied so that Single below sees just the message of the second call.
        company.notifications.Clear();
        media.createMMOEndStory(mmo);
        var kept = company.notifications.Single();
        Assert.Contains("many of them also play Realm Two", kept.text);
        Assert.DoesNotContain(kept.actions, a => a.type == "adjustFans");
    }

    /// <summary>
    /// Version 1 is introduced by the company's known game, later versions by the console before
    /// them. Its success factor picks the phrase: 0.69 is limited, 1.0 still moderate and 1.01 a
    /// sizeable following. With no earlier console, only the opening is checked. The two spaces
    /// before "which" in the limited row belong to the expected text.
    /// </summary>
    [Theory]
    [InlineData(1, null, "In a surprise announcement Pixel Forge, a company known for games such as Star Courier has revealed")]
    [InlineData(2, null, "In a surprise announcement Pixel Forge")]
    [InlineData(2, 0.69, "planned as a successor to their earlier contender, the Forge One  which had only limited commercial success.")]
    [InlineData(3, 1.0, "the Forge One which had moderate commercial success.")]
    [InlineData(3, 1.01, "the Forge One which had a sizeable following")]
    public void AnAnnouncedConsolesStoryNamesTheBestSellerOrTheConsoleItSucceeds(int version, double? earlierSuccess, string expected)
    {
        using var world = new TestWorld();
        var company = world.Company;
        company.name = "Pixel Forge";
        company.gameLog.Add(Released(world, "Star Courier", 7, 10));
        // A null leaves the company without an earlier console of its own, which is the case of
        // the first two rows.
        if (earlierSuccess is double success)
            company.licencedPlatforms.Add(new PlatformType { id = "own1", name = "Forge One", isCustom = true, successFactor = success });
        var project = new Cartridge.Rules.Technology.ResearchItem { id = "custom console", name = "Forge Two", version = version, iconUri = "two.png" };

        world.Resolve<Media>().createConsoleAnnouncementStory(company, project);

        var story = Assert.Single(company.notifications);
        Assert.Contains(expected, story.text);
        Assert.Equal(("two.png", 0.7, true, "Console Announcement"), (story.image, story.weeksUntilFired, story.isStoryAlert, story.previewTextLocaKey));
    }

    /// <summary>
    /// The rows sit on the limits. A feature factor of 0.8 is extensive and 0.79 slim; quality is
    /// excellent at 0.8, average at 0.5 and fragile at 0.49; success is very good at 1.0,
    /// reasonable at 0.8 and uncertain at 0.79. Versions 1 and 3 are written as words, version 4 as
    /// a digit.
    /// </summary>
    [Theory]
    [InlineData(0.8, 0.5, 1.0, 4, "list is extensive", "is of average build quality", "prove to be very successful", "4")]
    [InlineData(0.79, 0.8, 0.8, 1, "list is a bit slim", "'s build quality is excellent", "do reasonably well", "first")]
    [InlineData(0.2, 0.49, 0.79, 3, "list is a bit slim", "is a bit fragile", "hard to say", "third")]
    public void AnOwnConsolesStoriesFollowItsFactors(double features, double quality, double success, int version, string list, string build, string verdict, string ordinal)
    {
        using var world = new TestWorld();
        var company = world.Company;
        company.name = "Pixel Forge";
        var console = new PlatformType { id = "own", name = "Forge One", featureFactor = features, qF = quality, successFactor = success, version = version, iconUri = "own.png" };
        var media = world.Resolve<Media>();

        media.createConsoleStartStory(console);
        media.createConsoleEndStory(console);

        // Messages are queued in call order, so the start story is at index 0 and the end story at
        // index 1.
        var (start, end) = (company.notifications[0], company.notifications[1]);
        Assert.Contains(list, start.text);
        // A fragment that begins with an apostrophe is a possessive and joins the name directly;
        // the others need a space.
        Assert.Contains("First tests indicate that Forge One" + (build.StartsWith('\'') ? build : " " + build), start.text);
        Assert.Contains(verdict, start.text);
        Assert.Equal(("own.png", 0.4, true), (start.image, start.weeksUntilFired, start.isMandatory));
        Assert.EndsWith("Forge One was the " + ordinal + " console created by the company.", end.text);
        Assert.False(end.isMandatory);
    }

    /// <summary>
    /// The career is 30 years scaled by the length modifier. 30 × 1.16667 is 35.0001, which must be
    /// written as a plain 35.
    /// </summary>
    [Theory]
    [InlineData(1f, "30 year career")]
    [InlineData(1.16667f, "35 year career")]
    public void TheEndOfTheGameAwardsTheCareerAndFinishesTheGame(float modifier, string career)
    {
        using var world = new TestWorld();
        world.GameManager.flags.gameLengthModifier = modifier;
        world.Company.name = "Pixel Forge";
        world.Company.gameLog.Add(Released(world, "Star Courier", 8, 10));
        world.Resolve<Media>().createFinishGameStories();
        var (award, finished) = (world.Company.notifications[0], world.Company.notifications[1]);
        Assert.Contains(career, award.text);
        Assert.Contains("most recently known for Star Courier", award.text);
        Assert.Equal(("game_finish_message", 0.35, NotificationIconType.Award), (finished.sourceId, finished.weeksUntilFired, finished.iconType));
    }

    /// <summary>
    /// A company that bears the university's own name gets a letter from a differently named one,
    /// so the two can't be confused.
    /// </summary>
    [Theory]
    [InlineData("Pixel Forge", "Hollowmere University")]
    [InlineData("Hollowmere", "Deze Viza University")]
    public void TheHeadquartersBringTheirLettersAndTheLargeContracts(string name, string university)
    {
        using var world = new TestWorld();
        var company = world.Company;
        company.name = name;
        world.Hire(1).designFactor = 0.4;
        // The second hire has the higher design factor, 0.9 against 0.4, so her name must head the
        // second message.
        world.Hire(2).designFactor = 0.9;
        company.staff[2].name = "Ada";
        world.Resolve<Media>().createLevel4Notifications(company);
        // The checks below go by index, so the order of the five messages is part of what is
        // tested.
        Assert.Equal(5, company.notifications.Count);
        Assert.Equal("Ada", company.notifications[1].header);
        Assert.Contains(university, company.notifications[2].text);
        // The tutorial says what the lab she proposes needs.
        Assert.Equal(("designSpecialist", 2.0), (company.notifications[3].id, company.notifications[3].weeksUntilFired));
        Assert.InRange(company.notifications[4].weeksUntilFired, 4, 7);
        Assert.True(company.flags.largeContractsScheduled);
    }

    [Fact]
    public void ALabsWelcomeComesOnceAndItsFlagIsSaved()
    {
        using var world = new TestWorld();
        var media = world.Resolve<Media>();
        // Entered twice on purpose: the flag set by the first visit must silence the second.
        media.enterRndLab(world.Company);
        media.enterRndLab(world.Company);
        Assert.Single(world.Company.notifications, n => n.iconType != NotificationIconType.Tutorial);
        // The first visit also tells how a lab project starts.
        var tutorial = Assert.Single(world.Company.notifications, n => n.iconType == NotificationIconType.Tutorial);
        Assert.Equal(("rndLab", 0.35), (tutorial.id, tutorial.weeksUntilFired));
        var loaded = world.NewCompany();
        loaded.load(world.Company.save());
        media.enterRndLab(loaded);
        // Skip(1) accepts none or one welcome in the loaded company and fails on a second, which
        // would appear if the flag were lost in the save.
        Assert.Empty(loaded.notifications.Where(n => n.header == "R&D lab" && n.iconType != NotificationIconType.Tutorial).Skip(1));
        Assert.True(loaded.flags.enterRndLab);
        media.enterHwLab(loaded);
        media.enterHwLab(loaded);
        Assert.Single(loaded.notifications, n => n.header == "Hardware lab");
    }

    [Fact]
    public void TheGarageNewsNamesTheTwoGamesThatWonMostFansAndComesOnce()
    {
        using var world = new TestWorld();
        var company = world.Company;
        company.name = "Pixel Forge";
        // Logged as Small, Big, Middle, so neither the order of the log nor its latest entry gives
        // the expected answer. Sorted by fans won, 900 and 300 come before 10.
        foreach (var (title, fans) in new[] { ("Small", 10.0), ("Big", 900.0), ("Middle", 300.0) })
        {
            var game = Released(world, title, 7, 10);
            game.fansChanged = fans;
            company.gameLog.Add(game);
        }
        var media = world.Resolve<Media>();
        media.createLevel2OfficeStory(company);
        // The second call must add nothing, which Assert.Single below proves.
        media.createLevel2OfficeStory(company);
        var news = Assert.Single(company.notifications);
        Assert.Contains("known for Big and Middle", news.text);
        Assert.Contains("made Big all alone", news.text);
        Assert.InRange(news.weeksUntilFired, 0.5, 2);
    }
}
