using Cartridge.Rules.Serialization;
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Rules.Progress;
using Cartridge.Rules.Staff;
using Kestrune.Common.Logging;
using Newtonsoft.Json;

namespace Cartridge.Rules.Technology;

/// <summary>
/// The one record behind everything that can be researched, built into a game, engine or console, trained or run in a
/// lab, and behind the short-lived work records made from those. Costs and durations come from the balance class of
/// <see cref="v"/> when it is present, else from the explicit values. Optional values are absent, which is not 0.
/// </summary>
public class ResearchItem : IName, IId, IProgressItem
{
    private static readonly Logger log = new(typeof(ResearchItem));

    /// <summary>The balance factors; an item's class is the position of its <see cref="v"/> here.</summary>
    public static readonly IReadOnlyList<int> possibleBalanceFactors = new[] { 1, 2, 4, 6, 8, 10, 12, 14 };
    public static readonly IReadOnlyList<int> balancedPoints = new[] { 10, 15, 40, 80, 100, 150, 250, 300 };
    // Thousands of game-time milliseconds.
    public static readonly IReadOnlyList<int> balancedDurations = new[] { 8, 10, 12, 14, 16, 20, 25, 30 };
    // Thousands of cash, as are the engine costs.
    public static readonly IReadOnlyList<double> balancedDevCosts = new double[] { 5, 10, 30, 60, 100, 150, 300, 400 };
    public static readonly IReadOnlyList<int> balancedEnginePoints = new[] { 10, 15, 30, 40, 80, 120, 200, 300 };
    public static readonly IReadOnlyList<double> balancedEngineCosts = new double[] { 10, 30, 50, 100, 140, 180, 350, 500 };

    public string id;
    public string name;
    // Features carry the id of their development area here.
    public string category;
    public string categoryDisplayName;
    public string subCategory = string.Empty;
    [ValidRange(1, 100)]
    public int? v;
    public bool? consolePart;
    public bool? showXPGain;
    [ValidRange(0, 20)]
    public int? techLevel;
    [ValidRange(0, 100_000)]
    public double? pointsCost;
    [ValidRange(0, 10_000_000)]
    public double? duration;
    [ValidRange(0, 1e9)]
    public double? cost;
    [ValidRange(0, 100_000)]
    public int? enginePoints;
    [ValidRange(0, 1e9)]
    public double? engineCost;
    public string group;

    // Conditions and effects are attached in code at start-up; they are never stored or copied.
    [JsonIgnore] public Func<Company, bool> canResearch;
    [JsonIgnore] public Func<Game, bool> canUse;
    [JsonIgnore] public Action<Company> complete;
    [JsonIgnore] public Action<Company> cancel;

    public double? lastSpawnTick;
    public double targetRPoints;
    public double currentRPoints;
    public double nextCheck;
    public double experience;
    public int staffId;
    public double progress;
    public bool isTraining;
    public string topicId;
    public bool isLastUpdateInitialized;
    public double lastUpdate;
    public string type;
    public bool finished;
    public string missionType;
    public double startTime;
    public double percentage;

    [JsonIgnore] public Func<Character, Company, bool> canSee;
    [JsonIgnore] public Func<Character, Company, bool> canUseTraining;
    [JsonIgnore] public Action<Character> completeTraining;
    /// <summary>A training's own step while it runs: the member and the efficiency-adjusted game time.</summary>
    [JsonIgnore] public Action<Character, double> tick;

