using Cartridge.Rules.Market;

namespace Cartridge.Rules.Serialization;

/// <summary>The import form of the platform catalogue's balancing text.</summary>
public class PlatformsImportable : Importable<Platforms>
{
    public List<PlatformType> earlyPlatforms = new();
    public List<PlatformType> laterPlatforms = new();
}
