using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.Tools;
using Kestrune.Common.Logging;
using Kestrune.Engine.Injection;
using Cartridge.UI.Office.Tasks;
using Cartridge.Core.Views;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Progress;
using Cartridge.Rules.Technology;

namespace Cartridge.Rules.Development;

/// <summary>
/// The development areas of the three stages, the marketing campaigns, the preparation and the bug fixing; an authors'
/// asset. The two working lists are rebuilt on every read of their properties and are the same instances each time;
/// the lookups here never rebuild them, so a caller may walk one while it asks for an area's weighting or factor.
/// </summary>
public class Missions
{
    private static readonly Logger log = new(typeof(Missions));

    public const string TypePreparation = "preparation";
    public const string TypeBugFixing = "BugFixing";

    [Inject] public GameTaskManager gameTaskManager;
    [Inject] private LevelCalculator _levelCalculator;
    [Inject] private GameGenre _gameGenre;
    [Inject] private GameManager _gameManager;
    [Inject] private IUserInterface _ui;

    public List<StageMission> Stage1Missions = new();
    public List<StageMission> Stage2Missions = new();
    public List<StageMission> Stage3Missions = new();
    public List<MarketingMission> MarketingMissions = new();
    public BaseMission PreparationMission;
    public BaseMission BugFixingMission;

    private readonly List<StageMission> devMissions = new();
    private readonly List<BaseMission> allMissions = new();

    /// <summary>The areas of stages 1, 2 and 3 in that order.</summary>
    public List<StageMission> DevMissions
    {
        get
        {
            devMissions.Clear();
            AddAll(devMissions, Stage1Missions);
            AddAll(devMissions, Stage2Missions);
            AddAll(devMissions, Stage3Missions);
            return devMissions;
        }
    }

    /// <summary>The stage areas, the marketing campaigns, the preparation and the bug fixing.</summary>
    public List<BaseMission> AllMissions
    {
        get
        {
            var stages = DevMissions;
            allMissions.Clear();
            AddAll(allMissions, stages);
            AddAll(allMissions, MarketingMissions);
            if (PreparationMission != null) allMissions.Add(PreparationMission);
            if (BugFixingMission != null) allMissions.Add(BugFixingMission);
            return allMissions;
        }
    }

    public List<BaseMission> getAllMissions() => AllMissions;

    /// <summary>A new list of the stage's areas: stage 1 for 0, stage 2 for 1, stage 3 for anything else.</summary>
    public List<StageMission> GetStageMissions(int stepId) => new(stepId switch
    {
        0 => Stage1Missions,
        1 => Stage2Missions,
        _ => Stage3Missions,
    });

    /// <summary>The first area with the id: the stage areas, the marketing campaigns, then preparation and bug fixing.</summary>
    public BaseMission getMissionWithId(string id) =>
        // Loops rather than the area sequence: research conditions ask this tens of times every tenth of a week.
        First(Stage1Missions, id) ?? First(Stage2Missions, id) ?? First(Stage3Missions, id) ?? First(MarketingMissions, id)
        ?? (PreparationMission != null && PreparationMission.id == id ? PreparationMission : null)
        ?? (BugFixingMission != null && BugFixingMission.id == id ? BugFixingMission : null);

    private static BaseMission First<T>(List<T> areas, string id) where T : BaseMission
    {
        if (areas == null) return null;
        foreach (var area in areas)
        {
            if (area != null && area.id == id) return area;
        }
        return null;
    }

    public double getMissionLevelBonus(BaseMission mission) => Levels.getLevelBonusFactor(mission.experience);

    /// <summary>How much the area matters for the game's genres, after the topic's overrides.</summary>
    public double getGenreWeighting(BaseMission mission, Game game)
    {
        var source = mission.genreWeightings != null ? mission : Areas().FirstOrDefault(other => other.id == mission.id && other.genreWeightings != null);
        var weights = new GenreWeightings(new List<double>(source?.genreWeightings?.weights ?? new List<double>()));
        var overrides = game?.topic?.missionOverrides;
        int column = source is StageMission stage ? StageAreas().ToList().IndexOf(stage) : -1;
        if (overrides != null && column >= 0)
        {
            if (overrides.data == null)
            {
                log.ErrorMain("weightingOverrides.data == null. game.topic: " + game.topic);
            }
            else
            {
                // Rows beyond the sixth have no genre.
                for (int row = 0; row < Math.Min(overrides.Count, 6); row++)
                {
                    double value = overrides[row, column];
                    if (value != 0) weights[row] = value;
                }
            }
        }
        return Genres.getGenreWeighting(weights, game?.genre, game?.secondGenre);
    }

