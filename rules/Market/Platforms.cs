using Cartridge.Core.Config;
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Kestrune.Common.Logging;
using Kestrune.Engine.Injection;

namespace Cartridge.Rules.Market;

/// <summary>
/// The platform catalogue and the market rules on top of it: when a platform is on the market, how large its market is,
/// the strongest platform, market shares, genre and audience fit, game sizes and images.
/// </summary>
public partial class Platforms
{
    private static readonly Logger log = new(typeof(Platforms));

    [Inject] public General general;
    [Inject] private GameManager _gameManager;
    [Inject] private GameFlags _gameFlags;

    public List<PlatformType> earlyPlatforms = new();
    public List<PlatformType> laterPlatforms = new();

    // Market sizes are counted in units of this many consoles.
    public const double MarketUnitsPerAmount = 5000000;

    // Five units of market per console sold, at the console's price of 50.
    private const double ConsoleUnitPrice = 50;

    private const double GridFactor = 1.05;

    // The catalogue's date for a platform that never leaves the market, 260/12/4.
    private const int NeverRetiresYear = 260, NeverRetiresMonth = 12, NeverRetiresWeek = 4;
    private const double NeverRetiresWeeksAhead = 1000;

    private static readonly HashSet<string> SmallGamesOnly = new() { "Gameling", "Vida Gear", "grPhone", "PPS", "GS" };

    // The two lists joined, kept until either list is replaced or changes.
    private readonly List<PlatformType> _allPlatforms = new();

    /// <summary>The early platforms, then the later ones; the same list for as long as the catalogue stays as it is.</summary>
    public IReadOnlyList<PlatformType> allPlatforms
    {
        get
        {
            if (!HoldsCatalogue()) RebuildAllPlatforms();
            return _allPlatforms;
        }
    }

    // A comparison by reference: cheaper than building the list, and it notices every change, also one in place.
    private bool HoldsCatalogue()
    {
        int early = earlyPlatforms.Count;
        if (_allPlatforms.Count != early + laterPlatforms.Count) return false;
        for (int i = 0; i < early; i++)
        {
            if (!ReferenceEquals(_allPlatforms[i], earlyPlatforms[i])) return false;
        }
        for (int i = 0; i < laterPlatforms.Count; i++)
        {
            if (!ReferenceEquals(_allPlatforms[early + i], laterPlatforms[i])) return false;
        }
        return true;
    }

    private void RebuildAllPlatforms()
    {
        _allPlatforms.Clear();
        _allPlatforms.AddRange(earlyPlatforms);
        _allPlatforms.AddRange(laterPlatforms);
    }

    private double CurrentWeek => _gameManager.company?.currentWeek ?? 0;

    /// <summary>The company's platforms to buy (every catalogue platform when inactive ones count), then its licensed ones and own consoles.</summary>
    public List<PlatformType> getPlatforms(Company company, bool includeInactive)
    {
        var result = new List<PlatformType>(includeInactive ? allPlatforms : company.availablePlatforms);
        result.AddRange(company.licencedPlatforms);
        return result;
    }

    public List<PlatformType> getPlatformsOnMarket(Company company)
    {
        double week = CurrentWeekOf(company);
        return getPlatforms(company, false).Where(platform => IsOnMarket(platform, week)).ToList();
    }

    // The market rules ask the game manager's company; a company that is not (yet) the running one answers for itself.
    private double CurrentWeekOf(Company company) => _gameManager.company != null ? CurrentWeek : company?.currentWeek ?? 0;

    private bool IsOnMarket(PlatformType platform, double week) => platform.isCustom
        ? week > getPublishDate(platform) && !platform.soldOut
        : getRetireDate(platform) > Math.Floor(week);

    /// <summary>The week of the platform's release.</summary>
    public double getPublishDate(PlatformType platform) =>
        platform.published == null ? double.NaN : general.getWeekFromDateString(platform.published);

    /// <summary>The week the platform leaves the market; own consoles and the never date keep it ahead of the current week.</summary>
    public double getRetireDate(PlatformType platform)
    {
        if (platform.isCustom) return CurrentWeek + _gameFlags.CONSOLE_SALES_LENGTH;
        if (platform.platformRetireDate == null) return double.NaN;
        // The never date by its numbers: its text was made at every market check.
        if (platform.platformRetireDate is { year: NeverRetiresYear, month: NeverRetiresMonth, week: NeverRetiresWeek })
            return CurrentWeek + NeverRetiresWeeksAhead;
        return general.getWeekFromDateString(platform.platformRetireDate);
    }

    public double getMarketSize(PlatformType platform, Company company) =>
        getMarketSizeForWeek(platform, company.currentWeek, company, false);

