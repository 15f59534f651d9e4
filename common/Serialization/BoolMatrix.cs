/*
 * Stores flags row by row beside the grid's sizes; the public constructor fills both, while the
 * indexer goes straight to the rows without consulting the sizes.
 */
using Newtonsoft.Json;

namespace Kestrune.Common.Serialization;

/// <summary>A grid of flags stored as rows; cell (x, y) is element x of row y.</summary>
[Serializable]
public class BoolMatrix
{
    public List<SerializableBoolList> matrix = new();

    [JsonProperty]
    private int sizeX = 1;

    [JsonProperty]
    private int sizeY = 1;

    /// <summary>
    /// Json.NET creates the object through this, then fills in the rows and sizes; until then there
    /// are no rows, although both sizes are 1.
    /// </summary>
    [JsonConstructor]
    private BoolMatrix()
    {
    }

    public BoolMatrix(int sizeX, int sizeY, bool defaultValue)
    {
        for (var y = 0; y < sizeY; y++)
        {
            var row = new SerializableBoolList();
            for (var x = 0; x < sizeX; x++) row.list.Add(defaultValue);
            matrix.Add(row);
        }
        SizeX = sizeX;
        SizeY = sizeY;
    }

    public int SizeX
    {
        get => sizeX;
        private set => sizeX = value;
    }

    public int SizeY
    {
        get => sizeY;
        private set => sizeY = value;
    }

    public bool this[int x, int y]
    {
        get => matrix[y][x];
        set => matrix[y][x] = value;
    }
}
