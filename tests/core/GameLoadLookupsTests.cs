/*
 * Compares the id lookups used in a load with plain linear searches over the same lists. One
 * lookup object serves all the ids in turn, so answers that come after an index is first used are
 * checked too.
 */
using Cartridge.Core.Model;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Technology;
using Xunit;

namespace Cartridge.Tests.Core;

/// <summary>A load finds catalogue entries by id through indexes; each must find what a search from the front finds.</summary>
public class GameLoadLookupsTests
{
    /// <summary>
    /// "Gone" is in no list, and null is looked up like any other id.
    /// </summary>
    private static readonly string[] Ids = { "Sound", "Lab", "Space", "Gone", null };

    [Fact]
    public void AnIdFindsTheFirstEntryWithItOrNone()
    {
        // Duplicates, null entries and null ids are mixed in on purpose. "Lab" is only among the
        // big projects, so it is found only when the last argument is true.
        var research = new Research { allItems = { null, new() { id = "Sound" }, new() { id = "Sound" }, new() { id = null } } };
        research.bigProjects.AddRange(new ResearchItem[] { new() { id = "Sound" }, null, new() { id = "Lab" }, new() { id = "Lab" } });
        var topics = new List<TopicType> { new() { id = "Space" }, new() { id = null }, new() { id = "Space" } };
        var platforms = new List<PlatformType> { new() { id = "Lab" }, new() { id = "Lab" }, new() { id = null } };
        var lookups = new GameLoadLookups();
        foreach (var id in Ids)
        {
            Assert.Same(research.getAllItems().FirstOrDefault(item => item != null && item.id == id), lookups.Research(research, id, false));
            Assert.Same(research.getAllItems().Concat(research.bigProjects).FirstOrDefault(item => item != null && item.id == id), lookups.Research(research, id, true));
            Assert.Same(topics.FirstOrDefault(topic => topic.id == id), lookups.Topic(topics, id));
            Assert.Same(platforms.FirstOrDefault(platform => platform.id == id), lookups.Platform(platforms, id));
        }
        // A missing list gives no entry instead of an exception.
        Assert.Null(lookups.Topic(null, "Space"));
    }
}
