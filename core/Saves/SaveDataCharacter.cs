/*
 * Carries one staff member's state as plain fields, without logic of its own. SaveRanges checks
 * the skill factors, efficiency, id and leftover points of each non-null member, and the work item
 * in currentFeature when there is one.
 */
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.World;

namespace Cartridge.Core.Saves;

/// <summary>One staff member's whole save record; see <see cref="Character.save"/> for how each field is filled.</summary>
[BuiltForRecord]
public class SaveDataCharacter
{
    public int? boostLevel;
    public double boostRechargeProgress;
    public double bugFixingDelta;
    public double relaxDelta;
    public int slot;
    public ContractProgressType contractProgress;
    public string currentAnimation;
    public ResearchItem currentFeature;
    public double dF;
    public double dLeft;
    /// <summary>
    /// Must lie in 0 to 1: a 1.2 on the first member is reported as
    /// save.company.staff[0].efficiency.
    /// </summary>
    public double efficiency;
    public EngineProgressType engineProgress;
    public double? experience;
    public CharacterFlagsType flags;
    public int id;
    public int maxBoostLevel;
    public string name;
    public string nextAnimation;
    public bool onFire;
    public double qualityF;
    public double researchF;
    /// <summary>
    /// Like dLeft and tLeft, may be negative; SaveRanges accepts -100,000 to 100,000.
    /// </summary>
    public double rLeft;
    public double salary;
    public Sex sex;
    public double speedF;
    public CharacterState state;
    public double tF;
    public double tLeft;
    public CharacterOverlaySaveState visual;
    public bool working;
    public double startTF;
    public double startDF;
    public double startSpeedF;
    public double startResearchF;
    public SpecialStaffType staffType;
    public List<SpawnedPoint> spawnedPoints;
}
