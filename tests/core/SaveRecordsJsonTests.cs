/*
 * Pins the JSON form of the save records: full saves, company records, slot summaries and the slot
 * index. Tests either serialize a record and compare the text with a fixture, or read hand-written
 * JSON and check the resulting objects. Stock platforms and topics pass through converters built
 * from one shared catalogue, so a short id in the text can become the catalogue's own object
 * again. Records without catalogue entries are read and written without those converters. The
 * comparisons are on exact text, so a change to a record's fields or defaults can call for a
 * matching fixture change.
 */
using System.Globalization;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Releases;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Kestrune.Common.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Xunit;

namespace Cartridge.Tests.Core;

public class SaveRecordsJsonTests
{
    /// <summary>
    /// Object identity checks rely on this one instance: each call gets its own converters from
    /// Create(), yet they resolve ids against the same platforms and topics. xUnit builds a new
    /// test class object per test, so nothing carries over between tests.
    /// </summary>
    private readonly CatalogueConverters _catalogue = new();

    // The record the save fixture was written from.
    private SaveData Sample()
    {
        // The positions matter: platforms[0] has the id PC and topics[0] the id Fantasy, and both
        // ids appear in fixtures or literals. Reordering the catalogue would break the expected
        // texts. Members not set below keep their constructor values, and the exact comparisons
        // cover whatever is written for those as well.
        var pc = _catalogue.platforms[0];
        var fantasy = _catalogue.topics[0];
        var racing = _catalogue.topics[1];
        return new SaveData
        {
            currentResearches = new List<ResearchItem>(),
            flags = new GameManagerFlags { createPack = true, gameLengthModifier = 1.16667f, selectedGameId = "g-7" },
            gameTime = 123456.5,
            oldTimeModifier = 1,
            slot = "auto",
            spawnedPoints = 2,
            state = GameManagerState.ExecuteWorkItems,
            systemPause = true,
            uiSettings = new UISettings { selectedChar = 3 },
            version = 7,
            missionXP = new List<SaveData.MissionXP> { new() { id = "Engine", percentage = 33.3, xp = 0.1 } },
            featureXP = new List<SaveData.Feature> { new() { id = "2D Graphics V2", experience = 1250 } },
            plannedFeatures = new List<SaveData.CompanyFeature>
            {
                new() { id = "Story", lastUpdate = 100, progress = 0.25, type = "focus", missionType = "Story/Quests" },
            },
            company = new SaveDataCompany
            {
                cash = 70000,
                cashLog = new List<CashLogEntry> { new(-1500.5, "Staff salaries") },
                name = "Pixel Forge",
                slot = "auto",
                timePlayed = 3600000,
                uid = "0123456789abcdef0123456789abcdef",
                fans = 1200,
                fansChange = 12.5,
                notifications = new List<Notification>(),
                licencedPlatforms = new List<PlatformType> { pc, _catalogue.platforms[1] },
                availablePlatforms = new List<PlatformType> { pc },
                staff = new List<SaveDataCharacter>
                {
                    new()
                    {
                        contractProgress = new Cartridge.World.ContractProgressType(),
                        currentAnimation = "typing", dF = 1, efficiency = 1, experience = 1250.75, id = 1, name = "Ada",
                        qualityF = 0.5, researchF = 1, salary = 1000, sex = Sex.female, speedF = 1, state = CharacterState.Working, tF = 1, working = true,
                        startTF = 1, startDF = 1, startSpeedF = 1, startResearchF = 1, spawnedPoints = new List<Cartridge.Core.Saves.SpawnedPoint>(),
                    },
                },
                maxStaff = 4,
                currentGame = new SaveDataGame
                {
                    bugs = 3, costs = 25000, designPoints = 40,
                    featureLog = new List<SaveData.CompanyFeature>
                    {
                        new() { id = "preparation", lastUpdate = 100, progress = 1, type = "focus", missionType = "preparation" },
                    },
                    features = new List<SaveData.Feature> { new() { id = "Basic Sound" } },
                    gameSize = "small", genre = "Action", hypePoints = 5, id = "g-7", missionLog = new List<string> { "Engine" },
                    nS = 1500.25, platforms = new List<string> { "PC" }, researchFactor = 1, reviews = new List<ReviewType>(),
                    salesLog = new List<double>(), state = GameState.development, targetAudience = "everyone",
                    technologyPoints = 35, title = "Dungeon Dash", topic = "Fantasy",
                },
                currentWeek = 33.75,
                gameLog = new List<SaveDataGame>(),
                topics = new List<TopicType> { fantasy, racing },
                unlockedTopics = new List<TopicType>(),
                tutorialMessagesShown = new List<string> { "welcome" },
                scheduledStoriesShown = new List<string>(),
                triggerNotificationsShown = new List<string>(),
                researchPoints = 120,
                researchEnabled = true,
                availableResearch = new List<string> { "Sound Design" },
                researchCompleted = new List<string> { "Casual Games" },
                engineParts = new List<string> { "Basic Sound" },
                specialItems = new List<SaveData.Feature>(),
                features = new List<SaveData.Feature> { new() { id = "2D Graphics V2", experience = 1250 } },
                topScoreAchievements = 1,
                lastTopScore = 7.5,
                lastTopScoreWeek = 30,
                lastTopScoreGameSize = "small",
                lastTopScoreIncrease = 0.5,
                currentLevel = 1,
                seed = 4242,
                randomCalled = 1234,
                eventTriggerCounts = new Dictionary<string, int> { ["piracy1"] = 2 },
                levelOverlay = new SaveDataLevelOverlay(),
                sideNotifications = new SaveDataSideNotification(),
                adFristShow = true,
                adFristCd = 120,
                autoSaveDate = 40,
                autoTopicSaturation = 48,
                yearInGameWeek = 48,
                contractNumAchievement = 3,
                expoAllAchievment = new List<int> { 1, 2 },
                lockTpsRaritySort = new List<TopicType> { racing },
                topicsSaturationDic = new Dictionary<string, int> { ["Fantasy"] = 3 },
            },
        };
    }

