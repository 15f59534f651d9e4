/*
 * Turns a company into its save record and back. On the way out, plain fields are copied, games,
 * staff and crews make their own records, and research shrinks to ids, before SaveMyDate and the
 * save participants add their parts. On the way in, the steps follow their dependencies, and ids
 * are looked up in the catalogue again. A missing mandatory list stops the load with
 * InvalidDataException, while unknown research and features are left out and logged. Company and
 * record share several lists in both directions, so a change to one can show in the other.
 */
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Serialization;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Newtonsoft.Json.Linq;
using Cartridge.Core.Notifications;
using Cartridge.Core.Saves;
using Cartridge.Core.Startup;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.Core.Views;

namespace Cartridge.Core.Model;

public partial class Company
{
    /// <summary>A new seed is a draw of the engine's random source times this, rounded down.</summary>
    public const int NewSeedRange = 65535;

    /// <summary>
    /// Static because the field initializers below use it, and an instance initializer cannot refer
    /// to another instance field.
    /// </summary>
    private static readonly FeatureSerializer SavedFeatures = new();

    // The record's lists of research and features as the last save made them, given again while they read the same.
    private readonly ReusedRecordList<ResearchItem, string> _savedAvailableResearch = new(item => item.id, (item, id) => item.id == id);
    /// <summary>
    /// The first function makes the saved entry, the second decides whether a held entry still
    /// stands for its item. Both must look at the same data, or a changed item would go on being
    /// saved in its old form.
    /// </summary>
    private readonly ReusedRecordList<ResearchItem, string> _savedResearchCompleted = new(item => item.id, (item, id) => item.id == id);
    /// <summary>
    /// This list allows for empty parts, unlike the two above: a null part is saved as a null id,
    /// and the two count as a match.
    /// </summary>
    private readonly ReusedRecordList<ResearchItem, string> _savedEngineParts = new(part => part?.id, (part, id) => part?.id == id);
    private readonly ReusedRecordList<ResearchItem, SaveData.Feature> _savedSpecialItems = new(SavedFeatures.save, FeatureSerializer.ReadsAs);
    private readonly ReusedRecordList<ResearchItem, SaveData.Feature> _savedFeatures = new(SavedFeatures.save, FeatureSerializer.ReadsAs);
    // Engines change seldom once built: a copy made at every save was copied again by the save's copier.
    private readonly ReusedRecordList<EngineType, EngineType> _savedEngines = new(new EngineSerializer().save, EngineSerializer.ReadsAs);

    /// <summary>The company's save record. The company is left as it was; the record shares its lists, so it is meant to be
    /// written out at once.</summary>
    public SaveDataCompany save()
    {
        // MapList and SaveCrew keep null as null, so a list the company lacks is saved as missing,
        // not as empty. The load tells the two apart: for a missing gameLog it leaves the list the
        // fresh company has, for an empty one it sets an empty list.
        var record = new SaveDataCompany
        {
            uid = uid,
            name = name,
            timePlayed = timePlayed,
            slot = slot,
            cash = cash,
            cashLog = cashLog,
            fans = fans,
            fansChange = fansChange,
            flags = flags,
            conferenceStandFactor = conferenceStandFactor,
            notifications = notifications,
            activeNotifications = activeNotifications,
            licencedPlatforms = licencedPlatforms,
            availablePlatforms = availablePlatforms,
            staff = MapList(staff, SaveCharacter),
            maxStaff = maxStaff,
            currentGame = currentGame?.save(),
            currentWeek = currentWeek,
            gameLog = MapList(gameLog, game => game.save()),
            trashedGames = MapList(trashedGames, game => game.save()),
            topics = topics,
            unlockedTopics = unlockedTopics,
            tutorialMessagesShown = tutorialMessagesShown,
            scheduledStoriesShown = scheduledStoriesShown,
            triggerNotificationsShown = triggerNotificationsShown,
            researchPoints = researchPoints,
            researchEnabled = researchEnabled,
            trainingEnabled = trainingEnabled,
            availableResearch = _savedAvailableResearch.Of(availableResearch),
            researchCompleted = _savedResearchCompleted.Of(researchCompleted),
            engines = _savedEngines.Of(engines),
            engineParts = _savedEngineParts.Of(engineParts),
            specialItems = _savedSpecialItems.Of(specialItems),
            features = _savedFeatures.Of(this.features),
            topScoreAchievements = topScoreAchievements,
            lastTopScore = lastTopScore,
            previousTopScore = previousTopScore,
            lastTopScoreWeek = lastTopScoreWeek,
            lastTopScoreGameSize = lastTopScoreGameSize,
            lastTopScoreIncrease = lastTopScoreIncrease,
            rndCrew = SaveCrew(rndCrew),
            hwCrew = SaveCrew(hwCrew),
            currentLevel = currentLevel,
            conferenceHype = conferenceHype,
            seed = seed,
            randomCalled = randomCalled,
            // The level overlay's record is empty.
            levelOverlay = new SaveDataLevelOverlay(),
            knowledge = knowledge,
            eventTriggerCounts = eventTriggerCounts,
        };
        // A company made outside the container (a bare record) has no screens to save.
        _saveParticipants?.SaveInto(record);
        // Runs after the participants, so where both write the same record field the company's
        // value wins.
        SaveMyDate(record);
        record.unlockAllReportTopics = unlockAllReportTopics;
        return record;
    }

