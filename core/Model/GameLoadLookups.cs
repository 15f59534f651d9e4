using Cartridge.Rules.Development;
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

    /// <summary>Indexes the catalogues, unless done already.</summary>
    public GameLoadLookups Prepare(Research research, Missions missions)
    {
        if (Features != null) return this;
        Features = FeatureSerializer.ForOneLoad(research);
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
}