    public string style;
    [ValidRange(0, 1000)]
    public long basePoints;
    [ValidRange(0, 10)]
    public double tF;
    [ValidRange(0, 10)]
    public double dF;
    [ValidRange(0, 10)]
    public double rF;
    [ValidRange(0, 10)]
    public double sF;
    [ValidRange(0, 10)]
    public double qF;
    [ValidRange(0, 100_000)]
    public double maxP;
    public bool isSkillTraining;
    public string progressColor;
    [ValidRange(0, 10_000_000)]
    public double baseDuration;
    public List<double> efficiencyPoints = new();
    public double efficiency;
    [ValidRange(0, 2)]
    public int targetZone;
    public double currentDf;
    public double currentTf;
    public double currentRf;
    public double d;
    public double t;
    public double r;
    public double currentD;
    public double currentT;
    public double currentR;
    public string iconUri;
    public string description;
    public double startPoints;
    public double remainingPoints;
    public bool announceQ;
    public bool announced;
    public int variation;
    public int version;
    public List<string> features = new();
    [ValidRange(0, 1e6)]
    public double requiredD;
    [ValidRange(0, 1e6)]
    public double requiredT;

    [JsonIgnore] public string Name => name;

    [JsonIgnore] public string Id => id;

    [JsonIgnore]
    public double Experience
    {
        get => experience;
        set => experience = value;
    }

    private int getBalanceClassIndex()
    {
        int factor = v.Value;
        for (int i = 0; i < possibleBalanceFactors.Count; i++)
        {
            if (possibleBalanceFactors[i] == factor) return i;
        }
        throw new ArgumentException("Invalid balancing factor. Value was " + factor);
    }

    /// <summary>Research points: the class's, else the explicit cost truncated; an item with neither raises.</summary>
    public int getPointsCost() => v.HasValue ? balancedPoints[getBalanceClassIndex()] : (int)pointsCost.Value;

    /// <summary>Game-time milliseconds: the class's, else the explicit duration; an item with neither raises.</summary>
    public double getDuration() => v.HasValue ? balancedDurations[getBalanceClassIndex()] * 1000 : duration.Value;

    public double getDevCost()
    {
        if (v.HasValue) return balancedDevCosts[getBalanceClassIndex()] * 1000;
        return cost ?? 0;
    }

    /// <summary>The development cost in a game, stretched by its size and platforms and rounded down to whole thousands.</summary>
    public double getDevCost(Game game, General general)
    {
        if (game == null || general == null) return getDevCost();
        // Left to right: multiplying the two factors first loses a thousand whenever the exact product is a whole one.
        double stretched = getDevCost() * general.getGameSizeDurationFactor(game.gameSize) * general.getMultiPlatformDurationFactor(game, false);
        return Math.Floor(stretched / 1000) * 1000;
    }

    public double getResearchCost() => cost ?? 4 * getDevCost();

    public int getEnginePoints()
    {
        if (enginePoints.HasValue) return enginePoints.Value;
        return v.HasValue ? balancedEnginePoints[getBalanceClassIndex()] : 0;
    }

    /// <summary>0 for an item marked as no engine part (engine points 0), else the explicit or the class's engine cost.</summary>
    public double getEngineCost()
    {
        if (enginePoints == 0) return 0;
        if (engineCost.HasValue) return engineCost.Value;
        return v.HasValue ? balancedEngineCosts[getBalanceClassIndex()] * 1000 : 0;
    }

    /// <summary>The training factor of a skill key ("tF", "dF", "rF", "sF"); any other key is logged and gives 0.</summary>
    public double GetTrainingValueByKey(string key)
    {
        switch (key)
        {
            case "tF": return tF;
            case "dF": return dF;
            case "rF": return rF;
            case "sF": return sF;
            default:
                log.ErrorMain("Training Key: " + key + " not found!");
                return 0;
        }
    }

    public override string ToString() =>
        "ResearchItem(name: " + name + ", id: " + id + ", type: " + type + ", d: " + d + ", t: " + t + ", r: " + r +
        ", currentD: " + currentD + ", currentT: " + currentT + ", currentR: " + currentR + ", currentDf: " + currentDf +
        ", currentTf: " + currentTf + ", currentRf: " + currentRf + ", duration: " + duration + ", progress: " + progress +
        ", staffId: " + staffId + ")";
}