    /// <summary>
    /// Fills this company, fresh from the company factory, from a save record. The order matters: platforms and engines come
    /// before the games that refer to them, the saved convention hype only after the games, whose construction would take it.
    /// A record without one of the lists every save holds fails the load.
    /// </summary>
    public void load(SaveDataCompany record)
    {
        // This check comes before anything is changed. The later ones throw midway, when some
        // fields are already set, so a company whose load failed is half filled and must not be
        // used.
        if (record == null) throw new InvalidDataException("The save holds no company.");
        // One lookup object serves the whole load: research lists, features and games find their
        // catalogue items through it.
        var lookups = new GameLoadLookups();
        var features = lookups.FeaturesOf(_research);

        // A null or empty uid is replaced by a new one; a present uid is kept, so saving and
        // loading leaves the identity unchanged.
        uid = string.IsNullOrEmpty(record.uid) ? getGUID() : record.uid;
        name = record.name;
        timePlayed = record.timePlayed;
        slot = record.slot;
        cash = record.cash;
        cashLog = Present(record.cashLog) ?? new List<CashLogEntry>();
        fans = record.fans;
        fansChange = record.fansChange;
        flags = record.flags ?? new CompanyFlagsType();
        conferenceStandFactor = record.conferenceStandFactor;
        notifications = Required(record.notifications, "notifications").Select(Notification.load).ToList();
        // The concept prompt is never restored as due: the resume after the load asks again when the state needs it.
        activeNotifications = Required(record.activeNotifications, "activeNotifications")
            .Where(message => message?.header != Notification.tagGameDefinition)
            .Select(Notification.load).ToList();
        // Entries the catalogue no longer has read as none; the rules never expect an empty entry.
        licencedPlatforms = Present(record.licencedPlatforms) ?? new List<PlatformType>();
        availablePlatforms = Present(record.availablePlatforms) ?? new List<PlatformType>();
        // An empty staff entry stops the load instead of being dropped. The player is found by
        // position, as staff member 0, so dropping the first entry would turn the next member into
        // the player.
        staff = Required(record.staff, "staff").Select(LoadCharacter).ToList();
        // Zero, which is also what an absent number reads as, becomes 1; a saved 3 stays 3.
        maxStaff = record.maxStaff == 0 ? 1 : record.maxStaff;
        currentWeek = record.currentWeek;
        topics = Present(record.topics) ?? new List<TopicType>();
        unlockedTopics = Present(record.unlockedTopics) ?? new List<TopicType>();
        tutorialMessagesShown = record.tutorialMessagesShown ?? new List<string>();
        triggerNotificationsShown = record.triggerNotificationsShown ?? new List<string>();
        researchPoints = record.researchPoints;
        researchEnabled = record.researchEnabled;
        trainingEnabled = record.trainingEnabled;

        // A missing list stops the load, while an id that finds no item only shortens the list.
        availableResearch = ResolveIds(Required(record.availableResearch, "availableResearch"), id => lookups.Research(_research, id, false), "available research");
        researchCompleted = ResolveIds(Required(record.researchCompleted, "researchCompleted"), id => lookups.Research(_research, id, true), "completed research");
        var savedEngines = new EngineSerializer(_research);
        // Empty engine entries are filtered out before the serializer sees them, and without a
        // report. This serializer is given _research, unlike the one behind _savedEngines, which
        // is used for saving only.
        engines = Required(record.engines, "engines").Where(engine => engine != null).Select(savedEngines.load).ToList();
        engineParts = ResolveIds(Required(record.engineParts, "engineParts"), id => lookups.Research(_research, id, false), "engine parts");
        // The special items may be missing and then read as an empty list; the features on the
        // next line are mandatory.
        specialItems = record.specialItems == null ? new List<ResearchItem>() : LoadFeatures(record.specialItems, features, "special items");
        // The local variable features is the serializer and hides the field of the same name, so
        // the list needs the this prefix.
        this.features = LoadFeatures(Required(record.features, "features"), features, "features");

        topScoreAchievements = record.topScoreAchievements;
        lastTopScore = record.lastTopScore;
        // A null in the record leaves this and the next two fields as the factory made them,
        // whereas lastTopScore and lastTopScoreIncrease are overwritten in any case.
        if (record.previousTopScore.HasValue) previousTopScore = record.previousTopScore;
        if (record.lastTopScoreWeek.HasValue) lastTopScoreWeek = record.lastTopScoreWeek;
        if (record.lastTopScoreGameSize != null) lastTopScoreGameSize = record.lastTopScoreGameSize;
        lastTopScoreIncrease = record.lastTopScoreIncrease;
        scheduledStoriesShown = record.scheduledStoriesShown;
        // As with maxStaff, zero is read as no value and becomes 1, which is also the field's
        // initial value.
        currentLevel = record.currentLevel == 0 ? 1 : record.currentLevel;

        // Declared outside LoadGame so that it spans the current game and both lists. With no
        // current game and three logged ones, the first logged game comes from the factory and the
        // other two are made as its siblings.
        Game first = null;
        Game LoadGame(SaveDataGame saved)
        {
            // A null record gives a null game and does not become first; inside the two lists such
            // an entry keeps its place as null.
            if (saved == null) return null;
            // The factory runs while first is still null, and also if a sibling comes back null,
            // in which case the new game takes over as first.
            var game = first?.InjectedSibling(this) ?? (first = _gameFactory.Create(this));
            game.loadInternal(saved, this, lookups);
            return game;
        }
        currentGame = LoadGame(record.currentGame);
        // ToList makes the games here and now. Left lazy, they would be constructed after
        // conferenceHype is restored below, and would take it.
        if (record.gameLog != null) gameLog = record.gameLog.Select(LoadGame).ToList();
        if (record.trashedGames != null) trashedGames = record.trashedGames.Select(LoadGame).ToList();
        // A missing crew is left alone, while an empty saved list gives a crew without members.
        // LoadCrew binds a method of _office, so a record with a crew needs a company that has an
        // office.
        if (record.rndCrew != null) rndCrew = LoadCrew(record.rndCrew);
        if (record.hwCrew != null) hwCrew = LoadCrew(record.hwCrew);
        if (record.levelOverlay != null) levelOverlay = record.levelOverlay;
        conferenceHype = record.conferenceHype;

        // Older saves have no seed: a new sequence, replayed to the saved count all the same.
        int loadedSeed = record.seed ?? (int)Math.Floor(EngineRandom.Value * NewSeedRange);
        // With a randomCalled of 10 the new generator skips ten draws, so the next getRandom
        // returns the eleventh value and raises the count to 11. Draws made earlier in the load no
        // longer count after this, but one added below it would shift the sequence of the run.
        ReseedRandom(loadedSeed, record.randomCalled);

        knowledge = record.knowledge ?? new KnowledgeType();
        eventTriggerCounts = record.eventTriggerCounts ?? new Dictionary<string, int>();
        LoadMyDate(this, record);
        unlockAllReportTopics = Present(record.unlockAllReportTopics);
        // Called last, so the participants find the company's fields, games and generator already
        // restored.
        _saveParticipants?.LoadFrom(record);
    }

