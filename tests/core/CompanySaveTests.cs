/*
 * Tests saving and loading of a whole company and of single games. Played builds a company with a
 * varied past, save turns it into a record, RecordJson turns that into text, and a new company
 * loads it back. The round-trip tests compare texts or object identity, since loaded games,
 * engines and research must point at shared catalogue items. Two further theories change a company
 * between saves and compare the result with that of a twin company never saved before, which shows
 * whether lists or copies reused from an earlier save have gone stale.
 */
using Cartridge.Core.Localisation;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Saves;
using Cartridge.Core.States;
using Cartridge.Core.Tools;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Releases;
using Cartridge.Rules.Serialization;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.World;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>
/// xUnit does not run classes of the same collection in parallel with each other, so this class and
/// GameSaveTests take turns.
/// </summary>
[Collection(GameWorldCollection.Name)]
public class CompanySaveTests
{
    // A company of a run some years in: staff, released, trashed and current games, own console and engine, research.
    private static Company Played(TestWorld world)
    {
        var research = world.Research;
        var sound = new ResearchItem { id = "Sound", duration = 2000 };
        var graphics = new ResearchItem { id = "2D Graphics", experience = 120 };
        // Later tests reach into this list by position: allItems[0] is Sound and allItems[1] is 2D
        // Graphics. Putting another item in front would make them check or change the wrong one.
        research.allItems.AddRange(new[] { sound, graphics, research.CustomEngine, research.CasualGames });
        var pc = new PlatformType { id = "PC", name = "PC" };
        world.Platforms.earlyPlatforms.Add(pc);
        var space = new TopicType { id = "Space", name = "Space" };
        world.Topics.topics.Add(space);

        var company = world.Company;
        company.uid = "u-1";
        company.name = "Orbit Works";
        company.cash = 12345.5;
        company.fans = 800;
        company.currentWeek = 300.25;
        company.maxStaff = 4;
        company.currentLevel = 2;
        // The console is put only in the company's licences and not in the platform catalogue, so
        // a load has to rebuild it from the save, unlike the PC.
        var console = new PlatformType { id = "own-1", name = "Cube", isCustom = true };
        company.licencedPlatforms = new List<PlatformType> { pc, console };
        company.topics = new List<TopicType> { space };
        company.researchCompleted.Add(research.CustomEngine);
        company.availableResearch.Add(sound);
        company.engineParts.Add(graphics);
        company.features.Add(graphics);
        company.engines.Add(new EngineType { id = 3, name = "Nova", parts = new List<ResearchItem> { graphics, sound } });
        company.notifications.Add(new Notification("Later", "text", "OK", 3));
        // The hired member lands at index 1, behind the one the company already has at index 0.
        world.Hire(1).name = "Ada";
        company.staff[1].currentFeature = new ResearchItem { id = "Sound", progress = 0.5, lastUpdate = 1000 };
        company.staff[1].state = CharacterState.Working;
        company.gameCraftSameConsoleAchievement["PC"] = 2;

        // This game fills the members a load must link up again: genre, topic, a catalogue
        // platform, an own console and an engine of the company. It refers to company.engines[0],
        // so the engine has to be added first.
        var released = world.NewGame();
        released.title = "Star Courier";
        released.genre = world.GameGenre.Action;
        released.topic = space;
        released.platforms = new List<PlatformType> { pc, console };
        released.engine = company.engines[0];
        released.state = GameState.released;
        released.releaseWeek = 120;
        released.featureLog.Add(new ResearchItem { id = "Preparation", missionType = "preparation", duration = 2000, progress = 1 });
        released.features = new List<ResearchItem> { graphics };
        released.salesCashLog.AddRange(new[] { 100.5, 220.0 });
        released.hypePoints = 12;
        company.gameLog.Add(released);
        company.trashedGames.Add(world.NewGame());
        company.currentGame = world.NewGame();
        company.currentGame.title = "Game #2";
        // Moves the random sequence on by 57 draws, so a load that restored the seed but not the
        // position would give different numbers afterwards.
        for (int i = 0; i < 57; i++) company.getRandom();
        return company;
    }

    private static string Json(TestWorld world, Company company) => Serialized(world, company.save());

