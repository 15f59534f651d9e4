using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Kestrune.Engine.Injection;
using Cartridge.Core.Placeholders;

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
    [Placeholder("3 rules")]
    public string getPlatformImage(PlatformType platform, double week)
    {
        Placeholder.Hit("3 rules");
        return platform.iconUri;
    }

    /// <summary>
    /// The platform's market size at the week: from its start amount at its release to its units at its retirement,
    /// straight between them (the market key points of the catalogue are not loaded yet).
    /// </summary>
    [Placeholder("3 rules")]
    public double getMarketSizeForWeek(PlatformType platform, double week, Company company, bool withoutGrid)
    {
        Placeholder.Hit("3 rules");
        double start = getPublishDate(platform);
        double end = getRetireDate(platform);
        if (double.IsNaN(start) || double.IsNaN(end) || end <= start || week <= start) return platform.startAmount * MarketUnitsPerAmount;
        double share = Math.Min(1, (week - start) / (end - start));
        return (platform.startAmount + (platform.unitsSold - platform.startAmount) * share) * MarketUnitsPerAmount;
    }

    // Market sizes are counted in units of this many consoles.
    public const double MarketUnitsPerAmount = 5000000;

    [Placeholder("3 rules")]
    public double getAudienceWeighting(List<PlatformType> platforms, string audience, bool useRawData)
    {
        Placeholder.Hit("3 rules");
        return 1;
    }
}
