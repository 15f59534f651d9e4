namespace Cartridge.Core.Saves;

public partial class SaveData
{
    /// <summary>A research item or feature by id, with its experience (only the id in a game's feature list).</summary>
    [BuiltForRecord]
    public sealed class Feature
    {
        public string id;
        public double experience;
    }
}