    /// <summary>
    /// The converters look platforms and topics up in the catalogues of the given world, so the
    /// loaded company shares those objects with the one saved. Passing another world would break
    /// the identity checks.
    /// </summary>
    private static Company Reloaded(TestWorld world, string json)
    {
        var record = RecordJson.Deserialize<SaveDataCompany>(json, new PlatformConverter(world.Platforms), new TopicConverter(world.Topics));
        var loaded = world.NewCompany();
        loaded.load(record);
        return loaded;
    }

    [Fact]
    public void ATopicTheCatalogueNoLongerHasIsDroppedFromTheCompanysLists()
    {
        using var world = new TestWorld();
        var company = Played(world);
        var fantasy = new TopicType { id = "Fantasy", name = "Fantasy" };
        world.Topics.topics.Add(fantasy);
        company.topics.Add(fantasy);
        company.unlockedTopics = new List<TopicType> { fantasy, world.Topics.topics[0] };
        string json = Json(world, company);

        // The topic goes only after the text was made, so the save still names Fantasy while the
        // catalogue no longer knows it.
        world.Topics.topics.Remove(fantasy);
        var loaded = Reloaded(world, json);

        Assert.Equal(new[] { "Space" }, loaded.topics.Select(topic => topic.id));
        Assert.Equal(new[] { "Space" }, loaded.unlockedTopics.Select(topic => topic.id));
    }

    [Fact]
    public void ACompanyThatIsSavedAndLoadedSavesTheSameTextAgainAndDrawsOnWhereItStopped()
    {
        using var world = new TestWorld();
        var company = Played(world);
        string json = Json(world, company);

        var loaded = Reloaded(world, json);

        // Rebuilding the released game's feature list set the shared feature's experience to 0; the game manager's load
        // puts the saved experience back afterwards, as here.
        Assert.Equal(0, world.Research.allItems[1].experience);
        world.Research.allItems[1].experience = 120;
        Assert.Equal(json, Json(world, loaded));
        Assert.Equal(57, loaded.randomCalled);
        // Each company draws from its own sequence, so both calls are draw 58 and the next pair
        // draw 59. Equal values mean the position was restored along with the seed.
        Assert.Equal(company.getRandom(), loaded.getRandom());
        Assert.Equal(company.getRandom(), loaded.getRandom());
        Assert.Equal(new[] { 0, 1 }, loaded.staff.Select(member => member.id));
        Assert.IsType<Character>(loaded.staff[1]);
        Assert.Equal(0.5, loaded.staff[1].currentFeature.progress);
        // A catalogue platform comes back as the very same object, while the own console, which
        // exists only in the save, comes back as a new one.
        Assert.Same(world.Platforms.earlyPlatforms[0], loaded.licencedPlatforms[0]);
        Assert.NotSame(company.licencedPlatforms[1], loaded.licencedPlatforms[1]);
        var game = loaded.gameLog.Single();
        Assert.Same(world.GameGenre.Action, game.genre);
        Assert.Same(world.Topics.topics[0], game.topic);
        // The own console resolves against the loaded company's licences, the engine against its engines.
        Assert.Same(loaded.licencedPlatforms[1], game.platforms[1]);
        Assert.Same(loaded.engines[0], game.engine);
        // The engine's own order of parts is kept; the catalogue lists Sound before 2D Graphics,
        // so a load that walked the catalogue instead would turn them round.
        Assert.Equal(new[] { "2D Graphics", "Sound" }, loaded.engines[0].parts.Select(part => part.id));
        Assert.Same(world.Research.allItems[1], loaded.engines[0].parts[0]);
        Assert.Equal("Game #2", loaded.currentGame.title);
        Assert.Single(loaded.trashedGames);
    }

