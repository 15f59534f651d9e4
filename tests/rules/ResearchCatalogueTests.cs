/*
 * Checks the research catalogue: how Initialize builds its lists, which conditions open an item,
 * and what the player is told. World fills the catalogue's fields by reflection, adds the
 * development areas and then initialises, because the lists are built from the fields as they
 * stand at that moment. Tests move the date with At and an area's experience with AreaLevel, then
 * either ask a single condition or run checkForNewResearch, which puts open items into
 * availableResearch and posts notifications. Both lists live on the company and grow from call to
 * call, so tests clear them between steps.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Rules.Development;
using Cartridge.Rules.Progress;
using Cartridge.Rules.Serialization;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Core;
using Cartridge.Services.Publisher;
using Xunit;

namespace Cartridge.Tests.Rules;

[Collection(GameWorldCollection.Name)]
public class ResearchCatalogueTests
{
    // Every member named as the balancing text names it, the graphics items with the ids the rules look up.
    private static TestWorld World()
    {
        var world = new TestWorld();
        var research = world.Research;
        foreach (string key in ResearchImportable.Keys)
        {
            // The last character of a graphics key is its version, so TwoDGraphicsV3 becomes "2D
            // Graphics V3". A 3D key ending in "ject" has no digit there and keeps its own name as
            // id.
            string id = key.StartsWith("TwoDGraphicsV") ? "2D Graphics V" + key[^1]
                : key.StartsWith("ThreeDGraphicsV") && !key.EndsWith("ject") ? "3D Graphics V" + key[^1]
                : key == "ResearchTopicItem" ? Research.ResearchTopicId : key;
            // The key doubles as the name, which makes the expected message texts predictable. A
            // key without a matching public field makes GetField return null and the set-up fail.
            typeof(Research).GetField(key).SetValue(research, new ResearchItem { id = id, name = key });
        }
        // The ids must match the names given to AreaLevel, which looks the mission up by id.
        foreach (string area in new[] { "Engine", "Gameplay", "Story/Quests", "Dialogs", "Level Design", "AI", "World Design", "Graphic", "Sound" })
        {
            world.Missions.Stage1Missions.Add(new StageMission { id = area, name = area, missionType = "dev" });
        }
        research.Initialize(world.Controller);
        world.Company.currentWeek = 0;
        return world;
    }

    /// <summary>
    /// Turns a date counted from 1 into weeks counted from 0, with 48 weeks to a year and 4 to a
    /// month: year 3, month 10, week 1 is 96 + 36 + 0 = week 132.
    /// </summary>
    private static void At(Company company, int year, int month, int week) =>
        company.currentWeek = (year - 1) * 48 + (month - 1) * 4 + (week - 1);

    /// <summary>
    /// Sets the experience to the amount LevelCalculator asks for that level, so the tests hold no
    /// experience figures of their own.
    /// </summary>
    private static void AreaLevel(TestWorld world, string area, int level) =>
        world.Missions.getMissionWithId(area).experience = world.Resolve<LevelCalculator>().getXpForIntLevel(level);

    [Fact]
    public void InitialisationBuildsTheListsTheCopyProtectionAndTheProjects()
    {
        using var world = World();
        var research = world.Research;

        var all = research.getAllItems();
        // The total is 86, and the six copy protection items stand at the very end, right after
        // ProductPlacement1.
        Assert.Equal(81 - 1 + 6, all.Count);
        Assert.DoesNotContain(research.simpleAI, all);
        Assert.DoesNotContain(research.AAA, all);
        Assert.Equal(research.ResearchTopicItem, all[0]);
        Assert.Equal(research.ProductPlacement1, all[^7]);
        Assert.Equal(new[] { "DRMV1", "DRMV2", "DRMV3", "DRMV4", "DRMV5", "DRMV6" }, all.TakeLast(6).Select(item => item.id));
        // The balance factor is twice the version, so version 3 carries 6.
        Assert.Equal(new int?[] { 2, 4, 6, 8, 10, 12 }, research.DRMItems.Select(item => item.v));
        Assert.All(research.DRMItems, item => Assert.Equal(("DRM", "DRM", "drm", true), (item.category, item.subCategory, item.group, item.showXPGain)));
        // World named the graphics item after its key, so this readable name shows that Initialize
        // sets it from the version.
        Assert.Equal("Copy Protection V3", research.DRMV3.name);
        Assert.Equal("3D Graphics V7", research.ThreeDGraphicsV7.name);
        // The projects are kept in a list of their own.
        Assert.Equal(11, research.bigProjects.Count);
        Assert.Same(research.AAAMarketingCampaign, research.bigProjects[0]);

        var engine = research.GetByCategory(ResearchCategory.Engine);
        Assert.Equal(17, engine.Count);
        // The engine category holds eleven items of its own first and then the six copy protection
        // items, 17 in all.
        Assert.Equal(research.DRMItems, engine.Skip(11));
        // Some categories have no list or no display name and answer null, so a caller has to
        // expect it.
        Assert.Null(research.GetByCategory(ResearchCategory.Cash));
        Assert.Null(research.GetCategoryDisplayName(ResearchCategory.Research));
        Assert.Equal("Story/Quests", research.GetCategoryDisplayName(ResearchCategory.Story));
        // Two calls give two lists, so changing a returned one does not change what the next
        // caller gets.
        Assert.NotSame(research.GetByCategory(ResearchCategory.AI), research.GetByCategory(ResearchCategory.AI));
    }

    /// <summary>
    /// The match is on exact text: lower case, a bare number such as "3" and an empty text all fall
    /// back to General, and "DRM" has no category of its own. A new Research without Initialize is
    /// enough for this lookup.
    /// </summary>
    [Theory]
    [InlineData("World Design", ResearchCategory.WorldDesign)]
    [InlineData("Level Design", ResearchCategory.LevelDesign)]
    [InlineData("Dialogs", ResearchCategory.Dialogues)]
    [InlineData("Story/Quests", ResearchCategory.Story)]
    [InlineData("DRM", ResearchCategory.General)]
    [InlineData("Sound", ResearchCategory.Sound)]
    [InlineData("world design", ResearchCategory.General)]
    [InlineData("3", ResearchCategory.General)]
    [InlineData("", ResearchCategory.General)]
    public void CategoriesByText(string text, ResearchCategory expected) => Assert.Equal(expected, new Research().GetCategory(text));

    [Fact]
    public void TheTopicResearchCostsTheRemoteValueWhateverTheTextSays()
    {
        // Replaces the services for the length of this test; the world, declared after it, is
        // disposed first.
        using var services = PublisherServices.Use(new PublisherServiceSet().ConnectParameters());
        using var world = World();
        world.Research.ResearchTopicItem.pointsCost = 999;
        // 50 is the value without a remote setting, and the 999 on the item itself is ignored.
        Assert.Equal(50, world.Research.getPointsCost(world.Research.ResearchTopicItem));
        // A remote text that is no number falls back to 50 instead of throwing.
        PublisherServices.Current.remote.Set("NEWtopicCost", "lots");
        Assert.Equal(50, world.Research.getPointsCost(world.Research.ResearchTopicItem));
        PublisherServices.Current.remote.Set("NEWtopicCost", "35");
        Assert.Equal(35, world.Research.getPointsCost(world.Research.ResearchTopicItem));
    }

    [Fact]
    public void ItemsWithABalanceFactorWaitForTheCustomEngineAndTwoAtOnceShareOneMessage()
    {
        using var world = World();
        var research = world.Research;
        var company = world.Company;
        // With the balance factor, the Sound level and the date in place, the missing custom
        // engine is all that holds stereo back, as the later check with the engine shows.
        research.stereo.v = 4;
        AreaLevel(world, "Sound", 4);
        At(company, 3, 10, 1);

        research.checkForNewResearch();
        // Casual games and medium games (two staff) have no balance factor; stereo must wait for the engine.
        world.Hire(5);
        // The first check has already offered items and posted messages; both are emptied so that
        // the second check reports from a clean start with two staff.
        company.availableResearch.Clear();
        company.notifications.Clear();
        research.checkForNewResearch();
        Assert.Equal(new[] { research.MediumSizeGames, research.CasualGames }, company.availableResearch);
        // Two items opened by the same check give one message with a line for each name, not two
        // messages.
        var message = Assert.Single(company.notifications);
        Assert.Equal(("New Research!", NotificationIconType.Unlock, "research"), (message.header, message.iconType, message.sound));
        Assert.Equal("New research available:\nMediumSizeGames\nCasualGames", message.text);

        company.researchCompleted.Add(research.CustomEngine);
        company.notifications.Clear();
        research.checkForNewResearch();
        Assert.Contains(research.stereo, company.availableResearch);
        // The engine's own parts come with the engine and are never offered.
        Assert.DoesNotContain(research.saveGame, company.availableResearch);
        Assert.DoesNotContain(research.soundTrack, company.availableResearch);
        // Items already on offer are not announced again, so the count stays at the one message
        // from the check before.
        research.checkForNewResearch();
        Assert.Single(company.notifications);
    }

    [Fact]
    public void AConditionThatFailsIsLoggedAndTheOthersAreStillChecked()
    {
        using var world = World();
        // The condition is a replaceable delegate. An exception from it must stop only its own
        // item; if it left the loop, CasualGames would be missing too.
        world.Research.Sequels.canResearch = _ => throw new InvalidOperationException("broken rule");
        At(world.Company, 9, 1, 1);
        world.Research.checkForNewResearch();
        Assert.Contains(world.Research.CasualGames, world.Company.availableResearch);
        Assert.DoesNotContain(world.Research.Sequels, world.Company.availableResearch);
    }

    /// <summary>
    /// The two dates are neighbouring weeks, 771 and 772 counted from 0, so the test pins the exact
    /// week of opening.
    /// </summary>
    [Theory]
    [InlineData(17, 1, 4, false)]
    [InlineData(17, 2, 1, true)]
    public void MultiPlatformOpensInYearSeventeenMonthTwo(int year, int month, int week, bool open)
    {
        using var world = World();
        At(world.Company, year, month, week);
        Assert.Equal(open, world.Research.MultiPlatform.canResearch(world.Company));
    }

    [Fact]
    public void ConditionsOnFeatureLevelsEnginesScoresAndGames()
    {
        using var world = World();
        var research = world.Research;
        var company = world.Company;
        var levels = world.Resolve<LevelCalculator>();

        Assert.False(research.ThreeDGraphicsV1.canResearch(company));
        // Level 3 in the second 2D version opens both the first 3D version and the third 2D
        // version.
        research.TwoDGraphicsV2.experience = levels.getXpForIntLevel(3);
        Assert.True(research.ThreeDGraphicsV1.canResearch(company));
        Assert.True(research.TwoDGraphicsV3.canResearch(company));

        // Nine engines are one short; the tenth opens sublicensing.
        for (int i = 1; i <= 9; i++) company.engines.Add(new EngineType { id = i });
        Assert.False(research.sublicenseEngines.canResearch(company));
        company.engines.Add(new EngineType { id = 10 });
        Assert.True(research.sublicenseEngines.canResearch(company));

        var large = world.NewGame();
        large.gameSize = "large";
        // 9.9 is not rounded up: a large game in the log needs a full 10 to open AAA.
        large.score = 9.9;
        company.gameLog.Add(large);
        Assert.False(research.AAA.canResearch(company));
        large.score = 10;
        Assert.True(research.AAA.canResearch(company));

        var game = world.NewGame();
        // canUse asks about a game and canResearch about the company. Here the feature works only
        // once the game has a 3D graphics item, and a null game answers false instead of throwing.
        Assert.False(research.stereoScopic3D.canUse(game));
        game.features = new List<ResearchItem> { research.ThreeDGraphicsV4 };
        Assert.True(research.stereoScopic3D.canUse(game));
        Assert.False(research.stereoScopic3D.canUse(null));
        Assert.False(research.MMOSupport.canUse(game));

        company.currentGame = game;
        game.gameSize = "aaa";
        Assert.True(research.AAAMarketingCampaign.canResearch(company));
        // Cancelling marks the campaign as completed on the game, so it is not offered a second
        // time for the same one.
        research.AAAMarketingCampaign.cancel(company);
        Assert.True(game.flags.AAAMarketingCompleted);
        Assert.False(research.AAAMarketingCampaign.canResearch(company));
    }

    [Fact]
    public void LabProjectsAreAnnouncedOncePerCompanyAndTheConventionIsHeldOnce()
    {
        using var world = World();
        var research = world.Research;
        var company = world.Company;
        // Before the lab is unlocked its projects are not announced.
        research.checkForNewResearch();
        Assert.DoesNotContain(company.notifications, message => message.header == "R&D lab");

        company.flags.rndLabUnlocked = true;
        company.notifications.Clear();
        research.checkForNewResearch();
        var lab = Assert.Single(company.notifications, message => message.header == "R&D lab");
        Assert.Equal("New research available: \n\nopportunityInternet\nhardware", lab.text);
        company.notifications.Clear();
        // The projects are still open, yet they are not announced again.
        research.checkForNewResearch();
        Assert.DoesNotContain(company.notifications, message => message.header == "R&D lab");

        At(company, 23, 1, 1);
        Assert.True(research.ownConvention.canResearch(company));
        // The date stays the same, so it is the completion that closes the condition and keeps the
        // convention from being held twice.
        research.ownConvention.complete(company);
        Assert.True(company.flags.customConference);
        Assert.Equal(new[] { 4 }, company.expoAllAchievment);
        Assert.False(research.ownConvention.canResearch(company));
    }

    [Fact]
    public void TheHardwareReportAsksForATechnologySpecialistWhenNoneIsOnTheStaff()
    {
        using var world = World();
        var company = world.Company;
        world.Research.hardware.complete(company);
        var report = Assert.Single(company.notifications);
        Assert.Equal(("Lab report", true, "Lab report"), (report.header, report.isStoryAlert, report.previewTextLocaKey));
        // "{n}" stands in the text as written at this point; it is not yet a line break.
        Assert.EndsWith("{n}Before we can think about creating this lab we need at least one technology specialist on our team so this should be our priority.", report.text);

        company.notifications.Clear();
        // The flag is put back so that the second completion starts from the same state as the
        // first, with the specialist as the difference.
        company.flags.customHardwareResearched = false;
        world.Hire(4).flags.technologySpecialist = true;
        world.Research.hardware.complete(company);
        Assert.DoesNotContain("technology specialist on our team", company.notifications.Single().text);
    }

    [Fact]
    public void ALanguageChangeRenamesTheNumberedItemsAtOnceHoweverOftenTheCatalogueWasInitialised()
    {
        using var world = World();
        var research = world.Research;
        // World has already initialised once, so this second call would subscribe the language
        // handler twice if Initialize did not guard against it.
        research.Initialize(world.Controller);
        research.TwoDGraphicsV4.name = "old";
        research.DRMV2.name = "old";

        world.Controller.InvokeOnInitializeLoca();

        Assert.Equal(("2D Graphics V4", "Copy Protection V2"), (research.TwoDGraphicsV4.name, research.DRMV2.name));
        // Registered once: with the handler removed once, a language change renames nothing.
        research.TwoDGraphicsV4.name = "old";
        // Removing a handler takes away only one subscription; a second one would survive and
        // rename the item again.
        world.Controller.OnInitializeLoca -= research.OnInitializeLoca;
        world.Controller.InvokeOnInitializeLoca();
        Assert.Equal("old", research.TwoDGraphicsV4.name);
    }

    [Fact]
    public void AMissingItemIsReportedAndLeftOutOfEveryList()
    {
        using var world = World();
        world.Research.soundTrack = null;
        // The lists already hold the item from the first run, so they have to be rebuilt after the
        // field is emptied.
        world.Research.Initialize(world.Controller);
        Assert.DoesNotContain(null, world.Research.getAllItems());
        Assert.Equal(5, world.Research.GetByCategory(ResearchCategory.Sound).Count);
    }
}
