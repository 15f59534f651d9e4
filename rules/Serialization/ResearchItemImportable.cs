/*
 * Carries one research item from the balancing text to a ResearchItem, field by field under equal
 * names. Nullable fields keep "not given" apart from zero or false, while the plain number and
 * flag fields start at their defaults and cannot show the difference. ValidRange marks the numbers
 * that have limits, both ends included. Unlike the catalogue forms, this one can make its own
 * target.
 */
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
    /// <summary>
    /// With 1 as the lower end, 0 does not hold, while 1 and 100 do; null means that no value was
    /// given.
    /// </summary>
    [ValidRange(1, 100)]
    public int? v;
    public bool? consolePart;
    public bool? showXPGain;
    [ValidRange(0, 20)]
    public int? techLevel;
    /// <summary>
    /// Zero is within the range, so a written 0 is a real cost and differs from null.
    /// </summary>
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
    /// <summary>
    /// From here on most numbers and flags are not nullable: an absent key reads the same as a
    /// written 0 or false.
    /// </summary>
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
    /// <summary>
    /// The whole numbers that hold are 0, 1 and 2.
    /// </summary>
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

    /// <summary>
    /// Takes the place of the interface's default, which would throw.
    /// </summary>
    public ResearchItem CreateImportedType()
    {
        var item = new ResearchItem();
        // Called directly because the interface's default ToImportedType is not a member of this
        // class and would need a cast.
        ImportCopier.Copy(this, item);
        return item;
    }
}