    [Fact]
    public void AnOldRecordLoadsWithTheDefaultsOfMissingValues()
    {
        using var world = new TestWorld();
        // Starts from a full record and blanks single members, so each default is tested by itself
        // while the lists a load insists on stay present.
        var record = Played(world).save();
        record.seed = null;
        record.randomCalled = 40;
        record.maxStaff = 0;
        record.currentLevel = 0;
        record.uid = "";
        record.flags = null;
        record.knowledge = null;
        record.eventTriggerCounts = null;
        record.tutorialMessagesShown = null;
        record.triggerNotificationsShown = null;
        record.specialItems = null;
        // A notification that names no buttons must come out with a single OK.
        record.notifications = new List<Notification> { new() { header = "No buttons" } };
        // Of these two, the one made with tagGameDefinition is dropped by the load and the plain
        // one is kept.
        record.activeNotifications = new List<Notification>
        {
            new(Notification.tagGameDefinition, "", "", 0), new("Due", "text"),
        };

        var loaded = world.NewCompany();
        loaded.load(record);

        Assert.InRange(loaded.seed.Value, 0, 65535);
        Assert.Equal(40, loaded.randomCalled);
        // Replays the expected sequence independently: seed a twister with the seed the load
        // chose, skip the 40 recorded draws, then compare the 41st with the company's next one. A
        // load that picked a new seed but ignored randomCalled would fail.
        var sequence = new MersenneTwister(loaded.seed.Value);
        for (int i = 0; i < 40; i++) sequence.random();
        Assert.Equal(sequence.random(), loaded.getRandom());
        // A stored 0 for either number is raised to 1, and the empty uid is replaced by one of 32
        // characters.
        Assert.Equal((1, 1), (loaded.maxStaff, loaded.currentLevel));
        Assert.Equal(32, loaded.uid.Length);
        Assert.NotNull(loaded.flags);
        Assert.NotNull(loaded.knowledge);
        Assert.Empty(loaded.eventTriggerCounts);
        Assert.Empty(loaded.tutorialMessagesShown);
        Assert.Empty(loaded.triggerNotificationsShown);
        Assert.Empty(loaded.specialItems);
        Assert.Equal(new[] { "OK" }, loaded.notifications.Single().buttonText);
        Assert.Equal("Due", loaded.activeNotifications.Single().header);
    }

    [Fact]
    public void ResearchTheCatalogueNoLongerHasIsDroppedAndTheRestKeepTheirOrder()
    {
        using var world = new TestWorld();
        var record = Played(world).save();
        // The unknown id stands first here, in the middle of the completed research and last among
        // the engine parts, so dropping it is tried at each place a list can have.
        record.availableResearch = new List<string> { "Gone", "Sound", "2D Graphics" };
        record.researchCompleted = new List<string> { "Custom Engine", "Gone", "Casual Games" };
        record.engineParts = new List<string> { "Sound", "Gone" };
        record.features = new List<SaveData.Feature> { new() { id = "Gone", experience = 5 }, new() { id = "2D Graphics", experience = 340 } };
        // Lab Project is added to bigProjects and not to allItems, so completed research has to be
        // looked up in both lists.
        var lab = new ResearchItem { id = "Lab Project" };
        world.Research.bigProjects.Add(lab);
        record.researchCompleted.Add("Lab Project");
        // Rebuilding a game's features sets the shared item's experience to 0 after the company's
        // features were restored. Without this line the 340 checked at the end would be lost.
        record.gameLog[0].features = null;

        var loaded = world.NewCompany();
        loaded.load(record);

        Assert.Equal(new[] { "Sound", "2D Graphics" }, loaded.availableResearch.Select(item => item.id));
        Assert.Equal(new[] { "Custom Engine", "Casual Games", "Lab Project" }, loaded.researchCompleted.Select(item => item.id));
        Assert.Equal(new[] { "Sound" }, loaded.engineParts.Select(item => item.id));
        // A feature is the catalogue's shared item, its experience restored.
        Assert.Same(world.Research.allItems[1], loaded.features.Single());
        Assert.Equal(340, world.Research.allItems[1].experience);
    }

    [Fact]
    public void ConventionHypeIsRestoredAfterTheGamesSoRebuildingThemTakesNone()
    {
        using var world = new TestWorld();
        var company = Played(world);
        // If the company's hype were in place while the games were rebuilt, a game could take it
        // up. The released game must keep its own 12 points, the current one its 0, and the
        // company its 30.
        company.conferenceHype = 30;
        var loaded = Reloaded(world, Json(world, company));

        Assert.Equal(30, loaded.conferenceHype);
        Assert.Equal(12, loaded.gameLog[0].hypePoints);
        Assert.Equal(0, loaded.currentGame.hypePoints);
    }

