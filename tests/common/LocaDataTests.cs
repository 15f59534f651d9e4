/*
 * Checks LocaData as a plain table: merging with and without replacement, export ordered by key,
 * and the exact JSON it serialises to.
 */
using Kestrune.Common.Localisation;
using Kestrune.Common.Serialization;
using Xunit;

namespace Cartridge.Tests.Common;

public class LocaDataTests
{
    private static LocaData Table(params (string Key, string Text)[] entries)
    {
        var table = new LocaData();
        foreach (var (key, text) in entries) table.SetOrReplace(key, new LocaElement { localizedText = text });
        return table;
    }

    [Fact]
    public void AddRespectsReplaceAndSharesElements()
    {
        var table = Table(("a", "old"));
        var other = Table(("a", "new"), ("b", "B"));
        // Without replacement the existing a stays and only b is added. The element object itself
        // is shared, so changing it through one table shows in the other.
        table.Add(other, false);
        Assert.True(table.TryGetValue("a", out var a));
        Assert.Equal("old", a);
        Assert.Same(other.locaData["b"], table.locaData["b"]);

        // Plain strings carry no comment, so the replaced element has a null one. The table now
        // holds a, b and c.
        table.Add(new Dictionary<string, string> { ["a"] = "plain", ["c"] = "C" }, true);
        Assert.Equal(("plain", (string)null), (table.locaData["a"].localizedText, table.locaData["a"].comment));
        Assert.Equal(3, table.ElementCount);
        Assert.False(table.TryGetValue("z", out var none));
        Assert.Null(none);
        Assert.False(table.ContainsKey(null));
    }

    [Fact]
    public void ExportsAreOrderedByKeyAndEscaped()
    {
        // The keys go in as b, a, so the order of the output can only come from sorting.
        var table = Table(("b", "two\nlines"), ("a", "say \"hi\""));
        Assert.Equal("a;say \\\"hi\\\"\nb;two\\nlines\n", table.ToSimpleCSV().ToString());
        Assert.Equal(
            "{\n    \"Translations\": {\n        \"a\": \"say \\\"hi\\\"\",\n        \"b\": \"two\\nlines\"\n     }\n}",
            table.ToSimpleJson().ToString());
    }

    [Fact]
    public void SerialisedTableHasOnlyTheFileMembers()
    {
        // The exact string pins member names and order, and shows that ElementCount is not
        // written.
        var json = new DefaultJsonSerializer().Serialize(Table(("k", "v")));
        Assert.Equal("{\"locaVersion\":1,\"locaData\":{\"k\":{\"localizedText\":\"v\",\"comment\":null}}}", json);
    }
}