    /// <summary>The platform's market in units at the week: a stock platform along its key points, an own console by its sales.</summary>
    public double getMarketSizeForWeek(PlatformType platform, double currentWeek, Company company, bool withoutGrid)
    {
        if (platform.isCustom)
        {
            double floor = platform.startAmount * MarketUnitsPerAmount;
            if (platform.currentSalesCash == 0) return floor;
            double consoleGrid = GridApplies(company, withoutGrid) && isStrongestPlatform(platform, currentWeek, company) ? GridFactor : 1;
            return Math.Max(Math.Floor(consoleGrid * platform.currentSalesCash / ConsoleUnitPrice) * 5, floor);
        }

        // A record without a publish date has been on the market from the start.
        double startWeek = platform.published == null ? 0 : getPublishDate(platform);
        double elapsed = currentWeek - startWeek;
        if (double.IsNaN(elapsed) || elapsed < 0) return 0;
        double startValue = platform.startAmount;
        double endWeek = getRetireDate(platform);
        double endValue = platform.unitsSold;
        var points = platform.marketKeyPoints;
        if (points != null)
        {
            foreach (var point in points)
            {
                double week = general.getWeekFromDateString(point.date);
                if (week > currentWeek) continue;
                startWeek = week;
                startValue = point.amount;
                elapsed = currentWeek - week;
            }
            for (int i = points.Count - 1; i >= 0; i--)
            {
                double week = general.getWeekFromDateString(points[i].date);
                if (week < currentWeek) continue;
                endWeek = week;
                endValue = points[i].amount;
            }
        }
        double span = endWeek - startWeek;
        if (span == 0 || double.IsNaN(span)) return startValue * MarketUnitsPerAmount;
        double grid = platform.IsPc && GridApplies(company, withoutGrid) && isStrongestPlatform(platform, currentWeek, company) ? GridFactor : 1;
        return (startValue + (endValue - startValue) * Math.Min(elapsed, span) / span) * MarketUnitsPerAmount * grid;
    }

    private static bool GridApplies(Company company, bool withoutGrid) => !withoutGrid && company?.flags?.grid == true;

    /// <summary>
    /// True when the platform's market (without grid) equals the larger of the first "PC" on the market and the largest
    /// own console on the market; only those take part. Without a "PC" on the market only own consoles compete.
    /// </summary>
    public bool isStrongestPlatform(PlatformType platform, double currentWeek, Company company)
    {
        if (!platform.IsPc && !platform.isCustom) return false;
        // The platforms on the market as getPlatformsOnMarket lists them, walked in place: a grid company asks this for
        // every market size.
        double week = CurrentWeekOf(company);
        var pc = FirstPcOnMarket(company.availablePlatforms, week) ?? FirstPcOnMarket(company.licencedPlatforms, week);
        double reference = pc != null ? getMarketSizeForWeek(pc, currentWeek, company, true) : double.NegativeInfinity;
        reference = LargestOwnConsole(company.availablePlatforms, week, currentWeek, company, reference);
        reference = LargestOwnConsole(company.licencedPlatforms, week, currentWeek, company, reference);
        return getMarketSizeForWeek(platform, currentWeek, company, true) == reference;
    }

    private PlatformType FirstPcOnMarket(List<PlatformType> platforms, double week)
    {
        foreach (var candidate in platforms)
        {
            if (IsOnMarket(candidate, week) && candidate.IsPc) return candidate;
        }
        return null;
    }

    private double LargestOwnConsole(List<PlatformType> platforms, double week, double currentWeek, Company company, double reference)
    {
        foreach (var console in platforms)
        {
            if (IsOnMarket(console, week) && console.isCustom) reference = Math.Max(reference, getMarketSizeForWeek(console, currentWeek, company, true));
        }
        return reference;
    }

    /// <summary>The platform's share of the market in percent, grid bonus included.</summary>
    public double getTotalMarketSizePercent(PlatformType platform, Company company)
    {
        var market = _gameManager.company ?? company;
        double total = getPlatformsOnMarket(market).Sum(candidate => getMarketSize(candidate, market));
        if (total == 0)
        {
            log.ErrorMain("totalMarketSize is zero! Should not happen!");
            return 0;
        }
        return 100 / total * getMarketSize(platform, market);
    }

    public bool doesPlatformSupportGameSize(PlatformType platform, string size) =>
        size is "small" or "medium" || !SmallGamesOnly.Contains(platform?.id ?? string.Empty);

    /// <summary>The platform's picture for the week: its own icon, else by the last image date passed.</summary>
    public string getPlatformImage(PlatformType platform, double week)
    {
        if (platform == null) return string.Empty;
        if (!string.IsNullOrEmpty(platform.iconUri)) return platform.iconUri;
        string folder = earlyPlatforms.Contains(platform) ? EarlyFolder : LaterFolder;
        string path = null;
        if (week != 0 && platform.imageDates != null)
        {
            for (int n = 1; n <= platform.imageDates.Count; n++)
            {
                if (general.getWeekFromDateString(platform.imageDates[n - 1]) > week) continue;
                if (n > 1 && platform.IsPc) folder = LaterFolder;
                path = folder + platform.id + (n == 1 ? string.Empty : "-" + n) + ".png";
            }
        }
        return path ?? folder + platform.id + ".png";
    }

    private const string EarlyFolder = "./images/platforms/";
    private const string LaterFolder = "./images/platforms/superb/";
}
