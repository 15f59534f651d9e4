using Cartridge.Core.Saves;
using Cartridge.Rules.Technology;
namespace Cartridge.Rules.Serialization;

/// <summary>The save form of a work item, for the games' feature logs and the planned work items.</summary>
public class CompanyFeatureSerializer
{
    public SaveData.CompanyFeature save(ResearchItem item) => new()
    {
        id = item.id,
        lastUpdate = item.lastUpdate,
        progress = item.progress,
        type = item.type,
        missionType = item.missionType,
        duration = item.duration ?? 0,
    };

    /// <summary>Whether the record is written as <see cref="save"/> of the item would be now.</summary>
    public bool ReadsAs(ResearchItem item, SaveData.CompanyFeature record) =>
        item.id == record.id && RecordCopier.Same(item.lastUpdate, record.lastUpdate) && RecordCopier.Same(item.progress, record.progress)
        && item.type == record.type && item.missionType == record.missionType && RecordCopier.Same(item.duration ?? 0, record.duration);

    /// <summary>A new item, never the catalogue's; its duration is always present, so one saved without loads with 0.</summary>
    public ResearchItem load(SaveData.CompanyFeature record) => new()
    {
        id = record.id,
        lastUpdate = record.lastUpdate,
        progress = record.progress,
        type = record.type,
        missionType = record.missionType,
        duration = record.duration,
    };
}
