using Kestrune.Common.Logging;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Serialization;
using Cartridge.Rules.Technology;
using Kestrune.Engine.Injection;
using Cartridge.Core.Config;
using Cartridge.Core.Saves;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Core.Tools;

namespace Cartridge.Core.Model;

public partial class Game
{
    [Inject] private Missions _missions;
    [Inject] private GameGenre _gameGenre;
    [Inject] private Topics _topics;
    [Inject] private Research _research;

    private static readonly CompanyFeatureSerializer CompanyFeatures = new();

    // The record's lists of this game as the last save made them, given again while they read the same.
    private readonly ReusedRecordList<PlatformType, string> _savedPlatforms = new(platform => platform?.id, (platform, id) => platform?.id == id);
    private readonly ReusedRecordList<BaseMission, string> _savedMissionLog = new(mission => mission?.id, (mission, id) => mission?.id == id);
    private readonly ReusedRecordList<ResearchItem, SaveData.CompanyFeature> _savedFeatureLog = new(CompanyFeatures.save, CompanyFeatures.ReadsAs);
    private readonly ReusedRecordList<ResearchItem, SaveData.Feature> _savedFeatures =
        new(feature => new SaveData.Feature { id = feature.id }, (feature, record) => feature.id == record.id);

    // A finished game's last record and the one to fill next: a record that reads as the last one gives the last one
    // again, so a late company's saves make and copy nothing for the games it has finished with.
    private SaveDataGame _lastRecord;
    private SaveDataGame _nextRecord;

    /// <summary>The game's save record; catalogue references by id, the flags record whole.</summary>
    public SaveDataGame save()
    {
        // Games still in the works or on sale change between nearly all saves: not worth the comparison.
        if (state != GameState.released || isOnSale())
        {
            _lastRecord = _nextRecord = null;
            return Fill(new SaveDataGame());
        }
        var record = Fill(_nextRecord ?? new SaveDataGame());
        if (RecordCopier.ReadsAs(record, _lastRecord))
        {
            _nextRecord = record;
            return _lastRecord;
        }
        _nextRecord = null;
        return _lastRecord = record;
    }

    private SaveDataGame Fill(SaveDataGame record)
    {
        record.title = title;
        record.id = id;
        record.genre = genre?.id;
        record.secondGenre = secondGenre?.id;
        record.topic = topic?.id;
        record.platforms = _savedPlatforms.Of(platforms);
        record.gameSize = gameSize;
        record.targetAudience = targetAudience;
        record.sequelTo = sequelTo;
        record.hypePoints = hypePoints;
        record.technologyPoints = technologyPoints;
        record.bugs = bugs;
        record.freeBugCount = freeBugCount;
        record.designPoints = designPoints;
        record.costs = costs;
        record.score = score;
        record.reviews = reviews;
        record.currentSales = currentSalesCash;
        record.totalSales = totalSalesCash;
        record.totalUnitsSold = totalUnitsSold;
        record.amountSold = unitsSold;
        record.salesLog = salesCashLog;
        record.maintenanceLog = maintenanceLog;
        record.nextMaintenance = nextMaintenance;
        record.missionLog = _savedMissionLog.Of(missionLog) ?? throw new InvalidOperationException("The game '" + title + "' has no mission log to save.");
        record.currentSalesRank = currentSalesRank;
        record.fansChangeTarget = fansChangeTarget;
        record.fansChanged = fansChanged;
        record.initialSalesRank = initialSalesRank;
        record.releaseWeek = releaseWeek;
        record.state = state;
        record.topSalesRank = topSalesRank;
        record.packReleaseWeek = packReleaseWeek ?? 0;
        record.researchFactor = researchFactor;
        record.featureLog = _savedFeatureLog.Of(featureLog);
        record.engine_id = engine?.id ?? 0;
        record.features = _savedFeatures.Of(features);
        record.reviewMessageDisplayed = reviewMessageDisplayed;
        record.flags = flags;
        record.nextSR = nextSalesRank;
        record.nFC = nextfansChange;
        record.nS = nextSalesCash;
        record.so = soldOut;
        record.revenue = revenue;
        // A present 0 is left out, so it reads back as absent.
        record.confAmount = confAmount;
        record.firstSales = firstSales;
        record.rank = rank;
        return record;
    }

    /// <summary>A game rebuilt from its record through the game factory; none for a missing record.</summary>
    /// <param name="lookups">What the games of one save share; made for this game alone when none is given.</param>
    public static Game load(SaveDataGame record, Company company, Factory factory, GameLoadLookups lookups = null)
    {
        if (record == null) return null;
        var game = factory.Create(company);
        game.loadInternal(record, company, lookups);
        return game;
    }

