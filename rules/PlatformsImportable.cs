namespace Cartridge.Rules;

/// <summary>The import form of the platform catalogue's balancing text.</summary>
public class PlatformsImportable : Importable<Platforms>
{
    public List<PlatformType> earlyPlatforms = new();
    public List<PlatformType> laterPlatforms = new();

    /// <summary>Replaces the catalogue's lists with copies of the imported ones.</summary>
    public void ToImportedType(Platforms item)
    {
        item.earlyPlatforms = new List<PlatformType>(earlyPlatforms ?? new List<PlatformType>());
        item.laterPlatforms = new List<PlatformType>(laterPlatforms ?? new List<PlatformType>());
    }
}
