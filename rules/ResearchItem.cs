using Cartridge.Core.Model;
using Newtonsoft.Json;

namespace Cartridge.Rules;

/// <summary>A research item, feature, engine part, training, work item or lab project.</summary>
public class ResearchItem
{
    public string id;
    public string name;
    public string type;
    public string missionType;
    public string category;
    public string subCategory = string.Empty;
    public int? v;
    public int? techLevel;
    public bool? consolePart;
    public int? enginePoints;
    public double? engineCost;
    public double? pointsCost;
    public double? duration;
    public double cost;
    public double progress;
    public double startTime;
    public double lastUpdate;
    public double experience;
    public bool isLastUpdateInitialized;
    public bool finished;
    public int staffId;
    public string topicId;
    public int targetZone;
    public bool isTraining;
    public bool isSkillTraining;
    public string progressColor;
    public string iconUri;
    public double efficiency;
    public List<double> efficiencyPoints = new();
    public double startPoints;
    public double remainingPoints;
    public bool announceQ;
    public int variation;
    public int version;
    public double qF;
    public List<string> features = new();

    // Conditions and effects are attached in code at start-up; they are never stored or copied.
    [JsonIgnore] public Func<Company, bool> canResearch;
    [JsonIgnore] public Action<Company> complete;
    [JsonIgnore] public Action<Company> cancel;
    [JsonIgnore] public Action<Character> completeTraining;

    /// <summary>A training's own step while it runs: the member and the efficiency-adjusted game time.</summary>
    [JsonIgnore] public Action<Character, double> tick;
}