    /// <summary>
    /// Fills this game from its record. Platforms resolve against the catalogue, then the company's own consoles, and the
    /// engine against the company's engines, so the company loads those first. A record without its mission log fails.
    /// </summary>
    public void loadInternal(SaveDataGame record, Company company, GameLoadLookups lookups = null)
    {
        if (record == null) return;
        lookups = (lookups ?? new GameLoadLookups()).Prepare(_research, _missions);
        title = record.title;
        id = string.IsNullOrEmpty(record.id) ? _gameManager.getGUID() : record.id;
        // A game's genre and topic drive every rule that looks at it, so a game naming one this version lacks is no game.
        var genres = _gameGenre.getAll();
        if (record.genre != null) genre = genres.FirstOrDefault(candidate => candidate.id == record.genre) ?? throw Unknown(record, "genre", record.genre);
        if (record.secondGenre != null)
            secondGenre = genres.FirstOrDefault(candidate => candidate.id == record.secondGenre) ?? throw Unknown(record, "second genre", record.secondGenre);
        if (record.topic != null) topic = lookups.Topic(_topics.topics, record.topic) ?? throw Unknown(record, "topic", record.topic);
        if (record.platforms != null)
        {
            var catalogue = _platforms.allPlatforms;
            // An id that neither the catalogue nor the company's own consoles know is dropped: rules never expect an empty entry.
            platforms = record.platforms
                .Select(platformId => lookups.Platform(catalogue, platformId) ??
                                      company.licencedPlatforms?.FirstOrDefault(p => p != null && p.id == platformId))
                .Where(platform => platform != null).ToList();
            if (platforms.Count < record.platforms.Count)
                PlatformLog.Write(LogSeverity.Warning, "The game '" + record.title + "' of the save names platforms this version does not have; they were left out: "
                                                       + string.Join(", ", record.platforms.Where(id => platforms.All(p => p.id != id))) + ".");
        }

        gameSize = record.gameSize;
        targetAudience = record.targetAudience;
        sequelTo = record.sequelTo;
        hypePoints = record.hypePoints;
        technologyPoints = record.technologyPoints;
        bugs = record.bugs;
        freeBugCount = record.freeBugCount;
        designPoints = record.designPoints;
        score = record.score;
        reviews = record.reviews;
        costs = record.costs;
        currentSalesCash = record.currentSales;
        totalSalesCash = record.totalSales;
        totalUnitsSold = record.totalUnitsSold;
        unitsSold = record.amountSold;
        if (record.salesLog != null) salesCashLog = record.salesLog;
        if (record.maintenanceLog != null) maintenanceLog = record.maintenanceLog;
        nextMaintenance = record.nextMaintenance;
        if (record.packReleaseWeek != 0) packReleaseWeek = record.packReleaseWeek;
        _loadMissionLog(record.missionLog ?? throw new InvalidDataException("The game '" + record.title + "' of the save has no mission log."), lookups);
        currentSalesRank = record.currentSalesRank;
        fansChangeTarget = record.fansChangeTarget;
        fansChanged = record.fansChanged;
        initialSalesRank = record.initialSalesRank;
        releaseWeek = record.releaseWeek;
        state = record.state;
        topSalesRank = record.topSalesRank;
        unitPrice = record.unitPrice != 0 ? record.unitPrice : UnitPriceOf(gameSize);
        researchFactor = record.researchFactor;
        featureLog = record.featureLog?.Select(CompanyFeatures.load).ToList();
        if (record.engine_id != 0) engine = company.engines?.FirstOrDefault(candidate => candidate.id == record.engine_id);
        if (record.features != null) features = record.features.Select(lookups.Features.load).Where(item => item != null).ToList();
        if (record.reviewMessageDisplayed) reviewMessageDisplayed = true;
        flags = record.flags ?? new GameFlagsType();
        nextSalesRank = record.nextSR;
        nextfansChange = record.nFC;
        nextSalesCash = record.nS;
        soldOut = record.so || (currentSalesCash >= totalSalesCash && currentSalesCash != 0);
        revenue = record.revenue != 0 ? record.revenue : Math.Floor(unitsSold * unitPrice);
        if (record.confAmount.HasValue) confAmount = record.confAmount;
        firstSales = record.firstSales;
        rank = record.rank;
    }

    private static InvalidDataException Unknown(SaveDataGame record, string what, string id) =>
        new("The game '" + record.title + "' of the save has the " + what + " '" + id + "', which this version does not have.");

    public List<string> _saveMissionLog() => missionLog.Select(mission => mission?.id).ToList();

    /// <summary>The missions of the catalogue with those ids, in order; an id the catalogue no longer has is dropped.</summary>
    public void _loadMissionLog(List<string> ids, GameLoadLookups lookups = null)
    {
        lookups = (lookups ?? new GameLoadLookups()).Prepare(_research, _missions);
        missionLog = ids.Select(lookups.Mission).Where(mission => mission != null).ToList();
    }

    // The sales rules' price of one unit by the game's size; the save never holds it.
    private static double UnitPriceOf(string size) => size switch
    {
        nameof(GameSize.medium) => 11,
        nameof(GameSize.large) => 14,
        nameof(GameSize.aaa) => 18,
        _ => 7,
    };
}
