/*
 * Works out how long a work item takes and how many design, technology and research points it
 * yields. getDuration scales a base time by game size, platforms and genre level. getD and getT
 * both go through _getMissionValue, which joins genre weighting, tech level, feature bonus and the
 * responsible staff member's factor; getR follows its own path with diminishing returns. Results
 * are returned rather than stored, and the company is mostly read from the game manager, so the
 * point formulas need a running company.
 */
using Cartridge.Rules.Development;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.Core.Startup;
using Cartridge.Core.Tools;

namespace Cartridge.Core.Simulation;

public partial class General
{
    private const string MultiPlatformOptimizedPart = "MultiPlatformOptimized";

    // A weight of a third gives the base value.
    private const double EvenWeight = 33.333333333333336;

    /// <summary>Base points by the game's tech level 0 to 7.</summary>
    public static readonly List<double> basePoints = new() { 2, 5, 7, 10, 15, 20, 30, 40 };

    /// <summary>Duration of a work item in milliseconds of game time.</summary>
    public double getDuration(Game game, ResearchItem workItem)
    {
        double duration = BaseDuration(workItem);
        duration *= getGameSizeDurationFactor(game.gameSize) * getMultiPlatformDurationFactor(game);
        // From genre level 2 the speed effect is added as a fraction of the duration: 0.1 would
        // lengthen it by a tenth, a negative value shortens it.
        if (_gameGenre.GetGameGenreLevel(game.genre).level >= 2) duration += duration * _gameGenre.GetGenreLevelConfig(game.genre).gameGenreEffect.speed;
        return duration;
    }

    /// <summary>
    /// Gives 0 for an unknown item type, feature or mission, and since the caller only multiplies,
    /// the whole duration is then 0.
    /// </summary>
    private double BaseDuration(ResearchItem workItem)
    {
        if (workItem.type == GameManager.WorkItemFeature)
        {
            var feature = getFeature(workItem.id);
            return feature == null ? 0 : _research.getDuration(feature);
        }
        if (workItem.type != GameManager.WorkItemFocus) return 0;
        var mission = getMission(workItem.id);
        if (mission == null)
        {
            log.ErrorMain("Work item of no mission: " + workItem.id);
            return 0;
        }
        // Preparation and bug fixing have fixed lengths and ignore the percentage.
        if (mission == _missions.PreparationMission) return _missionSettings.PREP_DURATION;
        if (mission == _missions.BugFixingMission) return _missionSettings.FINISH_DURATION;
        double baseDuration = _missionSettings.BASE_DURATION;
        // Areas share time by percentage: three areas adding up to 100 take three base durations
        // together, and one at 50 takes 1.5. A percentage of 0 gives one full base duration, not
        // none.
        return mission.percentage != 0 ? baseDuration * 3 / 100 * mission.percentage : baseDuration;
    }

    public double getD(Game game, ResearchItem item) => _getMissionValue(game, item, TechnologyOrDesign.d);

    public double getT(Game game, ResearchItem item) => _getMissionValue(game, item, TechnologyOrDesign.t);

    /// <summary>Design or technology points of a work item.</summary>
    public double _getMissionValue(Game game, ResearchItem item, TechnologyOrDesign type)
    {
        double weighting = _gameGenre.getGenreWeighting(game.topic?.genreWeightings, game.genre, game.secondGenre);
        var mission = getMission(item.id);
        if (item.type != GameManager.WorkItemFocus)
        {
            if (_gameFlags.DEBUG) log.ErrorMain("separate features in workLog not implemented");
            return 0;
        }
        if (mission == null)
        {
            log.ErrorMain("Work item of no mission: " + item.id);
            return 0;
        }
        // These two stages yield half the base points times the genre weighting; staff, features
        // and tech level play no part.
        if (mission == _missions.PreparationMission || mission == _missions.BugFixingMission)
        {
            return weighting * _missionSettings.BASE_POINTS * 0.5;
        }

        var company = _gameManager.company;
        double general = _missions.getGeneralFactor(company, mission);
        double gameBase = getGameBasePoints(game);
        double factor = type == TechnologyOrDesign.t ? mission.technologyFactor : mission.designFactor;
        double weight = mission.percentage;

        // A feature counts only in the area whose id equals its category; a game without a feature
        // list simply has no bonus.
        var features = game.features?.Where(feature => feature.category == mission.id).ToList() ?? new List<ResearchItem>();
        double bonus = 0;
        foreach (var feature in features)
        {
            double value = getFeatureValue(feature, game, mission);
            // A value that is not a number is passed over so that it cannot spoil the whole sum.
            if (value == 0 || double.IsNaN(value)) continue;
            bonus += value;
        }
        if (double.IsNaN(bonus)) throw new InvalidOperationException("invalid featureBonus value");
        double efficiency = getFeatureEfficiencyFromMissionFocus(game, features, weight);

        // The area's weight scales the base part, so 50 gives 1.5 times the points of an even
        // third. The feature bonus is scaled by efficiency instead and skips the design or
        // technology factor, so both kinds of points receive the same bonus before genre weighting
        // and staff factor apply.
        return weighting * ((_missionSettings.BASE_POINTS * general + gameBase / 9) * factor * (weight / EvenWeight) + bonus * efficiency / 100) *
               getResponsibleStaffFactor(company, mission, type);
    }

