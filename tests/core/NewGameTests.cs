/*
 * Checks what starting a new game gives the player and what it wipes. World builds a small data
 * set whose saturation and experience values are non-zero, so that a reset shows. Both tests then
 * call startNewGame on the world's GameManager and read the company from the manager again,
 * because the call replaces it. The first follows the bonuses that come with the player's
 * achievement score, and the second the reset of running state and the seeding of the random
 * sequence.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Technology;
using Kestrune.Common.Logging;
using Newtonsoft.Json.Linq;
using Xunit;

namespace Cartridge.Tests.Core;

[Collection(GameWorldCollection.Name)]
public class NewGameTests
{
    /// <summary>
    /// The characters a company uid may contain; quotes, the backslash and the space are not among
    /// them.
    /// </summary>
    private const string IdAlphabet = "!#$%&()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[]_abcdefghijklmnopqrstuvwxyz{|}";

    // Ten topics of the three rarities, the two named research items and an item without a duration (a feature).
    private static TestWorld World()
    {
        var world = new TestWorld();
        for (int i = 0; i < 10; i++)
        {
            // i % 3 gives four topics of the first rarity and three of each other one, and ten in
            // all leaves some over even when a company starts with seven.
            world.Topics.topics.Add(new TopicType { id = "T" + i, name = "T" + i, topicRarityType = (TopicRarityType)(i % 3), topicSaturation = 40 });
        }
        world.Research.allItems.AddRange(new[]
        {
            world.Research.CasualGames, world.Research.CustomEngine,
            new ResearchItem { id = "Basic Sound", experience = 30 }, new ResearchItem { id = "Sound Lab", duration = 4000, experience = 9 },
        });
        // A duration keeps these two out of the starting features, so they can enter a company
        // just through the level bonus.
        world.Research.CasualGames.duration = 1000;
        world.Research.CustomEngine.duration = 1000;
        world.Missions.Stage1Missions.Add(new StageMission { id = "Engine", experience = 55 });
        // Both applicants start locked; the second is the one a bonus may unlock, and the first
        // must stay as it is.
        world.DataStore.settings.specialStaffApplicants = JArray.Parse("[{\"staffType\":1,\"specialUnLock\":false},{\"staffType\":2,\"specialUnLock\":false}]");
        return world;
    }

    [Theory]
    [InlineData(0f, 1, 3, 1, 100000, 120, 4, false, false, false)]
    [InlineData(20f, 3, 5, 1, 150000, 150, 7, true, false, false)]
    [InlineData(60f, 5, 7, 1, 150000, 150, 4, true, true, true)]
    [InlineData(100f, 7, 9, 2, 1150000, 150, 4, true, true, true)]
    [InlineData(200f, 10, 12, 3, 5150000, 150, 4, true, true, true)]
    public void ANewGameStartsWithTheBonusesOfThePlayersLevel(float score, int level, int startLevel, int office, double cash,
        int researchPoints, int topicCount, bool casual, bool engine, bool practice)
    {
        using var world = World();
        var settings = world.DataStore.settings;
        // The score is the input from which startNewGame works out the level and, through it, the
        // bonuses.
        settings.achievementsCurrentSumScore = score;
        int laps = settings.totalGameLapNum;
        var old = world.Company;

        // The capture spans the call alone and keeps its log output out of the test run.
        using (PlatformLog.BeginCapture()) world.GameManager.startNewGame();

        var company = world.GameManager.company;
        Assert.NotSame(old, company);
        // startLevel is two above the achievement level, so 1 gives 3 and 10 gives 12.
        Assert.Equal((level, level, startLevel), (settings.achievementLastLevel, settings.achievementCurrentLevel, settings.achievementCurrentLevel + 2));
        Assert.Equal((office, cash, researchPoints), (company.currentLevel, company.cash, company.researchPoints));
        Assert.Equal(topicCount, company.topics.Count);
        // The company takes the first topics in rarity order, so getTopicByRarity must give the
        // same order when it is called again here.
        Assert.Equal(world.General.getTopicByRarity(company).Take(topicCount), company.topics);
        // Despite its name, unlockedTopics holds the topics the company does not have: with 4 of
        // the 10 taken, the other 6.
        Assert.Equal(world.Topics.topics.Except(company.topics), company.unlockedTopics);
        Assert.Equal(casual, company.researchCompleted.Contains(world.Research.CasualGames));
        Assert.Equal(engine, company.researchCompleted.Contains(world.Research.CustomEngine));
        Assert.Equal(practice, (bool)settings.specialStaffApplicants[1]["specialUnLock"]);
        Assert.False((bool)settings.specialStaffApplicants[0]["specialUnLock"]);
        Assert.Equal(laps + 1, settings.totalGameLapNum);
    }

    [Fact]
    public void ANewGameResetsTheRunningStateAndSeedsANewCompany()
    {
        using var world = World();
        var manager = world.GameManager;
        // Each value set here differs from what a new game should have, so a field that
        // startNewGame forgets shows up below.
        manager.gameTime = 99999;
        manager.systemPause = true;
        manager._timeModifier = 0;
        manager.state = GameManagerState.ExecuteWorkItems;
        manager.currentFeature = new ResearchItem { id = "Old" };
        manager.plannedFeatures.Add(new ResearchItem { id = "Old" });

        using (PlatformLog.BeginCapture()) manager.startNewGame();

        var company = manager.company;
        Assert.Equal(GameManagerState.GameStarting, manager.state);
        // The game clock returns to zero, both pauses are off and time runs at normal speed,
        // although the modifier was 0 before.
        Assert.Equal((0.0, false, false, 1.0), (manager.gameTime, manager.systemPause, manager.playerPause, manager._timeModifier));
        Assert.Null(manager.currentFeature);
        Assert.Empty(manager.plannedFeatures);
        Assert.Empty(manager.currentResearches);
        Assert.Equal(1.16667f, manager.flags.gameLengthModifier);
        Assert.All(world.Topics.topics, topic => Assert.Equal(0, topic.topicSaturation));
        // Basic Sound is the one item without a duration; Sound Lab has one and must not be handed
        // out.
        Assert.Equal(new[] { "Basic Sound" }, company.features.Select(item => item.id));
        Assert.All(world.Research.allItems, item => Assert.Equal(0, item.experience));
        Assert.Equal(0, world.Missions.Stage1Missions[0].experience);
        Assert.Null(company.slot);
        Assert.Equal((48.0, 8.0, 24.0), (company.yearInGameWeek, company.autoSaveDate, company.autoTopicSaturation));

        // The seed is drawn anew and the game id is the first draw of the generator it seeds.
        Assert.InRange(company.seed.Value, 0, 65535);
        // Rebuilds the sequence from the stored seed. The game id has to be its first draw, and a
        // saved game relies on the same seed and draw count to carry on from there.
        var sequence = new MersenneTwister(company.seed.Value);
        Assert.Equal(sequence.random(), manager.gameId);
        // One counted draw, the game id: the 32 characters of the uid must not come out of the
        // company's counted sequence.
        Assert.Equal(1, company.randomCalled);
        Assert.Equal(32, company.uid.Length);
        Assert.All(company.uid, c => Assert.Contains(c, IdAlphabet));
    }
}
