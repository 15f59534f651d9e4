/*
 * Checks what a company learns about combos, platforms, topics and trainings, and how part of it
 * is carried along as the player's own knowledge. Knowledge records most findings both in the
 * company and in PlayerKnowledge, adding an entry once and updating it later, and turns them into
 * ratings and hints for display. The carried part is written to its own slot when the game is
 * saved and is read back by loadPlayerKnowledge. Tests that pass no company to a call set
 * GameManager.company first.
 */
using Cartridge.Core.Model;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Core;
using Newtonsoft.Json.Linq;
using Xunit;

namespace Cartridge.Tests.Rules;

[Collection(GameWorldCollection.Name)]
public class KnowledgeTests
{
    /// <summary>
    /// The factor is rounded to tenths before it is rated, and a half goes to the even digit: 0.85
    /// falls to 0.8 while 0.75 rises to 0.8, so both are Okay, and 0.65 falls to 0.6.
    /// </summary>
    [Theory]
    [InlineData(0.95, ComboRating.Great)]
    [InlineData(0.85, ComboRating.Okay)]
    [InlineData(0.75, ComboRating.Okay)]
    [InlineData(0.65, ComboRating.Terrible)]
    [InlineData(0.9, ComboRating.Good)]
    [InlineData(0.7, ComboRating.Bad)]
    public void CombosRateTheFactorRoundedToTenthsHalvesToEven(double factor, ComboRating expected) =>
        Assert.Equal(expected, Knowledge.GetComboRating(factor));

    /// <summary>
    /// The flag chooses between words and signs. A weighting with no wording, such as 0.45, gives
    /// an empty string and not null.
    /// </summary>
    [Theory]
    [InlineData(0.55, true, "not at all important")]
    [InlineData(0.45, true, "")]
    [InlineData(1.05, true, "very important")]
    [InlineData(0.8, false, "-")]
    [InlineData(0.9, false, "++")]
    public void AreaWeightingsReadAsImportance(double weighting, bool verbose, string expected) =>
        Assert.Equal(expected, Knowledge.getMissionWeightingDisplayText(weighting, verbose));

    /// <summary>
    /// Makes a new TopicType on each call, so the lookups in these tests can match only by the
    /// topic's id.
    /// </summary>
    private static Game Game(TestWorld world, string topic, GameGenreType genre, GameGenreType second = null)
    {
        var game = world.NewGame();
        game.topic = new TopicType { id = topic };
        game.genre = genre;
        game.secondGenre = second;
        return game;
    }

    [Fact]
    public void ASingleGenreGameIsKnownFromATwoGenreEntryAndCombosAreRecordedOnceInBothStores()
    {
        using var world = new TestWorld();
        var knowledge = world.Resolve<Knowledge>();
        var genres = world.GameGenre;
        var company = world.Company;
        // Recorded with two genres, the combo also answers for its first genre alone, but not for
        // another second genre or another topic.
        knowledge.setComboKnowledge(company, Game(world, "space", genres.RPG, genres.Action));
        Assert.True(knowledge.hasComboKnowledge(company, Game(world, "space", genres.RPG)));
        Assert.False(knowledge.hasComboKnowledge(company, Game(world, "space", genres.RPG, genres.Casual)));
        Assert.False(knowledge.hasComboKnowledge(company, Game(world, "pirates", genres.RPG)));

        knowledge.setComboKnowledge(company, Game(world, "space", genres.RPG, genres.Action));
        // The entry goes to the company and to the player, and the repeated call adds to neither.
        Assert.Single(company.knowledge.combos);
        Assert.Single(knowledge.PlayerKnowledge.combos);
        Assert.True(knowledge.isPlayerKnowledgeAvailable());
    }

    [Fact]
    public void AfterUsingTheCarriedKnowledgeAComboIsAddedOnceAndShowsInBoth()
    {
        using var world = new TestWorld();
        var knowledge = world.Resolve<Knowledge>();
        var company = world.Company;
        Assert.False(knowledge.isPlayerKnowledgeAvailable());
        // From here on the company and the player hold one and the same object, so adding the
        // combo once for each of them would list it twice.
        knowledge.usePlayerKnowledge(company);
        knowledge.setComboKnowledge(company, Game(world, "space", world.GameGenre.Strategy));
        Assert.Same(knowledge.PlayerKnowledge, company.knowledge);
        Assert.Single(knowledge.PlayerKnowledge.combos);
    }

