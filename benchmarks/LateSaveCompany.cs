/*
 * Builds a world whose company is as heavy to save as a long game's, with made-up platforms,
 * topics and research in place of the shipped data files. Build fills the catalogues first and
 * then lets the company's lists, engines and games refer to those same objects, so the order of
 * the steps matters. The date, money and sizes come from LateCompany. Nothing here is chosen at
 * random, and the caller disposes the world it gets.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Releases;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Core;

namespace Cartridge.Benchmarks;

/// <summary>
/// The company of a late game as its saves hold it: thirty years of released games (four a year, each with its work items,
/// missions, reviews and two years of weekly sales), thirty staff, a research catalogue with experience, and a generator
/// that has drawn a hundred thousand times.
/// </summary>
public static class LateSaveCompany
{
    // The same size as the company the rules benchmarks play.
    private const int Years = LateCompany.Years;
    /// <summary>
    /// With the 30 years this makes 120 games, and the release weeks below count on four a year.
    /// </summary>
    private const int GamesPerYear = LateCompany.GamesPerYear;
    private const int Staff = LateCompany.Staff;
    private const int Draws = 100000;

    /// <param name="writesInBackground">Whether the store writes saves on a worker thread, as the game does.</param>
    public static TestWorld Build(bool writesInBackground = false)
    {
        var world = new TestWorld(writesInBackground: writesInBackground);
        DevelopmentRun.FillCatalogue(world);
        var company = world.Company;
        LateCompany.SetTheDate(world, Years, Staff);

        var platforms = Enumerable.Range(0, 12).Select(i => new PlatformType { id = "P" + i, name = "Platform " + i }).ToList();
        world.Platforms.earlyPlatforms.AddRange(platforms);
        // The rarity goes round the values 0, 1 and 2 by index.
        var topics = Enumerable.Range(0, 40).Select(i => new TopicType { id = "T" + i, name = "Topic " + i, topicRarityType = (TopicRarityType)(i % 3) }).ToList();
        world.Topics.topics.AddRange(topics);
        // Items with an even index last 4000 and those with an odd one have no duration, 60 of
        // each. The missing duration is what picks the features further down.
        var research = Enumerable.Range(0, 120).Select(i => new ResearchItem { id = "R" + i, name = "Item " + i, experience = i * 10, duration = i % 2 == 0 ? 4000 : null }).ToList();
        world.Research.allItems.AddRange(research);

        company.licencedPlatforms.AddRange(platforms);
        company.topics.AddRange(topics.Take(30));
        company.unlockedTopics.AddRange(topics.Skip(30));
        company.researchCompleted.AddRange(research.Take(90));
        company.availableResearch.AddRange(research.Skip(90));
        // Takes the 60 items without a duration from the whole catalogue, so 15 of them are also
        // in the available research.
        company.features.AddRange(research.Where(item => item.duration == null));
        company.engineParts.AddRange(research.Take(20));
        // Engine e holds R(e) to R(e + 7), so neighbours share parts. The last, engine 10, ends at
        // R17, still within the 20 engine parts above.
        for (int e = 1; e <= 10; e++) company.engines.Add(new EngineType { id = e, name = "Engine " + e, parts = research.Skip(e).Take(8).ToList() });
        for (int id = 1; id < Staff; id++)
        {
            var member = world.Hire(id);
            member.name = "Staff " + id;
            member.designFactor = member.technologyFactor = member.speedFactor = member.researchFactor = 0.8;
            member.salary = 8000;
            member.experience = 50000;
        }

        var missions = world.Missions.getAllMissions();
        for (int n = 0; n < Years * GamesPerYear; n++)
        {
            var game = world.NewGame();
            game.title = "Game " + n;
            game.genre = world.GameGenre.Action;
            game.topic = topics[n % topics.Count];
            // The second platform lies five places further on, round the 12, so the two always
            // differ: game 0 gets P0 and P5, game 9 gets P9 and P2.
            game.platforms = new List<PlatformType> { platforms[n % 12], platforms[(n + 5) % 12] };
            // Ten engines, so the list positions 0 to 9 give the engines with ids 1 to 10.
            game.engine = company.engines[n % 10];
            game.gameSize = "large";
            game.state = GameState.released;
            game.releaseWeek = n * 12 + 10;
            game.score = 7.5;
            game.features = research.Where(item => item.duration == null).Take(12).ToList();
            foreach (var mission in missions)
            {
                game.missionLog.Add(mission);
                // The mission log refers to the shared mission, while each game gets a feature
                // item of its own, already finished, for every mission.
                game.featureLog.Add(new ResearchItem { id = mission.id, type = "focus", missionType = mission.missionType, duration = 4000, progress = 1, finished = true });
            }
            for (int r = 0; r < 4; r++) game.reviews.Add(new ReviewType { score = 7 + r % 3 });
            for (int week = 0; week < 96; week++) game.salesCashLog.Add(10000 + week * 31.5);
            // Keys 0 to 5 with shares from 0 to 5002.5.
            game.flags.staffContribution = Enumerable.Range(0, 6).ToDictionary(member => member, member => member * 1000.5);
            company.gameLog.Add(game);
        }
        for (int i = 0; i < 30; i++) company.notifications.Add(new Notification("Later " + i, "A message {n} on two pages.", "OK", 5));
        // The numbers drawn are thrown away; only moving the generator on counts, since loading a
        // save replays its draws.
        for (int i = 0; i < Draws; i++) company.getRandom();

        return world;
    }
}