    /// <summary>The timers, advert bookkeeping, achievement counters and topic lists into the record. The containers made on
    /// first use are copied as held, so one never used is saved as none.</summary>
    public void SaveMyDate(SaveDataCompany record)
    {
        record.AdCdTime = AdCdTime;
        record.hasNewAdvert = hasNewAdvert;
        record.adFristShow = adFristShow;
        record.adFristCd = adFristCd;
        record.adReviewCDTime = adReviewCDTime;
        record.contractAdCDTimes = contractAdCDTimes;
        record.trainingAdCDTimes = trainingAdCDTimes;
        record.autoSaveDate = autoSaveDate;
        record.autoTopicSaturation = autoTopicSaturation;
        record.yearInGameWeek = yearInGameWeek;
        record.watchAdNumAchievement = watchAdNumAchievement;
        record.contractNumAchievement = contractNumAchievement;
        record.fluencyTrendAchievement = fluencyTrendAchievement;
        record.publisher3Achievement = publisher3Achievement;
        record.publisherTotalSoldAchievement = publisherTotalSoldAchievement;
        record.expoBigAchievment = expoBigAchievment;
        record.expoAllAchievment = expoAllAchievment;
        record.onlineGame5yearAchievment = onlineGame5yearAchievment;
        record.gameScoreLess3Achievement = gameScoreLess3Achievement;
        record.gameMarketingAllAchievement = gameMarketingAllAchievement;
        record.currentGameIdAchievement = currentGameIdAchievement;
        record.adWatchAllAchievemnet = adWatchAllAchievemnet;
        record.hardwareSaleAchievement = hardwareSaleAchievement;
        record.bankrupt3Achievement = bankrupt3Achievement;
        record.bankruptFirstAchievement = bankruptFirstAchievement;
        record.gameCraftSameConsoleAchievement = _gameCraftSameConsoleAchievement;
        record.labBudgetFullAchievement = labBudgetFullAchievement;
        // This and the next two containers start out empty rather than null, so they are saved as
        // null only after a load or a setter has put null there. Going through the properties
        // would replace that null with a new container.
        record.lockTpsRaritySort = _lockTpsRaritySort;
        record.topicsSaturation = _topicsSaturation;
        record.topicsSaturationDic = _topicsSaturationDic;
        record.researchTechnologyNum_speStaff = researchTechnologyNum_speStaff;
        record.adSystem_rewardTime = adSystem_rewardTime;
        record.adSystem_bailoutTime = adSystem_bailoutTime;
        record.adSystem_bailoutWarm = adSystem_bailoutWarm;
        record.adSystem_payBack = adSystem_payBack;
        record.adSystem_goldtp = adSystem_goldtp;
        record.ad_bankrupt_InvestCountUse = ad_bankrupt_InvestCountUse;
        record.ad_bankrupt_InvestCountNotuse = ad_bankrupt_InvestCountNotuse;
        // Read from the field, since the ColoredEggsdData getter would create the counters just by
        // saving.
        record.coloredEggsData = coloredEggsData;
        record.isBailout = isBailout;
        record.maintask_movelevel2 = maintask_movelevel2;
        record.mainTask_cash = mainTask_cash;
    }

