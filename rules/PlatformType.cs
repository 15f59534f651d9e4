/*
 * Holds one platform's data as plain public fields with no checks; the catalogue's week and market
 * size calculations and the review scoring read them.
 */
using Cartridge.Core.Tools;
namespace Cartridge.Rules;

/// <summary>A platform of the catalogue or one of the company's own consoles.</summary>
public class PlatformType
{
    public string id;
    public string name;
    public string company;
    public double unitsSold;
    public long licencePrize;
    public Date published;
    /// <summary>
    /// When null, the retire week is NaN and the market size stays at the start amount.
    /// </summary>
    public Date platformRetireDate;
    public bool isCustom;
    public string iconUri;
    public bool saleCancelled;
    public double currentSalesCash;
    public double? maintenancePoints;
    public double startAmount;
    public double developmentCosts;
    public GenreWeightings genreWeightings;
    public AudienceWeightings audienceWeightings;
    public int techLevel;
    public bool isGoodTech;
    public double featureFactor;
    public double qF;
    public double successFactor;
    public int version;
}
