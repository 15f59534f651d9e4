using Cartridge.Core;

namespace Cartridge.Rules;

/// <summary>The research catalogue.</summary>
public class Research
{
    public ResearchItem CustomEngine;
    public ResearchItem TargetAudience;
    public ResearchItem MediumSizeGames;
    public ResearchItem LargeSizeGames;
    public ResearchItem AAA;
    public ResearchItem MultiGenre;
    public ResearchItem MultiPlatform;
    public ResearchItem MMO;

    /// <summary>Attaches the items' conditions and effects; there are none yet.</summary>
    public void Initialize()
    {
    }

    /// <summary>The item's development cost for the game; no costs are balanced yet.</summary>
    public virtual double getDevCost(ResearchItem item, Game game) => 0;
}