    /// <summary>The second half of the load: the fields of <see cref="SaveMyDate"/> back from the record, as they are.</summary>
    public static void LoadMyDate(Company company, SaveDataCompany record)
    {
        company.AdCdTime = record.AdCdTime;
        company.hasNewAdvert = record.hasNewAdvert;
        company.adFristShow = record.adFristShow;
        company.adFristCd = record.adFristCd;
        company.adReviewCDTime = record.adReviewCDTime;
        company.contractAdCDTimes = record.contractAdCDTimes;
        company.trainingAdCDTimes = record.trainingAdCDTimes;
        // The starting values 8 and 24 are overwritten without a check, so whatever the record
        // holds counts, zero included.
        company.autoSaveDate = record.autoSaveDate;
        company.autoTopicSaturation = record.autoTopicSaturation;
        company.yearInGameWeek = record.yearInGameWeek;
        company.watchAdNumAchievement = record.watchAdNumAchievement;
        company.contractNumAchievement = record.contractNumAchievement;
        company.fluencyTrendAchievement = record.fluencyTrendAchievement;
        company.publisher3Achievement = record.publisher3Achievement;
        company.publisherTotalSoldAchievement = record.publisherTotalSoldAchievement;
        company.expoBigAchievment = record.expoBigAchievment;
        company.expoAllAchievment = record.expoAllAchievment;
        company.onlineGame5yearAchievment = record.onlineGame5yearAchievment;
        company.gameScoreLess3Achievement = record.gameScoreLess3Achievement;
        company.gameMarketingAllAchievement = record.gameMarketingAllAchievement;
        company.currentGameIdAchievement = record.currentGameIdAchievement;
        company.adWatchAllAchievemnet = record.adWatchAllAchievemnet;
        company.hardwareSaleAchievement = record.hardwareSaleAchievement;
        company.bankrupt3Achievement = record.bankrupt3Achievement;
        company.bankruptFirstAchievement = record.bankruptFirstAchievement;
        company._gameCraftSameConsoleAchievement = record.gameCraftSameConsoleAchievement;
        company.labBudgetFullAchievement = record.labBudgetFullAchievement;
        // A null list stays null here and in the next two lines; the getters of the matching
        // properties replace it with an empty container on first read.
        company._lockTpsRaritySort = Present(record.lockTpsRaritySort);
        company._topicsSaturation = Present(record.topicsSaturation);
        company._topicsSaturationDic = record.topicsSaturationDic;
        company.researchTechnologyNum_speStaff = record.researchTechnologyNum_speStaff;
        company.adSystem_rewardTime = record.adSystem_rewardTime;
        company.adSystem_bailoutTime = record.adSystem_bailoutTime;
        company.adSystem_bailoutWarm = record.adSystem_bailoutWarm;
        company.adSystem_payBack = record.adSystem_payBack;
        company.adSystem_goldtp = record.adSystem_goldtp;
        company.ad_bankrupt_InvestCountUse = record.ad_bankrupt_InvestCountUse;
        company.ad_bankrupt_InvestCountNotuse = record.ad_bankrupt_InvestCountNotuse;
        // Null is allowed here, as ColoredEggsdData creates the counters when they are first asked
        // for.
        company.coloredEggsData = record.coloredEggsData;
        company.isBailout = record.isBailout;
        company.maintask_movelevel2 = record.maintask_movelevel2;
        company.mainTask_cash = record.mainTask_cash;
    }

