namespace Cartridge.Rules;

/// <summary>The platform catalogue.</summary>
public class Platforms
{
    public double getAudienceWeighting(List<PlatformType> platforms, string audience, bool useRawData) => 1;
}
