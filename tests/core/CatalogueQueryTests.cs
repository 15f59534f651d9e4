/*
 * Pins down the answers that the game's general helper gives about dates, topics, audiences,
 * genres and engine parts. Each test builds a fresh world, fills its topics or research by hand
 * where needed and asks the helper, so expected values can be counted from the set-up. The topic
 * tests build on one another: the rarity order is checked first, and the research offer is then
 * expected to be a slice of that order.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Tools;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Technology;
using Xunit;

namespace Cartridge.Tests.Core;

[Collection(GameWorldCollection.Name)]
public class CatalogueQueryTests
{
    /// <summary>
    /// The modifier stretches the calendar; at 1 a date maps to its plain week number. The caller
    /// disposes the world.
    /// </summary>
    private static TestWorld World(float modifier = 1)
    {
        var world = new TestWorld();
        world.GameManager.flags.gameLengthModifier = modifier;
        return world;
    }

    /// <summary>
    /// Parts count from 1, with 4 weeks to a month and 48 to a year: 3/12/4 is 2*48 + 11*4 + 3 =
    /// 143. The modifier multiplies that, so 1/2/2 is 5 * 1.5 = 7.5, rounded to 8, or 5 when it is
    /// ignored. Text with two or four parts gives 0.
    /// </summary>
    [Theory]
    [InlineData("1/1/1", 1f, false, 0)]
    [InlineData("1/1", 1f, false, 0)]
    [InlineData("1/1/1/1", 1f, false, 0)]
    [InlineData("3/12/4", 1f, false, 143)]
    [InlineData("1/1/4", 1.5f, false, 4)]      // 4.5 to the even neighbour
    [InlineData("1/2/2", 1.5f, false, 8)]      // 7.5 to the even neighbour
    [InlineData("1/2/2", 1.5f, true, 5)]
    [InlineData("2/1/1", 1.16667f, false, 56)]
    public void WeeksOfDates(string date, float modifier, bool ignoreModifier, double expected)
    {
        using var world = World(modifier);
        Assert.Equal(expected, world.General.getWeekFromDateString(date, ignoreModifier));
    }

    [Fact]
    public void ADateOfNoNumbersIsAFormatErrorAndTheDateFormGoesThroughItsText()
    {
        using var world = World();
        Assert.Throws<FormatException>(() => world.General.getWeekFromDateString("a/b/c"));
        Assert.Equal(143, world.General.getWeekFromDateString(new Date(3, 12, 4)));
        // The cast picks the overload that takes an object, which has no working body and throws.
        Assert.Throws<NotImplementedException>(() => world.General.getWeekFromDateString(new Date(3, 12, 4), (object)null));
    }

    /// <summary>
    /// Adds to the world's own list and returns that same list, so the result is the live catalogue
    /// and not a copy.
    /// </summary>
    private static List<TopicType> Catalogue(TestWorld world, int copper, int silver, int gold)
    {
        var topics = world.Topics.topics;
        for (int i = 0; i < copper; i++) topics.Add(new TopicType { id = "C" + i, topicRarityType = TopicRarityType.Copper });
        for (int i = 0; i < silver; i++) topics.Add(new TopicType { id = "S" + i, topicRarityType = TopicRarityType.Silver });
        for (int i = 0; i < gold; i++) topics.Add(new TopicType { id = "G" + i, topicRarityType = TopicRarityType.Gold });
        return topics;
    }

    [Fact]
    public void TheRarityOrderGroupsThreeCopperTwoSilverAndOneGoldTheSameWayEveryTime()
    {
        using var world = World();
        // Nine topics make one full group of 3 copper, 2 silver and 1 gold, after which only 3
        // copper are left for the tail.
        var topics = Catalogue(world, 6, 2, 1);

        var order = world.General.getTopicByRarity(world.Company);

        // Sorting both sides by id ignores the order and shows that no topic is lost or doubled.
        Assert.Equal(topics.OrderBy(t => t.id), order.OrderBy(t => t.id));
        var first = order.Take(6).ToList();
        Assert.Equal(3, first.Count(t => t.topicRarityType == TopicRarityType.Copper));
        Assert.Equal(2, first.Count(t => t.topicRarityType == TopicRarityType.Silver));
        Assert.Equal(1, first.Count(t => t.topicRarityType == TopicRarityType.Gold));
        Assert.All(order.Skip(6), t => Assert.Equal(TopicRarityType.Copper, t.topicRarityType));
        // The order is repeatable for one company and differs for another, so it depends on the
        // company and not on the call.
        Assert.Equal(order, world.General.getTopicByRarity(world.Company));
        Assert.NotEqual(order, world.General.getTopicByRarity(world.NewCompany(99)));
    }

    [Fact]
    public void ATopicOfNoKnownRarityEndsTheOrderInsteadOfHangingIt()
    {
        using var world = World();
        Catalogue(world, 2, 0, 0);
        // The cast makes a rarity that no group takes. The topic can never be placed, so the order
        // must stop once the 2 copper ones are used.
        world.Topics.topics.Add(new TopicType { id = "Odd", topicRarityType = (TopicRarityType)7 });
        Assert.Equal(2, world.General.getTopicByRarity(world.Company).Count);
    }

    [Fact]
    public void ResearchTopicsSkipOwnedAndResearchedOnesAndStopAtFour()
    {
        using var world = World();
        // Of 15 topics, 0 to 2 in the order are owned and 3 is being researched. That leaves 11,
        // of which the first four, 4 to 7, are offered.
        Catalogue(world, 9, 3, 3);
        var order = world.General.getTopicByRarity(world.Company);
        world.Company.topics.AddRange(order.Take(3));
        world.GameManager.currentResearches.Add(new ResearchItem { topicId = order[3].id });

        Assert.Equal(order.Skip(4).Take(4), world.General.getTopicsAvailableForResearch(world.Company));
    }

    [Fact]
    public void TheTopicOrderIsTheCatalogueWhenTopicsAreNotRandomised()
    {
        using var world = World();
        var topics = Catalogue(world, 4, 1, 1);
        world.Flags.RANDOMIZE_TOPICS = false;
        // With the flag off the caller gets the catalogue list itself, so changing the result
        // would change the catalogue.
        Assert.Same(topics, world.General.getTopicOrder(world.Company));
        world.Flags.RANDOMIZE_TOPICS = true;
        Assert.Equal(topics.OrderBy(t => t.id), world.General.getTopicOrder(world.Company).OrderBy(t => t.id));
    }

    [Fact]
    public void AudienceWeightings()
    {
        using var world = World();
        var weightings = new AudienceWeightings(0.9, 0.8, 0.7);
        // Missing weightings or an empty audience count as neutral, 1, while an unknown audience
        // name throws.
        Assert.Equal(1, world.General.getAudienceWeighting(null, "young"));
        Assert.Equal(1, world.General.getAudienceWeighting(weightings, ""));
        Assert.Equal(0.7, world.General.getAudienceWeighting(weightings, "mature"));
        // Names are matched by case: "mature" finds the third weight, "Mature" gives -1.
        Assert.Equal(-1, world.General.getAudienceWeightinIndex("Mature"));
        Assert.Throws<ArgumentException>(() => world.General.getAudienceWeighting(weightings, "adults"));
    }

    /// <summary>
    /// One value goes through all three label methods. What a method does not know falls back to
    /// small, Everyone or E, so a size word is Everyone as an audience.
    /// </summary>
    [Theory]
    [InlineData("aaa", "AAA", "Everyone", "E")]
    [InlineData("large", "large", "Everyone", "E")]
    [InlineData("medium", "medium", "Everyone", "E")]
    [InlineData(null, "small", "Everyone", "E")]
    [InlineData("young", "small", "Young", "Y")]
    [InlineData("mature", "small", "Mature", "M")]
    public void LabelsOfSizesAndAudiences(string value, string size, string audience, string shortAudience)
    {
        using var world = World();
        Assert.Equal(size, world.General.getGameSizeLabel(value));
        Assert.Equal(audience, world.General.getAudienceLabel(value));
        Assert.Equal(shortAudience, world.General.getShortAudienceLabel(value));
    }

    [Fact]
    public void CasualGamesNeedTheirResearchAndEnginePartsNeedTheCustomEngine()
    {
        using var world = World();
        var company = world.Company;
        Assert.DoesNotContain(world.General.getAvailableGenres(company), genre => genre.id == "Casual");
        company.researchCompleted.Add(world.Research.CasualGames);
        Assert.Equal(6, world.General.getAvailableGenres(company).Count);

        var part = new ResearchItem { id = "3D", enginePoints = 10, engineCost = 5, consolePart = true };
        // Without engine points an item is a game feature and not an engine part, whatever its
        // engine cost.
        var free = new ResearchItem { id = "Free", enginePoints = 0, engineCost = 5 };
        world.Research.allItems.AddRange(new[] { part, free });
        world.Research.TwoDGraphicsV2 = new ResearchItem { id = "2D" };
        company.researchCompleted.AddRange(new[] { part, free });
        // Both items are researched, yet nothing is offered until the custom engine is researched
        // too.
        Assert.Empty(world.General.getAvailableEngineParts(company));

        company.researchCompleted.Add(world.Research.CustomEngine);
        var parts = world.General.getAvailableEngineParts(company);
        // The 2D part comes first although the company never completed it. Two entries without an
        // id follow, and p?.id allows for entries that are null, which callers must expect in this
        // list.
        Assert.Equal(new[] { "2D", null, null, "3D" }, parts.Select(p => p?.id));
        Assert.Equal(new[] { part }, world.General.getAvailableFeaturesForConsole());
        Assert.Equal(new[] { free }, world.GameManager.getAvailableGameFeatures(null));
    }
}
