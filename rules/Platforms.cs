using Cartridge.Core;
using Kestrune.Engine.Injection;

namespace Cartridge.Rules;

/// <summary>The platform catalogue.</summary>
public class Platforms
{
    [Inject] public General general;

    public List<PlatformType> earlyPlatforms = new();
    public List<PlatformType> laterPlatforms = new();

    /// <summary>A new list: the early platforms, then the later ones.</summary>
    public List<PlatformType> allPlatforms => earlyPlatforms.Concat(laterPlatforms).ToList();

    /// <summary>The week of the platform's release.</summary>
    public double getPublishDate(PlatformType platform) =>
        platform.published == null ? double.NaN : general.getWeekFromDateString(platform.published);

    /// <summary>The week the platform leaves the market.</summary>
    public double getRetireDate(PlatformType platform) =>
        platform.platformRetireDate == null ? double.NaN : general.getWeekFromDateString(platform.platformRetireDate);

    /// <summary>The platform's picture for the week.</summary>
    public string getPlatformImage(PlatformType platform, double week) => platform.iconUri;

    public double getAudienceWeighting(List<PlatformType> platforms, string audience, bool useRawData) => 1;
}
