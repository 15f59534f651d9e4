/*
 * Checks how a ResearchItem gets its points, duration and costs, and how items are read from JSON.
 * A balance factor v selects a row of figures; explicit values and defaults fill in where v is
 * absent. Research.getDevCost then stretches an item's cost by the game's size and platforms,
 * which is why those tests need a world while the plain item tests do not. The import test reads
 * text into a ResearchImportable and copies it into an existing Research.
 */
using Cartridge.Core.Saves;
using Cartridge.Rules.Market;
using Cartridge.Rules.Serialization;
using Cartridge.Rules.Technology;
using Cartridge.Tests.Core;
using Newtonsoft.Json;
using Xunit;

namespace Cartridge.Tests.Rules;

[Collection(GameWorldCollection.Name)]
public class ResearchItemTests
{
    // Points, milliseconds, development cost, research cost, engine points, engine cost.
    [Theory]
    [InlineData(1, 10, 8000, 5000, 20000, 10, 10000)]
    [InlineData(6, 80, 14000, 60000, 240000, 40, 100000)]
    [InlineData(14, 300, 30000, 400000, 1600000, 300, 500000)]
    public void ABalanceFactorGivesTheNumbersOfItsClass(int v, int points, double duration, double devCost, double researchCost, int enginePoints, double engineCost)
    {
        // Only v is set, so all six numbers come from the table. In these rows the research cost
        // is four times the development cost.
        var item = new ResearchItem { v = v };
        Assert.Equal((points, duration, devCost, researchCost, enginePoints, engineCost),
            (item.getPointsCost(), item.getDuration(), item.getDevCost(), item.getResearchCost(), item.getEnginePoints(), item.getEngineCost()));
    }

    [Fact]
    public void ExplicitValuesAndTheirAbsence()
    {
        // The table wins the development cost; the explicit cost is the research cost.
        var priced = new ResearchItem { v = 4, cost = 7000 };
        Assert.Equal((30000.0, 7000.0), (priced.getDevCost(), priced.getResearchCost()));
        // Engine points 0 marks an item as no engine part, whatever else it says.
        var noPart = new ResearchItem { v = 4, enginePoints = 0, engineCost = 9000 };
        Assert.Equal((0, 0.0), (noPart.getEnginePoints(), noPart.getEngineCost()));
        // Explicit points are cut, not rounded, so 12.9 gives 12. Costs and engine values that are
        // absent count as 0.
        var bare = new ResearchItem { pointsCost = 12.9, duration = 3500 };
        Assert.Equal((12, 3500.0, 0.0, 0, 0.0), (bare.getPointsCost(), bare.getDuration(), bare.getDevCost(), bare.getEnginePoints(), bare.getEngineCost()));
        // Points and duration have no such default: with neither a balance factor nor an explicit
        // value they throw.
        Assert.Throws<InvalidOperationException>(() => new ResearchItem().getPointsCost());
        Assert.Throws<InvalidOperationException>(() => new ResearchItem().getDuration());
        // Only certain factors have a row. 3 is not one of them and is refused, with the value
        // named in the message.
        Assert.Equal("Invalid balancing factor. Value was 3", Assert.Throws<ArgumentException>(() => new ResearchItem { v = 3 }.getPointsCost()).Message);
    }

    [Fact]
    public void TheDevelopmentCostInAGameIsStretchedAndRoundedDownToThousands()
    {
        using var world = new TestWorld();
        world.Flags.MEDIUM_GAME_DURATION_FACTOR = 1.25;
        var game = world.NewGame();
        game.gameSize = "medium";
        game.platforms.Add(new PlatformType { id = "PC" });
        var item = new ResearchItem { v = 4 };
        // 30,000 × 1.25 is 37,500, which is cut to 37,000. Without a game the cost is neither
        // stretched nor rounded.
        Assert.Equal(37000, world.Research.getDevCost(item, game));
        Assert.Equal(30000, world.Research.getDevCost(item, null));
    }

    [Fact]
    public void AWholeThousandProductIsNotRoundedAThousandLow()
    {
        using var world = new TestWorld();
        var game = world.NewGame();
        // The result is rounded down to thousands, so a product a hair under 3,480,000 would come
        // out as 3,479,000. The order of the multiplications therefore matters.
        game.gameSize = "aaa";
        game.platforms.Add(new PlatformType { id = "PC" });
        game.platforms.Add(new PlatformType { id = "G64" });
        // 400,000 × 6 × 1.45 is exactly 3,480,000; 6 × 1.45 taken first is a hair under 8.7.
        Assert.Equal(3480000, world.Research.getDevCost(new ResearchItem { v = 14 }, game));
    }

    [Fact]
    public void TrainingValuesAreReadBySkillKeyOnly()
    {
        var training = new ResearchItem { tF = 0.1, dF = 0.2, rF = 0.3, sF = 0.4, qF = 0.5 };
        // qF is set on the item but is not a skill key, so it gives 0 just as an empty key does.
        Assert.Equal(new[] { 0.1, 0.2, 0.3, 0.4, 0, 0 }, new[] { "tF", "dF", "rF", "sF", "qF", "" }.Select(training.GetTrainingValueByKey));
    }

    [Fact]
    public void TheImportFillsTheNamedMembersAndLeavesAbsentValuesAbsent()
    {
        // "canResearch" and "unknown" are in the text on purpose: conditions are code and must not
        // be filled from JSON, and a key without a member must not stop the import.
        const string text = "{\"stereo\":{\"id\":\"Stereo\",\"name\":\"Stereo\",\"category\":\"Sound\",\"v\":4,\"showXPGain\":true,\"efficiencyPoints\":[1,2]," +
                            "\"canResearch\":\"ignored\",\"unknown\":1}," +
                            "\"hardware\":{\"id\":\"hardware\",\"pointsCost\":500,\"duration\":20000,\"targetZone\":0,\"iconUri\":\"lab/hw\"}}";
        var imported = JsonConvert.DeserializeObject<ResearchImportable>(text, new DateConverter(), new GenreWeightingsConverter(), new AudienceWeightingsConverter());
        var research = new Research();
        ((Importable<Research>)imported).ToImportedType(research);

        Assert.Equal(92, ResearchImportable.Keys.Count);
        // The keys are used to find fields by reflection, so a renamed field or one of another
        // type breaks that lookup at run time, not at compile time.
        Assert.All(ResearchImportable.Keys, key => Assert.Equal(typeof(ResearchItem), typeof(Research).GetField(key)?.FieldType));
        Assert.Equal(("Stereo", 4, true, "Sound"), (research.stereo.id, research.stereo.v, research.stereo.showXPGain, research.stereo.category));
        Assert.Equal(new[] { 1.0, 2 }, research.stereo.efficiencyPoints);
        Assert.Null(research.stereo.canResearch);
        Assert.Null(research.stereo.cost);
        // Absent numbers and conditions stay null, but an absent subCategory becomes an empty
        // string.
        Assert.Equal(string.Empty, research.stereo.subCategory);
        Assert.Null(research.hardware.v);
        Assert.Equal((500, 20000.0, "lab/hw"), (research.hardware.getPointsCost(), research.hardware.getDuration(), research.hardware.iconUri));
        // A key the text lacks leaves its member empty.
        Assert.Null(research.soundTrack);
        Assert.Throws<NotImplementedException>(() => ((Importable<Research>)imported).CreateImportedType());
    }
}
