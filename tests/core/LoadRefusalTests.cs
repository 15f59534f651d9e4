/*
 * Checks what loading and saving do with damaged, oversized or outdated data. Most tests take the
 * small save fixture, change one thing in its JSON, write it to disk as the autosave and reload it
 * through the game manager. A refusal must give a message naming the value, leave the running
 * company in place and keep the file aside under a name with .corrupt. in it. Lighter gaps, such
 * as unknown ids or null lists, must load with the gaps dropped or filled. The save side is held
 * to the same check, so a value that a load would refuse never replaces the last good file.
 */
using System.Globalization;
using System.Text;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Technology;
using Kestrune.Common.Logging;
using Newtonsoft.Json.Linq;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>Saves holding values no game can have are refused like unreadable ones: kept aside, reported, the game before them kept.</summary>
[Collection(GameWorldCollection.Name)]
public class LoadRefusalTests
{
    // Texts put in place of a quoted marker, for numbers JSON objects cannot hold.
    private const string Marker = "@raw:";

    // A text put in place of a quoted marker as the JSON it holds (an object or a list).
    private const string JsonMarker = "@json:";

    /// <summary>The small save fixture with one value replaced; a value starting with the marker goes in as raw JSON text.</summary>
    public static string SmallSave(string path = null, object value = null)
    {
        // Without a path the fixture comes back unchanged. With one, the path must exist in the
        // fixture, so that a misspelled path fails loudly instead of testing an unchanged save.
        // The value may not be null when a path is given, since JToken.FromObject rejects null.
        var save = JObject.Parse(File.ReadAllText(Path.Combine(FixtureFolder(), "save_small.json"), Encoding.UTF8));
        if (path == null) return save.ToString(Newtonsoft.Json.Formatting.None);
        var token = save.SelectToken(path) ?? throw new ArgumentException("The fixture has no " + path);
        // A JSON marker is parsed and put in as an object or list. A raw marker stays a quoted
        // string for now, because its text may be a number that would not survive parsing; the
        // quotes are cut off after the save has been written as text.
        token.Replace(value is string inJson && inJson.StartsWith(JsonMarker) ? JToken.Parse(inJson.Substring(JsonMarker.Length))
            : value is string text && text.StartsWith(Marker) ? new JValue(text) : JToken.FromObject(value));
        string json = save.ToString(Newtonsoft.Json.Formatting.None);
        int at = json.IndexOf("\"" + Marker, StringComparison.Ordinal);
        if (at < 0) return json;
        int end = json.IndexOf('"', at + 1);
        return json.Substring(0, at) + json.Substring(at + 1 + Marker.Length, end - at - 1 - Marker.Length) + json.Substring(end + 1);
    }

    /// <summary>
    /// The compiler fills in the path of this source file, so the fixtures are found beside the
    /// source and not in the build output. Callers must leave the argument out.
    /// </summary>
    private static string FixtureFolder([System.Runtime.CompilerServices.CallerFilePath] string path = null) =>
        Path.Combine(Path.GetDirectoryName(path), "fixtures");

    /// <summary>
    /// Two keys matter in these tests: slot_auto is the autosaved game itself, and auto is the
    /// short summary of it.
    /// </summary>
    private static string FileOf(TestWorld world, string key) => Path.Combine(world.DataFolder, "local_" + key + ".txt");

    /// <summary>
    /// Gives bare file names, not paths, so a caller has to combine them with the data folder
    /// before reading one.
    /// </summary>
    private static string[] Aside(TestWorld world) =>
        Directory.GetFiles(world.DataFolder).Select(Path.GetFileName).Where(name => name.Contains(".corrupt.")).ToArray();

    // Writes the save as the autosave and loads it; the failure message, or null.
    private static string ReloadAuto(TestWorld world, JObject save)
    {
        // The file is written past the data store, as damage from outside would be. The last
        // argument turns the fade off, so the load has finished and the failure is set by the time
        // reload returns; null means that the save was taken.
        File.WriteAllText(FileOf(world, "slot_auto"), save.ToString());
        string failure = null;
        world.GameManager.reload("auto", null, message => failure = message, true);
        return failure;
    }

