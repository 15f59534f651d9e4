/*
 * Checks how the balancing texts for research, training and platforms become catalogues, and how
 * bad input is reported. A test starts a game up to the splash screen, swaps in its own texts,
 * runs LoadBalancingData and then reads the controller's catalogues and the game's list of
 * problems. The rule behind most cases is that damage stays local: a bad value costs that value, a
 * bad entry that entry, and an unreadable text its own catalogue. The converters for dates and
 * weightings are tested directly, without a game.
 */
using Cartridge.Core.Saves;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Serialization;
using Cartridge.Tests.Common;
using Kestrune.Engine.Resources;
using Newtonsoft.Json;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>
/// xUnit does not run the classes of one collection beside each other, and the read-ahead used
/// below is reached through static calls.
/// </summary>
[Collection(SerialCollection.Name)]
public class BalancingDataTests
{
    private const string Platforms = "{\"earlyPlatforms\":[{\"id\":\"PC\",\"name\":\"PC\"}],\"laterPlatforms\":[{\"id\":\"G64\"}]}";
    private const string ResearchText = "{\"CustomEngine\":{\"id\":\"Custom Engine\"},\"MMO\":{\"id\":\"MMO\"}}";

    /// <summary>
    /// The texts must be replaced after the splash screen is reached and before the test calls
    /// LoadBalancingData, which reads them from the config. The caller disposes the returned game.
    /// </summary>
    private static StartedGame StartWith(string research, string training, string platforms)
    {
        var game = new StartedGame();
        game.RunUntilState(GameStateSplashScreen.staticStateName);
        var config = game.Controller.gameConfig;
        config.balancingResearch = Text(research);
        config.balancingTraining = Text(training);
        config.balancingPlatforms = Text(platforms);
        return game;
    }

    /// <summary>
    /// Null gives no asset at all and "" gives an asset with no text; the loader reports the two
    /// differently.
    /// </summary>
    private static TextAsset Text(string text) => text == null ? null : new TextAsset("balancing", text, System.Text.Encoding.UTF8.GetBytes(text));

    [Fact]
    public void ReadTextsFillTheirCatalogues()
    {
        using var game = StartWith(ResearchText, "{}", Platforms);
        game.Controller.LoadBalancingData();

        Assert.Equal("Custom Engine", game.Controller.research.CustomEngine.id);
        Assert.Equal("MMO", game.Controller.research.MMO.id);
        Assert.Equal(new[] { "PC" }, game.Controller.platforms.earlyPlatforms.Select(p => p.id));
        Assert.Equal(new[] { "G64" }, game.Controller.platforms.laterPlatforms.Select(p => p.id));
        // Start-up may report other problems, so only lines about balancing texts are ruled out.
        Assert.DoesNotContain(game.Problems, line => line.Contains("balancing text"));
    }

    /// <summary>
    /// Three ways to get no catalogue: a text that breaks off, one that is not JSON, and the JSON
    /// literal null, which parses without error but yields no object.
    /// </summary>
    [Theory]
    [InlineData("{\"CustomEngine\":{\"id\":", "Unexpected end")]
    [InlineData("not json", "Unexpected character")]
    [InlineData("null", "holds no data")]
    public void ABrokenTextIsReportedByNameAndLeavesOnlyItsCatalogueEmpty(string research, string reason)
    {
        using var game = StartWith(research, "{}", Platforms);
        game.Controller.LoadBalancingData();
        // The step after loading must also cope with the empty catalogue, so it runs here before
        // the checks.
        game.Controller.OnAppActivated(() => { });

        var report = Assert.Single(game.Problems, line => line.Contains("balancing text"));
        Assert.Contains("balancingResearch does not parse", report);
        Assert.Contains(reason, report);
        Assert.Contains("the research catalogue stays empty", report);
        Assert.Null(game.Controller.research.CustomEngine);
        Assert.Equal(new[] { "PC" }, game.Controller.platforms.earlyPlatforms.Select(p => p.id));
    }