    [Fact]
    public void ASaveGameIsWrittenExactlyInItsFixedForm()
    {
        // A plain string comparison, so key order, number format and the treatment of nulls all
        // count, not just the values.
        Assert.Equal(Fixtures.Compact("save_v7.json"), RecordJson.Serialize(Sample(), _catalogue.Create()));
    }

    [Fact]
    public void ASaveGameReadsBackWithStockEntriesResolvedToTheCatalogueObjectsAndWritesTheSameText()
    {
        string text = Fixtures.Compact("save_v7.json");

        // Reads with a second converter set, which shows that resolving depends on the catalogue
        // and not on state left over from writing.
        var read = RecordJson.Deserialize<SaveData>(text, _catalogue.Create());

        // Same compares references: an equal copy of the platform would fail here, because the id
        // must lead back to the catalogue's own object.
        Assert.Same(_catalogue.platforms[0], read.company.licencedPlatforms[0]);
        Assert.Same(_catalogue.platforms[1], read.company.licencedPlatforms[1]);
        Assert.Same(_catalogue.topics[1], read.company.lockTpsRaritySort[0]);
        Assert.Equal(GameState.development, read.company.currentGame.state);
        Assert.Equal(1.16667f, read.flags.gameLengthModifier);
        Assert.Equal(4242, read.company.seed);
        // Sample() never sets this one, so it has to come back as null and not as an empty game
        // record.
        Assert.Null(read.company.previousTopScore);
        // Writing the result again catches any field that was lost or altered on reading but is
        // not named in the checks above.
        Assert.Equal(text, RecordJson.Serialize(read, _catalogue.Create()));
    }

