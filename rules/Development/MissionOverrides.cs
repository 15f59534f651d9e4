using Newtonsoft.Json;
namespace Cartridge.Rules.Development;

/// <summary>
/// A topic's replacement weightings of the stage areas: row r is genre r, column c the stage area at position c of the
/// catalogue's development areas; 0 means no override.
/// </summary>
public class MissionOverrides
{
    public List<MissionOverridesSubdata> data = new();

    public MissionOverrides()
    {
    }

    public MissionOverrides(List<List<double>> rows)
    {
        data = rows?.Select(row => new MissionOverridesSubdata { data = new List<double>(row ?? new List<double>()) }).ToList()
               ?? new List<MissionOverridesSubdata>();
    }

    /// <summary>The value at (row, column); 0 outside the table.</summary>
    public double this[int row, int column]
    {
        get
        {
            var cells = row >= 0 && data != null && row < data.Count ? data[row]?.data : null;
            return cells != null && column >= 0 && column < cells.Count ? cells[column] : 0;
        }
        set
        {
            if (row < 0 || column < 0) throw new ArgumentOutOfRangeException(row < 0 ? nameof(row) : nameof(column));
            data ??= new List<MissionOverridesSubdata>();
            while (data.Count <= row) data.Add(new MissionOverridesSubdata());
            var cells = data[row].data ??= new List<double>();
            while (cells.Count <= column) cells.Add(0);
            cells[column] = value;
        }
    }

    [JsonIgnore] public int Count => data?.Count ?? 0;
}
