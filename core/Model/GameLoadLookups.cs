using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Serialization;
using Cartridge.Rules.Technology;

namespace Cartridge.Core.Model;

/// <summary>
/// What loading games looks up in the catalogues by id, indexed once for all the games of a save (by the first, from
/// its own catalogues): they must not change while it is in use. An id finds what a search from the front of the
/// catalogue would.
/// </summary>
public sealed class GameLoadLookups
{
    private List<BaseMission> _missions;
    private readonly Dictionary<string, BaseMission> _missionsById = new();

    /// <summary>Features and their experience back from a record; none before <see cref="Prepare"/>.</summary>
    public FeatureSerializer Features { get; private set; }

    private Research _featuresOf;

    /// <summary>Features and their experience back from a record, from this research catalogue.</summary>
    public FeatureSerializer FeaturesOf(Research research)
    {
        if (Features == null || _featuresOf != research) (Features, _featuresOf) = (FeatureSerializer.ForOneLoad(research), research);
        return Features;
    }

    /// <summary>Indexes the catalogues, unless done already.</summary>
    public GameLoadLookups Prepare(Research research, Missions missions)
    {
        FeaturesOf(research);
        if (_missions != null) return this;
        _missions = missions.getAllMissions();
        foreach (var mission in _missions)
        {
            if (mission?.id != null) _missionsById.TryAdd(mission.id, mission);
        }
        return this;
    }

    /// <summary>The mission of the catalogue with the id; none when it has no such mission.</summary>
    public BaseMission Mission(string id) =>
        id == null ? _missions.FirstOrDefault(mission => mission != null && mission.id == null) : _missionsById.GetValueOrDefault(id);

    private Dictionary<string, TopicType> _topics;
    private Dictionary<string, PlatformType> _platforms;
    private Dictionary<string, ResearchItem> _research;
    private Dictionary<string, ResearchItem> _bigProjects;

    /// <summary>The topic of the catalogue with the id; none when it has no such topic.</summary>
    public TopicType Topic(IReadOnlyList<TopicType> topics, string id) => Find(ref _topics, topics, topic => topic.id, id);

    /// <summary>The platform of the catalogue with the id; none when it has no such platform.</summary>
    public PlatformType Platform(IReadOnlyList<PlatformType> platforms, string id) => Find(ref _platforms, platforms, platform => platform.id, id);

    /// <summary>The research item of the catalogue with the id, else, when asked, its big project with it; none when neither has it.</summary>
    public ResearchItem Research(Research research, string id, bool orBigProject) =>
        Find(ref _research, research.getAllItems(), item => item.id, id)
        ?? (orBigProject ? Find(ref _bigProjects, research.bigProjects, item => item.id, id) : null);

    // The first entry with the id, as a search from the front finds it, through an index made at the first search.
    private static T Find<T>(ref Dictionary<string, T> index, IReadOnlyList<T> entries, Func<T, string> idOf, string id) where T : class
    {
        if (entries == null) return null;
        if (id == null) return entries.FirstOrDefault(entry => entry != null && idOf(entry) == null);
        if (index == null)
        {
            index = new Dictionary<string, T>(entries.Count);
            foreach (var entry in entries)
            {
                if (entry != null && idOf(entry) is { } key) index.TryAdd(key, entry);
            }
        }
        return index.GetValueOrDefault(id);
    }
}
