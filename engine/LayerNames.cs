namespace Kestrune.Engine;

/// <summary>
/// Names of the 32 object layers (<see cref="GameObject.Layer"/>) as the project sets them up; layer 0 is "Default".
/// Code that looks a layer up by name asks here.
/// </summary>
public sealed class LayerNames
{
    public const string Default = "Default";
    public const int Count = 32;

    private readonly string[] _names = new string[Count];

    public LayerNames() => _names[0] = Default;

    /// <summary>Names a layer; an empty name clears it.</summary>
    public void Set(int layer, string name)
    {
        if (layer < 0 || layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
        _names[layer] = string.IsNullOrEmpty(name) ? null : name;
    }

    /// <summary>The layer of that name, or -1 when no layer has it.</summary>
    public int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        return Array.IndexOf(_names, name);
    }

    /// <summary>The layer's name; empty for an unnamed or unknown layer.</summary>
    public string LayerToName(int layer) => layer >= 0 && layer < Count ? _names[layer] ?? "" : "";
}