    [Fact]
    public void ContainersMadeOnFirstUseAreSavedAsHeldAndStayNoneAfterALoadUntilRead()
    {
        using var world = new TestWorld();
        var company = Played(world);
        // Sets the containers back to null, as they are before something first reads them. The
        // save must record that null and not create an empty container by looking.
        company.topicsSaturation = null;
        company.topicsSaturationDic = null;
        var record = company.save();
        Assert.Null(record.topicsSaturation);
        Assert.Null(record.topicsSaturationDic);
        Assert.Equal(2, record.gameCraftSameConsoleAchievement["PC"]);

        var loaded = world.NewCompany();
        loaded.load(record);
        // The order of these three lines matters: the save sees null, reading the member then
        // creates the empty container, and only the save after that holds it.
        Assert.Null(loaded.save().topicsSaturation);
        Assert.Empty(loaded.topicsSaturation);
        Assert.NotNull(loaded.save().topicsSaturation);
    }

    [Theory]
    [InlineData("notifications")]
    [InlineData("activeNotifications")]
    [InlineData("staff")]
    [InlineData("availableResearch")]
    [InlineData("researchCompleted")]
    [InlineData("engines")]
    [InlineData("engineParts")]
    [InlineData("features")]
    [InlineData("missionLog")]
    public void ARecordWithoutAListEverySaveHoldsFailsTheLoad(string missing)
    {
        using var world = new TestWorld();
        var record = Played(world).save();
        // The mission log belongs to a game's record, not the company's, so it is cleared by hand.
        // The other names are passed to reflection and must match public fields of SaveDataCompany
        // exactly, or GetField returns null and the test fails for the wrong reason.
        if (missing == "missionLog") record.gameLog[0].missionLog = null;
        else typeof(SaveDataCompany).GetField(missing).SetValue(record, null);

        var error = Assert.Throws<InvalidDataException>(() => world.NewCompany().load(record));
        Assert.Contains(missing == "missionLog" ? "mission log" : "'" + missing + "'", error.Message);
    }

    // Changes to a company and its released game between two saves, each touching a list the save record makes afresh.
    public static TheoryData<string> ChangesBetweenSaves => new()
    {
        "nothing", "feature experience", "work item progress", "work item update to -0", "work item duration dropped",
        "work item added", "work item renamed", "work item swapped for a twin", "platform replaced", "platforms shortened",
        "mission added", "game features gone", "research completed", "research no longer available", "engine parts reordered",
        "special item added", "company features cleared",
    };

    /// <summary>
    /// Applies one named change. It is run on two separately built companies, so it must depend
    /// only on what Played sets up and give the same result in both. A name without a case throws,
    /// which keeps the list of names and this switch in step.
    /// </summary>
    private static void Change(string change, TestWorld world, Company company)
    {
        var game = company.gameLog[0];
        var work = game.featureLog[0];
        switch (change)
        {
            case "nothing": break;
            case "feature experience": company.features[0].experience = 121; break;
            case "work item progress": work.progress = 0.75; break;
            // In C# -0.0 == 0 is true, yet the two are written as different texts, so a check for
            // changes that relied on == could miss this one.
            case "work item update to -0": work.lastUpdate = -0.0; break;
            case "work item duration dropped": work.duration = null; break;
            case "work item added": game.featureLog.Add(new ResearchItem { id = "Polish", progress = 1 }); break;
            case "work item renamed": work.id = "Preparation 2"; break;
            case "work item swapped for a twin":
                // The twin is a separate object with the copied id, mission type, duration and
                // progress, so the next save meets a list of the same length holding a different
                // object.
                game.featureLog[0] = new ResearchItem { id = work.id, missionType = work.missionType, duration = work.duration, progress = work.progress };
                break;
            case "platform replaced": game.platforms[1] = world.Platforms.earlyPlatforms[0]; break;
            case "platforms shortened": game.platforms = new List<PlatformType> { game.platforms[0] }; break;
            case "mission added": game.missionLog.Add(new BaseMission { id = "Engine" }); break;
            case "game features gone": game.features = null; break;
            case "research completed": company.researchCompleted.Add(world.Research.allItems[0]); break;
            case "research no longer available": company.availableResearch.Clear(); break;
            // Puts Sound in front of 2D Graphics, so the list grows from one part to two and the
            // old part moves from index 0 to index 1.
            case "engine parts reordered": company.engineParts.Insert(0, world.Research.allItems[0]); break;
            case "special item added": company.specialItems.Add(world.Research.allItems[1]); break;
            case "company features cleared": company.features.Clear(); break;
            default: throw new ArgumentException(change);
        }
    }

