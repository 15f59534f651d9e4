using Cartridge.Core.Saves;
using Cartridge.Rules.Technology;
using Kestrune.Engine.Injection;

namespace Cartridge.Rules.Serialization;

/// <summary>
/// Own engines in a save: a copy without its parts that carries their ids, and on load a copy whose parts are the
/// catalogue's items again. The live engine is never changed.
/// </summary>
public class EngineSerializer
{
    [Inject] private Research _research;

    public EngineSerializer()
    {
    }

    public EngineSerializer(Research research) => _research = research;

    public EngineType save(EngineType engine)
    {
        // Every saved member is a value or a text, so a member-wise copy is whole; a text round trip per engine was a large share of a save.
        var copy = engine.MemberwiseCopy();
        copy.parts = new List<ResearchItem>();
        copy.partsIds = (engine.parts ?? new List<ResearchItem>()).Where(part => part != null).Select(part => part.id).ToList();
        return copy;
    }

    /// <summary>Whether the record is written as <see cref="save"/> of the engine would be now.</summary>
    public static bool ReadsAs(EngineType engine, EngineType record)
    {
        if (engine == null || record?.partsIds == null) return false;
        if (!(RecordCopier.Same(engine.progress, record.progress) && engine.id == record.id && engine.name == record.name
              && RecordCopier.Same(engine.techLevel, record.techLevel) && RecordCopier.Same(engine.costs, record.costs)
              && RecordCopier.Same(engine.releaseWeek, record.releaseWeek) && engine.isSold == record.isSold)) return false;
        int saved = 0;
        foreach (var part in engine.parts ?? new List<ResearchItem>())
        {
            if (part == null) continue;
            if (saved == record.partsIds.Count || part.id != record.partsIds[saved]) return false;
            saved++;
        }
        return saved == record.partsIds.Count;
    }

    /// <summary>The saved engine with the parts that still resolve, in their order.</summary>
    public EngineType load(EngineType record)
    {
        var copy = DeepCopy(record);
        var parts = new EnginePartsSerializer(_research);
        copy.parts = (record.partsIds ?? new List<string>()).Select(parts.load).Where(part => part != null).ToList();
        return copy;
    }

    private static EngineType DeepCopy(EngineType engine) => RecordJson.Deserialize<EngineType>(RecordJson.Serialize(engine));
}
