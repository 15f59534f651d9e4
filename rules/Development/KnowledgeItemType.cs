using Cartridge.Rules.Genres;

namespace Cartridge.Rules.Development;

/// <summary>One piece of knowledge; which fields it uses depends on the list it is in.</summary>
public class KnowledgeItemType
{
    public string topicId;
    public string genreId;
    public string secondGenreId;
    public string missionId;
    public string id;
    // A value of 0 (or an index never written) is not known.
    public GenreWeightings genreWeightings;
    public AudienceWeightings audienceWeightings;
}
