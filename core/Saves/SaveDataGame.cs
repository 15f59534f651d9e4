/*
 * Carries one game's state as plain fields, with no logic and no defaults of its own. Catalogue
 * entries are held as ids rather than objects, so the record does not contain the catalogue data,
 * and a reader has to look each id up again.
 */
using Cartridge.Rules.Releases;
using Cartridge.Core.Config;
using Cartridge.Core.States;

namespace Cartridge.Core.Saves;

/// <summary>One game's save record; catalogue references (genres, topic, platforms, engine) as ids.</summary>
[BuiltForRecord]
public class SaveDataGame
{
    public double amountSold;
    public int bugs;
    /// <summary>
    /// Nullable, as are nextMaintenance, nFC and nS: null stays distinct from a stored 0, so a
    /// reader must not treat the two alike.
    /// </summary>
    public double? confAmount;
    public double costs;
    public double currentSales;
    public double currentSalesRank;
    public int designPoints;
    public int engine_id;
    public double fansChanged;
    public double fansChangeTarget;
    /// <summary>
    /// The lists here have no initializer, so each is null, not empty, until it is assigned.
    /// </summary>
    public List<SaveData.CompanyFeature> featureLog;
    public List<SaveData.Feature> features;
    public GameFlagsType flags;
    public int freeBugCount;
    public string gameSize;
    public string genre;
    public double hypePoints;
    public string id;
    public double initialSalesRank;
    public List<double> maintenanceLog;
    public List<string> missionLog;
    public double? nextMaintenance;
    public double nextSR;
    public double? nFC;
    public double? nS;
    public double packReleaseWeek;
    public List<string> platforms;
    public int releaseWeek;
    public double researchFactor;
    public double revenue;
    public bool reviewMessageDisplayed;
    public List<ReviewType> reviews;
    public List<double> salesLog;
    public double score;
    public string secondGenre;
    public string sequelTo;
    public bool so;
    public GameState state;
    public string targetAudience;
    public int technologyPoints;
    public string title;
    public string topic;
    public double topSalesRank;
    public double totalSales;
    public double totalUnitsSold;
    public double unitPrice;
    public bool firstSales;
    public int rank;
}
