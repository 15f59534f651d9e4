/*
 * Copies a staff member into a flat save record and builds a member back from one. save reads the
 * live fields into a new record, taking the appearance from the office overlay if there is one and
 * from visualData otherwise. load starts from a member the factory made, writes the recorded
 * values over it, puts empty objects where some records are absent and finishes with Initialize.
 * The two must stay in step: a field handled by only one of them does not survive a save and load.
 */
using Cartridge.Core.Saves;
using Cartridge.World;

namespace Cartridge.Rules.Staff;

public partial class Character
{
    /// <summary>The member's whole save record. It shares the member's records (not the bubbles), so it is meant to be written out at once.</summary>
    public SaveDataCharacter save() => new()
    {
        boostLevel = boostLevel,
        boostRechargeProgress = boostRechargeProgress,
        bugFixingDelta = bugFixingDelta,
        relaxDelta = relaxDelta,
        slot = slot,
        contractProgress = contractProgress,
        currentAnimation = currentAnimation,
        currentFeature = currentFeature,
        dF = designFactor,
        dLeft = dLeft,
        efficiency = efficiency,
        engineProgress = engineProgress,
        experience = experience,
        flags = flags,
        id = id,
        maxBoostLevel = maxBoostLevel,
        name = name,
        nextAnimation = nextAnimation,
        onFire = onFire,
        qualityF = qualityFactor,
        researchF = researchFactor,
        rLeft = rLeft,
        salary = salary,
        sex = sex,
        speedF = speedFactor,
        state = stateInternal,
        tF = technologyFactor,
        tLeft = tLeft,
        visual = visualsManager?.getStaffOverlay(this, false)?.saveState() ?? visualData,
        working = working,
        startTF = startTechnologyFactor,
        startDF = startDesignFactor,
        startSpeedF = startSpeedFactor,
        startResearchF = startResearchFactor,
        staffType = staffType,
        spawnedPoints = spawnedPoints?.Select(SpawnedPoints.save).ToList(),
    };

    /// <summary>
    /// A member made by the factory from its save record. A running research is not restored here: the game core
    /// re-attaches it to the member its record names.
    /// </summary>
    public static Character load(Factory factory, SpawnedPointsSerializer spawnedPointsSerializer, SaveDataCharacter record)
    {
        var member = factory.Create();
        member.SetAnimationLists();
        member.currentResearch = null;
        // An absent value leaves what the new member already has; currentFeature and experience
        // below follow the same rule.
        if (record.boostLevel.HasValue) member.boostLevel = record.boostLevel;
        member.boostRechargeProgress = record.boostRechargeProgress;
        member.bugFixingDelta = record.bugFixingDelta;
        member.relaxDelta = record.relaxDelta;
        member.slot = record.slot;
        member.contractProgress = record.contractProgress ?? new ContractProgressType();
        member.currentAnimation = string.IsNullOrEmpty(record.currentAnimation) ? null : record.currentAnimation;
        if (record.currentFeature != null) member.currentFeature = record.currentFeature;
        member.designFactor = record.dF;
        member.dLeft = record.dLeft;
        member.efficiency = record.efficiency;
        member.engineProgress = record.engineProgress;
        if (record.experience.HasValue) member.experience = record.experience;
        // Training code reads the flags without a null check, so a record without them gets an
        // empty set.
        member.flags = record.flags ?? new CharacterFlagsType();
        member.id = record.id;
        member.maxBoostLevel = record.maxBoostLevel;
        member.name = record.name;
        member.nextAnimation = string.IsNullOrEmpty(record.nextAnimation) ? null : record.nextAnimation;
        member.onFire = record.onFire;
        member.qualityFactor = record.qualityF;
        member.researchFactor = record.researchF;
        member.rLeft = record.rLeft;
        member.salary = record.salary;
        member.sex = record.sex;
        member.speedFactor = record.speedF;
        member.stateInternal = record.state;
        member.technologyFactor = record.tF;
        member.tLeft = record.tLeft;
        // Kept as the fallback that save writes when the office has no overlay for the member, so
        // the appearance survives a run without figures.
        member.visualData = record.visual ?? new CharacterOverlaySaveState();
        member.working = record.working;
        member.startTechnologyFactor = record.startTF;
        member.startDesignFactor = record.startDF;
        member.startSpeedFactor = record.startSpeedF;
        member.startResearchFactor = record.startResearchF;
        member.staffType = record.staffType;
        var points = spawnedPointsSerializer ?? new SpawnedPointsSerializer();
        // Null entries are dropped and an absent list becomes an empty one; the order of the rest
        // is kept.
        member.spawnedPoints = record.spawnedPoints?.Where(point => point != null).Select(points.load).ToList() ?? new List<SpawnedPoint>();
        // Must follow the restored qualityFactor and experience: a record without experience gets
        // that of level qualityFactor * 5, so a quality of 0.4 gives level 2. A recorded
        // experience, even 0, is kept.
        member.Initialize();
        return member;
    }

    /// <summary>
    /// Created on first use when none was injected. The static load cannot reach it and takes its
    /// serializer as a parameter.
    /// </summary>
    private SpawnedPointsSerializer SpawnedPoints => spawnedPointsSerializer ??= new SpawnedPointsSerializer();
}
