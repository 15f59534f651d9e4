using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Releases;
using Cartridge.Rules.Technology;
using Cartridge.World;
using Kestrune.Engine.Injection;
using Cartridge.Core.Config;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.States;

namespace Cartridge.Core.Model;

/// <summary>One game of the player's company, from the concept to the end of its sales.</summary>
public partial class Game
{
    [Inject] private GameManager _gameManager;
    [Inject] private SalesEvents _salesEvents;
    [Inject] private Platforms _platforms;
    [Inject] private Media _media;

    public string id;
    public string title;
    public GameGenreType genre;
    public GameGenreType secondGenre;
    public TopicType topic;
    public List<PlatformType> platforms = new();
    public EngineType engine;
    public GameState state = GameState.notStarted;
    public string gameSize = nameof(GameSize.small);
    public string targetAudience = nameof(TargetAudience.everyone);
    public List<BaseMission> missionLog = new();
    public List<double> salesCashLog = new();
    public List<ResearchItem> featureLog = new();
    public double score;
    public List<ReviewType> reviews = new();
    public double costs;
    public double hypePoints;
    public int technologyPoints;
    public int bugs;
    public int freeBugCount;
    public int designPoints;
    public double currentSalesCash;
    public double totalSalesCash;
    public double totalUnitsSold;
    public long amountSold;
    public int releaseWeek;
    public double fansChangeTarget;
    public double fansChanged;
    public double initialSalesRank;
    public double currentSalesRank;
    public double topSalesRank;
    public double? packReleaseWeek;
    public double nextSalesRank;
    public double? nextfansChange;
    public double researchFactor = 1;
    public double revenue;
    public GameFlagsType flags = new();
    public bool soldOut;
    public string sequelTo;
    public double unitsSold;
    public double? nextSalesCash;
    public double? confAmount;
    public bool firstSales;
    public int rank;
    public List<ResearchItem> featuresInternal;
    public List<double> maintenanceLog;
    public double? nextMaintenance;
    public bool reviewMessageDisplayed;
    public double unitPrice;

    /// <summary>
    /// A new game of the company. It takes the convention hype waiting for the next game
    /// and leaves a third of it, rounded down, for the one after.
    /// </summary>
    public Game(Company company)
    {
        id = company.getGUID();
        if (company.conferenceHype.HasValue)
        {
            double hype = company.conferenceHype.Value;
            hypePoints = hype;
            company.conferenceHype = Math.Floor(hype / 3);
        }
    }

    /// <summary>The features chosen for the game; none before the concept is set.</summary>
    public List<ResearchItem> features
    {
        get => featuresInternal;
        set => featuresInternal = value;
    }

    /// <summary>
    /// A new game of the company holding this game's injected members: the same object the factory gives (every member
    /// it injects is a single instance), without its reflection, for the dozens of games a load makes at once.
    /// </summary>
    internal Game InjectedSibling(Company company) => new(company)
    {
        _gameManager = _gameManager,
        _salesEvents = _salesEvents,
        _platforms = _platforms,
        _media = _media,
        _missions = _missions,
        _gameGenre = _gameGenre,
        _topics = _topics,
        _research = _research,
    };

    /// <summary>Makes injected games for a company.</summary>
    public class Factory : Factory<Company, Game>
    {
    }
}
