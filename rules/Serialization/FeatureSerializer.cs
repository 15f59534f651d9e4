using Cartridge.Core.Saves;
using Cartridge.Rules.Technology;
using Kestrune.Engine.Injection;

namespace Cartridge.Rules.Serialization;

/// <summary>
/// Features in a save by id and experience. Loading hands back the catalogue's shared item with the saved experience
/// set on it, so the experience belongs to the run, not to one list.
/// </summary>
public class FeatureSerializer
{
    [Inject] private Research _research;

    public FeatureSerializer()
    {
    }

    public FeatureSerializer(Research research) => _research = research;

    // Set for one load alone, whose catalogue does not change meanwhile.
    private Dictionary<string, ResearchItem> _byId;

    /// <summary>
    /// A serializer for one load of many records, which finds items through an index of the catalogue made now; the
    /// catalogue must not change while it is in use.
    /// </summary>
    public static FeatureSerializer ForOneLoad(Research research)
    {
        var serializer = new FeatureSerializer(research) { _byId = new Dictionary<string, ResearchItem>() };
        foreach (var item in research?.getAllItems() ?? new List<ResearchItem>())
        {
            if (item?.id != null) serializer._byId.TryAdd(item.id, item);
        }
        return serializer;
    }

    public SaveData.Feature save(ResearchItem item) => new() { id = item.id, experience = item.experience };

    /// <summary>Whether the record is written as <see cref="save"/> of the item would be now.</summary>
    public static bool ReadsAs(ResearchItem item, SaveData.Feature record) => item.id == record.id && RecordCopier.Same(item.experience, record.experience);

    /// <summary>The catalogue item with the record's id, its experience set; none when the catalogue has no such item.</summary>
    public ResearchItem load(SaveData.Feature record)
    {
        if (record == null) return null;
        var item = _byId != null && record.id != null
            ? _byId.GetValueOrDefault(record.id)
            : _research?.getAllItems().FirstOrDefault(candidate => candidate != null && candidate.id == record.id);
        if (item != null) item.experience = record.experience;
        return item;
    }
}