    [Fact]
    public void AnOwnConsoleIsWrittenWholeAndReadBackAsANewObjectBesideStockOnes()
    {
        // The list mixes one stock platform with one custom one, so both ways of writing an entry
        // are exercised within the same array.
        var console = new PlatformType { id = "own-1", name = "Cube Mk II", isCustom = true };
        var record = new SaveDataCompany { licencedPlatforms = new List<PlatformType> { _catalogue.platforms[0], console } };

        string text = RecordJson.Serialize(record, _catalogue.Create());
        var licenced = JObject.Parse(text)["licencedPlatforms"];
        var read = RecordJson.Deserialize<SaveDataCompany>(text, _catalogue.Create());

        Assert.Equal("{\"id\":\"PC\"}", licenced[0].ToString(Formatting.None));
        // Serializing the console without the catalogue converters gives its full form, which
        // serves as the expected text for the second entry.
        Assert.Equal(RecordJson.Serialize(console), licenced[1].ToString(Formatting.None));
        Assert.NotSame(console, read.licencedPlatforms[1]);
        // The new object is checked by value, since the reference check above only proves that it
        // is a different one.
        Assert.Equal(("own-1", "Cube Mk II", true), (read.licencedPlatforms[1].id, read.licencedPlatforms[1].name, read.licencedPlatforms[1].isCustom));
    }

    [Fact]
    public void UnknownCatalogueIdsReadAsNullAndUnknownKeysAreIgnored()
    {
        // The unknown key holds a nested array and object and stands before cash, so the reader
        // must skip that whole value correctly for cash to come out as 5.
        const string text = "{\"topics\":[{\"id\":\"Fantasy\"},{\"id\":\"Gone\"}],\"licencedPlatforms\":[{\"id\":\"Retired\"}],\"futureField\":[1,{\"a\":2}],\"cash\":5.0}";

        var read = RecordJson.Deserialize<SaveDataCompany>(text, _catalogue.Create());

        // An unknown id leaves a null at its own index: two entries go in and two come out, with
        // Fantasy still first. Code walking such a list has to expect nulls.
        Assert.Equal(new[] { _catalogue.topics[0], null }, read.topics);
        Assert.Equal(new PlatformType[] { null }, read.licencedPlatforms);
        Assert.Equal(5.0, read.cash);
    }

    [Fact]
    public void UnreadableCatalogueEntriesReadAsNone()
    {
        // Each entry is unreadable in its own way: a bare number, a numeric id, no id at all, a
        // bare string, and a known id whose unitsSold is not a number. The last shows that a valid
        // id alone does not rescue an entry.
        const string text = "{\"topics\":[5,{\"id\":3},{\"name\":\"Fantasy\"}],\"licencedPlatforms\":[\"PC\",{\"id\":\"PC\",\"unitsSold\":\"many\"}]}";

        var read = RecordJson.Deserialize<SaveDataCompany>(text, _catalogue.Create());

        Assert.Equal(new TopicType[] { null, null, null }, read.topics);
        Assert.Equal(new PlatformType[] { null, null }, read.licencedPlatforms);
    }

    [Fact]
    public void MissingKeysKeepTheConstructorValues()
    {
        // Only version is present, so everything else shows what the constructor leaves:
        // appPlatform is already filled, while company stays null until the text supplies one.
        var save = RecordJson.Deserialize<SaveData>("{\"version\":6}");
        var side = RecordJson.Deserialize<SaveDataSideNotification>("{}");

        Assert.Equal("mobile", save.appPlatform);
        Assert.Equal(6, save.version);
        Assert.Null(save.company);
        // Empty fails on null, so this also proves that the constructor creates the lists.
        Assert.Empty(side.spawnedNotifications);
        Assert.Empty(side.delayedNotifications);
    }

    [Fact]
    public void AnOlderVersionPassesTheMigratorUnchangedWithItsMessage()
    {
        var old = RecordJson.Deserialize<SaveData>("{\"version\":6,\"slot\":\"auto\"}");

        SaveData migrated;
        // The capture covers only the migration call, and its problems are checked before it is
        // disposed. The result is declared outside so that it can be examined afterwards.
        using (var log = PlatformLog.BeginCapture())
        {
            migrated = new SaveGameMigrator().migrate(old);
            // Single returns the sole element and fails on none or several, so exactly one problem
            // with this text must be logged.
            Assert.Equal("[Cartridge.Core.Saves.SaveGameMigrator](Main): Not implemented - migrate", Assert.Single(log.Problems));
        }

        // The migrator hands back the very object it was given, and the version stays at 6.
        Assert.Same(old, migrated);
        Assert.Equal((6, "auto"), (migrated.version, migrated.slot));
    }

