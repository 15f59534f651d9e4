using Cartridge.Rules.Technology;
using Kestrune.Engine.Injection;

namespace Cartridge.Rules.Serialization;

/// <summary>Engine parts in a save by id; loading gives the catalogue's own item, or none for an id it no longer has.</summary>
public class EnginePartsSerializer
{
    [Inject] private Research _research;

    public EnginePartsSerializer()
    {
    }

    public EnginePartsSerializer(Research research) => _research = research;

    public string save(ResearchItem part) => part?.id;

    public ResearchItem load(string id) => _research?.getAllItems().FirstOrDefault(item => item != null && item.id == id);
}
