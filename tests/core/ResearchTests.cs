/*
 * Exercises the start, progress and finish of research, topic research and staff training through
 * GameManager, checking what is charged, logged, sent as telemetry and unlocked. Tests build their
 * own TestWorld through World, which selects the first staff member as the worker, and Item
 * supplies plain research items. A start puts the item both in currentResearches and on the
 * worker; the finish is reached through increaseResearchProgress and workEnded, or directly
 * through finishResearch. Tests that read telemetry or remote values install a PublisherServiceSet
 * first, because PublisherServices.Current is static state shared by the code under test.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Storage;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.Services.Publisher;
using Kestrune.Common.Logging;
using Xunit;

namespace Cartridge.Tests.Core;

public class ResearchTests
{
    /// <summary>
    /// The id doubles as the name, and cost defaults to 0, so a start moves only research points
    /// unless a test asks for a cash price too.
    /// </summary>
    private static ResearchItem Item(string id, double points = 10, double cost = 0) =>
        new() { id = id, name = id, type = "research", pointsCost = points, duration = 4000, cost = cost };

    /// <summary>
    /// The 100 points and 50000 cash are the baseline that later balance assertions subtract from.
    /// The caller owns the returned world and has to dispose it.
    /// </summary>
    private static TestWorld World(out Character player)
    {
        var world = new TestWorld();
        player = world.Company.staff[0];
        world.Company.researchPoints = 100;
        world.Company.cash = 50000;
        world.GameManager.uiSettings.selectedChar = player.id;
        return world;
    }

    /// <summary>
    /// Each text picks one branch in the test below; anything other than "research" or "topic"
    /// falls through to the coding contest.
    /// </summary>
    public static TheoryData<string> Starts => new() { "research", "topic", "contest" };

    [Theory]
    [MemberData(nameof(Starts))]
    public void WithoutAWorkerNothingIsPaidAndNothingIsLeftRunning(string start)
    {
        using var world = World(out _);
        var manager = world.GameManager;
        var topic = new TopicType { id = "Space", name = "Space" };
        world.Topics.topics.Add(topic);
        // Starting a topic research takes the topic off unlockedTopics, so the list is filled
        // first; finding the topic still there at the end shows that the refused start did not
        // remove it.
        manager.UpdateUnlockedTopic(null, true);
        // The selection now points at an id that matches no staff member, which is what makes the
        // worker lookup come back empty.
        manager.uiSettings.selectedChar = 42;

        using var log = PlatformLog.BeginCapture();
        // This item costs both 10 points and 3000 cash, so either balance would move if payment
        // came before the worker check.
        if (start == "research") manager.doResearch(Item("Stereo Sound", 10, 3000), "research");
        else if (start == "topic") manager.researchTopic(topic);
        else manager.codingContest(new ResearchItem { id = "codingContest", duration = 4000, isTraining = true }, "training", null);

        Assert.Contains(log.Lines, line => line.Contains("No worker selected for research"));
        Assert.Empty(manager.currentResearches);
        Assert.Equal(100, world.Company.researchPoints);
        Assert.Equal(50000, world.Company.cash);
        Assert.Empty(world.Company.cashLog);
        Assert.Contains(topic, world.Company.unlockedTopics);
    }

    /// <summary>
    /// One event goes out per whole five points, then one for the total: 12 points give two tech
    /// events and the total, 4 give only the total, 0 give nothing. Training uses its own event
    /// name, adds staffTraining before the total and reports cost type "1" instead of "2".
    /// </summary>
    [Theory]
    [InlineData("research", 12, new[] { "rPoint.rPointCost_tech", "rPoint.rPointCost_tech", "rPoint.rPointCost" }, "2")]
    [InlineData("research", 4, new[] { "rPoint.rPointCost" }, "2")]
    [InlineData("research", 0, new string[0], null)]
    [InlineData("training", 10, new[] { "rPoint.rPointCost_training", "rPoint.rPointCost_training", "staffTraining.staffTraining", "rPoint.rPointCost" }, "1")]
    public void StartingSendsOnePointEventPerFivePointsThenTheTotal(string type, double points, string[] events, string costType)
    {
        using var services = PublisherServices.Use(new PublisherServiceSet(keepTelemetry: true).ConnectParameters());
        using var world = World(out var player);
        world.GameManager.doResearch(Item("Stereo Sound", points), type);

        var telemetry = PublisherServices.Current.telemetry;
        Assert.Equal(events, telemetry.Names);
        // A null costType marks the row that sends no total, so there is no entry to look up in
        // the second log.
        if (costType != null)
        {
            var total = PublisherServices.Current.secondAnalyticsLog.Entries.Last();
            Assert.Equal("rPointCost", total.name);
            Assert.Equal(costType, total.data["rPointCostType"]);
            Assert.Equal(points.ToString(System.Globalization.CultureInfo.InvariantCulture), total.data["rPointCostValue"]);
        }
        Assert.Equal(100 - points, world.Company.researchPoints);
        Assert.Empty(world.Company.cashLog);
        Assert.Equal(CharacterState.Researching, player.state);
        Assert.True(player.working);
        // The manager's list and the worker must hold the same instance, since progress made
        // through the worker has to show in the running research.
        Assert.Same(world.GameManager.currentResearches.Single(), player.currentResearch);
        Assert.Equal(player.id, player.currentResearch.staffId);
    }

    [Fact]
    public void TopicResearchCostsTheRemoteTopicPriceAndUnlocksTheTopicAtItsEnd()
    {
        using var services = PublisherServices.Use(new PublisherServiceSet(keepTelemetry: true).ConnectParameters());
        // The remote price decides the cost: 100 - 15 leaves 85 points, and 15 holds three whole
        // fives, hence three topic events before the total.
        PublisherServices.Current.remote.Set("NEWtopicCost", "15");
        using var world = World(out var player);
        var manager = world.GameManager;
        var topic = new TopicType { id = "Pirates", name = "Pirates", topicRarityType = TopicRarityType.Gold };
        world.Topics.topics.Add(topic);
        manager.UpdateUnlockedTopic(null, true);

        manager.researchTopic(topic);
        Assert.Equal(85, world.Company.researchPoints);
        Assert.DoesNotContain(topic, world.Company.unlockedTopics);
        Assert.Equal(new[] { "rPoint.rPointCost_topic", "rPoint.rPointCost_topic", "rPoint.rPointCost_topic", "rPoint.rPointCost" },
            PublisherServices.Current.telemetry.Names);

        // Progress alone does not complete the topic here; with no game in development, workEnded
        // is the step that finishes it and unlocks the topic.
        manager.increaseResearchProgress(player, 1);
        manager.workEnded(player);

        Assert.Contains(topic, world.Company.topics);
        var message = world.Company.notifications.Single(n => n.header == "Research complete");
        Assert.EndsWith("它一定能让您制作出完美的游戏！", message.text);
        Assert.Same(topic, message.newTopic);
        Assert.Equal(NotificationIconType.TopicResearch, message.iconType);
        Assert.Contains("gameCraft.topicResearch", PublisherServices.Current.telemetry.Names);
    }

    /// <summary>
    /// Silver adds a sentence of its own, while for Copper the text stops right after the closing
    /// quote and full stop.
    /// </summary>
    [Theory]
    [InlineData(TopicRarityType.Silver, "这可是一个稀有主题，好好利用它！")]
    [InlineData(TopicRarityType.Copper, "'.")]
    public void TheTopicMessageEndsWithTheSentenceOfItsRarity(TopicRarityType rarity, string ending)
    {
        using var world = World(out var player);
        var topic = new TopicType { id = "Pirates", name = "Pirates", topicRarityType = rarity };
        world.Topics.topics.Add(topic);
        world.GameManager.researchTopic(topic);
        // finishResearch completes the item at once, whatever its progress, so no frames or work
        // steps are needed.
        world.GameManager.finishResearch(player);
        Assert.EndsWith(ending, world.Company.notifications.Single().text);
    }

    [Fact]
    public void AMissingTopicIsReportedByTheTopicsIdAndNothingIsUnlocked()
    {
        using var world = World(out var player);
        // The topic is never added to world.Topics, so the start succeeds but the lookup by id at
        // the finish fails. The worker must still become idle and the list must still be emptied.
        world.GameManager.researchTopic(new TopicType { id = "Lost Topic", name = "Lost Topic" });
        using var log = PlatformLog.BeginCapture();
        world.GameManager.finishResearch(player);
        Assert.Contains(log.Lines, line => line.EndsWith("Failed to retrieve topic with id: Lost Topic", StringComparison.Ordinal));
        Assert.Empty(world.Company.topics);
        Assert.Equal(CharacterState.Idle, player.state);
        Assert.Empty(world.GameManager.currentResearches);
    }

    [Fact]
    public void ResearchThatReachesItsEndWithNothingElseUnderWayWaitsForTheEndOfTheWork()
    {
        using var services = PublisherServices.Use(new PublisherServiceSet(keepTelemetry: true).ConnectParameters());
        using var world = World(out var player);
        var manager = world.GameManager;
        var first = Item("Stereo Sound");
        var second = Item("Surround Sound");
        bool completed = false;
        second.complete = company => completed = true;
        world.Company.availableResearch.AddRange(new[] { first, second });

        manager.doResearch(first, "research");
        manager.increaseResearchProgress(player, 0.6);
        // Two steps of 0.6 would add up to 1.2; progress is held at 1. The worker stops working,
        // yet the item is not completed until workEnded.
        manager.increaseResearchProgress(player, 0.6);
        Assert.Equal(1, player.currentResearch.progress);
        Assert.False(player.working);
        Assert.Empty(world.Company.researchCompleted);

        manager.workEnded(player);
        Assert.Equal(new[] { first }, world.Company.researchCompleted);
        Assert.Equal(CharacterState.Idle, player.state);
        Assert.Equal("Research complete", world.Company.notifications.Single().header);

        // While a game is in development the research finishes the moment it is complete.
        manager.currentFeature = new ResearchItem { id = "S1M1" };
        manager.doResearch(second, "research");
        manager.increaseResearchProgress(player, 1);
        Assert.Equal(new[] { first, second }, world.Company.researchCompleted);
        Assert.True(completed);
        // Two researches finished, but the "first research" event may be sent for the first of
        // them only.
        Assert.Single(PublisherServices.Current.telemetry.Names, name => name == "first research");
    }

    [Fact]
    public void AboveTheFirstOfficeLevelAFinishedResearchQueuesNoMessage()
    {
        using var world = World(out var player);
        // The level suppresses only the notification; the item must still be recorded in
        // researchCompleted.
        world.Company.currentLevel = 2;
        var item = Item("Stereo Sound");
        world.Company.availableResearch.Add(item);
        world.GameManager.doResearch(item, "research");
        world.GameManager.finishResearch(player);
        Assert.Contains(item, world.Company.researchCompleted);
        Assert.Empty(world.Company.notifications);
    }

    [Fact]
    public void ATrainingRecordsItselfOnTheWorkerAndRunsItsEffect()
    {
        using var world = World(out var player);
        var report = new ResearchItem { id = GameManager.PostMortemId, name = "Game report", pointsCost = 0, duration = 2000 };
        var skill = new ResearchItem
        {
            id = "techL1", name = "Tech", pointsCost = 5, duration = 4000, isSkillTraining = true,
            completeTraining = member => member.technologyFactor += 0.1,
        };
        world.Training.postMortem = report;
        world.Training.techTraining = skill;
        var manager = world.GameManager;
        world.GameManager.gameTime = 12345;

        // The order matters for the flags: the skill finishes first and the report second, so the
        // report becomes the last training and techL1 the second last.
        manager.doResearch(skill, "training");
        manager.finishResearch(player);
        manager.doResearch(report, "training");
        manager.finishResearch(player);

        // The effect adds 0.1, so 0.7 means it ran exactly once on a factor of 0.6; comparing to
        // nine decimals absorbs floating-point error.
        Assert.Equal(0.7, player.technologyFactor, 9);
        Assert.Equal(GameManager.PostMortemId, player.flags.lastTrainingId);
        Assert.Equal("techL1", player.flags.secondLastTrainingId);
        Assert.Equal(12345, player.flags.lastTrainingTimestamp);
        // Only the item marked isSkillTraining enters the training knowledge; the report leaves
        // its trace in the worker's flags alone.
        Assert.Equal(new[] { "techL1" }, world.Company.knowledge.trainingKnowledge.Select(entry => entry.id));
        Assert.Equal(CharacterState.Idle, player.state);
    }

    [Fact]
    public void TheCleanerMissionCountsEveryFinishUntilItsTarget()
    {
        using var services = PublisherServices.Use(new PublisherServiceSet().ConnectParameters());
        PublisherServices.Current.remote.Set("NEWmissionSwitch_cleaner", "1");
        using var world = World(out var player);
        var settings = world.DataStore.settings;
        settings.gameScore6Num_speStaff = 20;
        // Starting at 28, three finishes would give 31, but the count is expected to stop at 30,
        // with the unlock and new-icon flags set by then.
        world.Company.researchTechnologyNum_speStaff = 28;
        world.Training.techTraining = new ResearchItem { id = "techL1", name = "Tech", pointsCost = 0, duration = 1000 };

        for (int i = 0; i < 3; i++)
        {
            world.GameManager.doResearch(world.Training.techTraining, "training");
            world.GameManager.finishResearch(player);
        }

        Assert.Equal(30, world.Company.researchTechnologyNum_speStaff);
        Assert.True(settings.researchUnlock_speStaff);
        Assert.True(settings.isAcitveNewIcon_speStaff);
    }
}