    [Fact]
    public void ANumberOutsideItsRangeIsReportedByTextEntryAndKeyAndTheEntryKeepsItsOwnValue()
    {
        // Each text mixes values outside their range with good ones, so the test can see that a
        // rejected number does not take its neighbours along.
        const string research = "{\"MMO\":{\"id\":\"MMO\",\"v\":6,\"pointsCost\":-5},\"AAA\":{\"id\":\"AAA\",\"duration\":1e300,\"cost\":20}}";
        const string training = "{\"boostL1\":{\"id\":\"boostL1\",\"maxP\":-1,\"basePoints\":12}}";
        const string platforms = "{\"earlyPlatforms\":[{\"id\":\"PC\",\"techLevel\":99,\"developmentCosts\":5000}],\"laterPlatforms\":[]}";
        using var game = StartWith(research, training, platforms);
        game.Controller.LoadBalancingData();

        var reports = game.Problems.Where(line => line.Contains("outside")).ToList();
        Assert.Equal(4, reports.Count);
        Assert.Contains(reports, line => line.Contains("'pointsCost' of 'the balancing text balancingResearch MMO' is -5, outside 0 to 100000"));
        Assert.Contains(reports, line => line.Contains("'duration' of 'the balancing text balancingResearch AAA' is 1E+300"));
        Assert.Contains(reports, line => line.Contains("'maxP' of 'the balancing text balancingTraining boostL1' is -1"));
        // Platforms sit in a list and are named by position and id; research and training entries
        // are named by their key.
        Assert.Contains(reports, line => line.Contains("'techLevel' of 'the balancing text balancingPlatforms earlyPlatforms[0] 'PC'' is 99"));
        var controller = game.Controller;
        // A rejected number leaves the field as a new entry has it: null for duration, 0 for maxP,
        // the type's own default for techLevel. The good cost of 20 is kept.
        Assert.Equal((null, 20.0), (controller.research.AAA.duration, controller.research.AAA.cost));
        // With -5 rejected, the cost follows from v: 6 gives 80, the same as for an entry that has
        // v 6 and no pointsCost.
        Assert.Equal(80, controller.research.MMO.getPointsCost());
        Assert.Equal((0.0, 12L), (controller.training.boostL1.maxP, controller.training.boostL1.basePoints));
        var pc = Assert.Single(controller.platforms.earlyPlatforms);
        Assert.Equal(5000, pc.developmentCosts);
        Assert.Equal(new PlatformType().techLevel, pc.techLevel);
    }

    [Theory]
    [InlineData(ResearchText)]
    [InlineData("{\"CustomEngine\":[1,2],\"MMO\":{\"id\":\"MMO\",\"v\":\"many\"}}")]
    [InlineData("{\"MMO\":{\"id\":\"MMO\",\"v\":6,\"pointsCost\":-5}}")]
    [InlineData("not json")]
    [InlineData("null")]
    public void ATextParsedAheadOnAWorkerFillsItsCatalogueAndIsReportedAsOneParsedInTheLoadingStep(string research)
    {
        (string Problems, string Catalogue) Load(bool ahead)
        {
            // Each call starts a game of its own, so the two loads share no catalogue and no list
            // of problems.
            using var game = StartWith(research, "{}", Platforms);
            var text = game.Controller.gameConfig.balancingResearch;
            // The text asset is also what the result is asked for by, so Begin, the loading step
            // and Take must use the same one.
            if (ahead) BalancingReadAhead.Begin<ResearchImportable>(text);
            // Start-up problems before this point are skipped, which leaves the reports of the
            // loading step to compare.
            int before = game.Problems.Count;
            game.Controller.LoadBalancingData();
            // Taken by the loading step, so it is not there a second time.
            Assert.Null(BalancingReadAhead.Take<ResearchImportable>(text));
            var catalogue = game.Controller.research;
            // The entries of two games are different objects, so they are compared as JSON text;
            // loops between objects are left out because they would make the serializer throw.
            return (string.Join("\n", game.Problems.Skip(before)), JsonConvert.SerializeObject(new[] { catalogue.CustomEngine, catalogue.MMO },
                new JsonSerializerSettings { ReferenceLoopHandling = ReferenceLoopHandling.Ignore }));
        }

        // The tuples compare both strings, so the wording and order of the reports must match as
        // well as the data.
        Assert.Equal(Load(ahead: false), Load(ahead: true));
    }

