namespace Kestrune.Engine.UI.Trees;

/// <summary>Base of <see cref="Row"/> and <see cref="Column"/>: children one after the other with spacing, each filling the cross axis unless it has a size across it.</summary>
public abstract class Stack : Node
{
    /// <summary>Room between children; the theme's gap when unset.</summary>
    public float? Spacing { get; set; }

    /// <summary>Inner margins (name them: left, right, top, bottom is the order of <see cref="RectOffset"/>).</summary>
    public RectOffset Padding { get; set; }

    /// <summary>Where children that leave room gather.</summary>
    public TextAnchor Align { get; set; } = TextAnchor.UpperLeft;

    /// <summary>A background fill; none when unset.</summary>
    public Color? Color { get; set; }

    protected abstract HorizontalOrVerticalLayoutGroup AddGroup(GameObject go);

    protected override void Create(GameObject go, TreeBuilder builder)
    {
        if (Color is { } fill)
        {
            var face = go.AddComponent<UIImage>();
            face.Color = fill;
            UsePlate(face, builder, null);
        }
        var group = AddGroup(go);
        group.Spacing = Spacing ?? builder.Theme.Gap;
        group.Padding = Padding;
        group.ChildAlignment = Align;
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
    }
}
