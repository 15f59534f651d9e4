/*
 * Builds a ready-made late game without playing one. Build makes a TestWorld, fills its catalogues
 * from the JSON files under assets/data, sets the date and money, and then hands out topics,
 * research, platforms, staff and past games by position in those catalogues, with no random choice
 * of its own. The catalogues have to be read first, because the lists of the company are slices of
 * them. SetTheDate, the size constants and SilenceLog also serve other benchmarks, so a change to
 * them shifts those figures too.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Releases;
using Cartridge.Rules.Serialization;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Core;
using Kestrune.Common.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cartridge.Benchmarks;

/// <summary>
/// A company thirty years into a game, run by the rules and catalogues the game ships: the topics, missions, genre
/// levels and balancing texts read from the build's data files; thirty staff on salaries, the platforms of the
/// catalogue licensed, most of the research done, four released games a year. The log goes nowhere, so a run
/// measures the game and not the console.
/// </summary>
public static class LateCompany
{
    public const int Years = 30;
    public const int GamesPerYear = 4;
    public const int Staff = 30;

    /// <summary>
    /// Drops lines of every severity, errors included.
    /// </summary>
    private sealed class Silent : ILogSink
    {
        public void Write(LogSeverity severity, string line) { }
    }

    /// <summary>Sends the platform log nowhere for the rest of the run.</summary>
    public static void SilenceLog() => PlatformLog.Sink = new Silent();

    public static TestWorld Build()
    {
        var world = new TestWorld();
        ReadCatalogues(world);
        var company = world.Company;
        SetTheDate(world, Years, Staff);

        var platforms = world.Platforms.earlyPlatforms.Concat(world.Platforms.laterPlatforms).ToList();
        // A platform without a publishing date counts as already out; the others need a year of at
        // most 30.
        company.licencedPlatforms.AddRange(platforms.Where(p => p.published == null || p.published.year <= Years));
        var topics = world.Topics.topics;
        // Take and Skip use the same rounded-down count, so each entry lands in exactly one of the
        // two lists: of 10 topics, 7 go here and 3 to the unlocked ones. The research below is
        // split the same way.
        company.topics.AddRange(topics.Take(topics.Count * 3 / 4));
        company.unlockedTopics.AddRange(topics.Skip(topics.Count * 3 / 4));
        var research = world.Research.allItems;
        company.researchCompleted.AddRange(research.Take(research.Count * 3 / 4));
        company.availableResearch.AddRange(research.Skip(research.Count * 3 / 4));
        // Starts at 1, so this hires 29 people, with ids 1 to 29.
        for (int id = 1; id < Staff; id++)
        {
            var member = world.Hire(id);
            member.name = "Staff " + id;
            member.salary = 8000;
            member.experience = 50000;
        }

        var genres = world.GameGenre.getAll();
        // The remainders walk through genres, topics and platforms and start over at the end of
        // each list, so none of the three may be empty. The platforms come from the whole
        // catalogue, not only from the licensed ones.
        for (int n = 0; n < Years * GamesPerYear; n++)
        {
            var game = world.NewGame();
            game.title = "Game " + n;
            game.genre = genres[n % genres.Count];
            game.topic = topics[n % topics.Count];
            game.platforms = new List<PlatformType> { platforms[n % platforms.Count] };
            game.gameSize = "large";
            game.state = GameState.released;
            // One release every 12 weeks is four in a 48-week year. The last game, n = 119, comes
            // out in week 1438, just before the current week 1440; with another GamesPerYear the
            // 12 has to change as well.
            game.releaseWeek = n * 12 + 10;
            game.score = 7.5;
            for (int r = 0; r < 4; r++) game.reviews.Add(new ReviewType { score = 7 + r % 3 });
            // Two years of 48 weeks, rising from 10000 to 12992.5, the same for each game however
            // recent it is.
            for (int week = 0; week < 96; week++) game.salesCashLog.Add(10000 + week * 31.5);
            company.gameLog.Add(game);
        }
        for (int i = 0; i < 30; i++) company.notifications.Add(new Notification("Later " + i, "A message on two pages.", "OK", 5));
        return world;
    }

    /// <summary>The running state of a big company that many years into the game, at normal speed and idle.</summary>
    public static void SetTheDate(TestWorld world, int years, int staff)
    {
        var manager = world.GameManager;
        var company = world.Company;
        manager.flags.gameLengthModifier = 1.16667f;
        manager._timeModifier = 1;
        manager.state = GameManagerState.Idle;
        company.uid = manager.getGUID();
        company.name = "Late Game Studios";
        company.cash = 250000000;
        company.fans = 4000000;
        company.currentLevel = 4;
        company.maxStaff = staff;
        // Thirty years give week 1440. The game time below is worked out from this week, at 4000 a
        // week, so the two agree only if the week is set first.
        company.currentWeek = years * 48;
        manager.gameTime = company.currentWeek * 4000;
    }

    /// <summary>
    /// Expects a fresh world: topics and staged missions are appended, so a second call would add
    /// them twice.
    /// </summary>
    private static void ReadCatalogues(TestWorld world)
    {
        world.Topics.topics.AddRange(Read<Topics>("topics").topics);
        var missions = Read<Missions>("missions");
        world.Missions.Stage1Missions.AddRange(missions.Stage1Missions);
        world.Missions.Stage2Missions.AddRange(missions.Stage2Missions);
        world.Missions.Stage3Missions.AddRange(missions.Stage3Missions);
        world.Missions.MarketingMissions.AddRange(missions.MarketingMissions);
        world.Missions.PreparationMission = missions.PreparationMission;
        world.Missions.BugFixingMission = missions.BugFixingMission;
        // Fills the settings object the world already holds; a setting the file leaves out keeps
        // its value.
        JsonConvert.PopulateObject(Text("missionSettings"), world.MissionSettings);
        world.Config.gameGenreConfig = Read<GameGenreConfig>("genreLevels");
        Import<Research, ResearchImportable>("balancing/research", world.Research);
        Import<Training, TrainingImportable>("balancing/training", world.Training);
        Import<Platforms, PlatformsImportable>("balancing/platforms", world.Platforms);
        // Runs after the imports, so that both catalogues are filled by the time they are
        // initialized.
        world.Research.Initialize(world.Controller);
        world.Training.Initialize();
    }

    /// <summary>
    /// Looks beside the running program, not in the current directory. The name may hold a folder,
    /// as in balancing/research; a file that is not there throws.
    /// </summary>
    private static string Text(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "data", name + ".json"));

    private static T Read<T>(string name) where T : class =>
        RecordJson.Deserialize<T>(Text(name), new GenreWeightingsConverter(), new AudienceWeightingsConverter());

    /// <summary>
    /// Reads the file in its own shape, TImport, which then carries the data over into the given
    /// catalogue. The return value is dropped, so the catalogue object the world holds is the one
    /// that counts.
    /// </summary>
    private static void Import<T, TImport>(string name, T catalogue) where TImport : Importable<T>
    {
        var settings = new JsonSerializerSettings { Converters = { new DateConverter(), new GenreWeightingsConverter(), new AudienceWeightingsConverter() } };
        JToken.Parse(Text(name)).ToObject<TImport>(JsonSerializer.Create(settings)).ToImportedType(catalogue);
    }
}
