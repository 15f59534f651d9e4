using Kestrune.Engine.UI.Plates;

namespace Kestrune.Engine.UI.Trees;

/// <summary>A glyph the plates draw (<see cref="MarkKind"/>), centred in its place at the size of its shorter side; it lets clicks through.</summary>
public sealed class Mark : Node
{
    public MarkKind Kind { get; set; }

    /// <summary>The glyph's colour; the text on accent faces when unset.</summary>
    public Color? Color { get; set; }

    /// <summary>A wider copy under the glyph, for a white mark on a bright badge.</summary>
    public Color? Edge { get; set; }

    protected override string DefaultName => "mark";

    protected override void Create(GameObject go, TreeBuilder builder)
    {
        var mark = go.AddComponent<MarkGraphic>();
        mark.Kind = Kind;
        mark.Color = Color ?? builder.Theme.OnAccent;
        mark.Edge = Edge;
    }
}