    public double getFeatureValue(ResearchItem feature, Game game, BaseMission mission) =>
        (feature.v ?? 0) * _levelCalculator.getLevelBonusFactor(feature.experience) * 0.8;

    /// <summary>0..100: how far the weight given to the area covers its features.</summary>
    public double getFeatureEfficiencyFromMissionFocus(Game game, List<ResearchItem> features, double focus)
    {
        if (features == null || features.Count == 0) return 100;
        // Without any value the total below would be 0 and the division meaningless, so full
        // efficiency is returned.
        if (!features.Any(feature => feature.v.HasValue))
        {
            log.ErrorMain("Not feature found with v != null. This should only happen in the editor during testing.");
            return 100;
        }
        double total = features.Sum(feature => feature.v ?? 0);
        // A smaller factor means that larger games need less focus for the same features.
        double sizeFactor = game.gameSize == nameof(GameSize.aaa) ? 0.4 : game.gameSize == nameof(GameSize.large) ? 0.7 : 1;
        // Features worth 4 in total need a focus of 20 in a small game: 10 gives 50, and anything
        // above 20 stays at 100. In an aaa game a focus of 8 is already enough.
        return Math.Clamp(100 / (total * 5 * sizeFactor) * focus, 0, 100);
    }

    /// <summary>
    /// The responsible staff member's factor: by skill, with a bonus for the area's expert, cut by up to 75 % when
    /// over-assigned and 25 % when under-assigned; 0.7 when the member has left, 1 without one.
    /// </summary>
    public double getResponsibleStaffFactor(Company company, BaseMission mission, TechnologyOrDesign type)
    {
        var responsibility = company.currentGame?.flags.featureResponsibility;
        // With no current game, no assignments or nobody assigned to this area, the factor is
        // neutral.
        if (responsibility == null || !responsibility.TryGetValue(mission.id, out int staffId)) return 1;
        var member = company.getStaffById(staffId);
        if (member == null) return 0.7;

        // A member never assigned counts as the stage screen counts it: no workload.
        double workload = getEffectiveWorkload(member, company.currentGame) ?? double.NaN;
        // No workload therefore counts as fully under-assigned and costs a quarter of the factor.
        if (double.IsNaN(workload)) workload = 0;
        double skill = type == TechnologyOrDesign.d ? member.designFactor : member.technologyFactor;
        // Skill counts strongly up to 1 and weakly beyond: skill 0 gives 0.5, skill 1 gives 1.1
        // and skill 2 gives 1.2.
        double factor = skill * 0.1 + Math.Clamp(skill, 0, 1) * 0.5 + 0.5;
        // Added before the workload cut, so the expert bonus shrinks with it.
        if (member.flags.expert == mission.id) factor += skill * 0.15;
        // A workload of 100 is ideal and changes nothing. At 150 the load is 0.5 and the factor
        // drops by 37.5 %; at 50 it drops by 12.5 %. From 200 upwards the cut stays at 75 %.
        double load = Math.Clamp(workload / 100 - 1, -1, 1);
        factor += load * factor * (load > 0 ? -0.75 : 0.25);
        if (double.IsNaN(factor))
        {
            log.ErrorMain("getResponsibleStaffFactor - double.IsNaN(factor)");
            return 1;
        }
        return factor;
    }

    /// <summary>The member's workload relative to the optimal team size; not a number when it has none.</summary>
    public double? getEffectiveWorkload(Character character, Game game) =>
        character.flags.workload.HasValue ? character.flags.workload.Value * 100 / (300.0 / getOptimalTeamSize(game)) : double.NaN;

    /// <summary>
    /// The team size sets each member's full share of 300: in a medium game it is 100, in a small
    /// one 300, so the same assignment weighs three times as much in the medium game. No game
    /// counts as a team of one.
    /// </summary>
    public int getOptimalTeamSize(Game game) => game?.gameSize switch
    {
        "aaa" => 6,
        "large" => 5,
        "medium" => 3,
        _ => 1,
    };

