using Cartridge.Core;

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
    public Func<Company, bool> canResearch;
}
