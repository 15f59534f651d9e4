/*
 * Checks the arithmetic on genres and the weighting lists behind it. GameGenre finds a genre's
 * position by its id and reads that position in a GenreWeightings, counting the first of two
 * genres twice. The weighting types keep two lists side by side, the values and whether each was
 * set, and grow them when a later index is written. In JSON a weighting can be a bare array, read
 * through GenreWeightingsConverter, or an object with both lists when no converter is used.
 */
using Cartridge.Core.Saves;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Serialization;
using Cartridge.Tests.Core;
using Newtonsoft.Json;
using Xunit;

namespace Cartridge.Tests.Rules;

public class GenreTests
{
    private static readonly GameGenre Genres = new();

    /// <summary>
    /// The formula is (2 × first + second) / 3, so order matters. With Action at 1.8, the 4/3 for
    /// Action then Adventure puts Adventure at 0.4, and the other way round gives (0.8 + 1.8) / 3 =
    /// 2.6 / 3. A lone genre gives its own ratio.
    /// </summary>
    [Theory]
    [InlineData("Action", null, 1.8)]
    [InlineData("Casual", null, 0.5)]
    [InlineData("Action", "Adventure", 4.0 / 3)]
    [InlineData("Adventure", "Action", 2.6 / 3)]
    public void GoldenRatiosCountTheFirstGenreTwice(string genre, string second, double expected) =>
        Assert.Equal(expected, Genres.getGoldenRatio(ById(genre), second == null ? null : ById(second)), 12);

    [Fact]
    public void WeightingsAreReadByGenreIndexAndPadWithZero()
    {
        // Positions follow the order of getAll: RPG is 2 and Casual 5, so the pair reads 0.8 twice
        // and 1 once, and Strategy alone reads position 4.
        var w = new GenreWeightings(1, 0.9, 0.8, 0.7, 0.6, 1);
        Assert.Equal((1 + 0.8 + 0.8) / 3, Genres.getGenreWeighting(w, Genres.RPG, Genres.Casual), 12);
        Assert.Equal(0.6, Genres.getGenreWeighting(w, Genres.Strategy, null));
        // Missing weightings count as a neutral 1, unlike a list that is too short, which gives 0
        // past its end.
        Assert.Equal(1, Genres.getGenreWeighting(null, Genres.RPG, null));

        var shortOne = (GenreWeightings)JsonConvert.DeserializeObject("[1, 1, 0.7]", typeof(GenreWeightings), new GenreWeightingsConverter());
        Assert.Equal(0.7, Genres.getGenreWeighting(shortOne, Genres.RPG, null));
        Assert.Equal(0, Genres.getGenreWeighting(shortOne, Genres.Simulation, null));
        Assert.Equal(0, Genres.getGenreWeighting(shortOne, Genres.Casual, null));
        Assert.True(shortOne.IsInitialized(2));
    }

    [Fact]
    public void GenresAreKnownByIdAndAStrangerRaises()
    {
        // The id alone decides; a different name does no harm.
        Assert.Equal(4, Genres.getIndexOf(new GameGenreType { id = "Strategy", name = "something else" }));
        Assert.Equal(-1, Genres.getIndexOf(new GameGenreType { id = "Puzzle" }));
        var puzzle = new GameGenreType { id = "Puzzle" };
        Assert.StartsWith("unknown genre: ", Assert.Throws<ArgumentException>(() => Genres.getGoldenRatio(puzzle, null)).Message);
        // Assert.Throws wants exactly this type, so even a subclass such as
        // ArgumentOutOfRangeException would fail the test.
        Assert.Throws<ArgumentException>(() => Genres.getGenreWeighting(new GenreWeightings(), puzzle, null));
        Assert.Equal(new[] { "Action", "Adventure", "RPG", "Simulation", "Strategy", "Casual" }, Genres.getAll().Select(g => g.id));
        // Each call builds a new collection, so sorting or adding to one result leaves the next
        // one alone.
        Assert.NotSame(Genres.getAll(), Genres.getAll());
        Assert.Throws<NotImplementedException>(() => Genres.Action.save());
    }

    [Fact]
    public void SettingPastTheEndPadsWithUnsetZerosAndANegativeKeyRaises()
    {
        var w = new AudienceWeightings();
        // Writing index 4 of an empty weighting grows both lists to five entries. isInit is what
        // tells a padded 0 from a 0 that was set.
        w[4] = 0.5;
        Assert.Equal(new[] { 0, 0, 0, 0, 0.5 }, w.weights);
        Assert.Equal(new[] { false, false, false, false, true }, w.isInit);
        Assert.False(w.IsInitialized(2));
        Assert.False(w.IsInitialized(7));
        Assert.Equal(0, w[7]);
        Assert.Equal(0.5, w.sum());
        Assert.Throws<ArgumentOutOfRangeException>(() => w[-1] = 1);
    }

    [Fact]
    public void WrittenWithoutTheConverterAWeightingIsItsTwoListsAndReadsBackTheSame()
    {
        var w = new GenreWeightings();
        w[1] = 0.75;
        string json = RecordJson.Serialize(w);
        Assert.Equal("{\"weights\":[0.0,0.75],\"isInit\":[false,true]}", json);
        var back = RecordJson.Deserialize<GenreWeightings>(json);
        Assert.Equal(w.weights, back.weights);
        Assert.Equal(w.isInit, back.isInit);
        Assert.Throws<NotImplementedException>(() => JsonConvert.SerializeObject(w, new GenreWeightingsConverter { }.AsWriter()));
    }

    private static GameGenreType ById(string id) => Genres.getAll().Single(g => g.id == id);
}

internal static class ConverterTestExtensions
{
    // The converter says it cannot write; forcing it shows what a write would do.
    public static JsonConverter AsWriter(this JsonConverter converter) => new ForcedWriter(converter);

    /// <summary>
    /// CanWrite is not overridden and is true by default, so Json.NET calls WriteJson here and the
    /// call reaches the inner converter. Used directly, a converter whose CanWrite is false would
    /// be passed over in favour of the default writing.
    /// </summary>
    private sealed class ForcedWriter(JsonConverter inner) : JsonConverter
    {
        public override bool CanConvert(Type objectType) => inner.CanConvert(objectType);
        public override object ReadJson(JsonReader reader, Type objectType, object existingValue, JsonSerializer serializer) =>
            inner.ReadJson(reader, objectType, existingValue, serializer);
        public override void WriteJson(JsonWriter writer, object value, JsonSerializer serializer) => inner.WriteJson(writer, value, serializer);
    }
}
