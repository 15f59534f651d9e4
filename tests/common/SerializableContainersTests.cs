/*
 * Checks how the serializable containers behave in memory and as JSON text. The dictionary tests
 * drive Scores directly and through Json.NET, where its entries travel as two parallel arrays,
 * _keys and _values. The matrix test ties the x, y indexer to the stored rows, and the resolver
 * test compares the exact JSON of a component-like object.
 */
using Kestrune.Common.Serialization;
using Newtonsoft.Json;
using Xunit;

namespace Cartridge.Tests.Common;

public class SerializableContainersTests
{
    private sealed class Scores : SerializableDictionaryBase<string, int>;

    [Fact]
    public void DictionaryWithoutEntriesAnswersWithoutCreatingOne()
    {
        var empty = new Scores();
        var count = empty.Count;
        Assert.Equal(0, count);
        Assert.False(empty.ContainsKey("a"));
        Assert.False(empty.Remove("a"));
        var contains = empty.Contains(new KeyValuePair<string, int>("a", 1));
        Assert.False(contains);
        Assert.False(empty.TryGetValue("a", out var value));
        Assert.Equal(0, value);
        Assert.Throws<KeyNotFoundException>(() => empty["a"]);
        empty.Clear();
        empty.CopyTo(new KeyValuePair<string, int>[1], 0);
        Assert.Empty(empty);
        Assert.False(empty.IsReadOnly);

        // Even after an explicit call of the callback the arrays stay null, and null arrays load
        // back as an empty dictionary.
        empty.OnBeforeSerialize();
        Assert.Equal("{\"_keys\":null,\"_values\":null}", JsonConvert.SerializeObject(empty));
        var loaded = JsonConvert.DeserializeObject<Scores>("{\"_keys\":null,\"_values\":null}");
        Assert.Empty(loaded);
    }

    [Fact]
    public void EntriesRoundTripThroughTheTwoArrays()
    {
        var scores = new Scores { ["ann"] = 3, ["bo"] = 5 };
        scores.Add(new KeyValuePair<string, int>("cy", 7));
        var json = JsonConvert.SerializeObject(scores);
        Assert.Equal("{\"_keys\":[\"ann\",\"bo\",\"cy\"],\"_values\":[3,5,7]}", json);

        var loaded = JsonConvert.DeserializeObject<Scores>(json);
        Assert.Equal(scores.OrderBy(p => p.Key), loaded.OrderBy(p => p.Key));
        Assert.Equal(new[] { "ann", "bo", "cy" }, loaded.Keys.OrderBy(k => k));
    }

    [Fact]
    public void ShortValueArrayGivesDefaultsAndRepeatedKeysKeepTheLast()
    {
        // Values pair with keys by index: a=1, b=2, then c has no value and gets 0, and the second
        // a, at index 3, has none either, so 0 replaces the earlier 1.
        var loaded = JsonConvert.DeserializeObject<Scores>("{\"_keys\":[\"a\",\"b\",\"c\",\"a\"],\"_values\":[1,2]}");
        Assert.Equal(new Dictionary<string, int> { ["a"] = 0, ["b"] = 2, ["c"] = 0 }, loaded.ToDictionary(p => p.Key, p => p.Value));

        // A null key is skipped together with its value 2 instead of failing the load.
        var again = JsonConvert.DeserializeObject<Scores>("{\"_keys\":[\"x\",null],\"_values\":[1,2]}");
        Assert.Equal(1, again["x"]);
        Assert.Single(again);
    }

    [Fact]
    public void BoolMatrixHasRowsOfCells()
    {
        var matrix = new BoolMatrix(3, 2, true);
        Assert.Equal((3, 2), (matrix.SizeX, matrix.SizeY));
        Assert.Equal(2, matrix.matrix.Count);
        Assert.All(matrix.matrix, row => Assert.Equal(new[] { true, true, true }, row.list));

        // The indexer takes column then row while storage is row first, so [2, 1] lands in
        // matrix[1][2]; x = 3 is outside 0 to 2.
        matrix[2, 1] = false;
        Assert.False(matrix.matrix[1][2]);
        Assert.True(matrix[2, 0]);
        Assert.Throws<ArgumentOutOfRangeException>(() => matrix[3, 0]);

        var loaded = JsonConvert.DeserializeObject<BoolMatrix>(JsonConvert.SerializeObject(matrix));
        Assert.Equal((3, 2), (loaded.SizeX, loaded.SizeY));
        Assert.False(loaded[2, 1]);
    }

    public sealed class FakeComponent
    {
        public string name = "obj";
        public string tag = "t";
        public bool enabled = true;
        public object transform = new();
        public int score = 4;
        public string Title { get; set; } = "x";
        public bool isRunning => true;
    }

    [Fact]
    public void ComponentResolverDropsTheEngineMembers()
    {
        // isRunning is get-only, which Json.NET would write by default, so its absence, like that
        // of name or enabled, comes from the resolver.
        var json = JsonConvert.SerializeObject(new FakeComponent(),
            new JsonSerializerSettings { ContractResolver = ComponentContractResolver.Instance });
        Assert.Equal("{\"score\":4,\"Title\":\"x\"}", json);
        Assert.Equal(25, ComponentContractResolver.unserializedMembers.Count);
    }
}
