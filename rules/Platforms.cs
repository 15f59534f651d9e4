namespace Cartridge.Rules;

/// <summary>The platform catalogue.</summary>
public class Platforms
{
    public List<PlatformType> earlyPlatforms = new();
    public List<PlatformType> laterPlatforms = new();

    public double getAudienceWeighting(List<PlatformType> platforms, string audience, bool useRawData) => 1;
}