    [Fact]
    public void ASummaryWritesItsSaveTimeWithTheLocalOffsetAndNullForTheObsoleteFields()
    {
        // Adding 1234567 ticks of 100 nanoseconds gives a fraction of .1234567 seconds, so all
        // seven digits must survive the round trip.
        var saveTime = new DateTime(2026, 12, 18, 2, 21, 3, DateTimeKind.Local).AddTicks(1234567);
        var summary = new SaveGameData { slot = "1", companyName = "Pixel Forge", cash = 70000, fans = 1200, currentWeek = 12.5, saveTime = saveTime, level = 2, pirateMode = true };
        // The local offset depends on the machine and on the date, so the fixture holds a
        // placeholder that is filled in for this very time.
        string expected = Fixtures.Compact("summary.json").Replace("{offset}", Fixtures.LocalOffset(saveTime));

        string text = RecordJson.Serialize(summary);
        var read = RecordJson.Deserialize<SaveGameData>(text);

        Assert.Equal(expected, text);
        Assert.Equal(saveTime, read.saveTime);
        // DateTime equality compares ticks and ignores the kind, hence the separate check.
        Assert.Equal(DateTimeKind.Local, read.saveTime.Kind);
        Assert.Null(read.date);
        Assert.Null(read.name);
    }

    [Fact]
    public void ASummaryWrittenInAnotherTimeZoneReadsAsTheSameMoment()
    {
        var read = RecordJson.Deserialize<SaveGameData>("{\"saveTime\":\"2026-12-18T02:21:03.5+05:00\",\"date\":\"2026-12-17T21:21:03.5Z\"}");

        // 02:21:03.5 at +05:00 is 21:21:03.5 UTC on the day before, so both texts above name this
        // one moment.
        var moment = new DateTimeOffset(2026, 12, 18, 2, 21, 3, 500, TimeSpan.FromHours(5));
        // Converting to UTC first keeps the check independent of the time zone the test runs in.
        Assert.Equal(moment.UtcDateTime, read.saveTime.ToUniversalTime());
        Assert.Equal(moment.UtcDateTime, read.date.Value.ToUniversalTime());
    }

    [Fact]
    public void TheIndexKeepsStoredJsonTextsAsTheyAre()
    {
        string text = Fixtures.Compact("index.json");

        var index = RecordJson.Deserialize<SaveDataGeneral>(text);

        // The entry is JSON held as a string, so it must come back character for character, with
        // its +01:00 offset not converted to local time.
        Assert.Equal("{\"slot\":\"1\",\"saveTime\":\"2026-12-18T02:21:03+01:00\"}", index["1"]);
        Assert.Null(index["2"]);
        Assert.Equal(text, RecordJson.Serialize(index));
    }

    [Fact]
    public void RecordsAreWrittenTheSameUnderADecimalCommaCulture()
    {
        var previous = CultureInfo.CurrentCulture;
        // In this culture the comma is the decimal sign and the point groups digits: 33.3 would be
        // written as 33,3, and the text 33.3 would parse as 333.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            string text = RecordJson.Serialize(Sample(), _catalogue.Create());
            var read = RecordJson.Deserialize<SaveData>(text, _catalogue.Create());

            Assert.Equal(Fixtures.Compact("save_v7.json"), text);
            Assert.Equal(123456.5, read.gameTime);
            Assert.Equal(33.3, read.missionXP[0].percentage);
        }
        finally
        {
            // Restored even when a check fails, so that later code on this thread does not inherit
            // the German format.
            CultureInfo.CurrentCulture = previous;
        }
    }
}
