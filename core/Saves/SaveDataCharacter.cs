using Cartridge.Rules;
using Newtonsoft.Json.Linq;
using Cartridge.Core.Placeholders;

namespace Cartridge.Core.Saves;

/// <summary>One staff member's save record.</summary>
public class SaveDataCharacter
{
    // HACK: the contract and engine progress, the office figure's state and the travelling work points are held as their
    // raw JSON, and sex, work state and special-staff kind as their numbers, until their types exist; the stored form
    // passes through unchanged.
    public int? boostLevel;
    public double boostRechargeProgress;
    public double bugFixingDelta;
    public double relaxDelta;
    public int slot;
    [Placeholder("7 world")] public JToken contractProgress;
    public string currentAnimation;
    public ResearchItem currentFeature;
    public double dF;
    public double dLeft;
    public double efficiency;
    [Placeholder("3 rules")] public JToken engineProgress;
    public double? experience;
    public CharacterFlagsType flags;
    public int id;
    public int maxBoostLevel;
    public string name;
    public string nextAnimation;
    public bool onFire;
    public double qualityF;
    public double researchF;
    public double rLeft;
    public double salary;
    public int sex;
    public double speedF;
    public int state;
    public double tF;
    public double tLeft;
    [Placeholder("4 office view")] public JToken visual;
    public bool working;
    public double startTF;
    public double startDF;
    public double startSpeedF;
    public double startResearchF;
    public int staffType;
    [Placeholder("4 office view")] public JToken spawnedPoints;
}
