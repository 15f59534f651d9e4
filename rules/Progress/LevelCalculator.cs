using Cartridge.Core.Model;
using Cartridge.Rules.Development;
using Cartridge.Rules.Technology;
using Kestrune.Common.Logging;
using Kestrune.Engine.Injection;

namespace Cartridge.Rules.Progress;

/// <summary>
/// Experience to levels 1 to 15 and progress percentages, one table for staff, features, engine parts and development
/// areas, and the effect multiplier of a level.
/// </summary>
public class LevelCalculator
{
    private static readonly Logger log = new(typeof(LevelCalculator));

    [Inject] public Research research;
    [Inject] public Missions missions;

    /// <summary>The experience at which levels 2 to 15 begin.</summary>
    public readonly List<double> levels = new() { 350, 900, 1600, 2400, 3400, 4400, 5500, 7000, 9500, 14000, 20000, 36000, 60000, 100000 };

    public const int MaxLevel = 15;

    public double getLevel(double? experience)
    {
        if (!experience.HasValue) return 1;
        int last = -1;
        for (int i = 0; i < levels.Count; i++)
        {
            if (levels[i] <= experience.Value) last = i;
        }
        return last >= 0 ? last + 2 : 1;
    }

    public double getLevelFractional(double? experience) => getLevel(experience) + getProgressToNextLevel(experience) / 100;

    public double getXpForIntLevel(int level)
    {
        if (level <= 1) return 0;
        return level - 2 < levels.Count ? levels[level - 2] : levels[^1];
    }

    /// <summary>Below level 5 a fraction takes that share of the next level's whole experience; from 5 on it is ignored.</summary>
    public double getXpForLevel(double level)
    {
        int whole = (int)Math.Floor(level);
        double xp = getXpForIntLevel(whole);
        double fraction = level - whole;
        if (level < 5 && fraction > 0) xp += fraction * getXpForIntLevel(whole + 1);
        return xp;
    }

    public double getXpToNextLevel(double? experience)
    {
        double level = getLevel(experience);
        return level >= levels.Count ? levels[^1] : levels[(int)Math.Floor(level - 1)];
    }

    /// <summary>Percent from the current level to the next, not clamped; 0 at the top level.</summary>
    public double getProgressToNextLevel(double? experience)
    {
        double next = getXpToNextLevel(experience);
        double current = getXpForLevel(getLevel(experience));
        if (Math.Abs(next - current) <= double.Epsilon) return 0;
        return ((experience ?? 0) - current) / (next - current) * 100;
    }

    /// <summary>Percent of the way from level - 1 to level, clamped to 0..100.</summary>
    public double getProgressToLevel(double level, double xp)
    {
        double top = getXpForLevel(level);
        double bottom = level > 1 ? getXpForLevel(level - 1) : 0;
        return Math.Clamp((xp - bottom) / (top - bottom) * 100, 0, 100);
    }

    /// <summary>
    /// The percentages of consecutive levels from <paramref name="level"/> up to the experience, summed: above 100 when
    /// the experience passes level boundaries. It stops at the top level, whose experience beyond its start adds nothing.
    /// </summary>
    public double getProgressToLevelWrapping(double level, double xp)
    {
        if (!(xp > 0)) return 0;
        double sum = 0;
        while (true)
        {
            double top = getXpForLevel(level);
            sum += getProgressToLevel(level, xp);
            level += 1;
            if (top >= xp || level > MaxLevel) return sum;
        }
    }

    public double getLevelBonusFactor(double experience)
    {
        double level = getLevel(experience);
        return level == 1 ? 1 : 1 + (level - 1) / 10 * 0.5;
    }

    /// <summary>The experience of the catalogue item with the id; an id the catalogue lacks is logged and gives 0.</summary>
    public double getFeatureExperience(Company company, string id) => FeatureExperience(id) ?? 0;

    /// <summary>The feature's level; 0 when the catalogue has no such item.</summary>
    public double getFeatureLevel(Company company, string id) => LevelOrZero(FeatureExperience(id));

    /// <summary>The engine part's level; 0 when the catalogue has no such item.</summary>
    public double getEnginePartLevel(Company company, string id) => LevelOrZero(FeatureExperience(id));

    public double getMissionLevel(BaseMission mission) => getLevel(mission.experience);

    /// <summary>The level of the area with the id; 0, logged, when no area has it.</summary>
    public double getMissionLevel(string id)
    {
        var mission = missions.getMissionWithId(id);
        if (mission != null) return getMissionLevel(mission);
        log.ErrorMain("No development area has the id " + id + ". Setting level to 0.");
        return 0;
    }

    // Research conditions ask for ids the data must hold; a missing one counts as never reached, not as a crash.
    private double? FeatureExperience(string id)
    {
        var items = research.getAllItems();
        if (items != null)
        {
            // A loop, not a query: research conditions ask this tens of times every tenth of a week.
            foreach (var item in items)
            {
                if (item != null && item.id == id) return item.experience;
            }
        }
        log.ErrorMain(string.Format("FeatureExperience of id: {0} is null", id));
        return null;
    }

    private double LevelOrZero(double? experience) => experience.HasValue ? getLevel(experience) : 0;
}