    [Theory]
    [MemberData(nameof(ChangesBetweenSaves))]
    public void ASaveAfterAChangeWritesWhatAFirstSaveOfTheSameCompanyWrites(string change)
    {
        using var world = new TestWorld();
        var company = Played(world);
        var earlier = company.save();
        // The earlier record's text is taken before the change, to compare with the text the same
        // record gives at the end.
        string earlierJson = Serialized(world, earlier);
        Change(change, world, company);

        // The twin needs a world of its own because some changes alter shared catalogue items,
        // such as a feature's experience, and those would otherwise show in both companies.
        using var other = new TestWorld();
        var unsaved = Played(other);
        Change(change, other, unsaved);
        // Same ids as the first company's, which were drawn at random.
        unsaved.gameLog[0].id = company.gameLog[0].id;
        unsaved.trashedGames[0].id = company.trashedGames[0].id;
        unsaved.currentGame.id = company.currentGame.id;

        Assert.Equal(Json(other, unsaved), Json(world, company));
        // The lists the earlier record gave out (a snapshot may still be writing them) read as they did.
        Assert.Equal(earlierJson, Serialized(world, earlier));
        // Without a change the list from the earlier record is handed out again, so whoever holds
        // a record must not alter its lists.
        if (change == "nothing") Assert.Same(earlier.gameLog[0].featureLog, company.save().gameLog[0].featureLog);
    }

    // Changes that can reach a game the company has finished with (released, off sale), each of a kind of member its
    // record holds: values, texts, links by id, the running game's lists and objects changed in place.
    public static TheoryData<string> ChangesToAFinishedGame => new()
    {
        "nothing", "fans changed", "score", "renamed", "sales entry added", "sales entry changed", "review added",
        "review score changed", "review remark", "flag set", "staff contribution", "sale flag", "interview hyped done",
        "engine link dropped", "maintenance logged", "sequel link", "work item progress", "platform replaced", "back on sale",
    };

    /// <summary>
    /// Gives the game something in each place ChangeFinished alters, such as reviews[0] and
    /// interviewHyped; without it those cases would fail on an empty list or a null. The twin gets
    /// the same call so that both start equal.
    /// </summary>
    private static void Finish(Game game)
    {
        game.reviews.Add(new ReviewType { reviewerName = "Weekly", score = 8, message = "Fine." });
        game.flags.staffContribution[1] = 0.5;
        game.flags.interviewHyped = new InterviewHypedType();
        game.maintenanceLog = new List<double> { 2 };
    }

    /// <summary>
    /// Works like Change but touches only the game or objects it holds. Several cases alter a
    /// nested object or one list entry in place, so neither the game's own fields nor the lists'
    /// lengths show that anything happened.
    /// </summary>
    private static void ChangeFinished(string change, TestWorld world, Game game)
    {
        switch (change)
        {
            case "nothing": break;
            case "fans changed": game.fansChanged = 40; break;
            case "score": game.score = 7.5; break;
            case "renamed": game.title = "Star Courier II"; break;
            case "sales entry added": game.salesCashLog.Add(50); break;
            case "sales entry changed": game.salesCashLog[0] = 101; break;
            case "review added": game.reviews.Add(new ReviewType { reviewerName = "Daily", score = 6 }); break;
            case "review score changed": game.reviews[0].score = 9; break;
            case "review remark": game.reviews[0].remark = LocalizedText.Key("A remark"); break;
            case "flag set": game.flags.postMortemCompleted = true; break;
            case "staff contribution": game.flags.staffContribution[2] = 0.25; break;
            case "sale flag": game.flags.saleFlags.SetSaleFlag("award", true); break;
            case "interview hyped done": game.flags.interviewHyped.done = true; break;
            case "engine link dropped": game.engine = null; break;
            case "maintenance logged": game.maintenanceLog.Add(3); break;
            case "sequel link": game.sequelTo = "sequel-1"; break;
            case "work item progress": game.featureLog[0].progress = 0.5; break;
            case "platform replaced": game.platforms[1] = world.Platforms.earlyPlatforms[0]; break;
            // Next week's sales cash is set on a game that had finished selling, so its record can
            // no longer be treated as settled.
            case "back on sale": game.nextSalesCash = 10; break;
            default: throw new ArgumentException(change);
        }
    }

