/*
 * Holds the data of one topic, with its name kept as the untranslated text.
 */
using Cartridge.Core.Tools;
namespace Cartridge.Rules;

/// <summary>A game topic of the catalogue.</summary>
public class TopicType
{
    public string id;
    public string name;
    public TopicRarityType topicRarityType;
    public GenreWeightings genreWeightings;
    public int topicSaturation;

    /// <summary>
    /// Localised again at each read, so the result is not stored and name stays usable as the
    /// lookup text.
    /// </summary>
    public string NameLocalized => ABVExtensions.localize(name, "game topic");
}
