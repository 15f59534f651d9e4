namespace Cartridge.Core.Saves;

public partial class SaveData
{
    /// <summary>A development area by id, with its weighting percentage and its experience.</summary>
    [BuiltForRecord]
    public sealed class MissionXP
    {
        public string id;
        public double percentage;
        public double xp;
    }
}
