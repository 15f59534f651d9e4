using Cartridge.Core.Saves;
using Cartridge.Rules.Serialization;
using Cartridge.Rules.Technology;
using Newtonsoft.Json.Linq;
using Xunit;

namespace Cartridge.Tests.Rules;

public class EngineRecordTests
{
    private static readonly ResearchItem Text = new() { id = "Text Graphics", experience = 10 };
    private static readonly ResearchItem Sound = new() { id = "Simple Sounds" };
    private static readonly ResearchItem Save = new() { id = "Save Game" };

    private static Research Catalogue() => new() { allItems = { Text, Sound, Save, new ResearchItem { id = "Save Game", experience = 99 } } };

    [Fact]
    public void AnEngineIsSavedAsACopyWithPartIdsAndLoadsItsPartsFromTheCatalogue()
    {
        var research = Catalogue();
        var engine = new EngineType { id = 2, name = "Nova", parts = { Text, Sound, Save }, techLevel = 1.5, costs = 40000, releaseWeek = 96, isSold = true };
        var serializer = new EngineSerializer(research);

        var saved = serializer.save(engine);
        Assert.Empty(engine.partsIds);
        string json = RecordJson.Serialize(saved);
        Assert.Equal(new[] { "progress", "id", "name", "techLevel", "costs", "releaseWeek", "partsIds", "isSold" },
            JObject.Parse(json).Properties().Select(property => property.Name));

        // The second part left the catalogue.
        research.allItems.Remove(Sound);
        var loaded = serializer.load(RecordJson.Deserialize<EngineType>(json));
        Assert.Equal(new[] { Text, Save }, loaded.parts);
        Assert.Equal(new[] { "Text Graphics", "Simple Sounds", "Save Game" }, loaded.partsIds);
        Assert.Equal(("Nova", 2, 1.5, 40000.0, 96.0, true), (loaded.name, loaded.id, loaded.techLevel, loaded.costs, loaded.releaseWeek, loaded.isSold));
    }

    [Fact]
    public void PartsAndFeaturesResolveByIdToTheFirstCatalogueItem()
    {
        var research = Catalogue();
        var parts = new EnginePartsSerializer(research);
        Assert.Equal("Save Game", parts.save(Save));
        Assert.Same(Save, parts.load("Save Game"));
        Assert.Null(parts.load("save game"));

        // The serializer of one load finds through its index what the other finds by searching, the first of an id.
        foreach (var features in new[] { new FeatureSerializer(research), FeatureSerializer.ForOneLoad(research) })
        {
            var record = features.save(Text);
            Assert.Equal(("Text Graphics", 10.0), (record.id, record.experience));
            var loaded = features.load(new SaveData.Feature { id = "Save Game", experience = 42 });
            Assert.Same(Save, loaded);
            Assert.Equal(42, Save.experience);
            Save.experience = 0;
            Assert.Null(features.load(new SaveData.Feature { id = "Gone", experience = 1 }));
            Assert.Null(features.load(new SaveData.Feature { id = null, experience = 1 }));
            Assert.Null(features.load(null));
        }
    }

    [Fact]
    public void TheEngineUnderConstructionIsSavedWholeAndItsPartsComeBackAsCopies()
    {
        var build = new EngineDevType { name = "Nova", progress = 0.25, cost = 3000, technologyPoints = 40, remainingPoints = 20, remainingPointsDisplay = 30, parts = { Text, Sound }, currentPart = Sound };
        var back = RecordJson.Deserialize<EngineDevType>(RecordJson.Serialize(build));
        Assert.Equal((0.25, 3000.0, 40.0, 20.0, 30.0), (back.progress, back.cost, back.technologyPoints, back.remainingPoints, back.remainingPointsDisplay));
        Assert.Equal(new[] { "Text Graphics", "Simple Sounds" }, back.parts.Select(part => part.id));
        Assert.NotSame(Text, back.parts[0]);
        Assert.Equal("Simple Sounds", back.currentPart.id);
    }
}