    /// <summary>The weighting of the area whose id a work record carries.</summary>
    public double getGenreWeighting(ResearchItem item, Game game)
    {
        var mission = Areas().FirstOrDefault(candidate => candidate.id == item.id);
        return mission == null ? 1 : getGenreWeighting(mission, game);
    }

    /// <summary>1 for the preparation and the bug fixing; else the area's level bonus times its weighting for the current game.</summary>
    public double getGeneralFactor(Company company, BaseMission mission)
    {
        var area = getMissionWithId(mission.id) ?? mission;
        if (area.missionType is TypePreparation or TypeBugFixing) return 1;
        // Without a game in development there is no genre to weigh by.
        var game = company?.currentGame;
        return getMissionLevelBonus(area) * (game == null ? 1 : getGenreWeighting(area, game));
    }

    /// <summary>Each earlier run of the same area in the current game is worth less: 1, 0.7, then 0.3.</summary>
    public double getRepeatMissionModifier(Company company, BaseMission mission)
    {
        var featureLog = company.currentGame?.featureLog;
        if (featureLog == null) return 1;
        int runs = featureLog.Count(entry => entry?.id == mission.id);
        return runs == 0 ? 1 : runs == 1 ? 0.7 : 0.3;
    }

    /// <summary>Runs a marketing campaign for the current game: hype by progress, level and fit, paid in cash, logged for repeats.</summary>
    public void executePublishingMission(Company company, MarketingMission mission)
    {
        var campaign = getMissionWithId(mission?.id) as MarketingMission;
        var game = company?.currentGame;
        if (campaign == null || game == null)
        {
            log.ErrorMain("Failed to find marketing mission with id " + mission?.id + ". This must not happen. Cannot proceed with marketing.");
            return;
        }
        double repeat = getRepeatMissionModifier(company, campaign);
        double progress = _gameManager.getCurrentGameProgress();
        double a = repeat - 0.5 * Math.Abs(progress - 0.7);
        double topicFit = Genres.getGenreWeighting(game.topic?.genreWeightings, game.genre, game.secondGenre);
        double x = a * Levels.getLevel(campaign.experience) * (campaign.marketingFactor / 5) * 100 * topicFit;
        double hype = Math.Floor(0.9 * x + 0.1 * x * company.getRandom());

        if (!string.IsNullOrEmpty(game.sequelTo))
        {
            double sequel = 0.2 * hype;
            if (game.flags.sequelsTooClose) sequel = -sequel;
            if (game.flags.usesSameEngineAsSequel) sequel = sequel < 0 ? sequel * 2 : sequel / 2;
            else if (game.flags.hasBetterEngineThanSequel) sequel = sequel < 0 ? -sequel : sequel * 1.2;
            hype += sequel;
        }
        try
        {
            if (gameTaskManager.GetMainTaskData((int)MainTaskId.artificialIntelligence) >= 2) hype *= 1.5;
        }
        catch (Exception e)
        {
            log.ErrorMain("The main task level could not be read: " + e.Message);
        }

        game.hypePoints += hype;
        game.costs += campaign.cost;
        _ui.pulsateHype(hype);
        company.adjustCash(-campaign.cost, LocalizedText.Key(campaign.name));
        game.featureLog.Add(new ResearchItem { id = campaign.id, missionType = campaign.missionType });
    }

    // The areas in the order of the working lists, read afresh without touching them.
    private IEnumerable<StageMission> StageAreas() =>
        new[] { Stage1Missions, Stage2Missions, Stage3Missions }.Where(list => list != null).SelectMany(list => list).Where(area => area != null);

    private IEnumerable<BaseMission> Areas()
    {
        foreach (var area in StageAreas()) yield return area;
        foreach (var campaign in (MarketingMissions ?? new List<MarketingMission>()).Where(campaign => campaign != null)) yield return campaign;
        if (PreparationMission != null) yield return PreparationMission;
        if (BugFixingMission != null) yield return BugFixingMission;
    }

    private LevelCalculator Levels => _levelCalculator ??= new LevelCalculator { missions = this };

    private GameGenre Genres => _gameGenre ??= new GameGenre();

    private static void AddAll<T>(List<T> target, IEnumerable<T> source) where T : class
    {
        if (source == null) return;
        target.AddRange(source.Where(entry => entry != null));
    }
}