    // A save as the game takes it: the record copied for the writer, the copy of the save before taken again where it reads the same.
    private static string Taken(TestWorld world, Company company, RecordCopies copies) =>
        Serialized(world, new RecordCopier(value => value is TopicType or PlatformType { isCustom: false }, copies).Copy(company.save()));

    [Theory]
    [MemberData(nameof(ChangesToAFinishedGame))]
    public void AChangeToAFinishedGameShowsInTheNextSaveItsCopyIsTakenFrom(string change)
    {
        using var world = new TestWorld();
        var company = Played(world);
        var game = company.gameLog[0];
        Finish(game);
        // The same store of copies goes into both Taken calls; a new one for the second would
        // leave it nothing to reuse and the test would prove little.
        var copies = new RecordCopies();
        string first = Taken(world, company, copies);
        // Fetched before the change, to show at the end whether an unchanged game gets the same
        // record object again.
        var given = company.save().gameLog[0];
        ChangeFinished(change, world, game);
        string second = Taken(world, company, copies);

        using var other = new TestWorld();
        var unsaved = Played(other);
        Finish(unsaved.gameLog[0]);
        ChangeFinished(change, other, unsaved.gameLog[0]);
        unsaved.gameLog[0].id = game.id;
        unsaved.trashedGames[0].id = company.trashedGames[0].id;
        unsaved.currentGame.id = company.currentGame.id;

        // The twin is serialized straight from its record while second went through the copier, so
        // this also checks that copying leaves the text unaltered.
        Assert.Equal(Json(other, unsaved), second);
        if (change == "nothing")
        {
            Assert.Equal(first, second);
            // The finished game's record is given again, not made afresh.
            Assert.Same(given, company.save().gameLog[0]);
        }
        else Assert.NotEqual(first, second);
    }

    /// <summary>
    /// Writes with the same two converters Reloaded reads with; the two have to stay paired for a
    /// text to load.
    /// </summary>
    private static string Serialized(TestWorld world, SaveDataCompany record) =>
        RecordJson.Serialize(record, new PlatformConverter(world.Platforms), new TopicConverter(world.Topics));
}

[Collection(GameWorldCollection.Name)]
public class GameSaveTests
{
    /// <summary>
    /// No converters are needed here because a game's record holds platforms, genre and topic as
    /// ids, which Game.load resolves through the company.
    /// </summary>
    private static Game RoundTrip(TestWorld world, Game game) =>
        Game.load(RecordJson.Deserialize<SaveDataGame>(RecordJson.Serialize(game.save())), world.Company, world.Resolve<Game.Factory>());

    /// <summary>
    /// Null and 0 mean different things for confAmount, so the 0 has to come back as 0, whereas a
    /// packReleaseWeek of 0 comes back as null.
    /// </summary>
    [Fact]
    public void AConventionAmountOf0SurvivesSoALaterConventionDoesNotMultiplyAgainAndAPackWeekOf0DoesNot()
    {
        using var world = new TestWorld();
        var game = world.NewGame();
        game.confAmount = 0;
        game.packReleaseWeek = 0;
        var record = game.save();
        var loaded = RoundTrip(world, game);

        Assert.Equal(0, record.confAmount);
        Assert.Equal(0, loaded.confAmount);
        Assert.Null(loaded.packReleaseWeek);
        game.confAmount = null;
        Assert.Null(RoundTrip(world, game).confAmount);
        game.confAmount = 2.5;
        game.packReleaseWeek = 40;
        Assert.Equal((2.5, 40.0), (RoundTrip(world, game).confAmount, RoundTrip(world, game).packReleaseWeek));
    }

