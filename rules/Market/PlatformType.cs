/*
 * Holds the data of one platform, which the Platforms class reads to work out market presence,
 * size and fit. isCustom decides which fields count: stock platforms follow their dates and key
 * points, own consoles their sales.
 */
using Cartridge.Rules.Serialization;
using Cartridge.Core.Tools;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Progress;
namespace Cartridge.Rules.Market;

/// <summary>A platform of the catalogue or one of the company's own consoles.</summary>
public class PlatformType : IName
{
    // "PC" is the one stock platform with rules of its own.
    public const string PcId = "PC";

    public string id;
    public string name;
    public string company;
    /// <summary>
    /// Opening market in units of 5,000,000, so 1.5 means 7,500,000; for an own console it is the
    /// lowest market size.
    /// </summary>
    [ValidRange(0, 100)]
    public double startAmount;
    /// <summary>
    /// For a stock platform this is the market size reached at retirement, in the same units as
    /// startAmount.
    /// </summary>
    [ValidRange(0, 1000)]
    public double unitsSold;
    [ValidRange(0, 1e10)]
    public long licencePrize;
    public Date published;
    public Date platformRetireDate;
    [ValidRange(0, 1e9)]
    public double developmentCosts;
    public GenreWeightings genreWeightings;
    public AudienceWeightings audienceWeightings;
    [ValidRange(0, 20)]
    public int techLevel;
    public bool isCustom;
    public string iconUri;
    public bool isGoodTech;
    public double featureFactor;
    public double qF;
    public double successFactor;
    public int version;
    public bool saleCancelled;
    /// <summary>
    /// Entry n, counted from 1, is the date from which picture n applies.
    /// </summary>
    public List<string> imageDates = new();
    /// <summary>
    /// Zero makes an own console's market fall back to startAmount.
    /// </summary>
    public double currentSalesCash;
    public List<MarketKeyPointType> marketKeyPoints;
    public bool soldOut;
    public bool firstSales;
    public double? nextSalesCash;
    public List<double> salesCashLog = new();
    public double? maintenancePoints;
    public List<double> maintenanceLog = new();
    public double repairPoints;
    public List<double> repairPointsLog;
    public double currentUnitsSold;
    public double satisFaction = 1;

    [Newtonsoft.Json.JsonIgnore] public string Name => name;

    [Newtonsoft.Json.JsonIgnore] public bool IsPc => id == PcId;

    public override string ToString() => "PlatformType(id: " + id + ")";
}
