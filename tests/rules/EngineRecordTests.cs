/*
 * Checks how engines, their parts and researched features are turned into save records and back. A
 * finished engine is written with the ids of its parts, which are looked up in the research
 * catalogue on loading, while an engine still being built is written with its parts in full.
 * Between saves, ReusedRecordList may hand back its earlier list, and the change cases show when
 * it must not. The catalogue items are static and shared by the tests, so a test that writes to
 * one has to restore it.
 */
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

    /// <summary>
    /// A new Research on each call, but around the same item objects. The last item repeats the id
    /// of Save with an experience of 99, so a lookup that took the last match would be noticed.
    /// </summary>
    private static Research Catalogue() => new() { allItems = { Text, Sound, Save, new ResearchItem { id = "Save Game", experience = 99 } } };

    [Fact]
    public void AnEngineIsSavedAsACopyWithPartIdsAndLoadsItsPartsFromTheCatalogue()
    {
        var research = Catalogue();
        var engine = new EngineType { id = 2, name = "Nova", parts = { Text, Sound, Save }, techLevel = 1.5, costs = 40000, releaseWeek = 96, isSold = true };
        var serializer = new EngineSerializer(research);

        var saved = serializer.save(engine);
        // The ids go into the saved copy; the engine in play keeps its empty partsIds.
        Assert.Empty(engine.partsIds);
        string json = RecordJson.Serialize(saved);
        // Fixes both the names and their order. The parts list is absent, since its ids stand for
        // it.
        Assert.Equal(new[] { "progress", "id", "name", "techLevel", "costs", "releaseWeek", "partsIds", "isSold" },
            JObject.Parse(json).Properties().Select(property => property.Name));

        // The second part left the catalogue.
        research.allItems.Remove(Sound);
        // Sound can no longer be found, so the load leaves it out of parts without failing or
        // adding a null, yet partsIds still holds the three ids that were read.
        var loaded = serializer.load(RecordJson.Deserialize<EngineType>(json));
        Assert.Equal(new[] { Text, Save }, loaded.parts);
        Assert.Equal(new[] { "Text Graphics", "Simple Sounds", "Save Game" }, loaded.partsIds);
        Assert.Equal(("Nova", 2, 1.5, 40000.0, 96.0, true), (loaded.name, loaded.id, loaded.techLevel, loaded.costs, loaded.releaseWeek, loaded.isSold));
    }

    // Changes to a built engine between two saves; true where the save writes it as before.
    public static TheoryData<string, bool> EngineChanges => new()
    {
        { "nothing", true }, { "progress", false }, { "id", false }, { "name", false }, { "tech level", false }, { "costs", false },
        { "costs to -0", false }, { "release week", false }, { "sold", false }, { "part added", false }, { "part removed", false },
        { "parts reordered", false }, { "part renamed", false }, { "part swapped for a twin", true }, { "empty part added", true },
        { "parts gone", false },
    };

    /// <summary>
    /// Each row asks one ReusedRecordList for the records twice with a change in between. The flag
    /// says whether the second answer must be the very same list object; its text must match a
    /// fresh save in either case.
    /// </summary>
    [Theory]
    [MemberData(nameof(EngineChanges))]
    public void TheEnginesOfASaveAreGivenAgainOnlyWhileTheyAreWrittenAsAFreshSaveWritesThem(string change, bool same)
    {
        var research = Catalogue();
        // A separate item with the id of Text, because the rename case changes it and must not
        // touch the shared one.
        var text = new ResearchItem { id = "Text Graphics" };
        var engine = new EngineType { id = 2, name = "Nova", parts = { text, Sound }, techLevel = 1.5, costs = 0, releaseWeek = 96, progress = 1 };
        var engines = new List<EngineType> { new() { id = 1, name = "Old" }, engine };
        var serializer = new EngineSerializer(research);
        // Takes the function that writes an engine and the one that judges whether an earlier
        // record still reads as that engine.
        var records = new ReusedRecordList<EngineType, EngineType>(serializer.save, EngineSerializer.ReadsAs);
        var first = records.Of(engines);
        string before = RecordJson.Serialize(first);

        switch (change)
        {
            case "nothing": break;
            case "progress": engine.progress = 0.5; break;
            case "id": engine.id = 3; break;
            case "name": engine.name = "Nova 2"; break;
            case "tech level": engine.techLevel = 2; break;
            case "costs": engine.costs = 100; break;
            // 0.0 == -0.0 is true, yet the two are written differently, so comparing costs with a
            // plain == would reuse a stale record. The literal needs its decimal part, as the
            // integer -0 is plain zero.
            case "costs to -0": engine.costs = -0.0; break;
            case "release week": engine.releaseWeek = 97; break;
            case "sold": engine.isSold = true; break;
            case "part added": engine.parts.Add(Save); break;
            case "part removed": engine.parts.RemoveAt(1); break;
            case "parts reordered": engine.parts.Reverse(); break;
            case "part renamed": text.id = "Basic Graphics"; break;
            // A part is written as its id, so another object with the same id leaves the record as
            // it was, whatever its experience.
            case "part swapped for a twin": engine.parts[0] = new ResearchItem { id = "Text Graphics", experience = 7 }; break;
            // A null part gives no id, so the written text stays the same.
            case "empty part added": engine.parts.Add(null); break;
            // Saving and comparing both have to cope with a null list, which differs from the two
            // ids written before.
            case "parts gone": engine.parts = null; break;
            default: throw new ArgumentException(change);
        }
        var second = records.Of(engines);

        Assert.Equal(RecordJson.Serialize(engines.Select(serializer.save).ToList()), RecordJson.Serialize(second));
        Assert.Equal(same, ReferenceEquals(first, second));
        // The list given first is never changed: a save may still be writing it.
        Assert.Equal(before, RecordJson.Serialize(first));
        // Guards the rows themselves: a change that left the text as it was would prove nothing
        // about reuse.
        if (!same) Assert.NotEqual(before, RecordJson.Serialize(second));
    }

    [Fact]
    public void PartsAndFeaturesResolveByIdToTheFirstCatalogueItem()
    {
        var research = Catalogue();
        var parts = new EnginePartsSerializer(research);
        Assert.Equal("Save Game", parts.save(Save));
        Assert.Same(Save, parts.load("Save Game"));
        // Ids are matched with their case.
        Assert.Null(parts.load("save game"));

        // The serializer of one load finds through its index what the other finds by searching, the first of an id.
        foreach (var features in new[] { new FeatureSerializer(research), FeatureSerializer.ForOneLoad(research) })
        {
            var record = features.save(Text);
            Assert.Equal(("Text Graphics", 10.0), (record.id, record.experience));
            var loaded = features.load(new SaveData.Feature { id = "Save Game", experience = 42 });
            // Loading makes no new item: it writes the saved experience into the catalogue's own
            // item and returns that one.
            Assert.Same(Save, loaded);
            Assert.Equal(42, Save.experience);
            // Clears the 42, so the second serializer has to write it again to pass and the shared
            // item is left as it was found.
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
        // No catalogue takes part here. The parts were written in full, so reading makes new items
        // that match the shared ones by id but are other objects.
        Assert.NotSame(Text, back.parts[0]);
        Assert.Equal("Simple Sounds", back.currentPart.id);
    }
}