    [Fact]
    public void APlatformGenreRecordedTwiceKeepsOneEntryAndItsHintsNameOnlyWhatIsKnown()
    {
        using var world = new TestWorld();
        var knowledge = world.Resolve<Knowledge>();
        var genres = world.GameGenre;
        var company = world.Company;
        var platform = new PlatformType { id = "PC", genreWeightings = new GenreWeightings(new List<double> { 1.0, 0.9, 0.8, 1.0, 1.0, 0.7 }) };
        // Null means that nothing is known of the platform. Once something is, the result has all
        // genres as keys, with null for those still unknown.
        Assert.Null(knowledge.getPlatformGenreHintHtml(company, platform));

        knowledge.setPlatformGenreWeightingKnowledge(company, platform, genres.Action);
        // The weighting changes between the two calls, so the second has to bring the existing
        // entry up to date: it reads 0.9 and no second entry appears.
        platform.genreWeightings[0] = 0.9;
        knowledge.setPlatformGenreWeightingKnowledge(company, platform, genres.Action);
        var entry = Assert.Single(company.knowledge.platformKnowledge);
        Assert.Equal(0.9, entry.genreWeightings[0]);
        Assert.True(knowledge.hasPlatformGenreWeightingKnowledge(company, platform, genres.Action));
        Assert.False(knowledge.hasPlatformGenreWeightingKnowledge(company, platform, genres.RPG));

        var hints = knowledge.getPlatformGenreHintHtml(company, platform);
        Assert.Equal(genres.getAll().Select(g => g.id), hints.Keys.Select(g => g.id));
        Assert.Equal("++", hints.Values.First());
        // Action, the first genre, shows its 0.9 as ++; the other five stay null although the
        // platform has weightings for them.
        Assert.Equal(5, hints.Values.Count(v => v == null));
    }

    [Fact]
    public void AKnownTrainingListsItsSkillsStrongestFirst()
    {
        using var world = new TestWorld();
        var knowledge = world.Resolve<Knowledge>();
        // setTrainingKnowledge takes no company and uses the one held by GameManager, so it has to
        // be set first.
        world.GameManager.company = world.Company;
        var training = new ResearchItem { id = "workshop", tF = 0.2, dF = 1.0, rF = 0, sF = 0.5 };
        Assert.Null(knowledge.getTrainingKnowledgeHtml(training));
        knowledge.setTrainingKnowledge(training);
        knowledge.setTrainingKnowledge(training);
        Assert.Single(world.Company.knowledge.trainingKnowledge);
        var rows = knowledge.getTrainingKnowledgeHtml(training);
        // Rows run from the strongest skill, dF at 1.0, down to rF at 0, which is listed but gets
        // no sign.
        Assert.Equal(new[] { ("dF", "+++"), ("sF", "++"), ("tF", "+"), ("rF", (string)null) }, rows.Select(r => (r.key, r.value)));
        // Unlike combos, trainings stay with the company and are not carried over to the player.
        Assert.Null(knowledge.PlayerKnowledge.trainingKnowledge);
    }

    [Fact]
    public void TheCarriedKnowledgeIsWrittenToItsSlotWithEverySaveAndReadBack()
    {
        using var world = new TestWorld();
        var knowledge = world.Resolve<Knowledge>();
        world.GameManager.company = world.Company;
        // The weighting for mature is the third in the list, 0.9, which is why index 2 is checked
        // after the reload.
        knowledge.setTopicAudienceWeightingKnowledge(world.Company, new TopicType { id = "space", audienceWeightings = new AudienceWeightings(new List<double> { 0.7, 1.0, 0.9 }) }, "mature");
        bool saved = false;
        // In this world the callbacks have run by the time save and loadSlotAsync return, so the
        // results are checked without waiting.
        world.GameManager.save("1", () => saved = true);
        Assert.True(saved);
        string text = null;
        world.DataStore.loadSlotAsync(Knowledge.Slot, read => text = read);
        var json = JObject.Parse(text);
        // Just a topic was recorded, yet the other names are present, so kinds with nothing in
        // them are written too.
        Assert.Equal(new[] { "combos", "missionWeightings", "platformKnowledge", "topicKnowledge", "trainingKnowledge" }, json.Properties().Select(p => p.Name));
        Assert.DoesNotContain("\n", text);

        var fresh = new Knowledge();
        // Fills the private field by its name, since this Knowledge is made with new and not
        // resolved from the world. If the field is renamed, GetField returns null and the test
        // fails here.
        typeof(Knowledge).GetField("_dataStore", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance).SetValue(fresh, world.DataStore);
        bool loaded = false;
        fresh.loadPlayerKnowledge(() => loaded = true);
        Assert.True(loaded);
        Assert.Equal(0.9, Assert.Single(fresh.PlayerKnowledge.topicKnowledge).audienceWeightings[2]);
    }

    [Fact]
    public void ADamagedSlotIsLoggedAndTheKnowledgeHeldIsKept()
    {
        using var world = new TestWorld();
        using var log = Kestrune.Common.Logging.PlatformLog.BeginCapture();
        var knowledge = world.Resolve<Knowledge>();
        knowledge.setComboTopicGenreWeightingKnowledgeTo(world.Company, new TopicType { id = "space" }, world.GameGenre.RPG);
        // The text breaks off inside the array, so the slot can be read but not parsed.
        world.DataStore.saveToSlotAsync(Knowledge.Slot, "{\"combos\": [ broken", null, null);
        bool called = false;
        knowledge.loadPlayerKnowledge(() => called = true);
        // The callback runs after a failure too, so a caller waiting for it can go on, and the
        // combo already held in memory is kept.
        Assert.True(called);
        Assert.Single(knowledge.PlayerKnowledge.combos);
        Assert.Contains(log.Entries, e => e.Line.Contains("Could not load already gained knowledge. e: "));
    }
}