    [Fact]
    public void AnEntryOfTheWrongShapeIsReportedByTextAndPathAndTheRestIsRead()
    {
        // CustomEngine is a list where an object belongs, MMO has a word where v needs a number,
        // and AAA after them is sound.
        using var game = StartWith("{\"CustomEngine\":[1,2],\"MMO\":{\"id\":\"MMO\",\"v\":\"many\"},\"AAA\":{\"id\":\"AAA\",\"v\":6}}", "{}", Platforms);
        game.Controller.LoadBalancingData();

        var reports = game.Problems.Where(line => line.Contains("unreadable entry")).ToList();
        Assert.Equal(2, reports.Count);
        Assert.Contains(reports, line => line.Contains("balancingResearch") && line.Contains("'CustomEngine'"));
        Assert.Contains(reports, line => line.Contains("balancingResearch") && line.Contains("'MMO.v'"));
        // A wrong shape at the top of an entry loses the whole entry, while a wrong value inside
        // one loses only that field: MMO keeps its id and has no v.
        Assert.Null(game.Controller.research.CustomEngine);
        Assert.Equal("MMO", game.Controller.research.MMO.id);
        Assert.Null(game.Controller.research.MMO.v);
        Assert.Equal(80, game.Controller.research.AAA.getPointsCost());
    }

    [Fact]
    public void MissingTextsAreReportedAndTheStartGoesOn()
    {
        // Null and "" cover a text that is not set and one that is empty.
        using var game = StartWith(null, "", null);
        bool ready = false;
        game.Controller.LoadBalancingData();
        game.Controller.OnAppActivated(() => ready = true);

        Assert.True(ready);
        Assert.Contains(game.Problems, line => line.Contains("balancingResearch is not set"));
        Assert.Contains(game.Problems, line => line.Contains("balancingTraining is empty"));
        Assert.Contains(game.Problems, line => line.Contains("balancingPlatforms is not set; the platforms catalogue stays empty"));
        // The list is empty rather than null, so code that walks the platforms needs no check of
        // its own.
        Assert.Empty(game.Controller.platforms.earlyPlatforms);
    }

    [Fact]
    public void TheConvertersReadDatesAndWeightingsAsTheBalancingTextsWriteThem()
    {
        var converters = new JsonConverter[] { new DateConverter(), new GenreWeightingsConverter(), new AudienceWeightingsConverter() };
        // Weightings are plain arrays in the text; the audiences here have just two numbers and
        // are read as two.
        var record = JsonConvert.DeserializeObject<ConvertedRecord>(
            "{\"date\":\"1982/4/2\",\"genres\":[1,0.5,0,0,0.25,1],\"audiences\":[0.8,1]}", converters);

        Assert.Equal("1982/4/2", record.date.ToString());
        Assert.Equal(6, record.genres.weights.Count);
        Assert.Equal(0.25, record.genres.weights[4]);
        Assert.Equal(new[] { 0.8, 1 }, record.audiences.weights);
        // A number where the array belongs is a serialization error, but a date with two parts
        // instead of three is a FormatException, so a caller has to expect both.
        Assert.Throws<JsonSerializationException>(() => JsonConvert.DeserializeObject<ConvertedRecord>("{\"genres\":5}", converters));
        Assert.Throws<FormatException>(() => JsonConvert.DeserializeObject<ConvertedRecord>("{\"date\":\"1982/4\"}", converters));
    }

    /// <summary>
    /// The field names are the keys of the JSON above. A key may be missing, which lets each
    /// failing text carry only the value under test.
    /// </summary>
    public class ConvertedRecord
    {
        public Date date;
        public GenreWeightings genres;
        public AudienceWeightings audiences;
    }
}
