using Cartridge.Rules.Technology;

namespace Cartridge.Rules.Serialization;

/// <summary>
/// The balancing text's form of one item: the keys are the item's field names. An absent key stays absent, so an item
/// without a balance factor keeps its explicit costs.
/// </summary>
public class ResearchItemImportable : Importable<ResearchItem>
{
    public string id;
    public string name;
    public string category;
    public string categoryDisplayName;
    public int? v;
    public bool? consolePart;
    public bool? showXPGain;
    public int? techLevel;
    public double? pointsCost;
    public double? duration;
    public double? cost;
    public int? enginePoints;
    public double? engineCost;
    public string group;
    public double lastSpawnTick;
    public double targetRPoints;
    public double currentRPoints;
    public double nextCheck;
    public double experience;
    public int staffId;
    public double progress;
    public bool isTraining;
    public string topicId;
    public bool isLastUpdateInitialized;
    public float lastUpdate;
    public string type;
    public bool finished;
    public string missionType;
    public double startTime;
    public double percentage;
    public string style;
    public long basePoints;
    public double tF;
    public double dF;
    public double rF;
    public double sF;
    public double qF;
    public double maxP;
    public bool isSkillTraining;
    public string progressColor;
    public double baseDuration;
    public List<double> efficiencyPoints = new();
    public double efficiency;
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

    public ResearchItem CreateImportedType()
    {
        var item = new ResearchItem();
        ImportCopier.Copy(this, item);
        return item;
    }
}
