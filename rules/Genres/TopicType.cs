using Newtonsoft.Json;
using Cartridge.Core.Tools;
using Cartridge.Rules.Development;
using Cartridge.Rules.Progress;
namespace Cartridge.Rules.Genres;

/// <summary>
/// A game topic of the catalogue: its fit to the genres and audiences, its rarity and its optional re-weighting of the
/// development areas. One shared record per topic for the whole run; saves refer to it by id.
/// </summary>
public class TopicType : IName
{
    public string id;
    public string name;
    public GenreWeightings genreWeightings;
    public AudienceWeightings audienceWeightings;
    public MissionOverrides missionOverrides;
    public TopicRarityType topicRarityType;
    // Percent, 0 to 100, in the running game; the company keeps its own table of these in the save.
    public int topicSaturation;

    [JsonIgnore] public string Name => name;

    public string NameLocalized => ABVExtensions.localize(name, "game topic");

    public override string ToString() => "TopicType(Name: " + name + ")";
}