    /// <summary>Base points by tech level, interpolated between whole levels.</summary>
    public double getGameBasePoints(Game game)
    {
        double techLevel = game.flags.techLevel;
        // Tech levels above the table use its last entry, and the bounds check below keeps them
        // from being interpolated.
        int index = Math.Clamp((int)Math.Floor(techLevel), 0, basePoints.Count - 1);
        double fraction = techLevel - index;
        double points = basePoints[index];
        // Level 2.5 lies halfway between 7 and 10 and gives 8.5.
        if (fraction != 0 && index + 1 < basePoints.Count) points += (basePoints[index + 1] - points) * fraction;
        return points;
    }

    public double getGameSizeDurationFactor(string gameSize) => gameSize switch
    {
        "small" => _gameFlags.SMALL_GAME_DURATION_FACTOR,
        "medium" => _gameFlags.MEDIUM_GAME_DURATION_FACTOR,
        "large" => _gameFlags.LARGE_GAME_DURATION_FACTOR,
        "aaa" => _gameFlags.AAA_GAME_DURATION_FACTOR,
        _ => 1,
    };

    public double getGameSizePointsFactor(Game game) => game.gameSize switch
    {
        "small" => _gameFlags.SMALL_GAME_POINTS_FACTOR,
        "medium" => _gameFlags.MEDIUM_GAME_POINTS_FACTOR,
        "large" => _gameFlags.LARGE_GAME_POINTS_FACTOR,
        "aaa" => _gameFlags.AAA_GAME_POINTS_FACTOR,
        _ => 1,
    };

    // A concept being defined holds empty platform slots; only chosen platforms count.
    private static int PlatformCount(Game game)
    {
        int count = 0;
        foreach (var platform in game.platforms) if (platform != null) count++;
        return count;
    }

    private static bool HasOptimizedEngine(Game game) =>
        game.engine?.parts != null && game.engine.parts.Any(part => part.id == MultiPlatformOptimizedPart);

    /// <summary>Each further platform adds to the duration; an engine optimised for several platforms halves the addition.</summary>
    public double getMultiPlatformDurationFactor(Game game, bool ignoreOptimized = false)
    {
        double k = !ignoreOptimized && HasOptimizedEngine(game) ? 0.5 : 1;
        // The first platform is free because of the exponent. With a setting of 1.4, two platforms
        // give 1.4 and three 1.96; an optimised engine brings these down to 1.2 and 1.44.
        return Math.Pow(k * (_gameFlags.MULTIPLATFORM_DURATION_FACTOR - 1) + 1, PlatformCount(game) - 1);
    }

    public double getMultiPlatformCostFactor(Game game)
    {
        if (PlatformCount(game) < 2) return 1;
        double x = HasOptimizedEngine(game) ? 0.5 : 1;
        // The engine's saving is already in x and halves the whole factor, so the duration factor
        // is asked to ignore it; otherwise it would count twice.
        return x * getMultiPlatformDurationFactor(game, true);
    }

    /// <summary>Research points of a work item: fewer with every further staff member and every 200 points held.</summary>
    public double getR(Game game, ResearchItem item)
    {
        if (item.type != GameManager.WorkItemFocus) return 0;
        var mission = getMission(item.id);
        if (mission == null || mission == _missions.PreparationMission || mission == _missions.BugFixingMission) return 0;

        var company = _gameManager.company;
        double points = _missionSettings.BASE_RESEARCH_POINTS * game.researchFactor;
        // The company's random draw adds to the points, so repeated calls for the same item can
        // differ.
        double result = points + points * company.getRandom() * 0.1;
        // As with design points, a weight of 50 gives 1.5 times the result, while 0 leaves it
        // unscaled.
        if (mission.percentage != 0) result = result * mission.percentage / EvenWeight;
        result *= getGameSizePointsFactor(game);
        // Starts at 1 so that the first member costs nothing; four members leave about 86 %.
        for (int i = 1; i < company.staff.Count; i++) result *= 0.95;
        // Rounded up, so a single point held already costs one step of 5 %, and 450 points cost
        // three.
        int held = (int)Math.Ceiling(company.researchPoints / 200.0);
        for (int i = 0; i < held; i++) result *= 0.95;
        return result;
    }

    /// <summary>Weeks of development so far, by the progress shown.</summary>
    public double getApproxWeeksToCompletion(Game game) =>
        _gameManager.getCurrentGameProgress() * _missionSettings.BASE_DURATION * _gameFlags.MAIN_MISSIONS_PER_GAME *
        getGameSizeDurationFactor(game.gameSize) * getMultiPlatformDurationFactor(game) / 4000;
}