    /// <summary>
    /// Null gives null; otherwise the result is a new list in the same order, with the mapping done
    /// at once.
    /// </summary>
    private static List<TResult> MapList<TSource, TResult>(List<TSource> list, Func<TSource, TResult> map) =>
        list?.Select(map).ToList();

    /// <summary>
    /// Cleans the list in place and returns that same list, not a copy, so the record loses its
    /// empty entries too and shares the list with the company afterwards. A list of a, null, b
    /// comes back as a, b; null comes back as null, which several callers replace with an empty
    /// list.
    /// </summary>
    private static List<T> Present<T>(List<T> list) where T : class
    {
        list?.RemoveAll(entry => entry == null);
        return list;
    }

    /// <summary>
    /// An empty list passes and null entries are not looked at; only a missing list throws, with
    /// the field's name in the message to show which one the save lacks.
    /// </summary>
    private static List<T> Required<T>(List<T> list, string field) =>
        list ?? throw new InvalidDataException("The company of the save has no list '" + field + "'.");

    // Ids the catalogue no longer has are dropped and reported; the rest keep their order.
    private static List<ResearchItem> ResolveIds(List<string> ids, Func<string, ResearchItem> find, string what)
    {
        var known = ids.Select(find).Where(item => item != null).ToList();
        // For the ids a, x, b with x unknown, known holds two items against three ids, so the ids
        // that no known item carries are picked out and x is reported. The count check spares this
        // nested search when everything was found.
        if (known.Count < ids.Count) ReportUnknown(what, ids.Where(id => known.All(item => item.id != id)));
        return known;
    }

    private static List<ResearchItem> LoadFeatures(List<SaveData.Feature> records, FeatureSerializer features, string what)
    {
        var known = records.Select(features.load).Where(item => item != null).ToList();
        // The null-conditional access lets an empty record be reported too, with a null id that
        // ReportUnknown prints as (none).
        if (known.Count < records.Count) ReportUnknown(what, records.Where(record => known.All(item => item.id != record?.id)).Select(record => record?.id));
        return known;
    }

    /// <summary>
    /// Only logs, so the load goes on without the entries. Repeats are written once: x, x and null
    /// become "x, (none)".
    /// </summary>
    private static void ReportUnknown(string what, IEnumerable<string> ids) =>
        PlatformLog.Write(LogSeverity.Warning, "The save names " + what + " this version does not have; they were left out: "
                                               + string.Join(", ", ids.Select(id => id ?? "(none)").Distinct()) + ".");

    // The crew figures carry no state of their own yet: the save keeps how many there are and that the crew exists.
    private static List<ProjectWorkerVisualSaveData> SaveCrew(List<ILabWorker> crew) => crew?.Select(member => member.save()).ToList();

    // The office view places and animates the loaded members when it sets the game up.
    private List<ILabWorker> LoadCrew(List<ProjectWorkerVisualSaveData> saved) =>
        saved.Where(record => record != null).Select(_office.loadLabWorker).ToList();

    private static SaveDataCharacter SaveCharacter(Character member) => member.save();

    /// <summary>
    /// The check sits in the argument, so Character.load is not entered for an empty entry.
    /// </summary>
    private Character LoadCharacter(SaveDataCharacter record) =>
        Character.load(_characterFactory, null, record ?? throw new InvalidDataException("The staff of the save holds an empty entry."));
}
