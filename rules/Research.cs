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
}