    /// <summary>
    /// The price follows from the size alone and a revenue of 0 counts as missing: aaa gives 18 ×
    /// 10.5 = 189. The last row has a revenue, so its 2500 is kept and not replaced by 14 × 1000 =
    /// 14000.
    /// </summary>
    [Theory]
    [InlineData("small", 0, 1000, 7, 7000)]
    [InlineData("medium", 0, 1000, 11, 11000)]
    [InlineData("large", 0, 1000, 14, 14000)]
    [InlineData("aaa", 0, 10.5, 18, 189)]
    [InlineData("large", 2500, 1000, 14, 2500)]
    public void TheUnitPriceIsRecomputedAndAMissingRevenueFollowsFromIt(string size, double revenue, double sold, double price, double expected)
    {
        using var world = new TestWorld();
        // The empty mission log is required, since a load refuses a record where it is null.
        var record = new SaveDataGame { gameSize = size, revenue = revenue, amountSold = sold, missionLog = new List<string>() };

        var loaded = Game.load(record, world.Company, world.Resolve<Game.Factory>());

        Assert.Equal(price, loaded.unitPrice);
        Assert.Equal(expected, loaded.revenue);
    }

    /// <summary>
    /// The flag so is enough by itself. Without it, current sales must have reached the total, and
    /// the 0 of 0 row shows that a game with no sales planned is not sold out.
    /// </summary>
    [Theory]
    [InlineData(false, 5000, 5000, true)]
    [InlineData(false, 0, 0, false)]
    [InlineData(false, 4000, 5000, false)]
    [InlineData(true, 0, 0, true)]
    public void ASoldOutGameIsMarkedOrFollowsFromItsSales(bool so, double current, double total, bool soldOut)
    {
        using var world = new TestWorld();
        var record = new SaveDataGame { so = so, currentSales = current, totalSales = total, missionLog = new List<string>() };
        Assert.Equal(soldOut, Game.load(record, world.Company, world.Resolve<Game.Factory>()).soldOut);
    }

    [Fact]
    public void UnknownCatalogueIdsLeaveTheFieldsEmptyButAnUnknownGenreOrTopicRefusesTheGame()
    {
        using var world = new TestWorld();
        // Only Engine is made known, so of the two logged missions it is the one that can be
        // resolved, and Gone is dropped.
        world.Missions.Stage1Missions.Add(new StageMission { id = "Engine" });
        var record = new SaveDataGame
        {
            id = "", title = "Odd", platforms = new List<string> { "Gone" }, engine_id = 9,
            missionLog = new List<string> { "Gone", "Engine" }, features = new List<SaveData.Feature> { new() { id = "Gone" } },
        };

        var loaded = Game.load(record, world.Company, world.Resolve<Game.Factory>());

        Assert.Equal(32, loaded.id.Length);
        Assert.Null(loaded.genre);
        Assert.Null(loaded.topic);
        Assert.Null(loaded.engine);
        Assert.Empty(loaded.platforms);
        Assert.Empty(loaded.features);
        Assert.Equal(new[] { "Engine" }, loaded.missionLog.Select(mission => mission.id));
        // A null record gives a null game and not an exception.
        Assert.Null(Game.load(null, world.Company, world.Resolve<Game.Factory>()));

        // Genre and topic are tried one at a time, with the genre set back to null in between, so
        // the second message can only come from the topic. The load above shows that null itself
        // is accepted for both.
        record.genre = "Gone";
        Assert.Contains("the genre 'Gone'", Assert.Throws<InvalidDataException>(() => Game.load(record, world.Company, world.Resolve<Game.Factory>())).Message);
        record.genre = null;
        record.topic = "Gone";
        Assert.Contains("the topic 'Gone'", Assert.Throws<InvalidDataException>(() => Game.load(record, world.Company, world.Resolve<Game.Factory>())).Message);
    }
}
