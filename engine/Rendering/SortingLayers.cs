namespace Kestrune.Engine.Rendering;

/// <summary>
/// The sorting layers of a runtime, back to front. Sprites draw by layer, then by their order in the layer. A name
/// not in the list sorts as "Default".
/// </summary>
public sealed class SortingLayers
{
    public const string Default = "Default";

    private readonly List<string> _names = [Default];

    /// <summary>The sorting layers of a runtime.</summary>
    public static SortingLayers For(Runtime runtime) => RenderingState.For(runtime).SortingLayers;

    /// <summary>Layer names, back to front.</summary>
    public IReadOnlyList<string> Names => _names;

    /// <summary>Replaces the order, back to front; "Default" is put first when the list leaves it out.</summary>
    public void Set(params string[] backToFront)
    {
        _names.Clear();
        foreach (var n in backToFront ?? [])
        {
            if (!string.IsNullOrEmpty(n) && !_names.Contains(n)) _names.Add(n);
        }
        if (!_names.Contains(Default)) _names.Insert(0, Default);
    }

    /// <summary>The draw position of a layer: higher draws later, in front.</summary>
    public int IndexOf(string name)
    {
        int i = name == null ? -1 : _names.IndexOf(name);
        return i >= 0 ? i : _names.IndexOf(Default);
    }
}
