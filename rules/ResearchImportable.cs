namespace Cartridge.Rules;

/// <summary>The import form of the research catalogue's balancing text.</summary>
public class ResearchImportable : Importable<Research>
{
    public ResearchItem CustomEngine;
    public ResearchItem TargetAudience;
    public ResearchItem MediumSizeGames;
    public ResearchItem LargeSizeGames;
    public ResearchItem AAA;
    public ResearchItem MultiGenre;
    public ResearchItem MultiPlatform;
    public ResearchItem MMO;

    /// <summary>Copies every imported item into the catalogue member of the same name.</summary>
    public void ToImportedType(Research item)
    {
        item.CustomEngine = CustomEngine;
        item.TargetAudience = TargetAudience;
        item.MediumSizeGames = MediumSizeGames;
        item.LargeSizeGames = LargeSizeGames;
        item.AAA = AAA;
        item.MultiGenre = MultiGenre;
        item.MultiPlatform = MultiPlatform;
        item.MMO = MMO;
    }
}
