/*
 * Loads the authored assets and balancing texts from the assets folder beside the test binaries
 * and puts them into the catalogues of a TestWorld. Fill does the work in one pass: authored lists
 * and settings first, then the balancing texts through the world's controller, and last the
 * initialisation that follows them. Every asset goes through Required, so a file that cannot be
 * read stops the test with its path.
 */
using Cartridge.Core.Startup;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Serialization;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Engine;
using Cartridge.Tests.Core;
using Kestrune.Engine.Resources;

using Cartridge.UI.Office.Tasks;

namespace Cartridge.Tests.Balance;

/// <summary>
/// Fills a test world's catalogues from the data files the build ships, read as the game scene reads them: development
/// areas and their settings, topics, genre levels, and the research, training and platform balancing texts.
/// </summary>
public static class ShippedCatalogues
{
    /// <summary>
    /// Lists are appended to, not replaced: a second call on the same world would hold each mission
    /// and topic twice.
    /// </summary>
    public static void Fill(TestWorld world)
    {
        // The last argument runs the work it is handed at once on the calling thread, and the log
        // lines go to a list that nothing here reads.
        var loader = new ResourceLoader(Path.Combine(AppContext.BaseDirectory, "assets"), new ListLog(new List<string>()), work => work());
        var missions = Required(AuthoredAssets.Read<Missions>(loader, AuthoredAssets.MissionsPath), AuthoredAssets.MissionsPath);
        world.Missions.Stage1Missions.AddRange(missions.Stage1Missions);
        world.Missions.Stage2Missions.AddRange(missions.Stage2Missions);
        world.Missions.Stage3Missions.AddRange(missions.Stage3Missions);
        world.Missions.MarketingMissions.AddRange(missions.MarketingMissions);
        world.Missions.PreparationMission = missions.PreparationMission;
        world.Missions.BugFixingMission = missions.BugFixingMission;

        var settings = Required(AuthoredAssets.Read<MissionSettings>(loader, AuthoredAssets.MissionSettingsPath), AuthoredAssets.MissionSettingsPath);
        // The values are copied into the world's existing settings object, so whoever already
        // holds that object sees them. A setting added to MissionSettings reaches the test world
        // only once it is copied here too.
        var target = world.MissionSettings;
        target.BASE_POINTS = settings.BASE_POINTS;
        target.BASE_RESEARCH_POINTS = settings.BASE_RESEARCH_POINTS;
        target.BASE_DURATION = settings.BASE_DURATION;
        target.BASE_ENGINE_DURATION = settings.BASE_ENGINE_DURATION;
        target.PREP_DURATION = settings.PREP_DURATION;
        target.FINISH_DURATION = settings.FINISH_DURATION;

        world.Topics.topics.AddRange(Required(AuthoredAssets.Read<Topics>(loader, AuthoredAssets.TopicsPath), AuthoredAssets.TopicsPath).topics);
        // Unlike the topics, the genre configuration is replaced whole.
        world.Config.gameGenreConfig = Required(AuthoredAssets.Read<GameGenreConfig>(loader, AuthoredAssets.GenreLevelsPath), AuthoredAssets.GenreLevelsPath);

        var tasks = Required(AuthoredAssets.Read<GameTask>(loader, GameTask.AssetPath), GameTask.AssetPath);
        world.Tasks.dailyTask = tasks.dailyTask;
        world.Tasks.mainTask = tasks.mainTask;

        var controller = world.Controller;
        controller.LoadBalancingData<Research, ResearchImportable>(Text(loader, AuthoredAssets.BalancingResearchPath), world.Research);
        controller.LoadBalancingData<Training, TrainingImportable>(Text(loader, AuthoredAssets.BalancingTrainingPath), world.Training);
        controller.LoadBalancingData<Platforms, PlatformsImportable>(Text(loader, AuthoredAssets.BalancingPlatformsPath), world.Platforms);
        // Initialisation comes after the balancing texts are loaded, so that it works on the
        // shipped values; moved above them it would run on catalogues not yet filled from those
        // texts.
        world.Research.Initialize(world.Controller);
        world.Training.Initialize();
        world.Inject(world.Platforms);
    }

    private static string Text(ResourceLoader loader, string path) => Required(AuthoredAssets.Text(loader, path), path).Text;

    /// <summary>
    /// Turns a null read into an exception that names the path, instead of a null reference
    /// somewhere later in Fill.
    /// </summary>
    private static T Required<T>(T read, string path) where T : class =>
        read ?? throw new InvalidDataException("The shipped data file '" + path + "' is missing or does not read.");
}
