using BenchmarkDotNet.Attributes;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Core.Storage;
using Cartridge.Rules;
using Cartridge.Tests.Core;

namespace Cartridge.Benchmarks;

/// <summary>
/// Saving and loading the company of a late game: thirty years of released games (four a year, each with its work items,
/// missions, reviews and two years of weekly sales), thirty staff, a research catalogue with experience, and a generator
/// that has drawn a hundred thousand times. Run with `dotnet run -c Release --project benchmarks -- --filter '*SaveLoad*'`.
/// </summary>
[MemoryDiagnoser]
public class SaveLoadBenchmark
{
    private const int Years = 30;
    private const int GamesPerYear = 4;
    private const int Staff = 30;
    private const int Draws = 100000;

    private TestWorld _world;

    [GlobalSetup]
    public void Setup()
    {
        _world = new TestWorld();
        DevelopmentRun.FillCatalogue(_world);
        var manager = _world.GameManager;
        var company = _world.Company;
        manager.flags.gameLengthModifier = 1.16667f;
        manager._timeModifier = 1;
        manager.state = GameManagerState.Idle;

        var platforms = Enumerable.Range(0, 12).Select(i => new PlatformType { id = "P" + i, name = "Platform " + i }).ToList();
        _world.Platforms.earlyPlatforms.AddRange(platforms);
        var topics = Enumerable.Range(0, 40).Select(i => new TopicType { id = "T" + i, name = "Topic " + i, topicRarityType = (TopicRarityType)(i % 3) }).ToList();
        _world.Topics.topics.AddRange(topics);
        var research = Enumerable.Range(0, 120).Select(i => new ResearchItem { id = "R" + i, name = "Item " + i, experience = i * 10, duration = i % 2 == 0 ? 4000 : null }).ToList();
        _world.Research.allItems.AddRange(research);

        company.uid = manager.getGUID();
        company.name = "Late Game Studios";
        company.cash = 250000000;
        company.fans = 4000000;
        company.currentLevel = 4;
        company.maxStaff = Staff;
        company.currentWeek = Years * 48;
        manager.gameTime = company.currentWeek * 4000;
        company.licencedPlatforms.AddRange(platforms);
        company.topics.AddRange(topics.Take(30));
        company.unlockedTopics.AddRange(topics.Skip(30));
        company.researchCompleted.AddRange(research.Take(90));
        company.availableResearch.AddRange(research.Skip(90));
        company.features.AddRange(research.Where(item => item.duration == null));
        company.engineParts.AddRange(research.Take(20));
        for (int e = 1; e <= 10; e++) company.engines.Add(new EngineType { id = e, name = "Engine " + e, parts = research.Skip(e).Take(8).ToList() });
        for (int id = 1; id < Staff; id++)
        {
            var member = _world.Hire(id);
            member.name = "Staff " + id;
            member.designFactor = member.technologyFactor = member.speedFactor = member.researchFactor = 0.8;
            member.salary = 8000;
            member.experience = 50000;
        }

        var missions = _world.Missions.getAllMissions();
        for (int n = 0; n < Years * GamesPerYear; n++)
        {
            var game = _world.NewGame();
            game.title = "Game " + n;
            game.genre = _world.GameGenre.Action;
            game.topic = topics[n % topics.Count];
            game.platforms = new List<PlatformType> { platforms[n % 12], platforms[(n + 5) % 12] };
            game.engine = company.engines[n % 10];
            game.gameSize = "large";
            game.state = GameState.released;
            game.releaseWeek = n * 12 + 10;
            game.score = 7.5;
            game.features = research.Where(item => item.duration == null).Take(12).ToList();
            foreach (var mission in missions)
            {
                game.missionLog.Add(mission);
                game.featureLog.Add(new ResearchItem { id = mission.id, type = "focus", missionType = mission.missionType, duration = 4000, progress = 1, finished = true });
            }
            for (int r = 0; r < 4; r++) game.reviews.Add(new ReviewType { score = 7 + r % 3 });
            for (int week = 0; week < 96; week++) game.salesCashLog.Add(10000 + week * 31.5);
            game.flags.staffContribution = Enumerable.Range(0, 6).ToDictionary(member => member, member => member * 1000.5);
            company.gameLog.Add(game);
        }
        for (int i = 0; i < 30; i++) company.notifications.Add(new Notification("Later " + i, "A message {n} on two pages.", "OK", 5));
        for (int i = 0; i < Draws; i++) company.getRandom();

        Save();
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    /// <summary>The whole save chain to the slot "auto": the record, its JSON, the slot file, the summary and the index.</summary>
    [Benchmark]
    public void Save()
    {
        string failure = null;
        _world.GameManager.save(GameManager.AutoSaveSlot, null, () => failure = "the save failed", true, false);
        if (failure != null) throw new InvalidOperationException(failure);
    }

    /// <summary>The whole load of the slot "auto": reading and parsing it, rebuilding company and games, replaying the draws.</summary>
    [Benchmark]
    public int Load()
    {
        // Read the file as a new run would, not this run's cached copy of what it wrote.
        _world.DataStore.localSt.dataCache.Remove("slot_" + GameManager.AutoSaveSlot);
        string failure = null;
        _world.GameManager.reload(GameManager.AutoSaveSlot, null, message => failure = message, noFadeIn: true);
        if (failure != null) throw new InvalidOperationException(failure);
        return _world.GameManager.company.gameLog.Count;
    }
}
