namespace Cartridge.Core.Saves;

public partial class SaveData
{
    /// <summary>A work item: its research item's id, progress bookkeeping, type and development-area type, and its duration (0 for none).</summary>
    [BuiltForRecord]
    public sealed class CompanyFeature
    {
        public string id;
        public double lastUpdate;
        public double progress;
        public string type;
        public string missionType;
        public double duration;
    }
}