    /// <summary>
    /// The baseline for the other tests: as the unchanged fixture loads, a refusal elsewhere comes
    /// from the value that the test put in.
    /// </summary>
    [Fact]
    public void TheFixtureItselfLoads()
    {
        using var world = new TestWorld();
        File.WriteAllText(FileOf(world, "slot_auto"), SmallSave());
        string failure = null;
        using (PlatformLog.BeginCapture()) world.GameManager.reload("auto", null, message => failure = message, true);
        Assert.Null(failure);
        Assert.Equal(("Small Works", 12.5), (world.GameManager.company.name, world.GameManager.company.currentWeek));
    }

    /// <summary>
    /// The game is saved before it is paused, and the capture begins only after the save, so the
    /// lines checked are those of the reload. Any line of severity Warning or above fails the test,
    /// and the assertion prints those lines.
    /// </summary>
    [Fact]
    public void AnIntactAutosaveLoadsPausedWithoutAWarningLine()
    {
        using var world = new TestWorld();
        var manager = world.GameManager;
        manager.state = GameManagerState.Idle;
        using (PlatformLog.BeginCapture()) manager.autoSave();
        manager.pause(true);

        string failure = null;
        using var log = PlatformLog.BeginCapture();
        manager.reload("auto", null, message => failure = message, true);

        Assert.Null(failure);
        Assert.True(manager.isGamePaused());
        var problems = log.Entries.Where(entry => entry.Severity >= LogSeverity.Warning).Select(entry => entry.Line).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Each case gives a path into the save, the value put there and a part of the message
    /// expected. The values cover NaN and infinities, undefined enum numbers, counts below zero,
    /// numbers outside the allowed range, and states that contradict the rest of the save, such as
    /// ExecuteWorkItems without a game in development.
    /// </summary>
    [Theory]
    [InlineData("company.cash", "NaN", "save.company.cash is NaN")]
    [InlineData("company.cash", Marker + "1e309", "save.company.cash is Infinity")]
    [InlineData("company.flags.creditCardDamages", "-Infinity", "creditCardDamages is -Infinity")]
    [InlineData("company.staff[0].speedF", "NaN", "staff[0].speedF is NaN")]
    [InlineData("state", 99, "GameManagerState does not define")]
    [InlineData("company.staff", "@raw:[]", "has no staff")]
    [InlineData("company.currentWeek", -1, "is negative")]
    [InlineData("company.randomCalled", int.MaxValue, "more than any game takes")]
    [InlineData("company.randomCalled", -5, "drew -5")]
    [InlineData("version", 8, "newer version of the game (save version 8)")]
    [InlineData("company.staff[0].state", 99, "CharacterState does not define")]
    [InlineData("state", (int)GameManagerState.ExecuteWorkItems, "holds no game in development")]
    [InlineData("company.staff[0].flags.workload", "Infinity", "flags.workload is Infinity")]
    [InlineData("company.staff[0].tF", 2147483648.0, "staff[0].tF is 2147483648, outside what a game reaches (0 to 10)")]
    [InlineData("company.staff[0].researchF", 1e23, "staff[0].researchF is 1E+23, outside")]
    [InlineData("company.staff[0].tLeft", 1e12, "staff[0].tLeft is 1000000000000, outside")]
    [InlineData("company.staff[0].rLeft", -1e12, "staff[0].rLeft is -1000000000000, outside")]
    [InlineData("company.staff[0].currentFeature", JsonMarker + "{\"id\":\"S1M1\",\"t\":1e15}", "staff[0].currentFeature.t is 1000000000000000, outside")]
    [InlineData("company.staff[0].currentFeature", JsonMarker + "{\"id\":\"S1M1\",\"r\":-1e9}", "staff[0].currentFeature.r is -1000000000, outside")]
    [InlineData("company.staff[0].researchF", -1e308, "staff[0].researchF is -1E+308, outside")]
    [InlineData("company.staff[0].efficiency", -1e308, "staff[0].efficiency is -1E+308, outside what a game reaches (0 to 1)")]
    [InlineData("company.staff[0].id", int.MinValue, "staff[0].id is -2147483648, outside")]
    [InlineData("company.maxStaff", -7, "save.company.maxStaff is -7, outside what a game reaches (0 to 100)")]
    [InlineData("company.fans", -1_000_000, "save.company.fans is -1000000, outside")]
    [InlineData("company.currentLevel", 9, "save.company.currentLevel is 9, outside")]
    [InlineData("timeModifier", 2147483648.0, "save.timeModifier is 2147483648, outside what a game reaches (0 to 1)")]
    public void ASaveWithAValueNoGameCanHaveIsRefusedKeptAsideAndTheGameBeforeItStays(string path, object value, string reported)
    {
        using var world = new TestWorld();
        var manager = world.GameManager;
        // The company reference and the odd game time of 777 are the marks of the running game. If
        // a refused load had replaced any part of it, one of the two would differ afterwards.
        var before = manager.company;
        manager.gameTime = 777;
        string text = SmallSave(path, value);
        File.WriteAllText(FileOf(world, "slot_auto"), text);

        string failure = null;
        using (PlatformLog.BeginCapture()) manager.reload("auto", null, message => failure = message, true);

        Assert.NotNull(failure);
        Assert.Contains(reported, failure);
        // A save from a newer version is readable but not for this game, so the player must not be
        // told that it is corrupt. It is kept aside like the others.
        if (path == "version") Assert.DoesNotContain(GameManager.CorruptSlotMessage, failure);
        Assert.Same(before, manager.company);
        Assert.Equal(777, manager.gameTime);
        // There must be exactly one file aside, holding the very text that was refused, and the
        // data store's problem list must name it so that it can be found again.
        string aside = Assert.Single(Aside(world));
        Assert.Equal(text, File.ReadAllText(Path.Combine(world.DataFolder, aside)));
        Assert.Contains(world.DataStore.Problems, problem => problem.Contains(aside));

        // The next save writes a fresh file; the one kept aside is left as it was.
        using (PlatformLog.BeginCapture()) manager.autoSave();
        Assert.Equal(text, File.ReadAllText(Path.Combine(world.DataFolder, aside)));
    }

    /// <summary>
    /// Covers a failure that comes late, when parts of the running game have already been changed.
    /// The null research entry gets past the earlier checks and only fails during the building, so
    /// everything touched until then has to be put back.
    /// </summary>
    [Fact]
    public void ALoadFailingAfterTheCompanyWasBuiltPutsTheGameBackAndKeepsTheFileAside()
    {
        using var world = new TestWorld();
        var manager = world.GameManager;
        var mission = new StageMission { id = "Engine", experience = 40 };
        world.Missions.Stage1Missions.Add(mission);
        var before = manager.company;
        manager.state = GameManagerState.Idle;
        // The catalogue's experience is cleared and the company built when the running research list turns out to hold
        // an empty entry.
        var save = JObject.Parse(SmallSave("company.maxStaff", 2));
        save["currentResearches"] = new JArray(JValue.CreateNull());
        string text;
        // The save would set the mission's experience to 5. The catalogue object is shared with
        // the running game, so after the failure it must read 40 again, as before the load.
        save["missionXP"] = JArray.FromObject(new[] { new { id = "Engine", xp = 5.0, percentage = 10.0 } });
        text = save.ToString(Newtonsoft.Json.Formatting.None);
        File.WriteAllText(FileOf(world, "slot_auto"), text);

        string failure = null;
        bool called = false;
        using (PlatformLog.BeginCapture()) manager.reload("auto", () => called = true, message => failure = message, true);

        // The message is the one for a failed build, and the success callback must not have run.
        // Company and state are those from before the load.
        Assert.StartsWith("Could not initialize loaded game!", failure);
        Assert.False(called);
        Assert.Same(before, manager.company);
        Assert.Equal(GameManagerState.Idle, manager.state);
        Assert.Equal(40, mission.experience);
        string aside = Assert.Single(Aside(world));
        Assert.Equal(text, File.ReadAllText(Path.Combine(world.DataFolder, aside)));
        // The refused file was moved, not copied: the autosave slot is empty, so the same broken
        // text is not loaded again from there.
        Assert.False(File.Exists(FileOf(world, "slot_auto")));
    }

    [Fact]
    public void PlatformsAndTopicsTheCatalogueLacksAreDroppedAndReportedAndTheWeeksRunOn()
    {
        using var world = new TestWorld();
        // The retire date in year 260 lies far beyond the weeks run below, so the platform is not
        // withdrawn while the test proceeds.
        var pc = new PlatformType { id = "PC", name = "PC", published = new Date(1, 1, 1), platformRetireDate = new Date(260, 12, 4) };
        world.Platforms.earlyPlatforms.Add(pc);
        var save = JObject.Parse(SmallSave());
        save["company"]["licencedPlatforms"] = JArray.Parse("[{\"id\":\"PC\"},{\"id\":\"Vanished 3000\"}]");
        save["company"]["availablePlatforms"] = JArray.Parse("[{\"id\":\"Gone Box\"}]");
        save["company"]["topics"] = JArray.Parse("[{\"id\":\"Lost Topic\"}]");
        using var log = PlatformLog.BeginCapture();
        string failure = ReloadAuto(world, save);

        Assert.Null(failure);
        var company = world.GameManager.company;
        Assert.Equal(new[] { pc }, company.licencedPlatforms);
        Assert.Empty(company.availablePlatforms);
        Assert.Empty(company.topics);
        // Missing platforms of both lists are named together in one log line, while topics get a
        // line of their own.
        Assert.Contains(log.Entries, entry => entry.Line.Contains("Vanished 3000") && entry.Line.Contains("Gone Box"));
        Assert.Contains(log.Entries, entry => entry.Line.Contains("Lost Topic"));
        // Running a few weeks shows that the dropped entries left nothing behind in the lists that
        // the weekly work would trip over.
        for (int week = 0; week < 3; week++) world.General.proceedOneWeek(company);
    }

    // The file names a catalogue platform or topic by id alone, so the values the check may refuse are those of an own
    // console, written whole; the catalogue's objects are the game's own, whatever they hold.
    [Fact]
    public void AnOwnConsoleIsCheckedAsTheSaveHoldsItAndCatalogueEntriesNamedByIdAreNot()
    {
        using var world = new TestWorld();
        // The catalogue platform and the topic below both hold NaN on purpose. The save names them
        // only by id, so the load must succeed in spite of it, and the company gets the
        // catalogue's entries.
        var pc = new PlatformType { id = "PC", name = "PC", published = new Date(1, 1, 1), platformRetireDate = new Date(260, 12, 4), unitsSold = double.NaN };
        world.Platforms.earlyPlatforms.Add(pc);
        var topic = new TopicType { id = "Space", name = "Space", genreWeightings = new GenreWeightings(double.NaN, 1, 1, 1, 1, 1) };
        world.Topics.topics.Add(topic);
        var save = JObject.Parse(SmallSave());
        save["company"]["licencedPlatforms"] = JArray.Parse("[{\"id\":\"PC\"}]");
        save["company"]["topics"] = new JArray(new JObject { ["id"] = topic.id });
        string failure;
        using (PlatformLog.BeginCapture()) failure = ReloadAuto(world, save);
        Assert.Null(failure);
        Assert.Equal((pc, topic), (world.GameManager.company.licencedPlatforms.Single(), world.GameManager.company.topics.Single()));

        // The own console comes second in the list, after the PC, so the message must name index
        // 1. That its NaN is refused while the PC's is not shows that the check looks at what the
        // save itself holds.
        save["company"]["licencedPlatforms"] = JArray.Parse("[{\"id\":\"PC\"},{\"id\":\"Own Box\",\"name\":\"Own Box\",\"isCustom\":true,\"unitsSold\":\"NaN\"}]");
        using (PlatformLog.BeginCapture()) failure = ReloadAuto(world, save);
        Assert.Contains("save.company.licencedPlatforms[1].unitsSold is NaN", failure);
    }

    /// <summary>
    /// The same check guards saving: a spoiled game must fail to save, run the failure callback and
    /// leave the earlier file as it was. Some cases repeat with writing in the background, where
    /// the outcome may only be known after the writes are flushed.
    /// </summary>
    [Theory]
    [InlineData("cash", "save.company.cash is NaN", false)]
    [InlineData("sales", "save.company.gameLog[0].salesLog[1] is -Infinity", false)]
    [InlineData("state", "save.state is 99, which GameManagerState does not define", false)]
    [InlineData("cash", "save.company.cash is NaN", true)]
    [InlineData("state", "save.state is 99, which GameManagerState does not define", true)]
    public void AGameHoldingAValueNoLoadWouldTakeIsNotSavedOverTheLastGoodSave(string spoil, string named, bool inBackground)
    {
        using var world = new TestWorld(writesInBackground: inBackground);
        var manager = world.GameManager;
        var game = world.NewGame();
        game.salesCashLog.AddRange(new[] { 1.0, 2.0 });
        manager.company.gameLog.Add(game);
        using (PlatformLog.BeginCapture())
        {
            manager.autoSave();
            world.DataStore.flushWrites();
        }
        string good = File.ReadAllText(FileOf(world, "slot_auto"));

        if (spoil == "cash") manager.company.cash = double.NaN;
        // The message expected for this case says salesLog[1], the name used in the save, although
        // the field in the game is salesCashLog.
        if (spoil == "sales") game.salesCashLog[1] = double.NegativeInfinity;
        if (spoil == "state") manager.state = (GameManagerState)99;
        bool failed = false;
        using var log = PlatformLog.BeginCapture();
        manager.save("auto", null, () => failed = true);
        // Flushing comes before the assertions because a background write could still be under
        // way; without it the file might be compared too early and a wrong overwrite missed.
        world.DataStore.flushWrites();

        Assert.True(failed);
        Assert.Equal(good, File.ReadAllText(FileOf(world, "slot_auto")));
        Assert.Contains(log.Entries, entry => entry.Line.Contains(named));
    }

    [Theory]
    [InlineData("genre", "Action", "Nope", "has the genre 'Nope', which this version does not have")]
    [InlineData("secondGenre", null, "Nada", "has the second genre 'Nada', which this version does not have")]
    public void AGameNamingAGenreThisVersionLacksIsRefusedWithTheGenreNamed(string field, string kept, string unknown, string reported)
    {
        using var world = new TestWorld();
        var manager = world.GameManager;
        var game = world.NewGame();
        game.title = "Lost Genre";
        game.genre = world.GameGenre.Action;
        manager.company.gameLog.Add(game);
        using (PlatformLog.BeginCapture()) manager.autoSave();
        var save = JObject.Parse(File.ReadAllText(FileOf(world, "slot_auto")));
        // Confirms what the save wrote in this field before it is changed. Setting a misnamed
        // field on a JObject would simply add it, and the load would then be tested with the wrong
        // data.
        Assert.Equal(kept, (string)save["company"]["gameLog"][0][field]);
        save["company"]["gameLog"][0][field] = unknown;
        var before = manager.company;
        string failure;
        using (PlatformLog.BeginCapture()) failure = ReloadAuto(world, save);

        // The message gives the title of the game as well as the unknown genre, so the player can
        // tell which entry is meant. Unlike a lost topic, a lost genre refuses the whole save.
        Assert.Contains("The game 'Lost Genre' of the save " + reported, failure);
        Assert.Same(before, manager.company);
        Assert.Single(Aside(world));
    }

    /// <summary>
    /// Three kinds of gap are covered: a null json removes the field, the text "null" stores a JSON
    /// null, and the last case has a null entry inside a list. The first two must load as lists
    /// that are not null, and the third must lose its null entry.
    /// </summary>
    [Theory]
    [InlineData("cashLog", "null")]
    [InlineData("licencedPlatforms", null)]
    [InlineData("availablePlatforms", "null")]
    [InlineData("topics", null)]
    [InlineData("cashLog", "[null, {\"amount\": 5, \"label\": \"x\"}]")]
    public void AMissingOrNullListOfTheCompanyLoadsEmptyAndTheWeeksAndSavesRunOn(string field, string json)
    {
        using var world = new TestWorld();
        var save = JObject.Parse(SmallSave());
        if (json == null) ((JObject)save["company"]).Remove(field);
        else save["company"][field] = JToken.Parse(json);
        using var log = PlatformLog.BeginCapture();
        string failure = ReloadAuto(world, save);

        Assert.Null(failure);
        var company = world.GameManager.company;
        Assert.Equal("Small Works", company.name);
        Assert.NotNull(company.cashLog);
        Assert.DoesNotContain(null, company.cashLog);
        Assert.NotNull(company.licencedPlatforms);
        Assert.NotNull(company.availablePlatforms);
        Assert.NotNull(company.topics);
        // Weekly work and a save follow, because a list left null could pass the load and fail
        // only when it is next used.
        for (int week = 0; week < 3; week++) world.General.proceedOneWeek(company);
        bool failed = false;
        world.GameManager.save("auto", null, () => failed = true);
        Assert.False(failed);
    }

    [Fact]
    public void NullSalesMarkersReadAsNoneAndAreSetAgain()
    {
        var save = JObject.Parse(SmallSave());
        save["company"]["flags"]["saleFlags"]["flags"] = JValue.CreateNull();
        var record = RecordJson.Deserialize<SaveData>(save.ToString());
        var markers = record.company.flags.saleFlags;
        // Reading leaves the inner flags null instead of filling them in, so the indexer has to
        // cope: a read gives false, and a write must create the storage first, or setting the
        // marker would throw.
        Assert.Null(markers.flags);

        Assert.False(markers["1M"]);
        markers["1M"] = true;
        Assert.True(markers["1M"]);
    }

    /// <summary>
    /// One known id stands beside an unknown one, to show that only the unknown one is dropped.
    /// Engine parts, completed research and features each get their own warning, which names the
    /// ids left out.
    /// </summary>
    [Fact]
    public void ResearchAndEnginePartIdsThisVersionLacksAreDroppedAndNamed()
    {
        using var world = new TestWorld();
        var known = new ResearchItem { id = "Known Part", type = "engine" };
        world.Research.allItems.Add(known);
        var save = JObject.Parse(SmallSave());
        save["company"]["engineParts"] = JArray.Parse("[\"Known Part\", \"Gone Part\"]");
        save["company"]["researchCompleted"] = JArray.Parse("[\"Gone Research\"]");
        save["company"]["features"] = JArray.Parse("[{\"id\": \"Gone Feature\", \"experience\": 3}]");
        using var log = PlatformLog.BeginCapture();
        string failure = ReloadAuto(world, save);

        Assert.Null(failure);
        var company = world.GameManager.company;
        Assert.Equal(new[] { known }, company.engineParts);
        Assert.Empty(company.researchCompleted);
        Assert.Empty(company.features);
        foreach (var id in new[] { "engine parts this version does not have; they were left out: Gone Part.",
                     "completed research this version does not have; they were left out: Gone Research.",
                     "features this version does not have; they were left out: Gone Feature." })
            Assert.Contains(log.Entries, entry => entry.Severity == LogSeverity.Warning && entry.Line.Contains(id));
    }

    [Fact]
    public void ASaveHoldingMoreThanAGameMakesIsRefusedBeforeOrAfterReadingWithTheBoundNamed()
    {
        var games = JObject.Parse(SmallSave());
        // One game above the bound of 2000. The entries are empty objects, so only their number
        // can be the reason for the refusal. SaveCheck.Problem is called directly on the record
        // here and returns the message, or null when it finds nothing.
        games["company"]["gameLog"] = new JArray(Enumerable.Range(0, SaveRanges.MaxGames + 1).Select(_ => new JObject()));
        var record = RecordJson.Deserialize<SaveData>(games.ToString(Newtonsoft.Json.Formatting.None));
        Assert.Equal("The value save.company.gameLog holds 2001 entries, more than a game makes (at most 2000).",
            SaveCheck.Problem(record, GameManager.VERSION, out _));
        // The same save with an empty list passes, which ties the refusal above to the count
        // alone.
        games["company"]["gameLog"] = new JArray();
        Assert.Null(SaveCheck.Problem(RecordJson.Deserialize<SaveData>(games.ToString()), GameManager.VERSION, out _));

        using var world = new TestWorld();
        var huge = JObject.Parse(SmallSave());
        // The name alone has as many characters as a whole save may have, so with the rest of the
        // JSON around it the text is over the limit of 16000000.
        huge["company"]["name"] = new string('x', SaveCheck.MaxSaveCharacters);
        string failure;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        using (PlatformLog.BeginCapture()) failure = ReloadAuto(world, huge);
        Assert.Contains("more than any game makes (at most 16000000)", failure);
        // The time limit shows that an oversized text is turned away quickly. The clock also
        // covers writing the file, so 5 seconds is a generous bound and not a measure of the check
        // itself.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), "the refusal took " + clock.Elapsed);
        Assert.Single(Aside(world));
    }

    /// <summary>
    /// Only the null entry is replaced, by the key of the default OK button; the text "Yes" beside
    /// it stays, and so does the order of the buttons.
    /// </summary>
    [Fact]
    public void AnActiveMessageWithoutAButtonTextGetsTheOkKeyInItsPlace()
    {
        using var world = new TestWorld();
        var save = JObject.Parse(SmallSave());
        save["company"]["activeNotifications"] = JArray.Parse("[{\"header\": \"Hello\", \"text\": \"x\", \"buttonText\": [\"Yes\", null]}]");
        string failure;
        using (PlatformLog.BeginCapture()) failure = ReloadAuto(world, save);

        Assert.Null(failure);
        var message = Assert.Single(world.GameManager.company.activeNotifications);
        Assert.Equal(new[] { "Yes", Notification.tagDefaultButtonOK }, message.buttonText);
    }

    /// <summary>
    /// The summary and the game are separate files. A bad summary gives a save entry without a
    /// slot, but whether there is a game to continue is decided by the game file, which is intact
    /// here.
    /// </summary>
    [Theory]
    [InlineData("fans", -5, "summary.fans is -5, outside")]
    [InlineData("level", -1, "summary.level is -1, outside")]
    [InlineData("currentWeek", -3, "summary.currentWeek is -3, outside")]
    public void ASummaryWithANegativeCountIsKeptAsideAndTheGameFileStillDecides(string field, int value, string reported)
    {
        using var world = new TestWorld();
        var manager = world.GameManager;
        using (PlatformLog.BeginCapture()) manager.autoSave();
        var summary = JObject.Parse(File.ReadAllText(FileOf(world, "auto")));
        summary[field] = value;
        File.WriteAllText(FileOf(world, "auto"), summary.ToString());
        // The autosave has just put the good summary into the cache. Without clearing it, the
        // edited file would not be read and the negative value would go unnoticed.
        world.DataStore.localSt.dataCache.Clear();

        using var log = PlatformLog.BeginCapture();
        Assert.Null(manager.getSaveGame().slot);
        Assert.Contains(log.Entries, entry => entry.Line.Contains(reported));
        Assert.True(manager.hasGameToContinue());
    }

    [Theory]
    [InlineData("range", "save.company.staff[0].efficiency is -1E+308")]
    [InlineData("nan", "save.company.cash is NaN")]
    public void ARefusedAutosaveTellsThePlayerOnceInTheirLanguageAndKeepsTheLastGoodSave(string spoil, string named)
    {
        using var world = new TestWorld();
        var manager = world.GameManager;
        var company = manager.company;
        using (PlatformLog.BeginCapture()) manager.autoSave();
        string good = File.ReadAllText(FileOf(world, "slot_auto"));
        // An efficiency far below its range of 0 to 1, or a cash of NaN: both are values that the
        // save check refuses, one by range and one as not a number.
        if (spoil == "range") company.staff[0].efficiency = -1e308;
        else company.cash = double.NaN;

        string text = Cartridge.Tests.UI.NumberTextTests.In(Kestrune.Common.Localisation.ExtendedSystemLanguage.Chinese, () =>
        {
            using (PlatformLog.BeginCapture())
            {
                // Two refused saves in a row must give a single notification, otherwise every
                // autosave would add another one while the value stays bad. It is read inside the
                // callback, while Chinese is the language set.
                manager.autoSave();
                manager.autoSave();
            }
            var warning = Assert.Single(company.notifications);
            Assert.Equal("警告", warning.header);
            Assert.True(warning.isMandatory);
            return warning.text;
        });

        Assert.StartsWith("游戏没有在存档", text);
        Assert.Contains(named, text);
        Assert.Equal(good, File.ReadAllText(FileOf(world, "slot_auto")));
        // Told again only after a save worked in between.
        company.notifications.Clear();
        // Both values are made valid again, so the next autosave succeeds and ends the silence.
        // The NaN set after it is then reported afresh, and the cleared list holds exactly one
        // notification.
        if (spoil == "range") company.staff[0].efficiency = 1;
        else company.cash = 5;
        using (PlatformLog.BeginCapture()) manager.autoSave();
        company.cash = double.NaN;
        using (PlatformLog.BeginCapture()) manager.autoSave();
        Assert.Single(company.notifications);
    }

    /// <summary>
    /// Tests both sides of the bound. At MaxDraws the random numbers are replayed in full, the
    /// count is kept and the check finds no problem; at MaxDraws + 1 the check refuses the save and
    /// names the bound.
    /// </summary>
    [Fact]
    public void TheLargestDrawCountAllowedIsReplayedAndOneMoreIsRefused()
    {
        var company = new Company();
        company.ReseedRandom(5, SaveCheck.MaxDraws);
        Assert.Equal(SaveCheck.MaxDraws, company.randomCalled);
        Assert.Null(SaveCheck.Problem(RecordJson.Deserialize<SaveData>(SmallSave("company.randomCalled", SaveCheck.MaxDraws)), GameManager.VERSION, out _));
        Assert.Contains(SaveCheck.MaxDraws.ToString(CultureInfo.InvariantCulture),
            SaveCheck.Problem(RecordJson.Deserialize<SaveData>(SmallSave("company.randomCalled", SaveCheck.MaxDraws + 1)), GameManager.VERSION, out _));
    }
}
