using Kestrune.Engine.UI.Plates;

namespace Kestrune.Engine.UI.Trees;

/// <summary>
/// A round badge with a white mark on it, edged in the face's outline: the yellow check of a chosen toggle, the teal
/// plus of an empty slot. It lets clicks through.
/// </summary>
public sealed class Badge : Node
{
    public MarkKind Kind { get; set; }

    /// <summary>The face by the palette's name ("yellow"); the theme's accent when the palette has none.</summary>
    public string Face { get; set; }

    protected override string DefaultName => "badge";

    protected override void Create(GameObject go, TreeBuilder builder)
    {
        var theme = builder.Theme;
        var face = Face != null && theme.Palette.TryGetValue(Face, out var named) ? named : theme.Accent;
        var image = go.AddComponent<UIImage>();
        image.Color = face;
        image.RaycastTarget = false;
        UsePlate(image, builder, PlateRole.Badge);
        new Mark { Kind = Kind, Color = theme.OnAccent, Edge = theme.Plates?.LineFor(face) ?? theme.Ink, Place = Trees.Place.Inset(5) }.Build(builder, go.Transform);
    }
}
