/*
 * Holds the company's research state and answers what it may develop. The can... methods each look
 * for one item of _research in researchCompleted, so adding the item to that list is what unlocks
 * the ability, with no separate flag to keep in step.
 */
using Cartridge.Rules.Development;
using Cartridge.Rules.Technology;

namespace Cartridge.Core.Model;

public partial class Company
{
    public int researchPoints;
    public bool researchEnabled;
    public bool trainingEnabled;
    public List<ResearchItem> availableResearch = new();
    public List<ResearchItem> researchCompleted = new();
    public List<EngineType> engines = new();
    public List<ResearchItem> engineParts = new();
    public List<ResearchItem> specialItems = new();
    public List<ResearchItem> features = new();
    public KnowledgeType knowledge = new();

    /// <summary>
    /// Contains uses the item's own equality, which is by reference unless ResearchItem overrides
    /// it, so the list must hold items found through _research, as load arranges.
    /// </summary>
    public bool canDevelopEngine() => researchCompleted.Contains(_research.CustomEngine);

    public bool canDevelopMediumGames() => researchCompleted.Contains(_research.MediumSizeGames);

    public bool canDevelopLargeGames() => researchCompleted.Contains(_research.LargeSizeGames);

    public bool canDevelopAAAGames() => researchCompleted.Contains(_research.AAA);

    public bool canUseMultiGenre() => researchCompleted.Contains(_research.MultiGenre);

    public bool canDevelopMultiPlatform() => researchCompleted.Contains(_research.MultiPlatform);

    public bool canDevelopMMOGames() => researchCompleted.Contains(_research.MMO);

    public bool canSetTargetAudience() => researchCompleted.Contains(_research.TargetAudience);
}
